namespace Zandrovix.Tests.Platform.Animation;

/// <summary>
/// A tiny jointed figure and the controller a school person would use: breathing idle blended into a walk by
/// speed, sit and sleep poses chosen by an integer, and a swing of the upper body on a trigger whose "hit" event
/// marks the moment the weapon lands.
/// </summary>
static class ToyFigure
{
    public static readonly Vector3 BodyRest = new(0, 0.6f, 0);

    public static GameObject Build(string name = "figure")
    {
        var root = new GameObject(name);
        var body = root.AddChild("body");
        body.Transform.LocalPosition = BodyRest;
        body.AddChild("head").Transform.LocalPosition = new(0, 0.5f, 0);
        body.AddChild("arm_l").Transform.LocalPosition = new(-0.3f, 0.3f, 0);
        body.AddChild("arm_r").Transform.LocalPosition = new(0.3f, 0.3f, 0);
        root.AddChild("leg_l").Transform.LocalPosition = new(-0.1f, 0.6f, 0);
        root.AddChild("leg_r").Transform.LocalPosition = new(0.1f, 0.6f, 0);
        return root;
    }

    public static Animator Spawn(Zandrovix.Tests.Support.TestRun run, AnimatorController? controller = null)
    {
        var figure = run.Spawn(Build());
        return figure.AddComponent<Animator>(a => a.Controller = controller ?? Person());
    }

    public static readonly AnimationClip Idle = Clip.Loop("idle", 2f)
        .Breathe("body")
        .Swing("body/head", x: 3);

    public static readonly AnimationClip Walk = Clip.Loop("walk", 0.8f)
        .Swing("leg_l", x: 30)
        .Swing("leg_r", x: 30, phase: 0.5f)
        .Swing("body/arm_l", x: 25, phase: 0.5f)
        .Swing("body/arm_r", x: 25)
        .Bob("body", BodyRest, height: 0.04f)
        .Event(0, "step", number: 0)
        .Event(0.4f, "step", number: 1);

    public static readonly AnimationClip Swing = Clip.Once("swing", 0.5f)
        // Negative pitch lifts a hanging arm forward: up and over the head, then down in front of the figure.
        .RotateX("body/arm_r", (0, 0), (0.15f, -160), (0.3f, -40), (0.5f, 0))
        .RotateY("body", (0, 0), (0.15f, -25), (0.3f, 20), (0.5f, 0))
        .Event(0.22f, "hit", amount: 1);

    public static readonly AnimationClip Sit = Clip.Loop("sit", 2f)
        .RotateX("leg_l", (0, -90))
        .RotateX("leg_r", (0, -90))
        .Move("body", (0, 0, 0.35f, 0))
        .Breathe("body");

    public static readonly AnimationClip Sleep = Clip.Loop("sleep", 3f)
        .RotateX("leg_l", (0, -90))
        .RotateX("leg_r", (0, -90))
        .Move("body", (0, 0, 0.35f, 0))
        .Swing("body/head", z: 4, around: new(20, 0, 25))
        .Breathe("body", amount: 0.05f);

    public static AnimatorController Person()
    {
        var person = new AnimatorController("person").Integer("pose", 0);

        var legs = person.AddLayer("base");
        var move = legs.AddBlend("move", "speed", (0, Idle), (1.5f, Walk));
        var sit = legs.AddState("sit", Sit);
        var sleep = legs.AddState("sleep", Sleep);
        legs.FromAny(move, fade: 0.3f).When("pose", 0);
        legs.FromAny(sit, fade: 0.3f).When("pose", 1);
        legs.FromAny(sleep, fade: 0.5f).When("pose", 2);

        var arms = person.AddLayer("upper body", weight: 1, "body");
        var ready = arms.AddEmpty("ready");
        var swing = arms.AddState("swing", Swing);
        arms.FromAny(swing, fade: 0.05f).OnTrigger("attack");
        swing.To(ready, fade: 0.15f).AfterEnd();
        return person;
    }

    public static Transform Joint(this Animator animator, string path) => animator.Transform.Find(path)!;

    /// <summary>Degrees about x of a joint that only turns about x.</summary>
    public static float PitchOf(this Animator animator, string path)
    {
        var pitch = Rotation3.ToEuler(animator.Joint(path).LocalRotation).X;
        return pitch > 180 ? pitch - 360 : pitch;
    }
}
