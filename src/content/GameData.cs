namespace Zandrovix.Content;

/// <summary>Hands the repository's data files to a run: each becomes a text asset at its path without extension.</summary>
public static class GameData
{
    /// <summary>Registers every data file, "text/en/framework.json" as "text/en/framework" and so on.</summary>
    public static void Install(App app)
    {
        var assets = app.Service(() => new TextAssets());
        foreach (var file in DataFiles.Under(""))
            assets.Register(AssetPath(file), () => DataFiles.ReadText(file));
        // Every scene of ours carries the component that loads the texts and cycles the language on L; it is not
        // kept across loads, so each new scene gets its own.
        app.Scenes.Changed += static _ => GC.KeepAlive(LocalizerData.Instance);
    }

    public static string AssetPath(string file)
    {
        var slash = file.LastIndexOf('/');
        var dot = file.LastIndexOf('.');
        return dot > slash ? file[..dot] : file;
    }
}
