using Raylib_cs;
using SkiaSharp;

namespace Zandrovix.Desktop;

/// <summary>
/// Textures made from Skia pictures, kept by key while they are drawn. Past its budget the cache lets go of what has
/// not been drawn for a while, and then of everything not drawn in the last frames: a text whose size changes each
/// frame (a bubble over a walking character, a number that pops) leaves a texture behind every frame, and those must
/// not pile up in video memory while the screen goes on needing more than the budget.
/// </summary>
public sealed class TextureCache<TKey>(long budgetBytes, int keepFrames = 120, Func<SKBitmap, Texture2D>? upload = null,
    Action<Texture2D>? unload = null) : IDisposable where TKey : notnull
{
    /// <summary>Frames an entry stays past the budget when it was drawn this recently: what is on screen now.</summary>
    public const int RecentFrames = 2;

    sealed class Entry
    {
        public Texture2D Texture;
        public long Bytes;
        public long LastFrame;
    }

    readonly Dictionary<TKey, Entry> entries = [];
    readonly List<TKey> going = [];
    readonly Func<SKBitmap, Texture2D> upload = upload ?? Upload;
    readonly Action<Texture2D> unload = unload ?? Raylib.UnloadTexture;
    long bytes;
    long frame;

    public int Count => entries.Count;
    public long Bytes => bytes;

    /// <summary>Textures made, over the cache's life.</summary>
    public int Made { get; private set; }

    /// <summary>Bytes of the textures made, over the cache's life.</summary>
    public long MadeBytes { get; private set; }

    /// <summary>The texture for <paramref name="key"/>, made by <paramref name="draw"/> when it is not kept yet.</summary>
    public Texture2D Get(TKey key, Func<SKBitmap> draw) => Get(key, draw, static draw => draw());

    /// <summary>
    /// The texture for <paramref name="key"/>, made by <paramref name="draw"/> from <paramref name="state"/> when it is
    /// not kept yet. With a static <paramref name="draw"/> a frame of cache hits allocates nothing: a lambda that
    /// captured its arguments would be made anew for every sprite and text drawn.
    /// </summary>
    public Texture2D Get<TState>(TKey key, TState state, Func<TState, SKBitmap> draw)
    {
        if (entries.TryGetValue(key, out var found))
        {
            found.LastFrame = frame;
            return found.Texture;
        }
        using var bitmap = draw(state);
        Made++;
        var entry = new Entry { Texture = upload(bitmap), Bytes = (long)bitmap.Width * bitmap.Height * 4, LastFrame = frame };
        entries[key] = entry;
        bytes += entry.Bytes;
        MadeBytes += entry.Bytes;
        return entry.Texture;
    }

    /// <summary>Whether the texture for <paramref name="key"/> is kept now.</summary>
    public bool Holds(TKey key) => entries.ContainsKey(key);

    /// <summary>
    /// Ends a frame: past the budget, the textures not drawn for a while go, and if that is not enough, those not
    /// drawn in the last few frames. The walk only happens past the budget and allocates nothing.
    /// </summary>
    public void EndFrame()
    {
        frame++;
        if (bytes <= budgetBytes)
            return;
        Drop(frame - keepFrames);
        if (bytes > budgetBytes)
            Drop(frame - RecentFrames);
    }

    /// <summary>Lets go of every texture not drawn in the last few frames, budget or not; says how many went.</summary>
    public int DropUnused()
    {
        var before = entries.Count;
        Drop(frame - RecentFrames);
        return before - entries.Count;
    }

    void Drop(long drawnBefore)
    {
        going.Clear();
        foreach (var (key, entry) in entries)
            if (entry.LastFrame < drawnBefore)
                going.Add(key);
        foreach (var key in going)
        {
            var entry = entries[key];
            unload(entry.Texture);
            bytes -= entry.Bytes;
            entries.Remove(key);
        }
        going.Clear();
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
            unload(entry.Texture);
        entries.Clear();
        bytes = 0;
    }
}
