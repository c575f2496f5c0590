namespace Zandrovix.Game;

/// <summary>Every object under another, depth first, each child before its own children.</summary>
public static class GetAllChildren
{
    public static List<GameObject> GetChildAll(GameObject obj)
    {
        var all = new List<GameObject>();
        Walk(obj.Transform, all);
        return all;
    }

    static void Walk(Transform parent, List<GameObject> into)
    {
        foreach (var child in parent.Children)
        {
            into.Add(child.GameObject);
            Walk(child, into);
        }
    }
}
