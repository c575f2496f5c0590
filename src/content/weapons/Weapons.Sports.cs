/*
 * Builds the sports weapons and the trophy from simple shapes, with the grip near zero on Y and
 * the striking end above it. Round outlines drive the harder parts: racket strings are cut to the
 * frame's ellipse and spokes to the rim's circle, so a change to a frame's size or centre must
 * reach the parts inside it. Loops add to the weapon returned by the previous call, and the names
 * given to Weapon match the All table.
 */
using static Zandrovix.Content.WeaponBuilder;

namespace Zandrovix.Content;

/// <summary>From the gym store and the trophy cabinet.</summary>
public static partial class Weapons
{
    /// <summary>
    /// The handle ends at 0.3 inside the barrel, which starts at 0.14, so the wood looks like one
    /// piece; the tape stops short of it at 0.12.
    /// </summary>
    public static GameObject BaseballBat() => Weapon("baseball_bat")
        .Disc("knob", V(0, -0.075f, 0), Vector3.UnitY, 0.03f, 0.02f, Palette.DarkHoney, Surface.Wood, sides: 10)
        .Rod("handle", V(0, -0.07f, 0), V(0, 0.3f, 0), 0.019f, Palette.Honey, Surface.Wood)
        .Rod("tape", V(0, -0.06f, 0), V(0, 0.12f, 0), 0.021f, Ink, Surface.Fabric)
        .Ball("barrel", V(0, 0.45f, 0), V(0.047f, 0.31f, 0.047f), Palette.Honey, Surface.Wood, head: true, rings: 8);

    public static GameObject TennisRacket()
    {
        // Width and Height are the half-axes of the frame's ellipse. The hoop is made with radius
        // Width and stretched by 0.162 / 0.12 = 1.35 in height.
        const float Center = 0.5f, Width = 0.12f, Height = 0.162f;
        var racket = Weapon("tennis_racket")
            .Rod("grip", V(0, -0.07f, 0), V(0, 0.2f, 0), 0.02f, Palette.Coral, Surface.Fabric, sides: 8)
            .Rod("throat", V(0, 0.19f, 0), V(-0.075f, Center - Height * 0.85f, 0), 0.01f, Ink, sides: 6)
            .Rod("throat", V(0, 0.19f, 0), V(0.075f, Center - Height * 0.85f, 0), 0.01f, Ink, sides: 6)
            .Hoop("frame", V(0, Center, 0), Vector3.UnitZ, Width, 0.012f, Ink, Surface.Metal, head: true, sides: 5,
                stretch: new Vector2(1f, Height / Width));
        // Five upright strings, from -0.08 to 0.08. The limit is slightly over the last value
        // because repeated float steps may overshoot it and drop a string.
        for (var x = -0.08f; x <= 0.081f; x += 0.04f)
        {
            // The ellipse equation gives half the string's length: 0.162 at the middle, about
            // 0.121 at 0.08. X has to stay within Width, or the root of a negative number yields
            // NaN.
            var reach = Height * MathF.Sqrt(1 - x * x / (Width * Width));
            racket = racket.Rod("string", V(x, Center - reach, 0), V(x, Center + reach, 0), 0.0025f, Paper, Surface.None,
                head: true, sides: 3);
        }
        for (var y = -0.12f; y <= 0.121f; y += 0.04f)
        {
            // The same equation with the axes swapped, for seven cross strings: half-length 0.12
            // at the middle, about 0.081 at the outermost.
            var reach = Width * MathF.Sqrt(1 - y * y / (Height * Height));
            racket = racket.Rod("string", V(-reach, Center + y, 0), V(reach, Center + y, 0), 0.0025f, Paper, Surface.None,
                head: true, sides: 3);
        }
        return racket;
    }

    /// <summary>
    /// The blade overlaps the shaft by 0.015 and reaches forward to 0.26. Its tape is thicker but
    /// less tall, so it covers the flat sides and leaves the long edges bare.
    /// </summary>
    public static GameObject HockeyStick() => Weapon("hockey_stick")
        .Block("tape", V(0.036f, 0.13f, 0.026f), V(0, -0.01f, 0), Ink, Surface.Fabric)
        .Block("shaft", V(0.032f, 0.82f, 0.022f), V(0, 0.36f, 0), Palette.Honey)
        .Block("blade", V(0.026f, 0.09f, 0.28f), V(0, 0.8f, 0.12f), Palette.Honey, head: true)
        .Block("blade_tape", V(0.03f, 0.06f, 0.2f), V(0, 0.8f, 0.16f), Paper, Surface.Fabric, head: true);

    /// <summary>A bicycle's front wheel still in its fork, held by the stem; the tyre strikes edge on.</summary>
    public static GameObject BicycleWheel()
    {
        var hub = V(0, 0.4f, 0);
        // The wheel turns about X, which brings the tyre's edge to the front. The fork's inner
        // sides at 0.024 barely clear the tyre's half-thickness of 0.022, so a fatter tyre needs a
        // wider fork and hub.
        var wheel = Weapon("bicycle_wheel")
            .Rod("stem", V(0, -0.08f, 0), V(0, 0.01f, 0), 0.014f, Palette.Steel, sides: 6)
            .Block("crown", V(0.1f, 0.03f, 0.04f), V(0, 0.01f, 0), Palette.Coral, Surface.Metal, bevel: 0f)
            .Rod("fork", V(-0.035f, 0.01f, 0), V(-0.035f, 0.4f, 0), 0.011f, Palette.Coral, sides: 6)
            .Rod("fork", V(0.035f, 0.01f, 0), V(0.035f, 0.4f, 0), 0.011f, Palette.Coral, sides: 6)
            .Rod("hub", V(-0.045f, 0.4f, 0), V(0.045f, 0.4f, 0), 0.02f, Palette.Steel, sides: 8)
            .Hoop("tyre", hub, Vector3.UnitX, 0.29f, 0.022f, Tyre, Surface.None, head: true, sides: 5)
            .Hoop("rim", hub, Vector3.UnitX, 0.265f, 0.01f, Palette.Steel, Surface.Metal, head: true, sides: 3);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6 + 0.3f;
            // Spokes lie in the wheel's YZ plane, 60 degrees apart. Length 0.26 ends them within
            // the rim's tube, which spans 0.255 to 0.275.
            var end = hub + V(0, MathF.Sin(angle), MathF.Cos(angle)) * 0.26f;
            wheel = wheel.Rod("spoke", hub, end, 0.003f, Palette.Steel, head: true, sides: 3);
        }
        return wheel;
    }

    /// <summary>The school's cup for the relay race, held by its marble foot.</summary>
    public static GameObject Trophy()
    {
        // The plate is sunk 0.001 into the foot's front face at 0.08 and stands 0.003 proud of it.
        // The stem runs up to 0.2, inside the cup, whose underside is at 0.18.
        var trophy = Weapon("trophy")
            .Block("foot", V(0.16f, 0.1f, 0.16f), V(0, -0.01f, 0), Palette.BoardGreen, Surface.None)
            .Block("plate", V(0.08f, 0.03f, 0.004f), V(0, -0.01f, 0.081f), Gold, Surface.Metal, bevel: 0.001f)
            .Rod("stem", V(0, 0.04f, 0), V(0, 0.2f, 0), 0.022f, Gold, sides: 8)
            .Ball("knot", V(0, 0.12f, 0), V(0.036f, 0.03f, 0.036f), Gold, Surface.Metal, segments: 6, rings: 4)
            .Ball("cup", V(0, 0.32f, 0), V(0.12f, 0.14f, 0.12f), Gold, Surface.Metal, head: true, segments: 10)
            .Hoop("lip", V(0, 0.43f, 0), Vector3.UnitY, 0.085f, 0.013f, Gold, Surface.Metal, head: true, segments: 10, sides: 4);
        // The side's sign mirrors the handle across X. Its ends at 0.1 meet the cup's wall, about
        // 0.104 out at the upper end and 0.098 at the lower, so resizing the cup means moving
        // them.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            trophy = trophy.Pipe("handle", [V(side * 0.1f, 0.39f, 0), V(side * 0.19f, 0.39f, 0), V(side * 0.18f, 0.27f, 0),
                V(side * 0.1f, 0.24f, 0)], 0.012f, Gold, head: true, bend: 0.04f, sides: 5);
        return trophy;
    }
}
