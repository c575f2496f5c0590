using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The authored mission table "CSV/MissionDatas": a header line, then one mission a line with the cells name,
/// platform, kind, viewId, id, num, reward, saveKey and idName. The targets in num are separated by blanks;
/// a line whose first cell starts with ";" is a note.
/// </summary>
public sealed class MissionDatas
{
    public const string Path = "MissionDatas";
    const int Cells = 9;

    /// <summary>The three lists of the table, each in authored order.</summary>
    public sealed class MissionDataList
    {
        public MissionDataManager.MissionData[] goalDatas = [];
        public MissionDataManager.MissionData[] missionDatas = [];
        public MissionDataManager.MissionData[] dayDatas = [];
    }

    public MissionDataList itemData { get; } = new();

    public MissionDataManager.MissionData[] GetItemsGoal() => itemData.goalDatas;
    public MissionDataManager.MissionData[] GetItemsMission() => itemData.missionDatas;
    public MissionDataManager.MissionData[] GetItemsDay() => itemData.dayDatas;

    /// <summary>Reads the table; a malformed row is left out with an error line, the rest still load.</summary>
    public static MissionDatas Parse(TextAsset? asset)
    {
        var table = new MissionDatas();
        if (asset is null)
            return table;
        List<MissionDataManager.MissionData> goals = [], subs = [], days = [];
        var rows = CSVLoader.Load(asset, ',').csvDatas;
        for (var line = 1; line < rows.Count; line++)
        {
            var cells = rows[line];
            if (cells.Length == 1 && cells[0].Trim().Length == 0 || cells[0].StartsWith(';'))
                continue;
            if (Row(cells) is not { } row)
            {
                Log.Error($"{asset.name} line {line + 1} is not a mission row: {string.Join(',', cells)}");
                continue;
            }
            (row.kind switch { "goal" => goals, "day" => days, _ => subs }).Add(row);
        }
        table.itemData.goalDatas = [.. goals];
        table.itemData.missionDatas = [.. subs];
        table.itemData.dayDatas = [.. days];
        return table;
    }

    static MissionDataManager.MissionData? Row(string[] cells)
    {
        if (cells.Length < Cells
            || !Int(cells[1], out var platform) || !Int(cells[3], out var viewId) || !Int(cells[4], out var id)
            || !Int(cells[6], out var reward) || cells[2].Trim() is not ("goal" or "day" or "sub"))
            return null;
        var targets = new List<float>();
        foreach (var part in cells[5].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var target))
                return null;
            targets.Add(target);
        }
        return new MissionDataManager.MissionData
        {
            name = cells[0].Trim(),
            platform = platform,
            kind = cells[2].Trim(),
            viewId = viewId,
            id = id,
            num = [.. targets],
            reward = reward,
            saveKey = cells[7].Trim(),
            idName = cells[8].Trim(),
        };
    }

    static bool Int(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
