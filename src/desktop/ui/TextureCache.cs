using Raylib_cs;
using SkiaSharp;

namespace Zandrovix.Desktop;

/// <summary>
/// Textures made from Skia pictures, kept by key while they are drawn. What has not been drawn for a while goes
/// when the cache grows past its budget, oldest first, so changing texts do not pile up in video memory.
/// </summary>
public sealed class TextureCache<TKey>(long budgetBytes, int keepFrames = 120) : IDisposable where TKey : notnull
{
    sealed class Entry
    {
        public Texture2D Texture;
        public long Bytes;
        public long LastFrame;
    }

    readonly Dictionary<TKey, Entry> entries = [];
    long bytes;
    long frame;
    long nextScan;

    public int Count => entries.Count;
    public long Bytes => bytes;

    /// <summary>The texture for <paramref name="key"/>, made by <paramref name="draw"/> when it is not kept yet.</summary>
    public Texture2D Get(TKey key, Func<SKBitmap> draw)
    {
        if (entries.TryGetValue(key, out var found))
        {
            found.LastFrame = frame;
            return found.Texture;
        }
        using var bitmap = draw();
        var entry = new Entry { Texture = Upload(bitmap), Bytes = (long)bitmap.Width * bitmap.Height * 4, LastFrame = frame };
        entries[key] = entry;
        bytes += entry.Bytes;
        return entry.Texture;
    }

    /// <summary>Ends a frame: past the budget, textures unused for a while go, oldest first.</summary>
    public void EndFrame()
    {
        frame++;
        if (bytes <= budgetBytes || frame < nextScan)
            return;
        // A screen that needs more than the budget keeps all it draws: look again a little later, not every frame.
        nextScan = frame + keepFrames / 4;
        foreach (var (key, entry) in entries.OrderBy(e => e.Value.LastFrame).ToList())
        {
            if (bytes <= budgetBytes * 3 / 4 || entry.LastFrame > frame - keepFrames)
                break;
            Raylib.UnloadTexture(entry.Texture);
            bytes -= entry.Bytes;
            entries.Remove(key);
        }
    }

    /// <summary>Sends a premultiplied RGBA picture to the graphics card.</summary>
    public static unsafe Texture2D Upload(SKBitmap bitmap)
    {
        var image = new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
        bytes = 0;
    }
}
