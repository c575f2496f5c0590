/*
 * Tests small helpers: bit flags, parsing with defaults, typed reads from loose dictionaries,
 * version numbers and settings kept in the platform store. They differ in how they treat bad
 * input: some return the caller's default, some return zero, and IntParse also logs a line.
 */
using Zandrovix.Game.brenquitLib;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class UtilityTests
{
    [Fact]
    public void Flags_set_and_clear_bits_and_wrap_past_thirty_one()
    {
        IntFlg flags = 0;
        flags.SetFlg(3, true);
        Assert.Equal(8, flags.ToInt());
        flags.SetFlg(3, false);
        Assert.Equal(0, flags.ToInt());
        // Only the lowest five bits of the position count, so 35 lands on bit 3, and -1 below
        // reads bit 31. Bit 31 is the sign, so the number turns negative.
        flags.SetFlg(35, true);
        flags.SetFlg(31, true);
        Assert.True(flags.GetFlg(3) && flags.GetFlg(-1));
        Assert.Equal((int.MinValue | 8).ToString(System.Globalization.CultureInfo.InvariantCulture), flags.ToString());
    }

    /// <summary>
    /// The whole text must convert: "12a" is not read as 12, and "-3.5" is a float but no int.
    /// Bools ignore case, and null gives the default.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f, false)]
    [InlineData("-3.5", 0, -3.5f, false)]
    [InlineData("tRuE", 0, 0f, true)]
    [InlineData("12a", 0, 0f, false)]
    [InlineData(null, 0, 0f, false)]
    public void Tolerant_parsing_falls_back_to_the_default(string? text, int asInt, float asFloat, bool asBool)
    {
        Assert.Equal(asInt, Parse.ToInt(text, 0));
        Assert.Equal(asFloat, Parse.ToFloat(text, 0));
        Assert.Equal(asBool, Parse.ToBool(text, false));
    }

    [Fact]
    public void Dictionary_reads_and_authoring_parses_report_what_does_not_convert()
    {
        using var run = new TestRun();
        var lines = new List<string>();
        run.App.Log.AddSink(entry => lines.Add(entry.Text));
        var dic = new Dictionary<string, object?> { ["list"] = "1,x,3", ["n"] = 4.0, ["flag"] = "True", ["bad"] = "q" };

        // An item that does not convert becomes 0 in its place, so the others keep their
        // positions.
        Assert.Equal([1, 0, 3], DictionaryUtil.GetIntList("list", dic, []));
        Assert.Equal([9], DictionaryUtil.GetIntList("absent", dic, [9]));
        // The default of 7 is only for a missing key. A key that is present but unreadable, like
        // "q", gives 0.
        Assert.Equal((4, 0, 7), (DictionaryUtil.GetInt("n", dic, 7), DictionaryUtil.GetInt("bad", dic, 7),
            DictionaryUtil.GetInt("absent", dic, 7)));
        Assert.True(DictionaryUtil.GetBool("flag", dic, false));
        Assert.Equal("q", DictionaryUtil.GetString("bad", dic, ""));

        Assert.Equal(5, "12a".IntParse(5));
        Assert.Equal(2.5f, "2.5".FloatParse(0));
        // The single line shows that the failed dictionary reads above were not logged.
        Assert.Equal(["Failed intParse 12a"], lines);
    }

    [Fact]
    public void Versions_fold_into_one_number_and_the_first_run_is_remembered()
    {
        using var run = new TestRun();
        // Each part gets two decimal digits: 1 * 10000 + 2 * 100 + 3.
        Assert.Equal(10203, VersionSave.GetVersionNum("1.2.3"));
        Assert.True(VersionSave.IsFirstPlay());
        VersionSave.Save();
        Assert.False(VersionSave.IsFirstPlay());
        Assert.Equal(VersionSave.NowVersion(), VersionSave.LoadFirst());
    }

    [Fact]
    public void Device_settings_live_in_the_platform_store()
    {
        using var run = new TestRun();
        var prefs = run.App.Devices.Preferences;
        Assert.True(Vibrate.isVibrate);
        Vibrate.isVibrate = false;
        // The default of 1 would show if the setting had not been stored, so the 0 was really
        // written.
        Assert.Equal(0, prefs.GetInt("vibrate", 1));

        SaveData.Instance.ShadowView = true;
        var period = new DateTime(2024, 5, 6, 7, 8, 9);
        SaveData.Instance.GachaTime = period;
        Assert.Equal((1, period), (prefs.GetInt("shadow_view"), SaveData.Instance.GachaTime));
        prefs.SetString("gacha_time", "not a date");
        // A stored text that is no date reads as the present time; the minute of tolerance covers
        // the time between the two clock readings.
        Assert.True(Math.Abs((SaveData.Instance.GachaTime - DateTime.Now).TotalMinutes) < 1);
    }
}
