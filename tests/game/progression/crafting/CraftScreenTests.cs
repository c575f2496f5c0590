/*
 * Plays the workshop popup with taps, clicks, keys and pad presses, and checks both what the
 * screen shows and what the player ends up owning. Open prepares a run, registers the templates,
 * sets goals and items and then creates the popup; that order matters because the popup decides on
 * its tutorial and fills its rows as it opens. Row finds a recipe's visible row and Press taps a
 * button at its centre. A successful craft puts a result popup on top, so the active popup is no
 * longer the list afterwards.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>The workshop played through real hit testing, on the shipped tables.</summary>
public class CraftScreenTests
{
    /// <summary>
    /// Starts past the hammer tutorial, which would otherwise limit the list to the hammer.
    /// </summary>
    static TestRun Open(params (string Id, float Amount)[] owning) => Open(hammerGoalsDone: true, owning);

    /// <summary>
    /// Clears both hammer goals when asked. With them open, the popup starts in its tutorial and
    /// not in the normal list.
    /// </summary>
    static TestRun Open(bool hammerGoalsDone, params (string Id, float Amount)[] owning)
    {
        var run = ScreensFixture.Run();
        CraftTemplates.EnsureRegistered(run.App.Templates);
        if (hammerGoalsDone)
            foreach (var goal in new[] { MissionManager.HammerGoal, MissionManager.HammerLvGoal })
                MissionDataManager.Instance.Goal(goal)!.Clear();
        foreach (var (id, amount) in owning)
            PlayerData.Instance.SetItem(id, amount);
        PopupManager.Create<CraftListPopup>();
        return run.Seconds(1);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ja")]
    public void The_four_tabs_name_their_kinds_at_one_size(string language)
    {
        using var run = ScreensFixture.Run();
        CraftTemplates.EnsureRegistered(run.App.Templates);
        Localizer.LangKind = Language.ByCode(language)!.Index;
        PopupManager.Create<CraftListPopup>();
        run.Seconds(1);
        // The size is read from the finished layout, so it includes any shrinking done to fit a
        // long word, and one shrunken tab would differ from the first.
        var sizes = Enumerable.Range(0, 4)
            .Select(i => run.Widget("KindButton" + i).GetComponentInChildren<Text>()!.Layout.Size).ToList();
        Assert.All(sizes, size => Assert.Equal(sizes[0], size, 0.01f));
    }

    /// <summary>
    /// Rows that are hidden or have no recipe yet are passed over, so the result is one the player
    /// can really tap. It throws if the item is not listed.
    /// </summary>
    static CraftListView Row(TestRun run, string itemId) =>
        run.App.Scenes.Active.AllObjects().Select(o => o.GetComponent<CraftListView>())
            .First(v => v is { GameObject.ActiveInHierarchy: true, recipe: { } r } && r.craftItemID == itemId)!;

    static void Press(TestRun run, CraftListView row) => Press(run, row.MakeButton!);

    /// <summary>
    /// Taps the spot on the screen and does not call the button, so anything lying over it would
    /// take the tap. The half second lets the outcome appear.
    /// </summary>
    static void Press(TestRun run, Button button) => run.Tap(button.Rect.ScreenRect.Center).Seconds(0.5f);

    [Fact]
    public void Making_the_hammer_spends_its_wood_raises_it_and_saves()
    {
        // The hammer costs 20 wood1, so 25 leaves 5.
        using var run = Open(("wood1", 25));
        var row = Row(run, "wood_hammer");
        Assert.Equal(Localizer.Localize("crafts"), row.buttonText!.Content);

        Press(run, row);

        Assert.Equal((5f, 1f), (PlayerData.Instance.GetItem("wood1"), PlayerData.Instance.GetItem("wood_hammer")));
        // Saving is finished in the background, so the file may be read only once the pending
        // writes are through.
        Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
        var saved = File.ReadAllText(PlayerPrefsEx.Store.fileName);
        Assert.Contains("wood_hammer", saved);
        // Closes the result popup, which returns to the list so that its new rows can be checked.
        Press(run, PopupManager.GetActivePopup()!.CloseButton!);
        run.Seconds(1);
        // The one-off recipe is gone and the hammer's level-up is listed instead.
        Assert.Equal(CraftDataManager.CraftRecipeOption.Lv, Row(run, "wood_hammer").recipe!.option);
    }

    [Fact]
    public void After_a_level_up_the_detail_reads_the_next_level_and_not_the_one_just_paid_for()
    {
        using var run = Open(("wood_hammer", 1), ("wood1", 500), ("wood2", 500), ("wood3", 500));
        // Fetched before the craft, while the list is still the active popup.
        var detail = ((CraftListPopup)PopupManager.GetActivePopup()!).craftItemDetail!;

        Press(run, Row(run, "wood_hammer"));

        // The press paid for level 2, so the detail must now offer the step from 2 to 3.
        Assert.Equal(2f, PlayerData.Instance.GetItem("wood_hammer"));
        Assert.Contains("Lv2 → Lv3", detail.nameText!.PlainText);
    }

    [Fact]
    public void The_hammer_step_lists_only_the_hammer_and_its_craft_clears_the_goal()
    {
        using var run = Open(hammerGoalsDone: false, ("wood1", 25));
        var popup = Assert.IsType<CraftListPopup>(PopupManager.GetActivePopup());
        // Kind 1 is the step for making the hammer; the end of this test reaches kind 2 once that
        // goal is cleared.
        Assert.Equal((true, 1), (popup.isTutorial, popup.isTutorialKind));
        var listed = run.App.Scenes.Active.AllObjects().Select(o => o.GetComponent<CraftListView>())
            .OfType<CraftListView>().Where(v => v is { GameObject.ActiveInHierarchy: true, recipe: not null }).ToList();
        Assert.All(listed, v => Assert.Equal("wood_hammer", v.recipe!.craftItemID));
        Assert.Equal("CraftButton", run.App.Ui.Selected?.GameObject.Name);
        // The hand pointing at the row is drawn over the lifted detail beside it, never under.
        var drawn = run.App.Ui.Batches.SelectMany(b => b.Items).Select(i => i.Graphic).ToList();
        var hand = popup.tutorialHand!.GetComponentInChildren<Image>()!;
        Assert.True(hand.GameObject.ActiveInHierarchy);
        var plate = popup.craftItemDetail!.Transform.Find("Background")!.GameObject.GetComponent<Image>()!;
        Assert.True(drawn.IndexOf(hand) > drawn.IndexOf(plate), "the hand is under the detail");

        Press(run, Row(run, "wood_hammer"));

        // The workshop makes way for the result; the tracker clears the goal and gives the wood for level 2.
        Assert.True(popup.closing);
        Assert.True(MissionDataManager.Instance.Goal(MissionManager.HammerGoal)!.IsClear());
        Assert.Equal(68f, PlayerData.Instance.GetItem("wood2"));
        PopupManager.GetActivePopup()!.Close();
        run.Seconds(1);
        // The tutorial step is chosen when the popup opens, so a new one is needed to see the next
        // step.
        PopupManager.Create<CraftListPopup>();
        run.Seconds(1);
        Assert.Equal(2, (PopupManager.GetActivePopup() as CraftListPopup)!.isTutorialKind);
    }

    [Fact]
    public void In_the_hammer_step_Esc_does_not_turn_down_wearing_the_new_hammer()
    {
        using var run = ScreensFixture.Run();
        CraftTemplates.EnsureRegistered(run.App.Templates);
        // The hammer can be worn only by a player, so one is placed in the scene.
        PlayerRig.Add(run.Scene, Vector3.Zero);
        PlayerData.Instance.SetItem("wood1", 25);
        var weapon = (int)ItemDataManager.ItemKind.Weapon;
        // May be null if nothing is worn; the test compares with whatever was there and not with a
        // fixed item.
        var worn = PlayerData.Instance.GetEquipItem(weapon)?.id;
        Assert.NotEqual("wood_hammer", worn);
        PopupManager.Create<CraftListPopup>();
        run.Seconds(1);
        Press(run, Row(run, "wood_hammer"));
        // Confirms the craft result, which brings up the offer to wear the hammer, with two
        // buttons.
        run.Press(Key.Enter).Seconds(1);
        var offer = PopupManager.GetActivePopup()!;
        Assert.Equal(2, offer.Button.Count);
        // The close button carries no key hint, which matches Escape having no effect on this
        // offer.
        Assert.Null(offer.CloseButton!.GetComponentInChildren<KeyBadge>());

        run.Press(Key.Escape).Seconds(1);
        // The very same popup must still be open, not a new one with the same content. Enter then
        // accepts it, which shows that the keys do reach the offer.
        Assert.Same(offer, PopupManager.GetActivePopup());
        Assert.Equal(worn, PlayerData.Instance.GetEquipItem(weapon)?.id);
        run.Press(Key.Enter).Seconds(1);
        Assert.Equal("wood_hammer", PlayerData.Instance.GetEquipItem(weapon)?.id);
    }

    [Fact]
    public void A_craft_short_of_materials_says_so_and_changes_nothing()
    {
        // One wood short of the 20 needed.
        using var run = Open(("wood1", 19));
        var row = Row(run, "wood_hammer");
        Assert.Equal(Localizer.Localize("missing_material"), row.buttonText!.Content);
        Assert.Equal(row.nonButtonColor, row.MakeButton!.Colors.Normal);

        Press(run, row);

        Assert.Equal((19f, 0f), (PlayerData.Instance.GetItem("wood1"), PlayerData.Instance.GetItem("wood_hammer")));
        // The list is still the one open popup, so no result was shown for the refused craft.
        Assert.Equal(1, PopupManager.PopupCount());
    }

    [Fact]
    public void The_item_tab_crafts_as_many_as_the_slider_asks()
    {
        using var run = Open(("wood1", 9));
        run.Click("KindButton1").Seconds(1);
        Press(run, Row(run, "wood2"));
        var slider = run.Widget<Slider>("Slider");
        // Each wood2 costs 4 wood1, so 9 are enough for two.
        Assert.Equal(2f, slider.Max);
        // The plus button moves the count from 1 to 2, so 8 wood1 are spent and 1 is left.
        run.Click("PlusButton").Click("CraftNumButton").Seconds(0.5f);

        Assert.Equal((1f, 2f), (PlayerData.Instance.GetItem("wood1"), PlayerData.Instance.GetItem("wood2")));
    }

    /// <summary>
    /// On the console the way up leads to the tab the selection last stood on; elsewhere it leads
    /// to the tab whose recipes are shown.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void On_the_pad_leaving_the_list_upward_returns_to_the_tab_last_stood_on(bool console, int back)
    {
        using var run = ScreensFixture.Run();
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        CraftTemplates.EnsureRegistered(run.App.Templates);
        foreach (var goal in new[] { MissionManager.HammerGoal, MissionManager.HammerLvGoal })
            MissionDataManager.Instance.Goal(goal)!.Clear();
        var popup = PopupManager.Create<CraftListPopup>()!;
        run.Seconds(1);
        Assert.Same(popup.kindButton[0], run.App.Ui.Selected);

        // Two tabs along, without pressing: the list still shows the first tab's recipes.
        run.PadPress(PadButton.DpadRight).Seconds(0.1f).PadPress(PadButton.DpadRight).Seconds(0.1f);
        Assert.Same(popup.kindButton[2], run.App.Ui.Selected);
        // Moving the selection along the tabs does not switch the list; that takes a press.
        Assert.Equal("weapon", popup.kind);

        // Calls the list's own upward action directly, so the result does not depend on which row
        // was selected.
        popup.scrollItemPool!.upSelect!();
        Assert.Same(popup.kindButton[back], run.App.Ui.Selected);
    }

    [Fact]
    public void Pressing_the_tab_shown_goes_back_to_the_top_row()
    {
        using var run = Open(("wood1", 25));
        var popup = (CraftListPopup)PopupManager.GetActivePopup()!;
        var pool = popup.scrollItemPool!;
        pool.ScrollPosition = 40;
        run.Seconds(0.2f);
        // Makes sure the list really moved; without this the final check could pass on a list that
        // never scrolled.
        Assert.True(pool.ScrollPosition > 1, "the list was scrolled down");

        Press(run, popup.kindButton[0]);

        // Picks the visible row that holds the first recipe, as a row object's place in the pool
        // does not tell which recipe it shows.
        var first = pool.viewItem.Single(v => v.id == 0 && v.GameObject.ActiveInHierarchy);
        Assert.Same(first.itemButton, run.App.Ui.Selected);
        Assert.InRange(pool.ScrollPosition, -0.5f, 0.5f);
        Assert.Equal("weapon", popup.kind);
    }
}
