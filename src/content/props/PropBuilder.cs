namespace Zandrovix.Content;

/// <summary>
/// The small vocabulary that props are written in: a named prop of a main surface, then its parts (slabs, trays,
/// tube legs, boxes, bars), each in a palette colour. The parts of one surface share one mesh and material, built
/// once per run and shared by every copy, so a classroom of desks draws in a couple of instanced calls. Each part's
/// box is kept in <see cref="PropShape"/> for whoever gives props colliders or breaks them into pieces.
/// </summary>
public sealed partial class PropBuilder
{
    /// <summary>How far edges are cut back: small enough to stay crisp, big enough to catch the light.</summary>
    public const float Bevel = 0.008f;

    readonly List<PropPart> parts = [];
    readonly List<(Surface Surface, Action<MeshBuilder> Draw)> drawing = [];
    bool breaksIntoPieces;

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

    /// <summary>A bevelled box part of the given size centred at <paramref name="at"/>.</summary>
    public PropBuilder Block(string part, (float X, float Y, float Z) size, (float X, float Y, float Z) at, Color color,
        Surface? surface = null, float bevel = Bevel)
    {
        var s = new Vector3(size.X, size.Y, size.Z);
        var c = new Vector3(at.X, at.Y, at.Z);
        return Add(part, c, s, color, surface ?? Surface, b => b.Box(c, s, bevel));
    }

    /// <summary>A flat board (a desk top, a seat) of the given size whose middle is <paramref name="y"/> above the floor.</summary>
    public PropBuilder Slab((float X, float Y, float Z) size, float y, Color color, float z = 0f, Surface? surface = null) =>
        Block("slab", size, (0, y, z), color, surface, MathF.Min(Bevel * 1.5f, size.Y * 0.4f));

    /// <summary>An open steel box hung under the top, its top edge at <paramref name="under"/>; open towards the front (-z).</summary>
    public PropBuilder Tray(float under, Color color, Surface surface = Surface.Metal)
    {
        var top = Top("slab");
        var width = top.Size.X * 0.86f;
        var depth = top.Size.Z * 0.78f;
        const float Height = 0.085f;
        const float Sheet = 0.012f;
        var floorY = under - Height + Sheet / 2;
        var middleY = under - Height / 2;
        var backZ = top.Center.Z + depth / 2 - Sheet / 2;
        var frontZ = top.Center.Z - depth / 2;
        Block("tray", (width, Sheet, depth), (0, floorY, top.Center.Z), color, surface, Sheet * 0.3f);
        Block("tray_back", (width, Height, Sheet), (0, middleY, backZ), color, surface, Sheet * 0.3f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Block("tray_side", (Sheet, Height, depth), (side * (width / 2 - Sheet / 2), middleY, top.Center.Z), color, surface,
                Sheet * 0.3f);
        // A low lip at the front keeps books from sliding out, and shows from the front that it is a tray.
        Block("tray_lip", (width, Height * 0.35f, Sheet), (0, floorY + Height * 0.17f, frontZ + Sheet / 2), color, surface,
            Sheet * 0.3f);
        return this;
    }

    /// <summary>
    /// Two side frames of bent steel tube, each running down from under the top to a foot rail on the floor and back
    /// up, joined by a bar behind the knees: the school-furniture frame.
    /// </summary>
    public PropBuilder TubeLegs(float height, Color color, Surface surface = Surface.Metal, float radius = 0.014f)
    {
        var top = Top("slab");
        var x = top.Size.X / 2 - 0.05f;
        var z = top.Size.Z / 2 - 0.05f;
        var cz = top.Center.Z;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var sx = side * x;
            Vector3[] frame = [new(sx, height, cz - z), new(sx, radius, cz - z - 0.03f), new(sx, radius, cz + z + 0.03f),
                new(sx, height, cz + z)];
            Add("leg", new Vector3(sx, height / 2, cz), new Vector3(radius * 2, height, 2 * z + 0.06f), color, surface,
                b => b.Tube(frame, radius, 8, bendRadius: 0.05f));
            // Plastic feet keep the floor unscratched and darken where the frame meets it.
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var foot = new Vector3(sx, radius, cz + end * (z + 0.02f));
                Add("foot", foot, new Vector3(radius * 2.6f, radius * 2, 0.05f), Palette.Brown, Surface.None,
                    b => b.Box(foot, new Vector3(radius * 2.6f, radius * 2.1f, 0.05f), 0.004f));
            }
        }
        var barY = height * 0.42f;
        var barZ = cz + z * 0.55f;
        Add("bar", new Vector3(0, barY, barZ), new Vector3(2 * x, radius * 1.6f, radius * 1.6f), color, surface,
            b => b.Cylinder(new Vector3(-x, barY, barZ), new Vector3(x, barY, barZ), radius * 0.8f, 8));
        return this;
    }

    /// <summary>A straight round bar between two points.</summary>
    public PropBuilder Bar(string part, Vector3 from, Vector3 to, float radius, Color color, Surface surface = Surface.Metal)
    {
        var min = Vector3.Min(from, to) - new Vector3(radius);
        var max = Vector3.Max(from, to) + new Vector3(radius);
        return Add(part, (min + max) / 2, max - min, color, surface, b => b.Cylinder(from, to, radius, 8));
    }

    PropBuilder Add(string part, Vector3 center, Vector3 size, Color color, Surface surface, Action<MeshBuilder> draw)
    {
        parts.Add(new PropPart(part, center, size, color, surface));
        drawing.Add((surface, b => draw(b.Paint(color))));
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

    /// <summary>The detached tree: a root with the prop's shape, and one drawn child per surface.</summary>
    public GameObject Build()
    {
        var app = App.Current;
        var cache = app.Service(() => new PropMeshes());
        var root = new GameObject(Name);
        var shape = root.AddComponent<PropShape>(s => s.Set(Surface, parts, breaksIntoPieces));
        foreach (var surface in SurfacesInOrder())
        {
            var (mesh, material) = cache.For(Name, surface, () =>
            {
                var builder = new MeshBuilder();
                foreach (var (partSurface, draw) in drawing)
                    if (partSurface == surface)
                        draw(builder);
                return builder.Build($"{Name}_{surface.ToString().ToLowerInvariant()}");
            });
            var child = root.AddChild(surface.ToString().ToLowerInvariant());
            child.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = material;
            });
        }
        var footprint = shape.Bounds.Size;
        root.AddComponent<ShadowBlob>(b => b.Radii = new Vector2(footprint.X * 0.62f + 0.05f, footprint.Z * 0.62f + 0.05f));
        return root;
    }

    IEnumerable<Surface> SurfacesInOrder()
    {
        var seen = new List<Surface>();
        foreach (var (surface, _) in drawing)
            if (!seen.Contains(surface))
                seen.Add(surface);
        return seen;
    }
}

/// <summary>One part of a prop: its name, its box in the prop's space, its colour and surface.</summary>
public readonly record struct PropPart(string Name, Vector3 Center, Vector3 Size, Color Color, Surface Surface);
