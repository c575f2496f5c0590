using System.Globalization;

namespace Zandrovix.Game;

/// <summary>One row of the wardrobe: the costume's name and a button that wears it, or says it is worn.</summary>
public sealed class FashionListView : ScrollItem
{
    public FashionListPopup? itemListPopup;
    public Text? nameText, buttonText;

    /// <summary>The costume the row shows now; a recycled view reads it at the press.</summary>
    public FashionDataManager.FashionData? row;

    FashionListPopup Popup => itemListPopup ??= GameObject.GetComponentInParent<FashionListPopup>()!;

    public override void onUpdate(int id)
    {
        var rows = Popup.itemDataList;
        if (id < 0 || id >= rows.Count)
            return;
        row = rows[id];
        if (nameText is not null)
            nameText.Content = string.Format(CultureInfo.InvariantCulture, "[{0}]  ", row.GetName());
        if (buttonText is not null)
            buttonText.Content = Localizer.Localize(row.id == FashionListPopup.WornId(Popup.kind) ? "equipped" : "change");
    }

    protected override void OnCreate()
    {
        if (itemButton is not null)
            itemButton.Clicked += () =>
            {
                if (row is not null)
                    Popup.Wear(row);
            };
    }
}
