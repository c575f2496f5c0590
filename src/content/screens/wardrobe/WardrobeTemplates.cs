/*
 * Builds the wardrobe popup and its list row in code and registers both as templates. ListPopup
 * assembles the frame, tabs, preview, list and colour page, then hands them to FashionListPopup,
 * which works them from there. The preview is a small scene of its own: PreviewPanel creates a
 * render texture and shows it, and PreviewWorld aims a camera on a private layer into that same
 * texture, so the panel has to come first. Rows are built by path through App.Current.Templates,
 * so Row must be registered there before the popup is built.
 */
namespace Zandrovix.Content;

/// <summary>
/// The wardrobe popup and its row: tabs for clothes, faces, hair and the hair colour along the top, the player's
/// figure turning on a little stage at the left, and at the right the owned costumes of the tab or the colour page
/// with its red, green, blue and brightness sliders over a swatch.
/// </summary>
public static class WardrobeTemplates
{
    public const string Row = "screens/wardrobe/row";
    const float RowHeight = 96;
    /// <summary>
    /// Nine row views serve a window six rows tall, which leaves RecycledList three beyond the
    /// visible ones.
    /// </summary>
    const int Views = 9;
    const int VisibleRows = 6;

    /// <summary>The render layer of the preview stage, away from every scene camera and from the workshop's stage.</summary>
    const int PreviewLayer = 21;
    /// <summary>
    /// Plinth, person and camera are children of the pivot placed here, so moving this point moves
    /// the whole stage without changing the picture's framing.
    /// </summary>
    static readonly Vector3 PreviewStage = new(0, -300, 0);

    static readonly Vector2 PanelSize = new(1500, 840);
    /// <summary>
    /// The height is 6 × 96 + 24 = 600. The colour page uses the same size and place, so it covers
    /// exactly the list's area.
    /// </summary>
    static readonly Vector2 ListSize = new(860, VisibleRows * RowHeight + 24);

    /// <summary>
    /// The position in this array is the tab's index in popup.buttons, and TabIcons is read with
    /// the same index, so reorder or extend the two together.
    /// </summary>
    static readonly string[] TabKeys = ["fashion_body", "fashion_head", "fashion_hear", "fashion_color"];
    static readonly string[] TabIcons = ["shirt", "heart", "star", "gear"];
    /// <summary>
    /// One slider is made for each key, in this order, and SliderInk must have a colour at every
    /// index used here.
    /// </summary>
    static readonly string[] SliderKeys = ["fashion_red", "fashion_green", "fashion_blue", "fashion_average"];
    static readonly Color[] SliderInk = [Palette.Coral, Color.Hex("3E9B5A"), Color.Hex("5B8BD9"), Theme.Accent];

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(PopupData.basePath + nameof(FashionListPopup), ListPopup);
        templates.Register(Row, RowView);
    }

    /// <summary>
    /// Can be called repeatedly: one path stands for each group, Row for this class's templates and
    /// the first clothes part for PeopleParts. A template added to Register is therefore covered by
    /// the same test, but one registered elsewhere is not.
    /// </summary>
    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (!templates.Has(Row))
            Register(templates);
        if (!templates.Has(PeopleParts.PathOf(PeopleParts.Clothes, 0)))
            PeopleParts.Register(templates);
    }

    static GameObject ListPopup()
    {
        // One unset hook is enough to bring in the toy figures, and this is settled before the
        // preview person is created.
        if (HumanModels.Current.Build is null || HumanModels.Current.TintHair is null)
            PeopleTemplates.UseToyFigures();
        var (root, frame, popup) = PopupFrame.Build<FashionListPopup>(nameof(FashionListPopup), PanelSize);

        var title = Ui.Label(frame, "Title", Localizer.Localize("fashion_title"), Theme.TitleSize, Theme.TextColor, Align.Left,
            wrap: false);
        Corner(title.Rect, new Vector2(0, 1), new Vector2(330, 70), new Vector2(40, -20));
        title.BestFitMin = Theme.MinTextSize;

        var tabs = new List<Button>();
        for (var i = 0; i < TabKeys.Length; i++)
        {
            var tab = Ui.Button(frame, "KindButton" + i, Localizer.Localize(TabKeys[i]), TabIcons[i], quiet: true);
            // The step of 232 is the tab's 220 plus a gap of 12. The four tabs start at 390, 622,
            // 854 and 1086, so the last ends at 1306, short of the close button, whose left edge
            // is at 1406 on the 1500 wide panel. A fifth tab would not fit.
            Corner(tab.Rect, new Vector2(0, 1), new Vector2(220, 64), new Vector2(390 + i * 232, -24));
            // One size for the row, small enough for the hair colour's name, rather than that tab shrinking alone.
            tab.GameObject.GetComponentInChildren<Text>()!.Size = Theme.SmallTextSize;
            tabs.Add(tab);
        }
        var close = Ui.IconButton(frame, "CloseButton", "close", size: 64);
        Corner(close.Rect, new Vector2(1, 1), new Vector2(64), new Vector2(-30, -24));

        var stage = PreviewPanel(frame, out var texture);
        var (pivot, human) = PreviewWorld(texture);
        // The pivot is a root object of its own, not a child of the popup, so the host on the
        // panel is given it as the link between the two.
        stage.AddComponent<PreviewStageHost>(h => h.stage = pivot);

        var scroll = Ui.Scroll(frame, "FashionList", ListSize.Y, out _);
        var scrollRect = scroll.GameObject.GetComponent<UiRect>()!;
        // The list spans 130 to 730 above the panel's foot, between the gacha button below and the
        // tabs, whose lower edge is at 752.
        scrollRect.Place(new Vector2(1, 0), ListSize, new Vector2(-40, 130));
        scrollRect.Pivot = new Vector2(1, 0);
        var templates = App.Current.Templates;
        var pool = RecycledList.Make(scroll.GameObject, Views, VisibleRows, () => templates.Build(Row)!, up: true, down: true);

        var hair = HairPage(frame, out var sliders, out var swatch);
        var gacha = Ui.Button(frame, "GachaButton", Localizer.Localize("fashion_gacha"), "star");
        Corner(gacha.Rect, new Vector2(1, 0), new Vector2(340, Theme.ButtonHeight + 8), new Vector2(-40, 36));
        var hint = Ui.Label(frame, "GachaHint", Localizer.Localize("fashion_gacha_hint"), Theme.SmallTextSize, Theme.MutedText,
            Align.Right, wrap: true);
        // The button takes 340 plus its 40 margin, so an offset of 400 leaves a gap of 20 between
        // it and the hint.
        Corner(hint.Rect, new Vector2(1, 0), new Vector2(500, 64), new Vector2(-400, 36));
        hint.BestFitMin = Theme.MinTextSize;

        popup.CloseButton = close;
        popup.buttons = tabs;
        popup.gachaButton = gacha;
        popup.scrollItemPool = pool;
        popup.hearView = hair;
        popup.slider = sliders;
        popup.ColorImage = swatch;
        popup.human = human;
        // The preview camera draws PreviewLayer alone, so a model handed to this callback has its
        // whole tree moved there. A part left on another layer would be missing from the picture.
        popup.onPreviewBuilt = model => SetLayer(model, PreviewLayer);
        popup.nonActiveColor = Theme.QuietButtonColors.Normal;
        return root;
    }

    /// <summary>
    /// Anchor and pivot are the same corner, so the offset runs from the panel's corner to the
    /// element's own. With anchor (1, 1) and offset (-30, -24), the element's top right corner lies
    /// 30 in from the right and 24 below the top.
    /// </summary>
    static void Corner(UiRect rect, Vector2 anchor, Vector2 size, Vector2 at)
    {
        rect.Place(anchor, size, at);
        rect.Pivot = anchor;
    }

    /// <summary>The stage at the left: a mint plate with the preview's picture on it.</summary>
    static GameObject PreviewPanel(GameObject frame, out RenderTexture texture)
    {
        var stage = Ui.Element(frame, "Preview");
        var rect = stage.GetComponent<UiRect>()!;
        rect.Place(new Vector2(0, 0), new Vector2(520, 680), new Vector2(40, 36));
        rect.Pivot = Vector2.Zero;
        Ui.Plate(stage, Palette.Mint.WithAlpha(0.45f), shadow: false, touchable: false, slice: 0.9f);
        // Both sides are 0.8 of the 520 by 680 panel, which keeps the figure's proportions. Resize
        // the two together, or the picture is stretched.
        texture = new RenderTexture(416, 544);
        // A lambda cannot capture an out parameter, so the callback uses this local copy.
        var picture = texture;
        var raw = Ui.Element(stage, "PreviewImage").AddComponent<RawImage>(r => r.Texture = picture);
        raw.GameObject.GetComponent<UiRect>()!.Stretch(0, 0, 0, 0);
        return stage;
    }

    /// <summary>The preview's corner of the world: a person held still on a round plinth, and the camera that films it.</summary>
    static (GameObject Pivot, NPC Human) PreviewWorld(RenderTexture texture)
    {
        // The layer is set on each object of the stage by hand, and a new child needs it too in
        // order to be filmed.
        var pivot = new GameObject("WardrobeStage") { Layer = PreviewLayer };
        pivot.Transform.Position = PreviewStage;
        var plinth = pivot.AddChild("Plinth");
        plinth.Layer = PreviewLayer;
        plinth.Transform.LocalPosition = new Vector3(0, -0.05f, 0);
        plinth.AddComponent<MeshRenderer>(r =>
        {
            // The cylinder reaches 0.05 above its own centre and the plinth is lowered by 0.05, so
            // its top lies at the pivot's height, where the person stands.
            r.Mesh = new MeshBuilder().Paint(Palette.Honey)
                .Cylinder(new Vector3(0, -0.05f, 0), new Vector3(0, 0.05f, 0), 0.55f, 28).Build("wardrobe_plinth");
            r.Material = Material.Lit(Color.White, Surface.Wood, "wardrobe_plinth");
        });
        var person = pivot.AddChild("PreviewHuman");
        person.Layer = PreviewLayer;
        var holder = person.AddChild("HumanParent");
        holder.Layer = PreviewLayer;
        var human = person.AddComponent<NPC>(n =>
        {
            n.isStopNPC = true;
            n.isInit = false;
            n.HumanParent = holder;
            // The figure starts with the same stored colour that HairPage gives the swatch.
            n.hearColor = PlayerSetting.HearColor;
        });
        var eye = pivot.AddChild("PreviewCamera");
        eye.Transform.LocalPosition = new Vector3(0, 0.8f, -3.6f);
        eye.Transform.LocalRotation = Rotation3.Euler(2, 0, 0);
        eye.AddComponent<Camera>(c =>
        {
            c.Target = texture;
            c.Layers = LayerMask.Of(PreviewLayer);
            // A clear background lets the mint plate behind the picture show around the figure.
            c.Background = Color.Clear;
            c.FieldOfView = 34;
        });
        return (pivot, human);
    }

    /// <summary>The colour page: a swatch and four labelled sliders, hidden until its tab is chosen.</summary>
    static GameObject HairPage(GameObject frame, out Slider[] sliders, out Image swatch)
    {
        var page = Ui.Element(frame, "HearView");
        var rect = page.GetComponent<UiRect>()!;
        rect.Place(new Vector2(1, 0), ListSize, new Vector2(-40, 130));
        rect.Pivot = new Vector2(1, 0);
        Ui.Plate(page, Theme.InsetColor, shadow: false, touchable: false, slice: 0.8f);
        swatch = Ui.Image(page, "ColorImage", Sprites.Circle, PlayerSetting.HearColor);
        swatch.Rect.Place(new Vector2(0.5f, 1), new Vector2(110), new Vector2(0, -24));
        swatch.Rect.Pivot = new Vector2(0.5f, 1);
        sliders = new Slider[SliderKeys.Length];
        for (var i = 0; i < SliderKeys.Length; i++)
        {
            // Rows sit at -170, -270, -370 and -470 from the page's top. The first clears the
            // swatch, which ends at -134, and the last ends at -526, inside the page's 600.
            var y = -170 - i * 100f;
            var label = Ui.Label(page, "SliderLabel" + i, Localizer.Localize(SliderKeys[i]), Theme.TextSize, SliderInk[i],
                Align.Left, wrap: false);
            Corner(label.Rect, new Vector2(0, 1), new Vector2(200, 56), new Vector2(40, y));
            label.BestFitMin = Theme.MinTextSize;
            var slider = Ui.Slider(page, "Slider" + i, 0);
            Corner(slider.Rect, new Vector2(0, 1), new Vector2(560, 56), new Vector2(250, y));
            slider.KeyStep = 0.05f;
            // A slider without a fill image keeps its default look; the label still carries the
            // ink colour.
            if (slider.Fill?.GetComponent<Image>() is { } fill)
                fill.Color = SliderInk[i];
            sliders[i] = slider;
        }
        // The page shares the list's place, so it has to start inactive or it would cover the
        // rows.
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Name and button text start empty because the same row view is reused for different costumes;
    /// FashionListView receives both labels to fill in.
    /// </summary>
    static GameObject RowView()
    {
        var (row, face, _, _) = RowParts.Build("FashionListView", RowHeight, touchable: false);
        var name = Ui.Label(face, "NameText", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        name.Rect.Place(new Vector2(0, 0.5f), new Vector2(520, 60), new Vector2(24, 0));
        name.Rect.Pivot = new Vector2(0, 0.5f);
        name.BestFitMin = Theme.MinTextSize;
        var wear = RowParts.EndButton(face, "WearButton", "check", new Vector2(250, 68), out var label);
        row.AddComponent<FashionListView>(v =>
        {
            v.itemButton = wear;
            v.nameText = name;
            v.buttonText = label;
        });
        return row;
    }

    /// <summary>
    /// Sets the root and then every descendant by recursion. It covers the tree only as it stands
    /// at the call, so children attached later keep their own layer.
    /// </summary>
    static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
            SetLayer(child.GameObject, layer);
    }
}
