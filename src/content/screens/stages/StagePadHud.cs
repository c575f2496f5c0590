/*
 * Builds the pad's editing controls over an editor canvas that already exists and hands each piece
 * to the stage that drives it. Build is the public entry: it switches off the touch controls,
 * calls a private builder for each new part, and stores the results in fields of ShareStage and
 * its Panel. The builders lay out objects and wire references between components such as
 * FingerCursor, DeleteCircle and ScaleChanger, which do the work afterwards. Build ends by taking
 * pad focus from the controls outside the scale panel, so the canvas and the hud need their
 * controls before it runs.
 */
namespace Zandrovix.Content;

using KIND = ControllerViewButton.KIND;

/// <summary>
/// The console edition's editor screen over the common one: the pad's cursor with its delete gauge, the hint bar
/// along the bottom, the part strip that the direction pad steps through, the scale panel, and the rating hint
/// in play. The tool bar and the top action buttons give way to the menu popup there.
/// </summary>
public static class StagePadHud
{
    /// <summary>
    /// CapWidth is the column a cap stands in, not the pill itself: in the hint bar the pill is 8
    /// narrower, and CapInset comes off both its sides, which leaves 64 - 8 - 12 = 44 units for the
    /// letters.
    /// </summary>
    const float CursorSize = 84, GaugeSize = 120, CapWidth = 64, EntryWidth = 150, CapInset = 6;

    /// <summary>
    /// The caps in the bar's order: the pad's name, the key that stands for it at the keyboard, and the fixed text of
    /// the buttons that always do the same. L keeps its name: the stage scene claims the L key as that shoulder.
    /// </summary>
    static readonly (KIND Kind, string Cap, string Key, string Fixed)[] Entries =
    [
        (KIND.A, "A", Key(InputKind.A), ""), (KIND.B, "B", Key(InputKind.B), ""), (KIND.Y, "Y", Key(InputKind.Y), ""),
        (KIND.X, "X", Key(InputKind.X), ""), (KIND.L, "L", "", ""), (KIND.R, "R", Key(InputKind.R1), ""),
        (KIND.ZR, "ZR", Key(InputKind.R2), ""), (KIND.ZL, "ZL", Key(InputKind.L2), "pad_hint_camera"),
        (KIND.LS, "LS", Keys(InputKind.Up, InputKind.Left, InputKind.Down, InputKind.Right), ""),
        (KIND.RS, "RS", string.Concat(new[] { Platform.Key.Up, Platform.Key.Left, Platform.Key.Down, Platform.Key.Right }
            .Select(InputControllManager.KeyConfig.KeyLabel)), ""),
        (KIND.Plus, "+", Key(InputKind.Plus), "pad_hint_menu"), (KIND.Minus, "−", Key(InputKind.Minus), "pad_hint_back"),
    ];

    /// <summary>
    /// Runs while Entries is being initialised, so KeyConfig must be usable before the class is
    /// first touched. PartStrip calls it again at build time.
    /// </summary>
    static string Key(InputKind kind) => InputControllManager.KeyConfig.LabelFor(kind);

    /// <summary>
    /// Joins the labels with nothing between them, in the order given: keys labelled W, A, S and D
    /// read "WASD".
    /// </summary>
    static string Keys(params InputKind[] kinds) => string.Concat(kinds.Select(Key));

    /// <summary>A cap's letters, which follow the device in hand: the pad's name, or the key's at the keyboard.</summary>
    static Text CapLetters(GameObject cap, string pad, string key, float size, Color color)
    {
        var letter = Ui.Label(cap, "Letter", pad, size, color, Align.Center, wrap: false);
        letter.Verbatim = true;
        letter.BestFitMin = 11;
        // Clear of the pill's round ends, so a long key name ("Space") shrinks before it touches them.
        letter.Rect.Stretch(CapInset, 0, CapInset, 0);
        // Both names go to the component, because the letters have to change after the build when
        // the player moves between pad and keyboard.
        letter.GameObject.AddComponent<PadCapLabel>(c =>
        {
            c.text = letter;
            c.pad = pad;
            c.key = key;
        });
        return letter;
    }

    /// <summary>
    /// Call it once per canvas: the builders add their objects without looking for earlier ones, so
    /// a second call would leave two cursors, two bars and two panels.
    /// </summary>
    public static void Build(ShareStage stage, GameObject canvas, Camera camera, GameObject hud)
    {
        // A name that isn't on the canvas is passed over. ChangeButton goes too, but in PartStrip,
        // which takes its place.
        foreach (var name in new[]
            { "ToolBar", "CheckButton", "TestPlayButton", "ReleaseButton", "HeightButtons", "CameraSticks" })
            Find(canvas, name)?.SetActive(false);
        stage.fingerCursor = Cursor(stage, canvas, out var gauge);
        stage.deleteCircle = gauge;
        stage.controllerViewButton = HintBar(canvas);
        PartStrip(stage, canvas);
        stage.scaleChanger = ScalePanel(stage, canvas, camera);
        stage.panel = hud.GetComponent<Panel>();
        // A hud without a Panel gets no rating hint, since nothing would hold the reference that
        // shows it.
        if (stage.panel is not null)
            stage.panel.manualL1 = RateHint(hud);
        // The sticks and buttons work the stage itself, so they must not wander over the screen's controls; only
        // the scale panel takes the pad's focus, by its own links.
        foreach (var control in canvas.GetComponentsInChildren<Selectable>(includeInactive: true)
            .Concat(hud.GetComponentsInChildren<Selectable>(includeInactive: true)))
            if (control.GameObject.GetComponentInParent<ScaleChanger>() is null)
                control.Navigation.Mode = NavigationMode.None;
    }

    /// <summary>
    /// Searches depth first, the root itself included and a parent before its children, and returns
    /// the first match or null. Where two objects share a name, only the first is found.
    /// </summary>
    static GameObject? Find(GameObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Transform.Children)
            if (Find(child.GameObject, name) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// Makes the cursor and its gauge together, as the gauge is a child that moves with the cursor;
    /// the gauge leaves through the out parameter because the stage keeps its own reference to it.
    /// </summary>
    static FingerCursor Cursor(ShareStage stage, GameObject canvas, out DeleteCircle gauge)
    {
        var area = Ui.Element(canvas, "CursorArea");
        area.GetComponent<UiRect>()!.Stretch();
        var holder = Ui.Element(area, "FingerCursor");
        var rect = holder.GetComponent<UiRect>()!;
        // Both anchors sit in the area's lower left corner, so the cursor's anchored position
        // counts units from that corner and its size stays fixed when the area is resized.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(CursorSize);
        // The tip of the arrow is the point that selects and places.
        rect.Pivot = new Vector2(0.12f, 0.88f);
        var gaugeHolder = Ui.Element(holder, "DeleteGauge");
        // The anchor repeats the cursor's pivot and the ring's own pivot is its middle, so the
        // gauge is centred on the tip and not on the arrow's picture. Change the tip's 0.12 and
        // 0.88 in all three places: here, in the cursor's pivot and in the white dot.
        gaugeHolder.GetComponent<UiRect>()!.Place(new Vector2(0.12f, 0.88f), new Vector2(GaugeSize));
        gaugeHolder.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f);
        // Starts invisible through the group's alpha, with the object still active; DeleteCircle
        // gets the group together with the bar.
        var group = gaugeHolder.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        var back = Ui.Image(gaugeHolder, "Track", Sprites.Ring, Color.Black.WithAlpha(0.35f));
        back.Rect.Stretch();
        var bar = Ui.Image(gaugeHolder, "Bar", Sprites.Ring, Palette.Coral);
        bar.Rect.Stretch();
        // The bar lies over the dark track and shows only its filled share, from nothing at 0 to
        // the whole ring at 1.
        bar.Kind = ImageKind.Filled;
        bar.FillMethod = FillMethod.Radial;
        bar.FillStartDegrees = 90;
        bar.FillAmount = 0;
        gauge = gaugeHolder.AddComponent<DeleteCircle>(d =>
        {
            d.bar = bar;
            d.canvasGroup = group;
        });
        // A white arrow 5 units larger on each side, 94 against 84, which leaves a pale rim around
        // the coral one. It is made before the coral arrow so that it lies beneath, and both need
        // the same rotation.
        var shadow = Ui.Image(holder, "Shadow", Sprites.Icon("arrow"), Color.White);
        shadow.Rect.Stretch(-5, -5, -5, -5);
        shadow.Rect.Rotation = 135;
        var finger = Ui.Image(holder, "Finger", Sprites.Icon("arrow"), Palette.Coral);
        finger.Rect.Stretch();
        finger.Rect.Rotation = 135;
        var dot = Ui.Image(holder, "Tip", Sprites.Circle, Color.White);
        dot.Rect.Place(new Vector2(0.12f, 0.88f), new Vector2(14));
        dot.Rect.Pivot = new Vector2(0.5f);
        // The cursor's own rect serves as both fingerRect and rectTransform, while parentRect is
        // the full-screen area it moves in.
        return holder.AddComponent<FingerCursor>(f =>
        {
            f._shareStage = stage;
            f.canvas = canvas.GetComponent<Canvas>();
            f.parentRect = area.GetComponent<UiRect>();
            f.fingerRect = rect;
            f.rectTransform = rect;
        });
    }

    /// <summary>
    /// Makes one entry per row of Entries, in that order, and leaves the positions to
    /// ControllerViewButton.Layout.
    /// </summary>
    static ControllerViewButton HintBar(GameObject canvas)
    {
        var bar = Ui.Element(canvas, "HintBar");
        bar.GetComponent<UiRect>()!.Place(new Vector2(0, 0), new Vector2(1220, 96), new Vector2(20, 14));
        Ui.Plate(bar, Theme.PanelColor.WithAlpha(0.88f), touchable: false);
        var hints = bar.AddComponent<ControllerViewButton>(h =>
        {
            // Six columns come out exact: 14 + 5 × 202 + 196 = 1220, the bar's width. A change to
            // EntryWidth, CapWidth or the first offset needs the bar's width worked out again.
            h.firstEntry = new Vector2(14, -8);
            h.entryStep = new Vector2(EntryWidth + CapWidth - 12, 42);
            // Six full columns fill the bar's 1220 units; a label stops short of its entry's end.
            h.lastColumnWidth = EntryWidth + CapWidth - 18;
        });
        foreach (var (kind, cap, key, fixedKey) in Entries)
        {
            var entry = Ui.Element(bar, "Hint" + kind);
            // An entry is 214 wide though the step is 202, so neighbours overlap by 12 units.
            entry.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(EntryWidth + CapWidth, 40));
            var image = Ui.Image(entry, "Cap", Sprites.Pill, ControllerViewButton.nonActiveColor);
            image.Rect.Place(new Vector2(0, 0.5f), new Vector2(CapWidth - 8, 34), new Vector2(0, 0));
            CapLetters(image.GameObject, cap, key, 20, Theme.TextColor);
            var text = Ui.Label(entry, "Text", "", 18, Theme.MutedText, Align.Left, wrap: false);
            // The label begins where the cap's column ends and stops 4 before the entry's end: 214
            // - 64 - 4 = 146 units, within which it may shrink to size 12.
            text.Rect.Stretch(CapWidth, 0, 4, 0);
            text.BestFitMin = 12;
            var type = new ControllerViewButton.ButtonType { image = image, text = text, kind = kind };
            hints.buttonTypes.Add(type);
            // The last field of Entries is a text key, not the text. Entries with a key are filled
            // here once; the others start empty and get their text through their ButtonType in
            // buttonTypes.
            if (fixedKey.Length > 0)
                type.SetText(Localizer.Localize(fixedKey));
        }
        // Has to follow the loop, since it can only place entries that are already in buttonTypes.
        hints.Layout();
        return hints;
    }

    /// <summary>The neighbours of the part to place, above its button, which the direction pad steps to.</summary>
    static void PartStrip(ShareStage stage, GameObject canvas)
    {
        Find(canvas, "ChangeButton")?.SetActive(false);
        var strip = Ui.Element(canvas, "PartStrip");
        strip.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(300, 56), new Vector2(-40, 260));
        Ui.Plate(strip, Theme.PanelColor.WithAlpha(0.85f), touchable: false);
        // Builds one half of the strip; the right half mirrors the left by anchor and by the sign
        // of its offsets. Each half takes 6 + 30 + 112 = 148 units, so the two leave 4 free in the
        // middle of the 300. The label starts empty, and the stage gets it to write the
        // neighbour's name.
        Text Side(string name, string cap, InputKind kind, bool left)
        {
            var holder = Ui.Element(strip, name + "Cap");
            holder.GetComponent<UiRect>()!.Place(new Vector2(left ? 0 : 1, 0.5f), new Vector2(30, 40),
                new Vector2(left ? 6 : -6, 0));
            CapLetters(holder, cap, Key(kind), 22, Theme.Accent);
            var label = Ui.Label(strip, name, "", 16, Theme.TextColor, left ? Align.Left : Align.Right, wrap: false);
            label.Rect.Place(new Vector2(left ? 0 : 1, 0.5f), new Vector2(112, 40), new Vector2(left ? 36 : -36, 0));
            label.BestFitMin = 11;
            return label;
        }
        // The direction pad steps through the parts; at the keyboard its left and right are the keys 3 and 4.
        stage.addItemPreIndexText = Side("AddItemPreIndexText", "◀", InputKind.LLeft, true);
        stage.addItemNextIndexText = Side("AddItemNextIndexText", "▶", InputKind.LRight, false);
    }

    /// <summary>
    /// Builds the panel that scales a part by axis or as a whole. The arrows, colours, text keys,
    /// sliders and buttons share one index order, x, z, y and then all, and ScaleChanger receives
    /// plain arrays, so a new order has to be made in each of them.
    /// </summary>
    static ScaleChanger ScalePanel(ShareStage stage, GameObject canvas, Camera camera)
    {
        var panel = Ui.Element(canvas, "ScalePanel");
        panel.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(560, 560), new Vector2(-40, 40));
        Ui.Plate(panel, Theme.PanelColor.WithAlpha(0.96f), touchable: true);
        // Keeps the panel from springing open by itself; ScaleChanger gets the spring as its
        // animator.
        var spring = panel.AddComponent<SpringOpen>(s => s.OpenOnStart = false);
        var title = Ui.Label(panel, "Title", Localizer.Localize("share_scale_title"), Theme.TitleSize, Theme.TextColor,
            Align.Left, wrap: false);
        title.Rect.Place(new Vector2(0, 1), new Vector2(300, 64), new Vector2(28, -16));
        title.Rect.Pivot = new Vector2(0, 1);
        var compass = Ui.Element(panel, "Axes");
        compass.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(110), new Vector2(-24, -12));
        compass.GetComponent<UiRect>()!.Pivot = new Vector2(1, 1);
        Ui.Image(compass, "Back", Sprites.Circle, Theme.InsetColor).Rect.Stretch();
        Color[] colors = [Palette.Coral, Color.Hex("4A90D9"), Palette.Mint.Shade(-0.3f)];
        var arrows = new Image[3];
        // The three arrows lie on top of each other in the same rect; only their colours differ
        // here.
        for (var i = 0; i < 3; i++)
        {
            arrows[i] = Ui.Image(compass, "Arrow" + i, Sprites.Icon("arrow"), colors[i]);
            arrows[i].Rect.Stretch(14, 14, 14, 14);
        }
        string[] keys = ["share_scale_x", "share_scale_z", "share_scale_y", "share_scale_all"];
        var sliders = new Slider[4];
        var buttons = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            var row = Ui.Element(panel, "ScaleRow" + i);
            // Rows are 72 high at a pitch of 82, which leaves 10 between them: their offsets are
            // -140, -222, -304 and -386.
            row.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(510, 72), new Vector2(0, -140 - i * 82));
            buttons[i] = Ui.Button(row, "Button", Localizer.Localize(keys[i]), quiet: true);
            buttons[i].GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(150, 64));
            // Tints the three axis buttons like the arrow of the same index. The fourth scales all
            // axes at once and keeps the button's usual colour.
            if (i < 3)
                buttons[i].GameObject.GetComponentInChildren<Text>()!.Color = colors[i == 0 ? 0 : i == 1 ? 1 : 2];
            // Starts at 1, the unscaled size, and takes its limits from ShareStage so that panel
            // and stage agree on the range.
            sliders[i] = Ui.Slider(row, "ScaleSlider" + i, 1, min: ShareStage.MinScale, max: ShareStage.MaxScale);
            sliders[i].GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(340, 56));
        }
        var reset = Ui.Button(panel, "ScaleResetButton", Localizer.Localize("share_scale_reset"), quiet: true);
        reset.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 0), new Vector2(240, Theme.ButtonHeight),
            new Vector2(24, 22));
        var ok = Ui.Button(panel, "ScaleOkButton", Localizer.Localize("decision"), "check");
        ok.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(240, Theme.ButtonHeight),
            new Vector2(-24, 22));
        // The pad's path runs down the four scale buttons to reset, with no wrap at either end. OK
        // is left out because it stands beside reset, and is linked by hand below.
        Selectable[] order = [.. buttons, reset];
        for (var i = 0; i < order.Length; i++)
        {
            order[i].Navigation.Mode = NavigationMode.Explicit;
            order[i].Navigation.Up = i > 0 ? order[i - 1] : null;
            order[i].Navigation.Down = i < order.Length - 1 ? order[i + 1] : null;
        }
        reset.Navigation.Right = ok;
        ok.Navigation.Mode = NavigationMode.Explicit;
        // Left leads back to reset and up to the "all" button, so the focus can leave OK in the
        // two directions where a neighbour stands.
        ok.Navigation.Left = reset;
        ok.Navigation.Up = buttons[3];
        // Build skips the controls under a ScaleChanger, so the sliders have to be taken out of
        // the pad's focus here.
        foreach (var slider in sliders)
            slider.Navigation.Mode = NavigationMode.None;
        var changer = panel.AddComponent<ScaleChanger>(c =>
        {
            c.rawImages = arrows;
            c.shareStage = stage;
            c._camera = camera;
            c.animator = spring;
            c.resetButton = reset;
            c.okButton = ok;
            c.scaleSliders = sliders;
            c.scaleButtons = buttons;
        });
        return changer;
    }

    /// <summary>"L: rate" over the play controls, shown while someone else's stage is played.</summary>
    static GameObject RateHint(GameObject hud)
    {
        var hint = Ui.Element(hud, "RateHint");
        hint.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(280, 64), new Vector2(0, -60));
        Ui.Plate(hint, Theme.PanelColor.WithAlpha(0.9f), touchable: false);
        // Plain letters instead of CapLetters: L keeps its name at the keyboard as well, so there
        // is nothing to swap.
        var cap = Ui.Image(hint, "Cap", Sprites.Pill, Color.White);
        cap.Rect.Place(new Vector2(0, 0.5f), new Vector2(56, 36), new Vector2(16, 0));
        var letter = Ui.Label(cap.GameObject, "Letter", "L", 22, Theme.TextColor, Align.Center, wrap: false);
        letter.Verbatim = true;
        letter.Rect.Stretch();
        var text = Ui.Label(hint, "Text", Localizer.Localize("pad_hint_rate"), Theme.SmallTextSize, Theme.TextColor,
            Align.Left, wrap: false);
        // The left inset clears the cap: its offset of 16, its width of 56 and a gap of 14 make
        // 86.
        text.Rect.Stretch(86, 0, 12, 0);
        // Starts hidden; Build hands it to the Panel as manualL1.
        hint.SetActive(false);
        return hint;
    }
}
