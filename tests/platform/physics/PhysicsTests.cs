/*
 * Checks how bodies fall, rest, sleep, wake, collide and answer forces, and how colliders change
 * between static scenery and moving bodies. It also holds the Recorder, Box and Floor helpers that
 * the class's other parts build on. A test spawns its scene into its own TestRun, lets it settle
 * by steps or seconds, disturbs it and compares positions, velocities or counts. With the floor's
 * top at 0, a unit box at rest has its centre at 0.5, which many expected values come from.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Physics;

public partial class PhysicsTests
{
    /// <summary>Writes down every contact and trigger report its object receives.</summary>
    sealed class Recorder : Component
    {
        public readonly List<string> Lines = [];
        /// <summary>
        /// Steps counts physics steps and Stays counts trigger stays, so a test can compare the two
        /// without knowing how many physics steps a frame brings.
        /// </summary>
        public int Stays, Steps;

        protected override void OnPhysicsStep() => Steps++;

        protected override void OnContactEnter(Contact contact) => Lines.Add($"contact+{contact.Other.Name}");
        protected override void OnContactExit(Contact contact) => Lines.Add($"contact-{contact.Other.Name}");
        protected override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Name}");
        protected override void OnTriggerStay(Collider other) => Stays++;
        protected override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Name}");
    }

    /// <summary>
    /// Builds the object fully before spawning it. Without loose it gets no Rigidbody and counts as
    /// static scenery; with it, it falls and can be pushed. The position is the box's centre, and a
    /// null size means a unit cube.
    /// </summary>
    static GameObject Box(TestRun run, string name, Vector3 position, Vector3? size = null, bool loose = false, int layer = 0)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(c => c.Size = size ?? Vector3.One);
        if (loose)
            box.AddComponent<Rigidbody>();
        return run.Spawn(box);
    }

    /// <summary>
    /// One unit thick and centred at -0.5, so its top is exactly 0. It reaches 20 out from the
    /// origin in X and Z.
    /// </summary>
    static GameObject Floor(TestRun run) => Box(run, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    [Fact]
    public void A_box_falls_onto_static_ground_rests_there_and_goes_to_sleep()
    {
        using var run = new TestRun();
        Floor(run);
        var box = Box(run, "box", new Vector3(0, 5, 0), loose: true);

        run.Seconds(0.5f);
        // By now the box must have started falling, but may not have sunk into the floor.
        Assert.InRange(box.Transform.Position.Y, 0.5f, 4.5f);

        run.Seconds(3);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Equal(0, run.App.Physics.AwakeBodies);
    }

    [Fact]
    public void One_box_of_a_static_stack_comes_loose_and_is_knocked_away_while_the_rest_stay_put()
    {
        using var run = new TestRun();
        Floor(run);
        // The centres are 0.5, 1.5, 2.5 and 3.5, so the boxes touch without overlapping.
        var stack = Enumerable.Range(0, 4).Select(i => Box(run, $"box{i}", new Vector3(0, 0.5f + i, 0))).ToArray();
        run.Step();
        Assert.Equal(5, run.App.Physics.StaticColliders);

        // Giving a spawned static box a Rigidbody turns it into a moving body, so the static count
        // drops from 5, floor included, to 4. VelocityChange sets it off at 6 whatever its mass.
        var loose = stack[3].AddComponent<Rigidbody>(b => b.Mass = 3);
        loose.AddForce(new Vector3(6, 0, 0), ForceMode.VelocityChange);
        run.Seconds(2);

        Assert.Equal(4, run.App.Physics.StaticColliders);
        Assert.True(stack[3].Transform.Position.X > 2f, $"loose box at {stack[3].Transform.Position}");
        // The comparison is exact: static boxes may not shift at all, even when the one above
        // slides off.
        for (var i = 0; i < 3; i++)
            Assert.Equal(new Vector3(0, 0.5f + i, 0), stack[i].Transform.Position);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("switched off")]
    [InlineData("moved away")]
    [InlineData("collider removed")]
    public void A_sleeping_box_falls_when_its_support_goes(string how)
    {
        using var run = new TestRun();
        Floor(run);
        // The support hangs in the air from Y 2 to 3, so the box sleeps at 3.5 with nothing but
        // this collider under it.
        var support = Box(run, "support", new Vector3(0, 2.5f, 0));
        var box = Box(run, "box", new Vector3(0, 3.5f, 0), loose: true);
        run.Seconds(3);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);

        // Each way of losing the support must wake the sleeper; a body left asleep would stay
        // hanging at 3.5 and never reach the floor at 0.5.
        switch (how)
        {
            case "destroyed": support.Destroy(); break;
            case "switched off": support.SetActive(false); break;
            case "moved away": support.Transform.Position = new Vector3(10, 2.5f, 0); break;
            default: support.RemoveComponent(support.GetComponent<BoxCollider>()!); break;
        }
        run.Seconds(2);

        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Contacts_reach_both_objects_when_they_begin_and_when_the_body_leaves()
    {
        using var run = new TestRun();
        var floor = Floor(run);
        var floorLog = floor.AddComponent<Recorder>();
        var box = Box(run, "box", new Vector3(0, 2, 0), loose: true);
        var boxLog = box.AddComponent<Recorder>();

        run.Seconds(1.5f);
        // The box has been lying there for many steps, yet the contact is logged once on each
        // side, when it begins.
        Assert.Equal(["contact+box"], floorLog.Lines);
        Assert.Equal(["contact+floor"], boxLog.Lines);

        // Throws the box upwards so that it parts from the floor and ends the contact.
        box.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 15, 0);
        run.Seconds(0.3f);
        Assert.Equal(["contact+box", "contact-box"], floorLog.Lines);
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_pass_through()
    {
        using var run = new TestRun();
        const int ghosts = 5;
        // The pair is set as (0, 5) and read back below as (5, 0), so the rule must hold in either
        // order.
        run.App.Physics.IgnoreLayerCollision(0, ghosts);
        Floor(run);
        var ghost = Box(run, "ghost", new Vector3(0, 2, 0), loose: true, layer: ghosts);
        // The control case: same height and same floor, but on layer 0, so it must land while the
        // ghost falls through.
        var solid = Box(run, "solid", new Vector3(3, 2, 0), loose: true);

        run.Seconds(1.5f);
        // The floor's underside is at -1, so a centre below -2 means the ghost has passed right
        // through.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 0.05f);
        Assert.True(run.App.Physics.GetIgnoreLayerCollision(ghosts, 0));
    }

    [Fact]
    public void An_explosion_pushes_near_bodies_harder_than_far_ones_and_leaves_those_beyond_its_radius()
    {
        using var run = new TestRun();
        // Without gravity, the velocities checked below come from the explosion alone.
        run.App.Physics.Gravity = Vector3.Zero;
        var near = Box(run, "near", new Vector3(1, 0, 0), loose: true).GetComponent<Rigidbody>()!;
        var far = Box(run, "far", new Vector3(-2.5f, 0, 0), loose: true).GetComponent<Rigidbody>()!;
        // The bodies stand 1, 2.5 and 6 from the blast, whose radius is 3, so this one must keep a
        // velocity of exactly zero.
        var beyond = Box(run, "beyond", new Vector3(0, 0, 6), loose: true).GetComponent<Rigidbody>()!;
        run.Step();

        foreach (var body in new[] { near, far, beyond })
            body.AddExplosionForce(15, Vector3.Zero, 3, 0, ForceMode.Impulse);
        run.Step(2);

        Assert.True(near.Velocity.X > 0 && far.Velocity.X < 0);
        Assert.True(near.Velocity.Length() > 2 * far.Velocity.Length(), $"{near.Velocity} vs {far.Velocity}");
        Assert.Equal(Vector3.Zero, beyond.Velocity);
    }

    [Fact]
    public void A_plain_force_acts_for_one_step_and_a_frozen_body_never_turns()
    {
        using var run = new TestRun();
        run.App.Physics.Gravity = Vector3.Zero;
        var body = Box(run, "body", Vector3.Zero, loose: true).GetComponent<Rigidbody>()!;
        body.Mass = 2;
        // Drag would eat into the speed over the ten steps and spoil the exact figure expected
        // below.
        body.Drag = 0;
        body.FreezeRotation = true;
        run.Step();

        // With no mode given, the force acts for a single step: 100 / 2 times the step length. If
        // it lasted through all ten steps, the speed would be ten times that.
        body.AddForce(new Vector3(100, 0, 0));
        // A turning impulse that would spin a free body; the rotation must stay exactly identity.
        body.AddTorque(new Vector3(0, 50, 0), ForceMode.Impulse);
        run.Step(10);

        Assert.Equal(100 * GameClock.PhysicsStep / 2, body.Velocity.X, 0.01f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void Removing_a_rigidbody_leaves_static_scenery_where_the_body_came_to_rest()
    {
        using var run = new TestRun();
        Floor(run);
        var box = Box(run, "box", new Vector3(2, 3, 0), loose: true);
        run.Seconds(2);

        box.RemoveComponent(box.GetComponent<Rigidbody>()!);

        // Floor and box make 2, counted straight after the removal with no step between.
        Assert.Equal(2, run.App.Physics.StaticColliders);
        Assert.True(run.App.Physics.Raycast(new Ray(new Vector3(2, 5, 0), -Vector3.UnitY), 10, LayerMask.All, out var hit));
        Assert.Equal("box", hit.Collider.Name);
        // The ray starts at Y 5 and the resting box's top is at 1, so it travels 4. A collider
        // left at the spawn height of 3 would be hit after 1.5.
        Assert.Equal(4f, hit.Distance, 0.05f);
    }

    [Fact]
    public void Colliders_on_children_form_one_body_that_turns_about_their_common_centre()
    {
        using var run = new TestRun();
        run.App.Physics.Gravity = Vector3.Zero;
        // The desk has the Rigidbody but no collider; its only shape is the child's, one unit up,
        // so the centre of mass lies at Y 1 and not at the desk's own origin.
        var desk = new GameObject("desk");
        var top = desk.AddChild("top");
        top.Transform.LocalPosition = new Vector3(0, 1, 0);
        top.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 0.1f, 1));
        var body = desk.AddComponent<Rigidbody>();
        run.Spawn(desk);
        run.Step();

        Assert.Equal(new Vector3(0, 1, 0), body.WorldCenterOfMass);
        // Half a turn in one second. Turning about the common centre leaves the top at Y 1, while
        // turning about the desk's origin would carry it to -1.
        body.AngularVelocity = new Vector3(0, 0, MathF.PI);
        run.Seconds(1);

        Assert.Equal(new Vector3(0, 1, 0), top.Transform.Position, new VectorComparer(0.05f));
        Assert.True(run.App.Physics.Raycast(new Ray(new Vector3(0, 3, 0), -Vector3.UnitY), 5, LayerMask.All, out var hit));
        // The hit names the child's collider but the parent's body.
        Assert.Equal(top.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(body, hit.Rigidbody);
    }

    sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Accepts vectors up to the tolerance apart, while the constant hash keeps nearly equal
        /// ones from being told apart before this runs.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 value) => 0;
    }

    [Fact]
    public void A_character_pressed_against_a_wall_slides_down_it_instead_of_hanging_there()
    {
        using var run = new TestRun();
        Floor(run);
        // The wall's near face is at x 0.5, and it stands from the floor to Y 6, above the
        // character's start at 4.
        Box(run, "wall", new Vector3(1, 3, 0), new Vector3(1, 6, 6));
        var character = new GameObject("character");
        character.Transform.Position = new Vector3(0, 4, 0);
        // Even with grippy material, a wall hardly grips.
        character.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0, 0.8f, 0);
            c.Material = PhysicsMaterial.Rubber;
        });
        var body = character.AddComponent<Rigidbody>(b => b.FreezeRotation = true);
        run.Spawn(character);

        for (var frame = 0; frame < 60; frame++)
        {
            // Only X is rewritten, so the fall speed gathered in Y survives from frame to frame
            // while the body keeps pushing into the wall.
            body.Velocity = body.Velocity with { X = 4 };
            run.Step();
        }

        // The capsule's centre is raised 0.8 above the object, so the position marks its lower
        // end, and under 0.2 means it has come down to the floor.
        Assert.True(character.Transform.Position.Y < 0.2f, $"character at {character.Transform.Position}");
        Assert.Equal(Quaternion.Identity, character.Transform.Rotation);
    }

    /// <summary>Moves its object from a frame hook, as game code does when it sends a body home.</summary>
    sealed class Mover : Component
    {
        /// <summary>
        /// A pending move; null means there is none. OnFrame carries it out once and clears it.
        /// </summary>
        public Vector3? To;

        protected override void OnFrame()
        {
            if (To is { } to)
            {
                Transform.Position = to;
                // Clears the speed too, or the body would carry its old motion on from the new
                // place.
                GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
            }
            To = null;
        }
    }

    /// <summary>
    /// Frames outnumber physics steps, so a move can land in a frame without a step: the blended pose written in that
    /// frame must not undo it. The body also carries a held trigger that was switched on and off, as a swung weapon is.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_body_moved_twice_between_steps_ends_where_it_was_moved_last(int framesBetween)
    {
        using var run = new TestRun();
        Floor(run);
        var box = Box(run, "box", new Vector3(0, 0.5f, 0), loose: true);
        var mover = box.AddComponent<Mover>();
        box.GetComponent<Rigidbody>()!.FreezeRotation = true;
        var hand = box.AddChild("hand");
        hand.Transform.LocalPosition = new Vector3(0.6f, 0.2f, 0);
        var held = hand.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(0.2f, 0.5f, 0.2f);
        });
        run.Seconds(1);
        held.Enabled = true;
        run.Step(3);
        held.Enabled = false;
        // The first move is written from outside the frame, to a spot still on the floor, whose
        // edge is at -20.
        box.Transform.Position = new Vector3(0, 0.5f, -19);
        // With framesBetween at 1 this runs no frame, so the second move lands in the very next
        // one. Larger values shift it to other points between physics steps.
        run.Step(framesBetween - 1);
        mover.To = new Vector3(0, 0.5f, 4);
        run.Seconds(0.5f);
        // A stale pose written back would leave the box near -19 instead of 4.
        Assert.Equal(4, box.Transform.Position.Z, 0.05f);
    }
}
