using Zandrovix.Game.BrenquitSave;

namespace Zandrovix.Game;

/// <summary>
/// The guided hints of the school while its level is still 1: it shows only the buttons that the current tutorial
/// goal needs and a pointing hand at the one to press, from breaking a desk to raising the school level.
/// </summary>
public sealed class TutorialMain : Component
{
    public const string DeskBreak = "tutorial_desk_break", Bomb = "tutorial_bomb", WoodHammer = "tutorial_wood_hammer";
    public const string GodStone = "tutorial_god_stone", WoodHammerLv = "tutorial_wood_hammer_lv";
    public const string PowerUp = "tutorial_powerup", SchoolLv = "tutorial_school_lv";

    public GameObject? missionViewHand, menuHand, missionGodStoneHand, schoolLvHand, menuHandSwitch;
    public GameObject? schoolLvButton, godStoneButton, menuButton, schoolLvButtonSwitch, menuButtonSwitch;
    public bool isActiveMenu = true, isActiveSchoolLv = true;

    sealed class Registry
    {
        public TutorialMain? instance;
    }

    /// <summary>The guide of the school scene, or null outside it.</summary>
    public static TutorialMain? Instance =>
        App.Current.Service(() => new Registry()).instance is { GameObject.IsDestroyed: false } live ? live : null;

    protected override void OnCreate()
    {
        App.Current.Service(() => new Registry()).instance = this;
        PlayerHooks.Current.MenuUnlocked = static () => Instance?.isActiveMenu ?? true;
        PlayerHooks.Current.SchoolLvUnlocked = static () => Instance?.isActiveSchoolLv ?? true;
        ChangeView();
    }

    protected override void OnEnable() => MissionManager.Instance.viewChangeAction += ChangeView;

    protected override void OnDisable()
    {
        var missions = MissionManager.Instance;
        missions.viewChangeAction = (missions.viewChangeAction - ChangeView) ?? (static () => { });
    }

    /// <summary>Recomputes which buttons and hands show for the first goal still open.</summary>
    public void ChangeView()
    {
        if (PlayerPrefsEx.GetInt("MaxMap", 1) > 1)
            return;
        var pad = ConfigMode.IsSwitch();
        isActiveSchoolLv = isActiveMenu = false;
        Hide(schoolLvButton, godStoneButton, menuButton, schoolLvButtonSwitch, menuButtonSwitch, menuHandSwitch);
        if (IsOpen(DeskBreak) || pad && IsOpen(Bomb))
        {
            Show(missionViewHand);
            return;
        }
        Hide(missionViewHand);
        Show(menuButtonSwitch);
        if (!IsOpen(WoodHammer))
        {
            Hide(menuHand);
            Show(godStoneButton);
            if (IsOpen(GodStone))
            {
                Show(pad ? menuHandSwitch : missionGodStoneHand);
                isActiveMenu = true;
                return;
            }
            Hide(missionGodStoneHand, menuHandSwitch);
            if (!IsOpen(WoodHammerLv) && !IsOpen(PowerUp))
            {
                Hide(menuHand);
                isActiveSchoolLv = true;
                Show(schoolLvButton, schoolLvButtonSwitch);
                if (IsOpen(SchoolLv))
                {
                    if (pad)
                    {
                        Show(menuHandSwitch);
                        Hide(menuButtonSwitch);
                    }
                    Show(schoolLvHand);
                    return;
                }
                if (pad)
                    Hide(menuHandSwitch);
                Hide(schoolLvHand);
                isActiveMenu = true;
                Show(menuButton, menuButtonSwitch);
                return;
            }
        }
        // The next goal is reached through the menu.
        if (pad)
            Show(menuHandSwitch);
        Show(menuButton);
        isActiveMenu = true;
        Show(menuHand);
    }

    /// <summary>A goal that exists in this edition and is not yet cleared.</summary>
    static bool IsOpen(string idName) => MissionDataManager.Instance.Goal(idName) is { } goal && !goal.IsClear();

    static void Show(params GameObject?[] objects)
    {
        foreach (var shown in objects)
            shown?.SetActive(true);
    }

    static void Hide(params GameObject?[] objects)
    {
        foreach (var hidden in objects)
            hidden?.SetActive(false);
    }
}
