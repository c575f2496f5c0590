namespace Zandrovix.Content;

/// <summary>
/// What a prop throws when it breaks, made from its own parts: a burst of chips in the colours of its biggest parts
/// (shards for glass), and for props that break into their pieces, its largest parts as loose bodies. The break code
/// places either at the broken prop, plays or pushes it, and clears it away.
/// </summary>
public static class PropDebris
{
    /// <summary>Chip colours come from at most this many of the biggest parts.</summary>
    const int Colours = 3;

    /// <summary>At most this many parts fly off whole; the rest is chips.</summary>
    public const int MaxPieces = 6;

    const float ChipsPerCubicMetre = 160f;
    const int MinChips = 6, MaxChips = 36;
    const float MinChip = 0.025f, MaxChip = 0.22f;

    /// <summary>
    /// A detached burst of chips: one particle system per main colour, sized after the parts, falling to
    /// <paramref name="floorY"/>. Place it at the prop and play it.
    /// </summary>
    public static GameObject Burst(PropShape shape, float floorY = 0f)
    {
        var root = new GameObject($"{shape.ObjectName}_debris");
        var glass = shape.Parts.Any(p => p.SeeThrough) && shape.Parts.Where(p => p.SeeThrough).Sum(p => p.Volume) >=
            shape.Parts.Where(p => !p.SeeThrough).Sum(p => p.Volume) * 0.5f;
        var bounds = shape.Bounds;
        var groups = shape.Parts.GroupBy(p => p.SeeThrough ? Palette.Glass : p.Color)
            .Select(g => (Color: g.Key, Volume: g.Sum(p => p.Volume), Size: g.MaxBy(p => p.Volume).Size))
            .OrderByDescending(g => g.Volume).Take(Colours).ToList();
        var cache = App.Current.Service(() => new DebrisMeshes());
        foreach (var group in groups)
        {
            var seeThrough = group.Color.A < 1f;
            var chips = Math.Clamp((int)(group.Volume * ChipsPerCubicMetre) + MinChips, MinChips, MaxChips);
            var chip = Math.Clamp(MathF.Cbrt(group.Volume / chips), MinChip, MaxChip);
            var child = root.AddChild(seeThrough ? "shards" : "chips");
            child.Transform.LocalPosition = bounds.Center;
            child.AddComponent<ParticleSystem>(p =>
            {
                p.Shape = EmitterShape.Box;
                p.ShapeSize = Vector3.Max(bounds.Size * 0.8f, new Vector3(0.05f));
                p.Burst = chips;
                p.Duration = 0.1f;
                p.StartColor = group.Color.WithAlpha(seeThrough ? 0.6f : 1f);
                p.StartColor2 = (seeThrough ? group.Color : group.Color.Shade(-0.15f)).WithAlpha(seeThrough ? 0.6f : 1f);
                p.UniformSize = false;
                p.StartSizeMin = seeThrough ? new Vector3(chip * 0.8f, chip * 1.2f, 0.006f) : new Vector3(chip * 0.6f);
                p.StartSizeMax = seeThrough ? new Vector3(chip * 1.6f, chip * 2.2f, 0.008f) : new Vector3(chip * 1.2f);
                p.SpeedMin = 1.5f;
                p.SpeedMax = glass ? 4.5f : 3.5f;
                p.Gravity = 18f;
                p.Drag = 0.4f;
                p.Spin = 720f;
                p.LifetimeMin = 1.2f;
                p.LifetimeMax = 1.8f;
                p.EndSize = 0.3f;
                p.FloorY = floorY;
                p.Bounce = seeThrough ? 0.15f : 0.3f;
                p.Mesh = seeThrough ? cache.Shard : cache.Chip;
                p.Material = seeThrough ? cache.Glass : cache.Solid;
            });
        }
        return root;
    }

    /// <summary>
    /// The prop's largest parts as a detached tree of loose bodies, each drawn as that part and shaped by its box; null
    /// for props that break into chips alone. Place it at the broken prop and push its bodies apart.
    /// </summary>
    public static GameObject? Pieces(PropShape shape)
    {
        if (!shape.BreaksIntoPieces)
            return null;
        var root = new GameObject($"{shape.ObjectName}_pieces");
        var chosen = shape.Parts.Select((part, index) => (part, index)).Where(p => !p.part.SeeThrough)
            .OrderByDescending(p => p.part.Volume).Take(MaxPieces);
        var cache = App.Current.Service(() => new DebrisMeshes());
        foreach (var (part, index) in chosen)
        {
            var piece = root.AddChild(part.Name);
            piece.Transform.LocalPosition = part.Center;
            piece.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = shape.PieceMesh(index);
                r.Material = cache.Solid;
            });
            piece.AddComponent<BoxCollider>(c => c.Size = Vector3.Max(part.Size, new Vector3(0.02f)));
            piece.AddComponent<Rigidbody>(b => b.Mass = MathF.Max(0.2f, part.Volume * 400f));
        }
        return root;
    }
}

/// <summary>The run's chip and shard meshes and their materials, shared by every break.</summary>
sealed class DebrisMeshes
{
    public Mesh Chip { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One, 0.12f).Build("chip");
    public Mesh Shard { get; } = new MeshBuilder().Wedge(Vector3.Zero, Vector3.One).Build("shard");
    public Material Solid { get; } = Material.Lit(Color.White, Surface.None, "debris");
    public Material Glass { get; } = Material.Lit(Color.White.WithAlpha(0.6f), Surface.None, "shards");
}
