/*
 * Builds the shop popups and the two small play-screen views in code, with sizes and offsets set
 * by hand. Register puts the three popup templates under their class names, while the two views
 * are built directly by a caller, who must parent and place them. A popup template makes a frame,
 * adds the title, close button and contents, then stores the controls in the popup's fields. Row
 * gives both shops the same kind of list row, and CountView serves both the god-stone popup and
 * the play screen. Changing values start as empty labels that are handed to the components.
 */
using System.Globalization;

namespace Zandrovix.Content;

/// <summary>
/// The shops' screens: the power-up shop with its five press-and-hold levels, the god-stone popup with its offers,
/// the bonus chest's payout, and the two small play-screen views of running god powers and the stone count.
/// </summary>
public static class ShopTemplates
{
    /// <summary>
    /// Five rows make a list of 560. It starts 112 below the top of the 820-high frame and ends at
    /// 672, while the hint's top edge is at 820 - 92 - 34 = 694, so 22 units remain. A taller row
    /// or a sixth kind needs a taller frame.
    /// </summary>
    const float LevelRowHeight = 112;
    const float OfferRowHeight = 132;
    const int VisibleOffers = 4;

    /// <summary>How far a row's buy button stands in from its right edge (px).</summary>
    const float BuyMargin = 14;

    /// <summary>The god-stone popup's height: its header, then the offer list to the bottom margin, with no gap.</summary>
    const float GodStoneHeight = 136 + VisibleOffers * OfferRowHeight + 40 + 40;

    /// <summary>The icon of each status level, in kind order.</summary>
    static readonly string[] LevelIcons = ["hammer", "star", "heart", "gear", "bag"];

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(PopupData.basePath + nameof(PowerUpPopup), PowerUp);
        templates.Register(PopupData.basePath + nameof(GodStonePopup), GodStones);
        templates.Register(PopupData.basePath + nameof(BonusChestPopup), BonusChest);
    }

    public static void EnsureRegistered(TemplateLibrary templates)
    {
        // One key stands for all three, since Register adds them together. Registering the
        // power-up popup alone elsewhere would make this skip the other two.
        if (!templates.Has(PopupData.basePath + nameof(PowerUpPopup)))
            Register(templates);
    }

    static GameObject PowerUp()
    {
        var (root, frame, popup) = PopupFrame.Build<PowerUpPopup>(nameof(PowerUpPopup), new Vector2(1240, 820));
        Title(frame, "powerup_title", "coin");
        var close = Close(frame);
        var gold = Ui.Label(frame, "GoldText", "", Theme.TextSize, Theme.TextColor, Align.Right, wrap: false);
        gold.Rect.Place(new Vector2(1, 1), new Vector2(420, 50), new Vector2(-120, -34));
        // Moving the pivot to the corner makes the offset count to the label's own top right
        // corner. That edge stands 120 in from the frame's right, clear of the close button, which
        // covers 30 to 94.
        gold.Rect.Pivot = new Vector2(1, 1);
        // Made before the rows, because each row's PowerUpButton is given this same gold view.
        var goldText = gold.GameObject.AddComponent<GoldText>(g => g.text = gold);

        var list = Ui.Element(frame, "PowerUpList");
        var listRect = list.GetComponent<UiRect>()!;
        listRect.Place(new Vector2(0.5f, 1), new Vector2(1160, PowerUpSteps.Kinds * LevelRowHeight), new Vector2(0, -112));
        listRect.Pivot = new Vector2(0.5f, 1);
        // The rows keep their gaps inside their own height, so the list is exactly as tall as its rect and ends
        // above the hint line.
        list.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Vertical;
            g.Spacing = 0;
        });
        // Rows are added in kind order. LevelIcons is indexed by kind and needs an entry for each
        // one, or LevelRow throws.
        for (var kind = 0; kind < PowerUpSteps.Kinds; kind++)
            popup.powerUpButtons.Add(LevelRow(list, kind, goldText));

        var strength = Ui.Label(frame, "AtText", "", Theme.TextSize, Theme.TextColor, Align.Center, wrap: false);
        // Counted from the bottom, this line covers 36 to 92 and the hint starts at 92, so the two
        // touch without overlapping.
        strength.Rect.Place(new Vector2(0.5f, 0), new Vector2(1100, 56), new Vector2(0, 36));
        strength.Rect.Pivot = new Vector2(0.5f, 0);
        var hint = Ui.Label(frame, "HoldHint", Localizer.Localize("powerup_hold"), Theme.SmallTextSize, Theme.MutedText);
        hint.BestFitMin = Theme.MinTextSize;
        hint.Rect.Place(new Vector2(0.5f, 0), new Vector2(1100, 34), new Vector2(0, 92));
        hint.Rect.Pivot = new Vector2(0.5f, 0);

        popup.CloseButton = close;
        popup.scroll = list;
        popup.atText = strength;
        return root;
    }

    static PowerUpButton LevelRow(GameObject list, int kind, GoldText goldText)
    {
        // The number ends the object names and the word key, so kind 3 reads powerup_name3; the
        // invariant culture keeps it the same under any system language.
        var k = kind.ToString(CultureInfo.InvariantCulture);
        var (_, face) = Row(list, "PowerUpRow" + k, LevelRowHeight, Theme.InsetColor, LevelIcons[kind], Theme.Accent);
        var name = Ui.Label(face, "NameText", Localizer.Localize("powerup_name" + k), Theme.TextSize, Theme.TextColor,
            Align.Left, wrap: false);
        // The badge ends at 16 + 84 = 100 from the face's left edge, so the texts start at 112.
        name.Rect.Place(new Vector2(0, 1), new Vector2(360, 44), new Vector2(112, -8));
        name.Rect.Pivot = new Vector2(0, 1);
        name.BestFitMin = Theme.MinTextSize;
        var value = Ui.Label(face, "NumText", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        value.Rect.Place(new Vector2(0, 0), new Vector2(420, 44), new Vector2(112, 8));
        value.Rect.Pivot = Vector2.Zero;
        value.BestFitMin = Theme.MinTextSize;
        var cost = Ui.Label(face, "CostText", "", Theme.SmallTextSize, Theme.MutedText, Align.Right, wrap: false);
        // The buy button takes 14 + 290 = 304 from the right edge; the cost ends at 330, which is
        // 26 units clear of it.
        cost.Rect.Place(new Vector2(1, 0.5f), new Vector2(300, 40), new Vector2(-330, 0));
        cost.Rect.Pivot = new Vector2(1, 0.5f);
        cost.BestFitMin = Theme.MinTextSize;

        var buy = RowParts.EndButton(face, "PowerUpButton" + k, "plus", new Vector2(290, 80), out var label,
            margin: BuyMargin);
        // The touch layer over the button hears presses and releases first, for press and hold.
        var hold = Ui.Image(buy.GameObject, "Hold", null, Color.Clear, touchable: true);
        hold.Rect.Stretch();
        // The component sits on the Hold image and not on the button, because the image is the
        // object that meets the press. The visible button is passed in as a field.
        return hold.GameObject.AddComponent<PowerUpButton>(b =>
        {
            b.kind = kind;
            b.nameText = name;
            b.costText = cost;
            b.numText = value;
            b.buttonText = label;
            b.button = buy;
            b.goldText = goldText;
        });
    }

    static GameObject GodStones()
    {
        var (root, frame, popup) = PopupFrame.Build<GodStonePopup>(nameof(GodStonePopup), new Vector2(1240, GodStoneHeight));
        Title(frame, "god_stone_title", "star");
        var close = Close(frame);
        var count = CountView(frame, Theme.TextSize);
        var countRect = count.GetComponent<UiRect>()!;
        countRect.Place(new Vector2(1, 1), new Vector2(260, 56), new Vector2(-120, -30));
        countRect.Pivot = new Vector2(1, 1);

        // This is 4 * 132 + 40 = 568. GodStoneHeight repeats the sum and adds 136 for the header
        // and 40 for the bottom margin, 744 in all, so change the two together.
        var height = VisibleOffers * OfferRowHeight + 40;
        var scroll = Ui.Scroll(frame, "OfferList", height, out var content, spacing: 0);
        var scrollRect = scroll.GameObject.GetComponent<UiRect>()!;
        scrollRect.Place(new Vector2(0.5f, 0), new Vector2(1160, height), new Vector2(0, 40));
        scrollRect.Pivot = new Vector2(0.5f, 0);
        foreach (var offer in GodStoneOffers.Load())
        {
            var row = OfferRow(content, offer);
            popup.itemList.Add(row);
            // Two parents up from the button is the row: button, face, row. This relies on
            // RowParts.EndButton putting the button straight under the face. Without an offer of
            // index 0 the field is not set here.
            if (offer.index == 0)
                popup.adVideoItem = row.button!.Transform.Parent!.Parent!.GameObject;
        }
        popup.CloseButton = close;
        popup.scroll = scroll;
        return root;
    }

    /// <summary>
    /// Picks a paid offer's badge by its power id. An id that matches no case, null included, gets
    /// the star, so a new offer still has an icon.
    /// </summary>
    static string OfferIcon(string key) => key switch
    {
        "item_range_1" or "item_range_2" => "hammer",
        "item_speed_1" => "arrow",
        "item_jump_1" => "plus",
        _ => "star",
    };

    /// <summary>One offer: the box, its face and the button, so the box is two levels above the button.</summary>
    static GodStoneListItem OfferRow(GameObject content, GodStoneOffers.Offer offer)
    {
        var i = offer.index.ToString(CultureInfo.InvariantCulture);
        var free = offer.index == 0;
        var (row, face) = Row(content, "GodStoneRow" + i, OfferRowHeight, free ? Palette.Mint.WithAlpha(0.55f) : Theme.InsetColor,
            free ? "coin" : OfferIcon(offer.itemPowerID), free ? Palette.Mint.Shade(0.6f) : Palette.Coral);
        // The free row is the video offer and has no power name; its title is the one its item shows.
        var titleKey = free ? GodStoneListItem.FreeTitleKey : GodStoneListItem.NameKeyPrefix + i;
        var title = Ui.Label(face, "TitleText", Localizer.Localize(titleKey), Theme.TextSize,
            Theme.TextColor, Align.Left, wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(560, 44), new Vector2(112, -10));
        title.Rect.Pivot = new Vector2(0, 1);
        title.BestFitMin = Theme.MinTextSize;
        var body = Ui.Label(face, "BodyText", Localizer.Localize("god stone_power_body" + i), Theme.SmallTextSize,
            Theme.MutedText, Align.TopLeft, wrap: true);
        body.Rect.Place(new Vector2(0, 0), new Vector2(600, 62), new Vector2(112, 8));
        body.Rect.Pivot = Vector2.Zero;
        body.BestFitMin = Theme.MinTextSize;
        var time = Ui.Label(face, "TimeText", "", Theme.SmallTextSize, Theme.TextColor, Align.Right, wrap: false);
        time.Rect.Place(new Vector2(1, 0.5f), new Vector2(140, 40), new Vector2(-330, 0));
        time.Rect.Pivot = new Vector2(1, 0.5f);
        // The free offer hides its time, but the label is still handed to the item below, so
        // timeText is set on every row.
        time.GameObject.SetActive(!free);
        var buy = RowParts.EndButton(face, "GodStoneButton" + i, free ? "coin" : "star", new Vector2(300, 96), out var label,
            margin: BuyMargin);
        label.Wrap = true;
        // A paid offer's price is in god stones, so its button shows the stone, as the count above does.
        if (!free && buy.GameObject.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(i => i.Name == "Icon")
            is { } price)
        {
            // Reached only when a paid offer's button has an Image named Icon, active or not;
            // otherwise the button keeps the icon it was built with. White then shows the stone
            // untinted.
            ItemIcons.Show(price, GodStoneListItem.GodStone);
            price.Color = Color.White;
        }
        return row.AddComponent<GodStoneListItem>(item =>
        {
            item.index = offer.index;
            item.itemPowerID = offer.itemPowerID;
            item.cost = offer.cost;
            item.minutes = offer.minutes;
            item.titleText = title;
            item.bodyText = body;
            item.timeText = time;
            item.buttonText = label;
            item.button = buy;
        });
    }

    static GameObject BonusChest()
    {
        var (root, frame, popup) = PopupFrame.Build<BonusChestPopup>(nameof(BonusChestPopup), new Vector2(1040, 780));
        Title(frame, "bonus_title", "star");
        var close = Ui.Button(frame, "CloseButton", Localizer.Localize("close"), "close", quiet: true);
        var closeRect = close.GameObject.GetComponent<UiRect>()!;
        closeRect.Place(new Vector2(0.5f, 0), new Vector2(280, Theme.ButtonHeight), new Vector2(-170, 36));
        var take = Ui.Button(frame, "BonusButton", Localizer.Localize("bonus_button"), "plus");
        var takeRect = take.GameObject.GetComponent<UiRect>()!;
        // Measured from the middle, the close button covers -310 to -30 and this one 0 to 340,
        // which leaves 30 units between them.
        takeRect.Place(new Vector2(0.5f, 0), new Vector2(340, Theme.ButtonHeight), new Vector2(170, 36));

        // The sections stack exactly: this head starts 110 down, its box covers 150 to 410, and
        // the second head starts at 410. The second box ends at 680, leaving 100 of the 780-high
        // frame for the buttons.
        var now = Section(frame, "bonus_now", "BonusText1", -110, 260);
        var more = Section(frame, "bonus_more", "BonusText2", -410, 230);
        popup.CloseButton = close;
        popup.Button = [take, close];
        popup.bonusButton = take;
        popup.bonusText1 = now;
        popup.bonusText2 = more;
        return root;
    }

    /// <summary>
    /// Lays out a heading and, 40 units lower, a box. The top value is a negative offset from the
    /// frame's top edge, so -110 puts the box at -150. Only the empty text in the box is returned,
    /// as the heading is final once built.
    /// </summary>
    static Text Section(GameObject frame, string headKey, string name, float top, float height)
    {
        var head = Ui.Label(frame, name + "Head", Localizer.Localize(headKey), Theme.SmallTextSize, Theme.MutedText,
            Align.Left, wrap: false);
        head.Rect.Place(new Vector2(0.5f, 1), new Vector2(920, 36), new Vector2(0, top));
        head.Rect.Pivot = new Vector2(0.5f, 1);
        var box = Ui.Element(frame, name + "Box");
        var boxRect = box.GetComponent<UiRect>()!;
        boxRect.Place(new Vector2(0.5f, 1), new Vector2(940, height), new Vector2(0, top - 40));
        boxRect.Pivot = new Vector2(0.5f, 1);
        Ui.Plate(box, Theme.InsetColor, shadow: false, touchable: false, slice: 0.8f);
        var text = Ui.Label(box, name, "", Theme.TextSize, Theme.TextColor, Align.TopLeft, wrap: true);
        text.Rect.Stretch(24, 14, 24, 14);
        text.BestFitMin = Theme.MinTextSize;
        return text;
    }

    /// <summary>The play screen's list of running god powers; pressing it opens the god-stone popup.</summary>
    public static GameObject BuildGodPowerView()
    {
        var root = new GameObject("GodPowerView");
        root.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(360, 200));
        var plate = Ui.Plate(root, Theme.PanelColor.WithAlpha(0.8f), shadow: false, touchable: true, slice: 0.6f);
        // No press handler is attached here; the button is handed to GodPowerView, unlike the
        // stone view below, which attaches its own.
        var button = root.AddComponent<Button>(b =>
        {
            b.Background = plate;
            b.Colors = Theme.QuietButtonColors;
        });
        var text = Ui.Label(root, "Text", "", Theme.SmallTextSize, Theme.TextColor, Align.TopLeft, wrap: true);
        text.Rect.Stretch(12, 8, 12, 8);
        root.AddComponent<GodPowerView>(v =>
        {
            v.text = text;
            v.button = button;
        });
        return root;
    }

    /// <summary>
    /// The play screen's god-stone count, with a plus where more stones can be had. On phones it is also the
    /// god-stone button that the first-run guide points at: a press opens the god stones. The game pad reaches them
    /// through the menu, and there the plus is hidden.
    /// </summary>
    public static GameObject BuildGodStoneView()
    {
        // One flag decides both whether the plate takes touches and whether there is a Button, so
        // the two cannot disagree.
        var pressable = !ConfigMode.IsSwitch();
        var root = CountView(null, Theme.TextSize, pressable);
        if (pressable)
        {
            var button = root.AddComponent<Button>(b =>
            {
                // The plate that CountView made is looked up by name; if no child is called
                // Background, the button gets a null background and nothing throws here.
                b.Background = root.Transform.Find("Background")?.GameObject.GetComponent<Image>();
                b.Colors = Theme.QuietButtonColors;
            });
            button.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok");
                PopupManager.Create<GodStonePopup>();
            };
        }
        return root;
    }

    static GameObject CountView(GameObject? parent, float size, bool touchable = false)
    {
        var root = parent is null ? new GameObject("GodStoneView") : Ui.Element(parent, "GodStoneView");
        // A new GameObject has no UiRect yet, while Ui.Element already gives one, so get-or-add
        // covers both. The god-stone popup sets the size again when it places the view.
        root.GetOrAddComponent<UiRect>().SizeDelta = new Vector2(260, 56);
        Ui.Plate(root, Theme.InsetColor, shadow: false, touchable: touchable, slice: 0.6f);
        var stone = Ui.Image(root, "Icon", null, Color.White);
        stone.Rect.Place(new Vector2(0, 0.5f), new Vector2(44), new Vector2(10, 0));
        ItemIcons.Show(stone, GodStoneListItem.GodStone);
        var count = Ui.Label(root, "NumText", "", size, Theme.TextColor, Align.Left, wrap: false);
        count.Rect.Place(new Vector2(0, 0.5f), new Vector2(150, 48), new Vector2(60, 0));
        var plus = Ui.Image(root, "PlusImage", Sprites.Icon("plus"), Theme.Accent);
        plus.Rect.Place(new Vector2(1, 0.5f), new Vector2(36), new Vector2(-10, 0));
        root.AddComponent<GodStoneView>(v =>
        {
            v.numText = count;
            v.plusImage = plus.GameObject;
        });
        return root;
    }

    static void Title(GameObject frame, string key, string icon)
    {
        var badge = Ui.Image(frame, "TitleIcon", Sprites.Icon(icon), Theme.Accent);
        badge.Rect.Place(new Vector2(0, 1), new Vector2(56), new Vector2(40, -30));
        badge.Rect.Pivot = new Vector2(0, 1);
        var title = Ui.Label(frame, "Title", Localizer.Localize(key), Theme.TitleSize, Theme.TextColor, Align.Left, wrap: false);
        // The icon ends at 40 + 56 = 96 from the left, so the title starts 14 units after it.
        title.Rect.Place(new Vector2(0, 1), new Vector2(560, 70), new Vector2(110, -24));
        title.Rect.Pivot = new Vector2(0, 1);
    }

    static Button Close(GameObject frame)
    {
        var close = Ui.IconButton(frame, "CloseButton", "close", size: 64);
        var rect = close.GameObject.GetComponent<UiRect>()!;
        rect.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-30, -26));
        rect.Pivot = new Vector2(1, 1);
        return close;
    }

    /// <summary>A row of a laid-out list: its inset face on a plate, and the round badge at its left.</summary>
    static (GameObject Row, GameObject Face) Row(GameObject list, string name, float height, Color plate, string icon,
        Color badge)
    {
        var row = Ui.Element(list, name);
        // The list's layout reads its height from the outer row. The face is inset by 6 above and
        // below, so neighbouring faces stand 12 apart although both lists use a spacing of 0; a
        // 112 row gives a face 100 high.
        row.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, height));
        var face = Ui.Element(row, "Face");
        face.GetComponent<UiRect>()!.Stretch(4, 6, 4, 6);
        Ui.Plate(face, plate, shadow: false, touchable: false, slice: 0.7f);
        RowParts.Badge(face, 84, left: 16, padding: 16, badge.Shade(0.35f), Theme.TextColor, icon);
        return (row, face);
    }
}
