namespace Zandrovix.Game;

/// <summary>The options' wipe button: it only asks; the question's own button wipes.</summary>
public sealed class OptionSaveDateDelete : Component
{
    public Button? _button;

    protected override void OnStart()
    {
        if (_button is not null)
            _button.Clicked += () =>
            {
                if (PopupManager.Create<SaveDeletePopup>() is { } ask)
                    ask.onClose = () => _button.Select();
            };
    }
}
