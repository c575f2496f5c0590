namespace Zandrovix.Content;

public sealed partial class PropBuilder
{
    /// <summary>Sides of a thin round bar on the plain level, where it is a pixel or two across.</summary>
    const int PlainSides = 3;

    /// <summary>
    /// Sides that a round part keeps on every level when it makes the prop's outline: an octagon still reads as a
    /// clock's face or a bin's mouth from across a corridor, where a square reads as a diamond.
    /// </summary>
    const int OutlineSides = 8;

    /// <summary>A round part at least this fraction of the prop's largest size across makes its outline.</summary>
    const float OutlineShare = 0.6f;

    /// <summary>The corners of glass are its faint blue; the material makes it see-through.</summary>
    static readonly Color GlassTint = Palette.Glass.WithAlpha(1f);

    /// <summary>A bevelled box part of the given size centred at <paramref name="at"/>.</summary>
    public PropBuilder Block(string part, (float X, float Y, float Z) size, (float X, float Y, float Z) at, Color color,
        Surface? surface = null, float bevel = Bevel)
    {
        var s = new Vector3(size.X, size.Y, size.Z);
        var c = new Vector3(at.X, at.Y, at.Z);
        return Add(part, c, s, color, surface ?? Surface, b => b.Box(c, s, bevel));
    }

    /// <summary>A box part turned by <paramref name="degrees"/> (Euler x, y, z); its recorded box is the turned box's.</summary>
    public PropBuilder Turned(string part, (float X, float Y, float Z) size, (float X, float Y, float Z) at,
        (float X, float Y, float Z) degrees, Color color, Surface? surface = null, float bevel = Bevel)
    {
        var s = new Vector3(size.X, size.Y, size.Z);
        var c = new Vector3(at.X, at.Y, at.Z);
        var turn = Rotation3.Euler(degrees.X, degrees.Y, degrees.Z);
        var box = Bounds.FromCenterSize(Vector3.Zero, s).Transformed(Matrix4x4.CreateFromQuaternion(turn));
        return Add(part, c, box.Size, color, surface ?? Surface, b => b.Box(c, s, bevel, turn), b => b.Box(c, s, 0, turn));
    }

    /// <summary>A flat board (a desk top, a seat) whose middle is <paramref name="y"/> above the floor.</summary>
    public PropBuilder Slab((float X, float Y, float Z) size, float y, Color color, float z = 0f, Surface? surface = null) =>
        Block("slab", size, (0, y, z), color, surface, MathF.Min(Bevel * 1.5f, size.Y * 0.4f));

    /// <summary>
    /// An open box hung under the top, its top edge at <paramref name="under"/>, open towards the front (-z). The plain
    /// level draws it as one closed box: its opening is a pixel or two there.
    /// </summary>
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
        var whole = (Center: new Vector3(0, middleY, top.Center.Z), Size: new Vector3(width, Height, depth));
        PropBuilder Plate(string part, Vector3 size, Vector3 at, bool holdsTheWhole = false) =>
            Add(part, at, size, color, surface, b => b.Box(at, size),
                plain: holdsTheWhole ? b => b.Box(whole.Center, whole.Size) : static _ => { });
        Plate("tray", new Vector3(width, Sheet, depth), new Vector3(0, floorY, top.Center.Z), holdsTheWhole: true);
        Plate("tray_back", new Vector3(width, Height, Sheet), new Vector3(0, middleY, backZ));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Plate("tray_side", new Vector3(Sheet, Height, depth),
                new Vector3(side * (width / 2 - Sheet / 2), middleY, top.Center.Z));
        // A low lip at the front keeps books from sliding out, and shows from the front that it is a tray.
        return Plate("tray_lip", new Vector3(width, Height * 0.35f, Sheet),
            new Vector3(0, floorY + Height * 0.17f, frontZ + Sheet / 2));
    }

    /// <summary>
    /// Two side frames of welded steel tube, each running down from under the top to a foot rail on the floor and back
    /// up, joined by a bar behind the knees: the school-furniture frame. The corners are mitred rather than bent, which
    /// reads the same from a step away and keeps a classroom of desks cheap.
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
                b => b.Tube(frame, radius, 6, bendRadius: 0f), b => b.Tube(frame, radius, 4, bendRadius: 0f),
                plain: b => b.Tube(frame, radius, PlainSides, bendRadius: 0f));
            // Plastic feet keep the floor unscratched and darken where the frame meets it.
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var foot = new Vector3(sx, radius, cz + end * (z + 0.02f));
                Add("foot", foot, new Vector3(radius * 2.6f, radius * 2, 0.05f), Palette.Brown, Surface.None,
                    b => b.Box(foot, new Vector3(radius * 2.6f, radius * 2.1f, 0.05f)));
            }
        }
        var barY = height * 0.42f;
        var barZ = cz + z * 0.55f;
        Add("bar", new Vector3(0, barY, barZ), new Vector3(2 * x, radius * 1.6f, radius * 1.6f), color, surface,
            b => b.Cylinder(new Vector3(-x, barY, barZ), new Vector3(x, barY, barZ), radius * 0.8f, 6),
            plain: b => b.Cylinder(new Vector3(-x, barY, barZ), new Vector3(x, barY, barZ), radius * 0.8f, PlainSides));
        return this;
    }

    /// <summary>Four straight legs under the top, set in from its corners: tables, beds, stools.</summary>
    public PropBuilder Legs(float height, float thickness, Color color, Surface? surface = null, float inset = 0.04f,
        bool round = false)
    {
        var top = Top("slab");
        var x = top.Size.X / 2 - inset - thickness / 2;
        var z = top.Size.Z / 2 - inset - thickness / 2;
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var sz in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var at = (sx * x, height / 2, top.Center.Z + sz * z);
                if (round)
                    Bar("leg", new Vector3(at.Item1, 0, at.Item3), new Vector3(at.Item1, height, at.Item3), thickness / 2, color,
                        surface ?? Surface.Metal);
                else
                    Block("leg", (thickness, height, thickness), at, color, surface, 0.004f);
            }
        return this;
    }

    /// <summary>A straight round bar between two points; <paramref name="glass"/> makes it a see-through tube.</summary>
    public PropBuilder Bar(string part, Vector3 from, Vector3 to, float radius, Color color, Surface surface = Surface.Metal,
        int sides = 6, bool glass = false)
    {
        // The box of a round bar: its length along the axis, and the ring's reach across it.
        var axis = to - from;
        var unit = axis.LengthSquared() > 0 ? Vector3.Normalize(axis) : Vector3.UnitY;
        var across = new Vector3(MathF.Sqrt(1 - unit.X * unit.X), MathF.Sqrt(1 - unit.Y * unit.Y),
            MathF.Sqrt(1 - unit.Z * unit.Z)) * radius;
        var size = Vector3.Abs(axis) + 2 * across;
        return Add(part, (from + to) / 2, size, glass ? GlassTint : color, surface, b => b.Cylinder(from, to, radius, sides),
            b => b.Cylinder(from, to, radius, RoundSides(2 * radius, sides, Math.Min(sides, 4))), glass,
            b => b.Cylinder(from, to, radius, RoundSides(2 * radius, sides, PlainSides)));
    }

    /// <summary>A round disc or drum standing on its axis, its bottom at <paramref name="bottom"/>.</summary>
    public PropBuilder Disc(string part, float radius, float height, (float X, float Y, float Z) bottom, Color color,
        Surface? surface = null, int sides = 12, bool glass = false)
    {
        var from = new Vector3(bottom.X, bottom.Y, bottom.Z);
        var to = from + new Vector3(0, height, 0);
        return Add(part, from + new Vector3(0, height / 2, 0), new Vector3(radius * 2, height, radius * 2),
            glass ? GlassTint : color, surface ?? Surface, b => b.Cylinder(from, to, radius, sides),
            b => b.Cylinder(from, to, radius, RoundSides(2 * radius, sides, Math.Min(sides, 6))), glass);
    }

    /// <summary>
    /// A round taper standing on its axis, from <paramref name="bottomRadius"/> at <paramref name="bottom"/> to
    /// <paramref name="topRadius"/> (0 for a point) <paramref name="height"/> above: cones, pots, fir tiers.
    /// </summary>
    public PropBuilder Taper(string part, float bottomRadius, float topRadius, float height, (float X, float Y, float Z) bottom,
        Color color, Surface? surface = null, int sides = 10)
    {
        var at = new Vector3(bottom.X, bottom.Y, bottom.Z);
        var near = PropPrism.Frustum(bottomRadius, topRadius, height, sides);
        var place = Matrix4x4.CreateTranslation(at);
        var widest = MathF.Max(bottomRadius, topRadius);
        return Add(part, at + new Vector3(0, height / 2, 0), new Vector3(widest * 2, height, widest * 2), color,
            surface ?? Surface, b => b.Append(near, place, color), b => b.Append(
                PropPrism.Frustum(bottomRadius, topRadius, height, RoundSides(2 * widest, sides, Math.Min(sides, 5))), place,
                color));
    }

    /// <summary>A ball, such as a globe or a basketball.</summary>
    public PropBuilder Ball(string part, float radius, (float X, float Y, float Z) at, Color color, Surface? surface = null,
        int segments = 10, int rings = 6)
    {
        var c = new Vector3(at.X, at.Y, at.Z);
        return Add(part, c, new Vector3(radius * 2), color, surface ?? Surface, b => b.Sphere(c, radius, segments, rings),
            b =>
            {
                var around = RoundSides(2 * radius, segments, 5);
                b.Sphere(c, radius, around, Math.Max(3, Math.Min(around / 2, rings)));
            });
    }

    /// <summary>A ramp, full height at the back (-z) and nothing at the front, turned by <paramref name="yaw"/>.</summary>
    public PropBuilder Ramp(string part, (float X, float Y, float Z) size, (float X, float Y, float Z) at, Color color,
        float yaw = 0f, Surface? surface = null)
    {
        var s = new Vector3(size.X, size.Y, size.Z);
        var c = new Vector3(at.X, at.Y, at.Z);
        var turn = Rotation3.Yaw(yaw);
        var box = Bounds.FromCenterSize(Vector3.Zero, s).Transformed(Matrix4x4.CreateFromQuaternion(turn));
        return Add(part, c, box.Size, color, surface ?? Surface, b => b.Wedge(c, s, turn), b => b.Wedge(c, s, turn));
    }

    /// <summary>
    /// A flat shape cut out of board: <paramref name="outline"/> (x right, y up, in order round the edge) made
    /// <paramref name="depth"/> thick along z and centred at <paramref name="at"/>. The outline must be seen whole from
    /// <paramref name="hub"/> (a star from its middle, an arrow from the root of its head).
    /// </summary>
    public PropBuilder Cutout(string part, Vector2[] outline, float depth, (float X, float Y, float Z) at, Color color,
        Vector2? hub = null, Surface? surface = null, (float X, float Y, float Z) turn = default)
    {
        var c = new Vector3(at.X, at.Y, at.Z);
        var place = Matrix4x4.CreateFromQuaternion(Rotation3.Euler(turn.X, turn.Y, turn.Z)) * Matrix4x4.CreateTranslation(c);
        var prism = PropPrism.Extrude(outline, depth, hub);
        var box = prism.Bounds.Transformed(place);
        return Add(part, box.Center, box.Size, color, surface ?? Surface, b => b.Append(prism, place, color),
            b => b.Append(prism, place, color));
    }

    /// <summary>
    /// A sheet of glass: see-through, casting no shadow, and shattering into shards. Only its two faces are drawn: its
    /// edges are a few millimetres of faint glass, and a school's windows would spend two thirds of their triangles
    /// on them.
    /// </summary>
    public PropBuilder Pane(string part, (float X, float Y, float Z) size, (float X, float Y, float Z) at)
    {
        var s = new Vector3(size.X, size.Y, size.Z);
        var c = new Vector3(at.X, at.Y, at.Z);
        var edges = Edges(s);
        return Add(part, c, s, GlassTint, Surface.None, b => b.Box(c, s, hidden: edges), b => b.Box(c, s, hidden: edges),
            seeThrough: true);
    }

    /// <summary>The four sides of a sheet that lie across its thinnest axis: its edges.</summary>
    static BoxSides Edges(Vector3 size) =>
        size.Z <= size.X && size.Z <= size.Y ? BoxSides.Left | BoxSides.Right | BoxSides.Bottom | BoxSides.Top
        : size.Y <= size.X ? BoxSides.Left | BoxSides.Right | BoxSides.Back | BoxSides.Front
        : BoxSides.Bottom | BoxSides.Top | BoxSides.Back | BoxSides.Front;

    /// <summary>A rectangular frame of four bars in the x-y plane around a hole of <paramref name="inner"/> size.</summary>
    public PropBuilder Frame(string part, (float X, float Y) inner, float bar, float depth, (float X, float Y, float Z) at,
        Color color, Surface? surface = null)
    {
        var (w, h) = (inner.X + 2 * bar, inner.Y + 2 * bar);
        Block(part, (w, bar, depth), (at.X, at.Y - h / 2 + bar / 2, at.Z), color, surface, 0.004f);
        Block(part, (w, bar, depth), (at.X, at.Y + h / 2 - bar / 2, at.Z), color, surface, 0.004f);
        Block(part, (bar, inner.Y, depth), (at.X - w / 2 + bar / 2, at.Y, at.Z), color, surface, 0f);
        return Block(part, (bar, inner.Y, depth), (at.X + w / 2 - bar / 2, at.Y, at.Z), color, surface, 0f);
    }

    /// <summary>
    /// A ring of tube round its centre: standing in the y-z plane (a wheel seen from the side along x), facing the front
    /// in the x-y plane (<paramref name="facing"/>), or lying flat (<paramref name="flat"/>, a hoop).
    /// </summary>
    public PropBuilder Ring(string part, float radius, float tube, (float X, float Y, float Z) at, Color color, bool flat = false,
        Surface surface = Surface.Metal, int segments = 12, bool facing = false)
    {
        var c = new Vector3(at.X, at.Y, at.Z);
        Vector3 Point(int i, int of)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / of);
            return c + (flat ? new Vector3(cos, 0, sin) : facing ? new Vector3(cos, sin, 0) : new Vector3(0, sin, cos)) * radius;
        }
        Vector3[] Loop(int of) => [.. Enumerable.Range(0, of + 1).Select(i => Point(i, of))];
        var extent = flat ? new Vector3(2 * radius, 0, 2 * radius)
            : facing ? new Vector3(2 * radius, 2 * radius, 0) : new Vector3(0, 2 * radius, 2 * radius);
        return Add(part, c, extent + new Vector3(2 * tube), color, surface,
            b => b.Tube(Loop(segments), tube, 5, bendRadius: 0f),
            b => b.Tube(Loop(RoundSides(2 * radius, segments, Math.Min(segments, 6))), tube, 3, bendRadius: 0f));
    }

    /// <summary>
    /// Sides of a round part <paramref name="diameter"/> across on a plainer level: <paramref name="plainer"/>, unless
    /// the part makes the prop's outline, which then stays round. Asked when the levels are drawn, with every part in.
    /// </summary>
    int RoundSides(float diameter, int near, int plainer) =>
        diameter >= Largest(WholeSize) * OutlineShare ? Math.Max(plainer, Math.Min(near, OutlineSides)) : plainer;

    /// <summary>A bent tube along points, for frames and handles.</summary>
    public PropBuilder Pipe(string part, Vector3[] path, float radius, Color color, Surface surface = Surface.Metal,
        float bend = 0.04f)
    {
        var bounds = path.Aggregate(Bounds.Empty, (b, p) => b.Encapsulate(p));
        return Add(part, bounds.Center, bounds.Size + new Vector3(2 * radius), color, surface,
            b => b.Tube(path, radius, 6, bend), b => b.Tube(path, radius, 4, 0f));
    }
}
