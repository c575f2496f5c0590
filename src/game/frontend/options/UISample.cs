namespace Zandrovix.Game;

/// <summary>
/// The options' live miniature of the play controls: a switch between the two layouts and a size slider. Every
/// change is stored, drawn in the miniature and applied to the play screen behind the options at once. Where there
/// is no play screen, the preview hides itself.
/// </summary>
public sealed class UISample : Component
{
    /// <summary>The miniature is at most this wide or this high, in canvas units.</summary>
    public const float MiniWidth = 300, MiniHeight = 150;

    static readonly Color MiniColor = Theme.Accent.WithAlpha(0.9f);

    public Button? button;
    public Slider? slider;
    public UiRect[] uis = [];
    public UiRect? rect;
    public float ritu = 1;
    public UIManager? uiManager;
    public GameObject? canvas;

    protected override void OnStart()
    {
        if (button is not null)
            button.Clicked += () =>
            {
                PlayerPrefsEx.SetInt(UIManager.LayoutKey, 1 - UIManager.LayoutId);
                UiChange();
            };
        if (slider is not null)
        {
            slider.SetWithoutNotify(UIManager.Scale);
            slider.Changed += value =>
            {
                PlayerPrefsEx.SetFloat(UIManager.ScaleKey, value);
                UiChange();
            };
        }
        UiChange();
    }

    /// <summary>The size divisor that fits a canvas of <paramref name="w"/> x <paramref name="h"/> into the miniature.</summary>
    public static float Ritu(float w, float h) => w > 2 * h ? w / MiniWidth : h / MiniHeight;

    public void UiChange()
    {
        var registor = InputManager.Instance.Canvas;
        canvas = registor?.GameObject ?? NamedCanvas();
        var size = registor?.Size ?? canvas?.GetComponent<UiRect>()?.Size ?? InputRegistor.ReferenceSize;
        ritu = Ritu(size.X, size.Y);
        if (rect is not null)
        {
            rect.SizeDelta = size;
            rect.Scale = new Vector2(1 / ritu);
        }
        uiManager = SceneQuery.FindFirst<UIManager>();
        if (uiManager is null)
        {
            GameObject.SetActive(false);
            return;
        }
        if (uis.Length != uiManager.positions.Length)
            MakeMiniatures(uiManager.positions.Length);
        var (id, s) = (UIManager.LayoutId, UIManager.Scale);
        for (var i = 0; i < uis.Length; i++)
        {
            var entry = uiManager.positions[i];
            if (id >= entry.data.Count)
                continue;
            if (entry.uiObject is { } real)
                uis[i].SizeDelta = real.SizeDelta;
            UIManager.Apply(uis[i], entry.data[id], s);
        }
        uiManager.UIUpdate();
    }

    static GameObject? NamedCanvas()
    {
        foreach (var root in App.Current.Scenes.Active.Roots)
            if (root is { Name: "Canvas", IsDestroyed: false })
                return root;
        return null;
    }

    /// <summary>One round stand-in for each laid-out control, under the miniature's root.</summary>
    void MakeMiniatures(int count)
    {
        foreach (var old in uis)
            old.GameObject.Destroy();
        if (rect is null)
        {
            uis = [];
            return;
        }
        uis = new UiRect[count];
        for (var i = 0; i < count; i++)
        {
            var dot = Ui.Image(rect.GameObject, "Mini" + i, Sprites.Panel, MiniColor);
            uis[i] = dot.Rect;
        }
    }
}
