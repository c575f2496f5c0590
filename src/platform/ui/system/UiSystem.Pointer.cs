/*
 * Turns touches, the mouse position and the wheel into calls on the controls under them. A finger
 * stays in fingers from its start to its lift and remembers the press and drag targets found by
 * Begin, so later events reach them even after it slides off. Move may turn the press into a drag,
 * and Release ends either. The casts share pointerHits, so the top hit must be read before the
 * next cast.
 */
namespace Zandrovix.Platform;

public sealed partial class UiSystem
{
    /// <summary>A press turns into a drag once the finger has moved this far.</summary>
    public const float DragThresholdPixels = 10;

    sealed class Finger
    {
        /// <summary>
        /// One event object serves the whole press and is updated in place, so a target that keeps
        /// it will see later values.
        /// </summary>
        public readonly PointerEvent Event = new();
        public IPressTarget? Press;
        public IDragTarget? Drag;
        public bool Dragging;
        public bool Seen;
    }

    readonly Dictionary<int, Finger> fingers = [];
    readonly List<int> lifted = [];
    readonly List<IHoverTarget> hovered = [];
    readonly List<IHoverTarget> hoverNow = [];
    readonly List<UiHit> pointerHits = [];
    readonly PointerEvent hoverEvent = new();

    /// <summary>Raised for every click the interface handles, after the control's own response (for sounds, say).</summary>
    public event Action<GameObject>? Clicked;

    void Pointers()
    {
        var input = app.Input;
        foreach (var finger in fingers.Values)
            finger.Seen = false;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            Touch(touches[i]);
        // A finger that vanished without an end (focus lost mid-press) ends without a click.
        lifted.Clear();
        foreach (var (id, finger) in fingers)
            if (!finger.Seen)
                lifted.Add(id);
        // The ids were gathered first because Release runs control code and entries are removed
        // here, neither of which should happen while fingers is being enumerated.
        foreach (var id in lifted)
        {
            Release(fingers[id], click: false);
            fingers.Remove(id);
        }
        Hover(input.MousePosition);
        if (input.Wheel != 0)
            Wheel(input.MousePosition, input.Wheel);
    }

    void Touch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            if (fingers.Remove(touch.FingerId, out var stale))
                Release(stale, click: false);
            var finger = new Finger();
            fingers[touch.FingerId] = finger;
            Begin(finger, touch);
            finger.Seen = true;
            // A press and its lift can arrive in the same frame (a quick tap, or a test).
            return;
        }
        if (!fingers.TryGetValue(touch.FingerId, out var held))
            return;
        held.Seen = true;
        var e = held.Event;
        // Delta must be taken before Position is overwritten: from x 100 to x 104 it is 4.
        e.Delta = touch.Position - e.Position;
        e.Position = touch.Position;
        // Movement is handled before the lift, so a finger that lifts 12 pixels away on a
        // draggable first starts a drag and then gets no click.
        if (touch.Phase == TouchPhase.Moved || e.Delta != Vector2.Zero)
            Move(held);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            Release(held, click: touch.Phase == TouchPhase.Ended);
            fingers.Remove(touch.FingerId);
        }
    }

    void Begin(Finger finger, Touch touch)
    {
        var e = finger.Event;
        e.FingerId = touch.FingerId;
        e.Position = touch.Position;
        e.PressPosition = touch.Position;
        e.Delta = Vector2.Zero;
        Raycast(touch.Position, false, pointerHits);
        var over = pointerHits.Count > 0 ? pointerHits[0].GameObject : null;
        e.Over = over;
        finger.Press = Handler<IPressTarget>(over);
        finger.Drag = Handler<IDragTarget>(over);
        e.Pressed = (finger.Press as Component)?.GameObject;
        e.Dragged = null;
        var selectable = Handler<Selectable>(over);
        // Pressing an interactable control on a navigable canvas selects it before PointerDown
        // runs. Pressing anything else that is hit clears the selection; pressing empty space
        // clears it just for a text field, which ends typing.
        if (selectable is not null && selectable.IsInteractable && selectable.Rect.RootCanvas is { Navigable: true })
            Select(selectable, byNavigation: false);
        else if (over is not null || Selected is TextField)
            Select(null, byNavigation: false);
        if (finger.Press is not null)
            app.Guard(finger.Press, p => p.PointerDown(e));
    }

    void Move(Finger finger)
    {
        var e = finger.Event;
        if (finger.Dragging)
        {
            app.Guard(finger.Drag!, d => d.Drag(e));
            return;
        }
        // Distance is measured from the press, not from the last move, so three steps of 4 pixels
        // in a line reach 12 and start the drag.
        if (finger.Drag is null || Vector2.Distance(e.Position, e.PressPosition) < DragThresholdPixels)
            return;
        finger.Dragging = true;
        e.Dragged = (finger.Drag as Component)?.GameObject;
        // A drag that leaves from a button scrolls its list; the button must not also be clicked.
        if (finger.Press is { } press && !ReferenceEquals(press, finger.Drag))
        {
            app.Guard(press, p => p.PointerUp(e));
            finger.Press = null;
            e.Pressed = null;
        }
        app.Guard(finger.Drag, d => d.BeginDrag(e));
        app.Guard(finger.Drag, d => d.Drag(e));
    }

    /// <summary>
    /// After a drag that took over from another control, Press is null and this stops at EndDrag. A
    /// target that is both pressed and dragged gets EndDrag, then PointerUp, and no click.
    /// </summary>
    void Release(Finger finger, bool click)
    {
        var e = finger.Event;
        if (finger.Dragging && finger.Drag is not null)
            app.Guard(finger.Drag, d => d.EndDrag(e));
        if (finger.Press is not { } press)
            return;
        app.Guard(press, p => p.PointerUp(e));
        if (!click || finger.Dragging)
            return;
        // The cast is repeated because the finger may have slid off, or PointerUp may have changed
        // what is there. Lifting over a child, such as a button's label, still counts as a click.
        Raycast(e.Position, false, pointerHits);
        var over = pointerHits.Count > 0 ? pointerHits[0].GameObject : null;
        if (press is Component component && IsWithin(over, component.GameObject) && component.IsActiveAndEnabled)
        {
            app.Guard(press, p => p.PointerClick(e));
            Clicked?.Invoke(component.GameObject);
        }
    }

    void Hover(Vector2 mouse)
    {
        Raycast(mouse, false, pointerHits);
        hoverNow.Clear();
        // Takes in targets on the top hit and on its ancestors, so moving from a button onto its
        // label raises no exit on the button.
        for (var at = pointerHits.Count > 0 ? pointerHits[0].GameObject.Transform : null; at is not null; at = at.Parent)
        {
            var components = at.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IHoverTarget target && components[i].IsActiveAndEnabled)
                    hoverNow.Add(target);
        }
        hoverEvent.Position = mouse;
        // Exits go out before enters, and a target in both lists gets neither.
        foreach (var was in hovered)
            if (!hoverNow.Contains(was))
                app.Guard(was, h => h.PointerExit(hoverEvent));
        foreach (var now in hoverNow)
            if (!hovered.Contains(now))
                app.Guard(now, h => h.PointerEnter(hoverEvent));
        hovered.Clear();
        hovered.AddRange(hoverNow);
    }

    void Wheel(Vector2 mouse, float steps)
    {
        Raycast(mouse, false, pointerHits);
        var target = Handler<IScrollTarget>(pointerHits.Count > 0 ? pointerHits[0].GameObject : null);
        if (target is null)
            return;
        hoverEvent.Position = mouse;
        hoverEvent.Wheel = steps;
        app.Guard(target, t => t.Scroll(hoverEvent));
    }
}
