namespace Zandrovix.Game;

/// <summary>One of the game's tips, a different one each time the view is shown (on every loading screen).</summary>
public sealed class TipsView : Component
{
    /// <summary>The tips restart their timer this often; a new tip comes with each showing, not with the timer.</summary>
    const float TimerSeconds = 20;

    public Text? text;
    public int tipsNum;
    public int tipsNumMax = 18;
    public float timer;

    protected override void OnEnable() => Change();

    protected override void OnFrame()
    {
        timer += Time.UnscaledDeltaTime;
        if (timer >= TimerSeconds)
            timer = 0;
    }

    /// <summary>Shows a tip other than the one shown now.</summary>
    public void Change()
    {
        if (tipsNumMax < 2)
            return;
        int n;
        do
            n = Rand.Range(0, tipsNumMax);
        while (n == tipsNum);
        tipsNum = n;
        if (text is not null)
            text.Content = Localizer.Localize("tips_" + n);
    }
}
