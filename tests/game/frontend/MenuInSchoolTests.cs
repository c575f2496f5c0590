using Zandrovix.Content;
using Zandrovix.Desktop;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Frontend;

/// <summary>The school's menu button, clicked by a phone player past the tutorial, opens the menu and its entries.</summary>
public class MenuInSchoolTests
{
    [Fact]
    public void A_click_on_the_menu_button_in_the_school_opens_the_menu_and_the_workshop_from_it()
    {
        using var run = UiDriver.WithFonts();
        Composition.Compose(run.App);
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        PlayerPrefsEx.SetInt(LogoManager.TutorialKey, 99);
        run.App.Scenes.LoadNow(GameScene.Name);
        run.Seconds(2);
        PadOnlyTests.Settle(run);
        while (PopupManager.PopupCount() > 0)
        {
            PopupManager.GetActivePopup()!.Close();
            run.Seconds(1);
        }
        // The guided start holds the menu back until the first goal, breaking desks for wood, is met.
        Assert.False(run.Widget<Button>("MenuButton").Interactable);
        var desks = MissionDataManager.Instance.Goal(MissionManager.DeskBreak)!;
        PlayerData.Instance.AddItem("wood1", 20);
        run.Seconds(2);
        Assert.True(desks.IsClear());
        while (PopupManager.PopupCount() > 0)
        {
            PopupManager.GetActivePopup()!.Close();
            run.Seconds(1);
        }
        run.Click("MenuButton").Seconds(1);
        Assert.IsType<MenuPopup>(PopupManager.GetActivePopup());
        run.Click("Menu_craft").Seconds(1);
        Assert.IsType<CraftListPopup>(PopupManager.GetActivePopup());
    }
}
