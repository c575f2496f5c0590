/*
 * Checks EventLog by reading back the JSON lines that analytics writes into the run's data folder.
 * A line is told apart by the property it has, "event" or "custom_event", and the helpers filter
 * on that. Counters live in PlayerPrefsEx, so the tests seed them there before the call and read
 * them back afterwards.
 */
using System.Text.Json;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Services;

public class EventLogTests
{
    static List<JsonElement> Lines(TestRun run) =>
        [.. File.ReadAllLines(Path.Combine(run.DataFolder, AnalyticsFile.FileName)).Select(line => JsonDocument.Parse(line).RootElement)];

    static List<string> Events(TestRun run) =>
        [.. Lines(run).Where(line => line.TryGetProperty("event", out _)).Select(line => line.GetProperty("event").GetString()!)];

    /// <summary>
    /// Going from 8 to 33 passes 10, 15 and 30, so one call sends three events. Adding 0 sends
    /// nothing, and play_day has no milestone at 11 but one at 12.
    /// </summary>
    [Theory]
    [InlineData("play_time", 8, 25, new[] { "play_time_10", "play_time_15", "play_time_30" }, 33)]
    [InlineData("play_time", 8, 0, new string[0], 8)]
    [InlineData("play_day", 10, 1, new string[0], 11)]
    [InlineData("play_day", 11, 1, new[] { "play_day_12" }, 12)]
    public void Counters_send_each_milestone_they_cross(string counter, int before, int add, string[] events, int after)
    {
        using var run = new TestRun();
        PlayerPrefsEx.SetInt(counter, before);
        if (counter == EventLog.playTime)
            EventLog.Instance.PlayTime(add);
        else
            EventLog.Instance.PlayDay(add);
        // The marker makes sure the file has an event line to read even when no milestone is
        // crossed, and shows that nothing else was sent.
        EventLog.Instance.LogEvent("marker");

        Assert.Equal([.. events, "marker"], Events(run));
        Assert.Equal(after, PlayerPrefsEx.GetInt(counter, -1));
    }

    [Fact]
    public void Rewards_are_counted_per_place_and_in_total_and_each_event_is_written_once()
    {
        using var run = new TestRun();
        EventLog.Instance.AdRewardVideo("gacha");
        EventLog.Instance.AdRewardVideo("gacha");

        var first = Lines(run).Where(line => line.TryGetProperty("event", out _))
            .Select(line => (line.GetProperty("event").GetString(), line.GetProperty("parameters").GetProperty("count").GetInt32()));
        // Each call writes the event of the place before the total, and both counts already
        // include the reward being reported.
        Assert.Equal([("ad_reward_gacha", 1), ("ad_reward", 1), ("ad_reward_gacha", 2), ("ad_reward", 2)], first);
        var second = Lines(run).Where(line => line.TryGetProperty("custom_event", out _))
            .Select(line => (line.GetProperty("custom_event").GetString(), line.GetProperty("values").GetString()));
        Assert.Equal([("ad_reward_gacha", "count=1;"), ("ad_reward", "count=1;"), ("ad_reward_gacha", "count=2;"),
            ("ad_reward", "count=2;")], second);
        Assert.Equal((2, 2), (PlayerPrefsEx.GetInt("ad_reward_gacha", 0), PlayerPrefsEx.GetInt("ad_reward", 0)));
        Assert.Equal("a=1;b=x;", EventLog.ParseEventValues(new Dictionary<string, object> { ["a"] = 1, ["b"] = "x" }));
    }
}
