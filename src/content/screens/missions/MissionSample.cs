namespace Zandrovix.Content;

/// <summary>
/// The classroom wall with the HUD mission line, a button that opens the mission list and one that reports a broken
/// desk with its wood, pictured above it, so progress, clears and their toasts can be watched. Mouse, keys and pad
/// all work.
/// </summary>
public static class MissionSample
{
    public const string SceneName = "MissionSample";

    /// <summary>The desk the sample breaks, and the wood it gives when it breaks.</summary>
    const string Desk = "school_lectern_desk";
    const float DeskWood = 3;

    public static void Register(App app)
    {
        MissionTemplates.Register(app.Templates);
        app.Scenes.Register(SceneName, Room);
    }

    static void Room(Scene scene)
    {
        // The tracker is made with the room, so that the first break is counted.
        _ = MissionManager.Instance;
        var canvas = Staging.WallCanvas(scene, "MissionCanvas");

        var line = App.Current.Templates.Build(MissionTemplates.Line)!;
        line.Transform.SetParent(canvas.Transform, keepWorld: false);

        Button? first = null;
        var panel = Ui.Panel(canvas, "SamplePanel", new Vector2(640, 500), Localizer.Localize("mission_title"))
            .Button("OpenList", Localizer.Localize("mission_title"), "star")
            .With(o => first = o.GetComponent<Button>())
            .With(o => Click(o, () => PopupManager.Create<MissionListPopup>()))
            .Space(4);
        // What the button below does: the desk breaks and its wood comes to the player.
        Staging.PictureStrip(panel.Body, "BreakStrip",
        [
            (image => PropIcons.Show(image, Desk), "×1"),
            (image => image.Sprite = Sprites.Icon("arrow"), null),
            Staging.ItemCell("wood1", DeskWood),
        ]);
        panel.Button("BreakDesk", Localizer.Localize("samples.mission_break_desk"), "hammer", quiet: true)
            .With(o => Click(o, () => BreakDesk()));
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -70);
        first?.Select();
    }

    /// <summary>What a desk break does for the missions: the break report and the wood it drops.</summary>
    static void BreakDesk()
    {
        PlayHooks.Current.BreakItem?.Invoke(Desk);
        PlayerData.Instance.AddItem("wood1", DeskWood);
    }

    static void Click(GameObject button, Action action) => button.GetComponent<Button>()!.Clicked += action;
}
