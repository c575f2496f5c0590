namespace Zandrovix.Game.Serialize;

/// <summary>
/// Authored key-value pairs kept as a list, with a dictionary built from it on first use and kept; a key that
/// occurs twice keeps its first value.
/// </summary>
public class TableBase<TKey, TValue, TPair> where TKey : notnull where TPair : KeyAndValue<TKey, TValue>
{
    Dictionary<TKey, TValue>? table;

    public List<TPair> list { get; } = [];

    public TableBase() { }

    public TableBase(IEnumerable<TPair> pairs) => list.AddRange(pairs);

    public Dictionary<TKey, TValue> GetTable() => table ??= ConvertListToDictionary(list);

    public List<TPair> GetList() => list;

    public static Dictionary<TKey, TValue> ConvertListToDictionary(List<TPair> list)
    {
        var made = new Dictionary<TKey, TValue>(list.Count);
        foreach (var pair in list)
            made.TryAdd(pair.Key, pair.Value);
        return made;
    }
}
