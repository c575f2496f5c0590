/*
 * Eases a camera between poses, with its motion split in two layers. Triggers read from the
 * animator only move the goals; each frame the held position and look point ease towards those
 * goals, and a fading shake is added on top without being stored. Rest has to be called and locker
 * set before the first trigger, as the moves are reckoned from them.
 */
namespace Zandrovix.Content;

/// <summary>
/// The gacha camera's moves, played from its animator's triggers: "init" settles on the stage, "up" leans in with a
/// jolt at each crack, and "look" closes in on the locker for the reveal.
/// </summary>
public sealed class CameraMoves : Component
{
    public static readonly string[] Triggers = ["init", "up", "look"];

    const float Ease = 3.5f, Jolt = 0.12f, JoltSeconds = 0.25f, LeanIn = 0.18f, LookIn = 0.3f;

    public Vector3 locker;
    Vector3 restAt, restTarget, at, goalAt, target, goalTarget;
    float jolt;
    Animator? animator;

    public void Rest(Vector3 position, Vector3 lookAt)
    {
        restAt = at = goalAt = position;
        restTarget = target = goalTarget = lookAt;
    }

    protected override void OnFrame()
    {
        animator ??= GetComponent<Animator>();
        if (animator is not null)
            foreach (var trigger in Triggers)
                if (animator.IsTriggerSet(trigger))
                {
                    animator.ResetTrigger(trigger);
                    Play(trigger);
                }
        // The exponential keeps the easing independent of frame rate: step is about 0.057 at 60
        // frames a second and 0.11 at 30.
        var step = 1 - MathF.Exp(-Ease * Time.UnscaledDeltaTime);
        at = Vector3.Lerp(at, goalAt, step);
        target = Vector3.Lerp(target, goalTarget, step);
        jolt = MathF.Max(0, jolt - Time.UnscaledDeltaTime);
        var shake = jolt > 0 ? new Vector3(MathF.Sin(jolt * 90) * Jolt * jolt / JoltSeconds, 0, 0) : Vector3.Zero;
        Transform.LocalPosition = at + shake;
        Transform.LookAt(target + shake * 0.5f);
    }

    void Play(string trigger)
    {
        switch (trigger)
        {
            case "init":
                goalAt = restAt;
                goalTarget = Vector3.Lerp(restTarget, locker, 0.35f);
                break;
            case "up":
                // Leans build on the current goal, so three cracks cover 1 - 0.82³, about 45% of
                // the way.
                goalAt = Vector3.Lerp(goalAt, locker, LeanIn);
                jolt = JoltSeconds;
                break;
            default:
                // Measured from rest, so earlier leans don't add to it.
                goalAt = Vector3.Lerp(restAt, locker, LookIn);
                goalTarget = locker;
                break;
        }
    }
}
