namespace Zandrovix.Platform;

/// <summary>
/// Plays sound from an object: one main voice (music, a looping hum, a prop's effect) with its own volume, pitch and
/// loop flag, plus any number of one-shots on top. Everything it plays stops when the object is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<int> oneShots = [];
    int voice;
    float volume = 1f;
    float pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts <see cref="Clip"/> on the object's first frame.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>0 to 1; a playing voice follows at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0)
                Out.SetVolume(voice, volume);
        }
    }

    /// <summary>Playback speed: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Max(0.01f, value);
            if (voice != 0)
                Out.SetPitch(voice, pitch);
        }
    }

    /// <summary>The main voice is sounding (one-shots do not count).</summary>
    public bool IsPlaying => voice != 0 && Out.IsPlaying(voice);

    IAudioOut Out => App.Devices.Audio;

    /// <summary>Starts <see cref="Clip"/> from its beginning, cutting off what the main voice played before.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null)
        {
            Log.Warning($"{GameObject.Name} has no sound to play");
            return;
        }
        voice = Out.Play(Clip, volume, pitch, Loop);
    }

    public void Stop() => StopMain();

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever else sounds, at this source's volume times <paramref name="scale"/>.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float scale = 1f)
    {
        oneShots.RemoveAll(v => !Out.IsPlaying(v));
        oneShots.Add(Out.Play(clip, volume * Math.Clamp(scale, 0f, 1f), pitch, loop: false));
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected internal override void OnDisable() => StopAll();

    protected internal override void OnDestroy() => StopAll();

    void StopMain()
    {
        if (voice != 0)
            Out.Stop(voice);
        voice = 0;
    }

    void StopAll()
    {
        StopMain();
        foreach (var shot in oneShots)
            Out.Stop(shot);
        oneShots.Clear();
    }
}
