namespace Zandrovix.Content.Sound;

/// <summary>A running phase that yields sine, triangle, and band-limited saw and square waves.</summary>
public struct Oscillator(double startPhase = 0)
{
    double phase = startPhase;

    public readonly double Phase => phase;

    public float Sine(double hz)
    {
        var value = MathF.Sin((float)(phase * Math.Tau));
        Advance(hz);
        return value;
    }

    /// <summary>Harmonics fall with the square of their number, so the naive shape is already gentle.</summary>
    public float Triangle(double hz)
    {
        var value = (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);
        Advance(hz);
        return value;
    }

    public float Saw(double hz)
    {
        var step = hz / Synth.Rate;
        var value = 2 * phase - 1 - Blep(phase, step);
        Advance(hz);
        return (float)value;
    }

    /// <summary>A pulse wave; <paramref name="width"/> is the share of the cycle spent high. Its average is zero.</summary>
    public float Square(double hz, double width = 0.5)
    {
        var step = hz / Synth.Rate;
        var value = (phase < width ? 1.0 : -1.0) + Blep(phase, step) - Blep((phase - width + 1) % 1, step) - (2 * width - 1);
        Advance(hz);
        return (float)value;
    }

    void Advance(double hz)
    {
        phase += hz / Synth.Rate;
        phase -= Math.Floor(phase);
    }

    // Polynomial band-limited step: rounds off the jump of a saw or pulse so that its top harmonics do not fold back.
    static double Blep(double t, double step)
    {
        if (step <= 0)
            return 0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
