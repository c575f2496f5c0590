/*
 * Furnishes four rooms of the same size. An entry in the list holds a builder method. The builder
 * opens a RoomKit with the size, colours and floor, chains the walls and painted trims onto it,
 * sets props into it and returns what Finish gives. Builders share only the size and table-height
 * constants, so one room can be changed without touching the others. Put takes room coordinates,
 * while Against takes a side and a position along it. Props resting on furniture carry their own
 * literal heights and positions, so they must be moved together with what they stand on.
 */
using static Zandrovix.Content.RoomKit;

namespace Zandrovix.Content;

/// <summary>
/// The four little rooms of the small-room picker: an art room, a cloakroom, the janitor's store and the nurse's
/// office. Each is 8 m by 6 m round the origin, where the player stands on entering, facing its windows.
/// </summary>
public static class SmallRoomLayouts
{
    /// <summary>
    /// The origin is the middle, so x runs from -4 to 4 and z from -3 to 3, with north at +z and
    /// east at +x. Put positions are literals, so changing these sizes moves the walls but not the
    /// props placed that way.
    /// </summary>
    const float W = 8, D = 6;
    /// <summary>
    /// The y given to things lying on desks. Benches, lockers and shelves have other heights,
    /// written out where they are used.
    /// </summary>
    const float TableTop = 0.74f;

    /// <summary>
    /// Holds the methods themselves, not built rooms: nothing is furnished until a builder is
    /// invoked, and each call starts a new RoomKit.
    /// </summary>
    public static readonly IReadOnlyList<SmallRooms.Entry> Entries =
    [
        new("small_room_art", "star", ArtRoom),
        new("small_room_cloak", "bag", Cloakroom),
        new("small_room_store", "hammer", JanitorStore),
        new("small_room_nurse", "heart", NurseOffice),
    ];

    public static GameObject ArtRoom()
    {
        // Each number after a side places a window along it, so north gets three here, at -2.5, 0
        // and 2.5, and a side without numbers is plain wall. Plain walls still need their call,
        // which is why all four sides are named.
        var room = new RoomKit("ArtRoom", W, D, Palette.Honey, Surface.Wood, Palette.Plaster)
            .Wall(Side.North, -2.5f, 0, 2.5f).Wall(Side.South).Wall(Side.East, 0).Wall(Side.West)
            .Dado(Side.West, 1.0f, Palette.Mint).Dado(Side.South, 1.0f, Palette.Mint)
            .Picture(Side.West, -1.5f, 1.4f, 1.0f, 0.8f, Palette.Sky, Palette.DarkHoney)
            .Picture(Side.West, 0.2f, 1.5f, 0.7f, 0.9f, Palette.Coral, Palette.DarkHoney)
            .Picture(Side.South, 1.8f, 1.4f, 1.2f, 0.8f, Color.Hex("FFE28A"), Palette.DarkHoney)
            .Rug(0, 0.4f, 4.4f, 2.8f, Palette.Coral.Shade(0.25f));
        // Two long tables of three places, a chair on each side of each place.
        foreach (var z in (ReadOnlySpan<float>)[-0.9f, 1.1f])
        {
            // Makes four desks and eight chairs in all. The two chairs of a desk stand diagonally,
            // turned to face each other: the desk at x -1.3, z -0.9 has them at (-1.75, -1.45) and
            // (-0.85, -0.35).
            foreach (var x in (ReadOnlySpan<float>)[-1.3f, 1.3f])
            {
                room.Put("LongDesk", x, 0, z);
                room.Put("school_chair", x - 0.45f, 0, z - 0.55f, 0);
                room.Put("school_chair", x + 0.45f, 0, z + 0.55f, 180);
            }
            // Outside the inner loop, so each row gets one pencil case, on its left desk, and one
            // pile of books, on its right.
            room.Put("pencil_case", -1.5f, TableTop, z + 0.1f, 20);
            room.Put("books", 1.1f, TableTop, z - 0.05f, -15);
        }
        room.Put("flask_rack", 1.6f, TableTop, 1.15f, 0);
        room.Put("globe", -0.95f, TableTop, 1.2f, 30);
        // The life-drawing model in its corner, the teacher's sink and a wall of cubbies for the paint pots.
        room.Put("skeleton_model", -3.3f, 0, 2.3f, 150);
        room.Against("sink", Side.East, 1.6f, 0.21f);
        room.Against("school_locker", Side.South, -2.6f, 0.2f);
        room.Against("school_locker", Side.South, -0.6f, 0.2f);
        // These three rest on the south lockers, at y 0.9: the first on the one at -2.6, the other
        // two on the one at -0.6.
        room.Put("books", -2.4f, 0.9f, -2.6f, 5);
        room.Put("pencil_case", -0.9f, 0.9f, -2.65f, 0);
        room.Put("books", -0.2f, 0.9f, -2.6f, -10);
        room.Against("bookshelf", Side.West, 2.0f, 0.17f);
        room.Against("bookshelf", Side.East, -1.6f, 0.17f);
        room.Against("notice_board", Side.South, 2.2f, 0.02f, y: 1.0f);
        room.Against("wall_clock", Side.West, -2.4f, 0.02f, y: 2.0f);
        room.Put("potted_plant", 3.55f, 0, 2.55f, 0);
        room.Put("potted_plant", -3.55f, 0, -2.55f, 90);
        room.Put("trash_can", 3.5f, 0, -2.6f, 0);
        room.Put("star", -3.55f, 0, 0.6f, 90);
        return room.Finish();
    }

    public static GameObject Cloakroom()
    {
        var room = new RoomKit("Cloakroom", W, D, Color.Hex("C9D7DE"), Surface.Tiles, Color.Hex("F1E9D8"))
            .Wall(Side.North, -2.5f, 2.5f).Wall(Side.South).Wall(Side.East).Wall(Side.West, 0)
            .Dado(Side.South, 1.1f, Palette.Mint.Shade(-0.1f)).Dado(Side.East, 1.1f, Palette.Mint.Shade(-0.1f));
        // Shoe lockers along the back, tall lockers down one side, the benches in the middle.
        room.Against("Ent_lockerA000", Side.South, -2.0f, 0.19f);
        room.Against("Ent_lockerA000", Side.South, 0, 0.19f);
        room.Against("Ent_lockerA000", Side.South, 2.0f, 0.19f);
        // Positions along the east wall run from -1.25 to 1.0 in steps of 0.45, which leaves the
        // wall clear at -2.6 for the clock.
        for (var i = 0; i < 6; i++)
            room.Against("locker", Side.East, -1.25f + i * 0.45f, 0.24f);
        room.Put("bench", -1.2f, 0, 0.2f, 0);
        room.Put("bench", 1.2f, 0, 0.2f, 0);
        room.Put("umbrellas", -3.6f, 0, 2.65f, 0);
        room.Put("umbrellas", 0, 0, 2.8f, 0);
        // The mirrors hang at equal distances either side of the west window at 0. The y argument
        // lifts wall-hung things off the floor.
        room.Against("mirror", Side.West, 1.6f, 0.02f, y: 1.0f);
        room.Against("mirror", Side.West, -1.6f, 0.02f, y: 1.0f);
        room.Against("notice_board", Side.North, 0, 0.02f, y: 1.15f);
        room.Against("wall_clock", Side.East, -2.6f, 0.02f, y: 2.05f);
        room.Put("fire_extinguisher", -3.75f, 0, -2.0f, 90);
        room.Put("potted_plant", 3.5f, 0, 2.55f, 0);
        room.Put("trash_can", -3.55f, 0, -1.0f, 0);
        room.Put("school_chair", -3.5f, 0, 1.9f, 120);
        // The next three lie on the benches, at y 0.43 and close to the benches' z of 0.2.
        room.Put("books", -1.0f, 0.43f, 0.2f, 10);
        room.Put("pencil_case", 1.4f, 0.43f, 0.25f, -20);
        room.Put("basketball", 0.6f, 0.43f, 0.2f, 0);
        room.Put("traffic_cone", 3.3f, 0, -1.2f, 0);
        return room.Finish();
    }

    public static GameObject JanitorStore()
    {
        var room = new RoomKit("JanitorStore", W, D, Color.Hex("B9B2A6"), Surface.Tiles, Color.Hex("E8DDC8"))
            .Wall(Side.North, 0).Wall(Side.South).Wall(Side.East, 0).Wall(Side.West)
            .Dado(Side.North, 1.2f, Palette.Steel.Shade(0.2f)).Dado(Side.West, 1.2f, Palette.Steel.Shade(0.2f))
            .Rug(1.5f, -1.2f, 2.2f, 1.6f, Palette.Orange.Shade(0.2f));
        // Shelves of stock against the walls, crates stacked two high, cones and bins ready for the yard.
        room.Against("bookshelf", Side.West, -1.5f, 0.17f);
        room.Against("bookshelf", Side.West, -0.5f, 0.17f);
        room.Against("bookshelf", Side.West, 0.5f, 0.17f);
        room.Against("library_shelf", Side.South, 1.8f, 0.26f);
        // Three crates on the floor, 1.1 apart. The upper crates that follow stand at y 1.0 over
        // the first two positions, so the one at (2.9, 1.25) stays single.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(2.9f, 2.35f), (1.8f, 2.35f), (2.9f, 1.25f)])
            room.Put("cube1", x, 0, z, 0);
        room.Put("cube1", 2.9f, 1.0f, 2.35f, 0);
        room.Put("cube2", 1.8f, 1.0f, 2.35f, 15);
        // Cones run from x -1.2 to 0.6, each turned 20 degrees further than the last.
        for (var i = 0; i < 5; i++)
            room.Put("traffic_cone", -1.2f + i * 0.45f, 0, 2.55f, i * 20);
        // Raised to y 0.5 and set between the first two cones, at x -1.2 and -0.75.
        room.Put("traffic_cone", -1.0f, 0.7f - 0.2f, 2.55f, 0);
        for (var i = 0; i < 4; i++)
            room.Put("trash_can", -3.5f + i * 0.45f, 0, -2.55f, 0);
        room.Against("sink", Side.East, 1.5f, 0.21f);
        room.Put("fire_extinguisher", 3.75f, 0, -0.8f, -90);
        room.Put("fire_extinguisher", 3.75f, 0, -1.1f, -90);
        room.Put("folding_chair", 1.0f, 0, -1.2f, 30);
        room.Put("folding_chair", 2.0f, 0, -1.3f, -40);
        room.Put("gym_mat", -1.5f, 0, -0.2f, 90);
        room.Put("basketball", -1.6f, 0.1f, 0.1f, 0);
        room.Put("potted_plant", 3.55f, 0, -2.55f, 0);
        // Put instead of Against, so the wall offset is worked by hand: z 2.96 is 4 cm inside the
        // north wall's plane at 3, above the window at 0.
        room.Put("wall_clock", 0, 2.1f, 2.98f - 0.02f, 0);
        room.Put("umbrellas", 0.3f, 0, -2.8f, 180);
        return room.Finish();
    }

    public static GameObject NurseOffice()
    {
        var room = new RoomKit("NurseOffice", W, D, Color.Hex("E9EEF0"), Surface.Tiles, Color.Hex("FBF4EA"))
            .Wall(Side.North, -2.0f, 0.5f).Wall(Side.South).Wall(Side.East, 0).Wall(Side.West)
            .Dado(Side.South, 1.0f, Palette.Mint.Shade(0.2f)).Dado(Side.West, 1.0f, Palette.Mint.Shade(0.2f))
            .Picture(Side.South, -2.3f, 1.4f, 0.8f, 0.6f, Palette.Mint, Palette.Cream)
            .Rug(-0.6f, -0.2f, 2.0f, 1.4f, Palette.Sky.Shade(0.3f));
        // Two beds behind screens along the east wall, the desk and its chair by the window.
        room.Put("infirmary_bed", 3.4f, 0, 1.7f, 0);
        room.Put("infirmary_bed", 3.4f, 0, -1.3f, 0);
        room.Put("folding_screen", 2.6f, 0, 0.2f, 90);
        room.Put("folding_screen", 2.3f, 0, -2.4f, 90);
        room.Put("teacherdesk", -2.4f, 0, 1.9f, 180);
        room.Put("school_chair", -2.4f, 0, 2.55f, 180);
        // The next three lie on the teacher's desk at (-2.4, 1.9), so they follow it if it moves.
        room.Put("books", -2.8f, TableTop, 1.8f, 10);
        room.Put("flask_rack", -2.0f, TableTop, 1.8f, -5);
        room.Put("pencil_case", -2.4f, TableTop, 1.7f, 80);
        room.Against("medicine_cabinet", Side.West, -0.6f, 0.2f);
        room.Against("medicine_cabinet", Side.West, 0.3f, 0.2f);
        room.Against("sink", Side.South, 0.4f, 0.21f);
        // Shares the sink's position along the wall, 0.4, to hang straight above it.
        room.Against("mirror", Side.South, 0.4f, 0.02f, y: 1.25f);
        room.Put("sofa", -0.6f, 0, -2.5f, 180);
        room.Put("skeleton_model", -3.5f, 0, -2.5f, 45);
        room.Put("water_fountain", 1.3f, 0, -2.7f, 180);
        room.Put("trash_can", -1.0f, 0, 2.7f, 0);
        room.Against("bookshelf", Side.North, 2.0f, 0.17f);
        // Lies on top of the north bookshelf, which stands at the same x of 2.0.
        room.Put("books", 2.0f, 1.8f, 2.8f, 5);
        room.Put("folding_chair", -1.3f, 0, -0.3f, 160);
        room.Put("potted_plant", 3.55f, 0, -2.7f, 0);
        room.Put("potted_plant", -3.55f, 0, 2.55f, 0);
        room.Put("potted_plant", 0.9f, 0, 2.6f, 0);
        room.Against("wall_clock", Side.East, 0.9f, 0.02f, y: 2.2f);
        room.Against("notice_board", Side.South, -1.6f, 0.02f, y: 1.1f);
        room.Put("school_chair", -0.5f, 0, -0.2f, 200);
        return room.Finish();
    }
}
