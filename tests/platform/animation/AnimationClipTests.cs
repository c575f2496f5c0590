/*
 * Checks that clips turn keys into joint poses at given times, and that faulty or late authoring
 * is refused. The pose tests put one clip into a one-layer controller, mostly through PlayOne,
 * spawn a ToyFigure with it, step the TestRun and read the joints' transforms. The authoring tests
 * step no frames: they build clips and controllers and expect an exception. Clips and controllers
 * must be complete before a figure is spawned with them, because adding to them afterwards throws.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Nothing calls Play or sets a parameter, so the tests rely on a layer starting in the first
    /// state added to it.
    /// </summary>
    static Animator PlayOne(TestRun run, AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddLayer("base").AddState(clip.Name, clip);
        return ToyFigure.Spawn(run, controller);
    }

    /// <summary>Advances exactly <paramref name="seconds"/> of clip time, whatever the frame rate.</summary>
    static void Play(TestRun run, float seconds)
    {
        // Rounding matters because the float quotient can land just under a whole number, and a
        // plain cast would then drop a frame. At 60 frames a second 0.15 s becomes 9 frames.
        var frames = (int)MathF.Round(seconds / TestRun.Frame);
        run.Step(frames);
    }

    /// <summary>
    /// The first row fits the curve 3t² - 2t³ between keys: 0.15 s is t = 0.25 of the way to 0.6 s,
    /// which gives 0.15625, and 90 times that is 14.06.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 14.06f)] // eased out of the start, not a straight line (which would be 22.5)
    [InlineData(0.3f, 45f)]     // flat ends and a flat top: half way up between keys
    [InlineData(0.6f, 90f)]     // on a key
    [InlineData(0.9f, 45f)]
    [InlineData(1.2f, 0f)]      // the last key
    [InlineData(1.8f, 0f)]      // a one-shot holds its end
    public void One_shot_keys_are_met_and_joined_smoothly(float seconds, float degrees)
    {
        using var run = new TestRun();
        var animator = PlayOne(run, Clip.Once("nod", 1.2f).RotateX("body/head", (0, 0), (0.6f, 90), (1.2f, 0)));

        Play(run, seconds);

        Assert.Equal(degrees, animator.PitchOf("body/head"), 0.5f);
    }

    [Fact]
    public void A_loop_wraps_from_its_last_key_back_to_its_first_without_a_jump()
    {
        using var run = new TestRun();
        // Keys at 0 and 0.5 only: the second half of each pass is the way back over the wrap.
        var animator = PlayOne(run, Clip.Loop("sway", 1f).Move("body", (0, 0, 0.6f, 0), (0.5f, 1, 0.6f, 0)));
        var body = animator.Joint("body");
        var xs = new List<float>();
        // 150 frames are two and a half passes of the one-second loop. Entry i is read after frame
        // i + 1, so index 44 belongs to frame 45.
        for (var frame = 0; frame < 150; frame++)
        {
            run.Step();
            xs.Add(body.LocalPosition.X);
        }

        // Frame 45 is 0.75 s: half way back. Frame 105 is the same point of the next pass.
        Assert.Equal(0.5f, xs[44], 0.01f);
        Assert.Equal(0.5f, xs[104], 0.01f);
        Assert.Equal(0f, xs[59], 0.01f);
        // An eased move of 1 m in half a second peaks at 1.5 times its mean speed, 3 m/s or 0.05 m
        // a frame. The limit of 0.06 allows that but catches a snap at the wrap.
        var biggestStep = xs.Zip(xs.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(biggestStep < 0.06f, $"a jump of {biggestStep} m between frames");
        Assert.InRange(animator.NormalizedTime, 2.49f, 2.51f);
    }

    [Fact]
    public void An_angle_keyed_about_one_axis_may_turn_past_half_a_circle()
    {
        using var run = new TestRun();
        var animator = PlayOne(run, Clip.Once("spin", 1f).RotateY("body", (0, 0), (1, 270)));

        Play(run, 1f);

        // 270 degrees to the right faces left; a whole-rotation key would have gone the short way, to the left.
        var forward = animator.Joint("body").Forward;
        Assert.Equal(-1f, forward.X, 0.01f);
    }

    [Fact]
    public void Unkeyed_parts_and_channels_keep_their_rest_and_an_unkeyed_axis_keeps_its_resting_angle()
    {
        using var run = new TestRun();
        var figure = ToyFigure.Build();
        // The tilt is set before the animator is added, so it is part of the rest pose that the
        // animator finds. The clip keys x alone, and the 30 degrees about z must survive.
        figure.Transform.Find("body/arm_l")!.LocalRotation = Rotation3.Euler(0, 0, 30);
        var controller = new AnimatorController("wave");
        controller.AddLayer("base").AddState("wave", Clip.Once("wave", 1f).RotateX("body/arm_l", (0, 0), (1, 40)));
        var animator = run.Spawn(figure).AddComponent<Animator>(a => a.Controller = controller);

        Play(run, 1f);

        var arm = Rotation3.ToEuler(animator.Joint("body/arm_l").LocalRotation);
        Assert.Equal(40f, arm.X, 0.5f);
        Assert.Equal(30f, arm.Z, 0.5f);
        // The clip keys only this arm's rotation, so its position must still be the one
        // ToyFigure.Build gave it; the leg checked next is not in the clip at all.
        Assert.Equal(new Vector3(-0.3f, 0.3f, 0), animator.Joint("body/arm_l").LocalPosition);
        Assert.Equal(Quaternion.Identity, animator.Joint("leg_l").LocalRotation);
    }

    /// <summary>
    /// Each fault is wrapped in a delegate, so it is thrown inside the test that invokes it and not
    /// while this table is being built.
    /// </summary>
    public static TheoryData<string, Action> AuthoringFaults => new()
    {
        { "a key after the end", () => Clip.Once("a", 1f).RotateX("arm", (1.5f, 0)) },
        { "a negative time", () => Clip.Once("a", 1f).Event(-0.1f, "x") },
        { "two keys at one time", () => Clip.Once("a", 1f).Move("arm", (0.5f, 0, 0, 0), (0.5f, 1, 0, 0)) },
        { "no keys", () => Clip.Once("a", 1f).RotateX("arm") },
        { "a zero length", () => Clip.Loop("a", 0f) },
        { "whole and single-axis turns of one part",
            () => Clip.Once("a", 1f).Rotate("arm", (0, 1, 2, 3)).RotateX("arm", (0, 1)) },
        { "a trigger used as an integer", () => { var l = new AnimatorController("c").Trigger("go").AddLayer("l");
            var s = l.AddEmpty("s"); s.To(s).When("go", 1); } },
        { "a state of another layer", () => new AnimatorController("c").AddLayer("l").AddEmpty("s").To(
            new AnimatorController("d").AddLayer("m").AddEmpty("t")) },
        { "an exit time from any state", () => { var l = new AnimatorController("c").AddLayer("l");
            l.FromAny(l.AddEmpty("s")).AfterEnd(); } },
        { "a flag compared as a number", () => { var l = new AnimatorController("c").Bool("b").AddLayer("l");
            var s = l.AddEmpty("s"); s.To(s).WhenAbove("b", 1); } },
    };

    [Theory]
    [MemberData(nameof(AuthoringFaults))]
    public void Authoring_faults_are_refused_where_they_are_written(string fault, Action author)
    {
        var thrown = Record.Exception(author);
        // Record.Exception gives null when nothing is thrown. Null matches neither type, so a
        // fault that slips through fails here under its label with "nothing". Subclasses such as
        // ArgumentOutOfRangeException pass.
        Assert.True(thrown is ArgumentException or InvalidOperationException, $"{fault}: {thrown?.GetType().Name ?? "nothing"}");
    }

    [Fact]
    public void A_clip_or_controller_in_play_can_no_longer_change()
    {
        using var run = new TestRun();
        var clip = Clip.Loop("hold", 1f).RotateX("body", (0, 10));
        var controller = new AnimatorController("c");
        controller.AddLayer("base").AddState("hold", clip);
        // Spawning is enough to lock both the clip and the controller, as no frame is stepped
        // before the asserts.
        ToyFigure.Spawn(run, controller);

        Assert.Throws<InvalidOperationException>(() => clip.RotateX("leg_l", (0, 1)));
        Assert.Throws<InvalidOperationException>(() => controller.AddLayer("late"));
        // A layer that already exists is locked too, even when reached through the controller's
        // list.
        Assert.Throws<InvalidOperationException>(() => controller.Layers[0].AddEmpty("late"));
    }
}
