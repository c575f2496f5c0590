namespace Zandrovix.Game;

public sealed partial class Bomb
{
    /// <summary>A shrink bomb's factor on each axis; a grow bomb's.</summary>
    public const float SmallFactor = 0.9f, GiantFactor = 1.1f;

    /// <summary>No axis is shrunk or grown once it has reached this scale.</summary>
    public const float ScaleLimit = 2;

    /// <summary>Hides the bomb and runs the blast on a host of its own, so that it outlives the bomb.</summary>
    public void BombAttack()
    {
        if (life is not null)
            TakeFloor(life.enchantmentList);
        GameObject.SetActive(false);
        CoroutineRunnner.Run(Blast(), BlastHost);
    }

    IEnumerator Blast()
    {
        var centre = Transform.Position;
        var hit = Collect(centre, radius);
        if (ChangeReplaced(hit))
        {
            // The replacements appear in this frame; they are hit in the next.
            yield return null;
            hit = Collect(centre, radius);
        }
        foreach (var target in hit)
            AttackCollider.Attack(life, damage, target, power);
        if (kind is Kind.Small or Kind.Giant)
            Resize(hit, kind == Kind.Small ? SmallFactor : GiantFactor);
        GameObject.Destroy();
    }

    /// <summary>The objects of every collider within <paramref name="reach"/> of <paramref name="centre"/>, once each.</summary>
    internal static List<GameObject> Collect(Vector3 centre, float reach)
    {
        var colliders = new List<Collider>();
        App.Current.Physics.OverlapSphere(centre, reach, LayerMask.All, colliders);
        var objects = new List<GameObject>(colliders.Count);
        foreach (var collider in colliders)
            if (collider.GameObject is { IsDestroyed: false } found && !objects.Contains(found))
                objects.Add(found);
        return objects;
    }

    /// <summary>Swaps every object that a hit changes for its replacement; true when any was swapped.</summary>
    internal static bool ChangeReplaced(List<GameObject> objects)
    {
        var changed = false;
        foreach (var found in objects)
            if (found.GetComponent<AttackChangeObj>() is { } change)
            {
                change.Change();
                changed = true;
            }
        return changed;
    }

    /// <summary>
    /// Shrinks or grows every loose object (never people) by <paramref name="factor"/> on each axis still short of
    /// the limit; its strength and drops follow its new size, and the damage it has taken stays taken.
    /// </summary>
    internal static void Resize(List<GameObject> objects, float factor)
    {
        foreach (var found in objects)
        {
            if (AttackCollider.GetObjectBase(found) is not { } target || target.Rigid is null
                || target.Kind is ObjectBase.ObjectKind.NPC or ObjectBase.ObjectKind.Player)
                continue;
            var s = target.Transform.LocalScale;
            target.Transform.LocalScale = new Vector3(Scaled(s.X, factor), Scaled(s.Y, factor), Scaled(s.Z, factor));
            var lost = target.hpMax - target.hp;
            s = target.Transform.LocalScale;
            // Measured against the object's own base size, as the first hit measures it.
            target.stateMulti = target.dropMulti = MathF.Abs(s.X * s.Y * s.Z) / target.baseSizeMulti;
            target.StateInit(ObjectBase.CurrentLv);
            target.hp -= lost;
        }
    }

    static float Scaled(float axis, float factor) => axis < ScaleLimit ? MathF.Min(factor * axis, ScaleLimit) : axis;

    /// <summary>Sets up the zone that a zone bomb leaves, by kind.</summary>
    public void BombEffect(GameObject explosion)
    {
        if (explosion.GetComponent<DamageCollider>() is not { } zone)
            return;
        switch (kind)
        {
            case Kind.Recovery:
                zone.damage = Player.Data is { } player
                    ? -(player.hpMax / DamageCollider.HealShare)
                    : -DamageCollider.HealDefault;
                break;
            case Kind.Ice:
                zone.damage = damage;
                zone.enchantmentList.Add(new Enchantment(Enchantment.EnchantmentKind.Ice, 0, Enchantment.NotEquipment));
                break;
        }
    }
}
