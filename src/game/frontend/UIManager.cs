namespace Zandrovix.Game;

/// <summary>
/// Lays out the play screen's controls by the stored layout (0 or 1) and scale: each element takes its layout's
/// pivot, anchors and position, the position and the size scaled together. Applied when the play screen starts
/// and whenever the options' preview changes.
/// </summary>
public sealed class UIManager : Component
{
    public const string LayoutKey = "option_ui_id";
    public const string ScaleKey = "option_ui_scale";
    public const int Layouts = 2;

    /// <summary>Where one element sits in one layout.</summary>
    public sealed class Data
    {
        public Vector2 position;
        public Vector2 pivot;
        public Vector2 anchorMin;
        public Vector2 anchorMax;
    }

    /// <summary>A laid-out element and its place in each layout, by layout id.</summary>
    public sealed class UIPosition
    {
        public UiRect? uiObject;
        public List<Data> data = [];
    }

    public UIPosition[] positions = [];
    public int nowID;
    public float scale = 1;

    /// <summary>The stored layout; an id this build does not know falls back to the first layout.</summary>
    public static int LayoutId => PlayerPrefsEx.GetInt(LayoutKey, 0) is var id and >= 0 and < Layouts ? id : 0;

    public static float Scale => PlayerPrefsEx.GetFloat(ScaleKey, 1);

    protected override void OnStart() => UIUpdate();

    public void UIUpdate()
    {
        var (id, s) = (LayoutId, Scale);
        foreach (var entry in positions)
            if (entry.uiObject is { } rect && id < entry.data.Count)
                Apply(rect, entry.data[id], s);
    }

    /// <summary>Puts <paramref name="rect"/> where <paramref name="data"/> says, at scale <paramref name="s"/>.</summary>
    public static void Apply(UiRect rect, Data data, float s)
    {
        rect.Pivot = data.pivot;
        rect.AnchoredPosition = data.position * s;
        rect.AnchorMin = data.anchorMin;
        rect.AnchorMax = data.anchorMax;
        rect.Scale = new Vector2(s, s);
    }

    /// <summary>Authoring: records where every element is now as layout <see cref="nowID"/>.</summary>
    public void Change()
    {
        foreach (var entry in positions)
        {
            while (entry.data.Count <= nowID)
                entry.data.Add(new Data());
            if (entry.uiObject is not { } rect)
                continue;
            var record = entry.data[nowID];
            (record.pivot, record.position, record.anchorMin, record.anchorMax) =
                (rect.Pivot, rect.AnchoredPosition, rect.AnchorMin, rect.AnchorMax);
        }
    }

    /// <summary>Authoring: stores the layout being authored and its scale, then applies them.</summary>
    public void EditorUpdate()
    {
        PlayerPrefsEx.SetInt(LayoutKey, nowID);
        PlayerPrefsEx.SetFloat(ScaleKey, scale);
        UIUpdate();
    }
}
