namespace Zandrovix.Game;

/// <summary>
/// An effect zone that a bomb leaves: a lifeless character that, from its start and then at a fixed interval,
/// hurts (or freezes) everything within its sphere, or heals the player when its damage is zero or less. It lasts
/// until its object is removed.
/// </summary>
public sealed class DamageCollider : LifeBase
{
    /// <summary>A healing zone gives back this share (1/n) of the player's full health each tick.</summary>
    public const float HealShare = 20;

    /// <summary>The heal a tick gives when there is no player to measure.</summary>
    public const float HealDefault = 20;

    /// <summary>Above zero it hurts; zero or less heals the player by its size.</summary>
    public float damage;

    public float radius = 3;

    /// <summary>Seconds between ticks.</summary>
    public float interval = 0.5f;

    protected override void OnCreate()
    {
        isShareEdit = false;
        hpMax = 1;
        base.OnCreate();
        Kind = ObjectKind.Bomb;
        Bomb.TakeFloor(enchantmentList);
    }

    // Started rather than created, so that the bomb that left the zone can set it up first.
    protected override void OnStart() => StartSequence(Ticks());

    IEnumerator Ticks()
    {
        while (true)
        {
            Tick();
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>One working of the zone on everything now inside it.</summary>
    public void Tick()
    {
        var centre = Transform.Position;
        var inside = Bomb.Collect(centre, radius);
        if (Bomb.ChangeReplaced(inside))
            inside = Bomb.Collect(centre, radius);
        foreach (var found in inside)
        {
            if (damage > 0)
                AttackCollider.Attack(this, damage, found, 0);
            else if (found.GetComponent<Player>() is { } player)
            {
                player.hp -= damage;
                HpBarManager.Instance.UpdateHpBar(player, damage, true);
            }
        }
    }
}
