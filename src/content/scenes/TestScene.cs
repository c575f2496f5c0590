namespace Zandrovix.Content;

/// <summary>
/// The developers' test room: a ray-cast shooter eating its way along a row of coloured blocks, a yard of instanced
/// desks, a turning cube that knows when a camera sees it, and a button whose listeners are swapped a million times
/// at every click.
/// </summary>
public static class TestScene
{
    public const string Name = nameof(SceneName.Test);

    const int Blocks = 12;
    const float BlockGap = 1.5f;
    const int Desks = 60;

    /// <summary>Metres between neighbouring desks of the yard: a desk's width and an aisle.</summary>
    const float DeskGap = 1.05f;

    static readonly (string Tag, Color Color)[] Tags =
    [
        ("Red", Palette.Coral), ("Blue", new Color(0.35f, 0.55f, 0.95f)), ("Green", Palette.Mint), ("Untagged", Palette.Cream),
    ];

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        if (!App.Current.Templates.Has(SchoolProps.Kinds[0].Path))
            SchoolProps.Register(App.Current.Templates);
        scene.Add(Staging.Sun(50, 30));
        // Over the middle of the yard, the row and the cube, near enough that the desks read one by one.
        scene.Add(Staging.Eye(new Vector3(-0.5f, 10, -13), new Vector3(-0.5f, 0, 3), Staging.KeepingSides(50)));
        var room = new GameObject("TestRoom");
        // A deep mint floor, so that the honey desk tops stand out from it.
        Staging.Solid(room, "Floor", new Vector3(0, -0.1f, 4), new Vector3(30, 0.2f, 24), Palette.Mint.Shade(-0.3f),
                Surface.Plaster)
            .AddComponent<BoxCollider>(c => c.Size = new Vector3(30, 0.2f, 24));
        scene.Add(room);
        AddRayRow(scene);
        AddDeskYard(scene);
        AddVisibilityCube(scene);
        AddListenerButton(scene);
        var controller = new GameObject(nameof(SceneTest));
        controller.AddComponent<SceneTest>();
        scene.Add(controller);
    }

    /// <summary>The shooter at the west end of a row of tagged blocks; each frame it eats the nearest one.</summary>
    static void AddRayRow(Scene scene)
    {
        var row = new GameObject("RayRow");
        for (var i = 0; i < Blocks; i++)
        {
            var (tag, color) = Tags[i % Tags.Length];
            var block = Staging.Solid(row, "Block" + i, new Vector3(-8 + i * BlockGap, 0.5f, 8), new Vector3(0.8f), color,
                Surface.Wood, bevel: 0.06f);
            block.Tag = tag;
            block.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f));
        }
        scene.Add(row);
        var shooter = new GameObject("RayTest");
        shooter.Transform.SetLocal(new Vector3(-12, 0.5f, 8), Rotation3.Yaw(90));
        shooter.AddComponent<RayTest>();
        scene.Add(shooter);
    }

    static void AddDeskYard(Scene scene)
    {
        var yard = new GameObject("PrehabNumTest");
        yard.Transform.LocalPosition = new Vector3(-9.5f, 0, -2.5f);
        yard.AddComponent<PrehabNumTest>(p =>
        {
            p.num = Desks;
            p.prefab = SchoolProps.Find("school_desk")!.Path;
        });
        scene.Add(yard);
        yard.AddComponent<DeskRows>();
    }

    /// <summary>Sets the instanced desks out in rows once they are made, so that the yard reads as a yard.</summary>
    sealed class DeskRows : Component
    {
        protected override void OnFrame()
        {
            var i = 0;
            foreach (var desk in Transform.Children)
            {
                desk.LocalPosition = new Vector3(i % 10 * DeskGap, 0, i / 10 * DeskGap);
                i++;
            }
            Enabled = false;
        }
    }

    static void AddVisibilityCube(Scene scene)
    {
        var holder = new GameObject("RenderViewHolder");
        var cube = Staging.Solid(holder, "RenderViewCheck", new Vector3(8, 1, 2), new Vector3(1.2f), Palette.Coral, Surface.Wood,
            bevel: 0.1f);
        cube.AddComponent<RenderViewCheck>();
        scene.Add(holder);
    }

    static void AddListenerButton(Scene scene)
    {
        var canvas = Ui.Canvas("TestCanvas", scene: scene);
        var button = Ui.Button(canvas, "TestCheckButton", Localizer.Localize("samples.test_listener"), "gear");
        button.Rect.Place(new Vector2(0, 1), new Vector2(320, Theme.ButtonHeight), new Vector2(24, -24));
        canvas.AddComponent<TestCheck>(t => t.button = button);
        // The icon bench, for the stage editor's part pictures.
        var icons = Ui.Button(canvas, "PartIconsButton", Localizer.Localize("samples.part_icons"), "screen");
        icons.Rect.Place(new Vector2(0, 1), new Vector2(320, Theme.ButtonHeight), new Vector2(24, -36 - Theme.ButtonHeight));
        icons.Clicked += () => App.Current.Scenes.Load(IconCaptureScene.Name);
    }
}
