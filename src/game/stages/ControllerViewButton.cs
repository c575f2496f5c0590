namespace Zandrovix.Game;

/// <summary>
/// The console edition's hint bar: one entry per pad button, naming what it does at the moment. A button with
/// nothing to do keeps its place in grey.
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

    public ButtonType? GetKeyView(KIND kind) => buttonTypes.FirstOrDefault(b => b.kind == kind);

    /// <summary>Sets one entry's text by kind; "" clears it.</summary>
    public void Set(KIND kind, string words) => GetKeyView(kind)?.SetText(words);
}
