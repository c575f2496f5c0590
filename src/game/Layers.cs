namespace Zandrovix.Game;

/// <summary>The object layers that cameras, contacts and ray casts tell apart.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Player = 1;
    public const int People = 2;
    public const int Debris = 3;

    /// <summary>Models that only a preview camera sees.</summary>
    public const int Preview = 4;
}
