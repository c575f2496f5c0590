using Xunit.Abstractions;
using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Game.Progression.Levels.LevelTestFixture;

namespace Zandrovix.Tests.Game.Progression.Levels;

/// <summary>Every test room played through by the scripted player on the pad, with the gear a player has by then.</summary>
public class TestRoomClearTests(ITestOutputHelper output)
{
    /// <summary>One economy run for the class: the gear that the steady player holds when each test is passed.</summary>
    static readonly Lazy<Economy.Result> Run = new(Economy.Play);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Each_room_is_cleared_in_time_with_the_gear_the_economy_run_has_at_its_level(int level)
    {
        Assert.True(Run.Value.GearAt.TryGetValue(level, out var gear), $"the economy run stops at level {Run.Value.Reached}");
        using var run = SmallRoom(level, gear: [(gear.Weapon, gear.Lv)]);
        run.Step(3);
        var test = Test;
        Assert.Equal(TestRooms.All[level - 1].Name, test.viewObject!.Name);
        run.ToStart();
        var pace = level <= HumanPaceLevels ? HumanSwingSeconds : 0;
        new ScriptedPlayer(run, pace).Clear(test.roomList, MaxLvChallenge.limitTime + 5, () => test.IsEnded);

        var left = float.Parse(test.timerText!.Content, System.Globalization.CultureInfo.InvariantCulture);
        output.WriteLine($"level {level}: {gear.Weapon} Lv {gear.Lv}, {test.breakNumMax} things, {left} s left");
        Assert.True(test.IsEnded && test.breakNum == test.breakNumMax,
            $"{gear.Weapon} Lv {gear.Lv}: {test.breakNum}/{test.breakNumMax} broken, {left} s left; standing: "
            + string.Join(", ", test.roomList.Where(t => !t.isDestroy).Select(t => $"{t.Name} at {t.Transform.Position}")));
        Assert.True(left > 0);
        Assert.Equal((level + 1, level + 1), (SchoolLevel.MaxMap, SchoolLevel.MapLv));
    }

    /// <summary>
    /// The rooms a new player meets first are played at a person's pace, a tap at a time and re-aiming after each
    /// break; the later ones, taken with gear well beyond what they need, at the game's own pace.
    /// </summary>
    const int HumanPaceLevels = 3;

    /// <summary>A tap of the swing key as often as the economy's steady player swings, in seconds.</summary>
    const float HumanSwingSeconds = 0.7f;

    /// <summary>The share of the limit that the first room may take at that pace: the rest is a person's slack.</summary>
    const float FirstRoomShare = 0.6f;

    /// <summary>The range power that the god stone's goal offers first.</summary>
    const string RangePower = PlayerData.RangeFamily + "_1";

    /// <summary>
    /// The goals before "reach school level 2" leave the wooden mallet at Lv 2, and at best one level of the shop's
    /// attack and the god stone's first range power. The shop's goal clears at the first press even when the gold falls
    /// short and the range power lasts ten minutes, so the bare mallet must do too. The menu stays shut while that goal
    /// is open: nothing else is to hand.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_player_with_only_the_goal_chains_gear_clears_the_first_room_at_a_human_pace(bool powerUp, bool range)
    {
        using var run = SmallRoom(1, gear: [("wood_hammer", 2)], beforeLoad: () =>
        {
            if (powerUp)
                PowerUpSteps.SetLevel(PowerUpSteps.BaseAttack, 1);
            if (range)
            {
                var expiry = DateTime.Now.AddMinutes(10);
                PlayerPrefsEx.SetString(RangePower, SaveDates.Format(expiry));
                PlayerData.Instance.SetPowerTime(RangePower, expiry);
            }
        });
        run.Step(3);
        var test = Test;
        Assert.Equal(TestRooms.All[0].Name, test.viewObject!.Name);
        Assert.Empty(test.viewObject.GetComponentsInChildren<AttackChangeObj>(includeInactive: true));
        Assert.DoesNotContain(test.roomList, thing => thing is Human);
        run.ToStart();
        new ScriptedPlayer(run, HumanSwingSeconds).Clear(test.roomList, MaxLvChallenge.limitTime + 5, () => test.IsEnded);

        var left = float.Parse(test.timerText!.Content, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(test.IsEnded && test.breakNum == test.breakNumMax, $"{test.breakNum}/{test.breakNumMax} broken");
        Assert.True(left >= MaxLvChallenge.limitTime * (1 - FirstRoomShare),
            $"attack {PlayerData.GetAt()}: cleared with {left} s left of {MaxLvChallenge.limitTime}");
        Assert.Equal(2, SchoolLevel.MaxMap);
    }

    [Fact]
    public void The_starter_lectern_cannot_pass_the_level_5_test_and_the_level_stays()
    {
        using var run = SmallRoom(5);
        run.Step(3);
        var test = Test;
        run.ToStart();
        new ScriptedPlayer(run).Clear(test.roomList, MaxLvChallenge.limitTime + 5, () => test.IsEnded);

        Assert.True(test.IsEnded);
        Assert.Equal(0, test.breakNum);
        Assert.Equal("00.0\r\n", test.timerText!.Content);
        Assert.Equal((5, 5), (SchoolLevel.MaxMap, SchoolLevel.PendingChallenge));
        Assert.NotNull(run.Widget("MiniSelectPopup"));
    }
}
