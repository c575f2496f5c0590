namespace Zandrovix.Game;

/// <summary>An empty generic class with no members; nothing holds data in it.</summary>
public sealed class Dictionary<T>;
