namespace Zandrovix.Platform;

/// <summary>What a layer is playing: its state, how far (1 = one whole pass) and whether it is still fading into it.</summary>
public readonly record struct AnimatorStateInfo(string State, float NormalizedTime, bool IsInTransition);
