/*
 * Builds each head mesh in code from Shaper solids, in the head joint's space with +z as the
 * front. Build lays down the skin block, ears and nose shared by all moods, then a switch adds
 * features through small helpers placed from the constants below. The chosen Detail lives in the
 * Shaper, so the same calls yield both levels: far heads lose every rod and tiny ball by
 * themselves. Nothing is cached here; each call makes a new mesh.
 */
namespace Zandrovix.Content;

/// <summary>
/// The six faces, in the order the costume table's head rows index them. A face is the whole head: the rounded
/// skin block with ears, and on its front the eyes, brows, mouth and cheeks that give it its mood.
/// </summary>
public static class Faces
{
    /// <summary>
    /// The order is a contract: the position here must match the case number in Build, and figure
    /// looks store that number.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["happy", "sleepy", "determined", "surprised", "grumpy", "cheeky"];

    static readonly Vector3 Half = Skeleton.HeadHalf;
    /// <summary>
    /// Eye, mouth and brow heights are offsets from this middle, so they follow the head if it
    /// moves. Z is a plain number just behind the block's front at 0.20, which half sinks features
    /// into the skin; changing the head's depth means changing Z too.
    /// </summary>
    const float C = Skeleton.HeadCenter;

    /// <summary>The front of the face, where features sit.</summary>
    const float Z = 0.196f;

    const float EyeX = 0.075f;
    const float EyeY = C - 0.005f;
    const float MouthY = C - 0.085f;
    const float BrowY = C + 0.065f;

    /// <summary>The head of face <paramref name="index"/>, in the head joint's space.</summary>
    public static Mesh? Build(int index, Detail detail)
    {
        // One shaper collects everything into a single mesh, with colour painted per part.
        var s = new Shaper(detail);
        s.Block(new(0, C, 0), Half * 2, FigureColors.Skin, 0.09f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            s.Ball(new(side * Half.X, C - 0.02f, 0.0f), new(0.035f, 0.05f, 0.04f), FigureColors.SkinShade);
        s.Ball(new(0, C - 0.035f, Z + 0.005f), new(0.022f, 0.018f, 0.016f), FigureColors.SkinShade);
        // An index without a case would get a bare head here and then throw at the Names lookup
        // below.
        switch (index)
        {
            case 0:
                Eyes(s, 0.026f, 0.036f);
                Brows(s, tilt: 8f, lift: 0);
                Smile(s, width: 0.05f, depth: 0.025f);
                Cheeks(s);
                break;
            case 1:
                // Closed eyes are rods sagging 12 mm in the middle, so a far sleepy face shows
                // brows but no eyes.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    s.Rod(FigureColors.Eye, 0.008f, new(side * (EyeX + 0.03f), EyeY, Z),
                        new(side * EyeX, EyeY - 0.012f, Z + 0.004f), new(side * (EyeX - 0.03f), EyeY - 0.004f, Z));
                Brows(s, tilt: -6f, lift: -0.01f);
                s.Ball(new(0.01f, MouthY, Z), new(0.016f, 0.014f, 0.01f), FigureColors.Lip);
                Cheeks(s);
                break;
            case 2:
                Eyes(s, 0.024f, 0.028f);
                Brows(s, tilt: -18f, lift: -0.005f, thick: 0.016f);
                s.Block(new(0, MouthY, Z), new(0.08f, 0.014f, 0.012f), FigureColors.Lip, 0.005f);
                break;
            case 3:
                Eyes(s, 0.032f, 0.045f);
                Brows(s, tilt: 14f, lift: 0.025f);
                s.Ball(new(0, MouthY - 0.01f, Z), new(0.026f, 0.034f, 0.012f), FigureColors.Lip.Shade(-0.3f));
                Cheeks(s);
                break;
            case 4:
                Eyes(s, 0.026f, 0.03f);
                // Skin-coloured lids cover each eye from 7 mm above its middle and stand out to Z
                // + 0.016, beyond the eyeball's front at Z + 0.010.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    s.Block(new(side * EyeX, EyeY + 0.022f, Z + 0.008f), new(0.07f, 0.03f, 0.016f), FigureColors.Skin, 0.006f);
                Brows(s, tilt: -24f, lift: 0.0f, thick: 0.015f);
                s.Rod(FigureColors.Lip, 0.01f, new(-0.045f, MouthY - 0.02f, Z), new(0, MouthY + 0.002f, Z + 0.004f),
                    new(0.045f, MouthY - 0.02f, Z));
                break;
            case 5:
                // The wink arches upward on the -x side; being a rod, it vanishes on the far mesh,
                // leaving one eye.
                s.Rod(FigureColors.Eye, 0.009f, new(-EyeX - 0.028f, EyeY - 0.01f, Z), new(-EyeX, EyeY + 0.012f, Z + 0.004f),
                    new(-EyeX + 0.028f, EyeY - 0.01f, Z));
                Eye(s, EyeX, 0.026f, 0.036f);
                Brows(s, tilt: 10f, lift: 0.01f);
                Smile(s, width: 0.055f, depth: 0.03f);
                s.Ball(new(0.025f, MouthY - 0.035f, Z - 0.002f), new(0.022f, 0.02f, 0.014f), FigureColors.Tongue);
                Cheeks(s);
                break;
        }
        return s.Build($"face_{Names[index]}_{detail.ToString().ToLowerInvariant()}");
    }

    static void Eyes(Shaper s, float width, float height)
    {
        Eye(s, -EyeX, width, height);
        Eye(s, EyeX, width, height);
    }

    static void Eye(Shaper s, float x, float width, float height)
    {
        // The glint shifts toward +x on both eyes rather than mirroring, as if lit from one side.
        // At 18 mm across it falls under the far limit of 35 mm and is dropped there.
        s.Ball(new(x, EyeY, Z - 0.004f), new(width, height, 0.014f), FigureColors.Eye);
        s.Ball(new(x + width * 0.3f, EyeY + height * 0.35f, Z + 0.008f), new(0.009f, 0.009f, 0.005f), FigureColors.White);
    }

    /// <summary>Brows tilted by <paramref name="tilt"/> degrees: positive lifts the inner ends (open), negative frowns.</summary>
    static void Brows(Shaper s, float tilt, float lift, float thick = 0.011f)
    {
        // Negating the tilt by side mirrors the pair.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            s.Block(new(side * EyeX, BrowY + lift, Z + 0.002f), new(0.06f, thick, 0.012f), FigureColors.Eye, 0.004f,
                Rotation3.Euler(0, 0, -side * tilt));
    }

    /// <summary>
    /// Corners rise 0.4 and the middle drops 0.6 of depth, so depth is the full height: 0.025 gives
    /// +10 mm and -15 mm around MouthY.
    /// </summary>
    static void Smile(Shaper s, float width, float depth) =>
        s.Rod(FigureColors.Lip, 0.01f, new(-width, MouthY + depth * 0.4f, Z - 0.002f),
            new(-width * 0.5f, MouthY - depth * 0.4f, Z + 0.002f), new(0, MouthY - depth * 0.6f, Z + 0.004f),
            new(width * 0.5f, MouthY - depth * 0.4f, Z + 0.002f), new(width, MouthY + depth * 0.4f, Z - 0.002f));

    static void Cheeks(Shaper s)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            s.Ball(new(side * 0.125f, C - 0.06f, Z - 0.012f), new(0.032f, 0.02f, 0.014f), FigureColors.Cheek);
    }
}
