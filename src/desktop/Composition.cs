namespace Zandrovix.Desktop;

/// <summary>
/// The one place where the program is put together: which scenes exist and which comes first. A new scene is one
/// more line in <see cref="RegisterScenes"/>.
/// </summary>
public static class Composition
{
    public const string FirstScene = "Start";

    public static void RegisterScenes(App app)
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
