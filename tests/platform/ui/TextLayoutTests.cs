/*
 * Checks line breaking, font choice, best fit and rich text tags against the shared Skia text
 * engine, so widths come from real fonts. Lay parses the markup and lays out the result; LineTexts
 * turns the layout back into one string per line. Where a width matters it is either a fixed box
 * or measured with the same engine, which keeps the expected breaks in step with the fonts.
 */
using System.Globalization;
using Zandrovix.Desktop;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class TextLayoutTests
{
    static readonly ITextEngine fonts = SkiaTextEngine.Shared;

    /// <summary>
    /// The default height of 1000 leaves ample room, so height matters only where a test sets it.
    /// With bestFitMin at 0 the text keeps the size asked for.
    /// </summary>
    static TextLayout Lay(string text, float width, string language, float size = 28, float height = 1000, float bestFitMin = 0)
    {
        var (plain, spans) = RichText.Parse(text);
        return TextLayouter.Layout(fonts, plain, spans,
            new TextSettings(size, true, language, Align.TopLeft, true, width, height, bestFitMin));
    }

    static string[] LineTexts(TextLayout layout) => [.. layout.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text)))];

    [Theory]
    [InlineData("ja", "ようこそ！学校をこわして、素材を集めよう。机もいすもロッカーも、ぜんぶこわせるよ。")]
    [InlineData("zh-Hans", "欢迎！砸烂学校，收集材料吧。桌子、椅子和柜子都可以砸。")]
    [InlineData("th", "ยินดีต้อนรับ! ทุบโรงเรียนแล้วเก็บวัสดุกันเถอะ โต๊ะ เก้าอี้ และตู้ล็อกเกอร์พังได้หมด")]
    public void Text_without_spaces_wraps_within_the_width_and_never_splits_a_cluster(string language, string text)
    {
        const float Width = 260;
        var layout = Lay(text, Width, language);
        var lines = LineTexts(layout);

        Assert.True(lines.Length >= 3, $"only {lines.Length} lines");
        Assert.All(layout.Lines, line => Assert.True(line.Width <= Width + 0.5f, $"a line is {line.Width} wide"));
        // Spaces are left out on both sides because a break may swallow them; every other
        // character must come through once and in order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        foreach (var line in lines.Skip(1))
        {
            // A line never begins with a mark that belongs to the letter before it, nor with closing punctuation.
            var first = CharUnicodeInfo.GetUnicodeCategory(line, 0);
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, first);
            Assert.DoesNotContain(line[0], "。、，！");
            // Nor with a Thai vowel that closes the syllable before it.
            Assert.DoesNotContain(line[0], "ะาำๆฯ");
        }
        // A Thai vowel written before its consonant stays with that consonant.
        Assert.All(lines, line => Assert.DoesNotContain(line.TrimEnd()[^1], "เแโใไ"));
    }

    [Fact]
    public void A_thai_word_breaks_between_its_syllables_not_after_a_leading_vowel()
    {
        // Wide enough for "Lv โรงเ" but not for the whole word: the break comes before the "เ" of its second syllable.
        var width = fonts.Measure("Lv โรงเ", new TextStyle(28, true, "th")) + 2;
        // Filling the line as far as it goes would leave the "เ" at its end, cut off from its
        // consonant, so the break has to fall one character earlier.
        Assert.Equal(["Lv โรง", "เรียน"], LineTexts(Lay("Lv โรงเรียน", width, "th")));
    }

    [Theory]
    [InlineData("↑↓ ", "to choose · wheel or drag to scroll", "en")]
    [InlineData("★ ", "Draw 3/3", "es")]
    public void Letters_after_a_symbol_from_another_face_are_set_in_the_main_face(string symbols, string words,
        string language)
    {
        // Drawn alone, the words take the main face; after the symbols they must keep its width.
        var style = new TextStyle(22, true, language);
        // If the letters stayed in the face that supplied the symbol, the joined width would drift
        // from the sum of the two parts.
        Assert.Equal(fonts.Measure(symbols, style) + fonts.Measure(words, style), fonts.Measure(symbols + words, style), 0.5f);
    }

    [Fact]
    public void Spaced_text_breaks_at_spaces_and_a_long_word_breaks_only_when_it_must()
    {
        var layout = Lay("Smash the school and collect materials", 300, "en");
        Assert.All(LineTexts(layout), line => Assert.False(line.StartsWith(' ') || line.EndsWith(' ')));
        Assert.Contains("Smash the school", LineTexts(layout)[0]);

        // The word has no space to break at, so it is split over several lines. Fits is then false
        // although the height is ample: a split word counts as not fitting.
        var narrow = Lay("Supercalifragilistic", 120, "en");
        Assert.True(narrow.Lines.Count > 1);
        Assert.False(narrow.Fits);
    }

    [Fact]
    public void Best_fit_shrinks_the_text_until_it_fits_its_box()
    {
        const string Text = "Welcome! Smash the school and collect materials.";
        var plain = Lay(Text, 240, "en", size: 40, height: 80);
        Assert.False(plain.Fits);

        var fitted = Lay(Text, 240, "en", size: 40, height: 80, bestFitMin: 10);
        Assert.True(fitted.Fits);
        // An upper bound of 39 proves that the text did shrink from 40, and the lower bound is the
        // minimum passed in.
        Assert.InRange(fitted.Size, 10, 39);
        Assert.True(fitted.Height <= 80);
        // The largest size that fits: one pixel more would not.
        Assert.False(Lay(Text, 240, "en", size: fitted.Size + 1, height: 80).Fits);
    }

    /// <summary>
    /// The last argument spells out the spans: the text of each, then # and its colour if it has
    /// one, ! if it is bold, and | to end it. Named colours come from the game's own palette, so
    /// red is E8453C and not FF0000. An unknown colour leaves its opening tag in the text, while
    /// the closing tag is still dropped.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain|")]
    [InlineData("a <color=#FF0000>red</color> b", "a red b", "a |red#FF0000| b|")]
    [InlineData("<color=red>x<b>y</b></color>z", "xyz", "x#E8453C|y#E8453C!|z|")]
    [InlineData("<color=#00FF0080>g</color>", "g", "g#00FF0080|")]
    [InlineData("<b>bold</b>", "bold", "bold!|")]
    [InlineData("1 < 2 and <wave>hi</wave>", "1 < 2 and <wave>hi</wave>", "1 < 2 and <wave>hi</wave>|")]
    [InlineData("<color=nope>x</color>", "<color=nope>x", "<color=nope>x|")]
    public void Rich_text_reads_colour_and_bold_tags_and_leaves_anything_else_as_written(
        string source, string plain, string spans)
    {
        var (text, found) = RichText.Parse(source);
        Assert.Equal(plain, text);
        // Channels run from 0 to 1 and are rounded, not cut, so that 80 in the source comes back
        // as 80. Alpha is added only below 1, which is why opaque colours show six digits.
        static string Hex(Color c) =>
            $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}"
            + (c.A < 1 ? $"{(int)MathF.Round(c.A * 255):X2}" : "");
        var described = string.Concat(found.Select(s =>
            text.Substring(s.Start, s.Length) + (s.Color is { } c ? Hex(c) : "") + (s.Bold ? "!" : "") + "|"));
        Assert.Equal(spans, described);
    }

    [Fact]
    public void Verbatim_text_keeps_its_tags()
    {
        var (text, spans) = RichText.Parse("<color=red>hi</color>", verbatim: true);
        Assert.Equal("<color=red>hi</color>", text);
        // Single also checks that the text was not divided: there is exactly one span, and it has
        // no colour.
        Assert.Null(Assert.Single(spans).Color);
    }

    [Fact]
    public void Every_language_of_the_game_has_a_face_for_every_letter()
    {
        foreach (var (language, line) in WidgetGallery.Lines)
            Assert.True(SkiaTextEngine.Shared.CanShow(line, language), $"{language} shows empty boxes");
    }
}
