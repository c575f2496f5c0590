namespace Zandrovix.Game;

/// <summary>
/// The pick-up notices: "Got the item ×amount (owned)". Pick-ups of one item merge while their notice still waits,
/// so a shower of coins reads as one growing line, not twenty.
/// </summary>
public sealed class FadeTextManagerItem : FadeTextManager
{
    public const string PickUpKey = "widgets.pick_up";

    /// <summary>A waiting pick-up: what, how many were picked up, and how many are owned now.</summary>
    public sealed class ViewTextItem : ViewText
    {
        public required ItemDataManager.ItemData item;
        public float cnt;
        public float num;

        /// <summary>Written when shown, in the language of that moment.</summary>
        public override string GetText()
        {
            var player = PlayerData.Instance;
            return string.Format(Localizer.Localize(PickUpKey), item.ItemName, player.GetItemStr(cnt), player.GetItemStr(num));
        }
    }

    /// <summary>Queues a pick-up, or adds it to the one of the same item that still waits.</summary>
    public void AddText(ItemDataManager.ItemData item, float cnt, float num, Color color)
    {
        foreach (var waiting in strList)
            if (waiting is ViewTextItem same && same.item.id == item.id)
            {
                same.cnt += cnt;
                same.num = num;
                return;
            }
        strList.Add(new ViewTextItem { item = item, cnt = cnt, num = num, color = color });
    }

    /// <summary>The amount waiting to be shown for <paramref name="item"/>; 0 when none waits.</summary>
    public float GetStackItemNum(ItemDataManager.ItemData item)
    {
        foreach (var waiting in strList)
            if (waiting is ViewTextItem same && same.item.id == item.id)
                return same.cnt;
        return 0;
    }
}
