using System.Globalization;
using System.Runtime.InteropServices;
using Zandrovix.Game.BrenquitSave;

namespace Zandrovix.Game;

/// <summary>
/// The save store of one run: a table from key to typed value, loaded from the save file on first use and written
/// back by write jobs off the main thread. <see cref="PlayerPrefsEx"/> is its static face. In the console edition
/// the typed reads and writes go to the platform preferences store instead.
/// </summary>
public sealed partial class SaveStore : IDisposable
{
    public const string SaveFileName = "PlayerPrefs.txt";
    public const string LegacyFileName = "AdvancedPlayerPrefs.txt";
    public const string BackupSuffix = "_backup";

    /// <summary>A backup is written when more writes than this have happened since the last one.</summary>
    public const int DefaultWritesPerBackup = 10;

    /// <summary>The fixed half of the legacy file's key, a build setting; only old saves need it.</summary>
    public static string DefaultLegacyKeyText { get; } = typeof(SaveStore).Assembly
        .GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
        .Cast<System.Reflection.AssemblyMetadataAttribute>()
        .FirstOrDefault(attribute => attribute.Key == "LegacySaveKeyText")?.Value ?? "";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    readonly App app;
    readonly DataFolder files;
    readonly Dictionary<string, SaveValue> table = new(StringComparer.Ordinal);

    public SaveStore(App app, string? legacyKeyText = null)
    {
        this.app = app;
        files = app.Devices.Files;
        this.legacyKeyText = legacyKeyText ?? DefaultLegacyKeyText;
        isSwitch = ConfigMode.IsSwitch();
        Load();
    }

    /// <summary>The table differs from the file.</summary>
    public bool isChange { get; set; }

    /// <summary>Console edition: typed reads and writes go to the platform preferences store.</summary>
    public bool isSwitch { get; set; }

    /// <summary>Saving is allowed; the developer menu can turn it off.</summary>
    public bool isSaveActive { get; set; } = true;

    /// <summary>Set after a failed write: from then on integers and texts are also kept in the platform store.</summary>
    public bool IsNormalSave { get; set; }

    /// <summary>The load read the legacy enciphered file.</summary>
    public bool wasEncrypted { get; private set; }

    /// <summary>Write the enciphered form; nothing in the game turns it on.</summary>
    public bool securityModeEnabled { get; set; }

    public string fileName => files.PathOf(SaveFileName);
    public string secureFileName => files.PathOf(LegacyFileName);

    public int Count => table.Count;

    /// <summary>Raised on the main thread after each completed write.</summary>
    public event Action? Saved;

    static SaveManager Platform => SaveManager.Instance;

    // Reads.

    public int GetInt(string key, int defaultValue)
    {
        if (isSwitch)
            return Platform.GetInt(key, defaultValue);
        if (table.TryGetValue(key, out var stored))
        {
            if (stored.Type == SaveType.Int32)
                return stored.Int;
            Span<char> buffer = stackalloc char[SaveValue.MaxNumberChars];
            return int.TryParse(stored.TextOf(buffer), NumberStyles.Integer, Invariant, out var parsed) ? parsed : defaultValue;
        }
        // Older versions kept some of these keys in the platform store; carry such a value over.
        var answer = Platform.GetInt(key, defaultValue);
        if (answer != defaultValue)
        {
            table[key] = SaveValue.Of(answer);
            isChange = true;
        }
        return answer;
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (isSwitch)
            return Platform.GetFloat(key, defaultValue);
        if (table.TryGetValue(key, out var stored))
        {
            if (stored.Type == SaveType.Single)
                return stored.Float;
            Span<char> buffer = stackalloc char[SaveValue.MaxNumberChars];
            return float.TryParse(stored.TextOf(buffer), NumberStyles.Float | NumberStyles.AllowThousands, Invariant,
                out var parsed) ? parsed : defaultValue;
        }
        table[key] = SaveValue.Of(defaultValue);
        isChange = true;
        return defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        if (isSwitch)
            return Platform.GetString(key, defaultValue);
        if (table.TryGetValue(key, out var stored))
            return stored.ToString();
        var answer = Platform.GetString(key, defaultValue);
        table[key] = SaveValue.Of(answer);
        isChange = true;
        return answer;
    }

    public bool GetBool(string key, bool defaultValue)
    {
        if (isSwitch)
            return Platform.GetBool(key, defaultValue);
        if (table.TryGetValue(key, out var stored))
        {
            if (stored.Type == SaveType.Boolean)
                return stored.Bool;
            Span<char> buffer = stackalloc char[SaveValue.MaxNumberChars];
            return bool.TryParse(stored.TextOf(buffer), out var parsed) ? parsed : defaultValue;
        }
        table[key] = SaveValue.Of(defaultValue);
        isChange = true;
        return defaultValue;
    }

    /// <summary>The stored 64-bit integer, or 0; an absent key is not added.</summary>
    public long GetLong(string key) => table.ContainsKey(key) ? GetLong(key, 0) : 0;

    public long GetLong(string key, long defaultValue)
    {
        if (table.TryGetValue(key, out var stored))
        {
            if (stored.Type == SaveType.Int64)
                return stored.Long;
            Span<char> buffer = stackalloc char[SaveValue.MaxNumberChars];
            return long.TryParse(stored.TextOf(buffer), NumberStyles.Integer, Invariant, out var parsed) ? parsed : defaultValue;
        }
        table[key] = SaveValue.Of(defaultValue);
        isChange = true;
        return defaultValue;
    }

    /// <summary>The console edition also asks the platform store, where its typed values live.</summary>
    public bool HasKey(string key) => table.ContainsKey(key) || (isSwitch && Platform.HasKey(key));

    // Writes.

    public void SetInt(string key, int value)
    {
        isChange = true;
        if (isSwitch)
        {
            Platform.SetInt(key, value);
            return;
        }
        Put(key, SaveValue.Of(value));
        if (IsNormalSave)
            Platform.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        isChange = true;
        if (isSwitch)
            Platform.SetFlaot(key, value);
        else
            Put(key, SaveValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        if (isSwitch)
        {
            if (Platform.GetString(key, "") == value)
                return;
            isChange = true;
            Platform.SetString(key, value);
            return;
        }
        Put(key, SaveValue.Of(value));
        if (IsNormalSave)
            Platform.SetString(key, value);
        isChange = true;
    }

    public void SetBool(string key, bool value)
    {
        isChange = true;
        if (isSwitch)
            Platform.SetBool(key, value);
        else
            Put(key, SaveValue.Of(value));
    }

    public void SetLong(string key, long value)
    {
        Put(key, SaveValue.Of(value));
        isChange = true;
    }

    /// <summary>Removes the entry without marking the store changed; the console edition removes it on the device too.</summary>
    public void DeleteKey(string key)
    {
        table.Remove(key);
        if (isSwitch)
            Platform.DeleteKey(key);
    }

    public void DeleteAll()
    {
        table.Clear();
        isChange = true;
    }

    /// <summary>
    /// Queues a write of the whole table when it changed (or when <paramref name="isFource"/>); the console
    /// edition also flushes the platform store, where its typed values live.
    /// </summary>
    public void Save(bool isFource)
    {
        if (!isSaveActive)
            return;
        if (isFource)
            isChange = true;
        if (isSwitch)
            Platform.Save();
        if (!isChange)
            return;
        isChange = false;
        QueueWrite([.. table]);
    }

    /// <summary>The whole table as one text: key, <paramref name="joinStr"/>, value, <paramref name="joinCategory"/>.</summary>
    public string GetAllSaveData(string joinStr, string joinCategory)
    {
        if (table.Count == 0)
            return "";
        var builder = new System.Text.StringBuilder();
        foreach (var (key, value) in table)
            builder.Append(key).Append(joinStr).Append(value.ToString()).Append(joinCategory);
        builder.Length--;
        return builder.ToString();
    }

    /// <summary>The entries in iteration order, for tools and tests.</summary>
    public IEnumerable<KeyValuePair<string, SaveValue>> Entries => table;

    void Put(string key, SaveValue value) => CollectionsMarshal.GetValueRefOrAddDefault(table, key, out _) = value;
}
