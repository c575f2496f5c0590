/*
 * Builds the school's things that open when struck: a moving box, a cabinet and a drinks machine,
 * each in a closed and an opened form. ClosedForms pairs the two by name and carries only the
 * closed form's builder, so the names there must stay equal to those the methods hand to Prop.
 * Each method chains parts onto a PropBuilder, which becomes the GameObject on return. Parts are
 * placed in metres from an origin on the floor, with the front towards -z. Closed forms end in
 * Unbreakable, since the first blow swaps them instead of breaking them. Both forms of the box and
 * of the cabinet are sized from the same constants, so the swap keeps their footing.
 */
using static Zandrovix.Content.PropBuilder;

namespace Zandrovix.Content;

public static partial class SchoolProps
{
    /// <summary>
    /// Things that the first blow opens rather than breaks: each closed form stands in the school until it is struck
    /// and is then swapped for its open form, which is an ordinary breakable with its own row. The closed forms break
    /// nothing themselves, so they are not kinds of their own.
    /// </summary>
    public static readonly IReadOnlyList<(string Closed, string Opened, Func<GameObject> Build)> ClosedForms =
    [
        ("cardboard_box_sealed", "cardboard_box_burst", SealedBox),
        ("cabinet_locked", "cabinet_open", LockedCabinet),
        ("vending_machine_shut", "vending_machine_open", ShutVendingMachine),
    ];

    /// <summary>
    /// Tape, flaps and contents follow these measures, but the stamped arrow's height and sideways
    /// place are plain numbers and stay put when the box is resized.
    /// </summary>
    const float BoxSide = 0.56f, BoxHeight = 0.48f;
    /// <summary>
    /// Doors and walls scale with these, whereas the shelves (0.54 and 1.01), files and jars stand
    /// at fixed heights: a new CabinetHeight needs those looked at too.
    /// </summary>
    const float CabinetWidth = 0.8f, CabinetHeight = 1.55f, CabinetDepth = 0.42f;
    /// <summary>
    /// Static fields are set in written order, so these colours are still unset while ClosedForms
    /// above is filled. That does no harm because the table holds methods to call later, not
    /// finished props.
    /// </summary>
    static readonly Color Cardboard = Color.Hex("C9A26B");
    static readonly Color Tape = Color.Hex("E7D7A8");
    static readonly Color CabinetWood = Palette.DarkHoney;

    /// <summary>A taped moving box, stamped with a red arrow: what the caretaker never unpacked.</summary>
    static GameObject SealedBox() => Prop("cardboard_box_sealed", Surface.None)
        .Block("box", (BoxSide, BoxHeight, BoxSide), (0, BoxHeight / 2, 0), Cardboard, bevel: 0.01f)
        .Block("tape", (0.09f, 0.004f, BoxSide + 0.004f), (0, BoxHeight + 0.002f, 0), Tape, bevel: 0f)
        .Block("tape", (0.09f, BoxHeight * 0.35f, 0.004f), (0, BoxHeight * 0.83f, -BoxSide / 2 - 0.002f), Tape, bevel: 0f)
        .Block("tape", (0.09f, BoxHeight * 0.35f, 0.004f), (0, BoxHeight * 0.83f, BoxSide / 2 + 0.002f), Tape, bevel: 0f)
        .Block("arrow", (0.05f, 0.14f, 0.004f), (-0.16f, 0.2f, -BoxSide / 2 - 0.002f), Red, bevel: 0f)
        .Block("arrow_head", (0.12f, 0.04f, 0.004f), (-0.16f, 0.29f, -BoxSide / 2 - 0.002f), Red, bevel: 0f)
        .Unbreakable();

    /// <summary>The same box burst open: its four flaps flung out and the balls and papers it held spilling over.</summary>
    static GameObject BurstBox()
    {
        // The burst body keeps 0.8 of the sealed height, 0.48 * 0.8 = 0.384, and everything above
        // it is placed from that rim. Opposite flaps take opposite angles, so each pair mirrors
        // across the box.
        var box = Prop("cardboard_box_burst", Surface.None)
            .Block("box", (BoxSide, BoxHeight * 0.8f, BoxSide), (0, BoxHeight * 0.4f, 0), Cardboard, bevel: 0.01f)
            .Block("inside", (BoxSide - 0.04f, 0.01f, BoxSide - 0.04f), (0, BoxHeight * 0.8f - 0.02f, 0),
                Cardboard.Shade(-0.3f), bevel: 0f)
            .Turned("flap", (BoxSide, 0.012f, 0.26f), (0, BoxHeight * 0.8f + 0.06f, -BoxSide / 2 - 0.1f), (-30, 0, 0),
                Cardboard.Shade(0.08f), Surface.None)
            .Turned("flap", (BoxSide, 0.012f, 0.26f), (0, BoxHeight * 0.8f + 0.06f, BoxSide / 2 + 0.1f), (30, 0, 0),
                Cardboard.Shade(0.08f), Surface.None)
            .Turned("flap", (0.26f, 0.012f, BoxSide), (-BoxSide / 2 - 0.1f, BoxHeight * 0.8f + 0.06f, 0), (0, 0, 30),
                Cardboard.Shade(0.04f), Surface.None)
            .Turned("flap", (0.26f, 0.012f, BoxSide), (BoxSide / 2 + 0.1f, BoxHeight * 0.8f + 0.06f, 0), (0, 0, -30),
                Cardboard.Shade(0.04f), Surface.None)
            .Ball("ball", 0.09f, (-0.1f, BoxHeight * 0.8f + 0.03f, 0.08f), Palette.Orange, segments: 8, rings: 6)
            .Ball("ball", 0.08f, (0.12f, BoxHeight * 0.8f + 0.02f, -0.06f), Palette.Sky, segments: 8, rings: 6)
            .Turned("paper", (0.21f, 0.004f, 0.3f), (0.05f, BoxHeight * 0.8f + 0.05f, 0.12f), (20, 25, 10), Paper,
                Surface.None);
        // Without a named debris colour, PropShape falls back on the colour of the part with the
        // greatest volume; naming it keeps the dust cardboard whatever is added to the spill.
        return box.Debris(Cardboard);
    }

    /// <summary>A tall wooden cabinet, its doors shut and padlocked, a label frame on each door.</summary>
    static GameObject LockedCabinet()
    {
        var cabinet = CabinetCase("cabinet_locked");
        // Each leaf is 0.4 - 0.03 = 0.37 wide and centred 0.2 from the middle, so it runs from
        // 0.015 to 0.385 and leaves a 0.03 slit between the two. The label's back lies on the
        // leaf's front face at z = -0.23.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            cabinet = cabinet
                .Block("door", (CabinetWidth / 2 - 0.03f, CabinetHeight - 0.12f, 0.02f),
                    (side * CabinetWidth / 4, CabinetHeight / 2, -CabinetDepth / 2 - 0.01f), CabinetWood.Shade(0.1f),
                    bevel: 0.006f)
                .Block("label", (0.14f, 0.06f, 0.004f),
                    (side * CabinetWidth / 4, CabinetHeight * 0.72f, -CabinetDepth / 2 - 0.022f), Paper, Surface.None, 0f);
        // The hasp is 0.1 wide to bridge the slit between the leaves, and starts at their front
        // face, z = -0.23. The padlock reaches further forward, to -0.27, so that it is not buried
        // in the hasp.
        return cabinet
            .Block("hasp", (0.1f, 0.03f, 0.02f), (0, CabinetHeight * 0.52f, -CabinetDepth / 2 - 0.03f), Palette.Steel,
                Surface.Metal, 0f)
            .Block("padlock", (0.07f, 0.08f, 0.03f), (0, CabinetHeight * 0.47f, -CabinetDepth / 2 - 0.045f), Gold, Surface.Metal,
                0.008f)
            .Unbreakable();
    }

    /// <summary>The cabinet with its lock sprung: both doors swung wide on the shelves of files and jars.</summary>
    static GameObject OpenCabinet()
    {
        var cabinet = CabinetCase("cabinet_open");
        // The same width as a shut leaf, so the doors do not change size at the swap.
        const float DoorWidth = CabinetWidth / 2 - 0.03f;
        // A leaf is placed by its centre, so the centre must move for the hinge edge to stay on
        // the case's front corner. At 60 degrees half the width reaches 0.5 * cos 60 = 0.25 widths
        // sideways and 0.5 * sin 60 = 0.433 forwards. Another angle needs new factors here and in
        // the door colliders below.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            cabinet = cabinet.Turned("door", (DoorWidth, CabinetHeight - 0.12f, 0.02f),
                (side * (CabinetWidth / 2 + DoorWidth * 0.25f), CabinetHeight / 2, -CabinetDepth / 2 - DoorWidth * 0.433f),
                (0, side * 60, 0), CabinetWood.Shade(0.1f), Surface.Wood);
        Color[] files = [Palette.Coral, Palette.Sky, Palette.Mint, Sunny, Palette.Orange];
        // A file's centre is the shelf's top plus half its height: 0.55 + 0.13 below, 0.47 more
        // above. The colours start two further on for the upper shelf, so no file stands over one
        // of its own colour. The row ends at x = 0.115, which leaves room for the jars.
        for (var shelf = 0; shelf < 2; shelf++)
            for (var i = 0; i < 5; i++)
                cabinet = cabinet.Block("file", (0.07f, 0.26f, 0.28f),
                    (-0.26f + i * 0.085f, 0.55f + shelf * 0.47f + 0.13f, 0), files[(i + shelf * 2) % files.Length], Surface.None,
                    0.004f);
        // The door colliders are unturned boxes around the turned leaves: 0.5 and 0.866 of the
        // width are its spans across and forwards at 60 degrees, and the extra 0.02 takes in the
        // board's thickness.
        return cabinet
            .Collider((CabinetWidth, CabinetHeight, CabinetDepth), (0, CabinetHeight / 2, 0))
            .Collider((DoorWidth * 0.5f + 0.02f, CabinetHeight - 0.12f, DoorWidth * 0.866f + 0.02f),
                (-(CabinetWidth / 2 + DoorWidth * 0.25f), CabinetHeight / 2, -CabinetDepth / 2 - DoorWidth * 0.433f))
            .Collider((DoorWidth * 0.5f + 0.02f, CabinetHeight - 0.12f, DoorWidth * 0.866f + 0.02f),
                (CabinetWidth / 2 + DoorWidth * 0.25f, CabinetHeight / 2, -CabinetDepth / 2 - DoorWidth * 0.433f))
            .Disc("jar", 0.05f, 0.16f, (0.22f, 0.55f, 0), Palette.Sky.Shade(0.3f), Surface.None, sides: 8)
            .Disc("jar", 0.045f, 0.13f, (0.3f, 1.02f, 0.02f), Palette.Coral.Shade(0.3f), Surface.None, sides: 8)
            .BreaksIntoItsPieces();
    }

    /// <summary>The cabinet's carcass: back, sides, top, plinth and two shelves, open at the front.</summary>
    static PropBuilder CabinetCase(string name) => Prop(name, Surface.Wood)
        .Block("back", (CabinetWidth, CabinetHeight, 0.02f), (0, CabinetHeight / 2, CabinetDepth / 2 - 0.01f), CabinetWood,
            bevel: 0f)
        .Block("side", (0.03f, CabinetHeight, CabinetDepth), (-CabinetWidth / 2 + 0.015f, CabinetHeight / 2, 0), CabinetWood,
            bevel: 0.004f)
        .Block("side", (0.03f, CabinetHeight, CabinetDepth), (CabinetWidth / 2 - 0.015f, CabinetHeight / 2, 0), CabinetWood,
            bevel: 0.004f)
        .Block("top", (CabinetWidth + 0.03f, 0.035f, CabinetDepth + 0.03f), (0, CabinetHeight - 0.0175f, 0),
            CabinetWood.Shade(-0.1f), bevel: 0.008f)
        .Block("plinth", (CabinetWidth, 0.08f, CabinetDepth), (0, 0.04f, 0), CabinetWood.Shade(-0.2f), bevel: 0f)
        .Block("shelf", (CabinetWidth - 0.06f, 0.02f, CabinetDepth - 0.04f), (0, 0.54f, 0), CabinetWood.Shade(0.05f), bevel: 0f)
        .Block("shelf", (CabinetWidth - 0.06f, 0.02f, CabinetDepth - 0.04f), (0, 1.01f, 0), CabinetWood.Shade(0.05f), bevel: 0f);

    /// <summary>The corridor's drinks machine, whole: struck, its front drops away.</summary>
    static GameObject ShutVendingMachine() => VendingMachine("vending_machine_shut").Unbreakable();

    /// <summary>The machine with its front fallen flat before it, the racks of cans inside for the taking.</summary>
    static GameObject OpenVendingMachine()
    {
        // Of the full depth of 0.72, the front 0.36 is hollow and the body fills the rest, from z
        // = 0.02 to 0.38.
        const float Width = 0.9f, Height = 1.8f, Front = -0.34f, Back = 0.38f, Hollow = 0.36f, Lid = 0.04f;
        // The middle of the hollow, z = -0.16, on which the sides, top, bottom and racks are
        // centred.
        var mouth = Front + Hollow / 2;
        // The fallen front swaps its height into depth and lies from z = -0.36 to -2.16, so what
        // sat higher on it now lies farther out. The upright collider spans the full depth, hollow
        // included; the second covers the fallen front.
        var machine = Prop("vending_machine_open", Surface.Metal)
            .Block("body", (Width, Height, Back - Front - Hollow), (0, Height / 2, (Back + Front + Hollow) / 2), Palette.Coral,
                bevel: 0.015f)
            .Block("inside", (Width - 0.08f, Height - 0.2f, 0.01f), (0, Height / 2, Front + Hollow - 0.005f), DarkSteel,
                Surface.None, 0f)
            .Block("side", (0.04f, Height, Hollow), (-Width / 2 + 0.02f, Height / 2, mouth), Palette.Coral, bevel: 0.006f)
            .Block("side", (0.04f, Height, Hollow), (Width / 2 - 0.02f, Height / 2, mouth), Palette.Coral, bevel: 0.006f)
            .Block("top", (Width, 0.08f, Hollow), (0, Height - 0.04f, mouth), Palette.Coral, bevel: 0.006f)
            .Block("bottom", (Width, 0.12f, Hollow), (0, 0.06f, mouth), Palette.Coral.Shade(-0.15f), bevel: 0.006f)
            .Block("front", (Width, Lid, Height), (0, Lid / 2, Front - Height / 2 - 0.02f), Palette.Coral.Shade(0.1f),
                bevel: 0.012f)
            .Block("display", (0.7f, 0.01f, 0.8f), (0, Lid + 0.005f, Front - 1.3f), Chalk, Surface.None, 0f)
            .Block("sign", (0.8f, 0.01f, 0.12f), (0, Lid + 0.005f, Front - 1.7f), Sunny, Surface.None, 0f)
            .Collider((Width, Height, Back - Front), (0, Height / 2, (Back + Front) / 2))
            .Collider((Width, Lid, Height), (0, Lid / 2, Front - Height / 2 - 0.02f));
        Color[] cans = [Palette.Mint, Palette.Orange, Palette.Sky, Palette.Coral.Shade(-0.2f)];
        // Starting each row one colour further on keeps the three cans of a column different, as
        // there are four colours.
        for (var row = 0; row < 3; row++)
        {
            var shelf = 0.42f + row * 0.42f;
            machine = machine.Block("rack", (Width - 0.08f, 0.015f, Hollow - 0.02f), (0, shelf, mouth), Palette.Steel,
                Surface.Metal, 0f);
            // The lift of 0.0925 is half a rack's thickness plus half a can's height, 0.0075 +
            // 0.085, which stands the can on the rack. Columns run from -0.24 to 0.24, even about
            // the middle.
            for (var col = 0; col < 4; col++)
                machine = machine.Block("can", (0.1f, 0.17f, 0.08f), (-0.24f + col * 0.16f, shelf + 0.0925f, mouth - 0.02f),
                    cans[(row + col) % cans.Length], Surface.None, 0f);
        }
        return machine.Debris(Palette.Coral);
    }
}
