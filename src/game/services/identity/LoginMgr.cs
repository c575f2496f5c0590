using System.Globalization;
using System.Security.Cryptography;

namespace Zandrovix.Game.Services;

/// <summary>
/// The installation's identity on the web server: a user id that names the player and a password that
/// authenticates stage uploads, both made on first use and kept in the save store. Both are cached for the life
/// of this object, and dropped when the save is replaced (<see cref="SaveReplaced"/>).
/// </summary>
public sealed class LoginMgr : SceneSingleton<LoginMgr>
{
    public const string IdKey = "ID";
    public const string PasswordKey = "Password";
    public const string TakeOverKey = "take_over";

    /// <summary>What "take_over" reads before the first upload.</summary>
    public const string NoTakeOver = "non";

    public const int IdLength = 10;
    public const string IdCharacters = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public const char split = '\u03C6';

    public string userID = "";
    public string password = "";
    public List<NameID> names = [];

    /// <summary>An id and the name a player goes by.</summary>
    public sealed record NameID(string id, string name);

    public override void Initialize()
    {
        base.Initialize();
        GameObject.KeepAcrossScenes();
        names = [];
    }

    /// <summary>The user id: cached, else stored, else made now and stored (the next save keeps it).</summary>
    public string GetID() => userID = Cached(userID, IdKey);

    /// <summary>The password of stage uploads, kept like the id.</summary>
    public string GetPassword() => password = Cached(password, PasswordKey);

    public void SetID(string id) => userID = id;

    /// <summary>"「name」さん" for a known id (the id stands for an empty name); an unknown id as it is.</summary>
    public string GetName(string id)
    {
        var found = names.Find(record => record.id == id);
        if (found is null)
            return id;
        return "「" + (string.IsNullOrEmpty(found.name) ? found.id : found.name) + "」さん";
    }

    /// <summary>Drops the cached id and password, so the next read takes the store's.</summary>
    public void ForgetCached()
    {
        userID = "";
        password = "";
    }

    /// <summary>
    /// The app's version as a number: every "." after the first dropped, so 1.2.3 reads 1.23. The save version of
    /// the missions is this number.
    /// </summary>
    public static float GetVersion() => (float)VersionOf(AppVersion);

    /// <summary>The "version" parameter of web requests: the version number times 1000, so 1.2.3 gives 1230.</summary>
    public static int GetVersionNumber() => VersionNumberOf(AppVersion);

    /// <summary>The app's version text, such as "5.0.0".</summary>
    public static string AppVersion => VersionSave.AppVersion;

    public static decimal VersionOf(string text)
    {
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        var joined = dot < 0 ? text : text[..(dot + 1)] + text[(dot + 1)..].Replace(".", "", StringComparison.Ordinal);
        return decimal.TryParse(joined, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>
    /// Reckoned in decimal: through a 32-bit float, 1.1.5 would come to 1149.9999 and be cut to 1149.
    /// </summary>
    public static int VersionNumberOf(string text) => (int)decimal.Truncate(VersionOf(text) * 1000);

    /// <summary>A new id or password: ten characters of 0-9, a-z and A-Z, from the system's secure random source.</summary>
    public static string NewSecret()
    {
        Span<char> made = stackalloc char[IdLength];
        for (var i = 0; i < made.Length; i++)
            made[i] = IdCharacters[RandomNumberGenerator.GetInt32(IdCharacters.Length)];
        return new string(made);
    }

    static string Cached(string cached, string key)
    {
        if (!string.IsNullOrEmpty(cached))
            return cached;
        var stored = PlayerPrefsEx.HasKey(key) ? PlayerPrefsEx.GetString(key, "") : "";
        if (!string.IsNullOrEmpty(stored))
            return stored;
        var made = NewSecret();
        PlayerPrefsEx.SetString(key, made);
        return made;
    }
}
