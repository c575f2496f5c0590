namespace Zandrovix.Game;

/// <summary>
/// Lifts chosen interface elements above the tutorial's dimming mask: each gets a canvas of its own that sorts
/// above the rest, so it is drawn and touched over the mask while it stays where its screen puts it. A lifted
/// canvas takes touches by itself, so no separate receiver is needed.
/// </summary>
public sealed class TutorialBase : Component
{
    /// <summary>The sort order of lifted elements: above the screen (0) and the mask between.</summary>
    public int order = 2;

    /// <summary>The canvases given to lifted elements (or borrowed from them), with how a borrowed one sorted before.</summary>
    public readonly List<Canvas> nowCanvas = [];
    readonly List<(Canvas Canvas, bool OverrideSorting, int SortOrder)> borrowed = [];

    sealed class Holder
    {
        public TutorialBase? instance;
    }

    static Holder Current => App.Current.Service(() => new Holder());

    public static TutorialBase? instance => Current.instance is { GameObject.IsDestroyed: false } found ? found : null;

    /// <summary>The registered highlighter, or a new object carrying one.</summary>
    public static TutorialBase Instance => instance ?? GameObject.Create(nameof(TutorialBase)).AddComponent<TutorialBase>();

    protected override void OnCreate()
    {
        if (instance is { } other && other != this)
        {
            GameObject.Destroy();
            return;
        }
        Current.instance = this;
    }

    protected override void OnDestroy()
    {
        if (Current.instance == this)
            Current.instance = null;
    }

    /// <summary>Lifts only <paramref name="element"/>: whatever was lifted before goes back.</summary>
    public void SetView(GameObject element)
    {
        Remove();
        AddView(element);
    }

    /// <summary>Lifts <paramref name="element"/> as well.</summary>
    public void AddView(GameObject element)
    {
        if (element.GetComponent<Canvas>() is { } own)
        {
            borrowed.Add((own, own.OverrideSorting, own.SortOrder));
            own.OverrideSorting = true;
            own.SortOrder = order;
            nowCanvas.Add(own);
            return;
        }
        nowCanvas.Add(element.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortOrder = order;
        }));
    }

    /// <summary>Puts every lifted element back. A canvas the element had before is restored, not taken away.</summary>
    public void Remove()
    {
        foreach (var canvas in nowCanvas)
        {
            if (canvas.GameObject is not { IsDestroyed: false } owner)
                continue;
            var before = borrowed.FindIndex(entry => entry.Canvas == canvas);
            if (before >= 0)
            {
                canvas.OverrideSorting = borrowed[before].OverrideSorting;
                canvas.SortOrder = borrowed[before].SortOrder;
            }
            else
                owner.RemoveComponent(canvas);
        }
        nowCanvas.Clear();
        borrowed.Clear();
    }
}
