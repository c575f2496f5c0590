/*
 * Plays the content's effects in a stepped test run and checks what is drawn, for how long and
 * what is left behind. Effects that are placed from a template play at once and destroy
 * themselves, while pooled ones are switched off when spent and wait to be replayed. Most checks
 * read the live particles, the scale and position of Pulse parts, or the run's lists of particles
 * and renderers, so each needs at least one step after an effect starts.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Effects;

public class EffectsTests
{
    public static TheoryData<string> AllEffects => new(Zandrovix.Content.Effects.Names);

    /// <summary>
    /// Registers the templates first, because Instantiate looks the effect up by path in this run's
    /// own App. The name comes without the "effects/" prefix.
    /// </summary>
    static GameObject Place(TestRun run, string name, Vector3 at)
    {
        Zandrovix.Content.Effects.Register(run.App.Templates);
        return run.App.Templates.Instantiate("effects/" + name, at, Quaternion.Identity)!;
    }

    [Theory]
    [MemberData(nameof(AllEffects))]
    public void Each_effect_shows_something_then_stops_and_removes_itself(string name)
    {
        using var run = new TestRun();
        var made = Place(run, name, new Vector3(0, 1f, 0));
        var effect = made.GetComponent<EffectPlayer>()!;
        run.Step(2);
        Assert.True(effect.Systems.Sum(s => s.AliveCount) > 0, $"{name} shows nothing");

        var frames = 0;
        // Steps for at most 720 frames, which is 12 s at 60 a second. When the effect removes
        // itself, frames holds the number of steps taken here.
        while (!made.IsDestroyed && frames++ < 60 * 12)
            run.Step();
        Assert.True(made.IsDestroyed, $"{name} is still there after 12 s");
        // The two steps before the loop are not counted, so an effect must outlast its Lifetime by
        // about two frames to pass.
        Assert.True(frames / 60f >= effect.Lifetime, $"{name} ended before its {effect.Lifetime} s");
        Assert.Empty(run.App.Graphics.Particles);
        Assert.DoesNotContain(run.App.Graphics.Renderers, r => r.GameObject.Transform.Root == made.Transform);
    }

    [Theory]
    [InlineData("blast_normal", Bombs.Radius, 3f, false)]
    [InlineData("blast_giant", Bombs.GiantRadius, 3.9f, false)]
    [InlineData("blast_small", Bombs.SmallRadius, 0.36f, true)]
    public void A_blast_ring_lies_on_the_floor_and_runs_out_to_the_edge_of_the_blast_or_closes_in(string name, float rest,
        float reach, bool closes)
    {
        using var run = new TestRun();
        var made = Place(run, name, new Vector3(0, rest, 0));
        // Inactive children are included, so a ring is found whether or not it is showing at this
        // moment.
        var rings = made.GetComponentsInChildren<Pulse>(includeInactive: true).Where(p => p.Name == "ring").ToList();
        var widths = new List<float>();
        for (var i = 0; i < 60 && rings.Any(r => r.IsPlaying); i++)
        {
            run.Step();
            // Where there are several rings, the widest one stands for the blast in that frame.
            widths.Add(rings.Max(r => r.Transform.LocalScale.X));
        }
        // An opening ring is judged by its widest frame, a closing one by its last. For
        // blast_small that last width must lie within 0.15 of 0.36.
        Assert.Equal(reach, closes ? widths[^1] : widths.Max(), 0.15f);
        Assert.Equal(closes, widths[0] > widths[^1]);
        // The rings stay at a height of 0.03 although the effect is placed at the bomb's rest
        // height, which differs from case to case.
        Assert.All(rings, r => Assert.Equal(0.03f, r.Transform.Position.Y, 0.01f));
    }

    [Fact]
    public void A_zone_look_holds_its_dome_for_the_zone_life_and_only_then_fades()
    {
        using var run = new TestRun();
        var made = Place(run, "zone_ice", new Vector3(0, 0.13f, 0));
        var dome = made.GetComponentsInChildren<Pulse>(includeInactive: true).Single(p => p.Name == "dome");
        var domeRenderer = dome.GameObject.GetComponent<MeshRenderer>()!;

        // Stops half a second before the zone's life ends, when the dome must still be clearly
        // visible. The next 3 s reach 2.5 s past the end, by which time the whole object must be
        // gone.
        run.Seconds(Zandrovix.Content.Effects.IceZoneSeconds - 0.5f);
        Assert.True(domeRenderer.Enabled && domeRenderer.Tint.A > 0.1f);
        Assert.False(made.IsDestroyed);
        run.Seconds(3f);
        Assert.True(made.IsDestroyed);
    }

    [Fact]
    public void A_pooled_effect_costs_nothing_until_played_then_puts_itself_away_and_replays()
    {
        using var run = new TestRun();
        GameObject made = Zandrovix.Content.Effects.HitSpark();
        var effect = made.GetComponent<EffectPlayer>()!;
        // Both flags are set before Spawn brings the effect into the scene; otherwise it could
        // start by itself and be destroyed when done, leaving nothing to replay.
        effect.PlayOnEnable = false;
        effect.DestroyWhenDone = false;
        run.Spawn(made);
        run.Step(5);
        Assert.Empty(run.App.Graphics.Particles);

        effect.Play();
        run.Step();
        Assert.NotEmpty(run.App.Graphics.Particles);
        run.Seconds(1.5f);
        Assert.False(made.ActiveSelf);
        Assert.False(made.IsDestroyed);
        Assert.Empty(run.App.Graphics.Particles);

        // A spent effect has switched its object off, so it has to be made active again before
        // Play.
        made.SetActive(true);
        effect.Play();
        run.Step();
        Assert.True(effect.IsPlaying && effect.Systems.Sum(s => s.AliveCount) > 0);
    }

    [Fact]
    public void The_hit_spark_pool_makes_a_spark_per_blow_in_flight_and_replays_a_spent_one_where_the_next_lands()
    {
        using var run = new TestRun();
        HudViews.Register(run.App.Templates);
        var sparks = AttackEffectManager.Instance;
        sparks.Effect(new Vector3(1, 1, 0));
        run.Step();
        // The second blow lands one frame after the first, while that spark is still playing, so
        // the pool has to grow to two.
        sparks.Effect(new Vector3(-1, 1, 0));
        run.Step();
        Assert.Equal(2, sparks.hitEffectList.Count);
        Assert.All(sparks.hitEffectList, s => Assert.True(s.ActiveSelf && s.GetComponent<EffectPlayer>()!.IsPlaying));

        run.Seconds(1.5f);
        Assert.All(sparks.hitEffectList, s => Assert.False(s.ActiveSelf || s.IsDestroyed));
        Assert.Empty(run.App.Graphics.Particles);

        var next = new Vector3(0, 2, 3);
        // Both sparks are now inactive, so this blow must reuse one: the list stays at two, and
        // the single active spark sits at the new point.
        sparks.Effect(next);
        run.Step();
        Assert.Equal(2, sparks.hitEffectList.Count);
        var replayed = Assert.Single(sparks.hitEffectList, s => s.ActiveSelf);
        Assert.Equal(next, replayed.Transform.Position);
        Assert.NotEmpty(run.App.Graphics.Particles);
    }

    [Fact]
    public void Debris_and_confetti_take_the_colours_they_are_given_and_land_on_the_floor_they_are_told()
    {
        using var run = new TestRun();
        Zandrovix.Content.Effects.Register(run.App.Templates);
        var confetti = run.App.Templates.Build("effects/confetti_pop")!.GetComponent<EffectPlayer>()!;
        var debris = run.App.Templates.Build("effects/debris")!.GetComponent<EffectPlayer>()!;
        // The two colours go to the two "confetti" systems in order, Sky to the first and Grass to
        // the second, which is the order the checks below rely on.
        confetti.Recolor(Palette.Sky, Palette.Grass);
        debris.Recolor(Palette.Steel);
        debris.SetFloor(0.25f);
        confetti.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        debris.Transform.LocalPosition = new Vector3(2, 0.8f, 0);
        run.Spawn(confetti.GameObject);
        run.Spawn(debris.GameObject);
        run.Seconds(1.2f);

        var papers = confetti.Systems.Where(s => s.Name == "confetti").ToList();
        Assert.All(papers[0].Live.ToArray(), p => Assert.True(Near(p.Color, Palette.Sky, Palette.Sky.Shade(0.22f))));
        Assert.All(papers[1].Live.ToArray(), p => Assert.True(Near(p.Color, Palette.Grass, Palette.Grass.Shade(-0.12f))));
        var bits = debris.Systems.Single(s => s.Name == "bits");
        Assert.NotEmpty(bits.Live.ToArray());
        Assert.All(bits.Live.ToArray(), p =>
        {
            Assert.True(Near(p.Color, Palette.Steel, Palette.Steel.Shade(0.22f)));
            // The floor was set to 0.25, and the margin of 1e-3 allows for rounding where a piece
            // comes to rest.
            Assert.True(p.Position.Y >= 0.25f - 1e-3f);
        });
    }

    /// <summary>Whether <paramref name="c"/> lies on the mix between two colours.</summary>
    static bool Near(Color c, Color a, Color b)
    {
        // Takes the lower and higher value of each channel, so the order of the two colours does
        // not matter, and widens the range by 1e-3 for rounding. Alpha is not compared.
        var lo = new Vector3(Math.Min(a.R, b.R), Math.Min(a.G, b.G), Math.Min(a.B, b.B)) - new Vector3(1e-3f);
        var hi = new Vector3(Math.Max(a.R, b.R), Math.Max(a.G, b.G), Math.Max(a.B, b.B)) + new Vector3(1e-3f);
        var v = new Vector3(c.R, c.G, c.B);
        // Clamp returns the colour unchanged only when all three channels are already inside the
        // range.
        return v == Vector3.Clamp(v, lo, hi);
    }
}
