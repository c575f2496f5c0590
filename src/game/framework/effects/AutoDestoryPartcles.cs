namespace Zandrovix.Game;

/// <summary>Removes an effect a little after its longest particle system should have finished.</summary>
public sealed class AutoDestoryPartcles : Component
{
    public const float GraceSeconds = 5;

    protected override void OnStart()
    {
        var longest = GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .Select(p => p.Duration).DefaultIfEmpty(0).Max();
        StartSequence(RemoveAfter(longest + GraceSeconds));
    }

    IEnumerator RemoveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.Destroy();
    }
}
