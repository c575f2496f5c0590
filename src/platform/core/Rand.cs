namespace Zandrovix.Platform;

/// <summary>Uniform random numbers from the current run's seeded source.</summary>
public static class Rand
{
    static Random Source => App.Current.Random;

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>An integer in [min, max), as counts and indices want it.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)Source.NextDouble();
}
