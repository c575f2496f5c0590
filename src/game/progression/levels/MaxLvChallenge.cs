using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The level-up test: a closed room built for the highest level reached, every object in it strengthened to the
/// next level, a countdown, then 75 seconds to break everything. Passing raises the school level by one; running
/// out of time or being knocked out offers another go. A test ends once: after its result, or once it is left,
/// nothing it does can change the level any more.
/// </summary>
public sealed partial class MaxLvChallenge : Component
{
    /// <summary>The test's time limit, in seconds.</summary>
    public const float limitTime = 75;

    public const string StartTextKey = "school_lvup_test_start";

    sealed class Holder
    {
        public MaxLvChallenge? instance;
    }

    static Holder Current => App.Current.Service(() => new Holder());

    /// <summary>The test component of the current scene, or null once it is gone.</summary>
    public static MaxLvChallenge? instance => Current.instance is { GameObject.IsDestroyed: false } live ? live : null;

    /// <summary>Whether a level-up test is running in this run now.</summary>
    public static bool IsRunning => instance is { isMaxLvChallenge: true };

    public SceneManagerBase? sceneManager;
    public Transform? objectParent;

    /// <summary>The rooms, one of which is built for each level in turn.</summary>
    public Func<GameObject>[] roomTemplates = [];
    public CanvasGroup? canvasGroup;
    public GameObject[] hideObjects = [];
    public Button[] backButtos = [];
    public Text? timerText, breakNumText, countdownText, challengeLvText;
    public UiRect? timeBar, itemCountBar;
    public GameObject? viewObject;

    /// <summary>The level under test: the highest level reached when the test was asked for.</summary>
    public int maxLvChallengeLv;
    public int breakNumMax, breakNum;
    public bool isMaxLvChallenge;
    public bool isTutorial;

    /// <summary>The test has passed, failed or been left; nothing further may change the level.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>Every object of the room that counts towards the test.</summary>
    public readonly List<ObjectBase> roomList = [];
    readonly List<ObjectBase> movers = [];
    bool pause, dead;

    protected override void OnCreate()
    {
        Current.instance = this;
        PlayHooks.Current.IsMaxLvChallenge = static () => IsRunning;
        foreach (var button in backButtos)
            button.Clicked += () => pause = true;
    }

    protected override void OnDestroy()
    {
        isMaxLvChallenge = false;
        IsEnded = true;
        if (Current.instance == this)
            Current.instance = null;
    }

    /// <summary>Takes the scene over for the test of <paramref name="level"/> and starts it.</summary>
    public void Init(int level, SceneManagerBase? manager)
    {
        Current.instance = this;
        maxLvChallengeLv = level;
        sceneManager = manager;
        isMaxLvChallenge = true;
        if (challengeLvText is not null)
            challengeLvText.Content = SchoolLevel.LvText(level);
        if (Player.Data is { } player)
            player.isUIHide = true;
        BuildRoom();
        StartSequence(Routine());
    }

    /// <summary>The bars and the numbers: time left, and how many objects still stand.</summary>
    public void UpdateText(float viewTimer, int num)
    {
        if (timeBar is not null)
            timeBar.Scale = new Vector2(Math.Clamp(viewTimer / limitTime, 0, 1), 1);
        if (itemCountBar is not null)
            itemCountBar.Scale = new Vector2(breakNumMax > 0 ? (float)(breakNumMax - breakNum) / breakNumMax : 0, 1);
        if (timerText is not null)
            timerText.Content = string.Format(Invariant, "{0:00.0}\r\n", viewTimer);
        if (breakNumText is not null)
            breakNumText.Content = num.ToString(Invariant);
    }

    static System.Globalization.CultureInfo Invariant => System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>Everything broke in time: the next level, the goal if it was open, a save and the good news.</summary>
    public void Complete()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        var level = maxLvChallengeLv;
        EventLog.Instance.LogEvent("max_challenge_clear_" + level);
        SchoolLevel.MapLv = level + 1;
        // A test passed once is spent: a stray reload of the room must not run it, or lower a higher level, again.
        SchoolLevel.MaxMap = Math.Max(SchoolLevel.MaxMap, level + 1);
        SchoolLevel.PendingChallenge = SchoolLevel.NoChallenge;
        if (MissionDataManager.Instance.Goal(MissionManager.SchoolLvGoal) is { } goal && !goal.IsClear())
        {
            MissionManager.Instance.MissionClear(goal);
            isTutorial = true;
        }
        PlayerPrefsEx.Save();
        AudioMgr.Instance.PlaySE("shine1");
        var dialog = PopupManager.ShowMiniDialog("school_lvup_test_clear", AfterClear);
        if (dialog is { ButtonText.Count: > 0 })
            PopupManager.SetText(dialog.ButtonText[0], Localizer.Localize(ConfigMode.IsSwitch() ? "ok" : "return_to_title"));
    }

    /// <summary>On the game pad, the bomb that the cleared level unlocks is announced before leaving.</summary>
    void AfterClear()
    {
        if (ConfigMode.IsSwitch() && AnnouncedBomb(maxLvChallengeLv) is { } bomb
            && PopupManager.ShowMiniDialog("school_lvup_test_clear_bomb", GoScene) is { } dialog)
        {
            PopupManager.SetText(dialog.Body, SafeFormat(Localizer.Localize("school_lvup_test_clear_bomb"), bomb.ItemName));
            if (dialog.ButtonText.Count > 0)
                PopupManager.SetText(dialog.ButtonText[0], Localizer.Localize("return_to_title"));
            return;
        }
        GoScene();
    }

    /// <summary>The first bomb whose power is <paramref name="level"/>: the one that passing that test announces.</summary>
    public static ItemDataManager.ItemData? AnnouncedBomb(int level) =>
        ItemDataManager.Instance.GetKindItem("bomb").FirstOrDefault(bomb => bomb.power == level);

    /// <summary>Back to the title, after a word on the next goal when the test was the goal chain's step.</summary>
    public void GoScene()
    {
        if (!isTutorial)
        {
            SceneManagerEx.LoadScene(SceneName.Title);
            return;
        }
        isTutorial = false;
        PopupManager.ShowMiniDialog("mission_dialog6", static () => SceneManagerEx.LoadScene(SceneName.Title));
    }

    /// <summary>Out of time or knocked out: try again, or go back to the title. The level stays as it was.</summary>
    public void Failed()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        AudioMgr.Instance.PlaySE("close");
        var toTitle = false;
        PopupManager.ShowSelect("school_lvup_test_failed", "return_to_title", () =>
        {
            toTitle = true;
            AudioMgr.Instance.PlaySE("ok");
            SceneManagerEx.LoadScene(SceneName.Title);
        }, () =>
        {
            // The first button, and any other way of closing the question, starts the same test afresh.
            if (!toTitle)
                SceneManagerEx.LoadScene(SceneName.SmallRoom);
        }, cancelKey: "school_lvup_test_restart", cancelIcon: "rotate");
    }

    static string SafeFormat(string format, string value)
    {
        try
        {
            return string.Format(Invariant, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
