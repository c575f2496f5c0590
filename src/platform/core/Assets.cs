namespace Zandrovix.Platform;

/// <summary>
/// What the devices keep for the game's assets (meshes and pictures on the graphics card, text and sprite pictures)
/// and the one way to give back all of it that nothing uses any more. The devices say how they release theirs.
/// </summary>
public sealed class Assets
{
    readonly List<Func<int>> releasers = [];

    /// <summary>The assets of <paramref name="app"/>.</summary>
    public static Assets Of(App app) => app.Service(() => new Assets());

    /// <summary>
    /// A full release of unreferenced assets: a full collection, so that every asset the game has dropped is seen
    /// to be gone, then each device frees what it held for those and whatever else is not in use. Returns how many
    /// device objects were freed.
    /// </summary>
    public static int ReleaseUnused() => App.CurrentOrNull is { } app ? Of(app).Release() : Collect();

    /// <summary>
    /// Adds a device's release, which frees what it holds for assets no longer in use and returns how many it freed.
    /// </summary>
    public void OnRelease(Func<int> release) => releasers.Add(release);

    /// <summary>Takes a device's release away again, when the device is closed before the run.</summary>
    public void RemoveRelease(Func<int> release) => releasers.Remove(release);

    int Release()
    {
        Collect();
        var freed = 0;
        foreach (var release in releasers.ToArray())
            freed += release();
        Log.Info($"Released {freed} unused device assets");
        return freed;
    }

    static int Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // What finalisers let go of is collected too.
        GC.Collect();
        return 0;
    }
}
