namespace Zandrovix.Platform;

public enum ImageKind { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>
/// A sprite stretched over its rectangle: plainly, sliced so that its corners keep their size, or filled to a
/// fraction (bars from one side, a clock-hand sweep for cool-downs). Without a sprite it is a flat colour.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1;

    public Sprite? Sprite { get; set; }
    public ImageKind Kind { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>0 to 1: how much is shown when filled.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0, 1); }

    /// <summary>Filled from the right or top instead of the left or bottom; radial: anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Radial fills start at this angle, degrees clockwise from the top.</summary>
    public float FillStartDegrees { get; set; }

    /// <summary>How large sliced corners are drawn, relative to the sprite's own border.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>Keep the sprite's shape: drawn as large as fits, centred.</summary>
    public bool PreserveAspect { get; set; }

    public override Vector2 PreferredSize => Sprite?.Size ?? Rect.Size;

    /// <summary>The part of the rectangle actually covered, for a simple image that keeps its aspect.</summary>
    public Rect DrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Size.X <= 0 || Sprite.Size.Y <= 0)
            return rect;
        var fit = MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        var size = Sprite.Size * fit;
        return new Rect(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
    }
}

/// <summary>Shows a picture that a camera drew into a texture (a preview of a costume, a stage icon).</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }
}
