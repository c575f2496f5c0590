namespace Zandrovix.Platform;

/// <summary>
/// A soft dark patch on the ground under its object, drawn in place of real shadows while those are off; it fades
/// as the object rises.
/// </summary>
public sealed class ShadowBlob : Component
{
    /// <summary>Half-widths of the patch along the object's x and z, in metres.</summary>
    public Vector2 Radii { get; set; } = new(0.4f, 0.4f);

    /// <summary>Darkness straight under the object, 0 to 1.</summary>
    public float Strength { get; set; } = 0.35f;

    /// <summary>The height above the ground at which the patch has faded out, in metres.</summary>
    public const float FadeHeight = 2.5f;

    protected internal override void OnEnable() => App.Graphics.Blobs.Add(this);
    protected internal override void OnDisable() => App.Graphics.Blobs.Remove(this);
}
