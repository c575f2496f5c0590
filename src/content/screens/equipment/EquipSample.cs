namespace Zandrovix.Content;

/// <summary>
/// A plain room with three buttons: one opens the equipment, one the inventory, and one hands over a bag of gear
/// and materials, so that every tab has something to wear and the inventory something to sell. Its two scenes
/// come in with the gift given and one of the popups open.
/// </summary>
public static class EquipSample
{
    public const string Name = "EquipSample";
    public const string InventoryName = "InventorySample";

    /// <summary>The gift: a few pieces for every slot, bombs, and materials worth selling.</summary>
    static readonly (string Id, float Amount)[] Gift =
    [
        ("wood_hammer", 3), ("mop", 2), ("umbrella", 1), ("cardboard_armor", 2), ("bucket_helmet", 1), ("hard_hat", 2),
        ("tray_shield", 1), ("trash_lid_shield", 1), ("bomb_ice", 1), ("bomb_wind", 1), ("wood1", 40), ("chalk", 12),
        ("rubber", 8), ("textbook", 5), ("glass1", 20), ("copper_wire", 3),
    ];

    public static void Register(App app)
    {
        app.Scenes.Register(Name, scene => Build(scene, () => PopupManager.Create<EquipPopup>()));
        app.Scenes.Register(InventoryName, scene => Build(scene, () => PopupManager.Create<ItemListPopup>()));
    }

    static void GiveGift()
    {
        foreach (var (id, amount) in Gift)
            if (PlayerData.Instance.GetItem(id) < amount)
                PlayerData.Instance.SetItem(id, amount);
        PlayerPrefsEx.Save(false);
    }

    static void Build(Scene scene, Action open)
    {
        EquipTemplates.EnsureRegistered(App.Current.Templates);
        var canvas = Staging.WallCanvas(scene, "SampleCanvas");
        var panel = Ui.Panel(canvas, "EquipSamplePanel", new Vector2(620, 420), Localizer.Localize("equipment_title"))
            .Button("OpenEquipButton", Localizer.Localize("equipment_title"), "hammer", () => PopupManager.Create<EquipPopup>())
            .Button("OpenItemsButton", Localizer.Localize("inventory_title"), "bag", () => PopupManager.Create<ItemListPopup>())
            .Button("GiftButton", Localizer.Localize("craft_gift"), "star", GiveGift, quiet: true);
        panel.Root.AddComponent<OpenOnStart>(o => o.open = () =>
        {
            GiveGift();
            open();
        });
    }

    /// <summary>Opens the scene's popup once its first frame is about to run.</summary>
    sealed class OpenOnStart : Component
    {
        public Action? open;

        protected override void OnStart() => open?.Invoke();
    }
}
