namespace Zandrovix.Game;

/// <summary>
/// The play screen's menu button: opens the main menu, which asks nothing of it on close. While the tutorial holds the
/// menu back it is shown disabled, so neither a click nor its key seems to be ignored.
/// </summary>
public sealed class MenuButton : Component
{
    public Button? button;

    protected override void OnStart()
    {
        if (button is not null)
            button.Clicked += Open;
    }

    protected override void OnFrame()
    {
        if (button is not null)
            button.Interactable = Player.Data is not { isUIHide: true } && (PlayerHooks.Current.MenuUnlocked?.Invoke() ?? true);
    }

    public static void Open()
    {
        PopupManager.Create<MenuPopup>();
        AudioMgr.Instance.PlaySE("ok");
    }
}
