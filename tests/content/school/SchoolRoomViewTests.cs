/*
 * Checks two things that depend on where an eye stands in the school: the picture registered for
 * each room, and the fill light that changes between indoors and outdoors. Both tests install the
 * game data, build the school in their own run and step it before measuring. The first compares
 * camera positions with the plan's cells and casts rays; the second moves one eye about and reads
 * the ambient values of the app's graphics.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class SchoolRoomViewTests
{
    [Fact]
    public void Every_room_has_a_picture_whose_camera_is_in_that_room_with_a_clear_view_of_the_player()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        SchoolRoomViews.Register(run.App);
        SchoolBuilder.Build(run.Scene);
        run.Step(2);

        var rooms = SchoolRoomViews.Rooms.ToList();
        // Two pictures more than the plan lists rooms, so a room added to the plan must gain a
        // picture as well.
        Assert.Equal(SchoolPlan.Rooms.Count + 2, rooms.Count);
        foreach (var room in rooms)
        {
            Assert.Contains(SchoolRoomViews.Prefix + room.Name, run.App.Scenes.Names);
            var eye = SchoolRoomViews.EyeOf(room);
            // Floor keeps a point just outside the west or south edge out of the first cell: -0.1
            // becomes -1, where a bare cast would give 0.
            var cell = ((int)MathF.Floor((eye.X - SchoolPlan.West) / SchoolPlan.Cell),
                (int)MathF.Floor((eye.Z - SchoolPlan.South) / SchoolPlan.Cell));
            // A stairwell is open to the corridor, and its picture is taken from there.
            var seenFrom = SchoolPlan.RoomAt(room.Storey, cell.Item1, cell.Item2);
            Assert.True(seenFrom == room || (room.Kind == RoomKind.Stairs && seenFrom?.Kind == RoomKind.Corridor),
                $"the camera of {room.Name} is at {eye}");
            var chest = SchoolBuilder.StandingView(room).At + new Vector3(0, 1f, 0);
            var toward = chest - eye;
            // The ray ends at chest height where the player would stand, so things behind that
            // spot do not count as blocking.
            var blocked = run.App.Physics.Raycast(new Ray(eye, Vector3.Normalize(toward)), out var hit, toward.Length());
            Assert.False(blocked,
                $"in {room.Name} the view of the player is blocked by {(blocked ? hit.Collider.GameObject.Name : "")}");
        }
    }

    [Fact]
    public void Indoors_the_fill_light_turns_warm_and_bright_and_the_scene_gets_its_own_light_back_outside_and_after()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        var graphics = run.App.Graphics;
        // Read before the school is built, while the graphics still hold the scene's own light.
        var outside = (graphics.SkyAmbient, graphics.GroundAmbient, graphics.AmbientIntensity);
        SchoolBuilder.Build(run.Scene);
        var eye = run.Spawn(Staging.Eye(SchoolBuilder.Starts[SchoolBuilder.DefaultStart].At + new Vector3(0, 2, 0),
            new Vector3(8, 1, 17)));
        run.Step(2);
        // Exact equality after two frames: an eye that begins indoors gets the indoor light at
        // once, without easing.
        Assert.Equal((SchoolDaylight.IndoorFromAbove, SchoolDaylight.IndoorFromBelow, SchoolDaylight.IndoorAmbient),
            (graphics.SkyAmbient, graphics.GroundAmbient, graphics.AmbientIntensity));

        // Out through the front into the yard the light eases back to the sky's.
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, -6f);
        run.Step(1);
        // After one frame the light must have begun to drop but need not have arrived; two seconds
        // later it must equal the old values exactly.
        Assert.InRange(graphics.AmbientIntensity, outside.AmbientIntensity, SchoolDaylight.IndoorAmbient - 0.01f);
        run.Seconds(2f);
        Assert.Equal(outside, (graphics.SkyAmbient, graphics.GroundAmbient, graphics.AmbientIntensity));

        eye.Transform.LocalPosition = new Vector3(0, 5.6f, 16f);
        run.Seconds(2f);
        Assert.Equal(SchoolDaylight.IndoorAmbient, graphics.AmbientIntensity, 0.001f);
        // The eye is still indoors when the empty scene replaces the school, so the light must be
        // given back by the change of scene, not by walking out.
        run.App.Scenes.Register("Bare", _ => { });
        run.App.Scenes.LoadNow("Bare");
        run.Step(2);
        Assert.Equal(outside, (graphics.SkyAmbient, graphics.GroundAmbient, graphics.AmbientIntensity));
    }
}
