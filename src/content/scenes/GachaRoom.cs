/*
 * Assembles the gacha scene in code and wires it to the GachaScene component. Register names the
 * scene and its templates; Build lays out the stage and the camera, creates GachaScene with a
 * factory for its locker, and passes it to Screen, which makes the canvas and stores the widgets
 * in its fields. The draw panel moves by triggers: Triggers makes a controller that holds their
 * names, and PanelFade polls and resets them frame by frame. The list's rows come from the
 * template under Row, which RowView builds.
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
    /// Shared by the row template and the list's height in Screen, so that seven rows fit: 7 * 64 +
    /// 16 = 464.
    /// </summary>
    const float RowHeight = 64;
    const int Views = 10, VisibleRows = 7;

    /// <summary>Where the locker stands, and how high above it it is let go.</summary>
    static readonly Vector3 LockerSpot = new(1.05f, 0, 0);
    const float DropHeight = 6f;

    static readonly Vector3 EyeAt = new(0.2f, 1.7f, -6.4f), EyeTarget = new(0.35f, 1.05f, 0);

    public static void Register(App app)
    {
        app.Scenes.Register(Name, Build);
        GachaLocker.EnsureRegistered(app.Templates);
        app.Templates.Register(Row, RowView);
    }

    public static void Build(Scene scene)
    {
        var templates = App.Current.Templates;
        // The templates are checked again here, so the scene also builds when Register has not
        // run; the Has tests keep a path from being registered twice. The first clothes path
        // stands for the whole PeopleParts set.
        GachaLocker.EnsureRegistered(templates);
        if (!templates.Has(PeopleParts.PathOf(PeopleParts.Clothes, 0)))
            PeopleParts.Register(templates);
        if (!templates.Has(Row))
            templates.Register(Row, RowView);
        Stage(scene);
        var eye = Staging.Eye(EyeAt, EyeTarget, 46f);
        var camera = eye.AddComponent<AnimationController>();
        // The camera moves get a point one unit above the locker's foot, (1.05, 1, 0), rather than
        // the floor under it.
        var moves = eye.AddComponent<CameraMoves>(m => m.locker = LockerSpot + new Vector3(0, 1.0f, 0));
        eye.AddComponent<Animator>(a => a.Controller = Triggers("gacha_camera", CameraMoves.Triggers));
        moves.Rest(EyeAt, EyeTarget);
        scene.Add(eye);
        scene.Add(Staging.Sun(50, 200, 0.95f));
        var controller = new GameObject("SceneManager");
        // The component is created here, but its object joins the scene only after Screen has
        // filled the remaining fields.
        var gacha = controller.AddComponent<GachaScene>(g =>
        {
            g.cameraAnim = camera;
            // A factory, not an instance: a call builds a locker from the template, which must be
            // registered by then.
            g.locker = () => templates.Build(GachaLocker.Path)!;
            g.lockerDrop = LockerSpot + new Vector3(0, DropHeight, 0);
        });
        Screen(scene, gacha);
        scene.Add(controller);
    }

    /// <summary>
    /// Makes a controller with one empty state and the given triggers. The names must match those
    /// the polling component asks for, as "fade_out" and "fade_in" do in PanelFade.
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

    /// <summary>The stage: boards, a back wall, coral curtains at the sides, a pelmet and a pool of light.</summary>
    static void Stage(Scene scene)
    {
        var room = new GameObject("Stage");
        // Centred at -0.1 and 0.2 thick, the boards have their top at height 0, where the locker
        // stands; the collider repeats the same size.
        var floor = Staging.Solid(room, "stage_floor", new Vector3(0, -0.1f, 1), new Vector3(14, 0.2f, 8), Palette.Honey, Surface.Wood);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(14, 0.2f, 8));
        Staging.Solid(room, "stage_edge", new Vector3(0, -0.3f, -3.05f), new Vector3(14, 0.4f, 0.1f), Palette.DarkHoney,
            Surface.Wood);
        Staging.Solid(room, "back_wall", new Vector3(0, 3, 3.6f), new Vector3(14, 6.4f, 0.2f), Palette.BoardGreen, Surface.Plaster);
        // Four folds a side, 0.35 apart and 0.36 wide, so neighbours overlap slightly and leave no
        // gap. Each fold outward also stands 0.12 nearer the camera, from z 2.9 to 2.54, and the
        // shade alternates.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var fold = 0; fold < 4; fold++)
                Staging.Solid(room, "curtain", new Vector3(side * (4.3f + fold * 0.35f), 2.9f, 2.9f - fold * 0.12f),
                    new Vector3(0.36f, 6f, 0.16f), fold % 2 == 0 ? Palette.Coral : Palette.Coral.Shade(0.15f), Surface.Fabric, 0.06f);
        Staging.Solid(room, "pelmet", new Vector3(0, 5.6f, 2.6f), new Vector3(14, 0.9f, 0.3f), Palette.Coral.Shade(0.2f),
            Surface.Fabric, 0.05f);
        // The disc of light spans heights 0.001 to 0.011, just clear of the boards, so the two
        // surfaces do not coincide.
        var spot = Staging.Solid(room, "spot", LockerSpot + new Vector3(0, 0.006f, 0.1f), new Vector3(2.6f, 0.01f, 2.2f),
            Palette.Cream, Surface.None, 0f);
        spot.Transform.LocalScale = Vector3.One;
        foreach (var x in (ReadOnlySpan<float>)[-2.6f, 3.8f])
            Staging.Solid(room, "box", new Vector3(x, 0.25f, 2.2f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Mint, Surface.Wood, 0.03f);
        scene.Add(room);
    }

    /// <summary>The draw panel at the left, the words over the stage, and the button back to the draw.</summary>
    static void Screen(Scene scene, GachaScene gacha)
    {
        var canvas = Ui.Canvas("GachaCanvas", scene: scene);
        var panel = Ui.Element(canvas, "DrawPanel");
        var rect = panel.GetComponent<UiRect>()!;
        // The X of 24 is the resting place that PanelFade writes back when the panel is fully
        // shown; change both together.
        rect.Place(new Vector2(0, 0.5f), new Vector2(600, 860), new Vector2(24, 0));
        rect.Pivot = new Vector2(0, 0.5f);
        // PanelFade fetches this group without a null check, so the panel must keep it.
        panel.AddComponent<CanvasGroup>();
        Ui.Plate(panel, Theme.PanelColor, shadow: true, touchable: true, slice: 1.1f);
        var fade = panel.AddComponent<AnimationController>();
        panel.AddComponent<PanelFade>(f => f.animator = panel.AddComponent<Animator>(a =>
            a.Controller = Triggers("gacha_panel", ["fade_out", "fade_in"])));

        var home = Ui.IconButton(panel, "TitleBackButton", "home", size: 64);
        Corner(home.Rect, new Vector2(0, 1), new Vector2(64), new Vector2(24, -24));
        var title = Ui.Label(panel, "Title", Localizer.Localize("gacha_title"), Theme.TitleSize, Theme.TextColor, Align.Left, false);
        Corner(title.Rect, new Vector2(0, 1), new Vector2(460, 64), new Vector2(104, -24));
        title.BestFitMin = Theme.MinTextSize;
        var have = Ui.Label(panel, "HaveText", "", Theme.TextSize, Theme.TextColor, Align.Left, false);
        Corner(have.Rect, new Vector2(0, 1), new Vector2(540, 44), new Vector2(30, -100));
        have.BestFitMin = Theme.MinTextSize;

        var scroll = Ui.Scroll(panel, "GachaList", VisibleRows * RowHeight + 16, out _);
        Corner(scroll.GameObject.GetComponent<UiRect>()!, new Vector2(0.5f, 1), new Vector2(552, VisibleRows * RowHeight + 16),
            new Vector2(0, -156));
        var templates = App.Current.Templates;
        var pool = scroll.GameObject.AddComponent<ScrollItemPool>(p =>
        {
            p.isInitRun = false;
            p.viewCount = Views;
            p.viewItemCount = VisibleRows;
            p.paddingUp = 4;
            p.paddingDown = 4;
            p.scrollItem = () => templates.Build(Row)!;
        });

        // The cost is read from gacha.stoneNum once, while the screen is built; a later change to
        // that field does not reach this label from here.
        var cost = Ui.Label(panel, "CostText", ConfigMode.IsSwitch()
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, Localizer.Localize("gacha_cost"), gacha.stoneNum)
                : Localizer.Localize("gacha_free"), Theme.SmallTextSize, Theme.MutedText, Align.Center, true);
        Corner(cost.Rect, new Vector2(0.5f, 0), new Vector2(540, 56), new Vector2(0, 132));
        cost.BestFitMin = Theme.MinTextSize;
        var draw = Ui.Button(panel, "GachaButton", "", "star");
        Corner(draw.Rect, new Vector2(0.5f, 0), new Vector2(420, 92), new Vector2(0, 30));
        Ui.KeyBadge(draw.GameObject, "Enter", PadButton.South);

        var words = Big(canvas, "Text", Theme.TitleSize, new Vector2(0.69f, 1), new Vector2(900, 80), new Vector2(0, -40));
        words.Color = Theme.TextColor;
        // The brown copy is made before the orange digits, so it lies under them, offset by (6,
        // -6) as a drop shadow.
        var shadow = Big(canvas, "CountDownText2", 170, new Vector2(0.69f, 0.62f), new Vector2(300, 220), new Vector2(6, -6));
        shadow.Color = Palette.Brown.WithAlpha(0.55f);
        var count = Big(canvas, "CountDownText1", 170, new Vector2(0.69f, 0.62f), new Vector2(300, 220), Vector2.Zero);
        count.Color = Palette.Orange;
        var result = Big(canvas, "ResultText", Theme.TitleSize * 1.3f, new Vector2(0.69f, 0), new Vector2(900, 90), new Vector2(0, 170));
        result.Color = Palette.Brown;
        var back = Ui.Button(canvas, "BackButton", Localizer.Localize("gacha_back"), "arrow");
        Corner(back.Rect, new Vector2(0.69f, 0), new Vector2(340, Theme.ButtonHeight + 8), new Vector2(-170, 60));
        // Replaces the pivot Corner has just set. With the pivot at the left edge, the offset of
        // -170, half the width of 340, centres the button on the 0.69 line that the stage texts
        // share.
        back.Rect.Pivot = new Vector2(0, 0);
        back.GameObject.SetActive(false);

        gacha.titleBackButton = home;
        gacha.haveText = have;
        gacha.scrollItemPool = pool;
        gacha.gachaButton = draw;
        // The search includes inactive children, so the label is found even while it is hidden.
        gacha.gachaButtonText = draw.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        gacha.text = words;
        gacha.countDownText1 = count;
        gacha.countDownText2 = shadow;
        gacha.resultText = result;
        gacha.backButton = back;
        gacha.fadeScreen = fade;
    }

    /// <summary>
    /// The pivot is centred across and follows the anchor in height, so the offset runs from the
    /// matching edge: anchor Y 1 with -40 hangs the box's top 40 below the screen's top, and anchor
    /// Y 0 with 170 lifts its bottom 170 above the lower edge.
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
    /// Using the anchor as the pivot too makes the offset a plain margin: anchor (0, 1) with (24,
    /// -24) puts the top left corner 24 in and 24 down.
    /// </summary>
    static void Corner(UiRect rect, Vector2 anchor, Vector2 size, Vector2 at)
    {
        rect.Place(anchor, size, at);
        rect.Pivot = anchor;
    }

    /// <summary>
    /// Builds a blank row; the view component keeps references to the button and the two empty
    /// labels.
    /// </summary>
    static GameObject RowView()
    {
        var row = new GameObject("GahcaFashionListView");
        row.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(0, RowHeight));
        var face = Ui.Element(row, "Face");
        face.GetComponent<UiRect>()!.Stretch(4, 3, 4, 3);
        var plate = Ui.Plate(face, Theme.InsetColor, shadow: false, touchable: true, slice: 0.6f);
        var button = face.AddComponent<Button>(b =>
        {
            b.Background = plate;
            b.Colors = CraftListView.Tint(Theme.InsetColor);
            b.SquashWhenPressed = false;
        });
        var kind = Ui.Label(face, "KindText", "", Theme.SmallTextSize, Theme.MutedText, Align.Left, false);
        Corner(kind.Rect, new Vector2(0, 0.5f), new Vector2(150, 44), new Vector2(16, 0));
        kind.BestFitMin = Theme.MinTextSize;
        var name = Ui.Label(face, "NameText", "", Theme.TextSize, Theme.TextColor, Align.Left, false);
        // The kind column ends at 16 + 150 = 166, so the name starts at 170 to stay clear of it.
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

    /// <summary>The draw panel's "fade_out" and "fade_in": it slides off to the left and back, and takes no touches away.</summary>
    sealed class PanelFade : Component
    {
        /// <summary>
        /// The slide must exceed the panel's margin and width, 24 + 600 = 624; at 640 the hidden
        /// panel's right edge lies at -16, out of view. Seconds is the time for the whole way.
        /// </summary>
        const float Seconds = 0.35f, Slide = 640f;

        public Animator? animator;
        /// <summary>
        /// Linear progress and its target, 1 for in view and 0 for away; the panel starts in view.
        /// </summary>
        float shown = 1, goal = 1;

        protected override void OnFrame()
        {
            if (animator is null)
                return;
            // Each trigger is reset as it is read, so it acts once. If both are set in one frame,
            // "fade_in" wins because it is read last.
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
            if (shown == goal)
                return;
            // Min and Max stop exactly on the goal, which the equality test above relies on to end
            // the work. A frame of 0.035 s moves the progress by 0.1, and a reversal midway
            // continues from the current value. Unscaled time keeps the slide going when the time
            // scale is zero.
            shown = goal > shown ? MathF.Min(goal, shown + Time.UnscaledDeltaTime / Seconds) : MathF.Max(goal, shown - Time.UnscaledDeltaTime / Seconds);
            var group = GameObject.GetComponent<CanvasGroup>()!;
            group.Alpha = shown;
            // Touches pass through once the panel is half gone, before the slide has ended.
            group.BlocksRaycasts = shown > 0.5f;
            var rect = GameObject.GetComponent<UiRect>()!;
            // Only X changes. At progress 0.5 the eased value is 0.75, so X is 24 - 640 * 0.25 =
            // -136.
            rect.AnchoredPosition = rect.AnchoredPosition with { X = 24 - Slide * (1 - EaseOut(shown)) };
        }

        /// <summary>
        /// Quick at first and slow near 1 on the way in; on the way out the same curve runs
        /// backwards, so the panel starts gently and gains speed.
        /// </summary>
        static float EaseOut(float t) => 1 - (1 - t) * (1 - t);
    }
}
