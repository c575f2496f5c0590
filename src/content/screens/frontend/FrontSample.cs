namespace Zandrovix.Content;

/// <summary>
/// The front end's popups, each shown open over the logo's sky so that the gallery pictures them: the title menu,
/// the main menu, the main menu while a guided goal points at crafting, the options and the wipe question.
/// </summary>
public static class FrontSample
{
    public const string Prefix = "FrontSample/";

    static readonly (string Name, string Popup, bool Guided)[] Samples =
    [
        ("title_menu", nameof(TitlePopup), false),
        ("menu", nameof(MenuPopup), false),
        ("menu_guided", nameof(MenuPopup), true),
        ("options", nameof(OptionPopup), false),
        ("wipe", nameof(SaveDeletePopup), false),
    ];

    public static void Register(App app)
    {
        foreach (var (name, popup, guided) in Samples)
            app.Scenes.Register(Prefix + name, scene => Build(scene, popup, guided));
    }

    static void Build(Scene scene, string popup, bool guided)
    {
        var canvas = Ui.Canvas("SampleCanvas", scene: scene);
        LogoScene.Backdrop(canvas);
        canvas.AddComponent<Opener>(o => (o.popup, o.guided) = (popup, guided));
    }

    /// <summary>Opens the popup once the scene runs; a guided sample first opens the goal that points at crafting.</summary>
    sealed class Opener : Component
    {
        public string popup = "";
        public bool guided;

        protected override void OnStart()
        {
            var table = MissionDataManager.Instance;
            foreach (var goal in new[] { MissionManager.DeskBreak, MissionManager.HammerGoal, MissionManager.GodStoneGoal })
                if (table.Goal(goal) is { } mission && !mission.IsClear())
                    mission.Clear();
            if (!guided)
                table.Goal(MissionManager.HammerLvGoal)?.Clear();
            table.Goal(MissionManager.PowerUpGoal)?.Clear();
            PlayerPrefsEx.SetInt(SaveKey.mapLvMax, 3);
            PopupManager.Create<PopupBase>(popup);
        }
    }
}
