namespace Zandrovix.Game;

using ItemKind = ItemDataManager.ItemKind;

public partial class Human
{
    /// <summary>The texts of the dialog that tells the player a weapon's model is missing.</summary>
    public const string MissingWeaponTitleKey = "weapon_missing_title", MissingWeaponKey = "weapon_missing";

    /// <summary>Counts the weapon loads started, so that a load overtaken by a later equip builds nothing.</summary>
    int weaponLoads;

    /// <summary>Wears or wields an item; false when it is unknown or the model is not built yet.</summary>
    public virtual bool Equip(string id)
    {
        var record = ItemDataManager.Instance.GetItem(id);
        if (record is null)
        {
            Log.Error(id + "が見つかりませんでした。");
            return false;
        }
        if (Item is null)
        {
            Log.Error("キャラ生成前に装備しようとしている " + Name);
            GameObject.Name += MissingMark;
            return false;
        }
        switch (record.kind)
        {
            case (int)ItemKind.Weapon:
                if (weapon is { GameObject.IsDestroyed: false })
                    weapon.GameObject.Destroy();
                weapon = null;
                weaponName = id;
                weaponPower = record.power;
                if (!isStateLock)
                    attackPower = record.GetPower(0);
                var host = GameObject.Create("Human_Weapon");
                host.AddComponent<SequenceHost>().StartSequence(LoadWeapon(host, ++weaponLoads));
                return true;
            case (int)ItemKind.Shield: shieldName = id; break;
            case (int)ItemKind.Helmet: helmetName = id; break;
            case (int)ItemKind.Armor: armorName = id; break;
            default:
                if (!record.IsEquip)
                {
                    Log.Error(id + "は装備品ではありません　" + record.kind + " " + record.manual);
                    return true;
                }
                break;
        }
        if (!isStateLock)
            UpdateDefence();
        return true;
    }

    /// <summary>Defence is what the armour, helmet and shield give together.</summary>
    public void UpdateDefence()
    {
        var catalogue = ItemDataManager.Instance;
        var sum = 0f;
        foreach (var name in (string[])[armorName, helmetName, shieldName])
            if (!string.IsNullOrEmpty(name) && catalogue.GetItem(name) is { } record)
                sum += record.GetPower(0);
        defense = sum;
    }

    /// <summary>
    /// Puts the weapon model in the hand, with its trigger off until a swing. Only the latest of several equips made
    /// before the model arrives builds one: two in a frame (a rebuilt figure re-equipping) would leave two in the hand.
    /// </summary>
    IEnumerator LoadWeapon(GameObject host, int load)
    {
        yield return null;
        host.Destroy();
        if (load != weaponLoads || GameObject.IsDestroyed || Item is null || Item.IsDestroyed)
            yield break;
        var made = App.Templates.Build(WeaponFolder + weaponName);
        if (made is null)
        {
            var dialog = PopupManager.Create<PopupBase>(PopupManager.DialogName);
            PopupManager.SetText(dialog?.Title, Localizer.Localize(MissingWeaponTitleKey));
            PopupManager.SetText(dialog?.Body, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Localizer.Localize(MissingWeaponKey), weaponName));
            yield break;
        }
        made.Transform.SetParent(Item.Transform, keepWorld: false);
        made.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
        weapon = made.AddComponent<AttackCollider>(a => a.attacker = this);
        weaponAnimator = made.GetComponent<Animator>();
        if (weapon.Collider is { } trigger)
        {
            trigger.IsTrigger = true;
            trigger.Enabled = false;
            if (trigger is BoxCollider box)
            {
                box.Size = HeldSize(box.Size, Kind == ObjectKind.Player);
                weaponSize = box.Size;
            }
        }
    }

    /// <summary>
    /// The held weapon's box: the player's grows a little across the blade, so a near miss still lands; everyone
    /// else's is halved, so a school person has to be close to hurt.
    /// </summary>
    public static Vector3 HeldSize(Vector3 size, bool player) => player
        ? new Vector3(size.X + MathF.Min(PlayerGrowMax, PlayerGrowShare * size.X),
            size.Y + MathF.Min(PlayerGrowMax, PlayerGrowShare * size.Y), size.Z)
        : size / 2;

    /// <summary>The swing timing, every step: one press, one swing whose trigger is live for the interval.</summary>
    public void AttackUpdate()
    {
        attackTime += Time.DeltaTime;
        if (weapon is not { GameObject.IsDestroyed: false } || weapon.Collider is not { } trigger)
            return;
        if (attackFlg)
        {
            if (attackTime < AttackInterval)
                return;
            if (loopAttack)
                Restart(trigger);
            else if (trigger.Enabled)
            {
                attackFlg = false;
                attackTime = NoSwing;
                AttackFinish();
                return;
            }
            attackTime = 0;
            if (attackKind == 1)
                attackNum = 2;
            animator?.SetTrigger("attack" + attackNum);
            attackNum = (attackNum + 1) % 2;
            Restart(trigger);
            weaponAnimator?.SetTrigger("attack");
            SetWeaponSize();
        }
        else if (trigger.Enabled)
            AttackFinish();
    }

    /// <summary>Off and on again: everything in the box is met anew.</summary>
    static void Restart(Collider trigger)
    {
        trigger.Enabled = false;
        trigger.Enabled = true;
    }

    public void AttackFinish()
    {
        if (weapon?.Collider is not { } trigger)
            return;
        trigger.Enabled = false;
        if (bigAttackSize != 0 && trigger is BoxCollider box)
            box.Size = weaponSize;
    }

    /// <summary>The range power and the second attack make the box bigger for this swing.</summary>
    public Vector3 SetWeaponSize()
    {
        bigAttackSize = (int)PlayerData.Instance.ActivePower(PlayerData.RangeFamily);
        if (weapon?.Collider is not BoxCollider box)
        {
            Log.Error(Name + "  " + weaponName);
            return weaponSize;
        }
        var size = weaponSize * (100 + bigAttackSize) / 100f;
        if (attackKind == 1)
            size *= SecondAttackSize;
        box.Size = size;
        return size;
    }
}
