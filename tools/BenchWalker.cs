namespace Zandrovix.Tools;

/// <summary>
/// Walks the player round a route with the left stick, as a player on a pad would: it pushes the stick towards the
/// next point, relative to where the camera looks, and takes the next point on arrival or when the way is blocked.
/// The game's own auto camera turns the view behind the walk.
/// </summary>
public sealed class BenchWalker : Component
{
    const float ArriveMetres = 0.8f;

    /// <summary>Seconds without getting closer before the walker gives a point up as blocked.</summary>
    const float GiveUpSeconds = 3f;

    /// <summary>Closer by less than this does not count as progress, in metres.</summary>
    const float Progress = 0.1f;

    int next;
    float best = float.MaxValue;
    float stalled;

    public IReadOnlyList<Vector3> Route { get; set; } = [];
    public Player? Walker { get; set; }

    /// <summary>Route points reached or given up, for a check that the walk went somewhere.</summary>
    public int PointsPassed { get; private set; }

    protected override void OnFrame()
    {
        if (Walker is null || Route.Count == 0)
            return;
        var at = Walker.Transform.Position;
        var target = Route[next];
        var to = new Vector2(target.X - at.X, target.Z - at.Z);
        var distance = to.Length();
        if (distance < ArriveMetres || stalled > GiveUpSeconds)
        {
            next = (next + 1) % Route.Count;
            best = float.MaxValue;
            stalled = 0;
            PointsPassed++;
            return;
        }
        if (distance < best - Progress)
        {
            best = distance;
            stalled = 0;
        }
        else
            stalled += Time.DeltaTime;
        var heading = MathF.Atan2(to.X, to.Y);
        var relative = heading - Walker.cameraRotate.Y * MathF.PI / 180;
        App.Input.SetPadAxis(PadAxis.LeftX, MathF.Sin(relative));
        App.Input.SetPadAxis(PadAxis.LeftY, MathF.Cos(relative));
    }
}
