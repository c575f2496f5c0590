namespace Zandrovix.Game;

public sealed partial class PlayerData
{
    public const string PowerFamily = "item_power";
    public const string RangeFamily = "item_range";
    public const string SpeedFamily = "item_speed";
    /// <summary>Unlimited jumps; the jump reads it with <see cref="IsActivePower"/>.</summary>
    public const string JumpPower = "item_jump_1";

    // The keys of each family.
    const string Power1 = PowerFamily + "_1", Power2 = PowerFamily + "_2";
    const string Range1 = RangeFamily + "_1", Range2 = RangeFamily + "_2";
    const string Speed1 = SpeedFamily + "_1";

    /// <summary>When a timed power ends; a power never bought, or a text that is not a time, has already ended.</summary>
    public DateTime GetPower(string key)
    {
        if (powerTimeDic.TryGetValue(key, out var expiry))
            return expiry;
        var now = DateTime.Now;
        var text = PlayerPrefsEx.GetString(key, "");
        expiry = text.Length == 0 ? now : SaveDates.Parse(text, now);
        powerTimeDic[key] = expiry;
        return expiry;
    }

    /// <summary>A purchase's new expiry, for a key already read in this run; others read the stored text later.</summary>
    public void SetPowerTime(string key, DateTime expiry)
    {
        if (powerTimeDic.ContainsKey(key))
            powerTimeDic[key] = expiry;
    }

    public bool IsActivePower(string key) => GetPower(key) > DateTime.Now;

    /// <summary>
    /// The combined effect of a family of timed powers: the drop factor of "item_power", the percent of extra range
    /// of "item_range", the walk speed factor of "item_speed"; 0 for any other family.
    /// </summary>
    public float ActivePower(string? family)
    {
        switch (family)
        {
            case PowerFamily:
                return (IsActivePower(Power1), IsActivePower(Power2)) switch
                {
                    (true, true) => 6,
                    (false, true) => 3,
                    (true, false) => 2,
                    _ => 1,
                };
            case RangeFamily:
                return (IsActivePower(Range1) ? 10 : 0) + (IsActivePower(Range2) ? 40 : 0);
            case SpeedFamily:
                return IsActivePower(Speed1) ? 1.25f : 1;
            default:
                return 0;
        }
    }

    /// <summary>
    /// Forgets what was read from the save and follows the save now there: after a take-over or a wipe, the timed
    /// powers and the enchantments are the new save's, and a wiped save owns the first weapon and armour again.
    /// </summary>
    public void Reload()
    {
        powerTimeDic.Clear();
        reportedIds.Clear();
        (basePowerLv, baseDefenseLv) = (-1, -1);
        Initialize();
        Equip();
    }
}
