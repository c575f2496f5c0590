using System.Globalization;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

using ItemData = ItemDataManager.ItemData;

/// <summary>
/// The sale popup: a slider up to the owned count, plus and minus, the gold the chosen number fetches, and a sell
/// button. Every item sells at its cost times <see cref="GoldPerCost"/> apiece.
/// </summary>
public sealed class SalePopup : AmountPopup
{
    public const float GoldPerCost = 50;
    public const string SaleSound = "landing-geta1";

    public ItemData? item;
    public float saleNum = 1;

    public override void Initialize()
    {
        if (slider is not null)
            slider.Changed += _ => SliderChange();
        if (craftButton is not null)
            craftButton.Clicked += Sale;
        if (plusButton is not null)
            plusButton.Clicked += () => Step(+1);
        if (minusButton is not null)
            minusButton.Clicked += () => Step(-1);
        base.Initialize();
        SliderChange();
    }

    public override void EventSelectedGameObject() => (slider as Selectable ?? CloseButton)?.Select();

    public void Init(ItemData chosen)
    {
        item = chosen;
        if (slider is null)
            return;
        if (!ConfigMode.IsSwitch())
            slider.Interactable = true;
        var owned = chosen.GetNum();
        Set(infoText, string.Format(CultureInfo.InvariantCulture, "[{0}]:   {1}：{2}", chosen.ItemName,
            Localizer.Localize("have_num"), HpBar.NumView(owned)));
        slider.WholeNumbers = true;
        slider.Min = 1;
        slider.Max = owned;
        if (owned == 1)
        {
            slider.Min = 0;
            Set(createMinNumText, "0");
        }
        else
            Set(createMinNumText, "1");
        slider.Value = MathF.Min(1, owned);
        Set(createMaxNumText, HpBar.NumView(owned));
        SliderChange();
        slider.Select();
    }

    /// <summary>The gold that <paramref name="saleNum"/> of the item fetch.</summary>
    public float GetGold(float saleNum) => (item?.cost ?? 0) * saleNum * GoldPerCost;

    public void SliderChange()
    {
        if (slider is null)
            return;
        saleNum = slider.Value;
        Set(createNumText, HpBar.NumView(saleNum));
        Set(infoText2, string.Format(CultureInfo.InvariantCulture, "{0} (<color=#0FF>{1}</color>)",
            Localizer.Localize("sale_gold"), HpBar.NumView(GetGold(saleNum))));
    }

    /// <summary>Turns the chosen number into gold; the store is written at its next checkpoint, not here.</summary>
    void Sale()
    {
        if (slider is null || item is not { } sold || slider.Value == 0 || closing)
            return;
        var n = MathF.Floor(slider.Value);
        // A count that changed under the open popup (a second sale, a craft) cannot sell more than is left.
        n = MathF.Min(n, MathF.Floor(sold.GetNum()));
        if (n <= 0)
            return;
        var gold = PlayerData.FloatMax(n * sold.cost * GoldPerCost);
        var player = PlayerData.Instance;
        player.AddItem(sold.id, -n);
        player.AddItem(DropRule.Gold, gold);
        AudioMgr.Instance.PlaySE(SaleSound, 1f);
        if (craftButton is not null)
            craftButton.Interactable = false;
        var dialog = PopupManager.ShowMiniDialog("sale_message", Close);
        if (dialog is not null)
            PopupManager.SetText(dialog.Body, string.Format(CultureInfo.InvariantCulture, Localizer.Localize("sale_message"),
                sold.ItemName, HpBar.NumView(n), Localizer.Localize(DropRule.Gold), HpBar.NumView(gold)));
        else
            Close();
    }
}
