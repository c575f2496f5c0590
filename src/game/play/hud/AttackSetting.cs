/*
 * Loads the two attack options from PlayerSetting into their toggles on creation, then writes each
 * later change straight back; an unassigned toggle is skipped.
 */
namespace Zandrovix.Game;

/// <summary>The two attack options: keep swinging while the button is held, and show damage numbers.</summary>
public sealed class AttackSetting : Component
{
    public Toggle? attackingToggle;
    public Toggle? viewDamaeToggle;

    protected override void OnCreate()
    {
        if (attackingToggle is not null)
        {
            attackingToggle.SetWithoutNotify(PlayerSetting.AttackContinuo);
            attackingToggle.Changed += on =>
            {
                // Stored before the hook runs, so a handler reading the setting there gets the new
                // value.
                PlayerSetting.AttackContinuo = on;
                PlayHooks.Current.AttackButtonUpdate?.Invoke();
            };
        }
        if (viewDamaeToggle is not null)
        {
            viewDamaeToggle.SetWithoutNotify(PlayerSetting.ViewDamage);
            // Unlike the attack option, this one only stores its value and invokes no hook.
            viewDamaeToggle.Changed += on => PlayerSetting.ViewDamage = on;
        }
    }
}
