namespace Zandrovix.Content;

/// <summary>
/// The animation controller of every toy person. The rules drive it by the names they use: the integer "move"
/// (-1 stands or keeps the resting pose, 0 and 1 are the two walking styles), the swing triggers "attack0",
/// "attack1" (the two normal swings, alternated) and "attack2" (the strong one), the pose triggers "idle",
/// "sit1", "sit2" and "sleep1", and "run0" (straight into the second style). <see cref="FigureMotion"/> adds the
/// float "speed" (metres a second over the ground), which carries each walking style from its walk into its
/// faster gait, and the triggers "jump", "fall" and "land". "talk" and "hit" play a chat and a flinch.
/// </summary>
public static class PersonAnimator
{
    /// <summary>Where a swing's weapon crosses the front: the clips' "hit" events, in seconds from the swing's start.</summary>
    public const string HitEvent = "hit";

    public const string Move = "move";
    public const string Speed = "speed";

    /// <summary>The swing triggers in the order of the rules' swing number.</summary>
    public static readonly string[] Swings = ["attack0", "attack1", "attack2"];

    /// <summary>The resting poses in the order of their numbers: standing, on a chair, on the floor, asleep.</summary>
    public static readonly string[] Poses = ["idle", "sit1", "sit2", "sleep1"];

    /// <summary>The run's controller, made on first use; a controller is fixed once played, so each run has its own.</summary>
    public static AnimatorController For(App app) => app.Service(Make);

    static AnimatorController Make()
    {
        var person = new AnimatorController("person").Integer(Move, -1).Float(Speed);
        var body = person.AddLayer("body");
        var idle = body.AddState("idle", PersonClips.Idle());
        // Each style walks at its own pace when slow and blends into its fast gait as the figure speeds up.
        var walk0 = body.AddBlend("walk0", Speed, (1.0f, PersonClips.CalmWalk()), (3.0f, PersonClips.HurriedWalk()));
        var walk1 = body.AddBlend("walk1", Speed, (1.6f, PersonClips.HurriedWalk()), (4.0f, PersonClips.Run()));
        var sit1 = body.AddState("sit1", PersonClips.SitOnChair());
        var sit2 = body.AddState("sit2", PersonClips.SitOnFloor());
        var sleep1 = body.AddState("sleep1", PersonClips.Sleep());
        var talk = body.AddState("talk", PersonClips.Talk());
        var jump = body.AddState("jump", PersonClips.Jump());
        var air = body.AddState("air", PersonClips.Air());
        var land = body.AddState("land", PersonClips.Land());

        foreach (var from in (AnimatorState[])[idle, sit1, sit2, sleep1, talk])
        {
            from.To(walk0, fade: 0.25f).When(Move, 0);
            from.To(walk1, fade: 0.25f).When(Move, 1);
        }
        walk0.To(walk1, fade: 0.2f).When(Move, 1);
        walk1.To(walk0, fade: 0.2f).When(Move, 0);
        walk0.To(idle, fade: 0.25f).When(Move, -1);
        walk1.To(idle, fade: 0.25f).When(Move, -1);
        talk.To(idle, fade: 0.3f).AfterEnd();

        body.FromAny(idle, fade: 0.3f).OnTrigger("idle");
        body.FromAny(sit1, fade: 0.4f).OnTrigger("sit1");
        body.FromAny(sit2, fade: 0.4f).OnTrigger("sit2");
        body.FromAny(sleep1, fade: 0.6f).OnTrigger("sleep1");
        body.FromAny(walk1, fade: 0.1f).OnTrigger("run0");
        body.FromAny(talk, fade: 0.25f).OnTrigger("talk");

        body.FromAny(jump, fade: 0.05f).OnTrigger("jump");
        jump.To(air, fade: 0.12f).AfterEnd();
        body.FromAny(air, fade: 0.2f).OnTrigger("fall");
        body.FromAny(land, fade: 0.05f).OnTrigger("land");
        // Should no landing be reported (a figure carried off by a bomb), it comes down by itself after a while.
        air.To(land, fade: 0.1f).AtTime(4);
        land.To(idle, fade: 0.15f).AfterEnd().When(Move, -1);
        land.To(walk0, fade: 0.15f).AfterEnd().When(Move, 0);
        land.To(walk1, fade: 0.15f).AfterEnd().When(Move, 1);

        // Swings and flinches take the upper body over whatever the legs are doing.
        var arms = person.AddLayer("swing", 1, Skeleton.Spine);
        var ready = arms.AddEmpty("ready");
        AnimationClip[] swings = [PersonClips.Overhead(), PersonClips.SideSweep(), PersonClips.Spin()];
        for (var i = 0; i < swings.Length; i++)
        {
            var swing = arms.AddState(Swings[i], swings[i]);
            arms.FromAny(swing, fade: 0.03f).OnTrigger(Swings[i]);
            swing.To(ready, fade: 0.15f).AfterEnd();
        }
        var hit = arms.AddState("hit", PersonClips.Hit());
        arms.FromAny(hit, fade: 0.03f).OnTrigger("hit");
        hit.To(ready, fade: 0.15f).AfterEnd();
        return person;
    }
}
