namespace Zandrovix.Content.Sound;

// Hits and breaks. Each material has its own voice: wood knocks hollow, glass tinkles, metal clangs and rings,
// stone thuds with grit, plastic pocks and bounces, paper crinkles and rips, cloth whumps and tears.
public static partial class SoundEffects
{
    /// <summary>Partials of a struck bar or plate: far from whole-number ratios, which is what makes metal sound metal.</summary>
    static readonly double[] MetalRatios = [1, 2.76, 5.40, 8.93, 1.51, 3.93];

    static void NormalHit(Span<float> into, ref Noise noise)
    {
        Synth.Sweep(into, 0, 1f, 320, 95, 0.025, 0.13, attack: 0.0008);
        Synth.NoiseBurst(into, 0, 0.5f, 0.018, 3000, 1200, 0.9, ref noise, attack: 0.0005);
        Synth.Modes(into, 0, 0.2f, [new(540, 1, 0.07), new(1210, 0.5, 0.04)]);
    }

    static void StoneHit(Span<float> into, ref Noise noise)
    {
        Synth.Sweep(into, 0, 1f, 150, 60, 0.02, 0.12, attack: 0.0008);
        Synth.NoiseBurst(into, 0, 0.7f, 0.05, 900, 300, 0.7, ref noise, attack: 0.0005);
        Scatter(into, ref noise, 14, 0.01, 0.12, Grit);
    }

    static void GlassHit(Span<float> into, ref Noise noise)
    {
        Synth.NoiseBurst(into, 0, 0.3f, 0.008, 7000, 6000, 1.5, ref noise, attack: 0.0003);
        Synth.Modes(into, 0, 0.8f, [new(3150, 1, 0.32), new(5120, 0.6, 0.2), new(7930, 0.35, 0.1), new(2270, 0.2, 0.25)]);
    }

    static void MetalHit(Span<float> into, ref Noise noise)
    {
        Clang(into, 0, 1f, 560, 0.8, ref noise);
    }

    // A cartoon crash for anything without a material: a pop, a crunch and a rattle of bits.
    static void NormalBreak(Span<float> into, ref Noise noise)
    {
        Synth.Sweep(into, 0, 0.9f, 420, 110, 0.03, 0.15, attack: 0.0008);
        Synth.NoiseBurst(into, 0, 0.8f, 0.18, 2600, 700, 0.8, ref noise, attack: 0.0005);
        Scatter(into, ref noise, 18, 0.02, 0.45, Chip);
    }

    // Wood: a hollow knock with a boxy body, then splinters cracking off.
    static void Wood(Span<float> into, ref Noise noise)
    {
        Synth.Modes(into, 0, 1f, [new(205, 1, 0.16), new(415, 0.7, 0.12), new(770, 0.55, 0.09), new(1240, 0.3, 0.06)]);
        Synth.Sweep(into, 0, 0.5f, 160, 90, 0.02, 0.12);
        Synth.NoiseBurst(into, 0, 0.5f, 0.03, 1800, 900, 1, ref noise, attack: 0.0005);
        Scatter(into, ref noise, 12, 0.03, 0.45, Splinter);
    }

    // Glass: a bright crash, then a rain of little high, glassy shards.
    static void Glass(Span<float> into, ref Noise noise)
    {
        Synth.NoiseBurst(into, 0, 0.6f, 0.15, 7500, 4500, 0.9, ref noise, attack: 0.0005);
        Synth.Modes(into, 0, 0.5f, [new(2890, 1, 0.4), new(4710, 0.7, 0.3), new(7230, 0.4, 0.2)]);
        Scatter(into, ref noise, 36, 0.01, 0.9, Shard);
    }

    // Metal: a big clang whose inharmonic partials beat and ring long, then two smaller pieces clattering down.
    static void Metal(Span<float> into, ref Noise noise)
    {
        Clang(into, 0, 1f, 330, 2.8, ref noise);
        Clang(into, 0.21, 0.45f, 610, 0.8, ref noise);
        Clang(into, 0.39, 0.3f, 820, 0.6, ref noise);
    }

    // Stone: a dull, low thud and a gritty crumble of rubble settling.
    static void Stone(Span<float> into, ref Noise noise)
    {
        Synth.Sweep(into, 0, 1f, 120, 48, 0.03, 0.3);
        Synth.NoiseBurst(into, 0, 0.9f, 0.25, 700, 180, 0.6, ref noise, attack: 0.0008);
        Scatter(into, ref noise, 70, 0.03, 0.6, Grit);
    }

    // Plastic: a light, hollow pock, then the pieces bouncing away like a toy, faster and softer each time.
    static void Plastic(Span<float> into, ref Noise noise)
    {
        var at = 0.0;
        var gap = 0.16;
        var level = 1f;
        for (var bounce = 0; bounce < 6; bounce++)
        {
            var tune = 1 + 0.04 * noise.White();
            Synth.Modes(into, at, level, [new(930 * tune, 1, 0.05), new(1710 * tune, 0.7, 0.035), new(2780 * tune, 0.35, 0.02)]);
            Synth.NoiseBurst(into, at, 0.3f * level, 0.008, 3000, 2000, 1.2, ref noise, attack: 0.0004);
            at += gap;
            gap *= 0.68;
            level *= 0.62f;
        }
    }

    // Paper: a crinkle of tiny crackles over a quick rip.
    static void Paper(Span<float> into, ref Noise noise)
    {
        Tear(into, 0.02, 0.25, 1400, 4200, 55, 0.8f, ref noise);
        Scatter(into, ref noise, 60, 0, 0.45, Crinkle);
    }

    // Cloth: a soft, muffled whump and a low tear.
    static void Cloth(Span<float> into, ref Noise noise)
    {
        var length = Math.Min(into.Length, Synth.Samples(0.35));
        var soft = Biquad.LowPass(700, 0.6);
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Synth.Rate;
            into[i] += 0.9f * soft.Process(noise.White()) * Envelope.Hit(t, 0.025, 0.3);
        }
        Synth.Sweep(into, 0, 0.35f, 110, 70, 0.03, 0.12, attack: 0.01);
        Tear(into, 0.08, 0.3, 600, 1300, 38, 0.5f, ref noise);
    }

    // A cartoon blast: a deep falling boom, a roar of noise closing down, crackling embers, and the room answering.
    static void Bomb(Span<float> into, ref Noise noise)
    {
        Synth.Sweep(into, 0, 1f, 110, 32, 0.12, 1.1, attack: 0.002);
        var length = Math.Min(into.Length, Synth.Samples(1.4));
        var roar = Biquad.LowPass(5000, 0.8);
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Synth.Rate;
            if ((i & 15) == 0)
                roar.SetLowPass(180 + 4800 * Math.Exp(-t / 0.18), 0.8);
            into[i] += 0.9f * roar.Process(noise.White()) * Envelope.Hit(t, 0.003, 1.2);
        }
        Scatter(into, ref noise, 40, 0.1, 1.2, Ember);
        new Reverb(0.7f, 0.5f).ProcessMono(into, 0.6f);
    }

    static void Clang(Span<float> into, double at, float gain, double hz, double ring, ref Noise noise)
    {
        Span<Synth.Mode> modes = stackalloc Synth.Mode[MetalRatios.Length + 2];
        for (var k = 0; k < MetalRatios.Length; k++)
            modes[k] = new(hz * MetalRatios[k], 1f / (1 + 0.5f * k), ring / (1 + 0.35 * k));
        // Two near twins of the lowest partials beat against them: the shimmer of a ringing plate.
        modes[^2] = new(hz * 1.004, 0.6f, ring);
        modes[^1] = new(hz * 2.76 * 1.006, 0.4f, ring * 0.7);
        Synth.Modes(into, at, gain, modes);
        Synth.NoiseBurst(into, at, 0.4f * gain, 0.01, 5000, 3500, 1.2, ref noise, attack: 0.0003);
    }

    // One crack of a splinter: a tiny woody knock with a dry click.
    static void Splinter(Span<float> into, double at, float level, ref Noise noise)
    {
        var hz = noise.Range(500, 1400);
        Synth.Modes(into, at, 0.35f * level, [new(hz, 1, 0.04), new(hz * 2.3, 0.4, 0.02)]);
        Synth.NoiseBurst(into, at, 0.3f * level, 0.006, noise.Range(1500, 3500), 1500, 1.5, ref noise, attack: 0.0003);
    }

    // One glass shard: a high, clean, short ring of three partials.
    static void Shard(Span<float> into, double at, float level, ref Noise noise)
    {
        var hz = noise.Range(2600, 6400);
        var ring = noise.Range(0.08f, 0.3f);
        Synth.Modes(into, at, 0.3f * level, [new(hz, 1, ring), new(hz * 2.32, 0.5, ring * 0.6), new(hz * 1.47, 0.3, ring * 0.8)]);
    }

    // One grain of rubble: a low, rough tick.
    static void Grit(Span<float> into, double at, float level, ref Noise noise)
    {
        var hz = noise.Range(250, 1100);
        Synth.NoiseBurst(into, at, 0.5f * level, noise.Range(0.004f, 0.015f), hz, hz * 0.7, 1.2, ref noise, attack: 0.0004);
    }

    // One chip of a generic break: mid crunch with a hint of pitch.
    static void Chip(Span<float> into, double at, float level, ref Noise noise)
    {
        var hz = noise.Range(700, 2600);
        Synth.NoiseBurst(into, at, 0.4f * level, noise.Range(0.006f, 0.02f), hz, hz * 0.8, 2, ref noise, attack: 0.0003);
        Synth.Modes(into, at, 0.12f * level, [new(hz * 0.6, 1, 0.03)]);
    }

    // One crackle of paper: a tiny, very bright tick.
    static void Crinkle(Span<float> into, double at, float level, ref Noise noise)
    {
        var hz = noise.Range(2500, 7000);
        Synth.NoiseBurst(into, at, 0.45f * level, noise.Range(0.002f, 0.008f), hz, hz, 2.5, ref noise, attack: 0.0002);
    }

    // One ember of a blast: a short low pop.
    static void Ember(Span<float> into, double at, float level, ref Noise noise)
    {
        var hz = noise.Range(300, 1500);
        Synth.NoiseBurst(into, at, 0.25f * level, noise.Range(0.005f, 0.02f), hz, hz * 0.6, 1.5, ref noise, attack: 0.0004);
    }

    /// <summary>A rip: noise in a band that climbs, chopped by a fast flutter as the fibres part one by one.</summary>
    static void Tear(Span<float> into, double at, double seconds, double fromHz, double toHz, double flutterHz, float gain,
        ref Noise noise)
    {
        var start = Synth.Samples(at);
        var length = Math.Min(into.Length - start, Synth.Samples(seconds));
        var band = Biquad.BandPass(fromHz, 1.2);
        var flutter = new Oscillator();
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Synth.Rate;
            if ((i & 15) == 0)
                band.SetBandPass(fromHz * Math.Pow(toHz / fromHz, t / seconds), 1.2);
            var chop = 0.5f + 0.5f * flutter.Sine(flutterHz * (1 + 0.3 * noise.White()));
            var shape = Envelope.Ramp(t, 0.01) * Envelope.Ramp(seconds - t, 0.05);
            into[start + i] += gain * band.Process(noise.White()) * chop * chop * shape;
        }
    }
}
