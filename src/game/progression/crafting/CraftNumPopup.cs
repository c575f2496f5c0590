/*
 * Lets the player pick how many of one recipe to craft and makes them in a single call. Init must
 * run first: it stores the recipe, works out the limit from the owned materials and sets the
 * slider's range; until then the handlers wired in OnCreate return at once. SliderChange copies
 * the slider into craftNum and rewrites the material line. CraftPress reads the slider itself,
 * crafts, and hands Close to the result dialog as its callback.
 */
using System.Globalization;
using System.Text;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

using CraftData = CraftDataManager.CraftData;

/// <summary>
/// The quantity popup of the item tab: a slider from one to as many as the materials allow, plus and minus
/// buttons, what each material the chosen number takes against what is owned, and a craft button.
/// </summary>
public sealed class CraftNumPopup : AmountPopup
{
    public CraftData? recipe;
    /// <summary>
    /// Init divides by this, so it has to be 1 at that point for the limit to count whole crafts.
    /// </summary>
    public float craftNum = 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (slider is not null)
            slider.Changed += _ => SliderChange();
        if (plusButton is not null)
            plusButton.Clicked += () => Step(+1);
        if (minusButton is not null)
            minusButton.Clicked += () => Step(-1);
        if (craftButton is not null)
            craftButton.Clicked += CraftPress;
    }

    public void Init(CraftData chosen)
    {
        recipe = chosen;
        if (slider is null)
            return;
        if (!ConfigMode.IsSwitch())
            slider.Interactable = true;
        var player = PlayerData.Instance;
        var max = float.MaxValue;
        // The scarcest material sets the limit: owning 7 and 20 where one craft takes 2 and 4
        // gives 3 and 5, so max is 3.
        for (var i = 0; i < chosen.recipeID.Count; i++)
            max = MathF.Min(max, MathF.Floor(player.GetItem(chosen.recipeID[i]) / (craftNum * chosen.recipeNum[i])));
        // A recipe with no materials leaves float.MaxValue, and 0 owned over 0 needed gives NaN;
        // both fall back to 1.
        if (!float.IsFinite(max) || max == float.MaxValue)
            max = 1;
        slider.WholeNumbers = true;
        slider.Max = max;
        slider.Min = 1;
        // With nothing affordable the slider must be able to rest at 0, which CraftPress refuses;
        // with max 1 it starts at 1 but can drop to 0.
        if (max <= 1)
        {
            slider.Min = 0;
            Set(createMinNumText, "0");
        }
        else
            Set(createMinNumText, "1");
        slider.Value = MathF.Min(1, max);
        Set(createMaxNumText, HpBar.NumView(max));
        var item = chosen.GetItem();
        Set(infoText, string.Format(CultureInfo.InvariantCulture, "[{0}]:   " + Localizer.Localize("have_num") + "：{1}",
            item?.ItemName, HpBar.NumView(player.GetItem(chosen.craftItemID))));
        SliderChange();
        slider.Select();
    }

    public void SliderChange()
    {
        if (slider is null || recipe is null)
            return;
        craftNum = slider.Value;
        Set(createNumText, HpBar.NumView(craftNum));
        var line = new StringBuilder();
        var player = PlayerData.Instance;
        var catalogue = ItemDataManager.Instance;
        for (var i = 0; i < recipe.recipeID.Count; i++)
        {
            var id = recipe.recipeID[i];
            // An id missing from the catalogue is logged and its name left out, but its counts are
            // still shown.
            if (catalogue.Has(id))
                line.Append(catalogue.GetItem(id)!.ItemName);
            else
                Log.Info("材料のアイテムが存在しない　" + id);
            var need = craftNum * recipe.recipeNum[i];
            var owned = player.GetItem(id);
            line.Append('(').Append(owned < need ? "<color=#F00>" : "<color=#0FF>").Append(HpBar.NumView(owned))
                .Append("</color>/").Append(HpBar.NumView(need)).Append(")  ");
        }
        Set(infoText2, line.ToString());
    }

    void CraftPress()
    {
        if (slider is null || recipe is null || slider.Value == 0)
            return;
        var count = MathF.Floor(slider.Value);
        // A refused craft leaves the popup open, with no sound or dialog.
        if (!recipe.Craft(0, count))
            return;
        CraftListPopup.Sound("landing-geta1");
        var item = recipe.GetItem();
        var dialog = PopupManager.ShowMiniDialog("craft_result_num", Close, "craft");
        if (dialog is not null)
            PopupManager.SetText(dialog.Body, string.Format(CultureInfo.InvariantCulture,
                Localizer.Localize("craft_result_num"), item?.ItemName, HpBar.NumView(count)));
    }
}
