using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zandrovix.Platform;

/// <summary>
/// Poses both ways: transforms the game moved are brought into the solver before a step, and the poses of awake
/// bodies are written back to their transforms after it.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly List<Collider> movedColliders = [];
    readonly List<Rigidbody> movedBodies = [];
    readonly List<Rigidbody> targets = [];
    bool writingPoses;

    // A pose change smaller than this is the float noise of writing a pose back, not a move by the game.
    const float MovedEpsilon = 1e-5f;
    const float TurnedEpsilonDegrees = 0.01f;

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
