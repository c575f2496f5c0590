using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The play scene's mission line: the next open mission, goals first, then dailies, then sub missions, with its
/// progress and a bar; pressing it opens the mission list. It redraws only when the mission, the progress or the
/// target changes.
/// </summary>
public sealed class MissionView : Component
{
    public Button? button;
    public Text? text;
    public Slider? slider;

    public MissionDataManager.MissionData? nowViewMission;
    public int missionID = -1;
    public float value = -1;
    public float valueGoal = -1;
    public readonly string[] missionName = ["mission_target1", "mission_target2", "mission_target3"];

    /// <summary>Opens the mission list; made by the template, so it can be tested without a popup canvas.</summary>
    public Action openList = static () => PopupManager.Create<MissionListPopup>();

    sealed class Registry
    {
        public MissionView? view;
    }

    /// <summary>The mission line of the current scene, or null.</summary>
    public static MissionView? Current =>
        App.Current.Service(() => new Registry()).view is { GameObject.IsDestroyed: false } live ? live : null;

    protected override void OnCreate()
    {
        App.Current.Service(() => new Registry()).view = this;
        if (button is not null)
        {
            button.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("ok", 1f);
                openList();
            };
            if (ConfigMode.IsSwitch())
                button.GameObject.SetActive(false);
        }
        View();
    }

    protected override void OnFrame() => TextView();

    /// <summary>Chooses the mission to show: the first open goal, else the first open daily, else sub mission.</summary>
    public void View()
    {
        var table = MissionDataManager.Instance;
        if (Show(table.goalDatas.Find(m => !m.IsClear()), notify: true))
            return;
        if (Show(table.dayDatas.Find(m => !m.IsClear()), notify: false))
            return;
        var sub = table.missionDatas.Find(m => !m.IsClear());
        if (sub is not null && sub == nowViewMission)
            return;
        nowViewMission = sub;
        TextView();
    }

    bool Show(MissionDataManager.MissionData? mission, bool notify)
    {
        if (mission is null)
            return false;
        if (mission == nowViewMission)
            return true;
        nowViewMission = mission;
        if (notify)
            MissionManager.Instance.viewChangeAction();
        TextView();
        return true;
    }

    /// <summary>Redraws the line when its mission, progress or target changed since it was last drawn.</summary>
    public void TextView()
    {
        if (nowViewMission is not { } mission)
        {
            if (text is not null)
                text.Content = Localizer.Localize("all_achieved");
            return;
        }
        var changed = false;
        if (missionID != mission.id)
        {
            missionID = mission.id;
            changed = true;
        }
        if (value != mission.GetNowValue())
        {
            value = mission.GetNowValue();
            changed = true;
        }
        if (valueGoal != mission.GetNum())
            valueGoal = mission.GetNum();
        else if (!changed)
            return;
        View();
        if (nowViewMission != mission)
            return;
        if (text is not null)
            text.Content = mission.Title(HpBar.NumView(mission.GetNum()))
                + string.Format(CultureInfo.InvariantCulture, "({0}/{1})",
                    HpBar.NumView(mission.GetNowValue()), HpBar.NumView(mission.GetNum()));
        if (slider is not null)
        {
            slider.Max = Math.Max(valueGoal, float.Epsilon);
            slider.SetWithoutNotify(value);
        }
    }
}
