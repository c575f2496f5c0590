/*
 * Tests the scene singleton: the first live object registers itself, Instance finds or makes one,
 * and Initialize runs once per run even when the object is replaced. Service counts its
 * initialisations in a Counter held by the running App, so the count starts again with a new run.
 * Lower-case instance only shows what is registered, while Instance may create an object.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class SceneSingletonTests
{
    sealed class Counter
    {
        public int Initialized;
    }

    sealed class Service : SceneSingleton<Service>
    {
        public override void Initialize()
        {
            base.Initialize();
            App.Service(() => new Counter()).Initialized++;
        }
    }

    /// <summary>
    /// Asks for the same per-App counter that Service raises; the factory serves only when there is
    /// none yet.
    /// </summary>
    static int Initialized(TestRun run) => run.App.Service(() => new Counter()).Initialized;

    [Fact]
    public void The_first_object_registers_and_initialises_once_per_type_per_run()
    {
        using (var run = new TestRun())
        {
            var first = run.Spawn(new GameObject("first")).AddComponent<Service>();
            var second = run.Spawn(new GameObject("second")).AddComponent<Service>();
            Assert.Same(first, Service.Instance);
            Assert.Same(first, Service.Instance);
            // The second object is not started, but it is not destroyed either.
            Assert.True(first.isStart && !second.isStart && second.GameObject.IsLive);

            run.App.Scenes.LoadNow("Empty");
            // Loading a scene drops the registration. The replacement made next is named after its
            // type and is not initialised again.
            Assert.Null(Service.instance);
            var made = Service.Instance;
            Assert.Equal("Service", made.Name);
            Assert.NotSame(first, made);
            Assert.Equal(1, Initialized(run));
        }

        using var restarted = new TestRun();
        _ = Service.Instance;
        Assert.Equal(1, Initialized(restarted));
        Assert.True(Service.isInitialize);
    }

    [Fact]
    public void Instance_finds_the_scene_object_before_making_one()
    {
        using var run = new TestRun();
        var placed = new GameObject("placed");
        placed.AddComponent<Service>();
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        inactive.AddComponent<Service>();
        run.Spawn(inactive);
        // This check must use the field: asking Instance here would create an object.
        Assert.Null(Service.instance);

        run.Spawn(placed);
        Assert.Same(placed.GetComponent<Service>(), Service.Instance);
        Assert.Equal(1, Initialized(run));
    }
}
