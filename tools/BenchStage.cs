using System.Diagnostics;
using Zandrovix.Desktop;

namespace Zandrovix.Tools;

/// <summary>
/// The bench scene as built: the course's scene, the game's school with its player, HUD, follow camera, people and
/// zones (with the world copied side by side for the crowded run), and the walker that drives the player. Filled in
/// when the scene loads.
/// </summary>
public sealed class BenchStage
{
    public double LoadMs { get; private set; }
    public int Breakables { get; private set; }
    public BenchWalker Walker { get; private set; } = null!;
    public StepCounter Steps { get; private set; } = null!;

    internal void Build(Scene scene, BenchCourse course, int copies)
    {
        var started = Stopwatch.GetTimestamp();
        course.BuildScene(scene);
        LoadMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Breakables = CountBreakables(scene);
        for (var copy = 1; copy < copies; copy++)
        {
            var first = scene.Roots.Count;
            course.BuildWorld(scene);
            foreach (var root in scene.Roots.Skip(first).ToArray())
                root.Transform.LocalPosition += course.CopyOffset * copy;
        }

        // The game's scene brings its own player, HUD and camera; a bare course is given the same rig.
        var player = scene.AllObjects().Select(o => o.GetComponent<Player>()).FirstOrDefault(p => p is not null)
            ?? PlayerRig.Add(scene, course.Start);
        player.Transform.Position = course.Start;
        // The game's auto camera swings the view round behind the walk, as a player who never touches it sees it.
        PlayerPrefsEx.SetInt("camera_auto", 1);
        // The game raises the picture's resolution while it runs above 30 frames a second and lowers it below, so a
        // frame's time would follow that loop and the length of the walk. The walk is measured at the first start's
        // scale and view distance, held there.
        PlayerSetting.AutoQuality = false;
        PlayerSetting.RenderingQuality = PlayerSetting.DefaultRenderingQuality;
        PlayerSetting.AutoOcclusionDistance = false;
        PlayerSetting.OcclusionDistance = PlayerSetting.DefaultOcclusionDistance;
        var driver = new GameObject("BenchDriver");
        Walker = driver.AddComponent<BenchWalker>(w =>
        {
            w.Route = course.Route;
            w.Walker = player;
        });
        Steps = driver.AddComponent<StepCounter>();
        scene.Add(driver);
    }

    /// <summary>Breakable objects of the world: the props, not the people.</summary>
    static int CountBreakables(Scene scene) =>
        scene.AllObjects().Count(o => o.GetComponent<ObjectBase>() is { Kind: ObjectBase.ObjectKind.Object });
}

/// <summary>Counts physics steps, so that a measurement can keep only the frames that held exactly one.</summary>
public sealed class StepCounter : Component
{
    public int Count { get; private set; }

    protected override void OnPhysicsStep() => Count++;
}

public static partial class Bench
{
    /// <summary>Puts the game together in <paramref name="app"/> and registers the bench scene; it builds on load.</summary>
    static BenchStage Prepare(App app, BenchCourse course, int copies)
    {
        Composition.Compose(app);
        var stage = new BenchStage();
        app.Scenes.Register(SceneName, scene => stage.Build(scene, course, copies));
        return stage;
    }
}
