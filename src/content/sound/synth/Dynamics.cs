namespace Zandrovix.Content.Sound;

/// <summary>Level control: measurement in dBFS, a soft clipper, a look-ahead limiter and the final ceiling.</summary>
public static class Dynamics
{
    /// <summary>No clip reaches above this: one decibel under full scale.</summary>
    public const float CeilingDb = -1f;

    /// <summary>A little under the ceiling, so that rounding to 16 bits cannot step over it.</summary>
    const float CeilingMarginDb = 0.05f;

    /// <summary>The window of the short-term loudness measure.</summary>
    public const double LoudnessWindowSeconds = 0.05;

    const int NormalisePasses = 3;
    const float ClipHeadroomDb = 3;
    const float SoftClipKnee = 0.7f;
    const double LookAheadSeconds = 0.004;
    const double ReleaseSeconds = 0.08;

    public static float ToGain(float db) => MathF.Pow(10, db / 20);

    public static float ToDb(float gain) => 20 * MathF.Log10(Math.Max(gain, 1e-9f));

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The loudest RMS over any short window, in dBFS: how loud a short sound feels at its strongest.</summary>
    public static float ShortTermLoudnessDb(ReadOnlySpan<float> samples)
    {
        var window = Synth.Samples(LoudnessWindowSeconds);
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window)
                sum -= samples[i - window] * (double)samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return ToDb((float)Math.Sqrt(Math.Max(loudest, 0) / Math.Min(window, Math.Max(1, samples.Length))));
    }

    /// <summary>Linear up to the knee, then bends smoothly towards one; it has no memory, so it never breaks a loop.</summary>
    public static float SoftClip(float x, float knee = 0.6f)
    {
        var size = Math.Abs(x);
        if (size <= knee)
            return x;
        var over = (size - knee) / (1 - knee);
        return MathF.CopySign(knee + (1 - knee) * MathF.Tanh(over), x);
    }

    /// <summary>
    /// Turns peaks down to the ceiling without distortion. The whole sound is known, so the gain looks ahead: it has
    /// reached its lowest by the time a peak arrives, then recovers over the release time.
    /// </summary>
    public static void Limit(Span<float> samples, float ceilingDb = CeilingDb)
    {
        var ceiling = ToGain(ceilingDb - CeilingMarginDb);
        var ahead = Synth.Samples(LookAheadSeconds);

        // Hold each demand over the look-ahead window before it (a running minimum), and release upwards slowly after.
        var held = new float[samples.Length];
        var order = new int[ahead + 1];
        int head = 0, count = 0;
        var recover = (float)(1 - Math.Exp(-1.0 / (ReleaseSeconds * Synth.Rate)));
        var released = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            var newest = i + ahead - 1;
            var value = Need(samples, newest, ceiling);
            while (count > 0 && Need(samples, order[(head + count - 1) % order.Length], ceiling) >= value)
                count--;
            order[(head + count++) % order.Length] = newest;
            while (order[head] < i)
            {
                head = (head + 1) % order.Length;
                count--;
            }
            released = Math.Min(Need(samples, order[head], ceiling), released + (1 - released) * recover);
            held[i] = released;
        }
        // Averaging over the same window smooths the corners yet stays at or under each demand at its own sample.
        double sum = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += held[i];
            if (i >= ahead)
                sum -= held[i - ahead];
            samples[i] *= (float)(sum / Math.Min(i + 1, ahead));
        }
        EnforceCeiling(samples, ceilingDb);
    }

    static float Need(ReadOnlySpan<float> samples, int i, float ceiling) =>
        i < samples.Length && Math.Abs(samples[i]) > ceiling ? ceiling / Math.Abs(samples[i]) : 1f;

    /// <summary>The last guard: scales the whole sound down when any sample is still over the ceiling.</summary>
    public static void EnforceCeiling(Span<float> samples, float ceilingDb = CeilingDb)
    {
        var ceiling = ToGain(ceilingDb - CeilingMarginDb);
        var peak = Peak(samples);
        if (peak > ceiling)
            Scale(samples, ceiling / peak);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>
    /// Brings a sound to a short-term loudness under the ceiling. The limiter takes peaks to a little over the ceiling
    /// and a soft clipper rounds off the last of them, since the limiter alone would pull a sharp click far under the
    /// loudness it should have. Each pass makes up what the one before took.
    /// </summary>
    public static void Normalise(Span<float> samples, float loudnessDb)
    {
        var ceiling = ToGain(CeilingDb - CeilingMarginDb);
        for (var pass = 0; pass < NormalisePasses; pass++)
        {
            var now = ShortTermLoudnessDb(samples);
            if (now < -120)
                return;
            Scale(samples, ToGain(loudnessDb - now));
            Limit(samples, CeilingDb + ClipHeadroomDb);
            for (var i = 0; i < samples.Length; i++)
                samples[i] = ceiling * SoftClip(samples[i] / ceiling, SoftClipKnee);
        }
        EnforceCeiling(samples);
    }
}
