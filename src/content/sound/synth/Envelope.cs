namespace Zandrovix.Content.Sound;

/// <summary>Loudness shapes over time, in seconds from the start of a sound.</summary>
public static class Envelope
{
    /// <summary>The natural log of 1000: an exponential decay reaches -60 dB after this many time constants.</summary>
    const double Ln1000 = 6.907755;

    /// <summary>Exponential fall that is 60 dB down after <paramref name="seconds"/>.</summary>
    public static float Decay(double t, double seconds) => t < 0 ? 0 : (float)Math.Exp(-Ln1000 * t / seconds);

    /// <summary>A struck sound: a short linear rise, then an exponential fall.</summary>
    public static float Hit(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? (float)(t / attack) : Decay(t - attack, decay);

    /// <summary>Attack, decay to the sustain level while held, then release from wherever it stood.</summary>
    public static float Adsr(double t, double held, double attack, double decay, float sustain, double release)
    {
        if (t < 0)
            return 0;
        if (t >= held)
        {
            var level = Adsr(held - 1e-9, double.MaxValue, attack, decay, sustain, release);
            var after = t - held;
            return after >= release ? 0 : level * (float)(1 - after / release) * (float)(1 - after / release);
        }
        if (t < attack)
            return (float)(t / attack);
        var d = t - attack;
        return d >= decay ? sustain : 1 - (1 - sustain) * (float)(d / decay);
    }

    /// <summary>A raised-cosine ramp from 0 to 1 over <paramref name="seconds"/>: a fade with no corner to click on.</summary>
    public static float Ramp(double t, double seconds) =>
        t <= 0 ? 0 : t >= seconds ? 1 : 0.5f - 0.5f * MathF.Cos((float)(Math.PI * t / seconds));
}
