/*
 * Runs the start scene over seeded saves and checks where the player lands and what start-up
 * leaves behind. A test opens a run from FrontFixture, writes preferences and items, enters
 * LogoScene, then reads the scene reached, the tutorial value, the goals and the loader settings.
 * Those results sit in static managers and the preference store, so seeding must follow the
 * creation of the run and precede entry into the scene.
 */
using Zandrovix.Content;
using Zandrovix.Game.Services;

namespace Zandrovix.Tests.Game.Frontend;

/// <summary>The start scene's routing of new and returning players, through the real start scene.</summary>
public class StartUpTests
{
    /// <summary>
    /// Reads the mission manager when called, so it reports the goals of the run then in progress;
    /// an unknown goal name would fail here.
    /// </summary>
    static bool Clear(string goal) => MissionDataManager.Instance.Goal(goal)!.IsClear();

    /// <summary>
    /// Exactly 1 hammer clears two goals and 2 hammers clear four, both moving "tutorial" from 0 to
    /// 99. The 1.5 row clears nothing and stays at 0, so a fraction is not rounded to a
    /// neighbouring case.
    /// </summary>
    [Theory]
    // hammers, "tutorial", "MaxMap", remote tutorialParameter -> scene, "tutorial" afterwards, goals cleared
    [InlineData(0f, 0, 1, 0, "SmallRoom", 0, 0)]
    [InlineData(0f, 1, 1, 0, "SmallRoom", 0, 0)]
    [InlineData(0f, 99, 1, 0, "GameScene", 99, 0)]
    [InlineData(0f, 99, 3, 0, "Title", 99, 0)]
    [InlineData(1f, 0, 1, 0, "GameScene", 99, 2)]
    [InlineData(1f, 0, 3, 0, "Title", 99, 2)]
    [InlineData(2f, 0, 3, 0, "Title", 99, 4)]
    [InlineData(1.5f, 0, 1, 0, "SmallRoom", 0, 0)]
    [InlineData(0f, 0, 1, 1, "GameScene", 99, 0)]
    public void The_start_scene_routes_by_hammers_tutorial_and_school_level(
        float hammers, int tutorial, int maxMap, int remote, string scene, int tutorialAfter, int goalsCleared)
    {
        using var run = FrontFixture.Run();
        PlayerData.Instance.SetItem(MissionManager.WoodHammer, hammers);
        PlayerPrefsEx.SetInt(LogoManager.TutorialKey, tutorial);
        PlayerPrefsEx.SetInt(SaveKey.mapLvMax, maxMap);
        RemoteConfig.Instance.tutorialParameter.value = remote;

        run.Enter(LogoScene.Name).Settle();

        Assert.Equal(scene, run.SceneNow());
        // The -1 default tells a missing key apart from a stored 0, which several rows expect.
        Assert.Equal(tutorialAfter, PlayerPrefsEx.GetInt(LogoManager.TutorialKey, -1));
        string[] goals = [MissionManager.DeskBreak, MissionManager.HammerGoal, MissionManager.GodStoneGoal,
            MissionManager.HammerLvGoal];
        Assert.Equal(goalsCleared, goals.Count(Clear));
        // A count of 2 would fit any pair of the four goals, so the pair itself is pinned down.
        if (goalsCleared == 2)
            Assert.True(Clear(MissionManager.HammerGoal) && Clear(MissionManager.DeskBreak));
    }

    [Fact]
    public void A_phone_asks_for_four_reminders_and_quick_loads_the_console_waits_three_seconds_and_keeps_its_loader()
    {
        using (var phone = FrontFixture.Run())
        {
            // An older save's costume is carried over because start-up builds the catalogue.
            PlayerPrefsEx.SetInt("fashion_woman1_apron1", 1);
            // Not settled yet: the checks below look at start-up's own effects before the move to
            // the small room is finished.
            phone.Enter(LogoScene.Name);
            Assert.Equal(1, PlayerPrefsEx.GetInt("fashion_1001", 0));
            Assert.Equal(4, ReminderStore.Current.Pending.Count);
            Assert.Equal((0.5f, false), (SceneManagerEx.LoadTime, SceneManagerEx.isViewButton));
            Assert.True(CustomEventAnalytics.Current.IsStarted);
            phone.Settle();
            Assert.Equal("SmallRoom", phone.SceneNow());
        }

        using var console = FrontFixture.Run(console: true);
        console.App.Scenes.LoadNow(LogoScene.Name);
        // 2.5 seconds fall short of the wait, and the further second, 3.5 in all, passes it.
        console.Seconds(2.5f);
        Assert.Equal(LogoScene.Name, console.SceneNow());
        Assert.False(SceneManagerEx.IsLoading);
        console.Seconds(1f);
        Assert.True(SceneManagerEx.IsLoading);
        Assert.Empty(ReminderStore.Current.Pending);
        Assert.Equal((2f, true), (SceneManagerEx.LoadTime, SceneManagerEx.isViewButton));
    }

    [Fact]
    public void The_console_keeps_the_start_scenes_selection_cursor_in_the_next_scene_and_phones_have_none()
    {
        using (var phone = FrontFixture.Run())
        {
            phone.Enter(LogoScene.Name).Settle();
            Assert.Equal("SmallRoom", phone.SceneNow());
            Assert.Null(SelectCursorManager.instance);
        }

        using var console = FrontFixture.Run(console: true);
        console.App.Scenes.LoadNow(LogoScene.Name);
        // No button is pressed here; the time alone has to cover the start wait and the load after
        // it.
        console.Seconds(8f);
        Assert.Equal("SmallRoom", console.SceneNow());
        Assert.NotNull(SelectCursorManager.instance);
        Assert.True(PlayerPrefsEx.Store.isSwitch);
    }
}
