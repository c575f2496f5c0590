/*
 * Checks which renderers a RenderQueue picks for a camera or for the sun, how it groups them into
 * batches and in what order they come out. The tests build a scene with Put and Eye, call Collect,
 * then read Opaque, Transparent, Culled and Triangles. Shadow tests call Collect first and
 * CollectShadowCasters after it, and the second call replaces what the first left in the queue.
 * The remaining tests cover LodGroup's choice of level, the limits on graphics settings and the
 * release of meshes held by pooled batches.
 */
using System.Runtime.CompilerServices;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Render;

public class RenderQueueTests
{
    static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("cube");
    static readonly Material Wood = Material.Lit(Palette.Honey, Surface.Wood);

    /// <summary>
    /// Spawns one object and hands back its renderer, so a test can move, hide or relayer it later.
    /// Leaving out mesh and material gives the shared Cube and Wood, which lets such objects fall
    /// into one batch.
    /// </summary>
    static MeshRenderer Put(TestRun run, Vector3 at, Mesh? mesh = null, Material? material = null, int layer = 0)
    {
        var thing = new GameObject("thing") { Layer = layer };
        thing.Transform.LocalPosition = at;
        var renderer = thing.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh ?? Cube;
            r.Material = material ?? Wood;
        });
        run.Spawn(thing);
        return renderer;
    }

    /// <summary>
    /// The position is set before LookAt because the direction to the target depends on where the
    /// eye stands.
    /// </summary>
    static Camera Eye(TestRun run, Vector3 at, Vector3 lookAt)
    {
        var eye = new GameObject("eye");
        eye.Transform.LocalPosition = at;
        eye.Transform.LookAt(lookAt);
        var camera = eye.AddComponent<Camera>();
        run.Spawn(eye);
        return camera;
    }

    /// <summary>
    /// An opaque batch stands for several objects and counts by its copies, while transparent
    /// entries are listed one per renderer, so the sum is the number of objects drawn.
    /// </summary>
    static int Drawn(RenderQueue queue) => queue.Opaque.Sum(b => b.Count) + queue.Transparent.Count;

    /// <summary>
    /// The last row is the edge case: a one-metre cube centred at z = -0.4 still reaches to z =
    /// 0.1, so it must be kept although its centre is behind the eye.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -10, false)]
    [InlineData(40, 0, 5, false)]
    [InlineData(0, 0, 400, false)]
    [InlineData(3, 0, 5, true)]
    [InlineData(0, 0, -0.4f, true)]
    public void Culling_keeps_what_the_camera_can_see_and_drops_what_is_behind_beside_or_beyond_it(
        float x, float y, float z, bool seen)
    {
        using var run = new TestRun();
        var camera = Eye(run, Vector3.Zero, Vector3.UnitZ);
        Put(run, new Vector3(x, y, z));
        var queue = new RenderQueue();

        queue.Collect(run.App.Graphics, camera, 16f / 9);

        // Each row spawns one cube, so it must turn up exactly once, either drawn or counted as
        // culled.
        Assert.Equal(seen ? 1 : 0, Drawn(queue));
        Assert.Equal(seen ? 0 : 1, queue.Culled);
    }

    [Fact]
    public void Copies_of_one_mesh_and_material_draw_as_one_batch_and_glass_comes_farthest_first()
    {
        using var run = new TestRun();
        var camera = Eye(run, Vector3.Zero, Vector3.UnitZ);
        for (var i = 0; i < 3; i++)
            Put(run, new Vector3(i, 0, 8));
        // Same mesh and same place as the first wooden cube; the paint alone must force a second
        // batch.
        Put(run, new Vector3(0, 0, 8), material: Material.Lit(Palette.Mint));
        var glass = Material.Lit(Palette.Glass);
        var near = Put(run, new Vector3(0, 0, 3), material: glass);
        var far = Put(run, new Vector3(0, 0, 12), material: glass);
        var hidden = Put(run, new Vector3(-1, 0, 8), layer: 5);
        camera.Layers = LayerMask.AllBut(5);
        var queue = new RenderQueue();

        queue.Collect(run.App.Graphics, camera, 1.5f);

        Assert.Equal([3, 1], queue.Opaque.Select(b => b.Count).ToArray());
        Assert.Equal([far, near], queue.Transparent.Select(t => t.Renderer).ToArray());
        // Three wooden cubes, one mint and two of glass make six; the cube on layer 5 adds no
        // triangles.
        Assert.Equal(6 * Cube.TriangleCount, queue.Triangles);

        // Layer and active state are changed without a step in between, so Collect has to read
        // them afresh and replace the earlier result: the wooden batch grows from 3 to 4 and only
        // the far glass is left.
        hidden.GameObject.Layer = 0;
        near.GameObject.SetActive(false);
        queue.Collect(run.App.Graphics, camera, 1.5f);
        Assert.Equal([4, 1], queue.Opaque.Select(b => b.Count).ToArray());
        Assert.Equal([far], queue.Transparent.Select(t => t.Renderer).ToArray());
    }

    [Fact]
    public void Solids_come_nearest_first_and_a_room_around_the_eye_comes_before_anything_in_it()
    {
        using var run = new TestRun();
        var camera = Eye(run, Vector3.Zero, Vector3.UnitZ);
        var room = new MeshBuilder().Box(Vector3.Zero, new Vector3(20, 6, 40)).Build("room");
        // Spawned farthest first, so spawn order cannot produce the expected result. The wooden
        // batch has copies at about 4 and 18 m; judged by the farther one it would come after the
        // mint cube at 15 m.
        var far = Put(run, new Vector3(0, 0, 15), material: Material.Lit(Palette.Mint));
        var near = Put(run, new Vector3(1, 0, 4));
        // One batch, but one copy near: the batch is as near as its nearest copy.
        Put(run, new Vector3(-1, 0, 18));
        // The room's centre is 5 m away, farther than the nearest crate, but its box runs from z =
        // -15 to 25 and so holds the eye. Sorting by centre alone would put it second.
        var walls = Put(run, new Vector3(0, 0, 5), mesh: room, material: Material.Lit(Palette.Honey));
        var queue = new RenderQueue();

        queue.Collect(run.App.Graphics, camera, 16f / 9);

        Assert.Equal([walls.Material, near.Material, far.Material], queue.Opaque.Select(b => b.Material).ToArray());
        Assert.Equal([1, 2, 1], queue.Opaque.Select(b => b.Count).ToArray());
    }

    /// <summary>
    /// The first level whose height is not above the screen height wins, and the limit itself
    /// counts: 0.5 gives level 0, 0.3 falls past 0.5 to level 1, and 0.01 is under the last limit
    /// of 0.02, so the answer is -1 for nothing.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(0.01f, -1)]
    public void A_level_of_detail_is_chosen_by_screen_height(float screenHeight, int level)
    {
        var group = new LodGroup();
        group.SetLevels(new LodLevel(0.5f, []), new LodLevel(0.1f, []), new LodLevel(0.02f, []));
        Assert.Equal(level, group.SelectLevel(screenHeight));
    }

    [Fact]
    public void Moving_away_swaps_the_detailed_mesh_for_the_plain_one_then_for_nothing_and_heights_can_be_set()
    {
        using var run = new TestRun();
        var camera = Eye(run, Vector3.Zero, Vector3.UnitZ);
        var plain = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("plain");
        var root = new GameObject("lodded");
        var detailed = root.AddChild("detailed").AddComponent<MeshRenderer>(r => r.Mesh = Cube);
        var simple = root.AddChild("simple").AddComponent<MeshRenderer>(r => r.Mesh = plain);
        var group = root.AddComponent<LodGroup>(g => g.SetLevels(new LodLevel(0.3f, [detailed]), new LodLevel(0.05f, [simple])));
        run.Spawn(root);
        var queue = new RenderQueue();
        // Reads the queue anew at each call, so it shows the latest Collect.
        Mesh[] Meshes() => [.. queue.Opaque.Select(b => b.Mesh)];

        // A metre-high cube 2 m away fills about half of a 55 degree view; 8 m away about a tenth; 40 m away very little.
        foreach (var (distance, expected) in new[] { (2f, new[] { Cube }), (8f, [plain]), (40f, []) })
        {
            // The heights come to about 0.48, 0.12 and 0.024 against limits of 0.3 and 0.05, which
            // gives the detailed mesh, the plain one and none.
            root.Transform.LocalPosition = new Vector3(0, 0, distance);
            queue.Collect(run.App.Graphics, camera, 1f);
            Assert.Equal(expected, Meshes());
        }
        // The group still stands at 40 m from the last round. Height on screen is the object's
        // size over the height of the view at that distance, here about 0.024.
        Assert.Equal(1f / (2 * 40 * MathF.Tan(27.5f * MathF.PI / 180)), group.ScreenHeight(camera), 0.01f);

        // Lowering the last limit below 0.024 brings the plain mesh back at the same distance. The
        // array needs one height for each level, so a single height for two levels is refused.
        group.TransitionHeights = [0.3f, 0.001f];
        queue.Collect(run.App.Graphics, camera, 1f);
        Assert.Equal([plain], Meshes());
        Assert.Equal([0.3f, 0.001f], group.TransitionHeights);
        Assert.Throws<ArgumentException>(() => group.TransitionHeights = [0.5f]);
    }

    [Fact]
    public void The_sun_casts_with_the_plainest_level_of_what_the_camera_shows_and_leaves_out_small_things_and_glass()
    {
        using var run = new TestRun();
        var camera = Eye(run, Vector3.Zero, Vector3.UnitZ);
        var plain = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("plain");
        var root = new GameObject("desk");
        var detailed = root.AddChild("detailed").AddComponent<MeshRenderer>(r => r.Mesh = Cube);
        var simple = root.AddChild("simple").AddComponent<MeshRenderer>(r => r.Mesh = plain);
        root.AddComponent<LodGroup>(g => g.SetLevels(new LodLevel(0.3f, [detailed]), new LodLevel(0.05f, [simple])));
        // At 2 m the desk fills about 0.48 of the view, so the camera picks the detailed mesh
        // while the shadow must use the plain one.
        root.Transform.LocalPosition = new Vector3(0, 0, 2);
        run.Spawn(root);
        // Two crates in different paint are one draw in the sun's picture, which holds depth alone.
        Put(run, new Vector3(2, 0, 4));
        Put(run, new Vector3(-2, 0, 4), material: Material.Lit(Palette.Mint));
        Put(run, new Vector3(0, 0, 5), material: Material.Lit(Palette.Glass));
        Put(run, new Vector3(1, 0, 3)).Transform.LocalScale = new Vector3(0.2f);
        // The box is centred on the origin and reaches 20 m sideways and 40 m along z, so
        // everything placed here lies inside it, even the desk once it has moved to 30 m.
        var sunBox = new Frustum(Matrix4x4.CreateOrthographicLeftHanded(40, 40, -40, 40));
        var queue = new RenderQueue();
        Mesh[] Cast() => [.. queue.Opaque.Select(b => b.Mesh)];

        queue.Collect(run.App.Graphics, camera, 1f);
        // This call takes no camera, so Collect has to run first for the casters to follow what
        // the camera shows.
        queue.CollectShadowCasters(run.App.Graphics, sunBox, LayerMask.All);
        Assert.Equal([Cube, plain], Cast().OrderBy(m => m.Name, StringComparer.Ordinal));
        Assert.Equal(2, queue.Opaque.Single(b => b.Mesh == Cube).Count);

        // Too far for the camera to draw at all, the desk casts nothing either.
        root.Transform.LocalPosition = new Vector3(0, 0, 30);
        // At 30 m the desk's height is about 0.032, under its last limit of 0.05, so no level is
        // shown.
        queue.Collect(run.App.Graphics, camera, 1f);
        queue.CollectShadowCasters(run.App.Graphics, sunBox, LayerMask.All);
        Assert.Equal([Cube], Cast());
    }

    /// <summary>
    /// The camera at the origin looks north (+z); a crate stands in the sun's box. It casts only where its shadow can
    /// fall into the view: a crate behind the camera high enough for the sun to throw its shadow forward still casts.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 1, true)]
    [InlineData(0, 0, 5, -1, true)]
    [InlineData(0, 0, -3, 1, false)]
    [InlineData(0, 4, -1, 1, true)]
    [InlineData(0, 4, -1, -1, false)]
    [InlineData(30, 0, 5, 1, false)]
    public void The_sun_leaves_out_casters_whose_shadow_cannot_fall_into_the_view(float x, float y, float z, float sunNorth,
        bool casts)
    {
        using var run = new TestRun();
        var camera = Eye(run, Vector3.Zero, Vector3.UnitZ);
        Put(run, new Vector3(x, y, z));
        // The light falls at 45 degrees, moving one metre along z for each metre down. From (0, 4,
        // -1) a northward shadow passes about (0, 1, 2), inside the view; a southward one only
        // gets farther behind the camera.
        var sunlight = Vector3.Normalize(new Vector3(0, -1, sunNorth));
        var sunBox = new Frustum(Matrix4x4.CreateOrthographicLeftHanded(100, 100, -100, 100));
        // View comes before projection because System.Numerics multiplies row vectors from the
        // left. The aspect of 1 matches the one given to Collect.
        var seen = new Frustum(camera.View * camera.Projection(1f));
        var queue = new RenderQueue();

        queue.Collect(run.App.Graphics, camera, 1f);
        queue.CollectShadowCasters(run.App.Graphics, sunBox, LayerMask.All, (seen, sunlight));
        Assert.Equal(casts ? 1 : 0, Drawn(queue));

        // Without a view to judge by, everything in the sun's box casts.
        queue.CollectShadowCasters(run.App.Graphics, sunBox, LayerMask.All);
        Assert.Equal(1, Drawn(queue));
    }

    [Fact]
    public void Graphics_settings_hold_sane_values_and_a_headless_capture_ends_at_once_without_a_picture()
    {
        using var run = new TestRun();
        var graphics = run.App.Graphics;
        // The scale is held between 0.5 and 1. NaN needs its own row because comparisons with it
        // are false, so a plain clamp would let it through.
        foreach (var (asked, kept) in new[] { (0.2f, 0.5f), (0.75f, 0.75f), (3f, 1f), (float.NaN, 1f) })
        {
            graphics.RenderScale = asked;
            Assert.Equal(kept, graphics.RenderScale);
        }

        // Starts as a non-null array, so the null found later proves that the callback ran, and
        // ran at once, although it was added after the request had ended.
        byte[]? got = [1];
        var request = graphics.Capture();
        request.Then(png => got = png);
        Assert.True(request.IsDone);
        Assert.Null(got);

        graphics.Shadows = false;
        Assert.True(graphics.BlobShadows);
    }

    /// <summary>A frame with fewer batches than the last leaves the spare ones in the pool; they must not keep the
    /// meshes of a scene that is gone alive (and with them its buffers on the device).</summary>
    [Fact]
    public void A_queue_lets_go_of_the_meshes_of_renderers_that_are_gone()
    {
        using var run = new TestRun();
        var camera = Eye(run, new Vector3(0, 0, -5), Vector3.Zero);
        var queue = new RenderQueue();
        var dropped = DrawThenDrop(run, queue, camera);
        queue.Collect(run.App.Graphics, camera, 16f / 9);
        // The second collection frees objects that had to wait for their finalizers to run after
        // the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(dropped, mesh => mesh.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the calling test still holds a mesh when
    /// the collector runs. Only weak references leave this method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference<Mesh>> DrawThenDrop(TestRun run, RenderQueue queue, Camera camera)
    {
        // Each object gets a mesh of its own, so the queue needs four batches; a shared mesh would
        // give one and leave fewer spare batches to check.
        var things = Enumerable.Range(0, 4)
            .Select(i => Put(run, new Vector3(i - 1.5f, 0, 0),
                new MeshBuilder().Box(Vector3.Zero, new Vector3(0.4f)).Build("gone")))
            .ToList();
        queue.Collect(run.App.Graphics, camera, 16f / 9);
        Assert.Equal(4, queue.Opaque.Count);
        foreach (var thing in things)
            thing.GameObject.Destroy();
        run.Step();
        return [.. things.Select(thing => new WeakReference<Mesh>(thing.Mesh!))];
    }
}
