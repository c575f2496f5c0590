/*
 * Plays the timed level-up test in the small room, from its countdown to each way of ending:
 * passed, out of time, knocked out or abandoned. A test loads the room with SmallRoom, steps a few
 * frames until it is built, calls ToStart where the clock must be running, breaks things with
 * BreakAll, then reads the popups, the timer and SchoolLevel. The level and the input mode are
 * shared static state that goes in before the scene loads. A retry replaces the challenge
 * instance, so a test that compares the two keeps the first in a local.
 */
using Zandrovix.Tests.Game.Play.Input;
using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Game.Progression.Levels.LevelTestFixture;

namespace Zandrovix.Tests.Game.Progression.Levels;

public class MaxLvChallengeTests
{
    /// <summary>
    /// The timer text ends in a line break; float.Parse accepts trailing white space, so nothing
    /// has to be trimmed first.
    /// </summary>
    static float Shown(MaxLvChallenge test) =>
        float.Parse(test.timerText!.Content, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives each standing thing one blow far above its hp, sparing the first few standing ones
    /// when asked to. The query is lazy: a thing that an earlier blow has already broken is passed
    /// over when its turn comes.
    /// </summary>
    static void BreakAll(MaxLvChallenge test, int leave = 0)
    {
        foreach (var thing in test.roomList.Where(t => !t.isDestroy).Skip(leave))
            AttackCollider.Attack(Player.Data, PlayerData.FloatMax(1e30f), thing, 0);
    }

    [Fact]
    public void The_test_builds_the_levels_room_strengthened_and_counts_down_before_its_clock_runs()
    {
        using var run = SmallRoom(level: 2);
        run.Step(4);
        var test = Test;
        Assert.True(test.isMaxLvChallenge);
        Assert.Equal(TestRooms.All[1].Name, test.viewObject!.Name);
        Assert.True(test.breakNumMax >= 5, $"{test.breakNumMax} objects");
        // One pair of values for the whole room: strength at a level does not depend on what the
        // thing is.
        Assert.All(test.roomList, thing => Assert.Equal((607.5f, 20.25f), (thing.hpMax, thing.defense)));
        Assert.Equal("75.0\r\n", test.timerText!.Content);
        Assert.Equal("Lv 2", test.challengeLvText!.Content);
        Assert.True(Player.Data!.isStop, "the player waits for the countdown");

        // Keeps a text only when it differs from the last one kept, so a number that stays up for
        // many frames counts once. The start text is still recorded, because the text is read
        // after the step and the loop's condition is checked after that.
        var seen = new List<string>();
        for (var i = 0; i < 300 && test.countdownText!.Content != Localizer.Localize(MaxLvChallenge.StartTextKey); i++)
        {
            run.Step();
            if (seen.LastOrDefault() != test.countdownText.Content && test.countdownText.Content.Length > 0)
                seen.Add(test.countdownText.Content);
        }
        Assert.Equal(["3", "2", "1", Localizer.Localize(MaxLvChallenge.StartTextKey)], seen);
        Assert.False(Player.Data!.isStop);
        Assert.Equal(75f, Shown(test));
        run.Seconds(1.6f);
        Assert.Equal("", test.countdownText!.Content);
        // The player is free as soon as the start text shows, but the clock waits for the banner
        // to go. About 0.1 s of the 1.6 and these 2 s have run, so some 72.9 is left; a clock
        // started with the text would read about 71.4.
        run.Seconds(2);
        Assert.InRange(Shown(test), 72.8f, 73.2f);
    }

    [Theory]
    [InlineData(4, "cabinet_open", 1)]
    [InlineData(5, "cardboard_box_burst", 2)]
    public void The_rooms_closed_things_are_opened_before_the_count_so_the_open_forms_are_what_must_break(int level,
        string opened, int count)
    {
        using var run = SmallRoom(level);
        run.Step(3);
        var room = Test.viewObject!;

        // The closed forms remain in the room but switched off, so the search has to include
        // inactive objects to find them.
        Assert.All(room.GetComponentsInChildren<AttackChangeObj>(includeInactive: true),
            change => Assert.False(change.GameObject.ActiveSelf));
        Assert.Equal(count, Test.roomList.Count(thing => thing.objectName == opened));
        Assert.All(Test.roomList.Where(thing => thing.objectName == opened), thing => Assert.True(thing.hpMax > 200));
    }

    /// <summary>
    /// The seven rooms repeat, so the index is (level - 1) % 7: level 8 gives 0, level 14 gives 6,
    /// and level 59 gives 58 % 7 = 2.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(14, 6)]
    [InlineData(59, 2)]
    public void Levels_past_the_seventh_build_the_rooms_again_in_turn(int level, int room)
    {
        using var run = SmallRoom(level);
        run.Step(3);
        Assert.Equal(TestRooms.All[room].Name, Test.viewObject!.Name);
        // Strength grows with the level; an hp that overflowed to infinity could not be beaten
        // down, so the highest level with a test is among the rows.
        Assert.True(Test.roomList.All(t => float.IsFinite(t.hpMax) && t.hpMax > 0));
    }

    [Fact]
    public void Passing_raises_the_level_once_clears_the_goal_and_goes_to_the_title_after_the_dialogs()
    {
        using var run = SmallRoom(3, maxMap: 3);
        run.Step(3).ToStart();
        var test = Test;
        BreakAll(test);
        run.Seconds(1);
        Assert.True(test.IsEnded);
        // Both the highest level and the level in play move from 3 to 4, and the pending challenge
        // is taken back so that the room does not start the test again.
        Assert.Equal((4, 4, SchoolLevel.NoChallenge), (SchoolLevel.MaxMap, SchoolLevel.MapLv, SchoolLevel.PendingChallenge));
        Assert.True(MissionDataManager.Instance.Goal(MissionManager.SchoolLvGoal)!.IsClear());
        Assert.Equal(Localizer.Localize("return_to_title"), run.Widget<PopupBase>("MiniDialog").ButtonText[0].Content);

        // A second report of the end changes nothing.
        SchoolLevel.MapLv = 2;
        // MapLv was put at 2 as a probe: a second pass would write it again, which an unchanged 4
        // would not reveal.
        test.Complete();
        test.Failed();
        Assert.Equal((4, 2), (SchoolLevel.MaxMap, SchoolLevel.MapLv));

        // The two dialogs share their names, so the body text tells them apart. Closing the first
        // brings up the second, and the title loads after that one is closed.
        run.Click("CloseButton").Seconds(1);
        Assert.Equal(Localizer.Localize("mission_dialog6"), run.Widget<PopupBase>("MiniDialog").Body!.Content);
        run.Click("CloseButton").Seconds(2);
        Assert.True(run.OnTitle());
    }

    [Fact]
    public void A_thing_knocked_out_of_the_room_counts_as_broken_so_the_room_can_still_be_cleared()
    {
        using var run = SmallRoom(1);
        run.Step(3).ToStart();
        var test = Test;
        var lost = test.roomList[0];
        lost.Transform.Position = new Vector3(0, -50, 0);
        run.Step(2);
        Assert.Equal(1, test.breakNum);
        BreakAll(test);
        run.Step(2);
        // The equality is exact: the lost thing, already counted, must not be counted again when
        // BreakAll goes through the room.
        Assert.Equal((true, test.breakNumMax), (test.IsEnded, test.breakNum));
        Assert.Equal(2, SchoolLevel.MaxMap);
    }

    [Fact]
    public void On_the_pad_passing_announces_the_bomb_of_that_level()
    {
        using var run = SmallRoom(1, beforeLoad: () => ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH);
        run.Step(3).ToStart();
        var bomb = MaxLvChallenge.AnnouncedBomb(1)!;
        Assert.Equal(1, bomb.power);
        Assert.Equal(bomb.power + 1, bomb.cost);
        BreakAll(Test);
        run.Seconds(1);
        // The first dialog says "ok" here instead of "return_to_title", because the bomb's dialog
        // still follows it.
        Assert.Equal(Localizer.Localize("ok"), run.Widget<PopupBase>("MiniDialog").ButtonText[0].Content);
        run.Click("CloseButton").Seconds(1);
        Assert.Contains(bomb.ItemName, run.Widget<PopupBase>("MiniDialog").Body!.Content);
    }

    [Fact]
    public void The_last_break_in_the_frame_that_reaches_zero_fails_and_the_retry_runs_the_same_test()
    {
        using var run = SmallRoom(2);
        run.Step(3).ToStart();
        var test = Test;
        BreakAll(test, leave: 1);
        // The text has one decimal, so this stops once it reads 0.0, with at most a fraction of a
        // second to go.
        while (Shown(test) > 0.05f)
            run.Step();
        var last = test.roomList.First(t => !t.isDestroy);
        while (!test.IsEnded)
        {
            // The blow comes before the step, so the break and the end of time meet in one frame.
            // Failure has to win: the highest level stays 2, and the challenge stays pending for
            // the retry.
            AttackCollider.Attack(Player.Data, 1e30f, last, 0);
            run.Step();
        }
        Assert.Equal("00.0\r\n", test.timerText!.Content);
        Assert.Equal((2, 2), (SchoolLevel.MaxMap, SchoolLevel.PendingChallenge));
        Assert.NotNull(run.Widget("MiniSelectPopup"));

        run.Seconds(1).Click("CloseButton").Seconds(2);
        // The retry loads the scene again, so a new instance must have taken the level from the
        // pending challenge.
        Assert.NotSame(test, Test);
        Assert.True(Test.isMaxLvChallenge);
        Assert.Equal(2, Test.maxLvChallengeLv);
    }

    [Fact]
    public void Knocked_out_in_the_test_offers_no_revival_only_the_failure()
    {
        using var run = SmallRoom(1);
        run.Step(3).ToStart();
        var player = Player.Data!;
        player.hp = 1;
        player.Damage(1e9f, Test.roomList[0]);
        run.Step(2);
        Assert.True(Test.IsEnded);
        Assert.Null(run.Scene.Roots.FirstOrDefault(r => r.GetComponentInChildren<PopupBase>()?.Name == Player.DeadPopupName));
        Assert.NotNull(run.Widget("MiniSelectPopup"));
        Assert.Equal(1, SchoolLevel.MaxMap);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_in_the_test_throws_a_bomb_and_leaves_the_pause_button_and_the_clock_alone(bool console)
    {
        using var run = SmallRoom(1, beforeLoad: () => ConfigAsset.Instance.mode = console
            ? ConfigAsset.Mode.SWITCH : ConfigAsset.Mode.NORMAL);
        run.Step(3).ToStart();
        // The counter has to be in place before the key is pressed, or the throw would be missed.
        var thrown = TakenPressTests.CountThrows();
        // The arrows turn the camera on the console and push a selection about on the phone: neither may land on
        // the pause button, where Enter would press it.
        run.Press(Key.Right).Press(Key.Up).Seconds(0.2f);
        run.Press(Key.Enter).Seconds(0.5f);
        var shown = Shown(Test);
        run.Seconds(1);
        Assert.Equal(1, thrown());
        Assert.NotEqual("PauseButton", run.App.Ui.Selected?.Name);
        // A paused clock would show no change. The extra 0.01 absorbs the rounding of the two
        // parsed texts.
        Assert.InRange(Shown(Test), shown - 1.01f, shown - 0.5f);
    }

    [Fact]
    public void Pausing_or_any_dialog_stops_the_clock_carrying_on_resumes_it_and_the_title_abandons_the_test()
    {
        using var run = SmallRoom(1);
        run.Step(3).ToStart().Seconds(1);
        var test = Test;
        run.Click("PauseButton").Seconds(1);
        var paused = Shown(test);
        run.Seconds(3);
        Assert.Equal(paused, Shown(test));
        run.Click("CloseButton").Seconds(1);
        // Less than the full second may have run, since closing the popup takes part of it.
        Assert.InRange(Shown(test), paused - 1.01f, paused - 0.5f);

        PopupManager.ShowMiniDialog("mission_dialog1");
        // Read without a step in between: the clock has to stand still from the moment the dialog
        // is up.
        var held = Shown(test);
        run.Seconds(2);
        Assert.Equal(held, Shown(test));
        run.Click("CloseButton").Seconds(1);

        run.PadPress(PadButton.Select).Seconds(1);
        Assert.NotNull(run.Widget("MiniSelectPopup"));
        // Everything is broken behind the open popup, yet leaving for the title must not count as
        // a pass: the highest level stays 1.
        BreakAll(test);
        run.Click("ChoiceButton").Seconds(2);
        Assert.True(run.OnTitle());
        Assert.Equal(1, SchoolLevel.MaxMap);
    }
}
