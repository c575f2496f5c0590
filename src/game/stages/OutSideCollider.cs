namespace Zandrovix.Game;

/// <summary>The zones around the building area; a part reaching into one is outside.</summary>
public sealed class OutSideCollider : Component
{
    public List<ColliderChild> colliderChildren = [];

    public List<GameObject> GetCollider()
    {
        var found = new List<GameObject>();
        foreach (var zone in colliderChildren)
        {
            zone.Refresh();
            foreach (var held in zone.dic.Values)
                if (!held.IsDestroyed && !held.IsDestroying)
                    found.Add(held);
        }
        return found;
    }
}

/// <summary>
/// One zone: what it holds now. Parts in the editor have no bodies, so besides its trigger reports the zone also
/// looks, when asked, for every collider of the stage whose box reaches into its own.
/// </summary>
public sealed class ColliderChild : Component
{
    public readonly Dictionary<int, GameObject> dic = [];

    /// <summary>The stage root whose parts the zone looks at.</summary>
    public Transform? stageRoot;

    protected override void OnTriggerEnter(Collider other) => dic.TryAdd(other.GameObject.GetHashCode(), other.GameObject);

    protected override void OnTriggerStay(Collider other) => dic.TryAdd(other.GameObject.GetHashCode(), other.GameObject);

    protected override void OnTriggerExit(Collider other) => dic.Remove(other.GameObject.GetHashCode());

    /// <summary>The world box around a box collider, from its shape and its object's transform.</summary>
    static Bounds WorldBox(BoxCollider collider)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var half = collider.Size / 2;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = collider.Center + new Vector3((corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            var world = collider.Transform.TransformPoint(local);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return new Bounds(min, max);
    }

    public void Refresh()
    {
        foreach (var gone in dic.Where(pair => pair.Value.IsDestroyed).Select(pair => pair.Key).ToArray())
            dic.Remove(gone);
        if (stageRoot is null || GameObject.GetComponent<BoxCollider>() is not { } own)
            return;
        // The zone's own box from its shape: a trigger that nothing has touched yet may not be placed in the world.
        var centre = Transform.TransformPoint(own.Center);
        var half = own.Size * Transform.LossyScale / 2;
        var zone = new Bounds(centre - half, centre + half);
        foreach (var collider in stageRoot.GameObject.GetComponentsInChildren<BoxCollider>())
        {
            var box = WorldBox(collider);
            var inside = box.Min.X < zone.Max.X && box.Max.X > zone.Min.X && box.Min.Y < zone.Max.Y && box.Max.Y > zone.Min.Y
                && box.Min.Z < zone.Max.Z && box.Max.Z > zone.Min.Z;
            if (inside)
                dic.TryAdd(collider.GameObject.GetHashCode(), collider.GameObject);
            else
                dic.Remove(collider.GameObject.GetHashCode());
        }
    }
}
