namespace Zandrovix.Content;

/// <summary>
/// What a prop is made of, kept on its root: the box of every part, for colliders that follow the drawn shape and
/// for breaking it into pieces of its own shape and colour.
/// </summary>
public sealed class PropShape : Component
{
    readonly List<PropPart> parts = [];

    public Surface Surface { get; private set; }
    public IReadOnlyList<PropPart> Parts => parts;
    public bool BreaksIntoPieces { get; private set; }

    /// <summary>The box around every part, in the prop's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var part in parts)
                bounds = bounds.Encapsulate(Bounds.FromCenterSize(part.Center, part.Size));
            return bounds;
        }
    }

    internal void Set(Surface surface, IEnumerable<PropPart> from, bool breaks)
    {
        Surface = surface;
        parts.Clear();
        parts.AddRange(from);
        BreaksIntoPieces = breaks;
    }
}
