namespace Zandrovix.Game;

/// <summary>The play screen's god-stone count, looked at once a second and redrawn only when it changed.</summary>
public sealed class GodStoneView : Component
{
    const float RefreshSeconds = 1;

    public Text? numText;
    /// <summary>The sign that more stones can be had; the console edition has no free offer.</summary>
    public GameObject? plusImage;
    public float preNum = -1;
    public float time;

    protected override void OnCreate()
    {
        Show();
        if (ConfigMode.IsSwitch())
            plusImage?.SetActive(false);
    }

    protected override void OnFrame()
    {
        time += Time.DeltaTime;
        if (time <= RefreshSeconds)
            return;
        time = 0;
        Show();
    }

    void Show()
    {
        var count = PlayerData.Instance.GetItem(GodStoneListItem.GodStone);
        if (count == preNum)
            return;
        PopupManager.SetText(numText, "×" + HpBar.NumView(count));
        preNum = count;
    }
}
