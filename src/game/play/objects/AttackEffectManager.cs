namespace Zandrovix.Game;

/// <summary>
/// The sparks of hits: one is placed where each blow lands, taken from the scene's own sparks when one has finished
/// playing, else made from the spark template. A spark switches itself off when it has played, which frees it.
/// </summary>
public sealed class AttackEffectManager : SceneSingleton<AttackEffectManager>
{
    /// <summary>The spark template's path.</summary>
    public const string HitEffectPath = "HitEffect";

    const int InitialSparks = 20;

    public readonly List<GameObject> hitEffectList = new(InitialSparks);

    /// <summary>A spark at <paramref name="position"/>; nothing when the game has no spark template.</summary>
    public void Effect(Vector3 position)
    {
        for (var i = 0; i < hitEffectList.Count; i++)
        {
            var spark = hitEffectList[i];
            if (spark.IsDestroyed || spark.IsDestroying)
            {
                hitEffectList.RemoveAt(i);
                break;
            }
            if (!spark.ActiveSelf)
            {
                spark.Transform.Position = position;
                spark.SetActive(true);
                return;
            }
        }
        var templates = App.Templates;
        if (!templates.Has(HitEffectPath))
            return;
        if (templates.Instantiate(HitEffectPath, position, Quaternion.Identity) is { } made)
            hitEffectList.Add(made);
    }
}
