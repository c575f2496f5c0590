namespace Zandrovix.Game;

/// <summary>
/// A debris model of loose pieces: once placed, each piece flies off on its own with a random knock and spin, and
/// after a few seconds they shrink away and are gone.
/// </summary>
public sealed class BreakObject : Component
{
    /// <summary>The largest knock and spin on each axis.</summary>
    public const float Kick = 20f;

    /// <summary>In the last second the pieces shrink by this each frame.</summary>
    const float Shrink = 0.95f;

    public List<Rigidbody> rigids = [];

    /// <summary>Seconds until the pieces are gone.</summary>
    public float timer = 5f;

    /// <summary>
    /// Detaches the pieces once the whole model is live: a child taken off while its parent is still being created would
    /// miss being switched on.
    /// </summary>
    protected override void OnStart()
    {
        if (rigids.Count == 0)
            GameObject.CollectInChildren(rigids, includeInactive: true);
        foreach (var piece in rigids)
        {
            piece.Transform.SetParent(null, keepWorld: true);
            piece.AddForce(Random3() * Kick);
            piece.AddTorque(Random3() * Kick);
        }
    }

    protected override void OnFrame()
    {
        timer -= Time.DeltaTime;
        if (timer < 0)
        {
            foreach (var piece in rigids)
                piece.GameObject.Destroy();
            GameObject.Destroy();
            return;
        }
        if (timer < 1)
            foreach (var piece in rigids)
                if (!piece.GameObject.IsDestroyed)
                    piece.Transform.LocalScale *= Shrink;
    }

    static Vector3 Random3() => new(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), Rand.Range(-1f, 1f));
}
