namespace Zandrovix.Game;

/// <summary>A room zone: while the player stands in it, the room's information panel is shown.</summary>
public sealed class RoomInfo : Component
{
    public const string PlayerTag = "Player";

    /// <summary>The room's name as the panel shows it, a text key.</summary>
    public string roomKey = "";

    public ColliderAction? colliderAction;

    protected override void OnCreate()
    {
        colliderAction ??= GetComponent<ColliderAction>();
        if (colliderAction is null)
            return;
        colliderAction.onTriggerEnter += other =>
        {
            if (IsPlayer(other))
                RoomInfoData.Instance.AddRoomData(this);
        };
        colliderAction.onTriggerExit += other =>
        {
            if (IsPlayer(other))
                RoomInfoData.Instance.RemoveRoomData(this);
        };
    }

    static bool IsPlayer(Collider other) =>
        other.GameObject.CompareTag(PlayerTag) || other.AttachedRigidbody?.GameObject.CompareTag(PlayerTag) == true;
}
