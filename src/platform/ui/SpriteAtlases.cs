namespace Zandrovix.Platform;

/// <summary>
/// The run's sprite atlases by name: the content registers how each is made, and the first load makes it, once;
/// later loads hand out the same atlas.
/// </summary>
public sealed class SpriteAtlases
{
    readonly Dictionary<string, Func<SpriteAtlas>> makers = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteAtlas> loaded = new(StringComparer.Ordinal);

    /// <summary>The atlases of <paramref name="app"/>.</summary>
    public static SpriteAtlases Of(App app) => app.Service(() => new SpriteAtlases());

    /// <summary>Loads an atlas of the current run by name; null, with an error logged, when none has that name.</summary>
    public static SpriteAtlas? Load(string name) => Of(App.Current).Get(name);

    /// <summary>Says how the atlas <paramref name="name"/> is made; a second registration of a name is ignored.</summary>
    public void Register(string name, Func<SpriteAtlas> make) => makers.TryAdd(name, make);

    public bool Has(string name) => makers.ContainsKey(name);

    /// <summary>The atlas named <paramref name="name"/>, made on first use.</summary>
    public SpriteAtlas? Get(string name)
    {
        if (loaded.TryGetValue(name, out var atlas))
            return atlas;
        if (!makers.TryGetValue(name, out var make))
        {
            Log.Error($"No sprite atlas is named {name}");
            return null;
        }
        atlas = make();
        loaded[name] = atlas;
        return atlas;
    }
}
