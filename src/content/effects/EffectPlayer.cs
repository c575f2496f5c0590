namespace Zandrovix.Content;

/// <summary>
/// The root of a one-off effect (a spark, a blast, an effect zone's look): when placed it plays every particle
/// system and pulse beneath it, and when all of them are spent, and at least <see cref="Lifetime"/> has passed, it
/// removes itself. It has no per-frame hook: it watches in a timed sequence only while playing, so a spent or pooled
/// effect costs nothing.
/// </summary>
public sealed class EffectPlayer : Component
{
    readonly List<ParticleSystem> systems = [];
    readonly List<Pulse> pulses = [];
    readonly List<ParticleSystem> tinted = [];
    readonly List<ParticleSystem> grounded = [];
    Sequence? watching;
    float? floor;

    /// <summary>Plays as soon as it is placed; off for pooled effects that the game plays itself.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds the effect lasts at least; an effect zone lives exactly this long, its loops running till then.</summary>
    public float Lifetime { get; set; }

    /// <summary>Removes the object when done; otherwise it only deactivates, to be played again.</summary>
    public bool DestroyWhenDone { get; set; } = true;

    /// <summary>How far below the origin the floor is that bits land and bounce on (m).</summary>
    public float GroundBelow { get; set; }

    public bool IsPlaying => watching is { IsDone: false };

    /// <summary>Plays every part afresh from where the effect now stands.</summary>
    public void Play()
    {
        Collect();
        var floorY = floor ?? Transform.Position.Y - GroundBelow;
        foreach (var system in grounded)
            system.FloorY = floorY;
        foreach (var system in systems)
            system.Play();
        foreach (var pulse in pulses)
            pulse.Play();
        watching?.Stop();
        watching = IsActiveAndEnabled ? StartSequence(Watch()) : null;
    }

    /// <summary>
    /// Paints the pieces of a tinted effect (debris, confetti) in the colours of what broke or was beaten, from the
    /// next play on: set it before placing the effect, or play it again.
    /// </summary>
    public void Recolor(Color primary, Color? secondary = null)
    {
        for (var i = 0; i < tinted.Count; i++)
        {
            var color = i % 2 == 1 && secondary is { } other ? other : primary;
            tinted[i].StartColor = color;
            tinted[i].StartColor2 = color.Shade(i % 2 == 0 ? 0.22f : -0.12f);
        }
    }

    /// <summary>
    /// The world height that landing bits bounce on, where the game has found the floor; it holds for every later
    /// play, in place of <see cref="GroundBelow"/>.
    /// </summary>
    public void SetFloor(float worldY)
    {
        floor = worldY;
        foreach (var system in grounded)
            system.FloorY = worldY;
    }

    /// <summary>Stops emitting and ends loops; what is in the air lives out its life.</summary>
    public void Stop()
    {
        foreach (var system in systems)
            system.Stop();
        foreach (var pulse in pulses)
            pulse.Release();
    }

    public IReadOnlyList<ParticleSystem> Systems
    {
        get
        {
            Collect();
            return systems;
        }
    }

    internal void Tint(ParticleSystem system) => tinted.Add(system);

    internal void Ground(ParticleSystem system) => grounded.Add(system);

    void Collect()
    {
        if (systems.Count == 0)
            GameObject.CollectInChildren(systems, includeInactive: true);
        if (pulses.Count == 0)
            GameObject.CollectInChildren(pulses, includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    IEnumerator Watch()
    {
        var age = 0f;
        var released = false;
        while (true)
        {
            yield return null;
            age += App.Clock.DeltaTime;
            if (!released && age >= Lifetime)
            {
                Stop();
                released = true;
            }
            if (released && !Busy())
                break;
        }
        watching = null;
        if (DestroyWhenDone)
            GameObject.Destroy();
        else
            // Deactivating stops this very sequence, so it is left to the start of the next frame.
            App.Post(() =>
            {
                if (!IsPlaying)
                    GameObject.SetActive(false);
            });
    }

    bool Busy()
    {
        foreach (var system in systems)
            if (system.IsAlive)
                return true;
        foreach (var pulse in pulses)
            if (pulse.IsPlaying)
                return true;
        return false;
    }
}
