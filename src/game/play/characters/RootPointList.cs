namespace Zandrovix.Game;

/// <summary>
/// A walking route: an object whose <see cref="RootPoint"/> children mark the points, walked in order and looped.
/// At run time the walkers read <see cref="rootPointList"/>, the points' positions taken when the route was made.
/// With <see cref="isEdit"/> on and the developer tools enabled it keeps itself tidy while its points are moved,
/// copied or removed, and draws itself.
/// </summary>
public sealed class RootPointList : Component
{
    /// <summary>What the route object and its points are called once tidied.</summary>
    public const string ListName = nameof(RootPointList), PointName = nameof(RootPoint);

    /// <summary>What a copied point's name carries until it is tidied into its place.</summary>
    const string CopyMark = "(1)";

    /// <summary>Width of the drawn route, metres.</summary>
    const float LineWidth = 0.06f;

    static readonly Color LineColor = new(1, 0, 0);

    /// <summary>The marker objects, in walking order; an entry may go missing when its object is destroyed.</summary>
    public List<RootPoint?> rootPoints = [];

    /// <summary>The route read at run time: the points' positions in walking order.</summary>
    public List<Vector3> rootPointList = [];

    /// <summary>What the points were when last tidied, to tell a frame on which something changed.</summary>
    readonly List<(RootPoint? Point, Vector3 At, string Name)> seen = [];
    int seenChildren = -1;
    LineRenderer? line;

    /// <summary>The editing aid is off until a developer turns it on.</summary>
    public RootPointList() => Enabled = false;

    /// <summary>The editing aid: while on, the route is tidied on every frame that something changed, and drawn.</summary>
    public bool isEdit
    {
        get => Enabled;
        set
        {
            if (value && !Enabled)
                seenChildren = -1;
            Enabled = value;
        }
    }

    public int Count => rootPointList.Count;

    public Vector3 this[int index] => rootPointList[index];

    /// <summary>
    /// A route object named "RootPointList" with a point "RootPoint" + index at each of <paramref name="points"/>
    /// (world positions), under <paramref name="parent"/> when given; it still has to be placed in a scene.
    /// </summary>
    public static RootPointList Build(IEnumerable<Vector3> points, GameObject? parent = null)
    {
        var holder = parent?.AddChild(ListName) ?? new GameObject(ListName);
        var list = holder.AddComponent<RootPointList>();
        foreach (var at in points)
        {
            var marker = holder.AddChild(PointName + list.rootPoints.Count);
            marker.Transform.Position = at;
            list.rootPoints.Add(marker.AddComponent<RootPoint>());
            list.rootPointList.Add(marker.Transform.Position);
        }
        return list;
    }

    /// <summary>The same points walked the other way round.</summary>
    public void Reverse() => rootPointList.Reverse();

    /// <summary>The index of the point nearest to <paramref name="here"/>; the lower index on a tie, -1 when empty.</summary>
    public int Nearest(Vector3 here)
    {
        var found = -1;
        var best = float.MaxValue;
        for (var i = 0; i < rootPointList.Count; i++)
        {
            var d = Vector3.DistanceSquared(rootPointList[i], here);
            if (d < best)
            {
                best = d;
                found = i;
            }
        }
        return found;
    }

    protected override void OnFrame()
    {
        // Developer tools only: a release build never tidies or draws a route, whatever a scene has left switched on.
        if (!DebugMenu.IsEnable)
        {
            Draw(false);
            seenChildren = -1;
            return;
        }
        if (Changed())
        {
            Tidy();
            Draw(true);
        }
    }

    protected override void OnDisable() => Draw(false);

    /// <summary>
    /// Puts the route in order after an edit: missing points are dropped, a copied point ("(1)" in its name) goes
    /// right after the point it was copied from and any other new point at the end; the points are renamed
    /// "RootPoint" + index and ordered so under the route, and the walked positions are read from them again.
    /// </summary>
    public void Tidy()
    {
        Log.Info("編集中　" + this);
        // The first point goes too when it is missing: there is nothing left to read a position from.
        rootPoints.RemoveAll(Missing);
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.GameObject.GetComponent<RootPoint>() is not { } point || Missing(point) || rootPoints.Contains(point))
                continue;
            var source = child.GameObject.Name.Contains(CopyMark, StringComparison.Ordinal)
                ? rootPoints.FindIndex(p => p!.Name == child.GameObject.Name.Replace(CopyMark, "").Trim())
                : -1;
            rootPoints.Insert(source >= 0 ? source + 1 : rootPoints.Count, point);
        }
        rootPointList.Clear();
        for (var i = 0; i < rootPoints.Count; i++)
        {
            var point = rootPoints[i]!;
            point.GameObject.Name = PointName + i;
            if (point.Transform.Parent != Transform)
                point.Transform.SetParent(Transform, keepWorld: true);
            point.Transform.SiblingIndex = i;
            rootPointList.Add(point.Transform.Position);
        }
        GameObject.Name = ListName;
        Remember();
    }

    /// <summary>A point whose object is gone or going.</summary>
    static bool Missing(RootPoint? point) => point is null || point.GameObject.IsDestroyed || point.GameObject.IsDestroying;

    bool Changed()
    {
        if (seenChildren != LiveChildren() || seen.Count != rootPoints.Count)
            return true;
        for (var i = 0; i < seen.Count; i++)
        {
            var (point, at, name) = seen[i];
            if (rootPoints[i] != point || Missing(point) || point!.Transform.Position != at || point.Name != name)
                return true;
        }
        return false;
    }

    void Remember()
    {
        seen.Clear();
        foreach (var point in rootPoints)
            seen.Add((point, point!.Transform.Position, point.Name));
        seenChildren = LiveChildren();
    }

    /// <summary>The children not being destroyed: one that goes is counted as gone on the frame it is removed.</summary>
    int LiveChildren()
    {
        var count = 0;
        foreach (var child in Transform.Children)
            if (child.GameObject is { IsDestroyed: false, IsDestroying: false })
                count++;
        return count;
    }

    /// <summary>The route as red lines, the last point joined back to the first, and a cyan ball at each point.</summary>
    void Draw(bool on)
    {
        foreach (var point in rootPoints)
            if (!Missing(point))
                point!.Mark(on);
        if (!on)
        {
            if (line is not null)
                line.Enabled = false;
            return;
        }
        line ??= GameObject.AddComponent<LineRenderer>(l =>
        {
            l.Color = LineColor;
            l.Width = LineWidth;
        });
        line.Points.Clear();
        line.Points.AddRange(rootPointList);
        if (rootPointList.Count > 1)
            line.Points.Add(rootPointList[0]);
        line.Enabled = true;
    }
}
