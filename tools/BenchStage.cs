using System.Diagnostics;
using Zandrovix.Desktop;

namespace Zandrovix.Tools;

/// <summary>
/// The bench scene as built: the course's world (once, or copied side by side for the crowded run), the game's player
/// with its HUD and follow camera, and the walker that drives it. Filled in when the scene loads.
/// </summary>
public sealed class BenchStage
{
    public double LoadMs { get; private set; }
    public int Breakables { get; private set; }
    public BenchWalker Walker { get; private set; } = null!;
    public StepCounter Steps { get; private set; } = null!;

    internal void Build(Scene scene, BenchCourse course, int copies)
    {
        var app = App.Current;
        Weapons.EnsureRegistered(app.Templates);
        if (!app.Templates.Has(PopupData.basePath + Player.DeadPopupName))
            DeadPopupTemplate.Register(app.Templates);
        if (!app.Templates.Has(HudViews.HitEffectPath))
            HudViews.Register(app.Templates);
        HumanModels.Current.Build = human => ToyFigure.Build(new FigureLook(human.kindClothes, human.kindFace, human.kindHear));
        scene.Add(HudViews.Manager());

        var started = Stopwatch.GetTimestamp();
        course.BuildWorld(scene);
        LoadMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Breakables = CountBreakables(scene);
        for (var copy = 1; copy < copies; copy++)
        {
            var first = scene.Roots.Count;
            course.BuildWorld(scene);
            foreach (var root in scene.Roots.Skip(first).ToArray())
                root.Transform.LocalPosition += course.CopyOffset * copy;
        }

        var camera = new GameObject("Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>(c => c.FieldOfView = 60f);
        scene.Add(camera);
        // The game's auto camera swings the view round behind the walk, as a player who never touches it sees it.
        PlayerPrefsEx.SetInt("camera_auto", 1);
        PlayHooks.Current.Player = () => Player.Data?.Transform;
        var player = PlayerRig.BuildPlayer(course.Start, camera);
        scene.Add(PlayHud.Build(player.GetComponent<Player>()!));
        scene.Add(player);
        var driver = new GameObject("BenchDriver");
        Walker = driver.AddComponent<BenchWalker>(w =>
        {
            w.Route = course.Route;
            w.Walker = player.GetComponent<Player>();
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
