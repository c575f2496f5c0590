namespace Zandrovix.Platform;

/// <summary>
/// The rectangle of an interface element, laid out inside its parent's: anchors pick fractions of the parent,
/// the pivot is the point that the anchored position places and that scale works about. Units are those of the
/// canvas (its reference size); the computed rectangles are cached and recomputed only after something changed.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100);
    Vector2 scale = Vector2.One;
    float rotation;

    bool dirty = true;
    UiRect? parentSeen;
    Canvas? canvasSeen;
    uint parentStampSeen;
    Rect local;
    UiMap map;

    /// <summary>Goes up each time the computed rectangle or its mapping to the screen changes.</summary>
    public uint Stamp
    {
        get
        {
            Refresh();
            return stamp;
        }
    }

    uint stamp;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>Size beyond the span of the anchors; with both anchors at one point it is the size itself.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>Scales this element and everything under it about the pivot (springing popups, pulsing badges).</summary>
    public Vector2 Scale { get => scale; set => Set(ref scale, value); }

    /// <summary>Degrees, anticlockwise; turns the picture only, not layout or hit testing (spinners, needles).</summary>
    public float Rotation { get => rotation; set => rotation = value; }

    /// <summary>The rectangle in its parent's units, before any scale.</summary>
    public Rect LocalRect
    {
        get
        {
            Refresh();
            return local;
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>Where this element's own units land on the screen.</summary>
    public UiMap Map
    {
        get
        {
            Refresh();
            return map;
        }
    }

    /// <summary>The rectangle on the screen in pixels, origin bottom left.</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return map.ToScreen(local);
        }
    }

    /// <summary>The canvas at the root of the tree this element hangs in.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Refresh();
            return canvasSeen;
        }
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public UiRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f);
        SizeDelta = new(-left - right, -bottom - top);
        AnchoredPosition = new((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>A fixed size placed at one point of the parent (the anchor), which is also its pivot.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>Moves this element's parent-side edges so its size is <paramref name="size"/> (anchors kept).</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect().Size;
        SizeDelta = size - (anchorMax - anchorMin) * parentSize;
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        dirty = true;
    }

    Rect ParentRect() => ParentUiRect() is { } parent ? parent.LocalRect : RootRect();

    UiRect? ParentUiRect() => Transform.Parent?.GameObject.GetComponent<UiRect>();

    Rect RootRect() => GetComponent<Canvas>() is { } canvas ? canvas.RootRect : default;

    void Refresh()
    {
        var parent = ParentUiRect();
        Canvas? canvas;
        uint parentStamp;
        Rect parentRect;
        UiMap parentMap;
        if (parent is not null)
        {
            parent.Refresh();
            canvas = parent.canvasSeen;
            parentStamp = parent.stamp;
            parentRect = parent.local;
            parentMap = parent.map;
        }
        else
        {
            canvas = GetComponent<Canvas>();
            canvas?.Update();
            parentStamp = canvas?.Stamp ?? 0;
            parentRect = canvas?.RootRect ?? default;
            parentMap = canvas?.RootMap ?? UiMap.Identity;
            // The canvas's own rectangle is the screen, whatever its anchors say.
            if (canvas is not null)
            {
                if (!dirty && parent == parentSeen && canvas == canvasSeen && parentStamp == parentStampSeen)
                    return;
                Commit(parent, canvas, parentStamp, parentRect, parentMap);
                return;
            }
        }
        if (!dirty && parent == parentSeen && canvas == canvasSeen && parentStamp == parentStampSeen)
            return;
        var anchorLow = parentRect.Min + anchorMin * parentRect.Size;
        var anchorHigh = parentRect.Min + anchorMax * parentRect.Size;
        var size = anchorHigh - anchorLow + sizeDelta;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * pivot + anchoredPosition;
        var rect = new Rect(pivotAt.X - size.X * pivot.X, pivotAt.Y - size.Y * pivot.Y, size.X, size.Y);
        // Scale about the pivot: this element's units map through the parent's, shrunk towards the pivot point.
        var own = new UiMap(pivotAt - pivotAt * scale, scale);
        Commit(parent, canvas, parentStamp, rect, parentMap.Then(own));
    }

    void Commit(UiRect? parent, Canvas? canvas, uint parentStamp, Rect rect, UiMap newMap)
    {
        dirty = false;
        parentSeen = parent;
        canvasSeen = canvas;
        parentStampSeen = parentStamp;
        if (rect == local && newMap == map && stamp != 0)
            return;
        local = rect;
        map = newMap;
        stamp++;
    }
}

/// <summary>A mapping from an element's units to screen pixels: an offset and a scale per axis, no rotation.</summary>
public readonly record struct UiMap(Vector2 Offset, Vector2 Scale)
{
    public static UiMap Identity => new(Vector2.Zero, Vector2.One);

    public Vector2 ToScreen(Vector2 point) => Offset + point * Scale;

    public Vector2 FromScreen(Vector2 pixel) => (pixel - Offset) / Scale;

    public Rect ToScreen(Rect rect) => Rect.FromMinMax(ToScreen(rect.Min), ToScreen(rect.Max));

    /// <summary>This mapping applied after <paramref name="inner"/>.</summary>
    public UiMap Then(UiMap inner) => new(Offset + inner.Offset * Scale, Scale * inner.Scale);
}
