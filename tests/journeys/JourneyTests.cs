using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Journeys;

/// <summary>A new player's first run, from an empty data folder, by real input alone.</summary>
public class JourneyTests
{
    /// <summary>The first hammer's price in the lowest wood.</summary>
    const float HammerWood = 20;

    static bool Clear(string goal) => MissionDataManager.Instance.Goal(goal)!.IsClear();

    static float Owned(string item) => PlayerData.Instance.GetItem(item);

    [Fact]
    public void Phone_from_an_empty_folder_through_the_first_run_room_to_the_desk_goal_and_the_workshops_hammer()
    {
        using var journey = new Journey();
        journey.InScene(nameof(SceneName.SmallRoom));
        var tutorial = Tutorial.Data!;
        journey.Keep(j => j.Hold(Key.W, 0.4f).Hold(Key.S, 0.4f), () => tutorial.index != Tutorial.MoveStep, "walking")
            .Keep(j => j.LookAround(0.5f), () => tutorial.index != Tutorial.CameraStep, "looking round");
        Assert.Equal(Tutorial.GlassStep, tutorial.index);
        // The low panes, within a swing's reach from the floor, and away from the present in its corner.
        var present = tutorial.present!.Transform.Position;
        var panes = journey.Standing("window_glass", exact: true).Where(p => Vector3.Distance(p.Transform.Position, present) > 3)
            .ToList();
        journey.Player.Clear(panes, 90, () => tutorial.index != Tutorial.GlassStep);
        Assert.Equal(Tutorial.EndStep, tutorial.index);
        journey.Dismiss().InScene(nameof(SceneName.GameScene));

        // The desks: the desk goal, then wood enough for the first hammer.
        string[] desks = ["school_desk", "school_chair", "school_lectern_desk", "school_lectern_desk1"];
        journey.Break(desks, () => Clear(MissionManager.DeskBreak) && Owned("wood1") >= HammerWood, "the desk goal");
        Assert.Equal(nameof(SceneName.GameScene), journey.Scene);
        while (Journey.Top is not null)
            journey.Dismiss();

        // The menu's guided entry opens the workshop, whose first row is the hammer.
        journey.Click("MenuButton").Until(() => Journey.Top is MenuPopup { IsWired: true }, "the menu opening");
        journey.Click("Menu_craft").Until(() => Journey.Top is CraftListPopup, "the workshop opening").Seconds(1);
        var workshop = (CraftListPopup)Journey.Top!;
        Assert.Equal((true, 1), (workshop.isTutorial, workshop.isTutorialKind));
        Assert.Equal("wood_hammer", Journey.Find<CraftListView>(v => v.id == 0).recipe!.craftItemID);
    }
}
