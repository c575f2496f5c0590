namespace Zandrovix.Game;

/// <summary>
/// The item catalogue of the run: what every item is, by id, in table order. It takes its records from the
/// resource hub on first use and keeps them for the whole run.
/// </summary>
public sealed partial class ItemDataManager
{
    /// <summary>The equipment level at which level-up recipes stop.</summary>
    public const int MaxLv = 60;

    /// <summary>The item kinds named in code; the others are plain numbers of <see cref="ItemData.KindDic"/>.</summary>
    public enum ItemKind { Weapon = 0, Armor = 1, Helmet = 2, Shield = 3, Bomb = 4 }

    public ItemData[] itemDatas { get; }
    public Dictionary<string, int> itemDataDic { get; }
    public Dictionary<string, List<ItemData>> kindItems { get; } = new(StringComparer.Ordinal);

    public static ItemDataManager Instance =>
        App.Current.Service(() => new ItemDataManager(BrenResource.Instance.ItemDatas.GetItems()));

    public ItemDataManager(ItemData[] records)
    {
        itemDatas = records;
        itemDataDic = new Dictionary<string, int>(records.Length, StringComparer.Ordinal);
        for (var i = 0; i < records.Length; i++)
            if (!itemDataDic.TryAdd(records[i].id, i))
                Log.Warning($"item id {records[i].id} occurs twice; the first row counts");
    }

    /// <summary>The record of <paramref name="id"/>; none for an empty id, and none with a log line for an unknown one.</summary>
    public ItemData? GetItem(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (itemDataDic.TryGetValue(id, out var index))
            return itemDatas[index];
        Log.Info(id + "が見つかりませんでした。");
        return null;
    }

    /// <summary>Whether the catalogue holds <paramref name="id"/>, without a log line.</summary>
    public bool Has(string? id) => !string.IsNullOrEmpty(id) && itemDataDic.ContainsKey(id);

    /// <summary>The records of a kind such as "weapon", in table order; the same list on every call of a run.</summary>
    public List<ItemData> GetKindItem(string kind)
    {
        if (kindItems.TryGetValue(kind, out var found))
            return found;
        var number = ItemData.KindOf(kind);
        found = [];
        foreach (var record in itemDatas)
            if (record.kind == number)
                found.Add(record);
        kindItems[kind] = found;
        return found;
    }

    public ItemData[] GetAllItem() => itemDatas;
}
