namespace Zandrovix.Game;

/// <summary>Asks for a speech bubble while the player stands near someone who has something to say.</summary>
static class SpeechReach
{
    /// <summary>Nearer than this, in metres, a line is shown; well inside the bubble's own reach,
    /// so it does not flicker.</summary>
    const float AskSquared = 5f * 5f;

    public static void Update(LifeBase speaker)
    {
        if (speaker.speakKey <= 0 && string.IsNullOrEmpty(speaker.speak))
            return;
        if (PlayHooks.Current.PlayerTransform is not { } player)
            return;
        if (Vector3.DistanceSquared(player.Position, speaker.Transform.Position) > AskSquared)
            return;
        if (speaker.speakPop is { } own && own.GameObject.ActiveSelf && own.id == speaker.spaekID)
            return;
        HpBarManager.Instance.SpeakRun(speaker);
    }
}
