namespace Zandrovix.Game;

/// <summary>Clips kept by path outside any list ("Audio/NAME"), for a sound a scene brings along by itself.</summary>
public sealed class LooseClips
{
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public static LooseClips Current => App.Current.Service(() => new LooseClips());

    public void Register(string path, AudioClip clip) => clips[path] = clip;

    public AudioClip? Find(string path) => clips.GetValueOrDefault(path);
}
