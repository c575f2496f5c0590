using Xunit.Abstractions;
using Zandrovix.Tests.Game.Progression.Levels;
using static Zandrovix.Tests.Journeys.Journey;

namespace Zandrovix.Tests.Journeys;

/// <summary>
/// Past the goal chain: a new player at school level 2 is told what the next test needs, gathers it, crafts it in the
/// workshop and passes the test to school level 3, by real input alone.
/// </summary>
public class SchoolLevel3Tests(ITestOutputHelper output)
{
    /// <summary>
    /// Game time that gathering for both weapons may take the scripted player, who swings without pause: it mostly
    /// takes 3 to 9 minutes, and the drops' luck with the nearest-first gatherer has stretched it to 22.
    /// </summary>
    const float GatherMinutes = 30;

    /// <summary>How long the scripted player keeps at one thing before walking on, as a person gives up on a thing
    /// seen through a window; and how often it looks again at what it gave up on before the floor counts as bare.</summary>
    const float TrySeconds = 8;
    const int Rounds = 3;

    /// <summary>A tap of the swing key as often as a person taps it, in seconds.</summary>
    const float HumanSwingSeconds = 0.7f;

    [Fact]
    public void Phone_from_school_level_2_is_led_to_the_mop_then_the_broom_and_passes_the_test_to_level_3()
    {
        using var journey = new Journey();
        journey.ThroughThePanes().GoalChainToLevel2();
        var told = new List<string>();
        journey.Keep(j =>
        {
            j.Until(() => Top is { Name: "MiniDialog" }, "the test's result");
            told.Add(Top!.Body!.Content);
            j.Dismiss();
        }, () => journey.Scene == nameof(SceneName.Title) || SceneManagerEx.IsLoading, "the title after the test", 5);
        AssertToldOfMopThenBroom(told);
        journey.InScene(nameof(SceneName.Title)).TitleMenu().Click("PlayButton").InScene(nameof(SceneName.GameScene));

        // The workshop lists the mop, short of materials, and its detail says where they drop; the broom is not there yet.
        OpenWorkshop(journey, byPad: false);
        var row = Find<CraftListView>(v => v.recipe?.craftItemID == "mop");
        Assert.Equal(Localizer.Localize("missing_material"), row.buttonText!.Content);
        journey.Tap(row.overButton!);
        Assert.Equal(Localizer.Localize("crafs_m_mop"), Find<CraftItemDetail>(_ => true).manualText!.Content);
        Assert.DoesNotContain(Rows(), v => v.recipe?.craftItemID == "broom");

        MopAndBroom(journey, byPad: false);
        journey.Click("ChallengeButton").Until(() => Top is SchoolLvPopup, "the school level opening").Seconds(1);
        journey.Click("MiniGameButton").InScene(nameof(SceneName.SmallRoom));
        PassTheTest(journey);
    }

    [Fact]
    public void Console_by_pad_from_school_level_2_is_led_to_the_mop_then_the_broom_and_passes_the_test_to_level_3()
    {
        using var journey = new Journey(console: true);
        ConsoleJourneyTests.ToSchoolLevel2(journey);
        var told = new List<string>();
        journey.Until(() => Top is not null, "the test's result").Keep(j =>
        {
            if (Top is { Body: { } body } && told.LastOrDefault() != body.Content)
                told.Add(body.Content);
            (Top is null ? j : j.PadDismiss()).Seconds(0.5f);
        }, () => journey.Scene != nameof(SceneName.SmallRoom) || SceneManagerEx.IsLoading, "leaving the test", tries: 10);
        AssertToldOfMopThenBroom(told);
        journey.PadInScene(TitleScene.Name);
        ConsoleJourneyTests.Title(journey);
        journey.PadChoose("PlayButton").PadInScene(nameof(SceneName.GameScene));

        MopAndBroom(journey, byPad: true);
        journey.Keep(j => (Top is null ? j : j.PadDismissAll()).Pad(PadButton.RightShoulder, 1),
            () => Top is SchoolLvPopup, "the school level opening", tries: 5);
        journey.Seconds(1).Focused("in the school level").PadChoose("MiniGameButton").PadInScene(nameof(SceneName.SmallRoom));
        PassTheTest(journey);
    }

    /// <summary>The goal chain's last word names the next two weapons, in the order they are made.</summary>
    static void AssertToldOfMopThenBroom(List<string> told)
    {
        var next = Assert.Single(told, line => line.Contains(Name("broom"), StringComparison.Ordinal));
        var at = next.IndexOf(Name("mop"), StringComparison.Ordinal);
        Assert.True(at >= 0 && next.IndexOf(Name("broom"), StringComparison.Ordinal) > at, $"told \"{next}\"");
    }

    /// <summary>Gathers for and makes the mop, then the broom, each worn once made, within a few minutes of play.</summary>
    void MopAndBroom(Journey journey, bool byPad)
    {
        var started = journey.Run.App.Clock.Time;
        Gather(journey, "mop", byPad);
        Craft(journey, "mop", byPad);
        Gather(journey, "broom", byPad);
        Craft(journey, "broom", byPad);
        var minutes = (journey.Run.App.Clock.Time - started) / 60;
        output.WriteLine($"mop and broom gathered and made in {minutes:0.0} min of play");
        Assert.True(minutes < GatherMinutes, $"gathering for both weapons took {minutes:0.0} min");
    }

    /// <summary>The level-2 test, taken with the broom at a person's pace, raises the school to level 3.</summary>
    static void PassTheTest(Journey journey)
    {
        journey.Run.ToStart();
        var test = MaxLvChallenge.instance!;
        new ScriptedPlayer(journey.Run, HumanSwingSeconds).Clear(test.roomList, MaxLvChallenge.limitTime + 5, () => test.IsEnded);
        journey.Until(() => SchoolLevel.MaxMap == 3, "school level 3", 10);
    }

    static string Name(string item) => ItemDataManager.Instance.GetItem(item)!.ItemName;

    static List<CraftListView> Rows() =>
        [.. App.Current.Scenes.Active.AllObjects().Select(o => o.GetComponent<CraftListView>())
            .OfType<CraftListView>().Where(v => v.GameObject.ActiveInHierarchy)];

    static void OpenWorkshop(Journey journey, bool byPad)
    {
        if (byPad)
            journey.PadMenu("Menu_craft");
        else
            journey.OpenMenu("Menu_craft");
        journey.Until(() => Top is CraftListPopup, "the workshop opening").Seconds(1);
    }

    /// <summary>
    /// Breaks the nearest thing on the player's floor that drops a material still missing for the weapon, until its
    /// recipe is affordable; the school's people are left alone, as the texts lead a player to things, not pupils.
    /// </summary>
    void Gather(Journey journey, string weapon, bool byPad)
    {
        var recipe = CraftDataManager.Instance.itemDatas
            .First(r => r.craftItemID == weapon && r.IsOption(CraftDataManager.CraftRecipeOption.One));
        var needs = recipe.UseItemNum(1);
        string Owns() => string.Join(", ", recipe.recipeID.Select((id, i) => $"{id} {Owned(id)}/{needs[i]}"));
        var given = new HashSet<ObjectBase>();
        var rounds = 0;
        var start = journey.Run.App.Clock.Time;
        while (!recipe.CanCraft(-1, 1))
        {
            if (Top is not null)
            {
                if (byPad)
                    journey.PadDismiss();
                else
                    journey.Dismiss();
                continue;
            }
            var missing = recipe.recipeID.Where((id, i) => Owned(id) < needs[i]).ToHashSet();
            var at = Zandrovix.Game.Player.Data!.Transform.Position;
            var target = journey.Standing("")
                .Where(o => o.GetObjectData.dropItems.Any(missing.Contains) && MathF.Abs(o.Transform.Position.Y - at.Y) < 1)
                .Where(o => o is not LifeBase && !given.Contains(o))
                .MinBy(o => Vector3.DistanceSquared(o.Transform.Position, at));
            if (target is null)
            {
                Assert.True(rounds++ < Rounds, $"nothing left on the floor to gather for the {weapon}: {Owns()}");
                given.Clear();
                continue;
            }
            journey.Player.Clear([target], TrySeconds, () => Top is not null);
            if (!target.isDestroy)
                given.Add(target);
        }
        output.WriteLine($"{weapon}: {(journey.Run.App.Clock.Time - start) / 60:0.0} min, {rounds} rounds, "
            + $"{given.Count} given up, {Owns()}");
    }

    /// <summary>The weapon's row made in the workshop, its result read and the offer to wear it taken.</summary>
    static void Craft(Journey journey, string weapon, bool byPad)
    {
        OpenWorkshop(journey, byPad);
        var make = Find<CraftListView>(v => v.recipe?.craftItemID == weapon).MakeButton!;
        if (byPad)
            journey.Focused("in the workshop").PadChoose(make);
        else
            journey.Tap(make);
        journey.Until(() => Owned(weapon) == 1, "crafting the " + weapon);
        journey.Until(() => Top is { Name: "MiniDialog" }, "the result");
        (byPad ? journey.PadDismiss() : journey.Dismiss())
            .Until(() => Top is { Name: "MiniSelectPopup" }, "the offer to wear the " + weapon).Seconds(0.6f);
        if (byPad)
            journey.Focused("on the offer").PadChoose(Top!.Button[1]);
        else
            journey.Tap(Top!.Button[1]);
        Assert.Equal(weapon, PlayerData.Instance.EquipWeponID);
        while (Top is not null)
            _ = byPad ? journey.PadDismiss() : journey.Dismiss();
    }
}
