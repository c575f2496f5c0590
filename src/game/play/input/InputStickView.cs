namespace Zandrovix.Game;

/// <summary>
/// Draws the touch splitter's left or right touch as a stick: the base where the finger came down, the knob
/// toward where it is now. The console edition is played with a pad and shows none.
/// </summary>
public sealed class InputStickView : Component
{
    /// <summary>How far the knob leaves the middle of the base, in canvas units.</summary>
    public const float KnobTravel = 30f;

    /// <summary>Shows the left (walking) touch, else the right (camera) one.</summary>
    public bool isLeft;

    /// <summary>The base, anchored at the canvas centre.</summary>
    public IStickRect? rect;

    /// <summary>The knob, anchored at the middle of the base.</summary>
    public IStickRect? stick;

    protected override void OnFrame()
    {
        if (ConfigMode.IsSwitch() || rect is null)
            return;
        var splitter = InputManager.Instance;
        // A held pad stick sets the side's flag without a finger: there is nothing on the screen to draw then.
        var down = isLeft
            ? splitter.touchLeftFlg && splitter.leftID != InputManager.NoTouch
            : splitter.touchRightFlg && splitter.rightID != InputManager.NoTouch;
        if (rect.Shown != down)
            rect.Shown = down;
        if (!down)
            return;
        rect.AnchoredPosition = isLeft ? splitter.touchLeftStartPos : splitter.touchRightStartPos;
        var move = isLeft ? splitter.touchLeftMovePos : splitter.touchRightMovePos;
        var length = move.Length();
        if (stick is not null)
            stick.AnchoredPosition = length > 0 ? move / length * Math.Min(KnobTravel, length) : Vector2.Zero;
    }
}
