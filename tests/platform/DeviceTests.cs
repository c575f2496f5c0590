/*
 * Checks log files, stored preferences, HTTP requests and input state against real files, a
 * loopback socket and a running App. Each file test takes its own new folder, so no test reads
 * what another wrote. The input tests feed raw key, mouse and pad changes into App.Input and read
 * back held, pressed and released, with TestRun.Step moving on to the next frame.
 */
using System.Net;
using System.Net.Sockets;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform;

public class DeviceTests
{
    static DataFolder NewFolder() =>
        new(TestRun.NewFolder());

    [Fact]
    public void The_log_file_turns_over_when_full_and_keeps_the_newest_lines()
    {
        var folder = NewFolder();
        // The log is disposed before the files are read. An entry with a two-digit time takes 39
        // bytes, so seven (273) fit under 300 and an eighth would make 312; forty entries
        // therefore turn the file over several times.
        using (var log = new LogFile(folder, limitBytes: 300))
            for (var i = 0; i < 40; i++)
                log.Write(new LogEntry(LogLevel.Info, $"line {i:D2}\nsecond half", i));

        var current = File.ReadAllText(folder.PathOf(LogFile.FileName));
        Assert.InRange(new FileInfo(folder.PathOf(LogFile.FileName)).Length, 1, 300);
        Assert.InRange(new FileInfo(folder.PathOf(LogFile.OldFileName)).Length, 200, 300);
        // The entry's time is written in seconds with three decimals, and its further lines are
        // indented by four spaces.
        Assert.Contains("[39.000] Info: line 39\n    second half\n", current);
        Assert.DoesNotContain("line 00", current);
    }

    [Fact]
    public void A_log_left_too_big_by_an_earlier_run_is_turned_over_at_start()
    {
        var folder = NewFolder();
        File.WriteAllText(folder.PathOf(LogFile.FileName), new string('x', 500));

        using (var log = new LogFile(folder, limitBytes: 300))
            log.Write(new LogEntry(LogLevel.Warning, "fresh", 1));

        Assert.Equal("[1.000] Warning: fresh\n", File.ReadAllText(folder.PathOf(LogFile.FileName)));
        // The oversized file is moved whole to the old name, not trimmed to the limit, so all 500
        // bytes are still there.
        Assert.Equal(500, new FileInfo(folder.PathOf(LogFile.OldFileName)).Length);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_read_back_as_any_number_type()
    {
        var folder = NewFolder();
        var path = folder.PathOf(PreferencesStore.FileName);
        var store = new PreferencesStore(path);
        store.SetInt("shadow_view", 1);
        store.SetFloat("BGM_Volume", 0.25f);
        store.SetString("preNotice", "お知らせ");
        store.Flush();

        // A second store on the same path sees only what Flush wrote, which stands in for a
        // restart.
        var again = new PreferencesStore(path);
        // Reading converts between number types: the int 1 comes back as 1f, while 0.25 read as an
        // int drops its fraction and gives 0.
        Assert.Equal((1f, 0, 0.25f, "お知らせ"), (again.GetFloat("shadow_view"), again.GetInt("BGM_Volume"),
            again.GetFloat("BGM_Volume"), again.GetString("preNotice")));
        Assert.Equal(7, again.GetInt("missing", 7));
        // No temporary file may be left beside the preferences after a flush.
        Assert.Empty(Directory.GetFiles(folder.Root, "*.tmp"));
    }

    [Fact]
    public void A_damaged_preferences_file_is_kept_aside_and_the_store_starts_empty()
    {
        var folder = NewFolder();
        var path = folder.PathOf(PreferencesStore.FileName);
        // The JSON breaks off after a readable first entry; even that entry must not be loaded,
        // and the file stays under a new name for recovery.
        File.WriteAllText(path, "{\"gacha_cnt\": 3, broken");

        var store = new PreferencesStore(path);

        Assert.False(store.HasKey("gacha_cnt"));
        Assert.Single(Directory.GetFiles(folder.Root, PreferencesStore.FileName + ".damaged-*"));
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_and_a_non_web_address_is_refused()
    {
        // Port 0 lets the system pick a free one. The listener never accepts, yet the system
        // completes the connection, so the client waits for a reply until its 200 ms run out.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        using var http = new HttpDevice();

        var waited = await http.GetAsync($"http://127.0.0.1:{port}/server/time.php", TimeSpan.FromMilliseconds(200));
        // A scheme other than HTTP and an address with an unclosed bracket both come back as a
        // failed result with the same error text; neither throws.
        var refused = await http.GetAsync("file:///etc/passwd");
        var malformed = await http.PostFormAsync("http://[::1", []);

        Assert.Equal((false, "timed out"), (waited.Ok, waited.Error));
        Assert.Equal((false, "not an http address"), (refused.Ok, refused.Error));
        Assert.Equal((false, "not an http address"), (malformed.Ok, malformed.Error));
    }

    [Fact]
    public void A_repeat_counts_as_a_press_only_for_a_key_still_held()
    {
        using var run = new TestRun();
        var input = run.App.Input;
        input.SetKey(Key.Backspace, true);
        // The step uses up the first press, so the key is held but no longer newly pressed and a
        // later press can only come from the repeat.
        run.Step();
        Assert.False(input.WasPressed(Key.Backspace));

        input.RepeatKey(Key.Backspace);
        // Delete was never down, so its repeat must neither count as a press nor make it held.
        input.RepeatKey(Key.Delete);

        Assert.True(input.WasPressed(Key.Backspace));
        Assert.False(input.WasPressed(Key.Delete));
        Assert.False(input.IsHeld(Key.Delete));
    }

    [Theory]
    [InlineData("key")]
    [InlineData("mouse")]
    [InlineData("pad")]
    public void A_tap_between_two_frames_is_held_for_one_frame_and_a_second_tap_for_another(string device)
    {
        using var run = new TestRun();
        var input = run.App.Input;
        Action<bool> feed = device switch
        {
            "key" => down => input.SetKey(Key.Enter, down),
            "mouse" => down => input.SetMouseButton(MouseButton.Left, down),
            _ => down => input.SetPadButton(PadButton.South, down),
        };
        (bool Held, bool Pressed, bool Released) State() => device switch
        {
            "key" => (input.IsHeld(Key.Enter), input.WasPressed(Key.Enter), input.WasReleased(Key.Enter)),
            "mouse" => (input.IsHeld(MouseButton.Left), input.WasPressed(MouseButton.Left),
                input.WasReleased(MouseButton.Left)),
            _ => (input.IsHeld(PadButton.South), input.WasPressed(PadButton.South), input.WasReleased(PadButton.South)),
        };

        // Both taps arrive before any step. The first press shows at once; the release and the
        // second tap have to wait, one change per frame, or the taps would merge or vanish.
        for (var tap = 0; tap < 2; tap++)
        {
            feed(true);
            feed(false);
        }
        var frames = new List<(bool, bool, bool)> { State() };
        for (var frame = 0; frame < 4; frame++)
        {
            // The device reports "up" again on each frame; this must neither add a release nor
            // disturb the changes still waiting.
            feed(false);
            run.Step();
            frames.Add(State());
        }

        // In order: first press, its release, second press, its release, then idle.
        Assert.Equal(
            [(true, true, false), (false, false, true), (true, true, false), (false, false, true), (false, false, false)],
            frames);
    }

    [Fact]
    public void Losing_focus_pauses_and_lets_go_of_every_key_button_stick_and_finger()
    {
        using var run = new TestRun();
        var input = run.App.Input;
        input.SetKey(Key.W, true);
        input.SetPadButton(PadButton.South, true);
        input.SetPadAxis(PadAxis.LeftY, 1f);
        input.MoveMouse(new Vector2(10, 10));
        input.SetMouseButton(MouseButton.Left, true);
        run.Step();

        run.App.SetPaused(true);

        // No step has run since the pause, so the releases and the centred stick must be visible
        // at once.
        Assert.True(run.App.IsPaused);
        Assert.Equal((false, true), (input.IsHeld(Key.W), input.WasReleased(Key.W)));
        Assert.Equal((false, true), (input.IsHeld(PadButton.South), input.WasReleased(PadButton.South)));
        Assert.Equal((false, 0f), (input.IsHeld(MouseButton.Left), input.Axis(PadAxis.LeftY)));
        // The held mouse button also counts as a finger. Its touch is cancelled, not ended, and
        // stays readable until the next step removes it.
        Assert.Equal(TouchPhase.Cancelled, Assert.Single(input.Touches).Phase);
        run.Step();
        Assert.Equal(0, input.TouchCount);
    }
}
