using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// Times how long a million swaps of a button's listener take: at each press of the primary button or first touch, it
/// logs the milliseconds part of the time taken.
/// </summary>
public sealed class TestCheck : Component
{
    const int Swaps = 1_000_000;

    public Button? button;

    /// <summary>Kept for scenes that set it; nothing reads it.</summary>
    public bool flg;

    public DateTime time;

    protected override void OnFrame()
    {
        var input = App.Input;
        if (!input.WasPressed(MouseButton.Left) && !(input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Began))
            return;
        Measure();
    }

    public void Measure()
    {
        time = DateTime.Now;
        Action listener = static () => Log.Error("a");
        for (var i = 0; i < Swaps && button is not null; i++)
        {
            button.RemoveAllListeners();
            button.Clicked += listener;
        }
        Log.Error((DateTime.Now - time).Milliseconds.ToString(CultureInfo.InvariantCulture));
    }
}
