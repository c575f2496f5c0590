namespace Zandrovix.Content;

/// <summary>
/// The seven rooms of the level-up test, one for each level in turn: closed rooms with open sky for the sun, walls
/// and floors that no hit breaks, and on the floor a few clusters of wooden, plastic, cloth and glass things, all
/// within a swing's reach and none so small that it could fall below one. Nothing in them is metal (one point per hit
/// would never fall in time) and nothing is unbreakable, so every room can be cleared. The player starts at the
/// middle, facing +z.
/// </summary>
public static class TestRooms
{
    /// <summary>Inside measures of every room, in metres: wide enough to move, small enough to cross in seconds.</summary>
    const float Half = 4.2f, WallHeight = 2.5f, WallThickness = 0.25f;

    /// <summary>Thick enough that a piece knocked hard into it stops instead of passing through.</summary>
    const float FloorThickness = 0.6f;

    /// <summary>Unseen walls above the painted ones, so that nothing knocked upwards leaves the room.</summary>
    const float GuardHeight = 6;

    /// <summary>How much thicker than its paint each wall is to the physics, outwards.</summary>
    const float SolidExtra = 1.5f;

    const float SkirtHeight = 0.14f, DadoHeight = 1.05f, TrimDepth = 0.03f;

    /// <summary>
    /// The first room's huddle, in metres: the desks' middle a step ahead of the player, half a desk's width apart so
    /// that the two touch, each chair tucked in on the player's side and the lectern a desk's depth beyond.
    /// </summary>
    const float HuddleZ = 1.3f, DeskHalfWidth = 0.33f, ChairTuck = 0.42f, LecternBehind = 0.55f;

    /// <summary>
    /// The music room, in metres: the piano's middle ahead of the player, its stool and the drums a stool's depth in
    /// front of it, and the choir's row to the left, chair beside chair.
    /// </summary>
    const float PianoZ = 1.9f, StoolBefore = 0.62f, DrumSide = 0.62f, ChoirX = -1.5f, ChoirZ = 0.6f, ChairPitch = 0.5f;

    const int ChoirChairs = 3;

    /// <summary>
    /// The infirmary, in metres: the first bed's middle ahead of the player, the waiting sofa just behind its left half,
    /// the foot things in front of it on the left, and the second bed along the left, its locker at the foot on the
    /// player's side.
    /// </summary>
    const float BedZ = 1.8f, SofaBehind = 0.95f, SofaSide = 0.55f, FootBefore = 0.8f, SinkSide = 0.4f,
        PlantSide = 0.9f, SideBedX = -1.95f, SideBedZ = 1.5f, LockerAtFoot = 1.45f;

    /// <summary>The rooms in the test's order; a level's test builds entry (level - 1) mod 7.</summary>
    public static readonly IReadOnlyList<(string Name, Func<GameObject> Build)> All =
    [
        ("test_classroom", Classroom),
        ("test_music_room", MusicRoom),
        ("test_infirmary", Infirmary),
        ("test_library", Library),
        ("test_gym_store", GymStore),
        ("test_laboratory", Laboratory),
        ("test_entrance_hall", EntranceHall),
    ];

    /// <summary>The room builders, with the props they are made of registered in this run.</summary>
    public static Func<GameObject>[] Templates
    {
        get
        {
            var templates = App.Current.Templates;
            if (!templates.Has(SchoolProps.Folder + SchoolProps.Kinds[0].Name))
                SchoolProps.Register(templates);
            return [.. All.Select(room => room.Build)];
        }
    }

    /// <summary>
    /// Two pupils' desks pushed together with their chairs tucked in, and the lectern just behind them: the first test,
    /// taken with the first hammer that the goals lead to, so it holds the fewest things, all in one huddle where a
    /// swing lands on two or three at once, and nothing that has to be opened first.
    /// </summary>
    static GameObject Classroom()
    {
        var room = Shell("test_classroom", Palette.Plaster, Palette.Mint, Palette.Honey, Surface.Wood);
        Board(room, Palette.BoardGreen, 3.2f, 1.2f);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * DeskHalfWidth;
            Put(room, "school_desk", new Vector3(x, 0, HuddleZ), 180);
            Put(room, "school_chair", new Vector3(x, 0, HuddleZ - ChairTuck), 180);
        }
        Put(room, "school_lectern_desk", new Vector3(0, 0, HuddleZ + LecternBehind), 180);
        return room;
    }

    /// <summary>
    /// The piano a step ahead with its stool, a drum either side of the stool, and the choir's three chairs in a short
    /// row to the left: the second test, taken with the broom, so two huddles where a swing or a spin lands on two or
    /// three things. The drums lie with their axis towards the player, so that a hit slides them into the piano instead
    /// of rolling them off, and nothing stands on the right near the start, where the on-screen buttons sit.
    /// </summary>
    static GameObject MusicRoom()
    {
        var room = Shell("test_music_room", Color.Hex("F6E3E8"), Palette.Coral, Palette.DarkHoney, Surface.Wood);
        Board(room, Palette.Cream, 2.4f, 1.0f);
        Put(room, "piano", new Vector3(0, 0, PianoZ), 0);
        Put(room, "school_chair", new Vector3(0, 0, PianoZ - StoolBefore), 0);
        for (var side = -1; side <= 1; side += 2)
            Put(room, "drum", new Vector3(side * DrumSide, 0, PianoZ - StoolBefore), 0);
        for (var i = 0; i < ChoirChairs; i++)
            Put(room, "school_chair", new Vector3(ChoirX, 0, ChoirZ + i * ChairPitch), 90);
        return room;
    }

    /// <summary>
    /// One bed across the way a step ahead with the waiting sofa close behind on the left, the washbasin and a plant
    /// at its foot on the left, and the second bed along the left with its locker at the foot: the third test, taken
    /// with the ruler. Whatever a hit knocks to the left lands against the second bed, and nothing stands on the right
    /// near the start, where the on-screen buttons sit. No folding screen: light and tall, it topples at the first
    /// hard knock and slides off under the buttons.
    /// </summary>
    static GameObject Infirmary()
    {
        var room = Shell("test_infirmary", Color.Hex("EAF4F1"), Palette.Sky, Color.Hex("C9D8D2"), Surface.Tiles);
        Put(room, "bed", new Vector3(0, 0, BedZ), 90);
        Put(room, "sofa", new Vector3(-SofaSide, 0, BedZ + SofaBehind), 0);
        Put(room, "sink", new Vector3(-SinkSide, 0, BedZ - FootBefore), 0);
        Put(room, "potted_plant", new Vector3(-PlantSide, 0, BedZ - FootBefore), 0);
        Put(room, "bed", new Vector3(SideBedX, 0, SideBedZ), 0);
        Put(room, "school_locker", new Vector3(SideBedX, 0, SideBedZ - LockerAtFoot), 0);
        return room;
    }

    /// <summary>Shelves along the back and the side, the reading tables, the notices and a corner sofa.</summary>
    static GameObject Library()
    {
        var room = Shell("test_library", Color.Hex("F3E9D2"), Palette.BoardGreen.Shade(-0.4f), Palette.DarkHoney,
            Surface.Wood);
        for (var i = 0; i < 3; i++)
            Put(room, "bookshelf", new Vector3((i - 1) * 1.5f, 0, 3.4f), 0);
        Put(room, "library_shelf", new Vector3(-3.4f, 0, 1.0f), 90);
        Put(room, "LongDesk", new Vector3(-1.1f, 0, 0.9f), 0);
        Put(room, "LongDesk", new Vector3(1.4f, 0, 0.9f), 0);
        // Piles of books would fall flat off the tables, below any swing: the notice boards stand instead.
        Put(room, "notice_board", new Vector3(3.4f, 0, 0.4f), 270);
        Put(room, "library_shelf", new Vector3(-3.4f, 0, -1.6f), 90);
        Put(room, "globe", new Vector3(3.2f, 0, 2.6f), 0);
        Put(room, "sofa", new Vector3(2.4f, 0, -2.6f), 225);
        Closed(room, "cabinet_locked", new Vector3(3.9f, 0, -0.9f), 270);
        return room;
    }

    /// <summary>The gym's store: vaulting boxes, stacked mats, the changing benches and a ring of cones.</summary>
    static GameObject GymStore()
    {
        var room = Shell("test_gym_store", Color.Hex("F1E2C4"), Palette.Orange, Palette.Honey, Surface.Wood);
        Put(room, "vaulting_box", new Vector3(-2.0f, 0, 2.2f), 0);
        Put(room, "vaulting_box", new Vector3(0.2f, 0, 2.6f), 10);
        Put(room, "gym_mat", new Vector3(2.6f, 0, 1.8f), 90);
        Put(room, "gym_mat", new Vector3(2.6f, 0.12f, 1.8f), 80);
        Put(room, "bench", new Vector3(-2.4f, 0, -0.6f), 90);
        Put(room, "bench", new Vector3(-1.2f, 0, -0.6f), 90);
        const int Cones = 5;
        for (var i = 0; i < Cones; i++)
        {
            var angle = i * MathF.Tau / Cones;
            Put(room, "traffic_cone", new Vector3(1.2f + MathF.Cos(angle) * 1.1f, 0, -2.2f + MathF.Sin(angle) * 1.1f),
                i * 30f);
        }
        Closed(room, "cardboard_box_sealed", new Vector3(-3.4f, 0, -3.2f), 10);
        Closed(room, "cardboard_box_sealed", new Vector3(-2.7f, 0, -3.4f), -20);
        return room;
    }

    /// <summary>The lab benches, the skeleton in its corner, the specimen cabinet, the globe and the bin.</summary>
    static GameObject Laboratory()
    {
        var room = Shell("test_laboratory", Color.Hex("E6EEF6"), Color.Hex("9DB8E0"), Color.Hex("DADFE6"),
            Surface.Tiles);
        Board(room, Palette.BoardGreen, 2.6f, 1.1f);
        Put(room, "LongDesk", new Vector3(-1.3f, 0, 1.4f), 0);
        Put(room, "LongDesk", new Vector3(1.3f, 0, 1.4f), 0);
        // Glassware on the benches would fall flat below any swing: the specimen cabinet and the globe stand instead.
        Put(room, "school_locker", new Vector3(3.3f, 0, 0.6f), 270);
        Put(room, "globe", new Vector3(-3.2f, 0, 0.4f), 0);
        Put(room, "skeleton_model", new Vector3(-3.2f, 0, 3.0f), 135);
        Put(room, "potted_plant", new Vector3(3.3f, 0, 3.2f), 0);
        Put(room, "trash_can", new Vector3(-3.2f, 0, -2.6f), 0);
        Put(room, "LongDesk", new Vector3(0, 0, -2.0f), 0);
        return room;
    }

    /// <summary>The entrance hall: shoe lockers, umbrella stands, benches, plants and the prize star.</summary>
    static GameObject EntranceHall()
    {
        var room = Shell("test_entrance_hall", Color.Hex("F7EBD9"), Palette.Honey, Color.Hex("C8B89C"), Surface.Tiles);
        for (var i = 0; i < 3; i++)
            Put(room, "Ent_lockerA000", new Vector3((i - 1) * 1.45f, 0, 3.3f), 180);
        Put(room, "umbrellas", new Vector3(-3.2f, 0, 1.6f), 0);
        Put(room, "umbrellas", new Vector3(3.2f, 0, 1.6f), 0);
        Put(room, "bench", new Vector3(-2.2f, 0, -1.6f), 90);
        Put(room, "bench", new Vector3(2.2f, 0, -1.6f), 270);
        Put(room, "potted_plant", new Vector3(-3.3f, 0, -3.3f), 0);
        Put(room, "potted_plant", new Vector3(3.3f, 0, -3.3f), 0);
        Put(room, "star", new Vector3(0, 0, 1.6f), 0);
        return room;
    }

    /// <summary>
    /// The floor, four walls with a painted dado and skirting, and a window band high up, all scenery that no hit
    /// breaks and that the camera stops in front of; unseen guards carry the walls on up.
    /// </summary>
    static GameObject Shell(string name, Color wall, Color dado, Color floor, Surface floorSurface)
    {
        var room = new GameObject(name);
        var shell = room.AddChild("Shell");
        shell.Tag = AttackCollider.NonBreakTag;
        var span = 2 * (Half + WallThickness);
        Part(shell, "Floor", new Vector3(0, -FloorThickness / 2, 0), new Vector3(span, FloorThickness, span), floor,
            floorSurface);
        for (var side = 0; side < 4; side++)
        {
            var along = side % 2 == 0;
            var sign = side < 2 ? 1 : -1;
            var offset = (Half + WallThickness / 2) * sign;
            var center = along ? new Vector3(0, WallHeight / 2, offset) : new Vector3(offset, WallHeight / 2, 0);
            var size = along ? new Vector3(span, WallHeight, WallThickness) : new Vector3(WallThickness, WallHeight, span);
            Staging.Solid(shell, "Wall" + side, center, size, wall, Surface.Plaster).Tag = AttackCollider.NonBreakTag;
            // The solid wall is far thicker than the painted one and runs on up unseen, all outwards from the inner
            // face, so that a thing squeezed into a corner or knocked hard is pushed back in, never out.
            var outward = along ? new Vector3(0, 0, sign * SolidExtra / 2) : new Vector3(sign * SolidExtra / 2, 0, 0);
            var solidSize = size + (along ? new Vector3(2 * SolidExtra, 0, SolidExtra)
                : new Vector3(SolidExtra, 0, 2 * SolidExtra));
            var guard = shell.AddChild("Guard" + side);
            guard.Tag = AttackCollider.NonBreakTag;
            guard.Transform.LocalPosition = center + outward + new Vector3(0, GuardHeight / 2, 0);
            guard.AddComponent<BoxCollider>(c => c.Size = solidSize with { Y = WallHeight + GuardHeight });
            // The trims stand just proud of the wall's inner face.
            var inward = (WallThickness / 2 + TrimDepth / 2) * -sign;
            var trimCenter = along ? new Vector3(0, 0, offset + inward) : new Vector3(offset + inward, 0, 0);
            var trimSize = along ? new Vector3(2 * Half, 0, TrimDepth) : new Vector3(TrimDepth, 0, 2 * Half);
            Trim(shell, "Dado" + side, trimCenter + new Vector3(0, DadoHeight / 2, 0),
                trimSize + new Vector3(0, DadoHeight, 0), dado);
            Trim(shell, "Skirt" + side, trimCenter + new Vector3(0, SkirtHeight / 2, 0),
                trimSize + new Vector3(0, SkirtHeight, 0), dado.Shade(-0.35f));
            var band = along ? new Vector3(2 * Half * 0.8f, 0.4f, TrimDepth) : new Vector3(TrimDepth, 0.4f, 2 * Half * 0.8f);
            Trim(shell, "Window" + side, trimCenter + new Vector3(0, WallHeight - 0.4f, 0), band, Palette.Sky.Shade(0.25f));
        }
        return room;
    }

    /// <summary>A board on the front wall (the one behind where the player first looks).</summary>
    static void Board(GameObject room, Color color, float width, float height)
    {
        var z = Half - TrimDepth * 2;
        Trim(room.Transform.Find("Shell")!.GameObject, "Board", new Vector3(0, 1.45f, z),
            new Vector3(width, height, TrimDepth * 2), color);
        Trim(room.Transform.Find("Shell")!.GameObject, "BoardFrame", new Vector3(0, 1.45f, z + TrimDepth * 0.5f),
            new Vector3(width + 0.12f, height + 0.12f, TrimDepth), Palette.DarkHoney);
    }

    static void Part(GameObject shell, string name, Vector3 center, Vector3 size, Color color, Surface surface)
    {
        var part = Staging.Solid(shell, name, center, size, color, surface);
        part.Tag = AttackCollider.NonBreakTag;
        part.AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>Paint only: a stripe or board that touches nothing.</summary>
    static void Trim(GameObject shell, string name, Vector3 center, Vector3 size, Color color) =>
        Staging.Solid(shell, name, center, size, color, Surface.Plaster, bevel: 0.004f).Tag = AttackCollider.NonBreakTag;

    /// <summary>A closed form, which the test opens before it counts what there is to break.</summary>
    static void Closed(GameObject room, string closed, Vector3 at, float yaw)
    {
        var spot = ClosedForms.Make(closed);
        spot.Transform.SetParent(room.Transform, keepWorld: false);
        spot.Transform.SetLocal(at, Rotation3.Yaw(yaw));
    }

    static void Put(GameObject room, string kind, Vector3 at, float yaw)
    {
        var prop = App.Current.Templates.Build(SchoolProps.Folder + kind)
            ?? throw new InvalidOperationException($"A test room needs the prop {kind}");
        prop.Transform.SetParent(room.Transform, keepWorld: false);
        prop.Transform.SetLocal(at, Rotation3.Yaw(yaw));
        PropBreakables.Make(prop);
    }
}
