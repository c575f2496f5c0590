using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class SchoolJourneyTests
{
    /// <summary>Close enough to a point of the route to make for the next one, across the ground, metres.</summary>
    const float Reached = 0.35f;

    /// <summary>The most any one leg of the walk may take; a body that stops making way is stuck.</summary>
    const float LegSeconds = 12f;

    /// <summary>
    /// From the default start at the back of Class 1-A: round the desks to the open door, east along the front corridor,
    /// into the east stairwell by the outer side of the flight, behind its foot, up to the upper corridor, west along it
    /// and through the open door of Class 2-D to its middle.
    /// </summary>
    static readonly (string Where, float X, float Z, int Storey)[] Route =
    [
        ("the back aisle by the corridor wall", 13.95f, 20.35f, 0),
        ("the side aisle at the door", 8.5f, 20.35f, 0),
        ("the ground corridor", 8.5f, 22.4f, 0),
        ("the ground corridor by the stairs", 26.0f, 22.4f, 0),
        ("the outer side of the flight", 26.0f, 29.45f, 0),
        ("behind the flight's foot", 23.0f, 29.45f, 0),
        ("the top of the flight", 23.0f, 23.6f, 1),
        ("the upper corridor at Class 2-D's door", 8.5f, 22.4f, 1),
        ("Class 2-D", 8.5f, 17.0f, 1),
    ];

    [Fact]
    public void A_player_walks_from_the_start_through_both_storeys_by_the_stick_alone()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        GameScene.Build(run.Scene);
        run.Seconds(1f);
        var player = Player.Data!;
        var pad = InputControllManager.Instance;

        foreach (var (where, x, z, storey) in Route)
        {
            var goal = new Vector3(x, 0, z);
            var left = LegSeconds;
            while (Across(player.Transform.Position, goal) > Reached)
            {
                Assert.True(left > 0, $"stuck on the way to {where}: the player is at {player.Transform.Position}");
                var to = goal - player.Transform.Position;
                var yaw = MathF.Atan2(to.X, to.Z) * 180 / MathF.PI;
                // The stick is read against the camera's heading: up walks the way the camera looks.
                var angle = (90 + player.cameraRotate.Y - yaw) * MathF.PI / 180;
                pad.SetInputStick(InputKind.StickL, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                run.Step();
                left -= TestRun.Frame;
            }
            var floor = storey * SchoolPlan.StoreyHeight;
            Assert.True(MathF.Abs(player.Transform.Position.Y - floor) < 0.3f,
                $"at {where} the player is at {player.Transform.Position}, not on the floor at {floor} m");
        }
        run.Seconds(0.5f);
        Assert.Equal("room_class_2_d", RoomInfoData.Instance.Current?.roomKey);
    }

    /// <summary>Every storey lies inside room zones; a warp bomb must not take one of them for what it landed on.</summary>
    [Fact]
    public void A_warp_bomb_thrown_inside_a_classroom_takes_the_player_where_it_lands()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        GameScene.Build(run.Scene);
        run.Seconds(1f);
        var player = Player.Data!;
        Assert.NotNull(RoomInfoData.Instance.Current);
        var data = PlayerData.Instance;
        data.AddItem("bomb_warp", 1);
        data.Equip("bomb_warp");
        var start = player.Transform.Position;

        run.Press(Key.F);
        run.Step(5);
        Assert.True(Across(start, player.Transform.Position) < 0.05f, "the bomb is still in the air");
        run.Seconds(4);

        var warp = Across(start, player.Transform.Position);
        Assert.True(warp > 1f, $"the player went {warp} m: the bomb warps where it comes down");
    }

    static float Across(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
