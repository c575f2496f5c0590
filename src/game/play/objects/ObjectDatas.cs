using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The authored object table "CSV/ObjectDatas": a header line, then one breakable kind a line with the cells
/// objectName, breakSound, kind, hp, defence, dropItems, dropPar and dropNum, separated by commas. The three drop
/// cells hold lists that run in parallel, their entries separated by spaces; an amount is "min-max" or one number.
/// </summary>
public sealed class ObjectDatas
{
    public const string Path = "ObjectDatas";
    const int Cells = 8;

    /// <summary>The rows of the table, in order.</summary>
    public sealed class ObjectDataList
    {
        public ObjectDataManager.ObjectData[] list = [];
    }

    Dictionary<string, ObjectDataManager.ObjectData>? byName;

    public ObjectDataList itemData { get; } = new();

    /// <summary>The rows by object name; a name that occurs twice keeps its first row.</summary>
    public Dictionary<string, ObjectDataManager.ObjectData> GetItems()
    {
        if (byName is not null)
            return byName;
        byName = new Dictionary<string, ObjectDataManager.ObjectData>(itemData.list.Length, StringComparer.Ordinal);
        foreach (var record in itemData.list)
            if (!byName.TryAdd(record.objectName, record))
                Log.Warning($"object {record.objectName} occurs twice in the object table; the first row counts");
        return byName;
    }

    /// <summary>
    /// Reads the table. A row with too few cells or hit points or defence that are not whole numbers is left out with
    /// an error line; drop lists of unequal length keep the entries they have in common, also with an error line.
    /// </summary>
    public static ObjectDatas Parse(TextAsset? asset)
    {
        var table = new ObjectDatas();
        if (asset is null)
            return table;
        var rows = CSVLoader.Load(asset, ',').csvDatas;
        var records = new List<ObjectDataManager.ObjectData>(rows.Count);
        for (var line = 1; line < rows.Count; line++)
        {
            var cells = rows[line];
            if (cells.Length == 1 && cells[0].Trim().Length == 0)
                continue;
            if (Read(cells) is { } record)
                records.Add(record);
            else
                Log.Error($"{asset.name} line {line + 1} is not an object row: {string.Join(',', cells)}");
        }
        table.itemData.list = [.. records];
        return table;
    }

    static ObjectDataManager.ObjectData? Read(string[] cells)
    {
        if (cells.Length < Cells || cells[0].Trim().Length == 0 || !Whole(cells[3], out var hp)
            || !Whole(cells[4], out var defence))
            return null;
        var ids = Entries(cells[5]);
        var pars = new List<int>();
        foreach (var entry in Entries(cells[6]))
        {
            if (!Whole(entry, out var par))
                return null;
            pars.Add(par);
        }
        var nums = new List<ObjectDataManager.dropNumData>();
        foreach (var entry in Entries(cells[7]))
        {
            if (Amount(entry) is not { } amount)
                return null;
            nums.Add(amount);
        }
        var name = cells[0].Trim();
        var count = Math.Min(ids.Length, Math.Min(pars.Count, nums.Count));
        if (count != ids.Length || count != pars.Count || count != nums.Count)
            Log.Error($"object {name}: {ids.Length} drops, {pars.Count} shares and {nums.Count} amounts; {count} kept");
        return new ObjectDataManager.ObjectData
        {
            objectName = name,
            breakSound = cells[1].Trim(),
            kind = cells[2].Trim(),
            hp = hp,
            defence = defence,
            dropItems = ids[..count],
            dropPar = [.. pars.Take(count)],
            dropNum = [.. nums.Take(count)],
        };
    }

    static string[] Entries(string cell) =>
        cell.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static ObjectDataManager.dropNumData? Amount(string entry)
    {
        var dash = entry.IndexOf('-', 1);
        if (dash < 0)
            return Whole(entry, out var both) ? new(both, both) : null;
        return Whole(entry[..dash], out var min) && Whole(entry[(dash + 1)..], out var max) && min <= max
            ? new(min, max)
            : null;
    }

    static bool Whole(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
