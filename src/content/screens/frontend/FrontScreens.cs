namespace Zandrovix.Content;

/// <summary>Installs the front end's screens into a run: the title menu, the main menu, the options and the wipe.</summary>
public static class FrontScreens
{
    public static void Register(App app)
    {
        var templates = app.Templates;
        templates.Register(PopupData.basePath + nameof(TitlePopup), TitleMenuTemplate.Build);
        templates.Register(PopupData.basePath + nameof(MenuPopup), MenuTemplate.Build);
        templates.Register(PopupData.basePath + nameof(OptionPopup), OptionTemplate.Build);
        templates.Register(PopupData.basePath + nameof(SaveDeletePopup), SaveDeleteTemplate.Build);
        if (!templates.Has(OptionWidgets.RenderingQualityPath))
            OptionWidgets.RegisterWidgets(templates);
        PlayerHooks.Current.OpenMenu = MenuButton.Open;
    }
}
