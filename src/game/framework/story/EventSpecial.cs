namespace Zandrovix.Game;

/// <summary>Marks the scene object whose components answer a story's "special" commands by method name.</summary>
public sealed class EventSpecial : Component
{
}
