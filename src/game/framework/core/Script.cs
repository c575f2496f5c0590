namespace Zandrovix.Game;

/// <summary>An empty component, a marker that templates may carry.</summary>
public sealed class Script : Component;
