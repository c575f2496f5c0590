namespace Zandrovix.Platform;

public enum LayoutKind { Vertical, Horizontal, Grid }

/// <summary>
/// Places the active children of its object in a column, a row or a grid, at their preferred sizes, and can size
/// its own rectangle to fit them (a list's content, a panel that grows with its rows). Children are laid out
/// again each frame from their current sizes, so a label that grows pushes the rest along.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutKind Kind { get; set; } = LayoutKind.Vertical;
    public float Spacing { get; set; } = 12;

    /// <summary>Room inside the edges: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the space.</summary>
    public Align ChildAlign { get; set; } = Align.Top;

    /// <summary>Children take the full width of a column (or height of a row).</summary>
    public bool StretchAcross { get; set; } = true;

    /// <summary>The group's own size follows its children along the stacking axis (both axes for a grid).</summary>
    public bool FitMain { get; set; }

    /// <summary>The group's own size also follows its children across the stacking axis.</summary>
    public bool FitAcross { get; set; }

    /// <summary>The cell of a grid, in canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Columns of a grid; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    readonly List<UiRect> children = [];
    readonly List<Vector2> sizes = [];

    float Left => Padding.X;
    float Bottom => Padding.Y;
    float Right => Padding.Z;
    float Top => Padding.W;

    /// <summary>The size the children need, with padding and spacing.</summary>
    public Vector2 Preferred()
    {
        Gather();
        if (Kind == LayoutKind.Grid)
        {
            var columns = GridColumns();
            var rows = (children.Count + columns - 1) / Math.Max(1, columns);
            return new Vector2(
                Left + Right + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing,
                Top + Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing);
        }
        var main = 0f;
        var across = 0f;
        foreach (var child in children)
        {
            var size = PreferredSize(child.GameObject);
            main += Kind == LayoutKind.Vertical ? size.Y : size.X;
            across = MathF.Max(across, Kind == LayoutKind.Vertical ? size.X : size.Y);
        }
        main += Math.Max(0, children.Count - 1) * Spacing;
        return Kind == LayoutKind.Vertical
            ? new Vector2(across + Left + Right, main + Top + Bottom)
            : new Vector2(main + Left + Right, across + Top + Bottom);
    }

    /// <summary>The size an object would like: its layout size, its group's need, its text's, or what it has.</summary>
    public static Vector2 PreferredSize(GameObject node)
    {
        var rect = node.GetComponent<UiRect>();
        var current = rect?.Size ?? Vector2.Zero;
        var fixedSize = node.GetComponent<LayoutSize>();
        var wanted = new Vector2(-1);
        if (fixedSize is not null)
            wanted = fixedSize.Preferred;
        if (wanted.X < 0 || wanted.Y < 0)
        {
            var natural = node.GetComponent<LayoutGroup>() is { Enabled: true } group ? group.Preferred()
                : node.GetComponent<Text>() is { } text ? text.PreferredSize
                : current;
            wanted = new Vector2(wanted.X < 0 ? natural.X : wanted.X, wanted.Y < 0 ? natural.Y : wanted.Y);
        }
        if (fixedSize is not null)
            wanted = Vector2.Max(wanted, fixedSize.Min);
        return wanted;
    }

    internal void Apply()
    {
        var own = GetComponent<UiRect>();
        if (own is null)
            return;
        if (FitMain || FitAcross)
        {
            var need = Preferred();
            var size = own.Size;
            var fitX = Kind == LayoutKind.Horizontal || Kind == LayoutKind.Grid ? FitMain : FitAcross;
            var fitY = Kind == LayoutKind.Vertical || Kind == LayoutKind.Grid ? FitMain : FitAcross;
            own.SetSize(new Vector2(fitX ? need.X : size.X, fitY ? need.Y : size.Y));
        }
        Gather();
        var box = own.LocalRect;
        var inner = new Rect(box.X + Left, box.Y + Bottom, box.Width - Left - Right, box.Height - Top - Bottom);
        if (Kind == LayoutKind.Grid)
        {
            ApplyGrid(inner);
            return;
        }
        var vertical = Kind == LayoutKind.Vertical;
        sizes.Clear();
        var total = 0f;
        var flexible = 0f;
        var shrinkable = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            sizes.Add(PreferredSize(children[i].GameObject));
            total += vertical ? sizes[i].Y : sizes[i].X;
            var wish = children[i].GetComponent<LayoutSize>();
            flexible += Flex(wish, vertical);
            if (wish is { Shrink: true })
                shrinkable += vertical ? sizes[i].Y : sizes[i].X;
        }
        total += Math.Max(0, children.Count - 1) * Spacing;
        var room = (vertical ? inner.Height : inner.Width) - total;
        if (room < 0 && shrinkable > 0)
        {
            // Too full: the children that may shrink give up the missing room in proportion to their size.
            var keep = MathF.Max(0, 1 + room / shrinkable);
            for (var i = 0; i < children.Count; i++)
                if (children[i].GetComponent<LayoutSize>() is { Shrink: true })
                    sizes[i] = vertical ? sizes[i] with { Y = sizes[i].Y * keep } : sizes[i] with { X = sizes[i].X * keep };
            room = 0;
        }
        var start = 0f;
        if (flexible <= 0 && room > 0)
        {
            var along = vertical ? ChildAlign.Vertical() : ChildAlign.Horizontal();
            start = along == 1 ? room / 2 : along == 2 ? room : 0;
        }
        var cursor = start;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = sizes[i];
            var grow = flexible > 0 && room > 0 ? room * Flex(child.GetComponent<LayoutSize>(), vertical) / flexible : 0;
            var across = vertical ? inner.Width : inner.Height;
            var mainSize = (vertical ? size.Y : size.X) + grow;
            var crossSize = StretchAcross ? across : MathF.Min(vertical ? size.X : size.Y, across);
            var crossAlign = vertical ? ChildAlign.Horizontal() : 2 - ChildAlign.Vertical();
            var crossAt = crossAlign == 1 ? (across - crossSize) / 2 : crossAlign == 2 ? across - crossSize : 0;
            // Columns run down from the top; rows run right from the left.
            var rect = vertical
                ? new Rect(inner.X + crossAt, inner.YMax - cursor - mainSize, crossSize, mainSize)
                : new Rect(inner.X + cursor, inner.Y + crossAt, mainSize, crossSize);
            Put(child, box, rect);
            cursor += mainSize + Spacing;
        }
    }

    static float Flex(LayoutSize? wish, bool vertical) => wish is null ? 0 : vertical ? wish.Flexible.Y : wish.Flexible.X;

    void ApplyGrid(Rect inner)
    {
        var columns = GridColumns(inner.Width);
        var used = columns * CellSize.X + Math.Max(0, columns - 1) * Spacing;
        var h = ChildAlign.Horizontal();
        var x0 = inner.X + (h == 1 ? (inner.Width - used) / 2 : h == 2 ? inner.Width - used : 0);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            var rect = new Rect(
                x0 + column * (CellSize.X + Spacing),
                inner.YMax - (row + 1) * CellSize.Y - row * Spacing,
                CellSize.X,
                CellSize.Y);
            Put(children[i], GetComponent<UiRect>()!.LocalRect, rect);
        }
    }

    int GridColumns(float? width = null)
    {
        if (Columns > 0)
            return Columns;
        var room = (width ?? (GetComponent<UiRect>()?.Size.X ?? 0) - Left - Right) + Spacing;
        return Math.Max(1, (int)(room / (CellSize.X + Spacing)));
    }

    /// <summary>Places a child at a rectangle given in the group's frame, keeping the child's own pivot.</summary>
    static void Put(UiRect child, Rect parent, Rect at)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = at.Size;
        var pivotPoint = at.Min + at.Size * child.Pivot;
        child.AnchoredPosition = pivotPoint - new Vector2(parent.X, parent.YMax);
    }

    void Gather()
    {
        children.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var node = all[i].GameObject;
            if (!node.ActiveSelf || node.GetComponent<UiRect>() is not { } rect)
                continue;
            if (node.GetComponent<LayoutSize>() is { IgnoreLayout: true })
                continue;
            children.Add(rect);
        }
    }
}

/// <summary>What a child asks of the layout group it is in: a preferred size (negative: its natural one), a least
/// size, a share of spare room, or to be left alone (a badge, a shadow).</summary>
public sealed class LayoutSize : Component
{
    public Vector2 Preferred { get; set; } = new(-1);
    public Vector2 Min { get; set; }

    /// <summary>Share of spare room taken in a row (x) and in a column (y).</summary>
    public Vector2 Flexible { get; set; }

    /// <summary>Gives up room when its row or column is too full (a label that then shrinks its text to fit).</summary>
    public bool Shrink { get; set; }

    public bool IgnoreLayout { get; set; }
}
