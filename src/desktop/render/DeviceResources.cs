namespace Zandrovix.Desktop;

/// <summary>
/// What the renderer has put on the device for objects of the game (meshes, camera pictures), each kept only as long
/// as its owner lives. The owner is held weakly: once the game drops a mesh or a render texture, the next sweep gives
/// its buffers back, so scene after scene leaves the device holding no more than the scenes alive need.
/// </summary>
public sealed class DeviceResources
{
    /// <summary>Frames between sweeps; a sweep only walks the list, so it is cheap, but owners die
    /// only at a collection.</summary>
    public const int SweepFrames = 120;

    readonly List<(WeakReference<object> Owner, string What, Action Release)> held = [];
    int framesSinceSweep;

    /// <summary>Resources copied to the device, new or refreshed, over the run.</summary>
    public int Uploads { get; private set; }

    /// <summary>Counts one copy to the device.</summary>
    public void Uploaded() => Uploads++;

    /// <summary>Device resources whose owners were alive at the last sweep.</summary>
    public int Count => held.Count;

    /// <summary>Gives <paramref name="release"/> its turn once <paramref name="owner"/> is gone; it must not hold the owner.
    /// <paramref name="what"/> names the resource in a census.</summary>
    public void Hold(object owner, string what, Action release) => held.Add((new WeakReference<object>(owner), what, release));

    /// <summary>How many resources of each name the device holds, for finding what a leak is made of.</summary>
    public Dictionary<string, int> Census() =>
        held.GroupBy(entry => entry.What).ToDictionary(group => group.Key, group => group.Count(), StringComparer.Ordinal);

    /// <summary>Called once a frame: sweeps every <see cref="SweepFrames"/> frames.</summary>
    public void Tick()
    {
        if (++framesSinceSweep < SweepFrames)
            return;
        framesSinceSweep = 0;
        Sweep();
    }

    /// <summary>Releases what belongs to owners that are gone, and says how many that was.</summary>
    public int Sweep()
    {
        var kept = 0;
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].Owner.TryGetTarget(out _))
                held[kept++] = held[i];
            else
                held[i].Release();
        }
        var freed = held.Count - kept;
        held.RemoveRange(kept, freed);
        return freed;
    }

    /// <summary>Releases everything, owners alive or not: the device is going away.</summary>
    public void ReleaseAll()
    {
        foreach (var (_, _, release) in held)
            release();
        held.Clear();
    }
}
