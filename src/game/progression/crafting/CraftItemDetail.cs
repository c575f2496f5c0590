/*
 * Fills the crafting popup's side panel from one recipe. SetCraftItem is the way in: it writes the
 * texts from the item's record and the recipe's material columns, then passes the item to
 * ShowModel, which replaces what stands under parent or falls back to an icon. The texts are
 * worked out at the call and do not follow later changes, so a craft or level-up shows only after
 * SetCraftItem is called again.
 */
using System.Globalization;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

using CraftData = CraftDataManager.CraftData;

/// <summary>
/// The detail panel of the crafting popup: the chosen item's name and next level, its power, its description,
/// the three material columns, and a turning model of a weapon drawn by its own camera.
/// </summary>
public sealed class CraftItemDetail : Component
{
    public const string WeaponFolder = "Weapon/";

    public int layer = 20;
    public Text? nameText, manualText, powerText, recipeItemText, recipeNeedText, recipeNumText;
    public GameObject? parent;
    public RawImage? rawImage;
    public Image? image;
    public GameObject? viewObj;
    public CraftData? recipe;
    /// <summary>Puts an item's icon on an image, for items that have no turning model.</summary>
    public Action<Image, ItemDataManager.ItemData>? showIcon;

    public void SetCraftItem(CraftData chosen)
    {
        recipe = chosen;
        // An item the catalogue lacks leaves the texts and model as they were, though recipe
        // already holds the new choice.
        if (chosen.GetItem() is not { } item)
            return;
        var count = item.GetNum();
        var name = item.ItemName;
        // The owned count of a level recipe's item doubles as its level: a count of 3 adds "Lv3 →
        // Lv4", while 0, not yet owned, leaves the bare name.
        if (count != 0 && chosen.IsOption(CraftDataManager.CraftRecipeOption.Lv))
            name += string.Format(CultureInfo.InvariantCulture, " Lv{0} → <color=#0AA>Lv{1}</color>", count, count + 1);
        Set(nameText, name);
        Set(powerText, item.IsEquip && !item.IsBomb
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}",
                Localizer.Localize(item.IsWeapon ? "attack_power" : "defence_power"), HpBar.NumView(item.GetPower(1)))
            : "");
        Set(manualText, Localizer.Localize("crafs_m_" + chosen.craftItemID));
        // At the top level there is no next craft to price, so the names and owned columns are
        // emptied and the middle one carries the message.
        if (chosen.IsOption(CraftDataManager.CraftRecipeOption.Lv) && count >= ItemDataManager.MaxLv)
        {
            Set(recipeItemText, "");
            Set(recipeNumText, "");
            Set(recipeNeedText, Localizer.Localize("craft_max_lv"));
        }
        else
        {
            // A level recipe is priced at the owned count, the same level CanCraft uses when given
            // -1. Other recipes pass 1, which leaves out materials whose recipeLv is above 1.
            var columns = chosen.GetRecipeStr(chosen.IsOption(CraftDataManager.CraftRecipeOption.Lv) ? count : 1);
            Set(recipeItemText, columns[0]);
            Set(recipeNeedText, columns[1]);
            Set(recipeNumText, columns[2]);
        }
        ShowModel(item);
    }

    void ShowModel(ItemDataManager.ItemData item)
    {
        if (parent is null)
            return;
        // The loop walks a copy, so destroying a child cannot change the list under it.
        foreach (var child in parent.Transform.Children.ToArray())
            child.GameObject.Destroy();
        viewObj = null;
        // Anything but a weapon gives null without a build, and a weapon whose template yields
        // nothing takes the same icon path.
        var model = item.IsWeapon ? App.Current.Templates.Build(WeaponFolder + item.id) : null;
        rawImage?.GameObject.SetActive(model is not null);
        image?.GameObject.SetActive(model is null);
        if (model is null)
        {
            if (image is not null)
                showIcon?.Invoke(image, item);
            return;
        }
        model.Transform.SetParent(parent.Transform, keepWorld: false);
        SetLayer(model, layer);
        viewObj = model;
    }

    /// <summary>
    /// Recurses through the children, so parts nested at any depth share the root's layer.
    /// </summary>
    static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
            SetLayer(child.GameObject, layer);
    }
}
