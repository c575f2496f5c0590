namespace Zandrovix.Game;

/// <summary>Marks a hint line on the options' pages.</summary>
public sealed class OptionHint : Component;
