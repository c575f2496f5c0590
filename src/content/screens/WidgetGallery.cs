/*
 * Registers a scene whose builder fills one canvas with two panels side by side, controls on the
 * left and language samples on the right. Both panels are made by chained builder calls, in which
 * With adjusts the control added just before it, through the small helpers at the end. The
 * controls are samples: no click or change handlers are attached here. Most text comes from the
 * localizer, but the language lines are literals, so they stay the same whatever language is
 * chosen.
 */
namespace Zandrovix.Content;

/// <summary>
/// A screen that shows every control of the interface in the theme, each state of a button, and a line in each of
/// the game's eight languages: the place to look when the toolkit or the theme changes.
/// </summary>
public static class WidgetGallery
{
    public const string SceneName = "WidgetGallery";

    /// <summary>A welcome line in each language, with the language it is in.</summary>
    public static readonly (string Language, string Line)[] Lines =
    [
        ("ja", "ようこそ！学校をこわして、素材を集めよう。"),
        ("en", "Welcome! Smash the school and collect materials."),
        ("ko", "환영합니다! 학교를 부수고 재료를 모으세요."),
        ("zh-Hans", "欢迎！砸烂学校，收集材料吧。"),
        ("zh-Hant", "歡迎！砸爛學校，收集材料吧。"),
        ("id", "Selamat datang! Hancurkan sekolah dan kumpulkan bahan."),
        ("th", "ยินดีต้อนรับ! ทุบโรงเรียนแล้วเก็บวัสดุกันเถอะ"),
        ("es", "¡Bienvenido! Rompe la escuela y reúne materiales."),
    ];

    /// <summary>
    /// The list's rows cycle through these by remainder, so the array may grow or shrink but must
    /// not be empty.
    /// </summary>
    static readonly string[] rowIcons = ["star", "coin", "hammer", "bag", "heart", "gear", "lock", "globe"];

    /// <summary>
    /// Hands over Build as a method, so the gallery is not built at registration.
    /// </summary>
    public static void Register(App app) => app.Scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("GalleryCanvas", scene: scene);
        // Panels 740 wide with centres 770 apart leave a gap of 30. A wider panel needs both
        // offsets changed.
        Controls(canvas).Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-385, 0);
        Languages(canvas).Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(385, 0);
    }

    /// <summary>
    /// Keep each With directly after its control, or it will alter another one. Hover, pressed and
    /// focused are only shown states, while the disabled button really has Interactable turned off.
    /// </summary>
    static UiBuilder Controls(GameObject canvas) => Ui.Panel(canvas, "ControlsPanel", new Vector2(740, 840),
        Words("gallery_title"))
        .Row(row => row
            .Button("OkButton", Words("state_ok"), "check")
            .Button("HoverButton", Words("state_hover"), "star").With(o => Shown(o, ControlState.Hover))
            .Button("PressedButton", Words("state_pressed"), "hammer").With(o => Shown(o, ControlState.Pressed)))
        .Row(row => row
            .Button("FocusedButton", Words("state_focused"), "gear").With(o => Shown(o, ControlState.Focused))
            .Button("DisabledButton", Words("state_disabled"), "lock").With(o => o.GetComponent<Button>()!.Interactable = false)
            .Button("QuietButton", Words("back"), "home", quiet: true))
        .Toggle("SoundToggle", Localizer.Localize("option_effects"), isOn: true)
        .Toggle("ShadowToggle", Localizer.Localize("scenes.shadows"), isOn: false)
        .Row(row => row
            .Label("VolumeLabel", Localizer.Localize("option_music"), align: Align.Left)
                .With(o => o.GetComponent<LayoutSize>()!.Preferred = new(150, 56))
            .Slider("VolumeSlider", 0.65f).With(o => o.GetComponent<LayoutSize>()!.Flexible = new(1, 0)), height: 56)
        .TextField("NameField", Words("name_placeholder"), maxLength: 16)
        .Row(row => row
            .Image("CooldownImage", Sprites.Circle, Theme.Accent, new(72, 72)).With(o => Filled(o, FillMethod.Radial, 0.7f))
            .Image("HpBar", Sprites.Pill, Theme.TrackColor, new(220, 28)).With(HpFill)
            .IconButton("CloseButton", "close")
            .IconButton("BagButton", "bag").With(o => Ui.KeyBadge(o, "E", PadButton.North))
            .IconButton("SpeakerButton", "speaker"), height: 72)
        .Label("RichLabel", Words("rich_sample"),
            Theme.TitleSize * 0.8f, Color.White, Align.Center, height: 64).With(o => Outlined(o));

    static UiBuilder Languages(GameObject canvas)
    {
        var panel = Ui.Panel(canvas, "LanguagesPanel", new Vector2(740, 840), Words("languages_title"));
        // Each pass has its own language and line, so the nested lambdas keep the right pair. The
        // code also goes into the object names, so it must be unique.
        foreach (var (language, line) in Lines)
            panel.Row(row => row
                .Label("Code_" + language, language, Theme.SmallTextSize, Theme.MutedText, Align.Left)
                    .With(o => o.GetComponent<LayoutSize>()!.Preferred = new(96, 40))
                .Label("Line_" + language, line, 26, align: Align.Left)
                    .With(o => InLanguage(o, language)), name: "Row_" + language, height: 40);
        return panel.Scroll("ItemList", 220, rows =>
        {
            // Thirty rows of 60 need 1800, far beyond the 220 of the list, so it has to scroll.
            // Icons repeat after eight: Item9 has the star again. The item_n text needs a {0} for
            // the number, or all rows read alike.
            for (var i = 0; i < 30; i++)
                rows.Button($"Item{i + 1}", string.Format(Words("item_n"), i + 1), rowIcons[i % rowIcons.Length], quiet: true)
                    .With(o => o.GetComponent<LayoutSize>()!.Preferred = new(-1, 60));
        });
    }

    static void HpFill(GameObject track)
    {
        // The track stays a whole image and the fill is a child inset by 4 on each side: 212 by 20
        // within 220 by 28, of which 0.6 shows, about 127 wide.
        track.GetComponent<Image>()!.SliceScale = 0.8f;
        var fill = Ui.Image(track, "HpFill", Sprites.White, Palette.Mint.Shade(-0.2f));
        fill.Rect.Stretch(4, 4, 4, 4);
        Filled(fill.GameObject, FillMethod.Horizontal, 0.6f);
    }

    /// <summary>
    /// Changes the look asked for without any pointer or focus. The object must carry a Button.
    /// </summary>
    static void Shown(GameObject button, ControlState state) => button.GetComponent<Button>()!.ShownState = state;

    /// <summary>
    /// Kind is set along with the method and amount, as those describe a filled image. The amount
    /// is a share from 0 to 1.
    /// </summary>
    static void Filled(GameObject image, FillMethod method, float amount)
    {
        var picture = image.GetComponent<Image>()!;
        picture.Kind = ImageKind.Filled;
        picture.FillMethod = method;
        picture.FillAmount = amount;
    }

    static void InLanguage(GameObject label, string language)
    {
        var text = label.GetComponent<Text>()!;
        // The text alone cannot tell its language: 校 is the same character in the Japanese and
        // both Chinese lines, though its proper shape may differ.
        text.Language = language;
        text.Wrap = true;
        // The line takes the width left beside the code's 96.
        label.GetComponent<LayoutSize>()!.Flexible = new(1, 0);
        label.GetComponent<LayoutSize>()!.Shrink = true;
    }

    static void Outlined(GameObject label)
    {
        var text = label.GetComponent<Text>()!;
        text.OutlineWidth = 3;
        text.OutlineColor = Theme.OutlineColor;
    }

    /// <summary>
    /// Adds the gallery's own prefix, so "back" is looked up as "widgets.back". Keys from
    /// elsewhere, such as "option_music", must go to the localizer directly.
    /// </summary>
    static string Words(string key) => Localizer.Localize("widgets." + key);
}
