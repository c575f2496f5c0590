using SkiaSharp;
using static Zandrovix.Desktop.SpriteArt;

namespace Zandrovix.Desktop;

/// <summary>
/// The icons of the stage editor and the stage lists, on the same 64 x 64 grid as the rest: move, lift, turn,
/// scale, copy, select all, reset size, publish, preview and play.
/// </summary>
public static class EditorIcons
{
    public static void Install()
    {
        SpriteArt.AddIcon("move", Move);
        SpriteArt.AddIcon("lift", Lift);
        SpriteArt.AddIcon("rotate", Rotate);
        SpriteArt.AddIcon("scale", Scale);
        SpriteArt.AddIcon("copy", Copy);
        SpriteArt.AddIcon("select_all", SelectAll);
        SpriteArt.AddIcon("reset_size", ResetSize);
        SpriteArt.AddIcon("upload", Upload);
        SpriteArt.AddIcon("eye", Eye);
        SpriteArt.AddIcon("play", Play);
    }

    /// <summary>A head of an arrow whose tip is at (x, y), pointing along (dx, dy).</summary>
    static void Head(SKCanvas canvas, SKPaint paint, float x, float y, float dx, float dy, float size = 11)
    {
        var (px, py) = (-dy, dx);
        Fill(canvas, paint, (x, y), (x - dx * size + px * size * 0.8f, y - dy * size + py * size * 0.8f),
            (x - dx * size - px * size * 0.8f, y - dy * size - py * size * 0.8f));
    }

    /// <summary>Four arrows from the middle: across the ground.</summary>
    static void Move(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 6);
        canvas.DrawLine(32, 14, 32, 50, paint);
        canvas.DrawLine(14, 32, 50, 32, paint);
        Head(canvas, paint, 32, 4, 0, -1);
        Head(canvas, paint, 32, 60, 0, 1);
        Head(canvas, paint, 4, 32, -1, 0);
        Head(canvas, paint, 60, 32, 1, 0);
    }

    /// <summary>An arrow up and down over a strip of ground.</summary>
    static void Lift(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 6);
        canvas.DrawLine(32, 14, 32, 40, paint);
        Head(canvas, paint, 32, 4, 0, -1);
        Head(canvas, paint, 32, 50, 0, 1);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawRoundRect(8, 54, 48, 7, 3.5f, 3.5f, paint);
    }

    /// <summary>Most of a circle with an arrow head at its end.</summary>
    static void Rotate(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 7);
        using (var arc = new SKPathBuilder())
        {
            arc.ArcTo(new SKRect(12, 12, 52, 52), -60, 290, true);
            using var path = arc.Detach();
            canvas.DrawPath(path, paint);
        }
        // The arc ends at -60 + 290 = 230 degrees; its head points on round the circle.
        var end = 230 * MathF.PI / 180;
        var (x, y) = (32 + 20 * MathF.Cos(end), 32 + 20 * MathF.Sin(end));
        Head(canvas, paint, x + 4 * MathF.Sin(end), y - 4 * MathF.Cos(end), MathF.Sin(end), -MathF.Cos(end), 13);
    }

    /// <summary>A small box in the corner of a large dashed one, with an arrow stretching it.</summary>
    static void Scale(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 5);
        using (var dash = SKPathEffect.CreateDash([8, 6], 0))
        {
            paint.PathEffect = dash;
            canvas.DrawRoundRect(8, 8, 48, 48, 4, 4, paint);
            paint.PathEffect = null;
        }
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawRoundRect(8, 36, 20, 20, 3, 3, paint);
        Stroke(paint, 6);
        canvas.DrawLine(30, 34, 44, 20, paint);
        Head(canvas, paint, 54, 10, 0.707f, -0.707f, 12);
    }

    /// <summary>Two sheets, one laid over the other.</summary>
    static void Copy(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 6);
        canvas.DrawRoundRect(8, 8, 32, 36, 5, 5, paint);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawRoundRect(22, 20, 34, 38, 5, 5, paint);
    }

    /// <summary>Corner marks round three small boxes.</summary>
    static void SelectAll(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 6);
        foreach (var (x, y, dx, dy) in new[] { (6f, 6f, 1f, 1f), (58f, 6f, -1f, 1f), (6f, 58f, 1f, -1f), (58f, 58f, -1f, -1f) })
        {
            canvas.DrawLine(x, y, x + dx * 14, y, paint);
            canvas.DrawLine(x, y, x, y + dy * 14, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawRoundRect(18, 18, 12, 12, 2, 2, paint);
        canvas.DrawRoundRect(34, 18, 12, 12, 2, 2, paint);
        canvas.DrawRoundRect(26, 34, 12, 12, 2, 2, paint);
    }

    /// <summary>A box with an arrow that shrinks it back to its first size.</summary>
    static void ResetSize(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 5);
        canvas.DrawRoundRect(6, 20, 38, 38, 4, 4, paint);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawRoundRect(14, 28, 16, 16, 3, 3, paint);
        Stroke(paint, 6);
        canvas.DrawLine(56, 8, 40, 24, paint);
        Head(canvas, paint, 32, 32, -0.707f, 0.707f, 12);
    }

    /// <summary>An arrow rising out of a tray.</summary>
    static void Upload(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 7);
        canvas.DrawLine(32, 18, 32, 42, paint);
        Head(canvas, paint, 32, 4, 0, -1, 14);
        using var tray = new SKPathBuilder();
        tray.MoveTo(8, 40);
        tray.LineTo(8, 56);
        tray.LineTo(56, 56);
        tray.LineTo(56, 40);
        using var path = tray.Detach();
        Stroke(paint, 7);
        canvas.DrawPath(path, paint);
    }

    /// <summary>An open eye.</summary>
    static void Eye(SKCanvas canvas, SKPaint paint)
    {
        using var lid = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        lid.MoveTo(4, 32);
        lid.QuadTo(32, 4, 60, 32);
        lid.QuadTo(32, 60, 4, 32);
        lid.Close();
        lid.AddCircle(32, 32, 12);
        lid.AddCircle(32, 32, 6);
        using var path = lid.Detach();
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawPath(path, paint);
    }

    /// <summary>A rounded triangle pointing right.</summary>
    static void Play(SKCanvas canvas, SKPaint paint)
    {
        Fill(canvas, paint, (18, 10), (54, 32), (18, 54));
        Stroke(paint, 6);
        using var edge = new SKPathBuilder();
        edge.MoveTo(18, 10);
        edge.LineTo(54, 32);
        edge.LineTo(18, 54);
        edge.Close();
        using var path = edge.Detach();
        canvas.DrawPath(path, paint);
    }
}
