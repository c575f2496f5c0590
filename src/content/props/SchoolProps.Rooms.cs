/*
 * Builds the breakable props of the special rooms, one method per kind, as trees of simple
 * coloured shapes. The Kinds table holds these methods as Build delegates, and Register hands them
 * to the template library, so the name given to Prop has to equal the kind's name in that table. A
 * method chains part after part onto the root, with loops for repeated or mirrored parts, and ends
 * with either Debris and a colour or BreaksIntoItsPieces. Positions are measured from the root,
 * with y upward and the front toward -z. Parts meet only because their literal numbers agree, so
 * moving one usually means moving its neighbours.
 */
using static Zandrovix.Content.PropBuilder;

namespace Zandrovix.Content;

public static partial class SchoolProps
{
    /// <summary>A cream microscope: foot, curved arm, green stage, a tilted tube with its eyepiece.</summary>
    static GameObject Microscope() => Prop("microscope", Surface.Metal)
        .Block("foot", (0.16f, 0.03f, 0.2f), (0, 0.015f, 0.01f), Paper, bevel: 0.008f)
        .Pipe("arm", [new(0, 0.03f, 0.07f), new(0, 0.2f, 0.08f), new(0, 0.3f, 0.02f)], 0.018f, Paper, bend: 0.06f)
        .Block("stage", (0.12f, 0.012f, 0.11f), (0, 0.13f, -0.02f), Palette.BoardGreen, Surface.None, 0f)
        .Bar("tube", new Vector3(0, 0.2f, -0.03f), new Vector3(0, 0.34f, 0.03f), 0.022f, Paper)
        .Bar("eyepiece", new Vector3(0, 0.34f, 0.03f), new Vector3(0, 0.38f, 0.045f), 0.014f, Ink, Surface.None)
        .Bar("lens", new Vector3(0, 0.2f, -0.03f), new Vector3(0, 0.16f, -0.045f), 0.01f, Palette.Steel)
        .Debris(Paper);

    /// <summary>A wooden rack of test tubes with coloured liquids, and a flask beside it.</summary>
    static GameObject FlaskRack()
    {
        // The uprights run from y 0.02, the top of the base, to 0.14, and their x values of -0.14
        // and 0.05 have their midpoint at -0.045, where the rail is centred. That leaves the right
        // end of the base free for the flask.
        var rack = Prop("flask_rack", Surface.Wood)
            .Block("base", (0.3f, 0.02f, 0.1f), (0, 0.01f, 0), Palette.Honey, bevel: 0.004f)
            .Block("upright", (0.02f, 0.12f, 0.08f), (-0.14f, 0.08f, 0), Palette.Honey, bevel: 0f)
            .Block("upright", (0.02f, 0.12f, 0.08f), (0.05f, 0.08f, 0), Palette.Honey, bevel: 0f)
            .Block("rail", (0.21f, 0.02f, 0.08f), (-0.045f, 0.12f, 0), Palette.Honey, bevel: 0f);
        // Indexed by the tube loop below, so it needs at least as many colours as there are tubes.
        Color[] liquids = [Palette.Coral, Palette.Mint, Sunny];
        for (var i = 0; i < 3; i++)
        {
            // Gives -0.1, -0.045 and 0.01, which centres the three tubes on the rail and keeps
            // them between the uprights.
            var x = -0.1f + i * 0.055f;
            // The liquid is thinner than its tube (0.01 against 0.013) and starts 0.005 higher, so
            // it stays inside the glass. Its top rises with i to 0.09, 0.11 and 0.13, well below
            // the tube's rim at 0.2.
            rack = rack.Bar("tube", new Vector3(x, 0.02f, 0), new Vector3(x, 0.2f, 0), 0.013f, Palette.Glass, glass: true)
                .Bar("liquid", new Vector3(x, 0.025f, 0), new Vector3(x, 0.09f + 0.02f * i, 0), 0.01f, liquids[i], Surface.None);
        }
        // Taper places its shape by the bottom: the flask starts on the base at 0.02, is 0.11 high
        // and so ends at 0.13, exactly where the neck begins. The potion starts slightly above the
        // flask's bottom and is narrower, which keeps the two surfaces apart.
        return rack.Taper("flask", 0.06f, 0.018f, 0.11f, (0.11f, 0.02f, 0), Palette.Glass.WithAlpha(1f), Surface.None, 8)
            .Bar("neck", new Vector3(0.11f, 0.13f, 0), new Vector3(0.11f, 0.19f, 0), 0.016f, Palette.Glass, glass: true)
            .Taper("potion", 0.05f, 0.03f, 0.045f, (0.11f, 0.022f, 0), Palette.Mint, Surface.None, 8)
            .Debris(Palette.Glass.WithAlpha(0.7f));
    }

    /// <summary>The laboratory's cream skeleton, hung from a stand on a round foot.</summary>
    static GameObject Skeleton()
    {
        var bone = Paper;
        // The stand rises behind the body at z 0.12 and the hook comes forward to z 0 at y 1.72,
        // just above the top of the skull at 1.7. Spine, jaw and pelvis overlap or touch at their
        // ends, so the figure reads as connected without any joints.
        var body = Prop("skeleton_model", Surface.None)
            .Disc("foot", 0.22f, 0.04f, (0, 0, 0), DarkSteel, Surface.Metal, sides: 8)
            .Bar("stand", new Vector3(0, 0.04f, 0.12f), new Vector3(0, 1.72f, 0.12f), 0.014f, Palette.Steel)
            .Bar("hook", new Vector3(0, 1.72f, 0.12f), new Vector3(0, 1.72f, 0), 0.01f, Palette.Steel)
            .Ball("skull", 0.1f, (0, 1.6f, 0), bone, segments: 8, rings: 6)
            .Block("eye", (0.03f, 0.03f, 0.02f), (-0.035f, 1.61f, -0.09f), Ink, bevel: 0f)
            .Block("eye", (0.03f, 0.03f, 0.02f), (0.035f, 1.61f, -0.09f), Ink, bevel: 0f)
            .Block("jaw", (0.09f, 0.04f, 0.08f), (0, 1.5f, -0.03f), bone, bevel: 0f)
            .Bar("spine", new Vector3(0, 1.48f, 0.01f), new Vector3(0, 0.9f, 0.01f), 0.018f, bone, Surface.None)
            .Block("pelvis", (0.26f, 0.1f, 0.12f), (0, 0.9f, 0), bone, bevel: 0.02f);
        // Ribs go down from y 1.4 in steps of 0.065 and narrow by 0.025 each time: the first is
        // 0.28 wide, the fourth 0.205 wide at y 1.205.
        for (var i = 0; i < 4; i++)
            body = body.Block("rib", (0.28f - i * 0.025f, 0.025f, 0.15f), (0, 1.4f - i * 0.065f, 0), bone, bevel: 0f);
        // The side factor mirrors x, so one description serves both halves. Each limb's lower bone
        // starts at the very point where its upper bone ends, such as the elbow at (0.2, 1.12);
        // change both together or the limb comes apart. The feet end at y 0.075, above the stand's
        // foot, so the skeleton hangs rather than stands.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            body = body
                .Bar("arm", new Vector3(side * 0.16f, 1.42f, 0), new Vector3(side * 0.2f, 1.12f, 0), 0.015f, bone, Surface.None)
                .Bar("forearm", new Vector3(side * 0.2f, 1.12f, 0), new Vector3(side * 0.22f, 0.86f, -0.04f), 0.012f, bone,
                    Surface.None)
                .Bar("thigh", new Vector3(side * 0.08f, 0.87f, 0), new Vector3(side * 0.09f, 0.47f, 0), 0.018f, bone,
                    Surface.None)
                .Bar("shin", new Vector3(side * 0.09f, 0.47f, 0), new Vector3(side * 0.09f, 0.1f, 0), 0.015f, bone, Surface.None)
                .Block("foot", (0.06f, 0.03f, 0.12f), (side * 0.09f, 0.09f, -0.03f), bone, bevel: 0f);
        // A single box from the floor to y 1.73 covers stand, hook and bones. Its half width of
        // 0.25 takes in the forearms, which reach 0.22 plus their thickness, and its half depth of
        // 0.23 takes in the round foot of radius 0.22.
        return body.Collider((0.5f, 1.73f, 0.46f), (0, 0.865f, 0)).BreaksIntoItsPieces();
    }

    /// <summary>An upright piano in dark wood: keys, black keys, a music rest, two front legs and pedals.</summary>
    static GameObject Piano()
    {
        // Rubber serves only as a dark colour here; the surface of the piano is still wood.
        var wood = Rubber;
        // The heights stack up: the legs end at 0.69, where the keybed begins, and the body ends
        // at 1.22, where the lid begins. The keys lie on the keybed with their top at about 0.774,
        // the height the black keys below are placed on.
        var piano = Prop("piano", Surface.Wood)
            .Block("body", (1.5f, 1.2f, 0.4f), (0, 0.62f, 0.1f), wood, bevel: 0.012f)
            .Block("lid", (1.54f, 0.04f, 0.44f), (0, 1.24f, 0.1f), wood.Shade(0.08f))
            .Block("keybed", (1.44f, 0.06f, 0.28f), (0, 0.72f, -0.22f), wood, bevel: 0.006f)
            .Block("keys", (1.32f, 0.025f, 0.16f), (0, 0.762f, -0.26f), Paper, Surface.None, 0f)
            .Turned("rest", (0.6f, 0.2f, 0.02f), (0, 0.9f, -0.09f), (-15, 0, 0), wood.Shade(0.1f), bevel: 0f)
            .Block("sheet", (0.3f, 0.2f, 0.004f), (-0.1f, 0.92f, -0.105f), Paper, Surface.None, 0f)
            .Block("leg", (0.06f, 0.69f, 0.06f), (-0.66f, 0.345f, -0.3f), wood, bevel: 0f)
            .Block("leg", (0.06f, 0.69f, 0.06f), (0.66f, 0.345f, -0.3f), wood, bevel: 0f)
            .Block("pedal", (0.04f, 0.02f, 0.08f), (-0.05f, 0.06f, -0.12f), Gold, Surface.Metal, 0f)
            .Block("pedal", (0.04f, 0.02f, 0.08f), (0.05f, 0.06f, -0.12f), Gold, Surface.Metal, 0f);
        // Nine slots lie 0.15 apart from x -0.6 to 0.6, and those with i % 4 equal to 2 stay
        // empty. That drops i = 2 and i = 6, at x -0.3 and 0.3, leaving seven black keys in groups
        // of two, three and two.
        for (var i = 0; i < 9; i++)
            if (i % 4 != 2)
                piano = piano.Block("black_key", (0.05f, 0.02f, 0.09f), (-0.6f + i * 0.15f, 0.784f, -0.23f), Ink, Surface.None,
                    0f);
        return piano.BreaksIntoItsPieces();
    }

    /// <summary>A coral bass drum lying on its side, with cream hoops and steel feet.</summary>
    static GameObject Drum() => Prop("drum", Surface.Wood)
        .Bar("shell", new Vector3(0, 0.32f, -0.17f), new Vector3(0, 0.32f, 0.17f), 0.28f, Palette.Coral, Surface.Wood, 12)
        .Bar("hoop", new Vector3(0, 0.32f, -0.19f), new Vector3(0, 0.32f, -0.15f), 0.292f, Paper, Surface.None, 12)
        .Bar("hoop", new Vector3(0, 0.32f, 0.15f), new Vector3(0, 0.32f, 0.19f), 0.292f, Paper, Surface.None, 12)
        .Bar("head", new Vector3(0, 0.32f, -0.195f), new Vector3(0, 0.32f, -0.2f), 0.24f, Chalk, Surface.None, 12)
        .Bar("leg", new Vector3(-0.2f, 0.16f, -0.12f), new Vector3(-0.32f, 0.012f, -0.16f), 0.012f, Palette.Steel)
        .Bar("leg", new Vector3(0.2f, 0.16f, -0.12f), new Vector3(0.32f, 0.012f, -0.16f), 0.012f, Palette.Steel)
        .Debris(Palette.Coral);

    /// <summary>A dark steel music stand: three feet, a post and a tilted desk with a sheet on it.</summary>
    static GameObject MusicStand()
    {
        // The desk and its sheet share the same tilt of -20 degrees, and the sheet sits slightly
        // toward the front; a new tilt has to go to both or the sheet cuts through the desk.
        var stand = Prop("music_stand", Surface.Metal)
            .Bar("post", new Vector3(0, 0.2f, 0), new Vector3(0, 1.05f, 0), 0.012f, Ink)
            .Turned("desk", (0.48f, 0.32f, 0.012f), (0, 1.14f, -0.02f), (-20, 0, 0), Ink, bevel: 0f)
            .Block("ledge", (0.48f, 0.03f, 0.04f), (0, 0.995f, -0.07f), Ink, bevel: 0f)
            .Turned("sheet", (0.3f, 0.22f, 0.004f), (0, 1.15f, -0.03f), (-20, 0, 0), Paper, Surface.None, 0f);
        for (var i = 0; i < 3; i++)
        {
            // A third of a turn between feet, starting at a quarter turn, gives 90, 210 and 330
            // degrees. The first foot points straight back to z 0.26 and the other two forward to
            // x of about ±0.225, z -0.13.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 3 + MathF.PI / 2);
            // Each foot starts at y 0.22, a little above the post's lower end at 0.2, so that they
            // overlap and the post is carried clear of the floor.
            stand = stand.Bar("foot", new Vector3(0, 0.22f, 0), new Vector3(cos * 0.26f, 0.01f, sin * 0.26f), 0.01f, Ink);
        }
        // The box is shifted back by 0.063 because the feet are not symmetric in z: they reach
        // from -0.13 to 0.26, and the box covers -0.147 to 0.273. Its height of 1.3 just takes in
        // the upper edge of the tilted desk.
        return stand.Collider((0.5f, 1.3f, 0.42f), (0, 0.65f, 0.063f)).BreaksIntoItsPieces();
    }

    /// <summary>A wooden bed with a cream mattress, a coral blanket, a pillow, head and foot boards.</summary>
    static GameObject Bed() => Prop("bed", Surface.Wood)
        .Slab(size: (1.0f, 0.08f, 2.0f), y: 0.3f, Palette.Honey)
        .Legs(height: 0.26f, thickness: 0.07f, Palette.DarkHoney, inset: 0.01f)
        .Block("mattress", (0.94f, 0.16f, 1.92f), (0, 0.42f, -0.02f), Paper, Surface.Fabric, 0.03f)
        .Block("blanket", (0.98f, 0.06f, 1.25f), (0, 0.51f, -0.35f), Palette.Coral, Surface.Fabric, 0.02f)
        .Block("pillow", (0.6f, 0.1f, 0.34f), (0, 0.55f, 0.7f), Chalk, Surface.Fabric, 0.04f)
        .Block("headboard", (1.04f, 0.85f, 0.06f), (0, 0.425f, 1.02f), Palette.Honey)
        .Block("footboard", (1.04f, 0.55f, 0.05f), (0, 0.275f, -1.02f), Palette.Honey)
        .BreaksIntoItsPieces();

    /// <summary>The infirmary's steel bed: tube rails at both ends, a white mattress and a sky-blue blanket.</summary>
    static GameObject InfirmaryBed()
    {
        // The underside of the mattress, 0.555 - 0.07 = 0.485, equals the slab's y of 0.46 plus
        // half its thickness. The blanket is wider than the mattress and sinks into its top, so it
        // appears to wrap over the edges.
        var bed = Prop("infirmary_bed", Surface.Metal)
            .Slab(size: (0.9f, 0.05f, 1.9f), y: 0.46f, Palette.Steel)
            .Legs(height: 0.44f, thickness: 0.04f, Palette.Steel, inset: 0.02f, round: true)
            .Block("mattress", (0.86f, 0.14f, 1.86f), (0, 0.555f, 0), Chalk, Surface.Fabric, 0.03f)
            .Block("blanket", (0.9f, 0.05f, 1.2f), (0, 0.62f, -0.3f), Palette.Sky, Surface.Fabric, 0.02f)
            .Block("pillow", (0.55f, 0.09f, 0.3f), (0, 0.67f, 0.7f), Chalk, Surface.Fabric, 0.035f);
        // Each rail is one pipe that starts at the height of the slab, goes up, across and down
        // again. The pair holds z and height: 0.85 at the foot end, and 1.0 at the head end, where
        // the pillow lies.
        foreach (var (end, height) in (ReadOnlySpan<(float, float)>)[(-0.93f, 0.85f), (0.93f, 1.0f)])
            bed = bed.Pipe("rail", [new(-0.42f, 0.46f, end), new(-0.42f, height, end), new(0.42f, height, end),
                new(0.42f, 0.46f, end)], 0.018f, Palette.Steel, bend: 0f);
        return bed.BreaksIntoItsPieces();
    }

    /// <summary>A three-leaf folding screen of pale mint cloth on steel frames, standing in a zigzag.</summary>
    static GameObject FoldingScreen()
    {
        var screen = Prop("folding_screen", Surface.Fabric);
        for (var i = -1; i <= 1; i++)
        {
            // The angle is multiplied by i below, so the leaves stand at -25, 0 and 25 degrees.
            var yaw = i == 0 ? 0f : 25f;
            // The outer leaves move by half a leaf's width times the sine of their angle, 0.26 ×
            // 0.42 ≈ 0.11, which brings one edge of each level with the middle leaf. A different
            // leaf width or angle needs a new offset, and a new x spacing too.
            var (x, z) = (i * 0.53f, i == 0 ? 0 : -0.11f);
            // The frame bars and the cloth turn around the same x and z, so they stay aligned at
            // any angle. The caster is not turned; its top at 0.07 meets the underside of the
            // lower bar.
            screen = screen.Turned("cloth", (0.52f, 1.5f, 0.02f), (x, 0.85f, z), (0, i * yaw, 0), PaleMint)
                .Turned("frame", (0.56f, 0.04f, 0.03f), (x, 1.6f, z), (0, i * yaw, 0), Palette.Steel, Surface.Metal, 0f)
                .Turned("frame", (0.56f, 0.04f, 0.03f), (x, 0.09f, z), (0, i * yaw, 0), Palette.Steel, Surface.Metal, 0f)
                .Block("caster", (0.05f, 0.07f, 0.05f), (x, 0.035f, z), Rubber, Surface.None, 0f);
        }
        return screen.BreaksIntoItsPieces();
    }

    /// <summary>A cream medicine cabinet: glass doors over shelves of bottles, solid doors below, a red cross on top.</summary>
    static GameObject MedicineCabinet()
    {
        // Only the outer shell follows these constants. The lower part, the shelf, the doors'
        // height, the cross and the bottles use literal heights and have to be adjusted by hand
        // when Height changes.
        const float Width = 0.8f, Height = 1.5f, Depth = 0.38f;
        // The solid lower part ends at 0.7 and the glass runs from 0.73 to 1.47, the underside of
        // the top board. The seam is set just in front of the lower part's face so that the two
        // surfaces don't coincide. The cross is two bars with the same centre, and the upright one
        // reaches down into the top board.
        var cabinet = Prop("medicine_cabinet", Surface.Metal)
            .Block("back", (Width, Height, 0.02f), (0, Height / 2, Depth / 2 - 0.01f), Paper, bevel: 0f)
            .Block("side", (0.025f, Height, Depth), (-Width / 2 + 0.0125f, Height / 2, 0), Paper, bevel: 0f)
            .Block("side", (0.025f, Height, Depth), (Width / 2 - 0.0125f, Height / 2, 0), Paper, bevel: 0f)
            .Block("top", (Width + 0.02f, 0.03f, Depth + 0.02f), (0, Height - 0.015f, 0), Paper, bevel: 0.006f)
            .Block("lower", (Width, 0.7f, Depth), (0, 0.35f, 0), Paper, bevel: 0.006f)
            .Block("seam", (0.008f, 0.6f, 0.004f), (0, 0.38f, -Depth / 2 - 0.002f), Palette.Steel, bevel: 0f)
            .Block("shelf", (Width - 0.05f, 0.015f, Depth - 0.04f), (0, 1.08f, 0), Paper, bevel: 0f)
            .Pane("doors", (Width - 0.04f, 0.74f, 0.008f), (0, 1.1f, -Depth / 2 + 0.01f))
            .Block("cross", (0.16f, 0.05f, 0.02f), (0, 1.56f, 0), Red, Surface.None, 0f)
            .Block("cross", (0.05f, 0.16f, 0.02f), (0, 1.56f, 0), Red, Surface.None, 0f);
        Color[] bottles = [Palette.Coral, Palette.Mint, Palette.DarkHoney, Palette.Sky];
        // The first two bottles stand on the lower part at 0.7, the last two on the shelf, whose
        // top is at 1.0875. Heights alternate between 0.12 and 0.14, and x runs from -0.24 to
        // 0.24. Disc takes the y of its bottom, so these are standing heights.
        for (var i = 0; i < 4; i++)
            cabinet = cabinet.Disc("bottle", 0.035f, 0.12f + 0.02f * (i % 2), (-0.24f + i * 0.16f, i < 2 ? 0.7f : 1.088f, 0),
                bottles[i], Surface.None, sides: 6);
        return cabinet.Debris(Paper);
    }

    /// <summary>A cream toilet: pedestal, bowl, mint seat and lid, and a cistern with a flush button.</summary>
    static GameObject Toilet() => Prop("toilet", Surface.Tiles)
        .Taper("pedestal", 0.16f, 0.13f, 0.3f, (0, 0, 0.02f), Paper, Surface.None, 10)
        .Taper("bowl", 0.16f, 0.22f, 0.1f, (0, 0.3f, -0.02f), Paper, Surface.None, 10)
        .Disc("seat", 0.225f, 0.025f, (0, 0.4f, -0.02f), Palette.Mint, Surface.None, sides: 10)
        .Turned("lid", (0.42f, 0.025f, 0.36f), (0, 0.6f, 0.17f), (-80, 0, 0), Palette.Mint, Surface.None)
        .Block("cistern", (0.42f, 0.36f, 0.18f), (0, 0.6f, 0.3f), Paper, Surface.None, 0.02f)
        .Block("button", (0.06f, 0.015f, 0.06f), (0.1f, 0.787f, 0.3f), Palette.Steel, Surface.Metal, 0f)
        .Debris(Paper);

    /// <summary>A toilet cubicle's front: two side panels and a mint door on short steel legs, the latch showing red.</summary>
    static GameObject ToiletCubicle()
    {
        // The door is 0.8 wide between posts whose inner faces are at ±0.42, which leaves a gap of
        // 0.02 on each side. Latch and knob lie in front of the door's face at z -0.465.
        var cubicle = Prop("toilet_cubicle", Surface.Wood)
            .Block("door", (0.8f, 1.72f, 0.03f), (0, 1.0f, -0.45f), Palette.Mint)
            .Block("top_rail", (1.02f, 0.04f, 0.04f), (0, 1.96f, -0.45f), Palette.Steel, Surface.Metal, 0f)
            .Block("latch", (0.05f, 0.03f, 0.01f), (0.33f, 1.05f, -0.47f), Red, Surface.None, 0f)
            .Block("knob", (0.04f, 0.04f, 0.03f), (0.3f, 0.98f, -0.48f), Palette.Steel, Surface.Metal, 0f);
        // On each side the post reaches the floor and carries the front, while the leg holds up
        // the rear of the panel: it ends at 0.15, just inside the panel's lower edge at 0.14.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            cubicle = cubicle.Block("panel", (0.03f, 1.8f, 0.92f), (side * 0.49f, 1.04f, 0), Palette.Mint.Shade(-0.1f))
                .Block("post", (0.06f, 1.98f, 0.04f), (side * 0.45f, 0.99f, -0.45f), Palette.Steel, Surface.Metal, 0f)
                .Bar("leg", new Vector3(side * 0.49f, 0, 0.3f), new Vector3(side * 0.49f, 0.15f, 0.3f), 0.015f, Palette.Steel);
        return cubicle.BreaksIntoItsPieces();
    }

    /// <summary>A cream washbasin on its pedestal with a steel tap.</summary>
    static GameObject Sink() => Prop("sink", Surface.None)
        .Block("pedestal", (0.18f, 0.7f, 0.16f), (0, 0.35f, 0.06f), Paper, bevel: 0.02f)
        .Block("basin", (0.55f, 0.16f, 0.42f), (0, 0.78f, 0), Paper, bevel: 0.03f)
        .Block("bowl", (0.42f, 0.01f, 0.28f), (0, 0.861f, -0.02f), Palette.Sky.Shade(0.4f), bevel: 0f)
        .Pipe("tap", [new(0, 0.86f, 0.17f), new(0, 0.98f, 0.17f), new(0, 0.98f, 0.06f), new(0, 0.93f, 0.06f)], 0.012f,
            Palette.Steel, bend: 0f)
        .Block("handle", (0.07f, 0.02f, 0.02f), (0, 0.9f, 0.17f), Palette.Steel, Surface.Metal, 0f)
        .Debris(Paper);

    /// <summary>A mirror in a honey frame, hung above a basin by the school builder.</summary>
    static GameObject Mirror() => Prop("mirror", Surface.Wood)
        .Block("glass", (0.56f, 0.86f, 0.01f), (0, 0.47f, 0), Palette.Sky.Shade(0.55f), Surface.Metal, 0f)
        .Frame("frame", (0.56f, 0.86f), 0.04f, 0.03f, (0, 0.47f, 0.005f), Palette.Honey)
        .Block("glint", (0.05f, 0.4f, 0.004f), (-0.15f, 0.56f, -0.007f), Chalk, Surface.None, 0f)
        .Debris(Palette.Sky.Shade(0.55f));

    /// <summary>A honey bookshelf: four shelves of books in cover colours, some leaning.</summary>
    static GameObject Bookshelf() => Shelves("bookshelf", 0.9f, 1.8f, 0.32f, 4, Palette.Honey, Palette.Honey, seed: 3);

    /// <summary>The library's tall double-depth shelf with mint end panels.</summary>
    static GameObject LibraryShelf() => Shelves("library_shelf", 1.6f, 1.9f, 0.5f, 5, Palette.Honey, Palette.Mint, seed: 7);

    /// <summary>
    /// Builds the shell of a shelf unit and then fills each row from left to right with runs of
    /// books until a limit is reached. Bookshelf and LibraryShelf differ only in the arguments they
    /// pass. Sizes are outer sizes, though the top board overhangs by 0.01 on each side, and rows
    /// counts the layers of books, the one above the plinth included.
    /// </summary>
    static GameObject Shelves(string name, float width, float height, float depth, int rows, Color wood, Color ends, int seed)
    {
        const float Board = 0.025f;
        var shelf = Prop(name, Surface.Wood)
            .Block("top", (width + 0.02f, Board, depth + 0.02f), (0, height - Board / 2, 0), wood)
            .Block("plinth", (width, 0.06f, depth), (0, 0.03f, 0), Palette.DarkHoney, bevel: 0f)
            .Block("back", (width, height, 0.012f), (0, height / 2, depth / 2 - 0.006f), Palette.DarkHoney, bevel: 0f);
        // The sides stop one board's thickness below the full height, so the top board rests on
        // them, and their outer faces are flush with the width.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            shelf = shelf.Block("side", (Board, height - Board, depth), (side * (width - Board) / 2, (height - Board) / 2, 0),
                ends, bevel: 0.004f);
        Color[] covers = [Palette.Coral, Palette.BoardGreen, Palette.Mint, Sunny, Palette.Sky, Palette.Orange, Paper];
        // The height between plinth and top board, shared equally among the rows. For the
        // bookshelf that is (1.8 - 0.06 - 0.025) / 4 ≈ 0.429.
        var pitch = (height - 0.06f - Board) / rows;
        // A fixed seed gives the same books each time the template is built. Every run draws three
        // numbers in the order width, height, colour, so an added, removed or reordered draw
        // changes all the books after it.
        var random = new Random(seed);
        for (var row = 0; row < rows; row++)
        {
            var floor = 0.06f + row * pitch;
            // Row 0 gets no board because the plinth is already beneath it. Later boards are
            // narrower by two side thicknesses to fit between the sides.
            if (row > 0)
                shelf = shelf.Block("shelf", (width - 2 * Board, Board, depth), (0, floor, 0), wood, bevel: 0f);
            var x = -width / 2 + Board + 0.02f;
            // Limits where a run may start, not where it ends. Odd rows stop a quarter of the
            // width earlier and leave an empty stretch on the right: with a width of 0.9 the limit
            // is 0.325 in even rows and 0.1 in odd ones.
            var end = width / 2 - Board - 0.1f - (row % 2) * width * 0.25f;
            // Books are at most 0.26 deep; a unit less than 0.3 deep gets shallower ones. Both
            // present units reach the cap, so the library shelf has free space behind its books.
            var bookDepth = MathF.Min(depth - 0.04f, 0.26f);
            while (x < end)
            {
                // A run of books shares one box; the runs differ in height and colour.
                var run = 0.08f + (float)random.NextDouble() * 0.12f;
                // Between 55 and 85 percent of the row's pitch. The rest has to hold the board's
                // thickness as well: at 0.429 the tallest books still leave about 0.04 below the
                // next board.
                var tall = pitch * (0.55f + (float)random.NextDouble() * 0.3f);
                // The box is 0.006 narrower than its run, which leaves a thin gap between
                // neighbours. Boards are centred on floor, hence the extra half board under the
                // books, and the fronts line up 0.01 behind the unit's front edge.
                shelf = shelf.Block("books", (run - 0.006f, tall, bookDepth), (x + run / 2, floor + Board / 2 + tall / 2,
                    -depth / 2 + bookDepth / 2 + 0.01f), covers[random.Next(covers.Length)], Surface.None, 0f);
                // Advances by the full run, gap included. A run is at least 0.08 wide, so the loop
                // comes to an end.
                x += run;
            }
        }
        return shelf.BreaksIntoItsPieces();
    }

    /// <summary>A steel library trolley with two sloping shelves of books and four casters.</summary>
    static GameObject BookCart()
    {
        var cart = Prop("book_cart", Surface.Metal)
            .Turned("shelf", (0.9f, 0.02f, 0.36f), (0, 0.35f, 0), (-8, 0, 0), Palette.Steel, bevel: 0f)
            .Turned("shelf", (0.9f, 0.02f, 0.36f), (0, 0.75f, 0), (-8, 0, 0), Palette.Steel, bevel: 0f);
        // Each side is one pipe in the shape of an upside-down U that joins the front and back
        // uprights. It ends at 0.08, the top of the casters.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            cart = cart.Pipe("frame", [new(side * 0.46f, 0.08f, -0.2f), new(side * 0.46f, 0.95f, -0.2f),
                    new(side * 0.46f, 0.95f, 0.2f), new(side * 0.46f, 0.08f, 0.2f)], 0.014f, Palette.Steel, bend: 0f)
                .Disc("caster", 0.04f, 0.08f, (side * 0.42f, 0, -0.18f), Rubber, Surface.None, sides: 6)
                .Disc("caster", 0.04f, 0.08f, (side * 0.42f, 0, 0.18f), Rubber, Surface.None, sides: 6);
        Color[] covers = [Palette.Coral, Palette.Mint, Sunny, Palette.BoardGreen];
        // Even i go to the lower shelf and odd i to the upper one, 0.4 higher, just as far as the
        // shelves are apart. As x also advances with i, the blocks on the two shelves are
        // staggered rather than stacked above each other.
        for (var i = 0; i < 4; i++)
            cart = cart.Block("books", (0.18f, 0.24f, 0.2f), (-0.31f + i * 0.205f, i % 2 == 0 ? 0.49f : 0.89f, -0.03f),
                covers[i], Surface.None, 0f);
        return cart.BreaksIntoItsPieces();
    }

    /// <summary>A honey trophy case with a glass front and golden cups on two glass shelves.</summary>
    static GameObject TrophyCase()
    {
        // The 0.56 used below is the plinth's 0.5 plus the top board's 0.06, so Height - 0.56 =
        // 1.24 is the opening between them, and 0.5 plus half of that is its centre. Back, posts
        // and glass front all share this span.
        const float Width = 1.2f, Height = 1.8f, Depth = 0.42f;
        var glassShelf = Palette.Glass.WithAlpha(1f);
        var case_ = Prop("trophy_case", Surface.Wood)
            .Block("plinth", (Width, 0.5f, Depth), (0, 0.25f, 0), Palette.Honey, bevel: 0.01f)
            .Block("top", (Width + 0.04f, 0.06f, Depth + 0.04f), (0, Height - 0.03f, 0), Palette.DarkHoney)
            .Block("back", (Width, Height - 0.56f, 0.02f), (0, 0.5f + (Height - 0.56f) / 2, Depth / 2 - 0.01f), Palette.Coral,
                Surface.Fabric, 0f)
            .Block("post", (0.04f, Height - 0.56f, Depth), (-Width / 2 + 0.02f, 0.5f + (Height - 0.56f) / 2, 0),
                Palette.Honey, bevel: 0f)
            .Block("post", (0.04f, Height - 0.56f, Depth), (Width / 2 - 0.02f, 0.5f + (Height - 0.56f) / 2, 0),
                Palette.Honey, bevel: 0f)
            .Block("shelf", (Width - 0.08f, 0.012f, Depth - 0.04f), (0, 1.15f, 0), glassShelf, Surface.None, 0f)
            .Pane("front", (Width - 0.08f, Height - 0.56f, 0.008f), (0, 0.5f + (Height - 0.56f) / 2, -Depth / 2 + 0.01f));
        // Each entry is x, the height of the surface beneath, and a scale. Two cups stand on the
        // plinth at 0.5 and two on the shelf, whose top is 1.15 + 0.006 = 1.156. Stand, stem and
        // cup are 0.05, 0.09 and 0.11 high before scaling, and each starts where the one below
        // ends, so a cup of size 1.2 is 0.3 tall.
        foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(-0.3f, 0.5f, 1.2f), (0.25f, 0.5f, 0.9f),
            (-0.15f, 1.156f, 0.8f), (0.3f, 1.156f, 1f)])
            case_ = case_.Block("stand", (0.1f * size, 0.05f * size, 0.1f * size), (x, y + 0.025f * size, 0), Ink,
                    Surface.None, 0f)
                .Disc("stem", 0.015f * size, 0.09f * size, (x, y + 0.05f * size, 0), Gold, Surface.Metal, sides: 6)
                .Taper("cup", 0.03f * size, 0.07f * size, 0.11f * size, (x, y + 0.14f * size, 0), Gold, Surface.Metal, 8);
        return case_.Debris(Palette.Honey);
    }

    /// <summary>The gym's vaulting box: five honey tiers, each a little narrower, under a cream leather top.</summary>
    static GameObject VaultingBox()
    {
        var box = Prop("vaulting_box", Surface.Wood);
        // Tiers are 0.2 high and centred at 0.1, 0.3 and so on, which stacks them without gaps up
        // to y 1.0. The uppermost measures 0.7 by 1.16. Alternate shades keep the tiers
        // distinguishable.
        for (var i = 0; i < 5; i++)
            box = box.Block("tier", (0.9f - i * 0.05f, 0.2f, 1.4f - i * 0.06f), (0, 0.1f + i * 0.2f, 0),
                i % 2 == 0 ? Palette.Honey : Palette.Honey.Shade(0.1f), bevel: 0.012f);
        // The pad rests on the stack at y 1.0 and overhangs the uppermost tier by 0.01 all round.
        // Its size and height are literals, so a different number of tiers means changing them
        // too.
        return box.Block("top", (0.72f, 0.1f, 1.18f), (0, 1.05f, 0), Paper, Surface.Fabric, 0.04f)
            .Block("number", (0.2f, 0.1f, 0.004f), (0, 0.3f, -0.65f), Palette.Coral, Surface.None, 0f)
            .BreaksIntoItsPieces();
    }

    /// <summary>A thick mint gym mat with cream handles.</summary>
    static GameObject GymMat() => Prop("gym_mat", Surface.Fabric)
        .Block("mat", (1.8f, 0.1f, 0.9f), (0, 0.05f, 0), Palette.Mint, bevel: 0.03f)
        .Block("stripe", (1.8f, 0.004f, 0.04f), (0, 0.1f, -0.3f), Paper, Surface.None, 0f)
        .Block("stripe", (1.8f, 0.004f, 0.04f), (0, 0.1f, 0.3f), Paper, Surface.None, 0f)
        .Block("handle", (0.2f, 0.04f, 0.02f), (-0.5f, 0.06f, -0.455f), Paper, Surface.None, 0f)
        .Block("handle", (0.2f, 0.04f, 0.02f), (0.5f, 0.06f, -0.455f), Paper, Surface.None, 0f)
        .Debris(Palette.Mint);

    /// <summary>An orange basketball with dark seams.</summary>
    static GameObject Basketball() => Prop("basketball", Surface.Fabric)
        .Ball("ball", 0.12f, (0, 0.12f, 0), Palette.Orange, segments: 8, rings: 6)
        .Ring("seam", 0.121f, 0.005f, (0, 0.12f, 0), Ink, surface: Surface.None, segments: 8)
        .Ring("seam", 0.121f, 0.005f, (0, 0.12f, 0), Ink, flat: true, surface: Surface.None, segments: 8)
        .Debris(Palette.Orange);

    /// <summary>A basketball hoop on a steel pole: a weighted base, a cream backboard with a coral square, a ring.</summary>
    static GameObject BasketballHoop()
    {
        // Shared by the ring, the net and the collider around them, so that the three move
        // together; the backboard and its arms have heights of their own.
        const float RingY = 2.6f;
        var hoop = Prop("basketball_hoop", Surface.Metal)
            .Block("base", (0.7f, 0.2f, 1.0f), (0, 0.1f, 0.6f), Palette.BoardGreen, bevel: 0.02f)
            .Bar("pole", new Vector3(0, 0.2f, 0.8f), new Vector3(0, 3.0f, 0.8f), 0.05f, Palette.Steel, sides: 8)
            .Bar("arm", new Vector3(0, 2.85f, 0.8f), new Vector3(0, 2.85f, 0.015f), 0.035f, Palette.Steel)
            .Bar("brace", new Vector3(0, 2.3f, 0.8f), new Vector3(0, 2.8f, 0.015f), 0.025f, Palette.Steel)
            .Block("board", (1.2f, 0.8f, 0.03f), (0, 2.95f, 0), Chalk, Surface.None)
            .Frame("square", (0.5f, 0.34f), 0.03f, 0.006f, (0, 2.8f, -0.018f), Palette.Coral, Surface.None)
            .Ring("ring", 0.23f, 0.012f, (0, RingY, -0.26f), Palette.Orange, flat: true, segments: 12);
        // Six strands at steps of 60 degrees run from just inside the ring, at radius 0.22, inward
        // to radius 0.13 at 0.35 below it. Both ends use the same angle, so the net narrows
        // without twisting. The offset of -0.26 in z is the ring's centre and has to match it.
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 6);
            hoop = hoop.Bar("net", new Vector3(cos * 0.22f, RingY, -0.26f + sin * 0.22f),
                new Vector3(cos * 0.13f, RingY - 0.35f, -0.26f + sin * 0.13f), 0.006f, Chalk, Surface.None, sides: 3);
        }
        // Four boxes follow the shape instead of one around everything, which leaves the space
        // under the ring and in front of the pole uncovered. They are the base, the pole, the
        // backboard with its arm back to the pole (z -0.02 to 0.78), and the ring with its net (y
        // 2.23 to 2.63).
        return hoop.Collider((0.7f, 0.2f, 1.0f), (0, 0.1f, 0.6f))
            .Collider((0.12f, 2.8f, 0.12f), (0, 1.6f, 0.8f))
            .Collider((1.2f, 0.8f, 0.8f), (0, 2.95f, 0.38f))
            .Collider((0.5f, 0.4f, 0.5f), (0, RingY - 0.17f, -0.26f))
            .BreaksIntoItsPieces();
    }

    /// <summary>A steel folding chair with a coral seat and back.</summary>
    static GameObject FoldingChair() => Prop("folding_chair", Surface.Metal)
        .Turned("seat", (0.42f, 0.025f, 0.4f), (0, 0.45f, -0.02f), (-3, 0, 0), Palette.Coral, Surface.None)
        .Turned("back", (0.4f, 0.2f, 0.02f), (0, 0.76f, 0.22f), (-8, 0, 0), Palette.Coral, Surface.None)
        .Bar("leg", new Vector3(-0.2f, 0, -0.22f), new Vector3(-0.2f, 0.86f, 0.24f), 0.012f, Palette.Steel)
        .Bar("leg", new Vector3(0.2f, 0, -0.22f), new Vector3(0.2f, 0.86f, 0.24f), 0.012f, Palette.Steel)
        .Bar("leg", new Vector3(-0.19f, 0, 0.22f), new Vector3(-0.19f, 0.44f, -0.06f), 0.012f, Palette.Steel)
        .Bar("leg", new Vector3(0.19f, 0, 0.22f), new Vector3(0.19f, 0.44f, -0.06f), 0.012f, Palette.Steel)
        .Bar("rung", new Vector3(-0.2f, 0.1f, -0.16f), new Vector3(0.2f, 0.1f, -0.16f), 0.01f, Palette.Steel)
        .BreaksIntoItsPieces();
}
