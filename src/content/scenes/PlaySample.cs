namespace Zandrovix.Content;

/// <summary>
/// The breakable classroom with the player in it: a toy figure holding the lectern desk, walked with W A S D or a
/// finger on the left, looked around with a right-drag, Space to jump, J and K to swing, F to throw a bomb and 1 to 4
/// to pick one. Drops are counted and kept.
/// </summary>
public static class PlaySample
{
    public const string Name = "PlaySample";

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var app = App.Current;
        Weapons.EnsureRegistered(app.Templates);
        Bombs.EnsureRegistered(app.Templates);
        Effects.EnsureRegistered(app.Templates);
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
        var hud = PlayHud.Build(player.GetComponent<Player>()!);
        BombHud.Build(hud, player.GetComponent<Player>()!);
        scene.Add(hud);
        scene.Add(player);
    }

    /// <summary>A detached player: a frictionless upright capsule, the model holder, the camera pivot.</summary>
    public static GameObject BuildPlayer(Vector3 at, GameObject? camera = null)
    {
        var root = new GameObject("Player") { Layer = Layers.Player, Tag = RoomInfo.PlayerTag };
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
