namespace Zandrovix.Game;

/// <summary>
/// Keeps a walking body on its feet: it lifts the body onto a step low enough to walk up, so stairs need no jump,
/// and tells the player when the feet are on something, which ends a jump.
/// </summary>
public sealed class BodyMotor : Component
{
    /// <summary>The tallest step walked up without jumping, in metres.</summary>
    public const float StepHeight = 0.35f;

    /// <summary>Colliders with this tag (zones, not ground) do not count as landing.</summary>
    public const string AreaTag = "area";

    const float Probe = 0.12f;
    const float MinRise = 0.01f;
    const float FlatEnough = 0.7f;
    const float Rising = 1;

    static readonly LayerMask Ground = LayerMask.AllBut(Layers.Player, Layers.Debris);

    protected override void OnPhysicsStep()
    {
        if (GetComponent<Rigidbody>() is not { } body || GetComponent<CapsuleCollider>() is not { } capsule)
            return;
        var feet = Transform.Position;
        var physics = App.Physics;
        var v = body.Velocity;
        var grounded = physics.SphereCast(new Ray(feet + new Vector3(0, capsule.Radius + Probe, 0), -Vector3.UnitY),
            capsule.Radius * 0.9f, Probe * 2, Ground, out var floor) && !floor.Collider.GameObject.CompareTag(AreaTag);
        if (grounded && v.Y < Rising && GetComponent<Player>() is { } player)
            player.jumpCnt = 0;
        var flat = new Vector3(v.X, 0, v.Z);
        if (!grounded || flat.LengthSquared() < 0.01f)
            return;
        var ahead = Vector3.Normalize(flat) * (capsule.Radius + Probe);
        var from = feet + ahead + new Vector3(0, StepHeight + MinRise, 0);
        if (!physics.Raycast(new Ray(from, -Vector3.UnitY), StepHeight, Ground, out var step)
            || step.Normal.Y < FlatEnough)
            return;
        var rise = step.Point.Y - feet.Y;
        if (rise is > MinRise and <= StepHeight)
        {
            Transform.Position = feet + new Vector3(0, rise + MinRise, 0);
            body.Velocity = new Vector3(v.X, MathF.Max(0, v.Y), v.Z);
        }
    }
}
