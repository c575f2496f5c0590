using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression.Levels;

/// <summary>
/// Plays a room as a person with a pad would: picks the nearest thing still standing, pushes the left stick towards
/// it (turned into the camera's frame, as the player reads it), and once in reach taps the swing button until it
/// breaks, following it when the hits push it away. By default it swings as fast as the game lets it; given
/// <paramref name="swingSeconds"/> it waits that long between presses, as a person tapping a key does.
/// </summary>
sealed class ScriptedPlayer(TestRun run, float swingSeconds = 0)
{
    /// <summary>Close enough to swing: from the player's middle to the target's nearest side, in metres.</summary>
    const float Reach = 0.75f;
    const float StuckSeconds = 0.6f;

    readonly Input input = run.App.Devices.Input;

    /// <summary>Breaks everything in <paramref name="targets"/> or gives up at <paramref name="seconds"/> of game time.</summary>
    public void Clear(IReadOnlyList<ObjectBase> targets, float seconds, Func<bool>? done = null)
    {
        var player = Player.Data!;
        var frames = (int)(seconds / TestRun.Frame);
        var stuck = 0f;
        var lastDistance = float.MaxValue;
        var sinceSwing = float.MaxValue;
        for (var frame = 0; frame < frames && !(done?.Invoke() ?? false); frame++)
        {
            sinceSwing += TestRun.Frame;
            var target = Nearest(targets, player.Transform.Position);
            if (target is null)
                break;
            var (toward, distance) = Toward(target, player.Transform.Position);
            var progress = lastDistance - distance;
            lastDistance = distance;
            stuck = progress < 0.002f ? stuck + TestRun.Frame : 0;
            if (distance > Reach && stuck < StuckSeconds)
            {
                Stick(toward);
                input.SetPadButton(PadButton.West, false);
                run.Step();
                continue;
            }
            // In reach (or against it): face it with a nudge, then swing; the swing runs its course by itself.
            Stick(toward * 0.3f);
            run.Step();
            Stick(Vector2.Zero);
            var press = !player.isAttack && sinceSwing >= swingSeconds;
            if (press)
                sinceSwing = 0;
            input.SetPadButton(PadButton.West, press);
            run.Step();
            sinceSwing += TestRun.Frame;
            input.SetPadButton(PadButton.West, false);
            frame++;
            if (stuck >= StuckSeconds)
                stuck = 0;
        }
        Stick(Vector2.Zero);
        input.SetPadButton(PadButton.West, false);
    }

    static ObjectBase? Nearest(IReadOnlyList<ObjectBase> targets, Vector3 from) => targets
        .Where(t => t is { isDestroy: false, GameObject.IsDestroyed: false })
        .MinBy(t => Toward(t, from).Distance);

    /// <summary>The flat direction from the player to the target's nearest side, and how far that is.</summary>
    static (Vector2 Direction, float Distance) Toward(ObjectBase target, Vector3 from)
    {
        var bounds = target.GameObject.GetComponentsInChildren<Collider>().Select(c => c.Bounds).ToList();
        var nearest = bounds.Count == 0 ? target.Transform.Position
            : bounds.Select(b => Vector3.Clamp(from, b.Min, b.Max)).MinBy(p => Flat(p - from).Length());
        var flat = Flat(nearest - from);
        var length = flat.Length();
        if (length < 1e-4f)
        {
            flat = Flat(target.Transform.Position - from);
            length = 0;
        }
        return (flat.LengthSquared() > 1e-8f ? Vector2.Normalize(flat) : Vector2.UnitY, length);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The stick for a world direction: up is where the camera looks, right its right.</summary>
    void Stick(Vector2 world)
    {
        var camera = Player.Data?.virtualCamera?.Transform.Forward ?? Vector3.UnitZ;
        var forward = Flat(camera);
        forward = forward.LengthSquared() > 1e-6f ? Vector2.Normalize(forward) : Vector2.UnitY;
        var right = new Vector2(forward.Y, -forward.X);
        input.SetPadAxis(PadAxis.LeftX, Vector2.Dot(world, right));
        input.SetPadAxis(PadAxis.LeftY, Vector2.Dot(world, forward));
    }
}
