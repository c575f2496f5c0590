using static Zandrovix.Content.SchoolPlan;

namespace Zandrovix.Content;

public sealed partial class SchoolBuilder
{
    /// <summary>How the shell meets a cell edge.</summary>
    enum Edge { None, Wall, Window, Door, OpenDoor, Front }

    /// <summary>How far an open sliding door stands off the wall line, clear of the partition it slid over, metres.</summary>
    const float SlidOpenOffset = 0.13f;

    /// <summary>Who sees the shell pieces being placed: their storey, the rooms behind them and whether they face a
    /// space seen from all over the school.</summary>
    readonly record struct ShellSide(int Storey, SchoolRoom[] Rooms, bool Open, bool SeenBelow);

    ShellSide? shellSide;

    static readonly Color Ground = Color.Hex("8DBE6A");
    static readonly Color Paving = Color.Hex("D9CDB8");

    void Shell()
    {
        Into(null);
        // The ground does not break: grass round the building, a slab under its floors, paving in the courtyard.
        var (w, e, s, n) = (CellX(0), CellX(Cols), CellZ(0), CellZ(Rows));
        scenery.Box(new Vector3(0, -0.5f, (YardSouth + s) / 2), new Vector3(YardWidth, 1f, s - YardSouth), Ground, Surface.None);
        scenery.Box(new Vector3(0, -0.5f, (n + YardNorth) / 2), new Vector3(YardWidth, 1f, YardNorth - n), Ground, Surface.None);
        var side = (YardWidth / 2 - e);
        scenery.Box(new Vector3(w - side / 2, -0.5f, (s + n) / 2), new Vector3(side, 1f, n - s), Ground, Surface.None);
        scenery.Box(new Vector3(e + side / 2, -0.5f, (s + n) / 2), new Vector3(side, 1f, n - s), Ground, Surface.None);
        scenery.Box(new Vector3(0, -0.6f, (s + n) / 2), new Vector3(e - w, 1f, n - s), Paving);
        scenery.Box(new Vector3(0, -0.5f, (CellZ(CourtRow0) + CellZ(CourtRow1 + 1)) / 2),
            new Vector3(CellX(CourtCol1 + 1) - CellX(CourtCol0), 1f, CellZ(CourtRow1 + 1) - CellZ(CourtRow0)), Paving);
        for (var storey = 0; storey < Storeys; storey++)
        {
            Floors(storey);
            Walls(storey);
        }
        shellSide = null;
        Stairs();
        Roof();
    }

    /// <summary>One breakable square of floor a cell, 3 m across; the upper floor leaves the stair holes open.</summary>
    void Floors(int storey)
    {
        for (var col = 0; col < Cols; col++)
            for (var row = 0; row < Rows; row++)
            {
                if (RoomAt(storey, col, row) is not { } room)
                    continue;
                var x = CellX(col) + Cell / 2;
                var z = CellZ(row) + Cell / 2;
                if (storey == 1 && InFlight(x, z))
                    continue;
                // An upper floor is also the ceiling of the room below.
                var open = IsOpen(room);
                shellSide = new ShellSide(storey, open ? [] : [room], open, SeenBelow: storey > 0);
                var kind = room.Kind switch
                {
                    RoomKind.Corridor or RoomKind.Toilets or RoomKind.Laboratory or RoomKind.Infirmary => "floor2",
                    RoomKind.Entrance or RoomKind.Stairs or RoomKind.Store => "floor3",
                    _ => "floor",
                };
                // The floor prop is 2 m square; the stone one is a little taller, so it is lowered to the same top.
                var top = kind == "floor3" ? 0.122f : 0.102f;
                var floor = Put(kind, x, storey * StoreyHeight - top, z, 0, new Vector3(Cell / 2, 1, Cell / 2));
                // The ground floor lies flush with the ground on the slab under it: its shadow falls where nobody sees.
                if (storey == 0)
                    Unshadowed(floor);
            }
    }

    static bool InFlight(float x, float z)
    {
        foreach (var (x0, x1) in Flights)
            if (x > x0 && x < x1 && z > FlightHigh && z < FlightLow)
                return true;
        return false;
    }

    void Walls(int storey)
    {
        var doors = DoorEdges(storey);
        // Edges along x, between row r-1 and row r.
        for (var col = 0; col < Cols; col++)
            for (var row = 0; row <= Rows; row++)
            {
                var kind = EdgeKind(storey, RoomAt(storey, col, row - 1), RoomAt(storey, col, row), row == 0,
                    doors.GetValueOrDefault((col, row, false)));
                SeenFrom(storey, (col, row - 1), (col, row));
                Bay(kind, new Vector3(CellX(col) + Cell / 2, storey * StoreyHeight, CellZ(row)), false,
                    outwardSouth: RoomAt(storey, col, row) is not null);
            }
        // Edges along z, between column c-1 and column c.
        for (var col = 0; col <= Cols; col++)
            for (var row = 0; row < Rows; row++)
            {
                var kind = EdgeKind(storey, RoomAt(storey, col - 1, row), RoomAt(storey, col, row), false,
                    doors.GetValueOrDefault((col, row, true)));
                SeenFrom(storey, (col - 1, row), (col, row));
                Bay(kind, new Vector3(CellX(col), storey * StoreyHeight, CellZ(row) + Cell / 2), true,
                    outwardSouth: RoomAt(storey, col, row) is not null);
            }
        // A post at every crossing of walls closes the corners and carries the beams; a corner is seen from all round.
        scenery.Storey = 0;
        for (var col = 0; col <= Cols; col++)
            for (var row = 0; row <= Rows; row++)
            {
                var around = new[]
                {
                    RoomAt(storey, col - 1, row - 1), RoomAt(storey, col, row - 1), RoomAt(storey, col - 1, row),
                    RoomAt(storey, col, row),
                };
                if (around.Distinct().Count() > 1)
                    scenery.Box(new Vector3(CellX(col), storey * StoreyHeight + StoreyHeight / 2 - 0.05f, CellZ(row)),
                        new Vector3(0.3f, StoreyHeight - 0.1f, 0.3f), Palette.Plaster);
            }
    }

    /// <summary>
    /// Rooms that anyone inside can look into: the corridor and what opens onto it without a door, which are seen
    /// across the courtyard and up the stairwells.
    /// </summary>
    static bool IsOpen(SchoolRoom room) => room.Kind is RoomKind.Corridor or RoomKind.Stairs or RoomKind.Entrance;

    /// <summary>Marks the shell of the edge between two cells as seen from the rooms on its two sides.</summary>
    void SeenFrom(int storey, (int Col, int Row) one, (int Col, int Row) other)
    {
        var rooms = new List<SchoolRoom>(2);
        var open = false;
        foreach (var (col, row) in (ReadOnlySpan<(int, int)>)[one, other])
        {
            var room = RoomAt(storey, col, row);
            if (IsCourtyard(col, row) || (room is not null && IsOpen(room)))
                open = true;
            else if (room is not null)
                rooms.Add(room);
        }
        shellSide = new ShellSide(storey, [.. rooms], open, SeenBelow: false);
        // The beams, sills and posts of a bay that only closed rooms look onto go with their storey.
        scenery.Storey = open || rooms.Count == 0 ? 0 : storey + 1;
    }

    static Edge EdgeKind(int storey, SchoolRoom? a, SchoolRoom? b, bool front, Edge door)
    {
        if (a == b)
            return Edge.None;
        if (a is null || b is null)
        {
            var inside = a ?? b!;
            return front && inside.Kind == RoomKind.Entrance && storey == 0 ? Edge.Front : Edge.Window;
        }
        var corridor = a.Kind == RoomKind.Corridor || b.Kind == RoomKind.Corridor;
        var other = a.Kind == RoomKind.Corridor ? b : a;
        if (corridor && other.Kind is RoomKind.Entrance or RoomKind.Stairs)
            return Edge.None;
        return door is Edge.Door or Edge.OpenDoor ? door : Edge.Wall;
    }

    /// <summary>
    /// The edges of each room that get a door onto the corridor: two for big rooms, else the middle one. The first door
    /// of every room stands open, so that nobody is shut in a room until they break their way out.
    /// </summary>
    static Dictionary<(int, int, bool), Edge> DoorEdges(int storey)
    {
        var doors = new Dictionary<(int, int, bool), Edge>();
        foreach (var room in Rooms.Where(r => r.Storey == storey))
        {
            var edges = new List<(int, int, bool)>();
            for (var col = room.Col0; col <= room.Col1; col++)
            {
                if (IsCorridor(col, room.Row0 - 1))
                    edges.Add((col, room.Row0, false));
                if (IsCorridor(col, room.Row1 + 1))
                    edges.Add((col, room.Row1 + 1, false));
            }
            for (var row = room.Row0; row <= room.Row1; row++)
            {
                if (IsCorridor(room.Col0 - 1, row))
                    edges.Add((room.Col0, row, true));
                if (IsCorridor(room.Col1 + 1, row))
                    edges.Add((room.Col1 + 1, row, true));
            }
            if (edges.Count == 0)
                continue;
            if (room.Kind is RoomKind.Classroom or RoomKind.Gym or RoomKind.Library && edges.Count >= 3)
            {
                doors.Add(edges[0], Edge.OpenDoor);
                doors.Add(edges[^1], Edge.Door);
            }
            else
                doors.Add(edges[edges.Count / 2], Edge.OpenDoor);
        }
        return doors;
    }

    /// <summary>
    /// One 3 m bay of wall centred on <paramref name="at"/> (its floor point): solid, a door beside a partition, a
    /// window of three tall panes and three small ones above, or the glazed front with its double door. A beam of
    /// plaster closes the storey above every bay.
    /// </summary>
    void Bay(Edge kind, Vector3 at, bool alongZ, bool outwardSouth)
    {
        if (kind == Edge.None)
            return;
        var yaw = alongZ ? 90f : 0f;
        Vector3 Along(float offset, float y) => at + (alongZ ? new Vector3(0, y, offset) : new Vector3(offset, y, 0));
        Vector3 Size(float length, float height, float thick) =>
            alongZ ? new Vector3(thick, height, length) : new Vector3(length, height, thick);
        var top = StoreyHeight - 0.1f;
        scenery.Box(Along(0, (WallHeight + top) / 2), Size(Cell, top - WallHeight, WallThick), Palette.Plaster);
        switch (kind)
        {
            case Edge.Wall:
                Put("school_wall", at.X, at.Y, at.Z, yaw);
                break;
            case Edge.Door or Edge.OpenDoor:
                var wall = Along(-0.5f, 0);
                Put("simple_wall", wall.X, wall.Y, wall.Z, yaw);
                // An open door has slid along its track to stand just off the partition.
                var door = kind == Edge.Door ? Along(1.0f, 0)
                    : Along(0.05f, 0) + (alongZ ? Vector3.UnitX : Vector3.UnitZ) * SlidOpenOffset;
                Put("sliding_door", door.X, door.Y, door.Z, yaw);
                // Above the partition and the door, up to the beam.
                scenery.Box(Along(-0.5f, (2.5f + WallHeight) / 2), Size(2.02f, WallHeight - 2.5f, 0.16f), Palette.Plaster);
                scenery.Box(Along(1.0f, (1.92f + WallHeight) / 2), Size(1.0f, WallHeight - 1.92f, 0.16f), Palette.Plaster);
                break;
            case Edge.Window:
                Window(yaw, Along, Size);
                break;
            case Edge.Front:
                var middle = Along(0, 0);
                Put("ExitDoor", middle.X, middle.Y, middle.Z, yaw + (outwardSouth ? 0 : 180));
                foreach (var side in (ReadOnlySpan<float>)[-1.2f, 1.2f])
                {
                    var pillar = Along(side, 0);
                    Put("school_kousya_hasira2", pillar.X, pillar.Y, pillar.Z, yaw, new Vector3(1, 0.75f, 1));
                }
                scenery.Box(Along(0, (2.37f + WallHeight) / 2), Size(1.82f, WallHeight - 2.37f, 0.2f), Palette.Plaster);
                break;
        }
    }

    void Window(float yaw, Func<float, float, Vector3> along, Func<float, float, float, Vector3> size)
    {
        const float Sill = SchoolSight.WindowSill, Tall = 1.2f, Gap = 0.1f, Small = 0.6f;
        const float SmallBottom = Sill + Tall + Gap;
        ReadOnlySpan<float> panes = [-0.95f, 0f, 0.95f];
        scenery.Box(along(0, Sill / 2), size(Cell, Sill, WallThick), Palette.Plaster);
        scenery.Box(along(0, Sill + 0.02f), size(Cell, 0.04f, WallThick + 0.1f), Palette.Cream, Surface.None);
        scenery.Box(along(0, Sill + Tall + Gap / 2), size(Cell, Gap, WallThick), Palette.Plaster);
        scenery.Box(along(0, (SmallBottom + Small + WallHeight) / 2), size(Cell, WallHeight - SmallBottom - Small, WallThick),
            Palette.Plaster);
        // Posts between the panes: between the tall ones, and the wider ones between the small ones.
        foreach (var x in (ReadOnlySpan<float>)[-1.45f, -0.475f, 0.475f, 1.45f])
            scenery.Box(along(x, Sill + Tall / 2), size(x is -0.475f or 0.475f ? 0.05f : 0.1f, Tall, WallThick),
                Palette.Plaster);
        foreach (var x in (ReadOnlySpan<float>)[-1.375f, -0.475f, 0.475f, 1.375f])
            scenery.Box(along(x, SmallBottom + Small / 2), size(x is -0.475f or 0.475f ? 0.35f : 0.25f, Small, WallThick),
                Palette.Plaster);
        // A pane's sash is a line of shadow two texels wide in the sun's picture, and a thousand sashes cost a fifth
        // of it; the posts between the panes still cast the window's pattern.
        foreach (var x in panes)
        {
            var tall = along(x, Sill);
            Unshadowed(Put("window_glass", tall.X, tall.Y, tall.Z, yaw));
            var small = along(x, SmallBottom);
            Unshadowed(Put("window_glass_small", small.X, small.Y, small.Z, yaw));
        }
    }

    /// <summary>Leaves a piece out of the sun's picture, where it would cost triangles for no shadow to be seen.</summary>
    static void Unshadowed(GameObject piece)
    {
        foreach (var renderer in piece.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.CastsShadows = false;
    }

    /// <summary>
    /// Each flight is solid steps down to the ground under a smooth ramp, so that walking up needs no jump and nothing
    /// can get under it; a handrail guards the open side of the hole upstairs.
    /// </summary>
    void Stairs()
    {
        const int Steps = 16;
        var run = (FlightLow - FlightHigh) / Steps;
        var rise = StoreyHeight / Steps;
        foreach (var (x0, x1) in Flights)
        {
            var width = x1 - x0;
            var cx = (x0 + x1) / 2;
            for (var i = 0; i < Steps; i++)
            {
                var h = rise * (i + 1);
                var z = FlightLow - run * (i + 0.5f);
                scenery.Box(new Vector3(cx, h / 2, z), new Vector3(width, h, run), Palette.Plaster, solid: false);
                scenery.Box(new Vector3(cx, h - 0.02f, z - run / 2 + 0.04f), new Vector3(width, 0.04f, 0.08f),
                    Palette.Coral, Surface.None, solid: false);
            }
            var length = MathF.Sqrt((FlightLow - FlightHigh) * (FlightLow - FlightHigh) + StoreyHeight * StoreyHeight);
            var slope = MathF.Atan2(StoreyHeight, FlightLow - FlightHigh) * 180 / MathF.PI;
            scenery.Collider(new Vector3(cx, StoreyHeight / 2 - 0.15f, (FlightLow + FlightHigh) / 2),
                new Vector3(width, 0.3f, length), Rotation3.Euler(-slope, 180, 0));
            // The step block below also stops anything at its foot and sides. It stays under the high half of the
            // ramp, inside the ramp's thickness, so that no edge of it stands out of the slope to trip a walker.
            scenery.Collider(new Vector3(cx, StoreyHeight / 4, FlightHigh + (FlightLow - FlightHigh) / 4),
                new Vector3(width, StoreyHeight / 2 - 0.4f, (FlightLow - FlightHigh) / 2));
            // The upstairs rail on the hole's open long side and at its back.
            var open = x0 < 0 ? x1 : x0;
            scenery.Box(new Vector3(open, StoreyHeight + 0.5f, (FlightLow + FlightHigh) / 2),
                new Vector3(0.08f, 1f, FlightLow - FlightHigh), Palette.Steel, Surface.Metal);
            scenery.Box(new Vector3(cx, StoreyHeight + 0.5f, FlightLow), new Vector3(width, 1f, 0.08f), Palette.Steel,
                Surface.Metal);
        }
    }

    /// <summary>A flat roof over the wings with a parapet and a water tank; it does not break.</summary>
    void Roof()
    {
        var y = Storeys * StoreyHeight;
        for (var col = 0; col < Cols; col++)
            for (var row = 0; row < Rows; row++)
                if (RoomAt(0, col, row) is not null)
                {
                    // The roof is the ceiling of the room under it: over a closed room only that room sees it.
                    scenery.Storey = RoomAt(Storeys - 1, col, row) is { } under && !IsOpen(under) ? Storeys : 0;
                    scenery.Box(new Vector3(CellX(col) + Cell / 2, y + 0.15f, CellZ(row) + Cell / 2),
                        new Vector3(Cell, 0.3f, Cell), Paving);
                }
        // The parapet, the clock and the tank are seen from outdoors and from nowhere inside.
        scenery.Storey = Storeys;
        var (w, e, s, n) = (CellX(0), CellX(Cols), CellZ(0), CellZ(Rows));
        scenery.Box(new Vector3(0, y + 0.55f, s), new Vector3(e - w + 0.3f, 0.5f, 0.3f), Palette.Coral, Surface.None);
        scenery.Box(new Vector3(0, y + 0.55f, n), new Vector3(e - w + 0.3f, 0.5f, 0.3f), Palette.Coral, Surface.None);
        scenery.Box(new Vector3(w, y + 0.55f, (s + n) / 2), new Vector3(0.3f, 0.5f, n - s), Palette.Coral, Surface.None);
        scenery.Box(new Vector3(e, y + 0.55f, (s + n) / 2), new Vector3(0.3f, 0.5f, n - s), Palette.Coral, Surface.None);
        // The clock over the entrance and the water tank on the back wing.
        scenery.Box(new Vector3(0, y + 1.2f, s + 0.5f), new Vector3(6f, 2.4f, 1f), Palette.Plaster);
        scenery.Box(new Vector3(0, y + 1.5f, s - 0.02f), new Vector3(1.6f, 1.6f, 0.06f), Palette.Cream, Surface.None);
        scenery.Box(new Vector3(0, y + 1.5f, s - 0.06f), new Vector3(0.08f, 0.6f, 0.04f), Palette.Brown, Surface.None,
            solid: false);
        scenery.Box(new Vector3(0.2f, y + 1.5f, s - 0.06f), new Vector3(0.45f, 0.08f, 0.04f), Palette.Brown, Surface.None,
            solid: false);
        scenery.Box(new Vector3(-15f, y + 1.5f, CellZ(12)), new Vector3(3f, 2.4f, 3f), Palette.Mint.Shade(-0.1f), Surface.Metal);
        scenery.Storey = 0;
    }
}
