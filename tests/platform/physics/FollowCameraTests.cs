/*
 * Checks where FollowCamera places the camera, in the open and with boxes in its way. Each test
 * calls Rig for a player and a camera that circles a pivot 1.5 above the player's position, then
 * adds boxes, lets frames pass and reads the result. With the yaw untouched the camera stands on
 * the negative z side, so the boxes go there. Single steps show the immediate response, and
 * two-second runs the settled one.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Physics;

public class FollowCameraTests
{
    const int PlayerLayer = 1;

    static (GameObject Player, FollowCamera Camera) Rig(TestRun run)
    {
        var player = new GameObject("player") { Layer = PlayerLayer };
        player.AddComponent<CapsuleCollider>(c => { c.Center = new Vector3(0, 0.8f, 0); c.Height = 1.6f; });
        run.Spawn(player);
        var camera = new GameObject("camera");
        var follow = camera.AddComponent<FollowCamera>(f =>
        {
            f.Target = player.Transform;
            f.TargetOffset = new Vector3(0, 1.5f, 0);
            f.Distance = 5;
            f.Pitch = 10;
            // The capsule reaches up to 1.6 and so encloses the pivot at 1.5. Leaving out its
            // layer keeps the player from counting as a wall.
            f.WallLayers = LayerMask.AllBut(PlayerLayer);
        });
        run.Spawn(camera);
        return (player, follow);
    }

    [Fact]
    public void Without_walls_the_camera_settles_behind_and_above_the_target_looking_at_it()
    {
        using var run = new TestRun();
        var (player, follow) = Rig(run);
        follow.Yaw = 90;
        run.Seconds(2);

        var eye = follow.Transform.Position;
        var pivot = player.Transform.Position + follow.TargetOffset;
        Assert.Equal(5, Vector3.Distance(eye, pivot), 0.05f);
        // Yaw 90 looks along +x, which puts the camera at negative x: about 4.9 back and 0.9 up
        // for distance 5 and pitch 10.
        Assert.True(eye.X < -4 && eye.Y > pivot.Y, $"camera at {eye}");
        Assert.True(Vector3.Dot(follow.Transform.Forward, Vector3.Normalize(pivot - eye)) > 0.999f);
    }

    [Fact]
    public void A_wall_behind_the_player_pulls_the_camera_in_on_the_player_side_and_it_eases_back_out_when_gone()
    {
        using var run = new TestRun();
        var (_, follow) = Rig(run);
        run.Seconds(0.5f);
        var wall = new GameObject("wall");
        wall.Transform.Position = new Vector3(0, 2, -2);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 6, 0.2f));
        run.Spawn(wall);

        run.Step();
        // The wall's near face is at -1.9, and the camera must be at least 0.2 in front of it
        // after just one frame.
        Assert.InRange(follow.Transform.Position.Z, -1.9f + 0.2f, 0f);

        wall.Destroy();
        run.Step();
        var justAfter = follow.Transform.Position.Z;
        run.Seconds(2);
        Assert.True(justAfter > -4.5f, "the camera eases out rather than jumping");
        Assert.True(follow.Transform.Position.Z < -4.8f);
    }

    [Fact]
    public void Backed_against_a_wall_the_camera_leaves_the_head_it_is_inside_undrawn_and_shows_it_again_once_clear()
    {
        using var run = new TestRun();
        var (_, follow) = Rig(run);
        var body = new GameObject("body");
        // The height goes into the mesh while the parts' transforms all coincide, so head and feet
        // can be told apart only by their geometry.
        MeshRenderer Part(string name, float y, bool shadowOnly = false) =>
            body.AddChild(name).AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = new MeshBuilder().Box(new Vector3(0, y, 0), new Vector3(0.5f, 0.5f, 0.5f)).Build(name);
                r.ShadowOnly = shadowOnly;
            });
        var head = Part("head", 1.5f);
        var feet = Part("feet", 0.1f);
        var standIn = Part("shadow", 0.8f, shadowOnly: true);
        run.Spawn(body);
        follow.Body = body;
        run.Seconds(0.5f);
        Assert.False(head.ShadowOnly);

        var wall = new GameObject("wall");
        // The near face is at -0.35, which leaves the camera so little room that it ends up within
        // the head's box.
        wall.Transform.Position = new Vector3(0, 2, -0.45f);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 6, 0.2f));
        run.Spawn(wall);
        run.Step();
        Assert.Equal((true, false, true), (head.ShadowOnly, feet.ShadowOnly, standIn.ShadowOnly));

        wall.Destroy();
        run.Seconds(2);
        Assert.Equal((false, false, true), (head.ShadowOnly, feet.ShadowOnly, standIn.ShadowOnly));
    }

    /// <summary>
    /// What the target sees past lets the lens through it, but the lens never comes to rest inside it: a box it would
    /// land in stops it at the box's near side, and a box wholly passed leaves it free.
    /// </summary>
    [Theory]
    [InlineData(-5.0f, -4.25f)] // the lens would land in the box: it stops a lens's radius short of the near side
    [InlineData(-3.0f, -5.0f)]  // the box lies wholly between: looked past
    public void The_lens_looks_past_what_the_target_sees_past_but_never_rests_inside_it(float boxZ, float lensZ)
    {
        using var run = new TestRun();
        var (_, follow) = Rig(run);
        // A level camera stays at the pivot's height, so its z alone gives its distance.
        follow.Pitch = 0;
        var box = new GameObject("cabinet");
        box.Transform.Position = new Vector3(0, 1.5f, boxZ);
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 3, 1));
        run.Spawn(box);
        follow.SeesPast = c => c.GameObject == box;
        run.Seconds(2);

        // A box at -5 spans -5.5 to -4.5 and holds the wished place, so the lens stops 0.25 before
        // -4.5. One at -3 ends at -3.5, well clear of -5.
        Assert.Equal(lensZ, follow.Transform.Position.Z, 0.05f);
    }
}
