namespace Zandrovix.Content;

/// <summary>
/// A gold sparkle that hovers over a bonus chest and trails it, a little late, when the chest is knocked about; it is
/// hidden while the chest waits out its time away, and it goes when the chest breaks.
/// </summary>
public sealed class ChestGlint : Component
{
    /// <summary>How high over the chest's base the sparkle hovers, metres.</summary>
    public const float Height = 1.05f;

    /// <summary>Degrees a second that the sparkle turns.</summary>
    const float Spin = 90f;

    const float Radius = 0.1f;

    /// <summary>The gem is this much taller than it is wide.</summary>
    static readonly Vector3 Stretch = new(1, 1.6f, 1);

    GameObject? sparkle;
    GameObject? model;

    sealed class Shared
    {
        public readonly Mesh Mesh = Build();
        public readonly Material Material = Material.Glowing(Color.Hex("FFD65C"));
    }

    /// <summary>A detached sparkle that follows <paramref name="chest"/>, one built by the bonus objects.</summary>
    public static GameObject For(GameObject chest)
    {
        var anchor = chest.AddChild("GlintAnchor");
        anchor.Transform.LocalPosition = new Vector3(0, Height, 0);
        var glint = new GameObject("Glint_" + chest.Name);
        glint.Transform.Position = chest.Transform.Position + new Vector3(0, Height, 0);
        glint.AddComponent<FollowObject>(f => f.Target = anchor.Transform);
        var shared = App.Current.Service(() => new Shared());
        var sparkle = glint.AddChild("Sparkle");
        sparkle.Transform.LocalScale = Stretch;
        sparkle.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = shared.Mesh;
            r.Material = shared.Material;
            r.CastsShadows = false;
        });
        glint.AddComponent<ChestGlint>(g =>
        {
            g.sparkle = sparkle;
            g.model = chest.GetComponent<BonusChest>()?.obj;
        });
        return glint;
    }

    protected override void OnFrame()
    {
        if (sparkle is null)
            return;
        var shown = model is not { IsDestroyed: false } || model.ActiveInHierarchy;
        if (sparkle.ActiveSelf != shown)
            sparkle.SetActive(shown);
        sparkle.Transform.LocalRotation = Rotation3.Yaw(Time.Now * Spin % 360);
    }

    /// <summary>A little gem: a four-sided double point, drawn taller than wide by its object's scale.</summary>
    static Mesh Build() => new MeshBuilder().Paint(Color.White)
        .Sphere(Vector3.Zero, Radius, segments: 4, rings: 2)
        .Build("glint");
}
