namespace Zandrovix.Game;

/// <summary>A point of a walking route (<see cref="RootPointList"/>): a marker object, seen as a cyan ball while its
/// route is being edited.</summary>
public sealed class RootPoint : Component
{
    /// <summary>Radius of the ball drawn at the point while editing, metres.</summary>
    public const float MarkRadius = 0.25f;

    MeshRenderer? mark;

    sealed class Shared
    {
        public readonly Mesh Mesh = new MeshBuilder().Sphere(Vector3.Zero, MarkRadius).Build("route_point");
        public readonly Material Material = Material.Glowing(new Color(0, 1, 1));
    }

    /// <summary>Whether the ball is shown now.</summary>
    public bool IsMarked => mark is { Enabled: true };

    /// <summary>Shows or hides the ball; it is made the first time it is shown.</summary>
    public void Mark(bool on)
    {
        if (mark is null && !on)
            return;
        mark ??= GameObject.AddComponent<MeshRenderer>(r =>
        {
            var shared = App.Service(() => new Shared());
            r.Mesh = shared.Mesh;
            r.Material = shared.Material;
            r.CastsShadows = false;
            r.ReceivesShadows = false;
        });
        mark.Enabled = on;
    }
}
