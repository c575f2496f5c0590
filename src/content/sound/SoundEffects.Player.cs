/*
 * Each recipe here adds its layers into the silent buffer that Render passes in; Render then trims
 * and normalises the result, so these gains balance layers within one sound rather than set its
 * final loudness.
 */
namespace Zandrovix.Content.Sound;

// The player's body and the story runner's typing voices: small sounds heard very often, so they stay quiet.
public static partial class SoundEffects
{
    // A rubbery boing upwards.
    static void Jump(Span<float> into, ref Noise noise)
    {
        var osc = new Oscillator();
        var length = Math.Min(into.Length, Synth.Samples(0.22));
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Synth.Rate;
            // Pitch climbs exponentially from 260 Hz towards 676 Hz (260 × 2.6) at 0.22 s, with a
            // 3% wobble 28 times a second.
            var hz = 260 * Math.Pow(2.6, t / 0.22) * (1 + 0.03 * Math.Sin(Math.Tau * 28 * t));
            into[i] += osc.Triangle(hz) * Envelope.Ramp(t, 0.004) * Envelope.Ramp(0.22 - t, 0.06);
        }
    }

    static void Land(Span<float> into, ref Noise noise)
    {
        Synth.Sweep(into, 0, 1f, 160, 60, 0.03, 0.16);
        Synth.NoiseBurst(into, 0, 0.5f, 0.06, 700, 250, 0.7, ref noise);
    }

    static void Step(Span<float> into, ref Noise noise)
    {
        Synth.Sweep(into, 0, 0.7f, 220, 120, 0.01, 0.05);
        Synth.NoiseBurst(into, 0, 0.6f, 0.03, 1800, 900, 0.8, ref noise);
    }

    static void Talk(Span<float> into, ref Noise noise) => Blip(into, 0, 1f, 880, 920, 0.05, Wave.Square, 0.35);

    /// <summary>
    /// Blip finishes its glide at 60% of the duration, so the pitch reaches 415 Hz after 0.036 s
    /// and then holds.
    /// </summary>
    static void TalkDeep(Span<float> into, ref Noise noise) => Blip(into, 0, 1f, 440, 415, 0.06, Wave.Square, 0.45);
}
