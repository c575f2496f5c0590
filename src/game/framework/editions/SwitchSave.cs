using System.Globalization;
using System.Text.Json;

namespace Zandrovix.Game;

/// <summary>
/// A typed save record of the console edition with a JSON form: one object whose member names are the key, "]"
/// and a type word ("float", "int", "str", "bool"), and whose values are the value's text. The saves go through
/// the save store; this record is kept for the console's own storage.
/// </summary>
public sealed class SwitchSave
{
    public const string NoSaveData = "セーブデータが無い";

    /// <summary>The four tables of the record, one per type.</summary>
    public sealed class SaveDic
    {
        public readonly Dictionary<string, bool> saveDataBool = [];
        public readonly Dictionary<string, float> saveDataFloat = [];
        public readonly Dictionary<string, int> saveDataInt = [];
        public readonly Dictionary<string, string> saveDataString = [];

        public void Add(string key, bool value) => saveDataBool[key] = value;
        public void Add(string key, float value) => saveDataFloat[key] = value;
        public void Add(string key, double value) => saveDataFloat[key] = (float)value;
        public void Add(string key, int value) => saveDataInt[key] = value;
        public void Add(string key, string value) => saveDataString[key] = value;

        public void Clear()
        {
            saveDataBool.Clear();
            saveDataFloat.Clear();
            saveDataInt.Clear();
            saveDataString.Clear();
        }
    }

    public readonly char split = ']';
    public readonly SaveDic saveDic = new();

    /// <summary>The run's record, made on first use.</summary>
    public static SwitchSave Instance => App.Current.Service(() => new SwitchSave());

    /// <summary>The record has no set-up of its own.</summary>
    public void Initialize() { }

    /// <summary>The record is never written from a desktop editor.</summary>
    public static bool IsEditor => false;

    /// <summary>The console edition builds the JSON form; it has nowhere to keep it yet, so it goes.</summary>
    public void Save()
    {
        if (ConfigMode.IsSwitch())
            _ = ToJson();
    }

    /// <summary>The JSON form: floats, then integers, then texts, then booleans.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in saveDic.saveDataFloat)
                json.WriteString(key + split + "float", value.ToString(CultureInfo.CurrentCulture));
            foreach (var (key, value) in saveDic.saveDataInt)
                json.WriteString(key + split + "int", value.ToString(CultureInfo.CurrentCulture));
            foreach (var (key, value) in saveDic.saveDataString)
                json.WriteString(key + split + "str", value);
            foreach (var (key, value) in saveDic.saveDataBool)
                json.WriteString(key + split + "bool", value ? bool.TrueString : bool.FalseString);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads the JSON form into the tables, replacing older values of the same keys, and returns them. A member
    /// whose name has no type word, whose type word is unknown or whose value does not read as its type is skipped.
    /// The key is everything before the last "]", so keys that contain one come back whole.
    /// </summary>
    public SaveDic JsonSaveLoad(string json)
    {
        if (string.IsNullOrEmpty(json))
            return saveDic;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            Log.Error(NoSaveData);
            return saveDic;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.EnumerateObject().Any())
            {
                Log.Error(NoSaveData);
                return saveDic;
            }
            foreach (var member in root.EnumerateObject())
                Read(member);
        }
        return saveDic;
    }

    void Read(JsonProperty member)
    {
        var cut = member.Name.LastIndexOf(split);
        if (cut < 0 || cut == member.Name.Length - 1)
            return;
        var key = member.Name[..cut];
        var type = member.Name[(cut + 1)..];
        var text = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        var culture = CultureInfo.CurrentCulture;
        switch (type)
        {
            case "int" when int.TryParse(text, NumberStyles.Integer, culture, out var number):
                saveDic.Add(key, number);
                break;
            case "str":
                saveDic.Add(key, text);
                break;
            case "float" or "double" when float.TryParse(text, NumberStyles.Float, culture, out var real):
                saveDic.Add(key, real);
                break;
            case "bool" when bool.TryParse(text, out var flag):
                saveDic.Add(key, flag);
                break;
            case "int" or "float" or "double" or "bool":
                Log.Warning("Unreadable " + type + " in the save record: " + member.Name);
                break;
        }
    }
}
