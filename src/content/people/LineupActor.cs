namespace Zandrovix.Content;

/// <summary>What a figure in the people lineup keeps doing, so each move can be watched over and over.</summary>
public enum Act { Stand, Stroll, Hurry, Run, Jump, Talk, Flinch, Overhead, SideSweep, Spin, Sit, SitOnFloor, Sleep }

/// <summary>
/// Plays one act on the figure it sits on, again and again: walkers go round a small loop at their gait's pace
/// (so the feet can be checked against the ground), jumpers jump with the game's gravity, and the rest fire their
/// trigger every few seconds.
/// </summary>
public sealed class LineupActor : Component
{
    const float Gravity = 25f, JumpSpeed = 10f;

    /// <summary>Seconds between two plays of a triggered act.</summary>
    const float Every = 2.2f;

    float clock;
    float rise;
    Vector3 home;
    Animator animator = null!;

    public Act Act { get; set; }

    protected override void OnStart()
    {
        animator = GameObject.GetComponent<Animator>()!;
        home = Transform.LocalPosition;
        switch (Act)
        {
            case Act.Stroll:
                animator.SetInteger(PersonAnimator.Move, 0);
                break;
            case Act.Hurry:
                animator.SetInteger(PersonAnimator.Move, 0);
                break;
            case Act.Run:
                animator.SetInteger(PersonAnimator.Move, 1);
                break;
            case Act.Sit:
                animator.SetTrigger("sit1");
                break;
            case Act.SitOnFloor:
                animator.SetTrigger("sit2");
                break;
            case Act.Sleep:
                animator.SetTrigger("sleep1");
                break;
        }
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        clock += dt;
        switch (Act)
        {
            case Act.Stroll:
                GoRound(radius: 0.6f, speed: 1.0f);
                break;
            case Act.Hurry:
                GoRound(radius: 0.7f, speed: 3.0f);
                break;
            case Act.Run:
                GoRound(radius: 0.8f, speed: 4.0f);
                break;
            case Act.Jump:
                Hop(dt);
                break;
            default:
                if (clock >= Every && TriggerFor(Act) is { } trigger)
                {
                    clock = 0;
                    animator.SetTrigger(trigger);
                }
                break;
        }
    }

    static string? TriggerFor(Act act) => act switch
    {
        Act.Talk => "talk",
        Act.Flinch => "hit",
        Act.Overhead => PersonAnimator.Swings[0],
        Act.SideSweep => PersonAnimator.Swings[1],
        Act.Spin => PersonAnimator.Swings[2],
        _ => null,
    };

    void GoRound(float radius, float speed)
    {
        var angle = clock * speed / radius;
        var offset = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius;
        // Heading along the circle, turning right: the tangent of the path.
        var heading = new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle));
        Transform.SetLocal(home + offset - new Vector3(0, 0, radius), Rotation3.LookRotation(heading, Vector3.UnitY));
    }

    void Hop(float dt)
    {
        if (clock < Every && rise == 0 && Transform.LocalPosition.Y <= home.Y)
            return;
        if (clock >= Every)
        {
            clock = 0;
            rise = JumpSpeed;
        }
        var position = Transform.LocalPosition;
        rise -= Gravity * dt;
        position.Y += rise * dt;
        if (position.Y <= home.Y)
        {
            position.Y = home.Y;
            rise = 0;
        }
        Transform.LocalPosition = position;
    }
}
