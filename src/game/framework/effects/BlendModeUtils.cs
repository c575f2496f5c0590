namespace Zandrovix.Game;

/// <summary>The four ways a material can blend, as the renderer's settings for each.</summary>
public static class BlendModeUtils
{
    public enum Mode { Opaque = 0, Cutout = 1, Fade = 2, Transparent = 3 }

    /// <summary>What a mode sets: the render-type tag, the blend factors, depth writing, its keyword and its queue.</summary>
    public sealed record Settings(string RenderType, int SrcBlend, int DstBlend, int ZWrite, string? Keyword, int RenderQueue);

    public static Settings For(Mode mode) => mode switch
    {
        Mode.Cutout => new("TransparentCutout", 1, 0, 1, "_ALPHATEST_ON", 2450),
        Mode.Fade => new("Transparent", 5, 10, 0, "_ALPHABLEND_ON", 3000),
        Mode.Transparent => new("Transparent", 1, 10, 0, "_ALPHAPREMULTIPLY_ON", 3000),
        _ => new("", 1, 0, 1, null, -1),
    };

    /// <summary>The material drawn in <paramref name="mode"/>: opaque modes drop its alpha, the others keep it.</summary>
    public static Material SetBlendMode(Material material, Mode mode)
    {
        var see = For(mode).ZWrite == 0;
        var color = see ? material.Color : material.Color.WithAlpha(1);
        return new Material
        {
            Name = material.Name,
            Color = color,
            Surface = material.Surface,
            Emission = material.Emission,
            Unlit = material.Unlit,
            TextureStrength = material.TextureStrength,
        };
    }
}
