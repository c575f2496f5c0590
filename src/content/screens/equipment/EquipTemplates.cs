namespace Zandrovix.Content;

/// <summary>
/// The equipment, inventory and sale popups and their rows: slot tabs down the left, the owned pieces in the
/// middle, and on the right the equipped weapon turning on its own stage above the worn set; the inventory's rows
/// with their sell buttons; and the sale popup's slider. Registered as popups by name.
/// </summary>
public static class EquipTemplates
{
    public const string EquipRow = "screens/equipment/row";
    public const string ItemRow = "screens/equipment/item_row";

    const float RowHeight = 110;
    const float RowButtonWidth = 180, RowButtonHeight = 70;
    /// <summary>Where a row's texts start (right of the picture) and how far they stay from its right edge.</summary>
    const float TextLeft = 104, TextRight = RowParts.EndMargin + RowButtonWidth + 16;
    const int VisibleRows = 6;
    /// <summary>The inventory keeps room above its list for the title and the gold.</summary>
    const int InventoryRows = 5;
    const int Views = VisibleRows + 2;
    static readonly Vector2 EquipSize = new(1500, 840);
    static readonly Vector2 InventorySize = new(1240, 840);
    static readonly Vector2 TabSize = new(250, 76);
    const float TabGap = 10;
    /// <summary>The button of a worn piece: a calm green that says "done" without asking to be pressed.</summary>
    static readonly Color WornGreen = Color.Hex("4FA57E");
    static readonly string[] TabKeys =
        ["equip_tab_weapon", "equip_tab_armor", "equip_tab_helmet", "equip_tab_shield", "equip_tab_bomb"];
    static readonly string[] TabIcons = ["hammer", "heart", "helmet", "shield", "star"];

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(PopupData.basePath + nameof(EquipPopup), Equipment);
        templates.Register(PopupData.basePath + nameof(ItemListPopup), Inventory);
        templates.Register(PopupData.basePath + nameof(SalePopup), Sale);
        templates.Register(EquipRow, EquipRowView);
        templates.Register(ItemRow, ItemRowView);
    }

    /// <summary>Registers the screens and the weapon models they show, once per run.</summary>
    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (!templates.Has(EquipRow))
            Register(templates);
        Weapons.EnsureRegistered(templates);
    }

    static string Words(string key) => Localizer.Localize(key);

    static GameObject Equipment()
    {
        var (root, frame, popup) = PopupFrame.Build<EquipPopup>(nameof(EquipPopup), EquipSize);
        var title = Ui.Label(frame, "Title", Words("equipment_title"), Theme.TitleSize, Theme.TextColor, Align.Left, wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(420, 70), new Vector2(40, -20));
        title.Rect.Pivot = new Vector2(0, 1);

        var tabs = new List<Button>();
        for (var i = 0; i < TabKeys.Length; i++)
        {
            // The bomb tab has a holder of its own, which the phone edition hides.
            var holder = i == EquipPopup.BombTab ? Ui.Element(frame, "BombTabHolder") : frame;
            if (holder != frame)
                holder.GetComponent<UiRect>()!.Stretch();
            var tab = Ui.Button(holder, "EquipTab" + i, Words(TabKeys[i]), TabIcons[i], quiet: true);
            var rect = tab.GameObject.GetComponent<UiRect>()!;
            rect.Place(new Vector2(0, 1), TabSize, new Vector2(40, -104 - i * (TabSize.Y + TabGap)));
            rect.Pivot = new Vector2(0, 1);
            tab.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
            tab.Navigation.Mode = NavigationMode.Explicit;
            tabs.Add(tab);
        }
        var close = Ui.Button(frame, "CloseButton", Words("close"), "close", quiet: true);
        var closeRect = close.GameObject.GetComponent<UiRect>()!;
        closeRect.Place(new Vector2(0, 0), TabSize, new Vector2(40, 40));
        closeRect.Pivot = Vector2.Zero;
        close.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        close.Navigation.Mode = NavigationMode.Explicit;
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].Navigation.Up = i > 0 ? tabs[i - 1] : null;
            tabs[i].Navigation.Down = i + 1 < tabs.Count ? tabs[i + 1] : close;
        }
        close.Navigation.Up = tabs[^1];

        var pool = List(frame, "EquipList", new Vector2(720, VisibleRows * RowHeight + 24), new Vector2(310, 40), EquipRow,
            "equip_empty");
        WornPanel(frame, popup);
        popup.CloseButton = close;
        popup.equipButtons = tabs;
        popup.scrollItemPool = pool;
        popup.activeColor = Theme.Accent;
        popup.nonActiveColor = Theme.QuietButtonColors.Normal;
        popup.buttonActiveColor = WornGreen;
        popup.buttonNonActiveColor = Theme.Accent;
        root.AddComponent<ListPadDriver>(d =>
        {
            d.list = pool;
            d.neighbours.AddRange(tabs);
            d.neighbours.Add(close);
            // On the bomb tab the pad's cross fills the quick slots, so only the stick and the arrows walk the list.
            d.crossFree = () => popup.kind != EquipPopup.BombTab || !ConfigMode.IsSwitch();
        });
        return root;
    }

    static ScrollItemPool List(GameObject frame, string name, Vector2 size, Vector2 at, string row, string emptyKey,
        int visibleRows = VisibleRows)
    {
        var scroll = Ui.Scroll(frame, name, size.Y, out _);
        var rect = scroll.GameObject.GetComponent<UiRect>()!;
        rect.Place(Vector2.Zero, size, at);
        rect.Pivot = Vector2.Zero;
        var templates = App.Current.Templates;
        return RecycledList.Make(scroll.GameObject, Views, visibleRows, () => templates.Build(row)!, emptyKey);
    }

    /// <summary>The right-hand panel: the turning weapon, attack and defence, the five worn slots and the tab's help.</summary>
    static GameObject WornPanel(GameObject frame, EquipPopup popup)
    {
        var panel = Ui.Element(frame, "WornPanel");
        var rect = panel.GetComponent<UiRect>()!;
        rect.Place(new Vector2(1, 0), new Vector2(420, 760), new Vector2(-40, 40));
        rect.Pivot = new Vector2(1, 0);
        Ui.Plate(panel, Theme.InsetColor, shadow: false, touchable: false, slice: 0.8f);

        var stage = Ui.Element(panel, "Stage");
        stage.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(380, 230), new Vector2(0, -20));
        Ui.Plate(stage, Palette.Mint.WithAlpha(0.5f), shadow: false, touchable: false, slice: 0.8f);
        var texture = new RenderTexture(300, 200);
        var raw = Ui.Element(stage, "WeaponPreview").AddComponent<RawImage>(r => r.Texture = texture);
        raw.GameObject.GetComponent<UiRect>()!.Stretch();
        raw.GameObject.AddComponent<WornWeaponPreview>(p => p.texture = texture);

        var state = Ui.Label(panel, "StateText", "", Theme.TextSize, Theme.TextColor, Align.Center, wrap: false);
        state.Rect.Place(new Vector2(0.5f, 1), new Vector2(380, 76), new Vector2(0, -272));
        state.Rect.Pivot = new Vector2(0.5f, 1);
        state.BestFitMin = Theme.MinTextSize;

        for (var slot = 0; slot < TabKeys.Length; slot++)
        {
            var line = Ui.Element(panel, "Worn" + slot);
            line.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(390, 44), new Vector2(0, -372 - slot * 46));
            var icon = Ui.Image(line, "Icon", Sprites.Icon(TabIcons[slot]), Theme.Accent.Shade(0.6f));
            icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(32), new Vector2(8, 0));
            icon.PreserveAspect = true;
            var name = Ui.Label(line, "EquipText", "", Theme.SmallTextSize, Theme.TextColor, Align.Left, wrap: false);
            name.Rect.Stretch(50, 0, 110, 0);
            name.BestFitMin = 12;
            var power = Ui.Label(line, "EquipPowerText", "", Theme.SmallTextSize, Theme.TextColor, Align.Right, wrap: false);
            power.Rect.Place(new Vector2(1, 0.5f), new Vector2(100, 40), new Vector2(-12, 0));
            popup.equipTexts[slot] = name;
            popup.equipPowerTexts[slot] = power;
        }

        for (var tab = 0; tab < TabKeys.Length; tab++)
        {
            var manual = Ui.Label(panel, "Manual" + tab, Words("equip_manual" + tab), Theme.SmallTextSize, Theme.MutedText,
                Align.Center);
            manual.Rect.Place(new Vector2(0.5f, 0), new Vector2(380, 120), new Vector2(0, 14));
            manual.Rect.Pivot = new Vector2(0.5f, 0);
            manual.BestFitMin = 12;
            manual.GameObject.SetActive(false);
            popup.manuals[tab] = manual.GameObject;
        }
        popup.manuals[EquipPopup.BombTab] = QuickSlots(panel, out var quick);
        popup.bombQuickText = quick;
        popup.stateText = state;
        return panel;
    }

    /// <summary>The bomb tab's help: the four quick slots with their keys, and what is in each.</summary>
    static GameObject QuickSlots(GameObject panel, out BombQuickText quick)
    {
        var box = Ui.Element(panel, "BombQuick");
        box.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(390, 150), new Vector2(0, 8));
        box.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0);
        var hint = Ui.Label(box, "Manual4", Words("equip_manual4"), Theme.SmallTextSize, Theme.MutedText, Align.Center);
        hint.Rect.Place(new Vector2(0.5f, 1), new Vector2(380, 40), new Vector2(0, 0));
        hint.Rect.Pivot = new Vector2(0.5f, 1);
        hint.BestFitMin = 12;
        var names = new Text?[PlayerData.BombSlots];
        for (var slot = 0; slot < PlayerData.BombSlots; slot++)
        {
            var card = Ui.Element(box, "QuickSlot" + slot);
            var cardRect = card.GetComponent<UiRect>()!;
            var at = new Vector2(slot % 2 == 0 ? -96 : 96, -46 - slot / 2 * 54);
            cardRect.Place(new Vector2(0.5f, 1), new Vector2(186, 50), at);
            cardRect.Pivot = new Vector2(0.5f, 1);
            Ui.Plate(card, Theme.PanelColor, shadow: false, touchable: false, slice: 0.6f);
            names[slot] = Ui.Label(card, "Name", "", Theme.SmallTextSize, Theme.TextColor, Align.Left, wrap: false);
            names[slot]!.Rect.Stretch(52, 0, 8, 0);
            names[slot]!.BestFitMin = 12;
            var kind = BombChanger.kinds[slot];
            var cap = InputControllManager.KeyConfig.LabelFor(kind);
            if (cap.Length > 0)
            {
                var badge = Ui.KeyBadge(card, cap, InputControllManager.KeyConfig.PadFor(kind));
                // Its left edge in from the card's by as much as the name keeps clear of it.
                badge.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(40), new Vector2(6, 0));
            }
        }
        quick = box.AddComponent<BombQuickText>(q => q.texts = names);
        box.SetActive(false);
        return box;
    }

    static GameObject EquipRowView()
    {
        var (row, face, back, _) = RowParts.Build("EquipListView", RowHeight);
        // Long names with their level and power shrink rather than run under the button.
        var (picture, name, note) = ItemLines(face, "ItemName", "PowerName", nameFitMin: 12);
        var button = RowButton(face, "EquipButton", "check", out var label);
        row.AddComponent<EquipListView>(v =>
        {
            v.itemButton = button;
            v.backImage = back;
            v.icon = picture;
            v.itemName = name;
            v.powerName = note;
            v.buttonText = label;
            v.showIcon = ItemIcons.Show;
        });
        return row;
    }

    static GameObject ItemRowView()
    {
        var (row, face, _, _) = RowParts.Build("ItemListView", RowHeight);
        var (picture, name, note) = ItemLines(face, "NameText", "ManualText", nameFitMin: Theme.MinTextSize);
        var button = RowButton(face, "SellButton", "coin", out var label);
        label.Content = Words("sell");
        row.AddComponent<ItemListView>(v =>
        {
            v.itemButton = button;
            v.icon = picture;
            v.nameText = name;
            v.manualText = note;
            v.showIcon = ItemIcons.Show;
        });
        return row;
    }

    /// <summary>
    /// A row's item picture, its name along the top and a note under it, both running from the picture to the button;
    /// the name shrinks down to <paramref name="nameFitMin"/>.
    /// </summary>
    static (Image Picture, Text Name, Text Note) ItemLines(GameObject face, string nameId, string noteId, float nameFitMin)
    {
        var picture = Badge(face);
        var name = Ui.Label(face, nameId, "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        BesideButton(name.Rect, top: true, 44, 8);
        name.BestFitMin = nameFitMin;
        var note = Ui.Label(face, noteId, "", Theme.SmallTextSize, Theme.MutedText, Align.Left, wrap: true);
        BesideButton(note.Rect, top: false, 48, 6);
        note.BestFitMin = 12;
        return (picture, name, note);
    }

    static Image Badge(GameObject face) => RowParts.Badge(face, 72, left: 16, padding: 8, Theme.Accent, Color.White, "bag");

    /// <summary>
    /// A row's line of text from the picture to the button, whatever the row's width, so that no text runs under the
    /// button; <paramref name="top"/> hangs it from the top edge, otherwise it stands on the bottom one.
    /// </summary>
    static void BesideButton(UiRect rect, bool top, float height, float inset)
    {
        var edge = top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0, edge);
        rect.SizeDelta = new Vector2(-TextLeft - TextRight, height);
        rect.AnchoredPosition = new Vector2(TextLeft, top ? -inset : inset);
    }

    // The list walks the pad between rows itself.
    static Button RowButton(GameObject face, string name, string icon, out Text label) =>
        RowParts.EndButton(face, name, icon, new Vector2(RowButtonWidth, RowButtonHeight), out label,
            navigation: NavigationMode.Explicit);

    static GameObject Inventory()
    {
        var (root, frame, popup) = PopupFrame.Build<ItemListPopup>(nameof(ItemListPopup), InventorySize);
        var title = Ui.Label(frame, "Title", Words("inventory_title"), Theme.TitleSize, Theme.TextColor, Align.Left, wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(500, 70), new Vector2(40, -20));
        title.Rect.Pivot = new Vector2(0, 1);
        var coin = Ui.Image(frame, "GoldIcon", Sprites.Icon("coin"), Palette.Honey);
        coin.Rect.Place(new Vector2(1, 1), new Vector2(48), new Vector2(-392, -32));
        coin.PreserveAspect = true;
        var gold = Ui.Label(frame, "GoldText", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        gold.Rect.Place(new Vector2(1, 1), new Vector2(340, 56), new Vector2(-40, -28));
        gold.Rect.Pivot = new Vector2(1, 1);
        var counter = gold.GameObject.AddComponent<GoldText>(g => g.text = gold);

        var pool = List(frame, "ItemList", new Vector2(1160, InventoryRows * RowHeight + 24), new Vector2(40, 130), ItemRow,
            "inventory_empty", InventoryRows);
        pool.down = true;
        var close = Ui.Button(frame, "CloseButton", Words("close"), "close", quiet: true);
        var closeRect = close.GameObject.GetComponent<UiRect>()!;
        closeRect.Place(new Vector2(0.5f, 0), TabSize, new Vector2(0, 36));
        closeRect.Pivot = new Vector2(0.5f, 0);
        close.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        close.Navigation.Mode = NavigationMode.Explicit;
        popup.CloseButton = close;
        popup.scrollItemPool = pool;
        popup.goldText = counter;
        root.AddComponent<ListPadDriver>(d =>
        {
            d.list = pool;
            d.neighbours.Add(close);
        });
        return root;
    }

    /// <summary>The sale popup: the item and its count, the slider and its bounds, plus, minus, the price, the button.</summary>
    static GameObject Sale()
    {
        var (root, frame, popup) = PopupFrame.Build<SalePopup>(nameof(SalePopup), AmountPopupParts.Size);
        AmountPopupParts.Build(popup, frame, "sale_title", (Theme.TextSize, 44, -72), ("SaleButton", "sell", "coin"));
        return root;
    }
}
