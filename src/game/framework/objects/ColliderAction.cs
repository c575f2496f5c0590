namespace Zandrovix.Game;

/// <summary>Hands its trigger's enter and exit contacts to whoever set the actions.</summary>
public sealed class ColliderAction : Component
{
    public Action<Collider>? onTriggerEnter;
    public Action<Collider>? onTriggerExit;

    protected override void OnTriggerEnter(Collider other) => onTriggerEnter?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => onTriggerExit?.Invoke(other);
}
