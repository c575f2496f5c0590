namespace Zandrovix.Platform;

/// <summary>
/// The one look of the interface: rounded cream panels with soft shadows, an orange accent, dark brown bold text,
/// and states that tell apart at a glance (hover lighter, press darker and squashed, focus ringed in blue,
/// disabled greyed). Every builder takes its colours and sizes from here.
/// </summary>
public static class Theme
{
    public static readonly Color PanelColor = Palette.Cream;
    public static readonly Color InsetColor = Color.Hex("F3E3C6");
    public static readonly Color Accent = Palette.Orange;
    public static readonly Color TextColor = Palette.Brown;
    public static readonly Color TextOnAccent = Color.Hex("FFFBF3");
    public static readonly Color MutedText = Color.Hex("9C8670");
    public static readonly Color ShadowColor = Palette.Brown.WithAlpha(0.35f);
    public static readonly Color FocusColor = Color.Hex("2F8FE0");
    public static readonly Color DisabledColor = Color.Hex("DCD2C2");
    public static readonly Color TrackColor = Color.Hex("E6D3B3");
    public static readonly Color OutlineColor = Palette.Brown.WithAlpha(0.85f);

    public static readonly StateColors ButtonColors = new(
        Accent, Accent.Shade(0.18f), Accent.Shade(-0.18f), Accent.Shade(0.1f), DisabledColor);

    public static readonly StateColors QuietButtonColors = new(
        Color.Hex("FBE9CC"), Color.Hex("FFF3E0"), Color.Hex("EBD3AE"), Color.Hex("FFF3E0"), DisabledColor);

    public static readonly StateColors TrackColors = new(
        TrackColor, TrackColor.Shade(0.2f), TrackColor.Shade(-0.1f), TrackColor.Shade(0.15f), DisabledColor.Shade(0.2f));

    public static readonly StateColors HandleColors = new(
        Color.White, Color.Hex("FFF8EC"), Color.Hex("F3E3C6"), Color.White, DisabledColor);

    public static readonly StateColors FieldColors = new(
        Color.Hex("FFFCF6"), Color.White, Color.Hex("FFF6E6"), Color.White, DisabledColor.Shade(0.3f));

    /// <summary>Sizes in canvas units of the 1600 x 900 reference screen.</summary>
    public const float TextSize = 30;
    public const float TitleSize = 46;
    public const float SmallTextSize = 22;
    public const float ButtonHeight = 76;
    public const float IconSize = 40;
    public const float Spacing = 16;
    public const float PanelPadding = 32;
    public const float ShadowOffset = 8;
    public const float ShadowSpread = 14;
    public const float FocusRingSpread = 7;

    /// <summary>The font size below which a label would rather wrap than shrink further.</summary>
    public const float MinTextSize = 16;

    /// <summary>The colour a disabled control's label takes.</summary>
    public static Color DisabledText => MutedText;
}
