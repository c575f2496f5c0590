namespace Zandrovix.Platform;

/// <summary>
/// A long content seen through a clipped viewport: dragged with a finger (it keeps gliding after a flick and
/// slows down), scrolled with the wheel, stretched a little past its ends and springing back. Content and
/// viewport share a frame: the content hangs under the viewport, anchored at its top left.
/// </summary>
public sealed class ScrollView : Component, IDragTarget, IScrollTarget
{
    /// <summary>Speed kept after a second of gliding.</summary>
    public const float Deceleration = 0.135f;

    /// <summary>Roughly how long the spring back from past an end takes.</summary>
    public const float ElasticSeconds = 0.1f;

    /// <summary>Canvas units moved by one wheel step.</summary>
    public const float WheelStep = 60;

    const float StopSpeed = 1;

    Vector2 velocity;
    Vector2 springSpeed;
    bool dragging;
    Vector2 dragStartContent;
    Vector2 dragStartPointer;
    Vector2 lastPosition;

    public UiRect Viewport { get; set; } = null!;
    public UiRect Content { get; set; } = null!;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Off: the content stops hard at its ends instead of stretching past them.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>A handle inside a track, moved and sized to show the part in view (vertical lists).</summary>
    public UiRect? Bar { get; set; }

    public Vector2 Velocity => velocity;
    public bool IsDragging => dragging;

    public event Action<Vector2>? Scrolled;

    /// <summary>How far along the content the view is: 0 at the top (or left), 1 at the bottom (or right).</summary>
    public Vector2 Fraction
    {
        get
        {
            var (range, offset) = (Range(), Content.AnchoredPosition);
            return new Vector2(range.X > 0 ? -offset.X / range.X : 0, range.Y > 0 ? offset.Y / range.Y : 0);
        }
        set
        {
            var range = Range();
            SetPosition(new Vector2(
                Horizontal ? -Math.Clamp(value.X, 0, 1) * range.X : Content.AnchoredPosition.X,
                Vertical ? Math.Clamp(value.Y, 0, 1) * range.Y : Content.AnchoredPosition.Y));
            velocity = Vector2.Zero;
        }
    }

    /// <summary>How far the content can move on each axis, in canvas units.</summary>
    public Vector2 Range()
    {
        var view = Viewport.LocalRect.Size;
        var content = Content.LocalRect.Size;
        return Vector2.Max(Vector2.Zero, content - view);
    }

    /// <summary>Stops gliding where it is.</summary>
    public void StopMovement()
    {
        velocity = Vector2.Zero;
        springSpeed = Vector2.Zero;
    }

    /// <summary>Scrolls just far enough that <paramref name="target"/> (inside the content) is in view.</summary>
    public void Reveal(UiRect target)
    {
        var view = Viewport.ScreenRect;
        var rect = target.ScreenRect;
        var scale = Viewport.Map.Scale;
        var shift = Vector2.Zero;
        if (Vertical)
        {
            if (rect.YMax > view.YMax)
                shift.Y = -(rect.YMax - view.YMax) / scale.Y;
            else if (rect.Y < view.Y)
                shift.Y = (view.Y - rect.Y) / scale.Y;
        }
        if (Horizontal)
        {
            if (rect.X < view.X)
                shift.X = (view.X - rect.X) / scale.X;
            else if (rect.XMax > view.XMax)
                shift.X = -(rect.XMax - view.XMax) / scale.X;
        }
        if (shift == Vector2.Zero)
            return;
        StopMovement();
        SetPosition(Content.AnchoredPosition + shift);
        SetPosition(Content.AnchoredPosition + OutOfBounds(Content.AnchoredPosition));
    }

    public void BeginDrag(PointerEvent pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
        dragStartContent = Content.AnchoredPosition;
        dragStartPointer = Viewport.Map.FromScreen(pointer.PressPosition);
        lastPosition = Content.AnchoredPosition;
    }

    public void Drag(PointerEvent pointer)
    {
        if (!dragging)
            return;
        var moved = Viewport.Map.FromScreen(pointer.Position) - dragStartPointer;
        var wanted = dragStartContent + Mask(moved);
        var over = OutOfBounds(wanted);
        if (over != Vector2.Zero)
            wanted += Elastic ? over - Rubber(over) : over;
        SetPosition(wanted);
    }

    public void EndDrag(PointerEvent pointer) => dragging = false;

    public void Scroll(PointerEvent pointer)
    {
        var step = new Vector2(0, -pointer.Wheel * WheelStep);
        if (!Vertical)
            step = new Vector2(pointer.Wheel * WheelStep, 0);
        StopMovement();
        var wanted = Content.AnchoredPosition + Mask(step);
        SetPosition(wanted + OutOfBounds(wanted));
    }

    protected internal override void OnFrame()
    {
        var dt = App.Clock.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        var position = Content.AnchoredPosition;
        if (dragging)
        {
            // Remember how fast the finger carried the content, for the glide after it lets go.
            var speed = (position - lastPosition) / dt;
            velocity = Vector2.Lerp(velocity, speed, MathF.Min(1, dt * 10));
            lastPosition = position;
            UpdateBar();
            return;
        }
        var over = OutOfBounds(position);
        var next = position;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? over.X : over.Y;
            var p = axis == 0 ? position.X : position.Y;
            var v = axis == 0 ? velocity.X : velocity.Y;
            var s = axis == 0 ? springSpeed.X : springSpeed.Y;
            if (o != 0 && Elastic)
            {
                p = SmoothDamp(p, p + o, ref s, ElasticSeconds, dt);
                if (MathF.Abs(OutOf(p, axis)) < 0.5f)
                {
                    p += OutOf(p, axis);
                    s = 0;
                }
                v = 0;
            }
            else if (Inertia && v != 0)
            {
                v *= MathF.Pow(Deceleration, dt);
                if (MathF.Abs(v) < StopSpeed)
                    v = 0;
                p += v * dt;
                if (!Elastic)
                {
                    var clamp = OutOf(p, axis);
                    if (clamp != 0)
                    {
                        p += clamp;
                        v = 0;
                    }
                }
            }
            else if (o != 0)
                p += o;
            if (axis == 0)
                (next.X, velocity.X, springSpeed.X) = (p, v, s);
            else
                (next.Y, velocity.Y, springSpeed.Y) = (p, v, s);
        }
        if (next != position)
            SetPosition(next);
        UpdateBar();
    }

    float OutOf(float p, int axis)
    {
        var at = Content.AnchoredPosition;
        var over = OutOfBounds(axis == 0 ? at with { X = p } : at with { Y = p });
        return axis == 0 ? over.X : over.Y;
    }

    /// <summary>The move that would bring content at <paramref name="position"/> back within its ends.</summary>
    Vector2 OutOfBounds(Vector2 position)
    {
        var view = Viewport.LocalRect;
        var content = Content.LocalRect;
        var shift = position - Content.AnchoredPosition;
        content = content with { X = content.X + shift.X, Y = content.Y + shift.Y };
        var result = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.X > view.X)
                result.X = view.X - content.X;
            else if (content.XMax < view.XMax)
                result.X = view.XMax - content.XMax;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height || content.YMax < view.YMax)
                result.Y = view.YMax - content.YMax;
            else if (content.Y > view.Y)
                result.Y = view.Y - content.Y;
        }
        return result;
    }

    /// <summary>Past an end, the content follows the finger less and less, as if on a rubber band.</summary>
    Vector2 Rubber(Vector2 over)
    {
        var view = Viewport.LocalRect.Size;
        static float Band(float o, float size) =>
            size <= 0 ? 0 : (1 - 1 / (MathF.Abs(o) * 0.55f / size + 1)) * size * MathF.Sign(o);
        return new Vector2(Band(over.X, view.X), Band(over.Y, view.Y));
    }

    Vector2 Mask(Vector2 move) => new(Horizontal ? move.X : 0, Vertical ? move.Y : 0);

    void SetPosition(Vector2 position)
    {
        if (position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        Scrolled?.Invoke(position);
    }

    /// <summary>The share of its content a view may show and still count as showing all of it.</summary>
    const float FullyShown = 0.999f;

    void UpdateBar()
    {
        if (Bar is not { } bar || !Vertical)
            return;
        var view = Viewport.LocalRect.Height;
        var content = MathF.Max(view, Content.LocalRect.Height);
        var visible = view / content;
        // A list that shows all it holds has nothing to scroll: its track would only stand there full.
        if (bar.GameObject.Transform.Parent?.GameObject is { } track && track != GameObject)
            track.SetActive(visible < FullyShown);
        var f = Math.Clamp(Fraction.Y, 0, 1);
        var top = (1 - visible) * f;
        bar.AnchorMin = new Vector2(0, 1 - top - visible);
        bar.AnchorMax = new Vector2(1, 1 - top);
    }

    static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        // A critically damped spring: quick, without overshoot.
        var omega = 2 / MathF.Max(0.0001f, time);
        var x = omega * dt;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
