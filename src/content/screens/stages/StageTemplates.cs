/*
 * Registers builders for the stage editor's four popups and assembles each popup's objects in
 * code. EnsureRegistered stores the builders under the popup base path plus the popup's type name;
 * when one runs, it gets a root, a frame and the popup component from PopupFrame.Build, fills the
 * frame, and hands the controls to the popup's properties. What the buttons do is left to the
 * popup classes, which depend on the order of the Button list. The parts palette differs from the
 * rest: its rows are made by PaletteRow and Cell for a recycled list.
 */
namespace Zandrovix.Content;

/// <summary>The stage editor's popups: the palette of parts, the publish dialog and the rating.</summary>
public static class StageTemplates
{
    const float CellSize = 180;

    /// <summary>
    /// May be called again at no cost: the four are registered together, so finding the first
    /// stands for all. Methods are registered, not built objects, so texts are localized when a
    /// popup is built.
    /// </summary>
    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (templates.Has(PopupData.basePath + nameof(ShareItemPopup)))
            return;
        templates.Register(PopupData.basePath + nameof(ShareItemPopup), Palette);
        templates.Register(PopupData.basePath + nameof(ShareReleasePopup), Release);
        templates.Register(PopupData.basePath + nameof(ShareReviewPopup), Review);
        templates.Register(PopupData.basePath + nameof(ShareMenuPopup), Menu);
    }

    /// <summary>Canvas units of the console menu's title row.</summary>
    const float TitleRow = 100;

    /// <summary>The console edition's menu: the tool bar's four actions, one under another.</summary>
    static GameObject Menu()
    {
        // As tall as its title and four buttons with the panel's padding, so no empty band hangs under the last one;
        // the title's row leaves the close button and the first button's focus ring room between them.
        var (root, frame, popup) = PopupFrame.Build<ShareMenuPopup>(nameof(ShareMenuPopup), new Vector2(620, 530));
        var column = PopupFrame.Column(frame);
        popup.Title = Ui.Label(column, "Title", Localizer.Localize("share_menu_title"), Theme.TitleSize);
        popup.Title.GameObject.GetOrAddComponent<LayoutSize>().Preferred = new Vector2(-1, TitleRow);
        (string Name, string Key, string Icon)[] actions =
        [
            ("MenuSelectAll", "share_tool_all", "select_all"), ("MenuCheck", "share_check", "check"),
            ("MenuTestPlay", "share_test_play", "hammer"), ("MenuPublish", "share_publish", "upload"),
        ];
        // The array's order is also the index in popup.Button: 0 selects all, 1 checks, 2 starts
        // the test play, 3 publishes. A new action in the middle shifts those after it. Only
        // publish gets the loud style.
        foreach (var (name, key, icon) in actions)
        {
            var button = Ui.Button(column, name, Localizer.Localize(key), icon, quiet: name != "MenuPublish");
            button.GameObject.GetOrAddComponent<LayoutSize>().Preferred = new Vector2(-1, Theme.ButtonHeight);
            popup.Button.Add(button);
        }
        // Hung on the frame, not the column, so that the column's layout doesn't treat it as
        // another row. It stays out of popup.Button too, which keeps the action indices intact.
        var close = Ui.IconButton(frame, "CloseButton", "close", size: 64);
        close.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-40, -40));
        popup.CloseButton = close;
        return root;
    }

    /// <summary>
    /// Inside this class the bare name Palette means this method, so the colour class of that name
    /// can't be reached here without qualifying it.
    /// </summary>
    static GameObject Palette()
    {
        var (root, frame, popup) = PopupFrame.Build<ShareItemPopup>(nameof(ShareItemPopup), new Vector2(1080, 820));
        Title(frame, "share_palette");
        var close = Ui.IconButton(frame, "CloseButton", "close", size: 64);
        close.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-56, -52));
        // The list takes the lower 24 + 680 units of the 820 high frame and leaves 116 above for
        // the title and the close button.
        var scroll = Ui.Scroll(frame, "ItemList", 680, out _, spacing: 10);
        scroll.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(1000, 680), new Vector2(0, 24));
        scroll.GameObject.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0);
        // Hands over the row builder together with the counts. The 680 units show 680 / 190, about
        // 3.6 rows: three whole ones and part of others, which is why more views than visible rows
        // are needed.
        popup.scrollItemPool = RecycledList.Make(scroll.GameObject, PaletteViews, PaletteVisibleRows, PaletteRow);
        popup.CloseButton = close;
        return root;
    }

    /// <summary>Canvas units of a palette row: a cell and the gap under it.</summary>
    const float RowHeight = CellSize + 10;

    /// <summary>Rows wholly in sight, and the row views: those in sight, one partly in sight on each side, and one
    /// behind, so the row under any row the pad can reach is always built.</summary>
    const int PaletteVisibleRows = 3, PaletteViews = 6;

    /// <summary>
    /// Makes one empty row view of the list; its contents are kept left to right, so a cell's place
    /// in the list is its column.
    /// </summary>
    static GameObject PaletteRow()
    {
        var row = new GameObject("ShareItemView");
        row.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(0, RowHeight));
        // The cells along the top of the row, as wide as it; the row's foot is the gap to the next.
        var cells = Ui.Element(row, "Cells");
        var place = cells.GetComponent<UiRect>()!;
        place.AnchorMin = new Vector2(0, 1);
        place.AnchorMax = new Vector2(1, 1);
        place.Pivot = new Vector2(0.5f, 1);
        // Only 180 of the row's 190 units go to the cells, anchored at the top. The gap is thus
        // part of the row's own height.
        place.SizeDelta = new Vector2(0, CellSize);
        cells.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = 8;
            g.StretchAcross = true;
        });
        var contents = new List<ShareItemViewContents>();
        // The count comes from the popup, so both sides agree on how parts fall into rows. With 8
        // between cells, five take 5 × 180 + 4 × 8 = 932 of the list's 1000 units, while six would
        // need 1120.
        for (var c = 0; c < ShareItemPopup.CellsPerRow; c++)
            contents.Add(Cell(cells, c));
        row.AddComponent<ShareItemView>(v => v.contents = contents);
        return row;
    }

    /// <summary>
    /// Builds the look of one cell and gives ShareItemViewContents the picture, name and button, so
    /// a recycled row can be refilled without building objects again.
    /// </summary>
    static ShareItemViewContents Cell(GameObject row, int index)
    {
        var cell = Ui.Element(row, "Item_" + index);
        cell.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(CellSize, CellSize));
        var plate = Ui.Plate(cell, Theme.InsetColor, shadow: false, touchable: true, slice: 0.8f);
        var image = Ui.Image(cell, "Icon", Sprites.Icon("star"), Color.White);
        image.Rect.Place(new Vector2(0.5f, 1), new Vector2(120), new Vector2(0, -10));
        image.Rect.Pivot = new Vector2(0.5f, 1);
        image.PreserveAspect = true;
        var text = Ui.Label(cell, "Name", "", Theme.SmallTextSize, Theme.TextColor, Align.Center, wrap: true);
        text.Rect.Place(new Vector2(0.5f, 0), new Vector2(CellSize - 12, 54), new Vector2(0, 6));
        text.Rect.Pivot = new Vector2(0.5f, 0);
        text.BestFitMin = Theme.MinTextSize;
        // The button sits on the cell itself and uses the plate as its background, so the whole
        // square can be pressed, picture and name included.
        var button = cell.AddComponent<Button>(b =>
        {
            b.Background = plate;
            b.Colors = Theme.QuietButtonColors;
        });
        return cell.AddComponent<ShareItemViewContents>(v =>
        {
            v.image = image;
            v.text = text;
            v.button = button;
        });
    }

    /// <summary>
    /// Asks for the stage's name, at most 40 characters, before publishing. Button 0 closes and
    /// button 1 publishes, the reverse of the order in Review.
    /// </summary>
    static GameObject Release()
    {
        var (root, frame, popup) = PopupFrame.Build<ShareReleasePopup>(nameof(ShareReleasePopup), new Vector2(900, 520));
        var column = PopupFrame.Column(frame);
        popup.Title = Ui.Label(column, "Title", Localizer.Localize("create_school"), Theme.TitleSize);
        popup.Body = Ui.Label(column, "Body", Localizer.Localize("share_name_manual"), Theme.TextSize);
        popup.InputField = Ui.TextField(column, "NameField", Localizer.Localize("share_name_hint"), maxLength: 40);
        Buttons(column, popup, "close", "share_button3");
        return root;
    }

    static GameObject Review()
    {
        var (root, frame, popup) = PopupFrame.Build<ShareReviewPopup>(nameof(ShareReviewPopup), new Vector2(800, 480));
        var column = PopupFrame.Column(frame);
        popup.Title = Ui.Label(column, "Title", Localizer.Localize("review"), Theme.TitleSize);
        popup.Body = Ui.Label(column, "Body", Localizer.Localize("share_review_manual"), Theme.TextSize);
        // Whole steps from 1 to 5, starting in the middle at 3.
        popup.reviewSlider = Ui.Slider(column, "ReviewSlider", 3, min: 1, max: 5, wholeNumbers: true);
        var row = Buttons(column, popup, "share_review_send", "close");
        // Buttons sets CloseButton only when the first key is "close". Here it is the second, so
        // it is set by hand, and only after Buttons has filled the list.
        popup.CloseButton = popup.Button[1];
        _ = row;
        return root;
    }

    /// <summary>
    /// Adds a row of two buttons and replaces the popup's Button and ButtonText lists with them, in
    /// the same order. The key "close" also decides the style: for ("close", "share_button3") the
    /// first is quiet and the second loud with the upload icon; for ("share_review_send", "close")
    /// the first is loud and the second quiet without an icon.
    /// </summary>
    static GameObject Buttons(GameObject column, PopupBase popup, string firstKey, string secondKey)
    {
        var row = Ui.Element(column, "Buttons");
        row.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Theme.ButtonHeight));
        row.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = Theme.Spacing;
        });
        var first = Ui.Button(row, "Button0", Localizer.Localize(firstKey), quiet: secondKey != "close");
        var second = Ui.Button(row, "Button1", Localizer.Localize(secondKey), secondKey == "close" ? null : "upload",
            quiet: secondKey == "close");
        popup.Button = [first, second];
        popup.ButtonText = [.. popup.Button.Select(b => b.GameObject.GetComponentInChildren<Text>()!)];
        if (firstKey == "close")
            popup.CloseButton = first;
        return row;
    }

    /// <summary>
    /// Pins a title to the frame's upper left corner, for a popup whose content isn't stacked in a
    /// column.
    /// </summary>
    static void Title(GameObject frame, string key)
    {
        var title = Ui.Label(frame, "Title", Localizer.Localize(key), Theme.TitleSize, Theme.TextColor, Align.Left, wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(700, 70), new Vector2(40, -20));
        title.Rect.Pivot = new Vector2(0, 1);
    }
}
