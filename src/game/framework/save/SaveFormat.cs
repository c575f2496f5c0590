using System.Text;

namespace Zandrovix.Game;

/// <summary>
/// The save file's text: entries joined by " ; ", each the escaped key, " : ", the escaped value text, " : " and
/// the type name. Escaping doubles every backslash and puts one before every ";" and ":", so a separator with its
/// blanks never appears inside a key or a value.
/// </summary>
public static class SaveFormat
{
    public const string PARAMETERS_SEPERATOR = ";";
    public const string KEY_VALUE_SEPERATOR = ":";
    public const string EntrySeparator = " " + PARAMETERS_SEPERATOR + " ";
    public const string PartSeparator = " " + KEY_VALUE_SEPERATOR + " ";

    /// <summary>The characters escaped in keys and values, in the order they are escaped.</summary>
    public static readonly IReadOnlyList<string> seperators = [PARAMETERS_SEPERATOR, KEY_VALUE_SEPERATOR];

    public static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAny('\\', ';', ':') < 0)
            return text;
        var escaped = text.Replace("\\", "\\\\");
        foreach (var seperator in seperators)
            escaped = escaped.Replace(seperator, "\\" + seperator);
        return escaped;
    }

    public static string Unescape(string text)
    {
        if (!text.Contains('\\'))
            return text;
        var plain = text;
        foreach (var seperator in seperators)
            plain = plain.Replace("\\" + seperator, seperator);
        return plain.Replace("\\\\", "\\");
    }

    public static string Serialize(IEnumerable<KeyValuePair<string, SaveValue>> entries)
    {
        var builder = new StringBuilder();
        Span<char> buffer = stackalloc char[SaveValue.MaxNumberChars];
        foreach (var (key, value) in entries)
        {
            if (builder.Length > 0)
                builder.Append(EntrySeparator);
            builder.Append(Escape(key)).Append(PartSeparator);
            if (value.Type == SaveType.String)
                builder.Append(Escape(value.String));
            else
                builder.Append(value.TextOf(buffer));
            builder.Append(PartSeparator).Append(value.TypeName);
        }
        return builder.ToString();
    }

    /// <summary>What a load made of a text: the entries it could read, and how many pieces it could not.</summary>
    public sealed record Result(List<KeyValuePair<string, SaveValue>> Entries, int Damaged);

    /// <summary>Reads a save text, keeping every readable entry; a later entry of the same key wins.</summary>
    public static Result Deserialize(string text)
    {
        var entries = new List<KeyValuePair<string, SaveValue>>();
        var damaged = 0;
        if (text.EndsWith('\n'))
        {
            text = text[..^1];
            if (text.EndsWith('\r'))
                text = text[..^1];
        }
        foreach (var piece in text.Split(EntrySeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split(PartSeparator);
            if (parts.Length < 3)
            {
                Log.Warning($"PlayerPrefs::Deserialize() parameterContent has {parts.Length} elements");
                damaged++;
                continue;
            }
            if (parts.Length > 3)
                Log.Warning($"PlayerPrefs::Deserialize() parameterContent has {parts.Length} elements");
            if (SaveValue.TypeOf(parts[2]) is not { } type)
            {
                Log.Error("Unsupported type: " + parts[2]);
                damaged++;
                continue;
            }
            if (!SaveValue.TryParse(type, Unescape(parts[1]), out var value))
            {
                Log.Warning($"PlayerPrefs::Deserialize() {parts[1]} is no {parts[2]}");
                damaged++;
                continue;
            }
            entries.Add(new(Unescape(parts[0]), value));
        }
        return new Result(entries, damaged);
    }
}
