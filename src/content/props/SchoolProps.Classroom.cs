/*
 * Builds the indoor furniture and small classroom objects out of primitive pieces. Each method
 * opens a chain with Prop, which takes the prop's name and main surface, adds pieces with explicit
 * sizes and positions, and closes the chain with BreaksIntoItsPieces or Debris. Props stand on y =
 * 0, and fronts such as drawers, doors and clock faces look towards negative z, so details on them
 * have negative z offsets. Blocks are placed by their centre, so a piece resting on another needs
 * half its own height added.
 */
using static Zandrovix.Content.PropBuilder;

namespace Zandrovix.Content;

public static partial class SchoolProps
{
    /// <summary>
    /// The legs end where the top begins: the slab is centred on y = 0.72 and is 0.03 thick, so its
    /// underside is at 0.72 - 0.015 = 0.705, the height given to TubeLegs. Nothing links the two
    /// numbers, so a change to the top means working out the leg height again.
    /// </summary>
    public static GameObject SchoolDesk() => Prop("school_desk", Surface.Wood)
        .Slab(size: (0.65f, 0.03f, 0.45f), y: 0.72f, Palette.Honey)
        .Tray(under: 0.70f, Palette.Steel)
        .TubeLegs(height: 0.705f, Palette.Steel)
        .BreaksIntoItsPieces();

    /// <summary>
    /// Seat and legs meet by the same sum as in SchoolDesk: 0.44 - 0.0125 = 0.4275, rounded up to
    /// 0.428. The two posts mirror each other in x and lean back from z = 0.17 to 0.2, and the back
    /// panel sits at z = 0.205 to meet their upper ends, so the three have to be moved together.
    /// </summary>
    public static GameObject SchoolChair() => Prop("school_chair", Surface.Wood)
        .Slab(size: (0.40f, 0.025f, 0.38f), y: 0.44f, Palette.Honey)
        .TubeLegs(height: 0.428f, Palette.Steel)
        .Bar("post", new Vector3(-0.15f, 0.43f, 0.17f), new Vector3(-0.15f, 0.78f, 0.2f), 0.013f, Palette.Steel, sides: 5)
        .Bar("post", new Vector3(0.15f, 0.43f, 0.17f), new Vector3(0.15f, 0.78f, 0.2f), 0.013f, Palette.Steel, sides: 5)
        .Block("back", (0.40f, 0.16f, 0.022f), (0, 0.72f, 0.205f), Palette.Honey)
        .BreaksIntoItsPieces();

    /// <summary>The teacher's steel desk: a wood-look top, a pedestal of three drawers and a modesty panel.</summary>
    static GameObject TeacherDesk()
    {
        // The pedestal's front face is at z = 0.02 - 0.64 / 2 = -0.3, and the drawers and handles
        // are placed against it. The panel stands at z = 0.3, on the side away from the drawers.
        var desk = Prop("teacherdesk", Surface.Metal)
            .Slab(size: (1.2f, 0.035f, 0.7f), y: 0.722f, Palette.Honey, surface: Surface.Wood)
            .Block("pedestal", (0.42f, 0.7f, 0.64f), (0.37f, 0.352f, 0.02f), Palette.Mint)
            .Block("side", (0.035f, 0.7f, 0.64f), (-0.57f, 0.352f, 0.02f), Palette.Mint)
            .Block("panel", (0.74f, 0.42f, 0.025f), (-0.18f, 0.49f, 0.3f), Palette.Mint);
        for (var i = 0; i < 3; i++)
        {
            // The drawer centres come out at 0.13, 0.345 and 0.56. A height of 0.19 with a step of
            // 0.215 leaves 0.025 between the fronts, and the top one ends at 0.655, below the
            // pedestal's top at 0.702.
            var y = 0.13f + i * 0.215f;
            // Each layer starts slightly inside the one behind it, so no gap shows: the drawer
            // spans z = -0.2975 to -0.3125 against a pedestal face at -0.3, and the handle begins
            // at -0.308.
            desk = desk.Block("drawer", (0.38f, 0.19f, 0.015f), (0.37f, y, -0.305f), PaleMint, bevel: 0f)
                .Block("handle", (0.13f, 0.022f, 0.02f), (0.37f, y + 0.04f, -0.318f), Palette.Steel, bevel: 0f);
        }
        return desk.BreaksIntoItsPieces();
    }

    /// <summary>The teacher's lectern: a panelled pedestal with a sloping reading top and a lip that holds the book.</summary>
    static GameObject LecternDesk() => Prop("school_lectern_desk", Surface.Wood)
        .Block("plinth", (0.62f, 0.06f, 0.46f), (0, 0.03f, 0), Palette.DarkHoney)
        .Block("body", (0.55f, 0.9f, 0.4f), (0, 0.51f, 0), Palette.Honey)
        .Block("panel", (0.43f, 0.68f, 0.012f), (0, 0.52f, -0.205f), Palette.DarkHoney, bevel: 0f)
        .Turned("top", (0.64f, 0.03f, 0.48f), (0, 0.99f, 0.01f), (12, 0, 0), Palette.Honey)
        .Block("lip", (0.6f, 0.035f, 0.025f), (0, 0.975f, 0.245f), Palette.DarkHoney, bevel: 0f)
        .Block("book", (0.3f, 0.025f, 0.22f), (-0.06f, 1.03f, 0.02f), Palette.Coral)
        .BreaksIntoItsPieces();

    /// <summary>A lectern for the table top: a sloping box with a ledge.</summary>
    static GameObject TableLectern() => Prop("school_lectern_desk1", Surface.Wood)
        .Block("base", (0.52f, 0.025f, 0.4f), (0, 0.0125f, 0), Palette.DarkHoney)
        .Ramp("slope", (0.5f, 0.2f, 0.38f), (0, 0.125f, 0), Palette.Honey, yaw: 180)
        .Block("ledge", (0.5f, 0.05f, 0.03f), (0, 0.05f, -0.2f), Palette.DarkHoney, bevel: 0.004f)
        .BreaksIntoItsPieces();

    /// <summary>A deep green board in a honey frame with a chalk ledge, on a steel stand with feet.</summary>
    static GameObject Blackboard()
    {
        // The board spans y = 0.8 to 1.9. The ledge's top meets its lower edge at 0.785 + 0.015 =
        // 0.8, and the chalk sticks, 0.014 high, rest there at 0.807. The writing begins at z =
        // -0.018, just ahead of the board's face at -0.0175, so that the two surfaces do not
        // coincide. Each line's x is matched to its width to give them a common edge: -0.3 - 0.45,
        // -0.45 - 0.3 and -0.2 - 0.55 all make -0.75.
        var board = Prop("blackboard", Surface.Wood)
            .Block("board", (1.8f, 1.1f, 0.035f), (0, 1.35f, 0), Palette.BoardGreen, Surface.None)
            .Frame("frame", (1.8f, 1.1f), 0.05f, 0.05f, (0, 1.35f, 0), Palette.Honey)
            .Block("ledge", (1.85f, 0.03f, 0.09f), (0, 0.785f, -0.05f), Palette.Honey)
            .Block("chalk", (0.07f, 0.014f, 0.014f), (0.5f, 0.807f, -0.06f), Chalk, Surface.None, 0f)
            .Block("chalk", (0.06f, 0.014f, 0.014f), (0.62f, 0.807f, -0.07f), Palette.Coral, Surface.None, 0f);
        // A few lines of chalk writing.
        foreach (var (width, x, y) in (ReadOnlySpan<(float, float, float)>)[(0.9f, -0.3f, 1.7f), (0.6f, -0.45f, 1.52f),
            (1.1f, -0.2f, 1.34f)])
            board = board.Block("writing", (width, 0.03f, 0.004f), (x, y, -0.02f), Chalk.WithAlpha(1f), Surface.None, 0f);
        // Each pass builds one side of the stand by mirroring x. The posts are at 0.96, past the
        // board's edge at 0.9 to leave room for the frame, and start at y = 0.04, the top of the
        // foot.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            board = board.Bar("post", new Vector3(side * 0.96f, 0.04f, 0.02f), new Vector3(side * 0.96f, 1.95f, 0.02f), 0.022f,
                    Palette.Steel)
                .Block("foot", (0.08f, 0.04f, 0.55f), (side * 0.96f, 0.02f, 0.02f), DarkSteel, Surface.Metal, 0f);
        return board.BreaksIntoItsPieces();
    }

    /// <summary>The honey cubby shelf at the back of a classroom, three rows of five, with a few bags in it.</summary>
    static GameObject CubbyShelf()
    {
        // These constants drive the outer boards and the dividers, so those follow a resize. The
        // shelf heights and the bags are plain numbers and have to be adjusted by hand.
        const float Width = 1.8f, Height = 0.9f, Depth = 0.4f, Board = 0.025f;
        var shelf = Prop("school_locker", Surface.Wood)
            .Block("top", (Width, Board, Depth), (0, Height - Board / 2, 0), Palette.Honey)
            .Block("bottom", (Width, 0.05f, Depth), (0, 0.025f, 0), Palette.DarkHoney, bevel: 0f)
            .Block("back", (Width, Height, 0.012f), (0, Height / 2, Depth / 2 - 0.006f), Palette.DarkHoney, bevel: 0f);
        // The centres at (1.8 - 0.025) / 2 = 0.8875 put the outer faces flush with the ends of the
        // top at 0.9. The sides are one Board shorter than the unit because the top lies on them.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            shelf = shelf.Block("side", (Board, Height - Board, Depth), (side * (Width - Board) / 2, (Height - Board) / 2, 0),
                Palette.Honey, bevel: 0f);
        // Counting starts at 1 because the bottom board already carries the first row: two
        // shelves, at y = 0.32 and 0.59, make three rows.
        for (var row = 1; row < 3; row++)
            shelf = shelf.Block("shelf", (Width - 2 * Board, Board, Depth), (0, 0.05f + row * 0.27f, 0), Palette.Honey,
                bevel: 0f);
        // Four dividers make five columns, 1.8 / 5 = 0.36 apart, from x = -0.54 to 0.54. They are
        // 0.02 shallower than the shelves and shifted back by half of that, so they still reach
        // the back while their front edges stay 0.02 behind the shelf fronts.
        for (var col = 1; col < 5; col++)
            shelf = shelf.Block("divider", (Board * 0.8f, Height - 0.075f, Depth - 0.02f),
                (-Width / 2 + col * Width / 5, 0.05f + (Height - 0.075f) / 2 - 0.0125f, 0.01f), Palette.Honey, bevel: 0f);
        return shelf
            .Block("bag", (0.28f, 0.2f, 0.26f), (-0.54f, 0.175f, 0.02f), Palette.Coral, Surface.Fabric, 0.03f)
            .Block("bag", (0.26f, 0.19f, 0.25f), (0.18f, 0.44f, 0.03f), Palette.Mint, Surface.Fabric, 0.03f)
            .Block("bag", (0.27f, 0.18f, 0.24f), (0.54f, 0.71f, 0.03f), Sunny, Surface.Fabric, 0f)
            .BreaksIntoItsPieces();
    }

    public static GameObject Locker()
    {
        const float Width = 0.42f, Height = 1.8f, Depth = 0.48f;
        // The body is 0.06 shorter than Height and centred 0.03 above the middle, so it stands on
        // the plinth at 0.06 and ends at 1.8. The front is layered outwards from its face at z =
        // -0.24: the door spans -0.238 to -0.25, and the handle and vents each begin just inside
        // the door.
        var locker = Prop("locker", Surface.Metal)
            .Block("body", (Width, Height - 0.06f, Depth), (0, Height / 2 + 0.03f, 0), Palette.Mint, bevel: 0.012f)
            .Block("plinth", (Width - 0.02f, 0.06f, Depth - 0.04f), (0, 0.03f, 0.01f), Palette.BoardGreen, bevel: 0f)
            .Block("door", (Width - 0.05f, Height - 0.16f, 0.012f), (0, Height / 2 + 0.04f, -Depth / 2 - 0.004f),
                Palette.Mint.Shade(0.12f), bevel: 0.004f)
            .Block("handle", (0.025f, 0.11f, 0.025f), (Width / 2 - 0.07f, Height * 0.52f, -Depth / 2 - 0.018f), Palette.Steel,
                bevel: 0.006f);
        // The slots go down from y = 1.62 to 1.515 in steps of 0.035.
        for (var i = 0; i < 4; i++)
            locker = locker.Block("vent", (Width * 0.5f, 0.012f, 0.006f), (0, Height - 0.18f - i * 0.035f, -Depth / 2 - 0.012f),
                Palette.BoardGreen, Surface.None, 0f);
        return locker.BreaksIntoItsPieces();
    }

    /// <summary>A long table for group work and the laboratory: a long honey top on two tube frames.</summary>
    static GameObject LongDesk() => Prop("LongDesk", Surface.Wood)
        .Slab(size: (1.8f, 0.035f, 0.6f), y: 0.72f, Palette.Honey)
        .TubeLegs(height: 0.703f, Palette.Steel, radius: 0.018f)
        .BreaksIntoItsPieces();

    /// <summary>A coral pencil case with a zip, a pencil poking out.</summary>
    static GameObject PencilCase() => Prop("pencil_case", Surface.Fabric)
        .Block("case", (0.21f, 0.055f, 0.075f), (0, 0.0275f, 0), Palette.Coral, bevel: 0.018f)
        .Block("zip", (0.2f, 0.006f, 0.01f), (0, 0.056f, 0), Palette.Steel, Surface.None, 0f)
        .Bar("pencil", new Vector3(0.06f, 0.03f, 0.01f), new Vector3(0.17f, 0.045f, 0.012f), 0.006f, Sunny, Surface.Wood)
        .Bar("tip", new Vector3(0.17f, 0.045f, 0.012f), new Vector3(0.185f, 0.047f, 0.012f), 0.003f, Ink, Surface.None)
        .Debris(Palette.Coral);

    /// <summary>A leaning stack of four school books in cover colours, their pages showing.</summary>
    static GameObject Books()
    {
        var stack = Prop("books", Surface.None);
        Color[] covers = [Palette.Coral, Palette.BoardGreen, Palette.Mint, Sunny];
        // Height of the pile so far. It grows only after both the cover and the pages have used
        // it; the books start at 0, 0.035, 0.078 and 0.113, and the pile ends at 0.156.
        var y = 0f;
        for (var i = 0; i < covers.Length; i++)
        {
            var thick = 0.035f + 0.008f * (i % 2);
            var (w, d) = (0.26f - i * 0.015f, 0.19f - i * 0.01f);
            // The sign alternates while the angle grows, giving 4, -7, 10 and -13, so no two books
            // line up.
            var yaw = (i % 2 == 0 ? 1 : -1) * (4f + 3f * i);
            // The pages are 0.01 thinner than the cover, which leaves 0.005 of cover above and
            // below. They are 0.012 narrower but shifted by -0.008, so, leaving the small yaw
            // aside, they stick out 0.002 at one end and stop 0.014 short at the other, where the
            // cover reads as a spine.
            stack = stack.Turned("cover", (w, thick, d), (0.005f * i, y + thick / 2, 0), (0, yaw, 0), covers[i], bevel: 0.004f)
                .Turned("pages", (w - 0.012f, thick - 0.01f, d + 0.004f), (0.005f * i - 0.008f, y + thick / 2, 0), (0, yaw, 0),
                    Paper, bevel: 0f);
            y += thick;
        }
        return stack.Debris(Paper);
    }

    /// <summary>A globe of blue sea and green land in a steel ring on a wooden foot.</summary>
    static GameObject Globe() => Prop("globe", Surface.Wood)
        .Disc("foot", 0.1f, 0.03f, (0, 0, 0), Palette.DarkHoney, sides: 8)
        .Bar("stem", new Vector3(0, 0.03f, 0), new Vector3(0, 0.13f, 0), 0.012f, Palette.Steel)
        .Ring("meridian", 0.175f, 0.008f, (0, 0.32f, 0), Palette.Steel, segments: 10)
        .Ball("world", 0.16f, (0, 0.32f, 0), Palette.Sky, Surface.None, segments: 8, rings: 6)
        .Ball("land", 0.07f, (0.06f, 0.39f, -0.11f), Leaf, Surface.None, segments: 6, rings: 4)
        .Ball("land", 0.065f, (-0.1f, 0.27f, -0.08f), Leaf, Surface.None, segments: 6, rings: 4)
        .Debris(Palette.Sky);

    /// <summary>A round coral classroom clock with a cream face and dark hands, hung by the school builder.</summary>
    static GameObject WallClock()
    {
        // Y is the clock's centre, raised so that the rim's lowest point is 0.005 above the
        // origin.
        const float Radius = 0.17f, Y = Radius + 0.005f;
        // Rim and face are Bars whose ends differ only in z, which makes them short, wide
        // cylinders with a flat end to the front. The hands lie further forward than the face, the
        // minute hand ahead of the hour hand. Both are placed by their middles, so each is shifted
        // along its own slant by a little less than half its length to begin near the centre.
        var clock = Prop("wall_clock", Surface.None)
            .Bar("rim", new Vector3(0, Y, 0.02f), new Vector3(0, Y, -0.03f), Radius, Palette.Coral, Surface.None, sides: 12)
            .Bar("face", new Vector3(0, Y, -0.03f), new Vector3(0, Y, -0.034f), Radius * 0.86f, Paper, Surface.None, sides: 12)
            .Turned("hour", (0.018f, 0.08f, 0.006f), (0.02f, Y + 0.03f, -0.038f), (0, 0, -35), Ink, Surface.None, 0f)
            .Turned("minute", (0.012f, 0.12f, 0.006f), (-0.035f, Y + 0.035f, -0.04f), (0, 0, 45), Ink, Surface.None, 0f);
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns put the marks at (0.12, 0), (0, 0.12), (-0.12, 0) and (0, -0.12) from
            // the centre, inside the face's radius of 0.17 * 0.86 = 0.146.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 2);
            clock = clock.Block("mark", (0.014f, 0.014f, 0.004f), (cos * 0.12f, Y + sin * 0.12f, -0.036f), Ink, Surface.None, 0f);
        }
        return clock.Debris(Palette.Coral);
    }

    /// <summary>A cork notice board in a honey frame with papers pinned to it.</summary>
    static GameObject NoticeBoard()
    {
        var board = Prop("notice_board", Surface.Wood)
            .Block("cork", (1.2f, 0.85f, 0.025f), (0, 0.475f, 0), Cork)
            .Frame("frame", (1.2f, 0.85f), 0.04f, 0.04f, (0, 0.475f, 0), Palette.DarkHoney);
        // The values are width, height, centre x, centre y and colour. The pin goes 0.03 below the
        // sheet's top edge, for the first one at 0.62 + 0.15 - 0.03 = 0.74. A new sheet has to fit
        // the cork, which spans x = -0.6 to 0.6 and y = 0.05 to 0.9.
        foreach (var (w, h, x, y, color) in (ReadOnlySpan<(float, float, float, float, Color)>)[
            (0.21f, 0.3f, -0.38f, 0.62f, Paper), (0.3f, 0.21f, -0.02f, 0.68f, PaleMint), (0.21f, 0.3f, 0.35f, 0.55f, Paper),
            (0.25f, 0.18f, -0.2f, 0.27f, Palette.Coral.Shade(0.4f)), (0.18f, 0.18f, 0.2f, 0.25f, Sunny.Shade(0.4f))])
            board = board.Block("notice", (w, h, 0.004f), (x, y, -0.015f), color, Surface.None, 0f)
                .Block("pin", (0.018f, 0.018f, 0.012f), (x, y + h / 2 - 0.03f, -0.022f), Palette.Coral, Surface.None, 0f);
        return board.Debris(Cork);
    }

    /// <summary>A round mint bin with a steel rim and a screwed-up paper ball on top.</summary>
    static GameObject TrashCan() => Prop("trash_can", Surface.None)
        .Taper("bin", 0.15f, 0.18f, 0.4f, (0, 0, 0), Palette.Mint, sides: 12)
        .Disc("rim", 0.185f, 0.025f, (0, 0.39f, 0), Palette.Steel, Surface.Metal, sides: 12)
        .Ball("paper", 0.06f, (0.04f, 0.4f, 0.02f), Paper, segments: 6, rings: 4)
        .Debris(Palette.Mint);

    /// <summary>The staff room's coral sofa: a base, two seat cushions, a back, two arms and wooden feet.</summary>
    static GameObject Sofa()
    {
        var sofa = Prop("sofa", Surface.Fabric)
            .Block("base", (1.6f, 0.24f, 0.8f), (0, 0.2f, 0), Palette.Coral, bevel: 0f)
            .Block("back", (1.6f, 0.46f, 0.2f), (0, 0.55f, 0.3f), Palette.Coral, bevel: 0.04f);
        // Each pass builds one half by mirroring x. The cushion's underside, 0.38 - 0.06 = 0.32,
        // is the base's top, and its width of 0.63 at an offset of 0.32 leaves a seam of 0.01 in
        // the middle. The arm's outer face, 0.715 + 0.085 = 0.8, is flush with the end of the
        // base.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            sofa = sofa.Block("cushion", (0.63f, 0.12f, 0.6f), (side * 0.32f, 0.38f, -0.09f), Palette.Coral.Shade(0.15f),
                    bevel: 0.035f)
                .Block("arm", (0.17f, 0.52f, 0.8f), (side * 0.715f, 0.34f, 0), Palette.Coral, bevel: 0.04f)
                .Block("foot", (0.06f, 0.08f, 0.06f), (side * 0.72f, 0.04f, -0.33f), Palette.DarkHoney, Surface.Wood, 0f)
                .Block("foot", (0.06f, 0.08f, 0.06f), (side * 0.72f, 0.04f, 0.33f), Palette.DarkHoney, Surface.Wood, 0f);
        return sofa.BreaksIntoItsPieces();
    }
}
