namespace Zandrovix.Game;

/// <summary>Finds the scene objects that live across loads: the loading screen and the "saved" indicator.</summary>
public sealed class ResourceData : SceneSingleton<ResourceData>
{
    public const string LoadingCanvasPath = "Prefab/SceneObject/LoadingCanvas";
    public const string SaveViewPath = "Prefab/SceneObject/SaveView";

    /// <summary>A new loading screen, built from its template (detached); null, with an error, when there is none.</summary>
    public GameObject? LoadingCanvas
    {
        get
        {
            var made = App.Templates.Build(LoadingCanvasPath);
            if (made is null)
                Log.Error(LoadingCanvasPath + " is missing");
            return made;
        }
    }

    /// <summary>Makes the "saved" indicator when the run has none yet and the content provides one.</summary>
    public void EnsureSaveView()
    {
        if (SaveView.instance is null && App.Templates.Build(SaveViewPath) is { } made)
            App.Scenes.Persistent.Add(made);
    }
}
