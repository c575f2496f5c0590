using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Game.Progression.Levels.LevelTestFixture;

namespace Zandrovix.Tests.Game.Progression.Levels;

/// <summary>Every test room played through by the scripted player on the pad, with the gear a player has by then.</summary>
public class TestRoomClearTests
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
        new ScriptedPlayer(run).Clear(test.roomList, MaxLvChallenge.limitTime + 5, () => test.IsEnded);

        var left = float.Parse(test.timerText!.Content, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(test.IsEnded && test.breakNum == test.breakNumMax,
            $"{gear.Weapon} Lv {gear.Lv}: {test.breakNum}/{test.breakNumMax} broken, {left} s left; standing: "
            + string.Join(", ", test.roomList.Where(t => !t.isDestroy).Select(t => $"{t.Name} at {t.Transform.Position}")));
        Assert.True(left > 0);
        Assert.Equal((level + 1, level + 1), (SchoolLevel.MaxMap, SchoolLevel.MapLv));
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
