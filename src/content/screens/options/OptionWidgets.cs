namespace Zandrovix.Content;

/// <summary>
/// The option widgets in the theme: resolution with its frame-rate readout, view distance, the camera toggles and the
/// shadow switch. Each is a template the options screen places; <see cref="SceneName"/> shows them all together.
/// </summary>
public static class OptionWidgets
{
    public const string SceneName = "OptionsSample";
    public const string RenderingQualityPath = "Prefab/Options/RenderingQuality";
    public const string OcclusionSettingPath = "Prefab/Options/OcclusionSetting";
    public const string CameraSettingPath = "Prefab/Options/CameraSetting";

    /// <summary>The view-distance slider runs from a near school to the full 120 m view.</summary>
    const float LeastViewDistance = 1f;
    const float MostViewDistance = 2f;

    /// <summary>One press of a pad direction moves the resolution this much.</summary>
    const float ScaleKeyStep = 0.05f;

    // As wide as the other option pages' labels, so the sliders of every page line up and long names keep full size.
    const float LabelWidth = 300;
    const float ReadoutWidth = 96;
    const float RowHeight = 56;
    const float ColumnWidth = 600;
    const float HeadingHeight = 48;
    /// <summary>Air between the two columns, over the row's own spacing, so a readout never runs into the next label.</summary>
    const float ColumnGap = 56;
    const float ShortestSlider = 160;

    public static void Register(App app)
    {
        RegisterWidgets(app.Templates);
        app.Scenes.Register(SceneName, Build);
    }

    /// <summary>The three widgets as templates, for the options screen.</summary>
    public static void RegisterWidgets(TemplateLibrary templates)
    {
        templates.Register(RenderingQualityPath, RenderingQualityWidget);
        templates.Register(OcclusionSettingPath, OcclusionWidget);
        templates.Register(CameraSettingPath, CameraWidget);
    }

    /// <summary>
    /// The widgets side by side on one panel against the classroom wall, as the options screen shows them, each column
    /// under its own heading.
    /// </summary>
    public static void Build(Scene scene)
    {
        var canvas = Staging.WallCanvas(scene, "OptionsCanvas", Palette.Sky.Shade(0.55f));
        var title = Localizer.Localize("scenes.options_title");
        Ui.Panel(canvas, "OptionsPanel", new Vector2(ColumnWidth * 2 + ColumnGap + 160, 640), title)
            .Row(row => row
                .Column(left =>
                {
                    Heading(left, "DisplayHeading", Localizer.Localize("option_tab_display"), "sun");
                    Add(left, RenderingQualityWidget());
                    Add(left, OcclusionWidget());
                    left.Toggle("ShadowToggle", Localizer.Localize("scenes.shadows"), LightSetting.GetFlg(), LightSetting.SetFlg);
                }, "Display", ColumnWidth)
                .Space(ColumnGap)
                .Column(right =>
                {
                    Heading(right, "CameraHeading", Localizer.Localize("scenes.camera_heading"), "eye");
                    Add(right, CameraWidget());
                }, "Camera", ColumnWidth), name: "Columns", height: 480);
    }

    /// <summary>A column's heading: its icon in an accent disc, the name, and a rule under both.</summary>
    static void Heading(UiBuilder column, string name, string text, string icon)
    {
        column.Row(row => row
            .Image(name + "Disc", Sprites.Circle, Theme.Accent, new Vector2(HeadingHeight))
                .With(o => Ui.Image(o, "Icon", Sprites.Icon(icon), Color.White).Rect.Stretch(9, 9, 9, 9))
            .Label(name, text, Theme.TextSize, Theme.TextColor)
                .With(o => o.GetComponent<LayoutSize>()!.Flexible = new Vector2(1, 0)),
            name: name + "Row", height: HeadingHeight);
        column.Image(name + "Rule", Sprites.Pill, Theme.TrackColor, new Vector2(ColumnWidth, 4));
    }

    /// <summary>Resolution: the slider with its "×" readout, the automatic toggle and the frame-rate line.</summary>
    public static GameObject RenderingQualityWidget()
    {
        var section = Section("RenderingQuality");
        UiBuilder.Into(section)
            .Row(row => row
                .Label("ScaleLabel", Localizer.Localize("scenes.resolution")).With(Fixed(LabelWidth))
                .Slider("ScaleSlider", PlayerSetting.RenderingQuality, min: PlayerSetting.MinRenderingQuality,
                    max: PlayerSetting.MaxRenderingQuality).With(Flexible)
                .Label("ScaleText", "", color: Theme.Accent, align: Align.Right).With(Fixed(ReadoutWidth)), height: RowHeight)
            .Toggle("AutoQualityToggle", Localizer.Localize("scenes.auto_resolution"))
            .Label("FpsText", "FPS:--/30", Theme.SmallTextSize, Theme.MutedText, height: 32);
        var slider = Find<Slider>(section, "ScaleSlider");
        slider.KeyStep = ScaleKeyStep;
        section.AddComponent<RenderingQuality>(w =>
        {
            w.slider = slider;
            w.text = Find<Text>(section, "ScaleText");
            w.toggle = Find<Toggle>(section, "AutoQualityToggle");
            w.fpsText = Find<Text>(section, "FpsText");
        });
        return section;
    }

    /// <summary>View distance: its slider, in line with the resolution slider above, and the automatic toggle.</summary>
    public static GameObject OcclusionWidget()
    {
        var section = Section("OcclusionSetting");
        UiBuilder.Into(section)
            .Row(row => row
                .Label("DistanceLabel", Localizer.Localize("scenes.view_distance")).With(Fixed(LabelWidth))
                .Slider("DistanceSlider", PlayerSetting.OcclusionDistance, min: LeastViewDistance, max: MostViewDistance)
                    .With(Flexible)
                // The view distance has no readout; its slider keeps the resolution slider's width and ends under it.
                .Space(ReadoutWidth), height: RowHeight)
            .Toggle("AutoDistanceToggle", Localizer.Localize("scenes.auto_view_distance"));
        section.AddComponent<OcclusionSetting>(w =>
        {
            w.OcclusionDistanceSlider = Find<Slider>(section, "DistanceSlider");
            w.toggle = Find<Toggle>(section, "AutoDistanceToggle");
        });
        return section;
    }

    /// <summary>The four camera toggles, in the order the widget expects.</summary>
    public static GameObject CameraWidget()
    {
        var section = Section("CameraSetting");
        UiBuilder.Into(section)
            .Toggle("InvertXToggle", Localizer.Localize("scenes.camera_invert_x"))
            .Toggle("InvertYToggle", Localizer.Localize("scenes.camera_invert_y"))
            .Toggle("SlowToggle", Localizer.Localize("scenes.camera_slow"))
            .Toggle("AutoToggle", Localizer.Localize("scenes.camera_auto"));
        section.AddComponent<CameraSetting>(w => w.toggle =
        [
            Find<Toggle>(section, "InvertXToggle"), Find<Toggle>(section, "InvertYToggle"),
            Find<Toggle>(section, "SlowToggle"), Find<Toggle>(section, "AutoToggle"),
        ]);
        return section;
    }

    /// <summary>A detached block that stacks its rows and takes the height they need.</summary>
    static GameObject Section(string name)
    {
        var section = new GameObject(name);
        section.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(ColumnWidth, 0));
        section.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Vertical;
            g.Spacing = Theme.Spacing;
            g.FitMain = true;
        });
        return section;
    }

    static void Add(UiBuilder column, GameObject widget) => widget.Transform.SetParent(column.Body.Transform, keepWorld: false);

    static Action<GameObject> Fixed(float width) => o => o.GetComponent<LayoutSize>()!.Preferred = new(width, RowHeight);

    /// <summary>A slider that takes what its row leaves over, starting from a short track.</summary>
    static void Flexible(GameObject o)
    {
        var size = o.GetComponent<LayoutSize>()!;
        size.Preferred = new(ShortestSlider, RowHeight);
        size.Flexible = new(1, 0);
    }

    static T Find<T>(GameObject section, string name) where T : class =>
        section.GetComponentsInChildren<UiRect>(true).First(r => r.GameObject.Name == name).GameObject.GetComponent<T>()!;
}
