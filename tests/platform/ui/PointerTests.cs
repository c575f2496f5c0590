/*
 * Drives the mouse over a running screen of widgets and checks what gets clicked and what gets
 * scrolled. Nearly all the tests start from Screen, which hands back the run together with a
 * dictionary that the button callbacks fill, so an empty dictionary means that no callback ran.
 * Gestures come either from the run's helpers (Click, Stroke, Drag) or from raw calls on
 * run.App.Input followed by Step, which lets a test put several events between two frames.
 * Scrolling is read from the list content's AnchoredPosition.Y, which is 0 at the top and grows
 * towards the end of the list.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class PointerTests
{
    /// <summary>A panel with a button, and a list of thirty rows each counting its clicks.</summary>
    static (TestRun Run, Dictionary<string, int> Clicks) Screen()
    {
        // The run is handed out still open, so each caller has to dispose it; the tests do that
        // with a using variable right after the call.
        var run = UiDriver.WithFonts(screen: (1600, 900));
        var clicks = new Dictionary<string, int>();
        // A name gets its key on its first click. Indexing a name that was never clicked therefore
        // throws, while GetValueOrDefault reads it as 0.
        void Count(string name) => clicks[name] = clicks.GetValueOrDefault(name) + 1;
        var canvas = Zandrovix.Platform.Ui.Canvas();
        Zandrovix.Platform.Ui.Panel(canvas, "Panel", new Vector2(600, 700))
            .Button("OkButton", "OK", "check", () => Count("OkButton"))
            .Scroll("List", 400, rows =>
            {
                for (var i = 1; i <= 30; i++)
                {
                    // The name must be declared inside the loop, so that each callback captures
                    // its own. A callback that captured i would share one variable with the others
                    // and see 31 after the loop.
                    var name = $"Row{i}";
                    rows.Button(name, name, onClick: () => Count(name), quiet: true);
                }
            });
        run.Step(60);
        return (run, clicks);
    }

    [Fact]
    public void A_click_on_a_button_fires_once()
    {
        var (run, clicks) = Screen();
        using var _ = run;
        run.Click("OkButton");
        Assert.Equal(1, clicks["OkButton"]);
        // The further frames would bring out a click that is repeated or arrives late.
        run.Step(5);
        Assert.Equal(1, clicks["OkButton"]);
    }

    /// <summary>
    /// Each case puts one obstacle in the way. The exception must contain the matching words, so a
    /// click that fails for some other reason does not pass the test.
    /// </summary>
    [Theory]
    [InlineData("covered", "covered by")]
    [InlineData("inactive", "inactive")]
    [InlineData("disabled", "not interactable")]
    [InlineData("offscreen", "off the screen")]
    [InlineData("clipped", "clipped")]
    public void A_button_that_a_player_could_not_press_fails_the_click(string how, string message)
    {
        var (run, clicks) = Screen();
        using var _ = run;
        var ok = run.Widget("OkButton");
        var target = "OkButton";
        switch (how)
        {
            case "covered":
                // The plate is half transparent and on a canvas of its own at sort order 10: a
                // cover counts even when the button can still be seen through it.
                var cover = Zandrovix.Platform.Ui.Canvas("Popup", sortOrder: 10);
                Zandrovix.Platform.Ui.Plate(cover, Color.Black.WithAlpha(0.5f), shadow: false);
                break;
            case "inactive":
                ok.SetActive(false);
                break;
            case "disabled":
                ok.AddComponent<CanvasGroup>(g => g.Interactable = false);
                break;
            case "offscreen":
                run.Widget<UiRect>("Panel").AnchoredPosition = new Vector2(5000, 0);
                break;
            case "clipped":
                // Nothing is changed here: Row7 starts out below the 400 high window of the list,
                // so the mask already hides it.
                target = "Row7";
                break;
        }
        // The change gets one frame to take effect before the click is tried.
        run.Step();
        var failure = Assert.ThrowsAny<Exception>(() => run.Click(target));
        Assert.Contains(message, failure.Message);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Dragging_from_a_row_scrolls_the_list_and_does_not_click_the_row()
    {
        var (run, clicks) = Screen();
        using var _ = run;
        var list = run.Widget<ScrollView>("List");
        var from = run.Widget<UiRect>("Row2").ScreenRect.Center;
        // Y grows upwards, so this pulls the list up by 200 and brings later rows into view. The
        // content must follow almost one to one, hence 190 to 210 below.
        run.Stroke(from, from + new Vector2(0, 200));

        Assert.Empty(clicks);
        Assert.InRange(list.Content.AnchoredPosition.Y, 190, 210);
        // Row30 is clipped until the list is at its end, so this click succeeds only if the drag
        // has really brought the row into view.
        run.Drag("List", to: 1).Click("Row30");
        Assert.Equal(1, clicks["Row30"]);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(2, false)]
    public void The_scrollbar_stands_only_beside_a_list_with_more_than_it_shows(int rows, bool shown)
    {
        using var run = UiDriver.WithFonts(screen: (1600, 900));
        Zandrovix.Platform.Ui.Panel(Zandrovix.Platform.Ui.Canvas(), "Panel", new Vector2(600, 700))
            .Scroll("List", 400, list =>
            {
                for (var i = 1; i <= rows; i++)
                    list.Button($"Row{i}", $"Row{i}", quiet: true);
            });
        run.Step(10);
        // The bar sits inside its track, and it is the track that is switched on and off, so the
        // check goes one parent up.
        var track = run.Widget<ScrollView>("List").Bar!.GameObject.Transform.Parent!.GameObject;
        Assert.Equal(shown, track.ActiveSelf);
    }

    [Fact]
    public void Quick_clicks_made_between_two_frames_each_count_where_they_were_made()
    {
        var (run, clicks) = Screen();
        using var _ = run;
        var input = run.App.Input;
        var ok = run.Widget<UiRect>("OkButton").ScreenRect.Center;
        var row = run.Widget<UiRect>("Row2").ScreenRect.Center;

        // Two clicks on the button, one on a row and the pointer moving on: all before the next frame.
        input.MoveMouse(ok);
        for (var click = 0; click < 2; click++)
        {
            input.SetMouseButton(MouseButton.Left, true);
            input.SetMouseButton(MouseButton.Left, false);
        }
        input.MoveMouse(row);
        input.SetMouseButton(MouseButton.Left, true);
        input.SetMouseButton(MouseButton.Left, false);
        // If clicks were judged by where the pointer is when the frame comes, all three would land
        // on (5, 5) and the counts would be 0 and 0 instead of 2 and 1.
        input.MoveMouse(new Vector2(5, 5));
        run.Step(8);

        Assert.Equal((2, 1), (clicks.GetValueOrDefault("OkButton"), clicks.GetValueOrDefault("Row2")));
        Assert.Equal(new Vector2(5, 5), input.MousePosition);
    }

    [Fact]
    public void A_press_drag_and_lift_between_two_frames_still_scrolls_and_clicks_nothing()
    {
        var (run, clicks) = Screen();
        using var _ = run;
        var input = run.App.Input;
        var from = run.Widget<UiRect>("Row2").ScreenRect.Center;

        input.MoveMouse(from);
        input.SetMouseButton(MouseButton.Left, true);
        // When the next frame comes the button is already up again, so the drag can be known only
        // from the order of the events, not from the state at that frame.
        input.MoveMouse(from + new Vector2(0, 200));
        input.SetMouseButton(MouseButton.Left, false);
        run.Step(3);

        Assert.Empty(clicks);
        Assert.InRange(run.Widget<ScrollView>("List").Content.AnchoredPosition.Y, 150, 260);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_ends()
    {
        var (run, _) = Screen();
        using var __ = run;
        var list = run.Widget<ScrollView>("List");
        run.App.Input.MoveMouse(list.Viewport.ScreenRect.Center);
        // A negative turn moves towards the end of the list: -2 gives an offset of plus two wheel
        // steps.
        run.App.Input.ScrollWheel(-2);
        run.Step();
        Assert.Equal(2 * ScrollView.WheelStep, list.Content.AnchoredPosition.Y, 2);

        // Ten steps back with only two to go would end at minus eight steps; the offset must stop
        // at 0 within the same frame.
        run.App.Input.ScrollWheel(10);
        run.Step();
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_to_a_stop_and_a_pull_past_the_top_springs_back()
    {
        var (run, _) = Screen();
        using var __ = run;
        var list = run.Widget<ScrollView>("List");
        var centre = list.Viewport.ScreenRect.Center;

        // With settle off, the speed of the stroke is still there on return, and the glide below
        // depends on it.
        run.Stroke(centre, centre + new Vector2(0, 120), steps: 4, settle: false);
        var released = list.Content.AnchoredPosition.Y;
        run.Step(10);
        var gliding = list.Content.AnchoredPosition.Y;
        Assert.True(gliding > released + 20, $"no glide: {released} then {gliding}");
        // The speed must end at exactly 0, not merely become small.
        run.Seconds(4);
        Assert.Equal(0, list.Velocity.Y);

        list.Fraction = Vector2.Zero;
        var input = run.App.Input;
        input.MoveMouse(centre);
        input.SetMouseButton(MouseButton.Left, true);
        run.Step();
        input.MoveMouse(centre - new Vector2(0, 200));
        run.Step();
        // Past the top the content follows the finger less than all the way.
        var stretched = list.Content.AnchoredPosition.Y;
        // The finger went down 200. An offset from -150 to -10 shows that the content gave way,
        // but by less than the finger moved.
        Assert.InRange(stretched, -150, -10);
        input.SetMouseButton(MouseButton.Left, false);
        run.Seconds(1);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 1);
    }
}
