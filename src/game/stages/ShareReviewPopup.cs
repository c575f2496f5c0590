/*
 * Sends the slider's rating for the stage whose id is read from the preferences at start. Success
 * hides the stage's review button and closes the popup; on the console, sending just closes it.
 */
using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>The rating of someone else's stage: a slider from 1 to 5 and a send button.</summary>
public sealed class ShareReviewPopup : PopupBase
{
    public ShareStage? shareStage;
    public Slider? reviewSlider;
    int id;

    protected override void OnStart()
    {
        base.OnStart();
        id = PlayerPrefsEx.GetInt(SaveKey.shareStageState, 0);
        if (Button.Count > 0)
            Button[0].Clicked += Send;
    }

    void Send()
    {
        if (ConfigMode.IsSwitch())
        {
            Close();
            return;
        }
        // The fraction is dropped, not rounded: 4.9 is sent as 4.
        var value = (int)MathF.Truncate(reviewSlider?.Value ?? 0);
        Server.Connect("share_stage_review.php?id=" + id.ToString(CultureInfo.InvariantCulture) + "&review="
            + value.ToString(CultureInfo.InvariantCulture), reply =>
        {
            var ok = reply == ShareStage.AddSuccess;
            Dialogs.Instance.ShowMessage(Dialogs.Dialog, Localizer.Localize(ShareStage.TitleKey),
                Localizer.Localize(ok ? "share_review3" : ShareStage.NetFailedKey));
            // Any reply other than AddSuccess leaves the popup open, so the player can send again.
            if (!ok)
                return;
            shareStage?.SetReviewButtonActive(false);
            Close();
        }, true);
    }
}
