namespace Zandrovix.Platform;

/// <summary>A set of object layers (0 to 31), for cameras and physics queries.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
            bits |= 1u << layer;
        return new(bits);
    }

    public static LayerMask AllBut(params ReadOnlySpan<int> layers) => new(~Of(layers).Bits);

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;
}
