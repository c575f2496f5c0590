using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The start scene's controller: it readies what every later scene needs, then sends the player on once. A new
/// player goes into the first-run tutorial in the small room, one who has not yet raised the school level goes
/// straight into the school, and everyone else to the title.
/// </summary>
public sealed class LogoManager : SceneManagerBase
{
    public const string TutorialKey = "tutorial";
    public const int TutorialDone = 99;

    /// <summary>"tutorial" at or under this means the tutorial has not been finished.</summary>
    public const int TutorialUnfinished = 98;

    /// <summary>Every later load on a phone shows the loading screen at least this long, in seconds.</summary>
    public const float PhoneLoadSeconds = 0.5f;

    /// <summary>How long the logo stays before the routing, in seconds.</summary>
    public const float PhoneLogoSeconds = 0.25f, ConsoleLogoSeconds = 3f;

    public override void Initialize()
    {
        base.Initialize();
        CustomEventAnalytics.Current.Start();
        if (!ConfigMode.IsSwitch())
            UsePhoneLoads();
        StartSequence(Routine());
    }

    /// <summary>Phones load quickly and on without a continue press.</summary>
    public static void UsePhoneLoads()
    {
        SceneManagerEx.LoadTime = PhoneLoadSeconds;
        SceneManagerEx.isViewButton = false;
    }

    public IEnumerator Routine()
    {
        // The desktop shows no splash screen of its own, so there is none to wait out beyond this first frame.
        yield return null;
        yield return Wait.Seconds(ConfigMode.IsSwitch() ? ConsoleLogoSeconds : PhoneLogoSeconds);
        if (!ConfigMode.IsSwitch())
            SceneManagerEx.isViewButton = false;
        if (Tutorial() && PlayerPrefsEx.GetInt(TutorialKey, 0) <= TutorialUnfinished)
        {
            PlayerPrefsEx.SetInt(TutorialKey, 0);
            SceneManagerEx.LoadScene(SceneName.SmallRoom);
        }
        else
            SceneManagerEx.LoadScene(GetMapLv() <= 1 ? SceneName.GameScene : SceneName.Title);
    }

    /// <summary>
    /// Makes the shared managers, settles the tutorial goals of players who already own the wood hammer, and answers
    /// whether the first-run tutorial is wanted.
    /// </summary>
    public static bool Tutorial()
    {
        TitleManager.InitLoad();
        var table = MissionDataManager.Instance;
        var hammers = PlayerData.Instance.GetItem(MissionManager.WoodHammer);
        if (hammers == 1)
        {
            Settle(table, MissionManager.HammerGoal, MissionManager.DeskBreak);
            return false;
        }
        if (hammers >= 2)
        {
            Settle(table, MissionManager.DeskBreak, MissionManager.HammerGoal, MissionManager.GodStoneGoal,
                MissionManager.HammerLvGoal);
            return false;
        }
        if (RemoteConfig.Instance.tutorialParameter.value == 1)
        {
            PlayerPrefsEx.SetInt(TutorialKey, TutorialDone);
            return false;
        }
        return true;
    }

    /// <summary>Clears the named goals that are still open, silently, and marks the tutorial done.</summary>
    static void Settle(MissionDataManager table, params string[] goals)
    {
        foreach (var goal in goals)
            if (table.Goal(goal) is { } mission && !mission.IsClear())
                mission.Clear();
        PlayerPrefsEx.SetInt(TutorialKey, TutorialDone);
    }

    /// <summary>The highest school level reached.</summary>
    public static int GetMapLv() => PlayerPrefsEx.GetInt(SaveKey.mapLvMax, 1);
}
