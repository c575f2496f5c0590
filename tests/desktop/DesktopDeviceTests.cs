using System.Runtime.InteropServices;
using Raylib_cs;
using Zandrovix.Desktop;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Desktop;

public class DesktopDeviceTests
{
    static DataFolder NewFolder() =>
        new(TestRun.NewFolder());

    /// <summary>
    /// The first set value of LC_ALL, LC_MESSAGES and LANG gives the locale, so ko_KR wins over
    /// th_TH and ja_JP. A LANGUAGE list goes before it and its first supported entry is taken:
    /// "fr:zh_TW:ja" skips fr and gives zh-Hant. Under the C locale the list is ignored. A language
    /// without support, such as pt_BR, ends as English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ja_JP.UTF-8", null, "ja")]
    [InlineData(null, null, "zh_TW.UTF-8", null, "zh-Hant")]
    [InlineData(null, null, "zh_HK", null, "zh-Hant")]
    [InlineData(null, null, "zh_CN.UTF-8", null, "zh-Hans")]
    [InlineData(null, null, "in_ID", null, "id")]
    [InlineData(null, null, "es_MX.UTF-8", null, "es")]
    [InlineData(null, null, "pt_BR.UTF-8", null, "en")]
    [InlineData("ko_KR.UTF-8", "th_TH", "ja_JP", null, "ko")]
    [InlineData(null, "th_TH.UTF-8", "ja_JP", null, "th")]
    [InlineData(null, null, "de_DE.UTF-8", "fr:zh_TW:ja", "zh-Hant")]
    [InlineData(null, null, "C.UTF-8", "ja", "en")]
    [InlineData(null, null, null, null, "en")]
    public void The_language_comes_from_the_locale_settings_in_their_order(
        string? all, string? messages, string? lang, string? language, string expected)
    {
        // Passing a lookup keeps the process's own environment out of the result; null stands for
        // a variable that is not set.
        var environment = new Dictionary<string, string?>
        {
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
            ["LANGUAGE"] = language,
        };
        Assert.Equal(expected, DesktopShell.LanguageOf(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_device_id_is_made_once_and_a_damaged_one_is_replaced()
    {
        var folder = NewFolder();
        var first = DesktopShell.LoadOrMakeDeviceId(folder);
        // The second call must read back the stored id rather than make another.
        Assert.Equal(first, DesktopShell.LoadOrMakeDeviceId(folder));
        Assert.Equal(32, first.Length);

        // This text does not have the form of an id, so the loader must not accept it just because
        // the file exists.
        folder.WriteTextAtomically(DesktopShell.DeviceIdFile, "../../etc");
        var replaced = DesktopShell.LoadOrMakeDeviceId(folder);
        Assert.NotEqual(first, replaced);
        // The replacement has to be written back, or the next start would give yet another id.
        Assert.Equal(replaced, folder.ReadText(DesktopShell.DeviceIdFile));
    }

    /// <summary>
    /// Only http and https pass, and they are handed on in normalised form: the space becomes %20
    /// and a bare host gains its slash. The line break row matters because the text after it looks
    /// like a command option.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/help?q=a b", "https://example.com/help?q=a%20b")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("market://details?id=zandrovix", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://example.com/\n--help", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("", null)]
    public void Only_web_addresses_are_handed_to_the_browser_and_as_one_argument(string url, string? handed)
    {
        var launched = new List<string>();
        // The launcher only records the address and reports success, so no browser opens.
        var shell = new DesktopShell(NewFolder(), "en", u => { launched.Add(u); return true; });

        // A refused address must both return false and leave the launcher uncalled.
        Assert.Equal(handed is not null, shell.OpenUrl(url));
        Assert.Equal(handed is null ? [] : [handed], launched);
    }

    [Fact]
    public void Every_key_of_the_game_is_read_from_the_window_and_no_window_key_twice()
    {
        var mapped = RaylibInput.Keys.Select(k => k.Key).ToHashSet();
        // Key.None means no key and is left out; any other key without a mapping shows up in the
        // failure by name.
        Assert.Equal([], Enum.GetValues<Key>().Where(k => k != Key.None && !mapped.Contains(k)));
        Assert.Equal(RaylibInput.Keys.Count, RaylibInput.Keys.Select(k => k.Raylib).Distinct().Count());

        // Distinct game buttons are counted here, so several raylib buttons may lead to one game
        // button; the next check forbids the reverse.
        Assert.Equal(Enum.GetValues<PadButton>().Length, RaylibInput.PadButtons.Select(b => b.Button).Distinct().Count());
        Assert.Equal(RaylibInput.PadButtons.Count, RaylibInput.PadButtons.Select(b => b.Raylib).Distinct().Count());
        Assert.DoesNotContain(RaylibInput.PadButtons, b => b.Raylib == GamepadButton.Unknown);
    }

    [Fact]
    public void A_held_editing_key_repeats_after_a_pause_at_a_steady_rate_and_stops_on_release()
    {
        var repeat = new KeyRepeat();
        const float frame = 1f / 60;
        var repeats = new List<int>();
        for (var i = 0; i < 60; i++)
            if (repeat.Step(Key.Backspace, down: true, frame))
                repeats.Add(i);

        // 0.45 s of pause is 27 frames; then 25 a second, one every 2 or 3 frames, over the remaining 0.55 s.
        Assert.InRange(repeats[0], 26, 28);
        Assert.InRange(repeats.Count, 13, 15);
        Assert.All(repeats.Zip(repeats.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 2, 3));

        // Letting go must clear the time held. The new press then adds up 0.3 + 0.1 = 0.4 s, still
        // under the 0.45 s pause, so neither step repeats; time left over from the first hold
        // would make one do so.
        Assert.False(repeat.Step(Key.Backspace, down: false, frame));
        Assert.False(repeat.Step(Key.Backspace, down: true, 0.3f));
        Assert.False(repeat.Step(Key.Backspace, down: true, 0.1f));
        Assert.DoesNotContain(Key.Space, KeyRepeat.Repeating);
    }

    /// <summary>
    /// The zone ends at length 0.2 and the rest is stretched over 0 to 1: 0.6 gives (0.6 - 0.2) /
    /// 0.8 = 0.5. Length is measured over both axes, so (0.1, 0.1), about 0.14 long, still rests.
    /// The corner (1, 1) is cut to length 1, which is 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    public void Sticks_rest_in_a_dead_zone_and_rise_smoothly_from_its_edge(float x, float y, float expectX, float expectY)
    {
        var result = PadMath.DeadZone(new Vector2(x, y));
        Assert.Equal(expectX, result.X, 3);
        Assert.Equal(expectY, result.Y, 3);
    }

    /// <summary>
    /// The raw range -1 to 1 maps to 0 to 1 as (raw + 1) / 2, and NaN counts as released.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Triggers_read_from_released_to_pulled(float raw, float expected) =>
        Assert.Equal(expected, PadMath.Trigger(raw), 3);

    /// <summary>
    /// The refused codes are control characters, including 0x7F and 0x85, a lone surrogate half
    /// (0xD800) and a value just past Unicode's last code point, 0x10FFFF.
    /// </summary>
    [Theory]
    [InlineData('a', true)]
    [InlineData('あ', true)]
    [InlineData(0x0E01, true)] // Thai
    [InlineData(0x1F600, true)]
    [InlineData('\b', false)]
    [InlineData('\n', false)]
    [InlineData(0x7F, false)]
    [InlineData(0x85, false)]
    [InlineData(0xD800, false)]
    [InlineData(0x110000, false)]
    public void Only_printable_characters_are_typed(int code, bool typable) =>
        Assert.Equal(typable, RaylibInput.IsTypable(code));

    [Fact]
    public void Launch_options_are_read_into_the_run_settings()
    {
        var (options, error, help) = LaunchOptions.Parse(
            ["--data-dir", "/tmp/z", "--edition", "console", "--server", "http://127.0.0.1:5000", "--size", "1024x768", "--dev"]);

        Assert.Null(error);
        Assert.False(help);
        Assert.Equal(("/tmp/z", (1024, 768)), (options!.DataDir, options.Size));
        // The settings are compared whole, so an option that also changed some other setting would
        // fail.
        Assert.Equal(new RunSettings { Edition = Edition.Console, ServerUrl = "http://127.0.0.1:5000", Developer = true },
            options.Settings);
        // No arguments at all is valid and leaves the defaults.
        Assert.Equal(new RunSettings(), LaunchOptions.Parse([]).Options!.Settings);
    }

    /// <summary>
    /// Rows cover an unknown option, values that are malformed or out of range, and an option whose
    /// value is missing.
    /// </summary>
    [Theory]
    [InlineData("--fly")]
    [InlineData("--edition", "tablet")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-5x720")]
    [InlineData("--server", "ftp://example.com")]
    [InlineData("--frames", "0")]
    [InlineData("--data-dir")]
    public void A_bad_option_is_one_line_that_names_it(params string[] args)
    {
        var (options, error, _) = LaunchOptions.Parse(args);
        Assert.Null(options);
        Assert.NotNull(error);
        // The message is meant to be a single line, even when it repeats what was typed.
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void The_window_libraries_hidden_button_hook_is_found_where_its_exports_say_the_file_was_loaded()
    {
        // Load throws when the library cannot be found, so the lookups below have a real handle.
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);

        // An exported function found through the symbol table lands exactly on its export.
        Assert.Equal(NativeLibrary.GetExport(raylib, "InitWindow"), NativeSymbols.Find(raylib, "GetWindowHandle", "InitWindow"));
        // GetWindowHandle is the export that anchors the lookup: its known address tells where the
        // file was loaded, from which the hidden function's address follows.
        Assert.NotEqual(IntPtr.Zero, NativeSymbols.Find(raylib, "GetWindowHandle", "glfwSetMouseButtonCallback"));
        // An unknown name gives zero rather than an exception, so callers have to check for it.
        Assert.Equal(IntPtr.Zero, NativeSymbols.Find(raylib, "GetWindowHandle", "NoSuchFunction"));
        // Bytes that are not a library give an empty result instead of throwing.
        Assert.Empty(NativeSymbols.FunctionsOf("not a library"u8));
    }
}
