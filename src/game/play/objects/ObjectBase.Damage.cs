namespace Zandrovix.Game;

public partial class ObjectBase
{
    // The material names that the table gives as break sounds, and the hit sound each one chooses.
    public const string soundStr_glass = "glass";
    public const string soundStr_metal = "metal";
    public const string soundStr_stone = "stone";
    public const string soundAttackStr_glass = "glass_attack";
    public const string soundAttackStr_metal = "metal_attack";
    public const string soundAttackStr_stone = "stone_attack";
    public const string NormalHitSound = "soccer-ball2";
    public const string NormalBreakSound = "break_normal";

    /// <summary>One hit sound per break sound in this time, so a swing through a row of desks plays one knock.</summary>
    public const double HitSoundSeconds = 0.075;

    const float HitVolume = 0.5f;
    const float HitPitchMin = 0.6f, HitPitchMax = 1.3f;
    const float BreakPitchMin = 0.7f, BreakPitchMax = 1.3f;
    const float SpreadMin = 0.98f, SpreadMax = 1.02f;
    const double NeverHeardSeconds = 3600;
    const float RemoveSeconds = 0.1f;

    // The debris model's blast: a small kick from where the blow came, and a little upwards.
    const float BreakForce = 15f, BreakRadius = 3f, BreakUpwards = 0.25f;

    /// <summary>When each break sound last played its hit sound, in seconds of the run's clock.</summary>
    sealed class HitSounds
    {
        public readonly Dictionary<string, double> last = new(StringComparer.Ordinal);
    }

    static Dictionary<string, double> preSEDic => App.Current.Service(() => new HitSounds()).last;

    /// <summary>
    /// Applies one hit and returns the damage dealt, a whole number. Characters hurt only the player; the player and
    /// bombs hurt everything. The first hit scales the object to the school level; defence comes off with a small
    /// spread; metal loses exactly one point; at zero the object breaks.
    /// </summary>
    public virtual float Damage(float damage, ObjectBase? attacker)
    {
        if (isDestroy)
            return 0;
        var attackerKind = attacker?.Kind;
        if (Kind != ObjectKind.Player && attackerKind is not (ObjectKind.Player or ObjectKind.Bomb))
            return 0;
        var now = App.Clock.UnscaledTime;
        UpdateState();

        var hooks = PlayHooks.Current;
        var testRuns = hooks.MaxLvChallengeRuns;
        var noPhysics = false;
        var noKill = false;
        if (attacker is not null)
            foreach (var enchantment in attacker.Enchantments)
                switch (enchantment.Kind)
                {
                    case Enchantment.EnchantmentKind.Stop when !testRuns:
                        noPhysics = true;
                        break;
                    case Enchantment.EnchantmentKind.nodame:
                        noKill = true;
                        break;
                    case Enchantment.EnchantmentKind.lucky:
                        dropMultiLucky = enchantment.power;
                        break;
                }
        if (testRuns)
            noKill = false;

        if (Kind != ObjectKind.Player)
            damage *= 1 + PlayerData.Instance.ActivePower(PlayerData.RangeFamily) / 100;
        if (attackerKind != ObjectKind.Bomb)
            HitSound(now);

        var d = MathF.Max(0, damage - defense) * Rand.Range(SpreadMin, SpreadMax);
        if (Kind == ObjectKind.Player && hp > hpMax * 2 / 3)
            d = MathF.Min(d, hp - 1);
        if (GetObjectData.kind == ObjectDataManager.MetalKind)
            d = 1;
        if (noKill)
        {
            if (hpMax <= 3)
            {
                hpMax = 3;
                hp = 1;
            }
            var floor = hpMax / 10;
            if (hp - d < floor)
                d = hp - floor;
            if (hp - d <= 1)
            {
                hp = 1;
                d = 0;
            }
        }
        var dealt = MathF.Floor(MathF.Max(d, 0));
        hp -= dealt;
        if (hp is > 0 and < 1)
            hp = 1;

        HpBarManager.Instance.UpdateHpBar(this, dealt, true);
        if (hp <= 0)
            Break(attacker);
        else if (!noPhysics && Rigid is null && hp <= hpMax * 2 / 3)
            AddRigid();
        return dealt;
    }

    void HitSound(double now)
    {
        var known = !string.IsNullOrEmpty(breakSound);
        var last = known && preSEDic.TryGetValue(breakSound, out var heard) ? heard : now - NeverHeardSeconds;
        if (now - last < HitSoundSeconds)
            return;
        var name = breakSound switch
        {
            soundStr_glass => soundAttackStr_glass,
            soundStr_metal => soundAttackStr_metal,
            soundStr_stone => soundAttackStr_stone,
            _ => NormalHitSound,
        };
        var hooks = PlayHooks.Current;
        if (hooks.PlaySE?.Invoke(name, Rand.Range(HitPitchMin, HitPitchMax)) is { } voice and >= 0)
            hooks.SetVolume?.Invoke(voice, HitVolume);
        if (known)
            preSEDic[breakSound] = now;
    }

    /// <summary>
    /// The break, in its fixed order: the continue save hears of it, the body comes loose, the break sound plays, the
    /// bar hides, the object's own break and drop list, the drops reach the player, debris flies, and the object goes
    /// a moment later (the player stays: its death is handled elsewhere).
    /// </summary>
    void Break(ObjectBase? attacker)
    {
        var hooks = PlayHooks.Current;
        isDestroy = true;
        hooks.onBreakObject?.Invoke(this);
        AddRigid();
        hooks.PlaySE?.Invoke(string.IsNullOrEmpty(breakSound) ? NormalBreakSound : breakSound,
            Rand.Range(BreakPitchMin, BreakPitchMax));
        if (hpBar is not null && hpBar.NowID == hpBarID)
            hpBar.Hide();
        Destroy();
        SetDropItem();
        if (!(hooks.IsNonItem?.Invoke() ?? false))
        {
            if (hooks.DropItems is { } player)
                player(dropItems, this);
            else
                DropRule.DropItems(dropItems, this);
        }
        if (breakObject is not null)
            ThrowPieces(attacker);
        else
            HpBarManager.Instance.ParticleRun(this);
        if (Kind != ObjectKind.Player && GameObject.IsLive)
            StartSequence(RemoveLater());
    }

    /// <summary>
    /// Builds the debris model where the object stands and blows it apart. The pieces take the object's place, so the
    /// object itself stops drawing and colliding at once rather than overlapping them for its last moment.
    /// </summary>
    void ThrowPieces(ObjectBase? attacker)
    {
        var pieces = breakObject!();
        var bodies = pieces.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        pieces.Transform.SetParent(Transform, keepWorld: false);
        pieces.Transform.SetParent(null, keepWorld: true);
        var from = attacker is { GameObject.IsDestroyed: false } ? attacker.Transform.Position : Transform.Position;
        foreach (var body in bodies)
            body.AddExplosionForce(BreakForce, from, BreakRadius, BreakUpwards, ForceMode.Impulse);
        foreach (var drawn in GameObject.GetComponentsInChildren<MeshRenderer>())
            drawn.Enabled = false;
        foreach (var solid in GameObject.GetComponentsInChildren<Collider>())
            solid.Enabled = false;
    }

    IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(RemoveSeconds);
        GameObject.Destroy();
    }

    /// <summary>The drop list from the table row, scaled by size, school level, luck and the player's drop power.</summary>
    public virtual void SetDropItem()
    {
        if (dropMultiLucky != 0)
            dropMulti *= 1 + dropMultiLucky / 100f;
        if (dropMulti == 0)
        {
            dropItems = [];
            return;
        }
        var record = GetObjectData;
        var power = PlayerData.DropPower;
        var count = Math.Min(record.dropItems.Length, Math.Min(record.dropPar.Length, record.dropNum.Length));
        dropItems = new DropItem[count];
        for (var i = 0; i < count; i++)
            dropItems[i] = new DropItem
            {
                dropID = record.dropItems[i],
                dropPar = record.dropPar[i],
                dropNumMin = MathF.Max(1, MathF.Floor(dropMulti * record.dropNum[i].min) * power),
                dropNumMax = MathF.Max(1, MathF.Floor(dropMulti * record.dropNum[i].max) * power),
            };
    }
}
