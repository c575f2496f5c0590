namespace Zandrovix.Game;

/// <summary>
/// The hitting part of a weapon: while its trigger is on, whatever it sweeps through is hit with its wielder's power.
/// Its static <see cref="Attack"/> is the one rule by which anything in play hurts anything: swings, bombs and zones.
/// </summary>
public sealed class AttackCollider : Component
{
    /// <summary>Colliders with this tag are never hit: the floor under a swing, the room's shell.</summary>
    public const string NonBreakTag = "nonBreak";

    /// <summary>How hard a hit pushes a loose object away from the attacker, as a force for one physics step.</summary>
    public const float Push = 400;

    /// <summary>
    /// Upward share of a push: a hit desk hops a few centimetres and lands sliding, so that friction stops it
    /// within a metre instead of letting it skate on along the floor.
    /// </summary>
    const float PushLift = 0.8f;

    /// <summary>How long an icy hit freezes a school person, in seconds.</summary>
    public const float IceSeconds = 2;

    public ObjectBase? attacker;

    /// <summary>The swing's share of the wielder's power, set per kind of swing.</summary>
    public float attackMulti = 1;

    Collider? _collider;

    public Collider? Collider => _collider ??= GetComponent<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(NonBreakTag))
            return;
        var touched = other.GameObject;
        touched.GetComponent<AttackChangeObj>()?.Change();
        if (GetObjectBase(touched) is not { } target)
            return;
        AttackEffectManager.Instance.Effect(other.ClosestPointOnBounds(Transform.Position));
        Attack(attacker, (attacker?.AttackPower ?? 0) * attackMulti, target, Push);
    }

    /// <summary>The object that a hit on <paramref name="touched"/> reaches: its own, else its parent's.</summary>
    public static ObjectBase? GetObjectBase(GameObject? touched)
    {
        if (touched is null || touched.IsDestroyed)
            return null;
        return touched.GetComponent<ObjectBase>() ?? touched.Transform.Parent?.GameObject.GetComponent<ObjectBase>();
    }

    /// <summary>A hit on whatever object a blast or zone touched.</summary>
    public static void Attack(ObjectBase? attacker, float damage, GameObject? enemy, float power) =>
        Attack(attacker, damage, GetObjectBase(enemy), power);

    /// <summary>
    /// One hit of <paramref name="damage"/> from <paramref name="attacker"/>. Enchantments bend it (floor weapons spare
    /// floors, ice freezes people, a stopping weapon leaves objects where they stand); then the target takes it and
    /// what has come loose is pushed away with <paramref name="power"/>.
    /// </summary>
    public static void Attack(ObjectBase? attacker, float damage, ObjectBase? enemy, float power)
    {
        if (enemy is null || enemy == attacker)
            return;
        // A player's swing already carries the base power in its attack power: it is not added a second time.
        var hooks = PlayHooks.Current;
        var testRuns = hooks.MaxLvChallengeRuns;
        var ice = false;
        var stop = false;
        if (attacker is not null)
            foreach (var enchantment in attacker.Enchantments)
                switch (enchantment.Kind)
                {
                    case Enchantment.EnchantmentKind.Floor:
                        if (!testRuns && enemy.GetObjectData.kind == ObjectDataManager.FloorKind)
                            damage = 0;
                        break;
                    case Enchantment.EnchantmentKind.Ice:
                        ice = true;
                        break;
                    case Enchantment.EnchantmentKind.Stop:
                        stop = true;
                        break;
                }
        if (ice && enemy.Kind == ObjectBase.ObjectKind.NPC)
            hooks.SetIce?.Invoke(enemy, IceSeconds);
        var bomb = attacker?.Kind == ObjectBase.ObjectKind.Bomb;
        if (bomb && enemy.Kind is ObjectBase.ObjectKind.NPC or ObjectBase.ObjectKind.Player
            || enemy.Kind == ObjectBase.ObjectKind.Bomb)
            return;

        enemy.Damage(damage, attacker);
        if (enemy.GameObject.IsDestroyed || enemy.Rigid is not { } body)
            return;
        if (stop && enemy.Kind == ObjectBase.ObjectKind.Object)
        {
            if (PlayerPrefsEx.GetInt(ObjectBase.MaxLvChallengeKey, -1) == -1 && !bomb)
                return;
            enemy.RemoveRigid();
        }
        else if (ice)
            enemy.RemoveRigid();
        else if (attacker is not null)
        {
            var away = enemy.Transform.Position - attacker.Transform.Position;
            var flat = new Vector3(away.X, 0, away.Z);
            if (flat.LengthSquared() > 1e-8f)
                body.AddForce(Vector3.Normalize(Vector3.Normalize(flat) + Vector3.UnitY * PushLift) * power);
            else if (away.LengthSquared() > 1e-8f)
                body.AddForce(Vector3.Normalize(away) * power);
        }
    }
}
