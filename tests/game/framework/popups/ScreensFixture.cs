using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

/// <summary>A run with the real fonts, texts and shared screens, and small scenes that each have a controller.</summary>
public static class ScreensFixture
{
    /// <summary>Frames the scene "Slow" takes to build in the background.</summary>
    public const int SlowBuildFrames = 120;

    public static TestRun Run((int, int)? screen = null)
    {
        var run = UiDriver.WithFonts(screen);
        GameData.Install(run.App);
        PopupTemplates.Install(run.App);
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        foreach (var name in new[] { "A", "B" })
            run.App.Scenes.Register(name, scene => Room(scene, name));
        run.App.Scenes.Register("Slow", Slow);
        run.App.Scenes.LoadNow("A");
        run.Step(3);
        return run;
    }

    public static SceneManagerBase Room(Scene scene, string name, bool fadeIn = true)
    {
        var controller = new GameObject("SceneManager");
        var made = controller.AddComponent<SceneManagerBase>(c => c.isInitializeFadeIn = fadeIn);
        scene.Add(controller);
        var canvas = Ui.Canvas("Screen", scene: scene);
        Ui.Button(canvas, "OpenButton", "Open " + name).Rect.Place(new Vector2(0.5f, 0.2f), new Vector2(300, 80));
        return made;
    }

    static IEnumerable<float> Slow(Scene scene)
    {
        for (var frame = 0; frame < SlowBuildFrames; frame++)
            yield return (float)frame / SlowBuildFrames;
        Room(scene, "Slow");
    }

    /// <summary>Names of every clip started so far.</summary>
    public static List<string> Played(this TestRun run) => ((SilentAudio)run.App.Devices.Audio).Played;
}
