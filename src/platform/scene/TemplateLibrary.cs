namespace Zandrovix.Platform;

/// <summary>
/// Object templates by path. A template is a function that builds a detached, inactive-to-the-world tree and sets
/// its fields; placing the result in a scene runs its hooks.
/// </summary>
public sealed class TemplateLibrary
{
    readonly Dictionary<string, Func<GameObject>> templates = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> build) => templates[path] = build;

    public bool Has(string path) => templates.ContainsKey(path);

    public IEnumerable<string> Paths => templates.Keys;

    /// <summary>A fresh detached tree built from the template, or null when no template has that path.</summary>
    public GameObject? Build(string path) => templates.TryGetValue(path, out var build) ? build() : null;

    /// <summary>Builds the template and places it in the active scene (or under <paramref name="parent"/>).</summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        var made = Build(path);
        if (made is null)
            return null;
        if (parent is not null)
            made.Transform.SetParent(parent, keepWorld: false);
        else
            App.Current.Scenes.Active.Add(made);
        return made;
    }

    public GameObject? Instantiate(string path, Vector3 position, Quaternion rotation)
    {
        var made = Build(path);
        if (made is null)
            return null;
        made.Transform.SetLocal(position, rotation);
        App.Current.Scenes.Active.Add(made);
        return made;
    }
}
