namespace Zandrovix.Game;

/// <summary>
/// One bomb in play: its fuse burns down as its own hit points (shown as a draining bar), then it either blasts
/// once, hurting and pushing everything in its sphere, or leaves an effect zone that works on its own.
/// </summary>
public sealed partial class Bomb : Component
{
    /// <summary>What the blast does besides hurting and pushing.</summary>
    public enum Kind { Normal = 0, Ice = 1, Wind = 2, Warp = 3, Lucky = 4, Small = 5, Giant = 6, Recovery = 7 }

    public const string ExplodeSound = "bomb";

    /// <summary>The throw-away host that carries a blast once the bomb itself is gone.</summary>
    public const string BlastHost = "Bomb";

    /// <summary>How much a lucky bomb raises the drops of what it hits, in percent.</summary>
    public const int LuckyPower = 150;

    public float damageMulti = 1;

    /// <summary>Fuse length (s).</summary>
    public float bombTimer = 3;

    /// <summary>Push force of the blast, for one physics step.</summary>
    public int power = 500;

    public float radius = 3;

    /// <summary>Cooldown after a throw (s).</summary>
    public float interval = 3;

    /// <summary>Thrown with a force; otherwise dropped at the feet.</summary>
    public bool isThrow;

    public Kind kind = Kind.Normal;

    /// <summary>The blast's look or the effect zone left behind.</summary>
    public Func<GameObject>? explosionPrefab;

    /// <summary>True: the bomb blasts once itself. False: the explosion object's zone does the work.</summary>
    public bool isDirectAttack = true;

    public float damage;

    /// <summary>The bomb's own character; its hit points are the fuse.</summary>
    public LifeBase? life;

    bool exploded;

    protected override void OnCreate()
    {
        life ??= GetComponent<LifeBase>() ?? GameObject.AddComponent<LifeBase>();
        life.Kind = ObjectBase.ObjectKind.Bomb;
        life.hpMax = bombTimer;
        life.hp = life.hpMax;
        life.isShareEdit = false;
        switch (kind)
        {
            case Kind.Wind or Kind.Small or Kind.Giant:
                life.enchantmentList.Add(new Enchantment(Enchantment.EnchantmentKind.nodame, 0, Enchantment.NotEquipment));
                break;
            case Kind.Lucky:
                life.enchantmentList.Add(new Enchantment(Enchantment.EnchantmentKind.lucky, LuckyPower,
                    Enchantment.NotEquipment));
                break;
        }
    }

    public void SetDamage(float attackPower) => damage = damageMulti * attackPower;

    protected override void OnFrame()
    {
        if (exploded || life is null || !GameObject.ActiveInHierarchy)
            return;
        life.hp -= Time.DeltaTime;
        HpBarManager.Instance.UpdateHpBar(life, 0, false);
        if (life.hp < 0)
            Explode();
    }

    /// <summary>The fuse has burnt out: the bang, the count, the explosion object, then the blast or the zone.</summary>
    public void Explode()
    {
        if (exploded)
            return;
        exploded = true;
        PlayHooks.Current.PlaySE?.Invoke(ExplodeSound, 1f);
        MissionManager.Instance.BombNum(1);
        var explosion = explosionPrefab?.Invoke();
        if (explosion is not null)
        {
            // Made where the bomb is, and kept beside it rather than under it: the bomb is about to go.
            explosion.Transform.LocalPosition = Transform.Position;
            if (Transform.Parent is { } parent)
                explosion.Transform.SetParent(parent, keepWorld: true);
            else
                GameObject.Scene?.Add(explosion);
        }
        if (isDirectAttack)
            BombAttack();
        else
        {
            if (explosion is not null)
                BombEffect(explosion);
            GameObject.Destroy();
        }
    }

    /// <summary>Takes over the player's floor enchantment: a floor weapon's bomb spares the floor too.</summary>
    internal static void TakeFloor(List<Enchantment> own)
    {
        var player = Player.Data?.enchantmentList.FirstOrDefault(e => e.Kind == Enchantment.EnchantmentKind.Floor);
        var mine = own.FindIndex(e => e.Kind == Enchantment.EnchantmentKind.Floor);
        if (player is not null && mine < 0)
            own.Add(player);
        else if (player is null && mine >= 0)
            own.RemoveAt(mine);
    }
}
