namespace Zandrovix.Game;

/// <summary>The points of a walking route, in world space, walked in order and looped.</summary>
public sealed class RootPointList
{
    public readonly List<Vector3> points = [];

    public RootPointList() { }

    public RootPointList(IEnumerable<Vector3> route) => points.AddRange(route);

    public int Count => points.Count;

    public Vector3 this[int index] => points[index];
}
