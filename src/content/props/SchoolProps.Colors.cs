/*
 * Names the colours that the props share, each worked out once when the class is initialised.
 * Those taken from Palette follow a change there, while those given as hex strings do not.
 */
namespace Zandrovix.Content;

public static partial class SchoolProps
{
    // The palette's cousins that props need: all lighter or darker steps of the same warm colours.
    static readonly Color Paper = Palette.Cream;
    static readonly Color Chalk = Palette.Cream.Shade(0.3f);
    /// <summary>
    /// Colours the bicycle's saddle and the plant's soil; the tyres take Ink.
    /// </summary>
    static readonly Color Rubber = Palette.Brown;
    static readonly Color Concrete = Color.Hex("DCD3C1");
    static readonly Color Cork = Color.Hex("C9935A");
    static readonly Color Bark = Color.Hex("7A5234");
    static readonly Color Leaf = Palette.Grass;
    static readonly Color DeepLeaf = Color.Hex("5E9F52");
    static readonly Color Fir = Color.Hex("3F7D56");
    static readonly Color Red = Color.Hex("D9503F");
    static readonly Color Sunny = Color.Hex("F5C542");
    static readonly Color Gold = Color.Hex("E8B53A");
    static readonly Color Terracotta = Color.Hex("C9704A");
    static readonly Color Ink = Color.Hex("3A2A22");
    static readonly Color PaleMint = Palette.Mint.Shade(0.45f);
    /// <summary>
    /// A negative amount darkens, whereas the positive amounts above lighten.
    /// </summary>
    static readonly Color DarkSteel = Palette.Steel.Shade(-0.35f);
    static readonly Color ExitGreen = Color.Hex("3FA66B");
}
