namespace Zandrovix.Platform;

/// <summary>
/// A moment marked in a clip, such as the instant a swing lands or a popup finishes opening. It fires once each
/// time playback passes it, with an optional number, amount and text for the receiver.
/// </summary>
public readonly record struct AnimationEvent(string Name, float Time, int Number = 0, float Amount = 0, string? Text = null);
