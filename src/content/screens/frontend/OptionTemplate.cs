/*
 * Builds the options popup as a tree of objects and hands its parts to the components that run it.
 * Build makes the frame and the tab buttons, then calls Page five times; Page creates a stack,
 * lets a page method fill it, and records the page with its first and last control. Those lists
 * and the items returned by ControlsPage and DataPage go to OptionMenu and OptionPopup at the end,
 * so the pages must be complete by then. Settings logic lives in the components added here, which
 * receive their sliders, toggles and buttons through fields.
 */
using Zandrovix.Game.Services;

namespace Zandrovix.Content;

/// <summary>
/// The options popup: five tabs over one scrolling page (controls, sound and language, display, play, data), with
/// the shadow switch and the close button under every page. The controls tab holds the live miniature of the play
/// screen's buttons; the data tab the take-over and the save wipe.
/// </summary>
public static class OptionTemplate
{
    static readonly Vector2 Size = new(1380, 820);
    /// <summary>
    /// Sets the text width and position on the data page; the pages themselves take their width
    /// from the scroll area, so changing this does not widen them.
    /// </summary>
    const float PageWidth = 1200;
    const float LabelWidth = 300;
    const float RowHeight = 64;
    /// <summary>
    /// Height allowed for one language in the list on the sound page; SoundPage multiplies it by
    /// the number of languages.
    /// </summary>
    const float LanguageLine = 38;
    /// <summary>
    /// The miniature's board is 24 units larger than the sample each way, which leaves a margin of
    /// 12 on every side of a centred picture.
    /// </summary>
    const float MiniatureWidth = UISample.MiniWidth + 24, MiniatureHeight = UISample.MiniHeight + 24;

    /// <summary>The controls page away from play: two lines of explanation over three lines of keys.</summary>
    const float HintTextHeight = 96, KeyLineHeight = 50, HintHeight = HintTextHeight + 3 * KeyLineHeight + 72;

    /// <summary>The layout scale runs from a compact to a large thumb's reach.</summary>
    const float LeastScale = 0.7f, MostScale = 1.5f;

    /// <summary>
    /// The order matters: Build adds its pages in this same order, so tabs[i] and pages[i] belong
    /// together, and index 0 is taken to be the controls tab. A new tab needs its page added at the
    /// same position.
    /// </summary>
    static readonly (string Key, string Icon)[] Tabs =
    [
        ("option_tab_controls", "pad_south"), ("option_tab_sound", "speaker"), ("option_tab_display", "sun"),
        ("option_tab_play", "sword"), ("option_tab_data", "cloud"),
    ];

    public static GameObject Build()
    {
        var (root, frame, popup) = PopupFrame.Build<OptionPopup>(nameof(OptionPopup), Size);
        FrontUi.Heading(frame, Words("scenes.options_title"), "gear");

        var tabs = new Button[Tabs.Length];
        // The console edition has no on-screen controls: its tab goes, and the others close up from the left.
        var firstSlot = ConfigMode.IsSwitch() ? 1 : 0;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var tab = Ui.Button(frame, "Tab" + i, Words(Tabs[i].Key), Tabs[i].Icon, quiet: true);
            // Tabs are 240 wide and 256 apart, a gap of 16, and 120 is half a width, so slot 0
            // starts at the panel's padding. Tab 2 normally has its centre at padding + 632; with
            // firstSlot at 1 it moves to padding + 376. Tab 0 is still built in that case, which
            // keeps the indices of tabs and pages in step.
            FrontUi.Centre(tab.GameObject.GetComponent<UiRect>()!, new Vector2(0, 1), new Vector2(240, Theme.ButtonHeight),
                new Vector2(Theme.PanelPadding + 120 + 256 * (i - firstSlot), -150));
            // Takes the tab out of any layout group's hands, so the position set above stays.
            tab.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
            tabs[i] = tab;
        }
        // The controls tab lays out the phone's on-screen buttons, so its picture is the device's own.
        if (Icon(tabs[0]) is { } controlsIcon)
            controlsIcon.GameObject.AddComponent<ModeChangeImage>(m =>
            {
                m._image = controlsIcon;
                m.list = [new(ModeChangeImage.Kind.SmartPhone, Sprites.Icon("hand")),
                    new(ModeChangeImage.Kind.SWITCH, Sprites.Icon(Tabs[0].Icon))];
            });
        for (var i = 0; i < tabs.Length; i++)
        {
            // Explicit links keep left and right within the tab row. The row does not wrap: the
            // first tab has no left neighbour and the last no right one. This needs its own loop,
            // because tabs[i + 1] does not exist yet while the first loop runs.
            tabs[i].Navigation.Mode = NavigationMode.Explicit;
            tabs[i].Navigation.Left = i > 0 ? tabs[i - 1] : null;
            tabs[i].Navigation.Right = i + 1 < tabs.Length ? tabs[i + 1] : null;
        }

        var scroll = Ui.Scroll(frame, "Pages", 100, out var content, spacing: Theme.Spacing);
        // The insets run left, bottom, right, top: 140 keeps the pages above the shadow and close
        // buttons, 200 keeps them below the heading and the tabs.
        scroll.GameObject.GetComponent<UiRect>()!.Stretch(Theme.PanelPadding, 140, Theme.PanelPadding, 200);
        scroll.GameObject.AddComponent<OptionOther>(o => o.rect = scroll);

        var pages = new List<GameObject>();
        var firsts = new List<Selectable>();
        var lasts = new List<Selectable>();
        // Filled by the lambdas below while Page runs, and read when the popup is wired, so the
        // Page calls must come first.
        GameObject? touchItem = null, takeOverItem = null;
        Page(content, "ControlsPage", pages, firsts, lasts, page => touchItem = ControlsPage(page));
        Page(content, "SoundPage", pages, firsts, lasts, SoundPage);
        Page(content, "DisplayPage", pages, firsts, lasts, DisplayPage);
        Page(content, "PlayPage", pages, firsts, lasts, PlayPage);
        Page(content, "DataPage", pages, firsts, lasts, page => takeOverItem = DataPage(page));

        var shadow = Ui.Button(frame, "ShadowButton", Words("scenes.shadows"), "sun");
        FrontUi.Centre(shadow.GameObject.GetComponent<UiRect>()!, new Vector2(0, 0), new Vector2(340, Theme.ButtonHeight),
            new Vector2(Theme.PanelPadding + 170, Theme.PanelPadding + Theme.ButtonHeight / 2));
        // As with the tabs, the bottom buttons are placed by hand and must be left alone by
        // layout.
        shadow.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        var close = Ui.Button(frame, "CloseButton", Words("close"), "close", quiet: true);
        FrontUi.Centre(close.GameObject.GetComponent<UiRect>()!, new Vector2(1, 0), new Vector2(300, Theme.ButtonHeight),
            new Vector2(-Theme.PanelPadding - 150, Theme.PanelPadding + Theme.ButtonHeight / 2));
        close.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        // Links the two bottom buttons sideways. The controls that meet the tabs and this row
        // change with the page, so the popup gets them as lists below.
        shadow.Navigation.Mode = NavigationMode.Explicit;
        shadow.Navigation.Right = close;
        close.Navigation.Mode = NavigationMode.Explicit;
        close.Navigation.Left = shadow;

        var menu = frame.AddComponent<OptionMenu>(m =>
        {
            // objs and buttons are parallel arrays: the page at an index goes with the tab at the
            // same index.
            m.objs = [.. pages];
            m.buttons = tabs;
            m.activeColor = FrontUi.LitTab;
            m.nonActiveColor = Theme.QuietButtonColors;
        });
        popup.scrool = scroll.GameObject;
        popup.shadowButton = shadow;
        popup.optionMenu = menu;
        // One entry per page, in tab order: the topmost control of each page here, and the
        // bottommost in downSelectables.
        popup.upSelectables = [.. firsts];
        popup.downSelectables = [.. lasts];
        popup.touchInputItem = touchItem;
        popup.takeOverItem = takeOverItem;
        popup.CloseButton = close;
        return root;
    }

    /// <summary>A page of the options: a stack of rows; its first and last controls join the tabs and the bottom row.</summary>
    static void Page(GameObject content, string name, List<GameObject> pages, List<Selectable> firsts, List<Selectable> lasts,
        Action<UiBuilder> fill)
    {
        var page = Ui.Element(content, name);
        page.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Vertical;
            g.Spacing = Theme.Spacing;
            g.FitMain = true;
            g.Padding = new Vector4(24, 16, 48, 16);
        });
        // The page must be filled before its controls are collected on the next line; a control
        // added to it later would not be in the lists.
        fill(UiBuilder.Into(page));
        // Inactive controls are included, so a control that starts hidden can still be recorded as
        // first or last. The page needs at least one control, or controls[0] throws; a page with a
        // single control records it as both.
        var controls = page.GetComponentsInChildren<Selectable>(true);
        pages.Add(page);
        firsts.Add(controls[0]);
        lasts.Add(controls[^1]);
    }

    /// <summary>The on-screen controls: the layout switch, the size slider and the live miniature.</summary>
    static GameObject ControlsPage(UiBuilder page)
    {
        var hint = Ui.Element(page.Body, "ControlsHint");
        // HintHeight is 96 + 3 * 50 + 72 = 318. The 72 is 16 below the key plate, 24 between text
        // and plate, and 32 of room inside the plate around its three lines.
        hint.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, HintHeight));
        hint.AddComponent<OptionHint>();
        var icon = Ui.Image(hint, "Icon", Sprites.Icon("hand"), Theme.Accent);
        FrontUi.Centre(icon.Rect, new Vector2(0, 1), new Vector2(96), new Vector2(80, -HintTextHeight / 2 - 10));
        icon.PreserveAspect = true;
        var words = Ui.Label(hint, "Text", Words("option_controls_hint"), Theme.TextSize, Theme.MutedText, Align.Left);
        // The bottom inset is 318 - 96 - 10 = 212 and the top one 10, so the text keeps exactly
        // HintTextHeight, 96 units.
        words.Rect.Stretch(160, HintHeight - HintTextHeight - 10, 40, 10);
        words.BestFitMin = Theme.MinTextSize;
        // Away from play, the page still says which key or stick does what, in the words the first run used.
        var keys = Ui.Element(hint, "Keys");
        // With 16 below and 96 + 24 = 120 above, the plate is 182 high: enough for three lines of
        // 50 that start 14 down.
        keys.GetComponent<UiRect>()!.Stretch(160, 16, 40, HintTextHeight + 24);
        Ui.Plate(keys, Theme.PanelColor, shadow: false, touchable: false, slice: 0.8f);
        string[] lines = ["hint_move", "hint_camera", "tutorial_attack_keys"];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = Ui.Label(keys, "Key" + i, TutorialTemplates.Words(lines[i]), Theme.TextSize, Theme.TextColor,
                Align.Left, wrap: false);
            // The lines hang from the plate's top left, at -14, -64 and -114. Another line needs
            // the factor 3 in HintHeight raised too.
            line.Rect.Place(new Vector2(0, 1), new Vector2(860, KeyLineHeight), new Vector2(28, -14 - i * KeyLineHeight));
            line.BestFitMin = Theme.MinTextSize;
        }
        var item = Ui.Element(page.Body, "TouchInputItem");
        item.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, MiniatureHeight + 24));
        var switchButton = Ui.Button(item, "LayoutButton", Words("option_layout_switch"), "arrow");
        // Place works by centres, so x is half the width: 190 for a width of 380 puts the left
        // edge at 0. The label and slider below follow the same rule.
        Place(switchButton.GameObject, new Vector2(0, 1), new Vector2(380, Theme.ButtonHeight), new Vector2(190, -50));
        var label = Ui.Label(item, "ScaleLabel", Words("option_layout_scale"), Theme.TextSize, Theme.TextColor, Align.Left,
            wrap: false);
        Place(label.GameObject, new Vector2(0, 1), new Vector2(380, 50), new Vector2(190, -130));
        var slider = Ui.Slider(item, "ScaleSlider", 1, min: LeastScale, max: MostScale);
        Place(slider.GameObject, new Vector2(0, 1), new Vector2(420, 56), new Vector2(210, -180));
        var frame = Ui.Image(item, "Miniature", Sprites.Panel, Palette.BoardGreen.Shade(0.1f));
        frame.SliceScale = 0.5f;
        // Anchored to the right edge: half the width plus 24 leaves a gap of 24 between the board
        // and the item's edge.
        Place(frame.GameObject, new Vector2(1, 0.5f), new Vector2(MiniatureWidth, MiniatureHeight),
            new Vector2(-MiniatureWidth / 2 - 24, 0));
        var screen = Ui.Element(frame.GameObject, "Screen");
        // Centred and given the input layout's reference size, not the board's own size; UISample
        // receives this rect to work on.
        screen.GetComponent<UiRect>()!.Place(new Vector2(0.5f), InputRegistor.ReferenceSize);
        item.AddComponent<UISample>(u =>
        {
            u.button = switchButton;
            u.slider = slider;
            u.rect = screen.GetComponent<UiRect>();
        });
        // Sits on the page body rather than on the item or the hint, since either of those may be
        // inactive and the check must not depend on them.
        page.Body.AddComponent<HintWhenHidden>(h => (h.watched, h.hint) = (item, hint));
        return item;
    }

    /// <summary>Music and effect volumes, and the language.</summary>
    static void SoundPage(UiBuilder page)
    {
        // Set by the With callbacks inside the rows, and handed to the volume components
        // afterwards; moving those components above the rows would give them null.
        Slider? music = null, effects = null;
        page.Row(row => row
            .Label("MusicLabel", Words("option_music")).With(Fixed(LabelWidth))
            .Slider("MusicSlider", 1).With(Flexible).With(o => music = o.GetComponent<Slider>()), height: RowHeight);
        page.Row(row => row
            .Label("EffectsLabel", Words("option_effects")).With(Fixed(LabelWidth))
            .Slider("EffectsSlider", 1).With(Flexible).With(o => effects = o.GetComponent<Slider>()), height: RowHeight);
        page.Body.AddComponent<VolumeSetting>(v =>
        {
            v.sliderBGM = music;
            v.sliderSE = effects;
        });
        // Moving the effects slider plays a short click at the new volume, so the player hears what was chosen.
        page.Body.AddComponent<AudioClipSetting>(c => c.settingList =
            [new AudioClipSetting.Setting { memo = "effect volume preview", id = AudioKey.ok, clipName = AudioKey.ok }]);
        page.Body.AddComponent<AudioSetting>(a => a.seSlider = effects);
        // The console edition has no language button, so its heading would stand over an empty space.
        if (ConfigMode.IsSwitch())
            return;
        page.Label("LanguageLabel", Words("option_language"));
        var language = Ui.Element(page.Body, "LanguageButton");
        // One line of 38 per language plus 24 for the label's insets of 12 above and below; three
        // languages would give 138.
        language.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Localizer.kindNum * LanguageLine + 24));
        var plate = Ui.Plate(language, Theme.QuietButtonColors.Normal, shadow: false, touchable: true, slice: 0.8f);
        var ring = Ui.FocusRing(language, 0.8f);
        var list = Ui.Label(language, "Languages", "", Theme.TextSize, Theme.TextColor, Align.Center, wrap: false);
        list.Rect.Stretch(24, 12, 24, 12);
        // Must be on the label's own object, because RichLabel reads and writes the Text found
        // beside it. The label starts empty and LocalizeButton gets this as its text target.
        var names = list.GameObject.AddComponent<RichLabel>();
        // Built by hand instead of with Ui.Button, because the plate grows with the language list;
        // the button therefore needs its background, colours and focus ring given to it.
        var press = language.AddComponent<Button>(b =>
        {
            b.Background = plate;
            b.Colors = Theme.QuietButtonColors;
            b.FocusRing = ring;
            b.SquashWhenPressed = false;
        });
        var localize = language.AddComponent<LocalizeButton>(l => l.text = names);
        press.Clicked += localize.Press;
    }

    /// <summary>Resolution, view distance, the low-spec mode and the HP bars.</summary>
    static void DisplayPage(UiBuilder page)
    {
        Add(page, OptionWidgets.RenderingQualityWidget());
        Add(page, OptionWidgets.OcclusionWidget());
        var lowSpec = Ui.Element(page.Body, "LowSpec");
        // A plain row of fixed height for the page's stack to arrange; the button inside it is
        // placed freely at the left, its centre at half of 620.
        lowSpec.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Theme.ButtonHeight + 8));
        var lowSpecButton = Ui.Button(lowSpec, "LowSpecButton", "", "screen", quiet: true);
        Place(lowSpecButton.GameObject, new Vector2(0, 0.5f), new Vector2(620, Theme.ButtonHeight), new Vector2(310, 0));
        lowSpec.AddComponent<OptionNonSupportView>(v =>
        {
            v.button = lowSpecButton;
            v.text = lowSpecButton.GameObject.GetComponentInChildren<Text>();
        });
        // Index 0 is off, 1 small and 2 full, matching the keys below. The row fills the array,
        // and HPBarSetting takes it afterwards.
        var modes = new Button[3];
        page.Row(row =>
        {
            row.Label("HpBarLabel", Words("option_hp_bar")).With(Fixed(LabelWidth));
            string[] keys = ["option_hp_bar_off", "option_hp_bar_small", "option_hp_bar_full"];
            for (var i = 0; i < keys.Length; i++)
            {
                // A copy for the callback: a for loop's variable is shared by its lambdas, so one
                // that ran after the loop would see 3, past the end of the array.
                var mode = i;
                row.Button("HpBar" + i, Words(keys[i])).With(o => modes[mode] = o.GetComponent<Button>()!);
            }
        }, "HpBarRow", RowHeight + 12);
        page.Body.AddComponent<HPBarSetting>(h => h.settingButtons = modes);
    }

    /// <summary>The camera toggles and the two attack options.</summary>
    static void PlayPage(UiBuilder page)
    {
        Add(page, OptionWidgets.CameraWidget());
        // As on the sound page, the callbacks set these before AttackSetting takes them.
        Toggle? attacking = null, damage = null;
        page.Toggle("AttackContinuoToggle", Words("option_attack_continuo")).With(o => attacking = o.GetComponent<Toggle>());
        page.Toggle("ViewDamageToggle", Words("option_view_damage")).With(o => damage = o.GetComponent<Toggle>());
        page.Body.AddComponent<AttackSetting>(a =>
        {
            a.attackingToggle = attacking;
            a.viewDamaeToggle = damage;
        });
    }

    /// <summary>The take-over (phones) and the save wipe.</summary>
    static GameObject DataPage(UiBuilder page)
    {
        var takeOver = Ui.Element(page.Body, "TakeOverItem");
        takeOver.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, 150));
        var takeOverText = Ui.Label(takeOver, "TakeOverText", Words("option_take_over_hint"), Theme.SmallTextSize,
            Theme.MutedText, Align.Left);
        // The text is 1200 - 120 = 1080 wide with its centre at 540, and 56 high with its centre
        // at -28, so it starts in the item's top left corner.
        Place(takeOverText.GameObject, new Vector2(0, 1), new Vector2(PageWidth - 120, 56),
            new Vector2((PageWidth - 120) / 2, -28));
        var takeOverButton = Ui.Button(takeOver, "TakeOverButton", Words("option_take_over"), "cloud");
        // Anchored to the bottom: half the button's height plus 8 leaves 8 units beneath it.
        Place(takeOverButton.GameObject, new Vector2(0, 0), new Vector2(420, Theme.ButtonHeight),
            new Vector2(210, Theme.ButtonHeight / 2 + 8));
        takeOver.AddComponent<OptionTakeOver>(t => t._button = takeOverButton);

        var wipe = Ui.Element(page.Body, "WipeItem");
        wipe.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, 150));
        var wipeText = Ui.Label(wipe, "WipeText", Words("option_wipe_hint"), Theme.SmallTextSize, Theme.MutedText, Align.Left);
        Place(wipeText.GameObject, new Vector2(0, 1), new Vector2(PageWidth - 120, 56), new Vector2((PageWidth - 120) / 2, -28));
        var wipeButton = Ui.Button(wipe, "WipeButton", Words("option_wipe"), "trash");
        // The danger colours set the wipe apart from the take-over button, which has the same size
        // and place in its own item.
        wipeButton.Colors = FrontUi.DangerColors;
        Place(wipeButton.GameObject, new Vector2(0, 0), new Vector2(420, Theme.ButtonHeight),
            new Vector2(210, Theme.ButtonHeight / 2 + 8));
        wipe.AddComponent<OptionSaveDateDelete>(d => d._button = wipeButton);
        // Returned so that Build can give the take-over item to the popup; the wipe item needs no
        // such link.
        return takeOver;
    }

    /// <summary>Shows the page's hint only while the preview has hidden itself: there is no play screen to lay out.</summary>
    sealed class HintWhenHidden : Component
    {
        public GameObject? watched;
        public GameObject? hint;

        /// <summary>
        /// ActiveSelf is the item's own flag, so an item that is merely on a closed page does not
        /// count as hidden. With no watched object the pattern fails and the hint is turned off.
        /// </summary>
        protected override void OnFrame() => hint?.SetActive(watched is { ActiveSelf: false });
    }

    /// <summary>
    /// Finds the icon by its object's name, inactive images included, and gives null when the
    /// button has none; renaming the icon object would silently skip the mode change in Build.
    /// </summary>
    static Image? Icon(Button button) =>
        button.GameObject.GetComponentsInChildren<Image>(true).FirstOrDefault(image => image.GameObject.Name == "Icon");

    /// <summary>
    /// With keepWorld false the widget takes its place relative to the page instead of holding its
    /// old position on the screen.
    /// </summary>
    static void Add(UiBuilder page, GameObject widget) => widget.Transform.SetParent(page.Body.Transform, keepWorld: false);

    static void Place(GameObject o, Vector2 anchor, Vector2 size, Vector2 at)
    {
        FrontUi.Centre(o.GetComponent<UiRect>()!, anchor, size, at);
        // Labels and plain images may carry no LayoutSize, so unlike the button code in Build this
        // does not insist on one.
        if (o.GetComponent<LayoutSize>() is { } layout)
            layout.IgnoreLayout = true;
    }

    /// <summary>
    /// Returns the callback that With applies to a row's element, so that labels of one width line
    /// up their sliders from row to row.
    /// </summary>
    static Action<GameObject> Fixed(float width) => o => o.GetComponent<LayoutSize>()!.Preferred = new(width, RowHeight);

    /// <summary>A slider that takes what its row leaves over.</summary>
    static void Flexible(GameObject o)
    {
        var size = o.GetComponent<LayoutSize>()!;
        size.Preferred = new(LabelWidth, RowHeight);
        // The weight of 1 lets the slider widen beyond its preferred 300; the 0 keeps it from
        // growing in height.
        size.Flexible = new(1, 0);
    }

    static string Words(string key) => Localizer.Localize(key);
}
