/*
 * Builds the scene in which a stage is laid out from school props and then played, and hands the
 * pieces to the ShareStage component on the controller. Build registers missing templates first,
 * because the palette parts and the player's gear come from them. It then makes the world, two
 * cameras and a detached player, and last the controller with its HUDs. Walls, Zones and Gizmo
 * each return what they made so that Build can store it on ShareStage. Walls and gizmo start
 * inactive, while the zones stay on.
 */
namespace Zandrovix.Content;

/// <summary>
/// The stage scene: a mint building ground of 50 by 50 metres under the afternoon sun, the editor camera, the tool
/// bar down the left, the stage's name and part counter along the top, the add button with the palette at the
/// bottom right; in play the player, the walls around the ground and the play controls.
/// </summary>
public static class ShareStageScene
{
    public const string Name = "ShareStage";

    /// <summary>
    /// All in metres. ZoneStart is measured from the middle and has to stay above Ground / 2 + 0.5,
    /// the outer face of the walls: 26 against 25.5 leaves half a metre between wall and zone.
    /// Widening Ground alone would push the walls into the zones.
    /// </summary>
    const float Ground = 50f, WallHeight = 4f, ZoneDepth = 40f, ZoneStart = 26f;

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var app = App.Current;
        // One known prop stands for the whole set, so a second visit to the scene does not
        // register the props again.
        if (!app.Templates.Has(SchoolProps.Folder + "school_desk"))
            SchoolProps.Register(app.Templates);
        StageTemplates.EnsureRegistered(app.Templates);
        ShareIcons.Register(app);
        if (!app.Templates.Has(PopupData.basePath + Player.DeadPopupName))
            DeadPopupTemplate.Register(app.Templates);
        Weapons.EnsureRegistered(app.Templates);
        Bombs.EnsureRegistered(app.Templates);
        Effects.EnsureRegistered(app.Templates);
        HumanModels.Current.Build = human => ToyFigure.Build(new FigureLook(human.kindClothes, human.kindFace, human.kindHear));

        scene.Add(Staging.Sun(50, 30));
        var world = new GameObject("StageWorld");
        var list = world.AddComponent<BuildList>(b => b.data = [.. ShareItemPopup.itemNames.Select(Part)]);
        var ground = Staging.Solid(world, "EditGround", new Vector3(0, -0.05f, 0), new Vector3(Ground, 0.1f, Ground),
            Palette.Mint, Surface.Plaster, 0.02f);
        ground.Layer = StageLayers.Ground;
        // The collider is 70 metres square, reaching 10 metres past the visible slab on each side,
        // so hits beyond the mint edge still land on the ground.
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(Ground + 20, 0.1f, Ground + 20));
        Grid(world);
        var vertical = world.AddChild("VerticalScreen");
        vertical.Layer = StageLayers.Vertical;
        // Parked far above the stage, where its 200 metre sheet is out of the way of the ground
        // and the parts.
        vertical.Transform.Position = new Vector3(0, 9999, 0);
        vertical.AddComponent<BoxCollider>(c => c.Size = new Vector3(200, 0.02f, 200));
        var walls = Walls(world);
        var zones = Zones(world);
        var lines = world.AddChild("Lines").AddComponent<LineMgr>();
        var scaler = Gizmo(world);
        scene.Add(world);

        var eye = Staging.Eye(new Vector3(0, 11, -17), new Vector3(0, 0, 0), 55);
        eye.Name = "EditCamera";
        eye.AddComponent<ShareCameraDistance>();
        scene.Add(eye);
        var playEye = Staging.Eye(new Vector3(0, 3, -22), Vector3.Zero);
        playEye.Name = "PlayCamera";
        scene.Add(playEye);
        // Passing the play camera makes BuildPlayer put a FollowCamera on it and link it to the
        // player. The edit camera stays separate, so neither mode moves the other's view.
        var player = PlayerRig.BuildPlayer(new Vector3(0, 0.05f, -19), playEye);
        var hud = PlayHud.Build(player.GetComponent<Player>()!);
        scene.Add(hud);
        scene.Add(player);

        var controller = new GameObject("ShareStage");
        var view = controller.AddComponent<ShareStageView>();
        var stage = controller.AddComponent<ShareStage>();
        view.shareStage = stage;
        // References are filled in by hand from here on, and the controller joins the scene only
        // once they are set.
        var cameraMove = controller.AddComponent<ShareCameraMove>(c => c._camera = eye.GetComponent<Camera>()!);
        var edit = StageEditorHud.Build(stage, out var toolbar);
        cameraMove.touchUIList = StageEditorHud.CameraSticks(edit);
        var play = StageEditorHud.PlayBar(stage, hud);
        stage.shareEditButtons = toolbar;
        stage._shareCameraMove = cameraMove;
        stage.shareStageView = view;
        // Editing comes first, so the edit camera is the current one. StagePadHud.Build below is
        // given this field, so it must be set before that call.
        stage.nowCamera = eye.GetComponent<Camera>()!;
        stage.playCamera = playEye;
        stage.playPanel = play;
        stage.editPanel = edit.GetComponent<CanvasGroup>();
        stage.hitCollider = ground;
        stage.verticalScreen = vertical;
        stage._player = player;
        stage.lineMgr = lines;
        stage.outSideCollider = zones;
        stage.outSideWall = walls;
        stage.scaler = scaler;
        stage.addItemImageAtlas = SpriteAtlases.Load(ShareItemPopup.AtlasName);
        stage.lightSetting = controller.AddComponent<LightSetting>();
        if (ConfigMode.IsSwitch())
            StagePadHud.Build(stage, edit, stage.nowCamera, hud);
        scene.Add(edit);
        scene.Add(controller);
        scene.Add(new GameObject("ShareSceneManager")).AddComponent<ShareSceneManager>(m =>
        {
            m.shareStage = stage;
            m.shareStageView = view;
            m.panel = stage.panel;
        });
        _ = list;
    }

    /// <summary>A palette part: the school's prop, breakable as in the school.</summary>
    internal static BuildList.Template Part(string name) => new(name, () =>
    {
        var prop = App.Current.Templates.Build(SchoolProps.Folder + name)
            ?? throw new InvalidOperationException("The stage palette needs the prop " + name);
        PropBreakables.Make(prop);
        return prop;
    });

    /// <summary>Faint lines every five metres, so distances read at a glance.</summary>
    static void Grid(GameObject world)
    {
        // Eleven lines each way, from -25 to 25 metres, so the outermost lie on the edge of the 50
        // metre ground. The bounds do not follow Ground and must be changed along with it.
        for (var i = -5; i <= 5; i++)
        {
            var shade = i == 0 ? Palette.Honey : Palette.Mint.Shade(-0.12f);
            // The strip is 4 mm thick and centred 2 mm up, so it rests on the slab's top at height
            // 0 and does not flicker against it.
            Staging.Solid(world, "GridX" + i, new Vector3(i * 5, 0.002f, 0), new Vector3(0.05f, 0.004f, Ground), shade,
                Surface.Plaster, 0);
            Staging.Solid(world, "GridZ" + i, new Vector3(0, 0.002f, i * 5), new Vector3(Ground, 0.004f, 0.05f), shade,
                Surface.Plaster, 0);
        }
    }

    static GameObject Walls(GameObject world)
    {
        var walls = world.AddChild("OutSideWall");
        // The editing ground goes with edit mode; in play the player stands on this floor, under the stage's parts.
        var floor = Staging.Solid(walls, "PlayFloor", new Vector3(0, -0.05f, 0), new Vector3(Ground, 0.1f, Ground), Palette.Mint,
            Surface.Plaster, 0.02f);
        floor.Tag = AttackCollider.NonBreakTag;
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(Ground, 0.1f, Ground));
        // Each wall is 0.5 thick, so a centre at 25.25 puts its inner face at 25, flush with the
        // floor's edge. The length of 51 reaches the outer faces at 25.5 and closes the corners.
        var half = Ground / 2 + 0.25f;
        foreach (var (at, size) in new[]
        {
            (new Vector3(half, WallHeight / 2, 0), new Vector3(0.5f, WallHeight, Ground + 1)),
            (new Vector3(-half, WallHeight / 2, 0), new Vector3(0.5f, WallHeight, Ground + 1)),
            (new Vector3(0, WallHeight / 2, half), new Vector3(Ground + 1, WallHeight, 0.5f)),
            (new Vector3(0, WallHeight / 2, -half), new Vector3(Ground + 1, WallHeight, 0.5f)),
        })
        {
            var wall = Staging.Solid(walls, "Wall", at, size, Palette.Plaster, Surface.Plaster);
            wall.Tag = AttackCollider.NonBreakTag;
            wall.AddComponent<BoxCollider>(c => c.Size = size);
        }
        // Hidden with its floor while editing, as PlayFloor fills the same space as EditGround and
        // the two would fight for the same surface.
        walls.SetActive(false);
        return walls;
    }

    static OutSideCollider Zones(GameObject world)
    {
        var holder = world.AddChild("OutSideCollider");
        var zones = holder.AddComponent<OutSideCollider>();
        // With these numbers middle is 46 and across is 132: each side zone covers 26 to 66 metres
        // out, and its length spans the full square, so the corners are covered too. In height the
        // sides run from -10 to 50, and the lid from 12 to 52.
        var middle = ZoneStart + ZoneDepth / 2;
        var across = 2 * (ZoneStart + ZoneDepth);
        foreach (var (at, size) in new[]
        {
            (new Vector3(middle, 20, 0), new Vector3(ZoneDepth, 60, across)),
            (new Vector3(-middle, 20, 0), new Vector3(ZoneDepth, 60, across)),
            (new Vector3(0, 20, middle), new Vector3(across, 60, ZoneDepth)),
            (new Vector3(0, 20, -middle), new Vector3(across, 60, ZoneDepth)),
            // Above the highest a part may be raised.
            (new Vector3(0, 32, 0), new Vector3(across, 40, across)),
        })
        {
            var zone = holder.AddChild("Zone");
            zone.Transform.Position = at;
            zone.AddComponent<BoxCollider>(c =>
            {
                c.Size = size;
                // A trigger reports what enters it without pushing it back.
                c.IsTrigger = true;
            });
            zones.colliderChildren.Add(zone.AddComponent<ColliderChild>());
        }
        return zones;
    }

    /// <summary>Three coloured arms with a handle each, and a white handle for all three, on the first selected part.</summary>
    static Scaler Gizmo(GameObject world)
    {
        var gizmo = world.AddChild("Scaler");
        Color[] colors = [Palette.Coral, Palette.Mint.Shade(-0.3f), Color.Hex("4A90D9")];
        // Index 0, 1 and 2 mean x, y and z in both arrays and must stay in step; handle 3 scales
        // all axes and has no arm.
        var boxes = new GameObject[4];
        var arms = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var axis = i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
            // The x arm is a 1 by 0.04 by 0.04 bar centred at 1.75. The scale of 3 set below
            // stretches it along its own axis only, from 0.25 to 3.25, just short of the handle,
            // whose near face is at 3.35.
            arms[i] = Staging.Solid(gizmo, "Line" + i, axis * 1.75f, Vector3.One * 0.04f + axis * 0.96f, colors[i],
                Surface.None, 0);
            arms[i].Transform.LocalScale = Vector3.One + axis * 2;
            boxes[i] = Staging.Solid(gizmo, "Handle" + i, axis * 3.5f, new Vector3(0.3f), colors[i], Surface.None, 0.05f);
        }
        boxes[3] = Staging.Solid(gizmo, "HandleAll", Vector3.Zero, new Vector3(0.36f), Color.White, Surface.None, 0.08f);
        var scaler = gizmo.AddComponent<Scaler>(s =>
        {
            s.scaleBox = boxes;
            s.scaleLine = arms;
        });
        gizmo.SetActive(false);
        return scaler;
    }
}
