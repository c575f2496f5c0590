namespace Zandrovix.Game;

/// <summary>
/// What the frame-rate manager asks of the host: a target frame rate and how many vertical blanks a frame waits.
/// The desktop host reads it each frame; a headless run ignores it.
/// </summary>
public sealed class FrameRateHint
{
    public static FrameRateHint Current => App.Current.Service(() => new FrameRateHint());

    /// <summary>Frames per second the host should aim at; 0 leaves the host's own limit.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Vertical blanks per frame: 0 does not wait, 1 every blank, 2 every second blank.</summary>
    public int VSyncCount { get; set; }
}
