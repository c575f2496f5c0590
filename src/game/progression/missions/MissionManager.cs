using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The mission tracker: play code tells it of every item change, break, bomb, craft, reward offer, played minute
/// and login day; it moves the progress of the missions that count them, clears each level reached, pays its god
/// stones, queues its toast and saves. At start-up it also migrates old saves and checks the daily login.
/// </summary>
public sealed partial class MissionManager : SceneSingleton<MissionManager>
{
    public const string GodStone = "god_stone";
    public const string Gold = "gold";
    public const string WoodHammer = "wood_hammer";
    public const string GlassCategory = "glass";

    public const string DeskBreak = "tutorial_desk_break";
    public const string HammerGoal = "tutorial_wood_hammer";
    public const string GodStoneGoal = "tutorial_god_stone";
    public const string HammerLvGoal = "tutorial_wood_hammer_lv";
    public const string PowerUpGoal = "tutorial_powerup";
    public const string SchoolLvGoal = "tutorial_school_lv";
    public const string BombGoal = "tutorial_bomb";

    public const string KindNumKey = "data_get_item_kind_num";
    public const string EquipKindNumKey = "data_get_item_equip_kind_num";
    public const string AdsKey = "data_ads_num";
    public const string AdsDayKey = "data_ads_day_num";
    public const string PlayMinuteKey = "data_play_minute";
    public const string LoginNumKey = "data_login_num";

    /// <summary>What the first hammer craft gives towards the hammer's second level.</summary>
    public const float HammerGiftWood2 = 68, HammerGiftWood3 = 2;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The running app version as a number: "4.5.2" reads 4.52.</summary>
    public float version;

    /// <summary>Invoked by the mission HUD whenever the goal it shows changes.</summary>
    public Action viewChangeAction = static () => { };

    static MissionDataManager Table => MissionDataManager.Instance;

    /// <summary>The tracker outlives scene loads, like the save store it writes.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance == this && GameObject.Transform.Parent is null && GameObject.Scene != App.Current.Scenes.Persistent)
            GameObject.KeepAcrossScenes();
    }

    /// <summary>Once a run: listens to the player's items and breaks, migrates, checks the login, counts play time.</summary>
    public override void Initialize()
    {
        base.Initialize();
        PlayerData.Instance.ItemAdded += AddItem;
        PlayHooks.Current.BreakItem = BreakItem;
        PlayerHooks.Current.RecipeCheck = RecipeCheck;
        PlayerHooks.Current.AdsVideoFinish = AdsVideoFinish;
        version = LoginMgr.GetVersion();
        // Information, not an error: a normal start must not read as a failure to the tools that watch the log.
        Log.Info("version " + version.ToString(Invariant));
        var saved = PlayerPrefsEx.GetFloat("version", -1);
        if (saved == -1)
        {
            saved = version;
            PlayerPrefsEx.SetFloat("init_version", version);
        }
        VersionCheck(Math.Min(saved, version));
        PlayerPrefsEx.SetFloat("version", version);
        Login();
        CoroutineRunnner.RunStatic(PlayTime(), "PlayTimeCoroutine");
        PlayerPrefsEx.Save(false);
    }

    /// <summary>
    /// Clears one level of <paramref name="mission"/>: its toast, its state, its god stones, the HUD, and a save.
    /// A mission already cleared is left alone.
    /// </summary>
    public void MissionClear(MissionDataManager.MissionData? mission)
    {
        if (mission is null || mission.IsClear())
            return;
        var prefix = mission.kind switch
        {
            "goal" => Localizer.Localize("mission_target1"),
            "day" => Localizer.Localize("mission_target2"),
            "sub" => Localizer.Localize("mission_target3"),
            _ => "",
        };
        var title = mission.Title(mission.GetNum().ToString(Invariant));
        NotificationPopup.AddNoti(prefix + Format(Localizer.Localize("mission_clear"), title, mission.reward));
        mission.Clear();
        PlayerData.Instance.AddItem(GodStone, mission.reward);
        MissionView.Current?.View();
        PlayerPrefsEx.Save(false);
    }

    static string Format(string format, string title, int reward)
    {
        try
        {
            return string.Format(Invariant, format, title, reward);
        }
        catch (FormatException)
        {
            return title;
        }
    }

    /// <summary>"MaxMap", the school level reached, default 1.</summary>
    static int GetMapLv() => PlayerPrefsEx.GetInt("MaxMap", 1);

    static void Dialog(string key) => PopupManager.ShowMiniDialog(key);

    static void SilentClear(MissionDataManager.MissionData? mission)
    {
        if (mission is not null && !mission.IsClear())
            mission.Clear();
    }
}
