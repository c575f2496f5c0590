namespace Zandrovix.Game;

/// <summary>
/// The console edition's hint bar: one entry per pad button, naming what it does at the moment. A button with
/// nothing to do leaves the bar, and the others close up in their order, two to a column.
/// </summary>
public sealed class ControllerViewButton : Component
{
    /// <summary>The pad buttons the bar can name.</summary>
    public enum KIND
    {
        A = 0,
        B = 1,
        X = 2,
        Y = 3,
        Plus = 4,
        Minus = 5,
        L = 6,
        R = 7,
        ZL = 8,
        ZR = 9,
        LS = 10,
        RS = 11,
    }

    public static readonly Color activeColor = Color.White;
    public static readonly Color nonActiveColor = new(0.55f, 0.55f, 0.58f, 1f);

    /// <summary>One entry: the button's cap, its text, and which button it is.</summary>
    public sealed class ButtonType
    {
        public Image? image;
        public Text? text;
        public KIND kind;

        /// <summary>Shows a changed text; the cap is white while the button does something and grey while not.</summary>
        public void SetText(string words)
        {
            if (text is null || text.Content == words)
                return;
            text.Content = words;
            if (image is not null)
                image.Color = words.Length > 0 ? activeColor : nonActiveColor;
            text.Color = words.Length > 0 ? Theme.TextColor : Theme.MutedText;
        }
    }

    public List<ButtonType> buttonTypes = [];

    /// <summary>
    /// The entries' places in the bar, in canvas units: the first one's top-left corner, the step to the next column
    /// (across) and row (down), and the room the last column takes up to the bar's end, which fit the bar to its
    /// columns (none: the bar keeps its width).
    /// </summary>
    public Vector2 firstEntry, entryStep;
    public float lastColumnWidth;

    public ButtonType? GetKeyView(KIND kind) => buttonTypes.FirstOrDefault(b => b.kind == kind);

    /// <summary>
    /// Sets one entry's text by kind; "" clears it and takes it out of the bar. The stage sets some hints every frame,
    /// so the bar is laid out again only when a text changes.
    /// </summary>
    public void Set(KIND kind, string words)
    {
        if (GetKeyView(kind) is not { text: { } text } view || text.Content == words)
            return;
        view.SetText(words);
        Layout();
    }

    /// <summary>Shows the entries with a text, closed up in the bar's order, and fits the bar to their columns.</summary>
    public void Layout()
    {
        var shown = 0;
        foreach (var type in buttonTypes)
        {
            if (type.text?.Transform.Parent?.GameObject is not { } entry)
                continue;
            var active = type.text.Content.Length > 0;
            entry.SetActive(active);
            if (!active || entry.GetComponent<UiRect>() is not { } rect)
                continue;
            rect.AnchoredPosition = firstEntry + new Vector2(shown / 2 * entryStep.X, -(shown % 2) * entryStep.Y);
            shown++;
        }
        var columns = (shown + 1) / 2;
        if (GetComponent<UiRect>() is { } bar && lastColumnWidth > 0)
            bar.SizeDelta = bar.SizeDelta with { X = firstEntry.X + Math.Max(0, columns - 1) * entryStep.X + lastColumnWidth };
    }
}
