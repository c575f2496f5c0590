using System.Globalization;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

using CraftData = CraftDataManager.CraftData;
using Option = CraftDataManager.CraftRecipeOption;

/// <summary>
/// One row of the crafting list: the item's icon, name and power or count, the next level, and the make button,
/// whose colour and label say whether the craft can be made now, is already owned or lacks materials.
/// </summary>
public sealed class CraftListView : ScrollItem
{
    const string NextLevelColor = "#4169e1";
    const string TutorialImage = "TutorialImage";

    public CraftListPopup? craftListPopup;
    public Text? nameText, lvupText, hintText, recipeText, buttonText;
    public Button? MakeButton, overButton;
    public Image? icon;
    public Color nonButtonColor = new(0.74f, 0.70f, 0.64f, 1);
    public Color haveButtonColor = new(0.36f, 0.72f, 0.58f, 1);
    public Color activeButtonColor = new(0.981f, 0.612f, 0.245f, 1);
    public Color baseColor = new(1, 0.992f, 0.843f, 1);
    public Image? backImage;
    public CraftData? recipe;
    /// <summary>Puts an item's icon on an image; the screens show every item's picture through one place.</summary>
    public Action<Image, ItemDataManager.ItemData>? showIcon;

    float have;
    bool canCraft;

    CraftListPopup Popup => craftListPopup ??= GameObject.GetComponentInParent<CraftListPopup>()!;

    /// <summary>State colours around one base tint: lighter under the pointer, darker while held.</summary>
    public static StateColors Tint(Color color) => new(color, Color.Lerp(color, Color.White, 0.2f),
        Color.Lerp(color, Color.Black, 0.15f), Color.Lerp(color, Color.White, 0.12f), Color.Lerp(color, Palette.Brown, 0.35f));

    public override void onUpdate(int id)
    {
        var rows = Popup.recipeDataList;
        if (rows is null || id < 0 || id >= rows.Count)
            return;
        recipe = rows[id];
        var item = recipe.GetItem();
        Set(hintText, Localizer.Localize("crafs_m_" + recipe.craftItemID));
        Set(nameText, string.Format(CultureInfo.InvariantCulture, "{0}   ", item?.ItemName ?? recipe.craftItemID));
        if (icon is not null && item is not null)
            showIcon?.Invoke(icon, item);
        have = PlayerData.Instance.GetItem(recipe.craftItemID);
        canCraft = recipe.CanCraft(have, 1);
        var label = "";
        var button = "";
        var colors = canCraft ? activeButtonColor : nonButtonColor;
        var skipLabel = false;
        if (item is { IsEquip: true, IsBomb: false })
        {
            var powerKey = item.IsWeapon ? "attack_power" : "defence_power";
            var head = Localizer.Localize(powerKey) + ":" + HpBar.NumView(item.GetPower(1));
            if (recipe.IsOption(Option.Lv) && have >= ItemDataManager.MaxLv)
            {
                Set(lvupText, string.Format(CultureInfo.InvariantCulture, "{0}\n{1} Lv", head, have));
                button = Localizer.Localize("level_map");
                colors = haveButtonColor;
                Set(hintText, Localizer.Localize("level_map") + " " + Localizer.Localize(powerKey) + ":"
                    + HpBar.NumView(item.GetPower(0)));
                skipLabel = true;
            }
            else if (recipe.IsOption(Option.Lv))
            {
                Set(lvupText, string.Format(CultureInfo.InvariantCulture, "{0}\n Lv{1} →{2}", head, have,
                    "Lv" + Markup.RichText.Color(have + 1, NextLevelColor)));
                label = "level_up";
            }
            else if (have > 0)
            {
                button = Localizer.Localize("haves");
                Set(lvupText, string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", head, Localizer.Localize("haves")));
                colors = haveButtonColor;
                skipLabel = true;
            }
            else
            {
                Set(lvupText, string.Format(CultureInfo.InvariantCulture, "{0}\n{1}", head, Localizer.Localize("crafts")));
                label = "crafts";
            }
        }
        else if (item is { IsBomb: true } && have > 0)
        {
            // A bomb is made once and then kept for good, like a piece of gear.
            button = Localizer.Localize("haves");
            Set(lvupText, Localizer.Localize("haves"));
            colors = haveButtonColor;
            skipLabel = true;
        }
        else
        {
            Set(lvupText, Localizer.Localize("have_num") + "：" + HpBar.NumView(have));
            label = "crafts";
        }
        if (!skipLabel)
            button += Localizer.Localize(canCraft ? label : "missing_material");
        Set(buttonText, button);
        if (MakeButton is not null)
        {
            MakeButton.Colors = Tint(colors);
            MakeButton.GameObject.SetActive(true);
        }
    }

    // The presses read the row's recipe at the time of the press, so a recycled view needs no rewiring.
    protected override void OnCreate()
    {
        if (MakeButton is not null)
            MakeButton.Clicked += MakePress;
        if (overButton is not null)
            overButton.Clicked += () =>
            {
                if (!InputControllManager.Instance.IsInputEnable())
                    OpenDetail();
            };
    }

    public void OpenDetail()
    {
        if (recipe is not null)
            Popup.craftItemDetail?.SetCraftItem(recipe);
    }

    void MakePress()
    {
        if (InputControllManager.Instance.IsInputEnable() || recipe is not { } row)
            return;
        OpenDetail();
        var popup = Popup;
        if (canCraft && popup.isTutorial)
        {
            // The hammer step is done: the workshop makes way for the result and the equip offer.
            TutorialBase.instance?.Remove();
            popup.Close();
        }
        var remembered = App.Ui.Selected;
        var pool = popup.scrollItemPool;
        void Reopen()
        {
            if (pool is not null)
                pool.IsActive = true;
            remembered?.Select();
        }
        if (row.IsHaveWeapon())
        {
            if (row.IsOption(Option.Lv) && have < ItemDataManager.MaxLv)
            {
                if (canCraft)
                {
                    Craft(row, have);
                    return;
                }
                CraftListPopup.Sound("ok");
                Block(pool, PopupManager.ShowMiniDialog("craft_no_mate", Reopen, "craft"));
            }
            else if (row.IsOption(Option.Lv))
                Block(pool, PopupManager.ShowMiniDialog("craft_max_lv", Reopen, "craft"));
            else
                Block(pool, PopupManager.ShowMiniDialog("craft_equip_have", Reopen, "craft"));
            return;
        }
        if (!canCraft)
        {
            CraftListPopup.Sound("ok");
            return;
        }
        if (row.kind != "item")
        {
            Craft(row, have);
            return;
        }
        CraftListPopup.Sound("ok");
        var quantity = PopupManager.Create<CraftNumPopup>();
        if (quantity is null)
            return;
        quantity.Init(row);
        if (pool is not null)
            pool.IsActive = false;
        quantity.onClose = () =>
        {
            Reopen();
            PlayerPrefsEx.Save(false);
            popup.ViewUpdate();
        };
    }

    static void Block(ScrollItemPool? pool, PopupBase? dialog)
    {
        if (pool is not null && dialog is not null)
            pool.IsActive = false;
    }

    /// <summary>Makes one of the row's recipe, tells the player, saves, and refreshes the list.</summary>
    public void Craft(CraftData row, float lv)
    {
        CraftListPopup.Sound("landing-geta1");
        var remembered = App.Ui.Selected;
        var item = row.GetItem();
        var popup = Popup;
        var pool = popup.scrollItemPool;
        var key = row.IsOption(Option.Lv) ? "craft_result_lv" : "craft_result";
        var dialog = PopupManager.ShowMiniDialog("craft", () =>
        {
            if (pool is not null)
                pool.IsActive = true;
            if (item is not null)
                EquipCheck(item, () => remembered?.Select());
        }, "craft");
        if (dialog is not null)
        {
            PopupManager.SetText(dialog.Body,
                string.Format(CultureInfo.InvariantCulture, Localizer.Localize(key), item?.ItemName));
            if (pool is not null)
                pool.IsActive = false;
        }
        row.Craft(lv, 1);
        PlayerPrefsEx.Save(false);
        Refresh(popup);
        // The detail was filled at the press, before the craft: it shows the recipe as it now stands, so a level-up
        // reads its next level and that level's cost rather than the one just paid.
        if (popup.GameObject.IsLive && !popup.closing)
            popup.craftItemDetail?.SetCraftItem(row);
        Services.EventLog.Instance.LogEvent("craft");
    }

    /// <summary>After a craft: re-equips a levelled worn piece, or offers a stronger new one in place of the worn.</summary>
    public void EquipCheck(ItemDataManager.ItemData item, Action callBack)
    {
        if (Player.Data is null)
        {
            callBack();
            return;
        }
        if (!item.IsEquip)
            return;
        var player = PlayerData.Instance;
        if (player.GetEquipItem(item.kind) is not { } worn)
        {
            callBack();
            return;
        }
        var popup = Popup;
        if (popup.isTutorial && popup.isTutorialKind == 2)
        {
            PopupManager.ShowMiniDialog("mission_dialog4");
            return;
        }
        if (worn.itemNameDebug == item.itemNameDebug)
        {
            // The worn piece was levelled up: it is worn again at its new level without asking.
            player.Equip(item);
            Refresh(popup);
            callBack();
            return;
        }
        var power = item.GetPower(0);
        var wornPower = worn.GetPower(0);
        if (power < wornPower)
        {
            callBack();
            return;
        }
        var tutorial = popup.isTutorial;
        var ask = PopupManager.ShowSelect("equip_change", "equipment", () =>
        {
            player.Equip(item);
            Refresh(popup, rows: false);
        }, () =>
        {
            if (tutorial)
                TutorialBase.instance?.Remove();
            callBack();
            if (tutorial)
                PopupManager.ShowMiniDialog("mission_dialog2");
        });
        if (ask is null)
            return;
        PopupManager.SetText(ask.Body, string.Format(CultureInfo.InvariantCulture, Localizer.Localize("equip_change"),
            worn.ItemName, HpBar.NumView(wornPower), item.ItemName, HpBar.NumView(power)));
        if (tutorial && ask.Button.ElementAtOrDefault(1) is { } equip)
            GuideToEquip(ask, equip);
    }

    /// <summary>In the hammer step the offer is dimmed but for its equip button, which takes the selection.</summary>
    static void GuideToEquip(PopupBase ask, Button equip)
    {
        var shade = new GameObject(TutorialImage);
        shade.Transform.SetParent(ask.GameObject.Transform, false);
        shade.AddComponent<UiRect>(r => r.Stretch()).Transform.LocalScale = new Vector3(2, 2, 1);
        shade.AddComponent<Image>(i => i.Color = Color.Black.WithAlpha(0.5f));
        var lift = TutorialBase.Instance;
        lift.order = (PopupManager.PopupCanvas?.SortOrder ?? 0) + 2;
        lift.SetView(equip.GameObject);
        equip.Select();
        equip.Navigation.Mode = NavigationMode.Explicit;
        equip.Navigation.Left = null;
        // The shade keeps the pointer off the close button and the keys cannot reach it; Esc would still press it and
        // leave a new player, with the menu held back until the school level goes up, to take the level-up test with
        // the weak starting weapon.
        if (ask.CloseButton is { } close && close != equip)
        {
            close.Interactable = false;
            close.GetComponentInChildren<KeyBadge>()?.GameObject.SetActive(false);
        }
    }

    /// <summary>After a craft or an equip: the rows (unless only the worn set changed) and the power line.</summary>
    static void Refresh(CraftListPopup popup, bool rows = true)
    {
        // The hammer step closes the workshop before its result is shown; a closed list has nothing to refresh.
        if (!popup.GameObject.IsLive || popup.closing)
            return;
        if (rows)
            popup.ViewUpdate();
        popup.UpdateStates();
    }
}
