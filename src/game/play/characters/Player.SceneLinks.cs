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
        links.SetCharacterShown = shown => HumanParent?.SetActive(shown);
        links.RotateReset = RotateReset;
        links.GameStep = GameUpdate;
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
