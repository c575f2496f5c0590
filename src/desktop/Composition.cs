namespace Zandrovix.Desktop;

/// <summary>
/// The one place where the program is put together: what the game installs into a run before its first scene, which
/// scenes exist, and which comes first. A new scene or service is one more line here.
/// </summary>
public static class Composition
{
    public static string FirstScene => RenderSample.Name;

    /// <summary>Everything a run needs before its first scene loads; the game and the gallery both start here.</summary>
    public static void Compose(App app)
    {
        GameData.Install(app);
        RegisterScenes(app);
    }

    static void RegisterScenes(App app)
    {
        RenderSample.Register(app);
        WidgetGallery.Register(app);
        BreakSample.Register(app);
    }
}
