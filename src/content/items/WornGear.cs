namespace Zandrovix.Content;

/// <summary>
/// Puts the player's equipped armour, helmet and shield on its toy figure, on the chest, the head and the left
/// forearm, and changes them whenever the equipment changes.
/// </summary>
public sealed class WornGear : Component
{
    static readonly (int Slot, string Joint)[] Places =
    [
        ((int)ItemDataManager.ItemKind.Armor, "Chest"),
        ((int)ItemDataManager.ItemKind.Helmet, "Head"),
        ((int)ItemDataManager.ItemKind.Shield, "LeftLowerArm"),
    ];

    readonly string[] worn = ["", "", ""];

    /// <summary>Dresses every player figure as it is built; other people wear no gear.</summary>
    public static void Install(App app) => app.Service(() => new HumanModels()).Dressed =
        static (human, model) =>
        {
            if (human.Kind == ObjectBase.ObjectKind.Player)
                model.AddComponent<WornGear>();
        };

    protected override void OnCreate()
    {
        PlayerData.Instance.Equipped += Equipped;
        Refresh();
    }

    protected override void OnDestroy() => PlayerData.Instance.Equipped -= Equipped;

    void Equipped(ItemDataManager.ItemData record)
    {
        if (record.IsDefense)
            Refresh();
    }

    /// <summary>The piece worn in each place now: armour, helmet, shield; empty where there is none.</summary>
    public IReadOnlyList<string> Worn => worn;

    public void Refresh()
    {
        var player = PlayerData.Instance;
        for (var i = 0; i < Places.Length; i++)
        {
            var (slot, jointName) = Places[i];
            var id = player.GetEquipItem(slot)?.id ?? "";
            if (id == worn[i] || Transform.FindInTree(jointName) is not { } joint)
                continue;
            foreach (var child in joint.Children.ToArray())
                if (child.GameObject.Name == Holder(slot))
                    child.GameObject.Destroy();
            worn[i] = "";
            if (GearModels.Build(id) is not { } model)
                continue;
            var holder = joint.GameObject.AddChild(Holder(slot));
            model.Transform.SetParent(holder.Transform, keepWorld: false);
            worn[i] = id;
        }
    }

    static string Holder(int slot) => "Gear" + slot;
}
