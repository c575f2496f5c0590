/*
 * Each test grants items, opens a popup through PopupManager, works it by tap, drag, key or pad,
 * and then compares PlayerData with what the screen shows. Run prepares the game and the purse,
 * and Open adds the popup and a second for it to settle. Rows and Row find the list rows now on
 * screen, and Press taps a button by its position. The player, popup and configuration objects are
 * reached through shared static members, so the edition and belongings are set before a popup is
 * created.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>The equipment, inventory and sale popups played through real hit testing, on the shipped tables.</summary>
public class EquipScreenTests
{
    static TestRun Run(bool console = false, params (string Id, float Amount)[] owning)
    {
        var run = ScreensFixture.Run();
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        EquipTemplates.EnsureRegistered(run.App.Templates);
        // For gear the amount is a level: hard_hat with 3 is listed as Lv3.
        foreach (var (id, amount) in owning)
            PlayerData.Instance.SetItem(id, amount);
        return run;
    }

    static TestRun Open<T>(bool console = false, params (string Id, float Amount)[] owning) where T : PopupBase
    {
        var run = Run(console, owning);
        // The type's own name doubles as the template name, so the template must be registered
        // under exactly that name.
        Assert.NotNull(PopupManager.Create<T>(typeof(T).Name));
        return run.Seconds(1);
    }

    /// <summary>
    /// Hidden pool views are left out and the rest sorted by view id, so the result follows list
    /// order and not scene order. It is a snapshot: call it again after anything that refills the
    /// list.
    /// </summary>
    static List<TView> Rows<TView>(TestRun run) where TView : ScrollItem =>
        [.. run.App.Scenes.Active.AllObjects().Select(o => o.GetComponent<TView>())
            .OfType<TView>().Where(v => v.GameObject.ActiveInHierarchy).OrderBy(v => v.id)];

    /// <summary>
    /// Single throws when the item has no visible row or more than one, so finding the row is a
    /// check in itself.
    /// </summary>
    static EquipListView Row(TestRun run, string id) => Rows<EquipListView>(run).Single(v => v.item?.id == id);

    /// <summary>
    /// The tap goes to a screen position, not to the button object, so the layout is refreshed
    /// before the rectangle is read. The 0.6 seconds afterwards let a popup open or close before
    /// the test looks again.
    /// </summary>
    static void Press(TestRun run, Button button)
    {
        run.App.Ui.Refresh();
        run.Tap(button.Rect.ScreenRect.Center).Seconds(0.6f);
    }

    static string Body() => PopupManager.GetActivePopup()!.Body!.Content;

    static float Count(string id) => PlayerData.Instance.GetItem(id);

    [Fact]
    public void Selling_ten_of_a_cost_three_item_gives_1500_gold_and_the_used_up_row_leaves()
    {
        // Ten pieces for 1500 gold makes 150 each, which is 50 gold per point of a cost of three.
        // Gold starts at 0 so that the final count is the sale alone.
        using var run = Open<ItemListPopup>(owning: [("wood2", 10), ("gold", 0), ("chalk", 4)]);
        var wood = Rows<ItemListView>(run).Single(v => v.item?.id == "wood2");
        Press(run, wood.itemButton!);
        // Position 1 is the far end of the slider, here the whole stack of ten.
        run.Drag("Slider", to: 1);
        Assert.Contains("1500", run.Widget<Text>("InfoText2").Content);

        run.Click("SaleButton").Seconds(0.6f);

        Assert.Equal((0f, 1500f), (Count("wood2"), Count("gold")));
        Assert.Contains("10", Body());
        Assert.Contains("1500", Body());
        Press(run, PopupManager.GetActivePopup()!.CloseButton!);
        run.Seconds(1);
        // The one popup left is the inventory; the sale popup has closed along with the message.
        Assert.Equal(1, PopupManager.PopupCount());
        Assert.DoesNotContain(Rows<ItemListView>(run), v => v.item?.id == "wood2");
        Assert.Equal("CloseButton", run.App.Ui.Selected!.Name);
        Assert.Contains("1500", run.Widget<Text>("GoldText").Content);
    }

    [Fact]
    public void An_item_owned_once_slides_from_zero_and_selling_none_changes_nothing()
    {
        using var run = Open<ItemListPopup>(owning: ("textbook", 1));
        Press(run, Rows<ItemListView>(run).Single().itemButton!);
        var slider = run.Widget<Slider>("Slider");
        // With a single piece the range must still be 0 to 1; a range starting at 1 would leave
        // nothing to slide.
        Assert.Equal((0f, 1f), (slider.Min, slider.Max));
        Assert.Equal(slider, run.App.Ui.Selected);

        run.Drag("Slider", to: 0).Click("SaleButton").Seconds(0.6f);

        Assert.Equal((1f, 0f), (Count("textbook"), Count("gold")));
        // The sale popup is still on top, so selling zero neither closes it nor brings up a result
        // message.
        Assert.IsType<SalePopup>(PopupManager.GetActivePopup());
    }

    [Fact]
    public void The_inventory_lists_no_gold_god_stones_or_equipment_and_an_empty_one_hands_the_pad_to_close()
    {
        using (var run = Open<ItemListPopup>(owning: [("gold", 500), ("god_stone", 3), ("mop", 2), ("bomb_ice", 1),
            ("rope", 2), ("wood1", 5)]))
        {
            // Six things are owned but only two get rows. Rope was granted before wood1 yet is
            // listed after it, so the order does not come from the granting.
            Assert.Equal(["wood1", "rope"], Rows<ItemListView>(run).Select(v => v.item!.id));
            // The pad starts on the first row's sell button, not on the hidden view the pool keeps above it.
            Assert.Same(Rows<ItemListView>(run)[0].itemButton, run.App.Ui.Selected);
        }
        using (var run = Open<ItemListPopup>(owning: ("gold", 500)))
        {
            Assert.Empty(Rows<ItemListView>(run));
            Assert.True(run.Widget("NonItemText").ActiveInHierarchy);
            Assert.Equal("CloseButton", run.App.Ui.Selected!.Name);
            // With no rows, Up has nowhere to go and must leave the selection on the close button,
            // or South would not close the popup.
            run.PadPress(PadButton.DpadUp).PadPress(PadButton.South).Seconds(1);
            Assert.Equal(0, PopupManager.PopupCount());
        }
    }

    [Fact]
    public void The_worn_weapon_stays_while_a_worn_helmet_comes_off_and_each_change_saves()
    {
        using var run = Open<EquipPopup>(owning: [("wood_hammer", 2), ("hard_hat", 3), ("bucket_helmet", 1)]);
        // Strongest first: the hammer outranks the lectern the game starts with.
        Assert.Equal(["wood_hammer", PlayerData.DefaultWeapon], Rows<EquipListView>(run).Select(v => v.item!.id));
        Press(run, Row(run, PlayerData.DefaultWeapon).itemButton!);
        // A count of 1 means no message opened: pressing the worn weapon neither removes it nor
        // reports a change.
        Assert.Equal(1, PopupManager.PopupCount());

        run.Click("EquipTab2").Seconds(0.3f);
        Press(run, Row(run, "hard_hat").itemButton!);
        Assert.Equal("hard_hat", PlayerData.Instance.EquipHelmetID);
        Assert.Equal(string.Format(Localizer.Localize("equip"), Localizer.Localize("hard_hat")), Body());
        Press(run, PopupManager.GetActivePopup()!.CloseButton!);
        // The row is looked up again because equipping changes its button from putting on to
        // taking off.
        Assert.Equal(Localizer.Localize("remove"), Row(run, "hard_hat").buttonText!.Content);
        Assert.Contains("Lv3", Row(run, "hard_hat").itemName!.Content);

        Press(run, Row(run, "hard_hat").itemButton!);

        // An empty id is how the player data says that no helmet is worn.
        Assert.Equal("", PlayerData.Instance.EquipHelmetID);
        Assert.Equal(string.Format(Localizer.Localize("removed"), Localizer.Localize("hard_hat")), Body());
        Assert.Equal(Localizer.Localize("non_equip"), run.Widget("Worn2").GetComponentInChildren<Text>()!.Content);
        // Saving finishes in the background, so the file is read only after the pending writes are
        // done, or after five seconds the test fails.
        Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(5)));
        Assert.Contains("equip_helmet", File.ReadAllText(PlayerPrefsEx.Store.fileName));
    }

    [Fact]
    public void Equipping_a_weapon_brings_its_enchantment_and_turns_it_on_the_preview()
    {
        using var run = Open<EquipPopup>(owning: ("paper_fan", 1));
        var preview = run.Widget<WornWeaponPreview>("WeaponPreview");
        Assert.Equal(PlayerData.DefaultWeapon, preview.Shown);

        Press(run, Row(run, "paper_fan").itemButton!);

        Assert.Equal("paper_fan", PlayerData.Instance.EquipWeponID);
        Assert.Equal("paper_fan", preview.Shown);
        // An entry's equip value of 1 marks the enchantment as switched on; being in the list is
        // not enough.
        Assert.Contains(PlayerData.Instance.enchantmentList, e => e is { Kind: Enchantment.EnchantmentKind.nodame, equip: 1 });
        var worn = run.Widget("Worn0").GetComponentInChildren<Text>()!.Content;
        Assert.Contains(Localizer.Localize("paper_fan_equip") + " Lv1", worn);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void Phones_have_four_tabs_and_the_console_a_fifth_for_bombs(bool console, int tabs)
    {
        using var run = Open<EquipPopup>(console);
        var popup = (EquipPopup)PopupManager.GetActivePopup()!;
        Assert.Equal(tabs, popup.equipButtons.Count);
        // Tab names count from zero, so EquipTab4 is the fifth. On phones the object still exists
        // but is inactive, and it is missing from equipButtons.
        Assert.Equal(console, run.Widget("EquipTab4").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void On_the_console_a_bomb_unlocks_at_its_school_level_and_fills_a_quick_slot(string language)
    {
        // Run is used instead of Open because the language and the school level must be in place
        // before the popup is built.
        using var run = Run(console: true);
        Localizer.LangKind = Language.ByCode(language)!.Index;
        // Level 5 falls between the two bombs compared below: bomb_lucky needs 5 and is open,
        // bomb_small needs 6 and is locked.
        PlayerPrefsEx.SetInt(SaveKey.mapLvMax, 5);
        PopupManager.Create<EquipPopup>();
        run.Seconds(1).Click("EquipTab4").Seconds(0.3f);

        var open = Row(run, "bomb_lucky");
        var locked = Row(run, "bomb_small");
        Assert.Equal((5, 6), (open.item!.cost, locked.item!.cost));
        Assert.Equal(Localizer.Localize("equipment"), open.buttonText!.Content);
        Assert.Equal(Localizer.Localize("non_release"), locked.buttonText!.Content);
        Sprite? Mark(EquipListView row) => row.itemButton!.GameObject
            .GetComponentsInChildren<Image>().Single(i => i.GameObject.Name == "Icon").Sprite;
        Assert.Equal((Sprites.Icon("check"), Sprites.Icon("lock")), (Mark(open), Mark(locked)));
        // Each quick slot's key cap stands clear of the name beside it.
        for (var slot = 0; slot < PlayerData.BombSlots; slot++)
        {
            var card = run.Widget("QuickSlot" + slot);
            // ScreenRect gives both boxes in the same screen coordinates, so the cap's right edge
            // can be compared directly with the name's left edge. Touching is allowed, overlapping
            // is not.
            var cap = card.GetComponentInChildren<KeyBadge>()!.GetComponent<UiRect>()!.ScreenRect;
            var name = card.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Name").Rect.ScreenRect;
            Assert.True(cap.X + cap.Width <= name.X, $"slot {slot}: the cap runs into the name");
        }
        // The long line after the bar, whichever bar the language writes.
        var text = Localizer.Localize("item_m_bomb_lucky");
        // The text "a|b" gives "b". Without a bar IndexOfAny returns -1, the slice starts at 0 and
        // the whole text is expected.
        Assert.Equal(text[(text.IndexOfAny(['|', '｜']) + 1)..], open.powerName!.Content);
        Assert.Matches("^[?]+$", locked.itemName!.Content);
        Assert.Matches("^[?]+$", locked.powerName!.Content);

        // A digit key puts the selected row's bomb into a slot, and slots count from zero: 2 fills
        // slot 1 with bomb_lucky, while 3 on the locked row leaves slot 2 empty.
        open.itemButton!.Select();
        run.Press(Key.Digit2);
        locked.itemButton!.Select();
        run.Press(Key.Digit3);
        Assert.Equal(("bomb_lucky", ""), (PlayerData.Instance.GetEquipBombID(1), PlayerData.Instance.GetEquipBombID(2)));

        Press(run, locked.itemButton!);
        Assert.Equal(string.Format(Localizer.Localize("non_release_message"), 6), Body());
        Assert.Equal(PlayerData.DefaultBomb, PlayerData.Instance.EquipBombID);
    }

    [Fact]
    public void The_pad_walks_from_the_tabs_into_the_list_equips_and_comes_back()
    {
        using var run = Open<EquipPopup>(owning: [("cardboard_armor", 1), ("spring_armor", 2)]);
        Assert.Equal("EquipTab0", run.App.Ui.Selected!.Name);

        run.PadPress(PadButton.DpadDown).PadPress(PadButton.South).Seconds(0.3f);
        Assert.Equal("EquipTab1", run.App.Ui.Selected!.Name);
        run.PadPress(PadButton.DpadRight).Seconds(0.1f);
        // The level 2 armour comes first, so one step down is needed to reach cardboard_armor.
        Assert.Equal("spring_armor", run.App.Ui.Selected!.GetComponentInParent<EquipListView>()!.item!.id);
        run.PadPress(PadButton.DpadDown).Seconds(0.1f).PadPress(PadButton.South).Seconds(0.6f);

        Assert.Equal("cardboard_armor", PlayerData.Instance.EquipArmorID);
        run.PadPress(PadButton.South).Seconds(0.6f);
        // Closing the message must return the selection to the row that was pressed; Left then
        // leads to the open tab, not to the first one.
        Assert.Equal("cardboard_armor", run.App.Ui.Selected!.GetComponentInParent<EquipListView>()!.item!.id);
        run.PadPress(PadButton.DpadLeft);
        Assert.Equal("EquipTab1", run.App.Ui.Selected!.Name);
    }
}
