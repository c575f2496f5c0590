namespace Zandrovix.Content;

/// <summary>
/// A plain room with the HUD mission line, a button that opens the mission list and one that reports a broken
/// desk with its wood, so progress, clears and their toasts can be watched. Mouse, keys and pad all work.
/// </summary>
public static class MissionSample
{
    public const string SceneName = "MissionSample";

    /// <summary>The wood a desk gives when it breaks.</summary>
    const float DeskWood = 3;

    public static void Register(App app)
    {
        MissionTemplates.Register(app.Templates);
        app.Scenes.Register(SceneName, Room);
    }

    static void Room(Scene scene)
    {
        var tracker = MissionManager.Instance;
        var canvas = Staging.WallCanvas(scene, "MissionCanvas");

        var line = App.Current.Templates.Build(MissionTemplates.Line)!;
        line.Transform.SetParent(canvas.Transform, keepWorld: false);

        Button? first = null;
        var panel = Ui.Panel(canvas, "SamplePanel", new Vector2(640, 330), Localizer.Localize("mission_title"))
            .Button("OpenList", Localizer.Localize("mission_title"), "star")
            .With(o => first = o.GetComponent<Button>())
            .With(o => Click(o, () => PopupManager.Create<MissionListPopup>()))
            .Button("BreakDesk", Localizer.Localize("samples.mission_break_desk"), "hammer", quiet: true)
            .With(o => Click(o, () => BreakDesk(tracker)));
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -40);
        first?.Select();
    }

    /// <summary>What a desk break does for the missions: the break report and the wood it drops.</summary>
    static void BreakDesk(MissionManager tracker)
    {
        _ = tracker;
        PlayHooks.Current.BreakItem?.Invoke("school_lectern_desk");
        PlayerData.Instance.AddItem("wood1", DeskWood);
    }

    static void Click(GameObject button, Action action) => button.GetComponent<Button>()!.Clicked += action;
}
