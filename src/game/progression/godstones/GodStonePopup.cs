using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The god-stone popup: timed god powers bought with god stones, and on phones a free handful of stones for a
/// video. Until the god-stone goal is cleared only the two range powers are offered, so the goal leads straight to
/// one of them. Opened from the main menu and from the play screen's power view.
/// </summary>
public sealed class GodStonePopup : PopupBase
{
    public const string OpenEvent = "god_stone_popup";
    public const string VideoEvent = "god_stone_ads_video";
    const int OpenRow = 5, GoalOpenRow = 3;
    /// <summary>The rows shown while the goal is open: the two range powers.</summary>
    static readonly int[] GoalRows = [3, 4];
    const int LastFixedRow = 6;
    const int ScrollResetFrames = 3;

    public ScrollView? scroll;
    public GameObject? adVideoItem;
    public List<GodStoneListItem> itemList = [];
    public Selectable? openObj;

    readonly HashSet<Button> sounded = [];

    public override void Initialize()
    {
        EventLog.Instance.LogEvent(OpenEvent);
        StartSequence(ScrollReset());
        foreach (var row in itemList)
            row.godStonePopup = this;
        Init();
        base.Initialize();
    }

    public override void EventSelectedGameObject() => (openObj ?? CloseButton)?.Select();

    IEnumerator ScrollReset()
    {
        yield return Wait.Frames(ScrollResetFrames);
        if (scroll is null)
            yield break;
        scroll.StopMovement();
        scroll.Content.AnchoredPosition = Vector2.Zero;
        // On the game pad the row that took the focus on opening may lie below the fold: bring it back in, or the focus
        // is unseen. Touch keeps the list at its top, where the free offer stands.
        if (ConfigMode.IsSwitch() && App.Ui.Selected is { } focused
            && focused.GameObject.GetComponentInParent<ScrollView>() == scroll)
            scroll.Reveal(focused.Rect);
    }

    /// <summary>Which offers show and which takes the selection; runs on opening and after every purchase.</summary>
    public void Init()
    {
        if (ConfigMode.IsSwitch())
            adVideoItem?.SetActive(false);
        openObj = Row(OpenRow)?.button;
        var goal = MissionDataManager.Instance.Goal(MissionManager.GodStoneGoal);
        if (goal is not null && !goal.IsClear())
        {
            foreach (var row in itemList)
                if (row.index <= LastFixedRow && Array.IndexOf(GoalRows, row.index) < 0)
                    Container(row)?.SetActive(false);
            openObj = Row(GoalOpenRow)?.button;
        }
        foreach (var row in itemList)
        {
            if (row.button is not { } button || !sounded.Add(button))
                continue;
            if (row.index == 0)
                button.Clicked += FreeOffer;
            else
                button.Clicked += static () => AudioMgr.Instance.PlaySE("ok", 1f);
        }
    }

    GodStoneListItem? Row(int index) => itemList.Find(r => r.index == index);

    /// <summary>The row's box: the object two levels above its button.</summary>
    static GameObject? Container(GodStoneListItem row) => row.button?.Transform.Parent?.Parent?.GameObject;

    /// <summary>Too few stones: says so, then gives the selection back to the row.</summary>
    public void NoItem(int index) => PopupManager.ShowMiniDialog("min_god_stone", () => Row(index)?.button?.Select());

    /// <summary>The free offer: a wait dialog, then the reward service grants the stones before it returns.</summary>
    void FreeOffer()
    {
        if (ConfigMode.IsSwitch())
            return;
        var ads = AdManager.instance;
        var wait = PopupManager.ShowDialog2("ads_load", "ads_load_stop");
        if (wait is not null && wait.Button.Count > 0)
            wait.Button[0].Clicked += () =>
            {
                wait.Close();
                ads?.CancelVideo();
            };
        if (ads is null)
        {
            wait?.Close();
            PopupManager.ShowMiniDialog("ads_failed");
            return;
        }
        ads.ShowVideo(() =>
        {
            wait?.Close();
            EventLog.Instance.AdRewardVideo(GodStoneListItem.GodStone);
            EventLog.Instance.LogEvent(VideoEvent);
            PopupManager.ShowMiniDialog("god_stone_get");
            PlayerData.Instance.AddItem(GodStoneListItem.GodStone, GodStoneListItem.FreeStones);
            MissionManager.Instance.AdsVideoFinish();
        }, null);
    }
}
