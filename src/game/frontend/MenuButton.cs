namespace Zandrovix.Game;

/// <summary>The play screen's menu button: opens the main menu, which asks nothing of it on close.</summary>
public sealed class MenuButton : Component
{
    public Button? button;

    protected override void OnStart()
    {
        if (button is not null)
            button.Clicked += Open;
    }

    public static void Open()
    {
        PopupManager.Create<MenuPopup>();
        AudioMgr.Instance.PlaySE("ok");
    }
}
