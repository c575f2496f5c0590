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

    public void Refresh()
    {
        foreach (var gone in dic.Where(pair => pair.Value.IsDestroyed).Select(pair => pair.Key).ToArray())
            dic.Remove(gone);
        if (stageRoot is null || GameObject.GetComponent<Collider>() is not { } own)
            return;
        var zone = own.Bounds;
        foreach (var collider in stageRoot.GameObject.GetComponentsInChildren<Collider>())
        {
            var box = collider.Bounds;
            var inside = box.Min.X < zone.Max.X && box.Max.X > zone.Min.X && box.Min.Y < zone.Max.Y && box.Max.Y > zone.Min.Y
                && box.Min.Z < zone.Max.Z && box.Max.Z > zone.Min.Z;
            if (inside)
                dic.TryAdd(collider.GameObject.GetHashCode(), collider.GameObject);
            else
                dic.Remove(collider.GameObject.GetHashCode());
        }
    }
}
