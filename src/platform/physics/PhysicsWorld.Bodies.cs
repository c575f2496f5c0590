/*
 * Ties colliders and rigidbodies to solver bodies as they switch on and off. Place gives scenery
 * and triggers a static solver body each, while a solid collider under a switched-on rigidbody
 * joins that body's list and waits for BuildCompound to make its shape; Unplace undoes either.
 * Attaching or detaching a rigidbody moves the colliders below it between those two states.
 * NearestRigidbody decides whom a collider belongs to and sees a rigidbody only while its Body is
 * set, so the moment Body is set or cleared governs where colliders land.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zandrovix.Platform;

/// <summary>Bodies and shapes: attaching colliders and rigidbodies, and placing their shapes in the solver.</summary>
public sealed partial class PhysicsWorld
{
    readonly List<Collider> triggers = [];

    /// <summary>Colliders moved or switched on since the last step, for the triggers that stand still to test.</summary>
    readonly List<Collider> movers = [];
    readonly List<Rigidbody> pending = [];
    readonly List<Rigidbody> moving = [];
    /// <summary>
    /// Scratch list for attaching a rigidbody, cleared at each use so that no new list is made.
    /// </summary>
    readonly List<Collider> gathered = [];
    /// <summary>
    /// Keyed by the id of the shape actually added to the solver, which is the offset wrapper when
    /// there is one. Each shape added or removed must be matched here.
    /// </summary>
    readonly Dictionary<ulong, Collider> byShape = [];

    internal void Attach(Collider collider)
    {
        // A second attach would subscribe to Moved twice and place the collider twice.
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
        // Listening and the Moved subscription stay as they are; only the solver side is replaced.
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
        // At most one collider is adopted, and only from the rigidbody's own object. Its shape is
        // taken off here and OwnsBody cleared, so the Unplace further down neither removes the
        // adopted solver body nor lowers StaticColliders again.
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
        // Replaces the Collider that Place left as the tag on an adopted body.
        solver.Tag = body;
        // Must be set before the colliders are placed again, since NearestRigidbody passes over a
        // rigidbody without a solver body.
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
            // Colliders that are switched off, or that have a nearer switched-on rigidbody of
            // their own, stay where they are.
            if (!collider.Listening || NearestRigidbody(collider.Transform) != body)
                continue;
            Unplace(collider, keepOverlaps: true);
            Place(collider);
        }
        // Built at once rather than left to ShapesChanged, because the velocity and poses below
        // are set on the finished body.
        BuildCompound(body, fromTransform: true);
        body.RestoreVelocity(solver);
        // All the remembered poses start equal, so none is left over from before the body was
        // switched on.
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
        // Read while the solver body still exists; RestoreVelocity hands it back at the next
        // attach.
        body.RememberVelocity(solver);
        // Unhooked before the removal, so that nothing it raises reaches the handlers; the
        // contacts were already ended above.
        solver.BeginCollide -= OnBeginCollide;
        solver.EndCollide -= OnEndCollide;
        foreach (var collider in body.Colliders)
            if (collider.Shape is { } shape)
                byShape.Remove(shape.ShapeId);
        Solver.Remove(solver);
        // Cleared before the colliders are placed again, so that NearestRigidbody looks past this
        // body to one further up.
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
        // Triggers keep solver bodies of their own and are not in the body's list, so only their
        // link to the rigidbody needs finding again.
        foreach (var trigger in triggers)
            if (trigger.AttachedRigidbody == body)
                trigger.AttachedRigidbody = NearestRigidbody(trigger.Transform);
    }

    /// <summary>Puts a switched-on collider into the solver: on the nearest rigidbody above it, or on a body of its own.
    /// </summary>
    void Place(Collider collider)
    {
        var body = NearestRigidbody(collider.Transform);
        collider.AttachedRigidbody = body;
        // Forgetting the version makes a trigger ask about its whole box again, even if its
        // transform has not moved.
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

        // Reached by scenery and by every trigger, even one below a rigidbody.
        var solver = Solver.CreateRigidBody();
        solver.MotionType = MotionType.Static;
        solver.Tag = collider;
        var shape = collider.MakeShape(collider.Transform.LossyScale);
        solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
        // The solver body sits at the shape's centre, not at the object's origin, so the shape
        // needs no offset wrapper.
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

    /// <summary>
    /// Handles three states: a solver body of its own, a place in a rigidbody's list, or neither,
    /// as just after adoption. The links are cleared at the end in each case, so Place can start
    /// from nothing.
    /// </summary>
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
            // The remaining colliders have a different centre of mass, so the whole compound has
            // to be built again.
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
        // On attaching, the transform holds the true pose; later rebuilds take it from the solver.
        // The origin is read before CenterOfMass changes, so the object stays put while the
        // solver's centre shifts.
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
        // The first pass only measures, since no offset is known until the centre of mass is.
        // Volumes 1 at x = 0 and 3 at x = 2 give 6 / 4 = 1.5, hence offsets of -1.5 and 0.5.
        foreach (var collider in body.Colliders)
        {
            var (position, turn) = RelativePose(body, collider);
            collider.RelativePosition = position;
            collider.RelativeRotation = turn;
            // The tiny floor keeps a flat collider of no volume in the average and prevents a
            // division by zero.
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
            // A shape within 0.01 mm of the centre and hardly turned goes in bare, as a lone
            // unturned collider does; others are wrapped.
            RigidBodyShape placed = offset.LengthSquared() < 1e-10f && Rotation3.Angle(turn, Quaternion.Identity) < 1e-3f
                ? shape
                : new ColliderOffsetShape(collider, shape, offset, JMatrix.CreateFromQuaternion(turn));
            solver.AddShape(placed, MassInertiaUpdateMode.Preserve);
            collider.Shape = placed;
            collider.Body = solver;
            byShape[placed.ShapeId] = collider;
        }
        // Adding shapes with Preserve leaves the mass alone, so it is set once here, when all the
        // shapes are on.
        solver.SetMassInertia(body.Mass);
        solver.Position = origin + Vector3.Transform(body.CenterOfMass, rotation);
    }

    /// <summary>A collider's centre and turn relative to its rigidbody's transform, in metres along the body's axes.</summary>
    static (Vector3 Position, Quaternion Rotation) RelativePose(Rigidbody body, Collider collider)
    {
        // Undoes the body's turn but not its scale, so distances stay in metres. With the body
        // turned 180 degrees about Y, a centre 2 m along world +X comes out at x = -2.
        var inverse = Quaternion.Inverse(body.Transform.Rotation);
        var centre = collider.Transform.TransformPoint(collider.Center);
        var position = Vector3.Transform(centre - body.Transform.Position, inverse);
        return (position, Quaternion.Normalize(inverse * collider.Transform.Rotation));
    }

    /// <summary>The switched-on rigidbody on this object or the nearest one above it.</summary>
    static Rigidbody? NearestRigidbody(Transform? node)
    {
        // Starts at the node itself, so a rigidbody on the same object wins over any above it.
        for (; node is not null; node = node.Parent)
            if (node.GameObject.GetComponent<Rigidbody>() is { Body: not null } body)
                return body;
        return null;
    }
}
