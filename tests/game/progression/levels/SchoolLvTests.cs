using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression.Levels;

/// <summary>The school-level popup and its chooser, played by clicks.</summary>
public class SchoolLvTests
{
    const string SmallRoomMarker = "SmallRoomStandIn";

    /// <summary>
    /// The templates, the scene and both levels must be set before Show, since the popup opens on
    /// the stored values. The second that follows lets it finish opening.
    /// </summary>
    static TestRun Popup(int mapLv, int maxMap)
    {
        var run = ScreensFixture.Run();
        LevelTemplates.Register(run.App.Templates);
        run.App.Scenes.Register(SmallRoomScene.Name, scene => scene.Add(new GameObject(SmallRoomMarker)));
        SchoolLevel.MapLv = mapLv;
        SchoolLevel.MaxMap = maxMap;
        Assert.NotNull(SchoolLvPopup.Show());
        return run.Seconds(1);
    }

    static SchoolLv Chooser(TestRun run) => run.Widget<SchoolLv>("SchoolLv");

    /// <summary>The level shown and stored, and the locks; each lock shows with the arrow beside it greyed out.</summary>
    static (int Lv, int Stored, bool LeftLock, bool RightLock) State(TestRun run)
    {
        var (left, right) = (run.Widget("ImageLockLeft").ActiveSelf, run.Widget("ImageLockRight").ActiveSelf);
        Assert.Equal((!left, !right),
            (run.Widget<Button>("ButtonPre").Interactable, run.Widget<Button>("ButtonNext").Interactable));
        return (Chooser(run).lv, SchoolLevel.MapLv, left, right);
    }

    /// <summary>
    /// The left lock is open even at level 1, because 0 can still be chosen; the right one closes
    /// when the level equals the highest, as with 3 of 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, false, false)]
    [InlineData(3, 3, 3, false, true)]
    [InlineData(2, 5, 2, false, false)]
    public void The_chooser_opens_on_the_level_in_play_and_a_stored_0_becomes_1(int mapLv, int maxMap, int shown,
        bool leftLock, bool rightLock)
    {
        using var run = Popup(mapLv, maxMap);
        Assert.Equal((shown, shown, leftLock, rightLock), State(run));
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Widget<Text>("NumText").Content);
        Assert.Equal("Lv " + shown, run.Widget<Text>("LvText").Content);
    }

    [Fact]
    public void The_arrows_stop_at_the_highest_level_and_going_to_0_asks_first()
    {
        using var run = Popup(1, 2);
        run.Click("ButtonNext");
        Assert.Equal((2, 2, false, true), State(run));

        // Two clicks go from 2 through 1 to 0, and the question comes up with 0 already stored.
        // Button 0 of the question goes back to 1; button 1 stays at 0.
        run.Click("ButtonPre").Click("ButtonPre").Seconds(1);
        Assert.Equal((0, 0, true, false), State(run));
        var question = run.Widget<PopupBase>("MiniSelectPopup");
        Assert.Equal(Localizer.Localize(SchoolLv.ZeroManualKey), question.Body!.Content);
        run.ClickDialog("MiniSelectPopup", 0).Seconds(1);
        Assert.Equal((1, 1, false, false), State(run));

        run.Click("ButtonPre").Seconds(1).ClickDialog("MiniSelectPopup", 1).Seconds(1);
        Assert.Equal((0, 0, true, false), State(run));
        // ButtonPre is greyed at 0, so the selection has moved to the arrow that still works.
        Assert.Equal("ButtonNext", run.App.Ui.Selected?.Name);
    }

    [Fact]
    public void An_arrow_greyed_under_the_pad_cursor_hands_it_to_the_other()
    {
        using var run = Popup(1, 2);
        run.Widget<Button>("ButtonNext").Select();
        // South presses whatever is selected. The step from 1 to 2 reaches the highest level and
        // greys the very button that was pressed.
        run.PadPress(PadButton.South);
        Assert.Equal((2, 2, false, true), State(run));
        Assert.Equal("ButtonPre", run.App.Ui.Selected?.Name);
    }

    /// <summary>
    /// The test offered is for the highest level, not the one in play: with level 1 in play and 59
    /// reached, the pending challenge is 59.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(59, true)]
    [InlineData(60, false)]
    public void The_test_button_takes_the_highest_levels_test_below_60_and_explains_at_60(int maxMap, bool offered)
    {
        using var run = Popup(1, maxMap);
        Assert.Equal(maxMap == 1, run.Widget("TutorialHand").ActiveSelf);
        run.Click("MiniGameButton").Seconds(2);
        Assert.Equal(offered, run.Scene.Roots.Any(root => root.Name == SmallRoomMarker));
        Assert.Equal(offered ? maxMap : SchoolLevel.NoChallenge, SchoolLevel.PendingChallenge);
        if (!offered)
            Assert.Equal(Localizer.Localize("craft_max_lv"), run.Widget<PopupBase>("MiniDialog").Body!.Content);
    }
}
