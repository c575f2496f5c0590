using System.Globalization;

namespace Zandrovix.Game;

/// <summary>Typed reads from a dictionary of loosely typed values, such as a parsed JSON object.</summary>
public static class DictionaryUtil
{
    public static int GetInt(string v, IDictionary<string, object?> dic, int defaultValue) =>
        dic.TryGetValue(v, out var value) ? Parse.ToInt(TextOf(value), 0) : defaultValue;

    public static bool GetBool(string v, IDictionary<string, object?> dic, bool defaultValue) =>
        dic.TryGetValue(v, out var value) ? Parse.ToBool(TextOf(value), false) : defaultValue;

    public static string GetString(string v, IDictionary<string, object?> dic, string defaultValue) =>
        dic.TryGetValue(v, out var value) ? TextOf(value) : defaultValue;

    /// <summary>The value's text split at every ",", each piece an integer or 0.</summary>
    public static List<int> GetIntList(string v, IDictionary<string, object?> dic, List<int> defaultValue)
    {
        if (!dic.TryGetValue(v, out var value))
            return defaultValue;
        return [.. TextOf(value).Split(',').Select(piece => Parse.ToInt(piece, 0))];
    }

    static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
