namespace Zandrovix.Platform;

/// <summary>Where particles are born, in the emitter object's space.</summary>
public enum EmitterShape
{
    /// <summary>From the object's origin, flying every way.</summary>
    Point,

    /// <summary>From inside a ball whose diameters are the shape size, flying outwards.</summary>
    Sphere,

    /// <summary>From inside a box of the shape size, flying every way.</summary>
    Box,

    /// <summary>From a disc of the shape size's x across, flying along the object's forward axis within the cone angle.</summary>
    Cone,
}

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Quaternion Rotation;

    /// <summary>Turning speed: the axis scaled by radians a second.</summary>
    public Vector3 Spin;

    public Vector3 StartSize;
    public Color Color;
    public float Age;
    public float Lifetime;

    /// <summary>How far through its life, 0 at birth to 1 at death.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
