using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;

namespace Zandrovix.Platform;

/// <summary>
/// The run's rigid-body world. It steps at 50 Hz, writes the poses of awake bodies back to their transforms and blends
/// them for drawing, reports contacts and triggers to components, and answers ray casts and overlaps. Static scenery
/// lives in it as sleeping shapes that cost nothing per step; moving one is noticed through its transform.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Metres per second squared: stronger than Earth's, so that jumps are snappy and still clear a locker.</summary>
    public static readonly Vector3 DefaultGravity = new(0, -25f, 0);

    /// <summary>The smallest extent a shape is built with, so a collider scaled to nothing stays a valid shape.</summary>
    internal const float MinimumExtent = 1e-3f;

    const int LayerCount = 32;

    readonly App app;
    readonly uint[] collidesWith = new uint[LayerCount];
    World? world;
    Vector3 gravity = DefaultGravity;
    long stepCount;

    internal PhysicsWorld(App app)
    {
        this.app = app;
        Array.Fill(collidesWith, uint.MaxValue);
    }

    /// <summary>The solver, made on first use so that runs without physics carry none.</summary>
    internal World Solver
    {
        get
        {
            if (world is null)
            {
                world = new World
                {
                    Gravity = gravity,
                    BroadPhaseFilter = new LayerFilter(this),
                    SolveMode = app.Options.RepeatablePhysics ? SolveMode.Deterministic : SolveMode.Regular,
                };
                world.DynamicTree.Filter = World.DefaultDynamicTreeFilter;
            }
            return world;
        }
    }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world is not null)
                world.Gravity = value;
        }
    }

    /// <summary>Bodies the last step moved, sleeping ones not counted.</summary>
    public int AwakeBodies => world?.RigidBodies.ActiveCount ?? 0;

    /// <summary>Solid colliders that are scenery: no rigidbody of their own or above them.</summary>
    public int StaticColliders { get; private set; }

    /// <summary>Rigidbodies that are switched on.</summary>
    public int Bodies { get; private set; }

    public int Triggers => triggers.Count;

    /// <summary>Milliseconds of the last step spent in the solver alone, and in the whole step with our bookkeeping.</summary>
    public double LastSolverMilliseconds { get; private set; }
    public double LastStepMilliseconds { get; private set; }

    /// <summary>Lets layers <paramref name="a"/> and <paramref name="b"/> pass through each other, or collide again.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            collidesWith[a] &= ~(1u << b);
            collidesWith[b] &= ~(1u << a);
        }
        else
        {
            collidesWith[a] |= 1u << b;
            collidesWith[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (collidesWith[a] & (1u << b)) == 0;
    }

    internal bool LayersCollide(int a, int b) => (collidesWith[a & (LayerCount - 1)] & (1u << b)) != 0;

    internal void Step(float seconds)
    {
        if (world is null || seconds <= 0)
            return;
        var started = Stopwatch.GetTimestamp();
        stepCount++;
        SyncMoved();
        ApplyPending(seconds);

        var solverStarted = Stopwatch.GetTimestamp();
        world.Step(seconds, multiThread: false);
        LastSolverMilliseconds = Stopwatch.GetElapsedTime(solverStarted).TotalMilliseconds;

        FinishTargets();
        ReadBack();
        SyncMoved();
        FindTriggerOverlaps();
        DispatchEvents();
        LastStepMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>Blends awake bodies between their last two steps, so motion is smooth at any frame rate.</summary>
    internal void Interpolate(float alpha)
    {
        writingPoses = true;
        try
        {
            foreach (var body in moving)
            {
                // The game moved this body since the last step: its own pose stands until the next step takes it up.
                if (body.Moved)
                    continue;
                WritePose(body, Vector3.Lerp(body.PreviousPosition, body.CurrentPosition, alpha),
                    Quaternion.Slerp(body.PreviousRotation, body.CurrentRotation, alpha));
            }
        }
        finally
        {
            writingPoses = false;
        }
    }

    public void Dispose()
    {
        world?.Dispose();
        world = null;
    }

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31");
    }

    /// <summary>Keeps triggers out of the solver and lets the layer matrix decide every other pair.</summary>
    sealed class LayerFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
        {
            if (a is not IColliderShape first || b is not IColliderShape second)
                return true;
            var (x, y) = (first.Owner, second.Owner);
            if (x.IsTrigger || y.IsTrigger)
                return false;
            return owner.LayersCollide(x.GameObject.Layer, y.GameObject.Layer);
        }
    }
}
