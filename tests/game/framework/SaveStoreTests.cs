/*
 * Tests the key-value store behind PlayerPrefsEx: its text format, how it converts and defaults on
 * reading, and when it writes. A test sets values, calls Save, waits with Written and then reads
 * the file, or starts a second TestRun on the same folder to load it again. An entry is key, value
 * and type name joined by " : ", and entries are joined by " ; ". A flag marks unsaved changes,
 * and Save depends on it.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class SaveStoreTests
{
    /// <summary>
    /// Holds plain separators, separators with spaces as the file itself uses them, and backslashes
    /// single and doubled in front of a separator, where a careless unescape would split the entry.
    /// </summary>
    const string Awkward = "a:b;c\\d \\; : ; \\\\:";

    [Fact]
    public void Values_of_every_type_with_separators_and_backslashes_survive_a_restart()
    {
        string folder;
        using (var run = new TestRun())
        {
            folder = run.DataFolder;
            PlayerPrefsEx.SetInt("int;:\\", -42);
            PlayerPrefsEx.SetFloat("float", 0.6f);
            PlayerPrefsEx.SetFloat("largest", float.MaxValue);
            PlayerPrefsEx.SetBool("bool : ;", true);
            PlayerPrefsEx.SetLong("long", long.MinValue);
            PlayerPrefsEx.SetString(Awkward, Awkward);
            PlayerPrefsEx.SetString("empty", "");
            PlayerPrefsEx.SetString("ends in a backslash\\", "\\");
            // No Written follows: ending the run has to finish the write by itself.
            PlayerPrefsEx.Save();
        }

        using var restarted = new TestRun(folder);
        Assert.Equal(-42, PlayerPrefsEx.GetInt("int;:\\", 0));
        Assert.Equal(0.6f, PlayerPrefsEx.GetFloat("float", 0));
        // A float is saved with seven significant digits, so float.MaxValue, 3.4028235E+38, comes
        // back slightly smaller.
        Assert.Equal(3.402823E+38f, PlayerPrefsEx.GetFloat("largest", 0));
        Assert.True(PlayerPrefsEx.GetBool("bool : ;", false));
        Assert.Equal(long.MinValue, PlayerPrefsEx.GetLong("long"));
        Assert.Equal(Awkward, PlayerPrefsEx.GetString(Awkward, "default"));
        // A stored empty string is a value of its own and does not give way to the default.
        Assert.Equal("", PlayerPrefsEx.GetString("empty", "default"));
        Assert.Equal("\\", PlayerPrefsEx.GetString("ends in a backslash\\", "default"));
        // Eight values were set. A key or value cut at a separator would change this count.
        Assert.Equal(8, PlayerPrefsEx.Store.Count);
    }

    /// <summary>
    /// Entries stand in the order they were set, with no separator after the last. Colon, semicolon
    /// and backslash get a backslash in front, while "|" stays as it is. The empty string leaves
    /// two spaces between its colons.
    /// </summary>
    [Fact]
    public void The_file_is_one_line_of_escaped_entries()
    {
        using var run = new TestRun();
        PlayerPrefsEx.SetInt("MapLv", 3);
        PlayerPrefsEx.SetString("hear", "27|57|13");
        PlayerPrefsEx.SetBool("auto_quality", true);
        PlayerPrefsEx.SetFloat("BGM_Volume", 0.5f);
        PlayerPrefsEx.SetString("odd", "a:b;c\\d");
        PlayerPrefsEx.SetString("blank", "");
        PlayerPrefsEx.Save();
        run.Written();

        Assert.Equal(
            "MapLv : 3 : System.Int32 ; hear : 27|57|13 : System.String ; auto_quality : True : System.Boolean ; " +
            "BGM_Volume : 0.5 : System.Single ; odd : a\\:b\\;c\\\\d : System.String ; blank :  : System.String",
            File.ReadAllText(run.SaveFile()));
        // Only the owner may read and write the file. Windows has no such mode to ask for.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(run.SaveFile()));
    }

    /// <summary>
    /// The cases are a line break at the end, a byte order mark at the start, a repeated key whose
    /// last value wins, empty entries that are skipped, and a fourth field that is ignored.
    /// </summary>
    [Theory]
    [InlineData("MapLv : 3 : System.Int32\r\n", "MapLv", "3")]
    [InlineData("\uFEFFMapLv : 3 : System.Int32", "MapLv", "3")]
    [InlineData("a : 1 : System.Int32 ; a : 2 : System.Int32", "a", "2")]
    [InlineData("x : 1.5 : System.Single ; ; ", "x", "1.5")]
    [InlineData("k : v : System.String : extra", "k", "v")]
    public void Loading_accepts_what_a_writer_could_leave(string file, string key, string expected)
    {
        var folder = TestRun.NewFolder();
        Directory.CreateDirectory(folder);
        // The encoding adds no byte order mark, so the only one written is that of the second
        // case.
        File.WriteAllText(Path.Combine(folder, SaveStore.SaveFileName), file, new System.Text.UTF8Encoding(false));

        using var run = new TestRun(folder);
        Assert.Equal(expected, PlayerPrefsEx.GetString(key, "none"));
    }

    /// <summary>
    /// Values are converted from their text: "12" reads as 12, while "tRUe" is no integer and gives
    /// the default. Missing keys differ by type: an int or long default is only returned, but a
    /// string default is also stored.
    /// </summary>
    [Fact]
    public void Reads_answer_by_the_stored_text_and_add_defaults_as_the_store_does()
    {
        using var run = new TestRun();
        // This key exists only in the platform store, not yet among the saved values.
        run.App.Devices.Preferences.SetInt("old_platform_key", 7);
        PlayerPrefsEx.SetString("number text", "12");
        PlayerPrefsEx.SetFloat("three", 3f);
        PlayerPrefsEx.SetString("yes", "tRUe");
        PlayerPrefsEx.SetInt("one", 1);
        // Clears the mark left by the setters, so that the checks below see only what reading
        // does.
        PlayerPrefsEx.Store.isChange = false;

        Assert.Equal(12, PlayerPrefsEx.GetInt("number text", 0));
        Assert.Equal(3, PlayerPrefsEx.GetInt("three", 0));
        Assert.Equal(-1, PlayerPrefsEx.GetInt("yes", -1));
        Assert.True(PlayerPrefsEx.GetBool("yes", false));
        // The stored text is "1", which is not a bool, so the default is returned.
        Assert.False(PlayerPrefsEx.GetBool("one", false));
        Assert.Equal(12L, PlayerPrefsEx.GetLong("number text"));
        Assert.Equal("3", PlayerPrefsEx.GetString("three", ""));
        Assert.False(PlayerPrefsEx.hashTableChanged);

        Assert.Equal(5, PlayerPrefsEx.GetInt("absent int", 5));
        Assert.Equal(0L, PlayerPrefsEx.GetLong("absent long"));
        Assert.False(PlayerPrefsEx.HasKey("absent int") || PlayerPrefsEx.HasKey("absent long"));
        Assert.False(PlayerPrefsEx.hashTableChanged);

        // A key found in the platform store is taken over into this store, which marks it as
        // changed.
        Assert.Equal(7, PlayerPrefsEx.GetInt("old_platform_key", 0));
        Assert.True(PlayerPrefsEx.HasKey("old_platform_key") && PlayerPrefsEx.hashTableChanged);

        Assert.Equal("dflt", PlayerPrefsEx.GetString("absent text", "dflt"));
        PlayerPrefsEx.Save();
        run.Written();
        Assert.Contains("absent text : dflt : System.String", File.ReadAllText(run.SaveFile()));
    }

    [Fact]
    public void Reads_of_stored_values_every_frame_allocate_nothing()
    {
        using var run = new TestRun();
        PlayerPrefsEx.SetInt("i", 1);
        PlayerPrefsEx.SetFloat("f", 0.25f);
        PlayerPrefsEx.SetString("s", "text");
        PlayerPrefsEx.SetString("n", "17");
        PlayerPrefsEx.SetBool("b", true);
        PlayerPrefsEx.SetLong("l", 5);
        // Mixes direct reads with converting ones, such as the text "17" as an int, with one that
        // doesn't convert, 0.25 as an int, and with a missing key.
        void ReadAll()
        {
            _ = PlayerPrefsEx.GetInt("i", 0) + PlayerPrefsEx.GetInt("n", 0) + PlayerPrefsEx.GetInt("f", 0);
            _ = PlayerPrefsEx.GetFloat("f", 0) + PlayerPrefsEx.GetFloat("i", 0);
            _ = PlayerPrefsEx.GetString("s", "").Length + PlayerPrefsEx.GetLong("l");
            _ = PlayerPrefsEx.GetBool("b", false);
            _ = PlayerPrefsEx.GetInt("not stored", 3);
        }
        // The first round may allocate while code is compiled and caches fill, so it runs before
        // the measurement.
        ReadAll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            ReadAll();
        // The difference is taken before Assert runs, so what Assert allocates isn't counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Saves_write_only_what_changed_and_respect_the_save_switch()
    {
        using var run = new TestRun();
        var writes = 0;
        PlayerPrefsEx.Store.Saved += () => writes++;

        PlayerPrefsEx.Save();
        run.Written();
        Assert.Equal(0, writes);
        Assert.False(File.Exists(run.SaveFile()));

        PlayerPrefsEx.SetInt("a", 1);
        PlayerPrefsEx.Save();
        run.Written();
        // Deleting a key does not count as a change here: the next Save writes nothing and the
        // file keeps "a" until another value is written.
        PlayerPrefsEx.DeleteKey("a");
        PlayerPrefsEx.Save();
        run.Written();
        Assert.Equal(1, writes);
        Assert.Contains("a : 1", File.ReadAllText(run.SaveFile()));

        // With the switch off even Save(true) writes nothing, but the change stays marked and goes
        // out with the first Save after the switch is on again.
        PlayerPrefsEx.isSaveActive = false;
        PlayerPrefsEx.SetInt("b", 2);
        PlayerPrefsEx.Save(true);
        run.Written();
        Assert.Equal(1, writes);
        Assert.True(PlayerPrefsEx.hashTableChanged);

        PlayerPrefsEx.isSaveActive = true;
        PlayerPrefsEx.Save();
        run.Written();
        Assert.Equal(2, writes);
        // The file is written as a whole, so the deleted "a" is gone now.
        Assert.Equal("b : 2 : System.Int32", File.ReadAllText(run.SaveFile()));
    }

    [Fact]
    public void Every_eleventh_write_of_a_run_also_writes_the_backup()
    {
        using var run = new TestRun();
        var backup = run.SaveFile() + SaveStore.BackupSuffix;
        for (var write = 1; write <= 22; write++)
        {
            // A new value in each round is needed, as a Save without a change would not count as a
            // write.
            PlayerPrefsEx.SetInt("write", write);
            PlayerPrefsEx.Save();
            run.Written();
            // Null stands for no backup file. The backup holds the same content as the write it
            // came with, so from 11 to 21 it keeps "11" and the 22nd write replaces it.
            var expected = write switch { < 11 => null, < 22 => "write : 11 : System.Int32", _ => "write : 22 : System.Int32" };
            Assert.Equal(expected, File.Exists(backup) ? File.ReadAllText(backup) : null);
        }
    }

    /// <summary>
    /// This export does not escape: "a;b" appears as it is, though ";" also separates the entries.
    /// An empty store gives an empty string, so there is nothing to cut.
    /// </summary>
    [Fact]
    public void All_save_data_joins_entries_and_cuts_the_last_character()
    {
        using var run = new TestRun();
        Assert.Equal("", PlayerPrefsEx.GetAllSaveData(",", ";"));
        PlayerPrefsEx.SetInt("MapLv", 3);
        Assert.Equal("MapLv,3", PlayerPrefsEx.GetAllSaveData(",", ";"));
        PlayerPrefsEx.SetString("t", "a;b");
        Assert.Equal("MapLv,3;t,a;b", PlayerPrefsEx.GetAllSaveData(",", ";"));
    }
}
