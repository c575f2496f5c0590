/*
 * Decides whether a stage may be published and sends it to the server or, on the console, to local
 * slots. Check tries its tests in a fixed order (parts outside the zone, stacked copies, number of
 * kinds, number of parts) and stops at the first that fails, so one message is shown. PublicStage
 * opens the release popup only after a passing Check; StageRateUpload does not run the check
 * itself. Both upload routes end in Published when they succeed.
 */
using System.Globalization;
using System.Text;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>The stage check that publishing needs, and the upload of a stage that passes it.</summary>
public sealed partial class ShareStage
{
    public const int MinKinds = 2, MinParts = 20, StackedPairs = 3;
    /// <summary>
    /// Ends in the question mark so that StageRateUpload can append its query fields directly, with
    /// or without the leading id.
    /// </summary>
    public const string UploadPath = "share_stage_upload.php?";
    public const string AddSuccess = "add_success", Duplication = "duplication";

    /// <summary>Copies closer than this (squared metres) and turned less than this apart count as stacked.</summary>
    const float StackDistanceSquared = 0.25f, StackYaw = 80f;

    /// <summary>Runs the check; true when a problem was found and shown.</summary>
    public bool Check()
    {
        var outside = isOutItem();
        if (outside.Length > 0)
        {
            CheckDialog(outside);
            return true;
        }
        var parts = shareStageView.Parts().ToList();
        var pairs = 0;
        Transform? stacked = null;
        // Visits each pair once, so three copies in one spot make three pairs (0-1, 0-2, 1-2) and
        // reach StackedPairs, while two separate doubles make two and pass. Copies count below 0.5
        // m, the root of 0.25.
        for (var j = 0; j < parts.Count; j++)
            for (var k = j + 1; k < parts.Count; k++)
                if (parts[j].GameObject.Name == parts[k].GameObject.Name
                    && Vector3.DistanceSquared(parts[j].Position, parts[k].Position) < StackDistanceSquared
                    && MathF.Abs(Yaw(parts[j]) - Yaw(parts[k])) < StackYaw)
                {
                    pairs++;
                    stacked = parts[j];
                }
        if (pairs >= StackedPairs && stacked is not null)
        {
            Frame(stacked.GameObject);
            CheckDialog(Localizer.Localize("share_manual10") + "\n" + Localizer.Localize(stacked.GameObject.Name));
            return true;
        }
        var kinds = parts.Select(p => p.GameObject.Name).Distinct().Count();
        if (kinds < MinKinds)
        {
            CheckDialog(Localizer.Localize("share_manual9") + "\n" + kinds + "/" + MinKinds);
            return true;
        }
        if (parts.Count < MinParts)
        {
            CheckDialog(Localizer.Localize("share_manual7") + "\n" + parts.Count + "/" + MinParts);
            return true;
        }
        NoSelect(null);
        return false;
    }

    static float Yaw(Transform t) => Rotation3.ToEuler(t.Rotation).Y;

    void Frame(GameObject part)
    {
        // Select adds to the list in SELECT_MULTI mode, so the old selection is cleared first to
        // leave this part alone in it.
        NoSelect(null);
        Select(part);
        SelectCamera(part);
    }

    public void CheckStart()
    {
        if (!Check())
            PopupManager.ShowMiniDialog("share_no_error");
    }

    /// <summary>The parts outside the building zone, as the check's message; empty when there are none.</summary>
    public string isOutItem()
    {
        // One part can own several colliders, so a wrapper is listed once however many of them are
        // outside.
        var found = new List<GameObject>();
        foreach (var obj in outSideCollider?.GetCollider() ?? [])
            if (GetParentShareObj(obj.Transform) is { } wrapper && !found.Contains(wrapper.GameObject))
                found.Add(wrapper.GameObject);
        if (found.Count == 0)
            return "";
        var text = new StringBuilder(Localizer.Localize("share_manual5")).Append('\n');
        for (var i = 0; i < found.Count; i++)
        {
            text.Append(Localizer.Localize(found[i].Name));
            if (i < found.Count - 1)
                text.Append(" , ");
            // The break follows indices 4, 8 and so on: the first line holds five names and later
            // ones up to four, and no break comes after the last name.
            if (i % 4 == 0 && i > 0 && i < found.Count - 1)
                text.Append('\n');
        }
        // Selects and frames the first part as a side effect, which is why Check only has to show
        // the text.
        Frame(found[0]);
        return text.ToString();
    }

    public void CheckDialog(string str)
    {
        var dialog = PopupManager.ShowMiniDialog("share_no_error");
        PopupManager.SetText(dialog?.Body, str);
    }

    public void PublicStage()
    {
        if (Check())
            return;
        Sound("ok");
        if (PopupManager.Create<ShareReleasePopup>() is { } popup)
        {
            popup.shareStage = this;
            if (popup.InputField is not null)
                popup.InputField.Value = schoolName;
        }
    }

    /// <summary>
    /// Sends the stage with the player's login. Every value is percent-encoded, so a name holding "&amp;", "=" or
    /// letters of any script arrives as it was typed. The console edition stores it in its own slots instead.
    /// </summary>
    public void StageRateUpload(string stageName, Action onSuccess, Action<bool> onFailed)
    {
        var login = LoginMgr.Instance;
        var text = DataToString();
        if (ConfigMode.IsSwitch())
        {
            if (LocalStages.Publish(releaseEdit, stageName, text, login.GetID(), out _))
                Published(onSuccess);
            else
                Dialogs.Instance.ShowMessage(Dialogs.Dialog, Localizer.Localize(TitleKey),
                    Localizer.Localize("share_school_limit"), () => onFailed(false));
            return;
        }
        var path = new StringBuilder(UploadPath);
        // With -1 the id field is left out and the query starts at user_id.
        if (releaseEdit != -1)
            path.Append("id=").Append(releaseEdit.ToString(CultureInfo.InvariantCulture)).Append('&');
        path.Append("user_id=").Append(Uri.EscapeDataString(login.GetID()))
            .Append("&password=").Append(Uri.EscapeDataString(login.GetPassword()))
            .Append("&data=").Append(Uri.EscapeDataString(text))
            .Append("&stage_name=").Append(Uri.EscapeDataString(stageName))
            .Append("&version=").Append(version.ToString(CultureInfo.InvariantCulture));
        // onFailed gets true when Connect runs its failure callback, and false when a reply
        // arrived but was not AddSuccess. The comparison is exact, so an empty or unexpected reply
        // counts as a failure too.
        Server.Connect(path.ToString(), reply =>
        {
            if (reply == AddSuccess)
            {
                Published(onSuccess);
                return;
            }
            var body = reply == Duplication ? "share_result2" : NetFailedKey;
            Dialogs.Instance.ShowMessage(Dialogs.Dialog, Localizer.Localize(TitleKey), Localizer.Localize(body));
            onFailed(false);
        }, true, () => onFailed(true));
    }

    /// <summary>
    /// Calls OldData on both caches before onSuccess. The title scene is loaded only from the
    /// dialog's callback, after the interruption entry has been blanked and saved.
    /// </summary>
    void Published(Action onSuccess)
    {
        var cache = DownloadCash.Instance;
        cache.shareStageData.OldData();
        cache.shareMyStageData.OldData();
        onSuccess();
        Dialogs.Instance.ShowMessage(Dialogs.Dialog, Localizer.Localize(TitleKey), Localizer.Localize("share_result1"), () =>
        {
            PlayerPrefsEx.SetString(InterruptionKey, "");
            PlayerPrefsEx.Save();
            SceneManagerEx.LoadScene(TitleSceneName);
        });
    }
}
