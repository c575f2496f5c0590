using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The authored item table "CSV/ItemDatas": a header line, then one item a line with the cells id, category,
/// kind, itemNameDebug, manual, power and cost, separated by commas.
/// </summary>
public sealed class ItemDatas
{
    public const string Path = "ItemDatas";
    const int Cells = 7;

    /// <summary>The rows of the table, in order.</summary>
    public sealed class ItemDataList
    {
        public ItemDataManager.ItemData[] list = [];
    }

    public ItemDataList itemData { get; } = new();

    public ItemDataManager.ItemData[] GetItems() => itemData.list;

    /// <summary>
    /// Reads the table; a row with too few cells or a power or cost that is not a whole number is left out
    /// with an error line, so one bad row cannot take the catalogue down.
    /// </summary>
    public static ItemDatas Parse(TextAsset? asset)
    {
        var table = new ItemDatas();
        if (asset is null)
            return table;
        var rows = CSVLoader.Load(asset, ',').csvDatas;
        var records = new List<ItemDataManager.ItemData>(rows.Count);
        for (var line = 1; line < rows.Count; line++)
        {
            var cells = rows[line];
            if (cells.Length == 1 && cells[0].Length == 0)
                continue;
            if (cells.Length < Cells
                || !int.TryParse(cells[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out var power)
                || !int.TryParse(cells[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost))
            {
                Log.Error($"{asset.name} line {line + 1} is not an item row: {string.Join(',', cells)}");
                continue;
            }
            var record = new ItemDataManager.ItemData
            {
                id = cells[0].Trim(),
                category = cells[1].Trim(),
                itemNameDebug = cells[3],
                manual = cells[4],
                power = power,
                cost = cost,
            };
            record.SetKind(cells[2].Trim());
            records.Add(record);
        }
        table.itemData.list = [.. records];
        return table;
    }
}
