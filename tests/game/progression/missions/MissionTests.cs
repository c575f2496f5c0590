/*
 * Checks how goals, daily missions and sub missions gather progress, clear, pay out and show
 * themselves. Run starts a sample scene on the small tables below; a test then reports to
 * MissionManager directly or changes items through PlayerData, whose AddItem passes gains and
 * losses on to it. Progress lives in PlayerPrefsEx under each mission's key, so a test can place a
 * value just short of a target. The results are read back from the mission data, the god stones
 * paid, the queue of notifications and the views.
 */
using Zandrovix.Game.Services;
using Zandrovix.Tests.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression.Missions;

public class MissionTests
{
    /// <summary>
    /// A goal chain; dailies for breaks, crafts and items gathered; sub missions for those three, play time and the
    /// kinds of item and of equipment owned.
    /// </summary>
    const string Table = """
        name,platform,kind,viewId,id,num,reward,saveKey,idName
        mission_goal_desk,0,goal,0,0,10,30,desk_key,tutorial_desk_break
        mission_goal_hammer,0,goal,1,1,1,30,hammer_key,tutorial_wood_hammer
        mission_goal_hammer_lv,0,goal,2,2,2,30,hammer_lv_key,tutorial_wood_hammer_lv
        mission_goal_god_stone,0,goal,3,3,1,20,stone_key,tutorial_god_stone
        mission_day_break,0,day,0,0,1000,5,day_break,day_break
        mission_day_craft,0,day,1,1,1000,5,day_craft,day_craft
        mission_day_item,0,day,2,2,10,5,day_item,day_item
        mission_sub_break,0,sub,0,0,10 50 100,7,break_key,sub_break
        mission_sub_craft,0,sub,1,1,10 50 100,7,craft_key,sub_craft
        mission_sub_item,0,sub,2,2,10 20 40,7,item_key,sub_item
        mission_sub_play,0,sub,3,3,1000,7,data_play_minute,sub_play_minute
        mission_sub_kind,0,sub,4,4,5 7,7,data_get_item_kind_num,sub_item_kind
        mission_sub_equip,0,sub,5,5,2 3,7,data_get_item_equip_kind_num,sub_equip_kind
        """;

    /// <summary>
    /// The categories and kinds matter to the tests: currencies give no gathering progress, and the
    /// weapons and the armor count as equipment. The three woods and the glass are plain materials.
    /// </summary>
    const string Items = """
        id,category,kind,itemNameDebug,manual,power,cost
        school_chair,wood,weapon,,,10,0
        wood_hammer,wood,weapon,,,20,0
        floor_armor1,,armor,,,3,0
        wood1,wood,material,,,1,1
        wood2,wood,material,,,1,1
        wood3,wood,material,,,1,1
        glass1,glass,material,,,1,1
        god_stone,currency,material,,,1,1
        gold,currency,material,,,1,1
        """;

    /// <summary>
    /// The tables have to be registered after GameData.Install and before the scene loads, so that
    /// the missions are built from them. Any sound name gets a short silent clip. A test that needs
    /// its own server passes in the run it already has.
    /// </summary>
    static TestRun Run(TestRun? existing = null)
    {
        var run = existing ?? UiDriver.WithFonts();
        GameData.Install(run.App);
        PopupTemplates.Install(run.App);
        MissionSample.Register(run.App);
        TextAssets.Current.Register(CSVLoader.Folder + MissionDatas.Path, Table);
        TextAssets.Current.Register(CSVLoader.Folder + ItemDatas.Path, Items);
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        run.App.Scenes.LoadNow(MissionSample.SceneName);
        run.Step(3);
        return run;
    }

    /// <summary>
    /// The index follows the order of the sub rows in Table: 0 breaks, 1 crafts, 2 items, 3 play
    /// time, 4 kinds of item, 5 kinds of equipment.
    /// </summary>
    static MissionDataManager.MissionData Sub(int at) => MissionDataManager.Instance.missionDatas[at];
    static float Stones => PlayerData.Instance.GetItem("god_stone");

    [Fact]
    public void A_big_craft_clears_every_level_it_reaches_but_a_break_clears_one_level_a_call()
    {
        using var run = Run();
        var tracker = MissionManager.Instance;
        // Both start one short of the first target of 10, so the same 49 takes either of them past
        // 10 and 50.
        PlayerPrefsEx.SetFloat("craft_key", 9);
        PlayerPrefsEx.SetFloat("break_key", 9);
        var before = Stones;

        tracker.CraftNum(49);
        // 9 + 49 = 58 passes 10 and 50 in one call: two levels, two payments of 7 stones and two
        // notifications.
        Assert.Equal((2, 58f), (Sub(1).GetState(), Sub(1).GetNowValue()));
        Assert.Equal(before + 14, Stones);
        Assert.Equal(2, NotificationPopup.notificationPopupList.Count);

        tracker.BreakNum(49);
        // The total is past 50 here too, but this call clears only the target of 10; the next
        // report, a single desk, clears the second.
        Assert.Equal(1, Sub(0).GetState());
        tracker.BreakItem("desk");
        Assert.Equal(2, Sub(0).GetState());

        // Every level cleared: the target reads 0, progress still counts and nothing more is paid.
        tracker.CraftNum(100);
        // 58 + 100 = 158 has passed the last target of 100, so the stones are noted after that
        // final payment.
        var paid = Stones;
        tracker.CraftNum(5);
        Assert.Equal((0f, 163f, paid), (Sub(1).GetNum(), Sub(1).GetNowValue(), Stones));
    }

    [Fact]
    public void The_list_shows_levels_progress_and_cleared_rows_when_the_player_opens_it()
    {
        using var run = Run();
        PlayerPrefsEx.SetFloat("craft_key", 9);
        MissionManager.Instance.CraftNum(49);
        MissionManager.Instance.MissionClear(MissionDataManager.Instance.Goal("tutorial_god_stone"));

        run.Click("OpenList").Step(40).Click("Tab2").Step(5);
        // AllObjects also returns the rows of closed tabs, hence the filter. Sorting by viewID
        // puts the craft mission, viewId 1 in the table, at rows[1].
        var rows = run.Scene.AllObjects().Select(o => o.GetComponent<MissionListView>()).OfType<MissionListView>()
            .Where(r => r.GameObject.ActiveInHierarchy).OrderBy(r => r.viewID).ToList();
        // Two levels are cleared, so the row shows the third, with its progress of 58 against the
        // target of 100.
        Assert.Equal(("Lv3 ", "58/100"), (rows[1].lvText!.Content, rows[1].numText!.Content));

        run.Click("Tab1").Step(5);
        // The view ids start again from 0 in each kind of mission, so 3 means the god stone goal
        // only while the goal tab is the one showing.
        var stone = run.Scene.AllObjects().Select(o => o.GetComponent<MissionListView>()).OfType<MissionListView>()
            .Single(r => r.GameObject.ActiveInHierarchy && r.viewID == 3);
        Assert.Equal((MissionDataManager.clearStr, "-", true), (stone.lvText!.Content, stone.numText!.Content,
            stone.grayImage!.ActiveSelf));
    }

    [Fact]
    public void Breaking_a_desk_feeds_the_goal_and_the_first_hammer_gives_wood_for_its_second_level()
    {
        using var run = Run();
        for (var i = 0; i < 4; i++)
            run.Click("BreakDesk");
        var goals = MissionDataManager.Instance;
        // Four clicks are enough for a goal of 10 although the sub mission counts just four
        // breaks: the goal also moves with the wood gathered, as when 10 wood1 alone clear it in a
        // later test.
        Assert.True(goals.Goal("tutorial_desk_break")!.IsClear());
        Assert.Equal(4f, Sub(0).GetNowValue());

        // The craft itself reports to the tracker: the craft missions count it and the hammer goals follow.
        var hammer = new CraftDataManager.CraftData { id = "hammer", craftItemID = "wood_hammer" };
        Assert.True(hammer.Craft(-1, 1));
        Assert.Equal((68f, 2f), (PlayerData.Instance.GetItem("wood2"), PlayerData.Instance.GetItem("wood3")));
        Assert.True(goals.Goal("tutorial_wood_hammer")!.IsClear());
        // The second craft brings the hammer to 2, the target of the level goal, and takes the
        // craft mission's count to 2.
        Assert.True(hammer.Craft(-1, 1));
        Assert.True(goals.Goal("tutorial_wood_hammer_lv")!.IsClear());
        Assert.Equal(2f, Sub(1).GetNowValue());

        // A payment with no range power moves nothing.
        PlayerData.Instance.AddItem("god_stone", -5);
        Assert.False(goals.Goal("tutorial_god_stone")!.IsClear());
    }

    [Fact]
    public void Toasts_follow_one_another_and_go_on_in_the_next_scene()
    {
        using var run = Run();
        var goals = MissionDataManager.Instance.goalDatas;
        foreach (var goal in goals.Take(3))
            MissionManager.Instance.MissionClear(goal);
        Assert.Equal(3, NotificationPopup.notificationPopupList.Count);
        // A notification stays in the list while its toast is up, so the first entry is also the
        // text on screen.
        var first = NotificationPopup.notificationPopupList[0];
        run.Seconds(1f);
        Assert.Equal(first, NotificationPopup.pop!.Body!.Content);

        // The scene is replaced while the first toast is still showing. The queue must survive
        // that, and a popup must be up again in the new scene.
        run.App.Scenes.LoadNow(MissionSample.SceneName);
        run.Step(2);
        Assert.NotNull(NotificationPopup.pop);
        run.Seconds(3.2f);
        // An entry leaves the list when its toast is over: the first has gone by now and two are
        // waiting. Six more seconds are enough for both, and the last popup needs a moment longer
        // to close.
        Assert.Equal(2, NotificationPopup.notificationPopupList.Count);
        run.Seconds(6f);
        Assert.Empty(NotificationPopup.notificationPopupList);
        run.Seconds(1f);
        Assert.Null(NotificationPopup.pop);
    }

    [Theory]
    [InlineData(5.0f, 1, 0, 1)] // above the reset version: the chain is kept
    [InlineData(4.52f, 1, 0, 0)] // reset, no hammer: from the start
    [InlineData(4.52f, 1, 1, 2)] // the hammer made: desk and hammer goals
    [InlineData(4.52f, 1, 2, 4)] // the hammer raised: the first four goals
    [InlineData(3.0f, 2, 0, 4)] // a high school level: all cleared
    public void Old_saves_get_the_goal_chain_reset_and_regranted(float version, int mapLv, int hammers, int cleared)
    {
        using var run = Run();
        var goals = MissionDataManager.Instance.goalDatas;
        // One goal is cleared beforehand so that a reset can be seen: the count stays 1 when the
        // chain is kept and drops to 0 when it is reset with no hammer made. Version 4.52 itself
        // is still reset.
        goals[0].Clear();
        PlayerPrefsEx.SetInt("MaxMap", mapLv);
        PlayerData.Instance.SetItem("wood_hammer", hammers);
        MissionManager.Instance.VersionCheck(version);
        // The table holds four goals, so the first four and the whole chain both read as 4.
        Assert.Equal(cleared, goals.Count(g => g.IsClear()));
        // With the hammer made but not yet raised, the next open goal is its second level, so the
        // wood for that is handed over again.
        if (version <= 4.52f && hammers == 1 && mapLv < 2)
            Assert.Equal(67f, PlayerData.Instance.GetItem("wood2"));
    }

    [Fact]
    public void The_daily_missions_reset_on_a_new_server_day_only()
    {
        using var clock = StubServer.Answering(200, DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss",
            System.Globalization.CultureInfo.InvariantCulture));
        using var game = new Installation(clock.Root);
        // The returned run is not disposed here, because it belongs to the installation, which the
        // using above closes.
        Run(game.Run);
        var day = MissionDataManager.Instance.dayDatas[0];
        // The login is complete only after the server's answer has arrived, so the test waits for
        // the stored login time instead of a fixed number of frames.
        game.StepUntil(() => PlayerPrefsEx.HasKey(MissionManager.LoginTimeKey));
        Assert.Equal(1, PlayerPrefsEx.GetInt(MissionManager.LoginNumKey, 0));

        // Progress of 40 is the probe: a second login on the same day must leave it and the login
        // count of 1 alone.
        PlayerPrefsEx.SetFloat(day.saveKey, 40);
        MissionManager.Instance.Login();
        game.Settle(5);
        Assert.Equal((1, 40f), (PlayerPrefsEx.GetInt(MissionManager.LoginNumKey, 0), day.GetNowValue()));

        // Moving the stored login back a day makes the server's unchanged date a new one: the
        // count goes to 2 and the progress of 40 falls to 0.
        PlayerPrefsEx.SetString(MissionManager.LoginTimeKey, DateTime.Now.AddDays(-1)
            .ToString(System.Globalization.CultureInfo.InvariantCulture));
        MissionManager.Instance.Login();
        game.Settle(5);
        Assert.Equal((2, 0f), (PlayerPrefsEx.GetInt(MissionManager.LoginNumKey, 0), day.GetNowValue()));
    }

    /// <summary>
    /// The default of -1 tells a count that was never written from a count of 0. The integers are
    /// widened to float so that they fit in tuples beside the mission values.
    /// </summary>
    static float Kinds => PlayerPrefsEx.GetInt(MissionManager.KindNumKey, -1);
    static float EquipKinds => PlayerPrefsEx.GetInt(MissionManager.EquipKindNumKey, -1);

    [Fact]
    public void Gathered_items_count_once_a_call_currencies_never_and_a_first_gain_recounts_the_kinds()
    {
        using var run = Run();
        var player = PlayerData.Instance;
        // A new save may already hold items. With all of them at 0, the first gain of each is sure
        // to be a new kind.
        foreach (var item in ItemDataManager.Instance.GetAllItem())
            player.SetItem(item.id, 0);
        var day = MissionDataManager.Instance.dayDatas[2];

        // Currencies: no gathering progress, but each is a new kind.
        player.AddItem("gold", 500);
        player.AddItem("god_stone", 5);
        Assert.Equal((0f, 0f, 2f), (day.GetNowValue(), Sub(2).GetNowValue(), Kinds));

        // 45 gathered at once passes two targets of the sub mission, which still clears one level a call.
        player.AddItem("wood1", 45);
        Assert.Equal((1, 1, 45f), (day.GetState(), Sub(2).GetState(), Sub(2).GetNowValue()));
        // One more piece is one more call, so one more level goes, although 46 is past the last
        // target of 40 as well.
        player.AddItem("wood1", 1);
        Assert.Equal(2, Sub(2).GetState());

        // A loss moves nothing; a repeat gain of a kind already owned does not recount.
        PlayerPrefsEx.SetInt(MissionManager.KindNumKey, 0);
        player.AddItem("wood1", -20);
        player.AddItem("wood1", 1);
        // The loss of 20 is not taken off the progress: 46 + 1 = 47. A recount would have replaced
        // the 0 with 3.
        Assert.Equal((47f, 0f), (Sub(2).GetNowValue(), Kinds));

        // Two pieces of equipment: five kinds and two of equipment, the first target of each.
        player.AddItem("floor_armor1", 1);
        player.AddItem("wood_hammer", 1);
        // The kinds are counted afresh from what is owned: gold, god_stone, wood1, floor_armor1
        // and wood_hammer make 5. Adding to the 0 set above would have given only 2.
        Assert.Equal((5f, 2f), (Kinds, EquipKinds));
        Assert.Equal((1, 1), (Sub(4).GetState(), Sub(5).GetState()));
    }

    [Theory]
    [InlineData(false, "mission_dialog1")]         // the glass ended the first run: the hammer is next
    [InlineData(true, "mission_dialog_power_up")] // the present paid for the hammer: the power-up is next
    public void Meeting_the_desk_goal_points_at_the_next_goal_still_open(bool hammerMade, string said)
    {
        using var run = Run();
        var goals = MissionDataManager.Instance;
        // Clearing the hammer goal in advance makes the search for the next open goal step over it
        // and stop at the hammer's level.
        if (hammerMade)
            MissionManager.Instance.MissionClear(goals.Goal("tutorial_wood_hammer"));

        // Ten pieces of wood are exactly the desk goal's target, so this one gain clears it and
        // brings up the dialog.
        PlayerData.Instance.AddItem("wood1", 10);
        run.Step(2);

        Assert.True(goals.Goal("tutorial_desk_break")!.IsClear());
        Assert.Equal(Localizer.Localize(said), PopupManager.popupBaseList.Last().Body!.Content);
    }

    [Theory]
    [InlineData(true, 1, false, true)]  // a range power runs, the first hammer made: both goals go
    [InlineData(true, 2, false, true)]  // a range power runs, the hammer raised: the level goal goes silently
    [InlineData(false, 1, false, false)] // no range power: spending stones is no goal at all
    [InlineData(true, 1, true, true)]  // in the first-run room, where the present's stones are spent, as well
    public void Spending_stones_on_a_range_power_is_the_god_stone_goal(bool range, int hammers, bool tutorial, bool cleared)
    {
        using var run = Run();
        if (tutorial)
            MissionHooks.Current.TutorialRuns = static () => true;
        var goals = MissionDataManager.Instance;
        var player = PlayerData.Instance;
        player.SetItem("god_stone", 50);
        player.SetItem("wood_hammer", hammers);
        // A range power runs while its stored expiry lies in the future. It has to be stored
        // before the stones are spent, because the goal is judged during that AddItem call.
        if (range)
            PlayerPrefsEx.SetString("item_range_1", SaveDates.Format(DateTime.Now.AddMinutes(10)));

        player.AddItem("god_stone", -30);

        Assert.Equal(cleared, goals.Goal("tutorial_god_stone")!.IsClear());
        // The silent goal depends on the hammers owned: with 1 it is the goal of making one, with
        // 2 the goal of raising its level.
        var silent = hammers == 1 ? "tutorial_wood_hammer" : "tutorial_wood_hammer_lv";
        Assert.Equal(cleared, goals.Goal(silent)!.IsClear());
        // Only the god-stone goal is paid and shown; the silent ones are not.
        Assert.Equal(cleared ? 1 : 0, NotificationPopup.notificationPopupList.Count);
    }

    [Fact]
    public void While_the_first_run_tutorial_runs_only_its_glass_is_counted()
    {
        using var run = Run();
        var glass = 0;
        MissionHooks.Current.TutorialRuns = static () => true;
        MissionHooks.Current.BreakGlass = () => glass++;

        // Three pieces in one call are reported once, which is why the count below is 1 and not 3.
        PlayerData.Instance.AddItem("glass1", 3);
        // Twenty wood would be twice the desk goal's target and would pass the daily one as well,
        // so zeros below show that nothing was counted.
        PlayerData.Instance.AddItem("wood1", 20);
        MissionManager.Instance.BreakNum(0);

        Assert.Equal(1, glass);
        var desk = MissionDataManager.Instance.Goal("tutorial_desk_break")!;
        Assert.Equal((0f, false), (desk.GetNowValue(), desk.IsClear()));
        Assert.Equal((0f, 0f), (Sub(2).GetNowValue(), MissionDataManager.Instance.dayDatas[2].GetNowValue()));
    }

    [Fact]
    public void A_long_suspension_credits_at_most_five_minutes_of_play()
    {
        using var run = Run();
        var played = () => PlayerPrefsEx.GetInt(MissionManager.PlayMinuteKey, 0);
        // The extra half second puts the tracker's first look at the clock behind us, so each full
        // step after this holds exactly one more look.
        run.Seconds(MissionManager.PlayTimeStepSeconds + 0.5f);
        var before = played();

        // Two hours pass between two looks at the clock.
        MissionHooks.Current.Now = static () => DateTime.Now.AddHours(2);
        // The look in this step finds two hours gone, and the credit stops at MaxMinutesPerStep.
        run.Seconds(MissionManager.PlayTimeStepSeconds);
        Assert.Equal(before + MissionManager.MaxMinutesPerStep, played());
        // The shifted clock runs on normally, so the next look sees only one step pass. The rest
        // of the two hours is dropped, not paid out in further portions.
        run.Seconds(MissionManager.PlayTimeStepSeconds);
        Assert.Equal(before + MissionManager.MaxMinutesPerStep, played());
    }

    [Fact]
    public void The_hud_follows_the_goals_then_the_dailies_and_tells_the_tutorial_only_of_goal_changes()
    {
        using var run = Run();
        var view = MissionView.Current!;
        var goals = MissionDataManager.Instance.goalDatas;
        Assert.Same(goals[0], view.nowViewMission);
        var told = 0;
        MissionManager.Instance.viewChangeAction += () => told++;

        // Cleared in the order of the chain, so each clearing moves the view on to the next goal
        // and the last one moves it to the first daily mission.
        foreach (var goal in goals)
            MissionManager.Instance.MissionClear(goal);

        Assert.Same(MissionDataManager.Instance.dayDatas[0], view.nowViewMission);
        // Four goals give three changes from goal to goal. The fourth change leads to a daily
        // mission, and the tutorial's listener is not told of it.
        Assert.Equal(goals.Count - 1, told);
        run.Step();
        // The text is compared after a step, which gives the view a frame to write it. 1000 is the
        // target of the daily break mission in the table.
        Assert.StartsWith(MissionDataManager.Instance.dayDatas[0].Title(HpBar.NumView(1000)), view.text!.Content);
    }
}
