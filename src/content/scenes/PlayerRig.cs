namespace Zandrovix.Content;

/// <summary>
/// What every play scene stands on: the player's body and figure, the camera that follows it, the HUD with its
/// mission line and bomb slots, the pools of bars, debris and bubbles, and the layer the toasts appear in.
/// </summary>
public static class PlayerRig
{
    /// <summary>The toy figure's shirt, face and hair of a new save: the tracksuit, the smile, the short cut.</summary>
    const int StartClothes = 6, StartHair = 1;

    /// <summary>How far above the eyes a breakable may reach and still be looked past by the camera, in metres.</summary>
    const float LowReach = 0.5f;
    /// <summary>How much room the play camera keeps from what is behind the player, in metres.</summary>
    const float LensRadius = 0.12f;

    /// <summary>Makes sure the templates a play scene builds from are registered in this run.</summary>
    public static void EnsureTemplates()
    {
        var app = App.Current;
        var templates = app.Templates;
        Weapons.EnsureRegistered(templates);
        Bombs.EnsureRegistered(templates);
        Effects.EnsureRegistered(templates);
        if (!templates.Has(PopupData.basePath + Player.DeadPopupName))
            DeadPopupTemplate.Register(templates);
        if (!templates.Has(HudViews.HitEffectPath))
            HudViews.Register(templates);
        if (!templates.Has(PeopleTemplates.Teacher))
            PeopleTemplates.Register(templates);
        if (!templates.Has(MissionTemplates.Line))
            MissionTemplates.Register(templates);
        LevelTemplates.EnsureRegistered(templates);
        HumanModels.Current.Build = human => ToyFigure.Build(new FigureLook(human.kindClothes, human.kindFace, human.kindHear));
        HumanModels.Current.Height = static _ => CostumeHeight();
        PlayHooks.Current.Player = () => Player.Data?.Transform;
    }

    /// <summary>
    /// How tall the worn costume stands, in centimetres: the taller of its clothes and its face. The body's capsule and
    /// the camera's pivot follow it, so a mascot suit stands higher than a uniform. Null when the stored costume is
    /// not in the table, which keeps the body as it is.
    /// </summary>
    static float? CostumeHeight()
    {
        var costumes = FashionDataManager.Instance;
        if (costumes.GetItem(PlayerSetting.Clothes) is not { } clothes || costumes.GetItem(PlayerSetting.Face) is not { } face)
            return null;
        return Math.Max(clothes.camraraPos, face.camraraPos);
    }

    /// <summary>
    /// Adds the camera, the player at <paramref name="at"/> facing <paramref name="yaw"/>, the HUD and the pools to the
    /// scene, and returns the player.
    /// </summary>
    public static Player Add(Scene scene, Vector3 at, float yaw = 0)
    {
        EnsureTemplates();
        var camera = new GameObject("Camera") { Tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>(c => c.FieldOfView = 60f);
        camera.AddComponent<ResolutionConverterObj>();
        scene.Add(camera);
        scene.Add(DisplaySettings(lens));
        var root = BuildPlayer(at, camera);
        // The body faces the way the camera looks, so the first view is of the player's back, not its face.
        root.Transform.Rotation = Rotation3.Yaw(yaw);
        var player = root.GetComponent<Player>()!;
        player.cameraRotate = new Vector3(15, yaw, 0);
        var hud = PlayHud.Build(player);
        BombHud.Build(hud, player);
        var line = App.Current.Templates.Build(MissionTemplates.Line)!;
        line.Transform.SetParent(hud.Transform, keepWorld: false);
        var stones = ShopTemplates.BuildGodStoneView();
        stones.Transform.SetParent(hud.Transform, keepWorld: false);
        stones.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(260, 56), new Vector2(24, -172));
        var powers = ShopTemplates.BuildGodPowerView();
        powers.Transform.SetParent(hud.Transform, keepWorld: false);
        powers.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(360, 200), new Vector2(24, -240));
        // The present button has no use yet: it starts hidden and removes itself while the first run or a test lasts.
        Ui.Element(hud, "PresentButton").AddComponent<PresentButton>();
        scene.Add(hud);
        scene.Add(HudViews.Manager());
        scene.Add(root);
        return player;
    }

    /// <summary>
    /// The display options at work in play: the shadow switch, the frame-rate keeper that trades resolution and view distance for
    /// smoothness, its long-run average, and the view distance as the camera's reach.
    /// </summary>
    static GameObject DisplaySettings(Camera lens)
    {
        var settings = new GameObject("DisplaySettings");
        settings.AddComponent<LightSetting>();
        settings.AddComponent<FPSManager>();
        settings.AddComponent<FPSChecker>();
        // On an object of its own: the range takes the view distance as its scale.
        settings.AddChild("ViewRange").AddComponent<OcclusionRange>(o => o.lens = lens);
        return settings;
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
            // Desks, chairs and the other low things that break stand all round the player, right behind its head:
            // the camera looks past them, and only walls and tall things bring it in.
            var eyes = head.Transform;
            follow.SeesPast = wall => wall.Bounds.Max.Y < eyes.Position.Y + LowReach
                && wall.GetComponentInParent<ObjectBase>() is not null;
            // A slim ball passes over the chair backs and desk tops behind the player, which stand below the head, so
            // only walls and tall furniture pull the lens in; it still keeps clear of the near plane.
            follow.Radius = LensRadius;
            // Backed against a wall the lens comes right up to the figure: the parts it would look out through go.
            follow.Body = holder;
        }
        root.AddComponent<Player>(p =>
        {
            p.HumanParent = holder;
            p.headPos = head.Transform;
            p.cameraPos = eye.Transform;
            p.main_collider = capsule;
            p.virtualCamera = follow;
            p.kindClothes = StartClothes;
            p.kindHear = StartHair;
            p.cameraRotate = new Vector3(15, 0, 0);
            p.hpBarPosition = new Vector3(0, 1.5f, 0);
        });
        return root;
    }
}
