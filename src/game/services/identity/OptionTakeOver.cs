namespace Zandrovix.Game.Services;

/// <summary>The options' take-over button: it opens the take-over popup, and the selection comes back to it after.</summary>
public sealed class OptionTakeOver : Component
{
    public Button? _button;

    protected override void OnStart()
    {
        if (_button is not null)
            _button.Clicked += () =>
            {
                if (PopupManager.Create<TakeOverPopup>() is { } popup)
                    popup.onClose = () => _button.Select();
            };
    }
}
