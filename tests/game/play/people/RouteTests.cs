/*
 * Builds a small route, edits its child objects as someone in an editor would, and checks that the
 * list, the children's names and the drawing follow. Placed starts the run, sets the debug flag
 * and spawns the route; isEdit then switches the aid on, and stepping the run lets it work. The
 * last test calls the route's own methods directly and needs no scene.
 */
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.People;

/// <summary>A route as an object of marker points, and the editing aid that keeps it tidy and draws it.</summary>
public class RouteTests
{
    /// <summary>A route of four points along x, 0 to 3, placed in a scene under a name of its own.</summary>
    static (TestRun Run, RootPointList Route) Placed(bool debugBuild = true)
    {
        // The debug flag is set after the run is created and before the first step, so the route's
        // first frame already sees the wanted value.
        var run = new TestRun();
        DebugMenu.IsDebugBuild = debugBuild;
        var route = RootPointList.Build([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)]);
        route.GameObject.Name = "Gym route";
        run.Spawn(route.GameObject);
        run.Step();
        return (run, route);
    }

    /// <summary>
    /// Index is the current place among the children, so the same index can mean another point
    /// after a reorder or removal.
    /// </summary>
    static GameObject Point(RootPointList route, int index) => route.Transform.GetChild(index).GameObject;

    /// <summary>A new point under the route, at x, where a copy or any other addition lands: after the other children.</summary>
    static void AddPoint(RootPointList route, string name, float x)
    {
        var point = new GameObject(name);
        // The parent's world placement is not kept, so x below is a position along the route
        // itself.
        point.Transform.SetParent(route.Transform, keepWorld: false);
        point.Transform.LocalPosition = new Vector3(x, 0, 0);
        point.AddComponent<RootPoint>();
    }

    /// <summary>
    /// Each row names an edit and the x values the route must then walk through. A copy of point 1
    /// is appended as the last child, yet its 1.5 has to land between 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("copy", new[] { 0f, 1f, 1.5f, 2f, 3f })]
    [InlineData("copy of the last", new[] { 0f, 1f, 2f, 3f, 3.5f })]
    [InlineData("added", new[] { 0f, 1f, 2f, 3f, 9f })]
    [InlineData("removed", new[] { 0f, 1f, 3f })]
    [InlineData("first removed", new[] { 1f, 2f, 3f })]
    [InlineData("moved", new[] { 0f, 1f, 2f, 7f })]
    [InlineData("shuffled", new[] { 0f, 1f, 2f, 3f })]
    public void An_edit_is_tidied_into_a_route_of_numbered_points_in_walking_order(string edit, float[] walked)
    {
        var (run, route) = Placed();
        using var _ = run;
        var logged = run.Lines(LogLevel.Info);
        // The aid is switched on and stepped before the edit, so it has taken in the untouched
        // route first. That step also gives the first of the two log lines, which is why logging
        // is captured earlier.
        route.isEdit = true;
        run.Step();
        switch (edit)
        {
            case "copy": AddPoint(route, "RootPoint1 (1)", 1.5f); break;
            case "copy of the last": AddPoint(route, "RootPoint3 (1)", 3.5f); break;
            case "added": AddPoint(route, "Marker", 9); break;
            case "removed": Point(route, 2).Destroy(); break;
            case "first removed": Point(route, 0).Destroy(); break;
            case "moved": Point(route, 3).Transform.Position = new Vector3(7, 0, 0); break;
            case "shuffled":
                // Out of order under the list and misnamed: the list's own order stands.
                Point(route, 0).Transform.SetAsLastSibling();
                // The first point has just moved to the end, leaving 1, 2, 3, 0, so index 1 is now
                // the point that began as number 2.
                Point(route, 1).Name = "RootPoint9";
                break;
        }
        run.Step(3);

        Assert.Equal(walked, route.rootPointList.Select(p => p.X));
        // Names are renumbered without gaps: after the removal of point 2, the old RootPoint3 is
        // called RootPoint2.
        Assert.Equal(walked.Select((_, i) => "RootPoint" + i), route.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(route.rootPoints, route.Transform.Children.Select(c => c.GameObject.GetComponent<RootPoint>()));
        Assert.Equal("RootPointList", route.Name);
        // Once when the aid came on, before the list was renamed, and once for the edit; quiet frames log nothing.
        Assert.Equal(["編集中　Gym route (RootPointList)", "編集中　RootPointList (RootPointList)"], logged);
    }

    [Fact]
    public void The_aid_draws_the_route_closed_in_red_with_a_cyan_ball_at_each_point_and_clears_it_when_turned_off()
    {
        var (run, route) = Placed();
        using var _ = run;
        // A function and not a stored value, because the renderer does not exist until the aid
        // first draws.
        var line = () => route.GetComponent<LineRenderer>();
        Assert.Null(line());

        route.isEdit = true;
        run.Step();
        // The first point is repeated at the end to close the loop, so four points give five.
        Assert.Equal([0f, 1f, 2f, 3f, 0f], line()!.Points.Select(p => p.X));
        Assert.Equal(new Color(1, 0, 0), line()!.Color);
        Assert.Contains(line()!, run.App.Graphics.Lines);
        Assert.All(route.rootPoints, p => Assert.True(p!.IsMarked));
        var ball = route.rootPoints[0]!.GetComponent<MeshRenderer>()!;
        // The mesh reaches 0.25 above its centre, which makes the ball half a metre across.
        Assert.Equal((new Color(0, 1, 1), 0.25f), (ball.Material.Color, ball.Mesh!.Bounds.Max.Y));

        route.isEdit = false;
        run.Step();
        // Switching off leaves the LineRenderer on the object but takes it out of what is drawn,
        // so the check is on the graphics list and not for null.
        Assert.DoesNotContain(line()!, run.App.Graphics.Lines);
        Assert.All(route.rootPoints, p => Assert.False(p!.IsMarked));
    }

    [Fact]
    public void Without_the_developer_tools_an_edited_route_is_neither_tidied_nor_drawn()
    {
        var (run, route) = Placed(debugBuild: false);
        using var _ = run;
        route.isEdit = true;
        AddPoint(route, "RootPoint1 (1)", 1.5f);
        run.Step(3);
        // The added point is a fifth child, but the walked list still has the four it was built
        // with.
        Assert.Equal([0f, 1f, 2f, 3f], route.rootPointList.Select(p => p.X));
        Assert.Equal("Gym route", route.Name);
        Assert.Null(route.GetComponent<LineRenderer>());
    }

    [Fact]
    public void Reverse_turns_the_walked_route_round_and_the_nearest_point_is_the_lower_on_a_tie()
    {
        using var run = new TestRun();
        var route = RootPointList.Build([new(0, 0, 0), new(2, 0, 0), new(4, 0, 5)]);
        // The route is never spawned, so Reverse has to work straight after Build, with no frame
        // in between.
        route.Reverse();
        Assert.Equal([4f, 2f, 0f], route.rootPointList.Select(p => p.X));
        // Reversed, the points are (4, 0, 5), (2, 0, 0), (0, 0, 0). From x = 1 both index 1 and
        // index 2 are one metre away, and the lower index wins.
        Assert.Equal(1, route.Nearest(new Vector3(1, 0, 0)));
        // An empty route has no nearest point and answers -1, which a caller must check before
        // using it as an index.
        Assert.Equal(-1, RootPointList.Build([]).Nearest(Vector3.Zero));
        Assert.False(route.isEdit);
    }
}
