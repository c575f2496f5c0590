namespace Zandrovix.Content;

/// <summary>
/// The school-level screens: the popup with the level chooser and the test's button, and the test's own panel over
/// the small room (level badge, time bar, objects left, the pause button and the big countdown).
/// </summary>
public static class LevelTemplates
{
    static readonly Vector2 PopupSize = new(940, 660);
    const float ArrowSize = 96, NumberSize = 96;
    const float BarWidth = 480, BarHeight = 30;
    const int CountdownSize = 160;
    static readonly Color TimeColor = Palette.Mint.Shade(-0.15f), CountColor = Palette.Coral;

    public static void Register(TemplateLibrary templates) =>
        templates.Register(PopupData.basePath + nameof(SchoolLvPopup), Popup);

    /// <summary>Registers the popup once per run and lets the pad's R1 open it in play.</summary>
    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (!templates.Has(PopupData.basePath + nameof(SchoolLvPopup)))
            Register(templates);
        PlayerHooks.Current.OpenSchoolLv ??= static () => SchoolLvPopup.Show();
    }

    static string Words(string key) => Localizer.Localize(key);

    static GameObject Popup()
    {
        var (root, frame, popup) = PopupFrame.Build<SchoolLvPopup>(nameof(SchoolLvPopup), PopupSize);
        var title = Ui.Label(frame, "Title", Words("school_lv_title"), Theme.TitleSize, Theme.TextColor, wrap: false);
        title.Rect.Place(new Vector2(0.5f, 1), new Vector2(620, 70), new Vector2(0, -36));
        var star = Ui.Image(frame, "TitleIcon", Sprites.Icon("star"), Theme.Accent);
        star.Rect.Place(new Vector2(0, 1), new Vector2(56), new Vector2(48, -44));
        star.PreserveAspect = true;
        var close = Ui.IconButton(frame, "CloseButton", "close");
        close.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(72), new Vector2(-36, -36));

        var reached = Ui.Label(frame, "SchoolLvViewText", "", Theme.TextSize, Theme.TextColor, wrap: false);
        reached.Rect.Place(new Vector2(0.5f, 1), new Vector2(760, 48), new Vector2(0, -116));
        reached.BestFitMin = Theme.MinTextSize;

        Chooser(frame);
        var test = Ui.Button(frame, "MiniGameButton", Words("school_lv_test"), "star");
        test.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(560, 96), new Vector2(0, 118));
        test.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        var rule = Ui.Label(frame, "TestRule", Words("school_lv_test_rule"), Theme.SmallTextSize, Theme.MutedText);
        rule.Rect.Place(new Vector2(0.5f, 0), new Vector2(800, 76), new Vector2(0, 30));
        rule.BestFitMin = Theme.MinTextSize;

        // The first visit dims all but the test's button and points at it.
        var black = Ui.Image(root, "TutorialBlack", Sprites.White, Palette.Brown.WithAlpha(0.55f), touchable: true);
        black.Rect.Stretch();
        black.GameObject.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortOrder = PopupTemplates.CanvasSortOrder + 1;
        });
        black.GameObject.SetActive(false);
        var hand = Ui.Image(root, "TutorialHand", Sprites.Icon("arrow"), Palette.Coral);
        // Beside the test's button, pointing at it: the frame is centred on the screen.
        hand.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(88), new Vector2(350, -PopupSize.Y / 2 + 118 + 48));
        // The arrow is drawn pointing right; on the button's right it turns round to point back at it.
        hand.Rect.Rotation = 180;
        hand.GameObject.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortOrder = PopupTemplates.CanvasSortOrder + 3;
        });
        hand.GameObject.SetActive(false);
        hand.GameObject.AddComponent<Bob>();

        popup.CloseButton = close;
        popup.schoolLvViewText = reached;
        popup.miniGameButton = test;
        popup.tutorialBlack = black.GameObject;
        popup.tutorialHand = hand.GameObject;
        return root;
    }

    /// <summary>The level in play between its two arrows, a lock at either end, and what the level means.</summary>
    static SchoolLv Chooser(GameObject frame)
    {
        var row = Ui.Element(frame, "SchoolLv");
        row.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(760, 250), new Vector2(0, -180));
        Ui.Plate(row, Theme.InsetColor, shadow: false, touchable: false, slice: 0.8f);
        var caption = Ui.Label(row, "Caption", Words("school_lv_choose"), Theme.SmallTextSize, Theme.MutedText,
            wrap: false);
        caption.Rect.Place(new Vector2(0.5f, 1), new Vector2(700, 40), new Vector2(0, -16));
        caption.BestFitMin = Theme.MinTextSize;
        var number = Ui.Label(row, "NumText", "1", NumberSize, Theme.TextColor, wrap: false);
        number.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(240, 120), new Vector2(0, -6));
        var view = Ui.Label(row, "LvText", "", Theme.SmallTextSize, Theme.Accent, wrap: false);
        view.Rect.Place(new Vector2(0.5f, 0), new Vector2(300, 36), new Vector2(0, 16));
        var lvView = view.GameObject.AddComponent<SchoolLvView>(v => v.text = view);

        var pre = Ui.IconButton(row, "ButtonPre", "minus", size: ArrowSize);
        pre.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(ArrowSize), new Vector2(-230, -6));
        var next = Ui.IconButton(row, "ButtonNext", "plus", size: ArrowSize);
        next.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(ArrowSize), new Vector2(230, -6));
        var lockLeft = Lock(row, "ImageLockLeft", -330);
        var lockRight = Lock(row, "ImageLockRight", 330);
        return row.AddComponent<SchoolLv>(c =>
        {
            c.numText = number;
            c.buttonPre = pre;
            c.buttonNext = next;
            c.imageLockLeft = lockLeft;
            c.imageLockRight = lockRight;
            c.schoolLvView = lvView;
        });
    }

    static GameObject Lock(GameObject row, string name, float x)
    {
        var image = Ui.Image(row, name, Sprites.Icon("lock"), Theme.MutedText);
        image.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(48), new Vector2(x, -6));
        image.PreserveAspect = true;
        return image.GameObject;
    }

    /// <summary>
    /// The test's panel on its own canvas, wired into <paramref name="test"/>: the level, the time left as a bar and
    /// a number, the objects left, the pause button and the countdown in the middle. Hidden until the test starts.
    /// </summary>
    public static GameObject TestPanel(MaxLvChallenge test)
    {
        var canvas = new GameObject("LevelTestCanvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>(c => c.SortOrder = 30);
        var panel = Ui.Element(canvas, "TestPanel");
        panel.GetComponent<UiRect>()!.Stretch();
        var group = panel.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0;
            g.BlocksRaycasts = false;
        });

        var strip = Ui.Element(panel, "Strip");
        // Right of the gold count, which stays in its corner.
        strip.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(940, 130), new Vector2(150, -24));
        Ui.Plate(strip, Theme.PanelColor.WithAlpha(0.92f), touchable: false);
        var badge = Ui.Element(strip, "Badge");
        badge.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(200, 104), new Vector2(16, 0));
        Ui.Plate(badge, Theme.Accent, shadow: false, touchable: false, slice: 0.8f);
        var heading = Ui.Label(badge, "Heading", Words("school_lvup_test"), Theme.MinTextSize + 2, Theme.TextOnAccent,
            wrap: false);
        heading.Rect.Place(new Vector2(0.5f, 1), new Vector2(184, 30), new Vector2(0, -8));
        heading.BestFitMin = Theme.MinTextSize - 4;
        var level = Ui.Label(badge, "ChallengeLvText", "", 44, Theme.TextOnAccent, wrap: false);
        level.Rect.Place(new Vector2(0.5f, 0), new Vector2(184, 60), new Vector2(0, 6));

        var (timeBar, timer) = Bar(strip, "Time", 32, TimeColor, "star");
        var (countBar, count) = Bar(strip, "Count", -32, CountColor, "hammer");

        var pause = Ui.Button(panel, "PauseButton", Words("school_lvup_test_pause"), "pause", quiet: true);
        pause.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(240, 76), new Vector2(24, -112));
        pause.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        // A play control like the HUD's: it answers its key and touches and never holds the selection, or Enter (a
        // bomb) would press it and pause the test.
        pause.Navigation.Mode = NavigationMode.None;
        var key = InputControllManager.KeyConfig.LabelFor(InputKind.Minus);
        if (key.Length > 0)
            Ui.KeyBadge(pause.GameObject, key, InputControllManager.KeyConfig.PadFor(InputKind.Minus));

        var countdown = Ui.Label(panel, "CountdownText", "", CountdownSize, Palette.Orange, wrap: false);
        countdown.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1200, 220), new Vector2(0, 170));
        countdown.BestFitMin = 60;
        countdown.OutlineWidth = 6;
        countdown.OutlineColor = Palette.Brown;

        test.canvasGroup = group;
        test.timerText = timer;
        test.breakNumText = count;
        test.countdownText = countdown;
        test.challengeLvText = level;
        test.timeBar = timeBar;
        test.itemCountBar = countBar;
        test.backButtos = [pause];
        return canvas;
    }

    /// <summary>A track with its fill (scaled from the left) and the number at its end.</summary>
    static (UiRect Fill, Text Number) Bar(GameObject strip, string name, float y, Color color, string icon)
    {
        var icons = Ui.Image(strip, name + "Icon", Sprites.Icon(icon), color.Shade(-0.3f));
        icons.Rect.Place(new Vector2(0, 0.5f), new Vector2(40), new Vector2(240, y));
        icons.PreserveAspect = true;
        var track = Ui.Image(strip, name + "Bar", Sprites.Pill, Theme.TrackColor);
        track.Rect.Place(new Vector2(0, 0.5f), new Vector2(BarWidth, BarHeight), new Vector2(296, y));
        var fill = Ui.Image(track.GameObject, "Fill", Sprites.Pill, color);
        fill.Rect.Stretch();
        fill.Rect.Pivot = new Vector2(0, 0.5f);
        // Aligned to its top: the time text ends with a line break.
        var number = Ui.Label(strip, name + "Text", "", 34, Theme.TextColor, Align.TopRight, wrap: false);
        number.Rect.Place(new Vector2(1, 0.5f), new Vector2(130, 48), new Vector2(-24, y + 2));
        return (fill.Rect, number);
    }

    /// <summary>Nods the tutorial's hand up and down so the eye finds it.</summary>
    sealed class Bob : Component
    {
        const float CanvasUnits = 10, PerSecond = 4;
        float time;
        Vector2 home;
        bool placed;

        protected override void OnFrame()
        {
            var rect = GetComponent<UiRect>();
            if (rect is null)
                return;
            if (!placed)
            {
                home = rect.AnchoredPosition;
                placed = true;
            }
            time += Time.UnscaledDeltaTime;
            rect.AnchoredPosition = home + new Vector2(0, MathF.Sin(time * PerSecond) * CanvasUnits);
        }
    }
}
