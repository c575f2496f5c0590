using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class NavigationTests
{
    /// <summary>Nine buttons in a 3 x 3 grid, named by row and column: B00 top left to B22 bottom right.</summary>
    static TestRun Grid()
    {
        var run = new TestRun(screen: (1600, 900));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var button = Zandrovix.Platform.Ui.Button(canvas, $"B{row}{column}", "x");
                button.Rect.Place(new Vector2(0.5f), new Vector2(200, 80), new Vector2((column - 1) * 300, (1 - row) * 150));
            }
        run.Step();
        return run;
    }

    static void Push(TestRun run, string how, NavDirection direction)
    {
        switch (how)
        {
            case "keys":
                run.Press(direction switch
                {
                    NavDirection.Up => Key.Up,
                    NavDirection.Down => Key.Down,
                    NavDirection.Left => Key.Left,
                    _ => Key.Right,
                });
                break;
            case "dpad":
                run.PadPress(direction switch
                {
                    NavDirection.Up => PadButton.DpadUp,
                    NavDirection.Down => PadButton.DpadDown,
                    NavDirection.Left => PadButton.DpadLeft,
                    _ => PadButton.DpadRight,
                });
                break;
            default:
                var (x, y) = direction switch
                {
                    NavDirection.Up => (0f, 1f),
                    NavDirection.Down => (0f, -1f),
                    NavDirection.Left => (-1f, 0f),
                    _ => (1f, 0f),
                };
                run.App.Input.SetPadAxis(PadAxis.LeftX, x);
                run.App.Input.SetPadAxis(PadAxis.LeftY, y);
                run.Step();
                run.App.Input.SetPadAxis(PadAxis.LeftX, 0);
                run.App.Input.SetPadAxis(PadAxis.LeftY, 0);
                run.Step();
                break;
        }
    }

    static string? Selected(TestRun run) => run.App.Ui.Selected?.Name;

    [Theory]
    [InlineData("keys")]
    [InlineData("dpad")]
    [InlineData("stick")]
    public void Pushing_a_direction_moves_to_the_neighbour_that_way_and_stops_at_the_edge(string how)
    {
        using var run = Grid();
        run.Widget<Button>("B11").Select();

        Push(run, how, NavDirection.Right);
        Assert.Equal("B12", Selected(run));
        Push(run, how, NavDirection.Right);
        Assert.Equal("B12", Selected(run));
        Push(run, how, NavDirection.Up);
        Assert.Equal("B02", Selected(run));
        Push(run, how, NavDirection.Left);
        Push(run, how, NavDirection.Left);
        Assert.Equal("B00", Selected(run));
        Push(run, how, NavDirection.Down);
        Assert.Equal("B10", Selected(run));
    }

    /// <summary>
    /// Layouts as "name x y width height" (centre from the screen's centre, y up), the control to start from, the
    /// direction pushed and the control it must reach ("-" for staying put).
    /// </summary>
    [Theory]
    // A row, with a small icon button above and a little to the right of the middle: Right goes along the row.
    [InlineData("A -400 0 200 80; B 0 0 200 80; C 400 0 200 80; Icon 60 100 60 60", "B", "Right", "C")]
    [InlineData("A -400 0 200 80; B 0 0 200 80; C 400 0 200 80; Icon 60 100 60 60", "B", "Up", "Icon")]
    // The end of a row with a close button high at its right: nothing lies to the right.
    [InlineData("A -400 0 200 80; C 0 0 200 80; Close 70 300 100 60", "C", "Right", "-")]
    // A button in a top corner, far aside from the start below it: with nothing more in line, Down still leads there.
    [InlineData("Start 0 -200 400 100; Star 450 350 60 60; Book 580 350 60 60", "Book", "Down", "Start")]
    [InlineData("Start 0 -200 400 100; Star 450 350 60 60; Book 580 350 60 60", "Book", "Left", "Star")]
    // A grid with its middle missing: Down keeps to the column rather than stepping sideways.
    [InlineData("T -300 150 200 80; M 0 150 200 80; U 300 150 200 80; L -300 0 200 80; R 300 0 200 80; " +
        "BL -300 -150 200 80; BM 0 -150 200 80", "M", "Down", "BM")]
    // A list beside a panel: the row goes to the large control it faces, not the small one higher up.
    [InlineData("Row1 -400 220 300 60; Row2 -400 120 300 60; Row3 -400 20 300 60; Small 250 250 100 60; " +
        "Large 300 -50 400 400", "Row2", "Right", "Large")]
    // A wide bar below a small button far to its side is straight below it; a smaller one further aside is not.
    [InlineData("Small 400 100 100 60; Bar 0 -100 1200 60; Aside -100 -40 100 60", "Small", "Down", "Bar")]
    // Of a row of buttons below a wide bar, the one most in line goes first.
    [InlineData("Bar 0 100 1200 60; P -400 -60 200 80; Q 100 -60 200 80; S 500 -60 200 80", "Bar", "Down", "Q")]
    public void A_push_reaches_the_nearest_control_that_lies_that_way(
        string layout, string from, string direction, string expected)
    {
        using var run = new TestRun(screen: (1600, 900));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        foreach (var control in layout.Split(';', StringSplitOptions.TrimEntries))
        {
            var part = control.Split(' ');
            var (x, y, width, height) = (float.Parse(part[1]), float.Parse(part[2]), float.Parse(part[3]),
                float.Parse(part[4]));
            var button = Zandrovix.Platform.Ui.Button(canvas, part[0], "x");
            button.Rect.Place(new Vector2(0.5f), new Vector2(width, height), new Vector2(x, y));
        }
        run.Step();
        var start = run.Widget<Button>(from);

        var found = run.App.Ui.FindInDirection(start, Enum.Parse<NavDirection>(direction));

        Assert.Equal(expected == "-" ? null : expected, found?.Name);
    }

    [Fact]
    public void Down_through_a_list_goes_row_by_row_into_the_part_scrolled_out_of_sight_and_up_leaves_it()
    {
        using var run = UiDriver.WithFonts(screen: (1600, 900));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        Zandrovix.Platform.Ui.Panel(canvas, "Panel", new Vector2(600, 700))
            .Button("OkButton", "OK", "check")
            .Scroll("List", 400, rows =>
            {
                for (var i = 1; i <= 12; i++)
                    rows.Button($"Row{i}", $"Row{i}", quiet: true);
            });
        run.Step(60);
        var viewport = run.Widget<ScrollView>("List").Viewport.ScreenRect;
        run.Widget<Button>("OkButton").Select();

        var visited = new List<string?>();
        for (var press = 0; press < 12; press++)
            visited.Add(Selected(run.Press(Key.Down)));
        run.Step(30);

        Assert.Equal(Enumerable.Range(1, 12).Select(i => $"Row{i}"), visited);
        Assert.True(viewport.Contains(run.Widget<UiRect>("Row12").ScreenRect.Center));
        for (var press = 0; press < 12; press++)
            run.Press(Key.Up);
        Assert.Equal("OkButton", Selected(run));
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause()
    {
        using var run = Grid();
        run.Widget<Button>("B00").Select();
        run.App.Input.SetKey(Key.Right, true);
        run.Step();
        Assert.Equal("B01", Selected(run));
        run.Seconds(UiSystem.RepeatDelaySeconds * 0.5f);
        Assert.Equal("B01", Selected(run));
        run.Seconds(UiSystem.RepeatDelaySeconds);
        Assert.Equal("B02", Selected(run));
    }

    [Fact]
    public void Explicit_neighbours_win_and_an_unnamed_direction_goes_nowhere()
    {
        using var run = Grid();
        var start = run.Widget<Button>("B00");
        start.Navigation.Mode = NavigationMode.Explicit;
        start.Navigation.Right = run.Widget<Button>("B22");
        start.Select();

        run.Press(Key.Down);
        Assert.Equal("B00", Selected(run));
        run.Press(Key.Right);
        Assert.Equal("B22", Selected(run));
    }

    [Fact]
    public void Submit_presses_the_selected_button_and_cancel_is_reported()
    {
        using var run = Grid();
        var pressed = 0;
        var cancelled = 0;
        run.Widget<Button>("B11").Clicked += () => pressed++;
        run.App.Ui.Cancelled += _ => cancelled++;
        run.Widget<Button>("B11").Select();

        run.Press(Key.Enter).PadPress(PadButton.South);
        run.Press(Key.Escape).PadPress(PadButton.East);
        Assert.Equal((2, 2), (pressed, cancelled));
    }

    [Fact]
    public void Focus_is_never_lost_and_never_goes_under_a_cover()
    {
        using var run = Grid();
        run.Widget<Button>("B11").Select();
        run.Widget("B11").SetActive(false);
        run.Step();
        Assert.NotNull(run.App.Ui.Selected);
        Assert.Contains(Selected(run), new[] { "B01", "B10", "B12", "B21" });

        run.Widget("B11").SetActive(true);

        // A popup over the right-hand column: those buttons can no longer be reached.
        var popup = Zandrovix.Platform.Ui.Canvas("Popup", sortOrder: 5);
        var cover = Zandrovix.Platform.Ui.Image(popup, "Cover", null, Color.Black.WithAlpha(0.4f), touchable: true);
        cover.Rect.Place(new Vector2(1, 0.5f), new Vector2(600, 900));
        run.Widget<Button>("B10").Select();
        run.Step();
        run.Press(Key.Right).Press(Key.Right);
        Assert.Equal("B11", Selected(run));
        run.Widget("B10").Destroy();
        run.Widget("B11").Destroy();
        run.Step(2);
        Assert.NotNull(run.App.Ui.Selected);
        Assert.NotEqual('2', Selected(run)![2]);
    }

    [Fact]
    public void A_play_screen_that_is_not_navigable_never_takes_the_selection()
    {
        using var run = new TestRun(screen: (1600, 900));
        var hud = Zandrovix.Platform.Ui.Canvas("Hud");
        hud.GetComponent<Canvas>()!.Navigable = false;
        var bomb = Zandrovix.Platform.Ui.Button(hud, "Bomb", "x");
        bomb.Rect.Place(new Vector2(0.5f), new Vector2(200, 80), new Vector2(0, -200));
        var pressed = 0;
        bomb.Clicked += () => pressed++;
        var popup = Zandrovix.Platform.Ui.Canvas("Popup", sortOrder: 5);
        Zandrovix.Platform.Ui.Button(popup, "Ok", "x").Rect.Place(new Vector2(0.5f), new Vector2(200, 80));
        run.Step();
        run.Widget<Button>("Ok").Select();

        // The popup's last button goes: nothing takes over, and walking with the arrows chooses nothing either.
        run.Widget("Ok").Destroy();
        run.Step().Press(Key.Down).Press(Key.Left);
        Assert.Null(run.App.Ui.Selected);

        // A tap still presses the button, but Enter afterwards does not press it a second time.
        run.Click("Bomb").Press(Key.Enter);
        Assert.Equal((1, null), (pressed, Selected(run)));
        Assert.NotEqual(ControlState.Focused, bomb.State);
    }

    [Fact]
    public void A_slider_takes_the_keys_along_its_axis_and_passes_the_others_on()
    {
        using var run = new TestRun(screen: (1600, 900));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var slider = Zandrovix.Platform.Ui.Slider(canvas, "Volume", 0.5f);
        var below = Zandrovix.Platform.Ui.Button(canvas, "Below", "x");
        below.Rect.AnchoredPosition = new Vector2(0, -150);
        run.Step();
        slider.Select();

        run.Press(Key.Right);
        Assert.Equal(0.6f, slider.Value, 3);
        run.Press(Key.Left).Press(Key.Left);
        Assert.Equal(0.4f, slider.Value, 3);
        run.Press(Key.Down);
        Assert.Equal("Below", Selected(run));
    }
}
