namespace Zandrovix.Content;

/// <summary>
/// The screens of teaching: the first-run tutorial's instruction cards with their progress bars, the school's guide
/// hands, the level-0 warning, the phone's control hints, the how-to-play pages and the loading screen's tip. Every
/// instruction names the key, the mouse or the pad button of the edition in hand.
/// </summary>
public static class TutorialTemplates
{
    public const string ManualPopup = nameof(ManualViewPopup);
    public const int Pages = 5;
    const float CardWidth = 760, CardHeight = 170;

    /// <summary>Room between a how-to page's words and the edge of its panel.</summary>
    const float PagePadding = 24;

    /// <summary>
    /// Where the pick-up notices stand in the first-run room, as a share of the screen's height from the bottom: lower
    /// than in the school, so that over their whole rise they stay under the goal card, which is taller than the
    /// school's goal line.
    /// </summary>
    const float NoticesUnderCard = 0.59f;

    public static void Register(TemplateLibrary templates) =>
        templates.Register(PopupData.basePath + ManualPopup, BuildManualPopup);

    static bool Pad => ConfigMode.IsSwitch();

    /// <summary>
    /// The words name the pad's buttons only when a pad is there: the console edition played at the keyboard names the
    /// keys, as its key caps do.
    /// </summary>
    static bool PadInHand => Pad && App.Current.Input.PadConnected;

    static string Key(InputKind kind) =>
        PadInHand ? PadName(kind) : InputControllManager.KeyConfig.LabelFor(kind);

    static string PadName(InputKind kind) =>
        InputControllManager.KeyConfig.PadFor(kind) is { } button
            ? Localizer.Localize("pad_" + button.ToString().ToLowerInvariant())
            : "";

    /// <summary>The console edition at the keyboard turns the camera with the arrows as well as the mouse.</summary>
    static string CameraKeys => Localizer.Localize("mouse_right_drag") + (Pad ? " / ↑ ↓ ← →" : "");

    /// <summary>An instruction text with the device's own words filled in.</summary>
    public static string Words(string key) => Localizer.Localize(key)
        .Replace("{move}", PadInHand ? Localizer.Localize("pad_left_stick") : "W A S D")
        .Replace("{camera}", PadInHand ? Localizer.Localize("pad_right_stick") : CameraKeys)
        .Replace("{attack}", Key(InputKind.Y))
        .Replace("{strong}", Key(InputKind.X))
        .Replace("{jump}", Key(InputKind.B))
        .Replace("{menu}", Key(InputKind.Plus))
        .Replace("{back}", Key(InputKind.Minus))
        .Replace("{school}", Key(InputKind.R1));

    /// <summary>Adds the first-run tutorial to the small-room scene: its cards, and the room it plays in.</summary>
    public static Tutorial AddTutorial(Scene scene, SmallRoomManager manager, GameObject? backHolder)
    {
        var canvas = Ui.Canvas("TutorialCanvas", sortOrder: 15, scene: scene);
        var move = Card(canvas, "TutorialMove", Words("tutorial_move"), out var moveBar);
        var look = Card(canvas, "TutorialMoveCamera", Words("tutorial_camera"), out var lookBar);
        var glass = Card(canvas, "TutorialAttack", Words(PadInHand ? "tutorial_glass_pad" : "tutorial_glass"), out var glassBar);
        // Low on the left, clear of the player in the middle, the pick-up notices under the glass card and the buttons.
        var attack = Card(canvas, "AttackUI", Words("tutorial_attack_keys"), out _, Vector2.Zero, new Vector2(24, 24),
            new Vector2(CardWidth, 76));
        // Nothing is timed or counted once the present is found: this card has no bar to fill.
        var menu = Card(canvas, "MenuPanel", Words(PadInHand ? "tutorial_menu_pad" : "tutorial_menu"), out _,
            new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(CardWidth, 130));
        var menuButton = Ui.Button(canvas, "TutorialMenuButton", Localizer.Localize("menu"), "gear");
        menuButton.Rect.Place(new Vector2(1, 1), new Vector2(240, 88), new Vector2(-24, -24));
        menuButton.Clicked += () => PlayerHooks.Current.OpenMenu?.Invoke();
        Ui.KeyBadge(menuButton.GameObject, InputControllManager.KeyConfig.LabelFor(InputKind.Plus),
            InputControllManager.KeyConfig.PadFor(InputKind.Plus));
        var hand = Hand(canvas, "TutorialHand", "TutorialMenuButton");
        // All wait hidden: the tutorial shows what its step needs, and where it does not run they never appear.
        foreach (var card in (CanvasGroup[])[move, look, glass, attack, menu])
            card.GameObject.SetActive(false);
        menuButton.GameObject.SetActive(false);

        if (scene.AllObjects().FirstOrDefault(o => o.Name == "PickUpNotices")?.GetComponent<UiRect>() is { } notices)
            notices.Place(new Vector2(0.5f, NoticesUnderCard), notices.Size);

        // On the cards' own canvas: a tutorial that is over, or gives way to a level-up test, takes its cards with it.
        var tutorial = canvas.AddComponent<Tutorial>(t =>
        {
            t.template = TutorialRoom.Build;
            t.panel = Panel.Data;
            t.selectPanel = manager.selectPanel;
            t.backButton = backHolder;
            t.menuButton = menuButton.GameObject;
            // The god stones come later, in the school: their count waits hidden through the first run.
            t.godViewButton = scene.AllObjects().FirstOrDefault(o => o.Name == "GodStoneView");
            t.tutorialMove = move;
            t.tutorialMoveCamera = look;
            t.tutorialAttack = glass;
            t.AttackUI = attack;
            // The glass card is the present's too: breaking the present takes it away, as the glass no longer ends
            // the tutorial.
            t.presentPanel = glass;
            t.menuPanel = menu;
            t.tutorialMoveProgress = moveBar;
            t.tutorialMoveCameraProgress = lookBar;
            t.tutorialAttackProgress = glassBar;
            t.tutorialAttackProgressSwitch = glassBar;
            t.tutorialHand = hand;
            // The school's goal line and its level button wait until the school: here the cards say what to do. The
            // screen's own menu button gives way to the tutorial's, so only one menu button is ever shown.
            t.hideObject = [.. scene.AllObjects().Where(o => o.Name is "MissionView" or "ChallengeButton" or "MenuButton")];
            t.AttackButton = [.. scene.AllObjects().Where(o => o.Name is "AttackButton" or "StrongButton" or "BombButton")];
        });
        return tutorial;
    }

    /// <summary>A cream card with an instruction and, for the timed steps, a bar that fills as the step is done.</summary>
    static CanvasGroup Card(GameObject canvas, string name, string words, out Image? bar, Vector2? anchor = null,
        Vector2? offset = null, Vector2? size = null)
    {
        var card = Ui.Element(canvas, name);
        var cardSize = size ?? new Vector2(CardWidth, CardHeight);
        card.GetComponent<UiRect>()!.Place(anchor ?? new Vector2(0.5f, 1), cardSize, offset ?? new Vector2(0, -110));
        var group = card.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        Ui.Plate(card, Theme.PanelColor, touchable: false);
        var withBar = size is null;
        var label = Ui.Label(card, "Text", words, 34, Theme.TextColor, Align.Center);
        label.BestFitMin = Theme.MinTextSize;
        label.Rect.Stretch(28, withBar ? 56 : 12, 28, 12);
        bar = null;
        if (withBar)
        {
            var track = Ui.Image(card, "Track", Sprites.Pill, Theme.InsetColor);
            track.Rect.Place(new Vector2(0.5f, 0), new Vector2(cardSize.X - 120, 24), new Vector2(0, 24));
            bar = Ui.Image(track.GameObject, "Progress", Sprites.Pill, Theme.Accent);
            bar.Kind = ImageKind.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0;
            bar.Rect.Stretch();
        }
        return group;
    }

    /// <summary>A bouncing coral hand that points at the control of that name wherever the window puts it.</summary>
    public static GameObject Hand(GameObject canvas, string name, string target)
    {
        var holder = Ui.Element(canvas, name);
        var image = Ui.Image(holder, "Hand", Sprites.Icon("arrow"), Palette.Coral);
        image.PreserveAspect = true;
        image.Rect.Place(new Vector2(0.5f), new Vector2(84));
        holder.AddComponent<PointingHand>(h =>
        {
            h.targetName = target;
            h.hand = image.Rect;
        });
        return holder;
    }

    /// <summary>The school's guide: hands at the mission line, the menu, the god stones and the school level.</summary>
    public static TutorialMain AddGuide(Scene scene, Player player)
    {
        var canvas = Ui.Canvas("GuideCanvas", sortOrder: 30, scene: scene);
        var hud = player.buttons;
        var schoolLv = hud.Length > 3 ? hud[3]?.GameObject : null;
        var guide = canvas.AddComponent<TutorialMain>(g =>
        {
            g.missionViewHand = Hand(canvas, "MissionViewHand", "MissionView");
            g.menuHand = Pad ? PadHand(canvas) : Hand(canvas, "MenuHand", "MenuButton");
            g.menuHandSwitch = g.menuHand;
            // On phones the god-stone goal is met from the play screen's own god-stone count, which is pressable.
            g.missionGodStoneHand = Hand(canvas, "GodStoneHand", "GodStoneView");
            g.godStoneButton = scene.AllObjects().FirstOrDefault(o => o.Name == "GodStoneView");
            // On the pad one hand leads to the menu and, while the menu is held back, to the school level's shortcut.
            g.schoolLvHand = Pad ? g.menuHand : Hand(canvas, "SchoolLvHand", "ChallengeButton");
            g.schoolLvButton = schoolLv;
            g.schoolLvButtonSwitch = schoolLv;
            // The menu's key cap shows only while its key opens the menu; the button itself stays, greyed meanwhile.
            g.menuButtonSwitch = scene.Roots.Select(r => r.GetComponent<Panel>()).FirstOrDefault(p => p is not null)?.manualPlus;
        });
        // The hands wait hidden until the first goal that needs one.
        foreach (var hand in
            (GameObject?[])[guide.missionViewHand, guide.menuHand, guide.missionGodStoneHand, guide.schoolLvHand])
            hand?.SetActive(false);
        guide.ChangeView();
        AddLv0Warning(canvas);
        if (!Pad)
            AddControlHints(canvas);
        return guide;
    }

    /// <summary>The pad's hand, with the caps of the menu's key and of the school level's beside it.</summary>
    static GameObject PadHand(GameObject canvas)
    {
        var holder = Hand(canvas, "PadHand", "MenuButton");
        var menuCap = Cap(holder, "MenuCap", InputKind.Plus);
        var schoolLvCap = Cap(holder, "SchoolLvCap", InputKind.R1);
        holder.AddComponent<GuidePadHand>(h =>
        {
            h.hand = holder.GetComponent<PointingHand>();
            (h.menuTarget, h.schoolLvTarget) = ("MenuButton", "ChallengeButton");
            (h.menuCap, h.schoolLvCap) = (menuCap, schoolLvCap);
        });
        return holder;
    }

    static GameObject Cap(GameObject holder, string name, InputKind kind)
    {
        var cap = Ui.KeyBadge(holder, InputControllManager.KeyConfig.LabelFor(kind), InputControllManager.KeyConfig.PadFor(kind))
            .GameObject;
        cap.Name = name;
        cap.SetActive(false);
        return cap;
    }

    static void AddLv0Warning(GameObject canvas)
    {
        var panel = Ui.Element(canvas, "Lv0Warning");
        panel.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(820, 120), new Vector2(0, -200));
        Ui.Plate(panel, Palette.Coral.Shade(0.35f));
        var text = Ui.Label(panel, "Text", "", 30, Theme.TextColor);
        text.Rect.Stretch(24, 10, 110, 10);
        var close = Ui.IconButton(panel, "Lv0CloseButton", "close", size: 64);
        close.Rect.Place(new Vector2(1, 0.5f), new Vector2(64), new Vector2(-24, 0));
        panel.SetActive(false);
        canvas.AddComponent<Lv0ManualText>(m =>
        {
            m.obj = panel;
            m.button = close;
            m.text = text;
        });
    }

    static void AddControlHints(GameObject canvas)
    {
        var hints = Ui.Element(canvas, "ControlHints");
        hints.GetComponent<UiRect>()!.Stretch();
        var group = hints.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        // Each hint stands on the half of the screen whose touch it names, clear of the figure in the middle and of
        // the buttons at the bottom right: the camera's hint sits above them.
        var left = Ui.Label(hints, "MoveHint", Words("hint_move"), 32, Palette.Cream);
        left.OutlineWidth = 3;
        left.Rect.Place(new Vector2(0.22f, 0.3f), new Vector2(560, 120));
        var right = Ui.Label(hints, "CameraHint", Words("hint_camera"), 32, Palette.Cream);
        right.OutlineWidth = 3;
        right.Rect.Place(new Vector2(0.78f, 0.7f), new Vector2(560, 120));
        hints.SetActive(false);
        canvas.AddComponent<ManualView>(m => m.obj = group);
    }

    /// <summary>The tip line of the loading screen; it shows a new tip each time the screen comes up.</summary>
    public static void AddTip(GameObject loadingRoot)
    {
        var holder = Ui.Element(loadingRoot, "Tips");
        holder.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.16f), new Vector2(1180, 110));
        var text = Ui.Label(holder, "TipsText", "", 32, Color.Hex("F7F3E8"), Align.Center);
        text.BestFitMin = Theme.MinTextSize;
        text.Rect.Stretch();
        holder.AddComponent<TipsView>(t => t.text = text);
    }

    static GameObject BuildManualPopup()
    {
        var (root, frame, popup) = PopupFrame.Build<ManualViewPopup>(ManualPopup, new Vector2(1300, 780));
        var title = Ui.Label(frame, "Title", Localizer.Localize("howto_title"), Theme.TitleSize, Theme.TextColor, wrap: false);
        title.Rect.Place(new Vector2(0.5f, 1), new Vector2(900, 80), new Vector2(0, -24));
        var close = Ui.IconButton(frame, "CloseButton", "close");
        close.Rect.Place(new Vector2(1, 1), new Vector2(72), new Vector2(-20, -20));
        var tabs = Ui.Element(frame, "Pages");
        tabs.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(1220, 84), new Vector2(0, -116));
        tabs.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = 12;
        });
        string[] icons = ["arrow", "hammer", "bag", "star", "coin"];
        var buttons = new Button[Pages];
        for (var i = 0; i < Pages; i++)
            buttons[i] = Ui.Button(tabs, "PageButton" + i, Localizer.Localize("howto_page" + i), icons[i], quiet: true);
        var view = Ui.Scroll(frame, "PageScroll", 520, out var content);
        view.GetComponent<UiRect>()!.Stretch(50, 40, 50, 220);
        content.GetComponent<LayoutGroup>()!.Padding = new Vector4(PagePadding, PagePadding, PagePadding, PagePadding);
        var texts = new Text[Pages];
        for (var i = 0; i < Pages; i++)
        {
            var key = "howto_text" + i + (i == 0 && PadInHand ? "_pad" : "");
            texts[i] = Ui.Label(content, "PageText" + i, Words(key), 30, Theme.TextColor, Align.TopLeft);
            texts[i].GameObject.AddComponent<LayoutSize>(s => s.Flexible = new Vector2(1, 0));
        }
        popup.Title = title;
        popup.CloseButton = close;
        popup.scroolObj = view;
        popup.content = content.GetComponent<UiRect>();
        popup.buttons = buttons;
        popup.texts = texts;
        frame.AddComponent<LitPage>(l => l.popup = popup);
        return root;
    }

    /// <summary>Lights the button of the how-to page on show, as the options light their tab.</summary>
    sealed class LitPage : Component
    {
        public ManualViewPopup? popup;
        int lit = -1;

        protected override void OnFrame()
        {
            if (popup is null || popup.Page == lit)
                return;
            lit = popup.Page;
            for (var i = 0; i < popup.buttons.Length; i++)
                popup.buttons[i].Colors = i == lit ? FrontUi.LitTab : Theme.QuietButtonColors;
        }
    }
}
