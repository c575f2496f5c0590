namespace Zandrovix.Content;

/// <summary>
/// Feeds a recycled list's game-pad step from the arrow keys, the pad's cross and its left stick, with the same
/// hold-to-repeat timing as the rest of the interface. It acts while the selection is in the list or on the
/// controls beside it.
/// </summary>
public sealed class ListPadDriver : Component
{
    public ScrollItemPool? list;

    /// <summary>Controls around the list that hand their pushes to it.</summary>
    public readonly List<Selectable> neighbours = [];

    /// <summary>Whether the pad's cross walks the list now; a screen that gives the cross another job says no.</summary>
    public Func<bool>? crossFree;

    Vector2 held;
    float heldSeconds;
    float nextRepeat;

    protected override void OnFrame()
    {
        if (list is null || App.Ui.TextFieldFocused)
            return;
        var push = Pushed();
        if (push == Vector2.Zero || !Owns(App.Ui.Selected))
            return;
        list.SelectChange(push);
    }

    bool Owns(Selectable? selected)
    {
        if (selected is null)
            return true;
        if (neighbours.Contains(selected))
            return true;
        for (var node = selected.Transform; node is not null; node = node.Parent)
            if (node.GameObject == list!.GameObject)
                return true;
        return false;
    }

    /// <summary>The step this frame: on the first frame of a push, then again while it is held.</summary>
    Vector2 Pushed()
    {
        var input = App.Input;
        var now = Vector2.Zero;
        var cross = crossFree?.Invoke() ?? true;
        if (input.IsHeld(Key.Up) || cross && input.IsHeld(PadButton.DpadUp)) now = new Vector2(0, -1);
        else if (input.IsHeld(Key.Down) || cross && input.IsHeld(PadButton.DpadDown)) now = new Vector2(0, 1);
        else if (input.IsHeld(Key.Left) || cross && input.IsHeld(PadButton.DpadLeft)) now = new Vector2(-1, 0);
        else if (input.IsHeld(Key.Right) || cross && input.IsHeld(PadButton.DpadRight)) now = new Vector2(1, 0);
        else
        {
            var stick = new Vector2(input.Axis(PadAxis.LeftX), input.Axis(PadAxis.LeftY));
            if (stick.Length() >= UiSystem.StickPush)
                now = MathF.Abs(stick.X) > MathF.Abs(stick.Y)
                    ? new Vector2(MathF.Sign(stick.X), 0)
                    : new Vector2(0, -MathF.Sign(stick.Y));
        }
        if (now != held)
        {
            held = now;
            heldSeconds = 0;
            nextRepeat = UiSystem.RepeatDelaySeconds;
            return now;
        }
        if (now == Vector2.Zero)
            return now;
        heldSeconds += App.Clock.UnscaledDeltaTime;
        if (heldSeconds < nextRepeat)
            return Vector2.Zero;
        nextRepeat += UiSystem.RepeatIntervalSeconds;
        return now;
    }
}
