namespace Zandrovix.Game;

/// <summary>Removes an effect's object as soon as its sound has ended, so started effects never pile up.</summary>
public sealed class AudioAutoDestroy : Component
{
    public AudioSource? audioSource;

    protected override void OnStart() => audioSource ??= GetComponent<AudioSource>();

    protected override void OnFrame()
    {
        if (audioSource is not { IsPlaying: true })
            GameObject.Destroy();
    }
}
