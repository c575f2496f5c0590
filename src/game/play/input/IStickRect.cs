namespace Zandrovix.Game;

/// <summary>
/// The on-screen rectangle of a stick's base or knob, as the input views move it: the interface's rectangle in the
/// game, a plain record in tests.
/// </summary>
public interface IStickRect
{
    /// <summary>Where the rectangle stands on the screen, in pixels.</summary>
    Vector2 WorldPosition { get; }

    /// <summary>Its offset from its anchor, in canvas units.</summary>
    Vector2 AnchoredPosition { get; set; }

    bool Shown { get; set; }
}
