/*
 * Checks the two kinds of debris a prop leaves: loose rigid bodies from PropDebris.Pieces and
 * particle bursts from PropDebris.Burst. Each test spawns a prop in its own TestRun, takes the
 * PropShape from it and hands that to both calls. The desk yields pieces and chips, while the
 * glass pane yields null for pieces and leaves just shards.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Props;

public class PropDebrisTests
{
    [Fact]
    public void A_desk_breaks_into_its_own_top_and_frame_as_loose_bodies_and_chips_of_its_colours()
    {
        using var run = new TestRun();
        var shape = run.Spawn(SchoolProps.SchoolDesk()).GetComponent<PropShape>()!;

        var pieces = run.Spawn(PropDebris.Pieces(shape)!);
        var bodies = pieces.GetComponentsInChildren<Rigidbody>();
        Assert.InRange(bodies.Count, 2, PropDebris.MaxPieces);
        var top = pieces.Transform.Children.Single(c => c.GameObject.Name == "slab").GameObject;
        Assert.Equal(new Vector3(0.65f, 0.03f, 0.45f), top.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size,
            new Tolerance(0.002f));
        // Half the slab's 0.03 thickness above a centre at 0.72 gives a desk height of 0.735.
        Assert.Equal(0.72f, top.Transform.Position.Y, 0.001f);
        Assert.All(top.GetComponent<MeshRenderer>()!.Mesh!.Colors, c => Assert.Equal(Palette.Honey, c));

        var burst = run.Spawn(PropDebris.Burst(shape));
        var systems = burst.GetComponentsInChildren<ParticleSystem>();
        Assert.Contains(systems, s => s.StartColor == Palette.Honey);
        Assert.Contains(systems, s => s.StartColor == Palette.Steel);
        // The half second that follows gives the chips time to fall, yet has to be shorter than
        // their life or AliveCount would be zero.
        foreach (var system in systems)
            system.Play();
        run.Seconds(0.5f);
        Assert.All(systems, s => Assert.True(s.AliveCount > 0));
        Assert.All(systems.SelectMany(s => s.Live.ToArray()),
            p => Assert.True(p.Position.Y >= -0.01f, "a chip fell through the floor"));
    }

    [Fact]
    public void A_pane_is_see_through_casts_no_shadow_and_shatters_into_shards_not_pieces()
    {
        using var run = new TestRun();
        SchoolProps.Register(run.App.Templates);
        var pane = run.Spawn(run.App.Templates.Build("props/window_glass")!);
        var shape = pane.GetComponent<PropShape>()!;

        // The near and the far level each have their glass; neither casts a shadow.
        var glass = pane.GetComponentsInChildren<MeshRenderer>().Where(r => r.Material.Transparent).ToList();
        Assert.NotEmpty(glass);
        Assert.All(glass, g => Assert.False(g.CastsShadows));
        Assert.Null(PropDebris.Pieces(shape));
        // The burst is neither spawned nor played here, as its object names and start colours can
        // be read straight after building.
        var shards = PropDebris.Burst(shape).GetComponentsInChildren<ParticleSystem>();
        Assert.Contains(shards, s => s.GameObject.Name == "shards" && s.StartColor.A < 1f);
    }

    sealed class Tolerance(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
