using Zandrovix.Content.Sound;

namespace Zandrovix.Content;

/// <summary>Installs the interface's shared screens into a run: the popups and their canvas, the loading screen,
/// the "saved" badge, and the sounds their buttons make.</summary>
public static class PopupTemplates
{
    /// <summary>Above the scene's own screens and below the loading screen.</summary>
    public const int CanvasSortOrder = 100;

    public static void Install(App app)
    {
        var templates = app.Templates;
        templates.Register(PopupData.CanvasPath, PopupCanvas);
        templates.Register(PopupData.ListPath, () => new GameObject("PopupList").AddComponent<PopupList>().GameObject);
        DialogTemplates.Register(templates);
        LoadingCanvas.Register(templates);
        SavedIndicator.Register(templates);
    }

    static GameObject PopupCanvas()
    {
        var root = new GameObject("PopupCanvas");
        root.AddComponent<UiRect>();
        root.AddComponent<Canvas>(c =>
        {
            c.SortOrder = CanvasSortOrder;
            c.ReferenceSize = PopupManager.CanvasSize;
        });
        return root;
    }
}
