/*
 * Checks how keys, mouse and pad become the InputData that InputControllManager gives the game.
 * Most tests start from Desktop, whose PadUser rebuilds the pad each frame; they set raw input on
 * run.App.Input, step a frame so that it is taken in, and read the outcome through State. Shared
 * settings such as ConfigAsset's mode, IsEditor and TextFieldFocused change the mapping, so a test
 * sets them before the step they should affect. The rows of KeyConfig's table are also checked
 * directly.
 */
using Zandrovix.Tests.Support;
using KeyConfig = Zandrovix.Game.InputControllManager.KeyConfig;

namespace Zandrovix.Tests.Game.Play.Input;

public class DesktopMappingTests
{
    /// <summary>Rebuilds the pad every frame, as the player does, so that presses are seen in their own frame.</summary>
    sealed class PadUser : Component
    {
        protected override void OnFrame() => InputControllManager.Instance.GetInput();
    }

    /// <summary>
    /// Two frames pass with nothing held, so the first key a test sets is a change from the
    /// released state and reads as a press.
    /// </summary>
    static TestRun Desktop()
    {
        var run = new TestRun();
        run.Spawn(new GameObject("pad user")).AddComponent<PadUser>();
        run.Step(2);
        return run;
    }

    /// <summary>
    /// Each use calls GetInput again, after PadUser has already called it in the same frame. The
    /// tests rely on a press still reading as down on these repeated calls.
    /// </summary>
    static InputData State => InputControllManager.Instance.GetInput();

    static (bool Down, bool Held) Seen(InputKind kind) => (State.GetButtonDown(kind), State.GetButton(kind));

    [Theory]
    [InlineData(Key.Space, PadButton.South, InputKind.B)]
    [InlineData(Key.J, PadButton.West, InputKind.Y)]
    [InlineData(Key.K, PadButton.North, InputKind.X)]
    [InlineData(Key.F, PadButton.East, InputKind.A)]
    [InlineData(Key.Tab, PadButton.Start, InputKind.Plus)]
    [InlineData(Key.Escape, PadButton.Select, InputKind.Minus)]
    [InlineData(Key.Q, PadButton.LeftShoulder, InputKind.L1)]
    [InlineData(Key.E, PadButton.RightShoulder, InputKind.R1)]
    [InlineData(Key.Z, PadButton.LeftTrigger, InputKind.L2)]
    [InlineData(Key.C, PadButton.RightTrigger, InputKind.R2)]
    [InlineData(Key.Digit1, PadButton.DpadUp, InputKind.LUp)]
    [InlineData(Key.Digit2, PadButton.DpadDown, InputKind.LDown)]
    [InlineData(Key.Digit3, PadButton.DpadLeft, InputKind.LLeft)]
    [InlineData(Key.Digit4, PadButton.DpadRight, InputKind.LRight)]
    public void A_key_and_its_pad_button_press_hold_and_release_the_same_kind(Key key, PadButton button, InputKind kind)
    {
        using var run = Desktop();
        var input = run.App.Input;
        // The same three steps run first with the key and then with the pad button. Each round
        // ends released, so the second starts clean. Down is true for the first frame only, while
        // held lasts until the release: (true, true), (false, true), (false, false).
        foreach (var press in new Action<bool>[] { down => input.SetKey(key, down), down => input.SetPadButton(button, down) })
        {
            press(true);
            run.Step();
            Assert.Equal((true, true), Seen(kind));
            run.Step();
            Assert.Equal((false, true), Seen(kind));
            press(false);
            run.Step();
            Assert.Equal((false, false), Seen(kind));
        }
        Assert.Equal(button, KeyConfig.PadFor(kind));
        Assert.Equal(key, KeyConfig.KeyFor(kind)!.keyCode);
    }

    [Fact]
    public void Every_button_has_a_key_and_a_pad_button_and_no_key_feeds_two_kinds()
    {
        // These three are left out of the check altogether. The four stick directions still need a
        // key but may lack a pad button, since the left stick's axes feed them.
        InputKind[] sticks = [InputKind.None, InputKind.StickL, InputKind.StickR];
        InputKind[] stickDirections = [InputKind.Up, InputKind.Down, InputKind.Left, InputKind.Right];
        foreach (var kind in Enum.GetValues<InputKind>().Except(sticks))
        {
            Assert.True(KeyConfig.LabelFor(kind) != "", $"{kind} has no key");
            Assert.True(KeyConfig.PadFor(kind) is not null || stickDirections.Contains(kind), $"{kind} has no pad button");
        }
        // One table holds both sorts of row, told apart by isKeyCode, so keys and pad buttons are
        // each compared with their own sort. A kind may have several keys, as Up has W and the up
        // arrow, but a key may stand in one row only.
        var keys = KeyConfig.Table.Where(row => row.isKeyCode).Select(row => row.keyCode).ToList();
        var pads = KeyConfig.Table.Where(row => !row.isKeyCode).Select(row => row.padButton).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pads.Count, pads.Distinct().Count());
        // The last label is looked up by position, so a row added or moved ahead of Table[1]
        // breaks this check although the mapping still works.
        Assert.Equal(("J", "Space", "1", "Esc", "Q", "↑"),
            (KeyConfig.LabelFor(InputKind.Y), KeyConfig.LabelFor(InputKind.B), KeyConfig.LabelFor(InputKind.LUp),
                KeyConfig.LabelFor(InputKind.Minus), KeyConfig.LabelFor(InputKind.L1), KeyConfig.Table[1].Label));
    }

    /// <summary>
    /// Two keys for one direction count once, so W with the up arrow gives (0, 1). W with D would
    /// reach (1, 1) and is brought back to length 1, about 0.707 on each axis. A with D cancels to
    /// zero, yet the stick and both directions still read as held.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f, new[] { InputKind.Up })]
    [InlineData(new[] { Key.Down }, 0f, -1f, new[] { InputKind.Down })]
    [InlineData(new[] { Key.W, Key.Up }, 0f, 1f, new[] { InputKind.Up })]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f, new[] { InputKind.Up, InputKind.Right })]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f, new[] { InputKind.Left, InputKind.Right })]
    public void Movement_keys_push_the_left_stick_no_further_than_its_rim(Key[] keys, float x, float y, InputKind[] directions)
    {
        using var run = Desktop();
        foreach (var key in keys)
            run.App.Input.SetKey(key, true);
        run.Step();
        Assert.True(State.GetButton(InputKind.StickL));
        Assert.Equal(new Vector2(x, y), State.GetStick(InputKind.StickL));
        var held = new[] { InputKind.Up, InputKind.Down, InputKind.Left, InputKind.Right }.Where(State.GetButton);
        Assert.Equal(directions.Order(), held.Order());
    }

    /// <summary>
    /// The console edition's camera has only the right stick, and at the keyboard the arrows are that stick: pushed to
    /// its rim, opposite arrows cancelling, while W A S D still walk. On phones the arrows walk, as W A S D do.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { Key.Left }, -1f, 0f)]
    [InlineData(true, new[] { Key.Up, Key.Right }, 1f, 1f)]
    [InlineData(true, new[] { Key.Up, Key.Down }, 0f, 0f)]
    [InlineData(false, new[] { Key.Left }, 0f, 0f)]
    public void In_the_console_edition_the_arrows_turn_the_camera_and_only_W_A_S_D_walk(bool console, Key[] arrows, float x,
        float y)
    {
        using var run = Desktop();
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        foreach (var key in arrows)
            run.App.Input.SetKey(key, true);
        run.Step();
        // Unlike the walking keys, two arrows are not brought back to length 1: up with right
        // gives (1, 1). In the phone case the left arrow leaves this stick at zero and holds the
        // left one instead.
        Assert.Equal(new Vector2(x, y), State.GetStick(InputKind.StickR));
        Assert.Equal(!console, State.GetButton(InputKind.StickL));

        run.App.Input.SetKey(Key.W, true);
        run.Step();
        Assert.True(State.GetButton(InputKind.StickL) && State.GetButton(InputKind.Up));
        // On phones the left arrow of the one phone case walks on beside W.
        Assert.Equal(console ? new Vector2(0, 1) : Vector2.Normalize(new Vector2(-1, 1)), State.GetStick(InputKind.StickL));
    }

    [Fact]
    public void The_pad_sticks_and_triggers_feed_the_kinds_the_keys_do_past_a_small_dead_zone()
    {
        using var run = Desktop();
        var input = run.App.Input;
        // Three small values, 0.05, -0.08 and 0.05, must hold nothing. They are not reset below,
        // so RightY and LeftTrigger still carry theirs in the second half.
        input.SetPadAxis(PadAxis.LeftX, 0.05f);
        input.SetPadAxis(PadAxis.RightY, -0.08f);
        input.SetPadAxis(PadAxis.LeftTrigger, 0.05f);
        run.Step();
        foreach (var kind in new[] { InputKind.StickL, InputKind.StickR, InputKind.Right, InputKind.L2 })
            Assert.False(State.GetButton(kind), $"{kind} held by a resting pad");

        input.SetPadAxis(PadAxis.LeftX, 0.5f);
        input.SetPadAxis(PadAxis.LeftY, -0.7f);
        input.SetPadAxis(PadAxis.RightX, 0.6f);
        input.SetPadAxis(PadAxis.RightTrigger, 0.9f);
        run.Step();
        Assert.Equal(new Vector2(0.5f, -0.7f), State.GetStick(InputKind.StickL));
        // The dead zone does not trim each axis by itself: once RightX at 0.6 puts the stick in
        // use, the resting -0.08 on the other axis comes through unchanged.
        Assert.Equal(new Vector2(0.6f, -0.08f), State.GetStick(InputKind.StickR));
        Assert.True(State.GetButton(InputKind.Right) && State.GetButton(InputKind.Down) && State.GetButtonDown(InputKind.R2));
        Assert.False(State.GetButton(InputKind.Left) || State.GetButton(InputKind.Up) || State.GetButton(InputKind.L2));
    }

    [Fact]
    public void Dragging_with_the_right_mouse_button_turns_the_camera_while_the_keys_walk()
    {
        using var run = Desktop();
        var input = run.App.Input;
        input.MoveMouse(new Vector2(600, 300));
        run.Step();
        input.SetKey(Key.W, true);
        input.SetMouseButton(MouseButton.Right, true);
        run.Step();
        // On the frame the button goes down the stick is held but still centred, because the mouse
        // has not moved since the press.
        Assert.Equal((true, Vector2.Zero), (State.GetButton(InputKind.StickR), State.GetStick(InputKind.StickR)));

        input.MoveMouse(new Vector2(640, 310));
        run.Step();
        Assert.Equal(new Vector2(40, 10) * InputControllManager.MouseDragStickPerPixel, State.GetStick(InputKind.StickR));
        Assert.Equal(new Vector2(0, 1), State.GetStick(InputKind.StickL));
        // The left button is a touch for the splitter, not the pad's camera.
        Assert.Equal(0, input.TouchCount);

        // The release and a move of 60 pixels fall in the same frame, and the release wins: the
        // stick is no longer held.
        input.SetMouseButton(MouseButton.Right, false);
        input.MoveMouse(new Vector2(700, 310));
        run.Step();
        Assert.False(State.GetButton(InputKind.StickR));
    }

    [Fact]
    public void A_focused_text_field_takes_every_key_the_language_key_included_but_the_pad_still_plays()
    {
        using var run = Desktop();
        var focused = true;
        InputControllManager.TextFieldFocused = () => focused;
        var language = Localizer.LangKind;
        _ = LocalizerData.Instance;
        var input = run.App.Input;

        input.SetKey(Key.L, true);
        input.SetKey(Key.J, true);
        input.SetKey(Key.W, true);
        input.SetPadButton(PadButton.South, true);
        run.Step();
        Assert.Equal(language, Localizer.LangKind);
        Assert.False(State.GetButton(InputKind.Y) || State.GetButton(InputKind.StickL) || State.GetButton(InputKind.L1));
        Assert.True(State.GetButtonDown(InputKind.B));

        // J and W have been down all along, but were not seen while the field had the focus, so J
        // counts as a fresh press now. L is let go first; otherwise the language could change in
        // this step rather than at the press below.
        focused = false;
        input.SetKey(Key.L, false);
        run.Step();
        Assert.True(State.GetButtonDown(InputKind.Y) && State.GetButton(InputKind.StickL));
        input.SetKey(Key.L, true);
        run.Step();
        Assert.Equal((language + 1) % Localizer.kindNum, Localizer.LangKind);
        Assert.False(State.GetButton(InputKind.L1));
    }

    [Theory]
    [InlineData(ConfigAsset.Mode.SWITCH, "ShareStage", true)]
    [InlineData(ConfigAsset.Mode.SWITCH, "ShareTitle", false)]
    [InlineData(ConfigAsset.Mode.NORMAL, "ShareStage", false)]
    public void The_language_key_is_the_L_button_in_the_console_editions_stage_scene_only(
        ConfigAsset.Mode mode, string scene, bool isL1)
    {
        // Desktop is not used here because the scene's name matters: the pad user has to live in a
        // scene loaded under that name. The L key does one thing or the other, so where it is L1
        // the language must stay as it was.
        using var run = new TestRun();
        ConfigAsset.Instance.mode = mode;
        run.App.Scenes.Register(scene, s => s.Add(new GameObject("pad user")).AddComponent<PadUser>());
        run.App.Scenes.LoadNow(scene);
        _ = LocalizerData.Instance;
        var language = Localizer.LangKind;
        run.Step(2);

        run.App.Input.SetKey(Key.L, true);
        run.Step();
        Assert.Equal(isL1, State.GetButtonDown(InputKind.L1));
        Assert.Equal(isL1 ? language : (language + 1) % Localizer.kindNum, Localizer.LangKind);
    }

    [Fact]
    public void Off_the_desktop_only_scripts_feed_the_pad_unless_the_desktop_mapping_is_asked_for()
    {
        using var run = Desktop();
        // With IsEditor off, GetInput leaves the keyboard out, while GetEditorInput applies the
        // desktop mapping on request and so sees K as X.
        InputControllManager.IsEditor = false;
        run.App.Input.SetKey(Key.K, true);
        run.Step();
        Assert.False(State.GetButton(InputKind.X));
        Assert.True(InputControllManager.Instance.GetEditorInput().GetButtonDown(InputKind.X));
    }

    [Fact]
    public void The_button_check_logs_held_pad_buttons_and_axes_past_half_way()
    {
        using var run = Desktop();
        var lines = new List<string>();
        // The sink is added after the set-up, so only later entries are collected. The whole list
        // is compared: the button's line comes before the axis's, and LeftX at 0.4 adds none
        // because it is short of half way.
        run.App.Log.AddSink(entry => lines.Add(entry.Text));
        run.App.Input.SetPadButton(PadButton.East, true);
        run.App.Input.SetPadAxis(PadAxis.RightY, -0.75f);
        run.App.Input.SetPadAxis(PadAxis.LeftX, 0.4f);
        InputControllManager.Instance.CheckButton();
        Assert.Equal(["joystick button:1", "Axis:3 : -0.75"], lines);
    }
}
