namespace Zandrovix.Content;

/// <summary>
/// The mission screens in the interface's look: the list popup with its three tabs and recycled rows, the row with
/// its level badge, bar and reward, the toast, and the HUD mission line. Registered as popups by name.
/// </summary>
public static class MissionTemplates
{
    public const string Line = "missions/line";

    const float RowHeight = 112;
    const int VisibleRows = 5;
    const int Views = VisibleRows + 2;
    static readonly Vector2 ListSize = new(1240, 820);

    static readonly Vector2 ToastSize = new(760, 58);
    const float ToastGap = 6;
    static readonly Color CoverColor = Color.Hex("8C7B68").WithAlpha(0.45f);
    static readonly Color StoneColor = Color.Hex("7E6BD6");

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(PopupData.basePath + nameof(MissionListPopup), ListPopup);
        templates.Register(PopupData.basePath + nameof(NotificationPopup), Toast);
        templates.Register(Line, HudLine);
    }

    static string Words(string key) => Localizer.Localize(key);

    static GameObject ListPopup()
    {
        var (root, frame, popup) = PopupFrame.Build<MissionListPopup>(nameof(MissionListPopup), ListSize);

        var title = Ui.Label(frame, "Title", Words("mission_title"), Theme.TitleSize, Theme.TextColor, Align.Left, wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(420, 70), new Vector2(130, -52));
        var star = Ui.Image(frame, "TitleIcon", Sprites.Icon("star"), Theme.Accent);
        star.Rect.Place(new Vector2(0, 1), new Vector2(52), new Vector2(62, -61));
        star.PreserveAspect = true;

        var tabs = new List<Button>();
        var tabPlates = new List<Image>();
        string[] tabKeys = ["mission_tab_day", "mission_tab_goal", "mission_tab_sub"];
        string[] tabIcons = ["home", "star", "check"];
        for (var i = 0; i < tabKeys.Length; i++)
        {
            var tab = Ui.Button(frame, "Tab" + i, Words(tabKeys[i]), tabIcons[i], quiet: true);
            var rect = tab.GameObject.GetComponent<UiRect>()!;
            rect.Place(new Vector2(0, 1), new Vector2(250, Theme.ButtonHeight), new Vector2(180 + 266 * i, -132));
            tab.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
            tabs.Add(tab);
            tabPlates.Add(tab.Background!);
        }
        var close = Ui.IconButton(frame, "CloseButton", "close");
        close.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(72), new Vector2(-64, -60));

        var scroll = Ui.Scroll(frame, "MissionList", VisibleRows * RowHeight + 24, out _);
        var scrollRect = scroll.GameObject.GetComponent<UiRect>()!;
        // Below the tabs, so their lower edge shows whole.
        scrollRect.Stretch(Theme.PanelPadding, Theme.PanelPadding, Theme.PanelPadding, 216);
        var pool = RecycledList.Make(scroll.GameObject, Views, VisibleRows, Row, up: true, down: true);
        popup.CloseButton = close;
        popup.scroll = pool;
        popup.buttons.AddRange(tabs);
        popup.tabPlates.AddRange(tabPlates);
        popup.activeColor = Theme.Accent.Shade(0.55f);
        popup.nonActiveColor = Theme.QuietButtonColors.Normal;
        root.AddComponent<ListPadDriver>(d =>
        {
            d.list = pool;
            d.neighbours.AddRange(tabs);
        });
        return root;
    }

    /// <summary>A row: level badge, name over a bar, progress, the god-stone reward, and a grey cover when cleared.</summary>
    static GameObject Row()
    {
        var frame = RowParts.Build("MissionRow", RowHeight, inset: new Vector2(6), ringed: true);
        var (row, face) = (frame.Row, frame.Face);

        var badge = Ui.Image(face, "LvBadge", Sprites.Pill, Theme.Accent);
        badge.SliceScale = 0.6f;
        badge.Rect.Place(new Vector2(0, 0.5f), new Vector2(150, 56), new Vector2(20, 0));
        var lv = Ui.Label(badge.GameObject, "Lv", "", Theme.SmallTextSize, Theme.TextOnAccent, Align.Center, wrap: false);
        lv.Rect.Stretch(8, 0, 8, 0);
        lv.BestFitMin = 12;

        var name = Ui.Label(face, "Name", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        // Name and bar start past the state badge and stop short of the count and the reward pill.
        Band(name.Rect, 0.5f, 1, 190, 330, 0, 8);
        name.BestFitMin = Theme.MinTextSize;

        var bar = Ui.Slider(face, "Bar");
        bar.Interactable = false;
        bar.Handle!.GameObject.SetActive(false);
        var barRect = bar.GameObject.GetComponent<UiRect>()!;
        Band(barRect, 0, 0.5f, 190, 480, 4, 0);
        bar.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;

        var num = Ui.Label(face, "Num", "", Theme.SmallTextSize, Theme.MutedText, Align.Right, wrap: false);
        num.Rect.AnchorMin = new Vector2(1, 0);
        num.Rect.AnchorMax = new Vector2(1, 0.5f);
        num.Rect.Pivot = new Vector2(1, 0.5f);
        num.Rect.SizeDelta = new Vector2(150, 0);
        num.Rect.AnchoredPosition = new Vector2(-318, 4);
        num.Verbatim = true;

        var reward = Ui.Image(face, "Reward", Sprites.Pill, StoneColor.Shade(0.6f));
        reward.SliceScale = 0.6f;
        reward.Rect.Place(new Vector2(1, 0.5f), new Vector2(190, 64), new Vector2(-112, 0));
        var stone = Ui.Image(reward.GameObject, "Stone", Sprites.Icon("star"), StoneColor);
        stone.Rect.Place(new Vector2(0, 0.5f), new Vector2(40), new Vector2(36, 0));
        stone.PreserveAspect = true;
        var check = Ui.Label(reward.GameObject, "Check", "", Theme.TextSize, Theme.TextColor, Align.Center, wrap: false);
        check.Rect.Stretch(60, 0, 12, 0);
        check.Verbatim = true;

        var cover = Ui.Image(face, "Gray", Sprites.Pill, CoverColor);
        cover.SliceScale = 0.7f;
        cover.Rect.Stretch();
        var tick = Ui.Image(cover.GameObject, "Done", Sprites.Icon("check"), Theme.TextOnAccent);
        tick.Rect.Place(new Vector2(1, 0.5f), new Vector2(60), new Vector2(-110, 0));
        tick.PreserveAspect = true;
        cover.GameObject.SetActive(false);

        var button = RowParts.FaceButton(frame);
        row.AddComponent<MissionListView>(v =>
        {
            v.itemButton = button;
            v.lvText = lv;
            v.nameText = name;
            v.numText = num;
            v.checkText = check;
            v.slider = bar;
            v.grayImage = cover.GameObject;
        });
        return row;
    }

    /// <summary>A horizontal band of the parent between two heights, less margins at its sides.</summary>
    static void Band(UiRect rect, float bottom, float top, float left, float right, float below, float above)
    {
        rect.Stretch(left, below, right, above);
        rect.AnchorMin = new Vector2(0, bottom);
        rect.AnchorMax = new Vector2(1, top);
    }

    /// <summary>The toast: a soft pill near the top of the screen that fades as a whole.</summary>
    static GameObject Toast()
    {
        var root = new GameObject(nameof(NotificationPopup));
        root.AddComponent<UiRect>().Stretch();
        var frame = Ui.Element(root, "Frame");
        // A thin strip along the top edge, between the gold and the menu button: above the mission line and the
        // tutorial cards, so a clear hides neither, and above the dialog that a clear usually opens, so it is seen.
        frame.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), ToastSize, new Vector2(0, -ToastGap));
        var group = frame.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var plate = Ui.Image(frame, "Plate", Sprites.Pill, Palette.Brown.WithAlpha(0.82f));
        plate.SliceScale = 0.8f;
        plate.Rect.Stretch();
        var icon = Ui.Image(frame, "Icon", Sprites.Icon("star"), Theme.Accent);
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(40), new Vector2(44, 0));
        icon.PreserveAspect = true;
        var body = Ui.Label(frame, "Body", "", Theme.TextSize - 4, Theme.TextOnAccent, Align.Center, wrap: false);
        // Clear of the star by a letter's width, so a long line that fills the strip does not run into it.
        body.Rect.Stretch(86, 0, 28, 0);
        body.BestFitMin = Theme.MinTextSize;
        body.OutlineWidth = 2;
        body.OutlineColor = Theme.OutlineColor;
        frame.AddComponent<SpringOpen>(s => s.OpenOnStart = false);
        root.AddComponent<NotificationPopup>(p =>
        {
            p.IsPopupList = false;
            p.FrameImage = plate;
            p.Body = body;
            p.fade = group;
        });
        return root;
    }

    /// <summary>The HUD's mission line: a wide button with the mission text above its bar.</summary>
    static GameObject HudLine()
    {
        var root = new GameObject("MissionView");
        // Between the gold panel at the top left and the menu button at the top right; a wider screen only widens
        // the gaps, as both stay on their own corners.
        root.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 1), new Vector2(740, 104), new Vector2(-18, -70)));
        // The line keeps a plate of its own: the game-pad edition hides the button, and the text must not be left
        // standing on the bare scene.
        Ui.Plate(root, Theme.QuietButtonColors.Normal, touchable: false);
        var button = Ui.Button(root, "MissionButton", "", "star", quiet: true);
        button.GameObject.GetComponent<UiRect>()!.Stretch();
        button.GameObject.Transform.Find("Shadow")!.GameObject.SetActive(false);
        button.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        // The button is only the pressable plate: its own icon and label give way to the line's.
        button.GameObject.Transform.Find("Content")!.GameObject.SetActive(false);
        var icon = Ui.Image(root, "Icon", Sprites.Icon("star"), Theme.Accent);
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(Theme.IconSize + 8), new Vector2(24, 0));
        icon.PreserveAspect = true;
        var text = Ui.Label(root, "Text", "", Theme.SmallTextSize + 2, Theme.TextColor, Align.Left, wrap: false);
        text.Rect.Stretch(88, 50, 28, 8);
        text.BestFitMin = Theme.MinTextSize;
        var bar = Ui.Slider(root, "Bar");
        bar.Interactable = false;
        bar.Handle!.GameObject.SetActive(false);
        bar.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        bar.GameObject.GetComponent<UiRect>()!.Stretch(68, 0, 8, 52);
        root.AddComponent<MissionView>(v =>
        {
            v.button = button;
            v.text = text;
            v.slider = bar;
        });
        return root;
    }
}
