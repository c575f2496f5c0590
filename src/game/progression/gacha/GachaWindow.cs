using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The phone edition's draw allowance: three draws in each half-day window of local time, the day window from 05:00
/// to 17:00 and the night window from 17:00 to 05:00. The count and the time of the last draw are kept on the
/// device, and a draw made before the present window began no longer counts.
/// </summary>
public sealed class GachaWindow
{
    public const int DrawsPerWindow = 3;
    const int DayStartHour = 5, NightStartHour = 17;

    public static GachaWindow Instance => App.Current.Service(() => new GachaWindow());

    /// <summary>The local clock; tests set their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>The window holding <paramref name="time"/>: its start, inclusive, and its end.</summary>
    public static (DateTime Start, DateTime End) Of(DateTime time)
    {
        var today = time.Date;
        if (time.Hour >= DayStartHour && time.Hour < NightStartHour)
            return (today.AddHours(DayStartHour), today.AddHours(NightStartHour));
        return time.Hour < DayStartHour
            ? (today.AddDays(-1).AddHours(NightStartHour), today.AddHours(DayStartHour))
            : (today.AddHours(NightStartHour), today.AddDays(1).AddHours(DayStartHour));
    }

    /// <summary>Draws made in the present window; a count left from an earlier window is cleared first.</summary>
    public int Used()
    {
        var data = SaveData.Instance;
        if (data.GachaTime < Of(Now).Start)
            data.GachaCnt = 0;
        return data.GachaCnt;
    }

    /// <summary>Three or more used: a count above three, from an older version or a damaged store, refuses too.</summary>
    public bool IsSpent => Used() >= DrawsPerWindow;

    /// <summary>The draw button's words: the draws left, or the time until the window ends.</summary>
    public string ButtonText()
    {
        var used = Used();
        if (used < DrawsPerWindow)
            return Localizer.Localize("gacha_run") + " " + (DrawsPerWindow - used).ToString(CultureInfo.InvariantCulture)
                + "/" + DrawsPerWindow.ToString(CultureInfo.InvariantCulture);
        var left = Of(Now).End - Now;
        return string.Format(CultureInfo.InvariantCulture, Localizer.Localize("gacja_time"),
            left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture));
    }

    /// <summary>Counts one draw now.</summary>
    public void Count()
    {
        var data = SaveData.Instance;
        data.GachaCnt = Used() + 1;
        data.GachaTime = Now;
    }
}
