/*
 * Checks the animator in motion: events, triggers, cross-fades, blends, layers, speed, sleeping,
 * allocation and rebinding. Each test spawns a ToyFigure with its default Person controller or a
 * small one built in place, sets parameters, steps the TestRun, and then reads state names, times
 * and joint poses. Ears sits on the same object as the animator and records the events it
 * receives. NormalizedTime counts in passes of the clip: its whole part is the passes completed
 * and its fraction the place within the current one.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Animation;

public class AnimatorTests
{
    /// <summary>Counts the events it hears, by name.</summary>
    sealed class Ears : Component, IAnimationEventReceiver
    {
        /// <summary>
        /// Kept in order of arrival and with the full payload, so tests can check sequence and
        /// contents as well as counts.
        /// </summary>
        public readonly List<AnimationEvent> Heard = [];
        public void OnAnimationEvent(AnimationEvent animationEvent) => Heard.Add(animationEvent);
        public int Count(string name) => Heard.Count(e => e.Name == name);
    }

    /// <summary>
    /// The rows of the loop test share this clip. That works because nothing adds to it after this
    /// line, and a clip that has been played refuses changes.
    /// </summary>
    static readonly AnimationClip Beats = Clip.Loop("beats", 1f)
        .Event(0, "start").Event(0.3f, "a").Event(0.9f, "b");

    static (Animator Animator, Ears Ears) Listening(TestRun run, AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddLayer("base").AddState(clip.Name, clip);
        var animator = ToyFigure.Spawn(run, controller);
        // The listener is added before any frame is stepped, so it is there in time for an event
        // at time 0.
        return (animator, animator.GameObject.AddComponent<Ears>());
    }

    /// <summary>Two held poses of the right arm, switched by an integer: a fade between them is easy to read.</summary>
    static AnimatorController TwoPoses(float fade)
    {
        var controller = new AnimatorController("poses");
        var layer = controller.AddLayer("base");
        var down = layer.AddState("down", Clip.Loop("down", 1f).RotateX("body/arm_r", (0, 0)));
        var up = layer.AddState("up", Clip.Loop("up", 1f).RotateX("body/arm_r", (0, 80)));
        var forward = layer.AddState("forward", Clip.Loop("forward", 1f).RotateX("body/arm_r", (0, -80)));
        // The only ways through are down to up and up to forward, so a test must set 1 before 2. A
        // fade into "up" already counts as being in "up", which lets the second transition cut
        // into the first.
        down.To(up, fade).When("pose", 1);
        up.To(forward, fade).When("pose", 2);
        return controller;
    }

    [Theory]
    [InlineData(1f, 180)]    // ordinary frames
    [InlineData(42f, 13)]    // 0.7 passes a frame: frames leap over events and over the wrap
    [InlineData(150f, 9)]    // 2.5 passes a frame: whole passes are skipped
    public void Loop_events_fire_once_per_pass_however_far_a_frame_jumps(float speed, int frames)
    {
        using var run = new TestRun();
        var (animator, ears) = Listening(run, Beats);
        animator.Speed = speed;

        run.Step(frames);

        // The expected counts come from the animator's own time and not from speed times frames,
        // so rounding near a pass border, as with 180 frames near 3.0, cannot upset them.
        var played = animator.NormalizedTime;
        // The pass under way has already raised its event at 0, hence the extra one. For example,
        // 13 frames of 0.7 passes reach 9.1: "start" is heard 10 times, "a" and "b" 9 times each,
        // since 0.1 comes before both marks.
        var passesBegun = (int)MathF.Floor(played) + 1;
        Assert.Equal(passesBegun, ears.Count("start"));
        Assert.Equal((int)MathF.Floor(played) + (played % 1 >= 0.3f ? 1 : 0), ears.Count("a"));
        Assert.Equal((int)MathF.Floor(played) + (played % 1 >= 0.9f ? 1 : 0), ears.Count("b"));
    }

    [Fact]
    public void A_one_shot_raises_its_first_and_last_events_once_and_then_rests()
    {
        using var run = new TestRun();
        var clip = Clip.Once("pop", 0.4f).Event(0, "open", number: 3).Event(0.4f, "done", amount: 2.5f, text: "popup");
        var (animator, ears) = Listening(run, clip);
        var callback = new List<string>();
        animator.EventRaised = e => callback.Add(e.Name);

        // Two seconds are five lengths of the clip, so an event that repeated would show up in the
        // lists.
        run.Step(120);

        Assert.Equal(["open", "done"], ears.Heard.Select(e => e.Name));
        Assert.Equal(["open", "done"], callback);
        // The event is compared whole; a number that was not given is expected as 0.
        Assert.Equal(new AnimationEvent("done", 0.4f, 0, 2.5f, "popup"), ears.Heard[1]);
        Assert.Equal(3, ears.Heard[0].Number);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_trigger_starts_one_swing_is_used_up_and_the_swing_lands_once()
    {
        using var run = new TestRun();
        var animator = ToyFigure.Spawn(run);
        var ears = animator.GameObject.AddComponent<Ears>();
        run.Step();

        animator.SetTrigger("attack");
        run.Step();
        Assert.Equal("swing", animator.GetState(1).State);
        // Taking the transition uses the trigger up. Left set, it would start the swing again
        // through the any-state transition.
        Assert.False(animator.IsTriggerSet("attack"));

        // Long enough for the 0.5 s swing and its 0.15 s fade back to "ready".
        run.Seconds(1.5f);
        Assert.Equal("ready", animator.GetState(1).State);
        Assert.Equal(1, ears.Count("hit"));

        // Set again mid-swing, a trigger restarts it from the top.
        animator.SetTrigger("attack");
        // The restart comes before the "hit" mark at 0.22 s, so the swing that is cut short lands
        // nothing and the total rises by only one, to 2.
        run.Seconds(0.1f);
        animator.SetTrigger("attack");
        run.Step();
        // One frame of a 0.5 s clip is about 0.033 of a pass, so the range admits only a swing
        // that has just begun.
        Assert.InRange(animator.GetState(1).NormalizedTime, 0, 0.05f);
        run.Seconds(1);
        Assert.Equal(2, ears.Count("hit"));
    }

    [Fact]
    public void An_integer_chooses_the_pose_and_holding_it_does_not_restart_the_pose()
    {
        using var run = new TestRun();
        var animator = ToyFigure.Spawn(run);
        run.Step();
        var seen = new List<string>();

        // The last change returns to a pose already visited, so the run also covers entering "sit"
        // from "move" a second time.
        foreach (var pose in new[] { 1, 2, 0, 1 })
        {
            animator.SetInteger("pose", pose);
            run.Seconds(1);
            seen.Add(animator.CurrentState);
        }
        run.Seconds(1);

        Assert.Equal(["sit", "sleep", "move", "sit"], seen);
        // The pose has been held at 1 for two seconds, one pass of the 2 s clip. Had the any-state
        // transition fired again on each frame, the time would have stayed near 0.
        Assert.InRange(animator.NormalizedTime, 0.95f, 1.05f);
        Assert.Equal(1, animator.GetInteger("pose"));
        // The sitting clip keys the body at 0.35 against a rest of 0.6, and its breathing moves it
        // only a little around that.
        Assert.True(animator.Joint("body").LocalPosition.Y < 0.4f, "seated lower");
    }

    [Fact]
    public void Halfway_through_a_cross_fade_a_joint_stands_between_the_two_poses()
    {
        using var run = new TestRun();
        var animator = ToyFigure.Spawn(run, TwoPoses(fade: 0.2f));
        run.Step();

        animator.SetInteger("pose", 1);
        run.Seconds(0.1f);
        Assert.True(animator.IsInTransition);
        // The state being faded into is reported as current from the start of the fade, not from
        // its end.
        Assert.Equal("up", animator.CurrentState);
        // Six of the fade's twelve frames have passed, so the arm should be half way from 0 to 80
        // degrees.
        Assert.Equal(40f, animator.PitchOf("body/arm_r"), 2f);

        run.Seconds(0.1f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(80f, animator.PitchOf("body/arm_r"), 0.5f);
    }

    [Fact]
    public void A_transition_that_cuts_into_a_fade_goes_on_from_the_mix_without_a_jump()
    {
        using var run = new TestRun();
        var animator = ToyFigure.Spawn(run, TwoPoses(fade: 0.2f));
        run.Step();
        animator.SetInteger("pose", 1);
        run.Seconds(0.1f);
        var before = animator.PitchOf("body/arm_r");

        // One frame of a 0.2 s fade over the 120 degrees to "forward" is 10 degrees; falling back to either pose of the
        // fade that was cut would be a leap of 30 or more.
        animator.SetInteger("pose", 2);
        run.Step();
        // The arm is moving down towards -80, so the new pitch must lie below the old one by about
        // one frame's share.
        Assert.InRange(animator.PitchOf("body/arm_r"), before - 12, before - 6);

        run.Seconds(0.2f);
        Assert.Equal(-80f, animator.PitchOf("body/arm_r"), 0.5f);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 30f)]
    [InlineData(1.5f, 45f)]
    [InlineData(2f, 60f)]
    [InlineData(9f, 60f)]
    public void A_blend_mixes_its_neighbouring_clips_by_the_float(float speed, float degrees)
    {
        using var run = new TestRun();
        var controller = new AnimatorController("gait");
        // Between the keys at 0 and 2 the angle is 30 degrees per unit of the float, so 1.5 gives
        // 45. Values outside are held at the nearer end, as the rows for -1 and 9 show. Both clips
        // hold a single pose, so the time within the loop has no effect on the result.
        controller.AddLayer("base").AddBlend("gait", "speed",
            (0, Clip.Loop("stand", 1f).RotateX("leg_l", (0, 0))),
            (2, Clip.Loop("stride", 1f).RotateX("leg_l", (0, 60))));
        var animator = ToyFigure.Spawn(run, controller);

        animator.SetFloat("speed", speed);
        run.Step();

        Assert.Equal(degrees, animator.PitchOf("leg_l"), 1.5f);
    }

    [Fact]
    public void The_upper_body_swings_over_the_walk_while_the_legs_walk_on_untouched()
    {
        using var run = new TestRun();
        var swinging = ToyFigure.Spawn(run);
        var walking = ToyFigure.Spawn(run);
        // Both figures get the same speed and the same frames, so the one that never attacks
        // serves as the yardstick for the other.
        foreach (var figure in new[] { swinging, walking })
            figure.SetFloat("speed", 1.5f);
        run.Seconds(0.5f);

        swinging.SetTrigger("attack");
        // At 0.15 s the swing reaches its keys of -160 degrees for the arm and -25 for the body,
        // and its 0.05 s fade-in is over, so the differences are well above the limits below.
        run.Seconds(0.15f);

        // Person restricts the swing's layer to "body", and the legs hang from the root, so they
        // must match exactly and not merely closely.
        Assert.Equal(walking.Joint("leg_l").LocalRotation, swinging.Joint("leg_l").LocalRotation);
        // The swing turns the body, but leaves its walking bob alone: it keys no position.
        Assert.Equal(walking.Joint("body").LocalPosition, swinging.Joint("body").LocalPosition);
        Assert.True(Rotation3.Angle(walking.Joint("body/arm_r").LocalRotation, swinging.Joint("body/arm_r").LocalRotation) > 60);
        Assert.True(Rotation3.Angle(walking.Joint("body").LocalRotation, swinging.Joint("body").LocalRotation) > 15);
    }

    [Fact]
    public void Speed_scales_time_and_zero_holds_the_pose()
    {
        using var run = new TestRun();
        var normal = ToyFigure.Spawn(run);
        var fast = ToyFigure.Spawn(run);
        var held = ToyFigure.Spawn(run);
        fast.Speed = 2;
        run.Seconds(0.5f);
        // The figure is stopped only after half a second, so the pose it must hold is one from
        // mid-movement and not simply the rest.
        held.Speed = 0;
        var heldPose = held.Joint("body/head").LocalRotation;

        run.Seconds(0.5f);

        Assert.Equal(2 * normal.NormalizedTime, fast.NormalizedTime, 0.01f);
        Assert.Equal(heldPose, held.Joint("body/head").LocalRotation);
        Assert.False(held.IsPlaying);
    }

    [Fact]
    public void Play_switches_at_once_and_settled_disabled_or_inactive_animators_cost_no_visits()
    {
        using var run = new TestRun();
        // The baseline is taken before any figure exists, so later counts show only what the
        // animators add.
        var before = run.App.VisitedEachFrame;
        var figures = Enumerable.Range(0, 20).Select(_ => ToyFigure.Spawn(run)).ToList();
        run.Step();
        // One driver walks all that play, however many there are.
        Assert.Equal(before + 1, run.App.VisitedEachFrame);

        // Half are stopped by disabling the component and half by switching off the object, so
        // both ways must release the shared driver before the count returns to the baseline.
        foreach (var figure in figures.Take(10))
            figure.Enabled = false;
        foreach (var figure in figures.Skip(10))
            figure.GameObject.SetActive(false);
        run.Step();
        Assert.Equal(before, run.App.VisitedEachFrame);
        var head = figures[0].Joint("body/head").LocalRotation;
        run.Seconds(0.5f);
        Assert.Equal(head, figures[0].Joint("body/head").LocalRotation);

        figures[0].Enabled = true;
        // Play enters the state without a fade. The "attack" trigger would have brought a 0.05 s
        // one, still running after a single frame, which is what the last assert tells apart.
        figures[0].Play("swing", layer: 1);
        run.Step();
        Assert.Equal(before + 1, run.App.VisitedEachFrame);
        Assert.Equal("swing", figures[0].GetState(1).State);
        Assert.False(figures[0].GetState(1).IsInTransition);
    }

    [Fact]
    public void A_finished_one_shot_sleeps_until_a_parameter_wakes_it()
    {
        using var run = new TestRun();
        var controller = new AnimatorController("door");
        var layer = controller.AddLayer("base");
        // Added first, so this is where the door begins: it plays from 90 degrees to 0 and has
        // come to rest before the first assert.
        var shut = layer.AddState("shut", Clip.Once("shut", 0.3f).RotateY("body", (0, 90), (0.3f, 0)));
        var open = layer.AddState("open", Clip.Once("open", 0.3f).RotateY("body", (0, 0), (0.3f, 90)));
        layer.FromAny(open).OnTrigger("open");
        // Both conditions must hold: the opening clip has reached its end and the flag is set.
        open.To(shut).AtTime(1).WhenTrue("close");
        var animator = ToyFigure.Spawn(run, controller);

        run.Seconds(1);
        Assert.False(animator.IsPlaying);

        animator.SetTrigger("open");
        run.Step();
        Assert.True(animator.IsPlaying);
        run.Seconds(1);
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, animator.Joint("body").Forward.X, 0.01f);

        // The animator is asleep with its clip already at the end, so setting the flag must wake
        // it and the exit time, long since reached, must still count.
        animator.SetBool("close", true);
        run.Seconds(1);
        Assert.Equal("shut", animator.CurrentState);
        Assert.Equal(1f, animator.Joint("body").Forward.Z, 0.01f);
    }

    [Fact]
    public void Playing_many_figures_allocates_nothing_per_frame()
    {
        using var run = new TestRun();
        var figures = Enumerable.Range(0, 30).Select(_ => ToyFigure.Spawn(run)).ToList();
        var steps = 0;
        foreach (var figure in figures)
        {
            figure.SetFloat("speed", 0.8f);
            // The handler only raises a captured counter, so it adds no allocation of its own to
            // the measurement.
            figure.EventRaised = _ => steps++;
        }
        run.Step(10);
        figures[0].SetTrigger("attack");
        run.Step(10);

        void Play()
        {
            for (var frame = 0; frame < 120; frame++)
            {
                if (frame % 30 == 0)
                    figures[frame % figures.Count].SetTrigger("attack");
                run.Step();
            }
        }
        // The first pass meets every path once, so what a first call sets up is not counted as a frame's cost.
        Play();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Play();
        // The counter covers this thread alone. The difference is taken before the asserts, so
        // building their messages is not counted.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Guards against an empty success: figures that stood still would allocate nothing too.
        Assert.True(steps > 30, "the walk's footsteps were heard");
        Assert.True(allocated == 0, $"{allocated} bytes over 120 frames");
    }

    [Fact]
    public void A_new_controller_or_a_rebind_keeps_the_true_rest_of_parts_already_moved()
    {
        using var run = new TestRun();
        // With no fade the arm is fully raised after a single step, so the controller is replaced
        // while the arm stands at 80 degrees.
        var animator = ToyFigure.Spawn(run, TwoPoses(fade: 0));
        animator.SetInteger("pose", 1);
        run.Step();
        Assert.Equal(80f, animator.PitchOf("body/arm_r"), 0.5f);

        // The new controller turns the right arm in its walk, so binds it again; seated, the arm is at rest.
        animator.Controller = ToyFigure.Person();
        animator.Play("sit");
        run.Step();
        animator.Rebind();
        run.Step();

        // "sit" does not key this arm. If its raised pose had been taken for its rest at either
        // binding, it would still stand at 80 degrees.
        Assert.Equal(Quaternion.Identity, animator.Joint("body/arm_r").LocalRotation);
    }

    [Fact]
    public void Missing_parts_and_unknown_parameters_are_told_once_and_the_rest_plays()
    {
        using var run = new TestRun();
        // Fetched before the spawn so that warnings raised while the clip is being bound are
        // caught as well.
        var warnings = run.Lines(LogLevel.Warning);
        var clip = Clip.Loop("tail", 1f).Swing("tail", x: 20).Swing("body/head", x: 20);
        var controller = new AnimatorController("lizard");
        controller.AddLayer("base").AddState("tail", clip);
        var animator = ToyFigure.Spawn(run, controller);

        // A quarter of the one-second loop brings the swing to its peak, which is why the head is
        // expected at the full 20 degrees.
        run.Seconds(0.25f);
        for (var i = 0; i < 5; i++)
            animator.SetTrigger("jump");
        run.Step();

        Assert.Equal(20f, animator.PitchOf("body/head"), 1f);
        Assert.Single(warnings, w => w.Contains("tail"));
        Assert.Single(warnings, w => w.Contains("jump"));
        // The part that was not found leaves no entry behind; only the head is bound.
        Assert.Equal(animator.Joints, [animator.Joint("body/head")]);
    }
}
