namespace Zandrovix.Game;

/// <summary>
/// A switch around a person that shows its detail objects only while something is near, and hides the stand-ins
/// for them; the person hears of each change. Near is a collider inside its trigger or, given a <see cref="reach"/>,
/// the player within that many metres (times the switch's scale), measured once a physics step: the school's people
/// stand among desks and chairs that any trigger of theirs would hold all the time, and a distance costs the physics
/// nothing.
/// </summary>
public sealed class DistanceView : Component
{
    public GameObject[] viewObjects = [];
    public GameObject[] hideObjects = [];
    public Action<bool>? CallBack;
    public bool isView;

    /// <summary>Metres to the player at scale 1; 0 leaves the switch to its trigger.</summary>
    public float reach;

    /// <summary>How many colliders are inside, so that one leaving while another stays does not hide the detail.</summary>
    int inside;

    protected override void OnStart()
    {
        foreach (var shown in viewObjects)
            shown.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        if (reach <= 0)
            return;
        var within = reach * Transform.LossyScale.X;
        var near = PlayHooks.Current.PlayerTransform is { } player
            && Vector3.DistanceSquared(player.Position, Transform.Position) <= within * within;
        if (near != isView)
            Show(near);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (reach <= 0 && inside++ == 0)
            Show(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (reach <= 0 && inside > 0 && --inside == 0)
            Show(false);
    }

    void Show(bool near)
    {
        foreach (var shown in viewObjects)
            shown.SetActive(near);
        foreach (var hidden in hideObjects)
            hidden.SetActive(!near);
        isView = near;
        CallBack?.Invoke(near);
    }
}
