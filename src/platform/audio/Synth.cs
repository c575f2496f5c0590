namespace Zandrovix.Platform;

/// <summary>Sources of sound for <see cref="Signal"/> recipes: tones that may glide in pitch, noise and silence.</summary>
public static class Synth
{
    /// <summary>
    /// A wave at <paramref name="hz"/>, gliding to <paramref name="toHz"/> over its length when given. The glide is
    /// exponential, as the ear hears pitch, and the phase runs on unbroken, so a glide never clicks.
    /// </summary>
    public static Signal Tone(Wave wave, float hz, float seconds, float? toHz = null)
    {
        var signal = new Signal(seconds);
        var samples = signal.Samples;
        var ratio = toHz is { } end && hz > 0 ? end / hz : 1f;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var along = (float)i / samples.Length;
            var frequency = hz * MathF.Pow(ratio, along);
            samples[i] = Shape(wave, (float)phase);
            phase += frequency / Signal.Rate;
            phase -= Math.Floor(phase);
        }
        return signal;
    }

    /// <summary>White noise from a seed, so a recipe makes the same sound every run.</summary>
    public static Signal Noise(float seconds, int seed = 1)
    {
        var signal = new Signal(seconds);
        var random = new Random(seed);
        for (var i = 0; i < signal.Samples.Length; i++)
            signal.Samples[i] = (float)(random.NextDouble() * 2 - 1);
        return signal;
    }

    public static Signal Silence(float seconds) => new(seconds);

    /// <summary>The wave's value at <paramref name="phase"/> (0 to 1 through one cycle), from -1 to 1.</summary>
    public static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(2f * MathF.PI * phase),
        Wave.Square => phase < 0.5f ? 1f : -1f,
        Wave.Saw => 2f * phase - 1f,
        Wave.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        _ => 0f,
    };
}
