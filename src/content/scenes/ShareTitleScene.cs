/*
 * Builds the title menu of the share mode over a slowly turning model of a classroom corner. Build
 * registers missing templates, sets up the part list, turntable and camera, then lays out the menu
 * and gives its buttons to ShareTitleSceneManager, which takes over from there. The private
 * Spinner fills the turntable from the Showcase text when it starts and turns it each frame.
 */
namespace Zandrovix.Content;

/// <summary>
/// The share title: a little stage of school parts turning slowly behind the menu (new stage, continue, all
/// stages, my stages, back); the lists and the preview open over it.
/// </summary>
public static class ShareTitleScene
{
    public const string Name = "ShareTitle";

    /// <summary>The backdrop stands away from the origin, where the preview builds its stage.</summary>
    static readonly Vector3 Backdrop = new(300, 0, 0);

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var app = App.Current;
        if (!app.Templates.Has(SchoolProps.Folder + "school_desk"))
            SchoolProps.Register(app.Templates);
        ShareTitleTemplates.EnsureRegistered(app.Templates);
        scene.Add(Staging.Sun(45, 35));
        var world = new GameObject("TitleWorld");
        // Uses the editor's own part templates, so a name in a stage text gives the same prop here
        // as on the building ground.
        world.AddComponent<BuildList>(b => b.data = [.. ShareItemPopup.itemNames.Select(ShareStageScene.Part)]);
        scene.Add(world);
        var show = new GameObject("Showcase");
        show.Transform.Position = Backdrop;
        Staging.Solid(show, "Ground", new Vector3(0, -0.05f, 0), new Vector3(16, 0.1f, 16), Palette.Mint, Surface.Plaster, 0.3f);
        var stand = show.AddComponent<ShareStageView>();
        scene.Add(show);
        // Sits on the turntable itself, so turning its own Transform carries the ground and the
        // parts along.
        show.AddComponent<Spinner>(s => s.view = stand);
        // The camera aims 4.2 metres to the right of the turntable's middle, which moves the model
        // to the left of the picture, clear of the menu on the right.
        var eye = Staging.Eye(Backdrop + new Vector3(2.5f, 6.5f, -12), Backdrop + new Vector3(4.2f, 0.8f, 0), 46);
        eye.Name = "TitleCamera";
        scene.Add(eye);

        var canvas = Ui.Canvas("ShareTitleCanvas", scene: scene);
        var panel = Ui.Element(canvas, "Menu");
        panel.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(620, 760), new Vector2(-60, 0));
        // Anchor and pivot are both at the right middle, so the panel's right edge stays 60 units
        // in from the canvas edge whatever its width.
        panel.GetComponent<UiRect>()!.Pivot = new Vector2(1, 0.5f);
        Ui.Plate(panel, Theme.PanelColor.WithAlpha(0.94f), touchable: true);
        var title = Ui.Label(panel, "Title", Localizer.Localize("create_school"), 64, Theme.Accent, Align.Center, wrap: false);
        title.Rect.Place(new Vector2(0.5f, 1), new Vector2(560, 96), new Vector2(0, -36));
        title.BestFitMin = Theme.TitleSize;
        title.Rect.Pivot = new Vector2(0.5f, 1);
        var line = Ui.Label(panel, "Tagline", Localizer.Localize("share_tagline"), Theme.SmallTextSize, Theme.MutedText,
            Align.Center, wrap: true);
        line.Rect.Place(new Vector2(0.5f, 1), new Vector2(540, 72), new Vector2(0, -130));
        line.BestFitMin = Theme.MinTextSize;
        line.Rect.Pivot = new Vector2(0.5f, 1);
        var start = Menu(panel, "StartButton", "share_new_stage", "plus", 0, quiet: false);
        var restart = Menu(panel, "RestartButton", "share_continue", "hammer", 1);
        var server = Menu(panel, "ServerButton", "school_brochure1", "globe", 2);
        var mine = Menu(panel, "MyStageButton", "school_brochure2", "heart", 3);
        var back = Ui.IconButton(canvas, "BackButton", "home", size: 88);
        back.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(88), new Vector2(70, -70));
        Ui.KeyBadge(back.GameObject, InputControllManager.KeyConfig.LabelFor(InputKind.Minus),
            InputControllManager.KeyConfig.PadFor(InputKind.Minus));
        scene.Add(new GameObject("ShareTitleSceneManager")).AddComponent<ShareTitleSceneManager>(m =>
        {
            m.startButton = start;
            m.restartButton = restart;
            m.serverButton = server;
            m.myStageButton = mine;
            m.backButton = back;
        });
    }

    /// <summary>
    /// Slot 0 starts 220 below the panel's top, under the title and tagline, and each slot adds
    /// 120: a 96 high button and a gap of 24. Slot 3 ends at 676 of the panel's 760, so a fifth
    /// button would need a taller panel.
    /// </summary>
    static Button Menu(GameObject panel, string name, string key, string icon, int slot, bool quiet = true)
    {
        var button = Ui.Button(panel, name, Localizer.Localize(key), icon, quiet: quiet);
        var rect = button.GameObject.GetComponent<UiRect>()!;
        rect.Place(new Vector2(0.5f, 1), new Vector2(500, 96), new Vector2(0, -220 - slot * 120));
        rect.Pivot = new Vector2(0.5f, 1);
        return button;
    }

    /// <summary>A corner of a classroom: desks, a blackboard, a locker and a tower of cubes.</summary>
    const string Showcase =
        "blackboard,-300,0,350,0,0,0,100,100,100,|teacherdesk,-300,0,200,0,0,0,100,100,100,|"
        + "school_desk,-500,0,0,0,0,0,100,100,100,|school_chair,-500,0,-80,0,0,0,100,100,100,|"
        + "school_desk,-300,0,0,0,0,0,100,100,100,|school_chair,-300,0,-80,0,0,0,100,100,100,|"
        + "school_desk,-100,0,0,0,0,0,100,100,100,|school_chair,-100,0,-80,0,0,0,100,100,100,|"
        + "locker,150,0,300,0,27000,0,100,100,100,|cube1,100,0,-150,0,0,0,100,100,100,|"
        + "cube2,100,100,-150,0,4500,0,100,100,100,|star,100,200,-150,0,0,0,100,100,100,|"
        + "umbrellas,-650,0,300,0,0,0,100,100,100,|wood,350,0,450,0,0,0,100,100,100,";

    /// <summary>Builds the backdrop's parts onto the turntable and turns it a few degrees a second.</summary>
    sealed class Spinner : Component
    {
        const float DegreesPerSecond = 6f;
        public ShareStageView? view;
        float yaw;

        protected override void OnStart()
        {
            if (view is null)
                return;
            // Positions, angles and scales in the text are in hundredths: the locker's 150,0,300
            // with a turn of 27000 stands at x 1.5, z 3 metres, turned 270 degrees.
            view.StageCreate(Showcase, isStop: true);
            // The parts are copied to an array first, because moving them to a new parent could
            // change the collection being walked. With keepWorld off their local numbers now count
            // from the turntable, so the star at x 1 ends up at x 301 in the world.
            foreach (var part in view.Parts().ToArray())
                part.SetParent(Transform, keepWorld: false);
        }

        protected override void OnFrame()
        {
            // Scaled by frame time, so a full turn takes 60 seconds at any frame rate. The angle
            // is kept in its own field rather than read back from the rotation.
            yaw += DegreesPerSecond * Time.DeltaTime;
            Transform.Rotation = Rotation3.Euler(new Vector3(0, yaw, 0));
        }
    }
}
