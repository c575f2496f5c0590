namespace Zandrovix.Game;

/// <summary>
/// A hand that points at a control of another canvas, whatever the window's size: each frame it finds the control's
/// rectangle on the screen and stands beside it on the side towards the middle of the screen (above or below one in the
/// top or bottom band), nudging towards it.
/// It shows nothing while the control is missing or hidden.
/// </summary>
public sealed class PointingHand : Component
{
    const float Gap = 18, NudgeDistance = 14, NudgePerSecond = 5;

    /// <summary>The share of the height at the top and at the bottom where controls are pointed at from the inside.</summary>
    const float EdgeBand = 0.25f;

    /// <summary>A missing control is looked for this often, not every frame: the search walks the whole scene.</summary>
    const float SearchSeconds = 0.5f;

    float searched = float.NegativeInfinity;

    /// <summary>The name of the control pointed at; it is looked up again whenever it is gone.</summary>
    public string targetName = "";
    public UiRect? target;

    /// <summary>The drawn hand, a child, shown only while there is something to point at.</summary>
    public UiRect? hand;

    protected override void OnLateFrame()
    {
        if (hand is null || Transform.Parent?.GameObject.GetComponent<UiRect>() is not { } area)
            return;
        if ((target is not { GameObject.IsDestroyed: false } || !target.GameObject.ActiveInHierarchy)
            && Time.Now - searched >= SearchSeconds)
        {
            searched = Time.Now;
            target = Find() ?? target;
        }
        var shown = target is { GameObject.ActiveInHierarchy: true };
        hand.GameObject.SetActive(shown);
        if (!shown)
            return;
        var screen = target!.ScreenRect;
        var map = area.Map;
        var centre = map.FromScreen(screen.Center);
        var halfWidth = screen.Width / 2 / map.Scale.X;
        var bounds = area.LocalRect;
        var middle = bounds.Center;
        var size = hand.SizeDelta;
        var nudge = NudgeDistance * (0.5f + 0.5f * MathF.Sin(Time.Now * NudgePerSecond * MathF.Tau / 2));
        Vector2 at;
        if (MathF.Min(centre.Y - bounds.Min.Y, bounds.Max.Y - centre.Y) < bounds.Height * EdgeBand)
        {
            // A control in the top or bottom band (the goal line, the menu button) is pointed at from the inside of
            // the screen: beside it, the hand would sit on the controls that share its band.
            var inwards = middle.Y > centre.Y ? 1f : -1f;
            var reach = MathF.Abs(screen.Height / 2 / map.Scale.Y) + Gap + size.Y / 2 + nudge;
            at = centre + new Vector2(0, inwards * reach);
            // The finger points back at the control: a quarter turn one way or the other from pointing right.
            hand.Rotation = inwards * MathF.Sign(map.Scale.Y) > 0 ? -90 : 90;
        }
        else
        {
            // Beside the control on the side towards the screen's middle, the finger towards the control.
            var fromRight = centre.X > middle.X;
            var reach = halfWidth + Gap + size.X / 2 + nudge;
            at = centre + new Vector2(fromRight ? -reach : reach, 0);
            hand.Rotation = fromRight ? 0 : 180;
        }
        var rect = GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at - bounds.Min;
    }

    /// <summary>Points at the control of another name from the next placing on, without waiting for a search.</summary>
    public void Aim(string name)
    {
        targetName = name;
        target = null;
        searched = float.NegativeInfinity;
    }

    UiRect? Find()
    {
        if (targetName.Length == 0)
            return null;
        foreach (var scene in App.Scenes.Loaded())
            foreach (var node in scene.AllObjects())
                if (node.Name == targetName && !node.IsDestroyed && node.ActiveInHierarchy
                    && node.GetComponent<UiRect>() is { } rect)
                    return rect;
        return null;
    }
}
