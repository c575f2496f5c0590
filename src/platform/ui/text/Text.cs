namespace Zandrovix.Platform;

/// <summary>Where text sits in its box: rows top, middle, bottom; columns left, centre, right.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class AlignExtensions
{
    /// <summary>0 left, 1 centre, 2 right.</summary>
    public static int Horizontal(this Align align) => (int)align % 3;

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    public static int Vertical(this Align align) => (int)align / 3;
}

/// <summary>
/// A text in its rectangle: rich (colour and bold tags) unless <see cref="Verbatim"/>, wrapped in lines or kept on
/// one, and shrunk to fit when <see cref="BestFitMin"/> is set. It is laid out at the real pixel size of its canvas,
/// so what is measured is what is drawn, and the layout is kept until the text, its box or its scale change.
/// </summary>
public sealed class Text : Graphic
{
    string content = "";
    bool verbatim;
    string plain = "";
    List<TextSpan> spans = [new(0, 0, null, false)];
    (TextSettings Settings, float Scale, string Plain)? laidFor;
    TextLayout layout = TextLayout.Empty;
    (TextSettings Settings, string Plain)? measuredFor;
    Vector2 preferred;

    public Text() => RaycastTarget = false;

    /// <summary>The text as written, tags included.</summary>
    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (value == content)
                return;
            content = value;
            Parse();
        }
    }

    /// <summary>Show the text exactly as it is, tags and all: for names and messages from other players.</summary>
    public bool Verbatim
    {
        get => verbatim;
        set
        {
            if (value == verbatim)
                return;
            verbatim = value;
            Parse();
        }
    }

    /// <summary>Font size in canvas units.</summary>
    public float Size { get; set; } = 28;
    public bool Bold { get; set; } = true;

    /// <summary>The language the text is in (picks the right face for shared Chinese and Japanese characters).</summary>
    public string Language { get; set; } = "en";

    public Align Align { get; set; } = Align.Center;
    public bool Wrap { get; set; } = true;

    /// <summary>When above 0, the size shrinks down to this until the text fits its box.</summary>
    public float BestFitMin { get; set; }

    public float LineSpacing { get; set; } = 1;

    /// <summary>An outline around the letters, in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>The text without its tags.</summary>
    public string PlainText => plain;
    public IReadOnlyList<TextSpan> Spans => spans;

    /// <summary>The layout for the current box at the canvas's pixel scale; pixels throughout.</summary>
    public TextLayout Layout => LayoutAt(Rect.Map.Scale.Y);

    /// <summary>
    /// The layout for the current box at <paramref name="scale"/> pixels a canvas unit. A text on a world canvas,
    /// whose scale follows the camera's distance every frame, is laid out at a few steps of scale this way rather
    /// than anew each frame.
    /// </summary>
    public TextLayout LayoutAt(float scale)
    {
        var size = Rect.Size * scale;
        var settings = new TextSettings(
            Size * scale, Bold, Language, Align, Wrap, size.X, size.Y, BestFitMin * scale, LineSpacing);
        if (laidFor is { } seen && seen.Settings == settings && seen.Scale == scale && ReferenceEquals(seen.Plain, plain))
            return layout;
        layout = TextLayouter.Layout(App.Devices.Text, plain, spans, settings);
        laidFor = (settings, scale, plain);
        return layout;
    }

    /// <summary>The size it needs on one line (or wrapped to its width, when wrapping), in canvas units.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var settings = new TextSettings(Size, Bold, Language, Align, false, float.PositiveInfinity, 0, 0, LineSpacing);
            if (measuredFor is { } seen && seen.Settings == settings && ReferenceEquals(seen.Plain, plain))
                return preferred;
            var single = TextLayouter.Layout(App.Devices.Text, plain, spans, settings);
            preferred = new Vector2(MathF.Ceiling(single.Width), single.Height);
            measuredFor = (settings, plain);
            return preferred;
        }
    }

    void Parse()
    {
        (plain, spans) = RichText.Parse(content, verbatim);
        laidFor = null;
        measuredFor = null;
    }
}
