namespace Zandrovix.Game.Services;

/// <summary>
/// The one way the game reports usage events to the two analytics services, and the keeper of a few counters in
/// the save store (rewards granted, minutes and days played) whose milestones are events too.
/// </summary>
public sealed class EventLog
{
    public const string reward = "ad_reward";
    public const string banner = "ad_banner";
    public const string mrec = "ad_mrec";
    public const string playTime = "play_time";
    public const string playDay = "play_day";
    const string CountParameter = "count";

    public static readonly int[] logTime = [5, 10, 15, 30, 60, 90, 120, 180, 300, 600];
    public static readonly int[] logDay = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 15, 20, 25, 30];

    public static EventLog Instance => App.Current.Service(() => new EventLog());

    static EventAnalytics First => EventAnalytics.Current;
    static CustomEventAnalytics Second => CustomEventAnalytics.Current;

    public void LogEvent(string name) => First.LogEvent(name);

    public void LogEvent(string name, string parameterName, int parameterValue)
    {
        First.LogEvent(name, parameterName, parameterValue);
        Second.TrackCustomEvent(name, ParseEventValues(new Dictionary<string, object> { [parameterName] = parameterValue }));
    }

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        First.LogEvent(name, parameterName, parameterValue);

    /// <summary>Every pair as "name=value;", in the dictionary's order.</summary>
    public static string ParseEventValues(IDictionary<string, object> values) =>
        string.Concat(values.Select(pair => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}={1};",
            pair.Key, pair.Value)));

    public void AdRewardVideo(string name) => Count(reward, name);
    public void AdRewardVideo() => Count(reward);
    public void AdBanner(string name) => Count(banner, name);
    public void AdBanner() => Count(banner);
    public void AdMrec(string name) => Count(mrec, name);
    public void AdMrec() => Count(mrec);

    public void PlayTime(int num) => Milestones(playTime, logTime, num);

    public void PlayDay(int num) => Milestones(playDay, logDay, num);

    /// <summary>Counts one at a place, then one in total, sending each new count.</summary>
    void Count(string prefix, string place)
    {
        var key = prefix + "_" + place;
        var count = PlayerPrefsEx.GetInt(key, 0) + 1;
        PlayerPrefsEx.SetInt(key, count);
        LogEvent(key, CountParameter, count);
        Count(prefix);
    }

    void Count(string prefix)
    {
        var count = PlayerPrefsEx.GetInt(prefix, 0) + 1;
        PlayerPrefsEx.SetInt(prefix, count);
        LogEvent(prefix, CountParameter, count);
    }

    /// <summary>Adds to a counter, sending an event for every milestone that the addition crosses.</summary>
    void Milestones(string counter, int[] milestones, int num)
    {
        if (num == 0)
            return;
        var before = PlayerPrefsEx.GetInt(counter, 0);
        foreach (var milestone in milestones)
            if (before < milestone && milestone <= before + num)
                LogEvent(counter + "_" + milestone.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PlayerPrefsEx.SetInt(counter, before + num);
    }
}
