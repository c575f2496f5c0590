using System.Text.RegularExpressions;

namespace Zandrovix.Content;

/// <summary>What a name in the content refers to.</summary>
public enum ContentKind { TextKey, Template, Sound, Item }

/// <summary>
/// Proves that the content hangs together: every text key has a text in all eight languages with the same
/// placeholders, and every template, sound, item or text key that a table names exists. Tables that name other
/// content add themselves to <see cref="Sources"/>, so the check grows with the game.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>The content that names other content: each source adds the ids it knows and the ids it refers to.</summary>
    static readonly Action<App, ContentCheck>[] Sources =
    [
        AddTemplates,
        ItemCheck.Add,
        StoryCheck.Add,
        Sound.SoundCheck.Add,
    ];

    readonly Dictionary<string, Dictionary<string, string>> texts = new(StringComparer.Ordinal);
    readonly Dictionary<(string Language, string Key), string> textFiles = [];
    readonly List<string> twice = [];
    readonly Dictionary<ContentKind, HashSet<string>> known = [];
    readonly List<(ContentKind Kind, string Id, string Where)> references = [];

    /// <summary>The check of everything a run has registered: its data files, templates and tables.</summary>
    public static ContentCheck Of(App app)
    {
        var check = new ContentCheck();
        var assets = app.Service(() => new TextAssets());
        foreach (var language in Language.All)
            foreach (var path in assets.Under($"{LocalizeDataAsset.TextFolder}{language.Code}/"))
                foreach (var (key, text) in LocalizeDataAsset.ReadFlat(path, assets.Load(path)?.text ?? ""))
                    check.AddText(language.Code, key, text, path);
        foreach (var source in Sources)
            source(app, check);
        return check;
    }

    /// <summary>
    /// Adds one text. A key given again in another file of the same language is a fault: the table keeps the first
    /// file's text, so the other never shows.
    /// </summary>
    public void AddText(string language, string key, string text, string file = "")
    {
        if (!texts.TryGetValue(language, out var table))
            texts[language] = table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!textFiles.TryAdd((language, key), file))
            twice.Add($"text \"{key}\" is given in {textFiles[(language, key)]} and again in {file}");
        table.TryAdd(key, text);
    }

    public void Know(ContentKind kind, string id)
    {
        if (!known.TryGetValue(kind, out var ids))
            known[kind] = ids = new HashSet<string>(StringComparer.Ordinal);
        ids.Add(id);
    }

    /// <summary>Notes that <paramref name="where"/> names <paramref name="id"/>, which must exist.</summary>
    public void Refer(ContentKind kind, string id, string where) => references.Add((kind, id, where));

    /// <summary>Every fault found, one line each; none means the content is whole.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>(twice);
        var keys = texts.Values.SelectMany(table => table.Keys).Distinct().Order(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            string? firstLanguage = null;
            string? firstPlaceholders = null;
            foreach (var language in Language.All)
            {
                if (!texts.TryGetValue(language.Code, out var table) || !table.TryGetValue(key, out var text))
                {
                    problems.Add($"text \"{key}\" is missing in {language.Code}");
                    continue;
                }
                var placeholders = Placeholders(text);
                if (firstLanguage is null)
                    (firstLanguage, firstPlaceholders) = (language.Code, placeholders);
                else if (placeholders != firstPlaceholders)
                    problems.Add($"text \"{key}\" has placeholders [{placeholders}] in {language.Code} " +
                        $"but [{firstPlaceholders}] in {firstLanguage}");
            }
        }
        foreach (var (kind, id, where) in references)
        {
            var resolves = kind == ContentKind.TextKey
                ? texts.Values.Any(table => table.ContainsKey(id))
                : known.TryGetValue(kind, out var ids) && ids.Contains(id);
            if (!resolves)
                problems.Add($"{where} names the {kind} \"{id}\", which does not exist");
        }
        return problems;
    }

    /// <summary>The placeholders of a text such as "{0}" or "{1:D3}", sorted, so order within the sentence may differ.</summary>
    static string Placeholders(string text) =>
        string.Join(" ", PlaceholderPattern().Matches(text).Select(match => match.Value).Distinct()
            .Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    static void AddTemplates(App app, ContentCheck check)
    {
        foreach (var path in app.Templates.Paths)
            check.Know(ContentKind.Template, path);
    }
}
