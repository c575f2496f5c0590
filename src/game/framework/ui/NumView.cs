using System.Globalization;

namespace Zandrovix.Game;

/// <summary>The bonus chest's number formatter: like the HP bar's, but for doubles, and it marks groups past its units.</summary>
public static class NumView
{
    const double GroupSize = 10000;

    public static readonly string[] tani = HpBar.tani;

    /// <summary>The two highest groups of four digits with their units: 123456789 reads "1億2345万".</summary>
    public static string GetValue(double num)
    {
        if (!double.IsFinite(num))
            num = float.MaxValue;
        var groups = new List<double>();
        var rest = Math.Floor(num);
        do
        {
            groups.Add(rest % GroupSize);
            rest = Math.Floor(rest / GroupSize);
        } while (rest >= 1);
        var text = "";
        for (var i = Math.Max(0, groups.Count - 2); i < groups.Count; i++)
        {
            var highest = i == groups.Count - 1;
            var digits = highest
                ? groups[i].ToString("0", CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, "{0:0000}", groups[i]);
            text = i >= tani.Length
                ? string.Format(CultureInfo.InvariantCulture, "{0}[{1}]{2}", digits, i, text)
                : digits + tani[i] + text;
        }
        return text;
    }
}
