namespace Zandrovix.Server;

/// <summary>
/// Checks a published stage text: records "name,x,y,z,rx,ry,rz,sx,sy,sz," joined by "|", every number a
/// hundredth-unit integer. The server keeps only texts the stage builder can read back whole.
/// </summary>
public static class StageText
{
    /// <summary>The most parts one stage may hold, as the editor enforces.</summary>
    public const int MaxParts = 130;

    /// <summary>Longest part template name accepted; the shipped names are far shorter.</summary>
    public const int MaxNameLength = 48;

    const int NumbersPerRecord = 9;
    const int LongestNumber = 11; // "-2147483648"
    const int LongestRecord = MaxNameLength + 1 + NumbersPerRecord * (LongestNumber + 1);

    /// <summary>The longest text the format allows: 130 records of the longest name and the widest numbers.</summary>
    public const int MaxLength = MaxParts * LongestRecord + (MaxParts - 1);

    /// <summary>
    /// The same text percent-encoded in a query: each of the ten commas of a record and each "|" grow to three
    /// characters, names and digits stay as they are.
    /// </summary>
    public const int MaxEncodedLength = MaxLength + MaxParts * (NumbersPerRecord + 1) * 2 + (MaxParts - 1) * 2;

    public static bool IsValid(string text)
    {
        if (text.Length == 0 || text.Length > MaxLength)
            return false;
        var records = text.Split('|');
        return records.Length <= MaxParts && records.All(IsRecord);
    }

    public static int PartCount(string text) => text.Length == 0 ? 0 : text.Count(c => c == '|') + 1;

    static bool IsRecord(string record)
    {
        var fields = record.Split(',');
        // The writer ends every number with ",", which leaves one empty field at the end; a record without it still reads.
        var count = fields.Length == NumbersPerRecord + 2 && fields[^1].Length == 0 ? fields.Length - 1 : fields.Length;
        if (count != NumbersPerRecord + 1 || !IsName(fields[0]))
            return false;
        for (var i = 1; i <= NumbersPerRecord; i++)
        {
            if (!IsNumber(fields[i]))
                return false;
        }
        return true;
    }

    static bool IsName(string name) =>
        name.Length is > 0 and <= MaxNameLength && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    static bool IsNumber(string field)
    {
        var digits = field.StartsWith('-') ? field.AsSpan(1) : field.AsSpan();
        return digits.Length is > 0 and < LongestNumber && !digits.ContainsAnyExceptInRange('0', '9')
            && int.TryParse(field, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out _);
    }
}
