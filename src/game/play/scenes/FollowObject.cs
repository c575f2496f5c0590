namespace Zandrovix.Game;

/// <summary>An object that trails another each physics step, or sits on it; it goes when its target goes.</summary>
public sealed class FollowObject : Component
{
    /// <summary>Share of the remaining distance covered per step.</summary>
    const float TrailShare = 0.1f;

    /// <summary>Jump onto the target instead of trailing it.</summary>
    public bool fource;

    public Transform? Target;

    /// <summary>Kept for templates; the trailing share is fixed.</summary>
    public float speed;

    protected override void OnPhysicsStep()
    {
        if (Target is null || Target.GameObject.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }
        Transform.Position = fource ? Target.Position : Vector3.Lerp(Transform.Position, Target.Position, TrailShare);
    }
}
