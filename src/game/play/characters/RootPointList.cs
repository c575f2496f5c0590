namespace Zandrovix.Game;

/// <summary>The points of a walking route, in world space, walked in order and looped.</summary>
public sealed class RootPointList
{
    public readonly List<Vector3> points = [];

    public RootPointList() { }

    public RootPointList(IEnumerable<Vector3> route) => points.AddRange(route);

    /// <summary>The route read at run time; the same list as <see cref="points"/>.</summary>
    public List<Vector3> rootPointList => points;

    public int Count => points.Count;

    public Vector3 this[int index] => points[index];

    /// <summary>The same points walked the other way round.</summary>
    public void Reverse() => points.Reverse();

    /// <summary>The index of the point nearest to <paramref name="here"/>; the lower index on a tie, -1 when empty.</summary>
    public int Nearest(Vector3 here)
    {
        var found = -1;
        var best = float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            var d = Vector3.DistanceSquared(points[i], here);
            if (d < best)
            {
                best = d;
                found = i;
            }
        }
        return found;
    }
}
