/*
 * Builds the kitchen weapons as chains of simple shapes, begun by Weapon with the same name the
 * All table registers them under. Y runs from the hand near zero out to the striking end, and
 * positive Z is the front. Parts flagged head make up the striking end; the grip parts go without
 * it. Loops continue from the value the last part call returned, so that result has to be carried
 * forward.
 */
using static Zandrovix.Content.WeaponBuilder;

namespace Zandrovix.Content;

/// <summary>Borrowed from the school kitchen and the lunch queue.</summary>
public static partial class Weapons
{
    /// <summary>An enamel pan whose round bottom faces forward: the classic clang.</summary>
    public static GameObject FryingPan()
    {
        var middle = V(0, 0.47f, 0);
        // Neighbouring parts overlap so no gap shows: the neck starts at 0.27 inside the handle,
        // which ends at 0.28, and runs to 0.33, past the wall's lowest point at 0.47 - 0.152 =
        // 0.318. The dark inside sits behind the coral bottom, so it shows only from the back.
        return Weapon("frying_pan")
            .Rod("handle", V(0, -0.07f, 0), V(0, 0.28f, 0), 0.02f, Palette.DarkHoney, Surface.Wood)
            .Rod("neck", V(0, 0.27f, 0), V(0, 0.33f, 0), 0.013f, Palette.Steel, sides: 6)
            .Disc("bottom", middle + V(0, 0, 0.012f), Vector3.UnitZ, 0.15f, 0.02f, Palette.Coral, Surface.None, head: true)
            .Hoop("wall", middle + V(0, 0, -0.012f), Vector3.UnitZ, 0.152f, 0.02f, Palette.Coral, Surface.None, head: true,
                sides: 6)
            .Disc("inside", middle + V(0, 0, -0.004f), Vector3.UnitZ, 0.136f, 0.004f, Ink, Surface.Metal, head: true);
    }

    public static GameObject GiantSpoon() => Weapon("giant_spoon")
        .Block("grip", V(0.052f, 0.15f, 0.02f), V(0, 0, 0), Palette.Coral, Surface.Fabric)
        .Block("handle", V(0.045f, 0.42f, 0.014f), V(0, 0.17f, 0), Palette.Steel, Surface.Metal)
        .Block("neck", V(0.03f, 0.08f, 0.012f), V(0, 0.41f, 0.004f), Palette.Steel, Surface.Metal, turn: V(-8, 0, 0))
        .Ball("bowl", V(0, 0.56f, 0.014f), V(0.1f, 0.14f, 0.03f), Palette.Steel, Surface.Metal, head: true, segments: 12);

    /// <summary>A whole stick of bread in its paper sleeve, scored along the front.</summary>
    public static GameObject Baguette()
    {
        var loaf = Weapon("baguette")
            .Block("sleeve", V(0.11f, 0.16f, 0.12f), V(0, 0, 0), Paper, Surface.Fabric)
            .Ball("loaf", V(0, 0.34f, 0), V(0.05f, 0.43f, 0.055f), Crust, Surface.None, head: true, rings: 8);
        // Puts scores at heights 0.16, 0.31, 0.46 and 0.61, clear of the sleeve, which ends at
        // 0.08. Their fronts reach Z 0.059, just beyond the loaf's greatest depth of 0.055; a
        // smaller Z would sink them into the crust.
        for (var i = 0; i < 4; i++)
            loaf = loaf.Ball("score", V(0, 0.16f + i * 0.15f, 0.046f), V(0.026f, 0.06f, 0.013f), Color.Hex("F3D9A4"),
                head: true, turn: V(0, 0, 25), segments: 6, rings: 3);
        return loaf;
    }

    /// <summary>A tuna from the kitchen's cold store, swung by the tail so its broad side slaps; it looks surprised.</summary>
    public static GameObject GiantFish()
    {
        var fish = Weapon("giant_fish")
            .Ball("tail_stem", V(0, 0.07f, 0), V(0.035f, 0.08f, 0.025f), Ocean, segments: 6, rings: 4)
            .Ball("tail", V(0.05f, -0.02f, 0), V(0.035f, 0.075f, 0.012f), Palette.Coral, turn: V(0, 0, -35), segments: 6,
                rings: 4)
            .Ball("tail", V(-0.05f, -0.02f, 0), V(0.035f, 0.075f, 0.012f), Palette.Coral, turn: V(0, 0, 35), segments: 6,
                rings: 4)
            .Ball("body", V(0, 0.4f, 0), V(0.12f, 0.3f, 0.055f), Ocean, head: true, rings: 7)
            .Ball("belly", V(0.04f, 0.42f, 0), V(0.085f, 0.24f, 0.048f), Palette.Cream, head: true, segments: 8, rings: 5)
            .Ball("fin", V(-0.12f, 0.42f, 0), V(0.05f, 0.12f, 0.01f), Palette.Coral, head: true, segments: 6, rings: 4)
            .Ball("mouth", V(0.03f, 0.69f, 0), V(0.03f, 0.015f, 0.03f), Palette.Coral, head: true, segments: 6, rings: 3);
        // Mirrors the face across Z, the fish's thin axis. The pupil reaches 0.072 and the eye
        // 0.066, so the pupil stays visible. A turn about Z looks the same from both sides and
        // needs no sign, unlike the tail lobes, which mirror across X and take opposite turns.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            fish = fish
                .Ball("eye", V(0.05f, 0.6f, side * 0.044f), V(0.022f, 0.022f, 0.022f), Paper, head: true, segments: 6, rings: 3)
                .Ball("pupil", V(0.053f, 0.6f, side * 0.062f), V(0.011f, 0.011f, 0.01f), Ink, head: true, segments: 6, rings: 3)
                .Ball("side_fin", V(0.03f, 0.5f, side * 0.05f), V(0.02f, 0.045f, 0.01f), Palette.Coral, head: true,
                    turn: V(0, 0, 30), segments: 6, rings: 3);
        return fish;
    }
}
