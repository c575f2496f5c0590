namespace Zandrovix.Content.Sound;

/// <summary>
/// Every sound of the game by name, synthesised on first request and kept. Nothing is made at start-up: the game
/// calls <see cref="RenderEffectsInBackground"/> once its first frame is up, and effects asked for before then are made
/// on the spot (each takes a few milliseconds). Music takes longer and each piece holds megabytes, so a piece is made
/// only when a scene first plays it, and players of it ask with <see cref="GetAsync"/>.
/// </summary>
public sealed class SoundBank
{
    readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    readonly List<string> names = [];
    readonly Lock gate = new();
    Task? background;

    public SoundBank()
    {
        foreach (var effect in SoundEffects.All)
            Add(effect.Name, () => SoundEffects.Render(effect));
        foreach (var (name, compose) in Music.All)
            Add(name, () => compose().Render());
    }

    void Add(string name, Func<AudioClip> make)
    {
        clips.Add(name, new Lazy<AudioClip>(make));
        names.Add(name);
    }

    /// <summary>
    /// The bank that the game shares. Every clip is a pure function of the code that makes it, so one bank serves every
    /// run in the process, and a restart does not render the music again.
    /// </summary>
    public static SoundBank Shared { get; } = new();

    /// <summary>Every name, effects first and then the music.</summary>
    public IEnumerable<string> Names => names;

    public IEnumerable<string> MusicNames => Music.All.Keys;

    public bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>True once the clip has been made, so that getting it does not wait.</summary>
    public bool IsReady(string name) => clips.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>The clip of that name, made now if it has not been yet; null for a name the game has no sound for.</summary>
    public AudioClip? Get(string name) => clips.TryGetValue(name, out var clip) ? clip.Value : null;

    /// <summary>The clip, made on a worker thread; the main thread goes on meanwhile.</summary>
    public Task<AudioClip?> GetAsync(string name) =>
        IsReady(name) || !Contains(name) ? Task.FromResult(Get(name)) : Task.Run(() => Get(name));

    /// <summary>
    /// Makes every effect on a worker thread, so that the first hit of each does not wait; calling it again returns the
    /// same work. The music is left to the scenes that play it: made ahead, the pieces no scene plays yet would hold
    /// tens of megabytes for nothing.
    /// </summary>
    public Task RenderEffectsInBackground()
    {
        lock (gate)
            return background ??= Task.Run(() =>
            {
                foreach (var effect in SoundEffects.All)
                    _ = Get(effect.Name);
            });
    }

    /// <summary>Writes every clip into a folder as NAME.wav, making what is not made yet; returns the paths.</summary>
    public IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var name in Names)
        {
            var path = Path.Combine(folder, name + ".wav");
            WavFile.Save(path, Get(name)!);
            written.Add(path);
        }
        return written;
    }
}
