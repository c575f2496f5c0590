/*
 * Measures how a loose desk moves after one push: the nearest desk gets a rigid body and settles,
 * the player is placed behind it, and two seconds of frames record its height and its distance
 * along the floor.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Feel;

/// <summary>A loose desk in the classroom, hit by the player: how it moves.</summary>
public class DeskPushTests
{
    [Fact]
    public void A_hit_desk_hops_a_little_lands_sliding_away_from_the_player_and_stops_without_skating()
    {
        using var run = PlayFixture.Classroom();
        var player = Player.Data!;
        var desk = run.Scene.Roots.Select(r => r.GetComponent<ObjectBase>())
            .Where(o => o is { Name: "school_desk" }).Cast<ObjectBase>()
            .MinBy(d => Vector3.Distance(d.Transform.Position, player.Transform.Position))!;
        desk.AddRigid();
        run.Seconds(1);
        var start = desk.Transform.Position;
        // Stands the player at height 0 and 0.9 behind the desk along Z, so the push should go
        // towards +Z.
        player.Teleport(start - new Vector3(0, start.Y, 0.9f));
        run.Step();

        AttackCollider.Attack(player, 1, desk, AttackCollider.Push);
        var top = start.Y;
        var slid = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            run.Step();
            top = MathF.Max(top, desk.Transform.Position.Y);
            slid.Add(Flat(desk.Transform.Position - start));
        }
        var hop = top - start.Y;
        Assert.True(hop is > 0.02f and < 0.25f, $"hopped {hop} m");
        Assert.True(slid[^1] is > 0.2f and < 1.1f, $"slid {slid[^1]} m, hopped {hop} m");
        // The two samples are 30 frames, half a second, apart.
        Assert.True(slid[^1] - slid[^31] < 0.01f, $"still sliding half a second later: {string.Join(' ', slid.TakeLast(31))}");
        // A dot product above 0.8 of the distance keeps the slide within about 37 degrees of +Z.
        Assert.True(Vector3.Dot(desk.Transform.Position - start, Vector3.UnitZ) > 0.8f * slid[^1], "pushed away from the player");
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
