namespace Zandrovix.Platform;

/// <summary>
/// Mixes every playing voice into one interleaved stereo stream. The game calls it on the main thread; the sound
/// card's thread pulls from <see cref="Mix"/>. Volume changes glide and stops fade, so nothing clicks, and a soft
/// limiter at the end keeps a pile of loud voices from clipping.
/// </summary>
public sealed class AudioMixer : IAudioOut
{
    /// <summary>Level below which the limiter leaves the signal untouched.</summary>
    public const float LimiterThreshold = 0.8f;

    /// <summary>How long a stopped voice takes to fall silent; short enough to feel instant, long enough not to click.</summary>
    public const float StopFadeSeconds = 0.006f;

    /// <summary>How long a volume change takes to glide to its new level.</summary>
    public const float VolumeGlideSeconds = 0.01f;

    readonly object gate = new();
    readonly List<Voice> voices = [];
    readonly float stopStep;
    readonly float glideStep;
    int next;

    public AudioMixer(int sampleRate = AudioClip.DefaultRate)
    {
        SampleRate = sampleRate;
        stopStep = 1f / (StopFadeSeconds * sampleRate);
        glideStep = 1f / (VolumeGlideSeconds * sampleRate);
    }

    /// <summary>Frames a second of the mixed stream.</summary>
    public int SampleRate { get; }

    /// <summary>A multiplier over every voice, for muting the whole game.</summary>
    public float MasterVolume { get; set; } = 1f;

    public int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        lock (gate)
        {
            var voice = new Voice(++next, clip, ClampVolume(volume), ClampPitch(pitch), loop);
            voices.Add(voice);
            return voice.Id;
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
            if (Find(voice) is { } found)
                found.Stopping = true;
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate)
            if (Find(voice) is { } found)
                found.TargetVolume = ClampVolume(volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        lock (gate)
            if (Find(voice) is { } found)
                found.Pitch = ClampPitch(pitch);
    }

    /// <summary>A stopping voice no longer counts as playing, though its last few milliseconds still fade out.</summary>
    public bool IsPlaying(int voice)
    {
        lock (gate)
            return Find(voice) is { Stopping: false };
    }

    public void Update() { }

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, right…) with the next frames of the mix.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.MixInto(stereo, SampleRate, stopStep, glideStep);
            voices.RemoveAll(v => v.Finished);
        }
        var master = Math.Clamp(MasterVolume, 0f, 1f);
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Limit(stereo[i] * master);
    }

    /// <summary>Soft limiter: transparent below the threshold, then bending smoothly towards full scale, never past it.</summary>
    public static float Limit(float sample)
    {
        var level = MathF.Abs(sample);
        if (level <= LimiterThreshold)
            return sample;
        const float headroom = 1f - LimiterThreshold;
        var bent = LimiterThreshold + headroom * MathF.Tanh((level - LimiterThreshold) / headroom);
        return MathF.CopySign(bent, sample);
    }

    public void Dispose()
    {
        lock (gate)
            voices.Clear();
    }

    Voice? Find(int id)
    {
        foreach (var voice in voices)
            if (voice.Id == id)
                return voice;
        return null;
    }

    static float ClampVolume(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    static float ClampPitch(float pitch) => float.IsFinite(pitch) ? Math.Clamp(pitch, 0.05f, 8f) : 1f;

    /// <summary>One clip being played: where it is, how fast it moves and how loud it is.</summary>
    sealed class Voice(int id, AudioClip clip, float volume, float pitch, bool loop)
    {
        public readonly int Id = id;
        public float TargetVolume = volume;
        public float Pitch = pitch;
        public bool Stopping;
        public bool Finished;
        float volume = volume;
        float fade = 1f;
        double position;

        public void MixInto(Span<float> stereo, int outputRate, float stopStep, float glideStep)
        {
            var frames = clip.Samples.Length / clip.Channels;
            if (frames == 0)
            {
                Finished = true;
                return;
            }
            var step = Pitch * clip.SampleRate / (double)outputRate;
            for (var i = 0; i + 1 < stereo.Length; i += 2)
            {
                if (Stopping)
                {
                    fade -= stopStep;
                    if (fade <= 0f)
                    {
                        Finished = true;
                        return;
                    }
                }
                volume += Math.Clamp(TargetVolume - volume, -glideStep, glideStep);

                var index = (int)position;
                var t = (float)(position - index);
                // The sample after the last one is the first again when looping, so the seam is as smooth as the clip.
                var after = index + 1 < frames ? index + 1 : loop ? 0 : index;
                var gain = volume * fade;
                var (left, right) = Read(index);
                var (nextLeft, nextRight) = Read(after);
                stereo[i] += gain * (left + (nextLeft - left) * t);
                stereo[i + 1] += gain * (right + (nextRight - right) * t);

                position += step;
                if (position >= frames)
                {
                    if (!loop)
                    {
                        Finished = true;
                        return;
                    }
                    position -= frames * Math.Floor(position / frames);
                }
            }
        }

        (float Left, float Right) Read(int frame)
        {
            if (clip.Channels == 1)
            {
                var mono = clip.Samples[frame];
                return (mono, mono);
            }
            var at = frame * clip.Channels;
            return (clip.Samples[at], clip.Samples[at + 1]);
        }
    }
}
