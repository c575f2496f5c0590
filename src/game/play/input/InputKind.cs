namespace Zandrovix.Game;

/// <summary>
/// The buttons and sticks of the virtual game pad. The values are fixed: scripts and tests pass them as numbers.
/// Face buttons are named by their place on the console pad: A right, B bottom, X top, Y left.
/// </summary>
public enum InputKind
{
    None = 0,

    /// <summary>The left stick or the movement keys read as a direction.</summary>
    Up = 1,
    Down = 2,
    Right = 3,
    Left = 4,

    A = 5,
    B = 6,
    X = 7,
    Y = 8,

    /// <summary>The menu button.</summary>
    Plus = 9,

    /// <summary>The back button.</summary>
    Minus = 10,

    /// <summary>Sticks carry a 2D value, x right and y up.</summary>
    StickL = 11,
    StickR = 12,

    L1 = 13,
    R1 = 14,
    L2 = 15,
    R2 = 16,

    /// <summary>The direction pad.</summary>
    LUp = 17,
    LDown = 18,
    LRight = 19,
    LLeft = 20,
}
