namespace Zandrovix.Content;

/// <summary>
/// Every breakable kind of the school, registered as a template at "props/" + its name. A template builds a detached
/// tree whose root is named exactly as the kind, which is also its key in the object table and, for the stage editor's
/// palette, the key of its display name and the name of its icon.
/// </summary>
public static partial class SchoolProps
{
    public const string Folder = "props/";

    /// <summary>The stage editor's palette, in its order: the parts a player builds a stage from.</summary>
    public static readonly IReadOnlyList<string> PaletteNames =
    [
        "arrow", "arrow2", "cube_indestructible", "star", "school_wall", "school_kousya_hasira2", "floor", "floor2",
        "floor3", "cube1", "cube2", "triangle1", "triangle2", "bicycle", "door", "school_locker", "bed", "bench",
        "blackboard", "bookshelf", "Ent_lockerA000", "entrance_wall", "ExitDoor", "folding_chair", "locker", "LongDesk",
        "school_chair", "school_desk", "simple_wall", "sofa", "teacherdesk", "toilet", "umbrellas", "wood",
    ];

    /// <summary>Every kind, grouped by where in the school it is found; the order of the contact sheet.</summary>
    public static readonly IReadOnlyList<PropKind> Kinds =
    [
        // Classrooms and the staff room.
        new("school_desk", "classroom", SchoolDesk),
        new("school_chair", "classroom", SchoolChair),
        new("teacherdesk", "classroom", TeacherDesk),
        new("school_lectern_desk", "classroom", LecternDesk),
        new("school_lectern_desk1", "classroom", TableLectern),
        new("blackboard", "classroom", Blackboard),
        new("school_locker", "classroom", CubbyShelf),
        new("locker", "classroom", Locker),
        new("LongDesk", "classroom", LongDesk),
        new("pencil_case", "classroom", PencilCase),
        new("books", "classroom", Books),
        new("globe", "classroom", Globe),
        new("wall_clock", "classroom", WallClock),
        new("notice_board", "classroom", NoticeBoard),
        new("trash_can", "classroom", TrashCan),
        new("sofa", "classroom", Sofa),
        new("cardboard_box_burst", "classroom", BurstBox),
        new("cabinet_open", "classroom", OpenCabinet),
        // The building itself.
        new("school_wall", "building", SchoolWall),
        new("simple_wall", "building", SimpleWall),
        new("entrance_wall", "building", EntranceWall),
        new("school_kousya_hasira2", "building", Pillar),
        new("floor", "building", WoodFloor),
        new("floor2", "building", TiledFloor),
        new("floor3", "building", StoneFloor),
        new("door", "building", Door),
        new("sliding_door", "building", SlidingDoor),
        new("ExitDoor", "building", ExitDoor),
        new("window_glass", "building", WindowGlass),
        new("window_glass_small", "building", SmallWindowGlass),
        // Blocks for building stages.
        new("cube1", "blocks", WoodCube),
        new("cube2", "blocks", ToyCube),
        new("cube_indestructible", "blocks", SolidCube),
        new("triangle1", "blocks", WoodRamp),
        new("triangle2", "blocks", ToyRamp),
        new("arrow", "blocks", Arrow),
        new("arrow2", "blocks", FloorArrow),
        new("star", "blocks", Star),
        // Special rooms: laboratory, music room, infirmary, toilets, library, gym.
        new("microscope", "rooms", Microscope),
        new("flask_rack", "rooms", FlaskRack),
        new("skeleton_model", "rooms", Skeleton),
        new("piano", "rooms", Piano),
        new("drum", "rooms", Drum),
        new("music_stand", "rooms", MusicStand),
        new("bed", "rooms", Bed),
        new("infirmary_bed", "rooms", InfirmaryBed),
        new("folding_screen", "rooms", FoldingScreen),
        new("medicine_cabinet", "rooms", MedicineCabinet),
        new("toilet", "rooms", Toilet),
        new("toilet_cubicle", "rooms", ToiletCubicle),
        new("sink", "rooms", Sink),
        new("mirror", "rooms", Mirror),
        new("bookshelf", "rooms", Bookshelf),
        new("library_shelf", "rooms", LibraryShelf),
        new("book_cart", "rooms", BookCart),
        new("trophy_case", "rooms", TrophyCase),
        new("vaulting_box", "rooms", VaultingBox),
        new("gym_mat", "rooms", GymMat),
        new("basketball", "rooms", Basketball),
        new("basketball_hoop", "rooms", BasketballHoop),
        new("folding_chair", "rooms", FoldingChair),
        // Entrance hall and corridors.
        new("Ent_lockerA000", "corridors", ShoeLocker),
        new("umbrellas", "corridors", UmbrellaStand),
        new("vending_machine", "corridors", VendingMachine),
        new("vending_machine_open", "corridors", OpenVendingMachine),
        new("water_fountain", "corridors", WaterFountain),
        new("fire_extinguisher", "corridors", FireExtinguisher),
        new("potted_plant", "corridors", PottedPlant),
        // The yard.
        new("bicycle", "yard", Bicycle),
        new("bicycle_rack", "yard", BicycleRack),
        new("bench", "yard", Bench),
        new("wood", "yard", Tree),
        new("pine_tree", "yard", PineTree),
        new("traffic_cone", "yard", TrafficCone),
    ];

    public static void Register(TemplateLibrary templates)
    {
        foreach (var kind in Kinds)
            templates.Register(kind.Path, kind.Build);
    }

    /// <summary>The kind of a name, or null.</summary>
    public static PropKind? Find(string name) => Kinds.FirstOrDefault(kind => kind.Name == name);
}

/// <summary>One breakable kind: its name (template, table key and text key), where it belongs, and its template.</summary>
public sealed record PropKind(string Name, string Group, Func<GameObject> Build)
{
    public string Path => SchoolProps.Folder + Name;

    /// <summary>Whether the stage editor's palette offers it, so that it has a display name in every language.</summary>
    public bool OnPalette => SchoolProps.PaletteNames.Contains(Name);
}
