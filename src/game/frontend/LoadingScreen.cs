namespace Zandrovix.Game;

/// <summary>Marks the object that is a scene's loading screen.</summary>
public sealed class LoadingScreen : Component;
