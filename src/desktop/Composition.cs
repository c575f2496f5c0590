using Zandrovix.Content.Sound;

namespace Zandrovix.Desktop;

/// <summary>
/// The one place where the program is put together: what the game installs into a run before its first scene, which
/// scenes exist, and which comes first. A new scene or service is one more line here.
/// </summary>
public static class Composition
{
    public static string FirstScene => LogoScene.Name;

    /// <summary>The sample stages that the game's own server publishes, so the stage list is never empty.</summary>
    public static IReadOnlyList<Zandrovix.Server.SeedStage> SeedStages =>
        [.. SampleStages.All.Select(stage => new Zandrovix.Server.SeedStage(stage.Name, stage.Text))];

    /// <summary>Everything a run needs before its first scene loads; the game and the gallery both start here.</summary>
    public static void Compose(App app)
    {
        GameData.Install(app);
        InputManager.IsOverUi = point => app.Ui.IsOverUi(point);
        InputControllManager.TextFieldFocused = () => app.Ui.TextFieldFocused;
        PopupTemplates.Install(app);
        PlayerServiceLinks.Install(app);
        ServiceScreens.Install(app);
        WardrobeTemplates.Register(app.Templates);
        ShopTemplates.Register(app.Templates);
        TutorialTemplates.Register(app.Templates);
        EquipTemplates.Register(app.Templates);
        LevelTemplates.Register(app.Templates);
        CraftTemplates.EnsureRegistered(app.Templates);
        MissionTemplates.Register(app.Templates);
        ListTemplates.Register(app.Templates);
        GearModels.Install(app);
        MoreMaterialModels.Install();
        FrontScreens.Register(app);
        FrontIcons.Install();
        EditorIcons.Install();
        AudioMgr.UseLibrary(app, SoundBank.Shared.Get, SoundBank.Shared.GetAsync,
            () => SoundBank.Shared.RenderEffectsInBackground());
        DevToolTemplates.Install(app);
        RegisterScenes(app);
    }

    static void RegisterScenes(App app)
    {
        GameScene.Register(app);
        SmallRoomScene.Register(app);
        ShareStageScene.Register(app);
        LogoScene.Register(app);
        TitleScene.Register(app);
        ShareTitleScene.Register(app);
        GachaRoom.Register(app);
        TestScene.Register(app);
        IconCaptureScene.Register(app);
    }

    /// <summary>
    /// The contact sheets and the screens staged on their own, which the gallery pictures beside the game's scenes;
    /// the game itself never opens them.
    /// </summary>
    public static void RegisterSheets(App app)
    {
        RenderSample.Register(app);
        PlatformSample.Register(app);
        CraftSample.Register(app);
        PeopleSample.Register(app);
        CostumeSheet.Register(app);
        WidgetGallery.Register(app);
        PopupSample.Register(app);
        ServicesSample.Register(app);
        ListSample.Register(app);
        StorySample.Register(app);
        BreakSample.Register(app);
        OptionWidgets.Register(app);
        PropSheet.Register(app);
        WeaponSheet.Register(app);
        IconSheet.Register(app);
        EffectsSample.Register(app);
        PlaySample.Register(app);
        MissionSample.Register(app);
        EquipSample.Register(app);
        SchoolScene.Register(app);
        SchoolRoomViews.Register(app);
        ShopSample.Register(app);
        FrontSample.Register(app);
        LevelSample.Register(app);
    }
}
