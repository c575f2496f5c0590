using Jitter2.Collision.Shapes;

namespace Zandrovix.Platform;

/// <summary>A ball: bombs, balls, and the zones that effects act in.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    /// <summary>Metres, before the largest axis of the object's scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape MakeShape(Vector3 scale) => new ColliderSphere(this, ScaledRadius(scale));

    internal override float Volume(Vector3 scale) => 4f / 3f * MathF.PI * MathF.Pow(ScaledRadius(scale), 3);

    float ScaledRadius(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return MathF.Max(PhysicsWorld.MinimumExtent, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
