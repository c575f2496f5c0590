using System.Globalization;

namespace Zandrovix.Game.Services;

/// <summary>
/// The player summary that the title sends to the server: attack, god stones, frame rate, minutes played and the
/// take-over code. The id is made here on first use even when nothing is sent.
/// </summary>
public sealed class UserData : SceneSingleton<UserData>
{
    public const string UploadPath = "user_data_upload.php";
    const string GodStone = "god_stone";

    /// <summary>Numbers go as seven significant digits, in the invariant culture the server reads.</summary>
    const string NumberFormat = "G7";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public void ConnectData()
    {
        if (ConfigMode.IsSwitch())
            return;
        var form = Form();
        if (PlayerPrefsEx.GetInt(SaveKey.dataPlayMinute, 0) <= 0)
            return;
        Server.Connect(UploadPath, form, static _ => { }, isPop: false);
    }

    /// <summary>The summary's fields, in the order the server lists them.</summary>
    public static List<KeyValuePair<string, string>> Form()
    {
        var links = PlayerLinks.Current;
        return
        [
            new("user_id", LoginMgr.Instance.GetID()),
            new("attack", (links.AllWeaponAttack() * 10).ToString(NumberFormat, Invariant)),
            new("god_stone", links.GetItem(GodStone).ToString(NumberFormat, Invariant)),
            new("fps", links.AverageFps().ToString(NumberFormat, Invariant)),
            new("play_time", PlayerPrefsEx.GetInt(SaveKey.dataPlayMinute, 0).ToString(Invariant)),
            new("take_over", PlayerPrefsEx.GetString(LoginMgr.TakeOverKey, LoginMgr.NoTakeOver)),
            new("version", LoginMgr.GetVersionNumber().ToString(Invariant)),
        ];
    }
}
