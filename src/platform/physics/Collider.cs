using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zandrovix.Platform;

/// <summary>
/// A shape on an object that bodies bump into, or that reports what passes through it when a trigger. Without a
/// <see cref="Rigidbody"/> on the object or above it, a collider is static scenery: it costs nothing until something
/// touches it, and moving its transform moves it.
/// </summary>
public abstract class Collider : Component
{
    static int lastId;

    bool isTrigger;
    Vector3 center;
    PhysicsWorld? world;

    internal readonly int Id = Interlocked.Increment(ref lastId);

    /// <summary>The solver body that carries <see cref="Shape"/>: its own (scenery and triggers) or its rigidbody's.</summary>
    internal JBody? Body;
    internal RigidBodyShape? Shape;
    internal bool OwnsBody;
    internal bool Moved;
    internal bool Listening;

    /// <summary>Where the shape sat relative to its rigidbody when it was last built, to notice animated parts.</summary>
    internal Vector3 RelativePosition;
    internal Quaternion RelativeRotation = Quaternion.Identity;

    /// <summary>Live contacts and trigger overlaps, so that switching off can skip the search when there are none.</summary>
    internal int Touches;

    /// <summary>The trigger overlaps this collider takes part in, on either side; made on the first.</summary>
    internal List<PhysicsWorld.Overlap>? Overlaps;

    /// <summary>The physics step that last tested this collider's overlaps.</summary>
    internal long TestedStep;

    /// <summary>A trigger's transform version when it last asked about its whole box; none until it has.</summary>
    internal uint? QueriedVersion;

    internal readonly Action OnTransformMoved;

    protected Collider() => OnTransformMoved = () => world?.ColliderMoved(this);

    /// <summary>A trigger reports what enters, stays in and leaves it, and nothing bounces off it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Rebuild();
        }
    }

    /// <summary>Grip and bounce; read when two surfaces first touch.</summary>
    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    /// <summary>The body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The world-space box around the shape as the solver last placed it; a point at the object while off.</summary>
    public Bounds Bounds
    {
        get
        {
            world?.SyncMoved();
            if (Shape is null)
                return new Bounds(Transform.Position, Transform.Position);
            var box = Shape.WorldBoundingBox;
            return new Bounds(box.Min, box.Max);
        }
    }

    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>The solver shape at its size in the world, centred on the origin of its own frame.</summary>
    internal abstract RigidBodyShape MakeShape(Vector3 scale);

    /// <summary>Turns the solver shape's own axes onto the collider's, for shapes whose axis can be chosen.</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Cubic metres at the given scale; several colliders on one body weigh in by it.</summary>
    internal abstract float Volume(Vector3 scale);

    protected internal override void OnEnable()
    {
        world = App.Physics;
        world.Attach(this);
    }

    protected internal override void OnDisable() => world?.Detach(this);

    /// <summary>A changed size or kind builds the shape again; what it overlaps carries on without a new enter.</summary>
    protected void Rebuild()
    {
        if (world is not null && Listening)
            world.Rebuild(this);
    }
}

/// <summary>
/// Two colliders touching, seen from <see cref="Own"/>: where, the surface normal of <see cref="Other"/> pointing
/// towards <see cref="Own"/>, and the velocity of <see cref="Own"/> relative to <see cref="Other"/>.
/// </summary>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
