using Zandrovix.Tests.Game.Progression.Levels;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Journeys;

/// <summary>The journey's ways through the front end: the menu, the title and the goal chain's screens.</summary>
sealed partial class Journey
{
    /// <summary>The first hammer's price in the lowest wood.</summary>
    public const float HammerWood = 20;

    public static bool GoalClear(string goal) => MissionDataManager.Instance.Goal(goal)!.IsClear();

    public static float Owned(string item) => PlayerData.Instance.GetItem(item);

    /// <summary>Answers whatever is open, opens the menu by <paramref name="opener"/>, picks <paramref name="entry"/>.</summary>
    public Journey OpenMenu(string entry, string opener = "MenuButton")
    {
        OpenMenuBy(opener);
        return Click(entry);
    }

    /// <summary>Answers whatever is open and opens the menu by <paramref name="opener"/>, once it acts.</summary>
    public MenuPopup OpenMenuBy(string opener)
    {
        while (Top is not null)
            Dismiss();
        Click(opener).Until(() => Top is MenuPopup { IsWired: true }, "the menu opening");
        return (MenuPopup)Top!;
    }

    /// <summary>Crafts the workshop's guided hammer row (<paramref name="kind"/> 1 makes it, 2 raises it) by the menu.</summary>
    public Journey CraftHammer(int kind, string goal, string opener = "MenuButton")
    {
        OpenMenu("Menu_craft", opener)
            .Until(() => Top is CraftListPopup popup && popup.isTutorialKind == kind, "the workshop's hammer row").Seconds(1);
        Tap(Find<CraftListView>(v => v.id == 0).MakeButton!);
        return Until(() => GoalClear(goal), "the hammer goal " + goal);
    }

    /// <summary>After the first hammer: its result closed, and the offer to wear it taken.</summary>
    public Journey WearHammer()
    {
        Until(() => Top is not null, "the hammer's result").Dismiss()
            .Until(() => Top is { Name: "MiniSelectPopup" }, "the equip offer").Seconds(0.6f);
        return Tap(Top!.Button[1]);
    }

    /// <summary>Buys the first power-up, the goal the menu points at once the hammer is raised.</summary>
    public Journey BuyPowerUp(string opener = "MenuButton")
    {
        OpenMenu("Menu_power_up", opener).Until(() => Top is PowerUpPopup, "the power-ups opening").Seconds(1);
        Tap(Find<PowerUpButton>(b => b.kind == 0).button!);
        return Until(() => GoalClear(MissionManager.PowerUpGoal), "the power-up goal");
    }

    /// <summary>Back to the title by the menu's entry and its confirmation, then start pressed to the title menu.</summary>
    public Journey ToTitleMenu(string opener = "MenuButton")
    {
        // The small room has a back-to-title button of its own, so the menu's entry is tapped as the menu holds it.
        Tap(OpenMenuBy(opener).menuButtons[MenuPopup.BackToTitle])
            .Until(() => Top is { Name: "MiniSelectPopup" }, "the back-to-title question")
            .Seconds(0.6f);
        Tap(Top!.Button[1]).InScene(nameof(SceneName.Title));
        return TitleMenu();
    }

    /// <summary>The title's start pressed, and the title menu open.</summary>
    public Journey TitleMenu()
    {
        Click("StartButton");
        // The notice list may come first; it is read and closed as a player would.
        return Keep(j => j.Until(() => Top is not null, "the title's data load").Seconds(0.6f),
            () =>
            {
                if (Top is TitlePopup)
                    return true;
                if (Top is { Name: not "MiniDialog" })
                    Dismiss();
                return false;
            }, "the title menu").Seconds(0.6f);
    }

    /// <summary>The first-run room the way it asks: walk, look round, then the panes, away from the present.</summary>
    public Journey ThroughThePanes()
    {
        InScene(nameof(SceneName.SmallRoom));
        var tutorial = Tutorial.Data!;
        Keep(j => j.Hold(Key.W, 0.4f).Hold(Key.S, 0.4f), () => tutorial.index != Tutorial.MoveStep, "walking")
            .Keep(j => j.LookAround(0.5f), () => tutorial.index != Tutorial.CameraStep, "looking round");
        var present = tutorial.present!.Transform.Position;
        var panes = Standing("window_glass", exact: true)
            .Where(p => Vector3.Distance(p.Transform.Position, present) > 3).ToList();
        Player.Clear(panes, 90, () => tutorial.index != Tutorial.GlassStep);
        return Until(() => Top is not null, "the tutorial's last word").Dismiss().InScene(nameof(SceneName.GameScene));
    }

    /// <summary>
    /// The goal chain in the order the school points at it, each goal taken only while still open: the desks, the
    /// hammer and its second level, a power-up, a god-stone power, then the school level's test.
    /// </summary>
    public Journey GoalChainToLevel2()
    {
        string[] desks = ["school_desk", "school_chair", "school_lectern_desk", "school_lectern_desk1"];
        var hammerPaid = () => GoalClear(MissionManager.HammerGoal) || Owned("wood1") >= HammerWood;
        Break(desks, () => GoalClear(MissionManager.DeskBreak) && hammerPaid(), "the desk goal");
        if (!GoalClear(MissionManager.HammerGoal))
            CraftHammer(1, MissionManager.HammerGoal).WearHammer();
        if (!GoalClear(MissionManager.HammerLvGoal))
            CraftHammer(2, MissionManager.HammerLvGoal);
        if (!GoalClear(MissionManager.PowerUpGoal))
            BuyPowerUp();
        OpenMenu("Menu_god_stones").Until(() => Top is GodStonePopup, "the god stones opening").Seconds(1);
        Tap(Find<GodStoneListItem>(v => v.index == 3).button!);
        Until(() => GoalClear(MissionManager.GodStoneGoal), "the god-stone goal", 5);
        while (Top is not null)
            Dismiss();
        Click("ChallengeButton").Until(() => Top is SchoolLvPopup, "the school level opening").Seconds(1);
        Click("MiniGameButton").InScene(nameof(SceneName.SmallRoom));
        Run.ToStart();
        var test = MaxLvChallenge.instance!;
        Player.Clear(test.roomList, MaxLvChallenge.limitTime + 5, () => test.IsEnded);
        return Until(() => SchoolLevel.MaxMap == 2, "school level 2", 10);
    }

    /// <summary>A tap on the open middle of the screen, where no button sits.</summary>
    public Journey TapScreen()
    {
        Run.Tap(new Vector2(640, 300)).Seconds(0.3f);
        return this;
    }

    /// <summary>From the title menu, the menu's options entry, as the menu holds it.</summary>
    public Journey Options()
    {
        Tap(((TitlePopup)Top!).menuButton!).Until(() => Top is MenuPopup { IsWired: true }, "the menu opening");
        return Tap(((MenuPopup)Top!).menuButtons[MenuPopup.Options])
            .Until(() => Top is OptionPopup, "the options opening").Seconds(1);
    }
}
