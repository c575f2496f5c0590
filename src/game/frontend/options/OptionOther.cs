namespace Zandrovix.Game;

/// <summary>Scrolls the options' page with the right stick, for the pad.</summary>
public sealed class OptionOther : Component
{
    /// <summary>Canvas units a second at full deflection.</summary>
    const float Speed = 500f;

    public ScrollView? rect;
    public float y;

    protected override void OnFrame()
    {
        if (rect is null)
            return;
        var stick = InputControllManager.Instance.GetInput().GetStick(InputKind.StickR);
        if (stick == Vector2.Zero)
            return;
        y = Math.Clamp(y - stick.Y * Speed * Time.DeltaTime, 0, rect.Range().Y);
        rect.Content.AnchoredPosition = rect.Content.AnchoredPosition with { Y = y };
    }
}
