namespace Zandrovix.Platform;

/// <summary>
/// A timed sequence: a routine stepped once a frame on a host component. Between steps it yields: null for the
/// next frame, a <see cref="Wait"/>, another routine (run nested, at once), a <see cref="Sequence"/> or a
/// <see cref="SceneLoad"/> to wait for. It ends with its host object.
/// </summary>
public sealed class Sequence
{
    readonly Stack<IEnumerator> stack = new();
    object? waitingOn;

    internal Sequence(Component host, IEnumerator routine)
    {
        Host = host;
        stack.Push(routine);
    }

    public Component Host { get; }
    public bool IsDone { get; private set; }

    /// <summary>Waiting for the end of the frame rather than the next one.</summary>
    internal bool AtEndOfFrame => waitingOn is Wait.EndOfFrameWait;

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Advances until the routine yields something that is not yet done; false once it has ended.</summary>
    internal bool Step(App app)
    {
        if (IsDone)
            return false;
        if (waitingOn is not null)
        {
            if (!IsReady(waitingOn, app))
                return true;
            waitingOn = null;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            var more = top.MoveNext();
            // The step may have stopped this very sequence, by switching off or destroying its host.
            if (IsDone)
                return false;
            if (!more)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case var other:
                    if (other is Wait wait)
                        wait.Begin(app);
                    // The end of a frame is always a later moment: asked for at the end of one, it is the next one's,
                    // so that a loop waiting on it steps once a frame instead of spinning.
                    if (other is not Wait.EndOfFrameWait && IsReady(other, app))
                        continue;
                    waitingOn = other;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    static bool IsReady(object awaited, App app) => awaited switch
    {
        Wait wait => wait.IsOver(app),
        Sequence sequence => sequence.IsDone,
        SceneLoad load => load.IsDone,
        _ => true,
    };
}

/// <summary>What a timed sequence can wait for.</summary>
public abstract class Wait
{
    internal virtual void Begin(App app) { }
    internal abstract bool IsOver(App app);

    /// <summary>Seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Seconds of real time, which a paused game clock does not stop.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);

    public static Wait Frames(int count) => new FramesWait(count);

    /// <summary>Until everything of this frame has run and been drawn.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    sealed class SecondsWait(float seconds, bool real) : Wait
    {
        double end;

        internal override void Begin(App app) =>
            end = (real ? app.Clock.UnscaledTime : app.Clock.Time) + seconds;

        internal override bool IsOver(App app) => (real ? app.Clock.UnscaledTime : app.Clock.Time) >= end - 1e-6;
    }

    sealed class FramesWait(int count) : Wait
    {
        long end;

        internal override void Begin(App app) => end = app.Clock.FrameCount + count;

        internal override bool IsOver(App app) => app.Clock.FrameCount >= end;
    }

    internal sealed class EndOfFrameWait : Wait
    {
        internal override bool IsOver(App app) => app.AtEndOfFrame;
    }

    sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool IsOver(App app) => condition();
    }
}
