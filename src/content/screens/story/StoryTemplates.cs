/*
 * Builds two UI object trees in code and registers each builder under a path held by EventManager,
 * so Register has to run before either path is asked for. Each builder makes the visible parts
 * first and adds the controlling component afterwards, handing it the finished parts in the
 * configure callback. NextArrow holds no state of its own: it reads MessageWindow each frame and
 * shows or moves the arrow to match. The select window starts without buttons and carries
 * ChoiceButton as the factory for them.
 */
namespace Zandrovix.Content;

/// <summary>
/// The story's two windows: a cream message box along the foot of the screen with the speaker's name on an orange
/// tag and a bobbing arrow once the line is read, and a column of answer buttons above it.
/// </summary>
public static class StoryTemplates
{
    static readonly Vector2 MessageSize = new(1320, 250);
    static readonly Vector2 NameTagSize = new(300, 62);
    const float MessageLift = 24;
    const float MessageTextSize = 36;
    const float NameTextSize = 30;
    const float ChoiceWidth = 620;
    const float ChoiceLift = 60;

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(EventManager.MessageWindowPath, MessageWindowTemplate);
        templates.Register(EventManager.SelectWindowPath, SelectWindowTemplate);
    }

    static GameObject MessageWindowTemplate()
    {
        var root = new GameObject("MessageWindow");
        root.AddComponent<UiRect>().Place(new Vector2(0.5f, 0), MessageSize, new Vector2(0, MessageLift));
        Ui.Plate(root, Theme.PanelColor, shadow: true, touchable: false, slice: 1.2f);
        var rim = Ui.Image(root, "Rim", Sprites.Ring, Theme.Accent.WithAlpha(0.55f));
        rim.Rect.Stretch(6, 6, 6, 6);

        var text = Ui.Label(root, "Text", "", MessageTextSize, Theme.TextColor, Align.TopLeft);
        // Insets of 56 at each side and 92 in height leave the words 1208 by 158 of the 1320 by
        // 250 box. This label gets no best-fit minimum, unlike the speaker's, so a larger
        // MessageTextSize must still fit that space.
        text.Rect.Stretch(56, 40, 56, 52);
        text.LineSpacing = 1.15f;

        var tag = Ui.Element(root, "NameTag");
        tag.GetComponent<UiRect>()!.Place(new Vector2(0, 1), NameTagSize, new Vector2(40, 30));
        Ui.Plate(tag, Theme.Accent, shadow: true, touchable: false, slice: 0.8f);
        var speaker = Ui.Label(tag, "Speaker", "", NameTextSize, Theme.TextOnAccent, Align.Center, wrap: false);
        speaker.Rect.Stretch(16, 4, 16, 4);
        // Wrapping is off, so a long name has to shrink to stay within the 268 units between the
        // insets.
        speaker.BestFitMin = Theme.MinTextSize;

        var arrow = Ui.Image(root, "NextArrow", Sprites.Icon("arrow"), Theme.Accent);
        // NextArrow.OnFrame rewrites this position from the same -44 and 34, so change both places
        // together.
        arrow.Rect.Place(new Vector2(1, 0), new Vector2(44, 44), new Vector2(-44, 34));
        arrow.Rect.Rotation = -90;
        arrow.PreserveAspect = true;

        var window = root.AddComponent<MessageWindow>(w =>
        {
            w._text = text;
            w._speaker = speaker;
        });
        // Sits on the window's root and not on the arrow, so hiding the arrow does not switch off
        // the component that must show it again.
        root.AddComponent<NextArrow>(a =>
        {
            a.Window = window;
            a.Arrow = arrow.Rect;
        });
        return root;
    }

    static GameObject SelectWindowTemplate()
    {
        var root = new GameObject("SelectWindow");
        root.AddComponent<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(ChoiceWidth, 420), new Vector2(0, ChoiceLift));
        var list = Ui.Element(root, "Choices");
        list.GetComponent<UiRect>()!.Stretch();
        list.AddComponent<LayoutGroup>(g =>
        {
            g.Kind = LayoutKind.Vertical;
            g.Spacing = Theme.Spacing;
            g.ChildAlign = Align.Bottom;
        });
        root.AddComponent<SelectWindow>(w =>
        {
            w._parent = list;
            // The method itself is passed, not a button: each call makes a new, separate one.
            w._buttonPreafab = ChoiceButton;
        });
        return root;
    }

    static GameObject ChoiceButton()
    {
        // Ui.Button needs a parent to build under, so a temporary holder serves, and the button is
        // detached before it is returned for the caller to place.
        var holder = new GameObject("ChoiceHolder");
        var button = Ui.Button(holder, "Choice", "", "arrow");
        button.GameObject.GetComponent<LayoutSize>()!.Preferred = new Vector2(ChoiceWidth, Theme.ButtonHeight);
        var made = button.GameObject;
        made.Transform.SetParent(null, keepWorld: false);
        return made;
    }

    /// <summary>Shows a small arrow that bobs at the box's corner once the whole line is on screen.</summary>
    sealed class NextArrow : Component
    {
        const float BobPixels = 6;
        const float BobPerSecond = 5;

        public MessageWindow? Window { get; set; }
        public UiRect? Arrow { get; set; }

        protected override void OnFrame()
        {
            if (Window is null || Arrow is null)
                return;
            var shown = Window.isActive && Window.endFlg;
            if (Arrow.GameObject.ActiveSelf != shown)
                Arrow.GameObject.SetActive(shown);
            // The sine takes about 1.26 seconds a cycle (2π / 5) and moves the height between 28
            // and 40.
            Arrow.AnchoredPosition = new Vector2(-44, 34 + MathF.Sin(Time.RealNow * BobPerSecond) * BobPixels);
        }
    }
}
