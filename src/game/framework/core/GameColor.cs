namespace Zandrovix.Game;

/// <summary>The two button colours of setting screens: plain, and the chosen one.</summary>
public static class GameColor
{
    public static readonly Color normalColor = Color.White;
    public static readonly Color accentColor = Color.Bytes(215, 242, 255);
}
