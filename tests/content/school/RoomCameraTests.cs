using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class RoomCameraTests
{
    /// <summary>The first-run room's inner faces, in metres from its middle: 10 m by 8 m, and open above.</summary>
    const float HalfWidth = 5, HalfDepth = 4;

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
}
