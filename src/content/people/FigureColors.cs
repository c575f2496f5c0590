namespace Zandrovix.Content;

/// <summary>The colours of toy people beyond the school's palette: skin, faces, cloth and shoes, all kept warm.</summary>
public static class FigureColors
{
    public static readonly Color Skin = Color.Hex("F5CBA7");
    public static readonly Color SkinShade = Color.Hex("E8B48E");
    public static readonly Color Cheek = Color.Hex("F59A8B");
    public static readonly Color Eye = Color.Hex("3B2A22");
    public static readonly Color Lip = Color.Hex("B5533F");
    public static readonly Color Tongue = Color.Hex("F27B8A");
    public static readonly Color Navy = Color.Hex("34457A");
    public static readonly Color Slate = Color.Hex("6E7686");
    public static readonly Color Charcoal = Color.Hex("3E3A3C");
    public static readonly Color White = Color.Hex("FAF7F0");
    public static readonly Color Red = Color.Hex("D9483B");
    public static readonly Color Pink = Color.Hex("F4A6BE");
    public static readonly Color Blue = Color.Hex("7DB4E8");
    public static readonly Color Denim = Color.Hex("4E6FA8");
    public static readonly Color Yellow = Color.Hex("F6CF55");
    public static readonly Color Green = Color.Hex("5DAE6E");
    public static readonly Color Teal = Color.Hex("3E9F9A");
    public static readonly Color Lilac = Color.Hex("A993D6");
    public static readonly Color ShoeBrown = Color.Hex("6B4428");
    public static readonly Color ShoeBlack = Color.Hex("2F2B2B");
    public static readonly Color Sole = Color.Hex("EDE3D2");
    public static readonly Color Gold = Color.Hex("E9B949");

    /// <summary>The hair colour a figure has unless told otherwise: the stored default, a dark leaf green.</summary>
    public static readonly Color DefaultHair = new(0.27f, 0.57f, 0.13f);
}
