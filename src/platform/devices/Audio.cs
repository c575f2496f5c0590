namespace Zandrovix.Platform;

/// <summary>A sound as samples: mono or stereo floats from -1 to 1, made by the game's synthesiser.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultRate, int channels = 1)
{
    public const int DefaultRate = 44100;

    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public float Seconds => (float)Samples.Length / Channels / SampleRate;
}

/// <summary>The sound card. A machine may have none: then play goes on in silence.</summary>
public interface IAudioOut : IDisposable
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    bool IsPlaying(int voice);

    /// <summary>Called once a frame on the main thread, to keep streams fed.</summary>
    void Update();
}

/// <summary>
/// Audio with no sound card: voices are kept only as long as they would be heard. They are timed by the unscaled
/// clock of the app on the calling thread, so a run stepped by hand hears a sound end on the same frame however fast
/// the machine steps it; only with no app on the thread does the wall clock stand in.
/// </summary>
public sealed class SilentAudio : IAudioOut
{
    readonly Dictionary<int, (double End, bool Loop)> voices = [];
    readonly System.Diagnostics.Stopwatch wall = System.Diagnostics.Stopwatch.StartNew();
    int next;

    double Now => App.CurrentOrNull?.Clock.UnscaledTime ?? wall.Elapsed.TotalSeconds;

    /// <summary>Every clip started, by name, for tests that listen.</summary>
    public List<string> Played { get; } = [];

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip.Name);
        var seconds = clip.Seconds / Math.Max(0.01f, pitch);
        voices[++next] = (Now + seconds, loop);
        return next;
    }

    public void Stop(int voice) => voices.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || v.End > Now);

    public void Update() { }

    public void Dispose() => voices.Clear();
}
