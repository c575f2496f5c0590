namespace Zandrovix.Content;

/// <summary>
/// A short after-school story in a toy classroom: Momo dares the player to bonk a cardboard trophy case, the choice
/// jumps to one of two mishaps, the janitor dashes in and remembers how often he has caught them, and everyone runs.
/// Clicks, Space, Enter and the pad's A read on; the arrows or the stick pick an answer.
/// </summary>
public static class StorySample
{
    public const string SceneName = "StorySample";
    public const string StoryName = "opening";
    public const string MomoName = "Momo";
    public const string KettleName = "Kettle";
    public const string TrophyCaseName = "TrophyCase";

    const int SailorOutfit = 7;
    const int CoverallOutfit = 8;
    static readonly Vector3 CaseSpot = new(0.1f, 0, 1.9f);

    public static void Register(App app)
    {
        StoryTemplates.Register(app.Templates);
        app.Scenes.Register(SceneName, Build);
    }

    public static void Build(Scene scene)
    {
        scene.Add(Sun());
        scene.Add(Eye());
        var room = scene.Add(Classroom());
        var trophyCase = scene.Add(TrophyCase());
        var momo = scene.Add(Figure(MomoName, new FigureLook(SailorOutfit, 1, 2, Color.Hex("3B2A20"))));
        var kettle = scene.Add(Figure(KettleName, new FigureLook(CoverallOutfit, 3, 5, Color.Hex("D9D4CC"))));

        var canvas = Ui.Canvas(EventManager.CanvasName, scene: scene);
        Caption(canvas);
        var ending = EndPanel(canvas);

        room.AddComponent<EventSpecial>();
        room.AddComponent<StoryHooks>(h =>
        {
            h.Momo = momo.Transform;
            h.Kettle = kettle.Transform;
            h.TrophyCase = trophyCase.Transform;
        });

        var director = new GameObject("StoryDirector");
        director.AddComponent<EventManager>();
        director.AddComponent<StoryDirector>(d => d.Ending = ending);
        scene.Add(director);
    }

    /// <summary>
    /// The sample's title and hint over the plaster wall: dark words in a cream outline, as light words in a thin
    /// outline wash out against the pale wall.
    /// </summary>
    static void Caption(GameObject canvas)
    {
        var title = Ui.Label(canvas, "StoryTitle", Localizer.Localize("story_title"), Theme.TitleSize, Theme.TextColor,
            Align.TopLeft, wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(900, 70), new Vector2(40, -30));
        title.OutlineWidth = 4;
        title.OutlineColor = Palette.Cream;
        var hint = Ui.Label(canvas, "StoryHint", Localizer.Localize("story_hint"), Theme.SmallTextSize, Theme.TextColor,
            Align.TopLeft, wrap: false);
        hint.Rect.Place(new Vector2(0, 1), new Vector2(900, 40), new Vector2(42, -98));
        hint.OutlineWidth = 3;
        hint.OutlineColor = Palette.Cream;
        canvas.AddComponent<FollowLanguage>(f => f.Labels = [(title, "story_title"), (hint, "story_hint")]);
    }

    /// <summary>"The end" with a button to play the story again; hidden until the story ends.</summary>
    static GameObject EndPanel(GameObject canvas)
    {
        var panel = Ui.Panel(canvas, "EndPanel", new Vector2(560, 250), Localizer.Localize("story_the_end"))
            .Button("AgainButton", Localizer.Localize("story_again"), "arrow");
        var texts = panel.Root.GetComponentsInChildren<Text>(includeInactive: true);
        panel.Root.AddComponent<FollowLanguage>(f => f.Labels =
        [
            (texts.First(t => t.Content == Localizer.Localize("story_the_end")), "story_the_end"),
            (texts.First(t => t.Content == Localizer.Localize("story_again")), "story_again"),
        ]);
        panel.Root.SetActive(false);
        return panel.Root;
    }

    static GameObject Figure(string name, FigureLook look)
    {
        var figure = ToyFigure.Build(look, name);
        return figure;
    }

    static GameObject TrophyCase()
    {
        var root = new GameObject(TrophyCaseName);
        root.Transform.LocalPosition = CaseSpot;
        var cardboard = Color.Hex("C89B62");
        var mesh = new MeshBuilder()
            .Paint(cardboard).Box(new Vector3(0, 0.7f, 0), new Vector3(1.3f, 1.4f, 0.5f), 0.02f)
            .Paint(Color.Hex("FFF4DC")).Box(new Vector3(0, 0.72f, -0.26f), new Vector3(1.1f, 0.05f, 0.02f), 0.005f)
            .Paint(Palette.Honey).Cylinder(new Vector3(-0.4f, 1.4f, 0), new Vector3(-0.4f, 1.72f, 0), 0.09f, 12)
            .Paint(Palette.Honey).Cylinder(new Vector3(0.05f, 1.4f, 0), new Vector3(0.05f, 1.86f, 0), 0.12f, 12)
            .Paint(Palette.Coral).Cylinder(new Vector3(0.45f, 1.4f, 0), new Vector3(0.45f, 1.64f, 0), 0.08f, 12)
            .Paint(Palette.Honey).Cylinder(new Vector3(0.05f, 1.86f, 0), new Vector3(0.05f, 1.92f, 0), 0.2f, 12)
            .Build("trophy_case");
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = Material.Lit(Color.White, Surface.None, "trophy_case");
        });
        root.AddComponent<ShadowBlob>(b => b.Radii = new Vector2(0.8f, 0.4f));
        return root;
    }

    static GameObject Sun() => Staging.Sun(50, -30);

    static GameObject Eye() => Staging.Eye(new Vector3(0, 1.7f, -4.6f), new Vector3(0, 0.55f, 1f));

    static GameObject Classroom()
    {
        var room = new GameObject("Classroom");
        Solid(room, "floor", new(0, -0.1f, 1.5f), new(RoomWidth, 0.2f, 12f), Color.Hex("E7BE82"), Surface.Wood);
        Solid(room, "wall", new(0, 2.5f, 3.2f), new(RoomWidth, 5f, 0.2f), Palette.Plaster, Surface.Plaster);
        Solid(room, "skirting", new(0, 0.05f, 3.08f), new(RoomWidth, 0.1f, 0.04f), Palette.DarkHoney, Surface.Wood);
        Solid(room, "board", new(-2.6f, 1.75f, 3.08f), new(3.2f, 1.1f, 0.04f), Palette.BoardGreen, Surface.None);
        Solid(room, "board_rail", new(-2.6f, 1.17f, 3.04f), new(3.3f, 0.04f, 0.08f), Palette.Honey, Surface.Wood);
        Solid(room, "window", new(2.8f, 1.9f, 3.08f), new(2.2f, 1.2f, 0.04f), Color.Hex("BFE3F2"), Surface.None);
        Solid(room, "window_bar", new(2.8f, 1.9f, 3.06f), new(0.06f, 1.2f, 0.05f), Palette.Plaster, Surface.Plaster);
        return room;
    }

    /// <summary>Metres across the floor and wall: wide enough to fill a 21:9 screen to its edges.</summary>
    const float RoomWidth = 26;

    static void Solid(GameObject parent, string name, Vector3 center, Vector3 size, Color color, Surface surface) =>
        Staging.Solid(parent, name, center, size, color, surface);

    /// <summary>Keeps the sample's fixed labels in the current language when the player changes it.</summary>
    sealed class FollowLanguage : Component
    {
        public (Text Label, string Key)[] Labels { get; set; } = [];
        int shown = -1;

        protected override void OnStart() => Refresh();

        protected override void OnFrame()
        {
            if (shown != Localizer.LangKind)
                Refresh();
        }

        void Refresh()
        {
            shown = Localizer.LangKind;
            var code = Language.All[Math.Clamp(shown, 0, Localizer.kindNum - 1)].Code;
            foreach (var (label, key) in Labels)
            {
                label.Content = Localizer.Localize(key);
                label.Language = code;
            }
        }
    }

    /// <summary>Starts the story, and at its end offers it again; each rerun the janitor remembers one more visit.</summary>
    sealed class StoryDirector : Component
    {
        public GameObject? Ending { get; set; }

        protected override void OnStart()
        {
            // The texts' owner lives in this scene, so the language key cycles the languages here.
            _ = LocalizerData.Instance;
            Begin();
        }

        void Begin()
        {
            var stories = GetComponent<EventManager>()!;
            Ending?.SetActive(false);
            GameObject.Scene?.Roots.FirstOrDefault(r => r.Name == "Classroom")?.GetComponent<StoryHooks>()?.Reset();
            stories.onEndAction = _ => ShowEnding();
            stories.EventStart(StoryName);
        }

        void ShowEnding()
        {
            if (Ending is null)
                return;
            Ending.SetActive(true);
            var again = Ending.GetComponentsInChildren<Button>().First(b => b.Name == "AgainButton");
            again.Clicked -= Begin;
            again.Clicked += Begin;
            again.Select();
        }
    }
}
