/*
 * Drives the main menu popup by clicks, in the play room and in the title. The In helper prepares
 * the save, enters a scene and clears the guided goals except those a test leaves open, so a menu
 * created afterwards sees exactly that progress. Creating the menu is not enough to use it: its
 * entries respond only after a short delay, hence the half second before the clicks. Follow-ups
 * are counted through onClose, and scene changes are awaited with Settle.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Frontend;

/// <summary>The main menu: its wiring delay, the hand-on of its close action, the title's variant and the guided goals.</summary>
public class MenuTests
{
    /// <summary>
    /// Ordered from first to last; when several are open, the menu lights the entry for the
    /// earliest that applies.
    /// </summary>
    static readonly string[] Guided =
    [
        MissionManager.DeskBreak, MissionManager.HammerGoal, MissionManager.GodStoneGoal, MissionManager.HammerLvGoal,
        MissionManager.PowerUpGoal,
    ];

    /// <summary>A run in <paramref name="scene"/> where every guided goal is clear but <paramref name="open"/>.</summary>
    static TestRun In(string scene, bool console = false, params string[] open)
    {
        var run = FrontFixture.Run(console: console);
        // Both values are stored before the scene loads, so it starts as for a player past the
        // tutorial.
        PlayerPrefsEx.SetInt(SaveKey.mapLvMax, 3);
        PlayerPrefsEx.SetInt(LogoManager.TutorialKey, 99);
        run.Enter(scene);
        // A goal may need more than one Clear before it counts as met, so the call repeats until
        // IsClear. A goal that is not found ends the loop at once.
        foreach (var goal in Guided.Except(open))
            while (MissionDataManager.Instance.Goal(goal) is { } mission && !mission.IsClear())
                mission.Clear();
        return run;
    }

    [Fact]
    public void Entries_act_only_once_wired_and_the_screen_they_open_inherits_the_openers_follow_up()
    {
        using var run = In("GameScene");
        var followUps = 0;
        PopupManager.Create<MenuPopup>()!.onClose = () => followUps++;
        // Two frames after creation the click finds an entry that is not wired yet, so it is lost
        // and the menu stays open.
        run.Step(2).Click("Menu_craft").Step();
        Assert.Null(FrontFixture.Open<CraftListPopup>());
        Assert.NotNull(FrontFixture.Open<MenuPopup>());

        run.Seconds(0.5f).Click("Menu_craft").Seconds(1);

        Assert.Null(FrontFixture.Open<MenuPopup>());
        // The menu has closed, yet its action has not run: it was handed to the craft list and
        // runs once, when that closes.
        Assert.Equal(0, followUps);
        run.Click("CloseButton").Seconds(1);
        Assert.Equal(1, followUps);
    }

    [Fact]
    public void An_entry_whose_screen_is_missing_still_runs_the_follow_up()
    {
        using var run = In("GameScene");
        var followUps = 0;
        PopupManager.Create<MenuPopup>()!.onClose = () => followUps++;
        run.Seconds(0.5f).Click("Menu_items").Seconds(1);
        // With no screen to hand the action to, the menu must run it itself, or whoever waits for
        // the close would be left hanging.
        Assert.Equal((1, 0), (followUps, PopupManager.PopupCount()));
    }

    [Fact]
    public void In_the_title_building_a_school_asks_nothing_and_back_to_title_is_not_offered()
    {
        using var run = In(TitleScene.Name);
        PopupManager.Create<MenuPopup>();
        run.Seconds(0.5f);
        Assert.False(run.Widget("BackTitleButton").ActiveSelf);

        run.Click("Menu_create_school").Settle();

        Assert.Equal("ShareTitle", run.SceneNow());
    }

    [Fact]
    public void Back_to_title_from_play_saves_before_the_title_loads()
    {
        using var run = In("GameScene");
        PopupManager.Create<MenuPopup>();
        PlayerData.Instance.SetItem("wood1", 7);
        run.Seconds(0.5f).Click("BackTitleButton").Seconds(0.5f);
        // The first click only brings up a question; the scene changes after the choice is
        // confirmed.
        Assert.Equal("GameScene", run.SceneNow());
        run.Click("ChoiceButton").Settle();

        Assert.Equal(TitleScene.Name, run.SceneNow());
        // The store writes in the background, so the file is read only once pending writes are
        // done, with five seconds as the limit.
        Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
        Assert.Contains("wood1", File.ReadAllText(PlayerPrefsEx.Store.fileName));
    }

    /// <summary>
    /// An entry of -1 means nothing is lit. An open god stone goal lights its entry on the console
    /// but not on a phone. With two goals open the earlier one wins: hammer before god stones, god
    /// stones before power up. A null hand means that neither hand shows.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { MissionManager.HammerLvGoal }, MenuPopup.Craft, "TutorialHand", "tutorial_menu")]
    [InlineData(false, new[] { MissionManager.PowerUpGoal }, MenuPopup.PowerUp, "TutorialHand2", "tutorial_menu_powerup")]
    [InlineData(true, new[] { MissionManager.GodStoneGoal, MissionManager.PowerUpGoal }, MenuPopup.GodStones, null, null)]
    [InlineData(true, new[] { MissionManager.HammerGoal, MissionManager.GodStoneGoal }, MenuPopup.Craft, "TutorialHand",
        "tutorial_menu")]
    [InlineData(false, new[] { MissionManager.GodStoneGoal }, -1, null, null)]
    public void An_open_guided_goal_lights_the_entry_it_needs(bool console, string[] open, int entry, string? hand,
        string? evt)
    {
        using var run = In("GameScene", console, open);
        var menu = PopupManager.Create<MenuPopup>()!;
        run.Seconds(0.5f);

        Assert.Equal(entry >= 0, menu.tutorial);
        Assert.Equal(entry >= 0, menu.tutorialBlocker!.ActiveSelf);
        Assert.Equal(hand == "TutorialHand", menu.tutorialHand!.ActiveSelf);
        Assert.Equal(hand == "TutorialHand2", menu.tutorialHand2!.ActiveSelf);
        string[] events = ["tutorial_menu", "tutorial_menu_powerup"];
        // Other events may be in the log too, so only the two menu events are compared.
        Assert.Equal(evt is null ? [] : [evt], run.Events().Intersect(events));
        if (entry < 0)
            return;
        Assert.True(menu.menuButtons[entry].IsSelected);
        Assert.Equal(menu.downButtons[3], menu.menuButtons[entry].Navigation.Down);
        // The dim holds every other entry off; the lit one sits above it and works.
        Assert.ThrowsAny<Exception>(() => run.Click("Menu_items"));
        run.Click(menu.menuButtons[entry].GameObject.Name).Seconds(1);
        Assert.Null(FrontFixture.Open<MenuPopup>());
    }
}
