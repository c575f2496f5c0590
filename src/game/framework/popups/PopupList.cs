namespace Zandrovix.Game;

/// <summary>A popup template by name: what builds a fresh, detached copy of it.</summary>
public sealed record PopupTemplate(string Name, Func<GameObject> Build);

/// <summary>
/// The list of popup templates, looked up by name. When it is made empty it takes every template registered under
/// the popup folder, so a new popup needs only its template.
/// </summary>
public sealed class PopupList : Component
{
    public List<PopupTemplate> data = [];

    public readonly Dictionary<string, PopupTemplate> PopDic = new(StringComparer.Ordinal);

    public bool isInitialize { get; private set; }

    /// <summary>Fills the lookup; the first template of a name wins.</summary>
    public void Initialize()
    {
        if (isInitialize)
            return;
        isInitialize = true;
        if (data.Count == 0)
            data = FromLibrary(App.Templates);
        foreach (var template in data)
            PopDic.TryAdd(template.Name, template);
    }

    /// <summary>The template of that name; a miss lists every template in the information log.</summary>
    public PopupTemplate? GetDic(string name)
    {
        Initialize();
        if (PopDic.TryGetValue(name, out var found))
            return found;
        foreach (var template in data)
            Log.Info(template.Name);
        return null;
    }

    /// <summary>Every popup template of the library: the paths below the popup folder, but the list and canvas.</summary>
    public static List<PopupTemplate> FromLibrary(TemplateLibrary templates)
    {
        var found = new List<PopupTemplate>();
        foreach (var path in templates.Paths.Order(StringComparer.Ordinal))
        {
            if (!path.StartsWith(PopupData.basePath, StringComparison.Ordinal)
                || path is PopupData.ListPath or PopupData.CanvasPath)
                continue;
            var name = path[PopupData.basePath.Length..];
            found.Add(new PopupTemplate(name, () => templates.Build(path)!));
        }
        return found;
    }
}
