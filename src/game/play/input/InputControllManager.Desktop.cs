namespace Zandrovix.Game;

/// <summary>The desktop mapping: keys, the mouse's right-button drag and a real pad feed the virtual pad.</summary>
public partial class InputControllManager
{
    /// <summary>How far a pad stick or trigger must move before it counts.</summary>
    public const float StickDeadZone = 0.1f;

    /// <summary>How far an axis must move before the diagnostic log names it.</summary>
    const float CheckAxisThreshold = 0.5f;

    /// <summary>
    /// Right-stick value per pixel of mouse drag. The player turns the camera by the summed right stick, 12/5 degrees
    /// per unit across and 3/5 up and down, so this gives about a quarter of a degree per pixel either way.
    /// </summary>
    public static readonly Vector2 MouseDragStickPerPixel = new(0.1f, 0.4f);

    /// <summary>The scene in which the console edition takes the language key as the L button.</summary>
    public const string LanguageKeyScene = "ShareStage";

    /// <summary>The composition's answers for the desktop mapping, kept per run.</summary>
    sealed class DesktopSettings
    {
        public bool isEditor = true;
        public Func<bool> textFieldFocused = static () => false;
    }

    static DesktopSettings Desktop => App.Current.Service(() => new DesktopSettings());

    /// <summary>
    /// The run is on a desktop computer, so keys, mouse and pad feed every rebuild. This build always runs on one;
    /// a test turns it off to play the phone's pad, which only the developer tools' scripts feed.
    /// </summary>
    public static bool IsEditor
    {
        get => Desktop.isEditor;
        set => Desktop.isEditor = value;
    }

    /// <summary>
    /// Whether a text field has the keyboard focus; the interface sets this. A focused field takes every key, so
    /// no key feeds the pad and the language key types its letter.
    /// </summary>
    public static Func<bool> TextFieldFocused
    {
        get => Desktop.textFieldFocused;
        set
        {
            Desktop.textFieldFocused = value;
            InstallLanguageKeyRule();
        }
    }

    /// <summary>The console edition's stage scene uses the language key as the L button.</summary>
    public static bool LanguageKeyClaimed() =>
        ConfigMode.IsSwitch() && App.Current.Scenes.Active.Name == LanguageKeyScene;

    static void InstallLanguageKeyRule() =>
        Localizer.CycleKeyBlocked = static () => TextFieldFocused() || LanguageKeyClaimed();

    /// <summary>
    /// The state with the desktop mapping in it. On the desktop every rebuild already reads the keys, mouse and
    /// pad; elsewhere this adds their presses straight into this frame's state.
    /// </summary>
    public InputData GetEditorInput()
    {
        var data = GetInput();
        if (!IsEditor && !IsInputEnable())
            AddDesktopPresses();
        return data;
    }

    /// <summary>Sticks and axes first, then the mouse drag, then every held key and button of the table.</summary>
    void AddDesktopPresses()
    {
        var input = App.Current.Input;

        var left = new Vector2(input.Axis(PadAxis.LeftX), input.Axis(PadAxis.LeftY));
        if (Math.Abs(left.X) > StickDeadZone || Math.Abs(left.Y) > StickDeadZone)
        {
            if (left.X > StickDeadZone)
                state.AddButton(InputKind.Right, Vector2.Zero);
            else if (left.X < -StickDeadZone)
                state.AddButton(InputKind.Left, Vector2.Zero);
            if (left.Y > StickDeadZone)
                state.AddButton(InputKind.Up, Vector2.Zero);
            else if (left.Y < -StickDeadZone)
                state.AddButton(InputKind.Down, Vector2.Zero);
            state.AddButton(InputKind.StickL, left);
        }
        var right = new Vector2(input.Axis(PadAxis.RightX), input.Axis(PadAxis.RightY));
        if (Math.Abs(right.X) > StickDeadZone || Math.Abs(right.Y) > StickDeadZone)
            state.AddButton(InputKind.StickR, right);
        if (input.Axis(PadAxis.LeftTrigger) > StickDeadZone)
            state.AddButton(InputKind.L2, Vector2.Zero);
        if (input.Axis(PadAxis.RightTrigger) > StickDeadZone)
            state.AddButton(InputKind.R2, Vector2.Zero);

        if (input.IsHeld(MouseButton.Right))
            state.AddButton(InputKind.StickR, input.MouseDelta * MouseDragStickPerPixel);

        var keys = !TextFieldFocused();
        var languageKey = keys && LanguageKeyClaimed();
        var walking = false;
        var walk = Vector2.Zero;
        var console = ConfigMode.IsSwitch();
        var look = Vector2.Zero;
        foreach (var row in KeyConfig.Rows)
        {
            if (row.isKeyCode)
            {
                if (!keys || !input.IsHeld(row.keyCode) || (row.whileLanguageKeyClaimed && !languageKey))
                    continue;
                if (console && row.turnsCameraOnConsole)
                {
                    look += Direction(row.key) ?? Vector2.Zero;
                    continue;
                }
                if (Direction(row.key) is { } step)
                {
                    walking = true;
                    walk += step;
                }
            }
            else if (!input.IsHeld(row.padButton))
                continue;
            state.AddButton(row.key, Vector2.Zero);
        }
        // A key is a stick pushed to its rim: the camera turns as fast as under a pad, and two opposite keys cancel.
        if (look != Vector2.Zero)
            state.AddButton(InputKind.StickR, Vector2.Clamp(look, -Vector2.One, Vector2.One));
        if (walking)
        {
            // W and the up arrow together are still one step up; a diagonal is as long as a stick pushed to its rim.
            walk = Vector2.Clamp(walk, -Vector2.One, Vector2.One);
            state.AddButton(InputKind.StickL, walk == Vector2.Zero ? walk : Vector2.Normalize(walk));
        }
    }

    static Vector2? Direction(InputKind kind) => kind switch
    {
        InputKind.Up => Vector2.UnitY,
        InputKind.Down => -Vector2.UnitY,
        InputKind.Right => Vector2.UnitX,
        InputKind.Left => -Vector2.UnitX,
        _ => null,
    };

    /// <summary>Logs every held pad button and every axis pushed past half way, to find out how a pad reports.</summary>
    public void CheckButton()
    {
        var input = App.Current.Input;
        foreach (var button in Enum.GetValues<PadButton>())
            if (input.IsHeld(button))
                Log.Info("joystick button:" + (int)button);
        foreach (var axis in Enum.GetValues<PadAxis>())
        {
            var value = input.Axis(axis);
            if (Math.Abs(value) > CheckAxisThreshold)
                Log.Info("Axis:" + (int)axis + " : " + value);
        }
    }
}
