namespace Zandrovix.Content;

/// <summary>
/// The vocabulary that weapons are written in: a named weapon, then its parts (handles, rods, blocks, balls, discs,
/// rings), each in a palette colour and some marked as the head that lands the hit.
/// <para>
/// Every weapon keeps the same frame, so that one hand and one trigger fit them all: the origin is the grip, where
/// the right hand closes; the weapon extends along +Y away from the hand; the side that strikes faces +Z; sizes are
/// metres as a toy figure about 1 m tall with a big head would swing them (a bat is about 0.75 m). The hit box is
/// the box around every part beyond the hand (above <see cref="HandReach"/>), so what the weapon visibly sweeps is
/// what it hits; the template's trigger collider is that box.
/// </para>
/// The parts of one surface share one mesh and material, made once per run and shared by every copy.
/// </summary>
public sealed class WeaponBuilder
{
    /// <summary>How far edges are cut back on blocks: crisp, but enough to catch the light.</summary>
    public const float Bevel = 0.006f;

    /// <summary>The closed hand covers the grip up to this height (m); nothing below it strikes.</summary>
    public const float HandReach = 0.05f;

    /// <summary>Sides of round bars: enough to read round at arm's length.</summary>
    const int RoundSides = 10;

    readonly List<Part> parts = [];

    WeaponBuilder(string name) => Name = name;

    public string Name { get; }

    /// <summary>Starts a weapon; its parts follow.</summary>
    public static WeaponBuilder Weapon(string name) => new(name);

    /// <summary>A straight round handle up the Y axis, from a little below the hand to <paramref name="top"/>.</summary>
    public WeaponBuilder Handle(float top, float radius, Color color, Surface surface = Surface.Wood, float below = 0.07f) =>
        Rod("handle", new Vector3(0, -below, 0), new Vector3(0, top, 0), radius, color, surface);

    /// <summary>A round bar between two points.</summary>
    public WeaponBuilder Rod(string part, Vector3 from, Vector3 to, float radius, Color color, Surface surface = Surface.Metal,
        bool head = false, int sides = RoundSides) =>
        Add(part, color, surface, head, b => b.Cylinder(from, to, radius, sides));

    /// <summary>A bevelled box of <paramref name="size"/> centred at <paramref name="at"/>, turned by Euler degrees.</summary>
    public WeaponBuilder Block(string part, Vector3 size, Vector3 at, Color color, Surface surface = Surface.Wood,
        bool head = false, Vector3? turn = null, float bevel = Bevel) =>
        Add(part, color, surface, head, b => b.Box(at, size,
            MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f), turn is { } t ? Rotation3.Euler(t) : null));

    /// <summary>A ramp, full height at its back (-z) and thin at its front (+z), turned by Euler degrees.</summary>
    public WeaponBuilder Ramp(string part, Vector3 size, Vector3 at, Color color, Surface surface = Surface.None,
        bool head = false, Vector3? turn = null) =>
        Add(part, color, surface, head, b => b.Wedge(at, size, turn is { } t ? Rotation3.Euler(t) : null));

    /// <summary>
    /// A ball stretched to <paramref name="radii"/> and turned by Euler degrees: fish, loaves, bat barrels. Few
    /// <paramref name="rings"/> make a faceted spindle, which is how cones and tips are drawn.
    /// </summary>
    public WeaponBuilder Ball(string part, Vector3 at, Vector3 radii, Color color, Surface surface = Surface.None,
        bool head = false, Vector3? turn = null, int segments = 10, int rings = 6) =>
        Ball(part, at, radii, turn is { } t ? Rotation3.Euler(t) : Quaternion.Identity, color, surface, head, segments, rings);

    /// <summary>A stretched ball whose z radius runs along <paramref name="facing"/>: spots, spikes and badges.</summary>
    public WeaponBuilder BallFacing(string part, Vector3 at, Vector3 facing, Vector3 radii, Color color,
        Surface surface = Surface.None, bool head = false, int segments = 8, int rings = 4)
    {
        var up = MathF.Abs(Vector3.Normalize(facing).Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY;
        var turn = Rotation3.LookRotation(Vector3.Normalize(facing), up);
        return Ball(part, at, radii, turn, color, surface, head, segments, rings);
    }

    WeaponBuilder Ball(string part, Vector3 at, Vector3 radii, Quaternion rotation, Color color, Surface surface, bool head,
        int segments, int rings)
    {
        var place = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(at);
        return Add(part, color, surface, head, b =>
        {
            var unit = new MeshBuilder().Paint(Color.White).Sphere(Vector3.Zero, 1f, segments, rings).Build();
            b.Append(unit, place, color);
        });
    }

    /// <summary>A flat round plate whose faces look along <paramref name="axis"/>: pans, signs, coins.</summary>
    public WeaponBuilder Disc(string part, Vector3 at, Vector3 axis, float radius, float thickness, Color color,
        Surface surface = Surface.None, bool head = false, int sides = 16)
    {
        var half = Vector3.Normalize(axis) * thickness / 2;
        return Add(part, color, surface, head, b => b.Cylinder(at - half, at + half, radius, sides));
    }

    /// <summary>A hoop of round tube around <paramref name="axis"/>, stretched to an oval by <paramref name="stretch"/>.
    /// </summary>
    public WeaponBuilder Hoop(string part, Vector3 at, Vector3 axis, float radius, float tube, Color color,
        Surface surface = Surface.None, bool head = false, int segments = 16, int sides = 6, Vector2? stretch = null)
    {
        var normal = Vector3.Normalize(axis);
        var across = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY));
        var up = Vector3.Cross(across, normal);
        var oval = stretch ?? Vector2.One;
        var path = new Vector3[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            path[i] = at + (across * MathF.Cos(angle) * oval.X + up * MathF.Sin(angle) * oval.Y) * radius;
        }
        return Add(part, color, surface, head, b => b.Tube(path, tube, sides, bendRadius: 0f));
    }

    /// <summary>A bent pipe along <paramref name="path"/>: hooks, hoses, frames.</summary>
    public WeaponBuilder Pipe(string part, Vector3[] path, float radius, Color color, Surface surface = Surface.Metal,
        bool head = false, float bend = 0.04f, int sides = 8) =>
        Add(part, color, surface, head, b => b.Tube(path, radius, sides, bend));

    WeaponBuilder Add(string part, Color color, Surface surface, bool head, Action<MeshBuilder> draw)
    {
        parts.Add(new Part(part, color, surface, head, draw));
        return this;
    }

    public static implicit operator GameObject(WeaponBuilder builder) => builder.Build();

    /// <summary>
    /// The detached tree: a root with its <see cref="WeaponModel"/> and a trigger box (off, as a held weapon's is
    /// between swings) matching the hit box, and one drawn child per surface.
    /// </summary>
    public GameObject Build()
    {
        var root = BuildLook(out var made);
        root.AddComponent<WeaponModel>(m => m.Set(made.Parts, made.HitBox));
        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = made.HitBox.Center;
            c.Size = made.HitBox.Size;
            c.Enabled = false;
        });
        return root;
    }

    /// <summary>Only the drawn tree, for things held or thrown that are not swung, such as bombs.</summary>
    public GameObject BuildLook() => BuildLook(out _);

    GameObject BuildLook(out WeaponMeshes.Made made)
    {
        made = App.Current.Service(() => new WeaponMeshes()).For(Name, Make);
        var root = new GameObject(Name);
        foreach (var (surface, mesh, material) in made.Surfaces)
        {
            var child = root.AddChild(surface.ToString().ToLowerInvariant());
            child.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = material;
            });
        }
        return root;
    }

    WeaponMeshes.Made Make()
    {
        var bySurface = new List<(Surface Surface, MeshBuilder Builder)>();
        var recorded = new List<WeaponPart>();
        var scratch = new MeshBuilder();
        foreach (var part in parts)
        {
            scratch.Clear();
            part.Draw(scratch.Paint(part.Color));
            var mesh = scratch.Build(part.Name);
            recorded.Add(new WeaponPart(part.Name, mesh.Bounds, part.Color, part.Surface, part.Head, mesh.TriangleCount));
            var index = bySurface.FindIndex(s => s.Surface == part.Surface);
            if (index < 0)
            {
                bySurface.Add((part.Surface, new MeshBuilder()));
                index = bySurface.Count - 1;
            }
            bySurface[index].Builder.Append(mesh);
        }
        var reach = Bounds.Empty;
        foreach (var part in recorded)
            reach = reach.Encapsulate(part.Bounds);
        var hit = new Bounds(reach.Min with { Y = MathF.Max(reach.Min.Y, HandReach) }, reach.Max);
        var surfaces = bySurface.Select(s =>
        {
            var key = s.Surface.ToString().ToLowerInvariant();
            return (s.Surface, s.Builder.Build($"{Name}_{key}"), Material.Lit(Color.White, s.Surface, $"weapon_{Name}_{key}"));
        }).ToList();
        return new WeaponMeshes.Made(surfaces, recorded, hit);
    }

    readonly record struct Part(string Name, Color Color, Surface Surface, bool Head, Action<MeshBuilder> Draw);
}

/// <summary>One part of a weapon: its box in the weapon's space, colour, surface, whether it strikes, its triangles.</summary>
public readonly record struct WeaponPart(string Name, Bounds Bounds, Color Color, Surface Surface, bool Head, int Triangles);

/// <summary>The meshes of the run's weapons, made once per weapon and shared by every copy.</summary>
sealed class WeaponMeshes
{
    readonly Dictionary<string, Made> made = new(StringComparer.Ordinal);

    public Made For(string weapon, Func<Made> build)
    {
        if (!made.TryGetValue(weapon, out var found))
            made[weapon] = found = build();
        return found;
    }

    public sealed record Made(List<(Surface Surface, Mesh Mesh, Material Material)> Surfaces, List<WeaponPart> Parts,
        Bounds HitBox);
}
