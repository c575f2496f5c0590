namespace Zandrovix.Game;

/// <summary>
/// Runs a timed sequence on a throw-away host object named by its purpose, so the sequence can outlive the object
/// that started it. The host goes one frame after the sequence ends, or with its scene.
/// </summary>
public sealed class CoroutineRunnner : Component
{
    public const string coroutineRunnnerStr = "CoroutineRunnner";

    /// <summary>Runs <paramref name="enumerator"/> on a new host in the current scene; a scene change ends it.</summary>
    public static Sequence Run(IEnumerator enumerator, string name = coroutineRunnnerStr) =>
        MakeHost(name).CoroutineStart(enumerator);

    /// <summary>Runs <paramref name="enumerator"/> on a host that is kept across scene loads.</summary>
    public static void RunStatic(IEnumerator enumerator, string name = coroutineRunnnerStr)
    {
        var host = MakeHost(name);
        host.GameObject.KeepAcrossScenes();
        host.CoroutineStart(enumerator);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="second"/> seconds of game time.</summary>
    public static Sequence WaitRun(Action action, float second, string name = coroutineRunnnerStr) =>
        Run(WaitThen(action, second), name);

    /// <summary>Starts the sequence on this runner's object, which is destroyed a frame after it ends.</summary>
    public Sequence CoroutineStart(IEnumerator enumerator) => StartSequence(RunThenDestroy(enumerator));

    static CoroutineRunnner MakeHost(string name)
    {
        if (name == coroutineRunnnerStr)
            Log.Info(name);
        return GameObject.Create(name).AddComponent<CoroutineRunnner>();
    }

    IEnumerator RunThenDestroy(IEnumerator enumerator)
    {
        yield return enumerator;
        yield return null;
        GameObject.Destroy();
    }

    static IEnumerator WaitThen(Action action, float second)
    {
        yield return Wait.Seconds(second);
        action();
    }
}
