/*
 * Checks how often ObjectsManager steps the objects registered with it. Thing builds a Stepper
 * with a given period, spawns it and adds it to the manager, and the Stepper notes the frame of
 * each GameUpdate call. The tests advance a TestRun by whole frames and judge the scheduling from
 * those notes.
 */
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Scenes;

public class SchedulerTests
{
    sealed class Stepper : ObjectBase
    {
        public readonly List<long> steps = [];

        public override void GameUpdate() => steps.Add(Time.FrameCount);
    }

    static Stepper Thing(TestRun run, int period)
    {
        var thing = new GameObject("thing" + period).AddComponent<Stepper>(s => s.gameUpdateTime = period);
        run.Spawn(thing.GameObject);
        ObjectsManager.Instance.Add(thing);
        return thing;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(90)]
    public void Each_object_steps_once_every_its_period_from_a_spread_first_step(int period)
    {
        using var run = new TestRun();
        var things = Enumerable.Range(0, 6).Select(_ => Thing(run, period)).ToArray();

        run.Step(period * 5);

        foreach (var thing in things)
        {
            Assert.InRange(thing.steps.Count, 4, 5);
            Assert.All(thing.steps.Zip(thing.steps.Skip(1), (a, b) => b - a), gap => Assert.Equal(period, gap));
            // The clock less the frames just run is the frame the test began on, so this bounds
            // the first step: with period 90 it comes within 90 frames of the start.
            Assert.True(thing.steps[0] - run.App.Clock.FrameCount + period * 5 <= period);
        }
    }

    [Fact]
    public void Idle_or_inactive_objects_do_not_step_and_destroyed_ones_leave_the_list()
    {
        using var run = new TestRun();
        var idle = Thing(run, 2);
        idle.SetActive(false);
        var hidden = Thing(run, 2);
        hidden.GameObject.SetActive(false);
        var gone = Thing(run, 2);
        var busy = Thing(run, 2);

        gone.GameObject.Destroy();
        run.Step(10);

        Assert.Empty(idle.steps);
        Assert.Empty(hidden.steps);
        // Ten frames at a period of 2 give five steps.
        Assert.Equal(5, busy.steps.Count);
        // The idle and hidden objects stay registered beside the busy one, so only the destroyed
        // one is missing.
        Assert.Equal(3, ObjectsManager.Instance.objs.Count);
    }

    [Fact]
    public void While_a_popup_is_open_only_the_player_steps()
    {
        using var run = ScreensFixture.Run();
        run.Spawn(new GameObject("Player"));
        var player = run.Scene.AllObjects().First(o => o.Name == "Player");
        PlayHooks.Current.Player = () => player.Transform;
        var playerSteps = 0;
        ScenePlayer.Current.GameStep = () => playerSteps++;
        var thing = Thing(run, 1);
        var popup = PopupManager.Create<PopupBase>("MiniDialog");
        Assert.NotNull(popup);

        run.Step(5);
        Assert.Equal(5, playerSteps);
        Assert.Empty(thing.steps);

        popup!.GameObject.Destroy();
        // One frame lets the popup's destruction take effect before the player count is noted;
        // from then on the hook must stay silent.
        run.Step();
        var stepped = playerSteps;
        run.Step(5);
        Assert.Equal(stepped, playerSteps);
        Assert.NotEmpty(thing.steps);
    }
}
