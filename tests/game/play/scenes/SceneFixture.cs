using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Scenes;

/// <summary>A stand-in player (named and tagged "Player", with a body the triggers see) and trigger zones.</summary>
static class SceneFixture
{
    public static GameObject Player(this TestRun run, Vector3 at = default)
    {
        var player = new GameObject(ObjectInstance.PlayerName) { Tag = RoomInfo.PlayerTag };
        player.Transform.Position = at;
        player.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 1.6f, 0.5f));
        run.Spawn(player);
        PlayHooks.Current.Player = () => player.Transform;
        return player;
    }

    /// <summary>A trigger box with its action relay, at <paramref name="at"/>, for the component under test.</summary>
    public static GameObject Zone(string name, Vector3 at, float size = 2f)
    {
        var zone = new GameObject(name);
        zone.Transform.Position = at;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(size); });
        zone.AddComponent<ColliderAction>();
        return zone;
    }

    /// <summary>Moves the player and lets the physics see it.</summary>
    public static TestRun Walk(this TestRun run, GameObject player, Vector3 to)
    {
        player.Transform.Position = to;
        return run.Step(4);
    }
}
