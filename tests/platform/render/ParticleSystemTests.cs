/*
 * Plays a small spark emitter and checks its births, deaths, shapes and repeatability. Sparks
 * spawns an emitter that stays idle until Play, which releases the burst at once; later births and
 * deaths come as the run advances. The expected times follow from the settings in Sparks: emission
 * for 0.5 seconds and lives of 0.4 to 0.8, so a full run is over after 1.3.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Render;

public class ParticleSystemTests
{
    /// <summary>
    /// Returns the system configured and spawned but not yet playing, so a test can still change
    /// settings such as Burst before it calls Play.
    /// </summary>
    static ParticleSystem Sparks(TestRun run, EmitterShape shape = EmitterShape.Cone)
    {
        var holder = new GameObject("sparks");
        holder.Transform.LocalPosition = new Vector3(0, 1, 0);
        var system = holder.AddComponent<ParticleSystem>(p =>
        {
            p.Shape = shape;
            p.ShapeSize = new Vector3(0.5f);
            p.Burst = 10;
            p.Rate = 30;
            p.Duration = 0.5f;
            p.StartColor = Palette.Coral;
            p.StartColor2 = Palette.Orange;
            p.SpeedMin = 1;
            p.SpeedMax = 3;
            p.Gravity = 10;
            p.LifetimeMin = 0.4f;
            p.LifetimeMax = 0.8f;
            p.StartSizeMin = new Vector3(0.1f);
            p.StartSizeMax = new Vector3(0.2f);
            p.EndSize = 0f;
        });
        run.Spawn(holder);
        return system;
    }

    static Vector3[] PlayAndRecord(int seed)
    {
        using var run = new TestRun(seed: seed);
        var system = Sparks(run);
        system.Play();
        run.Seconds(0.3f);
        // Copies the positions out before the run is disposed on return.
        return [.. system.Live.ToArray().Select(p => p.Position)];
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_seed_does_not()
    {
        var first = PlayAndRecord(seed: 7);
        // More than the burst of 10 must be alive, so the comparison covers particles born over
        // time as well. None has died yet, as the shortest life is 0.4.
        Assert.True(first.Length > 10);
        Assert.Equal(first, PlayAndRecord(seed: 7));
        Assert.NotEqual(first, PlayAndRecord(seed: 8));
    }

    [Fact]
    public void Stop_ends_births_and_the_system_is_alive_until_its_last_particle_dies_then_costs_nothing()
    {
        using var run = new TestRun();
        var system = Sparks(run);
        // Taken before Play as the baseline that the count must return to once the last particle
        // is gone.
        var idleSequences = run.App.RunningSequences;
        Assert.False(system.IsAlive);
        Assert.Empty(run.App.Graphics.Particles);

        system.Play();
        Assert.Equal(10, system.AliveCount);
        run.Seconds(0.1f);
        // A tenth of a second at a rate of 30 adds about three particles, and none is old enough
        // to die.
        var peak = system.AliveCount;
        Assert.True(peak > 10);

        system.Stop();
        var births = 0;
        var previous = system.AliveCount;
        // The limit of 120 frames keeps a system that never dies from hanging the test; the
        // asserts after the loop then fail.
        for (var frame = 0; frame < 120 && system.IsAlive; frame++)
        {
            run.Step();
            // Only a rise in the count is taken as births; a fall is particles dying and adds
            // nothing.
            births += Math.Max(0, system.AliveCount - previous);
            previous = system.AliveCount;
            Assert.Equal(system.AliveCount > 0, system.IsAlive);
        }
        Assert.Equal(0, births);
        Assert.False(system.IsAlive);
        Assert.Empty(run.App.Graphics.Particles);
        Assert.Equal(idleSequences, run.App.RunningSequences);
    }

    [Fact]
    public void Without_a_stop_it_emits_for_its_duration_and_then_dies_out_by_itself()
    {
        using var run = new TestRun();
        var system = Sparks(run);
        system.Play();
        // Emission ends at 0.5, but a particle born shortly before that lives until about 0.9, so
        // the system is still alive. At 1.6 even the longest-lived are gone.
        run.Seconds(0.6f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive);
        run.Seconds(1f);
        Assert.False(system.IsAlive);
    }

    [Theory]
    [InlineData(EmitterShape.Point)]
    [InlineData(EmitterShape.Sphere)]
    [InlineData(EmitterShape.Box)]
    [InlineData(EmitterShape.Cone)]
    public void Each_shape_gives_birth_inside_itself_and_cones_fly_along_the_forward_axis(EmitterShape shape)
    {
        using var run = new TestRun();
        var system = Sparks(run, shape);
        system.Burst = 100;
        system.Play();
        var center = system.Transform.Position;
        // No step has run since Play, so these are positions and velocities at birth.
        foreach (var p in system.Live)
        {
            var offset = p.Position - center;
            // The shape size of 0.5 is a full width, so the reach is 0.25, or about 0.433 to the
            // corner of a box.
            var reach = shape == EmitterShape.Point ? 0f : shape == EmitterShape.Box ? 0.25f * MathF.Sqrt(3) : 0.25f;
            Assert.True(offset.Length() <= reach + 1e-4f, $"{shape} gave birth {offset.Length()} m out");
            Assert.InRange(p.Velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
            // Cone directions stay within 25 degrees of +Z, so the Z part of the unit direction is
            // at least about 0.906.
            if (shape == EmitterShape.Cone)
                Assert.True(Vector3.Normalize(p.Velocity).Z >= MathF.Cos(25f * MathF.PI / 180) - 1e-3f);
            // A copy aged to its full lifetime must have shrunk to the end size of 0.
            Assert.Equal(Vector3.One * 0, system.SizeOf(p with { Age = p.Lifetime }));
        }
    }

    [Fact]
    public void Played_while_switched_off_it_waits_and_bursts_when_switched_on()
    {
        using var run = new TestRun();
        var system = Sparks(run);
        system.GameObject.SetActive(false);
        // The request is kept while the object is off, with no particles born.
        system.Play();
        Assert.False(system.IsAlive);

        system.GameObject.SetActive(true);
        // The burst comes from switching on itself, before any step.
        Assert.Equal(10, system.AliveCount);
    }
}
