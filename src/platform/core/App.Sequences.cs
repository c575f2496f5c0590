/*
 * Steps a new sequence at once and lists it only if that step returns true. Each later pass steps
 * the listed sequences whose own end-of-frame flag matches the pass. Stopping a sequence leaves it
 * in the list until a pass closes and removes the finished ones.
 */
namespace Zandrovix.Platform;

/// <summary>The timed sequences of the run, stepped after the frame hooks and again at the end of the frame.</summary>
public sealed partial class App
{
    readonly List<Sequence> sequences = [];
    readonly List<Sequence> stepping = [];

    internal bool AtEndOfFrame { get; private set; }

    public int RunningSequences => sequences.Count;

    internal Sequence StartSequence(Component host, IEnumerator routine)
    {
        var sequence = new Sequence(host, routine);
        if (!host.GameObject.ActiveInHierarchy || host.GameObject.IsDestroyed)
        {
            Log.Write(LogLevel.Warning, $"A sequence cannot start on the inactive object {host.GameObject.Name}");
            // The caller still gets a sequence object rather than null, but it is already stopped
            // and never listed.
            sequence.Stop();
            return sequence;
        }
        // The first step runs at once, as far as the first thing it waits for.
        if (StepGuarded(sequence))
            sequences.Add(sequence);
        return sequence;
    }

    internal void StopSequences(Component host)
    {
        foreach (var sequence in sequences)
            if (sequence.Host == host)
                sequence.Stop();
    }

    void StepSequences(bool endOfFrame)
    {
        AtEndOfFrame = endOfFrame;
        stepping.Clear();
        // Walks a copy, because a step may start another sequence and so grow the list; that
        // newcomer waits for a later pass.
        stepping.AddRange(sequences);
        foreach (var sequence in stepping)
        {
            // A step earlier in this pass may have stopped this one.
            if (sequence.IsDone || sequence.AtEndOfFrame != endOfFrame)
                continue;
            StepGuarded(sequence);
        }
        sequences.RemoveAll(s => s.IsDone);
        AtEndOfFrame = false;
    }

    bool StepGuarded(Sequence sequence)
    {
        try
        {
            return sequence.Step(this);
        }
        catch (Exception exception) when (!Options.RethrowExceptions)
        {
            Log.Write(LogLevel.Exception, exception.ToString());
            // Ends the sequence that threw, so later passes skip it while the others go on.
            sequence.Stop();
            return false;
        }
    }
}
