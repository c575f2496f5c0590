namespace Zandrovix.Game;

/// <summary>Loads the popup template list and the popup canvas template, once per run.</summary>
public sealed class PopupData : SceneSingleton<PopupData>
{
    public const string basePath = "Prefab/Popup/";
    public const string ListPath = basePath + "PopupList";
    public const string CanvasPath = basePath + "PopupCanvas";

    PopupList? list;
    bool listLoaded;

    /// <summary>The template list; null when the run has none, and popups are then found by path one by one.</summary>
    public PopupList? data
    {
        get
        {
            if (!listLoaded)
            {
                listLoaded = true;
                list = App.Templates.Build(ListPath)?.GetComponent<PopupList>();
            }
            return list;
        }
    }

    /// <summary>A new, detached popup canvas from its template; null when there is none.</summary>
    public GameObject? canvas => App.Templates.Build(CanvasPath);
}
