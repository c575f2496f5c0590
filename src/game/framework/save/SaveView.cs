namespace Zandrovix.Game;

/// <summary>
/// The small "saved" indicator: after each completed write it fades in over 1 s, holds for 3 s and fades out over
/// 1 s. It owns the timing and fades its group; the interface layer draws the badge in it. One indicator lives
/// across scene loads; a second one destroys itself.
/// </summary>
public sealed class SaveView : Component
{
    const float FadeInSeconds = 1f;
    const float HoldSeconds = 3f;
    const float FadeOutSeconds = 1f;

    /// <summary>The one indicator of the run, held per run.</summary>
    sealed class Holder
    {
        public SaveView? View;
    }

    static Holder Current => App.Current.Service(() => new Holder());

    public static SaveView? instance => Current.View is { GameObject.IsDestroyed: false } view ? view : null;

    /// <summary>The fade sequence is running.</summary>
    public bool isView { get; private set; }

    /// <summary>The faded group of the indicator.</summary>
    public CanvasGroup? canvasGroup;

    float alpha;

    /// <summary>How visible the indicator is, 0 to 1; the group shows it.</summary>
    public float Alpha
    {
        get => alpha;
        private set
        {
            alpha = value;
            if (canvasGroup is not null)
                canvasGroup.Alpha = value;
        }
    }

    protected override void OnCreate()
    {
        if (instance is not null && instance != this)
        {
            GameObject.Destroy();
            return;
        }
        Current.View = this;
        GameObject.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (Current.View == this)
            Current.View = null;
    }

    /// <summary>Starts the fade when an indicator exists; a fade already running goes on untouched.</summary>
    public static void View()
    {
        if (instance is { } view && view.IsActiveAndEnabled)
            view.StartSequence(view.Fade());
    }

    IEnumerator Fade()
    {
        if (isView)
            yield break;
        isView = true;
        for (var timer = 0f; timer < 1f; timer += Time.DeltaTime / FadeInSeconds)
        {
            Alpha = timer;
            yield return null;
        }
        Alpha = 1f;
        for (var timer = 0f; timer < 1f; timer += Time.DeltaTime / HoldSeconds)
            yield return null;
        for (var timer = 0f; timer < 1f; timer += Time.DeltaTime / FadeOutSeconds)
        {
            Alpha = 1f - timer;
            yield return null;
        }
        Alpha = 0f;
        isView = false;
    }
}
