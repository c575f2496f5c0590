/*
 * Builds the scene where prizes are drawn and registers it with the templates it needs. Build sets
 * up the stage, the camera, the light and the GachaScene component, then the UI; Screen hands the
 * widgets it makes to GachaScene, which joins the scene last. The draw itself is not run here:
 * GachaScene receives a factory for lockers, a drop point and animation controllers. Two small
 * components act each frame: ShowWhenWords hides a banner's plate and label while the text is
 * empty, and PanelFade slides the draw panel when its animator's triggers are set. Positions on
 * the stage are measured from the boards, whose top is at y = 0, and many depend on LockerSpot.
 */
namespace Zandrovix.Content;

/// <summary>
/// The gacha scene: a little theatre stage with curtains and a spotlight where the prize locker drops, and beside it
/// the draw panel (the catalogue list, the owned count, the draw button) that slides away while a draw is shown.
/// </summary>
public static class GachaRoom
{
    public const string Name = nameof(SceneName.Gacha);
    public const string Row = "screens/gacha/row";

    /// <summary>
    /// Used both for the row template and for the list's height in Screen, so the two stay in step.
    /// </summary>
    const float RowHeight = 64;
    /// <summary>
    /// The list gets ten row views for seven visible rows, which leaves three spare to recycle
    /// while scrolling.
    /// </summary>
    const int Views = 10, VisibleRows = 7;

    /// <summary>Where the locker stands, and how high above it it is let go.</summary>
    static readonly Vector3 LockerSpot = new(1.05f, 0, 0);
    /// <summary>
    /// Added to LockerSpot in Build, so the drop point is (1.05, 6, 0).
    /// </summary>
    const float DropHeight = 6f;

    static readonly Vector3 EyeAt = new(0.2f, 1.7f, -6.4f), EyeTarget = new(0.35f, 1.05f, 0);

    public static void Register(App app)
    {
        app.Scenes.Register(Name, Build);
        GachaLocker.EnsureRegistered(app.Templates);
        app.Templates.Register(Row, RowView);
    }

    /// <summary>
    /// Checks the templates again before using them, so the scene can also be built when Register
    /// has not run. The Has tests keep a second build from registering the same paths twice.
    /// </summary>
    public static void Build(Scene scene)
    {
        var templates = App.Current.Templates;
        GachaLocker.EnsureRegistered(templates);
        if (!templates.Has(PeopleParts.PathOf(PeopleParts.Clothes, 0)))
            PeopleParts.Register(templates);
        if (!templates.Has(Row))
            templates.Register(Row, RowView);
        Stage(scene);
        var eye = Staging.Eye(EyeAt, EyeTarget, 46f);
        var camera = eye.AddComponent<AnimationController>();
        // The point given to the moves is 1.0 above the boards at the landing spot, (1.05, 1, 0),
        // rather than the locker's foot.
        var moves = eye.AddComponent<CameraMoves>(m => m.locker = LockerSpot + new Vector3(0, 1.0f, 0));
        eye.AddComponent<Animator>(a => a.Controller = Triggers("gacha_camera", CameraMoves.Triggers));
        // Puts the camera at the same position and target that Staging.Eye was given, so the moves
        // start from the view the eye was built with.
        moves.Rest(EyeAt, EyeTarget);
        scene.Add(eye);
        scene.Add(Staging.Sun(48, 25, 1.05f));
        var controller = new GameObject("SceneManager");
        var gacha = controller.AddComponent<GachaScene>(g =>
        {
            g.cameraAnim = camera;
            // A factory rather than a finished object: each call builds another locker from the
            // template, which was registered at the top of Build.
            g.locker = () => templates.Build(GachaLocker.Path)!;
            g.lockerDrop = LockerSpot + new Vector3(0, DropHeight, 0);
        });
        // Fills in the UI fields of gacha before its object is added to the scene on the next
        // line.
        Screen(scene, gacha);
        scene.Add(controller);
    }

    /// <summary>
    /// Makes a controller whose one layer holds a single empty state, then declares each trigger on
    /// it. The names must match those the reading code tests, such as "fade_out" in PanelFade.
    /// </summary>
    static AnimatorController Triggers(string name, IEnumerable<string> triggers)
    {
        var controller = new AnimatorController(name);
        // The moves are played by code that reads the triggers; the layer only holds them.
        controller.AddLayer("Base").AddEmpty("still");
        foreach (var trigger in triggers)
            controller.Trigger(trigger);
        return controller;
    }

    /// <summary>
    /// The stage: boards, a back wall, coral curtains at the sides, a pelmet, a pool of light where the locker lands,
    /// and the prize hall around it (<see cref="Dressing"/>).
    /// </summary>
    static void Stage(Scene scene)
    {
        var room = new GameObject("Stage");
        // The slab is 0.2 thick and centred at -0.1, so its top lies at y = 0, where the locker
        // spot and the props stand.
        var floor = Staging.Solid(room, "stage_floor", new Vector3(0, -0.1f, 1), new Vector3(24, 0.2f, 9), Palette.Honey,
            Surface.Wood);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(24, 0.2f, 9));
        Staging.Solid(room, "back_wall", new Vector3(0, 4, 4.2f), new Vector3(24, 8.4f, 0.2f), Palette.Mint.Shade(0.05f),
            Surface.Plaster);
        Staging.Solid(room, "wainscot", new Vector3(0, 0.6f, 4.05f), new Vector3(24, 1.2f, 0.1f), Palette.Cream, Surface.Wood);
        // Bunting across the back: little coral, orange and cream flags.
        Color[] flags = [Palette.Coral, Palette.Orange, Palette.Cream];
        for (var i = 0; i < 17; i++)
        {
            var x = -6.4f + i * 0.8f;
            // A parabola that hangs lowest at x = 0.4, by 0.35, and reaches zero at x = -6.4. The
            // first flag therefore sits at 4.3 and those near the middle at about 3.95; the last,
            // at x = 6.4, sags by about 0.08.
            var sag = 0.35f * (1 - MathF.Pow((x - 0.4f) / 6.8f, 2));
            var flag = Staging.Solid(room, "flag", new Vector3(x, 4.3f - sag, 3.95f), new Vector3(0.42f, 0.42f, 0.02f),
                flags[i % flags.Length], Surface.Fabric, 0.02f);
            // Turns the square on its corner, so each flag shows as a diamond about 0.59 across.
            flag.Transform.LocalRotation = Rotation3.Euler(0, 0, 45);
        }
        // The two sides mirror each other. Folds are 0.4 wide but 0.38 apart, so neighbours
        // overlap by 0.02 and leave no gap, and each outer fold stands 0.14 nearer the camera.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var fold = 0; fold < 5; fold++)
                Staging.Solid(room, "curtain", new Vector3(side * (4.9f + fold * 0.38f), 3.4f, 3.4f - fold * 0.14f),
                    new Vector3(0.4f, 7f, 0.18f), fold % 2 == 0 ? Palette.Coral : Palette.Coral.Shade(0.12f), Surface.Fabric,
                    0.08f);
        Staging.Solid(room, "pelmet", new Vector3(0, 5.7f, 3.2f), new Vector3(24, 1.0f, 0.3f), Palette.Coral.Shade(0.18f),
            Surface.Fabric, 0.05f);
        Spot(room);
        Dressing(room);
        scene.Add(room);
    }

    /// <summary>A round pool of light on the boards, ringed in orange, where the locker comes down.</summary>
    static void Spot(GameObject room)
    {
        const float Radius = 1.2f, Ring = 0.12f;
        // A warm yellow: plain cream under the sun reads as a hole in the boards.
        var light = Color.Hex("FFE7A6");
        var at = LockerSpot + new Vector3(0, 0, 0.1f);
        // Two flat discs share one centre. The pale one is 0.01 high and the orange one 0.006, so
        // the pale one covers the middle and a rim 0.12 wide stays visible; equal heights would
        // make the surfaces flicker.
        var mesh = new MeshBuilder()
            .Paint(Palette.Orange).Cylinder(at, at + new Vector3(0, 0.006f, 0), Radius + Ring, 40)
            .Paint(light).Cylinder(at, at + new Vector3(0, 0.01f, 0), Radius, 40)
            .Build("spot");
        room.AddChild("spot").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = Material.Lit(Color.White, Surface.None, "spot");
        });
    }

    /// <summary>
    /// What makes the stage a prize hall: rows of lockers along the back wall, a striped banner with a star over the
    /// landing spot, a red runner up to it, stage lamps under the pelmet, a trophy case and plants by the curtains.
    /// Only the floor takes part in the draw; the rest is scenery.
    /// </summary>
    static void Dressing(GameObject room)
    {
        // Two groups of three, 0.45 apart. The gap between them, from -0.6 to 3.1, leaves room for
        // the banner, which spans -0.25 to 2.35.
        foreach (var x in (ReadOnlySpan<float>)[-1.5f, -1.05f, -0.6f, 3.1f, 3.55f, 4.0f])
            Place(room, "locker", new Vector3(x, 0, 3.72f), 0);

        var banner = new Vector3(LockerSpot.X, 2.75f, 4.06f);
        Staging.Solid(room, "banner_rod", banner + new Vector3(0, 0.86f, -0.04f), new Vector3(2.9f, 0.08f, 0.08f),
            Palette.DarkHoney, Surface.Wood, 0.03f);
        Staging.Solid(room, "banner_edge", banner, new Vector3(2.6f, 1.6f, 0.03f), Palette.Cream, Surface.Fabric, 0.01f);
        // Five stripes of 0.5 make 2.5, centred on the 2.6 wide cream cloth, which leaves a border
        // of 0.05 at the sides and 0.07 above and below. The offset of -0.02 brings them in front
        // of the cloth.
        for (var stripe = 0; stripe < 5; stripe++)
            Staging.Solid(room, "banner_stripe", banner + new Vector3(-1.0f + stripe * 0.5f, 0, -0.02f),
                new Vector3(0.5f, 1.46f, 0.02f), stripe % 2 == 0 ? Palette.Coral : Palette.Coral.Shade(0.14f), Surface.Fabric,
                0f);
        Place(room, "star", banner + new Vector3(0, -0.52f, -0.14f), 0);

        Staging.Solid(room, "runner", new Vector3(LockerSpot.X, 0.004f, -2.9f), new Vector3(1.1f, 0.008f, 4.2f),
            Palette.Coral.Shade(-0.1f), Surface.Fabric, 0f);
        // Wider than the runner by 0.1 on each side and 0.002 lower, so it shows as an orange edge
        // and does not fight with the red surface.
        Staging.Solid(room, "runner_edge", new Vector3(LockerSpot.X, 0.003f, -2.9f), new Vector3(1.3f, 0.006f, 4.2f),
            Palette.Orange, Surface.Fabric, 0f);

        // The lamps hang 1.45 to either side of LockerSpot.X; move them too if the landing spot
        // moves.
        foreach (var x in (ReadOnlySpan<float>)[-0.4f, 2.5f])
        {
            var lamp = new Vector3(x, 4.05f, 2.9f);
            Staging.Solid(room, "lamp_stem", lamp + new Vector3(0, 0.8f, 0), new Vector3(0.04f, 1.4f, 0.04f), Palette.Steel,
                Surface.Metal, 0f);
            Staging.Solid(room, "lamp", lamp, new Vector3(0.34f, 0.26f, 0.34f), Palette.Brown, Surface.Metal, 0.06f);
            // Reaches 0.025 below the lamp's underside so that it can be seen, and takes no
            // shadows so that it stays bright.
            Staging.Solid(room, "lamp_glow", lamp + new Vector3(0, -0.14f, 0), new Vector3(0.26f, 0.03f, 0.26f),
                Palette.Cream, Surface.None, 0.01f, receivesShadows: false);
        }

        Place(room, "trophy_case", new Vector3(4.3f, 0, 2.3f), -20);
        Place(room, "potted_plant", new Vector3(-3.9f, 0, 2.4f), 0);
        Place(room, "potted_plant", new Vector3(4.6f, 0, 1.1f), 30);
        Place(room, "cube2", new Vector3(-2.4f, 0, 1.6f), 15);
    }

    /// <summary>A school prop of <paramref name="kind"/> standing at <paramref name="at"/>, turned <paramref name="yaw"/>
    /// degrees.</summary>
    static void Place(GameObject room, string kind, Vector3 at, float yaw)
    {
        // Built straight from SchoolProps, not from the templates. The result of Find is not
        // checked, so a kind must be one that SchoolProps knows.
        var prop = SchoolProps.Find(kind)!.Build();
        prop.Transform.LocalPosition = at;
        prop.Transform.LocalRotation = Rotation3.Euler(0, yaw, 0);
        // With keepWorld false, the position and rotation set above are taken as relative to the
        // room.
        prop.Transform.SetParent(room.Transform, keepWorld: false);
    }

    /// <summary>The draw panel at the left, the words over the stage, and the button back to the draw.</summary>
    static void Screen(Scene scene, GachaScene gacha)
    {
        var canvas = Ui.Canvas("GachaCanvas", scene: scene);
        var panel = Ui.Element(canvas, "DrawPanel");
        var rect = panel.GetComponent<UiRect>()!;
        // PanelFade rewrites this X of 24 as its resting place, so the two numbers must change
        // together.
        rect.Place(new Vector2(0, 0.5f), new Vector2(600, 860), new Vector2(24, 0));
        rect.Pivot = new Vector2(0, 0.5f);
        // PanelFade fetches this group without a null check when it moves the panel, so it must be
        // present.
        panel.AddComponent<CanvasGroup>();
        Ui.Plate(panel, Theme.PanelColor, shadow: true, touchable: true, slice: 1.1f);
        var fade = panel.AddComponent<AnimationController>();
        panel.AddComponent<PanelFade>(f => f.animator = panel.AddComponent<Animator>(a =>
            a.Controller = Triggers("gacha_panel", ["fade_out", "fade_in"])));

        var home = Ui.IconButton(panel, "TitleBackButton", "home", size: 64);
        Corner(home.Rect, new Vector2(0, 1), new Vector2(64), new Vector2(24, -24));
        var title = Ui.Label(panel, "Title", Localizer.Localize("gacha_title"), Theme.TitleSize, Theme.TextColor, Align.Left,
            false);
        Corner(title.Rect, new Vector2(0, 1), new Vector2(460, 64), new Vector2(104, -24));
        title.BestFitMin = Theme.MinTextSize;
        var have = Ui.Label(panel, "HaveText", "", Theme.TextSize, Theme.TextColor, Align.Left, false);
        Corner(have.Rect, new Vector2(0, 1), new Vector2(540, 44), new Vector2(30, -100));
        have.BestFitMin = Theme.MinTextSize;

        // Seven rows of 64 plus 16 give a height of 464. Starting 156 down the panel, the list
        // ends at 620, above the cost text, whose top is at 672 of the panel's 860.
        var scroll = Ui.Scroll(panel, "GachaList", VisibleRows * RowHeight + 16, out _);
        Corner(scroll.GameObject.GetComponent<UiRect>()!, new Vector2(0.5f, 1), new Vector2(552, VisibleRows * RowHeight + 16),
            new Vector2(0, -156));
        var templates = App.Current.Templates;
        var pool = RecycledList.Make(scroll.GameObject, Views, VisibleRows, () => templates.Build(Row)!);

        // The price is read from gacha.stoneNum once, while the screen is built, and the label is
        // not handed to gacha. Outside the IsSwitch mode the text says the draw is free.
        var cost = Ui.Label(panel, "CostText", ConfigMode.IsSwitch()
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Localizer.Localize("gacha_cost"),
                    gacha.stoneNum)
                : Localizer.Localize("gacha_free"), Theme.SmallTextSize, Theme.MutedText, Align.Center, true);
        Corner(cost.Rect, new Vector2(0.5f, 0), new Vector2(540, 56), new Vector2(0, 132));
        cost.BestFitMin = Theme.MinTextSize;
        var draw = Ui.Button(panel, "GachaButton", "", "star");
        Corner(draw.Rect, new Vector2(0.5f, 0), new Vector2(420, 92), new Vector2(0, 30));
        Ui.KeyBadge(draw.GameObject, "Enter", PadButton.South);

        var words = Banner(canvas, "Text", Theme.TextSize * 1.3f, new Vector2(0.6f, 1), new Vector2(860, 76),
            new Vector2(0, -28));
        // Made before CountDownText1 so that it lies beneath it, shifted by (6, -6) as a drop
        // shadow. Both labels need the same words for the effect to hold.
        var shadow = Big(canvas, "CountDownText2", 170, new Vector2(0.78f, 0.6f), new Vector2(300, 220), new Vector2(6, -6));
        shadow.Color = Palette.Brown.WithAlpha(0.55f);
        var count = Big(canvas, "CountDownText1", 170, new Vector2(0.78f, 0.6f), new Vector2(300, 220), Vector2.Zero);
        count.Color = Palette.Orange;
        var result = Banner(canvas, "ResultText", Theme.TitleSize * 1.2f, new Vector2(0.5f, 1), new Vector2(760, 96),
            new Vector2(0, -28));
        result.Color = Palette.Brown;
        var back = Ui.Button(canvas, "BackButton", Localizer.Localize("gacha_back"), "arrow");
        Corner(back.Rect, new Vector2(0.5f, 0), new Vector2(340, Theme.ButtonHeight + 8), new Vector2(0, 48));
        // Starts hidden; GachaScene gets the button through backButton below.
        back.GameObject.SetActive(false);

        gacha.titleBackButton = home;
        gacha.haveText = have;
        gacha.scrollItemPool = pool;
        gacha.gachaButton = draw;
        // The button was made with an empty caption, so its text is passed on to be filled in.
        // Inactive children are searched too, in case the label is switched off while empty.
        gacha.gachaButtonText = draw.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        gacha.text = words;
        gacha.countDownText1 = count;
        gacha.countDownText2 = shadow;
        gacha.resultText = result;
        gacha.backButton = back;
        gacha.fadeScreen = fade;
    }

    /// <summary>Words over the stage on a cream pill that hides itself while they are empty.</summary>
    static Text Banner(GameObject canvas, string name, float size, Vector2 anchor, Vector2 box, Vector2 at)
    {
        var pill = Ui.Image(canvas, name + "Plate", Sprites.Pill, Theme.PanelColor.WithAlpha(0.92f));
        Corner(pill.Rect, anchor, box, at);
        // Replaces the pivot that Corner has just set. With 0.5 across, the pill is centred on the
        // anchor's X, while the anchor's Y keeps it hanging from the top edge when that is 1.
        pill.Rect.Pivot = new Vector2(0.5f, anchor.Y);
        pill.SliceScale = 0.9f;
        var label = Ui.Label(pill.GameObject, name, "", size, Theme.TextColor, Align.Center, wrap: false);
        label.Rect.Stretch(28, 6, 28, 6);
        label.BestFitMin = Theme.MinTextSize;
        pill.GameObject.AddComponent<ShowWhenWords>(w => w.words = label);
        return label;
    }

    /// <summary>
    /// Takes the same centred pivot as Banner but has no plate behind it, so the label is placed
    /// directly on the canvas.
    /// </summary>
    static Text Big(GameObject canvas, string name, float size, Vector2 anchor, Vector2 box, Vector2 at)
    {
        var label = Ui.Label(canvas, name, "", size, Theme.TextColor, Align.Center, wrap: false);
        label.Rect.Place(anchor, box, at);
        label.Rect.Pivot = new Vector2(0.5f, anchor.Y);
        label.BestFitMin = Theme.MinTextSize;
        return label;
    }

    /// <summary>
    /// Uses the anchor as the pivot too, so the offset runs from a point on the parent to the same
    /// point on the rect. Anchor (0, 1) with (24, -24) puts the top left corner 24 right of and 24
    /// below the parent's.
    /// </summary>
    static void Corner(UiRect rect, Vector2 anchor, Vector2 size, Vector2 at)
    {
        rect.Place(anchor, size, at);
        rect.Pivot = anchor;
    }

    /// <summary>
    /// Builds one blank row for the recycled list. The labels start empty and are handed to
    /// GahcaFashionListView, along with the button.
    /// </summary>
    static GameObject RowView()
    {
        var frame = RowParts.Build("GahcaFashionListView", RowHeight, inset: new Vector2(4, 3), color: Theme.InsetColor,
            slice: 0.6f);
        var (row, face) = (frame.Row, frame.Face);
        var button = RowParts.FaceButton(frame, CraftListView.Tint(Theme.InsetColor), NavigationMode.Auto);
        var kind = Ui.Label(face, "KindText", "", Theme.SmallTextSize, Theme.MutedText, Align.Left, false);
        Corner(kind.Rect, new Vector2(0, 0.5f), new Vector2(150, 44), new Vector2(16, 0));
        kind.BestFitMin = Theme.MinTextSize;
        var name = Ui.Label(face, "NameText", "", Theme.TextSize, Theme.TextColor, Align.Left, false);
        // Starts at 170, just past the kind label, which runs from 16 to 166.
        Corner(name.Rect, new Vector2(0, 0.5f), new Vector2(360, 48), new Vector2(170, 0));
        name.BestFitMin = Theme.MinTextSize;
        row.AddComponent<GahcaFashionListView>(v =>
        {
            v.itemButton = button;
            v.kindText = kind;
            v.nameText = name;
        });
        return row;
    }

    /// <summary>Keeps a banner's plate up only while its words say something.</summary>
    sealed class ShowWhenWords : Component
    {
        public Text? words;

        /// <summary>
        /// Runs late in the frame, so words set during the frame's ordinary updates are seen at
        /// once.
        /// </summary>
        protected override void OnLateFrame()
        {
            if (words is null)
                return;
            var shown = words.Content.Length > 0;
            var plate = GameObject.GetComponent<Image>()!;
            // Switches the two components rather than the object, because this component sits on
            // that object and must keep running to show the plate again. The plate's own state
            // serves as the memory, so the label's flag is written only when the plate changes.
            if (plate.Enabled != shown)
                plate.Enabled = words.Enabled = shown;
        }
    }

    /// <summary>The draw panel's "fade_out" and "fade_in": it slides off to the left and back, taking no touches while away.
    /// </summary>
    sealed class PanelFade : Component
    {
        /// <summary>
        /// Sliding 640 from a rest at 24 puts the left edge at -616, so the 600 wide panel ends 16
        /// beyond the screen's edge.
        /// </summary>
        const float Seconds = 0.35f, Slide = 640f;

        public Animator? animator;
        /// <summary>
        /// Where the panel is now and where it is heading, from 0 for away to 1 for open. Both
        /// start at 1 to match the placement made in Screen.
        /// </summary>
        float shown = 1, goal = 1;

        protected override void OnFrame()
        {
            if (animator is null)
                return;
            // Each trigger is reset once read, so one setting gives one move. If both are set in
            // the same frame, fade_in wins because it is read last.
            if (animator.IsTriggerSet("fade_out"))
            {
                animator.ResetTrigger("fade_out");
                goal = 0;
            }
            if (animator.IsTriggerSet("fade_in"))
            {
                animator.ResetTrigger("fade_in");
                goal = 1;
            }
            // Exact comparison works here because the Min and Max below land precisely on the
            // goal.
            if (shown == goal)
                return;
            // Unscaled time keeps the panel moving when the game's time is slowed or stopped. A
            // frame of 0.035 seconds moves it by a tenth, and a change of goal midway carries on
            // from the current place.
            var step = Time.UnscaledDeltaTime / Seconds;
            shown = goal > shown ? MathF.Min(goal, shown + step) : MathF.Max(goal, shown - step);
            var group = GameObject.GetComponent<CanvasGroup>()!;
            group.Alpha = shown;
            // Touches are blocked or let through from the halfway point, not just at the ends of
            // the move.
            group.BlocksRaycasts = shown > 0.5f;
            var rect = GameObject.GetComponent<UiRect>()!;
            // At shown = 0.5 the eased value is 0.75, so X = 24 - 640 * 0.25 = -136.
            rect.AnchoredPosition = rect.AnchoredPosition with { X = 24 - Slide * (1 - EaseOut(shown)) };
        }

        /// <summary>
        /// Maps 0 to 0 and 1 to 1, and is flattest near 1: the panel slows as it arrives and
        /// gathers speed as it leaves.
        /// </summary>
        static float EaseOut(float t) => 1 - (1 - t) * (1 - t);
    }
}
