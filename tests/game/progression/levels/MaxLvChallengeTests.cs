using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Game.Progression.Levels.LevelTestFixture;

namespace Zandrovix.Tests.Game.Progression.Levels;

public class MaxLvChallengeTests
{
    [Fact]
    public void The_test_builds_the_levels_room_strengthened_and_counts_down_before_its_clock_runs()
    {
        using var run = SmallRoom(level: 2);
        run.Step(4);
        var test = Test;
        Assert.True(test.isMaxLvChallenge);
        Assert.Equal(TestRooms.All[1].Name, test.viewObject!.Name);
        Assert.True(test.breakNumMax >= 8, $"{test.breakNumMax} objects");
        Assert.All(test.roomList, thing => Assert.Equal((607.5f, 20.25f), (thing.hpMax, thing.defense)));
        Assert.Equal("75.0\r\n", test.timerText!.Content);
        Assert.True(Player.Data!.isStop, "the player waits for the countdown");
        run.ToStart();
        Assert.False(Player.Data!.isStop);
        Assert.Equal("", test.countdownText!.Content);
        run.Seconds(2);
        Assert.InRange(float.Parse(test.timerText!.Content, System.Globalization.CultureInfo.InvariantCulture), 72.5f, 73.5f);
    }
}
