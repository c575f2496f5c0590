namespace Zandrovix.Content.Sound;

/// <summary>A small seeded random source for the synthesiser, so every rendering of a sound is the same.</summary>
public struct Noise
{
    ulong state;

    public Noise(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A seed taken from a name, stable across runs and machines.</summary>
    public static Noise From(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
            hash = (hash ^ c) * 1099511628211UL;
        return new Noise(hash);
    }

    ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (NextBits() >> 40) * (1f / (1 << 24));

    /// <summary>White noise in [-1, 1).</summary>
    public float White() => Unit() * 2 - 1;

    public float Range(float min, float max) => min + Unit() * (max - min);
}
