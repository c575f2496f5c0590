namespace Zandrovix.Game;

/// <summary>
/// Steps an amount slider: with the left stick while it is selected, one step as the stick is pushed, then one every
/// <c>moveTimer</c> seconds while it is held, each a twenty-fifth of the range; and by the plus and minus buttons
/// beside it, a twentieth of the range a press. A step is never less than one.
/// </summary>
public static class StickSliderStep
{
    const float StickSteps = 25;
    const float ButtonSteps = 20;

    /// <summary>One press of plus (<paramref name="sign"/> 1) or minus (-1), kept between one and the maximum.</summary>
    public static void Press(Slider slider, int sign)
    {
        var step = MathF.Max(1, slider.Max / ButtonSteps);
        slider.Value = sign > 0 ? MathF.Min(slider.Max, slider.Value + step) : MathF.Max(1, slider.Value - step);
    }

    /// <summary>One frame of stepping; <paramref name="timer"/> and <paramref name="isInput"/> are the caller's state.</summary>
    public static void Update(Slider? slider, ref float timer, ref bool isInput, float moveTimer)
    {
        if (slider is null || App.Current.Ui.Selected != slider)
        {
            (timer, isInput) = (0, false);
            return;
        }
        var input = InputControllManager.Instance.GetInput().inputList;
        var stick = (int)InputKind.StickL < input.Length ? input[(int)InputKind.StickL] : default;
        if (!stick.isInput || stick.value.X == 0)
        {
            (timer, isInput) = (0, false);
            return;
        }
        timer += Time.DeltaTime;
        if (isInput && timer <= moveTimer)
            return;
        timer -= moveTimer;
        isInput = true;
        var d = stick.value.X * slider.Max / StickSteps;
        slider.Value = Math.Clamp(slider.Value + (d > 0 ? MathF.Max(1, d) : MathF.Min(-1, d)), 1, slider.Max);
    }
}
