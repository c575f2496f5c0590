namespace Zandrovix.Game;

using ItemData = ItemDataManager.ItemData;

/// <summary>
/// The inventory: every owned item that is neither a piece of equipment nor a currency, each row with its count,
/// its description and a sell button, and the gold owned.
/// </summary>
public sealed class ItemListPopup : PopupBase
{
    public List<ItemData> itemDataList = [];
    public ScrollItemPool? scrollItemPool;
    public GoldText? goldText;

    public override void Initialize()
    {
        scrollItemPool?.GameObject.SetActive(false);
        onOpen += Opened;
        base.Initialize();
    }

    void Opened()
    {
        if (scrollItemPool is not { } pool)
            return;
        pool.GameObject.SetActive(true);
        itemDataList = [.. ItemDataManager.Instance.GetAllItem().Where(IsListed)];
        pool.down = true;
        pool.downSelect = () => CloseButton?.Select();
        pool.itemCount = itemDataList.Count;
        pool.Init();
        if (itemDataList.Count > 0)
        {
            // The pool keeps a hidden view before the first row; the row shown at the top takes the pad.
            pool.viewItem.FirstOrDefault(v => v.id == 0 && v.GameObject.ActiveSelf)?.itemButton?.Select();
            pool.selectType = ScrollItemPool.SelectType.NORMAL;
            pool.nowSelect = 0;
        }
        else
        {
            pool.selectType = ScrollItemPool.SelectType.DOWN;
            CloseButton?.Select();
        }
        UpdateGoldText();
    }

    /// <summary>What the inventory lists: owned, not equipment, not gold or god stones.</summary>
    public static bool IsListed(ItemData item) =>
        item.id is not (DropRule.Gold or ItemListView.GodStone) && item.GetNum() != 0 && !item.IsEquip;

    public void UpdateGoldText() => goldText?.GoldUpdate();
}
