namespace Zandrovix.Game;

/// <summary>The number that pops out of a hit, rises and fades: big at first, settling, then gone.</summary>
public sealed class DamageNumber : Component
{
    /// <summary>How long a number shows, in seconds.</summary>
    public const float Seconds = 0.9f;

    /// <summary>How far it rises in canvas units, and how big it starts before it settles.</summary>
    const float Rise = 46f;
    const float PopScale = 1.6f;
    const float PopSeconds = 0.12f;
    const float FadeFrom = 0.55f;

    Text? text;
    UiRect? rect;
    Vector2 home;
    float age = Seconds;

    public Color TextColor => Label.Color;

    Text Label => text ??= GetComponent<Text>()!;
    UiRect Rect => rect ??= GetComponent<UiRect>()!;

    /// <summary>Whether a number is still floating.</summary>
    public bool IsShowing => age < Seconds;

    protected override void OnCreate()
    {
        home = Rect.AnchoredPosition;
        GameObject.SetActive(false);
    }

    public void Show(string content, Color color)
    {
        Label.Content = content;
        Label.Color = color;
        age = 0;
        Rect.AnchoredPosition = home;
        Rect.Scale = new Vector2(PopScale);
        GameObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        if (age >= Seconds)
        {
            GameObject.SetActive(false);
            return;
        }
        var t = age / Seconds;
        // Eases out: fast off the hit, slowing as it rises.
        Rect.AnchoredPosition = home + new Vector2(0, Rise * (1 - (1 - t) * (1 - t)));
        var pop = MathF.Min(1, age / PopSeconds);
        Rect.Scale = new Vector2(PopScale + (1 - PopScale) * pop);
        var alpha = t <= FadeFrom ? 1 : 1 - (t - FadeFrom) / (1 - FadeFrom);
        Label.Color = Label.Color.WithAlpha(alpha);
    }
}
