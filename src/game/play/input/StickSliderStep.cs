namespace Zandrovix.Game;

/// <summary>
/// Steps a selected amount slider with the left stick: one step as the stick is pushed, then one every
/// <c>moveTimer</c> seconds while it is held, each a twenty-fifth of the range and never less than one.
/// </summary>
public static class StickSliderStep
{
    const float StickSteps = 25;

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
