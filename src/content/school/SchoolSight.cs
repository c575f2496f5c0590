using static Zandrovix.Content.SchoolPlan;

namespace Zandrovix.Content;

/// <summary>
/// Hides what the eye cannot see: the furniture of rooms it cannot see into, and the breakable shell that only such
/// rooms show: their floors, their walls to each other and their windows to the outside. A room is out of sight while
/// it lies on the other storey (the eye indoors and off the stairs), farther than a short reach, or beside the eye's
/// own room along the same corridor wall: their doors open onto one plane and the building is closed to the outside,
/// so no line of sight joins them until a wall between them breaks. From outdoors below the upper storey, what stands
/// upstairs lower than the window sills cannot be seen either. Shell that faces a corridor, a stairwell or the
/// courtyard can be seen from anywhere inside, across the courtyard or up the stairs, so it stays; so do the upper
/// floors, which are the ceilings below, and all the shell while the eye is outdoors. The yard and the scenery stay;
/// a hidden prop is inactive and costs nothing. Rooms are switched when the eye moves to another cell, before it can
/// look through the next door or window, and when a wall round the eye's room breaks.
/// </summary>
public sealed class SchoolSight : Component
{
    /// <summary>Rooms whose floor lies farther than this from the eye, metres, are behind too many walls to matter.</summary>
    public const float Reach = 22f;

    /// <summary>Height of every window sill over its storey's floor, metres.</summary>
    public const float WindowSill = 0.9f;

    readonly List<Kept> rooms = [];
    readonly List<ShellPiece> shell = [];
    readonly List<ShellPiece> partitions = [];
    readonly List<(GameObject Part, int Storey)> storeyParts = [];
    readonly List<ShellPiece> watched = [];
    readonly HashSet<SchoolRoom> region = [];
    readonly Queue<SchoolRoom> reaching = [];
    int watchedBroken;
    (int Storey, int Col, int Row)? lastCell;

    /// <summary>Rooms that have been told apart, with their furniture.</summary>
    public int Rooms => rooms.Count;

    /// <summary>Puts a prop in its room's care.</summary>
    public void Add(SchoolRoom room, GameObject prop)
    {
        var index = rooms.FindIndex(r => r.Room == room);
        if (index < 0)
        {
            rooms.Add(new Kept(room));
            index = rooms.Count - 1;
        }
        rooms[index].Props.Add(prop);
        rooms[index].Tops.Add(float.NaN);
    }

    /// <summary>
    /// Puts a piece of the shell of <paramref name="storey"/> in care: <paramref name="rooms"/> are the rooms behind
    /// it that it can be seen from alone, <paramref name="open"/> whether it also faces a corridor, a stairwell or
    /// the courtyard, <paramref name="seenBelow"/> whether it is seen from the storey below (an upper floor).
    /// </summary>
    public void AddShell(GameObject piece, int storey, IReadOnlyList<SchoolRoom> rooms, bool open, bool seenBelow = false)
    {
        var kept = new ShellPiece(piece, storey, [.. rooms], open, seenBelow || open);
        shell.Add(kept);
        // A wall between two closed rooms is all that parts them: once it breaks, each sees into the other.
        if (rooms.Count == 2 && !open && !seenBelow)
            partitions.Add(kept);
    }

    /// <summary>
    /// Puts in care a part of the building that only the closed rooms of <paramref name="storey"/> see (their walls
    /// to each other and to the outside): it is hidden while the eye is indoors on the other storey.
    /// </summary>
    public void AddStoreyPart(GameObject part, int storey) => storeyParts.Add((part, storey));

    /// <summary>Shows and hides rooms for an eye at <paramref name="eye"/>; cheap when the eye stays in its cell.</summary>
    public void Look(Vector3 eye)
    {
        var cell = ((int)MathF.Floor(eye.Y / StoreyHeight), (int)MathF.Floor((eye.X - West) / Cell),
            (int)MathF.Floor((eye.Z - South) / Cell));
        if (lastCell == cell && BrokenWatched() == watchedBroken)
            return;
        lastCell = cell;
        var (storey, col, row) = cell;
        var here = RoomAt(Math.Clamp(storey, 0, Storeys - 1), col, row);
        // Outdoors, in the courtyard and on the stairs both storeys are in sight.
        var oneStorey = here is not null && here.Kind != RoomKind.Stairs;
        Reachable(here);
        foreach (var kept in rooms)
            kept.Show(Seen(kept.Room, here, eye, oneStorey, outdoorsBelow: here is null && storey <= 0));
        foreach (var (part, partStorey) in storeyParts)
            if (!part.IsDestroyed)
                part.SetActive(!oneStorey || partStorey == here!.Storey);
        foreach (var piece in shell)
        {
            var show = !oneStorey || (piece.Storey == here!.Storey ? piece.Open || AnySeen(piece.Rooms, here, eye)
                : piece.SeenAcross);
            if (show == piece.Shown)
                continue;
            piece.Shown = show;
            if (!piece.Piece.IsDestroyed)
                piece.Piece.SetActive(show);
        }
    }

    /// <summary>Whether a room's furniture is shown now, all of it or its tall pieces alone.</summary>
    public bool Shows(SchoolRoom room)
    {
        var index = rooms.FindIndex(r => r.Room == room);
        return index < 0 || rooms[index].Seen != Sight.None;
    }

    protected override void OnLateFrame()
    {
        // The plan is in the school's own space, which is the world's unless the school was built somewhere else.
        if (Camera.Main is { } camera)
            Look(Transform.InverseTransformPoint(camera.Transform.Position));
    }

    Sight Seen(SchoolRoom room, SchoolRoom? here, Vector3 eye, bool oneStorey, bool outdoorsBelow)
    {
        if (room == here)
            return Sight.All;
        if (oneStorey && room.Storey != here!.Storey || Distance(eye, room) > Reach || Walled(room))
            return Sight.None;
        // Seen from below, through a window, a sight line rises past the sill and meets nothing lower inside.
        return outdoorsBelow && room.Storey > 0 ? Sight.Tall : Sight.All;
    }

    bool AnySeen(SchoolRoom[] rooms, SchoolRoom here, Vector3 eye)
    {
        foreach (var room in rooms)
            if (room == here || Distance(eye, room) <= Reach && !Walled(room))
                return true;
        return false;
    }

    /// <summary>
    /// The eye's closed room and those joined to it through broken walls; null when the eye is outdoors or in a room
    /// that opens onto the corridor without a door.
    /// </summary>
    void Reachable(SchoolRoom? here)
    {
        region.Clear();
        watched.Clear();
        if (here is not null && DoorLine(here) is not null)
        {
            region.Add(here);
            reaching.Enqueue(here);
        }
        while (reaching.TryDequeue(out var room))
            foreach (var wall in partitions)
            {
                var other = wall.Rooms[0] == room ? wall.Rooms[1] : wall.Rooms[1] == room ? wall.Rooms[0] : null;
                if (other is null)
                    continue;
                if (!region.Contains(other))
                    watched.Add(wall);
                if (wall.Broken && region.Add(other))
                    reaching.Enqueue(other);
            }
        watchedBroken = BrokenWatched();
    }

    /// <summary>Whether walls hide the room wholly from the eye's closed room and the rooms it has broken into.</summary>
    bool Walled(SchoolRoom room)
    {
        if (region.Count == 0 || region.Contains(room) || DoorLine(room) is not { } line)
            return false;
        foreach (var inside in region)
            if (DoorLine(inside) != line)
                return false;
        return true;
    }

    int BrokenWatched()
    {
        var broken = 0;
        foreach (var wall in watched)
            if (wall.Broken)
                broken++;
        return broken;
    }

    /// <summary>
    /// The plane a closed room's doors lie in, as the wall line on the corridor side: the same for every room of a
    /// wing. Null for rooms open to the corridor (the corridor, the stairwells and the entrance hall) and for rooms
    /// that meet the corridor on more than one side, whose walls could let a look in at a slant.
    /// </summary>
    static (int Storey, bool AlongX, int Line)? DoorLine(SchoolRoom room) =>
        DoorLines.TryGetValue(room, out var line) ? line : null;

    static readonly Dictionary<SchoolRoom, (int Storey, bool AlongX, int Line)?> DoorLines =
        SchoolPlan.Rooms.ToDictionary(r => r, DoorLineOf);

    static (int Storey, bool AlongX, int Line)? DoorLineOf(SchoolRoom room)
    {
        if (room.Kind is RoomKind.Corridor or RoomKind.Stairs or RoomKind.Entrance)
            return null;
        (int, bool, int)? line = null;
        var sides = 0;
        void Side(bool meets, bool alongX, int at)
        {
            if (!meets)
                return;
            sides++;
            line = (room.Storey, alongX, at);
        }
        Side(Enumerable.Range(room.Col0, room.Col1 - room.Col0 + 1).Any(c => IsCorridor(c, room.Row1 + 1)), true, room.Row1 + 1);
        Side(Enumerable.Range(room.Col0, room.Col1 - room.Col0 + 1).Any(c => IsCorridor(c, room.Row0 - 1)), true, room.Row0);
        Side(Enumerable.Range(room.Row0, room.Row1 - room.Row0 + 1).Any(r => IsCorridor(room.Col1 + 1, r)), false, room.Col1 + 1);
        Side(Enumerable.Range(room.Row0, room.Row1 - room.Row0 + 1).Any(r => IsCorridor(room.Col0 - 1, r)), false, room.Col0);
        return sides == 1 ? line : null;
    }

    /// <summary>How far the eye is from the room's floor box, across the ground.</summary>
    static float Distance(Vector3 eye, SchoolRoom room)
    {
        var (x0, z0, x1, z1) = room.Area;
        var dx = MathF.Max(0, MathF.Max(x0 - eye.X, eye.X - x1));
        var dz = MathF.Max(0, MathF.Max(z0 - eye.Z, eye.Z - z1));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    enum Sight { None, Tall, All }

    /// <summary>A room's furniture, with the height of each piece's top once it has been asked for.</summary>
    sealed class Kept(SchoolRoom room)
    {
        public SchoolRoom Room { get; } = room;
        public List<GameObject> Props { get; } = [];
        public List<float> Tops { get; } = [];
        public Sight Seen { get; private set; } = Sight.All;

        public void Show(Sight seen)
        {
            if (seen == Seen)
                return;
            Seen = seen;
            var sill = Room.Floor + WindowSill;
            for (var i = 0; i < Props.Count; i++)
            {
                var prop = Props[i];
                if (prop.IsDestroyed)
                    continue;
                if (seen == Sight.Tall && float.IsNaN(Tops[i]))
                    Tops[i] = Top(prop);
                prop.SetActive(seen == Sight.All || seen == Sight.Tall && Tops[i] > sill);
            }
        }

        static float Top(GameObject prop)
        {
            var top = float.NegativeInfinity;
            foreach (var drawn in prop.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (drawn.Mesh is not null)
                    top = MathF.Max(top, drawn.WorldBounds.Max.Y);
            // Nothing drawn yet (a closed form waiting for its blow) is judged by where it stands.
            return float.IsNegativeInfinity(top) ? prop.Transform.Position.Y : top;
        }
    }

    sealed record ShellPiece(GameObject Piece, int Storey, SchoolRoom[] Rooms, bool Open, bool SeenAcross)
    {
        public bool Shown { get; set; } = true;

        ObjectBase? breakable;

        /// <summary>Broken, or gone: what stood there no longer blocks the view.</summary>
        public bool Broken => Piece.IsDestroyed || (breakable ??= Piece.GetComponent<ObjectBase>()) is { isDestroy: true };
    }
}
