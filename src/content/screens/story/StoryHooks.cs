/*
 * Moves the sample story's two figures and its trophy case through timed sequences. Reset comes
 * before each run of the story; the other public methods each start a sequence and return at once.
 * The moves begin at fixed spots, not where a figure happens to stand, and a transform that isn't
 * set is skipped.
 */
namespace Zandrovix.Content;

/// <summary>
/// What the sample story asks of its classroom by name: the trophy case squashed flat, the janitor's dash in, and
/// Momo running off; <see cref="Reset"/> puts everyone back for another go.
/// </summary>
public sealed class StoryHooks : Component
{
    const float SquashSeconds = 0.25f;
    const float SquashedHeight = 0.08f;
    const float DashSeconds = 0.6f;
    const float RunSeconds = 0.9f;

    static readonly Vector3 MomoSpot = new(-0.9f, 0, 0.4f);
    static readonly Vector3 MomoExit = new(-6.5f, 0, 0.2f);
    static readonly Vector3 KettleSpot = new(1.1f, 0, 0.6f);
    static readonly Vector3 KettleOffstage = new(6.5f, 0, 0.6f);

    public Transform? Momo { get; set; }
    public Transform? Kettle { get; set; }
    public Transform? TrophyCase { get; set; }

    public void Reset()
    {
        // Has to come first: a sequence still running would overwrite the poses set below on its
        // next frame.
        StopAllSequences();
        Momo?.SetLocal(MomoSpot, Rotation3.Yaw(150));
        Kettle?.SetLocal(KettleOffstage, Rotation3.Yaw(-90));
        if (TrophyCase is not null)
            TrophyCase.LocalScale = Vector3.One;
        Animator(Momo)?.SetTrigger("idle");
        Animator(Kettle)?.SetTrigger("idle");
    }

    /// <summary>The trophy case folds flat.</summary>
    public void Bonk()
    {
        if (TrophyCase is not null)
            StartSequence(Squash(TrophyCase));
    }

    public void KettleArrives()
    {
        if (Kettle is not null)
            StartSequence(Move(Kettle, KettleOffstage, KettleSpot, DashSeconds, Rotation3.Yaw(-90), Rotation3.Yaw(-150)));
    }

    public void RunAway()
    {
        if (Momo is not null)
            StartSequence(Move(Momo, MomoSpot, MomoExit, RunSeconds, Rotation3.Yaw(-90), Rotation3.Yaw(-90)));
        if (Kettle is not null)
            StartSequence(Chase(Kettle));
    }

    /// <summary>
    /// Starts 0.3 seconds after Momo and takes 0.9 × 1.3 = 1.17 seconds, ending one unit beyond her
    /// exit.
    /// </summary>
    IEnumerator Chase(Transform kettle)
    {
        yield return Wait.Seconds(0.3f);
        Animator(kettle)?.SetTrigger("run0");
        yield return Move(kettle, KettleSpot, MomoExit + new Vector3(-1, 0, 0), RunSeconds * 1.3f, Rotation3.Yaw(-90),
            Rotation3.Yaw(-90));
    }

    static IEnumerator Squash(Transform target)
    {
        for (var t = 0f; t < SquashSeconds; t += Time.DeltaTime)
        {
            var k = t / SquashSeconds;
            // The square makes the fall slow at first: halfway, at k = 0.5, the height is 1 - 0.92
            // × 0.25 = 0.77.
            var height = 1 + (SquashedHeight - 1) * k * k;
            target.LocalScale = new Vector3(1 + 0.25f * k, height, 1 + 0.1f * k);
            yield return null;
        }
        // The loop ends before k reaches 1, so the final shape is set exactly here.
        target.LocalScale = new Vector3(1.25f, SquashedHeight, 1.1f);
    }

    static IEnumerator Move(Transform who, Vector3 from, Vector3 to, float seconds, Quaternion going, Quaternion arrived)
    {
        who.SetLocal(from, going);
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            who.LocalPosition = Vector3.Lerp(from, to, t / seconds);
            yield return null;
        }
        // Lands exactly on the target whatever the frame rate, and only now turns to the arrival
        // pose.
        who.SetLocal(to, arrived);
    }

    static Animator? Animator(Transform? who) => who?.GameObject.GetComponent<Animator>();
}
