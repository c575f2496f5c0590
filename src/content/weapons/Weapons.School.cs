/*
 * Builds the school's furniture, stationery and cleaning things from simple shapes, placed along Y
 * from the grip near zero to the striking end, with positive Z as the front. Lectern alone takes
 * its name and size from the caller, so one method serves two entries of the All table; the others
 * name themselves, and those names must match the table. Repeated parts such as ticks, strands and
 * pleats come from loops that compute a position from the index and add to the weapon built so
 * far.
 */
using static Zandrovix.Content.WeaponBuilder;

namespace Zandrovix.Content;

/// <summary>What a school has lying about: its furniture, stationery and cleaning things.</summary>
public static partial class Weapons
{
    /// <summary>The teacher's lectern, swung by a carry bar under its plinth; its front panel strikes.</summary>
    public static GameObject Lectern(string name, float scale, Color trim)
    {
        var s = scale;
        // The carry bar is not scaled, so a larger lectern still fits the same hand; the rest is
        // stacked upwards from it.
        const float Bar = 0.1f;
        // Adds the plinth's full height and half the body's to the bar. At scale 1 the body's
        // centre is 0.38 and its top 0.61; at 1.3 they are 0.464 and 0.763. Changing the plinth or
        // body height means changing these sums too.
        var bodyY = Bar + 0.05f * s + 0.23f * s;
        var top = bodyY + 0.23f * s;
        // The panel keeps its thickness of 0.012 at any scale, so its offset adds an unscaled
        // 0.006 to the body's front face at 0.14 * s; scaling that half would leave a gap or bury
        // it.
        return Weapon(name)
            .Handle(top: Bar + 0.01f, radius: 0.022f, Palette.Steel, Surface.Metal)
            .Block("plinth", V(0.42f * s, 0.05f * s, 0.3f * s), V(0, Bar + 0.025f * s, 0), Palette.DarkHoney)
            .Block("body", V(0.4f * s, 0.46f * s, 0.28f * s), V(0, bodyY, 0), Palette.Honey, head: true)
            .Block("panel", V(0.3f * s, 0.34f * s, 0.012f), V(0, bodyY, 0.14f * s + 0.006f), trim, Surface.None, head: true)
            .Block("top", V(0.48f * s, 0.035f * s, 0.36f * s), V(0, top + 0.016f * s, 0), Palette.Honey, head: true,
                turn: V(8, 0, 0))
            .Block("ledge", V(0.48f * s, 0.03f * s, 0.025f), V(0, top + 0.04f * s, 0.18f * s), Palette.DarkHoney, head: true);
    }

    /// <summary>A classroom chair held by the top of its back: the seat and the tube legs land the blow.</summary>
    public static GameObject SchoolChair()
    {
        // The chair hangs upside down from the hand: the back is at the grip, the seat at 0.37 and
        // the feet farthest out at 0.8.
        var chair = Weapon("school_chair")
            .Block("back", V(0.4f, 0.15f, 0.022f), V(0, 0.09f, 0), Palette.Honey)
            .Rod("post", V(-0.15f, 0f, -0.02f), V(-0.15f, 0.37f, -0.02f), 0.012f, Palette.Steel, sides: 6)
            .Rod("post", V(0.15f, 0f, -0.02f), V(0.15f, 0.37f, -0.02f), 0.012f, Palette.Steel, sides: 6)
            .Block("seat", V(0.4f, 0.025f, 0.38f), V(0, 0.37f, 0.17f), Palette.Honey, head: true);
        // One bent pipe makes both legs of a side and the runner between them. Its ends at 0.38
        // lie inside the seat, which reaches 0.3825.
        foreach (var x in (ReadOnlySpan<float>)[-0.17f, 0.17f])
            chair = chair.Pipe("leg", [V(x, 0.38f, 0.01f), V(x, 0.8f, 0.0f), V(x, 0.8f, 0.35f), V(x, 0.38f, 0.34f)], 0.013f,
                Palette.Steel, head: true, sides: 6);
        return chair.Rod("bar", V(-0.17f, 0.6f, 0.34f), V(0.17f, 0.6f, 0.34f), 0.01f, Palette.Steel, head: true, sides: 6);
    }

    /// <summary>
    /// The bands are 0.003 wider than the head so their surfaces don't coincide, and share its 12
    /// sides so the facets line up. Both sit 0.03 in from their end of the head.
    /// </summary>
    public static GameObject WoodHammer() => Weapon("wood_hammer")
        .Handle(top: 0.44f, radius: 0.02f, Palette.Honey)
        .Rod("head", V(0, 0.5f, -0.11f), V(0, 0.5f, 0.12f), 0.07f, Palette.DarkHoney, Surface.Wood, head: true, sides: 12)
        .Rod("band", V(0, 0.5f, 0.07f), V(0, 0.5f, 0.09f), 0.073f, Palette.Coral, Surface.None, head: true, sides: 12)
        .Rod("band", V(0, 0.5f, -0.08f), V(0, 0.5f, -0.06f), 0.073f, Palette.Coral, Surface.None, head: true, sides: 12);

    /// <summary>A metre rule, flat face forward, its ticks along one edge.</summary>
    public static GameObject Ruler()
    {
        var ruler = Weapon("ruler").Block("blade", V(0.075f, 0.86f, 0.014f), V(0, 0.4f, 0), Lemon, head: true);
        for (var i = 0; i < 17; i++)
        {
            // Even ticks are long, so the first and the seventeenth both are.
            var length = i % 2 == 0 ? 0.03f : 0.017f;
            // Subtracting half the length keeps the outer ends on the blade's edge at 0.0375: a
            // long tick centres at 0.0225, a short one at 0.029. The depth of 0.003 centred at
            // 0.0085 rests the tick on the front face at 0.007.
            ruler = ruler.Block("tick", V(length, 0.005f, 0.003f), V(0.0375f - length / 2, 0.07f + i * 0.045f, 0.0085f), Ink,
                Surface.None, head: true, bevel: 0f);
        }
        return ruler;
    }

    /// <summary>
    /// The ferrule is wider than the eraser and the body, hiding the joint. The tip's lower half is
    /// buried in the body, and the lead ends at 0.785, 0.015 beyond the tip.
    /// </summary>
    public static GameObject GiantPencil() => Weapon("giant_pencil")
        .Rod("eraser", V(0, -0.13f, 0), V(0, -0.07f, 0), 0.047f, Palette.Coral, Surface.None, sides: 6)
        .Rod("ferrule", V(0, -0.075f, 0), V(0, -0.02f, 0), 0.052f, Palette.Steel, sides: 8)
        .Rod("body", V(0, -0.02f, 0), V(0, 0.62f, 0), 0.05f, Lemon, Surface.None, head: true, sides: 6)
        .Ball("tip", V(0, 0.62f, 0), V(0.049f, 0.15f, 0.049f), Color.Hex("F1C894"), Surface.Wood, head: true, segments: 6,
            rings: 2)
        .Ball("lead", V(0, 0.735f, 0), V(0.018f, 0.05f, 0.018f), Ink, head: true, segments: 6, rings: 2);

    public static GameObject Mop()
    {
        var mop = Weapon("mop")
            .Handle(top: 0.73f, radius: 0.016f, Palette.Mint, Surface.Metal)
            .Block("clamp", V(0.1f, 0.04f, 0.05f), V(0, 0.74f, 0), Palette.Steel, Surface.Metal, head: true);
        for (var i = 0; i < 9; i++)
        {
            var angle = i * MathF.Tau / 9;
            // Spreads the ends on an ellipse, 40 degrees apart, with heights cycling through 0.97,
            // 0.985 and 1.0 for a ragged edge.
            var end = V(MathF.Cos(angle) * 0.09f, 0.97f + (i % 3) * 0.015f, MathF.Sin(angle) * 0.06f);
            // Starting at 0.3 of the end's sideways offset keeps the roots inside the clamp, at
            // most 0.027 from its middle, and makes the strands flare.
            mop = mop.Rod("strand", V(end.X * 0.3f, 0.75f, end.Z * 0.3f), end, 0.017f, Paper, Surface.Fabric, head: true,
                sides: 5);
        }
        return mop;
    }

    /// <summary>
    /// The binding is deeper than the bristles but narrower, so it shows on the front and back
    /// while its ends stay hidden.
    /// </summary>
    public static GameObject Broom() => Weapon("broom")
        .Handle(top: 0.67f, radius: 0.016f, Palette.Honey)
        .Block("stock", V(0.3f, 0.05f, 0.06f), V(0, 0.69f, 0), Palette.DarkHoney, head: true)
        .Block("bristles", V(0.33f, 0.17f, 0.05f), V(0, 0.8f, 0), Color.Hex("E8C872"), Surface.Fabric, head: true)
        .Block("binding", V(0.31f, 0.025f, 0.055f), V(0, 0.74f, 0), Palette.Coral, Surface.Fabric, head: true);

    /// <summary>A furled umbrella swung like a club, its hook below the hand.</summary>
    public static GameObject Umbrella() => Weapon("umbrella")
        .Pipe("hook", [V(0, 0.04f, 0), V(0, -0.1f, 0), V(0, -0.13f, 0.06f), V(0, -0.08f, 0.1f)], 0.016f, Palette.DarkHoney,
            Surface.Wood, bend: 0.05f)
        .Rod("shaft", V(0, 0, 0), V(0, 0.8f, 0), 0.009f, Palette.Steel, sides: 6)
        .Ball("canopy", V(0, 0.48f, 0), V(0.065f, 0.32f, 0.065f), Palette.Coral, Surface.Fabric, head: true, segments: 8,
            rings: 4)
        .Rod("strap", V(0, 0.43f, 0), V(0, 0.47f, 0), 0.062f, Palette.Mint, Surface.Fabric, head: true, sides: 8)
        .Rod("ferrule", V(0, 0.78f, 0), V(0, 0.87f, 0), 0.007f, Palette.Steel, head: true, sides: 6);

    /// <summary>The pleated paper fan of every comedy double act: loud, light and harmless.</summary>
    public static GameObject PaperFan()
    {
        var fan = Weapon("paper_fan").Block("tape", V(0.06f, 0.16f, 0.032f), V(0, 0.02f, 0), Palette.Coral, Surface.Fabric);
        const int Pleats = 7;
        var pivot = V(0, 0.08f, 0);
        for (var i = 0; i < Pleats; i++)
        {
            // Dividing by one less than the count puts pleats on both outer edges: -27, -18, -9,
            // 0, 9, 18, 27 degrees.
            var angle = -27f + i * 54f / (Pleats - 1);
            var turn = Rotation3.Euler(0, 0, angle);
            // A block turns about its own centre, so the centre is swung round the pivot by the
            // same angle to make the pleats fan out. The alternating Z shift keeps overlapping
            // neighbours out of one plane.
            var center = pivot + Vector3.Transform(V(0, 0.27f, 0), turn) + V(0, 0, i % 2 == 0 ? 0.005f : -0.005f);
            // The yaw alternates between 12 and -12 degrees in step with the shift and the colour,
            // which gives the zigzag fold.
            fan = fan.Block("pleat", V(0.075f, 0.46f, 0.01f), center, i % 2 == 0 ? Paper : Palette.Cream, Surface.Fabric,
                head: true, turn: V(0, i % 2 == 0 ? 12 : -12, angle), bevel: 0.002f);
        }
        return fan;
    }
}
