/*
 * Tests which save file is loaded when several exist or some are damaged, what a failed write
 * leaves behind, the saving indicator, and the console edition that keeps values in the platform
 * store. The tests lay files into a folder before TestRun starts on it, then read values through
 * PlayerPrefsEx. Files are tried in the order legacy file, save file, backup, and one with
 * unreadable content is copied aside under a ".damaged-" name. Writes finish in the background, so
 * Written has to follow Save before a test looks at files or events.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class SaveFileTests
{
    /// <summary>
    /// The files must exist before a TestRun opens the folder, so this only prepares the folder and
    /// leaves starting the run to the caller.
    /// </summary>
    static string NewFolder(params (string Name, string Text)[] files)
    {
        var folder = TestRun.NewFolder();
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(folder, name), text);
        return folder;
    }

    /// <summary>A save as earlier versions wrote it: under the key that the build setting still names by default.</summary>
    static string Legacy(string plain) => LegacyCipher.Encipher(plain, LegacyCipher.Key("Zx7q", "headless"));

    const string Backup = SaveStore.SaveFileName + SaveStore.BackupSuffix;

    /// <summary>
    /// Of the five entries two are usable. "broken" has no fields, "x" is no integer and
    /// System.Color is not a known type; these are dropped one by one without losing the entries
    /// after them.
    /// </summary>
    [Fact]
    public void A_damaged_save_loads_what_it_can_and_is_copied_aside_first()
    {
        const string damaged =
            "gold : 12 : System.Single ; broken ; n : x : System.Int32 ; c : 1 : System.Color ; MapLv : 4 : System.Int32";
        using var run = new TestRun(NewFolder((SaveStore.SaveFileName, damaged), (Backup, "MapLv : 1 : System.Int32")));

        // MapLv is 4 and not the backup's 1: a save with some readable entries is still used, and
        // the backup is left alone.
        Assert.Equal((12f, 4), (PlayerPrefsEx.GetFloat("gold", 0), PlayerPrefsEx.GetInt("MapLv", 0)));
        Assert.False(PlayerPrefsEx.HasKey("n") || PlayerPrefsEx.HasKey("c"));
        var aside = Assert.Single(run.Damaged());
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(run.DataFolder, aside)));
        Assert.True(run.App.Log.Errors > 0, "an unknown type name is an error line");
    }

    /// <summary>
    /// In the first case the save file is garbage and the backup's 9 is loaded. In the second the
    /// legacy file is garbage and a good save file is added, so its 5 comes before the backup's 9.
    /// </summary>
    [Theory]
    [InlineData(SaveStore.SaveFileName, "\0\0\0 garbage with no entry")]
    [InlineData(SaveStore.LegacyFileName, "this is not base64 of a cipher text")]
    public void A_file_with_nothing_readable_gives_way_to_the_next(string name, string garbage)
    {
        var files = new List<(string, string)> { (name, garbage), (Backup, "MapLv : 9 : System.Int32") };
        if (name == SaveStore.LegacyFileName)
            files.Add((SaveStore.SaveFileName, "MapLv : 5 : System.Int32"));
        using var run = new TestRun(NewFolder([.. files]));

        Assert.Equal(name == SaveStore.LegacyFileName ? 5 : 9, PlayerPrefsEx.GetInt("MapLv", 0));
        // A legacy file that could not be read does not count as having been read.
        Assert.False(PlayerPrefsEx.WasReadPlayerPrefsFileEncrypted());
        Assert.StartsWith(name + ".damaged-", Assert.Single(run.Damaged()));
    }

    /// <summary>
    /// A readable legacy file wins over a save file beside it, so MapLv is 7 and not 1. It is
    /// deleted once its values have been written to the save file.
    /// </summary>
    [Fact]
    public void A_legacy_save_is_read_and_removed_by_the_first_write()
    {
        using var run = new TestRun(NewFolder(
            (SaveStore.LegacyFileName, Legacy("MapLv : 7 : System.Int32 ; ID : abc : System.String")),
            (SaveStore.SaveFileName, "MapLv : 1 : System.Int32")));

        Assert.True(PlayerPrefsEx.WasReadPlayerPrefsFileEncrypted());
        Assert.Equal((7, "abc"), (PlayerPrefsEx.GetInt("MapLv", 0), PlayerPrefsEx.GetString("ID", "")));
        PlayerPrefsEx.Save(true);
        run.Written();
        Assert.False(File.Exists(Path.Combine(run.DataFolder, SaveStore.LegacyFileName)));
        Assert.Contains("MapLv : 7", File.ReadAllText(run.SaveFile()));
    }

    [Fact]
    public void A_failed_write_keeps_the_store_changed_shows_nothing_and_keeps_values_on_the_device()
    {
        using var run = new TestRun();
        // A directory in the place of the save file makes the write fail.
        Directory.CreateDirectory(run.SaveFile());
        var saved = 0;
        PlayerPrefsEx.Store.Saved += () => saved++;
        var view = run.Spawn(new GameObject("indicator")).AddComponent<SaveView>();

        PlayerPrefsEx.SetInt("MapLv", 2);
        PlayerPrefsEx.Save();
        run.Written();

        Assert.Equal(0, saved);
        Assert.False(view.isView);
        // The changes stay marked as unsaved, so a later Save tries them again.
        Assert.True(PlayerPrefsEx.hashTableChanged && PlayerPrefsEx.IsNormalSave);
        // After the failure, values that are set also go to the device preferences, where they can
        // be read back at once.
        PlayerPrefsEx.SetInt("MapLv", 3);
        PlayerPrefsEx.SetString("ID", "kept");
        Assert.Equal((3, "kept"), (run.App.Devices.Preferences.GetInt("MapLv"), run.App.Devices.Preferences.GetString("ID")));

        // With the directory gone the same path can be written. Only this success raises Saved and
        // shows the indicator.
        Directory.Delete(run.SaveFile());
        PlayerPrefsEx.Save();
        run.Written();
        Assert.Equal(1, saved);
        Assert.True(view.isView);
    }

    /// <summary>
    /// Counted from the first View, 0.5 s is about half way in, 2.5 s is fully shown, 4.5 s is
    /// about half way out and 5.3 s is over. If the second View restarted the run, it would still
    /// be near full at 4.5 s and the range check would fail.
    /// </summary>
    [Fact]
    public void The_indicator_fades_in_holds_and_fades_out_once_however_often_it_is_asked()
    {
        using var run = new TestRun();
        var view = run.Spawn(new GameObject("indicator")).AddComponent<SaveView>();
        run.Spawn(new GameObject("second")).AddComponent<SaveView>();
        run.Step();
        // The first indicator stays the shared instance although a second one was added.
        Assert.Same(view, SaveView.instance);

        SaveView.View();
        run.Seconds(0.5f);
        SaveView.View();
        Assert.InRange(view.Alpha, 0.4f, 0.6f);
        run.Seconds(2f);
        Assert.Equal(1f, view.Alpha);
        run.Seconds(2f);
        Assert.True(view.isView);
        Assert.InRange(view.Alpha, 0.3f, 0.7f);
        run.Seconds(0.8f);
        Assert.False(view.isView);
        Assert.Equal(0f, view.Alpha);
    }

    [Fact]
    public void The_console_edition_keeps_typed_values_in_the_platform_store()
    {
        string folder;
        using (var run = new TestRun())
        {
            folder = run.DataFolder;
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
            run.Spawn(new GameObject("start")).AddComponent<SaveConfig>();
            var prefs = run.App.Devices.Preferences;

            PlayerPrefsEx.SetFloat("wood1", 10);
            PlayerPrefsEx.SetBool("auto_quality", false);
            PlayerPrefsEx.SetString("ID", "abc");
            // This value is 1,099,511,627,776, too large for an int, so it shows that a long keeps
            // its full range.
            PlayerPrefsEx.SetLong("big", 1L << 40);
            // A bool is kept as an integer. The default of -1 tells a stored 0 from a missing key.
            Assert.Equal((10f, 0, "abc"), (prefs.GetFloat("wood1"), prefs.GetInt("auto_quality", -1), prefs.GetString("ID")));
            Assert.False(PlayerPrefsEx.GetBool("auto_quality", true));

            PlayerPrefsEx.Save();
            run.Written();
            Assert.Contains("\"ID\":\"abc\"", File.ReadAllText(Path.Combine(folder, PreferencesStore.FileName)));
            // Setting a value equal to the stored one does not mark the store as changed.
            PlayerPrefsEx.SetString("ID", "abc");
            Assert.False(PlayerPrefsEx.hashTableChanged);

            Assert.True(PlayerPrefsEx.HasKey("wood1"));
            PlayerPrefsEx.DeleteKey("wood1");
            Assert.False(PlayerPrefsEx.HasKey("wood1"));
            PlayerPrefsEx.Save();
            run.Written();
        }

        using var restarted = new TestRun(folder);
        // The mode is set before the first read, so that the reads below go to the platform store.
        // A 10 for "wood1" would mean that the deletion was not saved.
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        Assert.Equal(0f, PlayerPrefsEx.GetFloat("wood1", 0));
        Assert.Equal("abc", PlayerPrefsEx.GetString("ID", ""));
        Assert.Equal(1L << 40, PlayerPrefsEx.GetLong("big"));
    }
}
