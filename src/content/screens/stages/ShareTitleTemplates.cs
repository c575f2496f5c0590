/*
 * Builds the share screen's interface trees in code and registers the builders in a template
 * library, so nothing is created until a template is built by its key. EnsureRegistered comes
 * first: the list popup fetches its rows back out of the library by the Row key. Each builder
 * follows the same path, creating the widgets, placing them, then storing references to them in
 * the popup or view component on the root. The builders keep no static state, so two builds share
 * no widgets.
 */
namespace Zandrovix.Content;

/// <summary>The share title's popups: the stage list with its sort buttons and rows, and the turning 3D preview.</summary>
public static class ShareTitleTemplates
{
    public const string Row = "screens/stages/list_row";
    /// <summary>
    /// VisibleRows sets both the height of the list window and the row counts given to the recycled
    /// list, so changing it moves them together. It is a float for the layout arithmetic and is
    /// cast to int where a count is needed, which would drop any fraction.
    /// </summary>
    const float RowHeight = 132, VisibleRows = 4;
    const float SortWidth = 340;

    /// <summary>The preview builds its stage far below the world, out of sight of the title's own scenery.</summary>
    public const int PreviewLayer = 9;

    /// <summary>
    /// Safe to call repeatedly: the Row key stands for the whole set, because all three templates
    /// are registered together. A template added here is skipped as well whenever Row is already
    /// present.
    /// </summary>
    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (templates.Has(Row))
            return;
        templates.Register(Row, RowView);
        templates.Register(PopupData.basePath + nameof(ShareStageListPopup), List);
        templates.Register(PopupData.basePath + nameof(ShareCheckPopup), Preview);
    }

    /// <summary>
    /// Offsets run from the anchor given to Place, with y upwards, so items hung from the top edge
    /// have negative y and the list, anchored to the bottom, has a positive one.
    /// </summary>
    static GameObject List()
    {
        var (root, frame, popup) = PopupFrame.Build<ShareStageListPopup>(nameof(ShareStageListPopup), new Vector2(1300, 820));
        var title = Ui.Label(frame, "Title", Localizer.Localize("school_brochure1"), Theme.TitleSize, Theme.TextColor, Align.Left,
            wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(520, 70), new Vector2(40, -24));
        title.Rect.Pivot = new Vector2(0, 1);
        popup.Title = title;
        var close = Ui.IconButton(frame, "CloseButton", "close", size: 64);
        close.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-56, -56));
        popup.CloseButton = close;
        popup.activeColor = FrontUi.LitTab;
        (string Key, string Icon)[] sorts =
            [("share_sort_new", "star"), ("share_sort_review", "heart"), ("share_sort_play", "play")];
        // Buttons step by 340 + 16, so they start at x 40, 396 and 752 and the last ends at 1092,
        // inside the 1300 wide frame. They join popup.buttons in array order, so reordering sorts
        // also changes which index stands for which sort.
        for (var i = 0; i < sorts.Length; i++)
        {
            var sort = Ui.Button(frame, "SortButton" + i, Localizer.Localize(sorts[i].Key), sorts[i].Icon, quiet: true);
            // A row of their own under the title, wide enough that every language keeps the three names at one size.
            sort.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(SortWidth, 64),
                new Vector2(40 + i * (SortWidth + 16), -128));
            popup.buttons.Add(sort);
        }
        // The window is 4 * 132 + 24 = 552 high and starts 40 above the bottom, so its top is at
        // 592. The sort buttons reach down to 820 - 128 - 64 = 628, which leaves 36 between them;
        // a fifth row would run into the buttons.
        var scroll = Ui.Scroll(frame, "StageList", VisibleRows * RowHeight + 24, out _);
        var rect = scroll.GameObject.GetComponent<UiRect>()!;
        rect.Place(new Vector2(0.5f, 0), new Vector2(1220, VisibleRows * RowHeight + 24), new Vector2(0, 40));
        rect.Pivot = new Vector2(0.5f, 0);
        var templates = App.Current.Templates;
        // With four visible rows the list receives the counts 7 and 4. Rows come from the current
        // app's library, so Row has to be registered in that one; the null-forgiving mark only
        // silences the compiler.
        popup.scrollItemPool = RecycledList.Make(scroll.GameObject, (int)VisibleRows + 3, (int)VisibleRows,
            () => templates.Build(Row)!, "share_list_empty", up: true, down: true);
        return root;
    }

    static GameObject RowView()
    {
        var (row, face, _, _) = RowParts.Build("ShareStageListView", RowHeight);
        var buttons = Ui.Element(face, "Buttons");
        buttons.GetComponent<UiRect>()!.Stretch();
        // Slots are 190 apart for buttons 180 wide, so the margins from the right end are 16, 206
        // and 396, with 10 between neighbours.
        var play = Right(buttons, "PlayButton", "share_play", "play", 0, quiet: false);
        var check = Right(buttons, "CheckButton", "share_preview", "eye", 1);
        var edit = Right(buttons, "EditButton", "share_edit", "pad_north", 2);
        // Delete shares slot 2 with edit and starts inactive so that the two don't overlap. Code
        // that shows one must hide the other.
        var delete = Right(buttons, "DeleteButton", "share_delete", "trash", 2);
        delete.GameObject.SetActive(false);
        var badge = Ui.Image(face, "Badge", Sprites.Circle, Palette.Honey);
        badge.Rect.Place(new Vector2(0, 0.5f), new Vector2(84), new Vector2(20, 0));
        var star = Ui.Image(badge.GameObject, "Icon", Sprites.Icon("star"), Color.White);
        star.Rect.Stretch(16, 16, 16, 16);
        var id = Line(face, "IdText", 120, -10, 200, Theme.SmallTextSize, Theme.MutedText);
        var name = Line(face, "NameText", 120, -40, 440, Theme.TextSize, Theme.TextColor);
        var user = Line(face, "UserText", 120, -86, 440, Theme.SmallTextSize, Theme.MutedText);
        // The stage's name and its maker come from other players: shown as typed, never read as tags.
        name.Verbatim = true;
        user.Verbatim = true;
        var plays = Line(face, "PlayText", 580, -18, 180, Theme.SmallTextSize, Theme.TextColor);
        var review = Line(face, "ReviewText", 580, -52, 180, Theme.SmallTextSize, Palette.Coral);
        var date = Line(face, "ManualText", 580, -86, 200, 15, Theme.MutedText);
        var start = Line(face, "StartText", 0, 0, 10, 10, Theme.MutedText);
        start.GameObject.SetActive(false);
        // The view sits on the row's root while its widgets lie deeper, under the face, so it is
        // handed direct references. Names differ in places: the play button becomes itemButton,
        // and the date label becomes manualText.
        row.AddComponent<ShareStageListView>(v =>
        {
            v.itemButton = play;
            v.checkButton = check;
            v.editButton = edit;
            v.deleteButton = delete;
            v.idText = id;
            v.nameText = name;
            v.userText = user;
            v.playText = plays;
            v.reviewText = review;
            v.manualText = date;
        });
        return row;
    }

    /// <summary>A row's button in <paramref name="slot"/> from the right end, 0 the rightmost.</summary>
    static Button Right(GameObject buttons, string name, string key, string icon, int slot, bool quiet = true) =>
        RowParts.EndButton(buttons, name, icon, new Vector2(180, 72), out _, margin: 16 + slot * 190,
            text: Localizer.Localize(key), quiet: quiet);

    /// <summary>
    /// Makes an empty single-line label whose x and y locate its top left corner from the face's
    /// top left, so y is negative going down. The box is 14 taller than the font size, and text too
    /// long for the width can shrink to the theme's minimum.
    /// </summary>
    static Text Line(GameObject face, string name, float x, float y, float width, float size, Color color)
    {
        var label = Ui.Label(face, name, "", size, color, Align.Left, wrap: false);
        label.Rect.Place(new Vector2(0, 1), new Vector2(width, size + 14), new Vector2(x, y));
        label.Rect.Pivot = new Vector2(0, 1);
        label.BestFitMin = Theme.MinTextSize;
        return label;
    }

    static GameObject Preview()
    {
        var (root, frame, popup) = PopupFrame.Build<ShareCheckPopup>(nameof(ShareCheckPopup), new Vector2(1300, 820));
        var title = Ui.Label(frame, "Title", Localizer.Localize("share_preview"), Theme.TitleSize, Theme.TextColor, Align.Left,
            wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(600, 70), new Vector2(40, -24));
        title.Rect.Pivot = new Vector2(0, 1);
        var close = Ui.IconButton(frame, "CloseButton", "close", size: 64);
        close.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-56, -56));
        popup.CloseButton = close;
        // This texture is the only link between the 3D scene and the popup: the camera below
        // renders into it and the RawImage shows it. Its size matches the window's 1200 by 620, so
        // change both together or the picture is stretched.
        var texture = new RenderTexture(1200, 620);
        var window = Ui.Element(frame, "View");
        window.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(1200, 620), new Vector2(0, 40));
        window.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0);
        Ui.Plate(window, Palette.Mint.Shade(0.3f), shadow: false, touchable: false, slice: 0.8f);
        var raw = Ui.Element(window, "RawImage").AddComponent<RawImage>(r => r.Texture = texture);
        raw.GameObject.GetComponent<UiRect>()!.Stretch(6, 6, 6, 6);
        // Both arrows use the same icon. The left one is turned by finding the child image named
        // "Icon", and First throws if no image has that name.
        var left = Ui.IconButton(window, "LeftButton", "arrow", size: 84);
        left.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(84), new Vector2(70, 0));
        // The painter turns an image by its own rectangle, so the arrow itself is turned to point left.
        left.GameObject.GetComponentsInChildren<Image>().First(i => i.GameObject.Name == "Icon").Rect.Rotation = 180;
        var right = Ui.IconButton(window, "RightButton", "arrow", size: 84);
        right.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(84), new Vector2(-70, 0));
        popup.leftButton = left;
        popup.rightButton = right;

        var floor = new GameObject("PreviewFloor");
        // The slab is 0.1 thick and centred at -0.05, so its upper face lies at y 0. The collider
        // repeats the slab's size and must change with it.
        Staging.Solid(floor, "Ground", new Vector3(0, -0.05f, 0), new Vector3(50, 0.1f, 50), Palette.Mint, Surface.Plaster, 0.02f)
            .AddComponent<BoxCollider>(c => c.Size = new Vector3(50, 0.1f, 50));
        floor.Transform.SetParent(root.Transform, keepWorld: false);
        var pivot = new GameObject("PreviewPivot");
        pivot.Transform.SetParent(root.Transform, keepWorld: false);
        // The camera is a child of the pivot, set back and up from it, so turning the pivot
        // carries the camera around the stage. Position it before LookAt, which works out the
        // angle from where the camera stands.
        var eye = pivot.AddChild("PreviewCamera");
        eye.Transform.LocalPosition = new Vector3(0, 22, -34);
        eye.Transform.LookAt(new Vector3(0, 0, 2));
        // The far plane of 120 leaves room at any turn: the floor's corners are about 35 from the
        // centre, so the furthest is some 73 from the camera.
        eye.AddComponent<Camera>(c =>
        {
            c.Target = texture;
            c.Background = Palette.Mint.Shade(0.45f);
            c.FieldOfView = 45;
            c.Far = 120;
        });
        var view = root.AddComponent<ShareStageView>();
        popup.stageView = view;
        popup.floor = floor;
        // The popup gets the pivot's transform, not the camera's own; rotating the latter would
        // spin the view on the spot instead of circling the stage.
        popup._camera = pivot.Transform;
        return root;
    }
}
