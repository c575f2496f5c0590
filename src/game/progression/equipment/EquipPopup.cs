/*
 * Shows the pieces of one slot at a time beside the whole worn set. Initialize fits the tabs to
 * the platform, and Opened, run through onOpen, wires them and shows tab 0. Change does the
 * central work: it builds itemDataList, has the pool lay it out and ends in ShowWorn;
 * EquipListView reads its row from that list by index and calls ViewUpdate after changing the
 * gear. A tab index is also a slot number and an index into equipSelect, so these orders must
 * agree. OnFrame separately puts the selected bomb into a quick slot.
 */
using System.Globalization;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

using ItemData = ItemDataManager.ItemData;

/// <summary>
/// The equipment popup: one tab per slot (weapon, armour, helmet, shield, and in the game-pad edition bombs with
/// their four quick slots), the owned pieces of that slot in a recycled list, and the worn set with attack and
/// defence. Every equip and unequip rebuilds the rows and saves.
/// </summary>
public sealed class EquipPopup : PopupBase
{
    public const int BombTab = (int)ItemDataManager.ItemKind.Bomb;
    public const string ChangeSound = "chair-sit1";
    const int Slots = 5;

    public string[] equipSelect = [];
    /// <summary>The tab shown; -1 before the first.</summary>
    public int kind = -1;
    public List<ItemData> itemDataList = [];
    public ScrollItemPool? scrollItemPool;
    public Text? stateText;
    public Text?[] equipTexts = new Text?[Slots];
    public Text?[] equipPowerTexts = new Text?[Slots];
    public List<Button> equipButtons = [];
    public GameObject?[] manuals = new GameObject?[Slots];
    public BombQuickText? bombQuickText;
    public Color activeColor = new(0.981f, 0.612f, 0.245f, 1);
    public Color nonActiveColor = new(1, 0.992f, 0.843f, 1);
    public Color buttonActiveColor = new(0.36f, 0.72f, 0.58f, 1);
    public Color buttonNonActiveColor = new(0.981f, 0.612f, 0.245f, 1);

    /// <summary>The school level reached, which releases bombs.</summary>
    public static int MaxMap => PlayerPrefsEx.GetInt(SaveKey.mapLvMax, 1);

    public override void Initialize()
    {
        // Change checks its tab against this length, so no tab can be shown while the array is
        // still empty.
        equipSelect = ["weapon", "armor", "helmet", "shield", "bomb"];
        if (ConfigMode.IsSwitch())
        {
            if (CloseButton is not null && equipButtons.ElementAtOrDefault(BombTab) is { } bombTab)
            {
                CloseButton.Navigation.Mode = NavigationMode.Explicit;
                CloseButton.Navigation.Up = bombTab;
                bombTab.Navigation.Down = CloseButton;
            }
        }
        else if (equipButtons.Count > BombTab)
        {
            // The bomb tab's parent object is hidden and its button dropped from the list, so
            // Opened neither wires it nor adds it to the pool's left items. The tab before it
            // becomes the last one and, where its links are explicit, is joined to the close
            // button instead.
            equipButtons[BombTab].Transform.Parent?.GameObject.SetActive(false);
            if (equipButtons[BombTab - 1].Navigation.Mode == NavigationMode.Explicit && CloseButton is not null)
            {
                equipButtons[BombTab - 1].Navigation.Down = CloseButton;
                CloseButton.Navigation.Up = equipButtons[BombTab - 1];
            }
            equipButtons.RemoveRange(BombTab, equipButtons.Count - BombTab);
        }
        scrollItemPool?.GameObject.SetActive(false);
        onOpen += Opened;
        base.Initialize();
    }

    public override void EventSelectedGameObject() => (equipButtons.FirstOrDefault() ?? CloseButton)?.Select();

    void Opened()
    {
        scrollItemPool?.GameObject.SetActive(true);
        for (var i = 0; i < equipButtons.Count; i++)
        {
            // A copy for each pass: the handlers run later, when a captured i would equal
            // equipButtons.Count for every tab.
            var tab = i;
            equipButtons[i].Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok", 1f);
                Change(tab, false);
            };
            Paint(i, nonActiveColor);
        }
        // kind is still -1 on the first opening, so this gets past the same-tab return in Change
        // and fills the list.
        Change(0, false);
        if (scrollItemPool is { } pool)
        {
            pool.left = true;
            pool.leftItems.AddRange(equipButtons);
            if (CloseButton is not null)
                pool.leftItems.Add(CloseButton);
            // kind is read when the pool calls this, so the selection lands on the tab shown at
            // that moment, not on the first.
            pool.leftSelect = () => equipButtons.ElementAtOrDefault(kind)?.Select();
            pool.selectType = ScrollItemPool.SelectType.LEFT;
        }
        equipButtons.ElementAtOrDefault(kind)?.Select();
    }

    /// <summary>Shows tab <paramref name="kind"/>; with <paramref name="isFource"/> it refreshes the rows in place.</summary>
    public void Change(int kind, bool isFource)
    {
        // A ViewUpdate before any tab is shown passes -1 and ends here.
        if (kind < 0 || kind >= equipSelect.Length)
            return;
        if (!isFource)
        {
            if (kind == this.kind)
                return;
            // The old tab is repainted while this.kind still names it; on the first call that is
            // -1, and Paint finds no button.
            Paint(this.kind, nonActiveColor);
            Paint(kind, activeColor);
        }
        manuals.ElementAtOrDefault(this.kind)?.SetActive(false);
        this.kind = kind;
        manuals.ElementAtOrDefault(kind)?.SetActive(true);

        var items = ItemDataManager.Instance.GetKindItem(equipSelect[kind]);
        // Bombs are listed whether owned or not, weakest first, so locked ones can appear as rows.
        // The other slots list only owned pieces, strongest first: powers of 12, 30 and 20 show as
        // 30, 20, 12.
        itemDataList = kind == BombTab
            ? [.. items.OrderBy(item => item.power)]
            : [.. items.Where(item => item.GetNum() > 0).OrderByDescending(item => item.GetPower(0))];
        if (scrollItemPool is { } pool)
        {
            // The count must match the new list before Init, as the row views index itemDataList
            // by their id.
            pool.itemCount = itemDataList.Count;
            pool.Init();
        }
        // Only a real tab switch moves the selection to the tab button; a refresh does not select
        // it.
        if (!isFource)
            equipButtons.ElementAtOrDefault(kind)?.Select();
        ShowWorn();
    }

    /// <summary>Refreshes the shown tab after an equip or unequip.</summary>
    public void ViewUpdate() => Change(kind, true);

    void ShowWorn()
    {
        var player = PlayerData.Instance;
        for (var slot = 0; slot < Slots; slot++)
        {
            var worn = player.GetEquipItem(slot);
            var power = equipPowerTexts.ElementAtOrDefault(slot);
            // An empty slot hides its power text, so the branch for a worn piece has to switch it
            // on again. The bomb slot keeps it hidden, and only the weapon's name carries a level.
            if (worn is null)
            {
                Set(equipTexts.ElementAtOrDefault(slot), Localizer.Localize("non_equip"));
                power?.GameObject.SetActive(false);
                continue;
            }
            var name = worn.ItemName;
            if (slot == (int)ItemDataManager.ItemKind.Weapon)
                name += " Lv" + worn.GetNum().ToString(CultureInfo.InvariantCulture);
            Set(equipTexts.ElementAtOrDefault(slot), name);
            power?.GameObject.SetActive(slot != BombTab);
            if (slot != BombTab)
                Set(power, "+" + HpBar.NumView(worn.GetPower(0)));
        }
        Set(stateText, string.Format(CultureInfo.InvariantCulture, "{0}:{1}\n{2}:{3}", Localizer.Localize("attack_power"),
            HpBar.NumView(PlayerData.GetAt()), Localizer.Localize("defence_power"), HpBar.NumView(PlayerData.GetDef())));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        stateText?.GameObject.SetActive(kind != BombTab);
        if (kind != BombTab || !ConfigMode.IsSwitch() || !PopupManager.IsActivePopup(this))
            return;
        // Read every frame on this tab, so that a press on the frame the selection reaches a row counts as one.
        var input = InputControllManager.Instance.GetInput();
        // The selected object must sit two levels below a row's view, as the row's button does;
        // with a tab or the close button selected there is no bomb to assign.
        if (App.Ui.Selected?.Transform.Parent?.Parent?.GameObject.GetComponent<EquipListView>() is not { item: { } bomb })
            return;
        for (var slot = 0; slot < BombChanger.kinds.Length; slot++)
        {
            // With the school at level 4, a bomb of cost 5 is skipped and one of cost 4 goes in.
            // The loop runs on after a hit, so two slot buttons pressed in one frame both assign
            // the bomb.
            if (!input.GetButtonDown(BombChanger.kinds[slot]) || MaxMap < bomb.cost)
                continue;
            PlayerData.Instance.SetEquipBombID(slot, bomb.id);
            bombQuickText?.ChangeText();
            AudioMgr.Instance.PlaySE(ChangeSound, 1f);
        }
    }

    void Paint(int tab, Color color)
    {
        // An index outside the list, such as the starting -1 or a removed bomb tab, paints
        // nothing.
        if (equipButtons.ElementAtOrDefault(tab) is { } button)
            button.Colors = CraftListView.Tint(color);
    }
}
