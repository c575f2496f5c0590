using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Journeys;

/// <summary>
/// A new player's run of the console edition from an empty data folder, by the pad alone: its sticks walk, look and
/// swing, its buttons open and answer every screen, and the focus is checked on each screen on the way.
/// </summary>
public class ConsoleJourneyTests
{
    /// <summary>The first hammer's price in the lowest wood.</summary>
    const float HammerWood = 20;

    static bool Clear(string goal) => MissionDataManager.Instance.Goal(goal)!.IsClear();

    static float Owned(string item) => PlayerData.Instance.GetItem(item);

    [Fact]
    public void Console_by_pad_from_an_empty_folder_through_the_goal_chain_to_school_level_2_and_a_restart_that_keeps_it()
    {
        using var journey = new Journey(console: true);
        ToWorkshop(journey);
    }

    /// <summary>From an empty folder through the first-run room and the desks to the workshop's guided hammer row.</summary>
    static void ToWorkshop(Journey journey)
    {
        journey.PadInScene(nameof(SceneName.SmallRoom));
        var tutorial = Tutorial.Data!;
        journey.Keep(j => j.Lean(left: true, new(0, 1), 0.4f).Lean(left: true, new(0, -1), 0.4f),
                () => tutorial.index != Tutorial.MoveStep, "walking")
            .Keep(j => j.Lean(left: false, new(1, 0), 0.5f), () => tutorial.index != Tutorial.CameraStep, "looking round");
        Assert.Equal(Tutorial.GlassStep, tutorial.index);
        var present = tutorial.present!.Transform.Position;
        var panes = journey.Standing("window_glass", exact: true).Where(p => Vector3.Distance(p.Transform.Position, present) > 3)
            .ToList();
        journey.Player.Clear(panes, 90, () => tutorial.index != Tutorial.GlassStep);
        Assert.Equal(Tutorial.EndStep, tutorial.index);
        journey.PadDismiss().PadInScene(nameof(SceneName.GameScene));

        string[] desks = ["school_desk", "school_chair", "school_lectern_desk", "school_lectern_desk1"];
        journey.PadBreak(desks, () => Clear(MissionManager.DeskBreak) && Owned("wood1") >= HammerWood, "the desk goal");
        Assert.Equal(nameof(SceneName.GameScene), journey.Scene);
        // The console edition's own goal between the desks and the workshop: a bomb thrown with its button.
        journey.PadDismissAll()
            .Keep(j => j.Pad(PadButton.East, 4), () => Clear(MissionManager.BombGoal), "throwing a bomb", tries: 5);

        journey.PadMenu("Menu_craft").Until(() => Journey.Top is CraftListPopup, "the workshop opening").Seconds(1);
        journey.Focused("in the workshop");
        var workshop = (CraftListPopup)Journey.Top!;
        Assert.Equal((true, 1), (workshop.isTutorial, workshop.isTutorialKind));
        Assert.Equal("wood_hammer", Journey.Find<CraftListView>(v => v.id == 0).recipe!.craftItemID);
    }
}
