namespace Zandrovix.Platform;

/// <summary>How a piece of text is set: its size in pixels, weight and language (which picks the face).</summary>
public readonly record struct TextStyle(float Size, bool Bold = true, string Language = "en");

/// <summary>Shapes and measures text. The desktop's shapes real fonts; the headless stand-in counts characters.</summary>
public interface ITextEngine
{
    /// <summary>Width of one line of text, in pixels.</summary>
    float Measure(string text, TextStyle style);

    /// <summary>Distance between baselines of two lines.</summary>
    float LineHeight(TextStyle style);
}

/// <summary>Text measured by counting: wide characters a full em, others about half. For runs without fonts.</summary>
public sealed class BlockTextEngine : ITextEngine
{
    public float Measure(string text, TextStyle style)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += rune.Value >= 0x2E80 ? style.Size : style.Size * 0.55f;
        return width;
    }

    public float LineHeight(TextStyle style) => style.Size * 1.25f;
}
