namespace Zandrovix.Content;

/// <summary>
/// What a beaten person turns into: a pop of confetti in the colours of its clothes and hair, thrown up from the
/// chest and fluttering down to the floor. No blood, ever.
/// </summary>
public static class FigureConfetti
{
    /// <summary>Pieces in one pop, shared out between the colours.</summary>
    public const int Pieces = 90;

    /// <summary>Seconds the pop lives before its object removes itself.</summary>
    public const float Lifetime = 3f;

    /// <summary>The colours of a figure's pop: its clothes first, then its hair.</summary>
    public static IReadOnlyList<Color> ColorsOf(GameObject figure) =>
        figure.GetComponent<ToyFigure>()?.ConfettiColors ?? [Palette.Coral, Palette.Mint, Palette.Orange];

    /// <summary>Pops <paramref name="figure"/> into confetti where it stands; the figure itself is left to the caller.</summary>
    public static GameObject Pop(GameObject figure)
    {
        var burst = Burst(ColorsOf(figure));
        burst.Transform.LocalPosition = figure.Transform.Position + new Vector3(0, 0.9f, 0);
        (figure.Scene ?? App.Current.Scenes.Active).Add(burst);
        return burst;
    }

    /// <summary>A detached pop in <paramref name="colors"/>, one emitter per colour; it plays once placed.</summary>
    public static GameObject Burst(IReadOnlyList<Color> colors)
    {
        var burst = new GameObject("Confetti");
        var piece = App.Current.Service(() => new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("confetti"));
        var material = App.Current.Service(() => new ConfettiMaterial()).Material;
        var share = Math.Max(1, Pieces / Math.Max(1, colors.Count));
        foreach (var color in colors)
        {
            var emitter = burst.AddChild("pieces");
            // Pointing the cone up: its axis is the emitter's +z.
            emitter.Transform.LocalRotation = Rotation3.Euler(-90, 0, 0);
            emitter.AddComponent(EffectBuilder.Burst(share, color, null,
                (new Vector3(0.04f, 0.008f, 0.03f), new Vector3(0.06f, 0.008f, 0.045f)), endSize: 0.5f, speed: (2.5f, 5.5f),
                life: (1.8f, Lifetime - 0.2f), p =>
                {
                    EffectBuilder.Within(p, EmitterShape.Cone, new Vector3(0.4f));
                    p.ConeAngle = 55f;
                    p.Duration = 0.1f;
                    p.Gravity = 6f;
                    p.Drag = 1.6f;
                    p.Spin = 600f;
                    p.FloorY = 0.005f;
                    p.Mesh = piece;
                    p.Material = material;
                    p.PlayOnEnable = true;
                }));
        }
        burst.AddComponent<SelfRemoval>(r => r.After = Lifetime);
        return burst;
    }

    sealed class ConfettiMaterial
    {
        public Material Material { get; } = Material.Lit(Color.White, name: "confetti");
    }
}

/// <summary>Removes its object a while after it was placed: for one-off effects.</summary>
public sealed class SelfRemoval : Component
{
    public float After { get; set; } = 1f;

    protected override void OnStart() => StartSequence(Remove());

    IEnumerator Remove()
    {
        yield return Wait.Seconds(After);
        GameObject.Destroy();
    }
}
