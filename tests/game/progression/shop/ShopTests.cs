/*
 * Tests open the power-up shop or the god-stone popup in a real game session, set the player's
 * gold, stones and levels beforehand, and then buy by mouse, drag or pad. Run prepares the
 * session, the edition and the state of the mission goals; Open creates a popup and waits a second
 * so that it can take input. Results are read back from PlayerData, the saved preferences, the
 * labels and the body of the topmost popup. Popups stack, so a test has to close a dialog before
 * it can press the shop beneath it.
 */
using Zandrovix.Content;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>The power-up shop and the god-stone offers, played through real hit testing on the shipped tables.</summary>
public class ShopTests
{
    /// <summary>
    /// Edition and goals must be settled before a popup opens, as they decide which offers it
    /// shows. The caller disposes the run.
    /// </summary>
    static TestRun Run(ConfigAsset.Mode edition = ConfigAsset.Mode.NORMAL, bool goalsCleared = true)
    {
        var run = ScreensFixture.Run();
        ConfigAsset.Instance.mode = edition;
        ShopTemplates.EnsureRegistered(run.App.Templates);
        // The tracker hears every payment, as it does in play.
        GC.KeepAlive(MissionManager.Instance);
        // An open goal turns the first purchase into a mission step with its own dialog, so tests
        // about prices and labels start with the goals cleared.
        if (goalsCleared)
            foreach (var goal in MissionDataManager.Instance.goalDatas)
                goal.Clear();
        return run;
    }

    static T Open<T>(TestRun run) where T : PopupBase
    {
        var popup = PopupManager.Create<T>()!;
        run.Seconds(1);
        return popup;
    }

    /// <summary>
    /// Null when no popup is open, so a comparison fails with a readable message instead of
    /// throwing.
    /// </summary>
    static string? TopBody() => PopupManager.GetActivePopup()?.Body?.Content;

    static float Count(string id) => PlayerData.Instance.GetItem(id);

    [Theory]
    // Base attack at level 0: next +2 for 2 × 551; defence in whole hundreds: 758 → 700, 11365 → 11300.
    [InlineData(PowerUpSteps.BaseAttack, 0, 1102f)]
    [InlineData(PowerUpSteps.BaseDefence, 0, 700f)]
    [InlineData(PowerUpSteps.BaseDefence, 9, 11300f)]
    public void Prices_follow_the_worked_values(int kind, int lv, float price)
    {
        using var run = Run();
        Assert.Equal(price, PowerUpSteps.Cost(kind, lv));
        // From here on the checks do not use the row's values and simply repeat for each row.
        Assert.Equal(15f, PowerUpSteps.NextDefence(9));
        // 1.3 × 15000 in single precision falls just short of 19500, and the formatter shows its whole part: 1万9499.
        Assert.True(PowerUpSteps.Cost(PowerUpSteps.Multiplier, 0) < 19500f);
        Assert.Equal("1万9499", HpBar.NumView(PowerUpSteps.Cost(PowerUpSteps.Multiplier, 0)));
        Assert.Equal(0f, PowerUpSteps.Cost(PowerUpSteps.BaseDefence, 40) % 100);
        // Far up, prices cap at the largest float rather than becoming infinite.
        Assert.Equal(PlayerData.MaxCount, PowerUpSteps.Cost(PowerUpSteps.BaseAttack, 999));
    }

    [Fact]
    public void Gold_exactly_the_price_buys_the_level_and_every_label_follows()
    {
        using var run = Run();
        // 1102 is the price of the first base attack level, 2 × 551, so this tests that equality
        // is enough to buy.
        PlayerData.Instance.SetItem("gold", 1102);
        var shop = Open<PowerUpPopup>(run);
        var attack = shop.powerUpButtons[PowerUpSteps.BaseAttack];
        Assert.StartsWith("+0→ ", attack.numText!.Content);
        Assert.Contains("+2", attack.numText.Content);
        Assert.Equal((Localizer.Localize("powerup"), Theme.TextOnAccent), (attack.buttonText!.Content, attack.buttonText.Color));

        run.Click("PowerUpButton0").Seconds(0.2f);

        // The purchase leaves exactly 0 gold, which is why each button below must read as lacking
        // it.
        Assert.Equal((0f, 1), (Count("gold"), PlayerData.BasePowerLv));
        Assert.EndsWith(" Lv1", attack.nameText!.Content);
        // Every other level now reads the gold it lacks, in ink that shows on the quiet plate.
        Assert.All(shop.powerUpButtons, b =>
            Assert.Equal((Localizer.Localize("gold_lack"), Theme.MutedText), (b.buttonText!.Content, b.buttonText.Color)));
        Assert.Contains(HpBar.NumView(PlayerData.GetAt()), shop.atText!.Content);
    }

    [Fact]
    public void Holding_buys_at_the_press_then_after_six_tenths_and_every_tenth()
    {
        using var run = Run();
        // Far more gold than the few levels cost, so that only the hold timing limits the count.
        PlayerData.Instance.SetItem("gold", 1e9f);
        Open<PowerUpPopup>(run);
        // The mouse is driven by hand because a click would let go at once and never reach the
        // repeat.
        var point = run.Widget("PowerUpButton4").GetComponent<UiRect>()!.ScreenRect.Center;
        run.App.Input.MoveMouse(point);
        run.App.Input.SetMouseButton(MouseButton.Left, true);
        // 0.55 seconds is still short of the first repeat at 0.6, so only the press itself has
        // bought.
        run.Seconds(0.55f);
        Assert.Equal(1, PlayerData.DropLv);
        // Held for 0.75 seconds in total: the repeats at 0.6 and 0.7 have fired and the one at 0.8
        // has not, giving 1 + 2 = 3 levels.
        run.Seconds(0.2f);
        run.App.Input.SetMouseButton(MouseButton.Left, false);
        run.Step();
        Assert.Equal(3, PlayerData.DropLv);
        // A further second with the button up shows that the release ended the repeat.
        run.Seconds(1);
        Assert.Equal(3, PlayerData.DropLv);
    }

    [Fact]
    public void The_pad_buys_the_selected_level_and_stops_at_the_cap()
    {
        using var run = Run();
        // Gold is made practically endless, so that nothing but the level cap can refuse a
        // purchase.
        PlayerData.Instance.SetItem("gold", 1e30f);
        // One below the cap of 50, and set before the shop opens so that its labels start from it.
        PlayerData.CraftLv = 49;
        var shop = Open<PowerUpPopup>(run);
        run.PadPress(PadButton.DpadDown).PadPress(PadButton.DpadDown).PadPress(PadButton.DpadDown);
        Assert.True(shop.powerUpButtons[PowerUpSteps.CraftReduction].button!.IsSelected);

        // The first press takes 49 to 50; the second must change nothing.
        run.PadPress(PadButton.South).PadPress(PadButton.South);

        var craft = shop.powerUpButtons[PowerUpSteps.CraftReduction];
        Assert.Equal(50, PlayerData.CraftLv);
        Assert.Equal((Localizer.Localize("level_map"), ""), (craft.buttonText!.Content, craft.costText!.Content));
    }

    [Fact]
    public void The_first_press_with_the_goal_open_clears_it_even_without_gold_and_its_dialog_closes_the_shop()
    {
        using var run = Run(goalsCleared: false);
        Open<PowerUpPopup>(run);
        // The press goes to the goal and not to the level, which is why the level is still 0
        // afterwards.
        run.Click("PowerUpButton1").Seconds(1);

        Assert.Equal(0, PlayerData.MultiPowerLv);
        Assert.True(MissionDataManager.Instance.Goal(MissionManager.PowerUpGoal)!.IsClear());
        Assert.Equal(Localizer.Localize("mission_dialog5"), TopBody());
        PopupManager.GetActivePopup()!.CloseButton!.Press();
        // Long enough for both the dialog and the shop behind it to finish closing.
        run.Seconds(1.5f);
        Assert.Equal(0, PopupManager.PopupCount());
    }

    [Fact]
    public void A_count_equal_to_the_price_buys_the_power_and_its_button_counts_down()
    {
        using var run = Run();
        var offer = GodStoneOffers.Load().Single(o => o.index == 5);
        PlayerData.Instance.SetItem("god_stone", offer.cost);
        var popup = Open<GodStonePopup>(run);

        // The click goes through hit testing, so the list is dragged to its far end first to bring
        // row 5 into view.
        run.Drag("OfferList", 1).Click("GodStoneButton5").Seconds(0.5f);

        Assert.Equal(0f, Count("god_stone"));
        Assert.True(PlayerData.Instance.IsActivePower(offer.itemPowerID));
        Assert.Contains(offer.cost.ToString(System.Globalization.CultureInfo.InvariantCulture), TopBody());
        var row = popup.itemList.Single(r => r.index == 5);
        // Half a second into the power the clock has lost its first whole second: an offer of 10
        // minutes would read 09:59.
        var left = $"{offer.minutes - 1:00}:59";
        Assert.Equal(Localizer.Localize("activing") + "\n" + left, row.buttonText!.Content);
        var expiry = PlayerData.Instance.GetPower(offer.itemPowerID);
        // Both sides go through the same format, so the part second that the stored text drops
        // cannot make them differ.
        Assert.Equal(SaveDates.Format(expiry), PlayerPrefsEx.GetString(offer.itemPowerID, ""));
    }

    [Fact]
    public void A_running_power_or_too_few_stones_spend_nothing()
    {
        using var run = Run();
        PlayerData.Instance.SetItem("god_stone", 1000);
        Open<GodStonePopup>(run);
        // The first purchase starts the power; its dialog must be closed before the same button
        // can be pressed again.
        run.Drag("OfferList", 1).Click("GodStoneButton6").Seconds(0.5f);
        PopupManager.GetActivePopup()!.CloseButton!.Press();
        run.Seconds(1);
        // Taken after the first purchase, so any further spending would show.
        var left = Count("god_stone");

        run.Click("GodStoneButton6").Seconds(0.5f);
        Assert.Equal((Localizer.Localize("activing_now"), left), (TopBody(), Count("god_stone")));
        PopupManager.GetActivePopup()!.CloseButton!.Press();
        run.Seconds(1);

        // A single stone is less than offer 1 costs, and the list has to be dragged back to its
        // start to reach that row.
        PlayerData.Instance.SetItem("god_stone", 1);
        run.Drag("OfferList", 0).Click("GodStoneButton1").Seconds(0.5f);
        Assert.Equal((Localizer.Localize("min_god_stone"), 1f), (TopBody(), Count("god_stone")));
        Assert.False(PlayerData.Instance.IsActivePower("item_power_1"));
    }

    [Theory]
    [InlineData(ConfigAsset.Mode.NORMAL)]
    [InlineData(ConfigAsset.Mode.SWITCH)]
    public void With_the_goal_open_only_the_range_powers_show_and_the_first_goals_pay_for_one(ConfigAsset.Mode edition)
    {
        using var run = Run(edition, goalsCleared: false);
        // The goals ahead of the god-stone goal in this edition, each with its reward.
        var goals = MissionDataManager.Instance.goalDatas;
        // Adds the rewards of the goals standing before the god-stone goal, whose order depends on
        // the edition. If that goal were missing, TakeWhile would run on and sum the whole list.
        var earned = goals.TakeWhile(g => g.idName != MissionManager.GodStoneGoal).Sum(g => g.reward);
        PlayerData.Instance.SetItem("god_stone", earned);
        var popup = Open<GodStonePopup>(run);

        var shown = popup.itemList.Where(r => r.button!.GameObject.ActiveInHierarchy).Select(r => r.index);
        Assert.Equal([3, 4], shown);
        Assert.All(popup.itemList.Where(r => r.index is 3 or 4), r => Assert.StartsWith("item_range_", r.itemPowerID));
        // Row 3 is selected on opening, so the pad can buy it below without moving first.
        Assert.True(popup.itemList.Single(r => r.index == 3).button!.IsSelected);

        run.PadPress(PadButton.South).Seconds(0.5f);

        Assert.True(MissionDataManager.Instance.Goal(MissionManager.GodStoneGoal)!.IsClear());
        // Two dialogs follow one another: the purchase's own, and after it the mission's, whose
        // closing also takes the shop away.
        PopupManager.GetActivePopup()!.CloseButton!.Press();
        run.Seconds(1);
        Assert.Equal(Localizer.Localize("mission_dialog3"), TopBody());
        PopupManager.GetActivePopup()!.CloseButton!.Press();
        run.Seconds(1.5f);
        Assert.Equal(0, PopupManager.PopupCount());
    }

    [Fact]
    public void The_free_offer_grants_thirty_stones_at_once_and_the_console_has_none()
    {
        using (var run = Run())
        {
            // The ads component must exist before the offer is pressed; the next block leaves it
            // out and gets the failure text.
            run.Spawn(new GameObject("Ads")).AddComponent<AdsManagerZVX>();
            var gains = new List<float>();
            // Gains of other items are noted as 0, so the first non-zero entry is the first
            // payment of god stones.
            PlayerData.Instance.ItemAdded += (id, amount, _) => gains.Add(id == "god_stone" ? amount : 0);
            var popup = Open<GodStonePopup>(run);
            run.Click("GodStoneButton0").Seconds(0.5f);
            // The stones come first; a mission cleared by the video may pay its own on top.
            Assert.Equal(30f, gains.First(g => g != 0));
            Assert.Equal(Localizer.Localize("god_stone_get"), TopBody());
            Assert.True(popup.adVideoItem!.ActiveSelf);
        }
        using (var run = Run())
        {
            Open<GodStonePopup>(run);
            run.Click("GodStoneButton0").Seconds(0.5f);
            Assert.Equal((0f, Localizer.Localize("ads_failed")), (Count("god_stone"), TopBody()));
        }
        using (var run = Run(ConfigAsset.Mode.SWITCH))
            Assert.False(Open<GodStonePopup>(run).adVideoItem!.ActiveSelf);
    }

    [Fact]
    public void The_god_stone_popup_reads_only_texts_that_exist_in_every_language()
    {
        using var run = Run();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // The sink has to be in place before the first popup opens, because a missing text shows
        // itself only as a warning while labels are filled.
        run.App.Log.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Warning && entry.Text.StartsWith(LocalizeDataAsset.NoData, StringComparison.Ordinal))
                missing.Add(entry.Text);
        });
        for (var language = 0; language < Localizer.kindNum; language++)
        {
            Localizer.LangKind = language;
            // Each language gets a newly built popup, and the second after closing lets it go
            // before the language changes.
            Open<GodStonePopup>(run).Close();
            run.Seconds(1);
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void The_power_view_shows_the_combined_drop_factor_and_the_later_expiry()
    {
        using var run = Run();
        var now = DateTime.Now;
        // Two drop powers end at different times and a range power ends before either, so the view
        // has to merge the first two and keep the third apart.
        PlayerPrefsEx.SetString("item_power_1", SaveDates.Format(now.AddMinutes(5)));
        PlayerPrefsEx.SetString("item_power_2", SaveDates.Format(now.AddMinutes(30)));
        PlayerPrefsEx.SetString("item_range_2", SaveDates.Format(now.AddMinutes(2)));

        var text = GodPowerView.Build(now);

        var lines = text.Split('\n');
        Assert.Equal(Localizer.Localize("god_stone_power"), lines[0]);
        Assert.StartsWith(" " + string.Format(Localizer.Localize("god_stone_power_item"), 6), lines[1]);
        // The later end, 30 minutes, wins over 5. The stored time drops the part second: saved at
        // 12:00:00.4 it ends at 12:30:00, leaving 29:59.6, which may show as 29:59.
        Assert.Matches("\u3000(29:5\\d|30:00)$", lines[1]);
        Assert.Contains(string.Format(Localizer.Localize("god_stone_power_damage"), 40), lines[2]);
        // A heading, one shared line for both drop powers and one for the range power.
        Assert.Equal(3, lines.Length);
    }

    /// <summary>The plate fits its lines: one running power is a short plate, and three make it taller, never clipped.</summary>
    [Fact]
    public void The_power_plate_is_as_tall_as_its_lines()
    {
        using var run = Run();
        var canvas = Ui.Canvas("Hud", scene: run.Scene);
        var view = ShopTemplates.BuildGodPowerView();
        view.Transform.SetParent(canvas.Transform, keepWorld: false);
        var plate = view.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(360, 200), new Vector2(24, -240));
        var text = view.GetComponentInChildren<Text>()!;
        var heights = new List<float>();
        // The first power is still running when the second starts, so the second pass measures a
        // longer text.
        foreach (var power in (string[])["item_range_2", "item_power_2"])
        {
            PlayerPrefsEx.SetString(power, SaveDates.Format(DateTime.Now.AddMinutes(10)));
            // Gives the view more than a second to pick up the new power before it is measured.
            run.Seconds(1.2f);
            // At least 1 rules out an empty text; the half unit on top allows for rounding in the
            // layout.
            Assert.InRange(text.PreferredSize.Y, 1, text.Rect.Size.Y + 0.5f);
            Assert.InRange(text.PreferredSize.X, 1, text.Rect.Size.X + 0.5f);
            heights.Add(plate.Size.Y);
        }
        Assert.True(heights[0] < 100 && heights[1] > heights[0], $"the plate is {string.Join(" then ", heights)} tall");
        // The plate must grow without shifting from its place.
        Assert.Equal(new Vector2(24, -240), plate.AnchoredPosition);
    }
}
