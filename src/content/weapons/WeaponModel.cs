namespace Zandrovix.Content;

/// <summary>
/// What a weapon model is, kept on its root: every part's box in the weapon's own space (origin at the grip, +Y
/// away from the hand, striking side +Z) and the hit box from which the weapon's trigger collider is made.
/// </summary>
public sealed class WeaponModel : Component
{
    readonly List<WeaponPart> parts = [];

    public IReadOnlyList<WeaponPart> Parts => parts;

    /// <summary>The box that strikes, in the weapon's own space: every part beyond the hand.</summary>
    public Bounds HitBox { get; private set; }

    /// <summary>The box around every part, the grip below the hand included.</summary>
    public Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var part in parts)
                bounds = bounds.Encapsulate(part.Bounds);
            return bounds;
        }
    }

    public int Triangles => parts.Sum(p => p.Triangles);

    internal void Set(IEnumerable<WeaponPart> from, Bounds hitBox)
    {
        parts.Clear();
        parts.AddRange(from);
        HitBox = hitBox;
    }
}
