namespace Zandrovix.Game;

/// <summary>
/// Plays the interface's short sounds (clicks, the close of a popup) by clip name. The content layer tells it where
/// clips come from; a run without that stays silent.
/// </summary>
public static class UiSounds
{
    sealed class State
    {
        public Func<string, AudioClip?>? find;
    }

    static State Current => App.Current.Service(() => new State());

    /// <summary>Where clips are found by name, for the run <paramref name="app"/>.</summary>
    public static void Install(App app, Func<string, AudioClip?> find) => app.Service(() => new State()).find = find;

    /// <summary>Plays the named clip once at full volume; an unknown name is logged and nothing plays.</summary>
    public static void Play(string name, float pitch = 1f)
    {
        if (Current.find is not { } find)
            return;
        if (find(name) is { } clip)
            App.Current.Devices.Audio.Play(clip, 1f, pitch, loop: false);
        else
            Log.Error(name + ": 音声ファイルがありません。");
    }
}
