namespace Zandrovix.Game;

/// <summary>
/// The palette: the 34 parts a stage is built from, five to a row in a recycled list, each with its icon from the
/// sprite atlas "ShareIcon" and its name; a pick hands the part's name to <see cref="onCallBack"/> and closes.
/// </summary>
public sealed class ShareItemPopup : PopupBase
{
    public static readonly string[] itemNames =
    [
        "arrow", "arrow2", "cube_indestructible", "star", "school_wall", "school_kousya_hasira2", "floor", "floor2",
        "floor3", "cube1", "cube2", "triangle1", "triangle2", "bicycle", "door", "school_locker", "bed", "bench",
        "blackboard", "bookshelf", "Ent_lockerA000", "entrance_wall", "ExitDoor", "folding_chair", "locker", "LongDesk",
        "school_chair", "school_desk", "simple_wall", "sofa", "teacherdesk", "toilet", "umbrellas", "wood",
    ];

    public const string AtlasName = "ShareIcon";

    /// <summary>The cells of each row of the list.</summary>
    public const int CellsPerRow = 5;

    public ScrollItemPool? scrollItemPool;
    public List<ShareItem> itemList = [];
    public SpriteAtlas? atlas;
    public Action<string>? onCallBack;

    /// <summary>The cell, within its row, that the pad's focus is on.</summary>
    public int selectState;

    /// <summary>The item whose cell has the pad's focus: the recycled rows move items between views as they scroll.</summary>
    int focusedItem;

    bool rewire;

    protected override void OnStart()
    {
        base.OnStart();
        atlas = SpriteAtlases.Load(AtlasName);
        itemList = [.. itemNames.Select(name => new ShareItem(name, Localizer.Localize(name)))];
        if (scrollItemPool is { } pool)
        {
            pool.itemCount = itemList.Count / CellsPerRow + 1;
            pool.down = true;
            if (CloseButton is not null)
                pool.downItems.Add(CloseButton);
            pool.downSelect = () => CloseButton?.Select();
            pool.Init();
        }
        Wire();
        SelectCursor();
    }

    /// <summary>A row was filled again: the views may stand for other rows now, so the pad's ways are laid again.</summary>
    internal void Refilled() => rewire = true;

    internal void Focused(int item, int cell)
    {
        focusedItem = item;
        selectState = cell;
    }

    internal void Pick(string name)
    {
        if (closing)
            return;
        ShareStage.Sound("ok");
        onCallBack?.Invoke(name);
        Close();
    }

    protected override void OnLateFrame()
    {
        if (rewire)
            Wire();
        KeepFocus();
    }

    /// <summary>The cell showing item <paramref name="item"/>, or null while no view of the list shows it.</summary>
    public ShareItemViewContents? CellShowing(int item)
    {
        foreach (var row in Rows())
            if (row.CellOf(item) is { } cell)
                return cell;
        return null;
    }

    /// <summary>Gives the pad's focus back to the row of the item last focused, or to the first row.</summary>
    public void SelectCursor()
    {
        var row = focusedItem / CellsPerRow;
        var view = Rows().FirstOrDefault(v => v.id == row) ?? Rows().FirstOrDefault();
        view?.SelectCursor();
    }

    IEnumerable<ShareItemView> Rows()
    {
        if (scrollItemPool is null)
            yield break;
        foreach (var item in scrollItemPool.viewItem)
            if (item is ShareItemView view && view.GameObject.ActiveSelf)
                yield return view;
    }

    /// <summary>
    /// A view that scrolled on to other rows keeps no focus of the item it showed: the focus goes after the item.
    /// Scrolled out of the pool altogether (by a drag or the wheel), the item gives way to the one its cell shows.
    /// </summary>
    void KeepFocus()
    {
        if (App.Ui.Selected is not Button selected || Rows().FirstOrDefault(row => row.Holds(selected)) is not { } holder)
            return;
        if (CellShowing(focusedItem) is not { button: { } focused })
        {
            var shown = holder.ItemOf(selected);
            Focused(shown, shown % CellsPerRow);
        }
        else if (selected != focused)
            focused.Select();
    }

    /// <summary>
    /// The pad moves through the shown cells as a grid by item, rows of the pool beyond the view included (it
    /// scrolls to them); the first row leads up, and the last row down, to the close button. From above a short
    /// last row, down goes to its last cell.
    /// </summary>
    void Wire()
    {
        rewire = false;
        var count = itemList.Count;
        Button? At(int item) => item >= 0 && item < count ? CellShowing(item)?.button : null;
        foreach (var row in Rows())
            for (var i = 0; i < row.contents.Count; i++)
            {
                var item = row.id * CellsPerRow + i;
                if (item >= count || row.contents[i].button is not { } button)
                    continue;
                var column = i;
                var nav = button.Navigation;
                nav.Mode = NavigationMode.Explicit;
                nav.Up = item < CellsPerRow ? CloseButton : At(item - CellsPerRow);
                nav.Down = item + CellsPerRow < count ? At(item + CellsPerRow)
                    : item / CellsPerRow < (count - 1) / CellsPerRow ? At(count - 1) : CloseButton;
                nav.Left = column > 0 ? At(item - 1) : null;
                nav.Right = column < CellsPerRow - 1 ? At(item + 1) : null;
            }
    }
}

/// <summary>One part of the palette: its name (the part's template and icon) and the text shown for it.</summary>
public sealed record ShareItem(string itemID, string itemName);
