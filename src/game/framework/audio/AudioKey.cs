using System.Text.Json;

namespace Zandrovix.Game;

/// <summary>The names under which the game asks for its music and its most used effects.</summary>
public static class AudioKey
{
    /// <summary>The title, gacha and share-title music.</summary>
    public const string titleBGM = "title_theme";
    public const string miniGameBGM = "Garage_Dance";
    public const string mainBGM = "BGM005";
    public const string ok = "ok";
    public const string close = "close";
    public const string gata = "landing-geta1";
    public const string kira = "shine1";
    public const string normalAttack = "soccer-ball2";
    public static readonly string chair_sit1 = "chair-sit1";

    /// <summary>The text asset of key-to-name pairs that <see cref="GetName"/> reads.</summary>
    public const string AssetPath = "AudioKey";

    /// <summary>One pair of the asset.</summary>
    public sealed record Entry(string key, string name);

    sealed class Table
    {
        public List<Entry> list = [];
    }

    /// <summary>The name that the asset gives <paramref name="key"/>, or empty when it gives none.</summary>
    public static string GetName(string key)
    {
        var table = App.Current.Service(Load);
        foreach (var entry in table.list)
            if (entry.key == key)
                return entry.name;
        return "";
    }

    static Table Load()
    {
        var table = new Table();
        if (TextAssets.Current.Load(AssetPath) is not { } asset)
            return table;
        try
        {
            table.list = JsonSerializer.Deserialize<List<Entry>>(asset.text) ?? [];
        }
        catch (JsonException exception)
        {
            Log.Error($"{AssetPath}: {exception.Message}");
        }
        return table;
    }
}
