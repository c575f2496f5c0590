namespace Zandrovix.Content;

/// <summary>
/// A lineup of toy people to look at the figures by: every outfit once, each figure playing one of its moves over
/// and over (standing, talking, flinching, three swings, a jump, sitting on a chair and on the floor, dozing at a
/// desk, a stroll, a hurry and a run) and one that pops into confetti and comes back.
/// </summary>
public static class PeopleSample
{
    public const string Name = "PeopleSample";

    static readonly Color[] HairColors =
    [
        Color.Hex("3B2A20"), Color.Hex("8A5A2B"), Color.Hex("E8C36A"), Color.Hex("C2462E"), Color.Hex("1E1E24"),
        FigureColors.DefaultHair, Color.Hex("6E4B9E"), Color.Hex("D9D4CC"), Color.Hex("F08CB0"), Color.Hex("2F6FB3"),
    ];

    public static void Register(App app)
    {
        SchoolProps.Register(app.Templates);
        app.Scenes.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        var templates = App.Current.Templates;
        if (!templates.Has("props/school_chair"))
            SchoolProps.Register(templates);
        scene.Add(Sun());
        scene.Add(Eye());
        scene.Add(Stage());

        Act[] back = [Act.Sit, Act.Sleep, Act.SitOnFloor, Act.Stand, Act.Talk, Act.Flinch, Act.Jump];
        Act[] front = [Act.Overhead, Act.SideSweep, Act.Spin, Act.Stroll, Act.Hurry, Act.Run, Act.Stand];
        var n = 0;
        for (var i = 0; i < back.Length; i++)
            Place(scene, back[i], n++, new Vector3(-4.2f + i * 1.4f, 0, 2.2f));
        for (var i = 0; i < front.Length; i++)
            Place(scene, front[i], n++, new Vector3(-4.4f + i * 1.45f, 0, 0.2f));
    }

    static void Place(Scene scene, Act act, int n, Vector3 at)
    {
        var look = new FigureLook(n % ToyFigure.ClothesCount, n % ToyFigure.FaceCount, (n * 3) % ToyFigure.HairCount,
            HairColors[n % HairColors.Length]);
        var figure = ToyFigure.Build(look, $"{act}");
        figure.Transform.SetLocal(at, Rotation3.Yaw(180));
        var templates = App.Current.Templates;
        if (act is Act.Sit or Act.Sleep)
        {
            var chair = templates.Build("props/school_chair")!;
            chair.Transform.LocalPosition = at + new Vector3(0, 0, 0.08f);
            scene.Add(chair);
        }
        if (act == Act.Sleep)
        {
            var desk = templates.Build("props/school_desk")!;
            desk.Transform.SetLocal(at + new Vector3(0, 0, -0.5f), Rotation3.Yaw(180));
            scene.Add(desk);
        }
        if (act is Act.Overhead or Act.SideSweep or Act.Spin or Act.Flinch or Act.Stand)
            Bat().Transform.SetParent(figure.GetComponent<ToyFigure>()!.WeaponSocket, keepWorld: false);
        figure.AddComponent<LineupActor>(a => a.Act = act);
        scene.Add(figure);
        if (act == Act.Stand && n > 7)
            figure.AddComponent<LineupPopper>();
    }

    /// <summary>A practice bat of honey wood, held by its taped grip; it stands along the socket's +y.</summary>
    static GameObject Bat()
    {
        var mesh = App.Current.Service(() => new SampleBat()).Mesh;
        var bat = new GameObject("bat");
        bat.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = Material.Lit(Color.White, Surface.Wood, "bat");
        });
        return bat;
    }

    sealed class SampleBat
    {
        public Mesh Mesh { get; } = new MeshBuilder()
            .Paint(FigureColors.Charcoal).Cylinder(new(0, -0.06f, 0), new(0, 0.14f, 0), 0.024f, 8)
            .Paint(Palette.Honey).Cylinder(new(0, 0.14f, 0), new(0, 0.45f, 0), 0.03f, 8)
            .Paint(Palette.Honey).Cylinder(new(0, 0.45f, 0), new(0, 0.75f, 0), 0.045f, 8)
            .Paint(Palette.Coral).Cylinder(new(0, 0.5f, 0), new(0, 0.56f, 0), 0.047f, 8)
            .Build("sample_bat");
    }

    static GameObject Sun() => Staging.Sun(50, -35);

    static GameObject Eye() => Staging.Eye(new Vector3(0, 2.3f, -6.2f), new Vector3(0, 0.75f, 1.2f), 52f);

    static GameObject Stage()
    {
        var stage = new GameObject("Stage");
        Solid(stage, "floor", new(0, -0.1f, 1.5f), new(RoomWidth, 0.2f, 12f), Color.Hex("E7BE82"), Surface.Wood);
        Solid(stage, "wall", new(0, 1.6f, 4.2f), new(RoomWidth, 3.2f, 0.2f), Palette.Plaster, Surface.Plaster);
        Solid(stage, "skirting", new(0, 0.05f, 4.08f), new(RoomWidth, 0.1f, 0.04f), Palette.DarkHoney, Surface.Wood);
        Solid(stage, "board", new(0, 1.75f, 4.08f), new(4.4f, 1.2f, 0.04f), Palette.BoardGreen, Surface.None);
        Solid(stage, "board_rail", new(0, 1.12f, 4.04f), new(4.5f, 0.04f, 0.08f), Palette.Honey, Surface.Wood);
        return stage;
    }

    /// <summary>Metres across the floor and wall: wide enough to fill a 21:9 screen to its edges.</summary>
    const float RoomWidth = 28;

    static void Solid(GameObject parent, string name, Vector3 center, Vector3 size, Color color, Surface surface) =>
        Staging.Solid(parent, name, center, size, color, surface);
}

/// <summary>Pops its figure into confetti every few seconds and brings it back, to show what beaten people do.</summary>
public sealed class LineupPopper : Component
{
    const float Every = 3.5f, Gone = 1.6f;

    protected override void OnStart() => StartSequence(Loop());

    IEnumerator Loop()
    {
        var body = Transform.Find(Skeleton.Hips)!.GameObject;
        while (true)
        {
            yield return Wait.Seconds(Every);
            FigureConfetti.Pop(GameObject);
            body.SetActive(false);
            yield return Wait.Seconds(Gone);
            body.SetActive(true);
        }
    }
}
