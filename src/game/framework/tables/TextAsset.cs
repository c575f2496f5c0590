namespace Zandrovix.Game;

/// <summary>An authored text that ships with the game, found by its path such as "CSV/equip_lv".</summary>
public sealed class TextAsset(string name, string text)
{
    public string name { get; } = name;
    public string text { get; } = text;
}

/// <summary>
/// The authored texts of the run by path. The content layer registers its data files here at start-up; a text is
/// read on first load and kept.
/// </summary>
public sealed class TextAssets
{
    readonly Dictionary<string, Func<string>> sources = new(StringComparer.Ordinal);
    readonly Dictionary<string, TextAsset> loaded = new(StringComparer.Ordinal);

    public static TextAssets Current => App.Current.Service(() => new TextAssets());

    public void Register(string path, Func<string> read)
    {
        sources[path] = read;
        loaded.Remove(path);
    }

    public void Register(string path, string text) => Register(path, () => text);

    public bool Has(string path) => sources.ContainsKey(path);

    public IEnumerable<string> Paths => sources.Keys;

    /// <summary>The paths directly or deeply below a folder such as "text/en/".</summary>
    public IEnumerable<string> Under(string folder) =>
        sources.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public TextAsset? Load(string path)
    {
        if (loaded.TryGetValue(path, out var asset))
            return asset;
        if (!sources.TryGetValue(path, out var read))
            return null;
        asset = new TextAsset(path, read());
        loaded[path] = asset;
        return asset;
    }
}
