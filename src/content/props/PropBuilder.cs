using System.Collections.Concurrent;

namespace Zandrovix.Content;

/// <summary>
/// The small vocabulary that props are written in: a named prop of a main surface, then its parts (slabs, trays,
/// tube legs, boxes, bars, discs, balls, cut-out outlines, panes of glass), each in a palette colour. The parts of one
/// surface share one mesh and material, built once per run and shared by every copy, so a classroom of desks draws in
/// a couple of instanced calls. Each part's box is kept in <see cref="PropShape"/> for colliders and for breaking the
/// prop into pieces of its own shape and colour. Props of many triangles get a plainer far level drawn from the part
/// boxes, and beyond it a plain level that draws all their solid surfaces as one mesh in one call.
/// </summary>
public sealed partial class PropBuilder
{
    /// <summary>How far edges are cut back: small enough to stay crisp, big enough to catch the light.</summary>
    public const float Bevel = 0.008f;

    /// <summary>
    /// Props above this many triangles also get a far level of plain boxes, when that has at most the near level's
    /// triangles over <see cref="FarSaving"/>: low enough that a wall of window sashes gets one.
    /// </summary>
    public const int FarLevelFrom = 100;

    public const float FarSaving = 1.5f;

    /// <summary>Parts thinner than this, metres, are inlays on a surface: seams between boards, tile borders.</summary>
    const float InlayThickness = 0.01f;

    /// <summary>The near level is drawn while the prop is at least this fraction of the picture's height.</summary>
    public const float NearScreenHeight = 0.12f;

    /// <summary>Below this fraction of the picture's height a prop is too small to draw at all.</summary>
    public const float FarScreenHeight = 0.004f;

    /// <summary>The far level leaves out parts smaller than this fraction of the prop's size: handles, feet, chalk.</summary>
    const float FarDetail = 0.22f;

    /// <summary>
    /// Below this fraction of the picture's height (about 25 pixels at 720) a far prop draws as one plain mesh in one
    /// call: a surface's grain is then under a pixel, the palette colours live in the corners, and a classroom seen
    /// through the windows from the yard would otherwise pay a draw for each surface of each kind.
    /// </summary>
    public const float PlainScreenHeight = 0.035f;

    readonly List<PropPart> parts = [];
    readonly List<Drawing> drawing = [];
    readonly List<(Vector3 Center, Vector3 Size)> hull = [];
    bool breaksIntoPieces;
    bool breakable = true;
    (string? Part, float Within)? fine;
    Color? debrisColor;
    Vector3? wholeSize;

    PropBuilder(string name, Surface surface)
    {
        Name = name;
        Surface = surface;
    }

    public string Name { get; }
    public Surface Surface { get; }

    /// <summary>Starts a prop; its parts follow.</summary>
    public static PropBuilder Prop(string name, Surface surface) => new(name, surface);

    /// <summary>Marks the prop as one that breaks into its own parts, not into generic debris.</summary>
    public PropBuilder BreaksIntoItsPieces()
    {
        breaksIntoPieces = true;
        return this;
    }

    /// <summary>
    /// Draws the named fine part only within <paramref name="within"/> metres: beyond, a distant level leaves it out,
    /// for a part that is then thinner than a pixel (a window's sash) and that a wall of copies would pay for.
    /// </summary>
    public PropBuilder FineDetail(string part, float within)
    {
        fine = (part, within);
        return this;
    }

    /// <summary>
    /// Draws the prop's bevels only within <paramref name="within"/> metres, at the prop's own size: beyond, a distant
    /// level draws every part as a plain box, and an inlay (a tile border) as its outer face alone. For props of a few
    /// big parts that a school holds hundreds of (walls, floors), whose chamfers are then under a pixel and cost more
    /// triangles than the parts themselves.
    /// </summary>
    public PropBuilder BevelsWithin(float within)
    {
        fine = (null, within);
        return this;
    }

    /// <summary>Marks the prop as scenery that no hit breaks: the stage editor's solid block.</summary>
    public PropBuilder Unbreakable()
    {
        breakable = false;
        return this;
    }

    /// <summary>The colour of the dust and chips of its break, when the biggest part's colour is not the right one.</summary>
    public PropBuilder Debris(Color color)
    {
        debrisColor = color;
        return this;
    }

    /// <summary>
    /// A collider box in the prop's space. Props that name none get one box around all their parts; props whose
    /// outline leaves much air in that box (a tree, a hoop on a pole) name a few boxes that follow what is seen.
    /// </summary>
    public PropBuilder Collider((float X, float Y, float Z) size, (float X, float Y, float Z) at)
    {
        hull.Add((new Vector3(at.X, at.Y, at.Z), new Vector3(size.X, size.Y, size.Z)));
        return this;
    }

    PropBuilder Add(string part, Vector3 center, Vector3 size, Color color, Surface surface, Action<MeshBuilder> draw,
        Action<MeshBuilder>? far = null, bool seeThrough = false, Action<MeshBuilder>? plain = null)
    {
        parts.Add(new PropPart(part, center, size, color, surface, seeThrough));
        wholeSize = null;
        drawing.Add(new Drawing(new Skin(surface, seeThrough), color, center, size, draw, far, plain));
        return this;
    }

    PropPart Top(string part)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
            if (parts[i].Name == part)
                return parts[i];
        throw new InvalidOperationException($"{Name} needs a {part} before this part");
    }

    public static implicit operator GameObject(PropBuilder builder) => builder.Build();

    /// <summary>
    /// The detached tree: a root named as the prop with its shape and colliders, one drawn child per surface, and for
    /// props of many triangles a far level of plain boxes and a plain level of one mesh.
    /// </summary>
    public GameObject Build()
    {
        var cache = App.Current.Service(() => new PropMeshes());
        var root = new GameObject(Name);
        var nearMeshes = Meshes(cache, far: false);
        var near = Renderers(root, nearMeshes, far: false);
        var nearTriangles = nearMeshes.Sum(m => m.Mesh.TriangleCount);
        MeshRenderer[]? far = null;
        if (nearTriangles > FarLevelFrom)
        {
            // A far level only earns its place when it is clearly plainer: a slab is already as plain as it gets.
            var farMeshes = Meshes(cache, far: true);
            if (farMeshes.Sum(m => m.Mesh.TriangleCount) * FarSaving <= nearTriangles)
                far = Renderers(root, farMeshes, far: true);
        }
        var distantFrom = fine is { } detail ? DistantHeight(detail.Within) : 0;
        // A far level already draws plain boxes: a prop that only drops its bevels needs no distant level beside it.
        var distant = fine is { } wanted && distantFrom > FarScreenHeight
            && (far is null || wanted.Part is not null && distantFrom < NearScreenHeight)
            ? Renderers(root, Meshes(cache, far: true, leaving: fine.Value.Part), far: true, suffix: "_distant")
            : null;
        // A prop whose sash already drops out at a distance keeps that scheme; the others go plain beyond their far level.
        var plain = far is not null && distant is null ? Plain(root, cache, far) : null;
        LodLevel[]? levels = (far, distant, plain) switch
        {
            ({ }, { }, _) => [new(NearScreenHeight, near), new(distantFrom, far), new(FarScreenHeight, distant)],
            ({ }, null, { }) => [new(NearScreenHeight, near), new(PlainScreenHeight, far), new(FarScreenHeight, plain)],
            ({ }, null, null) => [new(NearScreenHeight, near), new(FarScreenHeight, far)],
            (null, { }, _) => [new(distantFrom, near), new(FarScreenHeight, distant)],
            _ => null,
        };
        if (levels is not null)
        {
            // The plainest level is the one that casts.
            var last = levels.Length - 1;
            levels[last] = levels[last] with { Renderers = WithOneShadow(root, cache, levels[last].Renderers, last) };
            root.AddComponent<LodGroup>(g => g.SetLevels(levels));
        }
        else
            WithOneShadow(root, cache, near, 0);
        var shape = root.AddComponent<PropShape>(s => s.Set(this, breaksIntoPieces, breakable));
        foreach (var (center, size) in ColliderBoxes(shape.Bounds))
            root.Add(new BoxCollider { Center = center, Size = size });
        var footprint = shape.Bounds.Size;
        ShadowPatch.Add(root, new Vector2(footprint.X * 0.62f + 0.05f, footprint.Z * 0.62f + 0.05f));
        return root;
    }

    internal IReadOnlyList<PropPart> Parts => parts;
    internal Color? DebrisColor => debrisColor;

    /// <summary>One part drawn alone around its own centre, for a piece that flies off at the break.</summary>
    internal Mesh PieceMesh(int index)
    {
        var part = parts[index];
        var alone = new MeshBuilder();
        drawing[index].Near(alone);
        return new MeshBuilder().Append(alone.Build(), Matrix4x4.CreateTranslation(-part.Center))
            .Build($"{Name}_{part.Name}_{index}");
    }

    IEnumerable<(Vector3 Center, Vector3 Size)> ColliderBoxes(Bounds bounds) =>
        hull.Count > 0 ? hull : [(bounds.Center, bounds.Size)];

    /// <summary>The prop's height on a picture of the usual field of view, seen from <paramref name="metres"/> away.</summary>
    float DistantHeight(float metres)
    {
        const float UsualFieldOfView = 60f;
        return MathF.Max(WholeSize.X, MathF.Max(WholeSize.Y, WholeSize.Z))
            / (2 * metres * MathF.Tan(UsualFieldOfView * MathF.PI / 360f));
    }

    /// <summary>The size of the box round every part; asked several times for each copy built, so kept
    /// until a part is added.</summary>
    Vector3 WholeSize => wholeSize ??= parts.Aggregate(Bounds.Empty,
        (b, p) => b.Encapsulate(Bounds.FromCenterSize(p.Center, p.Size))).Size;

    /// <summary>The meshes of one level by skin, worked out for the first copy of the prop and kept for the rest.</summary>
    IReadOnlyList<(Skin Skin, Mesh Mesh, Material Material)> Meshes(PropMeshes cache, bool far, string? leaving = null) =>
        cache.Level((Name, far, leaving), () => MakeMeshes(cache, far, leaving));

    List<(Skin Skin, Mesh Mesh, Material Material)> MakeMeshes(PropMeshes cache, bool far, string? leaving)
    {
        var made = new List<(Skin, Mesh, Material)>();
        var whole = WholeSize;
        var smallest = MathF.Max(whole.X, MathF.Max(whole.Y, whole.Z)) * FarDetail;
        // A prop that drops only its bevels keeps every part on its plainer levels.
        var everyPart = fine is { Part: null };
        bool Shown(int part) => parts[part].Name != leaving && (!far || everyPart || Largest(parts[part].Size) >= smallest);
        foreach (var skin in SkinsInOrder())
        {
            // The distant level shares the far level's meshes of the skins that it leaves as they are.
            var drops = leaving is not null && Enumerable.Range(0, drawing.Count).Any(i => drawing[i].Skin == skin
                && parts[i].Name == leaving);
            if (drops && !Enumerable.Range(0, drawing.Count).Any(i => drawing[i].Skin == skin && Shown(i)))
                continue;
            var level = drops ? "_distant" : far ? "_far" : "";
            var (mesh, material) = cache.For(Name + level, skin, far, () =>
            {
                var builder = new MeshBuilder();
                for (var i = 0; i < drawing.Count; i++)
                    if (drawing[i].Skin == skin && Shown(i))
                    {
                        if (far && everyPart && Inlay(parts[i]))
                            drawing[i].Face(builder, OuterSide(parts[i]));
                        else if (far)
                            drawing[i].Far(builder);
                        else
                            drawing[i].Near(builder);
                    }
                return builder.Build($"{Name}_{skin}{level}");
            });
            made.Add((skin, mesh, material));
        }
        return made;
    }

    /// <summary>
    /// The plain level: every solid part large enough for the far level and thicker than an inlay, in its plain
    /// drawing, merged into one mesh of one material, beside the far level's glass. None when that is no plainer than
    /// the far level: neither fewer draws nor fewer triangles.
    /// </summary>
    MeshRenderer[]? Plain(GameObject root, PropMeshes cache, MeshRenderer[] far)
    {
        var (mesh, material) = cache.For(Name + "_plain", new Skin(Surface.None, false), true, () =>
        {
            var whole = WholeSize;
            var smallest = Largest(whole) * FarDetail;
            var builder = new MeshBuilder();
            for (var i = 0; i < drawing.Count; i++)
                if (!parts[i].SeeThrough && Largest(parts[i].Size) >= smallest
                    && MathF.Min(parts[i].Size.X, MathF.Min(parts[i].Size.Y, parts[i].Size.Z)) >= InlayThickness)
                    drawing[i].Plain(builder);
            return builder.Build($"{Name}_plain");
        });
        if (mesh.TriangleCount == 0)
            return null;
        var solid = far.Where(r => !r.Material.Transparent).ToArray();
        if (solid.Length < 2 && mesh.TriangleCount >= solid.Sum(r => r.Mesh!.TriangleCount))
            return null;
        // On the root itself: a school of props would otherwise build thousands more objects while it loads.
        var made = new List<MeshRenderer>
        {
            root.Add(new MeshRenderer { Mesh = mesh, Material = material }),
        };
        foreach (var glass in far.Where(r => r.Material.Transparent))
            made.Add(root.AddChild("glass_plain").Add(new MeshRenderer
            {
                Mesh = glass.Mesh,
                Material = glass.Material,
                CastsShadows = false,
            }));
        return [.. made];
    }

    static float Largest(Vector3 size) => MathF.Max(size.X, MathF.Max(size.Y, size.Z));

    static bool Inlay(PropPart part) => MathF.Min(part.Size.X, MathF.Min(part.Size.Y, part.Size.Z)) < InlayThickness;

    /// <summary>
    /// The side of an inlay that faces away from the rest of the prop: all that shows of it from a few metres, its
    /// other sides being under a millimetre or lying on the surface it is set in.
    /// </summary>
    BoxSides OuterSide(PropPart inlay)
    {
        var size = inlay.Size;
        var axis = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2;
        var middle = parts.Aggregate(Bounds.Empty, (b, p) => b.Encapsulate(Bounds.FromCenterSize(p.Center, p.Size))).Center;
        return (BoxSides)(1 << (axis * 2 + (inlay.Center[axis] >= middle[axis] ? 1 : 0)));
    }

    /// <summary>
    /// Whether a skin throws a shadow: not glass, and not a skin of inlays alone (seams, joints, borders) so thin that
    /// their shadow would be lost in the surface they lie on, while they cost as much in the sun's picture as the rest.
    /// </summary>
    bool CastsShadow(Skin skin)
    {
        if (skin.SeeThrough)
            return false;
        for (var i = 0; i < drawing.Count; i++)
            if (drawing[i].Skin == skin
                && MathF.Min(parts[i].Size.X, MathF.Min(parts[i].Size.Y, parts[i].Size.Z)) >= InlayThickness)
                return true;
        return false;
    }

    MeshRenderer[] Renderers(GameObject root, IReadOnlyList<(Skin Skin, Mesh Mesh, Material Material)> meshes, bool far,
        string suffix = "_far")
    {
        var made = new List<MeshRenderer>();
        foreach (var (skin, mesh, material) in meshes)
        {
            var child = root.AddChild(far ? skin.Named(suffix) : skin.Name);
            made.Add(child.Add(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = CastsShadow(skin) }));
        }
        return [.. made];
    }

    /// <summary>
    /// Where more than one of <paramref name="renderers"/> casts, their meshes merge into one shadow-only renderer of
    /// the same level and they cast no more: the sun's picture holds depth alone, so one draw casts the whole prop.
    /// </summary>
    MeshRenderer[] WithOneShadow(GameObject root, PropMeshes cache, MeshRenderer[] renderers, int level)
    {
        var casting = renderers.Where(r => r.CastsShadows).ToArray();
        if (casting.Length < 2)
            return renderers;
        var mesh = cache.Shadow($"{Name}_shadow{level}", () =>
        {
            var merged = new MeshBuilder();
            foreach (var renderer in casting)
                merged.Append(renderer.Mesh!);
            return merged.Build($"{Name}_shadow{level}");
        });
        foreach (var renderer in casting)
            renderer.CastsShadows = false;
        var shadow = root.AddChild("shadow").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.ShadowOnly = true;
        });
        return [.. renderers, shadow];
    }

    IEnumerable<Skin> SkinsInOrder()
    {
        var seen = new List<Skin>();
        foreach (var part in drawing)
            if (!seen.Contains(part.Skin))
                seen.Add(part.Skin);
        return seen;
    }

    /// <summary>
    /// How a part draws on each level, painted in its colour as it draws. The far level is its box unless it says
    /// otherwise, and the plain level its far drawing. Kept as given, not wrapped: every copy of every prop adds its
    /// parts afresh, and a school of props would otherwise make hundreds of thousands of closures while it loads.
    /// </summary>
    readonly record struct Drawing(Skin Skin, Color Color, Vector3 Center, Vector3 Size, Action<MeshBuilder> NearDraw,
        Action<MeshBuilder>? FarDraw, Action<MeshBuilder>? PlainDraw)
    {
        public void Near(MeshBuilder builder) => NearDraw(builder.Paint(Color));

        public void Far(MeshBuilder builder)
        {
            if (FarDraw is null)
                builder.Paint(Color).Box(Center, Size);
            else
                FarDraw(builder.Paint(Color));
        }

        /// <summary>The part's box with only the given sides drawn.</summary>
        public void Face(MeshBuilder builder, BoxSides shown) =>
            builder.Paint(Color).Box(Center, Size, hidden: AllSides & ~shown);

        const BoxSides AllSides = BoxSides.Left | BoxSides.Right | BoxSides.Bottom | BoxSides.Top | BoxSides.Back
            | BoxSides.Front;

        public void Plain(MeshBuilder builder)
        {
            if (PlainDraw is null)
                Far(builder);
            else
                PlainDraw(builder.Paint(Color));
        }
    }
}

/// <summary>One part of a prop: its name, its box in the prop's space, its colour and surface, and whether it is glass.</summary>
public readonly record struct PropPart(string Name, Vector3 Center, Vector3 Size, Color Color, Surface Surface,
    bool SeeThrough = false)
{
    public float Volume => Size.X * Size.Y * Size.Z;
}

/// <summary>How a group of parts is drawn: its generated surface, and whether it is see-through glass.</summary>
readonly record struct Skin(Surface Surface, bool SeeThrough)
{
    /// <summary>Names of the drawn children by skin and level, made once: every copy of a prop names its children.</summary>
    static readonly ConcurrentDictionary<(Skin, string), string> Names = new();

    /// <summary>The name of the child that draws this skin on the near level.</summary>
    public string Name => Named("");

    /// <summary>The name of the child that draws this skin on the level of <paramref name="suffix"/>.</summary>
    public string Named(string suffix) =>
        Names.GetOrAdd((this, suffix), static key => key.Item1.ToString() + key.Item2);

    public override string ToString() => SeeThrough ? "glass" : Surface.ToString().ToLowerInvariant();
}
