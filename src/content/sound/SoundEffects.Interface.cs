namespace Zandrovix.Content.Sound;

// Buttons, popups and the little rewards of the menus: bright, short and friendly.
public static partial class SoundEffects
{
    enum Wave { Sine, Triangle, Square }

    /// <summary>A short tone that glides between two pitches and closes with a soft release.</summary>
    static void Blip(Span<float> into, double at, float gain, double fromHz, double toHz, double seconds, Wave wave,
        double width = 0.5)
    {
        var start = Synth.Samples(at);
        var length = Math.Min(into.Length - start, Synth.Samples(seconds));
        var osc = new Oscillator();
        var soften = new OnePole(5000);
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Synth.Rate;
            var hz = fromHz * Math.Pow(toHz / fromHz, Math.Min(1, t / (seconds * 0.6)));
            var tone = wave switch
            {
                Wave.Sine => osc.Sine(hz),
                Wave.Triangle => osc.Triangle(hz),
                _ => soften.LowPass(osc.Square(hz, width)),
            };
            var shape = Envelope.Ramp(t, 0.003) * Envelope.Decay(t, seconds * 1.2) * Envelope.Ramp(seconds - t, 0.01);
            into[start + i] += gain * tone * shape;
        }
    }

    // A rising two-note "pip-pop": yes.
    static void Ok(Span<float> into, ref Noise noise)
    {
        Blip(into, 0, 0.8f, 1046, 1120, 0.07, Wave.Triangle);
        Synth.Bell(into, 0, 0.25f, 1046, 0.12, ratio: 2, index: 1);
        Blip(into, 0.065, 1f, 1568, 1640, 0.2, Wave.Triangle);
        Synth.Bell(into, 0.065, 0.3f, 1568, 0.28, ratio: 2, index: 1);
    }

    // The same pair falling and softer: back out.
    static void Close(Span<float> into, ref Noise noise)
    {
        Blip(into, 0, 0.8f, 988, 940, 0.07, Wave.Triangle);
        Blip(into, 0.06, 0.9f, 740, 660, 0.18, Wave.Triangle);
        Synth.Bell(into, 0.06, 0.15f, 660, 0.2, ratio: 2, index: 0.6);
    }

    static void ClickOk(Span<float> into, ref Noise noise) => Blip(into, 0, 1f, 1320, 1560, 0.08, Wave.Sine);

    static void ClickCancel(Span<float> into, ref Noise noise)
    {
        Blip(into, 0, 0.7f, 660, 620, 0.08, Wave.Square, 0.3);
        Blip(into, 0.08, 0.7f, 440, 392, 0.14, Wave.Square, 0.3);
    }

    // "Done": a falling bell arpeggio that settles on the keynote.
    static void ClickEnd(Span<float> into, ref Noise noise)
    {
        double[] notes = [84, 79, 76, 72];
        for (var k = 0; k < notes.Length; k++)
            Synth.Bell(into, k * 0.07, 0.6f + k * 0.1f, Synth.Hz(notes[k]), k == 3 ? 0.55 : 0.25, ratio: 2, index: 1.2);
    }

    // "Right!": two clear bell strikes a major third apart.
    static void ClickAnswer(Span<float> into, ref Noise noise)
    {
        Synth.Bell(into, 0, 0.8f, Synth.Hz(84), 0.5, ratio: 3.01, index: 1.6);
        Synth.Bell(into, 0.16, 1f, Synth.Hz(88), 0.8, ratio: 3.01, index: 1.6);
        Synth.Modes(into, 0.16, 0.15f, [new(Synth.Hz(100), 1, 0.3)]);
    }

    // Two wooden-sandal clacks, kara-kon: the second lower and fuller.
    static void Clack(Span<float> into, ref Noise noise)
    {
        Synth.Modes(into, 0, 0.7f, [new(1180, 1, 0.05), new(2650, 0.6, 0.03), new(3900, 0.3, 0.02), new(420, 0.5, 0.06)]);
        Synth.NoiseBurst(into, 0, 0.4f, 0.012, 4000, 2500, 1.2, ref noise);
        Synth.Modes(into, 0.09, 1f, [new(880, 1, 0.08), new(2010, 0.5, 0.04), new(3200, 0.25, 0.025), new(300, 0.6, 0.09)]);
        Synth.NoiseBurst(into, 0.09, 0.5f, 0.015, 3200, 2000, 1.2, ref noise);
    }

    // A sparkle: a quick rising glockenspiel run over a shimmer of high noise, in a small bright room.
    static void Shine(Span<float> into, ref Noise noise)
    {
        double[] notes = [84, 88, 91, 96, 100, 103];
        for (var k = 0; k < notes.Length; k++)
            Synth.Bell(into, k * 0.045, 0.45f, Synth.Hz(notes[k]), 0.9 - k * 0.08, ratio: 3.5, index: 1.4);
        var band = Biquad.BandPass(8500, 1.5);
        var shimmer = new Oscillator();
        var length = Math.Min(into.Length, Synth.Samples(1.2));
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Synth.Rate;
            var tremble = 0.6f + 0.4f * shimmer.Sine(23);
            into[i] += 0.25f * band.Process(noise.White()) * tremble * Envelope.Hit(t, 0.12, 1.0);
        }
        new Reverb(0.6f, 0.3f).ProcessMono(into, 0.5f);
    }

    // The school bell: eight struck chime tones in a hall, the last left to ring out.
    static void SchoolChime(Span<float> into, ref Noise noise)
    {
        (double Midi, double Beat)[] tune = [(72, 0), (76, 1), (79, 2), (84, 3), (81, 4.5), (77, 5.5), (79, 6.5), (72, 7.5)];
        const double BeatSeconds = 0.55;
        foreach (var (midi, beat) in tune)
        {
            var hz = Synth.Hz(midi);
            var ring = beat >= 7 ? 2.6 : 1.6;
            Synth.Bell(into, beat * BeatSeconds, 0.6f, hz, ring, ratio: 2.005, index: 1.8);
            // A struck chime tube also carries a low hum and a high inharmonic shimmer.
            Synth.Modes(into, beat * BeatSeconds, 0.25f, [new(hz * 0.5, 0.6, ring), new(hz * 2.76, 0.3, ring * 0.3)]);
        }
        new Reverb(0.85f, 0.35f).ProcessMono(into, 0.8f);
    }

    // Sitting down on a school chair: a wooden creak as it takes the weight, then a soft bump.
    static void ChairSit(Span<float> into, ref Noise noise)
    {
        var creak = Synth.Samples(0.28);
        var osc = new Oscillator();
        var body = Biquad.BandPass(1100, 3);
        var jitter = 0f;
        for (var i = 0; i < creak && i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            // Stick-slip friction: a buzzing pulse whose rate wanders and slides up as the joint bends.
            jitter += (noise.White() - jitter) * 0.002f;
            var hz = 95 + 160 * t / 0.28 + 40 * jitter;
            var pulse = osc.Saw(hz);
            into[i] += 0.9f * body.Process(pulse) * Envelope.Ramp(t, 0.03) * Envelope.Ramp(0.28 - t, 0.06);
        }
        Synth.Sweep(into, 0.24, 1f, 180, 90, 0.03, 0.14);
        Synth.Modes(into, 0.24, 0.35f, [new(310, 1, 0.1), new(720, 0.5, 0.06)]);
        Synth.NoiseBurst(into, 0.24, 0.3f, 0.05, 900, 400, 0.8, ref noise);
    }
}
