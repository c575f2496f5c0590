using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zandrovix.Platform;

/// <summary>A solver shape that knows which collider it stands for, so filters and queries map hits back cheaply.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}

internal sealed class ColliderBox(Collider owner, Vector3 size) : BoxShape(size), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class ColliderSphere(Collider owner, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class ColliderCapsule(Collider owner, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Owner { get; } = owner;
}

/// <summary>A collider's shape placed off the centre of a body made of several colliders.</summary>
internal sealed class ColliderOffsetShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
    : TransformedShape(shape, translation, rotation), IColliderShape
{
    public Collider Owner { get; } = owner;
}
