/*
 * Pins down how objects, components, scenes and transforms behave over their lifetime. Most tests
 * build objects, place them with TestRun.Spawn and move time on with Step, because starting,
 * destruction and scene changes happen inside a frame. Tree gives a parent and child whose Diary
 * components write to one shared list, so the order of hooks across objects can be compared
 * directly. The rotation and search tests need no running App.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform;

public class SceneGraphTests
{
    /// <summary>Writes every hook it receives into a shared diary, so order can be checked across objects.</summary>
    sealed class Diary : Component
    {
        public List<string> Lines = [];
        public string Tag = "";
        /// <summary>
        /// Frames are counted, not written to Lines, so the list holds only lifecycle hooks and its
        /// positions do not depend on how many steps ran.
        /// </summary>
        public int Frames;

        protected override void OnCreate() => Lines.Add($"{Tag}:create");
        protected override void OnEnable() => Lines.Add($"{Tag}:enable");
        protected override void OnStart() => Lines.Add($"{Tag}:start");
        protected override void OnFrame() => Frames++;
        protected override void OnDisable() => Lines.Add($"{Tag}:disable");
        protected override void OnDestroy() => Lines.Add($"{Tag}:destroy");
    }

    /// <summary>
    /// Overrides no hook, so it should cost nothing in the per-frame visit.
    /// </summary>
    sealed class Quiet : Component;

    /// <summary>
    /// The tree is returned unplaced, so the caller decides when its hooks begin by spawning the
    /// root.
    /// </summary>
    static (GameObject Root, List<string> Lines) Tree()
    {
        var lines = new List<string>();
        var root = new GameObject("root");
        root.AddComponent<Diary>(d => { d.Lines = lines; d.Tag = "root"; });
        var child = root.AddChild("child");
        child.AddComponent<Diary>(d => { d.Lines = lines; d.Tag = "child"; });
        return (root, lines);
    }

    [Fact]
    public void A_template_tree_runs_no_hook_until_placed_then_creates_all_before_enabling_any()
    {
        using var run = new TestRun();
        var (root, lines) = Tree();
        Assert.Empty(lines);

        run.Spawn(root);
        // Creation finishes for the whole tree before anything is enabled, so an OnEnable may rely
        // on the other objects having been created.
        Assert.Equal(["root:create", "child:create", "root:enable", "child:enable"], lines);

        run.Step();
        // Starting waits for the first step, and the first OnFrame follows in that same step,
        // hence a count of 1.
        Assert.Equal(["root:start", "child:start"], lines[4..]);
        Assert.Equal(1, root.GetComponent<Diary>()!.Frames);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_stops_its_frames_until_reactivated()
    {
        using var run = new TestRun();
        var (root, lines) = Tree();
        run.Spawn(root);
        run.Step();
        var child = root.Transform.GetChild(0).GameObject;

        root.SetActive(false);
        run.Step(3);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched; it is inactive only through its parent, which is why
        // reactivating the root brings it back.
        Assert.True(child.ActiveSelf);
        // Still 1 from the step before deactivation: the three steps in between added nothing.
        Assert.Equal(1, child.GetComponent<Diary>()!.Frames);
        Assert.Contains("child:disable", lines);

        root.SetActive(true);
        run.Step();
        Assert.Equal(2, child.GetComponent<Diary>()!.Frames);
        // Reactivation enables the child again but must not start it a second time.
        Assert.Single(lines, "child:start");
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame()
    {
        using var run = new TestRun();
        var (root, lines) = Tree();
        run.Spawn(root);
        run.Step();

        root.Destroy();
        // Destroy only marks the object; it stays in place until the step completes the removal.
        Assert.True(root.IsDestroying);
        Assert.False(root.IsDestroyed);
        run.Step();

        Assert.True(root.IsDestroyed);
        Assert.Empty(run.Scene.Roots);
        // Disabling runs child first, the reverse of enabling. For the destroy hooks only the
        // number is checked, not the order.
        Assert.Equal(["child:disable", "root:disable"], lines.Where(l => l.EndsWith("disable")));
        Assert.Equal(2, lines.Count(l => l.EndsWith("destroy")));
    }

    [Fact]
    public void Only_components_with_a_frame_hook_are_visited()
    {
        using var run = new TestRun();
        var before = run.App.VisitedEachFrame;
        for (var i = 0; i < 500; i++)
            run.Spawn(new GameObject($"quiet{i}")).AddComponent<Quiet>();
        Assert.Equal(before, run.App.VisitedEachFrame);

        var (root, _) = Tree();
        run.Spawn(root);
        // Two more, one for each Diary in the tree. The count follows spawning and Enabled
        // directly, without a step.
        Assert.Equal(before + 2, run.App.VisitedEachFrame);
        root.GetComponent<Diary>()!.Enabled = false;
        // Switching off the root's component removes that one alone; the child's is still visited,
        // since the object itself stays active.
        Assert.Equal(before + 1, run.App.VisitedEachFrame);
    }

    [Fact]
    public void Kept_objects_survive_a_scene_change_and_the_rest_are_destroyed()
    {
        using var run = new TestRun();
        run.App.Scenes.Register("Next", scene => scene.Add(new GameObject("next-thing")));
        var kept = GameObject.Create("kept").KeepAcrossScenes();
        var lost = GameObject.Create("lost");

        // Load only asks for the change; the step carries it out.
        run.App.Scenes.Load("Next");
        run.Step();

        Assert.False(kept.IsDestroyed);
        Assert.True(lost.IsDestroyed);
        Assert.Equal("Next", run.App.Scenes.Active.Name);
        // The kept object lives on but is not among the new scene's roots.
        Assert.Equal("next-thing", Assert.Single(run.App.Scenes.Active.Roots).Name);
    }

    [Fact]
    public void A_background_load_reports_progress_and_waits_for_permission_to_activate()
    {
        using var run = new TestRun();
        var built = new List<int>();
        run.App.Scenes.Register("Slow", Slow);
        IEnumerable<float> Slow(Scene scene)
        {
            for (var i = 0; i < 4; i++)
            {
                scene.Add(new GameObject($"part{i}"));
                built.Add(i);
                // Each yield ends a slice of the building work and reports the fraction done:
                // 0.25, 0.5, 0.75, 1.
                yield return (i + 1) / 4f;
            }
        }

        var load = run.App.Scenes.LoadInBackground("Slow");
        load.AllowActivation = false;
        run.Step(2);
        // After two steps only part of the scene is built, the old one is still active, and the
        // new objects exist without being live.
        Assert.InRange(load.Progress, 0.2f, 0.5f);
        Assert.Equal("Empty", run.App.Scenes.Active.Name);
        Assert.All(load.Scene.Roots, r => Assert.False(r.IsLive));

        run.Step(10);
        // Ten steps are more than enough for the four parts, so the load is now held back only by
        // AllowActivation; progress rests at 0.9 until that is granted.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);

        load.AllowActivation = true;
        run.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Slow", run.App.Scenes.Active.Name);
        Assert.All(run.App.Scenes.Active.Roots, r => Assert.True(r.IsLive));
    }

    [Fact]
    public void World_transforms_follow_parents_and_keep_place_when_reparented()
    {
        using var run = new TestRun();
        var parent = run.Spawn(new GameObject("parent"));
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = Rotation3.Yaw(90);
        var child = parent.AddChild("child");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns forward (z) to the right (x) in this left-handed world.
        AssertNear(new Vector3(2, 2, 3), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);

        // Version must change when a parent moves, even though the child's local values do not, so
        // that anything comparing versions notices the new world position.
        var version = child.Transform.Version;
        parent.Transform.LocalPosition = Vector3.Zero;
        Assert.NotEqual(version, child.Transform.Version);
        // With the parent at the origin only the turned offset is left: (0, 0, 1) under yaw 90 is
        // (1, 0, 0).
        AssertNear(new Vector3(1, 0, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        // Detaching rewrites the local values so the world position stays, and the child becomes a
        // root of the scene.
        AssertNear(new Vector3(1, 0, 0), child.Transform.Position);
        Assert.Contains(child, run.Scene.Roots);
    }

    [Fact]
    public void A_path_walks_children_by_name_and_a_tree_search_takes_the_first_match_depth_first()
    {
        var root = new GameObject("root");
        var arm = root.AddChild("arm");
        var hand = arm.AddChild("hand");
        var late = root.AddChild("hand");

        Assert.Same(hand.Transform, root.Transform.Find("arm/hand"));
        // Find matches direct children for each part of the path, so the deeper hand under arm is
        // not considered.
        Assert.Same(late.Transform, root.Transform.Find("hand"));
        Assert.Null(root.Transform.Find("arm/foot"));
        // The search goes down through arm before reaching root's second child, so the deeper hand
        // wins. It tests the starting object too, but never climbs to parents.
        Assert.Same(hand.Transform, root.Transform.FindInTree("hand"));
        Assert.Same(root.Transform, root.Transform.FindInTree("root"));
        Assert.Null(arm.Transform.FindInTree("root"));
    }

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 135, 0)]
    [InlineData(10, 200, 30)]
    [InlineData(350, 45, 300)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var back = Rotation3.ToEuler(Rotation3.Euler(x, y, z));
        // Different angle triples can describe the same rotation, so this checks the rotation
        // first; the next check also demands the same numbers, such as 350 and not -10.
        Assert.True(Rotation3.Angle(Rotation3.Euler(back), Rotation3.Euler(x, y, z)) < 0.1f, $"{back}");
        AssertNear(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void Positive_pitch_looks_down()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotation3.Euler(30, 0, 0));
        // Forward tilted by 30 degrees has Y = -sin 30 = -0.5.
        Assert.True(forward.Y < -0.4f);
    }

    /// <summary>
    /// The tolerance applies to the distance between the two points, not to each axis.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Moves its only child out to the scene root while it is being created, as pieces of a model do.</summary>
    sealed class Unpacker : Component
    {
        /// <summary>
        /// Runs while the tree is still being created, before the child's own turn, so the walk
        /// over the children loses one midway. Needs at least one child.
        /// </summary>
        protected override void OnCreate() => Transform.GetChild(0).SetParent(null);
    }

    [Fact]
    public void A_child_moved_out_during_its_parents_creation_still_comes_to_life()
    {
        using var run = new TestRun();
        var lines = new List<string>();
        var root = new GameObject("root");
        root.AddComponent<Unpacker>();
        root.AddChild("piece").AddComponent<Diary>(d => { d.Lines = lines; d.Tag = "piece"; });

        run.Spawn(root);
        run.Step();

        // Exactly one of each hook: the moved piece is neither skipped nor created twice.
        Assert.Equal(["piece:create", "piece:enable", "piece:start"], lines);
    }
}
