namespace Zandrovix.Game;

/// <summary>Every transform under another, depth first, for rigs that look their bones up once when made.</summary>
public static class GetChildren
{
    public static Transform[] Get(Transform parent) =>
        [.. GetAllChildren.GetChildAll(parent.GameObject).Select(o => o.Transform)];
}
