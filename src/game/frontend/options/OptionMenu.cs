namespace Zandrovix.Game;

/// <summary>The options' tab bar: one page shown at a time, its tab lit.</summary>
public sealed class OptionMenu : Component
{
    public GameObject[] objs = [];
    public Button[] buttons = [];
    public Action<int> onSelectCallback = static _ => { };
    public int num;

    /// <summary>The first selection hides every page first.</summary>
    public bool init = true;

    public StateColors activeColor = Theme.ButtonColors;
    public StateColors nonActiveColor = Theme.QuietButtonColors;

    protected override void OnCreate()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var tab = i;
            buttons[i].Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok");
                ButtonSelect(tab);
            };
        }
    }

    public void ButtonSelect(int a)
    {
        if (num < objs.Length)
            objs[num].SetActive(false);
        if (init)
        {
            init = false;
            foreach (var page in objs)
                page.SetActive(false);
        }
        if (a < objs.Length)
            objs[a].SetActive(true);
        if (num < buttons.Length)
            buttons[num].Colors = nonActiveColor;
        if (a < buttons.Length)
        {
            buttons[a].Colors = activeColor;
            // The focus ring follows a tab chosen some other way than by pressing it, so it never rests on an unlit tab.
            if (App.Ui.Selected is Button focused && focused != buttons[a] && buttons.Contains(focused))
                buttons[a].Select();
        }
        num = a;
        onSelectCallback(a);
    }
}
