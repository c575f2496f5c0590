using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zandrovix.Game;

public sealed partial class ShareTitleSceneManager
{
    /// <summary>
    /// One row of a stage list. A number the reply left out reads as <see cref="Missing"/> and such a record sorts
    /// after every real value.
    /// </summary>
    public sealed class StageData
    {
        public const int Missing = int.MaxValue;

        /// <summary>Stands in for the digit 0 of a coded id, picked by the id's last decimal digit.</summary>
        public const string ZeroTable = "xyzhjnqsuv";

        /// <summary>The digits 1, 3, 5, 6, 8 and 9 of a coded id are written as these letters.</summary>
        static readonly Dictionary<char, char> DigitLetters = new()
        {
            ['1'] = 'k',
            ['3'] = 'm',
            ['5'] = 'p',
            ['6'] = 'r',
            ['8'] = 't',
            ['9'] = 'w',
        };

        public int index;
        public int id = Missing;
        public string stage_name = "";
        public string user_id = "";
        public int play_num = Missing;
        public int review = Missing;
        public DateTime update_time = DateTime.MinValue;
        public string zeroReplace = ZeroTable;

        public StageData Copy() => (StageData)MemberwiseClone();

        /// <summary>The id as the rows show it: decimal, or the console edition's five-character code.</summary>
        public string GetID() => ConfigMode.IsSwitch() ? Coded(id, zeroReplace) : id.ToString(CultureInfo.InvariantCulture);

        public long SortValue() => (long)review + index;

        public static string Coded(int id, string zeroReplace)
        {
            var hex = new StringBuilder(id.ToString("x5", CultureInfo.InvariantCulture));
            var zero = zeroReplace.Length == 10 ? zeroReplace[(int)((uint)id % 10)] : '0';
            for (var i = 0; i < hex.Length; i++)
            {
                if (hex[i] == '0')
                    hex[i] = zero;
                else if (DigitLetters.TryGetValue(hex[i], out var letter))
                    hex[i] = letter;
            }
            if (hex.Length >= 2)
                (hex[1], hex[^1]) = (hex[^1], hex[1]);
            return hex.ToString();
        }

        /// <summary>
        /// Reads a list reply: a JSON object whose values are the records, in the reply's order. Null when the reply
        /// is no such object. A record that is no object, or holds a value that does not read, is left out.
        /// </summary>
        public static List<StageData>? ParseList(string? reply)
        {
            if (string.IsNullOrWhiteSpace(reply))
                return null;
            try
            {
                using var document = JsonDocument.Parse(reply);
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                    return null;
                var list = new List<StageData>();
                foreach (var property in document.RootElement.EnumerateObject())
                    if (Read(property.Value) is { } record)
                        list.Add(record);
                return list;
            }
            catch (JsonException)
            {
                return null;
            }
        }

        static StageData? Read(JsonElement value)
        {
            if (value.ValueKind != JsonValueKind.Object)
                return null;
            var record = new StageData();
            if (!Number(value, nameof(id), out record.id) || !Number(value, nameof(play_num), out record.play_num)
                || !Number(value, nameof(review), out record.review))
                return null;
            if (!Text(value, nameof(stage_name), out record.stage_name) || !Text(value, nameof(user_id), out record.user_id))
                return null;
            if (Text(value, nameof(update_time), out var time) && time.Length > 0)
            {
                if (!DateTime.TryParse(time, CultureInfo.CurrentCulture, DateTimeStyles.None, out record.update_time)
                    && !DateTime.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.None, out record.update_time))
                    return null;
            }
            return record;
        }

        /// <summary>Reads a field as its text; a missing or null field gives the empty text, anything else fails.</summary>
        static bool Text(JsonElement record, string name, out string text)
        {
            text = "";
            if (!record.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
                return true;
            switch (value.ValueKind)
            {
                case JsonValueKind.String:
                    text = value.GetString() ?? "";
                    return true;
                case JsonValueKind.Number:
                    text = value.GetRawText();
                    return true;
                default:
                    return false;
            }
        }

        static bool Number(JsonElement record, string name, out int number)
        {
            number = Missing;
            if (!record.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
                return true;
            return Text(record, name, out var text)
                && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
        }
    }

    /// <summary>Highest first, a missing value after every real one; the sort keeps no particular order of equals.</summary>
    public static void SortDescending(List<StageData> list, Func<StageData, long> key, Func<StageData, bool> missing) =>
        list.Sort((a, b) => (missing(a), missing(b)) switch
        {
            (true, false) => 1,
            (false, true) => -1,
            _ => key(b).CompareTo(key(a)),
        });

    public static void ByRecommended(List<StageData> list) =>
        SortDescending(list, r => r.SortValue(), r => r.review == StageData.Missing);

    public static void ById(List<StageData> list) => SortDescending(list, r => r.id, r => r.id == StageData.Missing);

    public static void ByReview(List<StageData> list) =>
        SortDescending(list, r => r.review, r => r.review == StageData.Missing);

    public static void ByPlays(List<StageData> list) =>
        SortDescending(list, r => r.play_num, r => r.play_num == StageData.Missing);

    /// <summary>
    /// The opening order of the list of all stages: best rated first, with the ten newest stages standing at
    /// positions 1, 3, ..., 19 between them.
    /// </summary>
    public static void Interleave(List<StageData> shown, List<StageData> newest)
    {
        ByRecommended(shown);
        ById(newest);
        for (var j = 0; j < 10 && j < newest.Count && 2 * j + 1 < shown.Count; j++)
        {
            shown.Remove(newest[j]);
            shown.Insert(2 * j + 1, newest[j]);
        }
    }
}
