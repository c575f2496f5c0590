namespace Zandrovix.Platform;

/// <summary>
/// Where an object is: position, rotation and scale relative to its parent. World values are computed on demand
/// and cached, so only moved transforms (and what hangs under them) are ever recomputed.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    bool dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform Root => Parent?.Root ?? this;

    /// <summary>Goes up by one each time this transform or one above it moves; readers compare it to skip work.</summary>
    public uint Version { get; private set; }

    /// <summary>Raised when this transform or one above it moves, so physics follows moved scenery without polling it.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkMoved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkMoved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkMoved(); }
    }

    /// <summary>Degrees about x, y and z, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotation3.ToEuler(localRotation);
        set => LocalRotation = Rotation3.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation3.ToEuler(Rotation);
        set => Rotation = Rotation3.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                dirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale as seen from the world, ignoring shear.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetLocal(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkMoved();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the forward axis towards <paramref name="target"/>, keeping up as near
    /// <paramref name="up"/> as it can.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-10f)
            Rotation = Rotation3.LookRotation(direction, up ?? Vector3.UnitY);
    }

    /// <summary>Hangs this transform under <paramref name="parent"/>; by default it stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"{GameObject.Name} cannot hang under its own child");
        // The world placement is only asked for when it is to be kept: a tree built part by part hangs thousands of
        // children under parents whose placement is still to be worked out.
        var (position, rotation, scale) = keepWorld ? (Position, Rotation, LossyScale) : default;
        var was = GameObject.IsLive && GameObject.ActiveInHierarchy;
        var oldParent = Parent;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        GameObject.ParentChanged(oldParent, was);
        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = scale / parentScale;
            Rotation = rotation;
            Position = position;
        }
        MarkMoved();
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? GameObject.Scene?.IndexOf(GameObject) ?? 0;
        set
        {
            var list = Parent?.children;
            if (list is null)
                return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public Transform GetChild(int index) => children[index];

    /// <summary>Unhooks from the parent without any of the hooks that moving would run.</summary>
    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
        MarkMoved();
    }

    /// <summary>The descendant at a path of names separated by "/", or null.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in node.children)
                if (child.GameObject.Name == name)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>This transform or the first descendant with that name, depth first; null when there is none.</summary>
    public Transform? FindInTree(string name)
    {
        if (GameObject.Name == name)
            return this;
        foreach (var child in children)
            if (child.FindInTree(name) is { } found)
                return found;
        return null;
    }

    void MarkMoved()
    {
        dirty = true;
        Version++;
        Moved?.Invoke();
        foreach (var child in children)
            child.MarkMoved();
    }
}
