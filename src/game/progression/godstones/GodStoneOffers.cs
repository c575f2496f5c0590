using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The authored offers of the god-stone popup, "CSV/GodStoneDatas": a header line, then one row a line with the
/// cells index, itemPowerID, cost and minutes. Row 0 is the free offer; its key, price and minutes are not used.
/// </summary>
public static class GodStoneOffers
{
    public const string Path = "GodStoneDatas";
    const int Cells = 4;

    /// <summary>One offer: a power key bought for a number of minutes at a price in god stones.</summary>
    public sealed record Offer(int index, string itemPowerID, int cost, int minutes);

    /// <summary>The shipped offers in table order; a row that does not read is left out with an error line.</summary>
    public static List<Offer> Load()
    {
        var offers = new List<Offer>();
        var rows = CSVLoader.Load(Path, ',')?.csvDatas;
        if (rows is null)
            return offers;
        for (var line = 1; line < rows.Count; line++)
        {
            var cells = rows[line];
            if (cells.Length == 1 && cells[0].Length == 0)
                continue;
            if (cells.Length >= Cells && Int(cells[0], out var index) && Int(cells[2], out var cost)
                && Int(cells[3], out var minutes) && index >= 0 && cost >= 0 && minutes > 0)
                offers.Add(new Offer(index, cells[1].Trim(), cost, minutes));
            else
                Log.Error($"{Path} line {line + 1} is not an offer row: {string.Join(',', cells)}");
        }
        return offers;
    }

    static bool Int(string cell, out int value) =>
        int.TryParse(cell.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
