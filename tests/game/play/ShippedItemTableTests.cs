/*
 * Installs the shipped data and checks the table properties that the code takes for granted, so
 * that a careless edit to a table fails here instead of skewing play. The first test covers the
 * level rows, the second the items, bombs and enchantments.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play;

/// <summary>What the rules silently ask of the shipped item and level tables.</summary>
public class ShippedItemTableTests
{
    [Fact]
    public void The_level_table_runs_from_one_without_gaps_and_grows()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        var rows = EquipLvManager.Instance.GetAllItem();

        Assert.True(rows.Count >= ItemDataManager.MaxLv);
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.lv));
        // Each factor must be strictly larger than the one before, because the nearest-level
        // search stops at the first larger factor.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second.multi > pair.First.multi));
        // A factor of 1 makes a level 1 item exactly as strong as the power in its row.
        Assert.Equal(1f, rows[0].multi);
    }

    [Fact]
    public void The_items_the_rules_name_exist_and_gear_names_only_known_enchantments()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        var items = ItemDataManager.Instance;
        var warnings = run.Lines(LogLevel.Warning);

        foreach (var id in new[] { "school_lectern_desk", "school_lectern_desk1", "school_chair", "wood_hammer", "floor_armor1",
                     "bomb_normal", "wood1", "wood2", "wood3", "gold", "god_stone" })
            Assert.True(items.Has(id), id);
        Assert.All(items.GetAllItem(), item => Assert.NotEqual(ItemDataManager.ItemData.NoKind, item.kind));
        Assert.DoesNotContain(items.GetKindItem("material"), item => item.cost == 0);
        Assert.Contains(items.GetKindItem("material"), item => item.category.Contains("glass"));

        var bombs = items.GetKindItem("bomb");
        // Sorted, the powers must be 0 to 7, one bomb each, with no gap or repeat. The cost
        // follows as power + 1, so the bomb of power 6 costs 7.
        Assert.Equal(Enumerable.Range(0, 8), bombs.Select(bomb => bomb.power).Order());
        Assert.All(bombs, bomb => Assert.Equal(bomb.power + 1, bomb.cost));

        var named = new[] { "floor/", "jump_cnt/", "stop/", "nodame/" };
        var enchanted = items.GetAllItem().Where(item => item.IsEquip && item.category.Contains('/')).ToList();
        Assert.NotEmpty(enchanted);
        // The slash is part of each prefix, so a longer name that merely begins alike does not
        // pass.
        Assert.All(enchanted, item => Assert.Contains(named, name => item.category.StartsWith(name, StringComparison.Ordinal)));
        foreach (var item in enchanted)
            PlayerData.Instance.Equip(item);
        // Wearing each item makes its category be parsed, so an enchantment that the code cannot
        // read would show up as a warning.
        Assert.Empty(warnings);
    }
}
