namespace Zandrovix.Content;

/// <summary>
/// The front end's popups, each shown open over the logo's sky so that the gallery pictures them: the title menu,
/// the main menu, the main menu while a guided goal points at crafting, each page of the options and the wipe question.
/// </summary>
public static class FrontSample
{
    public const string Prefix = "FrontSample/";

    static readonly (string Name, string Popup, bool Guided, int Tab)[] Samples =
    [
        ("title_menu", nameof(TitlePopup), false, 0),
        ("menu", nameof(MenuPopup), false, 0),
        ("menu_guided", nameof(MenuPopup), true, 0),
        ("options", nameof(OptionPopup), false, 0),
        ("options_sound", nameof(OptionPopup), false, 1),
        ("options_display", nameof(OptionPopup), false, 2),
        ("options_play", nameof(OptionPopup), false, 3),
        ("options_data", nameof(OptionPopup), false, 4),
        ("wipe", nameof(SaveDeletePopup), false, 0),
    ];

    public static void Register(App app)
    {
        foreach (var (name, popup, guided, tab) in Samples)
            app.Scenes.Register(Prefix + name, scene => Build(scene, popup, guided, tab));
    }

    static void Build(Scene scene, string popup, bool guided, int tab)
    {
        var canvas = Ui.Canvas("SampleCanvas", scene: scene);
        LogoScene.Backdrop(canvas, sun: false);
        canvas.AddComponent<Opener>(o => (o.popup, o.guided, o.tab) = (popup, guided, tab));
    }

    /// <summary>Opens the popup once the scene runs; a guided sample first opens the goal that points at crafting.</summary>
    sealed class Opener : Component
    {
        public string popup = "";
        public bool guided;
        public int tab;

        protected override void OnStart()
        {
            var table = MissionDataManager.Instance;
            foreach (var goal in new[] { MissionManager.DeskBreak, MissionManager.HammerGoal, MissionManager.GodStoneGoal })
                if (table.Goal(goal) is { } mission && !mission.IsClear())
                    mission.Clear();
            if (guided)
                table.Goal(MissionManager.HammerLvGoal)?.DeleteMission();
            else
                table.Goal(MissionManager.HammerLvGoal)?.Clear();
            table.Goal(MissionManager.PowerUpGoal)?.Clear();
            PlayerPrefsEx.SetInt(SaveKey.mapLvMax, 3);
            if (PopupManager.Create<PopupBase>(popup) is OptionPopup { optionMenu: { } tabs } && tab > 0)
                tabs.ButtonSelect(tab);
        }
    }
}
