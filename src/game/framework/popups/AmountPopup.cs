namespace Zandrovix.Game;

/// <summary>
/// A popup that picks an amount with a slider (how many to craft, how many to sell): the slider with its bounds and
/// the chosen count, a line about what is chosen and one about what the count takes or fetches, plus and minus, and
/// the popup's own button. The left stick steps the slider while it is selected.
/// </summary>
public abstract class AmountPopup : PopupBase
{
    public Slider? slider;
    public Text? infoText, infoText2, createNumText, createMinNumText, createMaxNumText;

    /// <summary>The popup's own button: craft, or sell.</summary>
    public Button? craftButton;

    public Button? plusButton, minusButton;

    /// <summary>The stick stepping's state: seconds held, whether it has stepped, and seconds between steps.</summary>
    public float timer;

    public bool isInput;
    public float moveTimer = 0.15f;

    /// <summary>Plus (<paramref name="sign"/> 1) or minus (-1) pressed: a tick, and one button step of the slider.</summary>
    protected void Step(int sign)
    {
        if (slider is null)
            return;
        AudioMgr.Instance.PlaySE("ok");
        StickSliderStep.Press(slider, sign);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        StickSliderStep.Update(slider, ref timer, ref isInput, moveTimer);
    }
}
