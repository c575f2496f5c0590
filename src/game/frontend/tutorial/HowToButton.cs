namespace Zandrovix.Game;

/// <summary>Opens the how-to-play pages from the title menu; the console edition has no such button.</summary>
public sealed class HowToButton : Component
{
    public Button? button;

    protected override void OnStart()
    {
        button ??= GetComponent<Button>();
        if (ConfigMode.IsSwitch())
        {
            button?.GameObject.SetActive(false);
            return;
        }
        if (button is not null)
            button.Clicked += static () => PopupManager.Create<ManualViewPopup>();
    }
}
