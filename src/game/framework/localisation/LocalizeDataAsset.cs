using System.Globalization;
using System.Text.Json;
using Zandrovix.Game.Serialize;

namespace Zandrovix.Game;

/// <summary>
/// The table of every text the player reads, in eight languages: entry name = key + "." + (language index + 1).
/// It is built from the data files "text/&lt;language&gt;/&lt;area&gt;", each a flat JSON object from key to text.
/// </summary>
public sealed class LocalizeDataAsset
{
    public const string ResourceName = "LocalizerDataAsset";
    public const string TextFolder = "text/";
    public const string NoData = "NoData:";

    public StringTable localize { get; private set; } = new();

    /// <summary>The same entries by language and key, so a lookup makes no entry name.</summary>
    Dictionary<string, string>[]? byLanguage;

    /// <summary>By language, from text back to the keys that have it; made when the language first changes.</summary>
    Dictionary<string, string[]>?[]? keysByText;

    /// <summary>When each key was last looked up, so a text that several keys share is read back to the latest one.</summary>
    readonly Dictionary<string, long> lookedUp = new(StringComparer.Ordinal);
    long lookups;

    /// <summary>The text of <paramref name="key"/> in the current language, or "NoData:" and the entry name.</summary>
    public string Localize(string key, int editorIndex = -1)
    {
        _ = editorIndex;
        var language = Localizer.LangKind;
        if ((uint)language < Localizer.kindNum && ByLanguage()[language].TryGetValue(key, out var text))
        {
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(lookedUp, key, out _) = ++lookups;
            return text;
        }
        var missing = NoData + EntryName(key, language);
        Log.Warning(missing);
        return missing;
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, or null when it has none.</summary>
    public string? TextIn(string key, int language) =>
        (uint)language < Localizer.kindNum && ByLanguage()[language].TryGetValue(key, out var text) ? text : null;

    /// <summary>
    /// The key whose text in <paramref name="language"/> is <paramref name="text"/>, or null. When several keys share
    /// the text ("Attack" as a button and as a stat), the one looked up last is taken: it is the likeliest to be the
    /// one on screen.
    /// </summary>
    public string? KeyOf(string text, int language)
    {
        if ((uint)language >= Localizer.kindNum)
            return null;
        keysByText ??= new Dictionary<string, string[]>?[Localizer.kindNum];
        var keys = keysByText[language] ??= ByLanguage()[language]
            .GroupBy(pair => pair.Value, pair => pair.Key, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.ToArray(), StringComparer.Ordinal);
        if (!keys.TryGetValue(text, out var found))
            return null;
        var best = found[0];
        for (var i = 1; i < found.Length; i++)
            if (lookedUp.GetValueOrDefault(found[i]) > lookedUp.GetValueOrDefault(best))
                best = found[i];
        return best;
    }

    /// <summary>Whether the key has a Japanese text, whatever the current language.</summary>
    public bool IsLocalize(string key) => GetList().ContainsKey(EntryName(key, 0));

    public Dictionary<string, string> GetList() => localize.GetTable();

    public void setData(Dictionary<string, string> data)
    {
        localize = new StringTable(data.Select(pair => new StringPair(pair.Key, pair.Value)));
        byLanguage = null;
        keysByText = null;
    }

    public static string EntryName(string key, int language) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}", key, language + 1);

    /// <summary>Reads every language's text files; a file that is no flat object of texts is reported and skipped.</summary>
    public static LocalizeDataAsset FromTextAssets(TextAssets assets)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var language in Language.All)
            foreach (var path in assets.Under($"{TextFolder}{language.Code}/"))
            {
                var text = assets.Load(path)?.text ?? "";
                foreach (var (key, value) in ReadFlat(path, text))
                    entries.TryAdd(EntryName(key, language.Index), value);
            }
        var made = new LocalizeDataAsset();
        made.setData(entries);
        return made;
    }

    /// <summary>The key-text pairs of one text file.</summary>
    public static List<KeyValuePair<string, string>> ReadFlat(string path, string json)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String)
                    pairs.Add(new(property.Name, property.Value.GetString()!));
                else
                    Log.Error($"{path}: {property.Name} is no text");
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Error($"{path}: {exception.Message}");
        }
        return pairs;
    }

    Dictionary<string, string>[] ByLanguage()
    {
        if (byLanguage is not null)
            return byLanguage;
        var made = new Dictionary<string, string>[Localizer.kindNum];
        for (var i = 0; i < made.Length; i++)
            made[i] = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (entry, text) in GetList())
        {
            var dot = entry.LastIndexOf('.');
            if (dot > 0 && int.TryParse(entry.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var suffix)
                && suffix >= 1 && suffix <= made.Length)
                made[suffix - 1].TryAdd(entry[..dot], text);
        }
        return byLanguage = made;
    }
}
