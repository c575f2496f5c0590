using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zandrovix.Desktop;

/// <summary>
/// Real text: shaped with HarfBuzz on the system's fonts. Each letter cluster takes the first face that has it,
/// the main face first and then faces the font manager finds for that character, asked in the text's language so
/// that Chinese and Japanese share characters each in their own style. Safe to share between threads.
/// </summary>
public sealed class SkiaTextEngine : ITextEngine, IDisposable
{
    const string MainFamily = "Noto Sans";
    const int MaxCachedWidths = 50_000;

    static readonly Lazy<SkiaTextEngine> shared = new(() => new SkiaTextEngine());

    readonly object gate = new();
    readonly SKFontManager fonts = SKFontManager.Default;
    readonly Dictionary<bool, SKTypeface> main = [];
    readonly Dictionary<(string Language, bool Bold), List<SKTypeface>> fallbacks = [];
    readonly Dictionary<(int Codepoint, string Language, bool Bold), SKTypeface> byCharacter = [];
    readonly Dictionary<SKTypeface, SKShaper> shapers = [];
    readonly Dictionary<(string Text, TextStyle Style), float> widths = [];
    readonly List<(string Text, SKTypeface Face)> pieces = [];

    /// <summary>One engine for the whole process: faces and shapers are costly to make.</summary>
    public static SkiaTextEngine Shared => shared.Value;

    /// <summary>
    /// Opens the main faces and their shapers and sets a line in each on a worker thread, so that the first picture
    /// finds the font manager, the native text and drawing libraries and this code ready; the caller opens the window
    /// meanwhile. Whatever fails here fails again, and is reported, where the text is really needed.
    /// </summary>
    public static Task WarmUpInBackground() => Task.Run(() =>
    {
        const int Pixels = 64;
        const string Line = "Zandrovix 123";
        try
        {
            var engine = Shared;
            using var bitmap = new SKBitmap(new SKImageInfo(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            canvas.DrawRoundRect(0, 0, Pixels, Pixels, Pixels / 4f, Pixels / 4f, paint);
            foreach (var bold in (bool[])[false, true])
            {
                var style = new TextStyle(Pixels / 2f, bold);
                engine.Measure(Line, style);
                engine.Draw(canvas, Line, style, 0, Pixels / 2f, paint);
            }
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            // Left for the first text to meet and report.
        }
    });

    /// <summary>The language tag to ask the font manager with: the Chinese scripts by region.</summary>
    public static string FontLanguage(string language) => language switch
    {
        "zh-Hans" or "zh" or "zh-CN" => "zh-CN",
        "zh-Hant" or "zh-TW" or "zh-HK" => "zh-TW",
        _ => language,
    };

    public float Measure(string text, TextStyle style)
    {
        if (text.Length == 0)
            return 0;
        lock (gate)
        {
            if (widths.TryGetValue((text, style), out var known))
                return known;
            var width = 0f;
            using var font = new SKFont { Size = style.Size, Subpixel = true };
            foreach (var (piece, face) in Itemize(text, style))
            {
                font.Typeface = face;
                width += Shaper(face).Shape(piece, font).Width;
            }
            if (widths.Count > MaxCachedWidths)
                widths.Clear();
            widths[(text, style)] = width;
            return width;
        }
    }

    public float LineHeight(TextStyle style)
    {
        var (ascent, descent) = Metrics(style);
        return (descent - ascent) * 1.08f;
    }

    /// <summary>Above the baseline (negative, as Skia has it) and below it, in pixels, of the main face.</summary>
    public (float Ascent, float Descent) Metrics(TextStyle style)
    {
        lock (gate)
        {
            using var font = new SKFont(Main(style.Bold), style.Size);
            var metrics = font.Metrics;
            return (metrics.Ascent, metrics.Descent);
        }
    }

    /// <summary>Draws one line of text with its left end of the baseline at (x, y).</summary>
    public void Draw(SKCanvas canvas, string text, TextStyle style, float x, float y, SKPaint paint)
    {
        lock (gate)
        {
            using var font = new SKFont { Size = style.Size, Subpixel = true, Edging = SKFontEdging.Antialias };
            foreach (var (piece, face) in Itemize(text, style))
            {
                font.Typeface = face;
                // Shaped once, for the glyphs and for the advance to the next piece.
                var shaped = Shaper(face).Shape(piece, x, y, font);
                DrawShaped(canvas, shaped, font, paint);
                x += shaped.Width;
            }
        }
    }

    static void DrawShaped(SKCanvas canvas, SKShaper.Result shaped, SKFont font, SKPaint paint)
    {
        var count = shaped.Codepoints.Length;
        if (count == 0)
            return;
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, count);
        var glyphs = run.Glyphs;
        var positions = run.Positions;
        for (var i = 0; i < count; i++)
        {
            glyphs[i] = (ushort)shaped.Codepoints[i];
            positions[i] = shaped.Points[i];
        }
        using var blob = builder.Build();
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);
    }

    /// <summary>Whether some installed face can show every letter of the text (no empty boxes).</summary>
    public bool CanShow(string text, string language)
    {
        lock (gate)
        {
            foreach (var (piece, face) in Itemize(text, new TextStyle(16, true, language)))
                foreach (var rune in piece.EnumerateRunes())
                    if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !Has(face, rune.Value))
                        return false;
            return true;
        }
    }

    /// <summary>Splits the text into runs that one face can show, never splitting a cluster.</summary>
    List<(string Text, SKTypeface Face)> Itemize(string text, TextStyle style)
    {
        pieces.Clear();
        SKTypeface? current = null;
        // A face found for a symbol (an arrow, a dot) is left again as soon as the main face can go on: a symbol
        // face that also has letters would otherwise set the rest of the line in another style and width.
        var forSymbol = false;
        var start = 0;
        for (var i = 0; i < text.Length;)
        {
            var length = Math.Max(1, StringInfo.GetNextTextElementLength(text, i));
            var rune = Rune.GetRuneAt(text, i);
            var backToMain = forSymbol && Rune.IsLetterOrDigit(rune) && Has(Main(style.Bold), rune.Value);
            var keep = current is not null && (Rune.IsWhiteSpace(rune) || (Has(current, rune.Value) && !backToMain));
            var face = keep ? current! : FaceFor(rune.Value, style);
            if (face != current)
            {
                if (current is not null && i > start)
                    pieces.Add((text[start..i], current));
                current = face;
                forSymbol = face != Main(style.Bold) && !Rune.IsLetterOrDigit(rune);
                start = i;
            }
            i += length;
        }
        if (current is not null && text.Length > start)
            pieces.Add((text[start..], current));
        return pieces;
    }

    SKTypeface FaceFor(int codepoint, TextStyle style)
    {
        var language = FontLanguage(style.Language);
        // Han characters look different in each CJK language: ask the font manager for this language's face first.
        var han = codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000;
        var primary = Main(style.Bold);
        if (!han && Has(primary, codepoint))
            return primary;
        if (byCharacter.TryGetValue((codepoint, language, style.Bold), out var known))
            return known;
        var list = Fallbacks(language, style.Bold);
        SKTypeface? found = null;
        if (!han)
            found = list.FirstOrDefault(f => Has(f, codepoint));
        if (found is null)
        {
            var fontStyle = style.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            found = fonts.MatchCharacter(null, fontStyle, [language], codepoint);
            if (found is not null && !list.Any(f => f.FamilyName == found.FamilyName))
                list.Add(found);
            else if (found is not null)
                found = list.First(f => f.FamilyName == found.FamilyName);
        }
        found ??= primary;
        byCharacter[(codepoint, language, style.Bold)] = found;
        return found;
    }

    List<SKTypeface> Fallbacks(string language, bool bold)
    {
        if (!fallbacks.TryGetValue((language, bold), out var list))
            fallbacks[(language, bold)] = list = [];
        return list;
    }

    SKTypeface Main(bool bold)
    {
        if (main.TryGetValue(bold, out var face))
            return face;
        face = SKTypeface.FromFamilyName(MainFamily, bold ? SKFontStyle.Bold : SKFontStyle.Normal) ?? SKTypeface.Default;
        main[bold] = face;
        return face;
    }

    readonly Dictionary<SKTypeface, SKFont> glyphFonts = [];

    bool Has(SKTypeface face, int codepoint)
    {
        if (!glyphFonts.TryGetValue(face, out var font))
            glyphFonts[face] = font = new SKFont(face);
        return font.ContainsGlyph(codepoint);
    }

    SKShaper Shaper(SKTypeface face)
    {
        if (!shapers.TryGetValue(face, out var shaper))
            shapers[face] = shaper = new SKShaper(face);
        return shaper;
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var shaper in shapers.Values)
                shaper.Dispose();
            shapers.Clear();
            foreach (var font in glyphFonts.Values)
                font.Dispose();
            glyphFonts.Clear();
        }
    }
}
