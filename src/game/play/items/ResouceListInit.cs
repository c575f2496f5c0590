namespace Zandrovix.Game;

/// <summary>
/// A scene's own sound list: when it comes up as the scene's one instance, the sound manager takes its clips in
/// place of the list it had. A scene without one keeps the run's sound library.
/// </summary>
public sealed class ResouceListInit : SceneSingleton<ResouceListInit>
{
    /// <summary>The clips the scene brings, set on its object.</summary>
    public AudioList? audioList;

    public override void Initialize()
    {
        base.Initialize();
        if (audioList is not null)
            AudioMgr.Instance.AudioList = audioList;
    }
}
