using SkiaSharp;
using static Zandrovix.Desktop.SpriteArt;

namespace Zandrovix.Desktop;

/// <summary>
/// The icons of the menus and the options, on the same 64 x 64 grid as the rest: missions, equipment, wardrobe,
/// notices, god stones, stage building, power-ups, more apps, the pointing hand, the sun, the screen, the bin,
/// the cloud, the door and the pause bars, and the helmet and the shield of the equipment slots.
/// </summary>
public static class FrontIcons
{
    static readonly SKColor Grey = new(200, 200, 200);

    public static void Install()
    {
        SpriteArt.AddIcon("scroll", Scroll);
        SpriteArt.AddIcon("sword", Sword);
        SpriteArt.AddIcon("shirt", Shirt);
        SpriteArt.AddIcon("bell", Bell);
        SpriteArt.AddIcon("gem", Gem);
        SpriteArt.AddIcon("blocks", Blocks);
        SpriteArt.AddIcon("bolt", Bolt);
        SpriteArt.AddIcon("apps", Apps);
        SpriteArt.AddIcon("hand", Hand);
        SpriteArt.AddIcon("sun", Sun);
        SpriteArt.AddIcon("screen", Screen);
        SpriteArt.AddIcon("trash", Trash);
        SpriteArt.AddIcon("cloud", Cloud);
        SpriteArt.AddIcon("door", Door);
        SpriteArt.AddIcon("pause", Pause);
        SpriteArt.AddIcon("helmet", Helmet);
        SpriteArt.AddIcon("shield", Shield);
    }

    static SKPaint Shade(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>A rolled list with three lines on it.</summary>
    static void Scroll(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawRoundRect(12, 8, 40, 48, 6, 6, paint);
        canvas.DrawRoundRect(6, 4, 52, 10, 5, 5, paint);
        canvas.DrawRoundRect(6, 50, 52, 10, 5, 5, paint);
        using var ink = Shade(Grey);
        for (var i = 0; i < 3; i++)
            canvas.DrawRoundRect(20, 20 + 9 * i, i == 2 ? 16 : 24, 4, 2, 2, ink);
    }

    /// <summary>A short sword, point up and to the right, with its guard and grip.</summary>
    static void Sword(SKCanvas canvas, SKPaint paint)
    {
        canvas.Save();
        canvas.RotateDegrees(45, 32, 32);
        Fill(canvas, paint, (28, 40), (28, 10), (32, 2), (36, 10), (36, 40));
        canvas.DrawRoundRect(18, 40, 28, 6, 3, 3, paint);
        using var grip = Shade(Grey);
        canvas.DrawRoundRect(29, 46, 6, 12, 2, 2, grip);
        canvas.DrawCircle(32, 60, 4, paint);
        canvas.Restore();
    }

    /// <summary>A T-shirt with a round collar.</summary>
    static void Shirt(SKCanvas canvas, SKPaint paint)
    {
        Fill(canvas, paint, (22, 8), (4, 18), (10, 32), (16, 29), (16, 58), (48, 58), (48, 29), (54, 32), (60, 18), (42, 8));
        using var collar = Shade(Grey);
        canvas.DrawOval(32, 10, 9, 5, collar);
    }

    /// <summary>A hand bell with its clapper.</summary>
    static void Bell(SKCanvas canvas, SKPaint paint)
    {
        using var body = new SKPathBuilder();
        body.MoveTo(10, 48);
        body.CubicTo(16, 44, 14, 14, 32, 12);
        body.CubicTo(50, 14, 48, 44, 54, 48);
        body.Close();
        using var path = body.Detach();
        canvas.DrawPath(path, paint);
        canvas.DrawCircle(32, 8, 4, paint);
        canvas.DrawCircle(32, 54, 6, paint);
    }

    /// <summary>A cut gem: a crown over a point, its facets shaded.</summary>
    static void Gem(SKCanvas canvas, SKPaint paint)
    {
        Fill(canvas, paint, (14, 10), (50, 10), (60, 24), (32, 58), (4, 24));
        using var facet = Shade(Grey);
        Fill(canvas, facet, (4, 24), (60, 24), (32, 58));
        Fill(canvas, paint, (20, 24), (44, 24), (32, 58));
    }

    /// <summary>Three toy blocks, two below and one on top.</summary>
    static void Blocks(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawRoundRect(4, 34, 26, 26, 4, 4, paint);
        canvas.DrawRoundRect(34, 34, 26, 26, 4, 4, paint);
        using var top = Shade(Grey);
        canvas.DrawRoundRect(19, 6, 26, 26, 4, 4, top);
    }

    /// <summary>A lightning bolt.</summary>
    static void Bolt(SKCanvas canvas, SKPaint paint) =>
        Fill(canvas, paint, (38, 2), (12, 36), (30, 36), (24, 62), (52, 26), (34, 26), (42, 2));

    /// <summary>Four rounded squares: other apps.</summary>
    static void Apps(SKCanvas canvas, SKPaint paint)
    {
        for (var i = 0; i < 4; i++)
            canvas.DrawRoundRect(8 + 26 * (i % 2), 8 + 26 * (i / 2), 22, 22, 6, 6, paint);
    }

    /// <summary>A hand pointing up and to the left with its index finger.</summary>
    static void Hand(SKCanvas canvas, SKPaint paint)
    {
        canvas.Save();
        canvas.RotateDegrees(-35, 32, 32);
        canvas.DrawRoundRect(26, 2, 11, 34, 5.5f, 5.5f, paint);
        canvas.DrawRoundRect(16, 28, 34, 30, 10, 10, paint);
        canvas.DrawRoundRect(8, 30, 12, 18, 6, 6, paint);
        using var crease = Shade(Grey);
        canvas.DrawRoundRect(37, 26, 10, 12, 5, 5, crease);
        canvas.DrawRoundRect(45, 30, 8, 12, 4, 4, crease);
        canvas.Restore();
    }

    static void Sun(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawCircle(32, 32, 13, paint);
        using var ray = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        ray.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            canvas.DrawLine(32 + 20 * MathF.Cos(a), 32 + 20 * MathF.Sin(a), 32 + 28 * MathF.Cos(a), 32 + 28 * MathF.Sin(a), ray);
        }
    }

    /// <summary>A monitor on its stand.</summary>
    static void Screen(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawRoundRect(4, 8, 56, 38, 6, 6, paint);
        using var glass = Shade(Grey);
        canvas.DrawRoundRect(10, 14, 44, 26, 3, 3, glass);
        canvas.DrawRect(28, 46, 8, 8, paint);
        canvas.DrawRoundRect(16, 54, 32, 6, 3, 3, paint);
    }

    /// <summary>A bin with a lid and three grooves.</summary>
    static void Trash(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawRoundRect(8, 10, 48, 8, 3, 3, paint);
        canvas.DrawRoundRect(24, 4, 16, 8, 3, 3, paint);
        Fill(canvas, paint, (12, 20), (52, 20), (48, 60), (16, 60));
        using var groove = Shade(Grey);
        for (var i = 0; i < 3; i++)
            canvas.DrawRoundRect(21 + 9 * i, 26, 4, 28, 2, 2, groove);
    }

    static void Cloud(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawCircle(22, 36, 14, paint);
        canvas.DrawCircle(36, 28, 18, paint);
        canvas.DrawCircle(48, 40, 11, paint);
        canvas.DrawRoundRect(8, 38, 52, 14, 7, 7, paint);
        using var arrow = Shade(Grey);
        Fill(canvas, arrow, (34, 26), (42, 36), (37, 36), (37, 46), (31, 46), (31, 36), (26, 36));
    }

    /// <summary>An open door: the way out.</summary>
    static void Door(SKCanvas canvas, SKPaint paint)
    {
        using var frame = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5,
        };
        canvas.DrawRoundRect(12, 6, 36, 52, 3, 3, frame);
        Fill(canvas, paint, (12, 6), (36, 12), (36, 62), (12, 58));
        using var knob = Shade(Grey);
        canvas.DrawCircle(30, 36, 3, knob);
    }

    /// <summary>Two upright bars: stop for a moment.</summary>
    static void Pause(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawRoundRect(14, 10, 13, 44, 4, 4, paint);
        canvas.DrawRoundRect(37, 10, 13, 44, 4, 4, paint);
    }

    /// <summary>A round cap with a peak at the front and a band above it.</summary>
    static void Helmet(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawCircle(32, 38, 24, paint);
        canvas.DrawRoundRect(4, 40, 58, 12, 6, 6, paint);
        using var cut = Shade(SKColors.Transparent);
        cut.BlendMode = SKBlendMode.Clear;
        canvas.DrawRect(0, 52, 64, 12, cut);
        using var band = Shade(Grey);
        canvas.DrawRoundRect(12, 30, 40, 6, 3, 3, band);
    }

    /// <summary>A pointed shield with a stripe down its middle.</summary>
    static void Shield(SKCanvas canvas, SKPaint paint)
    {
        Fill(canvas, paint, (8, 10), (32, 4), (56, 10), (54, 34), (32, 60), (10, 34));
        using var stripe = Shade(Grey);
        Fill(canvas, stripe, (28, 9), (36, 9), (36, 52), (32, 56), (28, 52));
    }
}
