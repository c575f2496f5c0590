namespace Zandrovix.Game;

/// <summary>
/// The strength and drops of every breakable kind by its object name, from the object table, made on first use and
/// kept for the run. A name the table lacks gets the missing record: no hit points, no defence, no drops.
/// </summary>
public sealed class ObjectDataManager
{
    /// <summary>One row of the object table.</summary>
    public sealed class ObjectData
    {
        public string objectName = "";
        public string breakSound = "";

        /// <summary>The material kind; "metal" loses one hit point a hit, a "floor" shrugs off floor weapons.</summary>
        public string kind = "";

        public int hp;
        public int defence;
        public string[] dropItems = [];
        public int[] dropPar = [];
        public dropNumData[] dropNum = [];
    }

    /// <summary>The amount range of one drop.</summary>
    public readonly record struct dropNumData(int min, int max);

    public const string MetalKind = "metal";
    public const string FloorKind = "floor";

    public readonly Dictionary<string, ObjectData> objectDataDic = new(StringComparer.Ordinal);
    public readonly ObjectData missing = new() { objectName = "missing" };

    public static ObjectDataManager Instance =>
        App.Current.Service(() => new ObjectDataManager(BrenResource.Instance.ObjectDatas.GetItems()));

    public ObjectDataManager(IReadOnlyDictionary<string, ObjectData> records)
    {
        foreach (var (name, record) in records)
            objectDataDic[name] = record;
    }

    /// <summary>The row of <paramref name="name"/>, or the missing record with an error line.</summary>
    public ObjectData GetItem(string? name)
    {
        if (name is not null && objectDataDic.TryGetValue(name, out var record))
            return record;
        Log.Error(name + "が見つかりませんでした。");
        return missing;
    }
}
