using System.Text.Json;

namespace Zandrovix.Game.Services;

/// <summary>
/// Moving progress to another device. On the old one <see cref="Upload"/> sends the whole save and shows the
/// user id with the code the server gives; on the new one <see cref="Load"/> sends the id and the typed code and
/// writes the save that comes back over the local one, then returns to the title. The take-over popup's buttons
/// call these.
/// </summary>
public static class TakeOver
{
    public const string UploadPath = "take_over_upload.php";
    public const string LoadPath = "take_over_load.php";
    public const string TitleScene = "Title";

    public const string TitleKey = "take_over";
    public const string FailedKey = "net_failed";
    public const string CreatedKey = "take_over_create";
    public const string WrongCodeKey = "take_over_wrong_code";
    public const string DoneKey = "take_over_complete";

    static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>An upload's reply begins with this, followed by the code.</summary>
    const string CodePrefix = "***";

    /// <summary>The load's reply to a wrong id or code.</summary>
    const string WrongCode = "failed";

    /// <summary>Uploads the whole save; <paramref name="onFailure"/> runs after a network failure's dialog.</summary>
    public static void Upload(Action? onFailure = null)
    {
        var form = new[]
        {
            KeyValuePair.Create("user_id", LoginMgr.Instance.GetID()),
            KeyValuePair.Create("version", LoginMgr.GetVersionNumber().ToString(Invariant)),
            KeyValuePair.Create("data", BuildData()),
        };
        Server.Connect(UploadPath, form, reply => Result(reply, onFailure), isPop: true, onFailure);
    }

    /// <summary>The whole progress as the take-over data text.</summary>
    public static string BuildData()
    {
        var links = PlayerLinks.Current;
        var items = links.ItemIds().Select(id => (id, links.GetItem(id)));
        return TakeOverData.Build(items,
            PlayerPrefsEx.GetAllSaveData(TakeOverData.dataJoin.ToString(), TakeOverData.dataCategoryJoin.ToString()));
    }

    /// <summary>The upload's reply: "***" and a code shows the id and the code and keeps the code.</summary>
    public static void Result(string reply, Action? onFailure = null)
    {
        if (reply.Length < CodePrefix.Length + 1 || !reply.StartsWith(CodePrefix, StringComparison.Ordinal))
        {
            Log.Error($"take-over upload refused: {Shorten(reply)}");
            Show(Localizer.Localize(FailedKey), onFailure);
            return;
        }
        var code = reply[CodePrefix.Length..];
        Show(string.Format(Invariant, Localizer.Localize(CreatedKey), LoginMgr.Instance.GetID(), code));
        PlayerPrefsEx.SetString(LoginMgr.TakeOverKey, code);
    }

    /// <summary>Asks for the save of <paramref name="userId"/> under <paramref name="code"/>; the path is never logged.</summary>
    public static void Load(string userId, string code, Action? onFailure = null)
    {
        var path = LoadPath + "?user_id=" + Uri.EscapeDataString(userId) + "&password=" + Uri.EscapeDataString(code);
        Server.Connect(path, reply => Apply(reply, onFailure), isPop: true, onFailure);
    }

    /// <summary>
    /// Writes a load reply over the local save: every item count first, then every store entry, then a save. It is
    /// read whole before anything is written, so a wrong code or a malformed reply changes nothing.
    /// </summary>
    public static void Apply(string reply, Action? onFailure = null)
    {
        if (reply == WrongCode)
        {
            Show(Localizer.Localize(WrongCodeKey), onFailure);
            return;
        }
        if (ReadData(reply) is not { } data || TakeOverData.Parse(data) is not { } parsed)
        {
            // The reply holds a whole save with its secrets; only its size goes to the log.
            Log.Error($"take-over reply of {reply.Length} characters could not be read");
            Show(Localizer.Localize(FailedKey), onFailure);
            return;
        }

        var links = PlayerLinks.Current;
        foreach (var (id, count) in parsed.Items)
            links.SetItem(id, count);
        foreach (var (key, value) in parsed.Entries)
            Write(key, value);
        SaveReplaced.Announce();
        PlayerPrefsEx.Save();
        Show(Localizer.Localize(DoneKey), ReturnToTitle);
    }

    /// <summary>The "data" text of the reply's JSON record; null for anything else.</summary>
    static string? ReadData(string reply)
    {
        try
        {
            return JsonSerializer.Deserialize<TakeOverPopup.UserData>(reply)?.data;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void Write(string key, SaveValue value)
    {
        switch (value.Type)
        {
            case SaveType.Int32:
                PlayerPrefsEx.SetInt(key, value.Int);
                break;
            case SaveType.Single:
                PlayerPrefsEx.SetFloat(key, value.Float);
                break;
            default:
                PlayerPrefsEx.SetString(key, value.String);
                break;
        }
    }

    static void ReturnToTitle()
    {
        var scenes = App.Current.Scenes;
        if (scenes.Has(TitleScene))
            scenes.Load(TitleScene);
        else
            Log.Warning($"No scene {TitleScene} to return to after the take-over");
    }

    static void Show(string body, Action? onClose = null) =>
        Dialogs.Instance.ShowMessage(Dialogs.Dialog, Localizer.Localize(TitleKey), body, onClose);

    static string Shorten(string reply) => reply.Length <= 40 ? reply : reply[..40] + "…";
}
