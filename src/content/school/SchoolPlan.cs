namespace Zandrovix.Content;

/// <summary>What a room is for: it picks the floor, the furniture and whether the corridor side has doors.</summary>
public enum RoomKind { Corridor, Classroom, Entrance, Staff, Library, Laboratory, Music, Infirmary, Toilets, Gym, Store, Stairs }

/// <summary>One room of the plan: its name (also the name of its zone), its kind and the cells it covers.</summary>
public sealed record SchoolRoom(string Name, RoomKind Kind, int Storey, int Col0, int Row0, int Col1, int Row1)
{
    /// <summary>The room's floor box: west, south, east, north edges in metres, and its floor height.</summary>
    public (float X0, float Z0, float X1, float Z1) Area =>
        (SchoolPlan.CellX(Col0), SchoolPlan.CellZ(Row0), SchoolPlan.CellX(Col1 + 1), SchoolPlan.CellZ(Row1 + 1));

    public float Floor => Storey * SchoolPlan.StoreyHeight;

    public Vector3 Center => new((Area.X0 + Area.X1) / 2, Floor, (Area.Z0 + Area.Z1) / 2);
}

/// <summary>
/// The school's plan on a grid of 3 m cells: two storeys of four wings round a courtyard, a corridor on the courtyard
/// side of each wing, a staircase at each end of the front corridor, and the yard in front, to the south. Row 0 is the
/// front; column 0 the west end.
/// </summary>
public static class SchoolPlan
{
    public const float Cell = 3f;
    public const float StoreyHeight = 4f;
    public const int Cols = 18, Rows = 14, Storeys = 2;
    public const float West = -27f, South = 12f;

    /// <summary>The courtyard's cells, open to the sky on both storeys.</summary>
    public const int CourtCol0 = 3, CourtCol1 = 14, CourtRow0 = 4, CourtRow1 = 9;

    public static float CellX(int col) => West + col * Cell;
    public static float CellZ(int row) => South + row * Cell;

    public static readonly IReadOnlyList<SchoolRoom> Rooms =
    [
        // Ground floor, front wing.
        new("Staff room", RoomKind.Staff, 0, 0, 0, 3, 2),
        new("Infirmary", RoomKind.Infirmary, 0, 4, 0, 6, 2),
        new("Entrance hall", RoomKind.Entrance, 0, 7, 0, 10, 2),
        new("Class 1-A", RoomKind.Classroom, 0, 11, 0, 13, 2),
        new("Class 1-B", RoomKind.Classroom, 0, 14, 0, 17, 2),
        // Ground floor, side and back wings.
        new("West stairs", RoomKind.Stairs, 0, 0, 4, 1, 5),
        new("Toilets", RoomKind.Toilets, 0, 0, 6, 1, 9),
        new("East stairs", RoomKind.Stairs, 0, 16, 4, 17, 5),
        new("Store room", RoomKind.Store, 0, 16, 6, 17, 9),
        new("Gym", RoomKind.Gym, 0, 0, 11, 5, 13),
        new("Laboratory", RoomKind.Laboratory, 0, 6, 11, 9, 13),
        new("Class 1-C", RoomKind.Classroom, 0, 10, 11, 13, 13),
        new("Class 1-D", RoomKind.Classroom, 0, 14, 11, 17, 13),
        // Upper floor.
        new("Class 2-A", RoomKind.Classroom, 1, 0, 0, 3, 2),
        new("Class 2-B", RoomKind.Classroom, 1, 4, 0, 6, 2),
        new("Class 2-C", RoomKind.Classroom, 1, 7, 0, 10, 2),
        new("Class 2-D", RoomKind.Classroom, 1, 11, 0, 13, 2),
        new("Class 3-A", RoomKind.Classroom, 1, 14, 0, 17, 2),
        new("West landing", RoomKind.Stairs, 1, 0, 4, 1, 5),
        new("Upstairs toilets", RoomKind.Toilets, 1, 0, 6, 1, 9),
        new("East landing", RoomKind.Stairs, 1, 16, 4, 17, 5),
        new("Supply room", RoomKind.Store, 1, 16, 6, 17, 9),
        new("Library", RoomKind.Library, 1, 0, 11, 5, 13),
        new("Class 3-B", RoomKind.Classroom, 1, 6, 11, 9, 13),
        new("Class 3-C", RoomKind.Classroom, 1, 10, 11, 13, 13),
        new("Music room", RoomKind.Music, 1, 14, 11, 17, 13),
    ];

    /// <summary>
    /// The corridor of each storey: the ring of cells between the rooms and the courtyard. The side runs stop at the
    /// front and back runs, so that the rooms of the front and back wings stay whole.
    /// </summary>
    public static bool IsCorridor(int col, int row) =>
        InBuilding(col, row) && !IsCourtyard(col, row) && (row is 3 or 10 || (col is 2 or 15 && row is > 3 and < 10));

    public static bool IsCourtyard(int col, int row) =>
        col >= CourtCol0 && col <= CourtCol1 && row >= CourtRow0 && row <= CourtRow1;

    public static bool InBuilding(int col, int row) => col >= 0 && col < Cols && row >= 0 && row < Rows;

    /// <summary>The room of a cell, a corridor room for corridor cells, or null outside and in the courtyard.</summary>
    public static SchoolRoom? RoomAt(int storey, int col, int row)
    {
        if (!InBuilding(col, row) || IsCourtyard(col, row))
            return null;
        if (IsCorridor(col, row))
            return storey == 0 ? GroundCorridor : UpperCorridor;
        foreach (var room in Rooms)
            if (room.Storey == storey && col >= room.Col0 && col <= room.Col1 && row >= room.Row0 && row <= room.Row1)
                return room;
        return null;
    }

    public static readonly SchoolRoom GroundCorridor = new("Corridor", RoomKind.Corridor, 0, 0, 3, 17, 10);
    public static readonly SchoolRoom UpperCorridor = new("Upstairs corridor", RoomKind.Corridor, 1, 0, 3, 17, 10);

    /// <summary>
    /// The two flights: 4 m wide, rising 4 m over 5 m from near the stairwell's back towards the front corridor, where
    /// they land on the upper floor. Their foot stops short of the back wall, so that one walks in along the outer side,
    /// turns behind the foot and climbs. The upper floor has a hole of the same box above each.
    /// </summary>
    public static readonly IReadOnlyList<(float X0, float X1)> Flights = [(-25f, -21f), (21f, 25f)];
    public const float FlightLow = 29f, FlightHigh = 24f;
}
