namespace Zandrovix.Game;

public sealed partial class PlayerData
{
    const string BasePowerKey = "status_base_power_lv";
    const string BaseDefenseKey = "status_base_defense_lv";
    const string MultiPowerKey = "status_multi_power_lv";
    const string DropKey = "status_drop_lv";
    const string CraftKey = "status_craft_lv";

    const float BasePowerGrowth = 1.1f;
    const float BaseDefenseGrowth = 1.3f;
    const float BaseDefenseScale = 0.4123f;
    const float PercentStep = 0.01f;
    /// <summary>Owning many weapons or armour pieces adds this share of their combined power.</summary>
    const float CollectionShare = 10f;

    // The last level asked for and its factor, since attack is worked out often and levels change rarely.
    float basePowerLv = -1;
    float basePower;
    float baseDefenseLv = -1;
    float baseDefense;

    public static int BasePowerLv
    {
        get => PlayerPrefsEx.GetInt(BasePowerKey, 0);
        set => PlayerPrefsEx.SetInt(BasePowerKey, value);
    }

    public static int BaseDefenseLv
    {
        get => PlayerPrefsEx.GetInt(BaseDefenseKey, 0);
        set => PlayerPrefsEx.SetInt(BaseDefenseKey, value);
    }

    public static int MultiPowerLv
    {
        get => PlayerPrefsEx.GetInt(MultiPowerKey, 0);
        set => PlayerPrefsEx.SetInt(MultiPowerKey, value);
    }

    public static int DropLv
    {
        get => PlayerPrefsEx.GetInt(DropKey, 0);
        set => PlayerPrefsEx.SetInt(DropKey, value);
    }

    public static int CraftLv
    {
        get => PlayerPrefsEx.GetInt(CraftKey, 0);
        set => PlayerPrefsEx.SetInt(CraftKey, value);
    }

    /// <summary>Attack bought in the shop: 1.1^lv + lv, nothing at level 0.</summary>
    public static float BasePower
    {
        get
        {
            var data = Instance;
            var lv = BasePowerLv;
            if (data.basePowerLv != lv)
                (data.basePowerLv, data.basePower) = (lv, lv == 0 ? 0 : MathF.Pow(BasePowerGrowth, lv) + lv);
            return data.basePower;
        }
    }

    /// <summary>Defence bought in the shop: floor(1.3^lv x 0.4123 + lv), nothing at level 0.</summary>
    public static float BaseDefense
    {
        get
        {
            var data = Instance;
            var lv = BaseDefenseLv;
            if (data.baseDefenseLv != lv)
                (data.baseDefenseLv, data.baseDefense) =
                    (lv, lv == 0 ? 0 : MathF.Floor(MathF.Pow(BaseDefenseGrowth, lv) * BaseDefenseScale + lv));
            return data.baseDefense;
        }
    }

    public static float MultiPower => 1 + PercentStep * MultiPowerLv;

    public static float DropPower => (DropLv + 100) * PercentStep;

    /// <summary>Scales the materials a recipe uses.</summary>
    public static float CraftPower => (100 - CraftLv) * PercentStep;

    /// <summary>A tenth of the combined power of every weapon owned.</summary>
    public static float GetAllWeaponAt()
    {
        var sum = 0f;
        foreach (var weapon in ItemDataManager.Instance.GetKindItem("weapon"))
            if (weapon.GetNum() > 0)
                sum += weapon.GetPower(0);
        return FloatMax(MathF.Floor(sum / CollectionShare));
    }

    /// <summary>A tenth of the combined power of every armour, helmet and shield owned.</summary>
    public static float GetAllDefence()
    {
        var sum = OwnedPower("armor") + OwnedPower("helmet") + OwnedPower("shield");
        return FloatMax(MathF.Floor(sum / CollectionShare));
    }

    static float OwnedPower(string kind)
    {
        var sum = 0f;
        foreach (var item in ItemDataManager.Instance.GetKindItem(kind))
            if (item.GetNum() > 0)
                sum += item.GetPower(0);
        return sum;
    }

    /// <summary>The attack of the player: the weapon, the collection and the shop's power, scaled by the shop's factor.</summary>
    public static float GetAt()
    {
        var weapon = Instance.GetEquipItem((int)ItemDataManager.ItemKind.Weapon)?.GetPower(0) ?? 0;
        return FloatMax((weapon + GetAllWeaponAt() + BasePower) * MultiPower);
    }

    /// <summary>The defence of the player: what is worn, the collection and the shop's defence.</summary>
    public static float GetDef()
    {
        var data = Instance;
        var worn = 0f;
        for (var kind = (int)ItemDataManager.ItemKind.Armor; kind <= (int)ItemDataManager.ItemKind.Shield; kind++)
            worn += data.GetEquipItem(kind)?.GetPower(0) ?? 0;
        return FloatMax(worn + GetAllDefence() + BaseDefense);
    }
}
