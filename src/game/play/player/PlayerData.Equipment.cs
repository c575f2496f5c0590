namespace Zandrovix.Game;

using ItemData = ItemDataManager.ItemData;
using ItemKind = ItemDataManager.ItemKind;

public sealed partial class PlayerData
{
    public const string DefaultWeapon = "school_lectern_desk";
    public const string DefaultArmor = "floor_armor1";
    public const string DefaultBomb = "bomb_normal";
    public const int BombSlots = 4;

    const string WeaponKey = "equip_wepon";
    const string ArmorKey = "equip_armor";
    const string HelmetKey = "equip_helmet";
    const string ShieldKey = "equip_shield";
    const string BombKey = "equip_bomb";
    const string BombSlotKey = "equip_bomb_";
    static readonly string[] BombSlotKeys = [.. Enumerable.Range(0, BombSlots).Select(slot => BombSlotKey + slot)];

    /// <summary>Unknown ids already reported this run, so that a slot read every frame reports once.</summary>
    readonly HashSet<string> reportedIds = new(StringComparer.Ordinal);

    // A stored id that the catalogue does not know (a removed item, a damaged save) reads as the slot's default,
    // so that nothing downstream meets an item that is not there.
    public string EquipWeponID
    {
        get => Known(WeaponKey, DefaultWeapon);
        set => PlayerPrefsEx.SetString(WeaponKey, value);
    }

    public string EquipArmorID
    {
        get => Known(ArmorKey, DefaultArmor);
        set => PlayerPrefsEx.SetString(ArmorKey, value);
    }

    public string EquipHelmetID
    {
        get => Known(HelmetKey, "");
        set => PlayerPrefsEx.SetString(HelmetKey, value);
    }

    public string EquipShieldID
    {
        get => Known(ShieldKey, "");
        set => PlayerPrefsEx.SetString(ShieldKey, value);
    }

    public string EquipBombID
    {
        get => Known(BombKey, DefaultBomb);
        set => PlayerPrefsEx.SetString(BombKey, value);
    }

    /// <summary>The bomb in quick slot <paramref name="slot"/> (0 to 3); empty when there is none.</summary>
    public string GetEquipBombID(int slot) => Known(SlotKey(slot), "");

    public void SetEquipBombID(int slot, string id) => PlayerPrefsEx.SetString(SlotKey(slot), id);

    static string SlotKey(int slot) => slot is >= 0 and < BombSlots ? BombSlotKeys[slot] : BombSlotKey + slot;

    string Known(string key, string fallback)
    {
        var id = PlayerPrefsEx.GetString(key, fallback);
        if (id.Length == 0 || ItemDataManager.Instance.Has(id))
            return id;
        if (reportedIds.Add(id))
            Log.Warning($"{key} holds the unknown item {id}; {(fallback.Length == 0 ? "the slot is empty" : fallback)} instead");
        return fallback;
    }

    /// <summary>The record in slot 0 weapon, 1 armour, 2 helmet, 3 shield, any other the bomb; none for an empty slot.</summary>
    public ItemData? GetEquipItem(int kind) => ItemDataManager.Instance.GetItem(kind switch
    {
        (int)ItemKind.Weapon => EquipWeponID,
        (int)ItemKind.Armor => EquipArmorID,
        (int)ItemKind.Helmet => EquipHelmetID,
        (int)ItemKind.Shield => EquipShieldID,
        _ => EquipBombID,
    });

    /// <summary>Equips the item of that id; an empty or unknown id changes nothing and gives false.</summary>
    public bool Equip(string id)
    {
        var record = ItemDataManager.Instance.GetItem(id);
        return record is not null && Equip(record);
    }

    /// <summary>
    /// Puts a record in the slot of its kind and replaces that slot's enchantment by the one its category names.
    /// An empty record of a kind (<see cref="ItemData.GetNullItem"/>) clears the slot.
    /// </summary>
    public bool Equip(ItemData record)
    {
        switch (record.kind)
        {
            case (int)ItemKind.Weapon: EquipWeponID = record.id; break;
            case (int)ItemKind.Armor: EquipArmorID = record.id; break;
            case (int)ItemKind.Helmet: EquipHelmetID = record.id; break;
            case (int)ItemKind.Shield: EquipShieldID = record.id; break;
            case (int)ItemKind.Bomb: EquipBombID = record.id; break;
        }
        var slot = record.kind + 1;
        enchantmentList.RemoveAll(enchantment => enchantment.equip == slot);
        if (Enchantment.FromCategory(record.category, slot) is { } added)
            enchantmentList.Add(added);
        Equipped?.Invoke(record);
        return true;
    }

    /// <summary>
    /// Re-equips weapon, armour, helmet and shield from the save, so that the enchantments match it again: after the
    /// character is built, and after a take-over or a wipe has replaced the save underneath.
    /// </summary>
    public void Equip()
    {
        enchantmentList.RemoveAll(enchantment => enchantment.equip is >= 1 and <= 4);
        for (var kind = (int)ItemKind.Weapon; kind <= (int)ItemKind.Shield; kind++)
            if (GetEquipItem(kind) is { } record)
                Equip(record);
    }
}
