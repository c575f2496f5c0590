namespace Zandrovix.Platform;

/// <summary>Ready-made shapes of motion that toy figures use again and again: swings, bobs and breathing.</summary>
public sealed partial class AnimationClip
{
    /// <summary>Keys a cycle of a sine this finely; the smooth curves make it indistinguishable from the real thing.</summary>
    const int KeysPerCycle = 8;

    /// <summary>
    /// Swings a joint to and fro: each axis given an amplitude in degrees follows a sine round
    /// <paramref name="around"/>, <paramref name="cycles"/> times over the clip, starting <paramref name="phase"/>
    /// of a cycle in (0.5 is the opposite limb).
    /// </summary>
    public AnimationClip Swing(string path, float x = 0, float y = 0, float z = 0, float phase = 0, int cycles = 1,
        Vector3 around = default)
    {
        if (x != 0)
            RotateX(path, Wave(cycles, phase, around.X, x));
        if (y != 0)
            RotateY(path, Wave(cycles, phase, around.Y, y));
        if (z != 0)
            RotateZ(path, Wave(cycles, phase, around.Z, z));
        return this;
    }

    /// <summary>Lifts a joint from <paramref name="at"/> by up to <paramref name="height"/> metres and back, twice a clip
    /// by default, as a walking body rises over each step.</summary>
    public AnimationClip Bob(string path, Vector3 at, float height, int cycles = 2, float phase = 0)
    {
        var keys = Wave(cycles, phase + 0.75f, 0.5f * height, 0.5f * height);
        return Move(path, keys.Select(k => (k.Time, at.X, at.Y + k.Degrees, at.Z)).ToArray());
    }

    /// <summary>Swells a joint gently, taller more than wider, once a clip by default: a chest breathing.</summary>
    public AnimationClip Breathe(string path, float amount = 0.03f, int cycles = 1)
    {
        var keys = Wave(cycles, 0.75f, 0.5f * amount, 0.5f * amount);
        return Scale(path, keys.Select(k => (k.Time, 1 + 0.5f * k.Degrees, 1 + k.Degrees, 1 + 0.5f * k.Degrees)).ToArray());
    }

    (float Time, float Degrees)[] Wave(int cycles, float phase, float centre, float amplitude)
    {
        if (cycles < 1)
            throw new ArgumentOutOfRangeException(nameof(cycles), cycles, "A wave needs at least one cycle");
        // A one-shot clip gets a key at its very end too, so it finishes where the wave does.
        var count = cycles * KeysPerCycle + (Loop ? 0 : 1);
        var keys = new (float, float)[count];
        for (var i = 0; i < count; i++)
        {
            var along = (float)i / (cycles * KeysPerCycle);
            keys[i] = (along * Length, centre + amplitude * MathF.Sin(2 * MathF.PI * (along * cycles + phase)));
        }
        return keys;
    }
}
