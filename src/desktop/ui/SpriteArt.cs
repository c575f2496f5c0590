/*
 * Turns a sprite's name and size into a premultiplied RGBA bitmap. The plain and the radial entry
 * points meet in one private Render, which sizes the bitmap, scales the canvas so that drawing is
 * done in sprite units, applies the optional clip and then picks the drawing by name. Names
 * starting with "icon/" go on to a shared static table of drawing delegates, after a second scale
 * to the icon grid. Each render makes its own paint, so an icon may change it freely, but the
 * order of steps within an icon matters because the stroke and fill helpers alter the paint they
 * are given.
 */
using SkiaSharp;

namespace Zandrovix.Desktop;

/// <summary>
/// Draws the interface's sprites with Skia: the rounded panel, its shadow and ring, pills and circles, and the
/// icon set, all in white (with greys for depth) so that an image's colour tints them. Icons are drawn on a
/// 64 x 64 grid and scaled to the pixels they will cover, so they stay sharp at any window size.
/// </summary>
public static class SpriteArt
{
    const float Grid = 64;
    /// <summary>
    /// Keys are the part of a sprite name after "icon/", matched with case. The pad entries share
    /// one drawing method and differ only in the button index they pass.
    /// </summary>
    static readonly Dictionary<string, Action<SKCanvas, SKPaint>> icons = new()
    {
        ["gear"] = Gear,
        ["home"] = Home,
        ["bag"] = Bag,
        ["hammer"] = Hammer,
        ["star"] = Star,
        ["coin"] = Coin,
        ["close"] = Close,
        ["arrow"] = Arrow,
        ["check"] = Check,
        ["lock"] = Lock,
        ["speaker"] = Speaker,
        ["globe"] = Globe,
        ["pad_south"] = (c, p) => PadButtons(c, p, 0),
        ["pad_east"] = (c, p) => PadButtons(c, p, 1),
        ["pad_west"] = (c, p) => PadButtons(c, p, 2),
        ["pad_north"] = (c, p) => PadButtons(c, p, 3),
        ["keycap"] = KeyCap,
        ["heart"] = Heart,
        ["plus"] = Plus,
        ["minus"] = Minus,
    };

    /// <summary>Adds or replaces an icon; it draws in white on the 64 x 64 grid.</summary>
    public static void AddIcon(string name, Action<SKCanvas, SKPaint> draw) => icons[name] = draw;

    /// <summary>
    /// Expects the bare name, without "icon/". A name that is not here still renders, as the
    /// outlined square from Missing.
    /// </summary>
    public static bool HasIcon(string name) => icons.ContainsKey(name);

    /// <summary>The sprite drawn at <paramref name="scale"/> pixels per sprite unit, premultiplied.</summary>
    public static SKBitmap Render(Sprite sprite, float scale) => Render(sprite, scale, null);

    /// <summary>
    /// The sprite swept round from <paramref name="startDegrees"/> (clockwise from the top) by a fraction of a turn,
    /// the rest left clear: cool-down dials and timers.
    /// </summary>
    public static SKBitmap RenderRadial(Sprite sprite, float scale, float fill, float startDegrees, bool anticlockwise) =>
        Render(sprite, scale, canvas =>
        {
            // The canvas is already scaled when this runs, so the pie is built in sprite units,
            // not pixels.
            var (w, h) = (sprite.Size.X, sprite.Size.Y);
            using var pie = new SKPathBuilder();
            // The longer side as radius puts the arc outside the sprite, so only the two straight
            // edges of the pie cut into it. For 100 x 60 the corners lie about 58 from the centre,
            // well inside a reach of 100.
            var reach = MathF.Max(w, h);
            pie.MoveTo(w / 2, h / 2);
            // Skia measures angles clockwise from three o'clock, so 90 is taken off to start at
            // the top. With a start of 0 and a fill of 0.25 the arc runs from -90 to 0, the upper
            // right quarter; anticlockwise negates the sweep and gives the upper left one.
            pie.ArcTo(new SKRect(w / 2 - reach, h / 2 - reach, w / 2 + reach, h / 2 + reach),
                startDegrees - 90, (anticlockwise ? -360 : 360) * fill, false);
            pie.Close();
            using var path = pie.Detach();
            canvas.ClipPath(path, antialias: true);
        });

    static SKBitmap Render(Sprite sprite, float scale, Action<SKCanvas>? clip)
    {
        // Rounds up so that no part of a pixel is lost, and keeps at least one pixel even at a
        // scale of 0. A width of 10.2 at scale 1.5 is 15.3, so 16 pixels.
        var width = Math.Max(1, (int)MathF.Ceiling(sprite.Size.X * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(sprite.Size.Y * scale));
        // The bitmap is handed to the caller, who must dispose of it; the canvas and paint end
        // with this method.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
        // Uses the rounded pixel size instead of the scale asked for, so the art reaches the
        // bitmap's edges exactly: 16 / 10.2 is about 1.57 where 1.5 was asked. The two axes may
        // differ slightly.
        canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        // Must come after the scale, since the clip is in sprite units, and before any drawing,
        // since a clip only affects what is drawn later.
        clip?.Invoke(canvas);
        var (w, h) = (sprite.Size.X, sprite.Size.Y);
        switch (sprite.Name)
        {
            case "ui/panel":
                canvas.DrawRoundRect(0, 0, w, h, 20, 20, paint);
                break;
            case "ui/shadow":
                // The blur spreads outside the shape, so the body is inset by 22 on each side to
                // leave room for the fade. A sprite 100 wide has a body 56 wide; the size needs to
                // be above 44 both ways.
                paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
                canvas.DrawRoundRect(22, 22, w - 44, h - 44, 20, 20, paint);
                break;
            case "ui/ring":
                paint.Style = SKPaintStyle.Stroke;
                // A stroke is centred on its path, so the path is inset by half of this width. At
                // 100 wide it runs from 2.5 to 97.5 and the ring covers 0 to 100; change the width
                // and the inset together.
                paint.StrokeWidth = 5;
                canvas.DrawRoundRect(2.5f, 2.5f, w - 5, h - 5, 20, 20, paint);
                break;
            case "ui/pill":
                canvas.DrawRoundRect(0, 0, w, h, h / 2, h / 2, paint);
                break;
            case "ui/circle":
                // Half a unit short of the edge, which leaves room for the smoothed rim.
                canvas.DrawCircle(w / 2, h / 2, MathF.Min(w, h) / 2 - 0.5f, paint);
                break;
            case var name when name.StartsWith("icon/", StringComparison.Ordinal):
                // Multiplies the scale already set. A sprite 32 wide at scale 2 has 2 pixels per
                // unit, times 32 / 64, so one pixel per grid unit. A sprite that is not square
                // stretches its icon.
                canvas.Scale(w / Grid, h / Grid);
                // Drops the five characters of "icon/" to get the table's key.
                if (icons.TryGetValue(name[5..], out var draw))
                    draw(canvas, paint);
                else
                    Missing(canvas, paint);
                break;
            default:
                // Any other name becomes a solid white block. Clear ignores the paint but keeps to
                // the clip, so a radial sweep works here too.
                canvas.Clear(SKColors.White);
                break;
        }
        return bitmap;
    }

    static void Draw(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        // Detach takes the outline out of the builder and leaves it empty, so a builder serves for
        // one Draw. The paint's current style decides whether the path is filled or outlined.
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>Turns the paint to round-ended lines of <paramref name="width"/> grid units, for outline icons.</summary>
    internal static SKPaint Stroke(SKPaint paint, float width)
    {
        // Changes the caller's own paint and returns the same object for chaining. Everything
        // drawn with it afterwards is outlined until the style is set back to fill.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>Fills the closed polygon through <paramref name="points"/>, whatever style the paint was left in.</summary>
    internal static void Fill(SKCanvas canvas, SKPaint paint, params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        // Needs at least one point, or the index fails. The paint is left in fill style
        // afterwards.
        builder.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points[1..])
            builder.LineTo(x, y);
        builder.Close();
        using var path = builder.Detach();
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawPath(path, paint);
    }

    static void Missing(SKCanvas canvas, SKPaint paint) => canvas.DrawRoundRect(8, 8, 48, 48, 8, 8, Stroke(paint, 6));

    static void Gear(SKCanvas canvas, SKPaint paint)
    {
        // Even-odd filling turns the circle added last into a hole, since its inside is enclosed
        // twice.
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        const int teeth = 8;
        for (var i = 0; i < teeth * 2; i++)
        {
            // Teeth alternate with gaps around the rim; each side of a tooth is a pair of points.
            var radius = i % 2 == 0 ? 30f : 23f;
            // Each of the 16 steps is 22.5 degrees, and 0.32 of a step on either side makes a
            // tooth or gap 14.4 degrees wide. The 8.1 degrees left over become the sloping sides.
            var a0 = (i - 0.32f) * MathF.PI / teeth;
            var a1 = (i + 0.32f) * MathF.PI / teeth;
            var p0 = new SKPoint(32 + radius * MathF.Cos(a0), 32 + radius * MathF.Sin(a0));
            var p1 = new SKPoint(32 + radius * MathF.Cos(a1), 32 + radius * MathF.Sin(a1));
            if (i == 0)
                path.MoveTo(p0);
            else
                path.LineTo(p0);
            path.LineTo(p1);
        }
        path.Close();
        path.AddCircle(32, 32, 10);
        Draw(canvas, path, paint);
    }

    static void Home(SKCanvas canvas, SKPaint paint)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        path.MoveTo(32, 6);
        path.LineTo(60, 30);
        path.LineTo(52, 30);
        path.LineTo(52, 58);
        path.LineTo(12, 58);
        path.LineTo(12, 30);
        path.LineTo(4, 30);
        path.Close();
        // Cut out by the even-odd rule. Its lower edge lies on the wall's at 58, so the doorway is
        // open at the bottom.
        path.AddRoundRect(new SKRect(25, 38, 39, 58), 3, 3);
        Draw(canvas, path, paint);
    }

    static void Bag(SKCanvas canvas, SKPaint paint)
    {
        // A school satchel: a flap over a wide body, a buckle, and a carrying handle on top.
        using var handle = new SKPathBuilder();
        handle.AddArc(new SKRect(22, 6, 42, 26), 180, 180);
        // A separate paint for the handle, because Stroke would leave the shared one outlining and
        // the body below needs it filling.
        using var stroke = new SKPaint { IsAntialias = true, Color = SKColors.White };
        Draw(canvas, handle, Stroke(stroke, 5));
        canvas.DrawRoundRect(6, 16, 52, 42, 10, 10, paint);
        using var flap = new SKPaint { IsAntialias = true, Color = new SKColor(200, 200, 200) };
        canvas.DrawRoundRect(6, 16, 52, 20, 10, 10, flap);
        // Squares off the flap's lower rounded corners, which take up 26 to 36.
        canvas.DrawRect(6, 26, 52, 10, flap);
        canvas.DrawRoundRect(27, 30, 10, 12, 3, 3, paint);
    }

    static void Hammer(SKCanvas canvas, SKPaint paint)
    {
        canvas.Save();
        canvas.RotateDegrees(-40, 32, 32);
        canvas.DrawRoundRect(28, 20, 8, 42, 3, 3, paint);
        canvas.DrawRoundRect(12, 6, 40, 16, 4, 4, paint);
        canvas.Restore();
    }

    static void Star(SKCanvas canvas, SKPaint paint)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones the notches between, 36 degrees apart from the
            // top. The first lands at (32, 5), the second near (39.4, 23.9).
            var radius = i % 2 == 0 ? 29f : 12.5f;
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var point = new SKPoint(32 + radius * MathF.Cos(angle), 34 + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        paint.StrokeJoin = SKStrokeJoin.Round;
        Draw(canvas, path, paint);
    }

    static void Coin(SKCanvas canvas, SKPaint paint)
    {
        canvas.DrawCircle(32, 32, 27, paint);
        using var inner = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(200, 200, 200),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
        };
        canvas.DrawCircle(32, 32, 19, inner);
        inner.Style = SKPaintStyle.Fill;
        canvas.DrawRoundRect(28, 20, 8, 24, 3, 3, inner);
    }

    static void Close(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 10);
        canvas.DrawLine(16, 16, 48, 48, paint);
        canvas.DrawLine(48, 16, 16, 48, paint);
    }

    static void Arrow(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 9);
        canvas.DrawLine(10, 32, 50, 32, paint);
        // Left open on purpose of shape: closing it would draw a line across the shaft at x = 34.
        using var head = new SKPathBuilder();
        head.MoveTo(34, 14);
        head.LineTo(52, 32);
        head.LineTo(34, 50);
        Draw(canvas, head, paint);
    }

    static void Check(SKCanvas canvas, SKPaint paint)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(12, 34);
        path.LineTo(26, 48);
        path.LineTo(52, 18);
        Draw(canvas, path, Stroke(paint, 10));
    }

    static void Lock(SKCanvas canvas, SKPaint paint)
    {
        using var body = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        body.AddRoundRect(new SKRect(10, 28, 54, 60), 7, 7);
        body.AddCircle(32, 42, 5);
        body.AddRect(new SKRect(30, 42, 34, 52));
        Draw(canvas, body, paint);
        using var shackle = new SKPathBuilder();
        shackle.MoveTo(20, 30);
        shackle.LineTo(20, 20);
        shackle.ArcTo(new SKRect(20, 6, 44, 30), 180, 180, false);
        shackle.LineTo(44, 30);
        // Stroked only after the body is filled, as Stroke changes the shared paint. The ends at
        // 30 lie inside the body, which starts at 28, so their round caps do not show.
        Draw(canvas, shackle, Stroke(paint, 6));
    }

    static void Speaker(SKCanvas canvas, SKPaint paint)
    {
        using var cone = new SKPathBuilder();
        cone.MoveTo(6, 24);
        cone.LineTo(18, 24);
        cone.LineTo(32, 10);
        cone.LineTo(32, 54);
        cone.LineTo(18, 40);
        cone.LineTo(6, 40);
        cone.Close();
        Draw(canvas, cone, paint);
        // The cone has to be filled before this switch to lines.
        Stroke(paint, 5);
        using var waves = new SKPathBuilder();
        // Starting at -50 and sweeping 100 centres each wave on the rightward direction.
        waves.AddArc(new SKRect(26, 20, 50, 44), -50, 100);
        waves.AddArc(new SKRect(24, 10, 60, 54), -50, 100);
        Draw(canvas, waves, paint);
    }

    static void Globe(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 5);
        canvas.DrawCircle(32, 32, 25, paint);
        canvas.DrawOval(32, 32, 11, 25, paint);
        canvas.DrawLine(7, 32, 57, 32, paint);
        canvas.DrawLine(32, 7, 32, 57, paint);
        using var bands = new SKPathBuilder();
        bands.MoveTo(12, 19);
        // A quadratic curve goes halfway to its control point: from 19 towards 25 it reaches 22 in
        // the middle. The lower band mirrors this, bending from 45 up to 42.
        bands.QuadTo(32, 25, 52, 19);
        bands.MoveTo(12, 45);
        bands.QuadTo(32, 39, 52, 45);
        Draw(canvas, bands, paint);
    }

    /// <summary>The four face buttons in a diamond; the one meant (0 south, 1 east, 2 west, 3 north) is filled.</summary>
    static void PadButtons(SKCanvas canvas, SKPaint paint, int which)
    {
        // The order is the index that callers pass, and y grows downwards, so south comes first at
        // y = 50.
        SKPoint[] spots = [new(32, 50), new(50, 32), new(14, 32), new(32, 14)];
        for (var i = 0; i < spots.Length; i++)
        {
            if (i == which)
            {
                // Has to be set here because an outlined button drawn earlier in the loop leaves
                // the paint stroking. For east, south is stroked first.
                paint.Style = SKPaintStyle.Fill;
                canvas.DrawCircle(spots[i], 12, paint);
            }
            else
                canvas.DrawCircle(spots[i], 8.5f, Stroke(paint, 4));
        }
    }

    static void KeyCap(SKCanvas canvas, SKPaint paint)
    {
        using var lip = new SKPaint { IsAntialias = true, Color = new SKColor(196, 184, 168) };
        // Drawn first and reaching down to 60, while the cap over it ends at 52, so 8 units of lip
        // show below.
        canvas.DrawRoundRect(4, 6, 56, 54, 12, 12, lip);
        canvas.DrawRoundRect(4, 4, 56, 48, 12, 12, paint);
    }

    static void Heart(SKCanvas canvas, SKPaint paint)
    {
        using var path = new SKPathBuilder();
        // Runs from the bottom tip up the left lobe to the notch at (32, 19) and back down the
        // right. The control points mirror about x = 32, such as 27 and 37, so change them in
        // pairs.
        path.MoveTo(32, 56);
        path.CubicTo(4, 36, 4, 10, 20, 10);
        path.CubicTo(27, 10, 31, 15, 32, 19);
        path.CubicTo(33, 15, 37, 10, 44, 10);
        path.CubicTo(60, 10, 60, 36, 32, 56);
        path.Close();
        Draw(canvas, path, paint);
    }

    static void Plus(SKCanvas canvas, SKPaint paint)
    {
        Stroke(paint, 10);
        canvas.DrawLine(32, 12, 32, 52, paint);
        canvas.DrawLine(12, 32, 52, 32, paint);
    }

    /// <summary>
    /// Matches the horizontal bar of Plus in place and width, so the two line up side by side.
    /// </summary>
    static void Minus(SKCanvas canvas, SKPaint paint) => canvas.DrawLine(12, 32, 52, 32, Stroke(paint, 10));
}
