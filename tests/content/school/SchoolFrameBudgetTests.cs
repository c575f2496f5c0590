using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class SchoolFrameBudgetTests
{
    /// <summary>The frame's budget of draw calls; the camera's own pass must keep inside it on its own.</summary>
    const int DrawCallBudget = 300;

    /// <summary>
    /// Triangles of the camera's own pass at the busiest view (the yard, about 86,000) with a little room: the frame's
    /// budget is 100,000 with the shadow picture, so this holds the ground won (it drew nearly 400,000 before rooms
    /// out of sight were hidden, and 105,000 before the rooms of one wing stopped showing each other).
    /// </summary>
    const int CameraPassTriangles = 95_000;

    /// <summary>Copies per instanced call in the renderer.</summary>
    const int InstancesPerCall = 1024;

    static (TestRun Run, Camera Camera, FlyCamera Fly, SchoolSight Sight) Preview()
    {
        var run = new TestRun();
        GameData.Install(run.App);
        SchoolScene.Build(run.Scene);
        run.Step(2);
        var eye = run.Scene.Roots.Single(r => r.Name == "Camera");
        var sight = run.Scene.Roots.Single(r => r.Name == "Sight").GetComponent<SchoolSight>()!;
        return (run, eye.GetComponent<Camera>()!, eye.GetComponent<FlyCamera>()!, sight);
    }

    /// <summary>Draw calls of the camera's pass: each solid batch in instanced calls, each run of like glass in one.</summary>
    static int DrawCalls(RenderQueue queue)
    {
        var calls = queue.Opaque.Sum(b => (b.Count + InstancesPerCall - 1) / InstancesPerCall);
        for (var i = 0; i < queue.Transparent.Count; i++)
            if (i == 0 || !RenderQueue.SameDraw(queue.Transparent[i].Renderer, queue.Transparent[i - 1].Renderer))
                calls++;
        return calls + queue.Outlined.Count;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_busiest_views_of_the_school_stay_within_the_camera_pass_budget(int viewpoint)
    {
        var (run, camera, fly, _) = Preview();
        using var __ = run;
        fly.LookFrom(viewpoint);
        run.Step(1);
        var queue = new RenderQueue();
        queue.Collect(run.App.Graphics, camera, 1280f / 720f);
        var name = SchoolScene.Viewpoints[viewpoint].Name;
        Assert.True(queue.Triangles <= CameraPassTriangles, $"{name}: {queue.Triangles} triangles");
        Assert.True(DrawCalls(queue) <= DrawCallBudget, $"{name}: {DrawCalls(queue)} draw calls");
    }

    /// <summary>The school may stand anywhere: its sight judges the eye in the school's own space.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(400f)]
    public void Furniture_out_of_sight_is_hidden_and_comes_back_when_the_eye_can_see_it(float schoolAtX)
    {
        var (run, _, fly, sight) = Preview();
        using var __ = run;
        var offset = new Vector3(schoolAtX, 0, 0);
        sight.Transform.Position = offset;
        var classroom = SchoolPlan.Rooms.Single(r => r.Name == "Class 1-A");
        var above = SchoolPlan.Rooms.Single(r => r.Name == "Class 2-D");
        var far = SchoolPlan.Rooms.Single(r => r.Name == "Class 1-D");
        var desks = run.Scene.Roots.Where(r => r.Name == "school_desk" && InRoom(r, above)).ToList();
        Assert.NotEmpty(desks);

        fly.LookFrom(0);
        fly.Transform.Position += offset;
        run.Step(1);
        Assert.True(sight.Shows(classroom));
        Assert.False(sight.Shows(above), "the room overhead shows through the ceiling");
        Assert.False(sight.Shows(far), "a room across the courtyard behind two walls shows");
        Assert.All(desks, d => Assert.False(d.ActiveSelf));

        // From the yard both storeys of the front wing are in sight through the windows, but from below the upper
        // sills only what stands taller than them upstairs.
        fly.LookFrom(SchoolScene.Viewpoints.Count - 1);
        fly.Transform.Position += offset;
        run.Step(1);
        Assert.True(sight.Shows(above) && sight.Shows(classroom));
        Assert.All(desks, d => Assert.False(d.ActiveSelf));
        Assert.Contains(run.Scene.Roots, r => r.Name == "blackboard" && InRoom(r, above) && r.ActiveSelf);
        fly.Transform.Position += new Vector3(0, SchoolPlan.StoreyHeight, 0);
        run.Step(1);
        Assert.All(desks, d => Assert.True(d.ActiveSelf));
    }

    /// <summary>
    /// Which rooms an eye standing in a room sees into: its own, the corridor and the rooms open to it, and rooms of
    /// other wings in reach; not the rooms beside its own along the same corridor wall, nor the other storey.
    /// </summary>
    [Theory]
    [InlineData("Class 1-A", "Class 1-A,Corridor,Entrance hall", "Class 1-B,Infirmary,Class 2-D")]
    [InlineData("Staff room", "Toilets,West stairs,Entrance hall", "Infirmary,Class 1-A")]
    [InlineData("Gym", "Toilets,Corridor", "Laboratory,Class 1-C,Library")]
    [InlineData("Corridor", "Class 1-A,Class 1-B,Entrance hall,Infirmary", "Class 2-D")]
    [InlineData("Class 2-C", "Class 2-C,Upstairs corridor", "Class 2-B,Class 2-D,Entrance hall")]
    public void An_eye_in_a_room_sees_into_the_rooms_a_line_of_sight_reaches(string eyeIn, string shown, string hidden)
    {
        var (run, _, fly, sight) = Preview();
        using var __ = run;
        var all = SchoolPlan.Rooms.Concat([SchoolPlan.GroundCorridor, SchoolPlan.UpperCorridor]).ToList();
        var here = all.Single(r => r.Name == eyeIn);
        // The corridor's eye stands in front of Class 1-A's doors.
        fly.Transform.Position = here.Kind == RoomKind.Corridor ? new Vector3(10.5f, SchoolScene.EyeHeight, 22.5f)
            : here.Center + new Vector3(0.5f, SchoolScene.EyeHeight, 0.5f);
        run.Step(1);
        foreach (var name in shown.Split(','))
            Assert.True(sight.Shows(all.Single(r => r.Name == name)), $"from {eyeIn}, {name} is hidden");
        foreach (var name in hidden.Split(','))
            Assert.False(sight.Shows(all.Single(r => r.Name == name)), $"from {eyeIn}, {name} shows");
    }

    /// <summary>A broken wall between two rooms of one wing opens a view: the room behind it shows at once.</summary>
    [Fact]
    public void A_broken_wall_shows_the_room_behind_it()
    {
        var (run, _, fly, sight) = Preview();
        using var __ = run;
        var next = SchoolPlan.Rooms.Single(r => r.Name == "Class 1-B");
        var beyond = SchoolPlan.Rooms.Single(r => r.Name == "Infirmary");
        fly.LookFrom(0);
        run.Step(1);
        Assert.False(sight.Shows(next));
        // The bays of wall between Class 1-A and Class 1-B stand on the line x = 15 m.
        var wall = run.Scene.Roots.First(r => r.Name == "school_wall" && MathF.Abs(r.Transform.Position.X - 15f) < 0.2f
            && r.Transform.Position.Z is > 12f and < 21f && r.Transform.Position.Y < 1f);
        var bomb = new GameObject("bomb").AddComponent<ObjectBase>();
        bomb.Kind = ObjectBase.ObjectKind.Bomb;
        run.Spawn(bomb.GameObject);
        wall.GetComponent<ObjectBase>()!.Damage(1e6f, bomb);
        Assert.True(wall.GetComponent<ObjectBase>()!.isDestroy);
        run.Step(1);
        Assert.True(sight.Shows(next), "the room behind the broken wall stays hidden");
        Assert.False(sight.Shows(beyond), "a room behind a wall still standing shows");
    }

    static readonly string[] ShellKinds =
    [
        "floor", "floor2", "floor3", "school_wall", "simple_wall", "sliding_door", "window_glass", "window_glass_small",
        "ExitDoor", "school_kousya_hasira2",
    ];

    /// <summary>
    /// Wherever the eye stands, the shell round its own room, the upper floors seen from below as ceilings and everything
    /// facing the courtyard stay, while the far storey's private walls and windows go; from the yard all of it shows.
    /// </summary>
    [Theory]
    [InlineData("Class 1-A", 2, false)]
    [InlineData("Corridor", 1, false)]
    [InlineData("Gym", 3, false)]
    [InlineData("Library", 1, true)]
    [InlineData("Class 2-B", 1, true)]
    [InlineData("yard", 4, false)]
    public void The_shell_round_the_eye_stays_and_the_other_storeys_rooms_go(string here, int viewpoint, bool upstairs)
    {
        var (run, _, fly, _) = Preview();
        using var __ = run;
        var room = SchoolPlan.Rooms.Concat([SchoolPlan.GroundCorridor]).SingleOrDefault(r => r.Name == here);
        fly.LookFrom(viewpoint);
        if (upstairs && room is not null)
            fly.Transform.Position = room.Center + new Vector3(0.5f, SchoolScene.EyeHeight, 0.5f);
        run.Step(1);
        var shell = run.Scene.Roots.Where(r => ShellKinds.Contains(r.Name)).ToList();
        var hidden = shell.Where(p => !p.ActiveSelf).ToList();
        if (room is null)
        {
            Assert.Empty(hidden);
            return;
        }
        Assert.NotEmpty(hidden);
        var eye = fly.Transform.Position;
        foreach (var piece in hidden)
        {
            var at = piece.Transform.Position;
            var storey = (int)MathF.Floor((at.Y + 0.5f) / SchoolPlan.StoreyHeight);
            Assert.False(storey == room.Storey && OnOrIn(at, room, eye), $"{piece.Name} at {at} round the eye's room is hidden");
            Assert.False(room.Storey == 0 && storey == 1 && piece.Name.StartsWith("floor", StringComparison.Ordinal),
                $"the ceiling at {at} is hidden");
            Assert.False(FacesCourtyard(at), $"{piece.Name} at {at} facing the courtyard is hidden");
        }
    }

    /// <summary>
    /// The beams, sills and posts that only a storey's closed rooms look onto go while the eye is indoors on the other
    /// storey, and all stay while it is outdoors.
    /// </summary>
    [Theory]
    [InlineData(0, false, "_s2", "_s1")]
    [InlineData(1, true, "_s1", "_s2")]
    [InlineData(4, false, null, "_s")]
    public void The_other_storeys_private_scenery_goes_with_it(int viewpoint, bool upstairs, string? gone, string stays)
    {
        var (run, _, fly, _) = Preview();
        using var __ = run;
        fly.LookFrom(viewpoint);
        if (upstairs)
            fly.Transform.Position = SchoolPlan.Rooms.Single(r => r.Name == "Class 2-B").Center
                + new Vector3(0.5f, SchoolScene.EyeHeight, 0.5f);
        run.Step(1);
        var parts = run.Scene.Roots.Single(r => r.Name == "Scenery").Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Contains(parts, p => p.Name.Contains(stays, StringComparison.Ordinal));
        Assert.All(parts.Where(p => p.Name.Contains(stays, StringComparison.Ordinal)), p => Assert.True(p.ActiveSelf, p.Name));
        if (gone is not null)
            Assert.All(parts.Where(p => p.Name.Contains(gone, StringComparison.Ordinal)),
                p => Assert.False(p.ActiveSelf, p.Name));
        Assert.All(parts.Where(p => !p.Name.Contains("_s", StringComparison.Ordinal)), p => Assert.True(p.ActiveSelf, p.Name));
    }

    /// <summary>In the room's floor box or on its edge; the corridor ring is judged by the eye's own stretch of it.</summary>
    static bool OnOrIn(Vector3 at, SchoolRoom room, Vector3 eye)
    {
        const float Edge = 0.3f;
        var (x0, z0, x1, z1) = room.Kind == RoomKind.Corridor
            ? (eye.X - SchoolPlan.Cell, eye.Z - SchoolPlan.Cell, eye.X + SchoolPlan.Cell, eye.Z + SchoolPlan.Cell)
            : room.Area;
        return at.X > x0 - Edge && at.X < x1 + Edge && at.Z > z0 - Edge && at.Z < z1 + Edge;
    }

    static bool FacesCourtyard(Vector3 at)
    {
        const float Edge = 0.3f;
        var (x0, z0) = (SchoolPlan.CellX(SchoolPlan.CourtCol0), SchoolPlan.CellZ(SchoolPlan.CourtRow0));
        var (x1, z1) = (SchoolPlan.CellX(SchoolPlan.CourtCol1 + 1), SchoolPlan.CellZ(SchoolPlan.CourtRow1 + 1));
        return at.X > x0 - Edge && at.X < x1 + Edge && at.Z > z0 - Edge && at.Z < z1 + Edge;
    }

    static bool InRoom(GameObject prop, SchoolRoom room)
    {
        var (x0, z0, x1, z1) = room.Area;
        var at = prop.Transform.Position;
        return at.X > x0 && at.X < x1 && at.Z > z0 && at.Z < z1 && MathF.Abs(at.Y - room.Floor) < 0.5f;
    }
}
