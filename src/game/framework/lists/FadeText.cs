namespace Zandrovix.Game;

/// <summary>
/// One floating notice: it appears, drifts a short way over its life and fades by its manager's curve, then hides
/// itself to wait for the next notice.
/// </summary>
public sealed class FadeText : Component
{
    public const float DefaultLifeSeconds = 1.5f;

    public FadeTextManager? fadeManager;

    /// <summary>How far it travels over its life, in canvas units; negative rises.</summary>
    public float move = -60;

    public bool playOnAwake;

    /// <summary>Destroyed instead of hidden when its life ends.</summary>
    public bool deleteFlg;

    public Text? text;
    public CanvasGroup? canvasGroup;
    public float feedInitTime = DefaultLifeSeconds;
    public float feedTime;
    public Vector2 pos;

    public Text Text => text ??= GetComponentInChildren<Text>(includeInactive: true)
        ?? throw new InvalidOperationException($"{GameObject.Name}: a floating text needs a text");

    UiRect Rect => GameObject.GetOrAddComponent<UiRect>();

    protected override void OnCreate()
    {
        pos = Rect.AnchoredPosition;
        canvasGroup ??= GameObject.GetOrAddComponent<CanvasGroup>();
        canvasGroup.BlocksRaycasts = false;
        if (playOnAwake)
            start();
    }

    public void Init(FadeTextManager manager) => fadeManager = manager;

    public string GetText() => Text.Content;

    public void SetOutlineColor(Color color)
    {
        if (Text.OutlineColor != color)
            Text.OutlineColor = color;
    }

    public void setPosition(Vector3 position) => pos = new Vector2(position.X, position.Y);

    public void setMoveTime(float seconds) => feedInitTime = feedTime = seconds;

    public void setMove(float distance) => move = distance;

    public void start()
    {
        GameObject.SetActive(true);
        feedTime = feedInitTime;
        Place();
        if (canvasGroup is not null)
            canvasGroup.Alpha = Opacity();
    }

    protected override void OnFrame()
    {
        if (fadeManager is not { GameObject.IsDestroyed: false })
        {
            fadeManager = FadeTextManager.Data;
            return;
        }
        feedTime -= Time.DeltaTime;
        if (feedTime < 0)
        {
            if (deleteFlg)
                GameObject.Destroy();
            else
                GameObject.SetActive(false);
            return;
        }
        canvasGroup!.Alpha = Opacity();
        Place();
    }

    float Opacity() => fadeManager?.fadeCurve(feedInitTime > 0 ? feedTime / feedInitTime : 0) ?? 1;

    void Place() => Rect.AnchoredPosition = pos + new Vector2(0, move * (feedTime - feedInitTime / 2));
}
