namespace Zandrovix.Game;

/// <summary>
/// A full-screen black veil kept across scene loads, for plain fades to black and scene changes under it. The
/// registered instance keeps it; any other copy removes itself.
/// </summary>
public sealed class FadeManager : SceneSingleton<FadeManager>
{
    /// <summary>Above every screen, the loading screen included.</summary>
    const int VeilSortOrder = 2000;
    const float HoldSeconds = 0.5f;

    public float fadeAlpha;
    public bool isFading;

    Image? veil;
    Sequence? running;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance != this)
        {
            GameObject.RemoveComponent(this);
            return;
        }
        GameObject.KeepAcrossScenes();
        var canvas = Ui.Canvas("FadeVeil", VeilSortOrder, parent: GameObject);
        veil = Ui.Image(canvas, "Veil", Sprites.White, Color.Black, touchable: false);
        veil.Rect.Stretch();
        Draw();
    }

    /// <summary>Rises to black over a third of <paramref name="interval"/>, loads the scene, waits, and clears again.</summary>
    public void changeScene(string scene, float interval)
    {
        if (isFading)
            return;
        running = StartSequence(Changing(scene, interval));
    }

    /// <summary>Holds black for half a second with the input reset, then clears over <paramref name="interval"/>.</summary>
    public void feedOut(float interval)
    {
        StopSequence(running);
        running = StartSequence(ClearingAfterHold(interval));
    }

    /// <summary>Rises to black over <paramref name="interval"/>.</summary>
    public void feedin(float interval)
    {
        StopSequence(running);
        running = StartSequence(Fading(0f, 1f, interval, showVeil: true));
    }

    /// <summary>Raises the veil's opacity the same way without showing it.</summary>
    public void FeedIn(float interval)
    {
        StopSequence(running);
        running = StartSequence(Fading(0f, 1f, interval, showVeil: false));
    }

    IEnumerator Changing(string scene, float interval)
    {
        var third = interval / 3f;
        yield return Fading(0f, 1f, third, showVeil: true);
        App.Scenes.Load(scene);
        for (var elapsed = 0f; elapsed < third; elapsed += Time.DeltaTime)
            yield return null;
        yield return Fading(1f, 0f, third, showVeil: true);
        isFading = false;
        Draw();
    }

    IEnumerator ClearingAfterHold(float interval)
    {
        isFading = true;
        fadeAlpha = 1f;
        Draw();
        for (var elapsed = 0f; elapsed < HoldSeconds; elapsed += Time.DeltaTime)
        {
            App.Input.ReleaseAll();
            yield return null;
        }
        yield return Fading(1f, 0f, interval, showVeil: true);
        isFading = false;
        Draw();
    }

    IEnumerator Fading(float from, float to, float length, bool showVeil)
    {
        if (showVeil)
            isFading = true;
        for (var elapsed = 0f; elapsed <= length; elapsed += Time.DeltaTime)
        {
            fadeAlpha = length > 0 ? from + (to - from) * (elapsed / length) : to;
            Draw();
            yield return null;
        }
        fadeAlpha = to;
        Draw();
    }

    void Draw()
    {
        if (veil is null)
            return;
        veil.GameObject.SetActive(isFading);
        veil.Color = Color.Black.WithAlpha(Math.Clamp(fadeAlpha, 0f, 1f));
    }
}
