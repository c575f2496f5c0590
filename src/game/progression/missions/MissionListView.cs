/*
 * Redraws a pooled row when it is given a list index, reading the mission from the popup's current
 * tab and its level and progress from the save store. Nothing is written back.
 */
using System.Globalization;
using static Zandrovix.Game.OptionalText;

namespace Zandrovix.Game;

/// <summary>One row of the mission list: name, level, progress and bar, the reward, and a grey cover once cleared.</summary>
public sealed class MissionListView : ScrollItem
{
    public MissionListPopup? popup;
    public Text? checkText;
    public Text? nameText;
    public Text? lvText;
    public Text? numText;
    public Slider? slider;
    public GameObject? grayImage;
    public int viewID = -1;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    MissionListPopup? Popup => popup ??= GameObject.GetComponentInParent<MissionListPopup>();

    public override void onUpdate(int id)
    {
        // An unchanged index skips the redraw, so a tab switch must first reset viewID to -1: the
        // same index then means another mission.
        if (id == viewID)
            return;
        viewID = id;
        if (Popup?.datas is not { } datas || id < 0 || id >= datas.Count)
        {
            Set(checkText, "");
            Set(nameText, "");
            Set(numText, "");
            return;
        }
        var mission = datas[id];
        var target = mission.GetNum();
        var rewardBox = checkText?.Transform.Parent?.GameObject;
        if (mission.IsClear())
        {
            // GetNum gives 0 once all levels are cleared, so the title takes the last target
            // instead.
            target = mission.num.Length > 0 ? mission.num[^1] : 0;
            rewardBox?.SetActive(false);
            Set(lvText, mission.GetStateText());
            Set(numText, "-");
            grayImage?.SetActive(true);
            Bar(1, 1);
        }
        else
        {
            rewardBox?.SetActive(true);
            Set(checkText, string.Format(Invariant, "x{0}", mission.reward));
            Set(lvText, mission.GetStateText());
            // Targets are running totals: with targets 10 and 30, one level cleared and 12
            // counted, this reads 12 of 30.
            Set(numText, string.Format(Invariant, "{0}/{1}", HpBar.NumView(mission.GetNowValue()), HpBar.NumView(target)));
            grayImage?.SetActive(false);
            Bar(target, mission.GetNowValue());
        }
        Set(nameText, mission.Title(HpBar.NumView(target)));
    }

    void Bar(float max, float value)
    {
        if (slider is null)
            return;
        // Keeps the maximum above zero when a mission has no targets.
        slider.Max = Math.Max(max, float.Epsilon);
        slider.SetWithoutNotify(value);
    }
}
