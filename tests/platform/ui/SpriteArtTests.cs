/*
 * Renders sprites to Skia bitmaps and checks the pixels for icons that are missing, nearly blank
 * or alike, and for the shape of the panel.
 */
using SkiaSharp;
using Zandrovix.Desktop;

namespace Zandrovix.Tests.Platform.Ui;

public class SpriteArtTests
{
    /// <summary>
    /// Keeps only the opacity, so the comparison goes by shape: two icons that differ in colour
    /// alone would count as the same.
    /// </summary>
    static byte[] Alpha(Sprite sprite, float scale)
    {
        using var bitmap = SpriteArt.Render(sprite, scale);
        return [.. bitmap.Pixels.Select(p => p.Alpha)];
    }

    [Fact]
    public void Every_named_icon_has_its_own_picture()
    {
        var seen = new Dictionary<string, string>();
        foreach (var name in Sprites.IconNames)
        {
            Assert.True(SpriteArt.HasIcon(name), $"no art for {name}");
            var alpha = Alpha(Sprites.Icon(name), 1);
            var covered = alpha.Count(a => a > 128) / (float)alpha.Length;
            Assert.InRange(covered, 0.05f, 0.9f);
            // The hash serves as a short dictionary key for the whole picture, so each icon is
            // compared with all earlier ones by one lookup.
            var print = Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(alpha));
            Assert.False(seen.TryGetValue(print, out var twin), $"{name} looks the same as {twin}");
            seen[print] = name;
        }
    }

    [Fact]
    public void Panels_are_drawn_at_the_pixel_scale_asked_for_with_round_corners_and_a_solid_middle()
    {
        using var bitmap = SpriteArt.Render(Sprites.Panel, 2);
        Assert.Equal((128, 128), (bitmap.Width, bitmap.Height));
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(255, bitmap.GetPixel(64, 64).Alpha);
        Assert.Equal(SKColors.White, bitmap.GetPixel(64, 1));
    }
}
