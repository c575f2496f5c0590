namespace Zandrovix.Platform;

/// <summary>A shape on an object that bodies bump into, or that reports what passes through it when a trigger.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

/// <summary>Two colliders touching: where, along which normal, and how hard.</summary>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
