namespace Zandrovix.Content;

/// <summary>
/// Builds one little room round the origin: a floor and walls that no hit breaks, windows of breakable panes, a
/// skirting and a picture rail, an unseen guard above the walls so that no jump leaves the room, and the room's
/// breakable furniture. The room has no ceiling, so the afternoon sun fills it and the camera never meets a lid.
/// </summary>
public sealed class RoomKit
{
    public const float WallHeight = 3f, WallThick = 0.2f;
    const float GuardHeight = 4f;
    const float Sill = 0.9f, PaneHeight = 1.2f, SmallGap = 0.1f, SmallPane = 0.6f, Opening = 1.0f;

    /// <summary>The walls, named by the way they face into the room.</summary>
    public enum Side { North, South, East, West }

    readonly Scenery scenery = new();
    readonly GameObject root;
    readonly TemplateLibrary templates = App.Current.Templates;
    readonly Color wall;

    public RoomKit(string name, float width, float depth, Color floor, Surface floorSurface, Color wall)
    {
        if (!templates.Has(SchoolProps.Folder + "school_desk"))
            SchoolProps.Register(templates);
        root = new GameObject(name);
        Width = width;
        Depth = depth;
        this.wall = wall;
        scenery.Box(new Vector3(0, -0.1f, 0), new Vector3(width + 2 * WallThick, 0.2f, depth + 2 * WallThick), floor,
            floorSurface);
    }

    public float Width { get; }
    public float Depth { get; }

    /// <summary>Every breakable placed, for counting.</summary>
    public List<ObjectBase> Breakables { get; } = [];

    /// <summary>
    /// A wall along one side, with a window opening centred at each of <paramref name="windows"/> (metres along the
    /// wall from its middle, left to right as seen from inside); each opening holds a tall pane and a small one.
    /// </summary>
    public RoomKit Wall(Side side, params float[] windows)
    {
        var length = side is Side.North or Side.South ? Width : Depth;
        var edges = new List<(float From, float To)>();
        var at = -length / 2 - WallThick;
        foreach (var centre in windows.Order())
        {
            edges.Add((at, centre - Opening / 2));
            at = centre + Opening / 2;
        }
        edges.Add((at, length / 2 + WallThick));
        foreach (var (from, to) in edges)
            if (to > from)
                Slab(side, (from + to) / 2, to - from, 0, WallHeight);
        foreach (var centre in windows)
        {
            var smallBottom = Sill + PaneHeight + SmallGap;
            Slab(side, centre, Opening, 0, Sill);
            Slab(side, centre, Opening, Sill + PaneHeight, SmallGap);
            Slab(side, centre, Opening, smallBottom + SmallPane, WallHeight - smallBottom - SmallPane);
            foreach (var post in (ReadOnlySpan<float>)[-1, 1])
                Slab(side, centre + post * (Opening / 2 - 0.025f), 0.05f, Sill, WallHeight - Sill - 0.3f);
            // A sill board that stands a little proud of the wall, inside.
            Slab(side, centre, Opening + 0.1f, Sill - 0.02f, 0.04f, WallThick + 0.08f, Palette.Cream, Surface.None);
            Pane(side, "window_glass", centre, Sill);
            Pane(side, "window_glass_small", centre, smallBottom);
        }
        // Skirting at the foot of the wall and a rail at picture height, in the trim colour.
        Slab(side, 0, length, 0, 0.12f, WallThick + 0.04f, Palette.DarkHoney, Surface.Wood, solid: false);
        Slab(side, 0, length, 2.35f, 0.05f, WallThick + 0.03f, Palette.Cream, Surface.None, solid: false, skipWindows: windows);
        var (centreAt, size) = Span(side, 0, length + 2 * WallThick, WallHeight, GuardHeight, WallThick);
        scenery.Collider(centreAt, size);
        return this;
    }

    /// <summary>A strip of colour over the lower wall of a side (a dado of tiles or paint), drawn only.</summary>
    public RoomKit Dado(Side side, float height, Color color, Surface surface = Surface.Tiles)
    {
        var length = side is Side.North or Side.South ? Width : Depth;
        Slab(side, 0, length, 0.12f, height - 0.12f, WallThick + 0.02f, color, surface, solid: false);
        return this;
    }

    /// <summary>A flat picture on a wall: a frame and a canvas of colour, drawn only.</summary>
    public RoomKit Picture(Side side, float along, float y, float width, float height, Color canvas, Color frame)
    {
        Slab(side, along, width, y, height, WallThick + 0.03f, frame, Surface.Wood, solid: false);
        Slab(side, along, width - 0.08f, y + 0.04f, height - 0.08f, WallThick + 0.05f, canvas, Surface.None, solid: false);
        return this;
    }

    /// <summary>A rug or painted area on the floor, drawn only.</summary>
    public RoomKit Rug(float x, float z, float width, float depth, Color color)
    {
        scenery.Box(new Vector3(x, 0.005f, z), new Vector3(width, 0.01f, depth), color, Surface.Fabric, solid: false);
        return this;
    }

    /// <summary>A breakable prop at a floor position, turned by <paramref name="yaw"/> degrees.</summary>
    public GameObject Put(string kind, float x, float y, float z, float yaw = 0)
    {
        var prop = templates.Build(SchoolProps.Folder + kind)
            ?? throw new InvalidOperationException($"A small room needs the prop {kind}");
        return Place(prop, x, y, z, yaw);
    }

    /// <summary>Places a prop built elsewhere as one of the room's breakables.</summary>
    public GameObject Place(GameObject prop, float x, float y, float z, float yaw = 0)
    {
        prop.Transform.SetParent(root.Transform, keepWorld: false);
        prop.Transform.SetLocal(new Vector3(x, y, z), Rotation3.Yaw(yaw));
        Breakables.Add(prop.GetComponent<ObjectBase>() ?? PropBreakables.Make(prop));
        return prop;
    }

    /// <summary>A prop with its back to a wall: <paramref name="along"/> metres along it,
    /// <paramref name="gap"/> off it.</summary>
    public GameObject Against(string kind, Side side, float along, float depth, float y = 0, float gap = 0.02f)
    {
        var inset = depth + gap;
        var (x, z, yaw) = side switch
        {
            Side.North => (along, Depth / 2 - inset, 0f),
            Side.South => (-along, -Depth / 2 + inset, 180f),
            Side.East => (Width / 2 - inset, -along, 90f),
            _ => (-Width / 2 + inset, along, -90f),
        };
        return Put(kind, x, y, z, yaw);
    }

    /// <summary>The finished room: its scenery, then its props.</summary>
    public GameObject Finish()
    {
        var built = scenery.Finish();
        built.Transform.SetParent(root.Transform, keepWorld: false);
        return root;
    }

    void Pane(Side side, string kind, float along, float y)
    {
        var (x, z, yaw) = side switch
        {
            Side.North => (along, Depth / 2 + WallThick / 2, 0f),
            Side.South => (-along, -Depth / 2 - WallThick / 2, 180f),
            Side.East => (Width / 2 + WallThick / 2, -along, 90f),
            _ => (-Width / 2 - WallThick / 2, along, -90f),
        };
        Put(kind, x, y, z, yaw);
    }

    void Slab(Side side, float along, float length, float bottom, float height, float thick = WallThick,
        Color? color = null, Surface surface = Surface.Plaster, bool solid = true, float[]? skipWindows = null)
    {
        if (skipWindows is { Length: > 0 })
        {
            // A rail runs round the windows, not across them.
            var from = along - length / 2;
            foreach (var centre in skipWindows.Order())
            {
                Slab(side, (from + centre - Opening / 2) / 2, centre - Opening / 2 - from, bottom, height, thick, color,
                    surface, solid);
                from = centre + Opening / 2;
            }
            Slab(side, (from + along + length / 2) / 2, along + length / 2 - from, bottom, height, thick, color, surface, solid);
            return;
        }
        if (length <= 0 || height <= 0)
            return;
        var (centreAt, size) = Span(side, along, length, bottom, height, thick);
        scenery.Box(centreAt, size, color ?? wall, surface, solid);
    }

    /// <summary>The centre and size of a piece of wall on a side, <paramref name="thick"/> deep from
    /// the wall's outer face.</summary>
    (Vector3, Vector3) Span(Side side, float along, float length, float bottom, float height, float thick)
    {
        var y = bottom + height / 2;
        var inner = thick - WallThick;
        return side switch
        {
            Side.North => (new Vector3(along, y, Depth / 2 + WallThick / 2 - inner / 2), new Vector3(length, height, thick)),
            Side.South => (new Vector3(-along, y, -Depth / 2 - WallThick / 2 + inner / 2), new Vector3(length, height, thick)),
            Side.East => (new Vector3(Width / 2 + WallThick / 2 - inner / 2, y, -along), new Vector3(thick, height, length)),
            _ => (new Vector3(-Width / 2 - WallThick / 2 + inner / 2, y, along), new Vector3(thick, height, length)),
        };
    }
}
