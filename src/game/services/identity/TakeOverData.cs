using System.Globalization;
using System.Text;

namespace Zandrovix.Game.Services;

/// <summary>
/// The take-over data text, the whole progress in one string: every catalogue item's count, φ, then every entry
/// of the save store. Within a part entries are separated by ∵ and an entry's fields by ∴. Numbers are written and
/// read in the invariant culture, so that devices with different decimal separators read each other's saves.
/// </summary>
public static class TakeOverData
{
    public const char dataJoin = '\u2234';
    public const char dataCategoryJoin = '\u2235';
    public const char dataAllJoin = '\u03C6';

    /// <summary>Item counts keep seven significant digits, as the save file writes floats.</summary>
    const string CountFormat = "G7";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Entries that are texts whatever they look like: an id of digits is still an id.</summary>
    static readonly HashSet<string> TextKeys = [LoginMgr.IdKey, LoginMgr.PasswordKey, LoginMgr.TakeOverKey];

    /// <summary>A take-over read whole: the item counts, then the store entries, in the order to write them.</summary>
    public sealed record Parsed(IReadOnlyList<(string Id, float Count)> Items,
        IReadOnlyList<(string Key, SaveValue Value)> Entries, int SkippedEntries);

    public static string Build(IEnumerable<(string Id, float Count)> items, string storeEntries)
    {
        var text = new StringBuilder();
        foreach (var (id, count) in items)
        {
            if (text.Length > 0)
                text.Append(dataCategoryJoin);
            text.Append(id).Append(dataJoin).Append(count.ToString(CountFormat, Invariant));
        }
        return text.Append(dataAllJoin).Append(storeEntries).ToString();
    }

    /// <summary>
    /// Reads a take-over text whole; null when it is malformed (no φ, or an item entry without a count), so that
    /// nothing is written from it. A store entry without a value is only skipped, with a log line.
    /// </summary>
    public static Parsed? Parse(string data)
    {
        var parts = data.Split(dataAllJoin);
        if (parts.Length < 2)
            return null;

        var items = new List<(string, float)>();
        if (parts[0].Length > 0)
            foreach (var entry in parts[0].Split(dataCategoryJoin))
            {
                var fields = entry.Split(dataJoin);
                if (fields.Length < 2 || fields[0].Length == 0
                    || !float.TryParse(fields[1], NumberStyles.Float, Invariant, out var count) || !float.IsFinite(count))
                    return null;
                items.Add((fields[0], count));
            }

        var entries = new List<(string, SaveValue)>();
        var skipped = 0;
        if (parts[1].Length > 0)
            foreach (var entry in parts[1].Split(dataCategoryJoin))
            {
                var fields = entry.Split(dataJoin);
                if (fields.Length < 2 || fields[0].Length == 0)
                {
                    // The entry itself may be a secret; its length says enough to find it.
                    Log.Warning($"A take-over entry of {entry.Length} characters has no value and was skipped");
                    skipped++;
                    continue;
                }
                entries.Add((fields[0], ValueOf(fields[0], fields[1])));
            }
        return new Parsed(items, entries, skipped);
    }

    /// <summary>An integer if it reads as one, else a float if it reads as one, else the text itself.</summary>
    public static SaveValue ValueOf(string key, string text)
    {
        if (TextKeys.Contains(key))
            return SaveValue.Of(text);
        if (int.TryParse(text, NumberStyles.Integer, Invariant, out var whole))
            return SaveValue.Of(whole);
        if (float.TryParse(text, NumberStyles.Float, Invariant, out var number) && float.IsFinite(number))
            return SaveValue.Of(number);
        return SaveValue.Of(text);
    }
}
