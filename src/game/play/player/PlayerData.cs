namespace Zandrovix.Game;

/// <summary>
/// The player's progression as the rest of the game sees it: item counts (gold and god stones included), the
/// equipped items, the status levels, the timed powers and the attack and defence they add up to. Nearly all of it
/// lives in the save store and is read again at every call, so what one screen writes, play sees at once.
/// </summary>
public sealed partial class PlayerData
{
    /// <summary>The largest count an item can reach.</summary>
    public const float MaxCount = float.MaxValue;

    const string GetSuffix = "_get";

    /// <summary>The one instance of the run, set before its first-run set-up runs.</summary>
    sealed class Holder
    {
        public PlayerData? instance;
    }

    /// <summary>The enchantments of the equipped items; the player character uses this very list as its own.</summary>
    public readonly List<Enchantment> enchantmentList = [];

    /// <summary>Expiry of each timed power, read once a run and then kept.</summary>
    public readonly Dictionary<string, DateTime> powerTimeDic = new(StringComparer.Ordinal);

    /// <summary>For each item dropped in this run, the middle of the amount range of its latest drop entry.</summary>
    public readonly Dictionary<string, float> getItemDic = new(StringComparer.Ordinal);

    /// <summary>
    /// After every change of a count: the item id, the amount added (negative for a payment) and the count before.
    /// Missions and the tutorial follow the player's progress through it.
    /// </summary>
    public event Action<string, float, float>? ItemAdded;

    /// <summary>
    /// After a record is equipped and the enchantments are rebuilt. The player character dresses and re-rates itself
    /// here and the bomb panel relabels itself; both must let go when they are destroyed.
    /// </summary>
    public event Action<ItemDataManager.ItemData>? Equipped;

    static Holder Current => App.Current.Service(() => new Holder());

    /// <summary>The instance if it has been made in this run, without making it.</summary>
    public static PlayerData? instance => Current.instance;

    public static PlayerData Instance
    {
        get
        {
            var holder = Current;
            if (holder.instance is null)
            {
                holder.instance = new PlayerData();
                holder.instance.Initialize();
            }
            return holder.instance;
        }
    }

    PlayerData() { }

    /// <summary>A new game owns the weapon it holds and the first armour.</summary>
    void Initialize()
    {
        var weapon = EquipWeponID;
        if (GetItem(weapon) == 0)
            AddItem(weapon, 1);
        if (GetItem(DefaultArmor) == 0)
            AddItem(DefaultArmor, 1);
    }

    // Items.

    /// <summary>
    /// The count of an item. An entry written as a whole number by an earlier version is stored again as a count,
    /// which marks the store changed.
    /// </summary>
    public float GetItem(string id)
    {
        var whole = PlayerPrefsEx.GetInt(id, -1);
        if (whole == -1)
            return PlayerPrefsEx.GetFloat(id, 0);
        // The device store of the console edition answers an integer read of 2.5 with 2: keep such a count as it is.
        var count = PlayerPrefsEx.GetFloat(id, 0);
        if (count != whole)
            return count;
        PlayerPrefsEx.DeleteKey(id);
        PlayerPrefsEx.SetFloat(id, whole);
        return whole;
    }

    /// <summary>Sets a count; 0 removes the entry, and the removal is saved like any other change.</summary>
    public void SetItem(string id, float count)
    {
        if (count == 0)
        {
            PlayerPrefsEx.DeleteKey(id);
            PlayerPrefsEx.hashTableChanged = true;
        }
        else
            PlayerPrefsEx.SetFloat(id, count);
    }

    /// <summary>Adds to a count (a payment is a negative amount) and tells the missions; returns the amount.</summary>
    public float AddItem(string id, float amount)
    {
        var now = GetItem(id);
        if (now > 0)
            PlayerPrefsEx.SetInt(id + GetSuffix, 1);
        PlayerPrefsEx.SetFloat(id, FloatMax(now + amount));
        ItemAdded?.Invoke(id, amount, now);
        return amount;
    }

    public string GetItemStr(string id) => HpBar.NumView(GetItem(id));

    public string GetItemStr(float count) => HpBar.NumView(count);

    /// <summary>Notes a drop entry's expected amount; the map keeps the latest entry of each item.</summary>
    public void AddGetItem(string id, float value) => getItemDic[id] = value;

    /// <summary>A sum that ran off to infinity or is not a number becomes the largest count.</summary>
    public static float FloatMax(float value) => float.IsFinite(value) ? value : MaxCount;
}
