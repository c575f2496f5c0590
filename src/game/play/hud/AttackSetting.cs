namespace Zandrovix.Game;

/// <summary>The two attack options: keep swinging while the button is held, and show damage numbers.</summary>
public sealed class AttackSetting : Component
{
    /// <summary>The stored continuous-attack option: 1 keeps swinging while the attack button is held.</summary>
    public const string AttackContinuoKey = "attack_continuo";

    public Toggle? attackingToggle;
    public Toggle? viewDamaeToggle;

    protected override void OnCreate()
    {
        if (attackingToggle is not null)
        {
            attackingToggle.SetWithoutNotify(PlayerPrefsEx.GetInt(AttackContinuoKey, 0) == 1);
            attackingToggle.Changed += on =>
            {
                PlayerPrefsEx.SetInt(AttackContinuoKey, on ? 1 : 0);
                PlayHooks.Current.AttackButtonUpdate?.Invoke();
            };
        }
        if (viewDamaeToggle is not null)
        {
            viewDamaeToggle.SetWithoutNotify(PlayerPrefsEx.GetInt(HpBar.ViewDamageKey, 1) == 1);
            viewDamaeToggle.Changed += on => PlayerPrefsEx.SetInt(HpBar.ViewDamageKey, on ? 1 : 0);
        }
    }
}
