namespace Zandrovix.Game;

/// <summary>
/// One pooled debris burst: chips in the broken object's colour, sized after the object and thrown from where it
/// stood, bouncing on the floor beneath it. It is free again once its particles have all landed and gone.
/// </summary>
public sealed class DestroyParticle : Component
{
    /// <summary>The eight points around the object, a metre off, where the floor beneath it is sought.</summary>
    public static readonly Vector2[] vecs =
        [new(-1, 1), new(0, 1), new(1, 1), new(-1, 0), new(1, 0), new(-1, -1), new(0, -1), new(1, -1)];

    /// <summary>No floor found: the height that stands for none.</summary>
    public const float NoFloor = 9999f;

    const float RayLift = 0.5f;
    const float RayLength = 10f;

    /// <summary>The world scale is read a little smaller, so chips stay inside the object's outline.</summary>
    const float ScaleShrink = 1.1f;

    public ParticleSystem? particle;

    /// <summary>The floor height the chips bounce on.</summary>
    public float floor = NoFloor;

    public Vector3 startPos;
    public float initMinSize;
    public float initMaxSize;

    readonly List<RaycastHit> hits = [];

    /// <summary>Playing: its particle system is on.</summary>
    public bool IsBusy => particle is { GameObject.ActiveSelf: true };

    protected override void OnCreate()
    {
        particle ??= GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (particle is not null)
        {
            initMinSize = particle.StartSizeMin.X;
            initMaxSize = particle.StartSizeMax.X;
        }
    }

    public void Set(ObjectBase target)
    {
        if (particle is null)
            return;
        var from = target.Transform;
        Transform.Rotation = from.Rotation;
        var system = particle;
        system.GameObject.SetActive(true);
        var scale = from.LocalScale;
        var s = (scale.X + scale.Y + scale.Z) / 3;
        system.StartColor = target.destoryColor;
        system.StartColor2 = target.destoryColor.Shade(0.22f);
        system.Stop(clear: true);
        system.StartSizeMin = new Vector3(initMinSize * s);
        system.StartSizeMax = new Vector3(initMaxSize * s);
        system.UniformSize = true;
        var centre = from.Position;
        if (DrawnBounds(target) is { IsEmpty: false } bounds)
        {
            var w = Vector3.Abs(from.LossyScale / ScaleShrink);
            var b = bounds.Size;
            system.StartSizeMin = b * initMinSize * w;
            system.StartSizeMax = b * initMaxSize * w;
            system.UniformSize = false;
            // Chips are born all through the object's volume rather than at its foot.
            system.ShapeSize = b * Vector3.Abs(from.LossyScale);
            centre = from.TransformPoint(bounds.Center);
        }
        Transform.Position = centre;
        startPos = Transform.Position;
        floor = FloorBelow(startPos);
        system.FloorY = floor < NoFloor ? floor : null;
        system.Play();
    }

    /// <summary>The lowest surface under the eight points around <paramref name="at"/>, or <see cref="NoFloor"/>.</summary>
    float FloorBelow(Vector3 at)
    {
        var lowest = NoFloor;
        var mask = LayerMask.Of(Layers.Default);
        foreach (var offset in vecs)
        {
            var ray = new Ray(new Vector3(at.X + offset.X, at.Y + RayLift, at.Z + offset.Y), -Vector3.UnitY);
            hits.Clear();
            App.Physics.RaycastAll(ray, RayLength, mask, hits);
            foreach (var hit in hits)
                lowest = MathF.Min(lowest, hit.Point.Y);
        }
        return lowest;
    }

    /// <summary>The box around everything drawn of the object, in its own space.</summary>
    static Bounds? DrawnBounds(ObjectBase target)
    {
        if (target.GetMesh is null)
            return null;
        var bounds = Bounds.Empty;
        var toLocal = target.Transform.WorldToLocal;
        foreach (var drawn in target.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (drawn.Mesh is { } mesh)
                bounds = bounds.Encapsulate(mesh.Bounds.Transformed(drawn.Transform.LocalToWorld * toLocal));
        return bounds;
    }
}
