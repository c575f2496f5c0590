namespace Zandrovix.Game.BrenquitSave;

/// <summary>A thin wrapper over the platform preferences store, for the few settings that stay on the device.</summary>
public class SaveManager
{
    static PreferencesStore Store => App.Current.Devices.Preferences;

    /// <summary>The wrapper of the current run, made and initialised on first use.</summary>
    public static SaveManager Instance => App.Current.Service(Make);

    static SaveManager Make()
    {
        var made = new SaveManager();
        made.Initialize();
        return made;
    }

    public virtual void Initialize() { }
    public virtual void SetInt(string key, int value) => Store.SetInt(key, value);
    public virtual int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public virtual void SetFlaot(string key, float value) => Store.SetFloat(key, value);
    public virtual float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public virtual string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public virtual void SetString(string key, string value) => Store.SetString(key, value);
    public virtual void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
    public virtual bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;
    public virtual bool HasKey(string key) => Store.HasKey(key);
    public virtual void DeleteKey(string key) => Store.DeleteKey(key);
    public virtual void DeleteAll() => Store.DeleteAll();
    public virtual void Save() => Store.Flush();
}

/// <summary>The console edition's wrapper; it behaves as the base does.</summary>
public sealed class SaveManagerSwitch : SaveManager;
