using System.Globalization;

namespace Zandrovix.Game;

/// <summary>Tolerant parsing of stored and received texts: what does not parse gives the caller's default.</summary>
public static class Parse
{
    public static int ToInt(string? str, int defaultValue) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float ToFloat(string? str, float defaultValue) =>
        float.TryParse(str, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    /// <summary>"True" or "False" in any letter case.</summary>
    public static bool ToBool(string? str, bool defaultValue) => bool.TryParse(str, out var value) ? value : defaultValue;
}
