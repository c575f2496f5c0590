namespace Zandrovix.Game;

/// <summary>A toggle that shows a group of objects while it is on; it starts off.</summary>
public sealed class ToggleActive : Component
{
    public List<GameObject> activeObjs = [];

    protected override void OnStart()
    {
        if (GetComponent<Toggle>() is not { } toggle)
            return;
        toggle.Changed += Show;
        toggle.IsOn = false;
        Show(false);
    }

    void Show(bool on)
    {
        foreach (var shown in activeObjs)
            shown.SetActive(on);
    }
}
