namespace Zandrovix.Content;

/// <summary>
/// What a prop is made of, kept on its root: the box of every part, for colliders that follow the drawn shape and for
/// breaking it into pieces of its own shape and colour, and the values that its breakable object takes from its
/// template (its name in the object table, the debris colour, where the HP bar floats, the size the table holds for).
/// </summary>
public sealed class PropShape : Component
{
    /// <summary>The HP bar floats this far above the prop's top, in metres.</summary>
    const float HpBarClearance = 0.35f;

    readonly List<PropPart> parts = [];
    PropBuilder? builder;

    /// <summary>The key of the prop's row in the object table: the kind's name.</summary>
    public string ObjectName { get; private set; } = "none";

    public Surface Surface { get; private set; }
    public IReadOnlyList<PropPart> Parts => parts;
    public bool BreaksIntoPieces { get; private set; }

    /// <summary>False for scenery that no hit breaks.</summary>
    public bool Breakable { get; private set; } = true;

    /// <summary>The colour of the dust and chips thrown at the break.</summary>
    public Color DebrisColor { get; private set; } = new(0.4f, 0.4f, 0.4f);

    /// <summary>Where the HP bar floats, from the prop's origin.</summary>
    public Vector3 HpBarPosition => new(0, Bounds.Max.Y + HpBarClearance, 0);

    /// <summary>The volume factor at which the table's values hold unscaled: every prop is authored at its true size.</summary>
    public float BaseSizeMulti => 1f;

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

    /// <summary>Part <paramref name="index"/> drawn alone around its own centre, shared by every break of this kind.</summary>
    public Mesh PieceMesh(int index)
    {
        if (builder is null || index < 0 || index >= parts.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{ObjectName} has no part {index}");
        var cache = App.Current.Service(() => new PropPieces());
        return cache.For(ObjectName, index, () => builder.PieceMesh(index));
    }

    internal void Set(PropBuilder from, bool breaks, bool breakable)
    {
        builder = from;
        ObjectName = from.Name;
        Surface = from.Surface;
        parts.Clear();
        parts.AddRange(from.Parts);
        BreaksIntoPieces = breaks;
        Breakable = breakable;
        DebrisColor = from.DebrisColor ?? Biggest().Color;
    }

    PropPart Biggest()
    {
        var biggest = parts[0];
        foreach (var part in parts)
            if (part.Volume > biggest.Volume)
                biggest = part;
        return biggest;
    }
}

/// <summary>The run's meshes of single parts, made on a prop kind's first break.</summary>
sealed class PropPieces
{
    readonly Dictionary<(string, int), Mesh> made = [];

    public Mesh For(string prop, int index, Func<Mesh> build)
    {
        if (!made.TryGetValue((prop, index), out var mesh))
            made[(prop, index)] = mesh = build();
        return mesh;
    }
}
