namespace Zandrovix.Platform;

/// <summary>The shape of a repeating wave.</summary>
public enum Wave { Sine, Square, Saw, Triangle }

/// <summary>
/// A mono sound being built: samples at <see cref="AudioClip.DefaultRate"/>, shaped step by step (envelope, filters,
/// mixing) and finally turned into a clip. Each step changes this signal and returns it, so recipes read in order.
/// </summary>
public sealed class Signal
{
    public const int Rate = AudioClip.DefaultRate;

    public Signal(float[] samples) => Samples = samples;

    public Signal(float seconds) => Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];

    public float[] Samples { get; private set; }
    public float Seconds => (float)Samples.Length / Rate;

    /// <summary>Attack, decay to the sustain level, hold, release: times in seconds, fitted inside the signal's length.</summary>
    public Signal Envelope(float attack, float decay, float sustain = 0f, float release = 0f)
    {
        var n = Samples.Length;
        var a = (int)(attack * Rate);
        var d = (int)(decay * Rate);
        var r = (int)(release * Rate);
        var releaseStart = Math.Max(0, n - r);
        for (var i = 0; i < n; i++)
        {
            float level;
            if (i < a)
                level = (float)i / a;
            else if (i < a + d)
                level = 1f - (1f - sustain) * (i - a) / d;
            else
                level = sustain;
            if (i >= releaseStart && r > 0)
                level *= (float)(n - i) / r;
            Samples[i] *= level;
        }
        return this;
    }

    /// <summary>A quick rise and an exponential fall, the shape of a knock or a click.</summary>
    public Signal Pluck(float attack, float halfLife)
    {
        var a = Math.Max(1, (int)(attack * Rate));
        var fall = MathF.Log(2f) / (halfLife * Rate);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= i < a ? (float)i / a : MathF.Exp(-fall * (i - a));
        return FadeEdges();
    }

    /// <summary>One-pole low pass: keeps what lies below <paramref name="cutoffHz"/>, softens what lies above.</summary>
    public Signal LowPass(float cutoffHz)
    {
        var k = OnePole(cutoffHz);
        var state = 0f;
        for (var i = 0; i < Samples.Length; i++)
        {
            state += k * (Samples[i] - state);
            Samples[i] = state;
        }
        return this;
    }

    /// <summary>One-pole high pass: what the low pass would have kept is taken away.</summary>
    public Signal HighPass(float cutoffHz)
    {
        var k = OnePole(cutoffHz);
        var state = 0f;
        for (var i = 0; i < Samples.Length; i++)
        {
            state += k * (Samples[i] - state);
            Samples[i] -= state;
        }
        return this;
    }

    public Signal Gain(float factor)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= factor;
        return this;
    }

    /// <summary>Adds <paramref name="other"/> on top, <paramref name="at"/> seconds in; the signal grows to fit.</summary>
    public Signal Mix(Signal other, float at = 0f)
    {
        var offset = (int)(at * Rate);
        var length = Math.Max(Samples.Length, offset + other.Samples.Length);
        if (length > Samples.Length)
        {
            var grown = Samples;
            Array.Resize(ref grown, length);
            Samples = grown;
        }
        for (var i = 0; i < other.Samples.Length; i++)
            Samples[offset + i] += other.Samples[i];
        return this;
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/>.</summary>
    public Signal Normalize(float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var sample in Samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest > 0f ? Gain(peak / loudest) : this;
    }

    /// <summary>A few milliseconds of fade at both ends, so the sound cannot start or stop with a jump.</summary>
    public Signal FadeEdges(float seconds = 0.002f)
    {
        var n = Math.Min(Samples.Length / 2, (int)(seconds * Rate));
        for (var i = 0; i < n; i++)
        {
            var level = (float)i / n;
            Samples[i] *= level;
            Samples[^(i + 1)] *= level;
        }
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Samples, Rate);

    static float OnePole(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, Rate / 2f) / Rate);
}
