/*
 * Answers spatial questions from the solver's dynamic tree. Each query empties its output, gives
 * up if no solver world exists yet or the input is unusable, then calls SyncMoved so that
 * transforms moved since the last step count, and Prepare so that Accepts knows the mask and
 * trigger choice. Single casts let the tree find the nearest hit through a filter, while
 * RaycastAll and OverlapSphere gather candidates by bounding box and test each shape exactly. The
 * settings and the candidate list are shared fields, so queries on one world must not overlap, and
 * a callback given to SphereCast must not start another.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zandrovix.Platform;

/// <summary>Ray casts, sphere casts and overlaps against every switched-on collider, filtered by layer.</summary>
public sealed partial class PhysicsWorld
{
    readonly List<IDynamicTreeProxy> queried = [];
    LayerMask queryMask;
    bool queryTriggers;
    /// <summary>
    /// Both filters are built once and kept: they capture only this object and read the current
    /// settings from fields, so repeated casts allocate no new delegates.
    /// </summary>
    DynamicTree.RayCastFilterPre? rayFilter;
    DynamicTree.SweepCastFilterPre? sweepFilter;
    Func<Collider, bool>? sweepPasses;

    /// <summary>The nearest collider along <paramref name="ray"/> within <paramref name="maxDistance"/> metres.</summary>
    public bool Raycast(Ray ray, float maxDistance, LayerMask mask, out RaycastHit hit, bool includeTriggers = false)
    {
        // After a miss the Collider is null, and reading Rigidbody or Transform from the hit
        // throws, so callers check the result first.
        hit = default;
        if (world is null || !Usable(ray, maxDistance))
            return false;
        SyncMoved();
        Prepare(mask, includeTriggers);
        rayFilter ??= proxy => Accepts(proxy);
        // With a unit direction, lambda is in metres: a direction of (0, 0, 2) still reaches only
        // 5 m when maxDistance is 5.
        JVector origin = ray.Origin, direction = Vector3.Normalize(ray.Direction);
        if (!world.DynamicTree.RayCast(origin, direction, maxDistance, rayFilter, null, out var proxy, out var normal,
                out var lambda) || proxy is not IColliderShape found)
            return false;
        hit = new RaycastHit(found.Owner, ray.Origin + (Vector3)direction * lambda, normal, lambda);
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray, maxDistance, LayerMask.All, out hit);

    /// <summary>Every collider along <paramref name="ray"/>, nearest first, into <paramref name="results"/>, cleared first.
    /// </summary>
    public int RaycastAll(Ray ray, float maxDistance, LayerMask mask, List<RaycastHit> results, bool includeTriggers = false)
    {
        results.Clear();
        if (world is null || !Usable(ray, maxDistance))
            return 0;
        SyncMoved();
        Prepare(mask, includeTriggers);
        JVector origin = ray.Origin, direction = Vector3.Normalize(ray.Direction);
        queried.Clear();
        // This finds shapes whose boxes the ray's line meets, at any distance and in no useful
        // order, hence the exact test, the distance check and the sort below.
        world.DynamicTree.Query(queried, origin, direction);
        foreach (var proxy in queried)
        {
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape || proxy is not IColliderShape found)
                continue;
            if (!shape.RayCast(origin, direction, out var normal, out var lambda) || lambda > maxDistance)
                continue;
            results.Add(new RaycastHit(found.Owner, ray.Origin + (Vector3)direction * lambda, normal, lambda));
        }
        queried.Clear();
        results.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> along <paramref name="ray"/> and reports the first collider it would
    /// touch, with the distance its centre travelled; a ball that starts inside something hits at distance 0. The ball
    /// goes through the colliders that <paramref name="passes"/> answers true for.
    /// </summary>
    public bool SphereCast(Ray ray, float radius, float maxDistance, LayerMask mask, out RaycastHit hit,
        bool includeTriggers = false, Func<Collider, bool>? passes = null)
    {
        hit = default;
        if (world is null || !Usable(ray, maxDistance))
            return false;
        SyncMoved();
        Prepare(mask, includeTriggers);
        // Must be set before the sweep, because the cached filter reads this field rather than the
        // argument.
        sweepPasses = passes;
        sweepFilter ??= proxy => Accepts(proxy)
            && !(sweepPasses is { } through && proxy is IColliderShape { Owner: var collider } && through(collider));
        JVector origin = ray.Origin, direction = Vector3.Normalize(ray.Direction);
        var touched = world.DynamicTree.SweepCastSphere(MathF.Max(radius, MinimumExtent), origin, direction, maxDistance,
            sweepFilter, null, out var proxy, out _, out var point, out var normal, out var lambda);
        sweepPasses = null;
        if (!touched || proxy is not IColliderShape found)
            return false;
        // The point is where the surfaces touch, not the ball's centre: a 0.5 m ball sent from the
        // origin towards a wall 5 m away reports distance 4.5 and a point at 5.
        hit = new RaycastHit(found.Owner, point, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>Every collider that reaches into the ball, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = false)
    {
        results.Clear();
        // One NaN or infinite coordinate makes the sum non-finite, so a single test covers all
        // three; radius 0 is allowed and becomes a ball of MinimumExtent.
        if (world is null || radius < 0 || !float.IsFinite(radius) || !float.IsFinite(center.X + center.Y + center.Z))
            return 0;
        SyncMoved();
        Prepare(mask, includeTriggers);
        var reach = new Vector3(radius);
        // The cube only narrows the search: with radius 1, a speck at (0.9, 0.9, 0.9) from the
        // centre is inside it but about 1.56 m away, so the narrow phase drops it.
        var box = new JBoundingBox(center - reach, center + reach);
        queried.Clear();
        world.DynamicTree.Query(queried, box);
        var ball = SupportPrimitives.CreateSphere(MathF.Max(radius, MinimumExtent));
        JQuaternion none = JQuaternion.Identity;
        JVector at = center;
        foreach (var proxy in queried)
        {
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape || proxy is not IColliderShape found)
                continue;
            var body = found.Owner.Body!;
            JQuaternion turn = body.Orientation;
            JVector position = body.Position;
            if (NarrowPhase.Overlap(ball, shape, none, turn, at, position))
                results.Add(found.Owner);
        }
        queried.Clear();
        return results.Count;
    }

    void Prepare(LayerMask mask, bool includeTriggers)
    {
        queryMask = mask;
        queryTriggers = includeTriggers;
    }

    /// <summary>
    /// A proxy counts only while it is its collider's current shape. The layer is read at query
    /// time, so changing it affects the next query without a rebuild.
    /// </summary>
    bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Owner: var collider }
        && collider.Shape == proxy
        && (queryTriggers || !collider.IsTrigger)
        && queryMask.Contains(collider.GameObject.Layer);

    /// <summary>
    /// Infinity passes as a distance, which the short Raycast relies on; zero, negative and NaN
    /// distances fail, as do directions of about a millionth or shorter, which could not be
    /// normalised reliably.
    /// </summary>
    static bool Usable(Ray ray, float maxDistance) =>
        maxDistance > 0 && !float.IsNaN(maxDistance) && ray.Direction.LengthSquared() > 1e-12f
        && float.IsFinite(ray.Origin.X + ray.Origin.Y + ray.Origin.Z);
}
