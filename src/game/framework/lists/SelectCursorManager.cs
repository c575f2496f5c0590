namespace Zandrovix.Game;

/// <summary>
/// The game-pad edition's highlight: a pulsing frame laid over whichever control is selected, following it from
/// screen to screen. When the selection is lost (its control hidden, or nothing chosen) the last control is chosen
/// again, so the pad always has somewhere to act. On phones it removes itself.
/// </summary>
public sealed class SelectCursorManager : Component
{
    public const float DefaultSpeed = 2f;

    /// <summary>A sprite swap: a control drawn with <see cref="source"/> gets a cursor drawn with <see cref="target"/>.</summary>
    public sealed record Change(Sprite source, Sprite target);

    /// <summary>Something that wants to hear of every new selection while <see cref="targetObject"/> lives.</summary>
    public sealed record SelectEvent(GameObject targetObject, Action<GameObject> onSelectEvent);

    public bool isOutLine;

    /// <summary>Builds the cursor image; the first entry of <see cref="changeList"/> is the default look.</summary>
    public Func<GameObject>? outlineImagePrefab;

    public Image? outlineImage;
    public CanvasGroup? outlineCanvasGroup;
    public List<Change> changeList = [new(Sprites.Panel, Sprites.Ring), new(Sprites.Pill, Sprites.Ring)];
    public GameObject? selectObject;
    public Selectable? selectable;
    public Selectable? nowSelect;
    public GameObject? selectOutline;
    public readonly List<SelectEvent> eventList = [];
    public float fadeTimer;
    public float speed = DefaultSpeed;

    static readonly Color CursorBlue = Theme.FocusColor;

    /// <summary>The far end of the cursor's pulse: a deeper blue, not white, which vanished on the cream panels.</summary>
    static readonly Color CursorDeep = Theme.FocusColor.Shade(-0.35f);

    sealed class Holder
    {
        public SelectCursorManager? instance;
    }

    public static SelectCursorManager? instance =>
        App.Current.Service(() => new Holder()).instance is { GameObject.IsDestroyed: false } live ? live : null;

    protected override void OnCreate()
    {
        var holder = App.Service(() => new Holder());
        if (!ConfigMode.IsSwitch() || holder.instance is { GameObject.IsDestroyed: false })
        {
            GameObject.Destroy();
            return;
        }
        holder.instance = this;
        GameObject.KeepAcrossScenes();
    }

    public void AddEvent(Action<GameObject> onEvent, GameObject obj) => eventList.Add(new SelectEvent(obj, onEvent));

    protected override void OnLateFrame()
    {
        if (instance != this)
            return;
        CurrentSelect();
        if (selectable is { GameObject.IsDestroyed: false, IsActiveAndEnabled: true })
            ShowCursor();
        else if (outlineCanvasGroup is { Alpha: > 0 } group && !outlineCanvasGroup.GameObject.IsDestroyed)
            group.Alpha = 0;
    }

    /// <summary>Follows the UI's selection; a lost selection goes back to the last control that had it.</summary>
    public void CurrentSelect()
    {
        var chosen = App.Ui.Selected;
        if (chosen is { GameObject.ActiveInHierarchy: true, GameObject.IsDestroyed: false })
        {
            if (chosen.GameObject == selectObject)
                return;
            selectable = chosen;
            if (isOutLine)
                Outline(chosen);
            Select(chosen.GameObject);
            return;
        }
        if (selectObject is { IsDestroyed: false, ActiveInHierarchy: true } last
            && last.GetComponent<Selectable>() is { IsUsable: true } again)
            again.Select();
    }

    /// <summary>Records the selection and tells every listener whose owner still exists.</summary>
    public void Select(GameObject selected)
    {
        selectObject = selected;
        for (var i = eventList.Count - 1; i >= 0; i--)
        {
            var entry = eventList[i];
            if (entry.targetObject.IsDestroyed)
                eventList.RemoveAt(i);
            else
                entry.onSelectEvent(selected);
        }
    }

    /// <summary>The cursor, made again from its template when it has gone (with the scene it was in).</summary>
    public Image GetImage()
    {
        if (outlineImage is { GameObject.IsDestroyed: false } live)
            return live;
        var made = outlineImagePrefab?.Invoke() ?? DefaultCursor();
        outlineImage = made.GetComponent<Image>() ?? made.AddComponent<Image>();
        outlineImage.RaycastTarget = false;
        outlineCanvasGroup = made.GetComponent<CanvasGroup>() ?? made.AddComponent<CanvasGroup>();
        outlineCanvasGroup.BlocksRaycasts = false;
        nowSelect = null;
        return outlineImage;
    }

    void ShowCursor()
    {
        var image = GetImage();
        var current = selectable!;
        if (current != nowSelect || image.Transform.Parent is null)
        {
            nowSelect = current;
            var own = current.Background?.Sprite;
            image.Sprite = (changeList.FirstOrDefault(c => c.source == own) ?? changeList[0]).target;
            image.Kind = image.Sprite.IsSliceable ? ImageKind.Sliced : ImageKind.Simple;
            var host = current is Slider { Handle: { } handle } ? handle.GameObject : current.GameObject;
            image.Transform.SetParent(host.Transform, keepWorld: false);
            // The cursor goes under the control's key caps, so its frame never cuts through the key's name.
            foreach (var child in host.Transform.Children.ToArray())
                if (child.GameObject.GetComponent<KeyBadge>() is not null)
                    child.SetAsLastSibling();
            var rect = image.Rect;
            rect.Stretch(-Theme.FocusRingSpread, -Theme.FocusRingSpread, -Theme.FocusRingSpread, -Theme.FocusRingSpread);
            rect.Scale = Vector2.One;
        }
        var t = fadeTimer;
        var f = t - MathF.Floor(t);
        image.Color = Color.Lerp(CursorDeep, CursorBlue, MathF.Floor(t % 2) == 0 ? f : 1 - f);
        fadeTimer += Time.UnscaledDeltaTime * speed;
        if (outlineCanvasGroup is { Alpha: < 1 } group)
            group.Alpha = 1;
    }

    void Outline(Selectable chosen)
    {
        if (selectOutline is { IsDestroyed: false })
            selectOutline.Destroy();
        var target = chosen switch
        {
            Button { Background: { } plate } => plate.GameObject,
            Slider or Toggle when chosen.Background is { } graphic => graphic.GameObject,
            _ => chosen.GameObject,
        };
        var outline = Ui.Image(target, "SelectOutline", Sprites.Ring, CursorBlue);
        outline.Rect.Stretch(-3, 3, 3, -3);
        selectOutline = outline.GameObject;
    }

    static GameObject DefaultCursor()
    {
        var made = new GameObject("SelectCursor");
        made.AddComponent<UiRect>();
        made.AddComponent<Image>(i =>
        {
            i.Sprite = Sprites.Ring;
            i.Kind = ImageKind.Sliced;
            i.Color = Color.White;
        });
        made.AddComponent<LayoutSize>(s => s.IgnoreLayout = true);
        return made;
    }
}
