/*
 * Builds the menu popup's object tree in code and hands its parts to the MenuPopup component. An
 * entry is an index: the MenuPopup constants pick a row of Entries, and the same number is the
 * button's place in menuButtons, so the constants and the order of Entries must change together.
 * GridEntries decides only where a tile stands. Build fills nine places from the grid and two from
 * the bottom row, then passes on the buttons, blocker and hands. FrontScreens registers Build as
 * the popup's template.
 */
namespace Zandrovix.Content;

/// <summary>
/// The main menu in the interface's look: nine tiles, each an icon in a coloured disc beside its name, over a bottom
/// row of more apps, options, back to title and close. A dimming layer and two pointing hands wait for the guided
/// goals.
/// </summary>
public static class MenuTemplate
{
    /// <summary>
    /// The parts must fit this by hand: three tiles and two gaps are 1200 wide, leaving 60 at each
    /// side. The grid starts 130 below the top and is 498 high, so 172 remains for the bottom row
    /// and its padding.
    /// </summary>
    static readonly Vector2 Size = new(1320, 800);
    static readonly Vector2 TileSize = new(384, 150);
    const float TileGap = 24;
    const float DiscSize = 96;

    /// <summary>Each entry's text key, icon and disc colour, in the menu's order.</summary>
    public static readonly (string Key, string Icon, Color Disc)[] Entries =
    [
        ("menu_items", "bag", Palette.Honey),
        ("menu_craft", "hammer", Palette.Orange),
        ("menu_missions", "scroll", Palette.Mint.Shade(-0.15f)),
        ("menu_equip", "sword", Palette.Sky.Shade(-0.15f)),
        ("menu_fashion", "shirt", Palette.Coral),
        ("menu_notices", "bell", Palette.Honey.Shade(-0.1f)),
        ("menu_god_stones", "gem", Color.Hex("7E6BD6")),
        ("menu_create_school", "blocks", Palette.Grass.Shade(-0.1f)),
        ("menu_back_title", "home", Palette.Brown),
        ("menu_options", "gear", Palette.Brown),
        ("menu_power_up", "bolt", Palette.Coral.Shade(-0.1f)),
    ];

    /// <summary>The tiles' places on the 3 x 3 grid, by entry; back to title and options live in the bottom row.</summary>
    static readonly int[] GridEntries =
    [
        MenuPopup.Items, MenuPopup.Craft, MenuPopup.Missions,
        MenuPopup.Equip, MenuPopup.Fashion, MenuPopup.Notices,
        MenuPopup.GodStones, MenuPopup.CreateSchool, MenuPopup.PowerUp,
    ];

    public static GameObject Build()
    {
        var (root, frame, popup) = PopupFrame.Build<MenuPopup>(nameof(MenuPopup), Size);
        FrontUi.Heading(frame, Words("menu_title"), "home");
        var entries = new Button[Entries.Length];
        var grid = Ui.Element(frame, "Grid");
        var gridWidth = 3 * TileSize.X + 2 * TileGap;
        FrontUi.Centre(grid.GetComponent<UiRect>()!, new Vector2(0.5f, 1), new Vector2(gridWidth, 3 * TileSize.Y + 2 * TileGap),
            new Vector2(0, -130 - (3 * TileSize.Y + 2 * TileGap) / 2));
        for (var slot = 0; slot < GridEntries.Length; slot++)
        {
            var entry = GridEntries[slot];
            var (column, row) = (slot % 3, slot / 3);
            // Tile centres are measured from the grid's top middle, with y falling as rows go
            // down. Slot 5 is column 2, row 1: x = 816 + 192 - 600 = 408 and y = -174 - 75 = -249.
            var at = new Vector2(column * (TileSize.X + TileGap) + TileSize.X / 2 - gridWidth / 2,
                -row * (TileSize.Y + TileGap) - TileSize.Y / 2);
            entries[entry] = Tile(grid, entry, at);
        }

        var bottom = Ui.Element(frame, "BottomRow");
        FrontUi.Centre(bottom.GetComponent<UiRect>()!, new Vector2(0.5f, 0), new Vector2(Size.X - 2 * Theme.PanelPadding,
            Theme.ButtonHeight), new Vector2(0, Theme.PanelPadding + Theme.ButtonHeight / 2));
        bottom.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = Theme.Spacing;
        });
        var more = Ui.Button(bottom, "MoreAppsButton", Words("menu_more_apps"), "apps", quiet: true);
        more.GameObject.AddComponent<BrenquitButton>(b => b.button = more);
        var options = Ui.Button(bottom, "OptionsButton", Words("menu_options"), "gear", quiet: true);
        var back = Ui.Button(bottom, "BackTitleButton", Words("menu_back_title"), "home", quiet: true);
        var close = Ui.Button(bottom, "CloseButton", Words("close"), "close");
        // These two complete the array, which the grid loop leaves null at both places. Their
        // words and icons are given above and not read from Entries, so a change there does not
        // reach them.
        entries[MenuPopup.Options] = options;
        entries[MenuPopup.BackToTitle] = back;

        // Stretched over the root, not the frame, so the dimming also covers what lies outside the
        // panel.
        var blocker = Ui.Image(root, "TutorialBlocker", Sprites.White, Palette.Brown.WithAlpha(0.55f), touchable: true);
        blocker.Rect.Stretch();
        blocker.GameObject.SetActive(false);
        var hand = FrontUi.PointingHand(root, "TutorialHand", At(MenuPopup.Craft, gridWidth));
        var hand2 = FrontUi.PointingHand(root, "TutorialHand2", At(MenuPopup.PowerUp, gridWidth));

        popup.menuButtons = entries;
        popup.downButtons = [more, options, back, close];
        popup.CloseButton = close;
        popup.tutorialBlocker = blocker.GameObject;
        popup.tutorialHand = hand;
        popup.tutorialHand2 = hand2;
        return root;
    }

    /// <summary>Where the hand points for an entry, relative to the screen's centre.</summary>
    static Vector2 At(int entry, float gridWidth)
    {
        // The entry must be in GridEntries: for any other, IndexOf gives -1 and the hand lands a
        // column left of the grid. Craft, in slot 1, gives (212, 86). The sum repeats Build's 130
        // heading offset and takes the frame as centred, so moving the grid means changing both.
        var slot = Array.IndexOf(GridEntries, entry);
        var (column, row) = (slot % 3, slot / 3);
        var top = Size.Y / 2 - 130;
        // Just off the tile's lower right corner, so the lifted tile never hides the finger.
        return new Vector2(column * (TileSize.X + TileGap) + TileSize.X + 20 - gridWidth / 2,
            top - row * (TileSize.Y + TileGap) - TileSize.Y - 34);
    }

    static Button Tile(GameObject grid, int entry, Vector2 at)
    {
        var (key, icon, disc) = Entries[entry];
        // Cuts the first five characters without checking them, so each grid key needs its "menu_"
        // prefix: "menu_craft" names the tile "Menu_craft".
        var tile = Ui.Element(grid, "Menu_" + key["menu_".Length..]);
        FrontUi.Centre(tile.GetComponent<UiRect>()!, new Vector2(0.5f, 1), TileSize, at);
        var plate = Ui.Plate(tile, Theme.QuietButtonColors.Normal, shadow: true, touchable: true, slice: 0.9f);
        var ring = Ui.FocusRing(tile, 0.9f);
        var circle = Ui.Image(tile, "Disc", Sprites.Circle, disc);
        FrontUi.Centre(circle.Rect, new Vector2(0, 0.5f), new Vector2(DiscSize), new Vector2(28 + DiscSize / 2, 0));
        var glyph = Ui.Image(circle.GameObject, "Icon", Sprites.Icon(icon), Theme.TextOnAccent);
        glyph.Rect.Stretch(20, 20, 20, 20);
        glyph.PreserveAspect = true;
        var label = Ui.Label(tile, "Label", Words(key), Theme.TextSize + 2, Theme.TextColor, Align.Left, wrap: true);
        // The disc spans 28 to 124 from the tile's left edge, so starting at 144 keeps a gap of
        // 20. A larger DiscSize narrows the words, now 224 wide.
        label.Rect.Stretch(DiscSize + 48, 10, 16, 10);
        label.BestFitMin = Theme.MinTextSize;
        return tile.AddComponent<Button>(b =>
        {
            b.Background = plate;
            b.Colors = Theme.QuietButtonColors;
            b.FocusRing = ring;
        });
    }

    static string Words(string key) => Localizer.Localize(key);
}
