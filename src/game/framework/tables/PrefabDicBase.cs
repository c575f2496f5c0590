namespace Zandrovix.Game;

/// <summary>
/// Turns an authored list of templates into a lookup by name. Two templates with one name keep the first; a
/// missing name writes an error line that lists every name there is.
/// </summary>
public class PrefabDicBase<T> : Component where T : class
{
    public List<T> data = [];

    protected readonly Dictionary<string, T> dicData = new(StringComparer.Ordinal);

    public bool isInitialize { get; private set; }

    protected override void OnCreate() => Initialize();

    public void Initialize()
    {
        if (isInitialize)
            return;
        isInitialize = true;
        Init();
        foreach (var template in data)
            dicData.TryAdd(NameOf(template), template);
    }

    protected virtual void Init() { }

    public T? GetDic(string name)
    {
        Initialize();
        if (dicData.TryGetValue(name, out var found))
            return found;
        var known = string.Concat(dicData.Keys.Select(known => known + " "));
        Log.Error($"{name}が見つからない ：{known} {data.Count}");
        return null;
    }

    /// <summary>A template's object name.</summary>
    protected virtual string NameOf(T template) => template switch
    {
        GameObject gameObject => gameObject.Name,
        Transform transform => transform.GameObject.Name,
        Component component => component.GameObject.Name,
        _ => template.ToString() ?? "",
    };
}
