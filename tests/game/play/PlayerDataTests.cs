/*
 * Covers the player's saved state: item counts, worn gear and its enchantments, shop levels, timed
 * powers and the attack and defence worked out from them. Values live in PlayerPrefsEx, while
 * PlayerData keeps some of what it has read in memory. Several tests therefore write to the store
 * underneath it and then call Reload to make the two agree. Restart tests save, wait for the
 * write, dispose the run and open another on the same folder. Events are recorded in lists to
 * check their order and contents.
 */
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;
using static Zandrovix.Game.Enchantment.EnchantmentKind;

namespace Zandrovix.Tests.Game.Play;

public class PlayerDataTests
{
    /// <summary>
    /// Asks for the instance on each use rather than keeping it, since a stored reference could
    /// outlive the run it came from.
    /// </summary>
    static PlayerData Data => PlayerData.Instance;

    [Fact]
    public void A_new_game_owns_its_lectern_and_gym_kit_once_across_restarts()
    {
        string folder;
        using (var run = ItemFixture.Run())
        {
            folder = run.DataFolder;
            // Nothing has been equipped or added yet: the starting gear and its counts come from
            // reading a fresh save.
            Assert.Equal((1f, 1f), (Data.GetItem("school_lectern_desk"), Data.GetItem("floor_armor1")));
            Assert.Equal(("school_lectern_desk", "floor_armor1", "", "bomb_normal"),
                (Data.EquipWeponID, Data.EquipArmorID, Data.EquipHelmetID, Data.EquipBombID));
            PlayerPrefsEx.Save();
            // The save must have reached the folder before the run is disposed, or the second run
            // would start as a new game and prove nothing.
            run.Written();
        }

        using var restarted = ItemFixture.Run(folder);
        // Still 1 and not 2: a restart must not hand out the starting gear again.
        Assert.Equal((1f, 1f), (Data.GetItem("school_lectern_desk"), Data.GetItem("floor_armor1")));
    }

    [Fact]
    public void Counts_add_up_payments_go_negative_and_sums_are_capped()
    {
        using var run = ItemFixture.Run();
        var heard = new List<(string, float, float)>();
        Data.ItemAdded += (id, amount, before) => heard.Add((id, amount, before));

        Data.AddItem("gold", 50);
        // AddItem returns the amount it was given, not the new count, which is -50 here.
        Assert.Equal(-100f, Data.AddItem("gold", -100));
        Data.AddItem("wood1", float.MaxValue);
        // The sum of two largest floats would be infinity; the count stays at float.MaxValue. The
        // event still reports the full amount asked for, even though the count did not grow.
        Data.AddItem("wood1", float.MaxValue);

        Assert.Equal(-50f, Data.GetItem("gold"));
        Assert.Equal(float.MaxValue, Data.GetItem("wood1"));
        Assert.Equal(
            [("gold", 50f, 0f), ("gold", -100f, 50f), ("wood1", float.MaxValue, 0f), ("wood1", float.MaxValue, float.MaxValue)],
            heard);
        // One gain and one payment leave this counter at 1, not 2.
        Assert.Equal(1, PlayerPrefsEx.GetInt("gold_get", 0));
        Assert.Equal(float.MaxValue, PlayerData.FloatMax(float.NaN));
        Assert.Equal(float.MaxValue, PlayerData.FloatMax(float.PositiveInfinity));
    }

    [Fact]
    public void A_whole_number_from_an_older_version_becomes_a_count_and_a_fraction_stays_as_it_is()
    {
        using var run = ItemFixture.Run();
        PlayerPrefsEx.SetInt("wood1", 7);
        PlayerPrefsEx.SetFloat("glass1", 2.5f);

        Assert.Equal((7f, 2.5f), (Data.GetItem("wood1"), Data.GetItem("glass1")));
        // Reading the count has rewritten the stored integer as a Single, so this check only holds
        // after the GetItem call above.
        Assert.Equal(SaveType.Single, PlayerPrefsEx.Store.Entries.Single(entry => entry.Key == "wood1").Value.Type);
        Assert.Equal(2.5f, PlayerPrefsEx.GetFloat("glass1", 0));
    }

    [Fact]
    public void The_console_edition_keeps_a_fractional_count_that_its_device_store_reads_as_whole()
    {
        using var run = ItemFixture.Run();
        PlayerPrefsEx.Store.isSwitch = true;
        Data.SetItem("wood1", 2.5f);
        Data.AddItem("wood1", 1);

        // Had the stored 2.5 been read back as a whole 2, adding 1 would give 3.
        Assert.Equal(3.5f, Data.GetItem("wood1"));
    }

    [Fact]
    public void A_count_set_to_zero_is_gone_after_a_restart()
    {
        string folder;
        using (var run = ItemFixture.Run())
        {
            folder = run.DataFolder;
            Data.AddItem("wood1", 5);
            // The count of 5 is written to disk first, so the later zero has to remove a value
            // that really exists there.
            PlayerPrefsEx.Save();
            run.Written();

            Data.SetItem("wood1", 0);
            // Zero is stored by deleting the key, not by writing a 0.
            Assert.False(PlayerPrefsEx.HasKey("wood1"));
            PlayerPrefsEx.Save();
            run.Written();
        }

        using var restarted = ItemFixture.Run(folder);
        Assert.Equal(0f, Data.GetItem("wood1"));
    }

    /// <summary>
    /// The power fits lv + 1.1^lv: level 1 gives 1 + 1.1 and level 10 gives 10 + 2.5937. Level 0 is
    /// a case of its own, since that sum would give 1. The defence fits one and a half per level
    /// with the fraction dropped, so level 1 gives 1 and level 10 gives 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 2.1f, 1f)]
    [InlineData(10, 12.5937f, 15f)]
    public void Shop_levels_give_the_base_power_and_defence(int lv, float power, float defence)
    {
        using var run = ItemFixture.Run();
        // A different level first, so that a stale cache would show.
        (PlayerData.BasePowerLv, PlayerData.BaseDefenseLv) = (5, 5);
        // Reading, not assigning, is what would put the level 5 results into a cache.
        _ = (PlayerData.BasePower, PlayerData.BaseDefense);

        (PlayerData.BasePowerLv, PlayerData.BaseDefenseLv) = (lv, lv);

        Assert.Equal(power, PlayerData.BasePower, 0.001f);
        Assert.Equal(defence, PlayerData.BaseDefense);
    }

    [Fact]
    public void Attack_and_defence_add_the_gear_the_collection_and_the_shop()
    {
        using var run = ItemFixture.Run();
        // A new game already owns one lectern, so adding one makes level 2.
        Data.AddItem("school_lectern_desk", 1);
        Data.AddItem("wood_hammer", 1);
        Data.AddItem("cap", 3);
        Data.Equip("cap");
        (PlayerData.BasePowerLv, PlayerData.MultiPowerLv, PlayerData.BaseDefenseLv) = (1, 10, 10);

        // Lectern at level 2 is 20, the hammer 20: a tenth of both is 4; the shop adds 2.1, then 10 percent.
        Assert.Equal((20 + 4 + 2.1f) * 1.1f, PlayerData.GetAt(), 0.001f);
        // Armour 3 and a level-3 cap 12 are worn; a tenth of them is 1; the shop adds 15; the empty shield adds nothing.
        Assert.Equal(3 + 12 + 1 + 15f, PlayerData.GetDef());

        // A shield worn but not owned counts at level 1 and stays out of the collection.
        Data.Equip("lid");
        // A tenth of 3 + 12 is 1.5 and counts as 1. Were the unowned lid part of the collection, a
        // tenth of 21 would count as 2 and the total would be one higher.
        Assert.Equal(3 + 12 + 6 + 1 + 15f, PlayerData.GetDef());
        // Only the attack multiplier was raised, to 10 percent at level 10; drop and craft stay at
        // the neutral 1.
        Assert.Equal((1.1f, 1f, 1f), (PlayerData.MultiPower, PlayerData.DropPower, PlayerData.CraftPower));
    }

    [Fact]
    public void Equipping_replaces_the_enchantment_of_that_slot_only()
    {
        using var run = ItemFixture.Run();
        var equipped = new List<string>();
        Data.Equipped += record => equipped.Add($"{record.kind}:{record.id}");
        // Without an argument, Equip puts on the gear already stored. It announces the weapon and
        // the armour, but neither the empty helmet and shield slots nor the default bomb.
        Data.Equip();
        // The bat brings jump_cnt/2, so the hammer has an enchantment to replace instead of
        // filling an empty place.
        Data.Equip("spring_bat");

        Assert.True(Data.Equip("wood_hammer"));
        // An enchantment's equip number is the gear's kind plus one: weapon 1, armour 2, helmet 3,
        // shield 4.
        var weapon = Assert.Single(Data.enchantmentList, enchantment => enchantment.equip == 1);
        // The hammer's category "stop/0" is split at the slash into the enchantment's kind and its
        // power.
        Assert.Equal((Stop, 0), (weapon.Kind, weapon.power));
        Assert.Contains(Data.enchantmentList, e => (e.Kind, e.power, e.equip) == (Floor, 1, 2));

        Data.Equip("school_lectern_desk");
        // The lectern's category is plain "wood" without a slash, so wearing it only removes the
        // hammer's enchantment.
        Assert.DoesNotContain(Data.enchantmentList, enchantment => enchantment.equip == 1);
        Assert.Equal(
            ["0:school_lectern_desk", "1:floor_armor1", "0:spring_bat", "0:wood_hammer", "0:school_lectern_desk"], equipped);
    }

    [Fact]
    public void The_empty_helmet_record_clears_the_slot_and_its_enchantment()
    {
        using var run = ItemFixture.Run();
        Data.Equip("lid");
        Data.Equip("cap");
        // The cap has no enchantment of its own, so one is planted by hand in the helmet's place.
        // The lid's, in the shield's place, must survive.
        Data.enchantmentList.Add(new Enchantment(jump_cnt, 3, 3));
        var equipped = new List<string>();
        Data.Equipped += record => equipped.Add(record.id);

        // The empty record still carries its kind, which tells Equip the slot to clear. An empty
        // id passed as a string names no slot and is refused.
        Assert.True(Data.Equip(ItemDataManager.ItemData.GetNullItem((int)ItemDataManager.ItemKind.Helmet)));

        Assert.Equal("", Data.EquipHelmetID);
        Assert.DoesNotContain(Data.enchantmentList, enchantment => enchantment.equip == 3);
        Assert.Contains(Data.enchantmentList, enchantment => enchantment.equip == 4);
        // Taking gear off is announced like putting it on, so listeners must cope with an empty
        // id.
        Assert.Equal([""], equipped);
        Assert.Null(Data.GetEquipItem(2));
    }

    [Theory]
    [InlineData("")]
    [InlineData("no_such_thing")]
    [InlineData("wood1")]
    public void Equipping_what_is_not_gear_leaves_the_slots_alone(string id)
    {
        using var run = ItemFixture.Run();
        Data.Equip("wood_hammer");
        var before = Data.enchantmentList.Count;

        var worked = Data.Equip(id);

        // A material is in the catalogue and "equips" into no slot, as the rules have it; it touches nothing either.
        Assert.Equal(id == "wood1", worked);
        // A true result therefore does not prove that a slot changed; the stored id and the
        // enchantment count are what show it.
        Assert.Equal(("wood_hammer", before), (Data.EquipWeponID, Data.enchantmentList.Count));
    }

    [Fact]
    public void Unknown_stored_gear_reads_as_the_slot_default_and_is_reported_once()
    {
        using var run = ItemFixture.Run();
        var warnings = run.Lines(LogLevel.Warning);
        PlayerPrefsEx.SetString("equip_wepon", "removed_sword");
        PlayerPrefsEx.SetString("equip_shield", "removed_shield");
        PlayerPrefsEx.SetString("equip_bomb_2", "removed_bomb");

        // Only the weapon falls back to an item here; the shield and the numbered bomb slot fall
        // back to empty.
        Assert.Equal(("school_lectern_desk", "", ""), (Data.EquipWeponID, Data.EquipShieldID, Data.GetEquipBombID(2)));
        Assert.Equal("school_lectern_desk", Data.GetEquipItem(0)?.id);
        // Four reads have been made, the weapon's twice, yet there is one warning per missing
        // item.
        Assert.Equal(3, warnings.Count);
        // Falling back leaves the store untouched, so the unknown id is still there afterwards.
        Assert.Equal("removed_sword", PlayerPrefsEx.GetString("equip_wepon", ""));
    }

    /// <summary>
    /// Powers multiply, 2 * 3 = 6, with 1 when none runs; ranges add up, 10 + 40 = 50. Speed is
    /// 1.25 or a neutral 1. The jump family and a null family give 0 even with both timers running.
    /// </summary>
    [Theory]
    [InlineData("item_power", false, false, 1f)]
    [InlineData("item_power", true, false, 2f)]
    [InlineData("item_power", false, true, 3f)]
    [InlineData("item_power", true, true, 6f)]
    [InlineData("item_range", true, false, 10f)]
    [InlineData("item_range", false, true, 40f)]
    [InlineData("item_range", true, true, 50f)]
    [InlineData("item_speed", true, false, 1.25f)]
    [InlineData("item_speed", false, false, 1f)]
    [InlineData("item_jump", true, true, 0f)]
    [InlineData(null, true, true, 0f)]
    public void Timed_powers_combine_by_family(string? family, bool first, bool second, float expected)
    {
        using var run = ItemFixture.Run();
        var now = DateTime.Now;
        // A null family still needs running timers in the store, so that its 0 cannot be put down
        // to nothing being active.
        var key = family ?? "item_power";
        // The two timers are switched off in different ways, the first by a past date and the
        // second by an empty string, and both must read as inactive.
        PlayerPrefsEx.SetString(key + "_1", SaveDates.Format(first ? now.AddHours(1) : now.AddHours(-1)));
        PlayerPrefsEx.SetString(key + "_2", second ? SaveDates.Format(now.AddHours(1)) : "");

        Assert.Equal(expected, Data.ActivePower(family));
    }

    [Fact]
    public void An_expiry_is_read_once_a_run_until_the_save_is_replaced()
    {
        using var run = ItemFixture.Run();
        PlayerPrefsEx.SetString("item_jump_1", "not a time");
        // Text that is no date counts as expired, and that answer is remembered. A valid date
        // written straight to the store is not seen until Reload drops the memory.
        Assert.False(Data.IsActivePower(PlayerData.JumpPower));

        PlayerPrefsEx.SetString("item_jump_1", SaveDates.Format(DateTime.Now.AddMinutes(5)));
        Assert.False(Data.IsActivePower(PlayerData.JumpPower));

        Data.Reload();
        Assert.True(Data.IsActivePower(PlayerData.JumpPower));
    }

    [Fact]
    public void After_the_save_is_replaced_the_enchantments_and_first_gear_follow_it()
    {
        using var run = ItemFixture.Run();
        Data.Equip("wood_hammer");
        Data.Equip("cap");

        // A take-over writes another player's save underneath.
        PlayerPrefsEx.DeleteAll();
        // The new save names a weapon but holds no counts, so the bat's count of 1 below must be
        // granted by Reload or the reads after it.
        PlayerPrefsEx.SetString("equip_wepon", "spring_bat");
        Data.Reload();

        // The bat's jump_cnt has replaced the hammer's stop, and the armour's floor comes from the
        // default kit, which the new save does not mention.
        Assert.Equal([(jump_cnt, 2, 1), (Floor, 1, 2)],
            Data.enchantmentList.Select(enchantment => (enchantment.Kind, enchantment.power, enchantment.equip)));
        Assert.Equal((1f, 1f), (Data.GetItem("spring_bat"), Data.GetItem("floor_armor1")));
    }

    [Fact]
    public void Drop_entries_keep_the_latest_value_of_each_item()
    {
        using var run = ItemFixture.Run();
        Data.AddGetItem("wood1", 3);
        Data.AddGetItem("wood1", 1.5f);
        Data.AddGetItem("glass1", 2);

        // A second entry overwrites the first: 3 and then 1.5 leave 1.5, not 4.5.
        Assert.Equal(new Dictionary<string, float> { ["wood1"] = 1.5f, ["glass1"] = 2 }, Data.getItemDic);
        Data.AddItem("gold", 123456789);
        Assert.Equal("1億2345万", Data.GetItemStr("gold"));
    }

    [Fact]
    public void What_play_reads_every_frame_allocates_nothing()
    {
        using var run = ItemFixture.Run();
        Data.AddItem("gold", 12);
        Data.Equip("cap");
        PlayerPrefsEx.SetString("item_speed_1", SaveDates.Format(DateTime.Now.AddHours(1)));
        void Read()
        {
            _ = Data.GetItem("gold") + Data.ActivePower(PlayerData.SpeedFamily) + Data.ActivePower(PlayerData.RangeFamily)
                + PlayerData.GetAt() + PlayerData.GetDef() + PlayerData.DropPower;
            _ = (Data.EquipWeponID, Data.EquipBombID, Data.GetEquipBombID(3), Data.IsActivePower(PlayerData.JumpPower));
        }
        // A first read fills what is computed lazily, so that the passes measure steady reading
        // only.
        Read();

        // The runtime may allocate once on its own (a clock or time-zone cache refreshing); steady reading never does,
        // so the best of three passes must be zero.
        long Pass()
        {
            // This counter covers the current thread alone, so background work cannot disturb the
            // result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 100; frame++)
                Read();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, new[] { Pass(), Pass(), Pass() }.Min());
    }
}
