namespace Zandrovix.Platform;

/// <summary>
/// Stacks themed pieces into a container, so that a screen reads as a list of what it shows:
/// <c>Ui.Panel(canvas, "Shop", size).Label("Gold", text).Row(r => r.Button(...).Button(...))</c>.
/// Every method returns the builder; <see cref="Last"/> is the piece just made.
/// </summary>
public sealed class UiBuilder(GameObject root, GameObject body)
{
    /// <summary>The whole piece (the panel itself).</summary>
    public GameObject Root { get; } = root;

    /// <summary>Where pieces are added.</summary>
    public GameObject Body { get; } = body;

    public GameObject? Last { get; private set; }

    /// <summary>A builder that adds into an existing container.</summary>
    public static UiBuilder Into(GameObject container) => new(container, container);

    public UiBuilder Title(string text, string name = "Title")
    {
        var title = Ui.Label(Body, name, text, Theme.TitleSize, Theme.TextColor);
        title.BestFitMin = Theme.MinTextSize * 1.5f;
        title.Wrap = false;
        title.GameObject.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, Theme.TitleSize * 1.5f));
        return Keep(title.GameObject);
    }

    /// <summary>A text that wraps to the width of the container (and grows in height to hold it).</summary>
    public UiBuilder Label(string name, string text, float size = Theme.TextSize, Color? color = null, Align align = Align.Left,
        float? height = null, bool verbatim = false)
    {
        var label = Ui.Label(Body, name, text, size, color, align);
        label.Verbatim = verbatim;
        label.BestFitMin = Theme.MinTextSize;
        var lines = height ?? size * 1.45f;
        label.GameObject.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, lines));
        return Keep(label.GameObject);
    }

    public UiBuilder Button(string name, string text, string? icon = null, Action? onClick = null, bool quiet = false) =>
        Keep(Ui.Button(Body, name, text, icon, onClick, quiet).GameObject);

    public UiBuilder IconButton(string name, string icon, Action? onClick = null, float size = 72) =>
        Keep(Ui.IconButton(Body, name, icon, onClick, size).GameObject);

    public UiBuilder Toggle(string name, string text, bool isOn = false, Action<bool>? changed = null) =>
        Keep(Ui.Toggle(Body, name, text, isOn, changed).GameObject);

    public UiBuilder Slider(string name, float value = 0, Action<float>? changed = null, float min = 0, float max = 1) =>
        Keep(Ui.Slider(Body, name, value, changed, min, max).GameObject);

    public UiBuilder TextField(string name, string placeholder = "", int maxLength = 0, Action<string>? submitted = null) =>
        Keep(Ui.TextField(Body, name, placeholder, maxLength, submitted).GameObject);

    public UiBuilder Image(string name, Sprite sprite, Color color, Vector2 size)
    {
        var image = Ui.Image(Body, name, sprite, color);
        image.Rect.SizeDelta = size;
        image.GameObject.AddComponent<LayoutSize>(s => s.Preferred = size);
        return Keep(image.GameObject);
    }

    /// <summary>A scroll view whose rows <paramref name="rows"/> adds.</summary>
    public UiBuilder Scroll(string name, float height, Action<UiBuilder> rows)
    {
        var view = Ui.Scroll(Body, name, height, out var content);
        rows(Into(content));
        return Keep(view.GameObject);
    }

    /// <summary>A row of pieces side by side, sharing its width.</summary>
    public UiBuilder Row(Action<UiBuilder> fill, string name = "Row", float height = Theme.ButtonHeight) =>
        Group(LayoutKind.Horizontal, fill, name, height);

    /// <summary>A column of pieces inside this one (within a row, say).</summary>
    public UiBuilder Column(Action<UiBuilder> fill, string name = "Column", float width = -1) =>
        Group(LayoutKind.Vertical, fill, name, -1, width);

    /// <summary>Empty room.</summary>
    public UiBuilder Space(float size)
    {
        var gap = Ui.Element(Body, "Space");
        gap.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(size));
        return Keep(gap);
    }

    /// <summary>Lets the caller finish the piece just made (a key badge, a colour).</summary>
    public UiBuilder With(Action<GameObject> change)
    {
        if (Last is not null)
            change(Last);
        return this;
    }

    UiBuilder Group(LayoutKind kind, Action<UiBuilder> fill, string name, float height, float width = -1)
    {
        var group = Ui.Element(Body, name);
        group.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = kind;
            g.Spacing = Theme.Spacing;
            g.StretchAcross = true;
            g.ChildAlign = kind == LayoutKind.Horizontal ? Align.Left : Align.Top;
        });
        group.AddComponent<LayoutSize>(s =>
        {
            s.Preferred = new Vector2(width, height);
            s.Flexible = kind == LayoutKind.Vertical ? new Vector2(1, 0) : Vector2.Zero;
        });
        fill(Into(group));
        return Keep(group);
    }

    UiBuilder Keep(GameObject made)
    {
        Last = made;
        return this;
    }
}
