namespace Zandrovix.Platform;

/// <summary>
/// How a collider's surface grips and bounces. Two surfaces grip by the geometric mean of their frictions and bounce by
/// the larger bounciness.
/// </summary>
public readonly record struct PhysicsMaterial(float Friction, float Bounciness)
{
    /// <summary>Wood and plaster: things slide a little before they settle.</summary>
    public static PhysicsMaterial Default => new(0.5f, 0f);

    /// <summary>For characters: no grip at all, so a body pressed against a wall slides down it instead of hanging.</summary>
    public static PhysicsMaterial Frictionless => new(0f, 0f);

    public static PhysicsMaterial Rubber => new(0.8f, 0.6f);
}
