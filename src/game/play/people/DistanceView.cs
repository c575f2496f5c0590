namespace Zandrovix.Game;

/// <summary>
/// A trigger around a person that shows its detail objects only while something is inside, and hides the stand-ins
/// for them; the person hears of each change.
/// </summary>
public sealed class DistanceView : Component
{
    public GameObject[] viewObjects = [];
    public GameObject[] hideObjects = [];
    public Action<bool>? CallBack;
    public bool isView;

    /// <summary>How many colliders are inside, so that one leaving while another stays does not hide the detail.</summary>
    int inside;

    protected override void OnStart()
    {
        foreach (var shown in viewObjects)
            shown.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (inside++ == 0)
            Show(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (inside > 0 && --inside == 0)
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
