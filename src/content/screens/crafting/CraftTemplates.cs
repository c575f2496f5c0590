/*
 * Registers three builder methods under string keys in a TemplateLibrary, so the objects are made
 * when a key is built, not at registration. Each builder lays out its widgets at fixed canvas
 * offsets and then assigns them to the fields of the component that drives them. EnsureRegistered
 * has to run before the list popup is built, because the list makes its rows through the Row key.
 * The detail panel also creates a small 3D stage outside the canvas: a camera draws it into a
 * texture shown on the panel, and Turntable fits and spins the last child of the holder it shares
 * with CraftItemDetail.
 */
namespace Zandrovix.Content;

/// <summary>
/// The crafting popup, its row and the quantity popup: tabs along the top, the recipe list on the left, and on
/// the right the turning weapon on its own little stage with the material columns beneath it.
/// </summary>
public static class CraftTemplates
{
    public const string Row = "screens/crafting/row";
    const float RowHeight = 110;

    /// <summary>
    /// Where the heads of the detail's material columns sit below its top, where the columns start and how tall they may
    /// be, in canvas units.
    /// </summary>
    const float HeadsY = -394, ColumnTop = -432, ColumnHeight = 136;
    const int Views = 8;
    /// <summary>
    /// Sets the height of both the list and the detail panel: 5 * 110 + 24 = 574. The material
    /// columns end 432 + 136 = 568 below the panel's top, which leaves 6 units, so fewer rows or a
    /// lower RowHeight would push them out of the panel.
    /// </summary>
    const int VisibleRows = 5;
    /// <summary>The render layer the preview stage lives on, away from every scene camera.</summary>
    const int PreviewLayer = 20;
    /// <summary>Far above the world and beside the icon stages, so no scene camera or icon camera ever sees it.</summary>
    static readonly Vector3 PreviewStage = new(-200, 1500, 0);

    /// <summary>
    /// The popup keys are made from the type names, so renaming a popup class changes its key as
    /// well.
    /// </summary>
    public static void Register(TemplateLibrary templates)
    {
        templates.Register(PopupData.basePath + nameof(CraftListPopup), ListPopup);
        templates.Register(PopupData.basePath + nameof(CraftNumPopup), NumPopup);
        templates.Register(Row, RowView);
    }

    /// <summary>
    /// Row is the last key that Register adds, so finding it means both popups are registered too.
    /// The weapon models are checked separately, whether or not the screens were already there.
    /// </summary>
    public static void EnsureRegistered(TemplateLibrary templates)
    {
        if (!templates.Has(Row))
            Register(templates);
        Weapons.EnsureRegistered(templates);
    }

    static GameObject ListPopup()
    {
        var (root, frame, popup) = PopupFrame.Build<CraftListPopup>(nameof(CraftListPopup), new Vector2(1500, 840));

        var title = Ui.Label(frame, "Title", Localizer.Localize("craft_title"), Theme.TitleSize, Theme.TextColor, Align.Left,
            wrap: false);
        // Anchor and pivot name the same corner, so the offset runs from the frame's top left
        // corner to the title's own. The other corner-placed widgets here follow the same pattern.
        title.Rect.Place(new Vector2(0, 1), new Vector2(360, 70), new Vector2(40, -20));
        title.Rect.Pivot = new Vector2(0, 1);

        var tabs = new List<Button>();
        string[] tabKeys = ["tab_weapon", "tab_item", "tab_armor", "tab_special"];
        string[] tabIcons = ["hammer", "bag", "heart", "star"];
        // The two arrays are read by the same index and must stay equally long and in the same
        // order, which is also the order of the buttons in kindButton. Tabs start at 400, 622, 844
        // and 1066; each is 210 wide, so 12 units stay free between them.
        for (var i = 0; i < tabKeys.Length; i++)
        {
            var tab = Ui.Button(frame, "KindButton" + i, Localizer.Localize(tabKeys[i]), tabIcons[i], quiet: true);
            var rect = tab.GameObject.GetComponent<UiRect>()!;
            rect.Place(new Vector2(0, 1), new Vector2(210, 64), new Vector2(400 + i * 222, -24));
            rect.Pivot = new Vector2(0, 1);
            // One size for the row, small enough for the longest name, rather than each tab shrinking its own apart.
            tab.GameObject.GetComponentInChildren<Text>()!.Size = Theme.SmallTextSize;
            tabs.Add(tab);
        }
        var sort = Ui.Button(frame, "SortButton", Localizer.Localize("craft_sort_ready"), "arrow", quiet: true);
        var sortRect = sort.GameObject.GetComponent<UiRect>()!;
        sortRect.Place(new Vector2(1, 1), new Vector2(250, 52), new Vector2(-40, -98));
        sortRect.Pivot = new Vector2(1, 1);
        var close = Ui.IconButton(frame, "CloseButton", "close", size: 64);
        var closeRect = close.GameObject.GetComponent<UiRect>()!;
        closeRect.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-30, -24));
        closeRect.Pivot = new Vector2(1, 1);

        // This line holds three things side by side in the 1500 wide frame: the hint from 40 to
        // 820, the stats from 830 to 1190 and the sort button from 1210 to 1460. Widening one
        // means moving its neighbour.
        var hint = Ui.Label(frame, "SubPowerText", "", Theme.SmallTextSize, Theme.MutedText, Align.Left, wrap: false);
        hint.Rect.Place(new Vector2(0, 1), new Vector2(780, 40), new Vector2(40, -104));
        hint.Rect.Pivot = new Vector2(0, 1);
        var stats = Ui.Label(frame, "NumText", "", Theme.SmallTextSize, Theme.TextColor, Align.Right, wrap: false);
        stats.Rect.Place(new Vector2(1, 1), new Vector2(360, 40), new Vector2(-310, -104));
        stats.Rect.Pivot = new Vector2(1, 1);

        var scroll = Ui.Scroll(frame, "RecipeList", VisibleRows * RowHeight + 24, out _);
        var scrollRect = scroll.GameObject.GetComponent<UiRect>()!;
        // The list spans 40 to 860 across the frame and the detail panel starts at 1500 - 40 - 580
        // = 880, with the same bottom edge and height.
        scrollRect.Place(new Vector2(0, 0), new Vector2(820, VisibleRows * RowHeight + 24), new Vector2(40, 40));
        scrollRect.Pivot = Vector2.Zero;
        var templates = App.Current.Templates;
        // The factory builds a fresh row from the template on each call, and the null-forgiving
        // mark relies on Row being registered by then. Eight views are asked for against five
        // visible rows. The text key is passed where the equipment lists pass the key of their
        // empty text.
        var pool = RecycledList.Make(scroll.GameObject, Views, VisibleRows, () => templates.Build(Row)!, "missing_material",
            up: true, down: true);
        var loading = Ui.Image(frame, "Loading", Sprites.Icon("star"), Theme.Accent);
        // Centred across the list: 40 + 820 / 2 = 450.
        loading.Rect.Place(new Vector2(0, 0), new Vector2(80), new Vector2(450, 340));
        loading.GameObject.AddComponent<Spin>();

        var detail = Detail(frame);
        // In the hammer steps it points at the first row's craft button, wherever the list puts it.
        var hand = TutorialTemplates.Hand(frame, "TutorialHand", "CraftButton");
        // The hand starts hidden while the loading star is left active; both are handed to the
        // popup below.
        hand.SetActive(false);
        popup.CloseButton = close;
        popup.kindButton = tabs;
        popup.sortButton = sort;
        popup.sortLabel = sort.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        popup.scrollItemPool = pool;
        popup.craftItemDetail = detail;
        popup.numText = stats;
        popup.subPoewrText = hint;
        popup.loadingObj = loading.GameObject;
        popup.tutorialHand = hand;
        return root;
    }

    /// <summary>
    /// Builds the flat panel first, then the 3D stage that feeds its picture, and adds
    /// CraftItemDetail last, when there is something to put in each of its fields.
    /// </summary>
    static CraftItemDetail Detail(GameObject frame)
    {
        var panel = Ui.Element(frame, "CraftItemDetail");
        var rect = panel.GetComponent<UiRect>()!;
        rect.Place(new Vector2(1, 0), new Vector2(580, VisibleRows * RowHeight + 24), new Vector2(-40, 40));
        rect.Pivot = new Vector2(1, 0);
        Ui.Plate(panel, Theme.InsetColor, shadow: false, touchable: false, slice: 0.8f);

        var name = Text(panel, "NameText", Theme.TextSize, Align.Center, new Vector2(0, -14), new Vector2(540, 50));
        var power = Text(panel, "PowerText", Theme.SmallTextSize, Align.Center, new Vector2(0, -62), new Vector2(540, 36));
        var stage = Ui.Element(panel, "Stage");
        stage.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(300, 220), new Vector2(0, -104));
        Ui.Plate(stage, Palette.Mint.WithAlpha(0.5f), shadow: false, touchable: false, slice: 0.8f);
        // The link between the two halves: the preview camera below renders into this texture, and
        // the RawImage shows it. Both must keep the same instance.
        var texture = new RenderTexture(256, 220);
        var raw = Ui.Element(stage, "RawImage").AddComponent<RawImage>(r => r.Texture = texture);
        raw.GameObject.GetComponent<UiRect>()!.Stretch();
        // Lies over the same stage area as the rendered picture, inset from its edges;
        // CraftItemDetail receives both.
        var image = Ui.Image(stage, "Image", Sprites.Icon("bag"), Theme.Accent);
        image.Rect.Stretch(40, 30, 40, 30);
        image.PreserveAspect = true;
        var manual = Text(panel, "ManualText", Theme.SmallTextSize, Align.Center, new Vector2(0, -330), new Vector2(540, 60));
        manual.Color = Theme.MutedText;

        var heads = Ui.Element(panel, "Heads");
        heads.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(540, 32), new Vector2(0, HeadsY));
        // The x values are column centres measured from the panel's middle, so the columns cover
        // -260 to 0, 5 to 135 and 135 to 265. The Head calls below must repeat the same x, width
        // and side, or the titles drift away from their columns.
        var items = Column(panel, "RecipeItemText", -130, 260, Align.Left);
        var need = Column(panel, "RecipeNeedText", 70, 130, Align.Right);
        var owned = Column(panel, "RecipeNumText", 200, 130, Align.Right);
        Head(heads, "craft_materials", -130, 260, Align.Left);
        Head(heads, "craft_need", 70, 130, Align.Right);
        Head(heads, "craft_owned", 200, 130, Align.Right);

        // A root object, not a child of the panel, so it is not tied to the panel by the
        // hierarchy; PreviewStageHost on the panel is given the reference instead.
        var pivot = new GameObject("PreviewStage") { Layer = PreviewLayer };
        pivot.Transform.Position = PreviewStage;
        // Both the parent CraftItemDetail receives for its model and the object that Turntable
        // rotates, so a model placed under it spins without any code of its own.
        var holder = pivot.AddChild("Model");
        holder.AddComponent<Turntable>();
        var eye = pivot.AddChild("PreviewCamera");
        eye.Transform.LocalPosition = new Vector3(0, 0.45f, -2.6f);
        // Needs the position set on the line above, since the direction is worked out from where
        // the camera stands.
        eye.Transform.LookAt(PreviewStage);
        eye.AddComponent<Camera>(c =>
        {
            c.Target = texture;
            // The camera draws this one layer, which is why CraftItemDetail is given the layer
            // number too: a model left on another layer would be missing from the picture.
            c.Layers = LayerMask.Of(PreviewLayer);
            // A transparent background lets the mint plate behind the RawImage show around the
            // model.
            c.Background = Color.Clear;
            c.FieldOfView = 34;
            // The camera stands about 2.64 from the stage centre. A fitted model reaches at most
            // about 0.91 from that centre, so it stays between the near and far planes at every
            // angle.
            c.Near = 0.5f;
            c.Far = 8;
            c.Lighting = IconStudio.StageLight;
        });
        panel.AddComponent<PreviewStageHost>(h => h.stage = pivot);
        return panel.AddComponent<CraftItemDetail>(d =>
        {
            d.layer = PreviewLayer;
            d.nameText = name;
            d.powerText = power;
            d.manualText = manual;
            d.recipeItemText = items;
            d.recipeNeedText = need;
            d.recipeNumText = owned;
            d.parent = holder;
            d.rawImage = raw;
            d.image = image;
            d.showIcon = ItemIcons.Show;
        });
    }

    /// <summary>
    /// Hangs a box from the parent's top centre, so a negative y in the offset moves it down. Long
    /// words wrap, and the text may shrink to the smallest theme size.
    /// </summary>
    static Text Text(GameObject parent, string name, float size, Align align, Vector2 at, Vector2 box)
    {
        var label = Ui.Label(parent, name, "", size, Theme.TextColor, align, wrap: true);
        label.Rect.Place(new Vector2(0.5f, 1), box, at);
        label.Rect.Pivot = new Vector2(0.5f, 1);
        label.BestFitMin = Theme.MinTextSize;
        return label;
    }

    /// <summary>
    /// Wrapping is off so that a long entry cannot break onto a second line and put its column out
    /// of step with the other two.
    /// </summary>
    static Text Column(GameObject panel, string name, float x, float width, Align align)
    {
        var label = Ui.Label(panel, name, "", Theme.SmallTextSize, Theme.TextColor, align, wrap: false);
        label.Rect.Place(new Vector2(0.5f, 1), new Vector2(width, ColumnHeight), new Vector2(x, ColumnTop));
        label.Rect.Pivot = new Vector2(0.5f, 1);
        // Adds the top flag to the given side, so that all three columns start right under their
        // heads however many lines they hold.
        label.Align = align | Align.Top;
        // Four materials are common: their lines shrink to stay inside the box rather than spill up over the heads.
        label.BestFitMin = Theme.MinTextSize;
        return label;
    }

    /// <summary>
    /// The key serves both as the object's name and as the text to look up.
    /// </summary>
    static void Head(GameObject heads, string key, float x, float width, Align align)
    {
        var label = Ui.Label(heads, key, Localizer.Localize(key), Theme.SmallTextSize, Theme.MutedText, align, wrap: false);
        label.Rect.Place(new Vector2(0.5f), new Vector2(width, 32), new Vector2(x, 0));
    }

    static GameObject RowView()
    {
        var frame = RowParts.Build("CraftListView", RowHeight);
        var (row, face, back) = (frame.Row, frame.Face, frame.Plate);
        // The row itself only lights under a touch; the pad goes to its craft button.
        var over = RowParts.FaceButton(frame, navigation: NavigationMode.None);
        // The picture ends at 16 + 72 = 88, and the texts start at 104, 16 units clear of it.
        var picture = RowParts.Badge(face, 72, left: 16, padding: 6, Theme.Accent.Shade(0.35f), Theme.TextColor, "bag");
        var name = Ui.Label(face, "NameText", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        name.Rect.Place(new Vector2(0, 1), new Vector2(300, 44), new Vector2(104, -8));
        name.Rect.Pivot = new Vector2(0, 1);
        name.BestFitMin = Theme.MinTextSize;
        var lvup = Ui.Label(face, "LvupText", "", Theme.SmallTextSize, Theme.MutedText, Align.Left, wrap: false);
        lvup.Rect.Place(new Vector2(0, 0), new Vector2(330, 52), new Vector2(104, 6));
        lvup.Rect.Pivot = Vector2.Zero;
        lvup.BestFitMin = 12;
        var hint = Ui.Label(face, "HintText", "", 14, Theme.MutedText, Align.Left, wrap: true);
        // Switched off here but still handed to CraftListView, so the row starts without it.
        hint.GameObject.SetActive(false);
        var make = RowParts.EndButton(face, "CraftButton", "hammer", new Vector2(270, 70), out var label);
        row.AddComponent<CraftListView>(v =>
        {
            // One button fills both fields, so listeners added through either field land on the
            // same button.
            v.itemButton = make;
            v.MakeButton = make;
            v.overButton = over;
            v.nameText = name;
            v.lvupText = lvup;
            v.hintText = hint;
            v.buttonText = label;
            v.icon = picture;
            v.backImage = back;
            v.showIcon = ItemIcons.Show;
        });
        return row;
    }

    /// <summary>The quantity popup: the slider with its bounds, plus and minus, the material line and the button.</summary>
    static GameObject NumPopup()
    {
        var (root, frame, popup) = PopupFrame.Build<CraftNumPopup>(nameof(CraftNumPopup), AmountPopupParts.Size);
        // The layout and the wiring of the popup's fields are left to AmountPopupParts, which the
        // sale popup uses too; the tuple gives the button's name, its text key and its icon.
        AmountPopupParts.Build(popup, frame, "craft_count", (Theme.SmallTextSize, 40, -70),
            ("CraftNumButton", "crafts", "hammer"));
        return root;
    }

    /// <summary>
    /// Turns the previewed weapon slowly so that the player sees it from every side. Weapons are built from the grip
    /// and differ in length, so each new one is sized to the stage and turned about its own middle.
    /// </summary>
    sealed class Turntable : Component
    {
        const float DegreesPerSecond = 45;

        /// <summary>The longest side a model is shown at (m), as the preview camera frames it.</summary>
        const float ShownSize = 1.05f;

        /// <summary>
        /// The model that was last fitted, compared by reference, so that measuring happens once
        /// per model and not on every frame.
        /// </summary>
        GameObject? fitted;

        protected override void OnFrame()
        {
            // Takes the angle straight from the clock instead of adding up steps, so it cannot
            // drift with the frame rate: after 10 s it is 450 % 360 = 90 degrees, and a full turn
            // takes 8 s. Unscaled time keeps it turning when game time is slowed or stopped.
            Transform.LocalRotation = Rotation3.Euler(0, (float)(App.Clock.UnscaledTime * DegreesPerSecond % 360), 0);
            if (Transform.ChildCount > 0 && Transform.GetChild(Transform.ChildCount - 1).GameObject is var model
                && model != fitted)
                Fit(model);
        }

        void Fit(GameObject model)
        {
            // Set before measuring, so a model without a mesh is not measured again on each frame.
            fitted = model;
            // Position and scale are reset first because the measurement includes them; otherwise
            // an offset or scale already on the model would be counted in the new one.
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalScale = Vector3.One;
            // Takes world positions back into the holder's space, so neither the current turn nor
            // the stage's place in the world affects the measured size.
            var toLocal = Transform.WorldToLocal;
            var bounds = Bounds.Empty;
            foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
                if (renderer.Mesh is { } mesh)
                    bounds = bounds.Encapsulate(mesh.Bounds.Transformed(renderer.Transform.LocalToWorld * toLocal));
            // Nothing to measure: the model stays at the holder's origin at scale one.
            if (bounds.IsEmpty)
                return;
            var size = bounds.Size;
            // The floor of 0.05 prevents division by zero and limits the scale to 21. A weapon 2.1
            // long gets 1.05 / 2.1 = 0.5.
            var scale = ShownSize / MathF.Max(0.05f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
            model.Transform.LocalScale = new Vector3(scale);
            // The centre was measured at scale one, so it has to be scaled as well: a centre 0.8
            // up at scale 0.5 moves the model down by 0.4, which puts its middle on the turning
            // axis.
            model.Transform.LocalPosition = -bounds.Center * scale;
        }
    }
}
