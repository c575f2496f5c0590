namespace Zandrovix.Platform;

/// <summary>The sun: it shines along its object's forward axis with a colour and a strength, and may cast shadows.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.Hex("FFF1D6");
    public float Intensity { get; set; } = 1f;

    /// <summary>Casts real shadows while the graphics settings allow them.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>The way the light travels, in the world.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => App.Graphics.Lights.Add(this);
    protected internal override void OnDisable() => App.Graphics.Lights.Remove(this);
}
