namespace Zandrovix.Content;

/// <summary>
/// The "saved" badge at the bottom right: a cream pill with a green tick. The save store's indicator decides when
/// and how strongly it shows; this draws it and lets it drift up a little as it appears.
/// </summary>
public sealed class SavedIndicator : Component
{
    public const string SavedKey = "saved";

    /// <summary>Above the loading screen, so a save during a load still shows.</summary>
    public const int SortOrder = 1100;

    // Tucked into the corner, below and beside the buttons along the foot of the widest popups and the HUD's own
    // corner buttons, and rising only a little, so it never sits over something the player is about to press.
    const float RiseUnits = 4;
    static readonly Vector2 Place = new(-10, 8);
    static readonly Vector2 Size = new(196, 52);
    const float TickSize = 36;

    public SaveView? View { get; set; }
    public UiRect? Badge { get; set; }
    public Text? Label { get; set; }

    float shownAlpha = -1;

    public static void Register(TemplateLibrary templates) => templates.Register(ResourceData.SaveViewPath, Build);

    protected override void OnLateFrame()
    {
        if (View is null || View.Alpha == shownAlpha)
            return;
        if (shownAlpha <= 0 && View.Alpha > 0 && Label is not null)
            PopupManager.SetText(Label, Localizer.Localize(SavedKey));
        shownAlpha = View.Alpha;
        if (Badge is not null)
            Badge.AnchoredPosition = Place + new Vector2(0, RiseUnits * shownAlpha);
    }

    static GameObject Build()
    {
        var root = new GameObject("SaveView");
        root.AddComponent<UiRect>();
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var group = root.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0;
            g.BlocksRaycasts = false;
        });
        var badge = Ui.Element(root, "SavedBadge");
        var rect = badge.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1, 0);
        rect.SizeDelta = Size;
        rect.AnchoredPosition = Place;
        var plate = Ui.Plate(badge, Theme.PanelColor, shadow: true, touchable: false, slice: 0.8f);
        plate.Sprite = Sprites.Pill;
        var dot = Ui.Image(badge, "Tick", Sprites.Circle, Palette.Mint.Shade(-0.25f));
        dot.Rect.Place(new Vector2(0, 0.5f), new Vector2(TickSize), new Vector2(10, 0));
        var tick = Ui.Image(dot.GameObject, "Icon", Sprites.Icon("check"), Color.White);
        tick.Rect.Stretch(7, 7, 7, 7);
        tick.PreserveAspect = true;
        var label = Ui.Label(badge, "Label", "", Theme.SmallTextSize + 2, Theme.TextColor, Align.Left, wrap: false);
        label.BestFitMin = Theme.MinTextSize;
        label.Rect.Stretch(TickSize + 20, 4, 14, 4);
        root.AddComponent<SaveView>(v => v.canvasGroup = group);
        root.AddComponent<SavedIndicator>(s =>
        {
            s.Badge = rect;
            s.Label = label;
        });
        return root;
    }

    protected override void OnCreate() => View ??= GetComponent<SaveView>();
}
