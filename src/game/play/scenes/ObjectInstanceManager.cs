namespace Zandrovix.Game;

/// <summary>Marks the object under which the school's level-part points are gathered.</summary>
public sealed class ObjectInstanceManager : Component;
