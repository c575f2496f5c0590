using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zandrovix.Platform;

/// <summary>Bodies and shapes: attaching colliders and rigidbodies, following moved transforms, reading poses back.</summary>
public sealed partial class PhysicsWorld
{
    readonly List<Collider> triggers = [];
    readonly List<Collider> movedColliders = [];

    /// <summary>Colliders moved or switched on since the last step, for the triggers that stand still to test.</summary>
    readonly List<Collider> movers = [];
    readonly List<Rigidbody> movedBodies = [];
    readonly List<Rigidbody> pending = [];
    readonly List<Rigidbody> moving = [];
    readonly List<Rigidbody> targets = [];
    readonly List<Collider> gathered = [];
    readonly Dictionary<ulong, Collider> byShape = [];
    bool writingPoses;

    // A pose change smaller than this is the float noise of writing a pose back, not a move by the game.
    const float MovedEpsilon = 1e-5f;
    const float TurnedEpsilonDegrees = 0.01f;

    internal void Attach(Collider collider)
    {
        if (collider.Listening)
            return;
        collider.Listening = true;
        collider.Transform.Moved += collider.OnTransformMoved;
        Place(collider);
    }

    internal void Detach(Collider collider, bool keepOverlaps = false)
    {
        if (!collider.Listening)
            return;
        collider.Listening = false;
        collider.Transform.Moved -= collider.OnTransformMoved;
        Unplace(collider, keepOverlaps);
    }

    /// <summary>A new size or kind: the old shape goes and a new one is placed, keeping trigger overlaps.</summary>
    internal void Rebuild(Collider collider)
    {
        Unplace(collider, keepOverlaps: true);
        Place(collider);
    }

    internal void Attach(Rigidbody body)
    {
        if (body.Body is not null)
            return;
        var transform = body.Transform;
        gathered.Clear();
        body.GameObject.CollectInChildren(gathered);

        // Scenery coming loose keeps its own solver body and only changes how it moves.
        JBody? adopted = null;
        foreach (var collider in gathered)
            if (collider.OwnsBody && !collider.IsTrigger && collider.GameObject == body.GameObject && collider.Body is { } own)
            {
                EndContacts(collider);
                own.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
                byShape.Remove(collider.Shape!.ShapeId);
                collider.Body = null;
                collider.Shape = null;
                collider.OwnsBody = false;
                StaticColliders--;
                adopted = own;
                break;
            }

        var solver = adopted ?? Solver.CreateRigidBody();
        solver.Tag = body;
        body.Body = solver;
        body.CenterOfMass = Vector3.Zero;
        solver.Position = transform.Position;
        solver.Orientation = transform.Rotation;
        body.ApplySettings();
        solver.BeginCollide += OnBeginCollide;
        solver.EndCollide += OnEndCollide;
        Bodies++;

        foreach (var collider in gathered)
        {
            if (!collider.Listening || NearestRigidbody(collider.Transform) != body)
                continue;
            Unplace(collider, keepOverlaps: true);
            Place(collider);
        }
        BuildCompound(body, fromTransform: true);
        body.RestoreVelocity(solver);
        body.WrittenPosition = body.PreviousPosition = body.CurrentPosition = transform.Position;
        body.WrittenRotation = body.PreviousRotation = body.CurrentRotation = transform.Rotation;
        transform.Moved += body.OnTransformMoved;
        if (body.HasPending)
            pending.Add(body);
    }

    internal void Detach(Rigidbody body)
    {
        if (body.Body is not { } solver)
            return;
        body.Transform.Moved -= body.OnTransformMoved;
        foreach (var collider in body.Colliders)
            EndContacts(collider);
        body.RememberVelocity(solver);
        solver.BeginCollide -= OnBeginCollide;
        solver.EndCollide -= OnEndCollide;
        foreach (var collider in body.Colliders)
            if (collider.Shape is { } shape)
                byShape.Remove(shape.ShapeId);
        Solver.Remove(solver);
        body.Body = null;
        body.HasTarget = body.MovedByCalls = false;
        Bodies--;
        if (body.InMotionList)
        {
            moving.Remove(body);
            body.InMotionList = false;
        }

        // What hung on the body is scenery again where it lies, or joins a body further up.
        var loose = body.Colliders.ToArray();
        body.Colliders.Clear();
        foreach (var collider in loose)
        {
            collider.Body = null;
            collider.Shape = null;
            collider.AttachedRigidbody = null;
            if (collider.Listening && !collider.GameObject.IsDestroying)
                Place(collider);
        }
        foreach (var trigger in triggers)
            if (trigger.AttachedRigidbody == body)
                trigger.AttachedRigidbody = NearestRigidbody(trigger.Transform);
    }

    internal void ColliderMoved(Collider collider)
    {
        // A shape that is part of a body follows the body; only an animated part needs its shape moved.
        if (writingPoses && collider.AttachedRigidbody is not null && !collider.OwnsBody)
            return;
        if (collider.Moved)
            return;
        collider.Moved = true;
        movedColliders.Add(collider);
    }

    internal void BodyMoved(Rigidbody body)
    {
        if (!writingPoses)
            MarkBody(body);
    }

    internal void MarkBody(Rigidbody body)
    {
        if (body.Body is null || body.Moved)
            return;
        body.Moved = true;
        movedBodies.Add(body);
    }

    internal void QueuePending(Rigidbody body) => pending.Add(body);

    /// <summary>Brings the solver up to date with transforms the game moved since the last look.</summary>
    internal void SyncMoved()
    {
        for (var i = 0; i < movedColliders.Count; i++)
        {
            var collider = movedColliders[i];
            collider.Moved = false;
            movers.Add(collider);
            if (collider.Body is not { } solver)
                continue;
            if (collider.OwnsBody)
            {
                solver.Position = collider.Transform.TransformPoint(collider.Center);
                solver.Orientation = collider.Transform.Rotation * collider.ShapeRotation;
            }
            else if (collider.AttachedRigidbody is { } body && collider.GameObject != body.GameObject)
            {
                var (position, rotation) = RelativePose(body, collider);
                if (Vector3.DistanceSquared(position, collider.RelativePosition) > MovedEpsilon
                    || Rotation3.Angle(rotation, collider.RelativeRotation) > TurnedEpsilonDegrees)
                {
                    body.ShapesChanged = true;
                    MarkBody(body);
                }
            }
        }
        movedColliders.Clear();

        for (var i = 0; i < movedBodies.Count; i++)
        {
            var body = movedBodies[i];
            body.Moved = false;
            if (body.Body is null)
                continue;
            if (body.ShapesChanged)
                BuildCompound(body, fromTransform: false);
            FollowTransform(body);
        }
        movedBodies.Clear();
    }

    /// <summary>The game moved a body's transform: a kinematic body travels there, any other jumps there.</summary>
    void FollowTransform(Rigidbody body)
    {
        var solver = body.Body!;
        var transform = body.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var moved = Vector3.DistanceSquared(position, body.WrittenPosition) > MovedEpsilon;
        var turned = Rotation3.Angle(rotation, body.WrittenRotation) > TurnedEpsilonDegrees;
        if (!moved && !turned)
            return;
        if (body.IsKinematic)
        {
            body.TargetPosition = position;
            body.TargetRotation = rotation;
            body.HasTarget = true;
            body.MovedByCalls = false;
            QueueTarget(body);
        }
        else
        {
            if (turned)
                solver.Orientation = rotation;
            solver.Position = position + Vector3.Transform(body.CenterOfMass, rotation);
            if (moved)
            {
                body.PreviousPosition = body.CurrentPosition = position;
                body.PreviousRotation = body.CurrentRotation = rotation;
            }
            else
                body.PreviousRotation = body.CurrentRotation = rotation;
        }
        body.WrittenPosition = position;
        body.WrittenRotation = rotation;
    }

    void ApplyPending(float seconds)
    {
        foreach (var body in pending)
        {
            body.HasPending = false;
            if (body.Body is { } solver && !body.IsKinematic)
            {
                solver.Velocity += (JVector)body.PendingVelocity;
                if (!body.FreezeRotation)
                    solver.AngularVelocity += (JVector)body.PendingAngularVelocity;
                solver.SetActivationState(true);
            }
            body.PendingVelocity = body.PendingAngularVelocity = Vector3.Zero;
        }
        pending.Clear();

        // Kinematic bodies are given the velocity that carries them to their goal in one step, so they push fairly.
        foreach (var body in targets)
        {
            if (body.Body is not { } solver || !body.HasTarget)
                continue;
            var goal = body.TargetPosition + Vector3.Transform(body.CenterOfMass, body.TargetRotation);
            solver.Velocity = (goal - (Vector3)solver.Position) / seconds;
            var turn = body.TargetRotation * Quaternion.Inverse(solver.Orientation);
            if (turn.W < 0)
                turn = -turn;
            var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            solver.AngularVelocity = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) * (angle / seconds) : Vector3.Zero;
        }
    }

    internal void QueueTarget(Rigidbody body)
    {
        if (!targets.Contains(body))
            targets.Add(body);
    }

    /// <summary>Kinematic bodies land exactly on their goals and stop until given the next one.</summary>
    void FinishTargets()
    {
        foreach (var body in targets)
        {
            if (body.Body is not { } solver)
                continue;
            var goal = body.TargetPosition + Vector3.Transform(body.CenterOfMass, body.TargetRotation);
            if (Vector3.DistanceSquared(goal, solver.Position) > MovedEpsilon)
                solver.Position = goal;
            if (Rotation3.Angle(body.TargetRotation, solver.Orientation) > TurnedEpsilonDegrees)
                solver.Orientation = body.TargetRotation;
            solver.Velocity = JVector.Zero;
            solver.AngularVelocity = JVector.Zero;
            body.HasTarget = false;
        }
        targets.Clear();
    }

    /// <summary>Puts a switched-on collider into the solver: on the nearest rigidbody above it, or on a body of its own.
    /// </summary>
    void Place(Collider collider)
    {
        var body = NearestRigidbody(collider.Transform);
        collider.AttachedRigidbody = body;
        collider.QueriedVersion = null;
        movers.Add(collider);
        if (body is not null && !collider.IsTrigger)
        {
            body.Colliders.Add(collider);
            collider.Body = body.Body;
            // The shape is built once the whole tree is on, before the next step or query.
            body.ShapesChanged = true;
            MarkBody(body);
            return;
        }

        var solver = Solver.CreateRigidBody();
        solver.MotionType = MotionType.Static;
        solver.Tag = collider;
        var shape = collider.MakeShape(collider.Transform.LossyScale);
        solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
        solver.Position = collider.Transform.TransformPoint(collider.Center);
        solver.Orientation = collider.Transform.Rotation * collider.ShapeRotation;
        collider.Body = solver;
        collider.Shape = shape;
        collider.OwnsBody = true;
        byShape[shape.ShapeId] = collider;
        if (collider.IsTrigger)
            triggers.Add(collider);
        else
            StaticColliders++;
    }

    void Unplace(Collider collider, bool keepOverlaps)
    {
        EndContacts(collider);
        if (!keepOverlaps)
            EndOverlaps(collider);
        if (collider.Shape is { } shape)
            byShape.Remove(shape.ShapeId);
        if (collider.OwnsBody && collider.Body is { } own)
        {
            Solver.Remove(own);
            if (collider.IsTrigger)
                triggers.Remove(collider);
            else
                StaticColliders--;
        }
        else if (collider.AttachedRigidbody is { } body && body.Colliders.Remove(collider))
        {
            if (collider.Shape is not null && body.Body is { } solver)
                solver.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            body.ShapesChanged = true;
            MarkBody(body);
        }
        else
            triggers.Remove(collider);
        collider.Body = null;
        collider.Shape = null;
        collider.OwnsBody = false;
        collider.AttachedRigidbody = null;
    }

    /// <summary>
    /// Builds a body's shape from its colliders afresh, with the body's origin at their common centre of mass so that it
    /// tumbles the way its parts are spread. The transform keeps its own origin; only the solver's moves.
    /// </summary>
    void BuildCompound(Rigidbody body, bool fromTransform)
    {
        var solver = body.Body!;
        body.ShapesChanged = false;
        var rotation = fromTransform ? body.Transform.Rotation : (Quaternion)solver.Orientation;
        var origin = fromTransform ? body.Transform.Position : body.BodyOrigin(solver);

        foreach (var collider in body.Colliders)
            if (collider.Shape is { } old)
            {
                byShape.Remove(old.ShapeId);
                solver.RemoveShape(old, MassInertiaUpdateMode.Preserve);
                collider.Shape = null;
            }

        var weighted = Vector3.Zero;
        var volume = 0f;
        foreach (var collider in body.Colliders)
        {
            var (position, turn) = RelativePose(body, collider);
            collider.RelativePosition = position;
            collider.RelativeRotation = turn;
            var part = MathF.Max(collider.Volume(collider.Transform.LossyScale), 1e-9f);
            weighted += position * part;
            volume += part;
        }
        body.CenterOfMass = volume > 0 ? weighted / volume : Vector3.Zero;

        foreach (var collider in body.Colliders)
        {
            var shape = collider.MakeShape(collider.Transform.LossyScale);
            var offset = collider.RelativePosition - body.CenterOfMass;
            var turn = collider.RelativeRotation * collider.ShapeRotation;
            RigidBodyShape placed = offset.LengthSquared() < 1e-10f && Rotation3.Angle(turn, Quaternion.Identity) < 1e-3f
                ? shape
                : new ColliderOffsetShape(collider, shape, offset, JMatrix.CreateFromQuaternion(turn));
            solver.AddShape(placed, MassInertiaUpdateMode.Preserve);
            collider.Shape = placed;
            collider.Body = solver;
            byShape[placed.ShapeId] = collider;
        }
        solver.SetMassInertia(body.Mass);
        solver.Position = origin + Vector3.Transform(body.CenterOfMass, rotation);
    }

    /// <summary>A collider's centre and turn relative to its rigidbody's transform, in metres along the body's axes.</summary>
    static (Vector3 Position, Quaternion Rotation) RelativePose(Rigidbody body, Collider collider)
    {
        var inverse = Quaternion.Inverse(body.Transform.Rotation);
        var centre = collider.Transform.TransformPoint(collider.Center);
        var position = Vector3.Transform(centre - body.Transform.Position, inverse);
        return (position, Quaternion.Normalize(inverse * collider.Transform.Rotation));
    }

    /// <summary>The switched-on rigidbody on this object or the nearest one above it.</summary>
    static Rigidbody? NearestRigidbody(Transform? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.GameObject.GetComponent<Rigidbody>() is { Body: not null } body)
                return body;
        return null;
    }

    /// <summary>Writes the poses of awake bodies to their transforms; bodies that fell asleep get their final pose.</summary>
    void ReadBack()
    {
        writingPoses = true;
        try
        {
            foreach (var solver in Solver.RigidBodies.Active)
            {
                if (solver.Tag is not Rigidbody body || body.Body != solver)
                    continue;
                if (body.IsKinematic && !body.MovedByCalls)
                    continue;
                body.PreviousPosition = body.CurrentPosition;
                body.PreviousRotation = body.CurrentRotation;
                body.CurrentPosition = body.BodyOrigin(solver);
                body.CurrentRotation = solver.Orientation;
                body.LastAwakeStep = stepCount;
                if (!body.InMotionList)
                {
                    body.InMotionList = true;
                    moving.Add(body);
                }
                WritePose(body, body.CurrentPosition, body.CurrentRotation);
            }
            for (var i = moving.Count - 1; i >= 0; i--)
            {
                var body = moving[i];
                if (body.LastAwakeStep == stepCount)
                    continue;
                body.PreviousPosition = body.CurrentPosition;
                body.PreviousRotation = body.CurrentRotation;
                WritePose(body, body.CurrentPosition, body.CurrentRotation);
                body.InMotionList = false;
                moving.RemoveAt(i);
            }
        }
        finally
        {
            writingPoses = false;
        }
    }

    static void WritePose(Rigidbody body, Vector3 position, Quaternion rotation)
    {
        var transform = body.Transform;
        if (transform.Parent is null)
        {
            // Most bodies are roots: one move, and what was written is exactly what was asked.
            transform.SetLocal(position, rotation);
            body.WrittenPosition = position;
            body.WrittenRotation = transform.LocalRotation;
            return;
        }
        transform.SetPositionAndRotation(position, rotation);
        body.WrittenPosition = transform.Position;
        body.WrittenRotation = transform.Rotation;
    }
}
