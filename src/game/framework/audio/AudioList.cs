namespace Zandrovix.Game;

/// <summary>
/// The game's clips by name: an authored set of clips, indexed once (the first clip of a name wins), and behind it
/// the run's sound library, which makes a clip the first time it is asked for.
/// </summary>
public sealed class AudioList
{
    /// <summary>Clips handed over as they are; their own names are their keys.</summary>
    public AudioClip[] data = [];

    public readonly Dictionary<string, AudioClip> audoDic = new(StringComparer.Ordinal);
    public bool init;

    readonly Func<string, AudioClip?>? library;
    readonly Func<string, Task<AudioClip?>>? libraryInBackground;

    public AudioList(params AudioClip[] clips) => data = clips;

    /// <summary>A list that finds its clips in a library; <paramref name="inBackground"/> makes long ones on a worker.</summary>
    public AudioList(Func<string, AudioClip?> library, Func<string, Task<AudioClip?>>? inBackground = null)
    {
        this.library = library;
        libraryInBackground = inBackground;
    }

    public void Initialize()
    {
        if (init)
            return;
        init = true;
        foreach (var clip in data)
            audoDic.TryAdd(clip.Name, clip);
    }

    /// <summary>The clip of that name, or null after an error line naming it.</summary>
    public AudioClip? GetAudio(string name)
    {
        if (Find(name) is { } clip)
            return clip;
        Log.Error(name);
        return null;
    }

    /// <summary>The clip made on a worker thread when the library can, so a long piece of music does not stall a frame.</summary>
    public Task<AudioClip?> GetAudioInBackground(string name)
    {
        Initialize();
        if (audoDic.TryGetValue(name, out var known) || libraryInBackground is null)
            return Task.FromResult(known ?? Find(name));
        return libraryInBackground(name);
    }

    AudioClip? Find(string name)
    {
        Initialize();
        if (audoDic.TryGetValue(name, out var clip))
            return clip;
        return library?.Invoke(name);
    }
}
