namespace Zandrovix.Content;

/// <summary>
/// Tells a figure's animator how its root is really moving, so feet keep pace with the ground and a jump looks
/// like one whoever moved the figure: the float "speed" over the ground, "jump" on leaving the ground upwards,
/// "fall" on dropping off an edge and "land" on coming down.
/// </summary>
public sealed class FigureMotion : Component
{
    /// <summary>Rising this fast (metres a second) is a jump, not a stair.</summary>
    const float TakeOffSpeed = 3.5f;

    /// <summary>Sinking this fast, not having jumped, is a fall off an edge.</summary>
    const float FallSpeed = 4f;

    /// <summary>Having fallen faster than this, stopping counts as a landing.</summary>
    const float LandingFrom = 1f;

    /// <summary>Seconds over which the measured speed settles, so a jittery body does not flicker the gait.</summary>
    const float Smoothing = 0.12f;

    Animator? animator;
    Vector3 last;
    bool measured;
    float speed;
    float sinking;

    /// <summary>Off the ground, as far as the motion tells.</summary>
    public bool Airborne { get; private set; }

    protected override void OnStart() => animator = GameObject.GetComponent<Animator>();

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        var now = Transform.Position;
        if (!measured || dt <= 0)
        {
            last = now;
            measured = true;
            return;
        }
        var velocity = (now - last) / dt;
        last = now;
        var ground = new Vector2(velocity.X, velocity.Z).Length();
        speed += (ground - speed) * MathF.Min(1, dt / Smoothing);
        if (animator is null)
            return;
        animator.SetFloat(PersonAnimator.Speed, speed);
        if (!Airborne && velocity.Y > TakeOffSpeed)
        {
            Airborne = true;
            animator.SetTrigger("jump");
        }
        else if (!Airborne && velocity.Y < -FallSpeed)
        {
            Airborne = true;
            animator.SetTrigger("fall");
        }
        else if (Airborne && sinking > LandingFrom && velocity.Y > -0.3f)
        {
            Airborne = false;
            animator.SetTrigger("land");
        }
        sinking = MathF.Max(0, -velocity.Y);
    }
}
