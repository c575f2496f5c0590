namespace Zandrovix.Desktop;

/// <summary>
/// The one place where the program is put together: what the game installs into a run before its first scene, which
/// scenes exist, and which comes first. A new scene or service is one more line here.
/// </summary>
public static class Composition
{
    public const string FirstScene = "Start";

    /// <summary>Everything a run needs before its first scene loads; the game and the gallery both start here.</summary>
    public static void Compose(App app) => RegisterScenes(app);

    static void RegisterScenes(App app)
    {
        // Until the game's own scenes arrive, the program opens on a bare stage with a camera.
        app.Scenes.Register(FirstScene, StartScene);
    }

    static void StartScene(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1.6f, -4f);
        scene.Add(camera);
    }
}
