namespace Zandrovix.Platform;

/// <summary>One finger's (or the mouse's) touch as the interface sees it, in screen pixels, origin bottom left.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event of this finger.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel steps, for scroll events; positive scrolls up.</summary>
    public float Wheel { get; internal set; }

    /// <summary>The element the press went to (the one that will be clicked), if any.</summary>
    public GameObject? Pressed { get; internal set; }

    /// <summary>The element that took the drag, if any.</summary>
    public GameObject? Dragged { get; internal set; }

    /// <summary>The frontmost element under the finger.</summary>
    public GameObject? Over { get; internal set; }

    public bool IsDragging => Dragged is not null;
}

/// <summary>Hears presses: down, up, and a click when the finger lifts over the element it pressed without dragging.</summary>
public interface IPressTarget
{
    void PointerDown(PointerEvent pointer);
    void PointerUp(PointerEvent pointer);
    void PointerClick(PointerEvent pointer);
}

/// <summary>Takes drags that start over it (or over anything under it that does not take drags itself).</summary>
public interface IDragTarget
{
    void BeginDrag(PointerEvent pointer);
    void Drag(PointerEvent pointer);
    void EndDrag(PointerEvent pointer);
}

/// <summary>Hears the mouse wheel while the pointer is over it.</summary>
public interface IScrollTarget
{
    void Scroll(PointerEvent pointer);
}

/// <summary>Hears the mouse arriving over it and leaving.</summary>
public interface IHoverTarget
{
    void PointerEnter(PointerEvent pointer);
    void PointerExit(PointerEvent pointer);
}
