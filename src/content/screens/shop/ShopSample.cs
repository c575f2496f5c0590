namespace Zandrovix.Content;

/// <summary>
/// A sunny corner of a classroom with a present box and a bonus chest on the floor, the play screen's god-power
/// and god-stone views, and buttons that open the power-up shop, the god-stone offers and a chest's payout.
/// Mouse, keys and pad all work.
/// </summary>
public static class ShopSample
{
    public const string SceneName = "ShopSample";
    const float SampleGold = 5000, SampleStones = 30;
    const int ChestsFromLevel = 2;

    /// <summary>Metres across the floor and the back wall.</summary>
    const float RoomWidth = 20;

    public static void Register(App app)
    {
        ShopTemplates.EnsureRegistered(app.Templates);
        app.Scenes.Register(SceneName, Room);
    }

    static void Room(Scene scene)
    {
        scene.Add(Staging.Sun(48, -30));
        scene.Add(Staging.Eye(new Vector3(0, 1.6f, -3.2f), new Vector3(0, 0.4f, 0.4f)));
        var room = scene.Add(new GameObject("Room"));
        // Wide enough that the wall runs past both sides of the picture on any screen.
        Staging.Solid(room, "Floor", new Vector3(0, -0.05f, 1), new Vector3(RoomWidth, 0.1f, 6), Palette.Honey, Surface.Wood)
            .AddComponent<BoxCollider>(c => c.Size = new Vector3(RoomWidth, 0.1f, 6));
        Staging.Solid(room, "Wall", new Vector3(0, 1.5f, 3.5f), new Vector3(RoomWidth, 3, 0.1f), Palette.Plaster,
            Surface.Plaster);
        Staging.Solid(room, "Wainscot", new Vector3(0, 0.45f, 3.43f), new Vector3(RoomWidth, 0.9f, 0.04f), Palette.Honey,
            Surface.Wood);
        Staging.Solid(room, "Rail", new Vector3(0, 0.92f, 3.4f), new Vector3(RoomWidth, 0.05f, 0.06f), Palette.DarkHoney,
            Surface.Wood);
        // The present and the chest stand in the left half, clear of the panel on the right.
        var present = scene.Add(BonusObjects.BuildPresentBox());
        present.Transform.Position = new Vector3(-1.75f, 0, 0.55f);
        // Chests wait until the second school level: the sample stands where a player who reached it stands.
        if (PlayerPrefsEx.GetInt(SaveKey.mapLvMax, 1) < ChestsFromLevel)
            PlayerPrefsEx.SetInt(SaveKey.mapLvMax, ChestsFromLevel);
        var chest = scene.Add(BonusObjects.BuildBonusChest("sample"));
        chest.Transform.Position = new Vector3(-0.95f, 0, 1.0f);

        var canvas = Ui.Canvas("ShopCanvas", scene: scene);
        var powers = ShopTemplates.BuildGodPowerView();
        powers.Transform.SetParent(canvas.Transform, keepWorld: false);
        powers.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(360, 200), new Vector2(200, -130));
        var stones = ShopTemplates.BuildGodStoneView();
        stones.Transform.SetParent(canvas.Transform, keepWorld: false);
        stones.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(260, 56), new Vector2(-150, -50));

        Button? first = null;
        var panel = Ui.Panel(canvas, "SamplePanel", new Vector2(560, 470), Localizer.Localize("powerup_title"))
            .Button("OpenPowerUp", Localizer.Localize("powerup_title"), "coin")
            .With(o => first = o.GetComponent<Button>())
            .With(o => Click(o, () => PopupManager.Create<PowerUpPopup>()))
            .Button("OpenGodStones", Localizer.Localize("god_stone_title"), "star")
            .With(o => Click(o, () => PopupManager.Create<GodStonePopup>()))
            .Button("OpenBonus", Localizer.Localize("bonus_title"), "bag", quiet: true)
            .With(o => Click(o, () => PopupManager.Create<BonusChestPopup>()))
            .Button("FindGold", "+5000 " + Localizer.Localize("gold"), "coin", quiet: true)
            .With(o => Click(o, () => PlayerData.Instance.AddItem("gold", SampleGold)))
            .Button("FindStones", "+30 " + Localizer.Localize("god_stone"), "star", quiet: true)
            .With(o => Click(o, () => PlayerData.Instance.AddItem(GodStoneListItem.GodStone, SampleStones)));
        panel.Root.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(560, 470), new Vector2(-320, 260));
        first?.Select();
    }

    static void Click(GameObject button, Action action) => button.GetComponent<Button>()!.Clicked += action;
}
