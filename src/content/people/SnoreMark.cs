namespace Zandrovix.Content;

/// <summary>
/// Three little Zs rising over a dozing pupil, turned to the camera and bobbing gently; a person shows them only while
/// the player is near (its near-detail switch), so the far side of the school draws none.
/// </summary>
public sealed class SnoreMark : Component
{
    /// <summary>Where the Zs start, beside the head of a pupil asleep at a desk and clear of its speech bubble, metres.</summary>
    static readonly Vector3 Above = new(0.35f, 1.0f, 0);

    /// <summary>How far the Zs rise and sink, metres, and how long one breath takes, seconds.</summary>
    const float Bob = 0.05f, Breath = 2.4f;

    const float Stroke = 0.03f, Depth = 0.02f;

    float phase;

    sealed class Shared
    {
        public readonly Mesh Mesh = Build();
        public readonly Material Material = Material.Glowing(Color.Hex("6F9BE8"));
    }

    /// <summary>A hidden mark above <paramref name="person"/>, its phase set from where the person stands.</summary>
    public static GameObject Add(GameObject person)
    {
        var shared = App.Current.Service(() => new Shared());
        var mark = person.AddChild("Snore");
        mark.Transform.LocalPosition = Above;
        mark.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = shared.Mesh;
            r.Material = shared.Material;
            r.CastsShadows = false;
        });
        mark.AddComponent<SnoreMark>();
        mark.SetActive(false);
        return mark;
    }

    protected override void OnEnable() => phase = (Transform.Position.X + Transform.Position.Z) % Breath;

    protected override void OnFrame()
    {
        phase = (phase + Time.DeltaTime) % Breath;
        var rise = MathF.Sin(phase / Breath * MathF.Tau) * Bob;
        Transform.LocalPosition = Above + new Vector3(0, rise, 0);
        if (Camera.Main is { } eye)
        {
            var toward = eye.Transform.Position - Transform.Position;
            Transform.Rotation = Rotation3.Yaw(MathF.Atan2(toward.X, toward.Z) * 180 / MathF.PI + 180);
        }
    }

    /// <summary>Three Zs, each larger and higher to the right, in the mark's x-y plane.</summary>
    static Mesh Build()
    {
        var b = new MeshBuilder().Paint(Color.White);
        ReadOnlySpan<(float X, float Y, float Size)> zs = [(0, 0, 0.1f), (0.12f, 0.15f, 0.14f), (0.27f, 0.34f, 0.18f)];
        foreach (var (x, y, size) in zs)
        {
            var half = size / 2;
            b.Box(new Vector3(x, y + half, 0), new Vector3(size, Stroke, Depth));
            b.Box(new Vector3(x, y - half, 0), new Vector3(size, Stroke, Depth));
            var slant = MathF.Atan2(size, size);
            b.Box(new Vector3(x, y, 0), new Vector3(MathF.Sqrt(2) * size, Stroke, Depth), 0f,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, slant));
        }
        return b.Build("snore");
    }
}
