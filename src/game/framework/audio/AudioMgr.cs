namespace Zandrovix.Game;

/// <summary>
/// The run's sound manager: the music on one looping source that survives scene loads, every effect on a fresh
/// one-shot source that removes itself when it ends, and the two volumes the player sets, kept in the save store.
/// </summary>
public sealed class AudioMgr : Component
{
    public const string ObjectName = "AudioMgr";
    public const string EffectTemplatePath = "Prefab/audio";
    public const string BgmVolumeKey = "BGM_Volume";
    public const string SeVolumeKey = "SE_Volume";

    /// <summary>How long each half of a music change takes: the old fades out, then the new fades in.</summary>
    public const float ChangeFadeSeconds = 1f;

    /// <summary>The effect-source template; else the run's "Prefab/audio", else a plain self-removing source.</summary>
    public Func<GameObject>? prefabAudio;

    public AudioSource? audio_bgm;
    public readonly List<AudioSource> audios = [];
    public float BGM_Volume = 1f;
    public float SE_Volume = 1f;
    public string nowBGM = "";

    AudioList? audioList;

    /// <summary>Music changes asked for by name so far; a tune still being made when a later one is
    /// asked for is dropped.</summary>
    int bgmRequests;

    /// <summary>What a run knows of its sounds before the manager exists: where clips come from.</summary>
    sealed class Setup
    {
        public AudioMgr? instance;
        public Func<AudioList>? makeList;
    }

    static Setup State => App.Current.Service(() => new Setup());

    public static AudioMgr? instance => State.instance is { GameObject.IsDestroyed: false } live ? live : null;

    /// <summary>The manager, made with its music source on first use.</summary>
    public static AudioMgr Instance
    {
        get
        {
            if (instance is { } live)
                return live;
            var made = GameObject.Create(ObjectName).AddComponent<AudioMgr>();
            made.audio_bgm ??= made.GameObject.AddComponent<AudioSource>(s => s.Loop = true);
            return made;
        }
    }

    /// <summary>
    /// Points the run's manager at its sound library, and has <paramref name="warmUp"/> (making the effects ahead of
    /// need, on a worker) start only after the first frame, so nothing is made on the start-up path.
    /// </summary>
    public static void UseLibrary(App app, Func<string, AudioClip?> clips, Func<string, Task<AudioClip?>>? inBackground = null,
        Action? warmUp = null)
    {
        app.Service(() => new Setup()).makeList = () => new AudioList(clips, inBackground);
        if (warmUp is not null)
            app.Post(() => app.Post(warmUp));
    }

    protected override void OnCreate()
    {
        var state = State;
        if (state.instance is { GameObject.IsDestroyed: false })
        {
            GameObject.Destroy();
            return;
        }
        state.instance = this;
        GameObject.KeepAcrossScenes();
        // Hits, breaks and bombs sound through the run's manager, whichever one is live when they happen.
        var hooks = PlayHooks.Current;
        hooks.PlaySE ??= static (name, pitch) => instance?.PlaySE(name, pitch) ?? -1;
        hooks.SetVolume ??= static (voice, volume) => instance?.SetVolume(voice, volume);
        BGM_Volume = PlayerPrefsEx.GetFloat(BgmVolumeKey, 1f);
        SE_Volume = PlayerPrefsEx.GetFloat(SeVolumeKey, 1f);
        // The clip list is made now, so the first sound asked for has no load behind it.
        _ = AudioList;
        audio_bgm ??= GetComponent<AudioSource>();
        if (audio_bgm is not null)
            audio_bgm.Loop = true;
    }

    /// <summary>The clip list, taken from the run's library on first need; setting it installs another.</summary>
    public AudioList AudioList
    {
        get
        {
            if (audioList is null)
            {
                audioList = State.makeList?.Invoke() ?? new AudioList();
                audioList.Initialize();
            }
            return audioList;
        }
        set
        {
            audioList = value;
            audioList.Initialize();
        }
    }

    /// <summary>A clip by name: the list first, then a loose clip asset; null when neither has one.</summary>
    public AudioClip? GetAudioClip(string name)
    {
        if (AudioList.GetAudio(name) is { } clip)
            return clip;
        if (TextAssetsClip(name) is { } loose)
            return loose;
        Log.Info("音声ファイルがありません。");
        return null;
    }

    /// <summary>Plays an effect by name: its index in <see cref="audios"/>, or -1 when there is no such sound.</summary>
    public int PlaySE(string name, float pich = 1f) => PlaySE(GetAudioClip(name), pich);

    public int PlaySE(AudioClip? audioClip, float pich = 1f)
    {
        var made = MakeEffectSource();
        var source = made.GetComponent<AudioSource>() ?? made.AddComponent<AudioSource>();
        source.Pitch = pich;
        source.Clip = audioClip;
        if (audioClip is null)
        {
            made.Destroy();
            return -1;
        }
        if (!source.Loop)
            source.Volume = SE_Volume;
        source.Play();
        // Ended effects leave the list here, so it stays small; an index holds until the next effect starts.
        audios.RemoveAll(a => a.GameObject.IsDestroyed || a.GameObject.IsDestroying);
        audios.Add(source);
        return audios.Count - 1;
    }

    public void PlaySEKey(string key, float pich = 1f) => PlaySE(AudioClipSetting.Instance?.GetAudio(key), pich);

    /// <summary>Scales an effect just started; indexes outside the list are ignored.</summary>
    public void SetVolume(int index, float multiVolume)
    {
        if (index < 0 || index >= audios.Count)
            return;
        audios[index].Volume *= multiVolume;
    }

    /// <summary>Switches the music by name with a fade; the name already asked for changes nothing.</summary>
    public void ChangeBGM(string key)
    {
        if (key == nowBGM)
            return;
        nowBGM = key;
        var loading = AudioList.GetAudioInBackground(key);
        StartSequence(ChangeWhenLoaded(key, loading, ++bgmRequests));
    }

    public void ChangeBGM(AudioClip? audio)
    {
        if (audio is null)
            return;
        bgmRequests++;
        StartSequence(Change(audio));
    }

    public void ChangeBGMKey(string key)
    {
        if (key == nowBGM)
            return;
        nowBGM = key;
        ChangeBGM(AudioClipSetting.Instance?.GetAudio(key));
    }

    /// <summary>Plays a clip as the music at once, looping, at the music volume.</summary>
    public void SetBGM(AudioClip? audio)
    {
        if (audio is null)
        {
            Log.Error("音がありません");
            return;
        }
        var source = MusicSource;
        source.Clip = audio;
        source.Loop = true;
        source.Volume = BGM_Volume;
        source.Play();
    }

    public void SetBGM(string key) => SetBGM(GetAudioClip(key));

    public void SetBGMKey(string key) => SetBGM(AudioClipSetting.Instance?.GetAudio(key));

    public Sequence FadeOutBGM(float time, Action? onComplete = null) => StartSequence(Fade(time, fadeIn: false, onComplete));

    public Sequence FadeInBGM(float time, Action? onComplete = null) => StartSequence(Fade(time, fadeIn: true, onComplete));

    public void SetBGMVolume(float volume)
    {
        PlayerPrefsEx.SetFloat(BgmVolumeKey, volume);
        BGM_Volume = volume;
        MusicSource.Volume = volume;
    }

    /// <summary>Effects already playing keep the volume they started with.</summary>
    public void SetSEVolume(float volume)
    {
        PlayerPrefsEx.SetFloat(SeVolumeKey, volume);
        SE_Volume = volume;
    }

    public float GetBGMVolume() => BGM_Volume;

    public float GetSEVolume() => SE_Volume;

    AudioSource MusicSource => audio_bgm ??= GameObject.AddComponent<AudioSource>(s => s.Loop = true);

    GameObject MakeEffectSource()
    {
        var made = prefabAudio?.Invoke() ?? App.Templates.Build(EffectTemplatePath) ?? EffectSource();
        made.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
        return App.Scenes.Active.Add(made);
    }

    /// <summary>The plain effect source: one shot, heard everywhere, gone when it ends.</summary>
    static GameObject EffectSource()
    {
        var made = new GameObject("audio");
        made.AddComponent<AudioSource>();
        made.AddComponent<AudioAutoDestroy>();
        return made;
    }

    /// <summary>A clip registered loose under "Audio/NAME", for sounds that no list holds.</summary>
    static AudioClip? TextAssetsClip(string name) =>
        App.Current.ServiceOrNull<LooseClips>()?.Find(string.Format("Audio/{0}", name));

    IEnumerator ChangeWhenLoaded(string key, Task<AudioClip?> loading, int request)
    {
        var waited = false;
        while (!loading.IsCompleted)
        {
            waited = true;
            yield return null;
        }
        // A long tune that finishes being made after a later change was asked for would otherwise replace it.
        if (waited && request != bgmRequests)
            yield break;
        var clip = loading.IsCompletedSuccessfully ? loading.Result : null;
        if (clip is null)
        {
            // Through the ordinary lookup, so a missing sound is reported the same way wherever it is asked for.
            clip = GetAudioClip(key);
            if (clip is null)
                yield break;
        }
        yield return Change(clip);
    }

    IEnumerator Change(AudioClip clip)
    {
        yield return Fade(ChangeFadeSeconds, fadeIn: false, null);
        SetBGM(clip);
        yield return Fade(ChangeFadeSeconds, fadeIn: true, null);
    }

    IEnumerator Fade(float time, bool fadeIn, Action? onComplete)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += time > 0 ? Time.DeltaTime / time : 1f;
            var level = fadeIn ? t : 1 - t;
            MusicSource.Volume = Math.Clamp(level, 0f, 1f) * BGM_Volume;
            if (t < 1f)
                yield return null;
        }
        MusicSource.Volume = fadeIn ? BGM_Volume : 0f;
        onComplete?.Invoke();
    }
}
