namespace Zandrovix.Game;

/// <summary>The warp bomb's touch: whatever it lands on, the player is brought to it and the bomb is spent.</summary>
public sealed class WarpBomb : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody?.GameObject;
        if (Ignored(other.GameObject) || body is not null && Ignored(body) || GameObject.IsDestroyed || GameObject.IsDestroying)
            return;
        Log.Error(other.GameObject.Name + "  " + (other.Transform.Parent?.GameObject.Name ?? ""));
        if (Player.Data is { } player)
        {
            if (player.Rigid is { } rigid)
                rigid.Velocity = Vector3.Zero;
            player.Transform.Position = Transform.Position;
        }
        GameObject.Destroy();
    }

    static bool Ignored(GameObject touched) =>
        touched.CompareTag(RoomInfo.PlayerTag) || touched.CompareTag(BodyMotor.AreaTag);
}
