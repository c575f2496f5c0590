namespace Zandrovix.Platform;

/// <summary>Clips drawing and touches of everything under it to its rectangle (the viewport of a scroll view).</summary>
public sealed class RectMask : Component
{
    /// <summary>Extra pixels of room on each side, so soft shadows of rows at the edge are not cut hard.</summary>
    public float Softness { get; set; }
}
