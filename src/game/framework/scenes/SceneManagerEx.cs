namespace Zandrovix.Game;

/// <summary>
/// Every change of scene: the loading screen fades in over the old scene, the next one is built in the background
/// behind it with a progress bar and a minimum showing time, and the new scene's controller fades the screen out.
/// One load runs at a time.
/// </summary>
public static class SceneManagerEx
{
    /// <summary>The platform reports 0.9 once a background scene is built and only waits to be let in.</summary>
    const float ReadyProgress = 0.89f;

    /// <summary>The bar runs this far ahead of the build's own progress.</summary>
    const float BarLead = 0.1f;

    const string LoadHostName = "LoadScene";

    /// <summary>The loader's state, per run.</summary>
    sealed class State
    {
        public bool isLoading;
        public float loadTime = 2f;
        public bool isViewButton = true;
        public Slider? loadSlider;
        public SceneLoad? async;
        public float startTime;
    }

    static State Current => App.Current.Service(() => new State());

    /// <summary>A load is running; only the loader itself changes it.</summary>
    public static bool IsLoading
    {
        get => Current.isLoading;
        private set => Current.isLoading = value;
    }

    /// <summary>Seconds from the start of the background load before the load may end.</summary>
    public static float LoadTime
    {
        get => Current.loadTime;
        set => Current.loadTime = value;
    }

    /// <summary>After a load, wait for the loading screen's continue button before showing the new scene.</summary>
    public static bool isViewButton
    {
        get => Current.isViewButton;
        set => Current.isViewButton = value;
    }

    /// <summary>The loading screen's progress bar, taken when the screen is shown.</summary>
    public static Slider? loadSlider
    {
        get => Current.loadSlider;
        set => Current.loadSlider = value;
    }

    /// <summary>The running background load.</summary>
    public static SceneLoad? async => Current.async;

    /// <summary>Game time when the background load started.</summary>
    public static float startTime => Current.startTime;

    public static void LoadScene(SceneName sceneName, Action? onFadeComplete = null, bool isViewButton = true) =>
        LoadScene(sceneName.ToString(), onFadeComplete, isViewButton);

    /// <summary>
    /// Loads a scene behind the loading screen. <paramref name="onFadeComplete"/> runs once the screen covers the old
    /// scene, before the background load starts. The third argument is kept for callers; the static
    /// <see cref="isViewButton"/> decides.
    /// </summary>
    public static void LoadScene(string sceneName, Action? onFadeComplete = null, bool isViewButton = true)
    {
        _ = isViewButton;
        if (IsLoading)
        {
            Log.Error("LoadScene Failed " + sceneName);
            return;
        }
        // An unknown name would otherwise leave the loader marked busy for the rest of the run.
        if (!App.Current.Scenes.Has(sceneName))
        {
            Log.Error("LoadScene Failed " + sceneName + ": no such scene");
            return;
        }
        IsLoading = true;
        Controller().FadeOut(() =>
        {
            onFadeComplete?.Invoke();
            CoroutineRunnner.RunStatic(Loading(sceneName), LoadHostName);
        });
    }

    /// <summary>
    /// The developer menu's load: covers the scene, runs <paramref name="onFadeComplete"/>, and 0.3 s later loads the
    /// scene at once, with no background build and no bar.
    /// </summary>
    public static void LoadScenePause(SceneName sceneName, Action? onFadeComplete = null) =>
        LoadScenePause(sceneName.ToString(), onFadeComplete);

    public static void LoadScenePause(string sceneName, Action? onFadeComplete = null)
    {
        IsLoading = true;
        Controller().FadeOut(() =>
        {
            onFadeComplete?.Invoke();
            CoroutineRunnner.RunStatic(Pausing(sceneName), LoadHostName);
        });
    }

    /// <summary>The current scene's controller: the first one found.</summary>
    public static SceneManagerBase? GetScene()
    {
        foreach (var gameObject in App.Current.Scenes.Active.AllObjects())
            if (gameObject is { IsDestroyed: false } && gameObject.GetComponent<SceneManagerBase>() is { } found)
                return found;
        return null;
    }

    /// <summary>Moves the bar to the lesser of the build's progress (plus a lead) and the share of the minimum time.</summary>
    public static void SliderUpdate()
    {
        var state = Current;
        if (state.loadSlider is not { } bar)
            return;
        var progress = state.async?.Progress ?? 0f;
        var elapsed = Time.Now - state.startTime;
        var byTime = state.loadTime > 0 ? elapsed / state.loadTime : 1f;
        bar.Value = MathF.Min(progress + BarLead, byTime);
    }

    /// <summary>Every scene that loads has a controller; a scene without one gets a bare one that only covers it.</summary>
    static SceneManagerBase Controller()
    {
        if (GetScene() is { } controller)
            return controller;
        Log.Warning("The scene " + App.Current.Scenes.Active.Name + " has no controller");
        return GameObject.Create(nameof(SceneManagerBase)).AddComponent<SceneManagerBase>(c => c.isInitializeFadeIn = false);
    }

    static IEnumerator Loading(string sceneName)
    {
        var state = Current;
        var load = App.Current.Scenes.LoadInBackground(sceneName);
        load.AllowActivation = false;
        state.async = load;
        state.startTime = Time.Now;
        while (load.Progress <= ReadyProgress)
        {
            SliderUpdate();
            yield return null;
        }
        load.AllowActivation = true;
        // The load ends once the new scene is in and the screen has been up for the minimum time.
        while (!load.IsDone || Time.Now - state.startTime < state.loadTime)
        {
            SliderUpdate();
            yield return null;
        }
        if (state.loadSlider is { } bar)
            bar.Value = 1f;
        state.async = null;
        IsLoading = false;
    }

    static IEnumerator Pausing(string sceneName)
    {
        yield return Wait.Seconds(0.3f);
        IsLoading = false;
        App.Current.Scenes.Load(sceneName);
    }
}
