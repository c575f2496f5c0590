namespace Zandrovix.Game;

/// <summary>Removes an effect once its particles have all gone.</summary>
public sealed class Effect : Component
{
    public ParticleSystem? ps;

    protected override void OnFrame()
    {
        if ((ps ??= GetComponent<ParticleSystem>()) is not { IsAlive: true })
            GameObject.Destroy();
    }
}
