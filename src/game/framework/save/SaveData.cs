using System.Globalization;
using Zandrovix.Game.BrenquitSave;

namespace Zandrovix.Game;

/// <summary>The device-local settings kept in the platform preferences store rather than the save file.</summary>
public sealed class SaveData
{
    public static SaveData Instance => App.Current.Service(() => new SaveData());

    public SaveManager save => SaveManager.Instance;

    public bool ShadowView
    {
        get => save.GetInt("shadow_view", 0) == 1;
        set => save.SetInt("shadow_view", value ? 1 : 0);
    }

    public bool NonSupportComputeShaders
    {
        get => save.GetInt("non_support_compute_shaders", 0) == 1;
        set => save.SetInt("non_support_compute_shaders", value ? 1 : 0);
    }

    public int GachaCnt
    {
        get => save.GetInt("gacha_cnt", 0);
        set => save.SetInt("gacha_cnt", value);
    }

    /// <summary>The start of the gacha period; the present moment when none is stored or the text does not parse.</summary>
    public DateTime GachaTime
    {
        get => SaveDates.Parse(save.GetString("gacha_time", ""), DateTime.Now);
        set => save.SetString("gacha_time", SaveDates.Format(value));
    }

    public string PreNotice
    {
        get => save.GetString("preNotice", "");
        set => save.SetString("preNotice", value);
    }
}

/// <summary>Dates as the stores keep them: the invariant culture's general date-time text.</summary>
public static class SaveDates
{
    public static string Format(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    public static DateTime Parse(string? text, DateTime fallback) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : fallback;
}
