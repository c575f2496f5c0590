/*
 * Tests run a real game session through ScreensFixture and place bonus chests or open their payout
 * popup directly. Run stores the highest map, the tests may then write break times or item
 * records, and only after that is a chest placed or a popup created, because both read the saved
 * state as they come up. Simulated time then moves on by steps and seconds, and the checks look at
 * the chest, its glint, the saved record or the player's item counts.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>Bonus chests in a small room: when they stand, what their popup pays, and the second set.</summary>
public class BonusChestTests
{
    /// <summary>
    /// The caller disposes the returned run. The map number must be stored before a chest is
    /// placed: with 1 the chest removes itself on its first step, with 2 it stays.
    /// </summary>
    static TestRun Run(int maxMap)
    {
        var run = ScreensFixture.Run();
        ShopTemplates.EnsureRegistered(run.App.Templates);
        PlayerPrefsEx.SetInt(BonusChest.MaxMapKey, maxMap);
        return run;
    }

    /// <summary>
    /// The single step lets the chest start up and decide whether it stands, waits or goes. The
    /// component is handed back even if its object was destroyed, which the first test relies on.
    /// </summary>
    static BonusChest Place(TestRun run, string key)
    {
        var chest = run.Spawn(BonusObjects.BuildBonusChest(key)).GetComponent<BonusChest>()!;
        run.Step();
        return chest;
    }

    /// <summary>
    /// Call this before Place, as the wait is worked out from the stored time at placement.
    /// </summary>
    static void BrokeAgo(string key, double seconds) =>
        PlayerPrefsEx.SetString(BonusChest.KeyPrefix + key, SaveDates.Format(DateTime.Now.AddSeconds(-seconds)));

    [Fact]
    public void There_are_no_chests_before_the_second_school_level()
    {
        using var run = Run(maxMap: 1);
        var chest = Place(run, "hall");
        Assert.True(chest.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_chest_waits_out_the_bonus_time_and_a_fresh_one_stands_at_once()
    {
        using var run = Run(maxMap: 2);
        // The two times lie on either side of a 3000 second wait: 2970 leaves 30 seconds to go,
        // 3001 is one second past it. The library chest has no stored time at all.
        BrokeAgo("gym", 2970);
        BrokeAgo("roof", 3001);
        var waiting = Place(run, "gym");
        var ready = Place(run, "roof");
        var never = Place(run, "library");
        Assert.True(waiting.IsAway);
        Assert.True(waiting._rigidbody!.IsKinematic);
        Assert.False(ready.IsAway || never.IsAway);

        // Thirty seconds less the part second the stored time drops; the wait is whole seconds. The wait is reckoned
        // on the wall clock when the chest is placed, so a busy machine may shorten it by the time placing took.
        run.Seconds(20f);
        Assert.True(waiting.IsAway);
        // 20 + 11 = 31 seconds, just past the longest possible wait of 30.
        run.Seconds(11);
        Assert.False(waiting.IsAway);
        Assert.False(waiting._rigidbody!.IsKinematic);
    }

    [Fact]
    public void A_glint_hovers_over_the_chest_trails_it_when_knocked_away_hides_while_it_is_away_and_goes_when_it_breaks()
    {
        using var run = Run(maxMap: 2);
        // 2990 seconds ago leaves about ten to wait, so this chest is still away when its glint is
        // checked.
        BrokeAgo("gym", 2990);
        var chest = Place(run, "hall");
        var waiting = Place(run, "gym");
        var glint = run.Spawn(ChestGlint.For(chest.GameObject));
        var hidden = run.Spawn(ChestGlint.For(waiting.GameObject));
        run.Step(2);
        var over = chest.Transform.Position + new Vector3(0, ChestGlint.Height, 0);
        Assert.True(Vector3.Distance(over, glint.Transform.Position) < 0.05f);
        Assert.True(glint.Transform.Find("Sparkle")!.GameObject.ActiveSelf);
        Assert.False(hidden.Transform.Find("Sparkle")!.GameObject.ActiveSelf);

        // Knocked two metres along, the glint is still on its way a frame later and gets there within a second.
        chest._rigidbody!.IsKinematic = true;
        chest.Transform.Position += new Vector3(2, 0, 0);
        run.Step();
        var gap = Vector3.Distance(chest.Transform.Position + new Vector3(0, ChestGlint.Height, 0), glint.Transform.Position);
        // Below 1.95 of the 2 metres shows the glint has set off; above 0.05, the tolerance used
        // for arrival, shows it has not jumped there.
        Assert.InRange(gap, 0.05f, 1.95f);
        run.Seconds(1);
        Assert.True(
            Vector3.Distance(chest.Transform.Position + new Vector3(0, ChestGlint.Height, 0), glint.Transform.Position) < 0.05f);

        // Removes the object itself; chest.Destroy() is the break that stores a time and opens the
        // payout.
        chest.GameObject.Destroy();
        run.Step(2);
        Assert.True(glint.IsDestroyed);
        Assert.False(hidden.IsDestroyed);
    }

    [Fact]
    public void Breaking_a_chest_stores_the_time_and_opens_its_payout()
    {
        using var run = Run(maxMap: 2);
        var chest = Place(run, "hall");
        chest.Destroy();
        run.Seconds(1);
        Assert.NotNull(PopupManager.GetActivePopup() as BonusChestPopup);
        // The stored text drops the part second, so the difference can be almost a second more
        // than the time that really passed.
        var stored = chest.LastBreak();
        Assert.InRange((DateTime.Now - stored).TotalSeconds, 0, 3);
    }

    [Fact]
    public void An_empty_record_pays_wood_and_gold_once_each_scaled_to_the_level()
    {
        {
            using var run = Run(maxMap: 2);
            var popup = PopupManager.Create<BonusChestPopup>()!;
            run.Seconds(1);

            // a = 3: wood 30 clamps up to 75 at 2 to 4 for a price of 1; gold 3000 clamps to 150, × 20, 2 to 4 times.
            Assert.InRange(PlayerData.Instance.GetItem("wood1"), 150, 300);
            Assert.InRange(PlayerData.Instance.GetItem("gold"), 6000, 12000);
            // One line per paid item, so two lines mean neither item was paid twice; empty entries
            // are dropped so that a closing line break does not count.
            Assert.Equal(2, popup.bonusText1!.Content.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
            // The second set offers both again, bigger, and the record keeps nothing that was paid at once.
            Assert.Equal(["gold", "wood1"], popup.getItems.Select(i => i.key).Order());
            Assert.All(popup.getItems, i => Assert.True(i.num >= 1 && i.num == MathF.Floor(i.num)));
            Assert.Empty(PlayerData.Instance.getItemDic);
        }
    }

    [Fact]
    public void The_second_set_is_taken_with_one_button_and_unknown_items_leave_the_record()
    {
        using var run = Run(maxMap: 3);
        // Has to be in the record before the popup is created, since the popup works through the
        // record as it opens.
        PlayerData.Instance.getItemDic["not_an_item"] = 40;
        var popup = PopupManager.Create<BonusChestPopup>()!;
        run.Seconds(1);
        // Counted after the first payout has landed, so that the later difference is the second
        // set alone.
        var wood = PlayerData.Instance.GetItem("wood1");
        // Amounts are copied before the click; ToDictionary also throws if an item were offered
        // twice.
        var set = popup.getItems.ToDictionary(i => i.key, i => i.num);

        run.Click("BonusButton").Seconds(1);

        // A set without wood counts as 0, and the total must then stay as it was.
        Assert.Equal(wood + set.GetValueOrDefault("wood1"), PlayerData.Instance.GetItem("wood1"));
        Assert.DoesNotContain("not_an_item", PlayerData.Instance.getItemDic.Keys);
        Assert.Equal(Localizer.Localize("bonus_get_text"), PopupManager.GetActivePopup()?.Body?.Content);
    }
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_shop_sample_shows_its_chest_on_a_fresh_save_in_view_and_clear_of_its_panel(int width, int height)
    {
        using var run = ScreensFixture.Run((width, height));
        ShopSample.Register(run.App);
        run.App.Scenes.LoadNow(ShopSample.SceneName);
        run.Seconds(1);

        var chest = run.Scene.Roots.Select(r => r.GetComponent<BonusChest>()).OfType<BonusChest>().Single();
        Assert.False(chest.GameObject.IsDestroyed);
        Assert.False(chest.IsAway);
        var box = chest.obj!.GetComponent<PropShape>()!.Bounds;
        var camera = Camera.Main!;
        Assert.Equal((width, height), camera.PixelSize());
        // Four of the box's eight corners: the bottom and top ends of two diagonally opposite
        // upright edges, taken from the chest's space to the screen.
        var corners = new[]
            { box.Min, box.Max, new Vector3(box.Min.X, box.Max.Y, box.Min.Z), new Vector3(box.Max.X, box.Min.Y, box.Max.Z) }
            .Select(c => camera.WorldToScreen(chest.Transform.TransformPoint(c))).ToList();
        var panel = run.Widget<UiRect>("SamplePanel").ScreenRect;
        // Z above 0 means in front of the camera; a point behind it could still project to a
        // plausible X and Y.
        Assert.All(corners, c => Assert.True(c.Z > 0 && c.X >= 0 && c.X < panel.Min.X && c.Y >= 0 && c.Y <= height,
            $"{c} against a {width}x{height} picture and a panel from x {panel.Min.X}"));
    }
}
