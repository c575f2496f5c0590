namespace Zandrovix.Game;

/// <summary>
/// The waiting popup of network requests. An invisible button holds game-pad focus while it waits, so that no
/// control behind it can be pressed; the close button comes up when the wait may be given up.
/// </summary>
public sealed class LoadingPopup : PopupBase
{
    public Button? dummyButton;

    public override void EventSelectedGameObject() => dummyButton?.Select();

    /// <summary>Shows the close button and focuses it.</summary>
    public void SetButtonActive()
    {
        if (CloseButton is null)
            return;
        CloseButton.GameObject.SetActive(true);
        CloseButton.Select();
    }

    /// <summary>Focuses the invisible button again.</summary>
    public void SetNonButtonActive() => dummyButton?.Select();
}
