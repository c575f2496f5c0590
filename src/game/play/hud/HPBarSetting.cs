namespace Zandrovix.Game;

/// <summary>The option row that chooses the HP-bar mode: off, small or full; the chosen button is lit.</summary>
public sealed class HPBarSetting : Component
{
    /// <summary>The three buttons, each at the index of the mode it chooses.</summary>
    public Button[] settingButtons = [];

    static readonly StateColors Lit = new(Theme.Accent, Theme.Accent.Shade(0.12f), Theme.Accent.Shade(-0.12f),
        Theme.Accent.Shade(0.12f), Theme.DisabledColor);

    protected override void OnCreate()
    {
        for (var i = 0; i < settingButtons.Length; i++)
        {
            var mode = i;
            settingButtons[i].Clicked += () => Choose(mode);
        }
    }

    protected override void OnStart() => Paint(HpBarManager.HpBarState);

    public void Choose(int mode)
    {
        PlayHooks.Current.PlaySE?.Invoke("ok", 1);
        PlayerPrefsEx.SetInt(HpBarManager.HpBarStateKey, mode);
        Paint(mode);
    }

    void Paint(int mode)
    {
        for (var i = 0; i < settingButtons.Length; i++)
            settingButtons[i].Colors = i == mode ? Lit : Theme.ButtonColors;
    }
}
