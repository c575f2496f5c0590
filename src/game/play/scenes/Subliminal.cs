namespace Zandrovix.Game;

/// <summary>Now and then a screen layer flashes faintly in and out, barely there.</summary>
public sealed class Subliminal : Component
{
    const int Idle = 0, FadingIn = 1, FadingOut = 2;

    /// <summary>A flash starts in a frame when a roll of 0 to 99 comes up at most this.</summary>
    const int StartRoll = 2;

    public CanvasGroup? canvasGroup;
    public int state;

    /// <summary>Opacity per second.</summary>
    public float speed = 0.08f;
    public float maxAlfa = 0.05f;

    protected override void OnFrame()
    {
        if (canvasGroup is null)
            return;
        switch (state)
        {
            case Idle:
                if (Rand.Range(0, 100) <= StartRoll)
                    state = FadingIn;
                break;
            case FadingIn:
                canvasGroup.Alpha += speed * Time.DeltaTime;
                if (canvasGroup.Alpha > maxAlfa)
                {
                    canvasGroup.Alpha = maxAlfa;
                    state = FadingOut;
                }
                break;
            default:
                canvasGroup.Alpha -= speed * Time.DeltaTime;
                if (canvasGroup.Alpha <= 0f)
                {
                    canvasGroup.Alpha = 0f;
                    state = Idle;
                }
                break;
        }
    }
}
