namespace Zandrovix.Content;

/// <summary>
/// A drawn shape that swells and fades when played: a blast's fireball, its shock ring, a zone's dome. With
/// <see cref="Hold"/> it stays swollen, gently breathing, until released, and then fades. Hidden while idle; it
/// animates in a timed sequence, never in a per-frame hook.
/// </summary>
public sealed class Pulse : Component
{
    /// <summary>How long a held pulse takes to fade once released (s).</summary>
    const float ReleaseSeconds = 0.45f;

    /// <summary>Breaths a second of a held pulse.</summary>
    const float BreathRate = 1.3f;

    Sequence? running;
    bool released;

    public float Delay { get; set; }
    public float Duration { get; set; } = 0.4f;
    public Vector3 FromScale { get; set; } = new(0.2f);
    public Vector3 ToScale { get; set; } = Vector3.One;
    public Color Color { get; set; } = Color.White;
    public float FromAlpha { get; set; } = 1f;
    public float ToAlpha { get; set; }

    /// <summary>Stays at <see cref="ToScale"/> and <see cref="ToAlpha"/> after growing, until released.</summary>
    public bool Hold { get; set; }

    /// <summary>Grows fast then settles (true), or evenly (false).</summary>
    public bool EaseOut { get; set; } = true;

    public bool IsPlaying => running is { IsDone: false };

    MeshRenderer? Renderer => GameObject.GetComponent<MeshRenderer>();

    public void Play()
    {
        released = false;
        running?.Stop();
        if (!IsActiveAndEnabled)
            return;
        Show(FromScale, 0f);
        running = StartSequence(Run());
    }

    /// <summary>Lets a held pulse fade out; a running one finishes as it would.</summary>
    public void Release() => released = true;

    IEnumerator Run()
    {
        for (var waited = 0f; waited < Delay; waited += App.Clock.DeltaTime)
            yield return null;
        for (var t = 0f; t < Duration; t += App.Clock.DeltaTime)
        {
            var k = t / Duration;
            var eased = EaseOut ? 1 - (1 - k) * (1 - k) * (1 - k) : k;
            Show(Vector3.Lerp(FromScale, ToScale, eased), FromAlpha + (ToAlpha - FromAlpha) * k);
            yield return null;
        }
        if (Hold)
        {
            var breath = 0f;
            while (!released)
            {
                breath += App.Clock.DeltaTime;
                var swell = 1 + 0.03f * MathF.Sin(breath * MathF.Tau * BreathRate);
                Show(ToScale * swell, ToAlpha * (0.85f + 0.15f * MathF.Cos(breath * MathF.Tau * BreathRate)));
                yield return null;
            }
            for (var t = 0f; t < ReleaseSeconds; t += App.Clock.DeltaTime)
            {
                Show(ToScale * (1 + 0.1f * t / ReleaseSeconds), ToAlpha * (1 - t / ReleaseSeconds));
                yield return null;
            }
        }
        Hide();
        running = null;
    }

    void Show(Vector3 scale, float alpha)
    {
        if (Renderer is not { } renderer)
            return;
        Transform.LocalScale = scale;
        renderer.Tint = Color.WithAlpha(Color.A * Math.Clamp(alpha, 0f, 1f));
        renderer.Enabled = alpha > 0.004f;
    }

    void Hide()
    {
        if (Renderer is { } renderer)
            renderer.Enabled = false;
    }

    protected override void OnDisable()
    {
        running?.Stop();
        running = null;
        Hide();
    }
}
