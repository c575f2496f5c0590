/*
 * Shows one entry of the inventory popup's item list and starts its sale. onUpdate binds the row
 * to an index of the popup's itemDataList and keeps the item, which Sell later hands to a
 * SalePopup. When that popup closes, its callback prunes the shared list and brings the pool's
 * count, the view and the gold text in line with it.
 */
using System.Globalization;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

using ItemData = ItemDataManager.ItemData;

/// <summary>One row of the inventory: the item's icon, name and count, its description, and the sell button.</summary>
public sealed class ItemListView : ScrollItem
{
    public const string GodStone = "god_stone";

    public ItemListPopup? itemListPopup;
    public Text? nameText, manualText, equipText;
    public Image? icon;
    public ItemData? item;

    /// <summary>Puts an item's picture on an image; the screens give it.</summary>
    public Action<Image, ItemData>? showIcon;

    ItemListPopup Popup => itemListPopup ??= GameObject.GetComponentInParent<ItemListPopup>()!;

    protected override void OnCreate()
    {
        if (itemButton is not null)
            itemButton.Clicked += Sell;
    }

    public override void onUpdate(int id)
    {
        var rows = Popup.itemDataList;
        // An index outside the list leaves the row's previous item and texts in place.
        if (id < 0 || id >= rows.Count)
            return;
        var row = rows[id];
        item = row;
        if (icon is not null)
            showIcon?.Invoke(icon, row);
        var count = row.GetNum();
        Set(nameText, string.Format(CultureInfo.InvariantCulture, "[{0}] : ×{1}　", row.ItemName, HpBar.NumView(count)));
        Set(manualText, Localizer.Localize("item_m_" + row.id));
        // Gold and god stones get no sell button, nor does an item whose count is 0.
        itemButton?.GameObject.SetActive(count > 0 && row.id is not (DropRule.Gold or GodStone));
    }

    /// <summary>Opens the sale popup for the row's item; when it closes, used-up rows leave the list.</summary>
    public void Sell()
    {
        if (item is not { } sold)
            return;
        AudioMgr.Instance.PlaySE(EquipPopup.ChangeSound, 1f);
        var sale = PopupManager.Create<SalePopup>();
        if (sale is null)
            return;
        sale.Init(sold);
        var popup = Popup;
        sale.onClose = () =>
        {
            // The list shrinks before the pool's count is set from it: five rows with one used up
            // give an itemCount of 4.
            popup.itemDataList.RemoveAll(row => row.GetNum() <= 0);
            if (popup.scrollItemPool is { } pool)
            {
                pool.itemCount = popup.itemDataList.Count;
                pool.ViewUpdate(false);
            }
            popup.UpdateGoldText();
            // Tests the item captured at the click, even if onUpdate has since bound this row to
            // another. Selling 3 of 3 moves the selection to the close button; selling 2 of 3
            // returns it to the sell button.
            if (sold.GetNum() <= 0)
            {
                popup.scrollItemPool?.ItemUpdate();
                popup.CloseButton?.Select();
                if (popup.scrollItemPool is { } list)
                    list.selectType = ScrollItemPool.SelectType.DOWN;
            }
            else
                itemButton?.Select();
        };
    }
}
