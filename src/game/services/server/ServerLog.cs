using System.Globalization;

namespace Zandrovix.Game.Services;

/// <summary>A usage ping by key, sent with "_more" when the same key was already sent today. Nothing calls it yet.</summary>
public sealed class ServerLog : Component
{
    public const string Path = "user_log.php";
    public const string KeyPrefix = "server_log_";

    /// <summary>A key never sent counts as last sent this long ago.</summary>
    const int NeverSentDays = 5;

    public static void Log(string key)
    {
        if (ConfigMode.IsSwitch())
            return;
        var storeKey = KeyPrefix + key;
        var stored = PlayerPrefsEx.HasKey(storeKey) ? PlayerPrefsEx.GetString(storeKey, "") : "";
        var last = SaveDates.Parse(stored, DateTime.Now.AddDays(-NeverSentDays));
        var sent = last.Date == DateTime.Today ? key + "_more" : key;
        var url = Path + "?key=" + Uri.EscapeDataString(sent) + "&version="
            + LoginMgr.GetVersionNumber().ToString(CultureInfo.InvariantCulture);
        Server.Connect(url, _ => PlayerPrefsEx.SetString(storeKey, SaveDates.Format(DateTime.Now)), isPop: false);
    }
}
