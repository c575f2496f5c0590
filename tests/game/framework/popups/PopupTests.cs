/*
 * Drives popups the way a player would: ScreensFixture.Run starts a run in scene "A", a test opens
 * popups through PopupManager, and input is sent by mouse, keys or pad while frames are stepped.
 * The results are read from focus, the manager's popup count, log lines, the analytics file and
 * the list of played clips. PopupManager, SceneManagerEx and TutorialBase are reached statically,
 * so the run is created before they are touched and is disposed when the test ends. Waits of
 * around half a second let a popup's opening or closing animation finish before the next input.
 */
using Zandrovix.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class PopupTests
{
    /// <summary>The events written so far, in order.</summary>
    static List<string> Events(TestRun run)
    {
        // The path lies in the run's own data folder. When nothing has been counted there is no
        // file, and the result is an empty list instead of an exception.
        var path = Path.Combine(run.DataFolder, AnalyticsFile.FileName);
        // Each line is a JSON document of its own. A line without an "event" property throws here,
        // so a badly written event fails the test instead of being skipped.
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(line =>
            System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)] : [];
    }

    /// <summary>Clicks a control of one popup by name, through the real hit testing, when popups share names.</summary>
    static void ClickIn(TestRun run, PopupBase popup, string name)
    {
        // The UI is refreshed before the rectangle is read and the hit test made, so that both
        // work on the present layout.
        run.App.Ui.Refresh();
        // Searching from the popup's own root tells apart two open popups that both hold, say, a
        // "CloseButton". First throws when this popup has no control of that name.
        var control = popup.GameObject.GetComponentsInChildren<UiRect>().First(r => r.Name == name);
        var point = control.ScreenRect.Center;
        // The topmost hit may be a child of the control, such as its label, so anything under the
        // control counts. The check comes before any input, so a covered control fails with the
        // name of what covers it and the click goes nowhere else.
        var top = run.App.Ui.TopAt(point);
        Assert.True(top is not null && IsUnder(top, control.GameObject), $"{name} is covered by {top?.Name}");
        run.App.Input.MoveMouse(point);
        // Press and release are put on separate frames, so the UI sees the button go down and then
        // come up.
        run.App.Input.SetMouseButton(MouseButton.Left, true);
        run.Step();
        run.App.Input.SetMouseButton(MouseButton.Left, false);
        run.Step();
    }

    static bool IsUnder(GameObject node, GameObject ancestor)
    {
        // The walk starts at the node itself, so a node counts as being under itself. It ends at
        // the root, whose parent is null.
        for (var at = node.Transform; at is not null; at = at.Parent)
            if (at.GameObject == ancestor)
                return true;
        return false;
    }

    [Fact]
    public void Every_opening_is_counted_first_and_a_missing_or_mistyped_template_makes_nothing()
    {
        using var run = ScreensFixture.Run();
        // The list is taken before the popups are made and goes on filling as errors are logged.
        var errors = run.Lines(LogLevel.Error);

        var dialog = PopupManager.Create<PopupBase>("MiniDialog");
        var missing = PopupManager.Create<PopupBase>("NoSuchPopup");
        // The template exists, but what it builds has no LoadingPopup, so this call fails later
        // than the one for "NoSuchPopup" and with another message.
        var mistyped = PopupManager.Create<LoadingPopup>("MiniDialog");
        // Without a name, the class name picks the template, as the event
        // "popup_open_LoadingPopup" shows.
        var byClass = PopupManager.Create<LoadingPopup>();

        Assert.NotNull(dialog);
        Assert.Null(missing);
        Assert.Null(mistyped);
        Assert.NotNull(byClass);
        // Four calls give four events although two made nothing, so an opening is counted before
        // its template is looked up.
        Assert.Equal(["popup_open_MiniDialog", "popup_open_NoSuchPopup", "popup_open_MiniDialog", "popup_open_LoadingPopup"],
            Events(run));
        Assert.Equal(["ポップアップ「NoSuchPopup」がありません", "ポップアップ「MiniDialog」がLoadingPopupに変換できません"], errors);
        // Only the dialog and the popup made by class are in the list; the two failed calls leave
        // nothing behind.
        Assert.Equal(2, PopupManager.PopupCount());
        Assert.Same(PopupManager.PopupCanvas!.Transform, dialog!.Transform.Parent);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void Stacked_popups_close_topmost_first_and_each_hands_focus_back_to_its_opener(string device)
    {
        using var run = ScreensFixture.Run();
        var opener = run.Widget<Button>("OpenButton");
        // These are filled in by the click handlers below, so they stay null until the clicks have
        // really reached their buttons.
        PopupBase? first = null;
        PopupBase? second = null;
        var closed = new List<string>();
        opener.Clicked += () =>
        {
            first = PopupManager.Create<PopupBase>("MiniSelectPopup")!;
            // The callback both records the closing order and selects the opener, so the return of
            // focus checked later relies on onClose being called.
            first.onClose = () =>
            {
                closed.Add("first");
                opener.Select();
            };
            // This is the button clicked below as "ChoiceButton". It is kept because the second
            // popup must give focus back to it.
            var more = first!.Button[1];
            more.Clicked += () =>
            {
                second = PopupManager.ShowDialog("ok", "data_loading", onClose: () =>
                {
                    closed.Add("second");
                    more.Select();
                });
            };
        };
        run.Click("OpenButton").Seconds(0.5f);
        ClickIn(run, first!, "ChoiceButton");
        run.Seconds(0.5f);
        Assert.NotNull(second);
        Assert.Equal(2, PopupManager.PopupCount());
        Assert.False(PopupManager.IsActivePopup(first!));
        // The popup below cannot be reached while one lies over it.
        Assert.Same(second!.Button[0], run.App.Ui.Selected);
        Assert.False(run.App.Ui.IsReachable(first!.Button[1]));

        // Escape and the pad button act on whichever popup is on top, so the same action can close
        // both in turn. The mouse action is tied to the second popup, which is why the first needs
        // a click of its own further down.
        Action close = device switch
        {
            "mouse" => () => ClickIn(run, second, "CloseButton"),
            "keys" => () => run.Press(Key.Escape),
            _ => () => run.PadPress(PadButton.East),
        };
        close();
        // Closing is flagged at once, but the popup stays on top until its animation is over. Only
        // after the 0.3 seconds below does the first popup become the active one.
        Assert.True(second.closing);
        Assert.False(PopupManager.IsActivePopup(first));
        run.Seconds(0.3f);
        Assert.True(PopupManager.IsActivePopup(first));
        Assert.Same(first.Button[1], run.App.Ui.Selected);

        if (device == "mouse")
            ClickIn(run, first, "CloseButton");
        else
            close();
        run.Seconds(0.3f);
        Assert.Equal(["second", "first"], closed);
        Assert.Equal(0, PopupManager.PopupCount());
        Assert.Same(opener, run.App.Ui.Selected);
        // One close sound per popup is expected; other clips are left out of the count.
        Assert.Equal(2, run.Played().Count(name => name == PopupBase.CloseSound));
    }

    [Fact]
    public void A_second_close_during_the_animation_changes_nothing_and_onClose_runs_once()
    {
        using var run = ScreensFixture.Run();
        var closes = 0;
        var popup = PopupManager.ShowMiniDialog("data_loading", onClose: () => closes++)!;
        run.Seconds(0.5f);
        Assert.True(popup.IsOpened);

        // Three requests to close arrive with no frame between them: two through the button and
        // one straight to Close. Only the first may have an effect.
        popup.CloseButton!.Press();
        popup.CloseButton.Press();
        popup.Close();
        Assert.True(popup.touchBlocker!.ActiveSelf);
        run.Seconds(0.5f);

        Assert.Equal(1, closes);
        Assert.True(popup.GameObject.IsDestroyed);
        // The whole list is compared, so this also shows that opening the dialog played nothing.
        Assert.Equal([PopupBase.CloseSound], run.Played());
    }

    [Fact]
    public void Same_template_twice_gives_two_popups_and_one_kept_out_of_the_list_is_never_topmost()
    {
        using var run = ScreensFixture.Run();
        // The template reuses the mini dialog but turns IsPopupList off while building it, before
        // Create can add the popup to the list.
        run.App.Templates.Register(PopupData.basePath + "Floating", () =>
        {
            var made = run.App.Templates.Build(PopupData.basePath + "MiniDialog")!;
            made.GetComponent<PopupBase>()!.IsPopupList = false;
            return made;
        });
        var first = PopupManager.Create<PopupBase>("Dialog")!;
        var second = PopupManager.Create<PopupBase>("Dialog")!;
        Assert.NotSame(first, second);
        Assert.True(PopupManager.IsActivePopup(second));

        var floating = PopupManager.Create<PopupBase>("Floating");
        Assert.NotNull(floating);
        // "Floating" was created last, yet the second dialog stays on top and the count stays at
        // two, since only listed popups take part in either.
        Assert.True(PopupManager.IsActivePopup(second));
        Assert.Equal(2, PopupManager.PopupCount());
    }

    [Fact]
    public void A_scene_change_ends_its_popups_and_the_next_scene_gets_a_canvas_of_its_own()
    {
        using var run = ScreensFixture.Run();
        PopupManager.ShowDialog("ok", "data_loading");
        var oldCanvas = PopupManager.PopupCanvas!;
        // With the continue button off, the load finishes without waiting for a press.
        SceneManagerEx.isViewButton = false;
        SceneManagerEx.LoadScene("B", () => PopupManager.ShowMiniDialog("data_loading"));
        // Still one: the callback opens its dialog only once the screen has covered the old scene.
        // That dialog then belongs to the old scene too and goes with it, which is why the count
        // is zero later.
        Assert.Equal(1, PopupManager.PopupCount());
        run.Seconds(3f);

        Assert.Equal("B", run.Scene.Name);
        // The popup the old scene took with it is no longer the one on top.
        Assert.Null(PopupManager.GetActivePopup());
        Assert.Equal(0, PopupManager.PopupCount());
        Assert.True(oldCanvas.GameObject.IsDestroyed);
        var next = PopupManager.ShowMiniDialog("data_loading")!;
        Assert.NotSame(oldCanvas, PopupManager.PopupCanvas);
        Assert.Same(run.Scene, next.GameObject.Scene);
    }

    [Fact]
    public void The_question_confirms_only_by_its_second_button_and_its_first_closes_without()
    {
        using var run = ScreensFixture.Run();
        var confirmed = 0;
        var closed = 0;
        var asked = PopupManager.ShowSelect("data_loading", "ok", () => confirmed++, () => closed++)!;
        run.Seconds(0.5f);
        Assert.Same(asked.CloseButton, asked.Button[0]);
        Assert.Same(asked.Button[0], run.App.Ui.Selected);
        // Focus starts on the first button, so Right is needed to reach the confirming one.
        // Confirming also closes the popup, so both counters go from 0 to 1.
        run.Press(Key.Right).Press(Key.Enter).Seconds(0.5f);
        Assert.Equal((1, 1), (confirmed, closed));

        PopupManager.ShowSelect("data_loading", "ok", () => confirmed++, () => closed++);
        // Enter without moving presses the first button: the close count goes to 2 and the confirm
        // count stays at 1.
        run.Seconds(0.5f).Press(Key.Enter).Seconds(0.5f);
        Assert.Equal((1, 2), (confirmed, closed));
    }

    [Fact]
    public void A_lone_button_shows_Enter_and_beside_a_choice_the_close_button_shows_Esc_which_presses_it()
    {
        using var run = ScreensFixture.Run();
        // Gives one entry per button, with an empty string for a button that has no badge, so
        // positions match the Button list. Inactive badges are read as well.
        static string[] Caps(PopupBase popup) =>
            [.. popup.Button.Select(b => b.GetComponentInChildren<KeyBadge>(includeInactive: true)?.Key ?? "")];

        var told = PopupManager.ShowMiniDialog("data_loading")!;
        Assert.Equal(["Enter"], Caps(told));
        run.Seconds(0.5f).Press(Key.Enter).Seconds(0.5f);
        Assert.True(told.closing);

        var closed = 0;
        var asked = PopupManager.ShowSelect("data_loading", "ok", () => { }, () => closed++)!;
        Assert.Equal(["Esc", ""], Caps(asked));
        // Focus is moved to the choice first, so Escape has to find the close button by itself and
        // cannot just press what is selected.
        run.Seconds(0.5f).Press(Key.Right).Press(Key.Escape).Seconds(0.5f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_click_beside_a_lone_button_leaves_Enter_pressing_it()
    {
        using var run = ScreensFixture.Run();
        var told = PopupManager.ShowMiniDialog("data_loading")!;
        run.Seconds(0.5f);
        var input = run.App.Input;
        // A point near the screen's corner, outside the dialog's button. Such a click must neither
        // close the popup nor clear the selection, or Enter would have nothing to press.
        input.MoveMouse(new Vector2(8, 8));
        input.SetMouseButton(MouseButton.Left, true);
        run.Step();
        input.SetMouseButton(MouseButton.Left, false);
        run.Step();
        Assert.False(told.closing);
        Assert.Same(told.Button[0], run.App.Ui.Selected);
        run.Press(Key.Enter).Seconds(0.5f);
        Assert.True(told.closing);
    }

    [Fact]
    public void The_network_wait_holds_focus_out_of_sight_until_it_may_be_given_up()
    {
        using var run = ScreensFixture.Run();
        var given = false;
        var wait = PopupManager.ShowLoading()!;
        wait.onClose = () => given = true;
        // Three inputs that would otherwise dismiss a popup. The selection rests on dummyButton
        // meanwhile, so none of them reaches the close button.
        run.Seconds(0.5f).Press(Key.Escape).PadPress(PadButton.East).Press(Key.Enter);
        Assert.Same(wait.dummyButton, run.App.Ui.Selected);
        Assert.False(wait.closing);

        // Selection moves to the close button within the call, with no frame needed, and the pad's
        // confirm button then works.
        wait.SetButtonActive();
        Assert.Same(wait.CloseButton, run.App.Ui.Selected);
        run.PadPress(PadButton.South).Seconds(0.3f);
        Assert.True(given);
    }

    [Fact]
    public void The_highlight_lifts_one_element_above_the_mask_and_puts_it_back()
    {
        using var run = ScreensFixture.Run();
        var open = run.Widget("OpenButton");
        // This button gets a canvas of its own, while "OpenButton" has none. The two cover both
        // ways of undoing the highlight: removing an added canvas and restoring an existing one.
        var other = Ui.Button(run.Widget("Screen"), "OtherButton", "Other").GameObject;
        other.AddComponent<Canvas>(c => c.SortOrder = 0);
        other.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.8f), new Vector2(300, 80));
        // Sorted above the screen's canvas and touchable, the mask takes hits meant for the
        // buttons below it.
        var mask = Ui.Canvas("TutorialMask", sortOrder: 1);
        Ui.Image(mask, "Mask", Sprites.White, Color.Black.WithAlpha(0.5f), touchable: true).Rect.Stretch();
        run.Step();
        // Click makes a failing assertion when its target is covered, so the exception is the
        // expected outcome here.
        Assert.Throws<Xunit.Sdk.XunitException>(() => run.Click("OpenButton"));

        var clicks = 0;
        open.GetComponent<Button>()!.Clicked += () => clicks++;
        TutorialBase.Instance.SetView(open);
        run.Click("OpenButton");
        Assert.Equal(1, clicks);

        // Moving the highlight must also undo the earlier one: the first button is covered again
        // and has lost its added canvas.
        TutorialBase.Instance.SetView(other);
        run.Step();
        Assert.Throws<Xunit.Sdk.XunitException>(() => run.Click("OpenButton"));
        Assert.Null(open.GetComponent<Canvas>());
        run.Click("OtherButton");

        TutorialBase.Instance.Remove();
        run.Step();
        // The canvas it had of its own is given back as it was, not taken away.
        Assert.Equal((false, 0), (other.GetComponent<Canvas>()!.OverrideSorting, other.GetComponent<Canvas>()!.SortOrder));
        Assert.Throws<Xunit.Sdk.XunitException>(() => run.Click("OtherButton"));
        Assert.Same(TutorialBase.Instance, TutorialBase.Instance);
    }
}
