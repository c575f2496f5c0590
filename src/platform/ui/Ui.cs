/*
 * Builds the interface's controls as small trees of game objects. Pieces under a parent start in
 * Element, which gives them a rectangle; Image and Label add one drawable to it, and Plate and
 * FocusRing arrange images into a background and a highlight. The control functions make such
 * parts first, then add the control's component and hand the parts to it, and attach the caller's
 * handler last. Children are added back to front, so the order of the calls decides what covers
 * what. The class keeps no state of its own: what a call makes lives in the object tree.
 */
namespace Zandrovix.Platform;

/// <summary>
/// Makes themed interface pieces. Each function returns the made object (or its control), named as asked so that
/// tests and screens find it by name; <see cref="Panel"/> starts a <see cref="UiBuilder"/> that stacks them.
/// </summary>
public static class Ui
{
    /// <summary>A screen canvas of the 1600 x 900 reference size in a scene (or under an object).</summary>
    public static GameObject Canvas(string name = "Canvas", int sortOrder = 0, Scene? scene = null, GameObject? parent = null)
    {
        // Only a canvas without a parent is put into a scene, the given one or else the active
        // one. With a parent it hangs in that object's tree, and the scene argument is not used.
        var root = parent is null ? new GameObject(name) : parent.AddChild(name);
        root.AddComponent<UiRect>();
        root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        if (parent is null)
            (scene ?? App.Current.Scenes.Active).Add(root);
        return root;
    }

    /// <summary>An empty element with a rectangle, under <paramref name="parent"/>.</summary>
    public static GameObject Element(GameObject parent, string name)
    {
        // The callers' GetComponent<UiRect>()! relies on the rectangle added here. Until it is
        // changed, it is 100 by 100 units and centred on the parent.
        var made = parent.AddChild(name);
        made.AddComponent<UiRect>();
        return made;
    }

    /// <summary>
    /// Adds one picture. A sprite that can be sliced is drawn sliced, so its corners keep their
    /// shape when stretched; any other sprite, or none, is drawn simple. Pictures ignore the
    /// pointer unless touchable is set, so decoration does not block the control it lies on.
    /// </summary>
    public static Image Image(GameObject parent, string name, Sprite? sprite, Color color, bool touchable = false)
    {
        var made = Element(parent, name);
        return made.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = color;
            i.RaycastTarget = touchable;
            i.Kind = sprite?.IsSliceable == true ? ImageKind.Sliced : ImageKind.Simple;
        });
    }

    /// <summary>A sliced rounded background that fills its parent, with a soft shadow beneath it.</summary>
    public static Image Plate(GameObject parent, Color color, bool shadow = true, bool touchable = true, float slice = 1)
    {
        // The shadow is added before the plate so that the plate covers it. Both take the same
        // slice, which keeps their corners matched.
        if (shadow)
        {
            var under = Image(parent, "Shadow", Sprites.Shadow, Theme.ShadowColor);
            under.SliceScale = slice;
            var spread = Theme.ShadowSpread * slice;
            // Negative margins reach out past the parent. With slice 1 they are -14 left, -22
            // below, -14 right and -6 above, so the shadow is 28 units larger each way and its
            // centre sits 8 units lower.
            under.Rect.Stretch(-spread, -spread - Theme.ShadowOffset * slice, -spread, -spread + Theme.ShadowOffset * slice);
        }
        var plate = Image(parent, "Background", Sprites.Panel, color, touchable);
        plate.SliceScale = slice;
        plate.Rect.Stretch();
        return plate;
    }

    /// <summary>
    /// Adds one text. Without a colour it takes the theme's text colour, resolved here because a
    /// default argument must be a constant.
    /// </summary>
    public static Text Label(
        GameObject parent, string name, string content, float size = Theme.TextSize, Color? color = null,
        Align align = Align.Center, bool wrap = true)
    {
        var made = Element(parent, name);
        return made.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.Size = size;
            t.Color = color ?? Theme.TextColor;
            t.Align = align;
            t.Wrap = wrap;
            // Read once, when the label is made; where no app is running, the label falls back to
            // "en".
            t.Language = App.CurrentOrNull?.Devices.System.Language ?? "en";
        });
    }

    /// <summary>A focus ring drawn around a control while keys or the pad select it; hand it to the control's
    /// <see cref="Selectable.FocusRing"/>. <paramref name="slice"/> matches the corners of the control's plate.</summary>
    public static GameObject FocusRing(GameObject control, float slice = 1)
    {
        // Reaches 7 units past the control on all sides, so a 260 by 76 button gets a ring of 274
        // by 90. It starts hidden, and showing it is left to the control that receives it.
        var ring = Image(control, "Focus", Sprites.Ring, Theme.FocusColor);
        ring.SliceScale = slice;
        ring.Rect.Stretch(-Theme.FocusRingSpread, -Theme.FocusRingSpread, -Theme.FocusRingSpread, -Theme.FocusRingSpread);
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>A rounded button with an optional icon before its label; long labels shrink to fit.</summary>
    public static Button Button(
        GameObject parent, string name, string text, string? icon = null, Action? onClick = null, bool quiet = false)
    {
        var made = Element(parent, name);
        // Both anchors of a new rectangle lie at one point, so this is the size itself. It serves
        // where no layout group sizes the button; the LayoutSize added further down speaks to a
        // group.
        made.GetComponent<UiRect>()!.SizeDelta = new Vector2(260, Theme.ButtonHeight);
        var plate = Plate(made, quiet ? Theme.QuietButtonColors.Normal : Theme.ButtonColors.Normal);
        // The row layout sits on a child rather than on the button, so that it arranges only the
        // icon and label. Shadow, background and focus ring stay outside it and keep their
        // stretched rectangles.
        var content = Element(made, "Content");
        content.GetComponent<UiRect>()!.Stretch(20, 6, 20, 6);
        content.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Horizontal;
            g.Spacing = 12;
            g.StretchAcross = false;
            g.ChildAlign = Align.Center;
        });
        var ink = quiet ? Theme.TextColor : Theme.TextOnAccent;
        Image? iconImage = null;
        if (icon is not null)
        {
            iconImage = Image(content, "Icon", Sprites.Icon(icon), ink);
            iconImage.Rect.SizeDelta = new Vector2(Theme.IconSize);
            iconImage.PreserveAspect = true;
        }
        // Made after the icon, so it follows it in the row. The label may not wrap, so a long text
        // has to shrink instead, from 30 down to no less than 16.
        var label = Label(content, "Label", text, Theme.TextSize, ink, Align.Center, wrap: false);
        label.BestFitMin = Theme.MinTextSize;
        label.GameObject.AddComponent<LayoutSize>(s => s.Shrink = true);
        var button = made.AddComponent<Button>(b =>
        {
            b.Background = plate;
            b.Colors = quiet ? Theme.QuietButtonColors : Theme.ButtonColors;
            b.FocusRing = FocusRing(made);
            b.Ink = iconImage is null ? [label] : [iconImage, label];
        });
        made.AddComponent<LayoutSize>(s =>
        {
            s.Preferred = new Vector2(-1, Theme.ButtonHeight);
            s.Flexible = new Vector2(1, 0);
            s.Shrink = true;
        });
        if (onClick is not null)
            button.Clicked += onClick;
        return button;
    }

    /// <summary>A square button that shows only an icon (close, settings).</summary>
    public static Button IconButton(GameObject parent, string name, string icon, Action? onClick = null, float size = 72)
    {
        var made = Element(parent, name);
        made.GetComponent<UiRect>()!.SizeDelta = new Vector2(size);
        made.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(size));
        var plate = Plate(made, Theme.ButtonColors.Normal);
        var image = Image(made, "Icon", Sprites.Icon(icon), Theme.TextOnAccent);
        // A margin of a fifth on each side leaves the icon three fifths of the button: 43.2 units
        // at the default size of 72.
        image.Rect.Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        image.PreserveAspect = true;
        var button = made.AddComponent<Button>(b =>
        {
            b.Background = plate;
            b.FocusRing = FocusRing(made);
        });
        if (onClick is not null)
            button.Clicked += onClick;
        return button;
    }

    /// <summary>A label with an on/off switch at its right end.</summary>
    public static Toggle Toggle(GameObject parent, string name, string text, bool isOn = false, Action<bool>? changed = null)
    {
        var made = Element(parent, name);
        made.GetComponent<UiRect>()!.SizeDelta = new Vector2(420, 64);
        made.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, 64));
        // An invisible picture over the whole row, so that the pointer can hit the toggle beside
        // the switch as well as on it.
        var hit = Image(made, "Hit", null, Color.Clear, touchable: true);
        hit.Rect.Stretch();
        var label = Label(made, "Label", text, Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        label.BestFitMin = Theme.MinTextSize;
        // Keeps 120 units free at the right: 96 for the track and a gap of 24.
        label.Rect.Stretch(0, 0, 120, 0);
        var track = Image(made, "Track", Sprites.Pill, Theme.TrackColor, touchable: true);
        track.Rect.Place(new Vector2(1, 0.5f), new Vector2(96, 52));
        // The accent fill carries its own knob, so showing or hiding this one object switches
        // both. The knob for the off state hangs on the track instead, at the left end, and is
        // handed over separately as OffMark.
        var on = Image(track.GameObject, "On", Sprites.Pill, Theme.Accent);
        on.Rect.Stretch();
        var knobOn = Image(on.GameObject, "Knob", Sprites.Circle, Color.White);
        // A knob of 42 in a track 52 high leaves 5 units above and below; the offset of 5 gives
        // the same gap at the end.
        knobOn.Rect.Place(new Vector2(1, 0.5f), new Vector2(42), new Vector2(-5, 0));
        var knobOff = Image(track.GameObject, "Knob", Sprites.Circle, Color.White);
        knobOff.Rect.Place(new Vector2(0, 0.5f), new Vector2(42), new Vector2(5, 0));
        var ring = FocusRing(track.GameObject, 0.6f);
        var toggle = made.AddComponent<Toggle>(t =>
        {
            t.Background = track;
            t.Colors = Theme.TrackColors;
            t.OnMark = on.GameObject;
            t.OffMark = knobOff.GameObject;
            t.FocusRing = ring;
            t.SquashWhenPressed = false;
            t.SetWithoutNotify(isOn);
        });
        // Attached after the starting state is set, so making the toggle does not call the
        // handler.
        if (changed is not null)
            toggle.Changed += changed;
        return toggle;
    }

    /// <summary>A horizontal slider: a rounded track, an orange fill and a round handle.</summary>
    public static Slider Slider(
        GameObject parent, string name, float value = 0, Action<float>? changed = null, float min = 0, float max = 1,
        bool wholeNumbers = false)
    {
        var made = Element(parent, name);
        made.GetComponent<UiRect>()!.SizeDelta = new Vector2(420, 56);
        made.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, 56));
        var hit = Image(made, "Hit", null, Color.Clear, touchable: true);
        hit.Rect.Stretch();
        var track = Image(made, "Track", Sprites.Pill, Theme.TrackColor);
        track.SliceScale = 0.75f;
        // Anchored across the full width at mid height, so the size is relative in width and
        // absolute in height: 40 less than the control, and 20 high. The 20 units left free at
        // each end are nearly half of the 44-unit handle.
        track.Rect.AnchorMin = new Vector2(0, 0.5f);
        track.Rect.AnchorMax = new Vector2(1, 0.5f);
        track.Rect.SizeDelta = new Vector2(-40, 20);
        var fill = Image(track.GameObject, "Fill", Sprites.Pill, Theme.Accent);
        fill.SliceScale = 0.75f;
        var handle = Image(track.GameObject, "Handle", Sprites.Circle, Color.White, touchable: true);
        handle.Rect.SizeDelta = new Vector2(44);
        var handleShadow = Image(handle.GameObject, "Shadow", Sprites.Circle, Theme.ShadowColor.WithAlpha(0.0f));
        handleShadow.Rect.Stretch();
        var rim = Image(handle.GameObject, "Rim", Sprites.Ring, Theme.Accent);
        rim.SliceScale = 0.55f;
        rim.Rect.Stretch();
        var ring = FocusRing(handle.GameObject, 0.7f);
        var slider = made.AddComponent<Slider>(s =>
        {
            s.Track = track.Rect;
            s.Fill = fill.Rect;
            s.Handle = handle.Rect;
            // The handle, not the track, is given as the background, so the state colours in
            // HandleColors belong to it and the track keeps its own colour.
            s.Background = handle;
            s.Colors = Theme.HandleColors;
            s.FocusRing = ring;
            s.SquashWhenPressed = false;
            s.Min = min;
            s.Max = max;
            s.WholeNumbers = wholeNumbers;
            // Comes after the range, the whole-number rule and the rectangles, so that anything
            // worked out from them uses the final ones. The handler is attached later still and
            // does not hear of this value.
            s.SetWithoutNotify(value);
        });
        // A new rectangle has a SizeDelta of 100 by 100, which would be added to the span of the
        // anchors. Zero makes the fill exactly as large as that span.
        fill.Rect.SizeDelta = Vector2.Zero;
        if (changed is not null)
            slider.Changed += changed;
        return slider;
    }

    /// <summary>A one-line text field with a placeholder; what the player types is shown as typed.</summary>
    public static TextField TextField(
        GameObject parent, string name, string placeholder = "", int maxLength = 0, Action<string>? submitted = null)
    {
        var made = Element(parent, name);
        made.GetComponent<UiRect>()!.SizeDelta = new Vector2(420, 68);
        made.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, 68));
        var plate = Plate(made, Theme.FieldColors.Normal, shadow: false, touchable: true, slice: 0.7f);
        var frame = Image(made, "Frame", Sprites.Ring, Theme.TrackColor.Shade(-0.15f));
        frame.SliceScale = 0.7f;
        frame.Rect.Stretch();
        // Selection, placeholder, text and caret share this masked area, so a text longer than the
        // field is clipped at its edges. They are added in that order to put the highlight behind
        // the letters and the caret in front. The frame and focus ring hang on the field itself,
        // outside the mask.
        var area = Element(made, "TextArea");
        area.GetComponent<UiRect>()!.Stretch(18, 6, 18, 6);
        area.AddComponent<RectMask>(m => m.Softness = 2);
        var selection = Image(area, "Selection", Sprites.White, Theme.Accent.WithAlpha(0.35f));
        // Anchor and pivot both lie at the left middle of the text area, so the horizontal
        // position is the distance from its left edge, and a change of width moves only the right
        // end. The caret below is set up the same way.
        selection.Rect.AnchorMin = new Vector2(0, 0.5f);
        selection.Rect.AnchorMax = new Vector2(0, 0.5f);
        selection.Rect.Pivot = new Vector2(0, 0.5f);
        selection.Rect.SizeDelta = new Vector2(0, Theme.TextSize * 1.3f);
        selection.GameObject.SetActive(false);
        var hint = Label(area, "Placeholder", placeholder, Theme.TextSize, Theme.MutedText, Align.Left, wrap: false);
        hint.Rect.Stretch();
        hint.Bold = false;
        var label = Label(area, "Label", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        label.Rect.Stretch();
        // Keeps typed text as it is; the placeholder, being the interface's own wording, is left
        // without this.
        label.Verbatim = true;
        var caret = Image(area, "Caret", Sprites.White, Theme.TextColor);
        caret.Rect.AnchorMin = new Vector2(0, 0.5f);
        caret.Rect.AnchorMax = new Vector2(0, 0.5f);
        caret.Rect.Pivot = new Vector2(0, 0.5f);
        caret.Rect.SizeDelta = new Vector2(3, Theme.TextSize * 1.2f);
        caret.GameObject.SetActive(false);
        var field = made.AddComponent<TextField>(f =>
        {
            f.Label = label;
            f.Placeholder = hint;
            f.Caret = caret;
            f.SelectionHighlight = selection;
            f.MaxLength = maxLength;
            f.Background = plate;
            f.Colors = Theme.FieldColors;
            f.FocusRing = FocusRing(made, 0.7f);
            f.SquashWhenPressed = false;
        });
        if (submitted is not null)
            field.Submitted += submitted;
        return field;
    }

    /// <summary>A clipped, scrolling list; rows go into the returned content object, which grows to fit them.</summary>
    public static ScrollView Scroll(GameObject parent, string name, float height, out GameObject content, float spacing = 8)
    {
        var made = Element(parent, name);
        made.GetComponent<UiRect>()!.SizeDelta = new Vector2(420, height);
        made.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, height));
        Plate(made, Theme.InsetColor, shadow: false, touchable: true, slice: 0.8f);
        var viewport = Element(made, "Viewport");
        // The wider right margin of 30 holds the scrollbar: 10 units to the edge, 10 for the bar
        // and 10 between bar and rows.
        var viewRect = viewport.GetComponent<UiRect>()!.Stretch(10, 10, 30, 10);
        viewport.AddComponent<RectMask>();
        // An invisible picture that takes the pointer in the gaps between rows and below the last
        // one.
        viewport.AddComponent<Image>(i => { i.Color = Color.Clear; i.RaycastTarget = true; });
        content = Element(viewport, "Content");
        var contentRect = content.GetComponent<UiRect>()!;
        // Spans the viewport's width and hangs from its top edge. With the pivot at the top, a
        // change in height moves only the lower edge, so the first row stays in place while rows
        // are added. The height set here is just the start, since the group fits it to the rows.
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeDelta = new Vector2(0, height);
        content.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Vertical;
            g.Spacing = spacing;
            g.FitMain = true;
            g.Padding = new Vector4(4, 4, 4, 4);
        });
        var track = Image(made, "Scrollbar", Sprites.Pill, Theme.TrackColor);
        track.SliceScale = 0.4f;
        // Runs along the right edge, 10 units in from it, and ends 12 units short of the list at
        // top and bottom (24 in all).
        track.Rect.AnchorMin = new Vector2(1, 0);
        track.Rect.AnchorMax = new Vector2(1, 1);
        track.Rect.Pivot = new Vector2(1, 0.5f);
        track.Rect.SizeDelta = new Vector2(10, -24);
        track.Rect.AnchoredPosition = new Vector2(-10, 0);
        var bar = Image(track.GameObject, "Handle", Sprites.Pill, Theme.Accent.WithAlpha(0.8f));
        bar.SliceScale = 0.4f;
        bar.Rect.Stretch();
        var barRect = bar.Rect;
        return made.AddComponent<ScrollView>(s =>
        {
            s.Viewport = viewRect;
            s.Content = contentRect;
            s.Bar = barRect;
        });
    }

    /// <summary>A key cap's height and least width, the longest name that fits it, and the width of a letter more.</summary>
    const float BadgeSize = 44, BadgeLetter = 18;
    const int ShortKey = 3;

    /// <summary>A key-cap badge at a control's top right naming the key (or pad button) that works it.</summary>
    public static KeyBadge KeyBadge(GameObject control, string key, PadButton? pad = null)
    {
        var badge = Element(control, "KeyBadge");
        // A cap grows leftwards with a long key name ("Enter", "Space") rather than shrink it past reading.
        var width = key.Length <= ShortKey ? BadgeSize : BadgeSize + (key.Length - ShortKey) * BadgeLetter;
        // The pivot is the top right corner. A name of up to three letters gives a 44-unit cap
        // that stands out 12 units to the right and above. "Enter" has two letters more: the width
        // is 44 + 2 * 18 = 80 and the offset 12 - 18 = -6, so its right edge lies 6 units inside
        // the control.
        badge.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(width, BadgeSize),
            new Vector2(12 - (width - BadgeSize) / 2, 12));
        // The badge is a child of the control, so without this a layout group on the control would
        // give it a place among the other children.
        badge.AddComponent<LayoutSize>(s => s.IgnoreLayout = true);
        var cap = Image(badge, "Cap", Sprites.Icon("keycap"), Color.White);
        cap.Rect.Stretch();
        // Starts hidden and without a sprite, so a new badge shows its label; the KeyBadge
        // component receives both.
        var glyph = Image(badge, "Glyph", null, Theme.TextColor);
        glyph.Rect.Place(new Vector2(0.5f), new Vector2(BadgeSize - 8));
        glyph.GameObject.SetActive(false);
        var label = Label(badge, "Label", key, Theme.SmallTextSize, Theme.TextColor, Align.Center, wrap: false);
        label.Verbatim = true;
        label.BestFitMin = 12;
        // The bottom margin is 4 larger than the top one, which lifts the text's centre 2 units
        // above the middle of the cap.
        label.Rect.Stretch(4, 8, 4, 4);
        return badge.AddComponent<KeyBadge>(b =>
        {
            b.Key = key;
            b.Pad = pad;
            b.Label = label;
            b.Glyph = glyph;
            b.Cap = cap;
        });
    }

    /// <summary>A centred themed panel that stacks what is added to it; it springs open when shown.</summary>
    public static UiBuilder Panel(GameObject parent, string name, Vector2 size, string? title = null)
    {
        var made = Element(parent, name);
        made.GetComponent<UiRect>()!.Place(new Vector2(0.5f), size);
        made.AddComponent<CanvasGroup>();
        Plate(made, Theme.PanelColor, shadow: true, touchable: true, slice: 1.2f);
        // The stacking layout belongs to this inner element, so it never moves the panel's shadow
        // and background. The panel's size is fixed: 600 by 400 leaves a body of 536 by 336 inside
        // the padding of 32.
        var body = Element(made, "Body");
        body.GetComponent<UiRect>()!.Stretch(Theme.PanelPadding, Theme.PanelPadding, Theme.PanelPadding, Theme.PanelPadding);
        body.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Vertical;
            g.Spacing = Theme.Spacing;
        });
        made.AddComponent<SpringOpen>();
        var builder = new UiBuilder(made, body);
        // Added through the builder before the caller adds anything, so it heads the stack. It is
        // then also the builder's Last, and a With called straight away changes the title; without
        // a title, Last is still null and With does nothing.
        if (title is not null)
            builder.Title(title);
        return builder;
    }
}
