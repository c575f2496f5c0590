namespace Zandrovix.Game;

/// <summary>The palette: the 34 parts a stage is built from, five to a row, each with its picture and name.</summary>
public sealed class ShareItemPopup : PopupBase
{
    public static readonly string[] itemNames =
    [
        "arrow", "arrow2", "cube_indestructible", "star", "school_wall", "school_kousya_hasira2", "floor", "floor2",
        "floor3", "cube1", "cube2", "triangle1", "triangle2", "bicycle", "door", "school_locker", "bed", "bench",
        "blackboard", "bookshelf", "Ent_lockerA000", "entrance_wall", "ExitDoor", "folding_chair", "locker", "LongDesk",
        "school_chair", "school_desk", "simple_wall", "sofa", "teacherdesk", "toilet", "umbrellas", "wood",
    ];

    public const int CellsPerRow = 5;

    public Action<string>? onCallBack;
    public List<ShareItemViewContents> cells = [];
    public int selectState;

    /// <summary>Puts a part's icon on an image; the content layer knows the pictures.</summary>
    public Action<Image, string>? showIcon;

    protected override void OnStart()
    {
        base.OnStart();
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (i >= itemNames.Length)
            {
                cell.GameObject.SetActive(false);
                continue;
            }
            var name = itemNames[i];
            var index = i;
            cell.itemID = name;
            if (cell.text is not null)
                cell.text.Content = Localizer.Localize(name);
            if (cell.image is not null)
                showIcon?.Invoke(cell.image, name);
            if (cell.button is not null)
            {
                cell.button.Clicked += () =>
                {
                    if (closing)
                        return;
                    ShareStage.Sound("ok");
                    onCallBack?.Invoke(name);
                    Close();
                };
                cell.button.OnSelect += _ => selectState = index;
            }
        }
        GridNavigation();
        SelectCursor();
    }

    /// <summary>
    /// The pad moves through the cells as a grid, rows below the view included (it scrolls to them), and leaves the
    /// first row upwards and the last row downwards to the close button.
    /// </summary>
    void GridNavigation()
    {
        var count = Math.Min(cells.Count, itemNames.Length);
        Button? At(int i) => i >= 0 && i < count ? cells[i].button : null;
        for (var i = 0; i < count; i++)
        {
            if (cells[i].button is not { } button)
                continue;
            var column = i % CellsPerRow;
            var nav = button.Navigation;
            nav.Mode = NavigationMode.Explicit;
            nav.Up = i < CellsPerRow ? CloseButton : At(i - CellsPerRow);
            // A short last row: down from above it goes to its last cell.
            nav.Down = i + CellsPerRow < count ? At(i + CellsPerRow)
                : i / CellsPerRow < (count - 1) / CellsPerRow ? At(count - 1) : CloseButton;
            nav.Left = column > 0 ? At(i - 1) : null;
            nav.Right = column < CellsPerRow - 1 ? At(i + 1) : null;
        }
    }

    /// <summary>Gives the pad's focus back to the cell last focused, or the nearest shown one before it.</summary>
    public void SelectCursor()
    {
        selectState = Math.Min(selectState, cells.Count - 1);
        while (selectState > 0 && !cells[selectState].GameObject.ActiveSelf)
            selectState--;
        if (selectState >= 0)
            cells[selectState].button?.Select();
    }
}

/// <summary>One cell of the palette: the part's picture, its name and the button that picks it.</summary>
public sealed class ShareItemViewContents : Component
{
    public string itemID = "";
    public Image? image;
    public Text? text;
    public Button? button;
}
