/*
 * Builds the loading screen's object tree in code and registers the builder under the resource
 * path that names it. Build sets up the root canvas, then adds the scenery, star, texts, bar and
 * button from back to front, leaving the ledge and the progress bar to their own helpers. Nothing
 * here moves or fills in text: the parts that change while loading are handed at the end to a
 * FadeOutScreen on the root. The colours and the frame thickness are shared by the helpers, so
 * changing one shifts several parts.
 */
namespace Zandrovix.Content;

/// <summary>
/// The loading screen: the classroom's green chalkboard in its wooden frame, a turning star, the loading text in
/// chalk, a progress bar, and the continue button that the console edition waits on.
/// </summary>
public static class LoadingCanvas
{
    public const string ContinueKey = "loading_continue";

    /// <summary>Above the popups and every screen of a scene.</summary>
    public const int SortOrder = 1000;

    static readonly Color Chalk = Color.Hex("F7F3E8");
    /// <summary>
    /// Colours both the shadow behind the loading text and the track of the progress bar.
    /// </summary>
    static readonly Color ChalkShadow = Palette.BoardGreen.Shade(-0.35f);
    static readonly Color Wood = Palette.Honey;
    /// <summary>
    /// The board's insets and the heights of the ledge, chalk and duster are all multiples of this;
    /// the offsets added to it are not.
    /// </summary>
    const float FrameThickness = 34;
    const float LoadingTextSize = 68;

    /// <summary>Faint chalk smudges left on the board, clear of the texts: where, how large and how faint.</summary>
    static readonly (Vector2 Centre, Vector2 Size, float Alpha)[] Smudges =
    [
        (new(0.18f, 0.72f), new(360, 26), 0.07f),
        (new(0.78f, 0.80f), new(280, 22), 0.06f),
        (new(0.46f, 0.90f), new(420, 30), 0.05f),
        (new(0.22f, 0.42f), new(220, 18), 0.06f),
    ];

    /// <summary>Chalk sticks lying on the ledge, in their colours.</summary>
    static readonly (float X, Color Color)[] Sticks =
    [
        (0.58f, Chalk),
        (0.635f, Palette.Coral.Shade(0.3f)),
        (0.69f, Color.Hex("FFE28A")),
    ];

    /// <summary>
    /// Passes the method itself, so no object is created at registration.
    /// </summary>
    public static void Register(TemplateLibrary templates) => templates.Register(ResourceData.LoadingCanvasPath, Build);

    static GameObject Build()
    {
        var root = new GameObject("LoadingCanvas");
        root.AddComponent<UiRect>();
        root.AddComponent<LoadingScreen>();
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var group = root.AddComponent<CanvasGroup>();

        // Stretched over the whole canvas and touchable, so presses beside the button land here
        // and not on what lies beneath.
        var wood = Ui.Image(root, "Frame", Sprites.White, Wood, touchable: true);
        wood.Rect.Stretch();
        var board = Ui.Image(root, "Board", Sprites.Panel, Palette.BoardGreen);
        board.SliceScale = 0.6f;
        board.Rect.Stretch(FrameThickness, FrameThickness * 2.2f, FrameThickness, FrameThickness);
        foreach (var (centre, size, alpha) in Smudges)
        {
            // Parented to the board, so the centres are fractions of the board and not of the
            // screen.
            var smudge = Ui.Image(board.GameObject, "Smudge", Sprites.Pill, Chalk.WithAlpha(alpha));
            smudge.Rect.Place(centre, size);
        }
        Ledge(root);

        var spinner = Ui.Image(root, "Spinner", Sprites.Icon("star"), Theme.Accent);
        spinner.PreserveAspect = true;
        spinner.Rect.Place(new Vector2(0.5f, 0.66f), new Vector2(120));

        // Same box, size and smallest fit as the text below, so both shrink alike; only the offset
        // of 4 right and 4 down differs. It comes first to lie behind, and both need the same
        // words.
        var shadow = Ui.Label(root, "LoadingShadow", "", LoadingTextSize, ChalkShadow, Align.Center, wrap: false);
        shadow.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1200, 110), new Vector2(4, -4));
        shadow.BestFitMin = Theme.MinTextSize * 2;
        var text = Ui.Label(root, "LoadingText", "", LoadingTextSize, Chalk, Align.Center, wrap: false);
        text.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1200, 110));
        text.BestFitMin = Theme.MinTextSize * 2;

        var bar = ProgressBar(root);
        TutorialTemplates.AddTip(root);
        var button = Ui.Button(root, "ContinueButton", Localizer.Localize(ContinueKey), "arrow");
        button.Rect.Place(new Vector2(0.5f, 0.3f), new Vector2(360, Theme.ButtonHeight));
        Ui.KeyBadge(button.GameObject, "Enter", PadButton.South);
        button.GameObject.SetActive(false);

        root.AddComponent<FadeOutScreen>(s =>
        {
            s.canvasGroup = group;
            s.text = text;
            s.text2 = shadow;
            s.buton = button;
            // The button is already inactive here, so the search has to include inactive objects
            // to find its label.
            s.butonLabel = button.GameObject.GetComponentInChildren<Text>(includeInactive: true);
            s.butonKey = ContinueKey;
            s.slider = bar;
            s.spinner = spinner.Rect;
        });
        return root;
    }

    /// <summary>The wooden ledge under the board, with a few sticks of chalk and a duster.</summary>
    static void Ledge(GameObject root)
    {
        var ledge = Ui.Image(root, "Ledge", Sprites.Pill, Palette.DarkHoney);
        ledge.SliceScale = 0.5f;
        ledge.Rect.AnchorMin = new Vector2(0, 0);
        ledge.Rect.AnchorMax = new Vector2(1, 0);
        ledge.Rect.Pivot = new Vector2(0.5f, 0);
        // Stretched between the side anchors, the ledge is 34 narrower than the root, 17 at each
        // end. It stands from 34 × 1.5 = 51 up to 81.
        ledge.Rect.SizeDelta = new Vector2(-FrameThickness, 30);
        ledge.Rect.AnchoredPosition = new Vector2(0, FrameThickness * 1.5f);
        foreach (var (x, color) in Sticks)
        {
            var stick = Ui.Image(root, "Chalk", Sprites.Pill, color);
            stick.SliceScale = 0.3f;
            // The 38 is the ledge's height of 30 plus half the stick's 16, which rests the stick
            // on top at 81. The duster's 50 is likewise 30 plus half of 40, so a new ledge height
            // means changing both.
            stick.Rect.Place(new Vector2(x, 0), new Vector2(64, 16), new Vector2(0, FrameThickness * 1.5f + 38));
        }
        var duster = Ui.Image(root, "Duster", Sprites.Panel, Palette.Steel.Shade(-0.2f));
        duster.SliceScale = 0.3f;
        duster.Rect.Place(new Vector2(0.8f, 0), new Vector2(140, 40), new Vector2(0, FrameThickness * 1.5f + 50));
    }

    /// <summary>A bar that only shows progress: it takes no touches and no focus.</summary>
    static Slider ProgressBar(GameObject root)
    {
        var bar = Ui.Element(root, "LoadingBar");
        bar.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.36f), new Vector2(900, 40));
        var track = Ui.Image(bar, "Track", Sprites.Pill, ChalkShadow);
        track.SliceScale = 0.9f;
        track.Rect.Stretch();
        var area = Ui.Element(track.GameObject, "FillArea");
        // An inset of 6 on each side leaves the fill 888 by 28 inside the 900 by 40 track.
        var areaRect = area.GetComponent<UiRect>()!.Stretch(6, 6, 6, 6);
        var fill = Ui.Image(area, "Fill", Sprites.Pill, Theme.Accent);
        fill.SliceScale = 0.75f;
        var slider = bar.AddComponent<Slider>(s =>
        {
            s.Track = areaRect;
            s.Fill = fill.Rect;
            s.Interactable = false;
            s.SquashWhenPressed = false;
        });
        slider.Navigation.Mode = NavigationMode.None;
        // Leaves the fill no size beyond the span of its anchors, so it adds no extra length to
        // the progress shown.
        fill.Rect.SizeDelta = Vector2.Zero;
        return slider;
    }
}
