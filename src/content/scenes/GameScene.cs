namespace Zandrovix.Content;

/// <summary>
/// The school to wreck: the whole building and yard, the player at the start point that the remote setting picks,
/// the room zones that name the room the player is in, the level parts that appear when the player first walks into
/// the courtyard, the gym, upstairs and the yard, and the controller that starts the music and fades the loading
/// screen away.
/// </summary>
public static class GameScene
{
    public const string Name = nameof(SceneName.GameScene);

    const int NoticeSortOrder = 40;

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var school = SchoolBuilder.Build(scene);
        var (startAt, startYaw) = SchoolBuilder.Starts[SchoolBuilder.DefaultStart];
        var player = PlayerRig.Add(scene, startAt, startYaw);
        TutorialTemplates.AddGuide(scene, player);
        var markers = scene.Roots.First(root => root.Name == "Markers");
        AddStartPoints(markers);
        AddLevelParts(markers);
        AddRoomPanel(scene, markers);
        AddBonusChests(scene);
        var controller = new GameObject(nameof(MainSceneManager));
        controller.AddComponent<ObjectsManager>();
        controller.AddComponent<ContenueSaveManager>();
        // The mission toasts of the school stand above its HUD and under the popups.
        var notices = Ui.Canvas("NoticeCanvas", sortOrder: NoticeSortOrder, scene: scene);
        controller.AddComponent<MainSceneManager>(m =>
        {
            m.panel = Panel.Data;
            m.NoticeCanvas = notices;
        });
        scene.Add(controller);
        Log.Info($"School built: {school.Breakables.Count} breakable objects");
    }

    static void AddStartPoints(GameObject markers)
    {
        var starts = markers.Transform.Find("StartPoints")!.GameObject;
        starts.AddComponent<StartPoint>(s =>
        {
            s.points = [.. SchoolBuilder.Starts.Select(start => start.At + new Vector3(0, 0.05f, 0))];
            s.objectInstances = new ObjectInstance?[SchoolBuilder.Starts.Count];
        });
    }

    static void AddLevelParts(GameObject markers)
    {
        markers.AddComponent<ObjectInstanceManager>();
        var list = markers.AddComponent<StageList>();
        foreach (var (name, build) in LevelParts.All)
            list.Add(name, build);
        for (var i = 0; i < SchoolBuilder.LevelPartPoints.Count; i++)
        {
            var point = markers.Transform.Find("LevelPart" + i)!.GameObject;
            point.AddComponent<ColliderAction>();
            point.AddComponent<ObjectInstance>(o => o.paths = LevelParts.ForPoint(i));
        }
    }

    /// <summary>The panel at the top that names the room, and a zone behind every room that shows it.</summary>
    static void AddRoomPanel(Scene scene, GameObject markers)
    {
        var canvas = Ui.Canvas("RoomInfoCanvas", scene: scene);
        canvas.GetComponent<Canvas>()!.SortOrder = 12;
        var panel = Ui.Element(canvas, "RoomInfo");
        panel.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(360, 52), new Vector2(24, -108));
        // The panel takes the touches that land on it while it shows, so they do not turn the camera behind it.
        Ui.Plate(panel, Theme.PanelColor.WithAlpha(0.85f), shadow: false);
        var face = panel.AddComponent<Button>(b => b.SquashWhenPressed = false);
        face.Navigation.Mode = NavigationMode.None;
        var text = Ui.Label(panel, "Text", "", Theme.SmallTextSize + 2, Theme.TextColor, Align.Center, wrap: false);
        text.Rect.Stretch(16, 4, 16, 4);
        text.BestFitMin = Theme.MinTextSize;
        var group = panel.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0;
            g.BlocksRaycasts = false;
        });
        canvas.AddComponent<RoomInfoData>(d =>
        {
            d.canvasGroup = group;
            d.text = text;
            d.button = face;
        });
        foreach (var zone in markers.Transform.Children.Select(child => child.GameObject).ToArray())
        {
            if (!zone.Name.StartsWith("Zone_", StringComparison.Ordinal))
                continue;
            zone.AddComponent<ColliderAction>();
            zone.AddComponent<RoomInfo>(r => r.roomKey = RoomKey(zone.Name["Zone_".Length..]));
        }
    }

    /// <summary>The five bonus chests, each at its marker, each timed under a key of its own.</summary>
    static void AddBonusChests(Scene scene)
    {
        for (var i = 0; i < SchoolBuilder.ChestPoints.Count; i++)
        {
            var chest = BonusObjects.BuildBonusChest("school" + i);
            chest.Transform.SetLocal(SchoolBuilder.ChestPoints[i] + new Vector3(0, 0.02f, 0), Rotation3.Yaw(i * 40));
            scene.Add(chest);
            scene.Add(ChestGlint.For(chest));
        }
    }

    /// <summary>The text key of a room's name: "Class 1-A" is "room_class_1_a".</summary>
    public static string RoomKey(string room) => "room_" + room.ToLowerInvariant().Replace(' ', '_').Replace('-', '_');
}
