/*
 * Breaks a spawned school desk with one huge hit and checks that it leaves visible, moving pieces
 * on the debris layer, which are gone five seconds later.
 */
namespace Zandrovix.Tests.Game.Play.Objects;

public class PropPiecesTests
{
    [Fact]
    public void A_desk_breaks_into_loose_pieces_of_its_own_that_fly_and_are_gone_after_five_seconds()
    {
        using var run = BreakFixture.Run();
        TextAssets.Current.Register(CSVLoader.Folder + ObjectDatas.Path, BreakSample.FallbackTable);
        var desk = run.Spawn(SchoolProps.SchoolDesk());
        var breakable = PropBreakables.Make(desk);
        run.Step();

        breakable.Damage(1e6f, run.Fighter());
        run.Seconds(0.3f);

        var pieces = run.Scene.Roots.Where(r => r.Layer == Layers.Debris).ToList();
        Assert.True(pieces.Count >= 5);
        Assert.All(pieces, p => Assert.True(p.GetComponent<MeshRenderer>()!.Enabled));
        Assert.Contains(pieces, p => p.GetComponent<Rigidbody>()!.Velocity.Length() > 0.5f);
        Assert.True(desk.IsDestroyed);
        run.Seconds(5f);
        // The five seconds run on top of the 0.3 already spent. The name check also catches a
        // leftover holder ending in _pieces on another layer.
        Assert.DoesNotContain(run.Scene.Roots, r => r.Layer == Layers.Debris || r.Name.EndsWith("_pieces"));
    }
}
