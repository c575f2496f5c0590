using Raylib_cs;
using SkiaSharp;
using Color = Zandrovix.Platform.Color;
using RColor = Raylib_cs.Color;
using UiImage = Zandrovix.Platform.Image;

namespace Zandrovix.Desktop;

/// <summary>
/// Draws the app's canvases over the 3D picture, in the order the interface collected them: sprites as textured
/// quads (sliced, filled or swept round), texts as textures rendered at the canvas's real pixel size, masks as
/// scissor rectangles, and group fades in the tint. Everything is premultiplied, so edges stay clean when faded.
/// </summary>
public sealed partial class UiPainter : IDisposable
{
    /// <summary>
    /// What the caches may hold past what was drawn lately. Both live in the rasteriser's memory, and changing texts
    /// (counters, damage numbers) fill theirs before anything goes: this is two screenfuls of each at 1920x1080, and
    /// what the screen draws now stays whatever the budget.
    /// </summary>
    const long SpriteBudgetBytes = 16L << 20, TextBudgetBytes = 16L << 20;

    /// <summary>
    /// Sprites are drawn at scales rounded up to this step, so that slightly different sizes share one texture; above
    /// the sprite's own size the steps grow by this ratio instead, so that a panel zooming up near the camera makes a
    /// few textures, not one a frame.
    /// </summary>
    const float ScaleStep = 0.125f, ScaleRatio = 1.125f;

    /// <summary>A sprite's picture at a scale; a swept one also by how far, from where and which way round.</summary>
    readonly record struct SpriteKey(string Sprite, float Scale, float Fill = 1, float StartDegrees = 0, bool Reversed = false,
        bool Radial = false);

    readonly TextureCache<SpriteKey> sprites = new(SpriteBudgetBytes);
    readonly TextureCache<TextKey> texts = new(TextBudgetBytes);
    readonly SkiaTextEngine engine;
    Rect? scissor;
    int screenHeight;

    /// <summary>Sprite pictures and text pictures made, over the run.</summary>
    public int SpritesMade => sprites.Made;

    /// <inheritdoc cref="SpritesMade"/>
    public int TextsMade => texts.Made;

    /// <summary>Bytes of the sprite and text textures made, over the run.</summary>
    public long TextureBytesMade => sprites.MadeBytes + texts.MadeBytes;

    /// <summary>Bytes of the sprite and text textures kept now.</summary>
    public long TextureBytes => sprites.Bytes + texts.Bytes;

    public UiPainter(App app, SkiaTextEngine? engine = null)
    {
        App = app;
        this.engine = engine ?? app.Devices.Text as SkiaTextEngine ?? SkiaTextEngine.Shared;
        release = ReleaseUnused;
        Assets.Of(app).OnRelease(release);
    }

    readonly Func<int> release;

    /// <summary>The sprite and text pictures not on the screen now go: they are made again when next drawn.</summary>
    int ReleaseUnused() => sprites.DropUnused() + texts.DropUnused();

    public App App { get; }

    public void Draw()
    {
        screenHeight = Raylib.GetScreenHeight();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var batch in App.Ui.Batches)
            foreach (var item in batch.Items)
                DrawItem(item, batch.World);
        SetScissor(null);
        Raylib.EndBlendMode();
        sprites.EndFrame();
        texts.EndFrame();
    }

    void DrawItem(in UiDrawItem item, bool world)
    {
        var alpha = item.Alpha * item.Graphic.Color.A;
        if (alpha <= 0.002f || item.Screen.Width <= 0 || item.Screen.Height <= 0)
            return;
        if (item.Clipped && (item.Clip.Width <= 0 || item.Clip.Height <= 0))
            return;
        SetScissor(item.Clipped ? item.Clip : null);
        switch (item.Graphic)
        {
            case UiImage image:
                DrawImage(image, item.Screen, alpha);
                break;
            case Text text:
                DrawText(text, item.Screen, item.Alpha, world);
                break;
            case RawImage raw:
                DrawRaw(raw, item.Screen, alpha);
                break;
        }
    }

    void SetScissor(Rect? clip)
    {
        if (clip == scissor)
            return;
        if (scissor is not null)
            Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } c)
        {
            var x = (int)MathF.Floor(c.X);
            var top = (int)MathF.Floor(screenHeight - c.YMax);
            Raylib.BeginScissorMode(x, top, (int)MathF.Ceiling(c.XMax) - x, (int)MathF.Ceiling(screenHeight - c.Y) - top);
        }
    }

    Rectangle ToRaylib(Rect rect) => new(rect.X, screenHeight - rect.YMax, rect.Width, rect.Height);

    static RColor Premultiplied(Color color, float alpha)
    {
        var a = Math.Clamp(alpha, 0, 1);
        static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
        return new RColor(B(color.R * a), B(color.G * a), B(color.B * a), B(a));
    }

    Texture2D SpriteTexture(Sprite sprite, float scale)
    {
        var bucket = ScaleBucket(MathF.Min(scale, LargestScale(sprite)));
        return sprites.Get(new SpriteKey(sprite.Name, bucket), (sprite, bucket),
            static made => SpriteArt.Render(made.sprite, made.bucket));
    }

    /// <summary>
    /// The largest scale a sprite's picture is made at: its longer side as tall as the screen. Beyond that it is drawn
    /// stretched; only a bubble passing right by the camera gets there, and it covers the view then.
    /// </summary>
    float LargestScale(Sprite sprite) => MathF.Max(1, screenHeight / MathF.Max(1, MathF.Max(sprite.Size.X, sprite.Size.Y)));

    /// <summary>The scale a sprite is drawn at for <paramref name="scale"/>: the next step up, never below it.</summary>
    public static float ScaleBucket(float scale)
    {
        if (scale <= 1)
            return MathF.Max(ScaleStep, MathF.Ceiling(scale / ScaleStep) * ScaleStep);
        // A hair under a whole step is that step, so that a scale of exactly one step is not pushed to the next.
        const float Slack = 1e-4f;
        return MathF.Pow(ScaleRatio, MathF.Ceiling(MathF.Log(scale) / MathF.Log(ScaleRatio) - Slack));
    }

    void DrawImage(UiImage image, Rect screen, float alpha)
    {
        var sprite = image.Sprite ?? Sprites.White;
        if (sprite.Picture is { Frames: > 0, DeviceHandle: Texture2D picture } && image.Kind != ImageKind.Sliced)
        {
            // A rendered picture keeps its own colours; the image's colour belongs to the drawn icon it stands for.
            var faded = Premultiplied(Color.White, alpha);
            // An atlas sprite is one cell of the picture; a picture of its own is the whole of it.
            var cell = sprite.PictureRect;
            // Whole texels: a cell edge a hair off a texel would blend its neighbour's edge into the picture.
            var part = new Rectangle(MathF.Round(cell.X * picture.Width), MathF.Round(cell.Y * picture.Height),
                MathF.Round(cell.Width * picture.Width), MathF.Round(cell.Height * picture.Height));
            Raylib.DrawTexturePro(picture, part, ToRaylib(image.DrawRect(screen)), Vector2.Zero, 0, faded);
            return;
        }
        var tint = Premultiplied(image.Color, alpha);
        var canvasScale = image.Rect.Map.Scale.Y;
        if (image.Kind == ImageKind.Sliced && sprite.IsSliceable)
        {
            var scale = canvasScale * image.SliceScale;
            var texture = SpriteTexture(sprite, scale);
            var k = texture.Width / sprite.Size.X;
            var info = new NPatchInfo
            {
                Source = new Rectangle(0, 0, texture.Width, texture.Height),
                Left = (int)MathF.Round(sprite.Border.X * k),
                Bottom = (int)MathF.Round(sprite.Border.Y * k),
                Right = (int)MathF.Round(sprite.Border.Z * k),
                Top = (int)MathF.Round(sprite.Border.W * k),
                Layout = NPatchLayout.NinePatch,
            };
            // The corners are drawn at the texture's own pixels; shrink them when the rectangle is too small.
            Raylib.DrawTextureNPatch(texture, info, ToRaylib(screen), Vector2.Zero, 0, tint);
            return;
        }
        var rect = image.DrawRect(screen);
        var fit = MathF.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        var tex = SpriteTexture(sprite, fit);
        if (image.Kind == ImageKind.Filled)
        {
            DrawFilled(image, tex, rect, tint);
            return;
        }
        var dest = ToRaylib(rect);
        var source = new Rectangle(0, 0, tex.Width, tex.Height);
        if (image.Rect.Rotation != 0)
        {
            var pivot = image.Rect.Pivot;
            var origin = new Vector2(pivot.X * dest.Width, (1 - pivot.Y) * dest.Height);
            dest.X += origin.X;
            dest.Y += origin.Y;
            Raylib.DrawTexturePro(tex, source, dest, origin, -image.Rect.Rotation, tint);
            return;
        }
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, tint);
    }

    void DrawFilled(UiImage image, Texture2D tex, Rect rect, RColor tint)
    {
        var f = image.FillAmount;
        if (f <= 0)
            return;
        var dest = ToRaylib(rect);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var src = new Rectangle(image.FillReversed ? tex.Width * (1 - f) : 0, 0, tex.Width * f, tex.Height);
                    var left = image.FillReversed ? dest.X + dest.Width * (1 - f) : dest.X;
                    var to = new Rectangle(left, dest.Y, dest.Width * f, dest.Height);
                    Raylib.DrawTexturePro(tex, src, to, Vector2.Zero, 0, tint);
                    break;
                }
            case FillMethod.Vertical:
                {
                    // Up from the bottom, or down from the top when reversed; texture rows run top down.
                    var src = new Rectangle(0, image.FillReversed ? 0 : tex.Height * (1 - f), tex.Width, tex.Height * f);
                    var top = image.FillReversed ? dest.Y : dest.Y + dest.Height * (1 - f);
                    var to = new Rectangle(dest.X, top, dest.Width, dest.Height * f);
                    Raylib.DrawTexturePro(tex, src, to, Vector2.Zero, 0, tint);
                    break;
                }
            default:
                DrawRadial(image, rect, dest, tint);
                break;
        }
    }

    /// <summary>A swept sprite, drawn by Skia at the pixels it covers; fills are kept to 1/256 steps.</summary>
    void DrawRadial(UiImage image, Rect rect, Rectangle dest, RColor tint)
    {
        const float FillSteps = 256;
        var sprite = image.Sprite ?? Sprites.White;
        var fit = MathF.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        var bucket = ScaleBucket(MathF.Min(fit, LargestScale(sprite)));
        var fill = MathF.Round(image.FillAmount * FillSteps) / FillSteps;
        var key = new SpriteKey(sprite.Name, bucket, fill, image.FillStartDegrees, image.FillReversed, Radial: true);
        var texture = sprites.Get(key, (sprite, key),
            static made => SpriteArt.RenderRadial(made.sprite, made.key.Scale, made.key.Fill, made.key.StartDegrees,
                made.key.Reversed));
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0, tint);
    }

    void DrawRaw(RawImage raw, Rect screen, float alpha)
    {
        var tint = Premultiplied(raw.Color, alpha);
        var dest = ToRaylib(screen);
        switch (raw.Texture?.DeviceHandle)
        {
            case DeviceTexture device:
                // A camera's live picture, stored bottom row first.
                var live = device.Target.Texture;
                Raylib.DrawTexturePro(live, new Rectangle(0, 0, device.Width, -device.Height), dest, Vector2.Zero, 0, tint);
                break;
            case RenderTexture2D target:
                // Pictures drawn into textures come out upside down in GL: read them bottom up.
                var tex = target.Texture;
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), dest, Vector2.Zero, 0, tint);
                break;
            case Texture2D texture:
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0, tint);
                break;
        }
    }

    public void Dispose()
    {
        Assets.Of(App).RemoveRelease(release);
        sprites.Dispose();
        texts.Dispose();
    }
}
