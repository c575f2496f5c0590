using System.Globalization;
using System.Text;

namespace Zandrovix.Game;

/// <summary>
/// The one text a user-made stage is kept, sent and received in: records joined by "|", each a template name and
/// nine whole numbers (position, Euler degrees, scale, all times a hundred and cut toward zero), each followed by ",".
/// Reading treats the text as outside input: a record that does not hold nine 32-bit integers is skipped whole and
/// every value is held to bounds that admit all the editor can make.
/// </summary>
public static class StageFormat
{
    public const char RecordSeparator = '|';
    public const char FieldSeparator = ',';

    /// <summary>A record is the name and nine numbers; the empty field after the last "," makes an eleventh.</summary>
    public const int Numbers = 9;

    /// <summary>Values are stored in hundredths.</summary>
    public const float Unit = 100f;

    /// <summary>
    /// Positions a stage may hold, in metres: wider than the editor's drag box, since a copy stands a metre aside
    /// of its source and the check, not the reader, keeps parts inside the building zone.
    /// </summary>
    public const float MaxReach = 100f, MinHeight = -10f, MaxHeight = 50f;

    /// <summary>Scales a stage may hold on each axis; the editor keeps to 0.3 to 3.</summary>
    public const float MinScale = 0.1f, MaxScale = 5f;

    /// <summary>One placed part as stored: its template name and its nine numbers.</summary>
    public sealed record Record(string Name, int[] Fields)
    {
        public Vector3 Position => Clamp(new Vector3(Fields[0], Fields[1], Fields[2]) / Unit, PositionMin, PositionMax);
        public Vector3 Euler => new(Fields[3] / Unit, Fields[4] / Unit, Fields[5] / Unit);
        public Vector3 Scale => Clamp(new Vector3(Fields[6], Fields[7], Fields[8]) / Unit, new(MinScale), new(MaxScale));
    }

    static readonly Vector3 PositionMin = new(-MaxReach, MinHeight, -MaxReach);
    static readonly Vector3 PositionMax = new(MaxReach, MaxHeight, MaxReach);

    static Vector3 Clamp(Vector3 value, Vector3 min, Vector3 max) => Vector3.Clamp(value, min, max);

    /// <summary>A value as stored: times a hundred in single precision, cut toward zero.</summary>
    public static int Field(float value)
    {
        var scaled = value * Unit;
        if (float.IsNaN(scaled))
            return 0;
        return (int)Math.Clamp(MathF.Truncate(scaled), int.MinValue, int.MaxValue);
    }

    /// <summary>The records of a stage text in order; malformed ones are left out.</summary>
    public static List<Record> Read(string? text)
    {
        var records = new List<Record>();
        if (string.IsNullOrEmpty(text))
            return records;
        foreach (var piece in text.Split(RecordSeparator))
        {
            var fields = piece.Split(FieldSeparator);
            if (fields.Length <= Numbers)
                continue;
            var numbers = new int[Numbers];
            var whole = true;
            for (var i = 0; i < Numbers && whole; i++)
                whole = int.TryParse(fields[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]);
            if (!whole)
            {
                Log.Warning("A stage record with a number that is not a whole number was skipped: " + fields[0]);
                continue;
            }
            records.Add(new Record(fields[0], numbers));
        }
        return records;
    }

    /// <summary>Joins records into a stage text; the empty list gives the empty text.</summary>
    public static string Write(IEnumerable<Record> records)
    {
        var text = new StringBuilder();
        foreach (var record in records)
        {
            if (text.Length > 0)
                text.Append(RecordSeparator);
            text.Append(record.Name).Append(FieldSeparator);
            foreach (var number in record.Fields)
                text.Append(number.ToString(CultureInfo.InvariantCulture)).Append(FieldSeparator);
        }
        return text.ToString();
    }
}
