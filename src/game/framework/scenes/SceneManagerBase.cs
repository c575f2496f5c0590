namespace Zandrovix.Game;

/// <summary>
/// The controller of a scene, one per scene. It owns the fades of the one loading screen around loads: over the old
/// scene before a load, and away from the new one once the load has ended (after the continue button, when the run
/// asks for it). It also offers small timed helpers that survive scene loads.
/// </summary>
public class SceneManagerBase : Component
{
    const string InitializeFadeInHost = "InitializeFadeIn";
    const string FadeOutHost = "FadeOut";
    const string FadeInHost = "SceneLoadButton";
    const string WaitMoveHost = "WaitMove";
    const string WaitMoveFrameHost = "NetWaitMoveFrame";

    /// <summary>Fade the loading screen away when this scene starts.</summary>
    public bool isInitializeFadeIn = true;

    /// <summary>Runs when the loading screen has faded away over this scene.</summary>
    public Action fadeInComplete = static () => { };

    /// <summary>A loading screen placed in the scene, used instead of the template when it is the run's first.</summary>
    public FadeOutScreen? fadeImageRefarence;

    /// <summary>Seconds each fade takes.</summary>
    public float fadeTime = 0.5f;

    /// <summary>The one loading screen of the run, and whether it is shown or fading in.</summary>
    sealed class Shared
    {
        public FadeOutScreen? fadeImage;
        public bool isFade;
    }

    static Shared State => App.Current.Service(() => new Shared());

    /// <summary>The run's loading screen; made by the first controller.</summary>
    public static FadeOutScreen? fadeImage
    {
        get => State.fadeImage is { GameObject.IsDestroyed: false } screen ? screen : null;
        set => State.fadeImage = value;
    }

    /// <summary>The loading screen is shown, or fading in.</summary>
    public static bool isFade
    {
        get => State.isFade;
        set => State.isFade = value;
    }

    /// <summary>The press of the continue button that this controller waits for, if any.</summary>
    Action? pendingContinue;

    /// <summary>This controller holds the loading screen until its continue button is pressed.</summary>
    public bool IsWaitingForButton => pendingContinue is not null;

    protected override void OnCreate() => Initialize();

    protected override void OnDestroy() => StopWaitingForButton();

    /// <summary>Empty; kept for controllers that call it.</summary>
    public virtual void Init() { }

    /// <summary>Makes the loading screen on first use and, when asked, starts this scene's fade-in.</summary>
    public virtual void Initialize()
    {
        if (fadeImage is null)
        {
            var screen = fadeImageRefarence ?? ResourceData.Instance.LoadingCanvas?.GetComponentInChildren<FadeOutScreen>(true);
            if (screen is not null)
            {
                var root = screen.Transform.Root.GameObject;
                if (root.Scene is null)
                    App.Scenes.Persistent.Add(root);
                else
                    root.KeepAcrossScenes();
                screen.GameObject.SetActive(false);
                fadeImage = screen;
            }
        }
        ResourceData.Instance.EnsureSaveView();
        if (isInitializeFadeIn)
            CoroutineRunnner.RunStatic(StartOfScene(), InitializeFadeInHost);
    }

    /// <summary>The start-of-scene sequence: waits for the running load to end, then fades the screen away.</summary>
    protected IEnumerator StartOfScene()
    {
        yield return null;
        while (SceneManagerEx.IsLoading)
            yield return null;
        yield return null;
        if (!GameObject.IsDestroyed)
            FadeIn();
    }

    /// <summary>Brings the loading screen over the scene, then runs <paramref name="callback"/>; at once when shown.</summary>
    public void FadeOut(Action callback)
    {
        if (isFade)
        {
            callback();
            return;
        }
        isFade = true;
        var screen = fadeImage;
        if (screen is null)
        {
            callback();
            return;
        }
        screen.SetActive();
        SceneManagerEx.loadSlider = screen.slider;
        CoroutineRunnner.RunStatic(Covering(screen, fadeTime, callback), FadeOutHost);
    }

    IEnumerator Covering(FadeOutScreen screen, float seconds, Action callback)
    {
        for (var timer = 0f; timer < seconds;)
        {
            timer += Time.DeltaTime;
            screen.Alpha = seconds > 0 ? Math.Min(1f, timer / seconds) : 1f;
            yield return null;
        }
        screen.Alpha = 1f;
        FadeOutInit();
        callback();
    }

    /// <summary>The load has ended: shows the completion text, then waits for the continue button or fades away.</summary>
    public void FadeIn()
    {
        var screen = fadeImage;
        // Nothing covers the scene (the run's first scene): there is nothing to continue from, only the follow-up.
        // A fade-away cut short by a scene change leaves the screen up with nothing covering: it is lifted now.
        if (screen is null || !isFade)
        {
            isFade = false;
            CoroutineRunnner.Run(Uncovering(screen is { GameObject.ActiveSelf: true } ? screen : null), FadeInHost);
            return;
        }
        screen.LoadComplete();
        if (SceneManagerEx.isViewButton)
        {
            if (screen.buton is { } button)
                WaitForButton(button);
            else
            {
                isFade = false;
                StartUncovering();
            }
            return;
        }
        screen.buton?.GameObject.SetActive(false);
        screen.GiveBackSelection();
        SceneLoadButton();
    }

    /// <summary>The continue button was pressed: fade the screen away over this scene.</summary>
    public void SceneLoadButton()
    {
        var pressed = pendingContinue is not null;
        StopWaitingForButton();
        if (!isFade)
            return;
        isFade = false;
        // Enter and the pad's right button also throw a bomb: the press that continues must not act in the scene too.
        if (pressed)
            InputControllManager.Instance.SwallowHeldPresses();
        StartUncovering();
    }

    void WaitForButton(Button button)
    {
        StopWaitingForButton();
        pendingContinue = SceneLoadButton;
        button.Clicked += pendingContinue;
    }

    void StopWaitingForButton()
    {
        if (pendingContinue is null)
            return;
        if (fadeImage?.buton is { } button)
            button.Clicked -= pendingContinue;
        pendingContinue = null;
    }

    void StartUncovering() => CoroutineRunnner.Run(Uncovering(fadeImage), FadeInHost);

    /// <summary>Fades <paramref name="screen"/> away, or only waits as long when nothing covers the scene.</summary>
    IEnumerator Uncovering(FadeOutScreen? screen)
    {
        if (screen is not null)
        {
            screen.isFinish = true;
            screen.GameObject.SetActive(true);
        }
        var seconds = fadeTime;
        for (var timer = 0f; timer < seconds;)
        {
            timer += Time.DeltaTime;
            if (screen is not null)
                screen.Alpha = seconds > 0 ? Math.Max(0f, 1f - timer / seconds) : 0f;
            yield return null;
        }
        fadeInComplete();
        if (screen is not null && !isFade)
            screen.Hide();
    }

    /// <summary>The loading screen exists and is shown.</summary>
    public static bool IsLoadingView() => fadeImage is { GameObject.ActiveInHierarchy: true };

    /// <summary>Shows the loading screen at full opacity at once, catching every touch, and marks it shown.</summary>
    public static void FadeOutInit()
    {
        if (fadeImage is { } screen)
        {
            screen.GameObject.SetActive(true);
            screen.Alpha = 1f;
            screen.BlocksTouches = true;
        }
        isFade = true;
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="time"/> s of game time, across scene loads.</summary>
    public static void WaitMove(float time, Action? callback) =>
        CoroutineRunnner.RunStatic(Waiting(time, callback), WaitMoveHost);

    /// <summary>Runs <paramref name="callback"/> after <paramref name="count"/> frames, across scene loads.</summary>
    public static void WaitMoveFrame(int count, Action? callback) =>
        CoroutineRunnner.RunStatic(WaitingFrames(count, callback), WaitMoveFrameHost);

    static IEnumerator Waiting(float time, Action? callback)
    {
        for (var timer = 0f; timer < time; timer += Time.DeltaTime)
            yield return null;
        callback?.Invoke();
    }

    static IEnumerator WaitingFrames(int count, Action? callback)
    {
        for (var i = 0; i < count; i++)
            yield return null;
        callback?.Invoke();
    }

    /// <summary>Cross-fades from the panel <paramref name="moto"/> to <paramref name="saki"/> over <paramref name="time"/> s.
    /// </summary>
    public void FeedChange(CanvasGroup moto, CanvasGroup saki, float time, Action? callback) =>
        StartSequence(CrossFading(moto, saki, time, callback));

    static IEnumerator CrossFading(CanvasGroup moto, CanvasGroup saki, float time, Action? callback)
    {
        var half = time / 2;
        moto.BlocksRaycasts = false;
        for (var timer = 0f; timer < half; timer += Time.DeltaTime)
        {
            moto.Alpha = 1f - timer / half;
            yield return null;
        }
        moto.Alpha = 0f;
        for (var timer = 0f; timer < half; timer += Time.DeltaTime)
        {
            saki.Alpha = timer / half;
            yield return null;
        }
        saki.Alpha = 1f;
        callback?.Invoke();
        saki.BlocksRaycasts = true;
    }

    /// <summary>Whether more than <paramref name="num"/> interface elements lie under the pointer.</summary>
    public static bool IsPointerOverElements(int num) =>
        App.Current.Ui.RaycastAt(App.Current.Input.MousePosition).Count > num;

    /// <summary>The run's loading screen.</summary>
    public static FadeOutScreen? GetFadeOutScreen() => fadeImage;
}
