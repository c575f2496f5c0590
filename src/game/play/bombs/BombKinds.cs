namespace Zandrovix.Game;

/// <summary>
/// The eight bombs as the game plays them, in the order of <see cref="Bomb.Kind"/>: each kind's model template,
/// what it leaves, whether it is thrown and whether it blasts itself or leaves a zone, with its numbers.
/// </summary>
public static class BombKinds
{
    public const string ModelFolder = "bombs/";

    /// <summary>How long an ice or healing zone's object lives when its template sets no end of its own (s).</summary>
    const float ZoneSeconds = 5;

    /// <summary>One kind's numbers; see <see cref="Bomb"/> for their meaning.</summary>
    public sealed record Settings(Bomb.Kind Kind, string Explosion, bool Thrown, bool Direct, float DamageMulti,
        float Fuse = 3, int Power = 500, float Radius = 3, float Interval = 3, float ZoneDamage = 0,
        float ZoneInterval = 0.5f);

    // Wind pushes twice as hard and breaks nothing; ice ticks a small share of the throw's power; healing is
    // dropped at the feet, so that the player stands in it.
    public static readonly Settings[] All =
    [
        new(Bomb.Kind.Normal, "effects/blast_normal", Thrown: true, Direct: true, DamageMulti: 3),
        new(Bomb.Kind.Ice, "effects/zone_ice", Thrown: true, Direct: false, DamageMulti: 0.3f, Interval: 4),
        new(Bomb.Kind.Wind, "effects/blast_wind", Thrown: true, Direct: true, DamageMulti: 1, Power: 1000, Radius: 4),
        new(Bomb.Kind.Warp, "effects/blast_warp", Thrown: true, Direct: true, DamageMulti: 1, Fuse: 4, Radius: 2),
        new(Bomb.Kind.Lucky, "effects/blast_lucky", Thrown: true, Direct: true, DamageMulti: 2),
        new(Bomb.Kind.Small, "effects/blast_small", Thrown: true, Direct: true, DamageMulti: 0.5f, Power: 200),
        new(Bomb.Kind.Giant, "effects/blast_giant", Thrown: true, Direct: true, DamageMulti: 0.5f, Power: 200),
        new(Bomb.Kind.Recovery, "effects/zone_recovery", Thrown: false, Direct: false, DamageMulti: 0, Fuse: 1.5f,
            Interval: 6, ZoneInterval: 1),
    ];

    /// <summary>
    /// A detached bomb of kind <paramref name="index"/>: its model with the fuse, blast or zone rules on it. Null,
    /// with an error line, when the model is not in the template library.
    /// </summary>
    public static GameObject? Build(int index)
    {
        if (index < 0 || index >= All.Length)
        {
            Log.Error($"no bomb of kind {index}");
            return null;
        }
        var settings = All[index];
        var templates = App.Current.Templates;
        var root = templates.Build(ModelFolder + index);
        if (root is null)
        {
            Log.Error("bomb model missing: " + ModelFolder + index);
            return null;
        }
        root.AddComponent<LifeBase>(l =>
        {
            l.Kind = ObjectBase.ObjectKind.Bomb;
            l.hpBarPosition = new Vector3(0, 0.45f, 0);
            l.hpBarSize = 0.5f;
        });
        root.AddComponent<Bomb>(b =>
        {
            b.kind = settings.Kind;
            b.damageMulti = settings.DamageMulti;
            b.bombTimer = settings.Fuse;
            b.power = settings.Power;
            b.radius = settings.Radius;
            b.interval = settings.Interval;
            b.isThrow = settings.Thrown;
            b.isDirectAttack = settings.Direct;
            b.explosionPrefab = () => Explosion(settings);
        });
        if (settings.Kind == Bomb.Kind.Warp)
        {
            var touch = root.AddChild("WarpTouch");
            touch.AddComponent<SphereCollider>(c =>
            {
                c.Radius = WarpReach;
                c.IsTrigger = true;
            });
            root.AddComponent<WarpBomb>();
        }
        return root;
    }

    /// <summary>The warp bomb's touch reaches a little past its ball (m), so that it warps as it lands.</summary>
    const float WarpReach = 0.2f;

    static GameObject Explosion(Settings settings)
    {
        var made = App.Current.Templates.Build(settings.Explosion) ?? new GameObject(settings.Explosion);
        if (!settings.Direct)
            made.AddComponent<DamageCollider>(z =>
            {
                z.damage = settings.ZoneDamage;
                z.radius = settings.Radius;
                z.interval = settings.ZoneInterval;
            });
        if (!App.Current.Templates.Has(settings.Explosion) && !settings.Direct)
            made.AddComponent<Expiry>(e => e.seconds = ZoneSeconds);
        return made;
    }

    /// <summary>Removes a stand-in zone that has no look of its own to end it.</summary>
    sealed class Expiry : Component
    {
        public float seconds;

        protected override void OnStart() => StartSequence(End());

        IEnumerator End()
        {
            yield return Wait.Seconds(seconds);
            GameObject.Destroy();
        }
    }
}
