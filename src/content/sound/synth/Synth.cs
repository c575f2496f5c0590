namespace Zandrovix.Content.Sound;

/// <summary>The voices that sounds are built from, each added into a mono buffer at a sample offset.</summary>
public static class Synth
{
    public const int Rate = AudioClip.DefaultRate;

    /// <summary>Every struck voice rises over this long, so that no sound starts on a step.</summary>
    const double SoftAttack = 0.0015;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>One ringing partial of a struck object: pitch, level and the time it takes to fall by 60 dB.</summary>
    public readonly record struct Mode(double Hz, double Level, double Decay);

    /// <summary>A struck object as a sum of decaying sines; the sines start at zero, so the strike is clean.</summary>
    public static void Modes(Span<float> into, double at, float gain, ReadOnlySpan<Mode> modes)
    {
        var start = Samples(at);
        foreach (var mode in modes)
        {
            if (mode.Hz >= Rate * 0.45)
                continue;
            var length = Math.Min(into.Length - start, Samples(mode.Decay));
            var w = (float)(Math.Tau * mode.Hz / Rate);
            var fall = (float)Math.Exp(-6.907755 / (mode.Decay * Rate));
            var level = (float)(gain * mode.Level);
            // A rotating phasor keeps this cheap: no sine or exponent per sample.
            float re = 1, im = 0, cos = MathF.Cos(w), sin = MathF.Sin(w);
            for (var i = 0; i < length; i++)
            {
                into[start + i] += level * im * Envelope.Ramp(i / (double)Rate, SoftAttack);
                var nextRe = re * cos - im * sin;
                im = (re * sin + im * cos) * fall;
                re = nextRe * fall;
            }
        }
    }

    /// <summary>A sine whose pitch glides exponentially from one pitch to another: kicks, thuds and boings.</summary>
    public static void Sweep(Span<float> into, double at, float gain, double fromHz, double toHz, double glide, double decay,
        double attack = SoftAttack)
    {
        var start = Samples(at);
        var length = Math.Min(into.Length - start, Samples(decay + attack));
        var osc = new Oscillator();
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Rate;
            var hz = toHz + (fromHz - toHz) * Math.Exp(-t / glide);
            into[start + i] += gain * osc.Sine(hz) * Envelope.Hit(t, attack, decay);
        }
    }

    /// <summary>A burst of filtered noise, its band moving from one centre to another as it fades.</summary>
    public static void NoiseBurst(Span<float> into, double at, float gain, double decay, double fromHz, double toHz, double q,
        ref Noise noise, double attack = SoftAttack)
    {
        var start = Samples(at);
        var length = Math.Min(into.Length - start, Samples(decay + attack));
        var band = Biquad.BandPass(fromHz, q);
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)Rate;
            if ((i & 15) == 0)
                band.SetBandPass(toHz + (fromHz - toHz) * Math.Exp(-3 * t / decay), q);
            into[start + i] += gain * band.Process(noise.White()) * Envelope.Hit(t, attack, decay);
        }
    }

    /// <summary>A frequency-modulated bell: the modulator's depth falls faster than the tone, so the strike is bright.</summary>
    public static void Bell(Span<float> into, double at, float gain, double hz, double decay, double ratio = 3.5,
        double index = 2.5)
    {
        var start = Samples(at);
        var length = Math.Min(into.Length - start, Samples(decay));
        var carrier = new Oscillator();
        var modulator = new Oscillator();
        const double Attack = 0.002;
        var attack = Samples(Attack);
        // Both decays run as a product per sample rather than an exponent per sample.
        var toneFall = Math.Exp(-6.907755 / (decay * Rate));
        var depthFall = Math.Exp(-6.907755 / (decay * 0.35 * Rate));
        double tone = 1, depth = index;
        for (var i = 0; i < length; i++)
        {
            var m = modulator.Sine(hz * ratio) * depth;
            var level = i < attack ? i / (double)attack : tone;
            into[start + i] += gain * carrier.Sine(hz * (1 + m * 0.5)) * (float)level;
            depth *= depthFall;
            if (i >= attack)
                tone *= toneFall;
        }
    }

    /// <summary>A plucked string: a burst of noise circulating in a delay line that softens it a little every pass.</summary>
    public static void Pluck(Span<float> into, double at, float gain, double hz, double decay, float brightness,
        ref Noise noise)
    {
        var start = Samples(at);
        var length = Math.Min(into.Length - start, Samples(decay));
        var period = Rate / hz;
        var size = (int)period + 2;
        Span<float> line = size <= 4096 ? stackalloc float[size] : new float[size];
        var soften = new OnePole(1000 + 9000 * brightness);
        for (var i = 0; i < size; i++)
            line[i] = soften.LowPass(noise.White());
        // Loss per pass chosen so the string is 60 dB down after the decay time.
        var loss = (float)Math.Exp(-6.907755 * period / (decay * Rate));
        var fraction = (float)(period - Math.Floor(period));
        var whole = (int)period;
        var write = 0;
        var previous = 0f;
        for (var i = 0; i < length; i++)
        {
            var a = line[(write - whole + size * 2) % size];
            var b = line[(write - whole - 1 + size * 2) % size];
            var delayed = a + (b - a) * fraction;
            var value = (delayed + previous) * 0.5f * loss;
            previous = delayed;
            line[write] = value;
            write = (write + 1) % size;
            into[start + i] += gain * value * Envelope.Ramp(i / (double)Rate, 0.001);
        }
    }

    /// <summary>Adds one buffer into another at a sample offset, clipped to the end of the target.</summary>
    public static void Add(Span<float> into, int at, ReadOnlySpan<float> source, float gain = 1)
    {
        var length = Math.Min(source.Length, into.Length - at);
        for (var i = 0; i < length; i++)
            into[at + i] += source[i] * gain;
    }
}
