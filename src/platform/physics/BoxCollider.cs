using Jitter2.Collision.Shapes;

namespace Zandrovix.Platform;

/// <summary>A box collider: desks, walls, lockers and most of the school.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full extents in metres along the object's own axes, before its scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape MakeShape(Vector3 scale) =>
        new ColliderBox(this, Vector3.Max(Vector3.Abs(size * scale), new Vector3(PhysicsWorld.MinimumExtent)));

    internal override float Volume(Vector3 scale)
    {
        var extents = Vector3.Abs(size * scale);
        return extents.X * extents.Y * extents.Z;
    }
}
