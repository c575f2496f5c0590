namespace Zandrovix.Game;

/// <summary>
/// A scroll view that shows any number of rows with a small fixed pool of row views: as the content scrolls, each
/// view is moved to the row it now stands for and refilled. Screens set <see cref="itemCount"/> and call
/// <see cref="Init"/> whenever their data changes. In the game-pad edition it also keeps the selection on a row by
/// index, so the highlight stays with the same row while the views under it are recycled.
/// </summary>
public sealed partial class ScrollItemPool : Component
{
    public enum Direction { Vertical = 0, Horizontal = 1 }

    public const string PosResetHostName = "ScrollItemPool_PosReset";

    /// <summary>Frames a rebuild waits before it restores <see cref="ResetPos"/>, so the rows' layout has settled.</summary>
    public const int ResetFrames = 3;

    public ScrollView? scrollRect;

    /// <summary>Shown only while the list is empty.</summary>
    public GameObject? _nonItemText;

    /// <summary>The row template: builds one row view.</summary>
    public Func<GameObject>? scrollItem;

    public readonly List<ScrollItem> viewItem = [];
    public Direction direction = Direction.Vertical;
    public float paddingUp;
    public float paddingDown;
    public int viewCount = 10;
    public int itemCount = 10;
    public int ShowBehindCount = 1;
    public int viewItemCount = 1;
    public float _itemScale = -1;
    public bool isPool = true;
    public bool isInit;
    public bool isInitRun = true;
    public bool IsActive = true;
    public int viewID = -1;
    public float preScrool = -1;
    public float ResetPos;
    public string initName = "";

    public ScrollView ScrollRect => scrollRect ??= GetComponent<ScrollView>()
        ?? throw new InvalidOperationException($"{GameObject.Name}: a recycled list needs a scroll view");

    UiRect Content => ScrollRect.Content;

    /// <summary>The row extent along the scroll axis: the template's height (width when horizontal).</summary>
    public float itemScale
    {
        get
        {
            if (_itemScale < 0 && scrollItem is not null)
            {
                var size = Template().GetComponent<UiRect>()?.SizeDelta ?? new Vector2(100);
                _itemScale = direction == Direction.Horizontal ? size.X : size.Y;
            }
            return _itemScale;
        }
    }

    /// <summary>The content's vertical offset; setting it also makes it the place every rebuild returns to.</summary>
    public float ScrollPosition
    {
        get => Content.AnchoredPosition.Y;
        set
        {
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = value };
            ResetPos = value;
        }
    }

    /// <summary>How far the content has scrolled along its axis, growing as later rows come into view.</summary>
    public float anchoredPosition
    {
        get => direction == Direction.Vertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set => Content.AnchoredPosition = direction == Direction.Vertical
            ? Content.AnchoredPosition with { Y = value }
            : Content.AnchoredPosition with { X = -value };
    }

    public float anchoredPositionViewport
    {
        get
        {
            var at = ScrollRect.Viewport.AnchoredPosition;
            return direction == Direction.Horizontal ? at.X : -at.Y;
        }
    }

    /// <summary>The popup (or other container of type <typeparamref name="T"/>) that holds the list, if any.</summary>
    public T? GetPopupBase<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected override void OnCreate()
    {
        if (isInitRun)
            Init();
    }

    protected override void OnFrame()
    {
        if (isPool && viewItem.Count > 0)
            ScroolUpdate();
    }

    /// <summary>Rebuilds the list for the current <see cref="itemCount"/>, showing the top.</summary>
    public void Init()
    {
        isInit = true;
        if (scrollItem is null)
        {
            Log.Error("スクロールさせるオブジェクトが未設定です。");
            return;
        }
        initName = Template().Name;
        ScrollRect.Horizontal = direction == Direction.Horizontal;
        ScrollRect.Vertical = direction == Direction.Vertical;
        // Rows are placed by index here, not by a layout.
        if (Content.GetComponent<LayoutGroup>() is { } layout)
            layout.Enabled = false;
        while (ShownCount() > itemCount)
            LastShown()!.GameObject.SetActive(false);
        preScrool = -1;
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = 0 };
        ScrollRect.StopMovement();
        ItemUpdate();
    }

    /// <summary>Rebuilds without moving the content at once; <see cref="ResetPos"/> is restored a few frames later.</summary>
    public void ItemUpdate()
    {
        if (scrollItem is null)
        {
            Log.Error("スクロールさせるオブジェクトが未設定です。");
            return;
        }
        while (viewItem.Count < viewCount)
        {
            var k = viewItem.Count;
            var row = scrollItem();
            row.Transform.SetParent(Content.Transform, keepWorld: false);
            var item = row.GetComponent<ScrollItem>()
                ?? throw new InvalidOperationException($"{row.Name}: a list row needs a {nameof(ScrollItem)}");
            viewItem.Add(item);
            Place(item, k);
            row.SetActive(k < itemCount);
        }
        ViewUpdate(true);
        for (var i = viewItem.Count - 1; i >= 0 && ShownCount() < viewCount; i--)
            if (!viewItem[i].GameObject.ActiveSelf)
                viewItem[i].GameObject.SetActive(true);
        viewID = -1;
        ScroolUpdate();
        _nonItemText?.SetActive(itemCount == 0);
        var e = itemScale;
        var size = Content.SizeDelta;
        Content.SizeDelta = direction == Direction.Vertical
            ? size with { Y = e * itemCount + paddingUp + paddingDown }
            : size with { X = e * itemCount };
        CoroutineRunnner.Run(RestorePosition(), PosResetHostName);
    }

    /// <summary>Refreshes every pooled view in place; with <paramref name="isInit"/> they are renumbered 0, 1, 2…</summary>
    public void ViewUpdate(bool isInit)
    {
        _nonItemText?.SetActive(itemCount == 0);
        while (ShownCount() > itemCount)
            LastShown()!.GameObject.SetActive(false);
        for (var i = 0; i < viewItem.Count; i++)
        {
            var item = viewItem[i];
            if (isInit)
                item.id = i;
            item.onUpdate(item.id);
            item.updateFlg = false;
        }
    }

    /// <summary>Follows the scroll: when the first visible row changed, the pool is moved to cover it.</summary>
    public void ScroolUpdate()
    {
        var offset = anchoredPosition;
        if (offset != preScrool)
        {
            preScrool = offset;
            var e = itemScale;
            var n = e > 0 ? (int)MathF.Round((offset + paddingUp) / e, MidpointRounding.ToEven) : 0;
            if (n != viewID)
            {
                preNowSelect = -1;
                UpdateID(n);
            }
        }
        CursorChange();
    }

    /// <summary>Points the pool at rows from <paramref name="n"/> less the rows kept behind.</summary>
    public void UpdateID(int n)
    {
        viewID = n;
        for (var i = 0; i < viewCount && i < viewItem.Count; i++)
        {
            var k = n + i - ShowBehindCount;
            var item = viewItem[i];
            if (k < 0 || k >= itemCount)
            {
                item.GameObject.SetActive(false);
                continue;
            }
            item.GameObject.SetActive(true);
            Place(item, k);
            item.GameObject.Name = initName + i;
            item.id = k;
            item.onUpdate(k);
            item.updateFlg = false;
        }
    }

    public void Switch() { }

    public void SwitchUpdate() { }

    void Place(ScrollItem item, int k)
    {
        var rect = item.Rect;
        var e = itemScale;
        if (direction == Direction.Vertical)
        {
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0.5f, 1);
            rect.SizeDelta = new Vector2(0, e);
            rect.AnchoredPosition = new Vector2(0, -(e * k) - paddingUp);
        }
        else
        {
            rect.AnchorMin = new Vector2(0, 0);
            rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(e, -paddingUp - paddingDown);
            rect.AnchoredPosition = new Vector2(e * k, -paddingUp);
        }
    }

    /// <summary>The template's own view, built once and kept hidden, for its name and size.</summary>
    GameObject Template()
    {
        if (template is null)
        {
            template = scrollItem!();
            template.Transform.SetParent(Content.Transform, keepWorld: false);
            template.SetActive(false);
        }
        return template;
    }

    GameObject? template;

    int ShownCount()
    {
        var shown = 0;
        foreach (var item in viewItem)
            if (item.GameObject.ActiveSelf)
                shown++;
        return shown;
    }

    ScrollItem? LastShown()
    {
        for (var i = viewItem.Count - 1; i >= 0; i--)
            if (viewItem[i].GameObject.ActiveSelf)
                return viewItem[i];
        return null;
    }

    IEnumerator RestorePosition()
    {
        yield return Wait.Frames(ResetFrames);
        if (GameObject.IsDestroyed)
            yield break;
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = ResetPos };
        ScrollRect.StopMovement();
    }
}
