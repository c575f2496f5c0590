namespace Zandrovix.Platform;

/// <summary>
/// Keeps its object behind and above a target at a distance, turned by the yaw and pitch the game sets, easing after
/// it. A ball swept from the target to the wanted spot pulls the camera in front of any wall in between at once, and
/// lets it drift back out smoothly, so it never looks through a wall or loses the player behind one. Pulled in close,
/// it leaves undrawn the parts of the target's body it would be inside of or right up against, so it never looks out
/// through the back of the head.
/// </summary>
public sealed class FollowCamera : Component
{
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position, in world space: where the camera looks and what it circles.</summary>
    public Vector3 TargetOffset { get; set; }

    /// <summary>Degrees; positive turns right.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees; positive looks down, so the camera rises behind the target.</summary>
    public float Pitch { get; set; } = 15f;

    /// <summary>Metres from the target when nothing is in the way.</summary>
    public float Distance { get; set; } = 4f;

    /// <summary>How much room the lens keeps from walls, in metres.</summary>
    public float Radius { get; set; } = 0.25f;

    /// <summary>How fast the camera catches up with the target and its turns, per second.</summary>
    public float Sharpness { get; set; } = 12f;

    /// <summary>How fast the camera moves back out once a wall is passed, per second; pulling in is immediate.</summary>
    public float ReleaseSharpness { get; set; } = 4f;

    /// <summary>What counts as a wall: scenery, not the player, people or flying debris.</summary>
    public LayerMask WallLayers { get; set; } = LayerMask.All;

    /// <summary>
    /// What the lens looks past although it is on a wall layer: the low furniture a player stands among, which would
    /// otherwise pull the camera into the target's head.
    /// </summary>
    public Func<Collider, bool>? SeesPast { get; set; }

    /// <summary>
    /// The target's model. Its parts that come within <see cref="BodyClearance"/> of the lens are not drawn, though they
    /// still cast their shadows; the model may be rebuilt at any time, so its parts are gathered afresh each frame.
    /// </summary>
    public GameObject? Body { get; set; }

    /// <summary>Metres between the lens and a part's box below which the part is left undrawn.</summary>
    public float BodyClearance { get; set; } = 0.3f;

    Vector3 pivot;
    float yaw, pitch, distance;
    bool placed;
    readonly List<MeshRenderer> bodyParts = [];
    readonly List<MeshRenderer> hiddenParts = [];
    readonly List<Collider> touching = [], stopping = [];
    Func<Collider, bool>? passesUnlessStopping;

    /// <summary>Jumps to the wanted spot without easing, after a teleport or a scene start.</summary>
    public void Snap()
    {
        placed = false;
        Follow(0f);
    }

    protected internal override void OnLateFrame() => Follow(Time.UnscaledDeltaTime);

    protected internal override void OnDisable() => ShowBody();

    void Follow(float seconds)
    {
        if (Target is null || Target.GameObject.IsDestroyed)
            return;
        var goal = Target.Position + TargetOffset;
        var ease = placed ? 1f - MathF.Exp(-Sharpness * seconds) : 1f;
        pivot = placed ? Vector3.Lerp(pivot, goal, ease) : goal;
        yaw = placed ? yaw + DeltaAngle(yaw, Yaw) * ease : Yaw;
        pitch = placed ? pitch + DeltaAngle(pitch, Pitch) * ease : Pitch;

        var rotation = Rotation3.Euler(pitch, yaw, 0);
        var wanted = pivot - Vector3.Transform(Vector3.UnitZ, rotation) * Distance;

        // The sweep starts at the target itself, so the lens never ends up on the far side of something the target sees past.
        var toWanted = wanted - goal;
        var length = toWanted.Length();
        var allowed = length;
        if (length > 1e-4f && App.Physics.SphereCast(new Ray(goal, toWanted / length), Radius, length, WallLayers,
                out var hit, passes: SeesPast))
            allowed = hit.Distance;
        if (SeesPast is not null && length > 1e-4f)
            allowed = ClearOfWhatItSeesPast(goal, toWanted / length, allowed);
        if (!placed || allowed < distance)
            distance = allowed;
        else
        {
            distance += (allowed - distance) * (1f - MathF.Exp(-ReleaseSharpness * seconds));
            // Drifting out, it would pass through what it sees past: it goes past at once instead of through.
            if (length > 1e-4f && InsideWhatItSeesPast(goal + toWanted / length * distance))
                distance = allowed;
        }
        placed = true;

        var position = length > 1e-4f ? goal + toWanted / length * distance : wanted;
        Transform.SetPositionAndRotation(position, rotation);
        HideBodyPartsNear(position, goal);
    }

    /// <summary>
    /// The sweep goes through what the target sees past, but the lens may not come to rest inside one of those: a
    /// tall cabinet counted as low would otherwise put the lens in its box, looking out through its glass. A thing the
    /// lens would end up in stops the ball where it first meets it, as a wall would.
    /// </summary>
    float ClearOfWhatItSeesPast(Vector3 from, Vector3 direction, float allowed)
    {
        stopping.Clear();
        for (var tries = 0; tries < MostThingsLandedIn && allowed > 0; tries++)
        {
            var added = false;
            App.Physics.OverlapSphere(from + direction * allowed, Radius, WallLayers, touching);
            foreach (var thing in touching)
                if (SeesPast!(thing) && !stopping.Contains(thing))
                {
                    stopping.Add(thing);
                    added = true;
                }
            if (!added)
                break;
            passesUnlessStopping ??= thing => !stopping.Contains(thing) && SeesPast!(thing);
            if (!App.Physics.SphereCast(new Ray(from, direction), Radius, allowed, WallLayers, out var hit,
                    passes: passesUnlessStopping))
                break;
            allowed = hit.Distance;
        }
        touching.Clear();
        stopping.Clear();
        return allowed;
    }

    bool InsideWhatItSeesPast(Vector3 lens)
    {
        if (SeesPast is null)
            return false;
        App.Physics.OverlapSphere(lens, Radius, WallLayers, touching);
        var inside = false;
        foreach (var thing in touching)
            inside |= SeesPast(thing);
        touching.Clear();
        return inside;
    }

    /// <summary>Things looked past that the lens may land in, one after another, before it settles.</summary>
    const int MostThingsLandedIn = 4;

    void ShowBody()
    {
        foreach (var part in hiddenParts)
            part.ShadowOnly = false;
        hiddenParts.Clear();
    }

    /// <summary>
    /// Metres from the target's point to the farthest part of a body it is the head of: a lens farther out than this
    /// and the clearance is near none of it, and the parts are not looked at.
    /// </summary>
    const float BodyReach = 1.5f;

    void HideBodyPartsNear(Vector3 lens, Vector3 target)
    {
        ShowBody();
        if (Body is null || Body.IsDestroyed || Vector3.Distance(lens, target) > BodyReach + BodyClearance)
            return;
        bodyParts.Clear();
        CollectParts(Body.Transform, bodyParts);
        var reach = BodyClearance * BodyClearance;
        foreach (var part in bodyParts)
        {
            // A part that only casts a shadow by design is not ours to show again later.
            if (part.ShadowOnly || part.Mesh is null)
                continue;
            var bounds = part.WorldBounds;
            if (Vector3.DistanceSquared(bounds.ClosestPoint(lens), lens) < reach)
            {
                part.ShadowOnly = true;
                hiddenParts.Add(part);
            }
        }
    }

    /// <summary>The drawn parts of an active tree, walked by index so that a frame allocates nothing.</summary>
    static void CollectParts(Transform node, List<MeshRenderer> into)
    {
        if (!node.GameObject.ActiveInHierarchy)
            return;
        node.GameObject.GetComponents(into);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            CollectParts(children[i], into);
    }

    static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta < -180f)
            delta += 360f;
        return delta;
    }
}
