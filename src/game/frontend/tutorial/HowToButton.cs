namespace Zandrovix.Game;

/// <summary>Opens the how-to-play pages; the console edition reaches them from its menu instead, so hides it.</summary>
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
