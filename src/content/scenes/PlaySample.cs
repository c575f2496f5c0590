namespace Zandrovix.Content;

/// <summary>
/// The breakable classroom with the player in it: a toy figure holding the lectern desk, walked with W A S D or a
/// finger on the left, looked around with a right-drag, Space to jump, J and K to swing. Drops are counted and kept.
/// </summary>
public static class PlaySample
{
    public const string Name = "PlaySample";

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var app = App.Current;
        Weapons.EnsureRegistered(app.Templates);
        if (!app.Templates.Has(PopupData.basePath + Player.DeadPopupName))
            DeadPopupTemplate.Register(app.Templates);
        var models = HumanModels.Current;
        models.Build = human => ToyFigure.Build(new FigureLook(human.kindClothes, human.kindFace, human.kindHear));
        BreakSample.Build(scene);
        foreach (var root in scene.Roots.ToArray())
            if (root.Name is "TestStick" or "BreakSampleCanvas")
                root.Destroy();
        PlayHooks.Current.Player = () => Player.Data?.Transform;
        var camera = scene.Roots.FirstOrDefault(r => r.Name == "Camera");
        var player = BuildPlayer(new Vector3(0, 0.05f, -2.2f), camera);
        scene.Add(PlayHud.Build(player.GetComponent<Player>()!));
        scene.Add(player);
        AddPeople(scene);
    }

    /// <summary>The teacher at the front, a pupil asleep at the side desk and a walker passing outside the window.</summary>
    static void AddPeople(Scene scene)
    {
        var templates = App.Current.Templates;
        if (!templates.Has(PeopleTemplates.Teacher))
            PeopleTemplates.Register(templates);
        var teacher = templates.Build(PeopleTemplates.Teacher)!;
        teacher.Transform.SetLocal(new Vector3(2.0f, 0.05f, 2.2f), Rotation3.Yaw(205));
        scene.Add(teacher);
        var sleeper = templates.Build(PeopleTemplates.Sleeper)!;
        sleeper.Transform.SetLocal(new Vector3(-2.1f, 0.05f, 0.05f), Rotation3.Yaw(0));
        scene.Add(sleeper);
        var walker = templates.Build(PeopleTemplates.Walker)!;
        walker.Transform.SetLocal(new Vector3(-4.5f, 0.05f, 4.6f), Rotation3.Yaw(90));
        walker.GetComponent<OtherHuman>()!.rootList = new RootPointList([new(-4.5f, 0, 4.6f), new(4.5f, 0, 4.6f)]);
        scene.Add(walker);
    }

    /// <summary>A detached player: a frictionless upright capsule, the model holder, the camera pivot.</summary>
    public static GameObject BuildPlayer(Vector3 at, GameObject? camera = null)
    {
        var root = new GameObject("Player") { Layer = Layers.Player };
        root.Transform.LocalPosition = at;
        var capsule = root.AddComponent<CapsuleCollider>(c =>
        {
            c.Height = 1.1f;
            c.Radius = 0.3f;
            c.Center = new Vector3(0, 0.55f, 0);
        });
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 60;
            b.FreezeRotation = true;
        });
        root.AddComponent<BodyMotor>();
        var holder = root.AddChild("HumanParent");
        var head = root.AddChild("HeadPos");
        head.Transform.LocalPosition = new Vector3(0, 1.0f, 0);
        var eye = head.AddChild("CameraPos");
        eye.Transform.LocalPosition = new Vector3(0, 0, -4);
        FollowCamera? follow = null;
        if (camera is not null)
        {
            follow = camera.GetOrAddComponent<FollowCamera>();
            follow.WallLayers = LayerMask.AllBut(Layers.Player, Layers.People, Layers.Debris);
        }
        root.AddComponent<Player>(p =>
        {
            p.HumanParent = holder;
            p.headPos = head.Transform;
            p.cameraPos = eye.Transform;
            p.main_collider = capsule;
            p.virtualCamera = follow;
            p.kindClothes = 6;
            p.kindHear = 1;
            p.cameraRotate = new Vector3(15, 0, 0);
            p.hpBarPosition = new Vector3(0, 1.5f, 0);
        });
        return root;
    }
}
