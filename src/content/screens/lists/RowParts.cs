namespace Zandrovix.Content;

/// <summary>
/// The parts every recycled list row is built from, so that rows look and behave alike on every screen: the row
/// with its inset face and plate, the face as one button with its focus ring, the round badge that holds an
/// icon at the row's left, and the button at its right end.
/// </summary>
public static class RowParts
{
    /// <summary>How far the face stands in from the row's sides and from its top and bottom (px).</summary>
    public static readonly Vector2 Inset = new(6, 5);

    /// <summary>How far a row's focus ring reaches beyond its face (px).</summary>
    const float RingSpread = 4;

    const float PlateSlice = 0.7f;

    /// <summary>How far a row's end button stands in from the face's right edge (px).</summary>
    public const float EndMargin = 12;

    /// <summary>A row view as tall as <paramref name="height"/>, with its face and the face's plate.</summary>
    public sealed record Frame(GameObject Row, GameObject Face, Image Plate, GameObject? Ring);

    /// <summary>
    /// The row, its face (inset by <paramref name="inset"/>, or <see cref="Inset"/>) and a plate in
    /// <paramref name="color"/> (the quiet button's); <paramref name="ringed"/> adds the focus ring that
    /// <see cref="FaceButton"/> shows while the pad is on the row.
    /// </summary>
    public static Frame Build(string name, float height, Vector2? inset = null, Color? color = null,
        bool touchable = true, float slice = PlateSlice, bool ringed = false)
    {
        var row = new GameObject(name);
        row.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(0, height));
        var face = Ui.Element(row, "Face");
        var margin = inset ?? Inset;
        face.GetComponent<UiRect>()!.Stretch(margin.X, margin.Y, margin.X, margin.Y);
        var plate = Ui.Plate(face, color ?? Theme.QuietButtonColors.Normal, shadow: false, touchable: touchable,
            slice: slice);
        GameObject? ring = null;
        if (ringed)
        {
            var image = Ui.Image(face, "Focus", Sprites.Ring, Theme.FocusColor);
            image.SliceScale = slice;
            image.Rect.Stretch(-RingSpread, -RingSpread, -RingSpread, -RingSpread);
            image.GameObject.SetActive(false);
            ring = image.GameObject;
        }
        return new Frame(row, face, plate, ring);
    }

    /// <summary>
    /// The whole face as one button over its plate. The list moves the selection between rows itself, by index,
    /// since the views under it are recycled, so the button's own navigation is explicit (or none, for a face that
    /// only answers touches).
    /// </summary>
    public static Button FaceButton(Frame frame, StateColors? colors = null,
        NavigationMode navigation = NavigationMode.Explicit)
    {
        var button = frame.Face.AddComponent<Button>(b =>
        {
            b.Background = frame.Plate;
            b.Colors = colors ?? Theme.QuietButtonColors;
            b.FocusRing = frame.Ring;
            b.SquashWhenPressed = false;
        });
        button.Navigation.Mode = navigation;
        return button;
    }

    /// <summary>
    /// A round badge of <paramref name="diameter"/> at <paramref name="left"/> from the face's left edge, holding an
    /// icon inset by <paramref name="padding"/>; the icon image is returned for the row to fill.
    /// </summary>
    public static Image Badge(GameObject face, float diameter, float left, float padding, Color color, Color iconColor,
        string? icon = null)
    {
        var badge = Ui.Image(face, "IconBadge", Sprites.Circle, color);
        badge.Rect.Place(new Vector2(0, 0.5f), new Vector2(diameter), new Vector2(left, 0));
        var picture = Ui.Image(badge.GameObject, "Icon", icon is null ? null : Sprites.Icon(icon), iconColor);
        picture.Rect.Stretch(padding, padding, padding, padding);
        picture.PreserveAspect = true;
        return picture;
    }

    /// <summary>
    /// The button at the right end of a row, <paramref name="size"/> large, centred on the row's height and
    /// <paramref name="margin"/> in from the right edge of <paramref name="face"/>; its label is handed back for the
    /// row to fill. A list that walks the pad between rows itself makes its navigation explicit.
    /// </summary>
    public static Button EndButton(GameObject face, string name, string icon, Vector2 size, out Text label,
        float margin = EndMargin, string text = "", bool quiet = false, NavigationMode? navigation = null)
    {
        var button = Ui.Button(face, name, text, icon, quiet: quiet);
        var rect = button.GameObject.GetComponent<UiRect>()!;
        rect.Place(new Vector2(1, 0.5f), size, new Vector2(-margin, 0));
        rect.Pivot = new Vector2(1, 0.5f);
        button.GameObject.GetComponent<LayoutSize>()!.IgnoreLayout = true;
        if (navigation is { } mode)
            button.Navigation.Mode = mode;
        label = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        return button;
    }
}
