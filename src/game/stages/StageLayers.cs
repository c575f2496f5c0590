namespace Zandrovix.Game;

/// <summary>The object layers of the stage scene: placed parts, the editing ground and the plane of vertical drags.</summary>
public static class StageLayers
{
    public const int Parts = Layers.Default;
    public const int Ground = 14;
    public const int Vertical = 15;
}
