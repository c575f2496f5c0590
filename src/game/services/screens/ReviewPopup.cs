namespace Zandrovix.Game.Services;

/// <summary>
/// The review prompt: rate the game in the store, tell us about a problem, or never be asked again. Each button
/// does its part, then closes the popup.
/// </summary>
public sealed class ReviewPopup : PopupBase
{
    public Button? reviewButton;
    public Button? troubleButton;
    public Button? noViewButton;

    public override void Initialize()
    {
        base.Initialize();
        Wire(reviewButton, ReviewPrompt.Review);
        Wire(troubleButton, ReviewPrompt.Trouble);
        Wire(noViewButton, ReviewPrompt.NeverAgain);
    }

    void Wire(Button? control, Action action)
    {
        if (control is null)
            return;
        control.Clicked += () =>
        {
            if (closing)
                return;
            action();
            Close();
        };
    }
}
