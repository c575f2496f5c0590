using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The equipment level table "CSV/equip_lv": the power factor and material factor of each level, row i holding
/// level i + 1, with a doubling rule for levels past the end.
/// </summary>
public sealed class EquipLvManager
{
    /// <summary>The row that levels past the table are worked out from, whatever the table's length.</summary>
    public const int ExtrapolationRow = 30;
    /// <summary>Past the table, the material factor grows by one every this many levels.</summary>
    const int MateStepLevels = 5;
    public const string Path = "equip_lv";

    /// <summary>One level's factors.</summary>
    public sealed class EquipLv(int lv = 1, float multi = 1, float multi_mate = 1)
    {
        public int lv = lv;
        /// <summary>Scales an item's base power.</summary>
        public float multi = multi;
        /// <summary>Scales the materials of the recipe that reaches this level.</summary>
        public float multi_mate = multi_mate;
    }

    public List<EquipLv> itemDatas { get; } = [];
    public EquipLv outLv { get; } = new(0, 0, 0);

    public static EquipLvManager Instance => App.Current.Service(() => Parse(BrenResource.Instance.EquipLv));

    /// <summary>Reads the rows after the header in file order; a row that does not parse is left out with an error.</summary>
    public static EquipLvManager Parse(TextAsset? asset)
    {
        var manager = new EquipLvManager();
        if (asset is null)
            return manager;
        var loader = CSVLoader.Load(asset, ',');
        var rows = loader.csvDatas;
        for (var line = 1; line < rows.Count; line++)
        {
            var cells = rows[line];
            if (cells.Length == 1 && cells[0].Length == 0)
                continue;
            if (cells.Length < 3
                || !int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var lv)
                || !float.TryParse(cells[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var multi)
                || !float.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var mate))
            {
                Log.Error($"{asset.name} line {line + 1} is not a level row: {string.Join(',', cells)}");
                continue;
            }
            manager.itemDatas.Add(new EquipLv(lv, multi, mate));
        }
        loader.Release();
        return manager;
    }

    /// <summary>
    /// The factors of a level: below 1 all zero; past the table the power factor doubles a level from the 30th row,
    /// and the material factor grows by one every five levels.
    /// </summary>
    public EquipLv GetMulti(int lv)
    {
        if (lv > itemDatas.Count)
        {
            var basis = itemDatas[ExtrapolationRow - 1];
            return new EquipLv(lv, MathF.Pow(2, lv - ExtrapolationRow) * basis.multi,
                basis.multi_mate + (lv / MateStepLevels - ExtrapolationRow / MateStepLevels));
        }
        return lv < 1 ? outLv : itemDatas[lv - 1];
    }

    /// <summary>
    /// The level below the first row, from the second on, whose power factor exceeds <paramref name="par"/>;
    /// the last level but one when no row does.
    /// </summary>
    public int NearLv(int par)
    {
        for (var i = 1; i < itemDatas.Count; i++)
            if (itemDatas[i].multi > par)
                return itemDatas[i].lv - 1;
        return itemDatas.Count - 1;
    }

    public List<EquipLv> GetAllItem() => itemDatas;
}
