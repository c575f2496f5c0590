namespace Zandrovix.Game;

/// <summary>
/// One recycled row of the palette: its cells show the items of the row it stands for, and those past the end of
/// the list are hidden.
/// </summary>
public sealed class ShareItemView : ScrollItem
{
    public ShareItemPopup? shareItemPopup;
    public List<ShareItemViewContents> contents = [];

    protected override void OnCreate()
    {
        shareItemPopup ??= GameObject.GetComponentInParent<ShareItemPopup>();
        for (var i = 0; i < contents.Count; i++)
        {
            var cell = contents[i];
            var index = i;
            if (cell.button is null)
                continue;
            cell.button.Clicked += () =>
            {
                if (cell.itemID.Length > 0)
                    shareItemPopup?.Pick(cell.itemID);
            };
            cell.button.OnSelect += _ => shareItemPopup?.Focused(id * ShareItemPopup.CellsPerRow + index, index);
        }
        itemButton = contents.FirstOrDefault()?.button;
    }

    public override void onUpdate(int id)
    {
        if (shareItemPopup is not { } popup)
            return;
        var items = popup.itemList;
        for (var i = 0; i < contents.Count; i++)
        {
            var cell = contents[i];
            var item = id * ShareItemPopup.CellsPerRow + i;
            if (id < 0 || item >= items.Count)
            {
                cell.itemID = "";
                cell.GameObject.Name = "Item_" + i;
                cell.GameObject.SetActive(false);
                continue;
            }
            var data = items[item];
            cell.itemID = data.itemID;
            cell.GameObject.Name = "Item_" + data.itemID;
            cell.GameObject.SetActive(true);
            if (cell.text is not null)
                cell.text.Content = data.itemName;
            if (cell.image is not null && popup.atlas?.GetSprite(data.itemID) is { } icon)
                cell.image.Sprite = icon;
        }
        popup.Refilled();
    }

    /// <summary>
    /// Focuses the cell of the popup's <see cref="ShareItemPopup.selectState"/>, or the nearest shown before it.
    /// </summary>
    public override void SelectCursor()
    {
        if (shareItemPopup is not { } popup || contents.Count == 0)
            return;
        popup.selectState = Math.Clamp(popup.selectState, 0, contents.Count - 1);
        while (popup.selectState > 0 && !contents[popup.selectState].GameObject.ActiveSelf)
            popup.selectState--;
        contents[popup.selectState].button?.Select();
    }

    /// <summary>The cell now showing item <paramref name="item"/>, if this row shows it.</summary>
    public ShareItemViewContents? CellOf(int item)
    {
        var cell = item - id * ShareItemPopup.CellsPerRow;
        return cell >= 0 && cell < contents.Count && contents[cell].GameObject.ActiveSelf ? contents[cell] : null;
    }

    public bool Holds(Button button) => contents.Any(cell => cell.button == button);

    /// <summary>The item that the cell of <paramref name="button"/> shows now.</summary>
    public int ItemOf(Button button) => id * ShareItemPopup.CellsPerRow + contents.FindIndex(cell => cell.button == button);
}

/// <summary>One cell of the palette: the part's picture, its name and the button that picks it.</summary>
public sealed class ShareItemViewContents : Component
{
    public string itemID = "";
    public Image? image;
    public Text? text;
    public Button? button;
}
