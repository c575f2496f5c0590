using Zandrovix.Game.BrenquitSave;

namespace Zandrovix.Game;

/// <summary>The app versions of the first and the last run, kept in the platform preferences store.</summary>
public static class VersionSave
{
    public const string versionSaveKey = "version_save";
    public const string versionFirstSaveKey = "version_first_save";

    /// <summary>Each dotted part is worth a hundred of the next: "1.2.3" is 10203.</summary>
    const int PartWeight = 100;

    /// <summary>The app's version as three dotted numbers.</summary>
    public static string AppVersion
    {
        get
        {
            var version = typeof(VersionSave).Assembly.GetName().Version ?? new Version(0, 0, 0);
            return version.ToString(3);
        }
    }

    public static int GetVersionNum(string text)
    {
        var value = 0;
        foreach (var part in text.Split('.'))
            value = value * PartWeight + Parse.ToInt(part, 0);
        return value;
    }

    public static int NowVersion() => GetVersionNum(AppVersion);

    public static void Save()
    {
        var store = SaveManager.Instance;
        var first = !store.HasKey(versionFirstSaveKey);
        store.SetString(versionSaveKey, AppVersion);
        if (first)
            store.SetString(versionFirstSaveKey, AppVersion);
    }

    public static int Load() => GetVersionNum(SaveManager.Instance.GetString(versionSaveKey, AppVersion));

    public static int LoadFirst() => GetVersionNum(SaveManager.Instance.GetString(versionFirstSaveKey, AppVersion));

    public static bool IsFirstPlay() => !SaveManager.Instance.HasKey(versionSaveKey);
}
