namespace Zandrovix.Game;

/// <summary>
/// The hold-to-delete gauge: a ring that fills while the delete button is held and runs its action once full, so
/// a brush of the button deletes nothing.
/// </summary>
public sealed class DeleteCircle : Component
{
    /// <summary>The gauge fills at this rate per second (full after half a second), and fades in or out at this one.</summary>
    const float FillRate = 2f, FadeRate = 5f;

    /// <summary>A running fade of the group's alpha from one value to another.</summary>
    public sealed class Fade
    {
        public float from, to, timer;
    }

    public Image? bar;
    public CanvasGroup? canvasGroup;
    public float checkTimer;
    public Fade? rotune;

    protected override void OnStart()
    {
        if (canvasGroup is not null)
            canvasGroup.Alpha = 0;
        if (bar is not null)
            bar.FillAmount = 0;
    }

    /// <summary>Called each frame while the button is held: fills, and at full runs <paramref name="action"/>.</summary>
    public void TimeUpdate(Action action)
    {
        if (checkTimer == 0)
            StartFade(1);
        checkTimer = MathF.Min(1, checkTimer + FillRate * Time.DeltaTime);
        if (bar is not null)
            bar.FillAmount = checkTimer;
        if (checkTimer < 1)
            return;
        action();
        StartFade(0);
        checkTimer = 0;
    }

    public void TimeReset()
    {
        if (checkTimer > 0)
            StartFade(0);
        checkTimer = 0;
    }

    void StartFade(float to) => rotune = new Fade { from = canvasGroup?.Alpha ?? 0, to = to };

    protected override void OnFrame()
    {
        if (rotune is not { } fade || canvasGroup is null)
            return;
        fade.timer = MathF.Min(1, fade.timer + FadeRate * Time.DeltaTime);
        canvasGroup.Alpha = fade.from + (fade.to - fade.from) * fade.timer;
        if (fade.timer >= 1)
            rotune = null;
    }
}
