using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Feel;

/// <summary>
/// The player walked through the real school by the pad's left stick alone: over the seams of the floor squares, up a
/// flight of stairs, along and into walls, and backed into a wall with the camera behind it.
/// </summary>
public class SchoolWalkTests
{
    const float Walk = 4f;

    static (TestRun Run, Player Player) School()
    {
        var run = new TestRun();
        GameData.Install(run.App);
        PopupTemplates.Install(run.App);
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        // The stick's directions are read against a camera that stays where it is put, not one that swings behind.
        CameraSetting.CameraAuto = false;
        GameScene.Build(run.Scene);
        run.Seconds(1.5f);
        return (run, Player.Data!);
    }

    /// <summary>Stands the player at <paramref name="at"/> with the camera behind it looking along
    /// <paramref name="yaw"/>.</summary>
    static void Place(TestRun run, Player player, Vector3 at, float yaw)
    {
        player.cameraRotate = player.preCameraRotate = new Vector3(15, yaw, 0);
        player.virtualCamera!.Yaw = yaw;
        player.Teleport(at + new Vector3(0, 0.05f, 0));
        run.Seconds(0.5f);
    }

    /// <summary>Holds the left stick (x right, y forward) for a while and gives the player's place at every frame.</summary>
    static List<Vector3> Stick(TestRun run, Player player, float x, float y, float seconds)
    {
        var input = run.App.Input;
        var path = new List<Vector3>();
        input.SetPadAxis(PadAxis.LeftX, x);
        input.SetPadAxis(PadAxis.LeftY, y);
        for (var i = 0; i < seconds / TestRun.Frame; i++)
        {
            run.Step();
            path.Add(player.Transform.Position);
        }
        input.SetPadAxis(PadAxis.LeftX, 0);
        input.SetPadAxis(PadAxis.LeftY, 0);
        run.Step(5);
        return path;
    }

    /// <summary>How far from <paramref name="from"/> the first solid thing is along
    /// <paramref name="way"/>, at waist height.</summary>
    static float Wall(Vector3 from, Vector3 way) =>
        App.Current.Physics.Raycast(new Ray(from + new Vector3(0, 0.6f, 0), way), 30,
            LayerMask.AllBut(Layers.Player, Layers.People, Layers.Debris), out var hit) ? hit.Distance : 30;

    static float Gap(Player player) => Vector3.Distance(player.virtualCamera!.Transform.Position, player.headPos!.Position);

    static string Blocker(Vector3 at, Vector3 way)
    {
        var text = "";
        foreach (var h in (float[])[0.05f, 0.2f, 0.4f, 0.8f, 1.2f])
            text += App.Current.Physics.Raycast(new Ray(at + new Vector3(0, h, 0), way), 2,
                LayerMask.AllBut(Layers.Player, Layers.People, Layers.Debris), out var hit)
                ? $" [{h}: {hit.Collider.GameObject.Name}/{hit.Collider.Transform.Parent?.GameObject.Name} "
                    + $"{hit.Distance:0.00} {hit.Normal}]"
                : $" [{h}: none]";
        return text;
    }

    [Fact]
    public void Walking_the_front_corridor_over_floor_seams_keeps_a_steady_pace_on_the_floor()
    {
        var (run, player) = School();
        using var _ = run;
        // The ground corridor runs east to west along the courtyard; its floor is a row of 3 m squares, a seam between each.
        var from = new Vector3(16, 0, 22.5f);
        Place(run, player, from, -90);
        var path = Stick(run, player, 0, 1, 3);

        // Physics steps at 50 Hz under 60 frames a second, so the pace is measured over a tenth of a second.
        const int Window = 6;
        var steps = path.Zip(path.Skip(Window), (a, b) => new Vector2(b.X - a.X, b.Z - a.Z).Length() / (Window * TestRun.Frame))
            .Skip(60).ToList();
        Assert.True(from.X - path[^1].X > 9, $"walked only to {path[^1]}: {Blocker(path[^1], -Vector3.UnitX)}");
        var slowest = steps.IndexOf(steps.Min()) + 60;
        Assert.True(steps.Min() > 0.8f * Walk, $"snagged: slowest pace {steps.Min()} m/s at {path[slowest]}");
        Assert.All(path, p => Assert.InRange(p.Y, -0.05f, 0.1f));
    }

    [Fact]
    public void The_west_stairs_are_walked_up_by_the_stick_alone_without_a_jump()
    {
        var (run, player) = School();
        using var _ = run;
        // The west flight rises from the stairwell's back wall towards the corridor; its foot is reached along the
        // strip beside it. Facing the back wall: forward to it, right onto the foot, then back up the flight.
        var (x0, x1) = SchoolPlan.Flights[0];
        Place(run, player, new Vector3(x0 - 1, 0, SchoolPlan.FlightHigh + 1.5f), 0);
        Stick(run, player, 0, 1, 1.5f);
        var path = Stick(run, player, 1, 0, (x1 - x0) / 2 / Walk + 0.3f);
        path.AddRange(Stick(run, player, 0, -1, 3));

        var top = player.Transform.Position;
        Assert.True(top.Y > SchoolPlan.StoreyHeight - 0.2f && top.Z < SchoolPlan.FlightHigh,
            $"stopped at {top}: {Blocker(top, -Vector3.UnitZ)}");
        // Up the flight the body climbs steadily: no frame drops it back by more than a step's height.
        var falls = path.Zip(path.Skip(1), (a, b) => a.Y - b.Y).Max();
        Assert.True(falls < 0.1f, $"fell back {falls} m on the way up");
    }

    [Fact]
    public void Pushed_into_a_wall_the_player_stops_at_it_and_slides_along_it_at_a_slant()
    {
        var (run, player) = School();
        using var _ = run;
        var (start, _) = SchoolBuilder.Starts[SchoolBuilder.DefaultStart];
        var north = Wall(start, Vector3.UnitZ);
        Assert.True(north < 15, "the classroom has a wall to the north");
        var wallZ = start.Z + north;
        // A metre off the wall, facing it: straight in, then at a slant to the left, where the room runs on.
        Place(run, player, start + new Vector3(0, 0, north - 1), 0);
        var straight = Stick(run, player, 0, 1, 1.5f);
        Assert.All(straight, p => Assert.True(p.Z < wallZ - 0.2f, $"went into the wall at {p}"));
        Assert.True(straight[^1].Z > wallZ - 0.5f, $"stopped short of the wall at {straight[^1]}");

        var slant = Stick(run, player, -0.7f, 0.7f, 1.5f);
        Assert.All(slant, p => Assert.True(p.Z < wallZ - 0.2f, $"went into the wall at {p}"));
        var along = slant[0].X - slant[^1].X;
        Assert.True(along > 1.5f, $"stuck to the wall: slid only {along} m along it");
    }

    [Fact]
    public void Backed_against_a_wall_the_camera_comes_in_and_the_figure_is_hidden_rather_than_filling_the_screen()
    {
        var (run, player) = School();
        using var _ = run;
        var (start, _) = SchoolBuilder.Starts[SchoolBuilder.DefaultStart];
        var north = Wall(start, Vector3.UnitZ);
        var camera = player.virtualCamera!;

        Place(run, player, start, 180);
        Assert.False(player.IsFigureHidden, $"hidden with the camera {Gap(player)} m off");

        // Its back to the wall, looking away from it: the wall stands where the camera would be.
        Place(run, player, start + new Vector3(0, 0, north - 0.4f), 180);
        run.Seconds(0.5f);
        var gap = Vector3.Distance(camera.Transform.Position, player.headPos!.Position);
        Assert.True(gap < 1, $"the wall should pull the camera in, it is {gap} m off");
        Assert.True(player.IsFigureHidden, "the camera is inside the figure, which still shows");
        Assert.True(player.HumanParent!.GetComponentsInChildren<MeshRenderer>().All(r => !r.Enabled));

        // Out in the room again, the camera eases back and the figure shows.
        Place(run, player, start, 180);
        run.Seconds(1);
        Assert.False(player.IsFigureHidden, $"still hidden with the camera {Gap(player)} m off");
        Assert.True(player.HumanParent.GetComponentsInChildren<MeshRenderer>().All(r => r.Enabled));
    }

    [Fact]
    public void Chairs_and_desks_behind_the_player_stay_below_the_camera_and_the_start_shows_the_figure()
    {
        var (run, player) = School();
        using var _ = run;
        var (start, yaw) = SchoolBuilder.Starts[SchoolBuilder.DefaultStart];

        // As the school opens: the aisle is narrow and the wall close behind, yet the figure is drawn.
        Place(run, player, start, yaw);
        Assert.False(player.IsFigureHidden, $"hidden at the start with the camera {Gap(player)} m off");
        // With room to spare: the head sways as the figure breathes, and once hidden it shows only well clear.
        Assert.True(Gap(player) > 0.8f, $"the camera is only {Gap(player)} m off the head at the start");

        // Facing the back wall (east), the rows of chairs and desks lie behind: the camera passes over them to its full
        // distance.
        const float FacingBackWall = 90;
        var behind = Vector3.Transform(-Vector3.UnitZ, Rotation3.Yaw(FacingBackWall));
        Assert.True(Wall(start, behind) < 1, "a chair stands right behind the player");
        Place(run, player, start, FacingBackWall);
        run.Seconds(1);
        Assert.True(Gap(player) > 3.5f, $"the furniture pulled the camera in to {Gap(player)} m");
    }
}
