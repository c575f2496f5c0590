/*
 * Turns plain text and its style spans into placed lines of runs, in pixels. Layout chooses the
 * font size, trying smaller ones when best fit is on. Each try goes through LayoutAt, which fills
 * lines with index ranges into the text, then Arrange, which positions those lines and judges the
 * fit, and Runs, which cuts a line where the style changes. Nothing is kept between calls, so a
 * caller that wants to avoid repeated work has to hold on to the result.
 */
namespace Zandrovix.Platform;

/// <summary>A piece of one line in one style, placed from the line's left edge, in pixels.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, float X, float Width);

/// <summary>One laid-out line: its pieces, width and top edge measured down from the top of the box.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width, float X, float Top);

/// <summary>How a text is set inside a box: the size it ended at, the lines, and whether it all fitted.</summary>
public sealed record TextLayout(IReadOnlyList<TextLine> Lines, float Size, float LineHeight, float Width, float Height, bool Fits)
{
    public static readonly TextLayout Empty = new([], 0, 0, 0, 0, true);
}

/// <summary>What to lay out: the text's settings, in pixels.</summary>
public readonly record struct TextSettings(
    float Size, bool Bold, string Language, Align Align, bool Wrap, float MaxWidth, float MaxHeight,
    float BestFitMin = 0, float LineSpacing = 1);

/// <summary>Lays out texts in lines, breaking where <see cref="LineBreaker"/> allows and shrinking to fit when asked.</summary>
public static class TextLayouter
{
    /// <summary>
    /// The size search stops once its range is no wider than this.
    /// </summary>
    const float SizeStepPixels = 1;

    public static TextLayout Layout(ITextEngine engine, string plain, IReadOnlyList<TextSpan> spans, TextSettings settings)
    {
        // Empty text has no lines, yet still reports the line height at the full size.
        if (plain.Length == 0)
            return TextLayout.Empty with { LineHeight = engine.LineHeight(Style(settings, settings.Size, false)) };
        // Cluster bounds depend only on the text, so one array serves all the sizes tried.
        var clusters = LineBreaker.Clusters(plain);
        var best = LayoutAt(engine, plain, spans, clusters, settings, settings.Size);
        // Shrinking needs a minimum above 0 and below the full size; otherwise the first layout
        // stands, even if it overflows.
        if (settings.BestFitMin <= 0 || settings.BestFitMin >= settings.Size || best.Fits)
            return best;
        // The largest size that fits, found by halving the range of whole pixel sizes.
        var low = settings.BestFitMin;
        var high = settings.Size;
        // The minimum is tried before the search. If even that overflows it is returned with Fits
        // false; if not, the loop starts with its invariant in place: fitting is the layout at
        // low, and high is a size that failed.
        var fitting = LayoutAt(engine, plain, spans, clusters, settings, low);
        if (!fitting.Fits)
            return fitting;
        while (high - low > SizeStepPixels)
        {
            // From 10 to 28 the first try is 19; if it fits, the next is 23, otherwise 14.
            // Rounding down can land at or below a fractional minimum: 10.2 to 11.5 gives 10, and
            // the search ends there.
            var middle = MathF.Floor((low + high) / 2);
            if (middle <= low)
                break;
            var tried = LayoutAt(engine, plain, spans, clusters, settings, middle);
            if (tried.Fits)
            {
                low = middle;
                fitting = tried;
            }
            else
                high = middle;
        }
        return fitting;
    }

    /// <summary>
    /// A span can add bold to the text's own weight but can't take it away.
    /// </summary>
    static TextStyle Style(TextSettings settings, float size, bool bold) =>
        new(size, settings.Bold || bold, settings.Language);

    /// <summary>A line being filled: pieces measured so far and the room its trailing spaces take.</summary>
    sealed class LineBuilder
    {
        /// <summary>
        /// Index ranges into the plain text, in reading order. Runs uses only the first start and
        /// the last end, so the ranges must follow each other without gaps.
        /// </summary>
        public readonly List<(int Start, int End)> Words = [];
        public float Width;
        /// <summary>
        /// Joins Width only when another piece lands on the same line, so the space after a line's
        /// last word neither forces a wrap nor shifts centred text.
        /// </summary>
        public float TrailingSpace;
    }

    /// <summary>Fills lines word by word at one size, breaking inside a word only when it is wider than a line.</summary>
    static TextLayout LayoutAt(
        ITextEngine engine, string plain, IReadOnlyList<TextSpan> spans, int[] clusters, TextSettings settings, float size)
    {
        // Without wrapping no word is ever too wide, and only newlines start a line.
        var maxWidth = settings.Wrap ? settings.MaxWidth : float.PositiveInfinity;
        var lines = new List<LineBuilder> { new() };
        var brokeInsideWord = false;
        var wordStart = 0;
        // The last cluster entry is the text length, where no break test is made, so the final
        // word is placed too.
        for (var c = 1; c < clusters.Length; c++)
        {
            var at = clusters[c];
            // A "\r\n" pair is one cluster and so makes one line break, not two.
            var forced = plain[clusters[c - 1]] is '\n' or '\r';
            if (at < plain.Length && !forced && !LineBreaker.CanBreakBefore(plain, at))
                continue;
            // The newline stays out of the word. Two in a row give an empty range, which Place
            // skips, leaving an empty line that still takes height.
            var wordEnd = forced ? clusters[c - 1] : at;
            Place(wordStart, wordEnd);
            if (forced)
                lines.Add(new LineBuilder());
            wordStart = at;
        }

        void Place(int start, int end)
        {
            if (end <= start)
                return;
            var trimmed = end;
            while (trimmed > start && char.IsWhiteSpace(plain[trimmed - 1]))
                trimmed--;
            var ink = Measure(engine, plain, spans, settings, size, start, trimmed);
            var full = trimmed == end ? ink : Measure(engine, plain, spans, settings, size, start, end);
            var line = lines[^1];
            // Only the ink counts against the width. With "hello" and "world" 55 wide and a space
            // of 11, the pair needs 121: it stays together in 130 and wraps in 120.
            if (line.Words.Count > 0 && line.Width + line.TrailingSpace + ink > maxWidth)
            {
                line = new LineBuilder();
                lines.Add(line);
            }
            if (line.Words.Count == 0 && ink > maxWidth)
            {
                // A word longer than the line: break it between its clusters.
                brokeInsideWord = true;
                // Reached only on an empty line, as a word too wide for the rest of a line has
                // moved to a new one first. The flag set above makes Fits false, so best fit goes
                // on to smaller sizes.
                PlaceByClusters(start, end);
                return;
            }
            line.Width += line.TrailingSpace + ink;
            line.TrailingSpace = full - ink;
            line.Words.Add((start, end));
        }

        void PlaceByClusters(int start, int end)
        {
            // The search needs an exact match, which holds because words start only at cluster
            // starts.
            var first = Array.BinarySearch(clusters, start);
            for (var k = first; k < clusters.Length - 1 && clusters[k] < end; k++)
            {
                var (a, b) = (clusters[k], Math.Min(clusters[k + 1], end));
                var width = Measure(engine, plain, spans, settings, size, a, b);
                var line = lines[^1];
                // A cluster wider than the whole line still gets placed, alone, because an empty
                // line is never left behind.
                if (line.Words.Count > 0 && line.Width + line.TrailingSpace + width > maxWidth)
                {
                    line = new LineBuilder();
                    lines.Add(line);
                }
                var blank = char.IsWhiteSpace(plain[a]);
                line.Width += line.TrailingSpace + (blank ? 0 : width);
                line.TrailingSpace = blank ? line.TrailingSpace + width : 0;
                line.Words.Add((a, b));
            }
        }

        return Arrange(engine, plain, spans, settings, size, lines, brokeInsideWord);
    }

    /// <summary>Places the filled lines in the box by its alignment and says whether they fit.</summary>
    static TextLayout Arrange(ITextEngine engine, string plain, IReadOnlyList<TextSpan> spans, TextSettings settings,
        float size, List<LineBuilder> lines, bool brokeInsideWord)
    {
        var lineHeight = engine.LineHeight(Style(settings, size, false)) * settings.LineSpacing;
        var height = lines.Count * lineHeight;
        var laid = new List<TextLine>(lines.Count);
        var widest = 0f;
        // Negative when the lines are too tall: middle text then overflows equally above and
        // below, bottom text only above. Three lines of 25 in a box of 100 leave 25, so middle
        // text starts at 12.5.
        var verticalSpace = settings.MaxHeight - height;
        var top = settings.Align.Vertical() switch
        {
            0 => 0f,
            1 => verticalSpace / 2,
            _ => verticalSpace,
        };
        foreach (var line in lines)
        {
            var runs = Runs(engine, plain, spans, settings, size, line);
            // With an infinite MaxWidth, centred and right-aligned lines get an infinite x, so a
            // caller that only measures must read the width and height alone.
            var x = settings.Align.Horizontal() switch
            {
                0 => 0f,
                1 => (settings.MaxWidth - line.Width) / 2,
                _ => settings.MaxWidth - line.Width,
            };
            laid.Add(new TextLine(runs, line.Width, x, top));
            widest = MathF.Max(widest, line.Width);
            top += lineHeight;
        }
        // Unwrapped text is checked against the real box width here, though it was filled without
        // a limit. Overflow of up to half a pixel passes: 100.4 fits in 100.
        var fits = height <= settings.MaxHeight + 0.5f && widest <= settings.MaxWidth + 0.5f && !brokeInsideWord;
        return new TextLayout(laid, size, lineHeight, widest, height, fits);
    }

    static List<TextRun> Runs(
        ITextEngine engine, string plain, IReadOnlyList<TextSpan> spans, TextSettings settings, float size, LineBuilder line)
    {
        var runs = new List<TextRun>();
        if (line.Words.Count == 0)
            return runs;
        var start = line.Words[0].Start;
        var end = line.Words[^1].End;
        // Trailing whitespace is dropped from the runs, as it is from the line's width.
        while (end > start && char.IsWhiteSpace(plain[end - 1]))
            end--;
        var x = 0f;
        // Spans must be in order and cover the text, as RichText.Parse returns them: x grows span
        // by span, and text outside them would not be drawn.
        foreach (var span in spans)
        {
            var a = Math.Max(start, span.Start);
            var b = Math.Min(end, span.Start + span.Length);
            if (b <= a)
                continue;
            var text = plain[a..b];
            var width = engine.Measure(text, Style(settings, size, span.Bold));
            runs.Add(new TextRun(text, span.Color, settings.Bold || span.Bold, x, width));
            x += width;
        }
        return runs;
    }

    static float Measure(
        ITextEngine engine, string plain, IReadOnlyList<TextSpan> spans, TextSettings settings, float size, int start, int end)
    {
        if (end <= start)
            return 0;
        var width = 0f;
        // Each style is measured on its own because bold changes the widths.
        foreach (var span in spans)
        {
            var a = Math.Max(start, span.Start);
            var b = Math.Min(end, span.Start + span.Length);
            if (b > a)
                width += engine.Measure(plain.Substring(a, b - a), Style(settings, size, span.Bold));
        }
        return width;
    }
}
