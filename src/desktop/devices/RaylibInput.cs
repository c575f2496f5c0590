using Raylib_cs;
using PlatformMouse = Zandrovix.Platform.MouseButton;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Zandrovix.Desktop;

/// <summary>
/// Reads keys, typed characters, mouse and the first game pad from the window and feeds the changes into the app's
/// input. While the window has no focus it feeds nothing, so that what the pause released stays released.
/// </summary>
public sealed class RaylibInput
{
    /// <summary>The game's keys and the window's keys that press them; the number pad's Enter is Enter too.</summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Raylib)> Keys =
    [
        (Key.A, KeyboardKey.A), (Key.B, KeyboardKey.B), (Key.C, KeyboardKey.C), (Key.D, KeyboardKey.D),
        (Key.E, KeyboardKey.E), (Key.F, KeyboardKey.F), (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H),
        (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J), (Key.K, KeyboardKey.K), (Key.L, KeyboardKey.L),
        (Key.M, KeyboardKey.M), (Key.N, KeyboardKey.N), (Key.O, KeyboardKey.O), (Key.P, KeyboardKey.P),
        (Key.Q, KeyboardKey.Q), (Key.R, KeyboardKey.R), (Key.S, KeyboardKey.S), (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U), (Key.V, KeyboardKey.V), (Key.W, KeyboardKey.W), (Key.X, KeyboardKey.X),
        (Key.Y, KeyboardKey.Y), (Key.Z, KeyboardKey.Z),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three), (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five),
        (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight),
        (Key.Digit9, KeyboardKey.Nine),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete), (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
        (Key.F5, KeyboardKey.F5), (Key.F6, KeyboardKey.F6), (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8),
        (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket),
        (Key.RightBracket, KeyboardKey.RightBracket), (Key.Semicolon, KeyboardKey.Semicolon),
        (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
        (Key.Slash, KeyboardKey.Slash), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
    ];

    /// <summary>The game pad's buttons by position, whatever their labels: South is the bottom face button.</summary>
    public static readonly IReadOnlyList<(PadButton Button, GamepadButton Raylib)> PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Select, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>Pads the window looks at; the first one connected is the player's.</summary>
    const int PadSlots = 4;

    /// <summary>The game's keys, each once (two window keys press Enter).</summary>
    static readonly Key[] GameKeys = Keys.Select(k => k.Key).Distinct().ToArray();

    readonly KeyRepeat repeat = new();
    readonly HashSet<Key> down = [];
    readonly HashSet<Key> tapped = [];
    readonly List<WindowMouseEvents.Change> clicks = [];

    /// <summary>Takes the window's presses one by one where it can; <see cref="WindowMouseEvents"/> says why.</summary>
    public RaylibInput()
    {
        EachPress = WindowMouseEvents.Hook();
        if (!EachPress)
            Log.Warning("Mouse buttons are read once a frame: a click shorter than a frame may be missed");
    }

    /// <summary>Every press and release of a mouse button reaches the game, not only what is held at each frame.</summary>
    public bool EachPress { get; }

    public void Poll(Input input, int screenHeight)
    {
        if (!Raylib.IsWindowFocused())
            return;
        PollKeys(input, Raylib.GetFrameTime());
        PollMouse(input, screenHeight);
        PollPad(input);
    }

    void PollKeys(Input input, float seconds)
    {
        // Several window keys may press one game key (both Enters): it is down while any of them is.
        down.Clear();
        tapped.Clear();
        // A quick tap can go down and up again between two polls, so the held state never shows it; the window's
        // queue of presses still has it. A key the game holds that was pressed again was let go in between.
        // The input holds a tap for one frame and lets go of it in the next.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            foreach (var (key, raylib) in Keys)
                if ((int)raylib == code)
                    tapped.Add(key);
        foreach (var (key, raylib) in Keys)
            if (Raylib.IsKeyDown(raylib))
                down.Add(key);
        foreach (var key in GameKeys)
        {
            if (tapped.Contains(key))
            {
                input.SetKey(key, false);
                input.SetKey(key, true);
            }
            input.SetKey(key, down.Contains(key));
        }
        foreach (var key in KeyRepeat.Repeating)
            if (repeat.Step(key, down.Contains(key), seconds))
                input.RepeatKey(key);

        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            if (IsTypable(code))
                input.Type(char.ConvertFromUtf32(code));
    }

    void PollMouse(Input input, int screenHeight)
    {
        clicks.Clear();
        WindowMouseEvents.Take(clicks);
        foreach (var click in clicks)
            if (click.Button <= (int)PlatformMouse.Middle)
            {
                input.MoveMouse(new Vector2(click.Position.X, screenHeight - click.Position.Y));
                input.SetMouseButton((PlatformMouse)click.Button, click.Down);
            }
        // The held states settle whatever the changes left open (and are all there is without the hook).
        var mouse = Raylib.GetMousePosition();
        input.MoveMouse(new Vector2(mouse.X, screenHeight - mouse.Y));
        input.SetMouseButton(PlatformMouse.Left, Raylib.IsMouseButtonDown(RaylibMouse.Left));
        input.SetMouseButton(PlatformMouse.Right, Raylib.IsMouseButtonDown(RaylibMouse.Right));
        input.SetMouseButton(PlatformMouse.Middle, Raylib.IsMouseButtonDown(RaylibMouse.Middle));
        input.ScrollWheel(Raylib.GetMouseWheelMove());
    }

    static void PollPad(Input input)
    {
        var pad = -1;
        for (var slot = 0; slot < PadSlots && pad < 0; slot++)
            if (Raylib.IsGamepadAvailable(slot))
                pad = slot;
        if (pad < 0)
        {
            if (input.PadConnected)
            {
                foreach (var (button, _) in PadButtons)
                    input.SetPadButton(button, false);
                foreach (var axis in Enum.GetValues<PadAxis>())
                    input.SetPadAxis(axis, 0f);
            }
            input.PadConnected = false;
            return;
        }
        input.PadConnected = true;
        foreach (var (button, raylib) in PadButtons)
            input.SetPadButton(button, Raylib.IsGamepadButtonDown(pad, raylib));
        // The window reports sticks with y down; the game's sticks have y up.
        var left = PadMath.DeadZone(new Vector2(Axis(pad, GamepadAxis.LeftX), -Axis(pad, GamepadAxis.LeftY)));
        var right = PadMath.DeadZone(new Vector2(Axis(pad, GamepadAxis.RightX), -Axis(pad, GamepadAxis.RightY)));
        input.SetPadAxis(PadAxis.LeftX, left.X);
        input.SetPadAxis(PadAxis.LeftY, left.Y);
        input.SetPadAxis(PadAxis.RightX, right.X);
        input.SetPadAxis(PadAxis.RightY, right.Y);
        input.SetPadAxis(PadAxis.LeftTrigger, PadMath.Trigger(Axis(pad, GamepadAxis.LeftTrigger)));
        input.SetPadAxis(PadAxis.RightTrigger, PadMath.Trigger(Axis(pad, GamepadAxis.RightTrigger)));
    }

    static float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    /// <summary>Printable text only: control codes and lone surrogate halves never reach a text field.</summary>
    public static bool IsTypable(int code) =>
        code is >= 0x20 and not 0x7F and not (>= 0x80 and <= 0x9F) and not (>= 0xD800 and <= 0xDFFF) and <= 0x10FFFF;
}
