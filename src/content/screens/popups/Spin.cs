namespace Zandrovix.Content;

/// <summary>Turns an interface element steadily, in real time, to show that something is under way.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = -160f;

    UiRect? rect;

    protected override void OnFrame()
    {
        rect ??= GetComponent<UiRect>();
        if (rect is not null)
            rect.Rotation += DegreesPerSecond * Time.UnscaledDeltaTime;
    }
}
