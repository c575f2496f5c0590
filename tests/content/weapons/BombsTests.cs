/*
 * Bombs are built in a fresh TestRun and their components and drawn meshes are checked against
 * what each bomb's BombLook says. The theory goes through the template registry, so registration
 * has to come before Build, while the second test calls Bombs.Build directly and registers
 * nothing. Both tie the index to the kind, so reordering the kinds breaks them.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Weapons;

public class BombsTests
{
    [Theory]
    [InlineData(0, "bomb_normal")]
    [InlineData(1, "bomb_ice")]
    [InlineData(2, "bomb_wind")]
    [InlineData(3, "bomb_warp")]
    [InlineData(4, "bomb_lucky")]
    [InlineData(5, "bomb_small")]
    [InlineData(6, "bomb_giant")]
    [InlineData(7, "bomb_recovery")]
    public void Each_bomb_index_is_its_kind_a_throwable_ball_with_a_lit_fuse_and_a_blast_that_exists(int index, string kind)
    {
        using var run = new TestRun();
        // The blast is only a template name on the bomb, so the effects are registered too;
        // without them the Has check below would find nothing.
        Bombs.Register(run.App.Templates);
        Zandrovix.Content.Effects.Register(run.App.Templates);
        var bomb = run.Spawn(run.App.Templates.Build("bombs/" + index)!);
        var look = bomb.GetComponent<BombLook>()!;

        Assert.Equal((index, kind), (look.Index, look.Kind));
        Assert.True(run.App.Templates.Has(look.Blast), $"{kind} leaves {look.Blast}, which is not a template");
        Assert.Equal(look.Radius, bomb.GetComponent<SphereCollider>()!.Radius);
        Assert.NotNull(bomb.GetComponent<Rigidbody>());
        var ball = bomb.GetComponentsInChildren<MeshRenderer>().Aggregate(Bounds.Empty, (b, r) => b.Encapsulate(r.WorldBounds));
        // The lowest drawn point must sit one radius under the object's position, within 5%: for a
        // radius of 0.2, between -0.21 and -0.19.
        Assert.InRange(ball.Min.Y - bomb.Transform.Position.Y, -look.Radius * 1.05f, -look.Radius * 0.95f);

        // The fuse is looked at after two seconds, so sparks present only at the spawn would not
        // pass.
        run.Seconds(2f);
        var fuse = bomb.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(fuse.AliveCount > 0, "the fuse should still be spitting sparks");
        Assert.True(Vector3.Distance(fuse.Transform.Position, bomb.Transform.TransformPoint(look.FuseTip)) < 1e-3f);
    }

    [Fact]
    public void Every_kind_wears_its_own_colour_and_the_small_and_giant_ones_differ_in_size()
    {
        using var run = new TestRun();
        var balls = Enumerable.Range(0, Bombs.Kinds.Length).Select(i => run.Spawn(Bombs.Build(i))).ToList();
        // The ball is the first part drawn; its colour is what a player tells the kinds apart by.
        var colours = balls.Select(b => b.GetComponentInChildren<MeshRenderer>()!.Mesh!.Colors[0]).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());

        var radii = balls.Select(b => b.GetComponent<BombLook>()!.Radius).ToList();
        // Indexes 5, 6 and 0 are small, giant and normal, as in the theory's rows.
        Assert.True(radii[5] < radii[0] * 0.8f && radii[6] > radii[0] * 1.3f);
    }
}
