namespace Zandrovix.Content;

/// <summary>
/// The small-room scene: a picker of little rooms to wreck one at a time, or, when a level-up test is pending, the
/// test itself. The player waits hidden at the middle of the floor while the picker shows.
/// </summary>
public static class SmallRoomScene
{
    public const string Name = nameof(SceneName.SmallRoom);

    const float ButtonWidth = 520, ButtonHeight = 96, ButtonGap = 18;

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        scene.Add(Staging.Sun(50, 30));
        var player = PlayerRig.Add(scene, new Vector3(0, 0.05f, 0));
        var rooms = new GameObject("Rooms");
        scene.Add(rooms);

        var canvas = Ui.Canvas("SmallRoomCanvas", sortOrder: 20, scene: scene);
        var picker = Ui.Element(canvas, "SelectPanel");
        picker.GetComponent<UiRect>()!.Stretch();
        var shade = Ui.Image(picker, "Shade", Sprites.White, Theme.TextColor.WithAlpha(0.35f));
        shade.Rect.Stretch();
        var title = Ui.Label(picker, "Title", Localizer.Localize("small_room_title"), Theme.TitleSize, Palette.Cream,
            Align.Center, wrap: false);
        // Under the play screen's mission line, which stays in sight behind the shade, and over the rooms' buttons.
        title.Rect.Place(new Vector2(0.5f, 1), new Vector2(700, 84), new Vector2(0, -180));
        title.BestFitMin = Theme.MinTextSize;
        var list = Ui.Element(picker, "SelectButtons");
        var count = SmallRooms.All.Count;
        var height = count * ButtonHeight + Math.Max(0, count - 1) * ButtonGap;
        list.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(ButtonWidth, height), new Vector2(0, -4));
        var buttons = new Button[count];
        for (var i = 0; i < count; i++)
        {
            var entry = SmallRooms.All[i];
            buttons[i] = Ui.Button(list, "Room" + i, Localizer.Localize(entry.Key), entry.Icon);
            buttons[i].Rect.Place(new Vector2(0.5f, 1), new Vector2(ButtonWidth, ButtonHeight),
                new Vector2(0, -ButtonHeight / 2 - i * (ButtonHeight + ButtonGap)));
        }
        var toSchool = Ui.Button(picker, "MainButton", Localizer.Localize("to_school"), "home", quiet: true);
        toSchool.Rect.Place(new Vector2(0, 0), new Vector2(360, 88), new Vector2(220, 80));
        var toTitle = Ui.Button(picker, "BackTitleButton", Localizer.Localize("to_title"), "arrow", quiet: true);
        toTitle.Rect.Place(new Vector2(1, 0), new Vector2(360, 88), new Vector2(-220, 80));

        // The way back to the picker is offered only inside a room.
        var backHolder = Ui.Element(canvas, "BackHolder");
        backHolder.GetComponent<UiRect>()!.Stretch();
        var back = Ui.Button(backHolder, "BackButton", Localizer.Localize("small_room_back"), "close", quiet: true);
        // In the slot the school's room name takes, between the gold and the god-stone count.
        back.Rect.Place(new Vector2(0, 1), new Vector2(300, 62), new Vector2(24, -106));
        // A play control like the HUD's: answering its key and touches, never holding the selection, or Enter (a bomb)
        // would press it and leave the room.
        back.Navigation.Mode = NavigationMode.None;
        // Minus leaves the room as the button does; its mark on the button says so.
        var minus = Ui.KeyBadge(back.GameObject, InputControllManager.KeyConfig.LabelFor(InputKind.Minus),
            InputControllManager.KeyConfig.PadFor(InputKind.Minus));
        if (scene.Roots.FirstOrDefault(r => r.GetComponent<Panel>() is not null)?.GetComponent<Panel>() is { } hud)
            hud.manualMinus = minus.GameObject;
        picker.AddComponent<ShowWhileHidden>(s => s.Shown = backHolder);

        var test = new GameObject(nameof(MaxLvChallenge));
        var challenge = test.AddComponent<MaxLvChallenge>(t =>
        {
            t.objectParent = rooms.Transform;
            t.roomTemplates = TestRooms.Templates;
            // The mission line and the menu button give way to the test's own strip at the top, the god-stone count
            // to its pause button.
            t.hideObjects = [canvas, .. scene.Roots.Select(r => r.GetComponentInChildren<MissionView>(true)?.GameObject)
                .OfType<GameObject>(), .. scene.AllObjects().Where(o => o.Name is "GodStoneView" or "MenuButton")];
        });
        scene.Add(LevelTemplates.TestPanel(challenge));
        scene.Add(test);
        ScenePlayer.Current.StartLevelTest = challenge.Init;

        var controller = new GameObject(nameof(SmallRoomManager));
        controller.AddComponent<SmallRoomManager>(m =>
        {
            m.objectParent = rooms.Transform;
            m.selectPanel = picker;
            m.selectButtonParent = list.Transform;
            m.selectButtons = buttons;
            m.prefabList = [.. SmallRooms.All.Select(entry => entry.Build)];
            m.backButton = back;
            m.backButtonSwitch = minus.GameObject;
            m.mainButton = toSchool;
            m.backTitleButton = toTitle;
            m.panel = Panel.Data;
            m.maxLvChallenge = challenge;
        });
        scene.Add(controller);
        TutorialTemplates.AddTutorial(scene, controller.GetComponent<SmallRoomManager>()!, backHolder);
        _ = player;
    }
}

/// <summary>
/// Shows the children of <see cref="Shown"/> only while the object it sits on is hidden: told by the object's own
/// enable and disable, never polled.
/// </summary>
public sealed class ShowWhileHidden : Component
{
    public GameObject? Shown;

    protected override void OnEnable() => Show(false);

    protected override void OnDisable()
    {
        // A scene being torn down takes both objects with it; there is nothing left to show.
        if (!GameObject.IsDestroying && !GameObject.IsDestroyed)
            Show(true);
    }

    void Show(bool visible)
    {
        if (Shown is null)
            return;
        foreach (var child in Shown.Transform.Children)
            child.GameObject.SetActive(visible);
    }
}
