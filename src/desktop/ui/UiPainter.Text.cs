using Raylib_cs;
using SkiaSharp;
using Color = Zandrovix.Platform.Color;

namespace Zandrovix.Desktop;

public sealed partial class UiPainter
{
    /// <summary>
    /// A text's picture: on a screen canvas its layout in its colours (the layout is kept by the text while it does not
    /// change); on a world canvas its words and settings in canvas units, at the size step its picture is made at.
    /// Nothing in it holds on to the text, whose object may go long before its picture.
    /// </summary>
    readonly record struct TextKey(object Shape, string? Words, TextSettings Settings, float Pixels, Color Color,
        float Outline, Color OutlineColor, string Language);

    const int MaxTextPixels = 4096;

    /// <summary>
    /// How far glyphs may reach past their line's box, as a share of the text's size: marks stacked above a letter,
    /// a descender under a tight line, a swash past the advance.
    /// </summary>
    const float GlyphOverhang = 0.2f;

    /// <summary>A world text's picture size is kept to quarter pixels, so that a capped size repeats exactly.</summary>
    const float PixelSteps = 4;

    /// <summary>
    /// The tallest a line's picture is made, as a share of the screen's height; a taller line (a bubble passing right
    /// by the camera) is drawn from a picture of this height stretched, which looks the same at that size and keeps
    /// a picture of many megabytes a frame out of memory. The logo's letters stay well below it.
    /// </summary>
    const float MaxLineShare = 0.4f;

    void DrawText(Text text, Rect screen, float groupAlpha, bool world)
    {
        var scale = text.Rect.Map.Scale.Y;
        // A world text is laid out and pictured at the size step above its size now, and drawn shrunk to it: a bubble
        // over a walking character changes size every frame, and one layout and one picture serve it from one step
        // to the next instead of a new layout, picture and upload every frame.
        var laidAt = world && text.Size > 0
            ? MathF.Round(ScaleBucket(text.Size * scale) * PixelSteps) / PixelSteps / text.Size
            : scale;
        var shrink = laidAt > 0 ? scale / laidAt : 1;
        var layout = text.LayoutAt(laidAt);
        if (layout.Lines.Count == 0)
            return;
        var outline = text.OutlineWidth * laidAt;
        // The picture covers the glyphs, not the text's rectangle: a hint or a label in a wide box is mostly empty,
        // and every empty pixel of it would be blended over the scene each frame all the same.
        var padX = MathF.Ceiling(outline + 2 + layout.Size * GlyphOverhang);
        var padY = MathF.Ceiling(outline + 2 + layout.LineHeight * GlyphOverhang);
        float minX = float.MaxValue, maxX = float.MinValue;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            minX = MathF.Min(minX, layout.Lines[i].X);
            maxX = MathF.Max(maxX, layout.Lines[i].X + layout.Lines[i].Width);
        }
        minX -= padX;
        maxX += padX;
        var minY = layout.Lines[0].Top - padY;
        var maxY = layout.Lines[^1].Top + layout.LineHeight + padY;
        // A line taller than its share of the screen is made at that share and stretched.
        var raster = MathF.Min(1, MaxLineShare * screenHeight / MathF.Max(1, layout.LineHeight));
        TextKey key;
        if (world)
        {
            var pixels = MathF.Round(layout.Size * raster * PixelSteps) / PixelSteps;
            raster = pixels / layout.Size;
            var box = text.Rect.Size;
            var settings = new TextSettings(text.Size, text.Bold, text.Language, text.Align, text.Wrap, box.X, box.Y,
                text.BestFitMin, text.LineSpacing);
            key = new TextKey(text.Content, text.PlainText, settings, pixels, text.Color with { A = 1 }, text.OutlineWidth,
                text.OutlineColor, text.Language);
        }
        else
            key = new TextKey(layout, null, default, 0, text.Color with { A = 1 }, outline, text.OutlineColor, text.Language);
        var texture = texts.Get(key, (painter: this, text, layout, key, outline, minX, minY, maxX, maxY, raster),
            static made => made.painter.RenderText(made.text, made.layout, made.key, made.outline, made.minX, made.minY,
                made.maxX - made.minX, made.maxY - made.minY, made.raster));
        // Whole pixels, so that glyphs land on the pixel grid they were drawn for.
        var x = MathF.Round(screen.X + minX * shrink);
        var y = MathF.Round(screenHeight - screen.YMax + minY * shrink);
        var tint = Premultiplied(Color.White, groupAlpha * text.Color.A);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(x, y, texture.Width / raster * shrink, texture.Height / raster * shrink), Vector2.Zero, 0, tint);
    }

    SKBitmap RenderText(Text text, TextLayout layout, TextKey key, float outline, float left, float top, float width,
        float height, float raster)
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
            StrokeWidth = outline * 2,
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
                if (outline > 0)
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
