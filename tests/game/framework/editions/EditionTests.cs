/*
 * Covers what differs between editions, namely objects, pictures and the version label, along with
 * the save record's JSON form and the trace hook. The edition tests set ConfigAsset.Instance.mode
 * after creating the run and before spawning or adding the component that reads it. The save tests
 * write to SwitchSave.Instance.saveDic and read JSON back through JsonSaveLoad.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework.Editions;

public class EditionTests
{
    /// <summary>
    /// A bare picture holder, so PlatformImage can be tested through IPictureElement without a real
    /// image.
    /// </summary>
    sealed class Frame : Component, IPictureElement
    {
        public string? Picture { get; set; }
    }

    /// <summary>
    /// The matching text holder, which lets VersionText write its line where the test can read it.
    /// </summary>
    sealed class Label : Component, ITextElement
    {
        public string Text { get; set; } = "";
    }

    [Theory]
    [InlineData(Edition.Phone, false)]
    [InlineData(Edition.Console, true)]
    public void The_edition_a_run_is_started_in_is_the_edition_the_game_plays(Edition edition, bool console)
    {
        var folder = TestRun.NewFolder();
        using var app = new App(new AppOptions { DataFolder = folder, Settings = new RunSettings { Edition = edition } });
        Assert.Equal(console, ConfigMode.IsSwitch());
    }

    [Theory]
    [InlineData(ConfigAsset.Mode.NORMAL, true, false)]
    [InlineData(ConfigAsset.Mode.SWITCH, false, true)]
    public void Each_edition_shows_its_own_objects_and_hides_the_others(ConfigAsset.Mode mode, bool phone, bool console)
    {
        using var run = new TestRun();
        ConfigAsset.Instance.mode = mode;
        var screen = new GameObject("screen");
        GameObject touchButtons = screen.AddChild("touch"), padHints = screen.AddChild("pad hints");
        GameObject china = screen.AddChild("china"), shared = screen.AddChild("shared");
        // The pad hints start hidden, so the console case proves that the component turns objects
        // on as well as off.
        padHints.SetActive(false);
        // Entries apply in order and a later one overrides an earlier one. "shared" is listed
        // under NORMAL and again under SWITCH, so in NORMAL the first entry shows it and the last
        // hides it; that is why its expected value equals the console flag.
        screen.AddComponent<PlatformChange>(change => change.settingList =
        [
            new() { mode = ConfigAsset.Mode.NORMAL, objs = [touchButtons, shared] },
            new() { mode = ConfigAsset.Mode.SWITCH, objs = [padHints] },
            new() { mode = ConfigAsset.Mode.CHINA, objs = [china] },
            new() { mode = ConfigAsset.Mode.SWITCH, objs = [shared] },
        ]);
        run.Spawn(screen);
        Assert.Equal((phone, console, false, console),
            (touchButtons.ActiveSelf, padHints.ActiveSelf, china.ActiveSelf, shared.ActiveSelf));

        screen.GetComponent<PlatformChange>()!.ViewAll();
        Assert.True(touchButtons.ActiveSelf && padHints.ActiveSelf && china.ActiveSelf);
    }

    [Theory]
    [InlineData(ConfigAsset.Mode.NORMAL, "ui/title_logo")]
    [InlineData(ConfigAsset.Mode.SWITCH, "ui/title_logo_pad")]
    public void A_picture_takes_the_last_setting_of_its_edition_and_keeps_its_own_without_one(
        ConfigAsset.Mode mode, string shown)
    {
        using var run = new TestRun();
        ConfigAsset.Instance.mode = mode;
        var logo = new GameObject("logo");
        logo.AddComponent<Frame>(p => p.Picture = "ui/title_logo");
        // Two entries match SWITCH and the later one wins. NORMAL has none, so the picture set on
        // the frame stays.
        logo.AddComponent<PlatformImage>(image => image.settingList =
        [
            new() { mode = ConfigAsset.Mode.SWITCH, sprite = "ui/old_logo" },
            new() { mode = ConfigAsset.Mode.SWITCH, sprite = "ui/title_logo_pad" },
            new() { mode = ConfigAsset.Mode.CHINA, sprite = "ui/title_logo_cn" },
        ]);
        run.Spawn(logo);
        Assert.Equal(shown, logo.GetComponent<Frame>()!.Picture);

        var fresh = new GameObject("fresh");
        fresh.AddComponent<Frame>(p => p.Picture = "ui/button");
        // FillSettings drafts the list from the object itself: the present picture goes to NORMAL,
        // and SWITCH gets an entry with null, still to be chosen.
        var filled = fresh.AddComponent<PlatformImage>();
        filled.FillSettings();
        Assert.Equal([(ConfigAsset.Mode.NORMAL, "ui/button"), (ConfigAsset.Mode.SWITCH, null)],
            filled.settingList.Select(s => (s.mode, s.sprite)));
    }

    [Theory]
    [InlineData(ConfigAsset.Mode.NORMAL, null)]
    [InlineData(ConfigAsset.Mode.SWITCH, "1.0.4")]
    public void The_version_label_shows_the_apps_version_or_the_console_editions_own(ConfigAsset.Mode mode, string? version)
    {
        using var run = new TestRun();
        ConfigAsset.Instance.mode = mode;
        var label = run.Spawn(new GameObject("version")).AddComponent<Label>();
        label.GameObject.AddComponent<VersionText>();
        run.Step();
        // A null version in the test data stands for the app's own version; only SWITCH expects a
        // fixed one.
        Assert.Equal("Version " + (version ?? VersionSave.AppVersion), label.Text);
        Assert.Matches(@"^\d+\.\d+\.\d+$", VersionSave.AppVersion);
    }

    [Fact]
    public void The_save_records_json_form_reads_back_all_four_types()
    {
        using var run = new TestRun();
        var save = SwitchSave.Instance;
        save.saveDic.Add("MapLv", 3);
        save.saveDic.Add("volume", 0.25);
        save.saveDic.Add("name", "Mika ] \"quoted\"");
        save.saveDic.Add("tutorial", true);
        // The key itself contains the bracket that parts name from type in the JSON, so
        // "odd]key]int" must be split at its last bracket.
        save.saveDic.Add("odd]key", -7);
        var json = save.ToJson();
        Assert.Contains("\"MapLv]int\":\"3\"", json);

        // Emptied first, so that the values checked below can only have come from the JSON.
        save.saveDic.Clear();
        var read = save.JsonSaveLoad(json);
        Assert.Equal((3, -7, 0.25f, "Mika ] \"quoted\"", true),
            (read.saveDataInt["MapLv"], read.saveDataInt["odd]key"], read.saveDataFloat["volume"],
                read.saveDataString["name"], read.saveDataBool["tutorial"]));
    }

    [Fact]
    public void Reading_a_save_record_skips_what_it_cannot_place_and_says_when_there_is_nothing()
    {
        using var run = new TestRun();
        var errors = run.Lines(LogLevel.Error);
        var save = SwitchSave.Instance;
        save.saveDic.Add("kept", 1);

        // Only two entries can be placed: "speed]double", kept as a float, and "kept]int", whose
        // bare number is accepted like a quoted one. The others have no type, an empty type, an
        // unknown type or text that is no integer, and are skipped without an error.
        var read = save.JsonSaveLoad(
            """{ "speed]double": "1.5", "plain": "2", "lv]": "3", "x]vec": "4", "lv]int": "many", "kept]int": 9 }""");
        Assert.Equal(1.5f, read.saveDataFloat["speed"]);
        Assert.Equal([("kept", 9)], read.saveDataInt.Select(p => (p.Key, p.Value)));
        Assert.Empty(read.saveDataString);
        Assert.Empty(errors);

        // Input without any record returns the present dictionary itself. The four inputs together
        // log three NoSaveData lines.
        foreach (var nothing in new[] { "", "{}", "[1, 2]", "not json" })
            Assert.Same(save.saveDic, save.JsonSaveLoad(nothing));
        Assert.Equal(Enumerable.Repeat(SwitchSave.NoSaveData, 3), errors);
        // The good read replaced 1 with 9, and the failed reads after it must not have wiped that
        // value.
        Assert.Equal(9, save.saveDic.saveDataInt["kept"]);
    }

    [Fact]
    public void The_trace_hook_names_its_caller_and_the_empty_services_exist()
    {
        using var run = new TestRun();
        SwitchLog.Log("AutoTest Finish");
        Assert.Equal(nameof(The_trace_hook_names_its_caller_and_the_empty_services_exist), SwitchLog.GetFuncMethodBase()?.Name);
        Assert.Same(Nex.Instance, Nex.Instance);
        Assert.NotNull(new Hello());
    }
}
