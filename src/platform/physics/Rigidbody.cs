using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zandrovix.Platform;

/// <summary>
/// Makes its object a moving body: the colliders on it and on its children form one shape that gravity, forces and
/// knocks move. Added to static scenery at run time, the scenery comes loose; removed, the object is scenery again where
/// it lies. The body's pose is written to the transform in world space after each step and blended for drawing.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    float drag = 0.1f;
    float angularDrag = 0.25f;
    bool useGravity = true;
    bool isKinematic;
    bool freezeRotation;
    Vector3 velocity;
    Vector3 angularVelocity;
    PhysicsWorld? world;

    internal JBody? Body;
    internal readonly List<Collider> Colliders = [];

    /// <summary>The centre of mass relative to the transform's origin, along the transform's axes, in metres.</summary>
    internal Vector3 CenterOfMass;
    internal bool ShapesChanged;
    internal bool Moved;
    internal bool InMotionList;
    internal long LastAwakeStep;

    /// <summary>The pose last written to the transform: a transform that differs from it was moved by the game.</summary>
    internal Vector3 WrittenPosition;
    internal Quaternion WrittenRotation = Quaternion.Identity;

    /// <summary>The transform's pose after the previous step and after the latest one, blended for drawing.</summary>
    internal Vector3 PreviousPosition, CurrentPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;

    /// <summary>Velocity changes waiting for the next step, in metres per second and radians per second.</summary>
    internal Vector3 PendingVelocity, PendingAngularVelocity;
    internal bool HasPending;

    /// <summary>A kinematic body's goal for the next step: it travels there rather than jumping, pushing what is in the way.
    /// </summary>
    internal Vector3 TargetPosition;
    internal Quaternion TargetRotation = Quaternion.Identity;
    internal bool HasTarget;

    /// <summary>A kinematic body moved by calls rather than by its transform is read back like a dynamic one.</summary>
    internal bool MovedByCalls;

    internal readonly Action OnTransformMoved;

    public Rigidbody() => OnTransformMoved = () => world?.BodyMoved(this);

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, MinimumMass);
            if (Body is not null)
                ShapesChanged = true;
            world?.MarkBody(this);
        }
    }

    /// <summary>How quickly the body loses speed through the air, per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            ApplySettings();
        }
    }

    /// <summary>How quickly the body loses spin, per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            ApplySettings();
        }
    }

    /// <summary>
    /// Moved by its transform or by <see cref="MovePosition"/> and <see cref="MoveRotation"/>; it pushes and is never pushed.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            ApplySettings();
        }
    }

    /// <summary>Forces and knocks never turn the body; characters stand upright and turn only when told.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            ApplySettings();
        }
    }

    /// <summary>Metres per second in world space.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? velocity : (Vector3)Body.Velocity;
        set
        {
            velocity = value;
            if (Body is not null)
                Body.Velocity = value;
        }
    }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : (Vector3)Body.AngularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is not null)
                Body.AngularVelocity = value;
        }
    }

    /// <summary>Where the transform's origin is in the simulation, ahead of the blended pose that is drawn.</summary>
    public Vector3 Position
    {
        get
        {
            world?.SyncMoved();
            return Body is null ? Transform.Position : BodyOrigin(Body);
        }
    }

    public Quaternion Rotation => Body is null ? Transform.Rotation : (Quaternion)Body.Orientation;

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            world?.SyncMoved();
            return Body is null ? Transform.Position : (Vector3)Body.Position;
        }
    }

    /// <summary>Resting bodies sleep and cost nothing until something touches them or their support goes.</summary>
    public bool IsSleeping => Body is { IsActive: false };

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Pushes the body at its centre of mass; a plain force acts for the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddPending(ref PendingVelocity, mode switch
        {
            ForceMode.Force => force * StepSeconds / mass,
            ForceMode.Acceleration => force * StepSeconds,
            ForceMode.Impulse => force / mass,
            _ => force,
        });

    /// <summary>Turns the body about a world axis; the size is in newton metres for <see cref="ForceMode.Force"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (freezeRotation || Body is null)
            return;
        var change = mode switch
        {
            ForceMode.Force => torque * StepSeconds,
            ForceMode.Impulse => torque,
            ForceMode.Acceleration => torque * StepSeconds,
            _ => torque,
        };
        if (mode is ForceMode.Force or ForceMode.Impulse)
        {
            JVector scaled = change;
            change = JVector.Transform(scaled, Body.Data.InverseInertiaWorld);
        }
        AddPending(ref PendingAngularVelocity, change);
    }

    /// <summary>
    /// A blast at <paramref name="position"/>: the push falls off linearly to nothing at <paramref name="radius"/>
    /// (measured to the nearest point of the body), and points from a spot <paramref name="upwardsModifier"/> metres
    /// below the blast towards the body's centre of mass, so that a positive modifier throws things up.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        var centre = WorldCenterOfMass;
        var nearest = NearestPoint(position);
        var distance = Vector3.Distance(nearest, position);
        if (radius > 0 && distance > radius)
            return;
        var falloff = radius > 0 ? 1f - distance / radius : 1f;
        var direction = centre - (position - Vector3.UnitY * upwardsModifier);
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>A kinematic body travels to <paramref name="position"/> in the next step; any other body jumps there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body is null || !isKinematic)
        {
            Transform.Position = position;
            return;
        }
        if (!HasTarget)
            TargetRotation = Rotation;
        TargetPosition = position;
        HasTarget = MovedByCalls = true;
        world?.QueueTarget(this);
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (Body is null || !isKinematic)
        {
            Transform.Rotation = rotation;
            return;
        }
        if (!HasTarget)
            TargetPosition = Position;
        TargetRotation = Quaternion.Normalize(rotation);
        HasTarget = MovedByCalls = true;
        world?.QueueTarget(this);
    }

    protected internal override void OnEnable()
    {
        world = App.Physics;
        world.Attach(this);
    }

    protected internal override void OnDisable() => world?.Detach(this);

    internal Vector3 BodyOrigin(JBody body) =>
        (Vector3)body.Position - Vector3.Transform(CenterOfMass, (Quaternion)body.Orientation);

    /// <summary>Copies the settings onto the solver body; called on attach and whenever one changes.</summary>
    internal void ApplySettings()
    {
        if (Body is null)
            return;
        var motion = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != motion)
            Body.MotionType = motion;
        Body.AffectedByGravity = useGravity;
        Body.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        Body.Damping = (PerStep(drag), PerStep(angularDrag));
    }

    /// <summary>Hands over the velocity held while the body was off, once a solver body exists.</summary>
    internal void RestoreVelocity(JBody body)
    {
        if (velocity != Vector3.Zero)
            body.Velocity = velocity;
        if (angularVelocity != Vector3.Zero && !freezeRotation)
            body.AngularVelocity = angularVelocity;
    }

    /// <summary>Keeps the last velocity when the body goes, so that turning it on again carries on the motion.</summary>
    internal void RememberVelocity(JBody body)
    {
        velocity = body.Velocity;
        angularVelocity = body.AngularVelocity;
    }

    void AddPending(ref Vector3 pending, Vector3 change)
    {
        if (isKinematic)
            return;
        pending += change;
        if (!HasPending)
        {
            HasPending = true;
            world?.QueuePending(this);
        }
    }

    Vector3 NearestPoint(Vector3 point)
    {
        world?.SyncMoved();
        var best = WorldCenterOfMass;
        var bestDistance = float.MaxValue;
        foreach (var collider in Colliders)
        {
            if (collider.Shape is null)
                continue;
            var candidate = collider.Bounds.ClosestPoint(point);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance < bestDistance)
                (best, bestDistance) = (candidate, distance);
        }
        return best;
    }

    static float StepSeconds => App.CurrentOrNull?.Clock.FixedDeltaTime ?? GameClock.PhysicsStep;

    /// <summary>A loss per second as the fraction lost in one 50 Hz step.</summary>
    static float PerStep(float perSecond)
    {
        var loss = perSecond * GameClock.PhysicsStep;
        return Math.Clamp(loss / (1f + loss), 0f, 1f);
    }

    const float MinimumMass = 1e-4f;
}
