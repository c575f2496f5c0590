namespace Zandrovix.Game;

/// <summary>Plays a sprite sheet: the frame of the moment, read left to right and top to bottom.</summary>
public sealed class anm_tex_01 : Component
{
    public int uvAnimationTileX = 8;
    public int uvAnimationTileY = 8;
    public float framesPerSecond = 24;

    /// <summary>The texture's scale and offset for the current frame, for the renderer of the sheet.</summary>
    public Vector2 Scale { get; private set; } = Vector2.One;
    public Vector2 Offset { get; private set; }

    protected override void OnFrame()
    {
        var (scale, offset) = Frame(Time.Now, uvAnimationTileX, uvAnimationTileY, framesPerSecond);
        Scale = scale;
        Offset = offset;
    }

    public static (Vector2 Scale, Vector2 Offset) Frame(float time, int tilesX, int tilesY, float fps)
    {
        var i = (int)(time * fps) % (tilesX * tilesY);
        var scale = new Vector2(1f / tilesX, 1f / tilesY);
        var offset = new Vector2((float)(i % tilesX) / tilesX, 1 - 1f / tilesY - (float)(i / tilesX) / tilesY);
        return (scale, offset);
    }
}
