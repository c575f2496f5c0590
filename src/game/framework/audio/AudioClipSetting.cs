namespace Zandrovix.Game;

/// <summary>
/// A scene's own sounds by key, for screens that name a sound by what it is for rather than by clip: the options
/// screen's preview effect, say. Found again in each scene that has one.
/// </summary>
public sealed class AudioClipSetting : Component
{
    /// <summary>One authored sound: a note for the author, its key, and the clip (or the name of a clip in the list).</summary>
    public sealed class Setting
    {
        public string memo = "";
        public string id = "";
        public AudioClip? audio;
        public string clipName = "";
    }

    public List<Setting> settingList = [];
    Dictionary<string, Setting>? dic;

    sealed class Found
    {
        public AudioClipSetting? instance;
    }

    /// <summary>The component of the current scene, or null (with an error line) when the scene has none.</summary>
    public static AudioClipSetting? Instance
    {
        get
        {
            var found = App.Current.Service(() => new Found());
            if (found.instance is { IsActiveAndEnabled: true } live)
                return live;
            found.instance = SceneQuery.FindFirst<AudioClipSetting>();
            if (found.instance is not null)
                return found.instance;
            Log.Error("AudioClipSetting がシーンにありません");
            return null;
        }
    }

    /// <summary>The clip under <paramref name="key"/>, or null after an error line naming the key.</summary>
    public AudioClip? GetAudio(string key)
    {
        if (dic is null)
        {
            dic = new Dictionary<string, Setting>(StringComparer.Ordinal);
            foreach (var setting in settingList)
                dic.TryAdd(setting.id, setting);
        }
        if (!dic.TryGetValue(key, out var found))
        {
            Log.Error("音設定がありません: " + key);
            return null;
        }
        if (found.audio is null && found.clipName.Length > 0)
            found.audio = AudioMgr.Instance.GetAudioClip(found.clipName);
        return found.audio;
    }
}
