namespace Zandrovix.Game;

/// <summary>The scenes that can be loaded, by the text of their name. The start scene is not one: it runs once.</summary>
public enum SceneName
{
    Title = 0,
    GameScene = 1,
    ShareTitle = 2,
    ShareStage = 3,
    Gacha = 4,
    SmallRoom = 5,
    Test = 6,
}
