/*
 * Runs DebugMenu's scripted steps through a headless TestRun and watches what they do to the
 * player, the input and the scenes. School builds the real school and lets it settle; a test then
 * hands a sequence to DebugMenu.StartScript and advances game time itself, since nothing moves
 * between its calls to Step or Seconds. Walk and Then wrap the steps so that progress shows in a
 * list or a flag. DebugMenu.Jumps has to stay 0 in the walking tests, because a walk that gives up
 * jumps to its point instead of reaching it on foot.
 */
using Zandrovix.Desktop;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.DevTools;

/// <summary>The scripted tests' steps in the real school: presses, the walk and the repeat flag.</summary>
public class AutoTestScriptTests
{
    static TestRun School(int seed = 1, bool console = false)
    {
        var run = new TestRun(seed: seed);
        // The mode is chosen before the data and the scene are built, so that both are built with
        // it already in force.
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
        // The probe samples the button once a frame, so the number of true samples is the number
        // of frames it was held: 0 would be a missed press, 2 a press held too long.
        Assert.Equal(1, seen.Count(held => held));
    }

    /// <summary>The seed moves the pupils, what the swings break and where the pieces fall; none may force a jump. The
    /// console seeds are those whose long runs once met a waypoint inside the lockers by the door.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(22, true)]
    [InlineData(25, true)]
    [InlineData(31, true)]
    [InlineData(32, true)]
    [InlineData(33, true)]
    [InlineData(34, true)]
    [InlineData(35, true)]
    [InlineData(36, true)]
    [InlineData(37, true)]
    [InlineData(38, true)]
    [InlineData(39, true)]
    [InlineData(41, false)]
    [InlineData(42, false)]
    [InlineData(43, false)]
    public void The_tour_walks_our_ground_floor_on_foot_and_leaves_the_automatic_camera_off(int seed, bool console)
    {
        using var run = School(seed, console);
        // Switched on first, so that the last check can only pass if the walk switched it off.
        CameraSetting.CameraAuto = true;
        var reached = new List<Vector3>();
        var logs = new List<string>();
        run.App.Log.AddSink(e => logs.Add(e.Text));
        DebugMenu.StartScript(Walk(DebugMenu.Tour, reached));
        // Time advances a second at a time and stops early once the last point is reached. A walk
        // that is stuck runs to the 400 s limit and fails in the checks below instead of hanging.
        for (var second = 0; second < 400 && reached.Count < DebugMenu.Tour.Count; second++)
            run.Seconds(1);

        // Checked before the points, because its message carries the log lines of the walks that
        // gave up, followed by the number of points reached.
        Assert.True(DebugMenu.Jumps == 0, string.Join("\n", logs.Where(l => l.Contains("gave up"))) + reached.Count);
        Assert.Equal(DebugMenu.Tour, reached);
        Assert.False(CameraSetting.CameraAuto);
    }

    /// <summary>The console's loading screen waits for its button after the title starts the school; the tour presses
    /// it, as play holds still behind the screen.</summary>
    [Fact]
    public void On_the_console_the_full_tour_lets_itself_past_the_loading_screen_before_it_walks()
    {
        using var run = new TestRun(seed: 34, text: SkiaTextEngine.Shared);
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        Composition.Compose(run.App);
        run.App.Scenes.LoadNow(Composition.FirstScene);
        run.Seconds(5);
        DebugMenu.StartScript(DebugMenu.MainGameStart());
        // Stepping by single frames stops at the first frame of the school, so the position read
        // next is where the player stands before the tour moves him.
        for (var t = 0f; run.Scene.Name != GameScene.Name && t < 60; t += TestRun.Frame)
            run.Step();
        var from = Player.Data!.Transform.Position;
        for (var t = 0f; Vector3.Distance(from, Player.Data!.Transform.Position) < 0.3f && t < 60; t += TestRun.Frame)
            run.Step();

        Assert.True(Vector3.Distance(from, Player.Data.Transform.Position) >= 0.3f, "the tour never set off");
        // The loop above ended on the frame in which the player had moved 0.3 away, so these two
        // checks tell whether the screen was already gone when he set off.
        Assert.False(Player.Covered(), "the tour walked behind the loading screen");
        Assert.False(SceneManagerBase.IsLoadingView());
    }

    [Fact]
    public void A_walk_ends_with_the_scene_it_began_in_and_leaves_the_next_scenes_player_alone()
    {
        using var run = School();
        run.App.Scenes.Register("Again", GameScene.Build);
        var ended = false;
        // The flag is set by the sequence itself, so it turns true only if the walk returns by
        // itself; a walk that was merely cut off with its scene would leave it false.
        DebugMenu.StartScript(Then(DebugMenu.MovePosition(-19.5f, 0, 43.5f), () => ended = true));
        run.Seconds(2);
        run.App.Scenes.LoadNow("Again");
        run.Seconds(1);
        var from = Player.Data!.Transform.Position;
        // Waits longer than a walk takes to give up. One that was still alive would have moved or
        // jumped the new player by now, which the checks below would show.
        run.Seconds(DebugMenu.GiveUpSeconds + 5);

        Assert.True(ended);
        Assert.Equal(0, DebugMenu.Jumps);
        Assert.True(Vector3.Distance(from, Player.Data!.Transform.Position) < 0.1f, $"{Player.Data.Transform.Position}");
    }

    /// <summary>The desk goal's dialog comes up while the swings break the room on the way out; play holds still
    /// behind it, and the walk closes it as a player does rather than waiting out its 30 s twice.</summary>
    [Fact]
    public void A_dialog_that_comes_up_on_the_way_is_closed_and_the_walk_goes_on_on_foot()
    {
        using var run = School(32, console: true);
        PopupTemplates.Install(run.App);
        var reached = new List<Vector3>();
        DebugMenu.StartScript(Walk(DebugMenu.Route, reached));
        run.Seconds(4);
        // The dialog must really have come up, or the rest would pass without testing anything.
        // The four seconds before it put the walk under way.
        Assert.NotNull(PopupManager.ShowMiniDialog("mission_dialog_bomb"));
        for (var second = 0; second < 200 && reached.Count < DebugMenu.Route.Count; second++)
            run.Seconds(1);

        Assert.False(Player.PopStop(), "the dialog still holds play");
        Assert.Equal(0, DebugMenu.Jumps);
        Assert.Equal(DebugMenu.Route, reached);
    }

    static IEnumerator Then(IEnumerator step, Action done)
    {
        yield return step;
        done();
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
        // Stops at the second scene change, so the flag is cleared while the pass still has two
        // changes to make.
        for (var second = 0; second < 60 && changes.Count < 2; second++)
            run.Seconds(1);
        DebugMenu.isMove = false;
        run.Seconds(60);

        // All four changes must come, which shows that the pass was finished; a fifth within the
        // 60 s would mean that another pass had begun.
        Assert.True(changes.Count == 4, string.Join("\n", logs));
        Assert.Equal(["SmallRoom", "GameScene", "SmallRoom", "GameScene"], changes);
        Assert.DoesNotContain(run.App.Scenes.Persistent.Roots, root => root.Name == "AutoTest" && !root.IsDestroyed);
    }

    /// <summary>
    /// Adds a point only after the step towards it has ended, so the list holds the finished points
    /// in order and a test can compare it with the whole route.
    /// </summary>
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

        /// <summary>
        /// Records released frames too, so the test sees the button's state over the whole run.
        /// </summary>
        protected override void OnFrame() => seen.Add(InputControllManager.Instance.GetInput().GetButton(InputKind.Y));
    }
}
