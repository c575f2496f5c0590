using System.Globalization;

namespace Zandrovix.Content;

/// <summary>
/// The object table "CSV/ObjectDatas": one row per breakable kind, keyed by its name. A header line names the columns
/// objectName, breakSound, kind, hp, defence, dropItems, dropPar, dropNum; a line whose first field is ";" is a
/// comment. The three drop columns are parallel lists separated by spaces, each amount written "min-max".
/// </summary>
public static class ObjectTable
{
    public const string Path = "CSV/ObjectDatas";
    const int Columns = 8;

    /// <summary>The rows of the run's table, or none (with an error line) when the table is missing.</summary>
    public static List<ObjectRow> Load() =>
        TextAssets.Current.Load(Path) is { text: var text } ? Read(text) : Missing();

    /// <summary>The rows of a table text; a malformed row is an authoring fault, reported with its line.</summary>
    public static List<ObjectRow> Read(string text)
    {
        var rows = new List<ObjectRow>();
        var lines = CSVLoader.LoadData(text, ',').csvDatas;
        for (var i = 1; i < lines.Count; i++)
        {
            var fields = lines[i];
            if (fields is [""])
                continue;
            if (fields.Length != Columns)
                throw new FormatException($"Object table row {i + 1} has {fields.Length} fields, not {Columns}");
            var items = List(fields[5]);
            var pars = List(fields[6]);
            var amounts = List(fields[7]);
            if (pars.Length != items.Length || amounts.Length != items.Length)
                throw new FormatException($"Object table row {i + 1} ({fields[0]}) lists {items.Length} drops, " +
                    $"{pars.Length} shares and {amounts.Length} amounts");
            var drops = new ObjectDrop[items.Length];
            for (var d = 0; d < items.Length; d++)
            {
                var range = amounts[d].Split('-');
                if (range.Length != 2)
                    throw new FormatException($"Object table row {i + 1} ({fields[0]}) has the amount \"{amounts[d]}\"");
                drops[d] = new ObjectDrop(items[d], Number(pars[d], i), Number(range[0], i), Number(range[1], i));
            }
            rows.Add(new ObjectRow(fields[0], fields[1], fields[2], Number(fields[3], i), Number(fields[4], i), drops));
        }
        return rows;
    }

    static string[] List(string field) => field.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static int Number(string field, int row) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Object table row {row + 1} has \"{field}\" where a whole number belongs");

    static List<ObjectRow> Missing()
    {
        Log.Error(Path);
        return [];
    }
}

/// <summary>
/// One row of the object table: the kind's name, its break sound (which also picks the hit sound), its material kind
/// ("metal" loses one hit point a hit, "floor" shrugs off floor-proof weapons), hit points, defence and drops.
/// </summary>
public sealed record ObjectRow(string ObjectName, string BreakSound, string Kind, int Hp, int Defence,
    IReadOnlyList<ObjectDrop> Drops);

/// <summary>One drop of a row: an item id, the share of the amount in percent, and the amount's range.</summary>
public readonly record struct ObjectDrop(string Item, int Par, int Min, int Max);
