using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class RoomCameraTests
{
    /// <summary>The first-run room's inner faces, in metres from its middle: 10 m by 8 m, and open above.</summary>
    const float HalfWidth = 5, HalfDepth = 4;

    /// <summary>The same for the small rooms, 8 m by 6 m.</summary>
    const float SmallHalfWidth = 4, SmallHalfDepth = 3;

    /// <summary>
    /// Backed into the first-run room's walls and corners, in front of the tall trophy case, under a window and by the
    /// screened present, and turned all round from looking up to looking down, the camera stays inside the room and
    /// never inside anything in it. The room has no ceiling: looking down from high up, the lens may rise above
    /// the walls, but not beyond them.
    /// </summary>
    [Theory]
    [InlineData(0, -3.15f)]    // the tall trophy case against the near wall
    [InlineData(-1.5f, -3.65f)] // under a window of the near wall
    [InlineData(4.65f, -1.6f)]  // beside the screen that hides the present
    [InlineData(-4.65f, -2.9f)] // by the bin in a corner
    [InlineData(0, 3.65f)]      // the far wall, all windows
    [InlineData(4.65f, 0)]
    [InlineData(-4.65f, 2.9f)]
    public void Backed_into_a_wall_and_turned_all_round_the_camera_stays_inside_the_room_and_out_of_its_things(float x,
        float z)
    {
        using var run = new TestRun();
        Zandrovix.Desktop.Composition.Compose(run.App);
        run.App.Scenes.LoadNow(nameof(SceneName.SmallRoom));
        run.Seconds(1);
        var player = Player.Data!;
        var follow = player.virtualCamera!;
        var scenery = LayerMask.AllBut(Layers.Player, Layers.People, Layers.Debris);
        var inside = new List<Collider>();
        foreach (var pitch in (ReadOnlySpan<float>)[-60, 0, 15, 30])
            for (var yaw = 0f; yaw < 360; yaw += 30)
            {
                player.Transform.Position = new Vector3(x, 0, z);
                player.cameraRotate = new Vector3(pitch, yaw, 0);
                (follow.Pitch, follow.Yaw) = (pitch, yaw);
                run.Step(20);

                var lens = follow.Transform.Position;
                var where = $"backed to ({x}, {z}), pitch {pitch}, yaw {yaw}: the lens is at {lens}";
                Assert.True(MathF.Abs(lens.X) < HalfWidth && MathF.Abs(lens.Z) < HalfDepth && lens.Y > 0,
                    where);
                run.App.Physics.OverlapSphere(lens, 0.02f, scenery, inside);
                Assert.True(inside.Count == 0, $"{where}, inside {string.Join(", ", inside.Select(c => c.GameObject.Name))}");
            }
    }

    /// <summary>
    /// Each small room, backed into its four walls and turned all round: the lens stays within the walls and out of
    /// what stands in the room.
    /// </summary>
    [Fact]
    public void In_every_small_room_the_camera_stays_inside_backed_into_any_wall()
    {
        var (run, manager) = SmallRoomLayoutTests.OpenThePicker();
        using var _ = run;
        var scenery = LayerMask.AllBut(Layers.Player, Layers.People, Layers.Debris);
        var inside = new List<Collider>();
        var tried = 0;
        for (var room = 0; room < SmallRooms.All.Count; room++)
        {
            manager.Enter(room);
            run.Seconds(1);
            var player = Player.Data!;
            var follow = player.virtualCamera!;
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0, -2.7f), (0, 2.7f), (3.7f, 0), (-3.7f, 0)])
                foreach (var pitch in (ReadOnlySpan<float>)[-60, 15, 30])
                    for (var yaw = 0f; yaw < 360; yaw += 45)
                    {
                        player.Transform.Position = new Vector3(x, 0, z);
                        player.cameraRotate = new Vector3(pitch, yaw, 0);
                        (follow.Pitch, follow.Yaw) = (pitch, yaw);
                        run.Step(20);
                        // Set down in a cupboard, the player has no view to keep: only spots it can stand in count.
                        if (run.App.Physics.OverlapSphere(player.headPos!.Position, 0.05f, scenery, inside) > 0)
                            continue;
                        tried++;
                        var lens = follow.Transform.Position;
                        var at = player.Transform.Position;
                        var where = $"{SmallRooms.All[room].Key}, player at {at}, pitch {pitch}, yaw {yaw}: "
                            + $"the lens is at {lens}";
                        Assert.True(MathF.Abs(lens.X) < SmallHalfWidth && MathF.Abs(lens.Z) < SmallHalfDepth && lens.Y > 0,
                            where);
                        run.App.Physics.OverlapSphere(lens, 0.02f, scenery, inside);
                        Assert.True(inside.Count == 0,
                            $"{where}, inside {string.Join(", ", inside.Select(c => c.GameObject.Name))}");
                    }
            manager.BackSelect();
        }
        Assert.True(tried > SmallRooms.All.Count * 50, $"only {tried} views were free to look from");
    }
}
