namespace Zandrovix.Game;

/// <summary>
/// A soft outline around a text: copies of its glyphs pushed out in a ring of directions, drawn under it. The text
/// engine draws the ring as a true outline of the same width and colour.
/// </summary>
public sealed class RichOutline : Component
{
    public Color m_EffectColor = Color.Black.WithAlpha(0.5f);
    public float m_EffectDistance = 1;
    public int m_nEffectNumber = 4;
    public bool m_UseGraphicAlpha = true;

    /// <summary>Where each copy goes: evenly round a circle of the effect distance, starting to the right.</summary>
    public Vector2[] Offsets()
    {
        const float Turn = 6.2831855f;
        var offsets = new Vector2[Math.Max(0, m_nEffectNumber)];
        for (var i = 0; i < offsets.Length; i++)
        {
            var a = i * Turn / m_nEffectNumber;
            offsets[i] = new Vector2(m_EffectDistance * MathF.Cos(a), m_EffectDistance * MathF.Sin(a));
        }
        return offsets;
    }

    /// <summary>The colour of the copies around a glyph of the given alpha.</summary>
    public Color CopyColor(float glyphAlpha) =>
        m_UseGraphicAlpha ? m_EffectColor.WithAlpha(m_EffectColor.A * glyphAlpha) : m_EffectColor;

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (GetComponent<Text>() is { } text)
            text.OutlineWidth = 0;
    }

    public void Apply()
    {
        if (GetComponent<Text>() is not { } text)
            return;
        text.OutlineWidth = m_nEffectNumber > 0 ? m_EffectDistance : 0;
        text.OutlineColor = CopyColor(text.Color.A);
    }
}
