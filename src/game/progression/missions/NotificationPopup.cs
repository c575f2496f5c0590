namespace Zandrovix.Game;

/// <summary>
/// The toast that shows each mission clear: texts queue up and fade in, hold and fade out one after another on one
/// popup. The queue belongs to the run; when a scene change takes the popup away, the next scene picks the queue up
/// again with a new one, so no clear goes unseen.
/// </summary>
public sealed class NotificationPopup : PopupBase
{
    /// <summary>Alpha change per second while fading in or out.</summary>
    public const float FadeSpeed = 1.5f;

    /// <summary>Seconds a toast stays at full alpha.</summary>
    public const float HoldSeconds = 1.5f;

    /// <summary>What fades; without one the body text fades alone.</summary>
    public CanvasGroup? fade;

    sealed class Queue
    {
        public readonly List<string> texts = [];
        public NotificationPopup? pop;
        public bool listening;
    }

    static Queue State => App.Current.Service(() => new Queue());

    /// <summary>The toast on screen, or null.</summary>
    public static NotificationPopup? pop => State.pop is { GameObject.IsDestroyed: false } live ? live : null;

    /// <summary>The texts waiting, the one on screen first.</summary>
    public static IReadOnlyList<string> notificationPopupList => State.texts;

    /// <summary>Queues a toast; the first of a queue opens the popup at once.</summary>
    public static void AddNoti(string notification)
    {
        var state = State;
        if (!state.listening)
        {
            state.listening = true;
            App.Current.Scenes.Changed += _ => Resume();
        }
        state.texts.Add(notification);
        if (state.texts.Count == 1 || pop is null)
        {
            CreatePop();
            View();
        }
    }

    /// <summary>A new scene: the queue that lost its popup with the old one goes on with the text it was showing.</summary>
    static void Resume()
    {
        if (State.texts.Count == 0 || pop is not null)
            return;
        CreatePop();
        View();
    }

    public static void CreatePop()
    {
        // The school's notice layer when the school is the scene, else the popup layer.
        var layer = MainSceneManager.Data?.NoticeCanvas is { IsDestroyed: false } notices ? notices.Transform : null;
        State.pop = PopupManager.Create<NotificationPopup>(layer);
    }

    public static void View()
    {
        var state = State;
        if (state.texts.Count == 0)
            return;
        if (pop is not { } popup)
        {
            // No template in this run: the texts cannot be shown, so they are not kept waiting either.
            state.texts.Clear();
            return;
        }
        popup.StartSequence(popup.TimeClose(state.texts[0]));
    }

    public IEnumerator TimeClose(string str)
    {
        SetAlpha(0);
        if (Body is not null)
            Body.Content = str;
        var t = 0f;
        while (t < 1)
        {
            yield return null;
            t += App.Clock.DeltaTime * FadeSpeed;
            SetAlpha(t);
        }
        t = 0;
        while (t < HoldSeconds)
        {
            yield return null;
            t += App.Clock.DeltaTime;
        }
        t = 1;
        while (t > 0)
        {
            yield return null;
            t -= App.Clock.DeltaTime * FadeSpeed;
            SetAlpha(t);
        }
        SetAlpha(0);
        NextView();
    }

    public static void NextView()
    {
        var state = State;
        if (state.texts.Count > 0)
            state.texts.RemoveAt(0);
        if (state.texts.Count == 0)
        {
            pop?.Close();
            state.pop = null;
        }
        else
            View();
    }

    void SetAlpha(float alpha)
    {
        alpha = Math.Clamp(alpha, 0, 1);
        if (fade is not null)
            fade.Alpha = alpha;
        else if (Body is not null)
            Body.Color = Body.Color.WithAlpha(alpha);
    }

    /// <summary>The toast never takes the game-pad selection.</summary>
    public override void EventSelectedGameObject() { }
}
