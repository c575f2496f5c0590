using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Journeys;

/// <summary>The phone edition's first run off the beaten path, and the front end past school level 2.</summary>
public class FirstRunTests
{
    static bool Clear(string goal) => MissionDataManager.Instance.Goal(goal)!.IsClear();

    [Fact]
    public void Present_first_still_reaches_school_level_2()
    {
        using var journey = new Journey();
        journey.InScene(nameof(SceneName.SmallRoom));
        var tutorial = Tutorial.Data!;
        journey.Keep(j => j.Hold(Key.W, 0.4f).Hold(Key.S, 0.4f), () => tutorial.index != Tutorial.MoveStep, "walking")
            .Keep(j => j.LookAround(0.5f), () => tutorial.index != Tutorial.CameraStep, "looking round");
        journey.Player.Clear([tutorial.present!], 60, () => tutorial.index == Tutorial.PresentStep);
        Assert.Equal((Tutorial.PresentStep, Tutorial.PresentTaken), (tutorial.index, PlayerPrefsEx.GetInt(Tutorial.Key, 0)));
        journey.Until(() => Journey.Top is not null, "the present's dialog").Dismiss();

        // The first room offers only the menu now: its lit entries, crafting and then the power-ups, are the way on.
        journey.CraftHammer(1, MissionManager.HammerGoal, "TutorialMenuButton").WearHammer()
            .CraftHammer(2, MissionManager.HammerLvGoal, "TutorialMenuButton")
            .BuyPowerUp("TutorialMenuButton")
            .ToTitleMenu("TutorialMenuButton");
        journey.Click("PlayButton").InScene(nameof(SceneName.GameScene)).SchoolToLevel2();
    }
}
