/*
 * Tests how the localizer picks a language, turns keys into texts and updates texts already on
 * screen when the language changes. RunWith builds a headless run with small English, Japanese and
 * Thai tables; the tests then look up keys or assign Localizer.LangKind and read labels, settings
 * or the log. The language numbers used are 0 Japanese, 1 English, 2 Korean, 3 Simplified Chinese,
 * 5 Indonesian, 6 Thai and 7 Spanish. The tables load on first use, so device language, extra
 * tables and stored settings must be in place before the first lookup.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class LocalizerTests
{
    sealed class Label : Component, ITextElement
    {
        public string Text { get; set; } = "";
    }

    /// <summary>
    /// Given the folder of an earlier run, this run reads what that one saved; with null it starts
    /// from a new folder. The Thai table has no "ok", which the check for "NoData:ok.7" relies on.
    /// </summary>
    static TestRun RunWith(string deviceLanguage = "en", string? folder = null)
    {
        folder ??= TestRun.NewFolder();
        var run = new TestRun(folder);
        var shell = (HeadlessShell)run.App.Devices.System;
        // The language has to be replaced before the first lookup, because that lookup reads it
        // from the device and stores the result.
        typeof(HeadlessShell).GetProperty(nameof(HeadlessShell.Language))!.SetValue(shell, deviceLanguage);
        TextAssets.Current.Register("text/en/test", """{ "ok": "OK", "count": "{0} left" }""");
        TextAssets.Current.Register("text/ja/test", """{ "ok": "はい", "count": "残り{0}" }""");
        TextAssets.Current.Register("text/th/test", """{ "count": "เหลือ {0}" }""");
        return run;
    }

    /// <summary>
    /// A region is ignored where the language is known, so "ko-KR" gives 2. Plain "zh" counts as
    /// Simplified, but "zh-Hant" goes to English (1) rather than to 3, as does "de", which has no
    /// match.
    /// </summary>
    [Theory]
    [InlineData("ja", 0)]
    [InlineData("de", 1)]
    [InlineData("ko-KR", 2)]
    [InlineData("zh", 3)]
    [InlineData("zh-Hans", 3)]
    [InlineData("zh-Hant", 1)]
    public void The_first_lookup_chooses_the_language_from_the_device_and_stores_it(string device, int expected)
    {
        using var run = RunWith(device);
        var loads = 0;
        // The sink must be attached before the first lookup, or the load it counts would already
        // have passed.
        run.App.Log.AddSink(e => loads += e.Text == "翻訳初期化" ? 1 : 0);
        _ = Localizer.Data.Localize("ok");
        Assert.Equal(expected, PlayerPrefsEx.GetInt(Localizer.LangKindKey, -1));
        Assert.Equal(expected, Localizer.LangKind);
        // The first choice is made while the table loads; it is no change of language, so it loads nothing again.
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_missing_entry_shows_NoData_without_falling_back_to_another_language()
    {
        using var run = RunWith();
        var warnings = run.Lines(LogLevel.Warning);
        // Stored before the first lookup, the 5 wins over the device language "en".
        PlayerPrefsEx.SetInt(Localizer.LangKindKey, 5);

        // The number after the dot is the language number plus one, so language 5 reports "ok.6".
        Assert.Equal("NoData:ok.6", Localizer.Data.Localize("ok"));
        Assert.Equal(["NoData:ok.6"], warnings);
        // A key counts as known even though the current language has no text for it; only a key
        // like "missing" is unknown.
        Assert.True(Localizer.Data.IsLocalize("ok"));
        Localizer.LangKind = 6;
        Assert.Equal("เหลือ {0}", Localizer.Localize("count"));
        Assert.False(Localizer.Data.IsLocalize("missing"));
    }

    [Fact]
    public void Texts_already_on_screen_take_a_new_language_and_texts_put_together_are_left_alone()
    {
        using var run = RunWith("en");
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var plain = Zandrovix.Platform.Ui.Label(canvas, "Plain", Localizer.Localize("ok"));
        var counted = Zandrovix.Platform.Ui.Label(canvas, "Counted", string.Format(Localizer.Localize("count"), 3));
        var hidden = Zandrovix.Platform.Ui.Label(canvas, "Hidden", Localizer.Localize("ok"));
        hidden.GameObject.SetActive(false);
        // What the player typed is theirs, even when it reads like a text of the table.
        var typed = Zandrovix.Platform.Ui.TextField(canvas, "Typed");
        typed.Value = "OK";
        run.Step();

        Localizer.LangKind = 0;

        // A label is matched by its whole text. "3 left" no longer equals the table's "{0} left",
        // so it stays, while the inactive label is changed like the visible one. The change
        // happens on assignment, without a frame in between.
        Assert.Equal(("はい", "3 left", "はい"), (plain.Content, counted.Content, hidden.Content));
        Assert.Equal(("OK", "OK"), (typed.Value, typed.Label.Content));
        Localizer.LangKind = 1;
        Assert.Equal("OK", plain.Content);
    }

    [Fact]
    public void A_text_that_several_keys_share_is_read_back_to_the_key_looked_up_last()
    {
        using var run = RunWith("en");
        TextAssets.Current.Register("text/en/a", """{ "attack_power": "Attack" }""");
        TextAssets.Current.Register("text/en/b", """{ "attack": "Attack" }""");
        TextAssets.Current.Register("text/ja/a", """{ "attack_power": "攻撃力" }""");
        TextAssets.Current.Register("text/ja/b", """{ "attack": "攻撃" }""");
        var canvas = Zandrovix.Platform.Ui.Canvas();
        // The order of these two lookups decides the result: both keys read "Attack" in English,
        // and the later one, "attack", claims the text. Swapped, the button would turn into "攻撃力".
        _ = Localizer.Localize("attack_power");
        var button = Zandrovix.Platform.Ui.Label(canvas, "AttackButton", Localizer.Localize("attack"));
        run.Step();

        Localizer.LangKind = 0;
        Assert.Equal("攻撃", button.Content);
        Localizer.LangKind = 1;
        Assert.Equal("Attack", button.Content);
    }

    [Fact]
    public void A_label_keeps_its_own_key_through_a_language_where_its_text_is_shared()
    {
        using var run = RunWith("en");
        TextAssets.Current.Register("text/en/c", """{ "close": "Close", "off": "Off" }""");
        TextAssets.Current.Register("text/zh-Hans/c", """{ "close": "关闭", "off": "关闭" }""");
        TextAssets.Current.Register("text/id/c", """{ "close": "Tutup", "off": "Mati" }""");
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var close = Zandrovix.Platform.Ui.Label(canvas, "Close", Localizer.Localize("close"));
        var off = Zandrovix.Platform.Ui.Label(canvas, "Off", Localizer.Localize("off"));
        run.Step();

        // In this language both labels show the same text, so the text alone can't tell "close"
        // from "off". The next change comes out right only if a label remembers its key instead of
        // being read back from its text.
        Localizer.LangKind = 3;
        Assert.Equal(("关闭", "关闭"), (close.Content, off.Content));
        Localizer.LangKind = 5;
        Assert.Equal(("Tutup", "Mati"), (close.Content, off.Content));
        Localizer.LangKind = 1;
        Assert.Equal(("Close", "Off"), (close.Content, off.Content));
    }

    [Fact]
    public void The_chosen_language_survives_a_restart_and_the_L_key_cycles_all_eight()
    {
        string folder;
        using (var run = RunWith("ja"))
        {
            folder = run.DataFolder;
            // Touching the table settles the language at 0, from the device's "ja", before the
            // presses are counted.
            _ = Localizer.Data;
            // Nine presses from 0 go once round the eight languages and one further: 9 mod 8 is 1.
            for (var press = 0; press < 9; press++)
            {
                run.App.Input.SetKey(Key.L, true);
                run.Step();
                // The key must be seen released for a frame, so that the next round counts as a
                // new press.
                run.App.Input.SetKey(Key.L, false);
                run.Step();
            }
            Assert.Equal(1, Localizer.LangKind);

            // While this callback answers true, a press of L leaves the language alone.
            Localizer.CycleKeyBlocked = () => true;
            run.App.Input.SetKey(Key.L, true);
            run.Step();
            Assert.Equal(1, Localizer.LangKind);
            PlayerPrefsEx.Save();
            run.Written();
        }

        // The device still says "ja", so "OK" instead of "はい" proves that the stored language is
        // used.
        using var restarted = RunWith("ja", folder);
        Assert.Equal("OK", Localizer.Localize("ok"));
    }

    [Fact]
    public void Localised_elements_follow_a_language_change_in_their_next_frame()
    {
        using var run = RunWith();
        Localizer.LangKind = 0;
        var keyed = new GameObject("keyed");
        var keyLabel = keyed.AddComponent<Label>();
        keyed.AddComponent<KeyLocalizer>(k => k.key = "ok");
        var own = new GameObject("own");
        var ownLabel = own.AddComponent<Label>(l => l.Text = "日本語の文");
        // The array starts at language 1, so language n takes entry n - 1, and language 0 keeps
        // the label's own text. A language past the end, such as 6, takes the first entry,
        // "English".
        own.AddComponent<TextLocalizer>(t => t.textStr = ["English", "한국어", "中文"]);
        run.Spawn(keyed);
        run.Spawn(own);
        run.Step();
        Assert.Equal(("はい", "日本語の文"), (keyLabel.Text, ownLabel.Text));

        Localizer.LangKind = 1;
        run.Step();
        Assert.Equal(("OK", "English"), (keyLabel.Text, ownLabel.Text));
        Localizer.LangKind = 2;
        run.Step();
        Assert.Equal("한국어", ownLabel.Text);
        Localizer.LangKind = 6;
        run.Step();
        Assert.Equal(("NoData:ok.7", "English"), (keyLabel.Text, ownLabel.Text));
        Localizer.LangKind = 0;
        run.Step();
        Assert.Equal("日本語の文", ownLabel.Text);
    }

    [Fact]
    public void The_language_button_skips_languages_that_are_not_offered()
    {
        using var run = RunWith();
        Localizer.LangKind = 2;
        // The position in the array is the language number, so 0, 1 and 7 are offered.
        var asset = new LocalizeAsset { enables = [true, true, false, false, false, false, false, true] };
        var button = new GameObject("button");
        var caption = button.AddChild("caption").AddComponent<Label>();
        var language = button.AddComponent<LocalizeButton>(b => b.localizeAsset = asset);
        run.Spawn(button);
        run.Step();

        // Language 2 is not offered, so the button moves on by itself past 3 to 6 and stops at 7.
        // The caption lists the offered languages with the current one in red, and the next press
        // wraps round to 0.
        Assert.Equal(7, Localizer.LangKind);
        Assert.Equal("日本語\nEnglish\n<color=#F00>Español</color>", caption.Text);
        language.Press();
        Assert.Equal(0, Localizer.LangKind);
        language.Press();
        Assert.Equal(1, Localizer.LangKind);

        var single = new GameObject("single");
        single.AddComponent<LocalizeButton>(b => b.localizeAsset = new LocalizeAsset
        {
            enables = [false, false, false, true,
            false, false, false, false]
        });
        run.Spawn(single);
        run.Step();
        // With one language offered there is nothing to choose: the button switches to it and
        // deactivates its own object.
        Assert.Equal(3, Localizer.LangKind);
        Assert.False(single.ActiveSelf);
    }
}
