namespace Zandrovix.Platform;

/// <summary>The generated surface texture that a material lays over its colour.</summary>
public enum Surface { None, Plaster, Wood, Tiles, Fabric, Metal }

/// <summary>
/// How a surface looks: a colour (multiplied with the mesh's corner colours), a generated texture, glow, and whether it
/// is lit and see-through. Materials are shared and unchangeable, so identical mesh and material draw together.
/// </summary>
public sealed class Material
{
    public static readonly Material Default = new();

    public string Name { get; init; } = "material";
    public Color Color { get; init; } = Color.White;
    public Surface Surface { get; init; }

    /// <summary>Light of its own, added after shading (lamps, sparks, screens).</summary>
    public Color Emission { get; init; } = Color.Black;

    /// <summary>Shown in its flat colour, without sun or shade.</summary>
    public bool Unlit { get; init; }

    /// <summary>How strong the generated texture is, 0 to 1; it stays subtle by default.</summary>
    public float TextureStrength { get; init; } = 1f;

    /// <summary>See-through surfaces are drawn after the solid ones, farthest first.</summary>
    public bool Transparent => Color.A < 0.999f;

    public static Material Lit(Color color, Surface surface = Surface.None, string? name = null) =>
        new() { Color = color, Surface = surface, Name = name ?? surface.ToString().ToLowerInvariant() };

    public static Material Glowing(Color color) => new() { Color = color, Unlit = true, Name = "glow" };

    public override string ToString() => Name;
}
