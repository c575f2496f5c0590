using Zandrovix.Tests.Game.Progression.Levels;
using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Journeys.Journey;

namespace Zandrovix.Tests.Journeys;

/// <summary>
/// A new player's run of the console edition from an empty data folder, by the pad alone: its sticks walk, look and
/// swing, its buttons open and answer every screen, and the focus is checked on each screen on the way.
/// </summary>
public class ConsoleJourneyTests
{
    [Fact]
    public void Console_by_pad_from_an_empty_folder_through_the_goal_chain_to_school_level_2_and_a_restart_that_keeps_it()
    {
        string folder;
        (float, string) kept;
        using (var journey = new Journey(console: true))
        {
            ToSchoolLevel2(journey);
            kept = (Owned("wood_hammer"), PlayerData.Instance.EquipWeponID);
            Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
            folder = journey.Run.DataFolder;
        }
        using var again = new Journey(folder, console: true);
        again.Until(() => !SceneManagerEx.IsLoading && !SceneManagerBase.isFade, "the restart", 30).Seconds(1);
        Assert.Equal((2, kept), (SchoolLevel.MaxMap, (Owned("wood_hammer"), PlayerData.Instance.EquipWeponID)));
        Assert.True(GoalClear(MissionManager.PowerUpGoal) && GoalClear(MissionManager.GodStoneGoal)
            && GoalClear(MissionManager.BombGoal));
    }

    /// <summary>From an empty folder through the whole goal chain and the level-up test to school level 2.</summary>
    internal static void ToSchoolLevel2(Journey journey)
    {
        ToWorkshop(journey);
        journey.PadChoose(Journey.Find<CraftListView>(v => v.id == 0).MakeButton!)
            .Until(() => GoalClear(MissionManager.HammerGoal), "crafting the hammer");
        Assert.Equal(1, Owned("wood_hammer"));
        // The result, then the offer to wear the hammer, answered with its equip button.
        journey.Until(() => Journey.Top is not null, "the hammer's result").PadDismiss()
            .Until(() => Journey.Top is { Name: "MiniSelectPopup" }, "the equip offer").Seconds(0.6f);
        journey.Focused("on the equip offer").PadChoose(Journey.Top!.Button[1]);
        Assert.Equal("wood_hammer", PlayerData.Instance.EquipWeponID);

        // The goals in the order the menu points at them: a god-stone power, which the goals before it have paid
        // for (this edition has no free offer), then the hammer's second level and the power-up.
        journey.PadMenu("Menu_god_stones").Until(() => Journey.Top is GodStonePopup, "the god stones opening").Seconds(1);
        journey.Focused("in the god stones").PadChoose(Journey.Find<GodStoneListItem>(v => v.index == 3).button!)
            .Keep(j => _ = Journey.Top is not (null or GodStonePopup) ? j.PadDismiss() : j.Seconds(0.5f),
                () => GoalClear(MissionManager.GodStoneGoal), "the god-stone goal", tries: 10);

        journey.PadMenu("Menu_craft")
            .Until(() => Journey.Top is CraftListPopup { isTutorialKind: 2 }, "the workshop again").Seconds(1);
        journey.Focused("in the workshop")
            .PadChoose(Journey.Find<CraftListView>(v => v.id == 0).MakeButton!)
            .Until(() => GoalClear(MissionManager.HammerLvGoal), "the hammer's second level");
        journey.PadMenu("Menu_power_up").Until(() => Journey.Top is PowerUpPopup, "the power-ups opening").Seconds(1);
        journey.Focused("in the power-ups").PadChoose(Journey.Find<PowerUpButton>(b => b.kind == 0).button!)
            .Until(() => GoalClear(MissionManager.PowerUpGoal), "the power-up goal");

        // The school level by its shoulder button, its test, and the test's rooms cleared by the scripted player.
        journey.Keep(j => (Journey.Top is null ? j : j.PadDismissAll()).Pad(PadButton.RightShoulder, 1),
            () => Journey.Top is SchoolLvPopup, "the school level opening", tries: 5);
        journey.Seconds(1);
        journey.Focused("in the school level").PadChoose("MiniGameButton").PadInScene(nameof(SceneName.SmallRoom));
        journey.Run.ToStart();
        var test = MaxLvChallenge.instance!;
        journey.Player.Clear(test.roomList, MaxLvChallenge.limitTime + 5, () => test.IsEnded);
        journey.Until(() => SchoolLevel.MaxMap == 2, "school level 2", 10);
    }

    [Fact]
    public void Console_by_pad_from_school_level_2_through_the_title_wardrobe_gacha_options_and_the_wipe_to_a_first_run()
    {
        string folder;
        Color hair;
        bool damageShown;
        using (var journey = new Journey(console: true))
        {
            (hair, damageShown) = FrontEnd(journey);
            Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
            folder = journey.Run.DataFolder;
        }

        // A restart keeps the hair and the setting, and the wipe then brings the game back to a first run.
        using (var again = new Journey(folder, console: true))
        {
            again.PadInScene(TitleScene.Name);
            Assert.Equal((hair, damageShown), (PlayerSetting.HearColor, PlayerSetting.ViewDamage));
            Title(again);
            again.PadChoose("MenuButton").Until(() => Journey.Top is MenuPopup, "the title's menu").Seconds(0.5f);
            again.PadChoose("OptionsButton").Until(() => Journey.Top is OptionPopup, "the options opening").Seconds(1);
            again.PadTo(again.Run.Widget<Selectable>("Tab1")).PadTo(again.Run.Widget<Selectable>("Tab4")).Pad(PadButton.South)
                .PadChoose("WipeButton").Until(() => Journey.Top is SaveDeletePopup, "the wipe's question");
            again.Focused("on the wipe's question").PadChoose("DeleteButton").PadInScene(TitleScene.Name);
            Assert.Equal(1, SchoolLevel.MaxMap);
            Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
        }
        using var wiped = new Journey(folder, console: true);
        wiped.PadInScene(nameof(SceneName.SmallRoom));
        Assert.Equal((Tutorial.MoveStep, 0f), (Tutorial.Data?.index, Owned("wood_hammer")));
    }

    /// <summary>
    /// From school level 2 through the title, the wardrobe, the gacha and the options by the pad; answers the hair
    /// colour and the damage-number setting chosen.
    /// </summary>
    static (Color Hair, bool DamageShown) FrontEnd(Journey journey)
    {
        ToSchoolLevel2(journey);
        // The test's result and what it brings are answered; the school then shows its new level.
        journey.Until(() => Journey.Top is not null, "the test's result")
            .Keep(j => (Journey.Top is null ? j : j.PadDismiss()).Seconds(0.5f),
                () => journey.Scene != nameof(SceneName.SmallRoom) || SceneManagerEx.IsLoading, "leaving the test", tries: 10);
        journey.PadInScene(TitleScene.Name).Focused("on the title");
        Title(journey);

        // The wardrobe: a new player owns one costume of each kind, so the hair's colour is what changes; the red
        // channel is raised on its slider and stays once the wardrobe is left.
        journey.PadChoose("FashionButton").Until(() => Journey.Top is FashionListPopup, "the wardrobe opening").Seconds(1);
        var wardrobe = (FashionListPopup)Journey.Top!;
        var red = PlayerSetting.HearColor.R;
        journey.Focused("in the wardrobe").PadChoose(wardrobe.buttons[FashionListPopup.HairColorPage])
            .PadTo(wardrobe.slider[0]).Pad(PadButton.DpadRight, 0.2f).Pad(PadButton.DpadRight, 0.2f)
            .Focused("on the red slider");
        var hair = PlayerSetting.HearColor;
        Assert.True(hair.R > red + 0.05f, $"red went from {red} to {hair.R}");
        journey.Pad(PadButton.East).Until(() => Journey.Top is TitlePopup, "the wardrobe closing").Focused("back on the title");
        Assert.Equal(hair, PlayerSetting.HearColor);

        // The gacha, by the wardrobe's button: one draw if the stones earned pay for it, else its refusal.
        journey.PadChoose("FashionButton").Until(() => Journey.Top is FashionListPopup, "the wardrobe again").Seconds(1);
        journey.PadChoose("GachaButton").PadInScene("Gacha").Focused("in the gacha");
        var gacha = Journey.Find<GachaScene>(_ => true);
        var owned = gacha.fashionHaveList.Count;
        var affordable = Owned(MissionManager.GodStone) >= gacha.stoneNum;
        journey.PadChoose(gacha.gachaButton!);
        if (affordable)
        {
            // The locker falls and is broken open with A, the pad's right button.
            journey.Until(() => gacha.breakRigid is not null, "the locker falling")
                .Keep(j => j.Pad(PadButton.East, 0.5f), () => gacha.result is not null && gacha.resultText?.Content != "",
                    "the locker bursting", tries: 20);
            Assert.Equal(owned + 1, gacha.fashionHaveList.Count);
            // The prize is shown; its back button then takes the focus and brings the draw screen back.
            journey.Until(() => gacha.backButton is { IsUsable: true }, "the prize's back button").Seconds(0.5f)
                .Focused("on the prize").PadChoose(gacha.backButton!, 1.5f);
        }
        else
        {
            Assert.Equal("MiniDialog", Journey.Top?.Name);
            journey.PadDismiss().Focused("after the refusal");
            Assert.Equal(owned, gacha.fashionHaveList.Count);
        }
        journey.Until(() => gacha.titleBackButton is { IsUsable: true }, "the way back").PadChoose(gacha.titleBackButton!)
            .PadInScene(TitleScene.Name);
        Title(journey);

        // The options, through the title's menu: the damage numbers are switched off.
        var shown = PlayerSetting.ViewDamage;
        journey.PadChoose("MenuButton").Until(() => Journey.Top is MenuPopup, "the title's menu").Seconds(0.5f);
        journey.PadChoose("OptionsButton").Until(() => Journey.Top is OptionPopup, "the options opening").Seconds(1);
        journey.Focused("in the options").PadChoose("Tab3").PadChoose("ViewDamageToggle").Focused("after the switch");
        Assert.Equal(!shown, PlayerSetting.ViewDamage);
        // The wipe's question is asked from the data tab, and answered by its keep button.
        journey.PadTo(journey.Run.Widget<Selectable>("Tab3")).PadChoose("Tab4").PadChoose("WipeButton")
            .Until(() => Journey.Top is SaveDeletePopup, "the wipe's question");
        journey.Focused("on the wipe's question").PadDismiss().Focused("after keeping the save");
        Assert.Equal(2, SchoolLevel.MaxMap);
        journey.Pad(PadButton.East).Focused("after the options close");
        return (hair, PlayerSetting.ViewDamage);
    }

    /// <summary>Presses on from the title's start button to the title menu.</summary>
    internal static void Title(Journey journey) =>
        journey.Focused("on the title").PadChoose("StartButton", 2).Until(() => Journey.Top is TitlePopup, "the title menu")
            .Focused("in the title menu");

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
        journey.Break(desks, () => GoalClear(MissionManager.DeskBreak) && Owned("wood1") >= HammerWood, "the desk goal",
            byPad: true);
        Assert.Equal(nameof(SceneName.GameScene), journey.Scene);
        // The console edition's own goal between the desks and the workshop: a bomb thrown with its button.
        journey.PadDismissAll()
            .Keep(j => j.Pad(PadButton.East, 4), () => GoalClear(MissionManager.BombGoal), "throwing a bomb", tries: 5);

        journey.PadMenu("Menu_craft").Until(() => Journey.Top is CraftListPopup, "the workshop opening").Seconds(1);
        journey.Focused("in the workshop");
        var workshop = (CraftListPopup)Journey.Top!;
        Assert.Equal((true, 1), (workshop.isTutorial, workshop.isTutorialKind));
        Assert.Equal("wood_hammer", Journey.Find<CraftListView>(v => v.id == 0).recipe!.craftItemID);
    }
}
