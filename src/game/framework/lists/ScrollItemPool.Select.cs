namespace Zandrovix.Game;

public sealed partial class ScrollItemPool
{
    /// <summary>Where the game-pad focus is: in the list, or on the controls on one side of it.</summary>
    public enum SelectType { NORMAL = 0, UP = 1, DOWN = 2, LEFT = 3, RIGHT = 4 }

    /// <summary>The selected row index; the lowest integer while none is.</summary>
    public int nowSelect = int.MinValue;

    public int preNowSelect = -1;

    /// <summary>Which visible slot the selection sits in, 0 at the top of the view.</summary>
    public int nowSelectButton = -1;

    public SelectType selectType;

    /// <summary>Whether the screen has controls on that side of the list.</summary>
    public bool up, down, left, right;

    /// <summary>Move the selection onto the controls on that side; set by the screen.</summary>
    public Action? upSelect, downSelect, leftSelect, rightSelect;

    public readonly List<Selectable> upItems = [], downItems = [], leftItems = [], rightItems = [];

    /// <summary>For the screen's own use; the list never calls it.</summary>
    public Action? selectCallBack;

    /// <summary>One game-pad step: x and y each -1, 0 or +1, where y = +1 moves to the next row (down the list).</summary>
    public void SelectChange(Vector2 move)
    {
        var x = Math.Sign(move.X);
        var y = Math.Sign(move.Y);
        if (y != 0)
            StepVertical(y);
        else if (x != 0)
            StepHorizontal(x);
    }

    /// <summary>Puts the selection on the first row when it is on none.</summary>
    public void FirstSelect()
    {
        if (nowSelect < 0 || nowSelect >= itemCount)
            nowSelect = 0;
    }

    void StepVertical(int y)
    {
        switch (selectType)
        {
            case SelectType.UP when y > 0:
                if (itemCount == 0)
                    Go(SelectType.DOWN);
                else
                    EnterAt(0);
                break;
            case SelectType.UP:
                if (down)
                    Go(SelectType.DOWN);
                else
                    EnterAtLast();
                break;
            case SelectType.DOWN when y > 0:
                if (up)
                    Go(SelectType.UP);
                else
                    EnterAt(0);
                break;
            case SelectType.DOWN:
                if (itemCount == 0)
                    Go(SelectType.UP);
                else
                    EnterAtLast();
                break;
            case SelectType.NORMAL:
                RowStep(y);
                break;
        }
    }

    void StepHorizontal(int x)
    {
        switch (selectType)
        {
            case SelectType.LEFT when x > 0:
            case SelectType.RIGHT when x < 0:
                EnterAtCurrent();
                break;
            case SelectType.LEFT:
                if (right)
                    Go(SelectType.RIGHT);
                else if (left)
                    EnterAtCurrent();
                break;
            case SelectType.RIGHT:
                if (right)
                    Go(SelectType.RIGHT);
                else if (left)
                    EnterAtCurrent();
                break;
            case SelectType.NORMAL when x > 0:
                if (right)
                    Go(SelectType.RIGHT);
                else if (left)
                    Go(SelectType.LEFT);
                break;
            case SelectType.NORMAL:
                if (left)
                    Go(SelectType.LEFT);
                else if (right)
                    Go(SelectType.RIGHT);
                break;
        }
    }

    void Go(SelectType side)
    {
        selectType = side;
        (side switch
        {
            SelectType.UP => upSelect,
            SelectType.DOWN => downSelect,
            SelectType.LEFT => leftSelect,
            _ => rightSelect,
        })?.Invoke();
    }

    bool Enter()
    {
        if (itemCount == 0)
            return false;
        selectType = SelectType.NORMAL;
        return true;
    }

    void EnterAt(int row)
    {
        if (!Enter())
            return;
        nowSelect = row;
        RowStep(0);
    }

    void EnterAtLast()
    {
        if (!Enter())
            return;
        nowSelect = itemCount - 1;
        nowSelectButton = viewItem.Count;
        RowStep(0);
    }

    void EnterAtCurrent()
    {
        if (!Enter())
            return;
        FirstSelect();
        RowStep(0);
    }

    /// <summary>Moves the selection by <paramref name="d"/> rows and scrolls just enough to keep it in view.</summary>
    void RowStep(int d)
    {
        nowSelect += d;
        if (nowSelect >= itemCount)
        {
            if (down)
                Go(SelectType.DOWN);
            else if (up)
                Go(SelectType.UP);
            else
                nowSelect = itemCount - 1;
            return;
        }
        if (nowSelect < 0)
        {
            if (up)
                Go(SelectType.UP);
            else if (down)
                Go(SelectType.DOWN);
            else
                nowSelect = 0;
            return;
        }
        if (viewItemCount <= 0)
            Log.Error("見えている数　viewItemCountの設定がされていません");
        var h = viewItem.Count > 0 ? viewItem[0].Rect.Size.Y : itemScale;
        var c = Math.Min(viewItemCount, itemCount) - 1;
        var offset = ScrollPositionOffset;
        if (d > 0)
        {
            nowSelectButton++;
            if (nowSelectButton >= c)
            {
                offset = h * (nowSelect - c);
                nowSelectButton--;
            }
        }
        else
        {
            nowSelectButton--;
            if (nowSelectButton < 0)
            {
                nowSelectButton = 0;
                offset = h * nowSelect;
            }
            else if (nowSelectButton > c)
            {
                nowSelectButton = c;
                offset = h * (nowSelect - c);
            }
        }
        var most = MathF.Max(0, Content.Size.Y - ScrollRect.Viewport.Size.Y);
        ScrollPositionOffset = Math.Clamp(offset, 0, most);
        preNowSelect = -1;
        ScroolUpdate();
    }

    float ScrollPositionOffset
    {
        get => Content.AnchoredPosition.Y;
        set
        {
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = value };
            ScrollRect.StopMovement();
        }
    }

    /// <summary>Puts the UI selection on the row that holds <see cref="nowSelect"/>, once per change of either.</summary>
    void CursorChange()
    {
        if (nowSelect == preNowSelect || !IsFront())
            return;
        preNowSelect = nowSelect;
        foreach (var item in viewItem)
            if (item.GameObject.ActiveSelf && item.id == nowSelect)
            {
                if (item.itemButton is not null)
                    item.SelectCursor();
                return;
            }
    }

    /// <summary>Nothing is drawn over the list: no popup above it takes the pad.</summary>
    bool IsFront()
    {
        var viewport = ScrollRect.Viewport;
        if (!viewport.GameObject.ActiveInHierarchy)
            return false;
        var top = App.Ui.TopAt(viewport.ScreenRect.Center);
        for (var node = top?.Transform; node is not null; node = node.Parent)
            if (node.GameObject == GameObject)
                return true;
        return false;
    }
}
