namespace Zandrovix.Game;

/// <summary>The controller of the test scene: the shared loading screen and its fade, and nothing else.</summary>
public sealed class SceneTest : SceneManagerBase
{
}
