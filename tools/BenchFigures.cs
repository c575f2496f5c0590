using System.Globalization;
using System.Text;

namespace Zandrovix.Tools;

/// <summary>
/// The bench's figures by key, each with its budget: printed as a table that says which budgets are met, and as one
/// JSON object for scripts. A figure that could not be measured (no display, say) is null and meets nothing.
/// </summary>
public sealed class BenchFigures
{
    /// <summary>Every key in the order printed, its budget, and whether the budget is a floor rather than a ceiling.</summary>
    public static readonly IReadOnlyList<(string Key, double Budget, bool AtLeast)> Budgets =
    [
        ("breakables", 3000, true),
        ("rest_ms", 0.5, false),
        ("rest_4x_ratio", 1.25, false),
        ("chaos_vs_bare_physics", 2, false),
        ("bytes_per_frame", 2048, false),
        ("frame_ms_median", 16.7, false),
        ("frame_ms_p99", 33, false),
        ("triangles", 100_000, false),
        ("draw_calls", 300, false),
        ("first_frame_ms", 1500, false),
        ("school_load_ms", 1000, false),
        ("peak_mb", 500, false),
    ];

    readonly Dictionary<string, double?> values = Budgets.ToDictionary(b => b.Key, _ => (double?)null);

    public double? this[string key]
    {
        get => values[key];
        set => values[key] = values.ContainsKey(key) ? value : throw new ArgumentException($"No bench figure {key}");
    }

    public IEnumerable<string> Keys => Budgets.Select(b => b.Key);

    public bool? Meets(string key)
    {
        var (_, budget, atLeast) = Budgets.First(b => b.Key == key);
        return values[key] is { } value ? atLeast ? value >= budget : value <= budget : null;
    }

    /// <summary>One line a figure: the value, the budget and the verdict.</summary>
    public string Table()
    {
        var text = new StringBuilder();
        foreach (var (key, budget, atLeast) in Budgets)
        {
            var verdict = Meets(key) switch { true => "meets", false => "OVER", null => "not measured" };
            if (Meets(key) == false && atLeast)
                verdict = "UNDER";
            var value = values[key] is { } v ? Format(v) : "-";
            text.AppendLine(CultureInfo.InvariantCulture,
                $"{key,-22} {value,12}   budget {(atLeast ? ">=" : "<=")} {Format(budget),-8} {verdict}");
        }
        return text.ToString();
    }

    /// <summary>The figures as one JSON object on one line, with a "meets" object beside them.</summary>
    public string Json()
    {
        var figures = string.Join(",", Keys.Select(k => $"\"{k}\":{(values[k] is { } v ? Format(v) : "null")}"));
        var meets = string.Join(",",
            Keys.Select(k => $"\"{k}\":{Meets(k) switch { true => "true", false => "false", _ => "null" }}"));
        return $"{{{figures},\"meets\":{{{meets}}}}}";
    }

    static string Format(double value) =>
        Math.Round(value, value >= 100 ? 0 : 3).ToString("0.###", CultureInfo.InvariantCulture);
}
