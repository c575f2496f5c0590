using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// How a broken object's drops become the player's: each entry draws its amount, scaled by the remote item factor and
/// the timed drop power, and lands in <see cref="PlayerData"/> with a pick-up notice; gold follows the object's
/// strength. The player character hands its breaks here.
/// </summary>
public static class DropRule
{
    public const string Gold = "gold";

    // Gold is worth nine to eleven tenths of the object's full hit points.
    const float GoldMin = 0.9f, GoldMax = 1.1f;

    /// <summary>A drop smaller than this share of what already waits in its notice is not worth a line: it is dropped.</summary>
    const float StackShare = 0.2f;

    public static void DropItems(ObjectBase.DropItem[] list, ObjectBase broken)
    {
        var hooks = PlayHooks.Current;
        hooks.BreakItem?.Invoke(broken.objectName);
        if ((hooks.IsStageTest?.Invoke() ?? false) || list.Length == 0)
            return;
        var amounts = new List<float>(list.Length + 1);
        var yielded = new List<(ItemDataManager.ItemData, float)>();
        foreach (var entry in list)
            Drop(entry, amounts, broken.Name, yielded);
        if (broken.Kind != ObjectBase.ObjectKind.Present)
        {
            var gold = new ObjectBase.DropItem
            {
                dropID = Gold,
                dropNumMin = MathF.Floor(GoldMin * broken.hpMax),
                dropNumMax = MathF.Floor(GoldMax * broken.hpMax),
            };
            Drop(gold, amounts, broken.Name, yielded);
        }
        else
            hooks.PresentBroken?.Invoke(broken, yielded);
    }

    /// <summary>One drop entry: notes its expected amount, draws it and pays it out unless it is too small to show.</summary>
    public static void Drop(ObjectBase.DropItem entry, List<float> amounts, string name,
        List<(ItemDataManager.ItemData, float)>? yielded = null)
    {
        var data = PlayerData.Instance;
        data.AddGetItem(entry.dropID, (entry.dropNumMin + entry.dropNumMax) * 0.5f);
        if (entry.dropNumMin == 0)
            return;
        var hooks = PlayHooks.Current;
        var r = Rand.Range(entry.dropNumMin, entry.dropNumMax);
        var itemMulti = RemoteConfig.Instance.itemMulti.value;
        var n = MathF.Max(1, MathF.Floor(MathF.Max(1, r * itemMulti * entry.dropPar / 100)
            * data.ActivePower(PlayerData.PowerFamily)));
        n = PlayerData.FloatMax(n);
        amounts.Add(n);
        hooks.DropStarted?.Invoke();
        var catalogue = ItemDataManager.Instance;
        if (!catalogue.Has(entry.dropID))
        {
            Log.Info("見つからなかった　：アイテムID＝" + entry.dropID + "  " + name);
            return;
        }
        var item = catalogue.GetItem(entry.dropID)!;
        if (n < (hooks.StackItemNum?.Invoke(entry.dropID) ?? 0) * StackShare)
            return;
        data.AddItem(entry.dropID, n);
        yielded?.Add((item, n));
        hooks.PickUp?.Invoke(item, n, data.GetItem(entry.dropID));
    }
}
