using static Zandrovix.Content.SchoolPlan;

namespace Zandrovix.Content;

/// <summary>
/// Hides what the eye cannot see: the furniture of rooms it cannot see into (the other storey's while the eye is
/// indoors and off the stairs, and every room farther than a short reach beyond the walls), and the breakable shell
/// that only such rooms show: their floors, their walls to each other and their windows to the outside. Shell that
/// faces a corridor, a stairwell or the courtyard can be seen from anywhere inside, across the courtyard or up the
/// stairs, so it stays; so do the upper floors, which are the ceilings below, and all the shell while the eye is
/// outdoors. The yard and the scenery stay; a hidden prop is inactive and costs nothing. Rooms are switched only
/// when the eye moves to another cell.
/// </summary>
public sealed class SchoolSight : Component
{
    /// <summary>Rooms whose floor lies farther than this from the eye, metres, are behind too many walls to matter.</summary>
    public const float Reach = 22f;

    readonly List<(SchoolRoom Room, List<GameObject> Props)> rooms = [];
    readonly List<bool> shown = [];
    readonly List<ShellPiece> shell = [];
    (int Storey, int Col, int Row)? lastCell;

    /// <summary>Rooms that have been told apart, with their furniture.</summary>
    public int Rooms => rooms.Count;

    /// <summary>Puts a prop in its room's care.</summary>
    public void Add(SchoolRoom room, GameObject prop)
    {
        var index = rooms.FindIndex(r => r.Room == room);
        if (index < 0)
        {
            rooms.Add((room, []));
            shown.Add(true);
            index = rooms.Count - 1;
        }
        rooms[index].Props.Add(prop);
    }

    /// <summary>
    /// Puts a piece of the shell of <paramref name="storey"/> in care: <paramref name="rooms"/> are the rooms behind
    /// it that it can be seen from alone, <paramref name="open"/> whether it also faces a corridor, a stairwell or
    /// the courtyard, <paramref name="seenBelow"/> whether it is seen from the storey below (an upper floor).
    /// </summary>
    public void AddShell(GameObject piece, int storey, IReadOnlyList<SchoolRoom> rooms, bool open, bool seenBelow = false) =>
        shell.Add(new ShellPiece(piece, storey, [.. rooms], open, seenBelow || open));

    /// <summary>Shows and hides rooms for an eye at <paramref name="eye"/>; cheap when the eye stays in its cell.</summary>
    public void Look(Vector3 eye)
    {
        var cell = ((int)MathF.Floor(eye.Y / StoreyHeight), (int)MathF.Floor((eye.X - West) / Cell),
            (int)MathF.Floor((eye.Z - South) / Cell));
        if (lastCell == cell)
            return;
        lastCell = cell;
        var (storey, col, row) = cell;
        var here = RoomAt(Math.Clamp(storey, 0, Storeys - 1), col, row);
        // Outdoors, in the courtyard and on the stairs both storeys are in sight.
        var oneStorey = here is not null && here.Kind != RoomKind.Stairs;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i].Room;
            var show = room == here || ((!oneStorey || room.Storey == here!.Storey) && Distance(eye, room) <= Reach);
            if (show == shown[i])
                continue;
            shown[i] = show;
            foreach (var prop in rooms[i].Props)
                if (!prop.IsDestroyed)
                    prop.SetActive(show);
        }
        foreach (var piece in shell)
        {
            var show = !oneStorey || (piece.Storey == here!.Storey ? piece.Open || InReach(piece.Rooms, here, eye)
                : piece.SeenAcross);
            if (show == piece.Shown)
                continue;
            piece.Shown = show;
            if (!piece.Piece.IsDestroyed)
                piece.Piece.SetActive(show);
        }
    }

    /// <summary>Whether a room's furniture is shown now.</summary>
    public bool Shows(SchoolRoom room)
    {
        var index = rooms.FindIndex(r => r.Room == room);
        return index < 0 || shown[index];
    }

    protected override void OnLateFrame()
    {
        // The plan is in the school's own space, which is the world's unless the school was built somewhere else.
        if (Camera.Main is { } camera)
            Look(Transform.InverseTransformPoint(camera.Transform.Position));
    }

    static bool InReach(SchoolRoom[] rooms, SchoolRoom here, Vector3 eye)
    {
        foreach (var room in rooms)
            if (room == here || Distance(eye, room) <= Reach)
                return true;
        return false;
    }

    /// <summary>How far the eye is from the room's floor box, across the ground.</summary>
    static float Distance(Vector3 eye, SchoolRoom room)
    {
        var (x0, z0, x1, z1) = room.Area;
        var dx = MathF.Max(0, MathF.Max(x0 - eye.X, eye.X - x1));
        var dz = MathF.Max(0, MathF.Max(z0 - eye.Z, eye.Z - z1));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    sealed record ShellPiece(GameObject Piece, int Storey, SchoolRoom[] Rooms, bool Open, bool SeenAcross)
    {
        public bool Shown { get; set; } = true;
    }
}
