using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.DevTools;

/// <summary>The scripted tests' steps in the real school: presses, the walk and the repeat flag.</summary>
public class AutoTestScriptTests
{
    static TestRun School(int seed = 1, bool console = false)
    {
        var run = new TestRun(seed: seed);
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        GameData.Install(run.App);
        GameScene.Build(run.Scene);
        run.Seconds(1);
        return run;
    }

    [Fact]
    public void A_scripted_press_is_held_for_exactly_one_frame()
    {
        using var run = School();
        var seen = new List<bool>();
        run.Spawn(new GameObject("Probe")).AddComponent<Probe>(p => p.seen = seen);
        DebugMenu.StartScript(DebugMenu.InputKey(InputKind.Y, 0.5f));
        run.Seconds(0.6f);
        Assert.Equal(1, seen.Count(held => held));
    }

    /// <summary>The seed moves the pupils, what the swings break and where the pieces fall; none may force a jump.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(22, true)]
    [InlineData(25, true)]
    public void The_tour_walks_our_ground_floor_on_foot_and_leaves_the_automatic_camera_off(int seed, bool console)
    {
        using var run = School(seed, console);
        CameraSetting.CameraAuto = true;
        var reached = new List<Vector3>();
        var logs = new List<string>();
        run.App.Log.AddSink(e => logs.Add(e.Text));
        DebugMenu.StartScript(Walk(DebugMenu.Tour, reached));
        for (var second = 0; second < 400 && reached.Count < DebugMenu.Tour.Count; second++)
            run.Seconds(1);

        Assert.True(DebugMenu.Jumps == 0, string.Join("\n", logs.Where(l => l.Contains("gave up"))) + reached.Count);
        Assert.Equal(DebugMenu.Tour, reached);
        Assert.False(CameraSetting.CameraAuto);
    }

    [Fact]
    public void Clearing_the_flag_in_the_middle_of_a_pass_of_the_scene_test_lets_the_pass_finish_and_then_ends_it()
    {
        using var run = ScreensFixture.Run();
        foreach (var name in new[] { nameof(SceneName.GameScene), nameof(SceneName.SmallRoom) })
            run.App.Scenes.Register(name, scene => ScreensFixture.Room(scene, name));
        var changes = new List<string>();
        var logs = new List<string>();
        run.App.Log.AddSink(e => logs.Add(e.Level + " " + e.Text));
        run.App.Scenes.Changed += scene => changes.Add(scene.Name);
        DebugMenu.StartScript(DebugMenu.MainGameStart3());
        for (var second = 0; second < 60 && changes.Count < 2; second++)
            run.Seconds(1);
        DebugMenu.isMove = false;
        run.Seconds(60);

        Assert.True(changes.Count == 4, string.Join("\n", logs));
        Assert.Equal(["SmallRoom", "GameScene", "SmallRoom", "GameScene"], changes);
        Assert.DoesNotContain(run.App.Scenes.Persistent.Roots, root => root.Name == "AutoTest" && !root.IsDestroyed);
    }

    static IEnumerator Walk(IEnumerable<Vector3> points, List<Vector3> reached)
    {
        foreach (var point in points)
        {
            yield return DebugMenu.MovePosition(point.X, point.Y, point.Z);
            reached.Add(point);
        }
    }

    sealed class Probe : Component
    {
        public List<bool> seen = [];

        protected override void OnFrame() => seen.Add(InputControllManager.Instance.GetInput().GetButton(InputKind.Y));
    }
}
