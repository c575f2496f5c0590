namespace Zandrovix.Content;

/// <summary>
/// The sample list's row view: the item's picture, the row's number, the item's name and a count. It fills itself from the
/// screen's data by index, so the same ten views stand for every row in turn.
/// </summary>
public sealed class ListRow : ScrollItem
{
    public const float Height = 78;

    public Func<int, (ItemDataManager.ItemData Item, string Count)>? source;
    public int rowCount;
    public Image? icon;
    public Text? number;
    public Text? title;
    public Text? count;

    /// <summary>Hears which row the selection came to, also when the same view now stands for another row.</summary>
    public Action<int>? chosen;

    /// <summary>How many times a view was filled, for the list's own checks.</summary>
    public int fills;

    public override void onUpdate(int id)
    {
        fills++;
        if (id < 0 || id >= rowCount || source is null)
            return;
        var (item, amount) = source(id);
        ItemIcons.Show(icon!, item);
        number!.Content = string.Format(Localizer.Localize("widgets.row"), id + 1);
        title!.Content = item.ItemName;
        count!.Content = amount;
    }

    public override void SelectCursor()
    {
        base.SelectCursor();
        chosen?.Invoke(id);
    }

    /// <summary>The row template: a rounded quiet button laid out left to right.</summary>
    public static GameObject Build()
    {
        var frame = RowParts.Build("ListRow", Height, ringed: true);
        var (row, face) = (frame.Row, frame.Face);
        var picture = RowParts.Badge(face, 62, left: 12, padding: 5, Theme.Accent.Shade(0.35f), Color.White);

        var number = Ui.Label(face, "Number", "", Theme.SmallTextSize, Theme.MutedText, Align.Left, wrap: false);
        number.Rect.AnchorMin = new Vector2(0, 0);
        number.Rect.AnchorMax = new Vector2(0, 1);
        number.Rect.Pivot = new Vector2(0, 0.5f);
        number.Rect.SizeDelta = new Vector2(110, 0);
        number.Rect.AnchoredPosition = new Vector2(88, 0);
        number.Verbatim = true;
        number.BestFitMin = 12;

        var title = Ui.Label(face, "Title", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        title.Rect.Stretch(200, 0, 150, 0);
        title.BestFitMin = Theme.MinTextSize;

        var count = Ui.Label(face, "Count", "", Theme.TextSize, Theme.Accent.Shade(-0.25f), Align.Right, wrap: false);
        count.Rect.AnchorMin = new Vector2(1, 0);
        count.Rect.AnchorMax = new Vector2(1, 1);
        count.Rect.Pivot = new Vector2(1, 0.5f);
        count.Rect.SizeDelta = new Vector2(130, 0);
        count.Rect.AnchoredPosition = new Vector2(-20, 0);
        count.Verbatim = true;

        var button = RowParts.FaceButton(frame);
        row.AddComponent<ListRow>(r =>
        {
            r.itemButton = button;
            r.icon = picture;
            r.number = number;
            r.title = title;
            r.count = count;
        });
        return row;
    }
}
