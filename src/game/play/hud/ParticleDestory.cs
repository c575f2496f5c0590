namespace Zandrovix.Game;

/// <summary>Switches a pooled particle system's object off once it has played out, which hands it back to its pool.</summary>
public sealed class ParticleDestory : Component
{
    ParticleSystem? particle;

    protected override void OnFrame()
    {
        particle ??= GetComponent<ParticleSystem>();
        if (particle is null || !particle.IsAlive)
            GameObject.SetActive(false);
    }
}
