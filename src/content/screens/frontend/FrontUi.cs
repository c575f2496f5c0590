namespace Zandrovix.Content;

/// <summary>Pieces the front-end screens share: a popup's heading, and the hand that points at what to press.</summary>
public static class FrontUi
{
    /// <summary>The colours of a button that destroys something.</summary>
    public static readonly StateColors DangerColors = new(Palette.Coral.Shade(-0.1f), Palette.Coral, Palette.Coral.Shade(-0.3f),
        Palette.Coral, Theme.DisabledColor);

    /// <summary>The colours of the tab whose page is shown.</summary>
    public static readonly StateColors LitTab = new(Theme.Accent, Theme.Accent.Shade(0.12f), Theme.Accent.Shade(-0.12f),
        Theme.Accent.Shade(0.12f), Theme.DisabledColor);

    /// <summary>
    /// A fixed size at one point of the parent (the anchor), placed by its centre: <paramref name="centre"/> is the
    /// offset from the anchor to the middle of the element.
    /// </summary>
    public static UiRect Centre(UiRect rect, Vector2 anchor, Vector2 size, Vector2 centre)
    {
        rect.Place(anchor, size, centre);
        rect.Pivot = new Vector2(0.5f);
        return rect;
    }

    /// <summary>The title at a popup's top left with its icon before it.</summary>
    public static Text Heading(GameObject frame, string text, string icon)
    {
        var title = Ui.Label(frame, "Title", text, Theme.TitleSize, Theme.TextColor, Align.Left, wrap: false);
        Centre(title.Rect, new Vector2(0, 1), new Vector2(640, 70), new Vector2(440, -66));
        title.BestFitMin = Theme.MinTextSize;
        var mark = Ui.Image(frame, "TitleIcon", Sprites.Icon(icon), Theme.Accent);
        Centre(mark.Rect, new Vector2(0, 1), new Vector2(52), new Vector2(80, -66));
        mark.PreserveAspect = true;
        return title;
    }

    /// <summary>A white hand with a dark rim that bobs towards what it points at, hidden until a guide shows it.</summary>
    public static GameObject PointingHand(GameObject parent, string name, Vector2 at)
    {
        var hand = Ui.Element(parent, name);
        hand.GetComponent<UiRect>()!.Place(new Vector2(0.5f), new Vector2(96), at);
        var rim = Ui.Image(hand, "Rim", Sprites.Icon("hand"), Palette.Brown);
        rim.Rect.Stretch(-5, -5, -5, -5);
        rim.PreserveAspect = true;
        var face = Ui.Image(hand, "Face", Sprites.Icon("hand"), Color.White);
        face.Rect.Stretch();
        face.PreserveAspect = true;
        hand.AddComponent<Bob>();
        hand.SetActive(false);
        return hand;
    }

    /// <summary>Nudges an element back and forth along a diagonal, like a finger tapping.</summary>
    sealed class Bob : Component
    {
        const float Reach = 14, CyclesPerSecond = 1.6f;
        Vector2 home;
        float t;

        protected override void OnStart() => home = GameObject.GetComponent<UiRect>()!.AnchoredPosition;

        protected override void OnFrame()
        {
            t += App.Clock.UnscaledDeltaTime;
            var push = (MathF.Sin(t * CyclesPerSecond * MathF.Tau) + 1) / 2 * Reach;
            GameObject.GetComponent<UiRect>()!.AnchoredPosition = home + new Vector2(-push, push);
        }
    }
}
