using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

public sealed partial class MissionManager
{
    public const string LoginTimeKey = "data_login_time";

    /// <summary>Seconds between two looks at the play time.</summary>
    public const float PlayTimeStepSeconds = 10;

    /// <summary>The most minutes one look credits, so that a long suspension counts for little.</summary>
    public const int MaxMinutesPerStep = 5;

    static readonly TimeSpan FirstLoginBack = new(1, 1, 1, 1);

    /// <summary>Checks the daily login against the server's clock: a new server day counts and resets the dailies.</summary>
    public void Login() => GetTime(OnServerTime);

    /// <summary>Waits for the server's clock, however long it keeps retrying, on a host kept across scene loads.</summary>
    public void GetTime(Action<DateTime> onComplete) => CoroutineRunnner.RunStatic(GetTimeIE(onComplete), "GetTime");

    static IEnumerator GetTimeIE(Action<DateTime> onComplete)
    {
        var clock = NetTime.Instance;
        clock.Initialize();
        while (!clock.isGet)
            yield return null;
        onComplete(clock.netTime);
    }

    void OnServerTime(DateTime now)
    {
        var fallback = (DateTime.Now - FirstLoginBack).ToString(CultureInfo.InvariantCulture);
        var text = PlayerPrefsEx.GetString(LoginTimeKey, fallback);
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var previous))
            previous = DateTime.Parse(fallback, CultureInfo.InvariantCulture);
        if (now.Date != previous.Date)
        {
            Log.Info("日付が変わった");
            AddLoginNum(1);
            foreach (var day in Table.dayDatas)
                day.DeleteMission();
        }
        else
            Log.Info(string.Format(CultureInfo.InvariantCulture, "日付が変わってない now{0} preTime{1}", now, previous));
        PlayerPrefsEx.SetString(LoginTimeKey, now.ToString(CultureInfo.InvariantCulture));
    }

    IEnumerator PlayTime()
    {
        var clock = MissionHooks.Current;
        var start = clock.Now();
        var counted = 0;
        while (true)
        {
            yield return Wait.Seconds(PlayTimeStepSeconds);
            var minutes = (int)(clock.Now() - start).TotalMinutes;
            AddPlayTime(Math.Min(minutes - counted, MaxMinutesPerStep));
            counted = minutes;
        }
    }
}
