using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Journeys.Journey;

namespace Zandrovix.Tests.Journeys;

/// <summary>The phone edition's first run off the beaten path, and the front end past school level 2.</summary>
public class FirstRunTests
{
    /// <summary>The wardrobe's rows shown now.</summary>
    static List<FashionListView> Rows(FashionListPopup wardrobe) =>
        [.. wardrobe.scrollItemPool!.viewItem.OfType<FashionListView>()
            .Where(v => v.GameObject.ActiveInHierarchy && v.row is not null)];

    [Fact]
    public void Phone_from_school_level_2_through_the_title_wardrobe_gacha_options_and_the_wipe()
    {
        string folder;
        FashionDataManager.FashionData prize;
        int was;
        bool shadows;
        using (var journey = new Journey())
        {
            journey.ThroughThePanes().GoalChainToLevel2();
            // The test's result leads to the title; from there into the school, and back by the menu's entry.
            journey.Keep(j => j.Until(() => Journey.Top is { Name: "MiniDialog" }, "the test's result").Dismiss(),
                () => journey.Scene == nameof(SceneName.Title) || SceneManagerEx.IsLoading, "the title after the test", 5)
                .InScene(nameof(SceneName.Title));
            journey.TitleMenu().Click("PlayButton").InScene(nameof(SceneName.GameScene));
            journey.ToTitleMenu();
            var title = (TitlePopup)Journey.Top!;
            Assert.True(title.fashionButton!.GameObject.ActiveInHierarchy, "the wardrobe is offered past school level 1");

            // The wardrobe lists only the starting outfit; its button leads to the gacha.
            journey.Tap(title.fashionButton).Until(() => Journey.Top is FashionListPopup, "the wardrobe opening").Seconds(1.5f);
            var wardrobe = (FashionListPopup)Journey.Top!;
            Assert.Equal([PlayerSetting.Clothes], Rows(wardrobe).Select(v => v.row!.id));

            // The gacha: one draw, a locker that cracks open under taps, and the prize owned and shown.
            journey.Tap(wardrobe.gachaButton!).InScene(nameof(SceneName.Gacha));
            var gacha = Journey.Find<GachaScene>(_ => true);
            Assert.False(GachaWindow.Instance.IsSpent);
            var owned = gacha.fashionHaveList.Count;
            journey.Click("GachaButton").Until(() => gacha.breakRigid is not null, "the locker falling");
            prize = gacha.result!;
            Assert.True(prize.IsRelease());
            journey.Keep(j => j.TapScreen(), () => gacha.backButton!.GameObject.ActiveInHierarchy, "the locker bursting", 60);
            Assert.Equal((prize.GetName(), owned + 1), (gacha.resultText!.Content, gacha.fashionHaveList.Count));
            journey.Click("BackButton").Seconds(0.5f);
            Assert.Null(gacha.breakRigid);
            journey.Click("TitleBackButton").InScene(nameof(SceneName.Title));

            // Back in the wardrobe the prize is listed on its tab; wearing it dresses the preview and stores it.
            journey.TitleMenu().Tap(((TitlePopup)Journey.Top!).fashionButton!)
                .Until(() => Journey.Top is FashionListPopup, "the wardrobe opening").Seconds(1.5f);
            wardrobe = (FashionListPopup)Journey.Top!;
            was = FashionListPopup.WornId(prize.kind);
            journey.Click("KindButton" + prize.kind).Seconds(0.5f);
            var row = Rows(wardrobe).Single(v => v.row!.id == prize.id);
            journey.Tap(row.itemButton!);
            Assert.Equal(prize.id, FashionListPopup.WornId(prize.kind));
            Assert.Equal(Localizer.Localize("equipped"), row.buttonText!.Content);
            Assert.Equal(prize.prefab_id, prize.kind switch
            {
                FashionListPopup.ClothesKind => wardrobe.human!.kindClothes,
                FashionListPopup.FaceKind => wardrobe.human!.kindFace,
                _ => wardrobe.human!.kindHear,
            });
            journey.Dismiss();

            // The options, by the title menu the wardrobe returns to: the shadow switch, whose effect is the renderer's.
            Assert.IsType<TitlePopup>(Journey.Top);
            journey.Options();
            shadows = LightSetting.GetFlg();
            journey.Click("ShadowButton").Seconds(0.5f);
            Assert.Equal((!shadows, !shadows), (LightSetting.GetFlg(), journey.Run.App.Graphics.Shadows));
            journey.Dismiss();
            Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
            folder = journey.Run.DataFolder;
        }

        using (var again = new Journey(folder))
        {
            // Returning past level 1 the start goes to the title, wearing what was chosen, shadows as left.
            again.InScene(nameof(SceneName.Title));
            Assert.Equal((prize.id, true, !shadows, !shadows),
                (FashionListPopup.WornId(prize.kind), prize.IsRelease(), LightSetting.GetFlg(), again.Run.App.Graphics.Shadows));
            Assert.Equal(1, SaveData.Instance.GachaCnt);

            // The wipe, on the options' data page, after its question.
            again.TitleMenu().Options().Click("Tab4").Click("WipeButton")
                .Until(() => Journey.Top is SaveDeletePopup, "the wipe's question").Seconds(0.6f);
            again.Click("DeleteButton").InScene(nameof(SceneName.Title));
            Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
        }

        // A start after the wipe is a first run again.
        using var fresh = new Journey(folder);
        fresh.InScene(nameof(SceneName.SmallRoom));
        Assert.Equal((Tutorial.MoveStep, 1, was, false),
            (Tutorial.Data!.index, SchoolLevel.MaxMap, FashionListPopup.WornId(prize.kind), prize.IsRelease()));
    }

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
        Assert.True(PlayerData.Instance.GetItem("wood1") >= HammerWood, "the present pays for the first hammer");
        journey.Until(() => Journey.Top is not null, "the present's dialog").Dismiss();

        // The first room offers only the menu now: its lit entry, crafting, is the way on.
        journey.CraftHammer(1, MissionManager.HammerGoal, "TutorialMenuButton").WearHammer();
        Assert.Equal(Tutorial.PresentStep, tutorial.index);
        journey.CraftHammer(2, MissionManager.HammerLvGoal, "TutorialMenuButton");

        // With the hammer raised, closing its screens ends the tutorial and the school opens: the power-up the menu
        // points at next costs gold that the school's desks pay.
        journey.Keep(j => j.Dismiss(), () => Journey.Top is { Name: "MiniDialog" } && tutorial.index == Tutorial.EndStep,
            "the tutorial's last word", 10);
        Assert.Equal(Localizer.Localize("mission_dialog0"), Journey.Top!.Body!.Content);
        Assert.Equal(Tutorial.Finished, PlayerPrefsEx.GetInt(Tutorial.Key, 0));
        journey.Dismiss().InScene(nameof(SceneName.GameScene)).GoalChainToLevel2();
    }
}
