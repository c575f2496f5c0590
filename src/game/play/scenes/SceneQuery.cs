/*
 * Searches the loaded scenes object by object on each call, passing over inactive and destroyed
 * ones; nothing is cached here.
 */
namespace Zandrovix.Game;

/// <summary>Looks up components across the loaded scenes, for scene-wide helpers found when not registered.</summary>
static class SceneQuery
{
    public static T? FindFirst<T>() where T : class
    {
        // With several matches, scene order and then object order decide which one is returned.
        foreach (var scene in App.Current.Scenes.Loaded())
            foreach (var gameObject in scene.AllObjects())
                if (gameObject is { ActiveInHierarchy: true, IsDestroyed: false } && gameObject.GetComponent<T>() is { } found)
                    return found;
        return null;
    }

    /// <summary>
    /// The result is a new list, empty without a match, so BackSelect can destroy the found objects
    /// while looping over it.
    /// </summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var scene in App.Current.Scenes.Loaded())
            foreach (var gameObject in scene.AllObjects())
                if (gameObject is { ActiveInHierarchy: true, IsDestroyed: false })
                    gameObject.GetComponents(found);
        return found;
    }
}
