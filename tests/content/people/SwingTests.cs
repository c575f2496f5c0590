using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.People;

public class SwingTests
{
    /// <summary>Seconds the rules keep a swing's hit box live from its start.</summary>
    const float LiveFor = 0.35f;

    /// <summary>Reach of a typical weapon along the socket's grip axis, in metres.</summary>
    const float Reach = 0.75f;

    /// <summary>Every swing has wound up by this many seconds.</summary>
    const float WindUp = 0.1f;

    /// <summary>Where a swing must pass to hit what stands before the figure: ahead, not wide of it, chest height down.</summary>
    static bool InFront(Vector3 p) => p.Z > 0.35f && MathF.Abs(p.X) < 0.6f && p.Y is >= -0.05f and <= 1.1f;

    static List<(float Time, Vector3 Hand, Vector3 Tip)> Trace(TestRun run, ToyFigure toy, string trigger, List<float> hits)
    {
        toy.Animator.EventRaised = e =>
        {
            if (e.Name == PersonAnimator.HitEvent)
                hits.Add((float)run.App.Clock.Time);
        };
        var start = (float)run.App.Clock.Time;
        toy.Animator.SetTrigger(trigger);
        var path = new List<(float, Vector3, Vector3)>();
        while ((float)run.App.Clock.Time - start < LiveFor)
        {
            run.Step();
            var socket = toy.WeaponSocket;
            path.Add(((float)run.App.Clock.Time - start, socket.Position, socket.Position + socket.Up * Reach));
        }
        for (var i = 0; i < hits.Count; i++)
            hits[i] -= start;
        return path;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_swing_sweeps_the_weapon_through_the_space_in_front_while_it_can_hit(int swing)
    {
        using var run = new TestRun();
        var toy = run.Spawn(ToyFigure.Build(FigureLook.Default)).GetComponent<ToyFigure>()!;
        run.Step(5);
        var rest = toy.WeaponSocket.Position;
        var hits = new List<float>();

        var path = Trace(run, toy, PersonAnimator.Swings[swing], hits);

        // The weapon rests low in front, so only the strike after the wind-up counts.
        var strike = path.Where(p => p.Time >= WindUp).ToList();
        Assert.Contains(strike, p => InFront(p.Tip));
        Assert.Contains(strike, p => InFront(Vector3.Lerp(p.Hand, p.Tip, 0.5f)));
        // It winds up first: the fist leaves its resting place by a good way before it strikes.
        Assert.Contains(path, p => p.Time < WindUp && Vector3.Distance(p.Hand, rest) > 0.35f);
        // The one hit moment falls while the weapon is in front.
        var hit = Assert.Single(hits);
        var atHit = path.MinBy(p => MathF.Abs(p.Time - hit));
        Assert.True(atHit.Tip.Z > 0.3f, $"at the hit the tip is at {atHit.Tip}");
    }

    [Fact]
    public void The_three_swings_cover_floor_desk_height_and_all_around()
    {
        using var run = new TestRun();
        var toy = run.Spawn(ToyFigure.Build(FigureLook.Default)).GetComponent<ToyFigure>()!;
        run.Step(5);

        var overhead = Trace(run, toy, PersonAnimator.Swings[0], []);
        run.Seconds(1);
        var sweep = Trace(run, toy, PersonAnimator.Swings[1], []);
        run.Seconds(1);
        var spin = Trace(run, toy, PersonAnimator.Swings[2], []);

        // The overhead comes down from above head height to the floor underfoot in front.
        Assert.Contains(overhead, p => p.Tip.Y > 1.6f);
        Assert.Contains(overhead, p => p.Time >= WindUp && InFront(p.Tip) && p.Tip.Y < 0.15f);
        // The sweep crosses the front level, at about the height of a desk top.
        var across = sweep.Where(p => p.Time >= WindUp && InFront(p.Tip)).ToList();
        Assert.NotEmpty(across);
        Assert.All(across, p => Assert.InRange(p.Tip.Y, 0.55f, 1.0f));
        Assert.Contains(sweep, p => p.Tip.X > 0.8f);
        Assert.Contains(sweep, p => p.Tip.X < -0.8f);
        // The strong swing goes round: the tip is seen ahead, to both sides and behind.
        Assert.Contains(spin, p => p.Tip.Z > 0.9f);
        Assert.Contains(spin, p => p.Tip.X > 0.9f);
        Assert.Contains(spin, p => p.Tip.X < -0.9f);
        Assert.Contains(spin, p => p.Tip.Z < -0.6f);
    }
}
