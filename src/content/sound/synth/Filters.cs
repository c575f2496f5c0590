namespace Zandrovix.Content.Sound;

/// <summary>A one-pole smoother: a gentle low-pass, and by difference a high-pass.</summary>
public struct OnePole
{
    readonly float coefficient;
    float state;

    public OnePole(double hz) => coefficient = Coefficient(hz);

    public float LowPass(float x) => state += coefficient * (x - state);

    public float HighPass(float x) => x - LowPass(x);

    static float Coefficient(double hz) => (float)(1 - Math.Exp(-Math.Tau * Math.Clamp(hz, 1, Synth.Rate * 0.49) / Synth.Rate));
}

/// <summary>A two-pole filter in the usual low-pass, high-pass and band-pass forms; the cutoff may move while it runs.</summary>
public struct Biquad
{
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    public static Biquad LowPass(double hz, double q = 0.707) { var f = new Biquad(); f.SetLowPass(hz, q); return f; }

    public static Biquad HighPass(double hz, double q = 0.707) { var f = new Biquad(); f.SetHighPass(hz, q); return f; }

    public static Biquad BandPass(double hz, double q = 1) { var f = new Biquad(); f.SetBandPass(hz, q); return f; }

    public void SetLowPass(double hz, double q = 0.707)
    {
        var (cos, alpha) = Angle(hz, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double hz, double q = 0.707)
    {
        var (cos, alpha) = Angle(hz, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with a peak gain of one, so moving it does not change the level of a matching tone.</summary>
    public void SetBandPass(double hz, double q = 1)
    {
        var (cos, alpha) = Angle(hz, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    static (double Cos, double Alpha) Angle(double hz, double q)
    {
        var w = Math.Tau * Math.Clamp(hz, 10, Synth.Rate * 0.45) / Synth.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = (float)(nb0 / na0);
        b1 = (float)(nb1 / na0);
        b2 = (float)(nb2 / na0);
        a1 = (float)(na1 / na0);
        a2 = (float)(na2 / na0);
    }
}

/// <summary>A single ringing mode: struck by an impulse, it sings at its pitch and dies away over its decay time.</summary>
public struct Resonator
{
    readonly float c1, c2, gain;
    float y1, y2;

    public Resonator(double hz, double decaySeconds)
    {
        var radius = Math.Exp(-6.907755 / (decaySeconds * Synth.Rate));
        var w = Math.Tau * Math.Min(hz, Synth.Rate * 0.45) / Synth.Rate;
        c1 = (float)(2 * radius * Math.Cos(w));
        c2 = (float)(-radius * radius);
        // Scale so that a unit impulse rings at about unit amplitude whatever the pitch.
        gain = (float)Math.Sin(w);
    }

    public float Process(float x)
    {
        var y = gain * x + c1 * y1 + c2 * y2;
        y2 = y1;
        y1 = y;
        return y;
    }
}
