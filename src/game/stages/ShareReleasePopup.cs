using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>The publish dialog: the stage's name, then the upload; inert while an upload runs.</summary>
public sealed class ShareReleasePopup : PopupBase
{
    public static int minTitle = 3;

    public ShareStage? shareStage;
    public TextField? InputField;
    public bool isUpload;

    protected override void OnStart()
    {
        base.OnStart();
        if (shareStage is { releaseEdit: not -1 } && ButtonText.Count > 1)
            PopupManager.SetText(ButtonText[1], Localizer.Localize("share_button4"));
        isUpload = false;
        if (Button.Count > 1)
            Button[1].Clicked += Send;
    }

    void Send()
    {
        if (isUpload || shareStage is null)
            return;
        var name = InputField?.Value.Trim() ?? "";
        // Counted as the player sees the letters, as the name field counts them.
        if (new System.Globalization.StringInfo(name).LengthInTextElements < minTitle)
        {
            var dialog = PopupManager.ShowMiniDialog("share_title_min", () => InputField?.Select(), ShareStage.TitleKey);
            PopupManager.SetText(dialog?.Body, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Localizer.Localize("share_title_min"), minTitle));
            return;
        }
        isUpload = true;
        EventLog.Instance.LogEvent("share_public");
        shareStage.StageRateUpload(name, () =>
        {
            // The result dialog takes over; this one goes when it closes the scene.
        }, requestFailed =>
        {
            isUpload = false;
            if (!requestFailed)
            {
                FocusSend();
                return;
            }
            // The server client has said the request failed; this says the stage was not published.
            Dialogs.Instance.ShowMessage(Dialogs.Dialog, Localizer.Localize(ShareStage.TitleKey),
                Localizer.Localize(ShareStage.NetFailedKey), FocusSend);
        });
    }

    void FocusSend()
    {
        if (!GameObject.IsDestroyed && Button.Count > 1)
            Button[1].Select();
    }
}
