namespace Zandrovix.Content;

/// <summary>
/// The title: the drawn logo over the living school, seen from the yard by a camera that drifts slowly along the
/// front while pupils wander past. Start opens the title menu; on phones the review, options and quit buttons sit at
/// the top right.
/// </summary>
public static class TitleScene
{
    public const string Name = nameof(SceneName.Title);

    static readonly Vector3[] WalkerRoute = [new(-12f, 0, -6f), new(10f, 0, -9f), new(4f, 0, -14f), new(-8f, 0, -13f)];

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        SchoolBuilder.Build(scene);
        var eye = Staging.Eye(TitleDrift.PointAt(0), TitleDrift.LookTarget, 48f);
        eye.AddComponent<TitleDrift>();
        scene.Add(eye);
        AddWalkers(scene);
        Screen(scene);
    }

    /// <summary>
    /// What differs by edition on the title: phones are told to click and see a pointing hand on the start button, the
    /// game pad is told its button (its key at the keyboard) and keeps the arrow.
    /// </summary>
    static void EditionHints(GameObject controls, Button start)
    {
        var phone = StartHint(controls, "StartHint", "title_hint");
        // The game pad's words only with a pad in hand: at the keyboard the edition names the key, as the start
        // button's key cap does.
        var pad = StartHint(controls, "StartHintPad", App.Current.Input.PadConnected ? "title_hint_pad" : "title_hint");
        controls.AddComponent<PlatformChange>(c => c.settingList =
        [
            new PlatformChange.Setting { mode = ConfigAsset.Mode.NORMAL, objs = [phone.GameObject] },
            new PlatformChange.Setting { mode = ConfigAsset.Mode.SWITCH, objs = [pad.GameObject] },
        ]);
        if (start.GameObject.Transform.Find("Content/Icon") is not { } icon)
            return;
        icon.GameObject.AddComponent<ImagePicture>();
        icon.GameObject.AddComponent<PlatformImage>(i => i.settingList =
            [new PlatformImage.Setting { mode = ConfigAsset.Mode.NORMAL, sprite = Sprites.Icon("hand").Name }]);
    }

    /// <summary>
    /// The line under the start button. It stands over the pale path and the bright lawn, so it is dark words in a
    /// wide cream outline, which read on both, in place of light words that the path washes out.
    /// </summary>
    static Text StartHint(GameObject controls, string name, string key)
    {
        var hint = Ui.Label(controls, name, Localizer.Localize(key), Theme.TextSize * 0.8f, Theme.TextColor, Align.Center,
            wrap: false);
        hint.Rect.Place(new Vector2(0.5f, 0), new Vector2(900, 44), new Vector2(0, 66));
        hint.BestFitMin = Theme.SmallTextSize;
        hint.OutlineWidth = 4;
        hint.OutlineColor = Palette.Cream;
        return hint;
    }

    /// <summary>The title's interface and its controller, over whatever view the scene has.</summary>
    public static TitleManager Screen(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas", scene: scene);
        var logoGroup = Ui.Element(canvas, "LogoLayer");
        logoGroup.GetComponent<UiRect>()!.Stretch();
        var logoFade = logoGroup.AddComponent<CanvasGroup>();
        GameLogo.Build(logoGroup, new Vector2(0, -60), 980);
        Flicker(canvas);

        var controls = Ui.Element(canvas, "ControlsLayer");
        controls.GetComponent<UiRect>()!.Stretch();
        var controlsFade = controls.AddComponent<CanvasGroup>();
        var start = Ui.Button(controls, "StartButton", Localizer.Localize("title_start"), "arrow");
        start.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(520, 104), new Vector2(0, 150));
        start.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        if (start.GameObject.GetComponentInChildren<Text>() is { } startLabel)
            startLabel.Size = Theme.TitleSize;
        start.GameObject.AddComponent<Pulse>();
        // Enter and the pad's bottom button both start; the cap names whichever is in hand.
        Ui.KeyBadge(start.GameObject, "Enter", PadButton.South);
        EditionHints(controls, start);

        var corner = Ui.Element(controls, "CornerButtons");
        corner.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(3 * 84, 84), new Vector2(-24, -24));
        corner.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = 12;
        });
        var review = Ui.IconButton(corner, "ReviewButton", "star");
        var options = Ui.IconButton(corner, "OptionButton", "gear");
        var quit = Ui.IconButton(corner, "FinishButton", "door");
        // The title's present button has no use yet: it waits hidden under the corner buttons, outside their row.
        var present = Ui.IconButton(controls, "PresentButton", "bag");
        present.Rect.Place(new Vector2(1, 1), new Vector2(84), new Vector2(-24 - 42, -24 - 84 - 12 - 42));
        present.GameObject.AddComponent<PresentButton>();

        var version = Ui.Label(controls, "Version", "", Theme.SmallTextSize, Theme.TextOnAccent, Align.Right, wrap: false);
        version.Rect.Place(new Vector2(1, 0), new Vector2(300, 36), new Vector2(-24, 20));
        version.OutlineWidth = 2;
        version.OutlineColor = Theme.OutlineColor;
        version.GameObject.AddComponent<Zandrovix.Game.Services.PlainLabel>();
        version.GameObject.AddComponent<VersionText>();

        var blocker = Ui.Image(canvas, "TouchBlocker", null, Color.Clear, touchable: true);
        blocker.Rect.Stretch();
        Dots(blocker.GameObject);
        blocker.GameObject.SetActive(false);
        canvas.AddComponent<ResetButton>();

        return canvas.AddComponent<TitleManager>(t =>
        {
            t.starButton = review;
            t.startButton = start;
            t.finishButton = quit;
            t.optionButton = options;
            t.presentButton = present;
            t.titleCanvasGroup = [logoFade, controlsFade];
            t.touchBlocker = blocker.GameObject;
        });
    }

    /// <summary>
    /// Now and then the afternoon sun flickers over the title, a warm flash so faint that it is felt more than seen;
    /// it lies under the buttons, which stay crisp.
    /// </summary>
    static void Flicker(GameObject canvas)
    {
        var flash = Ui.Image(canvas, "SunFlicker", null, Palette.Cream, touchable: false);
        flash.Rect.Stretch();
        var fade = flash.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        flash.GameObject.AddComponent<Subliminal>(s => s.canvasGroup = fade);
    }

    /// <summary>The dots that walk while the data loads behind the title menu.</summary>
    static void Dots(GameObject blocker)
    {
        const int count = 8;
        var row = Ui.Element(blocker, "LoadingDots");
        row.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(count * 52, 60), new Vector2(0, 50));
        var dots = new UiRect[count];
        for (var i = 0; i < count; i++)
        {
            var dot = Ui.Image(row, "Dot" + i, Sprites.Circle, Palette.Cream);
            dot.Rect.Place(new Vector2(0, 0.5f), new Vector2(30), new Vector2(26 + 52 * i, 0));
            dots[i] = dot.Rect;
        }
        row.AddComponent<LoadingImage>(l => l.loadingImages = dots);
        blocker.AddComponent<DotsWhileLoading>(d => d.dots = row);
    }

    /// <summary>The dots walk only while the data loads: once the title menu is up, nothing is loading.</summary>
    sealed class DotsWhileLoading : Component
    {
        public GameObject? dots;
        TitleManager? title;

        protected override void OnLateFrame()
        {
            title ??= GameObject.GetComponentInParent<TitleManager>();
            dots?.SetActive(title is not { Menu: not null });
        }
    }

    /// <summary>Two pupils strolling about the yard, cheap enough for the title's frame.</summary>
    static void AddWalkers(Scene scene)
    {
        var templates = App.Current.Templates;
        if (!templates.Has(PeopleTemplates.Walker))
            PeopleTemplates.Register(templates);
        HumanModels.Current.Build = human => ToyFigure.Build(new FigureLook(human.kindClothes, human.kindFace, human.kindHear));
        for (var i = 0; i < 2; i++)
        {
            var walker = templates.Build(PeopleTemplates.Walker)!;
            var route = i == 0 ? WalkerRoute : [.. WalkerRoute.Reverse()];
            walker.Transform.SetLocal(route[0] + new Vector3(0, 0.05f, 0), Rotation3.Yaw(90));
            var path = RootPointList.Build(route);
            walker.GetComponent<OtherHuman>()!.rootList = path;
            scene.Add(walker);
            scene.Add(path.GameObject);
        }
    }

    /// <summary>Swells the start button a little, like a breath, so the eye finds it.</summary>
    sealed class Pulse : Component
    {
        const float Amount = 0.04f, CyclesPerSecond = 0.8f;
        float t;

        protected override void OnFrame()
        {
            t += App.Clock.UnscaledDeltaTime;
            var s = 1 + Amount * MathF.Sin(t * CyclesPerSecond * MathF.Tau);
            GameObject.GetComponent<UiRect>()!.Scale = new Vector2(s);
        }
    }
}

/// <summary>The title's camera: a slow swing along the front of the school and back, always looking at the building.</summary>
public sealed class TitleDrift : Component
{
    /// <summary>Seconds for one swing there and back.</summary>
    const float Period = 70f;
    const float HalfWidth = 12f;
    static readonly Vector3 Middle = new(0, 5.5f, -24f);
    public static readonly Vector3 LookTarget = new(0, 4.5f, 14f);

    float t;

    /// <summary>The eye's place at a share of the swing, 0 to 1.</summary>
    public static Vector3 PointAt(float share) =>
        Middle + new Vector3(MathF.Sin(share * MathF.Tau) * HalfWidth, MathF.Sin(share * MathF.Tau * 2) * 0.6f, 0);

    protected override void OnFrame()
    {
        t += Time.DeltaTime;
        Transform.LocalPosition = PointAt(t / Period % 1f);
        Transform.LookAt(LookTarget);
    }
}
