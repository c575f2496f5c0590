using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>
/// The sound card, fed by our own mixer through one stream. The card's thread pulls the mix whenever it needs more,
/// so a long frame (a scene being built) does not leave a gap. A machine without sound gets silent audio instead.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOut
{
    /// <summary>Frames the card asks for at a time: about 12 ms, short enough that a click lands on its frame.</summary>
    const int BufferFrames = 512;

    const int Channels = 2;
    const int BitsPerSample = 32;

    // The card's callback is a plain native function and so cannot carry an object: it finds the one mixer here.
    // There is one sound card per process, and only this class sets or clears the field.
    static volatile AudioMixer? playing;

    readonly AudioMixer mixer;
    readonly AudioStream stream;
    bool disposed;

    RaylibAudio(AudioMixer mixer, AudioStream stream)
    {
        this.mixer = mixer;
        this.stream = stream;
    }

    /// <summary>
    /// The sound card when there is one; otherwise silence and a note to log, which is no error. Opened before the
    /// run exists, so the note is handed back rather than written.
    /// </summary>
    public static (IAudioOut Audio, string? Note) OpenOrSilent()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        WithoutNativeErrorOutput(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
            return (new SilentAudio(), "No sound device: the game plays on in silence");
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var mixer = new AudioMixer(AudioClip.DefaultRate);
        var stream = Raylib.LoadAudioStream(AudioClip.DefaultRate, BitsPerSample, Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return (new SilentAudio(), "The sound device gave no stream: the game plays on in silence");
        }
        playing = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return (new RaylibAudio(mixer, stream), null);
    }

    /// <summary>
    /// Runs <paramref name="action"/> with the process's error output sent nowhere. The system's sound library prints
    /// a page of complaints there when a machine has no sound card, which is normal here (servers, test machines).
    /// </summary>
    static void WithoutNativeErrorOutput(Action action)
    {
        const int errorOutput = 2;
        var saved = OperatingSystem.IsLinux() ? Dup(errorOutput) : -1;
        var nowhere = saved >= 0 ? Open("/dev/null", openWriteOnly) : -1;
        if (nowhere >= 0)
            Dup2(nowhere, errorOutput);
        try
        {
            action();
        }
        finally
        {
            if (nowhere >= 0)
            {
                Dup2(saved, errorOutput);
                Close(nowhere);
            }
            if (saved >= 0)
                Close(saved);
        }
    }

    const int openWriteOnly = 1;

    [DllImport("libc", EntryPoint = "dup")]
    static extern int Dup(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    static extern int Dup2(int descriptor, int onto);

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int descriptor);

    public int Play(AudioClip clip, float volume, float pitch, bool loop) => mixer.Play(clip, volume, pitch, loop);
    public void Stop(int voice) => mixer.Stop(voice);
    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => mixer.SetPitch(voice, pitch);
    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);

    public void Update() { }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        playing = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        try
        {
            if (playing is { } mixer)
                mixer.Mix(samples);
            else
                samples.Clear();
        }
        catch (Exception exception)
        {
            // An exception must not cross into the card's native thread, which would end the process.
            samples.Clear();
            Log.Exception(exception);
        }
    }
}
