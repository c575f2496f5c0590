namespace Zandrovix.Content.Sound;

/// <summary>The band: toy keyboards, bells, plucked strings, soft pads, basses and a small drum kit.</summary>
public static class Instruments
{
    static float Loud(float velocity) => velocity * MathF.Sqrt(velocity);

    /// <summary>A toy keyboard lead: a narrow pulse with an octave of triangle under it and a late, gentle vibrato.</summary>
    public static readonly Instrument ToyLead = new(0.12, (into, hz, held, velocity, ref noise) =>
    {
        var pulse = new Oscillator();
        var body = new Oscillator();
        var vibrato = new Oscillator();
        var soften = Biquad.LowPass(3600, 0.8);
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            var wobble = 1 + 0.004 * vibrato.Sine(5.5) * Envelope.Ramp(t - 0.15, 0.2);
            var tone = 0.55f * pulse.Square(hz * wobble, 0.3) + 0.45f * body.Triangle(hz * wobble * 0.5);
            into[i] = soften.Process(tone) * Envelope.Adsr(t, held, 0.006, 0.15, 0.65f, 0.1) * Loud(velocity);
        }
    });

    /// <summary>A glockenspiel: bright, quick to speak, ringing for about a second.</summary>
    public static readonly Instrument Glockenspiel = new(1.0, (into, hz, held, velocity, ref noise) =>
        Synth.Bell(into, 0, Loud(velocity), hz, 1.0, ratio: 3.5, index: 1.1));

    /// <summary>A soft celesta for the title: rounder than the glockenspiel and longer.</summary>
    public static readonly Instrument Celesta = new(1.8, (into, hz, held, velocity, ref noise) =>
    {
        Synth.Bell(into, 0, 0.75f * Loud(velocity), hz, 1.8, ratio: 2, index: 0.9);
        Synth.Modes(into, 0, 0.3f * Loud(velocity), [new(hz * 4, 0.5, 0.5)]);
    });

    /// <summary>A bell-like electric piano for off-beat chords.</summary>
    public static readonly Instrument ElectricPiano = new(0.3, (into, hz, held, velocity, ref noise) =>
    {
        var carrier = new Oscillator();
        var modulator = new Oscillator();
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            var m = modulator.Sine(hz) * 1.6 * Envelope.Decay(t, 0.25);
            var tone = carrier.Sine(hz * (1 + 0.5 * m));
            into[i] = tone * Envelope.Adsr(t, held, 0.003, 0.4, 0.35f, 0.18) * Loud(velocity);
        }
    });

    /// <summary>A harp: plucked strings that ring on under the tune.</summary>
    public static readonly Instrument Harp = new(1.4, (into, hz, held, velocity, ref noise) =>
        Synth.Pluck(into, 0, Loud(velocity), hz, 1.4, 0.45f, ref noise));

    /// <summary>A warm pad: two saws a few cents apart, softened, slow to swell and slow to fade.</summary>
    public static readonly Instrument Pad = new(0.8, (into, hz, held, velocity, ref noise) =>
    {
        var a = new Oscillator(noise.Unit());
        var b = new Oscillator(noise.Unit());
        var soften = Biquad.LowPass(1300, 0.6);
        var again = new OnePole(2500);
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            var tone = 0.5f * (a.Saw(hz * 1.0035) + b.Saw(hz * 0.9965));
            into[i] = again.LowPass(soften.Process(tone)) * Envelope.Adsr(t, held, 0.35, 0.6, 0.8f, 0.75) * Loud(velocity);
        }
    });

    /// <summary>A bouncy toy bass: a square through a filter that snaps open and shut, over a clean sine.</summary>
    public static readonly Instrument ToyBass = new(0.08, (into, hz, held, velocity, ref noise) =>
    {
        var square = new Oscillator();
        var sub = new Oscillator();
        var filter = Biquad.LowPass(1200, 1.1);
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            if ((i & 15) == 0)
                filter.SetLowPass(350 + 1600 * Envelope.Decay(t, 0.25), 1.1);
            var tone = 0.45f * filter.Process(square.Square(hz)) + 0.6f * sub.Sine(hz);
            into[i] = tone * Envelope.Adsr(t, held, 0.004, 0.15, 0.65f, 0.07) * Loud(velocity);
        }
    });

    /// <summary>A round bass for the title: sine and a little triangle, soft on the attack.</summary>
    public static readonly Instrument RoundBass = new(0.2, (into, hz, held, velocity, ref noise) =>
    {
        var sine = new Oscillator();
        var edge = new Oscillator();
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            var tone = 0.8f * sine.Sine(hz) + 0.25f * edge.Triangle(hz * 2);
            into[i] = tone * Envelope.Adsr(t, held, 0.012, 0.4, 0.75f, 0.18) * Loud(velocity);
        }
    });

    /// <summary>A driving saw bass with a plucky filter, for the faster piece.</summary>
    public static readonly Instrument SawBass = new(0.06, (into, hz, held, velocity, ref noise) =>
    {
        var saw = new Oscillator();
        var sub = new Oscillator();
        var filter = Biquad.LowPass(1500, 1.3);
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            if ((i & 15) == 0)
                filter.SetLowPass(280 + 2200 * Envelope.Decay(t, 0.14), 1.3);
            var tone = 0.5f * filter.Process(saw.Saw(hz)) + 0.5f * sub.Sine(hz);
            into[i] = tone * Envelope.Adsr(t, held, 0.003, 0.1, 0.7f, 0.05) * Loud(velocity);
        }
    });

    /// <summary>A short brassy stab of detuned saws.</summary>
    public static readonly Instrument Stab = new(0.15, (into, hz, held, velocity, ref noise) =>
    {
        var a = new Oscillator(noise.Unit());
        var b = new Oscillator(noise.Unit());
        var filter = Biquad.LowPass(3000, 0.9);
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            if ((i & 15) == 0)
                filter.SetLowPass(700 + 3500 * Envelope.Decay(t, 0.2), 0.9);
            var tone = 0.5f * (a.Saw(hz * 1.005) + b.Saw(hz * 0.995));
            into[i] = filter.Process(tone) * Envelope.Adsr(t, held, 0.004, 0.12, 0.45f, 0.12) * Loud(velocity);
        }
    });

    /// <summary>A singing saw lead with a square an octave down and a quick vibrato.</summary>
    public static readonly Instrument SawLead = new(0.12, (into, hz, held, velocity, ref noise) =>
    {
        var a = new Oscillator();
        var b = new Oscillator(0.3);
        var low = new Oscillator();
        var vibrato = new Oscillator();
        var soften = Biquad.LowPass(4200, 0.8);
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            var wobble = 1 + 0.005 * vibrato.Sine(6.2) * Envelope.Ramp(t - 0.1, 0.15);
            var tone = 0.35f * (a.Saw(hz * wobble * 1.003) + b.Saw(hz * wobble * 0.997)) + 0.3f * low.Square(hz * wobble * 0.5);
            into[i] = soften.Process(tone) * Envelope.Adsr(t, held, 0.005, 0.12, 0.7f, 0.1) * Loud(velocity);
        }
    });

    public static readonly Instrument Kick = new(0.35, (into, hz, held, velocity, ref noise) =>
    {
        Synth.Sweep(into, 0, Loud(velocity), 160, 48, 0.028, 0.3, attack: 0.0008);
        Synth.NoiseBurst(into, 0, 0.25f * Loud(velocity), 0.006, 3000, 2000, 1, ref noise, attack: 0.0003);
    });

    public static readonly Instrument Snare = new(0.2, (into, hz, held, velocity, ref noise) =>
    {
        Synth.Sweep(into, 0, 0.5f * Loud(velocity), 240, 185, 0.02, 0.09, attack: 0.0008);
        Synth.NoiseBurst(into, 0, 0.9f * Loud(velocity), 0.17, 4200, 2600, 0.6, ref noise, attack: 0.0005);
    });

    /// <summary>A hand clap: three quick slaps and a short room behind them.</summary>
    public static readonly Instrument Clap = new(0.25, (into, hz, held, velocity, ref noise) =>
    {
        for (var k = 0; k < 3; k++)
            Synth.NoiseBurst(into, k * 0.011, 0.7f * Loud(velocity), 0.012, 1400, 1100, 1.4, ref noise, attack: 0.0004);
        Synth.NoiseBurst(into, 0.033, 0.6f * Loud(velocity), 0.16, 1300, 900, 1.1, ref noise, attack: 0.0005);
    });

    public static readonly Instrument ClosedHat = new(0.05, (into, hz, held, velocity, ref noise) =>
        Synth.NoiseBurst(into, 0, 0.6f * Loud(velocity), 0.04, 9000, 8000, 0.9, ref noise, attack: 0.0004));

    public static readonly Instrument OpenHat = new(0.3, (into, hz, held, velocity, ref noise) =>
        Synth.NoiseBurst(into, 0, 0.5f * Loud(velocity), 0.28, 8500, 7500, 0.8, ref noise, attack: 0.001));

    public static readonly Instrument Shaker = new(0.09, (into, hz, held, velocity, ref noise) =>
        Synth.NoiseBurst(into, 0, 0.5f * Loud(velocity), 0.07, 6500, 6000, 1.2, ref noise, attack: 0.012));

    /// <summary>A wood block: the knock of the school's toy percussion.</summary>
    public static readonly Instrument WoodBlock = new(0.08, (into, hz, held, velocity, ref noise) =>
        Synth.Modes(into, 0, Loud(velocity), [new(hz * 14.3, 1, 0.06), new(hz * 14.3 * 2.45, 0.35, 0.03)]));

    /// <summary>A tambourine: a slap of noise and a jingle of high inharmonic discs.</summary>
    public static readonly Instrument Tambourine = new(0.25, (into, hz, held, velocity, ref noise) =>
    {
        Synth.NoiseBurst(into, 0, 0.4f * Loud(velocity), 0.12, 7000, 6000, 1, ref noise, attack: 0.001);
        Synth.Modes(into, 0.002, 0.12f * Loud(velocity), [new(5300, 1, 0.2), new(6650, 0.8, 0.18), new(7900, 0.6, 0.15)]);
    });
}
