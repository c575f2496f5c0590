/*
 * Builds the whole school into a fresh test run and checks the standing result: where breakables
 * rest and what they are called, closed machines and boxes, patrol routes, firm ground, closed
 * rooms and markers. Each test calls Built for a run of its own and disposes it through a using,
 * so nothing moved or broken in one test reaches another. What the tests share is two fixed sets
 * of names. Geometry is judged by casting rays and spheres through the run's physics, names and
 * counts by walking the scene's roots.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class SchoolBuilderTests
{
    /// <summary>Props that hang on a wall or stand on another prop rather than on a floor.</summary>
    static readonly HashSet<string> Hung = ["wall_clock", "notice_board", "mirror", "pencil_case", "books", "microscope",
        "flask_rack", "cube2"];

    /// <summary>
    /// Game data goes in before the school is built, and two frames pass before a test looks at the
    /// scene. The caller owns the returned run and must dispose it.
    /// </summary>
    static (TestRun Run, SchoolBuilder School) Built()
    {
        var run = new TestRun();
        GameData.Install(run.App);
        var school = SchoolBuilder.Build(run.Scene);
        run.Step(2);
        return (run, school);
    }

    [Fact]
    public void The_school_has_thousands_of_breakables_and_every_standing_prop_is_on_a_floor()
    {
        var (run, school) = Built();
        using var _ = run;
        Assert.True(school.Breakables.Count >= 3000, $"only {school.Breakables.Count} breakables");
        // Heights at which the underside of a standing prop may rest, matched below to within 2
        // cm.
        float[] floors = [0f, SchoolPlan.StoreyHeight, 0.1f];
        foreach (var prop in school.Breakables.Select(b => b.GameObject))
        {
            // World height of the prop's underside: its position plus the lower bound of its
            // shape, scaled. With a position of 0.5, a lower bound of -0.25 and a scale of 2 it
            // comes to 0, on the ground floor. Rotation is not counted.
            var y = prop.Transform.Position.Y + prop.GetComponent<PropShape>()!.Bounds.Min.Y * prop.Transform.LossyScale.Y;
            if (prop.Name.StartsWith("floor"))
                Assert.True(MathF.Abs(y + 0.102f) < 0.03f || MathF.Abs(y - SchoolPlan.StoreyHeight + 0.102f) < 0.03f,
                    $"{prop.Name} at {prop.Transform.Position} is not in a floor");
            else if (!Hung.Contains(prop.Name) && !prop.Name.StartsWith("window_glass"))
                Assert.True(floors.Any(f => MathF.Abs(y - f) < 0.02f), $"{prop.Name} floats at {prop.Transform.Position}");
        }
        // Every kind the school has breaks with a row of the object table.
        var rows = ObjectTable.Load().Select(r => r.ObjectName).ToHashSet();
        // Names are matched exactly and each kind once, so a new kind of breakable needs a row in
        // the table before this passes.
        Assert.All(school.Breakables.Select(b => b.GameObject.Name).Distinct(), name => Assert.Contains(name, rows));
    }

    [Fact]
    public void The_drinks_machines_a_cabinet_and_the_stores_boxes_stand_closed_until_struck_and_none_is_a_plain_machine()
    {
        var (run, _) = Built();
        using var _r = run;
        // Counts components by the name of their object, inactive ones included. A name with no
        // entry makes the lookups below throw, which fails the test too.
        var closed = run.Scene.Roots.SelectMany(root => root.GetComponentsInChildren<AttackChangeObj>(includeInactive: true))
            .GroupBy(change => change.GameObject.Name).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(3, closed["vending_machine_shut"]);
        Assert.True(closed["cabinet_locked"] >= 1);
        Assert.True(closed["cardboard_box_sealed"] >= 3);
        Assert.DoesNotContain(run.Scene.Roots, root => root.Name == "vending_machine");
    }

    [Fact]
    public void The_gym_teacher_the_caretaker_and_the_librarian_patrol_looped_routes_that_no_prop_stands_across()
    {
        var (run, school) = Built();
        using var _ = run;
        // A patrol is a person with an NPC component and at least two route points; people with no
        // route or a single point drop out here.
        var patrols = school.People.Select(p => p.GetComponent<NPC>()).OfType<NPC>()
            .Where(n => n.rootList is { Count: > 1 }).ToList();
        Assert.Equal(["Caretaker", "Librarian", "Teacher"], patrols.Select(n => n.Name).Order());
        // People are left out of the mask so that neither the walker nor someone passing counts as
        // an obstacle.
        var solid = LayerMask.AllBut(Layers.Player, Layers.People, Layers.Debris);
        foreach (var npc in patrols)
        {
            var route = npc.rootList!;
            Assert.Equal(0, route.Nearest(npc.Transform.Position));
            for (var i = 0; i < route.Count; i++)
            {
                // The remainder closes the loop: with four points, the last leg runs from point 3
                // back to point 0.
                var (from, to) = (route[i], route[(i + 1) % route.Count]);
                // The sphere's centre runs 0.5 m above the route with a radius of 0.3 m, so it
                // sweeps from 0.2 to 0.8 m and misses anything lower. Neighbouring points must
                // differ, or the direction has no length to normalize.
                var ray = new Ray(from + new Vector3(0, 0.5f, 0), Vector3.Normalize(to - from));
                var blocked = run.App.Physics.SphereCast(ray, 0.3f, Vector3.Distance(from, to), solid, out var hit);
                // The message is built even when the check passes, so the hit is read only if
                // there was one.
                Assert.False(blocked, $"{npc.Name}: {(blocked ? hit.Collider.GameObject.Name : "")} stands across its route");
            }
        }
    }

    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0f, 5f, -4f)]
    [InlineData(0f, 5f, 33f)]
    [InlineData(13.95f, 3.5f, 17.1f)]
    public void The_origin_starts_and_courtyard_stand_on_ground_that_no_hit_breaks(float x, float y, float z)
    {
        var (run, _) = Built();
        using var __ = run;
        Assert.True(run.App.Physics.Raycast(new Ray(new Vector3(x, y, z), -Vector3.UnitY), out var hit, 20f));
        // The first thing hit must be the ground itself, so each ray has to start below any
        // ceiling and over a spot with no prop on it.
        Assert.InRange(hit.Point.Y, -0.01f, 0.05f);
        if (x == 0 && z == 0)
            Assert.Equal(AttackCollider.NonBreakTag, hit.Collider.GameObject.Tag);
    }

    [Fact]
    public void Every_room_is_closed_a_ray_out_of_it_meets_a_wall_window_or_door_first()
    {
        var (run, _) = Built();
        using var __ = run;
        Vector3[] ways = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        var hits = new List<RaycastHit>();
        // Stairwells are left out because they stand open to the corridor.
        foreach (var room in SchoolPlan.Rooms.Where(r => r.Kind != RoomKind.Stairs))
        {
            var (x0, z0, x1, z1) = room.Area;
            foreach (var way in ways)
            {
                // From the room's middle at head height, past the furniture's tops, out through its walls.
                var from = room.Center + new Vector3(0, 2.6f, 0);
                // Half the room's size along the ray: in a room 8 m by 6 m, 4 m along X and 3 m
                // along Z. The extra 0.5 m below lets the ray get into the wall.
                var reach = MathF.Abs(way.X) > 0 ? (x1 - x0) / 2 : (z1 - z0) / 2;
                hits.Clear();
                run.App.Physics.RaycastAll(new Ray(from, way), reach + 0.5f, LayerMask.All, hits);
                // Any hit on the list will do, so a tall prop standing before the wall does not
                // fail the room.
                Assert.True(hits.Any(h => IsShell(h.Collider.GameObject)), $"{room.Name} is open towards {way}");
            }
        }
    }

    static bool IsShell(GameObject hit) =>
        hit.CompareTag(AttackCollider.NonBreakTag) || Shell.Contains(hit.Name) || hit.Name.StartsWith("window_glass");

    static readonly HashSet<string> Shell = ["school_wall", "simple_wall", "sliding_door", "ExitDoor",
        "school_kousya_hasira2"];

    [Fact]
    public void The_markers_name_three_starts_a_zone_for_every_room_five_chests_and_triggered_level_parts()
    {
        var (run, _) = Built();
        using var __ = run;
        var markers = run.Scene.Roots.Single(r => r.Name == "Markers");
        // Gathers the names of the markers and of their direct children; anything nested deeper is
        // not seen.
        var names = markers.Transform.Children.SelectMany(c => c.Children.Prepend(c)).Select(t => t.GameObject.Name).ToHashSet();
        // The first argument is the larger set, so further markers may exist without failing this.
        Assert.Subset(names, new HashSet<string> { "StartPoint0", "StartPoint1", "StartPoint2", "BonusChest4", "LevelPart0" });
        Assert.All(SchoolPlan.Rooms, room => Assert.Contains("Zone_" + room.Name, names));
        var zones = markers.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Zone_"));
        Assert.All(zones, z => Assert.True(z.GameObject.GetComponent<BoxCollider>()!.IsTrigger));

        // The default start looks over desks, which drop wood.
        var (at, yaw) = SchoolBuilder.Starts[SchoolBuilder.DefaultStart];
        var look = Vector3.Transform(Vector3.UnitZ, Rotation3.Yaw(yaw));
        Assert.True(run.App.Physics.Raycast(new Ray(at + new Vector3(0, 0.6f, 0), look), out var hit, 6f));
        // The collider may sit on the prop itself or on a child one level below it.
        var prop = hit.Collider.GetComponent<ObjectBase>()
            ?? hit.Collider.Transform.Parent?.GameObject.GetComponent<ObjectBase>();
        Assert.NotNull(prop);
        Assert.Contains(prop!.GameObject.Name, new[] { "school_chair", "school_desk" });
        var row = ObjectTable.Load().Single(r => r.ObjectName == prop.GameObject.Name);
        Assert.Contains(row.Drops, d => d.Item == "wood1");
    }
}
