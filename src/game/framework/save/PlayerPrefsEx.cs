namespace Zandrovix.Game;

/// <summary>
/// The save store: everything the game keeps between runs, by key, read with a default at every call. Writes
/// only mark it changed; <see cref="Save"/> writes the file off the main thread. It forwards to the current run's
/// <see cref="SaveStore"/>, which loads the file on first use.
/// </summary>
public static class PlayerPrefsEx
{
    public static SaveStore Store => App.Current.Service(() => new SaveStore(App.Current));

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static bool GetBool(string key, bool defaultValue) => Store.GetBool(key, defaultValue);
    public static long GetLong(string key) => Store.GetLong(key);
    public static long GetLong(string key, long defaultValue) => Store.GetLong(key, defaultValue);
    public static bool HasKey(string key) => Store.HasKey(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void SetBool(string key, bool value) => Store.SetBool(key, value);
    public static void SetLong(string key, long value) => Store.SetLong(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store when it changed; <paramref name="isFource"/> writes it anyway.</summary>
    public static void Save(bool isFource = false) => Store.Save(isFource);

    public static string GetAllSaveData(string joinStr, string joinCategory) => Store.GetAllSaveData(joinStr, joinCategory);

    public static bool WasReadPlayerPrefsFileEncrypted() => Store.wasEncrypted;

    public static void EnableEncryption(bool enabled) => Store.securityModeEnabled = enabled;

    public static bool hashTableChanged
    {
        get => Store.isChange;
        set => Store.isChange = value;
    }

    public static bool isSaveActive
    {
        get => Store.isSaveActive;
        set => Store.isSaveActive = value;
    }

    public static bool IsNormalSave => Store.IsNormalSave;
}
