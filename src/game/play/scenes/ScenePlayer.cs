namespace Zandrovix.Game;

/// <summary>
/// What the play scenes ask of the player, set by the player when it starts. An entry left empty is skipped; without
/// a mover the player's transform (from <see cref="PlayHooks.Player"/>) is placed directly.
/// </summary>
public sealed class ScenePlayer
{
    public static ScenePlayer Current => App.Current.Service(() => new ScenePlayer());

    /// <summary>Puts the player at a position, its body and camera with it.</summary>
    public Action<Vector3>? MoveTo;

    /// <summary>Sets the player up for a scene that places it by hand.</summary>
    public Action? InitPlayer;

    /// <summary>Blocks or frees the player's game-pad menu button.</summary>
    public Action<bool>? SetMenuBlocked;

    /// <summary>Shows or hides the player's character.</summary>
    public Action<bool>? SetCharacterShown;

    /// <summary>Turns the player and its camera back to the start facing.</summary>
    public Action? RotateReset;

    /// <summary>One game step of the player, run while a popup is open.</summary>
    public Action? GameStep;

    /// <summary>Whether the first-run tutorial is playing.</summary>
    public Func<bool>? IsTutorial;

    /// <summary>Hands the small room to the level-up test for a level.</summary>
    public Action<int, SmallRoomManager>? StartLevelTest;

    public Transform? Transform => PlayHooks.Current.PlayerTransform;

    public Vector3 Position => Transform?.Position ?? Vector3.Zero;

    public void Place(Vector3 position)
    {
        if (MoveTo is not null)
            MoveTo(position);
        else if (Transform is { } player)
            player.Position = position;
    }

    internal bool TutorialRuns => IsTutorial?.Invoke() ?? false;
}
