/*
 * Builds the props of the entrance hall, corridors and yard, from the shoe locker to the trees, as
 * chains of pieces that start with Prop and close with BreaksIntoItsPieces or Debris. Loops assign
 * the returned builder back to the local variable, so that the next call carries on the same
 * chain. Blocks and balls are placed by their centre, whereas discs and tapers rise from the
 * height they are given. The potted plant, the bicycle and the two trees also set their own
 * Collider boxes, which are plain numbers and need changing along with the pieces they cover.
 */
using static Zandrovix.Content.PropBuilder;

namespace Zandrovix.Content;

public static partial class SchoolProps
{
    /// <summary>The entrance hall's shoe locker: five rows of six open pigeonholes, a few pairs of shoes in them.</summary>
    static GameObject ShoeLocker()
    {
        const float Width = 1.8f, Height = 1.8f, Depth = 0.36f, Board = 0.022f;
        const int Rows = 5, Columns = 6;
        var locker = Prop("Ent_lockerA000", Surface.Wood)
            .Block("top", (Width + 0.02f, 0.03f, Depth + 0.02f), (0, Height - 0.015f, 0), Palette.Honey)
            .Block("plinth", (Width, 0.08f, Depth), (0, 0.04f, 0), Palette.DarkHoney, bevel: 0f)
            .Block("back", (Width, Height, 0.012f), (0, Height / 2, Depth / 2 - 0.006f), Palette.DarkHoney, bevel: 0f);
        // The space between the plinth's top at 0.08 and the underside of the top board, 0.03
        // thick, shared out among the rows: 1.69 / 5 = 0.338.
        var pitch = (Height - 0.08f - 0.03f) / Rows;
        // The test leaves out both ends of the range, since the plinth and the top board already
        // close the lowest and highest rows. Four shelves remain, centred on y = 0.418, 0.756,
        // 1.094 and 1.432.
        for (var row = 0; row <= Rows; row++)
            if (row is > 0 and < Rows)
                locker = locker.Block("shelf", (Width, Board, Depth), (0, 0.08f + row * pitch, 0), Palette.Honey, bevel: 0f);
        // Here both ends are kept: seven dividers bound six columns, and the outer two are the
        // locker's sides. Insetting by half a Board and spreading over Width - Board puts those
        // two at x = -0.889 and 0.889, so their outer faces are flush with the back at 0.9.
        for (var col = 0; col <= Columns; col++)
            locker = locker.Block("divider", (Board, Height - 0.11f, Depth), (-Width / 2 + Board / 2 + col * (Width - Board) /
                Columns, 0.08f + (Height - 0.11f) / 2, 0), Palette.Honey, bevel: 0f);
        Color[] shoes = [Chalk, Palette.Coral, Palette.Mint, Chalk, Palette.Sky, Chalk];
        for (var i = 0; i < shoes.Length; i++)
        {
            // Scatters the shoes without random numbers, so the locker looks the same each time.
            // For i = 0 to 5 the cells (row, col) are (0, 1), (2, 0), (4, 5), (1, 4), (3, 3) and
            // (0, 2), with no repeats. This depends on the counts: 5 and 6 share no factor, so
            // each column is used once, whereas with five columns all the shoes would land in
            // column 1 and the last would share a cell with the first.
            var (row, col) = (i * 2 % Rows, (i * 5 + 1) % Columns);
            // Adding 0.5 picks the middle of the column: column 1 gives -0.9 + 1.5 * 0.3 = -0.45.
            var x = -Width / 2 + (col + 0.5f) * Width / Columns;
            // Half the shelf's thickness and half the shoes' height are added to the shelf's
            // centre so that the shoes rest on the board. In row 2 that is 0.756 + 0.011 + 0.045 =
            // 0.812.
            locker = locker.Block("shoes", (0.2f, 0.09f, 0.25f), (x, 0.08f + row * pitch + Board / 2 + 0.045f, -0.03f), shoes[i],
                Surface.None, 0.02f);
        }
        return locker.BreaksIntoItsPieces();
    }

    /// <summary>A steel umbrella stand with four furled umbrellas in coral, mint, sky and yellow.</summary>
    static GameObject UmbrellaStand()
    {
        var stand = Prop("umbrellas", Surface.Metal)
            .Block("tray", (0.62f, 0.05f, 0.26f), (0, 0.025f, 0), DarkSteel, bevel: 0.006f)
            .Block("rail", (0.62f, 0.03f, 0.26f), (0, 0.5f, 0), Palette.Steel, bevel: 0f);
        // The posts run from the tray's top at 0.05 up to the middle of the rail at 0.5.
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
            stand = stand.Bar("post", new Vector3(x, 0.05f, 0), new Vector3(x, 0.5f, 0), 0.012f, Palette.Steel, sides: 4);
        Color[] colors = [Palette.Coral, Palette.Mint, Palette.Sky, Sunny];
        for (var i = 0; i < colors.Length; i++)
        {
            var x = -0.21f + i * 0.14f;
            // Neighbours lean opposite ways, which brings the tops to x = -0.25, -0.03, 0.03 and
            // 0.25.
            var lean = (i % 2 == 0 ? -1 : 1) * 0.04f;
            // The lean in z keeps the middle two canopies apart. Their tops are only 0.06 apart in
            // x, less than two radii of 0.035, but with z at 0.02 and -0.02 the distance becomes
            // about 0.072.
            var top = new Vector3(x + lean, 0.78f, lean * 0.5f);
            // The umbrella is built from the tray upwards: the tip ends at 0.16, where the canopy
            // starts, and the canopy ends at top. Handle and crook are placed from top, so they
            // follow the lean although they stand upright themselves.
            stand = stand.Bar("tip", new Vector3(x, 0.05f, 0), new Vector3(x, 0.16f, 0), 0.006f, Palette.Steel, sides: 3)
                .Bar("canopy", new Vector3(x, 0.16f, 0), top, 0.035f, colors[i], Surface.Fabric, sides: 5)
                .Block("handle", (0.022f, 0.1f, 0.022f), (top.X, top.Y + 0.05f, top.Z), Palette.DarkHoney, Surface.Wood, 0f)
                .Block("crook", (0.06f, 0.022f, 0.022f), (top.X + 0.02f, top.Y + 0.09f, top.Z), Palette.DarkHoney, Surface.Wood,
                    0f);
        }
        return stand.BreaksIntoItsPieces();
    }

    /// <summary>A coral drinks machine with a window of cans, a button strip and a dark dispenser slot.</summary>
    static GameObject VendingMachine() => VendingMachine("vending_machine");

    /// <summary>
    /// Does the work for the overload without parameters, which passes the usual name. Returning
    /// the PropBuilder lets a caller in this class choose another name and go on adding pieces; the
    /// other overload turns it into a GameObject on return.
    /// </summary>
    static PropBuilder VendingMachine(string name)
    {
        // The body's front face is at z = 0.02 - 0.36 = -0.34. The display, button strip, slot and
        // sign all have their backs on that plane and stand out from it.
        var machine = Prop(name, Surface.Metal)
            .Block("body", (0.9f, 1.8f, 0.72f), (0, 0.9f, 0.02f), Palette.Coral, bevel: 0.015f)
            .Block("display", (0.7f, 0.8f, 0.01f), (0, 1.3f, -0.345f), Chalk, Surface.None, 0f)
            .Pane("window", (0.72f, 0.82f, 0.008f), (0, 1.3f, -0.37f))
            .Block("buttons", (0.72f, 0.06f, 0.02f), (0, 0.84f, -0.35f), Ink, Surface.None, 0f)
            .Block("slot", (0.56f, 0.16f, 0.02f), (0, 0.22f, -0.35f), Ink, Surface.None, 0f)
            .Block("sign", (0.8f, 0.12f, 0.02f), (0, 1.7f, -0.35f), Sunny, Surface.None, 0f);
        // The index (row + col) % 4 moves the colours along by one in each row: the lowest starts
        // with mint, the next with orange, the third with sky. A colour therefore runs diagonally
        // and is never directly above itself, and the remainder keeps the largest sum, 5, inside
        // the array.
        Color[] cans = [Palette.Mint, Palette.Orange, Palette.Sky, Palette.Coral.Shade(-0.2f)];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 4; col++)
                machine = machine.Block("can", (0.1f, 0.17f, 0.08f), (-0.24f + col * 0.16f, 1.03f + row * 0.25f, -0.38f),
                    cans[(row + col) % cans.Length], Surface.None, 0f);
        // The x formula is the same as for the cans, which puts one button under each column, so
        // the two should change together. The buttons start at z = -0.36, the front of the strip.
        for (var i = 0; i < 4; i++)
            machine = machine.Block("button", (0.04f, 0.03f, 0.01f), (-0.24f + i * 0.16f, 0.84f, -0.365f), Palette.Orange,
                Surface.None, 0f);
        return machine.Debris(Palette.Coral);
    }

    /// <summary>A steel drinking fountain on a mint-tiled pillar.</summary>
    static GameObject WaterFountain() => Prop("water_fountain", Surface.Metal)
        .Block("pillar", (0.4f, 0.8f, 0.36f), (0, 0.4f, 0), Palette.Mint, Surface.Tiles, 0.01f)
        .Block("basin", (0.5f, 0.1f, 0.44f), (0, 0.85f, -0.02f), Palette.Steel, bevel: 0.02f)
        .Block("bowl", (0.4f, 0.01f, 0.32f), (0, 0.9f, -0.04f), DarkSteel, bevel: 0f)
        .Pipe("spout", [new(0, 0.9f, 0.12f), new(0, 0.98f, 0.12f), new(0, 0.98f, 0.04f)], 0.012f, Palette.Steel, bend: 0f)
        .Block("push", (0.06f, 0.05f, 0.03f), (0.17f, 0.87f, -0.25f), Palette.Steel, bevel: 0f)
        .Debris(Palette.Mint);

    /// <summary>A red fire extinguisher: a steel head with its lever, a black hose and a cream label.</summary>
    static GameObject FireExtinguisher() => Prop("fire_extinguisher", Surface.Metal)
        .Disc("body", 0.08f, 0.42f, (0, 0, 0), Red, sides: 10)
        .Ball("dome", 0.08f, (0, 0.42f, 0), Red, segments: 10, rings: 4)
        .Disc("label", 0.083f, 0.12f, (0, 0.18f, 0), Paper, Surface.None, sides: 10)
        .Block("head", (0.05f, 0.08f, 0.06f), (0, 0.52f, 0), Palette.Steel, bevel: 0f)
        .Turned("lever", (0.03f, 0.015f, 0.13f), (0, 0.57f, 0.04f), (10, 0, 0), Palette.Steel, bevel: 0f)
        .Pipe("hose", [new(0, 0.52f, -0.03f), new(0, 0.5f, -0.1f), new(0, 0.2f, -0.1f)], 0.01f, Ink, Surface.None, 0.04f)
        .Bar("nozzle", new Vector3(0, 0.2f, -0.1f), new Vector3(0, 0.13f, -0.1f), 0.015f, Ink, Surface.None)
        .Debris(Red);

    /// <summary>A terracotta pot with a round green plant.</summary>
    static GameObject PottedPlant() => Prop("potted_plant", Surface.None)
        .Taper("pot", 0.13f, 0.18f, 0.3f, (0, 0, 0), Terracotta, sides: 10)
        .Disc("rim", 0.195f, 0.05f, (0, 0.28f, 0), Terracotta.Shade(0.1f), sides: 10)
        .Disc("soil", 0.17f, 0.01f, (0, 0.325f, 0), Rubber, sides: 8)
        .Bar("stem", new Vector3(0, 0.33f, 0), new Vector3(0, 0.55f, 0), 0.015f, Bark, Surface.Wood, sides: 4)
        .Ball("leaves", 0.2f, (0, 0.65f, 0), Leaf, segments: 8, rings: 5)
        .Ball("leaves", 0.14f, (0.13f, 0.55f, -0.05f), DeepLeaf, segments: 6, rings: 4)
        .Ball("leaves", 0.13f, (-0.12f, 0.57f, 0.06f), DeepLeaf, segments: 6, rings: 4)
        .Collider((0.39f, 0.33f, 0.39f), (0, 0.165f, 0))
        .Collider((0.54f, 0.52f, 0.46f), (0.01f, 0.59f, 0))
        .Debris(Terracotta);

    /// <summary>
    /// A mint school bicycle, side on: two wheels, a diamond frame, a brown saddle, handlebars and a front basket.
    /// </summary>
    static GameObject Bicycle()
    {
        // Axle adds the tyre's own radius of 0.02 to the wheel's, so the tyre's lowest point is at
        // y = 0. Front is the negative one, so the bicycle points along negative x.
        const float Wheel = 0.33f, Axle = Wheel + 0.02f, Front = -0.52f, Back = 0.5f;
        var frame = Palette.Mint.Shade(-0.1f);
        // The joints are named once and reused as pipe ends, so moving one moves each tube that
        // meets there.
        Vector3 seat = new(0.28f, 0.86f, 0), crank = new(0.05f, 0.3f, 0);
        Vector3 head = new(-0.4f, 0.82f, 0), neck = new(-0.45f, 0.6f, 0);
        // The top tube and the stays join 0.06 below the upper end of the seat tube. The with
        // expression makes a copy, so seat itself keeps its height of 0.86.
        var seatJoint = seat with { Y = 0.8f };
        var bicycle = Prop("bicycle", Surface.Metal);
        // Two crossed bars, each a full diameter long, stand for four spokes in the plane of the
        // wheel, while the hub runs across it along z.
        foreach (var x in (ReadOnlySpan<float>)[Front, Back])
            bicycle = bicycle.Ring("tyre", Wheel, 0.02f, (x, Axle, 0), Ink, surface: Surface.None, facing: true)
                .Bar("spoke", new Vector3(x, Axle + Wheel, 0), new Vector3(x, Axle - Wheel, 0), 0.005f, Palette.Steel, sides: 3)
                .Bar("spoke", new Vector3(x - Wheel, Axle, 0), new Vector3(x + Wheel, Axle, 0), 0.005f, Palette.Steel, sides: 3)
                .Bar("hub", new Vector3(x, Axle, -0.04f), new Vector3(x, Axle, 0.04f), 0.025f, Palette.Steel);
        // The frame is a single path: from the seat down to the crank, forward to the neck, up to
        // the head and back to seatJoint. The stays begin and end at the rear axle, which closes
        // their triangle. Stem, handlebar and saddle are offsets from head and seat and move with
        // them, but the basket and both colliders do not. The lower collider spans x = -0.89 to
        // 0.87, just past the tyres at -0.87 and 0.85; the upper one starts at the basket's front,
        // x = -0.75.
        return bicycle
            .Pipe("frame", [seat, crank, neck, head, seatJoint], 0.02f, frame, bend: 0f)
            .Pipe("stays", [new Vector3(Back, Axle, 0), crank, seatJoint, new Vector3(Back, Axle, 0)], 0.014f, frame, bend: 0f)
            .Bar("fork", head, new Vector3(Front, Axle, 0), 0.016f, frame)
            .Bar("stem", head, head + new Vector3(0.04f, 0.16f, 0), 0.014f, Palette.Steel)
            .Bar("handlebar", head + new Vector3(0.06f, 0.16f, -0.26f), head + new Vector3(0.06f, 0.16f, 0.26f), 0.013f,
                Palette.Steel)
            .Bar("seatpost", seatJoint, seat + new Vector3(0.02f, 0.08f, 0), 0.013f, Palette.Steel)
            .Block("saddle", (0.24f, 0.05f, 0.14f), (seat.X + 0.02f, seat.Y + 0.1f, 0), Rubber, Surface.Fabric, 0.015f)
            .Block("crank", (0.06f, 0.025f, 0.2f), (crank.X, crank.Y, 0), DarkSteel, bevel: 0f)
            .Block("basket", (0.26f, 0.2f, 0.34f), (-0.62f, 0.98f, 0), Palette.Steel, bevel: 0.01f)
            .Collider((1.76f, 0.42f, 0.5f), (-0.01f, 0.2f, 0))
            .Collider((1.0f, 0.7f, 0.56f), (-0.25f, 0.75f, 0))
            .BreaksIntoItsPieces();
    }

    /// <summary>A steel bicycle rack: two ground rails and five wheel hoops.</summary>
    static GameObject BicycleRack()
    {
        var rack = Prop("bicycle_rack", Surface.Metal)
            .Bar("rail", new Vector3(-1.1f, 0.02f, -0.2f), new Vector3(1.1f, 0.02f, -0.2f), 0.02f, Palette.Steel, sides: 4)
            .Bar("rail", new Vector3(-1.1f, 0.02f, 0.2f), new Vector3(1.1f, 0.02f, 0.2f), 0.02f, Palette.Steel, sides: 4);
        for (var i = 0; i < 5; i++)
        {
            // The hoops stand at -0.9, -0.45, 0, 0.45 and 0.9, so the rails run on for 0.2 beyond
            // the outer ones.
            var x = -0.9f + i * 0.45f;
            // Each path starts on one rail and ends on the other, at their height of 0.02 and z of
            // 0.2 either way, so these ends must follow if a rail is moved.
            rack = rack.Pipe("hoop", [new(x, 0.02f, -0.2f), new(x, 0.45f, -0.16f), new(x, 0.45f, 0.16f), new(x, 0.02f, 0.2f)],
                0.016f, Palette.Steel, bend: 0f);
        }
        return rack.BreaksIntoItsPieces();
    }

    /// <summary>A yard bench: honey slats for the seat and back on two dark steel side frames with arm rests.</summary>
    static GameObject Bench()
    {
        var bench = Prop("bench", Surface.Wood);
        // Slats 0.11 deep at a step of 0.13 leave gaps of 0.02; their centres are at z = -0.16,
        // -0.03 and 0.1.
        for (var i = 0; i < 3; i++)
            bench = bench.Block("slat", (1.6f, 0.035f, 0.11f), (0, 0.44f, -0.16f + i * 0.13f), Palette.Honey, bevel: 0.006f);
        // The upper slat is set 0.02 further back to follow the lean of the rear legs, which go
        // from z = 0.2 at the ground to 0.26 at their top. At the slats' heights, 0.62 and 0.77,
        // the legs are at about 0.243 and 0.254.
        for (var i = 0; i < 2; i++)
            bench = bench.Turned("back", (1.6f, 0.11f, 0.03f), (0, 0.62f + i * 0.15f, 0.24f + i * 0.02f), (-10, 0, 0),
                Palette.Honey, bevel: 0.006f);
        // The front leg stops at 0.66, where the arm rests on it, while the rear leg goes on to
        // 0.86 to carry the back. The rail, centred on 0.42 with a radius of 0.016, reaches 0.436
        // and so bites into the seat slats, whose undersides are at 0.4225. The slats end at 0.8,
        // which is 0.08 beyond each frame.
        foreach (var side in (ReadOnlySpan<float>)[-0.72f, 0.72f])
            bench = bench.Bar("leg", new Vector3(side, 0, -0.2f), new Vector3(side, 0.66f, -0.2f), 0.02f, Ink)
                .Bar("leg", new Vector3(side, 0, 0.2f), new Vector3(side, 0.86f, 0.26f), 0.02f, Ink)
                .Bar("arm", new Vector3(side, 0.66f, -0.22f), new Vector3(side, 0.66f, 0.24f), 0.02f, Ink)
                .Bar("rail", new Vector3(side, 0.42f, -0.2f), new Vector3(side, 0.42f, 0.22f), 0.016f, Ink);
        return bench.BreaksIntoItsPieces();
    }

    /// <summary>A broadleaf yard tree: a brown trunk with two branches under a cluster of round green crowns.</summary>
    static GameObject Tree() => Prop("wood", Surface.Wood)
        .Taper("trunk", 0.16f, 0.1f, 2.2f, (0, 0, 0), Bark, sides: 7)
        .Bar("branch", new Vector3(0, 1.5f, 0), new Vector3(0.45f, 2.1f, 0.1f), 0.05f, Bark, Surface.Wood, sides: 5)
        .Bar("branch", new Vector3(0, 1.7f, 0), new Vector3(-0.4f, 2.2f, -0.15f), 0.045f, Bark, Surface.Wood, sides: 5)
        .Ball("crown", 0.9f, (0, 2.75f, 0), Leaf, Surface.None, segments: 9, rings: 6)
        .Ball("crown", 0.6f, (0.6f, 2.35f, 0.2f), DeepLeaf, Surface.None, segments: 8, rings: 5)
        .Ball("crown", 0.55f, (-0.55f, 2.45f, -0.2f), DeepLeaf, Surface.None, segments: 8, rings: 5)
        .Collider((0.32f, 2.0f, 0.32f), (0, 1.0f, 0))
        .Collider((2.3f, 1.7f, 1.8f), (0.05f, 2.8f, 0))
        .Debris(Leaf);

    /// <summary>A fir: a trunk under three stacked green tiers.</summary>
    static GameObject PineTree() => Prop("pine_tree", Surface.Wood)
        .Disc("trunk", 0.12f, 0.7f, (0, 0, 0), Bark, sides: 6)
        .Taper("tier", 0.85f, 0.25f, 1.0f, (0, 0.6f, 0), Fir, Surface.None, 9)
        .Taper("tier", 0.65f, 0.15f, 0.9f, (0, 1.35f, 0), Fir.Shade(0.08f), Surface.None, 9)
        .Taper("tier", 0.42f, 0f, 0.9f, (0, 2.05f, 0), Fir.Shade(0.16f), Surface.None, 9)
        .Collider((0.24f, 0.6f, 0.24f), (0, 0.3f, 0))
        .Collider((1.7f, 2.35f, 1.7f), (0, 1.775f, 0))
        .Debris(Fir);

    /// <summary>An orange traffic cone with cream bands on a square foot.</summary>
    static GameObject TrafficCone() => Prop("traffic_cone", Surface.None)
        .Block("foot", (0.36f, 0.04f, 0.36f), (0, 0.02f, 0), Palette.Orange.Shade(-0.2f), bevel: 0.01f)
        .Taper("cone", 0.14f, 0.025f, 0.66f, (0, 0.04f, 0), Palette.Orange, sides: 10)
        .Taper("band", 0.112f, 0.09f, 0.12f, (0, 0.26f, 0), Chalk, sides: 10)
        .Taper("band", 0.078f, 0.057f, 0.1f, (0, 0.44f, 0), Chalk, sides: 10)
        .Debris(Palette.Orange);
}
