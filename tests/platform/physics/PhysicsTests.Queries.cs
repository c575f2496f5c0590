/*
 * Puts rays and overlap spheres to scenes of unit boxes and checks which colliders come back, in
 * what order and how far away. The scenes are built with the Box helper from the class's other
 * part, and the physics world is then asked directly. Only the last test steps at all, and not
 * after its move, so queries must see spawned and moved colliders at once.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Physics;

/// <summary>Ray casts and overlaps: layers, triggers, every hit in order, and colliders moved by hand.</summary>
public partial class PhysicsTests
{
    /// <summary>
    /// Along +Z the zone's face lies at 1, near's at 2.5 and far's at 5.5, so the mask decides the
    /// answer, not distance alone.
    /// </summary>
    [Theory]
    [InlineData(0, false, "near")]
    [InlineData(1, false, "far")]
    [InlineData(2, false, null)]
    [InlineData(2, true, "zone")]
    public void Ray_casts_see_only_the_layers_asked_for_and_triggers_only_when_asked(int layer, bool triggers, string? first)
    {
        using var run = new TestRun();
        Box(run, "near", new Vector3(0, 0, 3));
        Box(run, "far", new Vector3(0, 0, 6), layer: 1);
        var zone = Box(run, "zone", new Vector3(0, 0, 1.5f), layer: 2);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;

        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        var hit = run.App.Physics.Raycast(ray, 50, LayerMask.Of(layer), out var found, triggers);

        Assert.Equal(first, hit ? found.Collider.Name : null);
        // The box centred at 3 has half a depth of 0.5, so the ray meets it at 2.5.
        if (first == "near")
            Assert.Equal((2.5f, new Vector3(0, 0, -1)), (found.Distance, found.Normal), new HitComparer());
    }

    sealed class HitComparer : IEqualityComparer<(float, Vector3)>
    {
        public bool Equals((float, Vector3) a, (float, Vector3) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && Vector3.Distance(a.Item2, b.Item2) < 1e-3f;

        /// <summary>
        /// Nearly equal values could hash apart, so one constant leaves the decision to Equals.
        /// </summary>
        public int GetHashCode((float, Vector3) value) => 0;
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first_and_overlaps_honour_the_mask()
    {
        using var run = new TestRun();
        Box(run, "a", new Vector3(0, 0, 6));
        Box(run, "b", new Vector3(0, 0, 3), layer: 1);
        Box(run, "c", new Vector3(0, 0, 9));
        var physics = run.App.Physics;

        var hits = new List<RaycastHit>();
        physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100, LayerMask.All, hits);
        Assert.Equal(["b", "a", "c"], hits.Select(h => h.Collider.Name));
        // The list still holds three hits, so this passes only if the call empties it first. Range
        // 7 reaches a at 5.5 but not c at 8.5.
        physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 7, LayerMask.Of(0), hits);
        Assert.Equal(["a"], hits.Select(h => h.Collider.Name));

        var inside = new List<Collider>();
        // The sphere spans Z 3.3 to 5.7, just reaching b's back at 3.5 and a's front at 5.5.
        physics.OverlapSphere(new Vector3(0, 0, 4.5f), 1.2f, LayerMask.All, inside);
        Assert.Equal(["a", "b"], inside.Select(c => c.Name).Order());
        physics.OverlapSphere(new Vector3(0, 0, 4.5f), 1.2f, LayerMask.AllBut(1), inside);
        Assert.Equal(["a"], inside.Select(c => c.Name));
    }

    [Fact]
    public void Moving_a_static_collider_moves_it_for_queries_at_once()
    {
        using var run = new TestRun();
        var wall = Box(run, "wall", new Vector3(0, 0, 5));
        run.Step();

        wall.Transform.Position = new Vector3(0, 0, 8);

        Assert.True(run.App.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 50, LayerMask.All, out var hit));
        Assert.Equal(7.5f, hit.Distance, 0.01f);
    }
}
