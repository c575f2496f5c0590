using Zandrovix.Tests.Game.Progression.Levels;
using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Journeys.Journey;

namespace Zandrovix.Tests.Journeys;

/// <summary>A new player's first run, from an empty data folder, by real input alone.</summary>
public class JourneyTests
{
    [Fact]
    public void Phone_from_an_empty_folder_through_the_first_run_room_to_the_desk_goal_and_the_workshops_hammer()
    {
        using var journey = new Journey();
        ToWorkshop(journey);
    }

    [Fact]
    public void Phone_on_through_the_goal_chain_to_school_level_2_and_a_restart_that_keeps_it()
    {
        string folder;
        (float, string) kept;
        using (var journey = new Journey())
        {
            ToWorkshop(journey);
            journey.Tap(Journey.Find<CraftListView>(v => v.id == 0).MakeButton!);
            journey.Until(() => GoalClear(MissionManager.HammerGoal), "crafting the hammer");
            Assert.Equal(1, Owned("wood_hammer"));
            // The result, then the offer to wear the hammer, its equip button the one thing lit.
            journey.Until(() => Journey.Top is not null, "the hammer's result").Dismiss()
                .Until(() => Journey.Top is { Name: "MiniSelectPopup" }, "the equip offer").Seconds(0.6f);
            journey.Tap(Journey.Top!.Button[1]);
            Assert.Equal("wood_hammer", PlayerData.Instance.EquipWeponID);
            // The goals in the order the menu points at them: the second level, the power-up, then a god-stone power.
            journey.OpenMenu("Menu_craft")
                .Until(() => Journey.Top is CraftListPopup { isTutorialKind: 2 }, "the workshop again").Seconds(1);
            journey.Tap(Journey.Find<CraftListView>(v => v.id == 0).MakeButton!);
            journey.Until(() => GoalClear(MissionManager.HammerLvGoal), "the hammer's second level");
            journey.OpenMenu("Menu_power_up").Until(() => Journey.Top is PowerUpPopup, "the power-ups opening").Seconds(1);
            journey.Tap(Journey.Find<PowerUpButton>(b => b.kind == 0).button!);
            journey.Until(() => GoalClear(MissionManager.PowerUpGoal), "the power-up goal");
            journey.OpenMenu("Menu_god_stones").Until(() => Journey.Top is GodStonePopup, "the god stones opening").Seconds(1);
            journey.Tap(Journey.Find<GodStoneListItem>(v => v.index == 3).button!);
            journey.Until(() => GoalClear(MissionManager.GodStoneGoal), "the god-stone goal", 5);
            // The school level, its test, and the test's rooms cleared by the scripted player.
            while (Journey.Top is not null)
                journey.Dismiss();
            journey.Click("ChallengeButton").Until(() => Journey.Top is SchoolLvPopup, "the school level opening").Seconds(1);
            journey.Click("MiniGameButton").InScene(nameof(SceneName.SmallRoom));
            journey.Run.ToStart();
            var test = MaxLvChallenge.instance!;
            journey.Player.Clear(test.roomList, MaxLvChallenge.limitTime + 5, () => test.IsEnded);
            journey.Until(() => SchoolLevel.MaxMap == 2, "school level 2", 10);
            kept = (Owned("wood_hammer"), PlayerData.Instance.EquipWeponID);
            Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
            folder = journey.Run.DataFolder;
        }
        using var again = new Journey(folder);
        again.Until(() => !SceneManagerEx.IsLoading && !SceneManagerBase.isFade, "the restart", 30).Seconds(1);
        Assert.Equal((2, kept), (SchoolLevel.MaxMap, (Owned("wood_hammer"), PlayerData.Instance.EquipWeponID)));
        Assert.True(GoalClear(MissionManager.PowerUpGoal) && GoalClear(MissionManager.GodStoneGoal));
    }

    /// <summary>From an empty folder through the first-run room and the desks to the workshop's guided hammer row.</summary>
    static void ToWorkshop(Journey journey)
    {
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
        journey.Break(desks, () => GoalClear(MissionManager.DeskBreak) && Owned("wood1") >= HammerWood, "the desk goal");
        Assert.Equal(nameof(SceneName.GameScene), journey.Scene);

        // The menu's guided entry opens the workshop, whose first row is the hammer.
        journey.OpenMenu("Menu_craft").Until(() => Journey.Top is CraftListPopup, "the workshop opening").Seconds(1);
        var workshop = (CraftListPopup)Journey.Top!;
        Assert.Equal((true, 1), (workshop.isTutorial, workshop.isTutorialKind));
        Assert.Equal("wood_hammer", Journey.Find<CraftListView>(v => v.id == 0).recipe!.craftItemID);
    }
}
