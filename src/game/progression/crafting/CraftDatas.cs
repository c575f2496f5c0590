using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The authored recipe table "CSV/CraftDatas": a header line, then one recipe a line with the cells idNum, id,
/// option, craftItemID, releaseRecipeID, releaseRecipeNum, recipeID, recipeNum, recipeLv, gold, hint and kind.
/// The list cells hold their entries separated by "/", in the same order across the cells of one list.
/// </summary>
public sealed class CraftDatas
{
    public const string Path = "CraftDatas";
    const int Cells = 12;
    const char ListSeparator = '/';

    /// <summary>The rows of the table, in order.</summary>
    public sealed class CraftDataList
    {
        public CraftDataManager.CraftData[] list = [];
    }

    public CraftDataList itemData { get; } = new();

    public CraftDataManager.CraftData[] GetItems() => itemData.list;

    /// <summary>
    /// Reads the table; a row with too few cells, a number that does not parse or lists of unequal length is left
    /// out with an error line, so that the rules never meet a material without its amount.
    /// </summary>
    public static CraftDatas Parse(TextAsset? asset)
    {
        var table = new CraftDatas();
        if (asset is null)
            return table;
        var rows = CSVLoader.Load(asset, ',').csvDatas;
        var records = new List<CraftDataManager.CraftData>(rows.Count);
        for (var line = 1; line < rows.Count; line++)
        {
            var cells = rows[line];
            if (cells.Length == 1 && cells[0].Length == 0)
                continue;
            var record = cells.Length >= Cells ? Row(cells) : null;
            if (record is null)
            {
                Log.Error($"{asset.name} line {line + 1} is not a recipe row: {string.Join(',', cells)}");
                continue;
            }
            records.Add(record);
        }
        table.itemData.list = [.. records];
        return table;
    }

    static CraftDataManager.CraftData? Row(string[] cells)
    {
        if (!Int(cells[0], out var idNum) || !Int(cells[9], out var gold))
            return null;
        var record = new CraftDataManager.CraftData
        {
            idNum = idNum,
            id = cells[1].Trim(),
            craftItemID = cells[3].Trim(),
            releaseRecipeID = Texts(cells[4]),
            recipeID = Texts(cells[6]),
            gold = gold,
            hint = cells[10],
            kind = cells[11].Trim(),
        };
        record.SetOption(cells[2].Trim());
        if (Ints(cells[5]) is not { } releaseNum || Ints(cells[7]) is not { } recipeNum || Ints(cells[8]) is not { } recipeLv)
            return null;
        (record.releaseRecipeNum, record.recipeNum, record.recipeLv) = (releaseNum, recipeNum, recipeLv);
        var sound = record.releaseRecipeID.Count == releaseNum.Count
            && record.recipeID.Count == recipeNum.Count && recipeNum.Count == recipeLv.Count;
        return sound && record.id.Length > 0 && record.craftItemID.Length > 0 ? record : null;
    }

    static List<string> Texts(string cell) =>
        [.. cell.Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    static List<int>? Ints(string cell)
    {
        var list = new List<int>();
        foreach (var part in Texts(cell))
        {
            if (!Int(part, out var value))
                return null;
            list.Add(value);
        }
        return list;
    }

    static bool Int(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
