using Jitter2.Collision.Shapes;

namespace Zandrovix.Platform;

/// <summary>A capsule, the body of every character: round at both ends so that it slides over steps and along walls.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.3f;
    float height = 1.6f;
    CapsuleAxis direction = CapsuleAxis.Y;

    public CapsuleCollider() => Material = PhysicsMaterial.Frictionless;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    /// <summary>Full height in metres from end to end, the round caps included; never less than twice the radius.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Rebuild();
        }
    }

    /// <summary>The object's own axis that the capsule stands along.</summary>
    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            Rebuild();
        }
    }

    internal override Quaternion ShapeRotation => direction switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape MakeShape(Vector3 scale)
    {
        var (r, length) = Scaled(scale);
        return new ColliderCapsule(this, r, length);
    }

    internal override float Volume(Vector3 scale)
    {
        var (r, length) = Scaled(scale);
        return MathF.PI * r * r * (length + 4f / 3f * r);
    }

    (float Radius, float Length) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var (along, across) = direction switch
        {
            CapsuleAxis.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleAxis.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var r = MathF.Max(PhysicsWorld.MinimumExtent, radius * across);
        return (r, MathF.Max(0f, height * along - 2f * r));
    }
}

/// <summary>The axis of an object that a capsule stands along.</summary>
public enum CapsuleAxis { X, Y, Z }
