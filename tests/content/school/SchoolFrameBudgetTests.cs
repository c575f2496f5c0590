using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class SchoolFrameBudgetTests
{
    /// <summary>The frame's budget of draw calls; the camera's own pass must keep inside it on its own.</summary>
    const int DrawCallBudget = 300;

    /// <summary>
    /// Triangles of the camera's own pass at the busiest view (the yard, about 200,000) with a little room: the
    /// frame's budget is 100,000 with the shadow picture, which the school does not yet meet, so this holds the ground
    /// won (it drew nearly 400,000 before rooms out of sight were hidden).
    /// </summary>
    const int CameraPassTriangles = 210_000;

    /// <summary>Copies per instanced call in the renderer.</summary>
    const int InstancesPerCall = 1024;

    static (TestRun Run, Camera Camera, FlyCamera Fly, SchoolSight Sight) Preview()
    {
        var run = new TestRun();
        GameData.Install(run.App);
        SchoolScene.Build(run.Scene);
        run.Step(2);
        var eye = run.Scene.Roots.Single(r => r.Name == "Camera");
        var sight = run.Scene.Roots.Single(r => r.Name == "Sight").GetComponent<SchoolSight>()!;
        return (run, eye.GetComponent<Camera>()!, eye.GetComponent<FlyCamera>()!, sight);
    }

    /// <summary>Draw calls of the camera's pass: each solid batch in instanced calls, each run of like glass in one.</summary>
    static int DrawCalls(RenderQueue queue)
    {
        var calls = queue.Opaque.Sum(b => (b.Count + InstancesPerCall - 1) / InstancesPerCall);
        for (var i = 0; i < queue.Transparent.Count; i++)
            if (i == 0 || !RenderQueue.SameDraw(queue.Transparent[i].Renderer, queue.Transparent[i - 1].Renderer))
                calls++;
        return calls + queue.Outlined.Count;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_busiest_views_of_the_school_stay_within_the_camera_pass_budget(int viewpoint)
    {
        var (run, camera, fly, _) = Preview();
        using var __ = run;
        fly.LookFrom(viewpoint);
        run.Step(1);
        var queue = new RenderQueue();
        queue.Collect(run.App.Graphics, camera, 1280f / 720f);
        var name = SchoolScene.Viewpoints[viewpoint].Name;
        Assert.True(queue.Triangles <= CameraPassTriangles, $"{name}: {queue.Triangles} triangles");
        Assert.True(DrawCalls(queue) <= DrawCallBudget, $"{name}: {DrawCalls(queue)} draw calls");
    }

    /// <summary>The school may stand anywhere: its sight judges the eye in the school's own space.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(400f)]
    public void Furniture_out_of_sight_is_hidden_and_comes_back_when_the_eye_can_see_it(float schoolAtX)
    {
        var (run, _, fly, sight) = Preview();
        using var __ = run;
        var offset = new Vector3(schoolAtX, 0, 0);
        sight.Transform.Position = offset;
        var classroom = SchoolPlan.Rooms.Single(r => r.Name == "Class 1-A");
        var above = SchoolPlan.Rooms.Single(r => r.Name == "Class 2-D");
        var far = SchoolPlan.Rooms.Single(r => r.Name == "Class 1-D");
        var desks = run.Scene.Roots.Where(r => r.Name == "school_desk" && InRoom(r, above)).ToList();
        Assert.NotEmpty(desks);

        fly.LookFrom(0);
        fly.Transform.Position += offset;
        run.Step(1);
        Assert.True(sight.Shows(classroom));
        Assert.False(sight.Shows(above), "the room overhead shows through the ceiling");
        Assert.False(sight.Shows(far), "a room across the courtyard behind two walls shows");
        Assert.All(desks, d => Assert.False(d.ActiveSelf));

        // From the yard both storeys of the front wing are in sight through the windows.
        fly.LookFrom(SchoolScene.Viewpoints.Count - 1);
        fly.Transform.Position += offset;
        run.Step(1);
        Assert.True(sight.Shows(above) && sight.Shows(classroom));
        Assert.All(desks, d => Assert.True(d.ActiveSelf));
    }

    static bool InRoom(GameObject prop, SchoolRoom room)
    {
        var (x0, z0, x1, z1) = room.Area;
        var at = prop.Transform.Position;
        return at.X > x0 && at.X < x1 && at.Z > z0 && at.Z < z1 && MathF.Abs(at.Y - room.Floor) < 0.5f;
    }
}
