/*
 * Builds six weapons out of simple shapes, one method for each. A method starts a builder with the
 * weapon's name, adds parts measured in metres from the grip at y = 0, and returns the builder as
 * a GameObject, which implicitly runs Build. The meshes are made on first use and kept under that
 * name, so each weapon needs its own name, and later calls only assemble new objects around the
 * same meshes. The head flag is recorded for each part but does not shape the hit box, which is
 * the box around all parts cut off below y = 0.05.
 */
using static Zandrovix.Content.WeaponBuilder;

namespace Zandrovix.Content;

/// <summary>The music room, the corridor and the yard give up things nobody should swing.</summary>
public static partial class Weapons
{
    /// <summary>The music room's guitar, swung by the neck so the body lands.</summary>
    public static GameObject Guitar()
    {
        // Neighbouring parts overlap, so moving one alone can open a gap: the neck ends at y =
        // 0.44 inside the waist, which starts at 0.41, and the body starts at 0.56 while the waist
        // runs to 0.65. The soundhole's front, at z = 0.049, must clear the body, whose surface is
        // at about 0.05 * 0.8 = 0.04 there.
        var guitar = Weapon("guitar")
            .Block("headstock", V(0.07f, 0.12f, 0.02f), V(0, -0.04f, 0), Palette.DarkHoney)
            .Rod("peg", V(-0.05f, -0.07f, 0), V(0.05f, -0.07f, 0), 0.006f, Palette.Steel, sides: 5)
            .Rod("peg", V(-0.05f, -0.01f, 0), V(0.05f, -0.01f, 0), 0.006f, Palette.Steel, sides: 5)
            .Block("neck", V(0.05f, 0.44f, 0.025f), V(0, 0.22f, 0), Palette.DarkHoney)
            .Block("fretboard", V(0.044f, 0.42f, 0.006f), V(0, 0.22f, 0.015f), Ink, Surface.None)
            .Ball("waist", V(0, 0.53f, 0), V(0.13f, 0.12f, 0.048f), Palette.Coral, head: true)
            .Ball("body", V(0, 0.71f, 0), V(0.18f, 0.15f, 0.05f), Palette.Coral, head: true, segments: 12)
            .Disc("soundhole", V(0, 0.62f, 0.044f), Vector3.UnitZ, 0.045f, 0.01f, Ink, head: true, sides: 12)
            .Block("bridge", V(0.1f, 0.025f, 0.012f), V(0, 0.78f, 0.046f), Ink, Surface.None, head: true);
        // Each string starts at z = 0.019, just over the fretboard's front at 0.018, and ends at
        // 0.053, just over the bridge's front at 0.052. Moving either part in z means moving that
        // end too.
        foreach (var x in (ReadOnlySpan<float>)[-0.012f, 0f, 0.012f])
            guitar = guitar.Rod("string", V(x, 0.0f, 0.019f), V(x, 0.78f, 0.053f), 0.0018f, Paper, Surface.None, head: true,
                sides: 3);
        // The conversion to GameObject happens here and calls Build, which adds the WeaponModel
        // and a disabled trigger collider.
        return guitar;
    }

    /// <summary>A keyboard from the music room: fourteen white keys and their black ones, keys forward.</summary>
    public static GameObject PianoKeyboard()
    {
        const int WhiteKeys = 14;
        // Key comes to 0.76 / 14, about 0.054 for a white key. The keys run from y = 0.02 to 0.78
        // on a case from 0 to 0.8, which leaves 0.02 of the case at each end.
        const float From = 0.02f, Length = 0.76f, Key = Length / WhiteKeys;
        var keyboard = Weapon("piano_keyboard")
            .Block("case", V(0.17f, 0.8f, 0.06f), V(0, 0.4f, 0), Ink, Surface.None)
            .Block("keys", V(0.12f, Length, 0.02f), V(0.015f, From + Length / 2, 0.034f), Paper, Surface.None, head: true);
        // The white keys are one block divided by 13 thin lines; starting at 1 leaves out the
        // block's ends. Line i lies between white keys i and i + 1, counted from C, so i = 3 gives
        // remainder 2 (E-F) and i = 7 gives 6 (B-C), neither with a black key. Ten black keys
        // result.
        for (var i = 1; i < WhiteKeys; i++)
        {
            var y = From + i * Key;
            keyboard = keyboard.Block("gap", V(0.12f, 0.003f, 0.002f), V(0.015f, y, 0.0445f), Palette.Steel, Surface.None,
                head: true, bevel: 0f);
            // Black keys sit between C-D, D-E, F-G, G-A and A-B, never after E or B.
            if ((i - 1) % 7 is 0 or 1 or 3 or 4 or 5)
                keyboard = keyboard.Block("black_key", V(0.07f, 0.03f, 0.014f), V(0.04f, y, 0.05f), Ink, Surface.None,
                    head: true, bevel: 0f);
        }
        // Fits the strip of case beside the keys: it spans x = -0.075 to -0.045, exactly where the
        // keys begin.
        return keyboard.Block("speaker", V(0.03f, 0.1f, 0.004f), V(-0.06f, 0.4f, 0.031f), Palette.Steel, Surface.Metal,
            bevel: 0f);
    }

    /// <summary>A no-entry sign pulled up from the yard with its lump of concrete still on.</summary>
    public static GameObject TrafficSign()
    {
        // Centre shared by disc, rim and bar, so that they move together. The disc's back is at z
        // = 0.02 and the pole's front at 0.016; the clamp reaches 0.02 and closes that gap. The
        // offsets below bring rim and bar out in front of the disc's face at 0.032.
        var sign = V(0, 0.78f, 0.026f);
        return Weapon("traffic_sign")
            .Block("concrete", V(0.14f, 0.08f, 0.14f), V(0, -0.09f, 0), Color.Hex("BDB7AE"), Surface.Plaster)
            .Rod("pole", V(0, -0.05f, 0), V(0, 0.74f, 0), 0.016f, Palette.Steel, sides: 8)
            .Block("clamp", V(0.05f, 0.03f, 0.03f), V(0, 0.66f, 0.005f), Palette.Steel, Surface.Metal)
            .Disc("sign", sign, Vector3.UnitZ, 0.2f, 0.012f, Palette.Coral, Surface.None, head: true)
            .Hoop("rim", sign + V(0, 0, 0.008f), Vector3.UnitZ, 0.188f, 0.007f, Paper, Surface.None, head: true, sides: 4)
            .Block("bar", V(0.26f, 0.06f, 0.006f), sign + V(0, 0, 0.009f), Paper, Surface.None, head: true, bevel: 0.002f);
    }

    /// <summary>Held by its valve and lever; the hose runs down the back, the label faces the blow.</summary>
    public static GameObject FireExtinguisher() => Weapon("fire_extinguisher")
        .Block("lever", V(0.03f, 0.02f, 0.14f), V(0, -0.01f, 0.04f), Ink, Surface.Metal)
        .Rod("valve", V(0, -0.03f, 0), V(0, 0.07f, 0), 0.022f, Palette.Steel)
        .Disc("gauge", V(0, 0.04f, 0.026f), Vector3.UnitZ, 0.016f, 0.008f, Paper, sides: 10)
        .Ball("dome", V(0, 0.1f, 0), V(0.075f, 0.04f, 0.075f), Palette.Coral, head: true, segments: 12, rings: 4)
        .Rod("body", V(0, 0.1f, 0), V(0, 0.5f, 0), 0.075f, Palette.Coral, Surface.None, head: true, sides: 12)
        .Ball("base", V(0, 0.5f, 0), V(0.075f, 0.03f, 0.075f), Palette.Coral, head: true, segments: 12, rings: 4)
        .Rod("label", V(0, 0.22f, 0), V(0, 0.34f, 0), 0.077f, Paper, Surface.None, head: true, sides: 12)
        .Pipe("hose", [V(0, 0.04f, -0.02f), V(0, 0.06f, -0.1f), V(0, 0.3f, -0.1f), V(0, 0.42f, -0.085f)], 0.012f, Ink,
            Surface.Fabric, head: true, sides: 5)
        .Rod("nozzle", V(0, 0.415f, -0.085f), V(0, 0.48f, -0.085f), 0.016f, Ink, head: true, sides: 8);

    /// <summary>
    /// The handle ends at y = 0.56, which is 0.015 inside the cup. The lip's tube reaches in to
    /// 0.075 from the axis, where the cup's side is at about 0.08, so the two join without a gap.
    /// </summary>
    public static GameObject ToiletPlunger() => Weapon("toilet_plunger")
        .Handle(top: 0.56f, radius: 0.018f, Palette.Honey)
        .Ball("cup", V(0, 0.62f, 0), V(0.1f, 0.075f, 0.1f), Palette.Coral, head: true, segments: 12)
        .Hoop("lip", V(0, 0.665f, 0), Vector3.UnitY, 0.088f, 0.013f, Palette.Coral.Shade(-0.15f), Surface.None, head: true,
            segments: 12, sides: 5);

    /// <summary>The drama club's rubber chicken, swung by its feet. The most feared weapon in the school.</summary>
    public static GameObject RubberChicken()
    {
        var chicken = Weapon("rubber_chicken")
            .Ball("body", V(0, 0.28f, 0), V(0.08f, 0.18f, 0.085f), Rubber, head: true, rings: 5)
            .Ball("neck", V(0, 0.5f, 0.01f), V(0.035f, 0.12f, 0.035f), Rubber, head: true, segments: 8, rings: 4)
            .Ball("head", V(0, 0.63f, 0.02f), V(0.055f, 0.055f, 0.055f), Rubber, head: true, segments: 8, rings: 5)
            .Ball("beak", V(0, 0.62f, 0.082f), V(0.02f, 0.015f, 0.035f), Palette.Orange, head: true, segments: 6, rings: 3)
            .Ball("wattle", V(0, 0.585f, 0.068f), V(0.012f, 0.025f, 0.01f), Palette.Coral, head: true, segments: 6, rings: 3);
        // Three balls from back to front at z = -0.02, 0.005 and 0.03; the middle one sits 0.012
        // higher, which arches the comb.
        for (var i = 0; i < 3; i++)
            chicken = chicken.Ball("comb", V(0, 0.685f + (i == 1 ? 0.012f : 0), -0.02f + i * 0.025f), V(0.012f, 0.03f, 0.016f),
                Palette.Coral, head: true, segments: 6, rings: 3);
        // Multiplying x by side mirrors the pair. The wing's turn needs the sign as well, giving
        // -10 and +10 degrees, or both wings would tilt the same way. The legs end at y = 0.13,
        // inside the body, which starts at 0.10.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            chicken = chicken
                .Rod("leg", V(side * 0.025f, -0.06f, 0), V(side * 0.02f, 0.13f, 0), 0.008f, Palette.Orange, Surface.None,
                    sides: 6)
                .Block("toes", V(0.03f, 0.01f, 0.05f), V(side * 0.025f, -0.065f, 0.015f), Palette.Orange, Surface.None, bevel: 0f)
                .Ball("wing", V(side * 0.075f, 0.28f, -0.01f), V(0.02f, 0.11f, 0.05f), Rubber.Shade(-0.1f), head: true,
                    turn: V(0, 0, side * 10), segments: 6, rings: 4)
                .Ball("eye", V(side * 0.035f, 0.65f, 0.05f), V(0.012f, 0.012f, 0.012f), Ink, head: true, segments: 6, rings: 3);
        return chicken;
    }
}
