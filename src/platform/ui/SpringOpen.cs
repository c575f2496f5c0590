namespace Zandrovix.Platform;

/// <summary>
/// Makes a popup spring open: it pops from small to a little past full size and settles, fading in; closing
/// shrinks and fades it before the given action runs. Runs as a timed sequence, so an idle popup costs nothing.
/// </summary>
public sealed class SpringOpen : Component
{
    /// <summary>Angular frequency of the spring, radians per second, and how quickly it stops wobbling.</summary>
    public const float Stiffness = 22;
    public const float Damping = 0.45f;
    public const float StartScale = 0.6f;
    public const float CloseSeconds = 0.14f;

    Sequence? running;

    /// <summary>Springs open when the object first comes to life.</summary>
    public bool OpenOnStart { get; set; } = true;

    public bool IsOpening => running is { IsDone: false };

    protected internal override void OnStart()
    {
        if (OpenOnStart)
            Open();
    }

    public void Open()
    {
        StopSequence(running);
        running = StartSequence(Opening());
    }

    public void Close(Action? done = null)
    {
        StopSequence(running);
        running = StartSequence(Closing(done));
    }

    /// <summary>The scale <paramref name="seconds"/> after the spring is let go: up past 1, then back.</summary>
    public static float ScaleAt(float seconds)
    {
        var decay = MathF.Exp(-Damping * Stiffness * seconds);
        var wobble = MathF.Cos(Stiffness * MathF.Sqrt(1 - Damping * Damping) * seconds);
        return 1 - (1 - StartScale) * decay * wobble;
    }

    IEnumerator Opening()
    {
        var rect = GameObject.GetOrAddComponent<UiRect>();
        var group = GetComponent<CanvasGroup>();
        for (var t = 0f; t < 1f; t += App.Clock.UnscaledDeltaTime)
        {
            rect.Scale = new Vector2(ScaleAt(t));
            if (group is not null)
                group.Alpha = Math.Clamp(t / 0.12f, 0, 1);
            yield return null;
        }
        rect.Scale = Vector2.One;
        if (group is not null)
            group.Alpha = 1;
    }

    IEnumerator Closing(Action? done)
    {
        var rect = GameObject.GetOrAddComponent<UiRect>();
        var group = GetComponent<CanvasGroup>();
        if (group is not null)
            group.BlocksRaycasts = false;
        var from = rect.Scale.X;
        for (var t = 0f; t < CloseSeconds; t += App.Clock.UnscaledDeltaTime)
        {
            var f = t / CloseSeconds;
            rect.Scale = new Vector2(from + (0.85f - from) * f);
            if (group is not null)
                group.Alpha = 1 - f;
            yield return null;
        }
        if (group is not null)
        {
            group.Alpha = 0;
            group.BlocksRaycasts = true;
        }
        done?.Invoke();
    }
}
