namespace Zandrovix.Game;

public sealed partial class Player
{
    const float HitSafeSeconds = 1;
    const float RevivalSafeSeconds = 15;
    const float HurtPitch = 2, HurtVolume = 0.5f;

    /// <summary>A hit's push rises this much for every unit it goes sideways.</summary>
    const float PushRise = 0.5f;

    /// <summary>
    /// Takes a hit: nothing while a popup (a passing mission toast included) or the loading screen is up, while dead or
    /// just after the last hit; otherwise the shared damage rule, a second of safety, and a push away from the attacker,
    /// or death when nothing is left.
    /// </summary>
    public override float Damage(float damage, ObjectBase? attacker)
    {
        if (PopStop() || Covered() || NotificationPopup.pop is not null || isDead || mutekiTime > 0)
            return 0;
        var dealt = base.Damage(damage, attacker);
        mutekiTime = HitSafeSeconds;
        if (hp <= 0)
        {
            isDead = true;
            if (HumanParent is not null)
                HumanParent.Transform.LocalScale = Vector3.Zero;
            onDead?.Invoke();
            return 0;
        }
        var hooks = PlayHooks.Current;
        if (hooks.PlaySE?.Invoke(NormalHitSound, HurtPitch) is { } voice and >= 0)
            hooks.SetVolume?.Invoke(voice, HurtVolume);
        if (attacker is { GameObject.IsDestroyed: false })
        {
            var away = Transform.Position - attacker.Transform.Position;
            if (away.LengthSquared() > 1e-8f)
            {
                var u = Vector3.Normalize(away);
                var v = Vector3.Normalize(new Vector3(u.X, PushRise, u.Z)) * knockbackPower;
                var sum = knockback + v;
                knockback = sum.LengthSquared() > 1e-8f ? Vector3.Normalize(sum) * knockbackPower : Vector3.Zero;
            }
        }
        return dealt;
    }

    /// <summary>Back on one's feet at full health, untouchable for a while.</summary>
    public void Revival()
    {
        isDead = false;
        mutekiTime = RevivalSafeSeconds;
        hp = hpMax;
        isDestroy = false;
        if (HumanParent is not null)
            HumanParent.Transform.LocalScale = Vector3.One;
        if (hpBar is not null && hpBar.NowID == hpBarID)
            hpBar.Hide();
    }

    /// <summary>A broken object's drops become the player's, each with its notice.</summary>
    public void DropItems(ObjectBase.DropItem[] list, ObjectBase broken)
    {
        var hooks = PlayHooks.Current;
        hooks.StackItemNum ??= id => Data?.fadeText is { GameObject.IsDestroyed: false } notices
            && ItemDataManager.Instance.GetItem(id) is { } item ? notices.GetStackItemNum(item) : 0;
        hooks.PickUp ??= (item, n, count) =>
        {
            if (Data?.fadeText is { GameObject.IsDestroyed: false } notices)
                notices.AddText(item, n, count, Color.White);
        };
        hooks.DropStarted ??= () =>
        {
            if (Data is { recipeTimer: <= 0 } player)
                player.recipeTimer = RecipeDelay;
        };
        DropRule.DropItems(list, broken);
    }
}
