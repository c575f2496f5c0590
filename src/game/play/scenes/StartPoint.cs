using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The school's start points: the remote value picks where the player begins; a value outside the list gives a
/// random point. A point may bring a level part of its own, which spawns at once.
/// </summary>
public sealed class StartPoint : Component
{
    public Vector3[] points = [];

    /// <summary>Same length and order as <see cref="points"/>; an entry may be empty.</summary>
    public ObjectInstance?[] objectInstances = [];

    /// <summary>The point the player was placed at.</summary>
    public int Chosen { get; private set; } = -1;

    protected override void OnStart()
    {
        if (points.Length == 0)
            return;
        Chosen = Pick(RemoteConfig.Instance.startPosParameter.value, points.Length);
        ScenePlayer.Current.Place(points[Chosen]);
        if (Chosen < objectInstances.Length && objectInstances[Chosen] is { isInstance: false } part)
            part.Instance();
    }

    /// <summary>The asked index when it is one of the points, else a random one.</summary>
    public static int Pick(int asked, int count) => asked >= 0 && asked < count ? asked : Rand.Range(0, count);
}
