namespace Zandrovix.Content;

/// <summary>
/// Keeps the focus on a message's lone button while its popup is the one on top. A click beside the button (on the
/// panel or the dimmed world) takes the focus away, and the button's Enter cap would then promise a key that does
/// nothing; the focus comes back at once instead.
/// </summary>
public sealed class LoneButtonFocus : Component
{
    public PopupBase? Popup { get; set; }
    public Button? Button { get; set; }

    protected override void OnFrame()
    {
        if (Popup is null || Button is null || Popup.closing || App.Ui.Selected is not null || !Button.IsUsable
            || !PopupManager.IsActivePopup(Popup))
            return;
        Button.Select();
    }
}
