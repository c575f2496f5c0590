namespace Zandrovix.Game;

/// <summary>
/// The mission list: one tab each for the daily missions, the goal chain and the sub missions, every row with its
/// level, progress bar and reward. Opened from the main menu and from the mission line of the play HUD.
/// </summary>
public sealed class MissionListPopup : PopupBase
{
    public const int DayTab = 0, GoalTab = 1, SubTab = 2;

    public List<MissionDataManager.MissionData>[] dataList = [];
    public List<MissionDataManager.MissionData>? datas;
    public ScrollItemPool? scroll;
    public readonly List<Button> buttons = [];
    public Color activeColor = Color.White;
    public Color nonActiveColor = Color.White;
    public int kind = -1;

    /// <summary>The images of the tabs that take the active and inactive colours.</summary>
    public readonly List<Image> tabPlates = [];

    public override void Initialize()
    {
        var table = MissionDataManager.Instance;
        dataList = [table.dayDatas, table.goalDatas, table.missionDatas];
        for (var i = 0; i < buttons.Count; i++)
        {
            var tab = i;
            buttons[i].Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok", 1f);
                Change(tab);
            };
        }
        if (scroll is not null)
        {
            scroll.upSelect = () => SelectTab(kind);
            scroll.downSelect = () => CloseButton?.Select();
            scroll.selectType = ScrollItemPool.SelectType.UP;
        }
        base.Initialize();
        Change(DayTab);
    }

    /// <summary>Tab 0 takes the selection when the list opens.</summary>
    public override void EventSelectedGameObject() => SelectTab(DayTab);

    void SelectTab(int tab)
    {
        if (tab >= 0 && tab < buttons.Count)
            buttons[tab].Select();
        else
            CloseButton?.Select();
    }

    /// <summary>Shows a tab; the tab already shown stays as it is.</summary>
    public void Change(int tab)
    {
        if (tab == kind || tab < 0 || tab >= dataList.Length)
            return;
        kind = tab;
        datas = dataList[tab];
        if (scroll is not null)
        {
            scroll.itemCount = datas.Count;
            foreach (var row in scroll.viewItem)
                if (row is MissionListView view)
                    view.viewID = -1;
            scroll.Init();
        }
        for (var i = 0; i < tabPlates.Count; i++)
            tabPlates[i].Color = i == kind ? activeColor : nonActiveColor;
    }
}
