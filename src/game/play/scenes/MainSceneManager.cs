using Zandrovix.Game.BrenquitSave;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The controller of the school scene: counts the visit, starts the music and chime, and fades the loading screen away.
/// </summary>
public sealed class MainSceneManager : SceneManagerBase
{
    public const string PlayCountKey = "main_play_cnt";
    public const string Music = "BGM005";
    public const string Chime = "school-chime1";

    /// <summary>The layer under which the toast queue places its notices.</summary>
    public GameObject? NoticeCanvas;

    public Panel? panel;

    sealed class State
    {
        public MainSceneManager? data;
    }

    static State Shared => App.Current.Service(() => new State());

    public static MainSceneManager? data => Shared.data is { GameObject.IsDestroyed: false } live ? live : null;

    public static MainSceneManager? Data => data ?? (Shared.data = SceneQuery.FindFirst<MainSceneManager>());

    public override void Initialize()
    {
        EventLog.Instance.LogEvent("main_scene");
        PlayerPrefsEx.SetInt(PlayCountKey, PlayerPrefsEx.GetInt(PlayCountKey, 0) + 1);
        // The base's fade is replaced by this controller's own sequence below, which runs on this scene.
        isInitializeFadeIn = false;
        base.Initialize();
        Shared.data = this;
        panel ??= Panel.Data;
        panel?.manualMinus?.SetActive(false);
        StartSequence(StartOfScene());
    }

    protected override void OnStart()
    {
        var audio = AudioMgr.Instance;
        audio.ChangeBGM(Music);
        audio.PlaySE(Chime);
        ObjectManager.Instance.Reset();
        PlayerPrefsEx.Save();
    }
}
