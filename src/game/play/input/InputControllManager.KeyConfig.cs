namespace Zandrovix.Game;

public partial class InputControllManager
{
    /// <summary>
    /// One row of the desktop mapping: a keyboard key or a pad button, and the kind it holds while held. The whole
    /// mapping is <see cref="Table"/>; the HUD reads it to show each button's key.
    /// </summary>
    public sealed class KeyConfig
    {
        /// <summary>The pad button's name, for rows given by a pad button.</summary>
        public readonly string keyName = "";

        public readonly Key keyCode;
        public readonly PadButton padButton;

        /// <summary>The kind the row feeds.</summary>
        public readonly InputKind key;

        /// <summary>The row is a keyboard key, else a pad button.</summary>
        public readonly bool isKeyCode;

        /// <summary>The row counts only while the language key is claimed as a button (the console stage scene).</summary>
        public bool whileLanguageKeyClaimed { get; init; }

        /// <summary>
        /// In the console edition the row pushes the right stick that way instead: its camera has no mouse drag to lean
        /// on at the keyboard, so the arrows turn it while W A S D walk.
        /// </summary>
        public bool turnsCameraOnConsole { get; init; }

        public KeyConfig(PadButton button, InputKind kind)
        {
            keyName = button.ToString();
            padButton = button;
            key = kind;
        }

        public KeyConfig(Key keyCode, InputKind kind)
        {
            this.keyCode = keyCode;
            key = kind;
            isKeyCode = true;
        }

        /// <summary>What the key cap shows: "J", "Space", "1", "↑".</summary>
        public string Label => isKeyCode ? KeyLabel(keyCode) : keyName;

        /// <summary>
        /// The desktop mapping. W A S D or the arrows walk and the mouse dragged with its right button turns the
        /// camera (in the console edition the arrows turn it too, and only W A S D walk); Space jumps, J attacks, K
        /// swings hard, F (or Enter) throws a bomb; Tab opens the menu, Esc goes back; Q and E are the shoulder
        /// buttons, Z and C the triggers, 1 to 4 the bomb quick slots.
        /// Pad face buttons go by position, as on the console pad, so the layout is the same in both editions:
        /// bottom jumps (B), left attacks (Y), top is the strong attack (X), right throws a bomb (A).
        /// </summary>
        public static IReadOnlyList<KeyConfig> Table => Rows;

        /// <summary>An array, so that the rebuild's walk over it allocates nothing.</summary>
        internal static readonly KeyConfig[] Rows =
        [
            new(Key.W, InputKind.Up), new(Key.Up, InputKind.Up) { turnsCameraOnConsole = true },
            new(Key.S, InputKind.Down), new(Key.Down, InputKind.Down) { turnsCameraOnConsole = true },
            new(Key.A, InputKind.Left), new(Key.Left, InputKind.Left) { turnsCameraOnConsole = true },
            new(Key.D, InputKind.Right), new(Key.Right, InputKind.Right) { turnsCameraOnConsole = true },
            new(Key.Space, InputKind.B),
            new(Key.J, InputKind.Y),
            new(Key.K, InputKind.X),
            new(Key.F, InputKind.A), new(Key.Enter, InputKind.A),
            new(Key.Tab, InputKind.Plus),
            new(Key.Escape, InputKind.Minus),
            new(Key.Q, InputKind.L1), new(Key.E, InputKind.R1),
            new(Key.Z, InputKind.L2), new(Key.C, InputKind.R2),
            // The bomb quick slots 0 to 3 sit on the direction pad: up, down, left, right.
            new(Key.Digit1, InputKind.LUp), new(Key.Digit2, InputKind.LDown),
            new(Key.Digit3, InputKind.LLeft), new(Key.Digit4, InputKind.LRight),
            new(Key.L, InputKind.L1) { whileLanguageKeyClaimed = true },

            new(PadButton.South, InputKind.B), new(PadButton.East, InputKind.A),
            new(PadButton.West, InputKind.Y), new(PadButton.North, InputKind.X),
            new(PadButton.Start, InputKind.Plus), new(PadButton.Select, InputKind.Minus),
            new(PadButton.LeftShoulder, InputKind.L1), new(PadButton.RightShoulder, InputKind.R1),
            new(PadButton.LeftTrigger, InputKind.L2), new(PadButton.RightTrigger, InputKind.R2),
            new(PadButton.DpadUp, InputKind.LUp), new(PadButton.DpadDown, InputKind.LDown),
            new(PadButton.DpadLeft, InputKind.LLeft), new(PadButton.DpadRight, InputKind.LRight),
        ];

        /// <summary>The first key that always feeds the kind, for a HUD key cap; null when no key does.</summary>
        public static KeyConfig? KeyFor(InputKind kind)
        {
            foreach (var row in Rows)
                if (row.isKeyCode && row.key == kind && !row.whileLanguageKeyClaimed)
                    return row;
            return null;
        }

        /// <summary>The pad button that feeds the kind, for a HUD pad glyph; null when none does.</summary>
        public static PadButton? PadFor(InputKind kind)
        {
            foreach (var row in Rows)
                if (!row.isKeyCode && row.key == kind)
                    return row.padButton;
            return null;
        }

        /// <summary>The key cap text of the kind: "J" for the attack; empty when no key feeds it.</summary>
        public static string LabelFor(InputKind kind) => KeyFor(kind)?.Label ?? "";

        public static string KeyLabel(Key key) => key switch
        {
            >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
            Key.Escape => "Esc",
            Key.Up => "↑",
            Key.Down => "↓",
            Key.Left => "←",
            Key.Right => "→",
            _ => key.ToString(),
        };
    }
}
