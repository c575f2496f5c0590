namespace Zandrovix.Game;

/// <summary>The play screen's "School Lv" button: it opens the school-level popup.</summary>
public sealed class SchoolLvButton : Component
{
    public Button? button;

    protected override void OnCreate()
    {
        button ??= GetComponent<Button>();
        if (button is not null)
            button.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok");
                SchoolLvPopup.Show();
            };
    }
}
