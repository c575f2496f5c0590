namespace Zandrovix.Game;

public sealed partial class ItemDataManager
{
    /// <summary>One catalogue row: an item's id (also its storage and text key), kind, base power and price.</summary>
    public sealed class ItemData
    {
        public const int NoKind = -9;

        static readonly Dictionary<string, int> kindDic = new(StringComparer.Ordinal)
        {
            ["weapon_old"] = -1,
            ["weapon"] = 0,
            ["armor"] = 1,
            ["helmet"] = 2,
            ["shield"] = 3,
            ["bomb"] = 4,
            ["special"] = 5,
            ["material"] = 6,
        };

        public string id = "";
        /// <summary>Free text; for equipment "enchantment/power" names what the item adds to its wearer.</summary>
        public string category = "";
        public int kind = NoKind;
        /// <summary>A name for the authors; never shown.</summary>
        public string itemNameDebug = "";
        public string manual = "";
        /// <summary>Attack of a weapon, defence of armour, helmets and shields, at level 1.</summary>
        public int power;
        public int cost;
        /// <summary>The last power worked out by <see cref="GetPower"/>, kept for display.</summary>
        public float powerMulti = -1;

        public static IReadOnlyDictionary<string, int> KindDic => kindDic;

        /// <summary>The kind number of a kind text; -9 for a text that is not a kind.</summary>
        public static int KindOf(string? text) => text is not null && kindDic.TryGetValue(text, out var number) ? number : NoKind;

        public void SetKind(string text) => kind = KindOf(text);

        /// <summary>An empty record of a kind: equipping it clears that slot.</summary>
        public static ItemData GetNullItem(int kind) => new() { kind = kind };

        /// <summary>How many the player owns, which for equipment is also its level.</summary>
        public float GetNum() => PlayerData.Instance.GetItem(id);

        /// <summary>
        /// The power at the owned level plus <paramref name="addLv"/> (recipe screens pass 1 to preview the next
        /// level); an item owned 0 times still counts as level 1.
        /// </summary>
        public float GetPower(int addLv)
        {
            var level = (int)Math.Max(1, Math.Truncate((double)GetNum() + addLv));
            // A power of 0 stays 0 even where the level factor has run off to infinity.
            powerMulti = power == 0 ? 0 : EquipLvManager.Instance.GetMulti(level).multi * power;
            return powerMulti;
        }

        /// <summary>Weapons are named by their own key, so that a weapon and a material may share an id's text.</summary>
        public string ItemName => Localizer.Localize(IsWeapon ? id + "_equip" : id);

        public bool IsEquip => kind is >= -1 and <= 4;
        public bool IsOldWeapon => kind == -1;
        public bool IsWeapon => kind == (int)ItemKind.Weapon;
        public bool IsBomb => kind == (int)ItemKind.Bomb;
        public bool IsDefense => kind is (int)ItemKind.Armor or (int)ItemKind.Helmet or (int)ItemKind.Shield;

        public override string ToString() => id;
    }
}
