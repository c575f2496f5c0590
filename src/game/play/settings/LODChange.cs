namespace Zandrovix.Game;

/// <summary>A marker left on level-of-detail objects by the authoring tools; it does nothing.</summary>
public sealed class LODChange : Component;
