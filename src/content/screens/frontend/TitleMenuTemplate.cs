namespace Zandrovix.Content;

/// <summary>
/// The title menu: a big "play in the school" button over the small room and the shared stages, and a row for the
/// wardrobe, the main menu, the school level and the how-to pages. On the game pad, Plus and R1 show as key caps
/// on their buttons.
/// </summary>
public static class TitleMenuTemplate
{
    /// <summary>Canvas units: as tall as the heading, the three start buttons, the hint and the tool row, with the
    /// hint midway between the buttons above it and the row below.</summary>
    static readonly Vector2 Size = new(1040, 620);
    const float PlayHeight = 132, SideHeight = 96;

    /// <summary>Where the play button and the hint stand, and the gap between the play button and the row below it.</summary>
    static readonly Vector2 PlayAt = new(0, 110), HintAt = new(0, -130);
    const float SideGap = 32;
    const float ToolRowWidth = 960;

    public static GameObject Build()
    {
        var (root, frame, popup) = PopupFrame.Build<TitlePopup>(nameof(TitlePopup), Size);
        FrontUi.Heading(frame, Words("title_menu_heading"), "star");
        var close = Ui.IconButton(frame, "CloseButton", "close");
        // Level with the heading, clear of the play button below it.
        close.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(72), new Vector2(-40, -30));

        var play = Big(frame, "PlayButton", Words("title_play"), "hammer", PlayAt, new Vector2(880, PlayHeight),
            Theme.ButtonColors, Theme.TitleSize);
        var small = Big(frame, "SmallRoomButton", Words("title_small_room"), "home", new Vector2(-226, -36),
            new Vector2(428, SideHeight), Theme.ButtonColors, Theme.TextSize + 4);
        var share = Big(frame, "ShareButton", Words("title_share"), "blocks", new Vector2(226, -36),
            new Vector2(428, SideHeight), Theme.ButtonColors, Theme.TextSize + 4);
        var hint = Ui.Label(frame, "Text", Words("title_menu_hint"), Theme.SmallTextSize, Theme.MutedText, Align.Center);
        hint.Rect.Place(new Vector2(0.5f), new Vector2(880, 40), HintAt);

        var row = Ui.Element(frame, "ToolRow");
        FrontUi.Centre(row.GetComponent<UiRect>()!, new Vector2(0.5f, 0), new Vector2(ToolRowWidth, Theme.ButtonHeight),
            new Vector2(0, Theme.PanelPadding + 12 + Theme.ButtonHeight / 2));
        row.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = Theme.Spacing;
        });
        var fashion = Ui.Button(row, "FashionButton", Words("menu_fashion"), "shirt", quiet: true);
        var menu = Ui.Button(row, "MenuButton", Words("menu_title"), "gear", quiet: true);
        var level = Ui.Button(row, "SchoolLvButton", Words("title_school_lv"), "star", quiet: true);
        var howTo = Ui.Button(row, "HowToButton", Words("howto_title"), "scroll", quiet: true);
        howTo.GameObject.AddComponent<HowToButton>(b => b.button = howTo);
        // One size for the four, small enough that the longer translations keep it instead of each shrinking apart.
        foreach (var tool in new[] { fashion, menu, level, howTo })
            tool.GameObject.GetComponentInChildren<Text>()!.Size = Theme.SmallTextSize;
        if (ConfigMode.IsSwitch())
        {
            // The keys that stand for the pad's Start and R1, as the play screen names them.
            foreach (var (button, kind) in new[] { (menu, InputKind.Plus), (level, InputKind.R1) })
                Ui.KeyBadge(button.GameObject, InputControllManager.KeyConfig.LabelFor(kind),
                    InputControllManager.KeyConfig.PadFor(kind));
        }

        var hand = FrontUi.PointingHand(root, "TutorialHand", new Vector2(360, 70));
        popup.CloseButton = close;
        popup._startButton = [play, small, share];
        popup.fashionButton = fashion;
        popup.menuButton = menu;
        popup.schoolLvButton = level;
        popup.text = hint;
        popup.tutorialHand = hand;
        popup.tutorialHides = [small.GameObject, share.GameObject, menu.GameObject, level.GameObject];
        // Without the row of two the panel is that row and its gap shorter; the heading keeps its gap to the play
        // button, and the hint moves up by the whole row, keeping its gap to the tool row.
        var saved = SideHeight + SideGap;
        root.AddComponent<TitleMenuFit>(f =>
        {
            (f.Popup, f.SideRow, f.Play, f.Hint) = (popup, small.GameObject, play.GameObject.GetComponent<UiRect>(), hint.Rect);
            f.CompactHeight = Size.Y - saved;
            f.CompactPlay = PlayAt - new Vector2(0, saved / 2);
            f.CompactHint = HintAt + new Vector2(0, saved / 2);
        });
        return root;
    }

    /// <summary>A large button with its icon and label, placed by its centre.</summary>
    static Button Big(GameObject frame, string name, string text, string icon, Vector2 at, Vector2 size, StateColors colors,
        float textSize)
    {
        var button = Ui.Button(frame, name, text, icon);
        button.Colors = colors;
        var rect = button.GameObject.GetComponent<UiRect>()!;
        rect.Place(new Vector2(0.5f), size, at);
        button.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        if (button.GameObject.GetComponentInChildren<Text>() is { } label)
            label.Size = textSize;
        return button;
    }

    static string Words(string key) => Localizer.Localize(key);
}
