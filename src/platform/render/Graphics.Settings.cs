namespace Zandrovix.Platform;

public sealed partial class Graphics
{
    /// <summary>The 3D picture is drawn at no less than half the window's resolution.</summary>
    public const float MinRenderScale = 0.5f;

    float renderScale = 1f;

    /// <summary>Real sun shadows; while off, <see cref="ShadowBlob"/> patches stand in for them.</summary>
    public bool Shadows { get; set; } = true;

    public bool BlobShadows => !Shadows || Sun is not { Shadows: true };

    /// <summary>
    /// The fraction of the window's resolution that the 3D picture is drawn at, 0.5 to 1; the picture is then
    /// stretched to the window, while the interface is drawn at full resolution over it.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f;
    }

    /// <summary>The colour of the sky overhead and at the horizon; the drawn sky runs between them.</summary>
    public Color SkyTop { get; set; } = Color.Hex("5FB2EC");
    public Color SkyHorizon { get; set; } = Color.Hex("D8EEF8");

    /// <summary>Light from the sky on faces that look up and from the ground on faces that look down.</summary>
    public Color SkyAmbient { get; set; } = Color.Hex("B9D7F0");
    public Color GroundAmbient { get; set; } = Color.Hex("CDB394");
    public float AmbientIntensity { get; set; } = 0.55f;

    /// <summary>Haze: distant things fade towards this colour, from <see cref="HazeStart"/> metres to fully at <see cref="HazeEnd"/>.</summary>
    public Color HazeColor { get; set; } = Color.Hex("DCEBF2");
    public float HazeStart { get; set; } = 25f;
    public float HazeEnd { get; set; } = 180f;

    /// <summary>How much of the haze colour the farthest things take, 0 to 1; a light haze, never a fog.</summary>
    public float HazeAmount { get; set; } = 0.55f;

    /// <summary>The height of the ground under a point, for shadow patches; flat ground at 0 unless physics says better.</summary>
    public Func<Vector3, float> GroundHeight { get; set; } = _ => 0f;
}
