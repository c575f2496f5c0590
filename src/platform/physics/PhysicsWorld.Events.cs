using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zandrovix.Platform;

/// <summary>
/// Contacts and triggers. Contacts come from the solver as pairs begin and end; triggers are ours, over the broad phase:
/// each step tests exactly the pairs in which something moved, static scenery included. Every report is queued while
/// the solver runs and handed to components once the step is over.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly Dictionary<Arbiter, ContactPair> contacts = [];
    readonly Dictionary<long, Overlap> overlaps = [];
    readonly List<PhysicsEvent> events = [];
    readonly List<ContactPair> staying = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly List<Overlap> live = [];
    readonly List<Overlap> ending = [];

    /// <summary>A surface steeper than this (the upward part of its normal below it) is a wall and hardly grips.</summary>
    const float WallNormalUp = 0.5f;
    const float WallFriction = 0.05f;

    void OnBeginCollide(Arbiter arbiter)
    {
        if (contacts.ContainsKey(arbiter))
            return;
        ref var data = ref arbiter.Handle.Data;
        if (!byShape.TryGetValue(data.Key.Key1, out var first) || !byShape.TryGetValue(data.Key.Key2, out var second))
            return;
        if (first.Body != arbiter.Body1)
            (first, second) = (second, first);
        var (point, normal) = ContactGeometry(arbiter);
        data.Friction = Friction(first.Material, second.Material, normal);
        data.Restitution = MathF.Max(first.Material.Bounciness, second.Material.Bounciness);
        var pair = new ContactPair(arbiter, first, second)
        {
            // Asked once per contact: a stay listener added while two things touch hears from their next touch on.
            Stays = Listens(first, PhysicsHooks.ContactStay) || Listens(second, PhysicsHooks.ContactStay),
            Point = point,
            Normal = normal,
            RelativeVelocity = (Vector3)arbiter.Body1.Velocity - (Vector3)arbiter.Body2.Velocity,
        };
        contacts[arbiter] = pair;
        first.Touches++;
        second.Touches++;
        events.Add(new(EventKind.ContactEnter, first, second, pair.Point, pair.Normal, pair.RelativeVelocity));
    }

    void OnEndCollide(Arbiter arbiter)
    {
        if (!contacts.Remove(arbiter, out var pair))
            return;
        pair.First.Touches--;
        pair.Second.Touches--;
        events.Add(new(EventKind.ContactExit, pair.First, pair.Second, pair.Point, pair.Normal, pair.RelativeVelocity));
    }

    static float Friction(PhysicsMaterial a, PhysicsMaterial b, Vector3 normal)
    {
        var friction = MathF.Sqrt(MathF.Max(0f, a.Friction) * MathF.Max(0f, b.Friction));
        return MathF.Abs(normal.Y) < WallNormalUp ? MathF.Min(friction, WallFriction) : friction;
    }

    /// <summary>The first live point of a pair and the normal pointing from the second body towards the first.</summary>
    static (Vector3 Point, Vector3 Normal) ContactGeometry(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var body = (Vector3)arbiter.Body1.Position;
        var mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0)
            return (body + (Vector3)data.Contact0.RelativePosition1, data.Contact0.Normal);
        if ((mask & ContactData.MaskContact1) != 0)
            return (body + (Vector3)data.Contact1.RelativePosition1, data.Contact1.Normal);
        if ((mask & ContactData.MaskContact2) != 0)
            return (body + (Vector3)data.Contact2.RelativePosition1, data.Contact2.Normal);
        if ((mask & ContactData.MaskContact3) != 0)
            return (body + (Vector3)data.Contact3.RelativePosition1, data.Contact3.Normal);
        var apart = body - (Vector3)arbiter.Body2.Position;
        return ((body + (Vector3)arbiter.Body2.Position) * 0.5f,
            apart.LengthSquared() > 1e-12f ? Vector3.Normalize(apart) : Vector3.UnitY);
    }

    /// <summary>A collider leaves the solver: its contacts end now, since the solver reports no end for removed shapes.</summary>
    void EndContacts(Collider collider)
    {
        if (collider.Touches == 0 || contacts.Count == 0)
            return;
        staying.Clear();
        foreach (var pair in contacts.Values)
            if (pair.First == collider || pair.Second == collider)
                staying.Add(pair);
        foreach (var pair in staying)
        {
            contacts.Remove(pair.Arbiter);
            pair.First.Touches--;
            pair.Second.Touches--;
            events.Add(new(EventKind.ContactExit, pair.First, pair.Second, pair.Point, pair.Normal, pair.RelativeVelocity));
        }
        staying.Clear();
    }

    /// <summary>A collider was switched off: whatever it overlapped is left, so switching it on again enters afresh.</summary>
    void EndOverlaps(Collider collider)
    {
        if (collider.Overlaps is not { Count: > 0 } own)
            return;
        ending.Clear();
        ending.AddRange(own);
        foreach (var overlap in ending)
            EndOverlap(overlap);
        ending.Clear();
    }

    void EndOverlap(Overlap overlap)
    {
        if (!overlaps.Remove(overlap.Key))
            return;
        overlap.Ended = true;
        overlap.Trigger.Overlaps!.Remove(overlap);
        overlap.Other.Overlaps!.Remove(overlap);
        overlap.Trigger.Touches--;
        overlap.Other.Touches--;
        events.Add(new(EventKind.TriggerExit, overlap.Trigger, overlap.Other, default, default, default));
    }

    /// <summary>
    /// Finds what each trigger overlaps. A trigger that moves, or has not looked yet, asks the broad phase about its whole
    /// box; a trigger that stands still (a room's zone) is only tested against what moved: awake bodies, and scenery that
    /// was moved or switched on. Overlaps of two things that both stood still are kept without a test and cost nothing,
    /// so the cost of a step follows what moves and not how much scenery stands in the triggers.
    /// </summary>
    void FindTriggerOverlaps()
    {
        if (triggers.Count == 0 && overlaps.Count == 0)
        {
            movers.Clear();
            return;
        }
        var tree = Solver.DynamicTree;
        foreach (var trigger in triggers)
        {
            if (trigger.Shape is not { } shape || trigger.Body is not { } body)
                continue;
            if (trigger.AttachedRigidbody is null && trigger.QueriedVersion == trigger.Transform.Version)
                continue;
            trigger.QueriedVersion = trigger.AttachedRigidbody is null ? trigger.Transform.Version : null;
            Tested(trigger);
            candidates.Clear();
            tree.Query(candidates, shape.WorldBoundingBox);
            foreach (var proxy in candidates)
                if (proxy is IColliderShape { Owner: var other } && other != trigger && other.Shape == proxy)
                    TestPair(trigger, shape, body, other);
        }

        foreach (var solver in Solver.RigidBodies.Active)
            if (solver.Tag is Rigidbody { Body: not null } moved && moved.Body == solver)
                foreach (var collider in moved.Colliders)
                    Probe(collider);
        foreach (var collider in movers)
            Probe(collider);
        movers.Clear();
        candidates.Clear();

        // Whatever was not seen again has ended, unless neither side was looked at and neither has moved.
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var overlap = live[i];
            if (overlap.Ended)
                continue;
            if (overlap.Seen != stepCount)
            {
                var looked = overlap.Trigger.TestedStep == stepCount || overlap.Other.TestedStep == stepCount;
                if (looked || !StillOverlaps(overlap))
                {
                    EndOverlap(overlap);
                    continue;
                }
                if (!overlap.HeardStaying && overlap.Unmoved())
                {
                    overlap.Resting = true;
                    continue;
                }
                // Someone listens for stays: this pair is reported every step however still it stands.
                overlap.Seen = stepCount;
                if (overlap.HeardStaying)
                    events.Add(new(EventKind.TriggerStay, overlap.Trigger, overlap.Other, default, default, default));
            }
            live[kept++] = overlap;
        }
        live.RemoveRange(kept, live.Count - kept);
    }

    /// <summary>
    /// A pair that neither side's search looked at: unmoved, it overlaps as before; moved all the same (a body's last pose
    /// written as it fell asleep), the pair alone is tested again.
    /// </summary>
    bool StillOverlaps(Overlap overlap)
    {
        if (overlap.Unmoved())
            return true;
        var (trigger, other) = (overlap.Trigger, overlap.Other);
        if (trigger.Shape is null || trigger.Body is null || other.Shape is null || other.Body is null
            || !ShapesOverlap(trigger.Shape, trigger.Body, other.Shape, other.Body))
            return false;
        overlap.Remember();
        return true;
    }

    /// <summary>A solid collider that moved or was switched on, tested against the standing triggers its box reaches.
    /// </summary>
    void Probe(Collider collider)
    {
        if (collider.IsTrigger || collider.Shape is not { } shape || collider.Body is not { } body
            || collider.TestedStep == stepCount)
            return;
        Tested(collider);
        candidates.Clear();
        Solver.DynamicTree.Query(candidates, shape.WorldBoundingBox);
        foreach (var proxy in candidates)
        {
            if (proxy is not IColliderShape { Owner: { IsTrigger: true } trigger } || trigger.Shape != proxy)
                continue;
            // A trigger that asked about its whole box this step has met this collider already.
            if (trigger.TestedStep == stepCount || trigger.Body is not { } triggerBody)
                continue;
            TestPair(trigger, trigger.Shape, triggerBody, collider);
        }
    }

    /// <summary>Marks a collider as looked at this step, and wakes its resting overlaps to be seen again or ended.</summary>
    void Tested(Collider collider)
    {
        collider.TestedStep = stepCount;
        if (collider.Overlaps is not { } own)
            return;
        foreach (var overlap in own)
            if (overlap.Resting)
            {
                overlap.Resting = false;
                live.Add(overlap);
            }
    }

    void TestPair(Collider trigger, RigidBodyShape shape, JBody body, Collider other)
    {
        if (!LayersCollide(trigger.GameObject.Layer, other.GameObject.Layer))
            return;
        if (trigger.AttachedRigidbody is { } own && own == other.AttachedRigidbody)
            return;
        var key = PairKey(trigger, other);
        var known = overlaps.TryGetValue(key, out var overlap);
        // Two things that have not moved since they last overlapped still overlap.
        var still = known && overlap!.Unmoved();
        if (!still && !ShapesOverlap(shape, body, other.Shape!, other.Body!))
            return;
        if (known)
        {
            overlap!.Remember();
            if (overlap.Seen != stepCount)
            {
                overlap.Seen = stepCount;
                if (overlap.HeardStaying)
                    events.Add(new(EventKind.TriggerStay, overlap.Trigger, overlap.Other, default, default, default));
            }
            return;
        }
        overlaps[key] = overlap = new Overlap(key, trigger, other) { Seen = stepCount };
        overlap.Remember();
        (trigger.Overlaps ??= []).Add(overlap);
        (other.Overlaps ??= []).Add(overlap);
        live.Add(overlap);
        trigger.Touches++;
        other.Touches++;
        events.Add(new(EventKind.TriggerEnter, trigger, other, default, default, default));
    }

    static bool ShapesOverlap(RigidBodyShape a, JBody first, RigidBodyShape b, JBody second)
    {
        JQuaternion turnA = first.Orientation, turnB = second.Orientation;
        JVector atA = first.Position, atB = second.Position;
        return NarrowPhase.Overlap(a, b, turnA, turnB, atA, atB);
    }

    static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    enum EventKind { ContactEnter, ContactExit, TriggerEnter, TriggerStay, TriggerExit }

    readonly record struct PhysicsEvent(EventKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal,
        Vector3 RelativeVelocity);

    /// <summary>Two solid colliders the solver keeps apart; <see cref="First"/> sits on the arbiter's first body.</summary>
    sealed class ContactPair(Arbiter arbiter, Collider first, Collider second)
    {
        public readonly Arbiter Arbiter = arbiter;
        public readonly Collider First = first;
        public readonly Collider Second = second;
        public Vector3 Point, Normal, RelativeVelocity;
        public bool Stays;
    }

    /// <summary>A trigger and a collider that overlapped at the step numbered <see cref="Seen"/>.</summary>
    internal sealed class Overlap(long key, Collider trigger, Collider other)
    {
        public readonly long Key = key;
        public readonly Collider Trigger = trigger;
        public readonly Collider Other = other;
        public long Seen;

        /// <summary>Both sides stood still when last seen, so the pair is kept without a test until either is looked at.
        /// </summary>
        public bool Resting;
        public bool Ended;

        /// <summary>Whether anything on either side hears a stay; most overlaps (a room's zone and its desks) are
        /// heard by nobody, and reporting them every step would cost more than all the rest of a frame.</summary>
        public readonly bool HeardStaying =
            Listens(trigger, PhysicsHooks.TriggerStay) || Listens(other, PhysicsHooks.TriggerStay);

        uint triggerMoves, otherMoves;

        public bool Unmoved() => Trigger.Transform.Version == triggerMoves && Other.Transform.Version == otherMoves;

        public void Remember()
        {
            triggerMoves = Trigger.Transform.Version;
            otherMoves = Other.Transform.Version;
        }
    }
}
