namespace Zandrovix.Content;

/// <summary>
/// What every popup window is made of: a dimmed backdrop that catches touches, a cream frame that springs open, and
/// a blocker that holds touches off while it opens and closes. Screens fill the frame (or its padded column).
/// </summary>
public static class PopupFrame
{
    public static readonly Color DimColor = Palette.Brown.WithAlpha(0.45f);

    /// <summary>A detached popup tree of <paramref name="size"/>, centred, with its <typeparamref name="T"/> wired.</summary>
    public static (GameObject Root, GameObject Frame, T Popup) Build<T>(string name, Vector2 size, Color? dim = null)
        where T : PopupBase, new()
    {
        var root = new GameObject(name);
        root.AddComponent<UiRect>().Stretch();
        var backdrop = Ui.Image(root, "Backdrop", Sprites.White, dim ?? DimColor, touchable: true);
        backdrop.Rect.Stretch();
        var frame = Ui.Element(root, "Frame");
        frame.GetComponent<UiRect>()!.Place(new Vector2(0.5f), size);
        frame.AddComponent<CanvasGroup>();
        var plate = Ui.Plate(frame, Theme.PanelColor, shadow: true, touchable: true, slice: 1.2f);
        frame.AddComponent<SpringOpen>(s => s.OpenOnStart = false);
        var blocker = Ui.Image(root, "TouchBlocker", null, Color.Clear, touchable: true);
        blocker.Rect.Stretch();
        blocker.GameObject.SetActive(false);
        var popup = root.AddComponent<T>(p =>
        {
            p.FrameImage = plate;
            p.Backdrop = backdrop;
            p.touchBlocker = blocker.GameObject;
        });
        return (root, frame, popup);
    }

    /// <summary>The frame's padded column, where most popups stack their title, body and buttons.</summary>
    public static GameObject Column(GameObject frame)
    {
        var content = Ui.Element(frame, "Content");
        content.GetComponent<UiRect>()!.Stretch(Theme.PanelPadding, Theme.PanelPadding, Theme.PanelPadding, Theme.PanelPadding);
        content.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Vertical;
            g.Spacing = Theme.Spacing;
        });
        return content;
    }
}
