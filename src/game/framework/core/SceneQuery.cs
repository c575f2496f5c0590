namespace Zandrovix.Game;

/// <summary>Looks up components across the loaded scenes, for scene-wide helpers found when not registered.</summary>
static class SceneQuery
{
    /// <summary>The first component of the type on a shown, live object, in scene order; null when there is none.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var scene in App.Current.Scenes.Loaded())
            foreach (var gameObject in scene.AllObjects())
                if (gameObject is { ActiveInHierarchy: true, IsDestroyed: false } && gameObject.GetComponent<T>() is { } found)
                    return found;
        return null;
    }

    /// <summary>The first component of the type on a live object, shown or hidden; null when there is none.</summary>
    public static T? FindAny<T>() where T : class
    {
        foreach (var scene in App.Current.Scenes.Loaded())
            foreach (var gameObject in scene.AllObjects())
                if (gameObject is { IsDestroyed: false } && gameObject.GetComponent<T>() is { } found)
                    return found;
        return null;
    }

    /// <summary>Every component of the type on shown, live objects, in scene order.</summary>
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
