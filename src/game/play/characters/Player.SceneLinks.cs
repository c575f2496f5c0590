namespace Zandrovix.Game;

public sealed partial class Player
{
    /// <summary>
    /// Hands the scene controllers what they may do to the player without knowing its type: place it, set it up,
    /// block its menu button, hide its figure, face it forward and step it while a popup holds the game.
    /// </summary>
    void LinkToScene()
    {
        var links = ScenePlayer.Current;
        links.MoveTo = Teleport;
        links.InitPlayer = InitPlayer;
        links.SetMenuBlocked = blocked => isUIHide = blocked;
        links.SetCharacterShown = ShowCharacter;
        links.RotateReset = RotateReset;
        links.GameStep = GameUpdate;
    }

    /// <summary>Hidden by the scene: the player neither walks nor falls until it is shown again.</summary>
    bool outOfPlay;

    /// <summary>
    /// Shows or hides the figure. A hidden player is out of play (the small rooms' picker has no floor), so its body is
    /// held where it is rather than left to fall or walked by the keys that move through the picker, and stands where
    /// the next room is entered.
    /// </summary>
    void ShowCharacter(bool shown)
    {
        outOfPlay = !shown;
        HumanParent?.SetActive(shown);
        if (GetComponent<Rigidbody>() is not { } body)
            return;
        body.Velocity = Vector3.Zero;
        body.IsKinematic = !shown;
    }

    /// <summary>Moves the body at once, still, with the camera snapped behind it.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
        }
        knockback = Vector3.Zero;
        virtualCamera?.Snap();
    }
}
