using Raylib_cs;
using SkiaSharp;
using Color = Zandrovix.Platform.Color;

namespace Zandrovix.Desktop;

public sealed partial class UiPainter
{
    /// <summary>A laid-out text in its colours: the layout is kept by the text while it does not change.</summary>
    readonly record struct TextKey(TextLayout Layout, Color Color, float Outline, Color OutlineColor, string Language);

    const int MaxTextPixels = 4096;

    /// <summary>
    /// The tallest a line's picture is made, as a share of the screen's height; a taller line (a bubble passing right
    /// by the camera) is drawn from a picture of this height stretched, which looks the same at that size and keeps
    /// a picture of many megabytes a frame out of memory. The logo's letters stay well below it.
    /// </summary>
    const float MaxLineShare = 0.4f;

    void DrawText(Text text, Rect screen, float groupAlpha)
    {
        var layout = text.Layout;
        if (layout.Lines.Count == 0)
            return;
        var scale = text.Rect.Map.Scale.Y;
        var outline = text.OutlineWidth * scale;
        var pad = MathF.Ceiling(outline + 2);
        var minX = MathF.Min(0, layout.Lines.Min(l => l.X)) - pad;
        var maxX = MathF.Max(screen.Width, layout.Lines.Max(l => l.X + l.Width)) + pad;
        var minY = MathF.Min(0, layout.Lines[0].Top) - pad;
        var maxY = MathF.Max(screen.Height, layout.Lines[^1].Top + layout.LineHeight) + pad;
        var key = new TextKey(layout, text.Color with { A = 1 }, outline, text.OutlineColor, text.Language);
        var raster = MathF.Min(1, MaxLineShare * screenHeight / MathF.Max(1, layout.LineHeight));
        var texture = texts.Get(key, () => RenderText(text, layout, key, minX, minY, maxX - minX, maxY - minY, raster));
        // Whole pixels, so that glyphs land on the pixel grid they were drawn for.
        var x = MathF.Round(screen.X + minX);
        var y = MathF.Round(screenHeight - screen.YMax + minY);
        var tint = Premultiplied(Color.White, groupAlpha * text.Color.A);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(x, y, texture.Width / raster, texture.Height / raster), Vector2.Zero, 0, tint);
    }

    SKBitmap RenderText(Text text, TextLayout layout, TextKey key, float left, float top, float width, float height,
        float raster)
    {
        var w = Math.Clamp((int)MathF.Ceiling(width * raster), 1, MaxTextPixels);
        var h = Math.Clamp((int)MathF.Ceiling(height * raster), 1, MaxTextPixels);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(raster);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = key.Outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
            Color = ToSkia(key.OutlineColor),
        };
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                var style = new TextStyle(layout.Size, run.Bold, text.Language);
                var (ascent, descent) = engine.Metrics(style);
                var baseline = line.Top + (layout.LineHeight - (descent - ascent)) / 2 - ascent;
                var x = line.X + run.X - left;
                var y = baseline - top;
                if (key.Outline > 0)
                    engine.Draw(canvas, run.Text, style, x, y, stroke);
                fill.Color = ToSkia(run.Color ?? key.Color);
                engine.Draw(canvas, run.Text, style, x, y, fill);
            }
        }
        return bitmap;
    }

    static SKColor ToSkia(Color color)
    {
        static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
        return new SKColor(B(color.R), B(color.G), B(color.B), B(color.A));
    }
}
