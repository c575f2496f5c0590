/*
 * Holds settings in memory and touches the disk at two points: the constructor loads the file, and
 * Flush writes it back. Setters and deletes only alter the dictionary and mark it changed, so
 * their effect is lost unless Flush follows, as it does when Devices is disposed. After
 * construction, one lock guards both the dictionary and the mark.
 */
using System.Globalization;
using System.Text.Json;

namespace Zandrovix.Platform;

/// <summary>
/// The platform's small key-value store for device-local settings: numbers and texts by key, kept in one file
/// that is rewritten atomically. A number reads back as whichever numeric type asks for it.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";

    readonly string path;
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly object gate = new();
    bool changed;

    public PreferencesStore(string path)
    {
        this.path = path;
        Load();
    }

    public bool HasKey(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    /// <summary>
    /// Fractions are cut toward zero, so a stored 2.9 reads as 2; a number outside the int range, a
    /// text or a missing key gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key) switch
    {
        double number when number is >= int.MinValue and <= int.MaxValue => (int)number,
        _ => defaultValue,
    };

    public float GetFloat(string key, float defaultValue = 0) => Get(key) is double number ? (float)number : defaultValue;

    public string GetString(string key, string defaultValue = "") => Get(key) as string ?? defaultValue;

    /// <summary>
    /// Widening to double is exact for int and float, and matches what Load produces from JSON.
    /// </summary>
    public void SetInt(string key, int value) => Set(key, (double)value);
    public void SetFloat(string key, float value) => Set(key, (double)value);
    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (gate)
            changed |= values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            changed |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>Writes the store when anything changed; the file is replaced whole.</summary>
    public void Flush()
    {
        byte[] bytes;
        lock (gate)
        {
            if (!changed)
                return;
            // Serialised under the lock so the bytes show one consistent state; the slow disk
            // write then runs outside it.
            bytes = JsonSerializer.SerializeToUtf8Bytes(values.ToDictionary(p => p.Key, p => p.Value));
            // Cleared before the write, so a Set that lands during it marks the store again for
            // the next Flush.
            changed = false;
        }
        try
        {
            DataFolder.WriteAtomicallyTo(path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The values are still only in memory, so the mark returns and a later Flush retries.
            lock (gate)
                changed = true;
            Log.Error($"Preferences not written: {exception.Message}");
        }
    }

    object? Get(string key)
    {
        lock (gate)
            return values.GetValueOrDefault(key);
    }

    void Set(string key, object value)
    {
        lock (gate)
        {
            values[key] = value;
            changed = true;
        }
    }

    void Load()
    {
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            // A root that is not an object, such as [1], throws InvalidOperationException here and
            // is handled as damage.
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Other kinds, such as true or null, are skipped and so vanish from the file at
                // the next write.
                if (property.Value.ValueKind == JsonValueKind.Number)
                    values[property.Name] = property.Value.GetDouble();
                else if (property.Value.ValueKind == JsonValueKind.String)
                    values[property.Name] = property.Value.GetString()!;
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException)
        {
            // A damaged file is kept aside for a look, and the store starts empty rather than not at all.
            var aside = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
            File.Copy(path, aside, overwrite: true);
            Console.Error.WriteLine($"Preferences were unreadable and were kept as {aside}: {exception.Message}");
        }
    }
}
