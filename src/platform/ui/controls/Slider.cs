namespace Zandrovix.Platform;

/// <summary>
/// A value between two ends, set by pressing or dragging along its track, or stepped by keys and the pad along its
/// axis (the other axis still moves the selection). The fill and the handle follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragTarget
{
    float value;
    float min;
    float max = 1;

    /// <summary>The area the handle travels over; the slider's own rectangle when not set.</summary>
    public UiRect? Track { get; set; }

    /// <summary>Stretched from the start of the track to the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Placed at the value.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    public bool WholeNumbers { get; set; }

    /// <summary>How far one key press moves the value, as a fraction of the range (whole numbers step by one).</summary>
    public float KeyStep { get; set; } = 0.1f;

    public event Action<float>? Changed;

    public float Min { get => min; set { min = value; Set(this.value, true); } }
    public float Max { get => max; set { max = value; Set(this.value, true); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float Fraction
    {
        get => max > min ? (value - min) / (max - min) : 0;
        set => Value = min + (max - min) * Math.Clamp(value, 0, 1);
    }

    public void SetWithoutNotify(float to) => Set(to, notify: false);

    void Set(float to, bool notify)
    {
        to = Math.Clamp(to, MathF.Min(min, max), MathF.Max(min, max));
        if (WholeNumbers)
            to = MathF.Round(to);
        var changed = to != value;
        value = to;
        ShowValue();
        if (changed && notify)
            Changed?.Invoke(to);
    }

    void ShowValue()
    {
        var f = Fraction;
        if (Fill is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vertical ? new Vector2(1, f) : new Vector2(f, 1);
        }
        if (Handle is { } handle)
        {
            var at = Vertical ? new Vector2(0.5f, f) : new Vector2(f, 0.5f);
            handle.AnchorMin = at;
            handle.AnchorMax = at;
        }
    }

    public override Selectable? Move(NavDirection direction)
    {
        var along = Vertical
            ? direction is NavDirection.Up or NavDirection.Down
            : direction is NavDirection.Left or NavDirection.Right;
        if (!along)
            return base.Move(direction);
        var sign = direction is NavDirection.Up or NavDirection.Right ? 1 : -1;
        var step = WholeNumbers ? 1 : (max - min) * KeyStep;
        Value += sign * step;
        return null;
    }

    public override void PointerDown(PointerEvent pointer)
    {
        base.PointerDown(pointer);
        FollowPointer(pointer.Position);
    }

    public void BeginDrag(PointerEvent pointer) { }

    public void Drag(PointerEvent pointer) => FollowPointer(pointer.Position);

    public void EndDrag(PointerEvent pointer) { }

    void FollowPointer(Vector2 screen)
    {
        if (!IsUsable)
            return;
        var track = (Track ?? Rect).ScreenRect;
        var f = Vertical ? (screen.Y - track.Y) / MathF.Max(1, track.Height) : (screen.X - track.X) / MathF.Max(1, track.Width);
        Fraction = f;
    }

    protected internal override void OnCreate() => ShowValue();
}
