/*
 * Compares the shipped item table with the ids used by the rules, the recipes, the object drop
 * table, the texts and the gear models. Items installs the game data and returns the full list, so
 * it is called before any other table is read. The first two tests only look data up, while the
 * last one also spawns a figure and changes the player's gear to see the models follow.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>What the rules silently ask of the shipped item table, and what a player expects of every item in it.</summary>
public class ShippedItemTableTests
{
    static ItemDataManager.ItemData[] Items(TestRun run)
    {
        GameData.Install(run.App);
        return ItemDataManager.Instance.GetAllItem();
    }

    /// <summary>
    /// KindOf turns the kind's name into the form an item stores, which lets the checks below use
    /// readable names.
    /// </summary>
    static bool Is(ItemDataManager.ItemData item, string kind) => item.kind == ItemDataManager.ItemData.KindOf(kind);

    [Fact]
    public void The_table_holds_the_gear_bombs_and_materials_the_rules_name()
    {
        using var run = new TestRun();
        var items = Items(run);
        var catalogue = ItemDataManager.Instance;

        // These counts are exact and in the order armor, helmet, shield, bomb, so adding or
        // removing such an item means updating them.
        Assert.Equal([6, 6, 6, 8], new[] { "armor", "helmet", "shield", "bomb" }.Select(k => items.Count(i => Is(i, k))));
        Assert.True(items.Count(i => i.IsWeapon) >= 20);
        Assert.Equal(20, items.Count(i => Is(i, "material") && i.id is not ("gold" or "god_stone")));
        Assert.All(["school_lectern_desk", "school_lectern_desk1", "school_chair", "wood_hammer", "floor_armor1", "bomb_normal",
            "wood1", "wood2", "wood3", "gold", "god_stone"], id => Assert.True(catalogue.Has(id), id));
        Assert.All(items.Where(i => Is(i, "material")), i => Assert.True(i.cost > 0, i.id));
        // A bomb's power is its place in the line, and its cost the school level that releases it.
        Assert.All(items.Where(i => i.IsBomb), i => Assert.Equal(i.power + 1, i.cost));
        // Equipment can carry each enchantment, and at least one weapon does.
        Assert.All(["floor", "jump_cnt", "stop", "nodame"], name =>
            Assert.Contains(items, i => i.IsWeapon && i.category.StartsWith(name + "/", StringComparison.Ordinal)));
        // Single demands exactly one window_glass row. A drop whose id is unknown gives null and
        // does not count as glass.
        var panes = ObjectTable.Read(DataFiles.ReadText("CSV/ObjectDatas.csv")).Single(r => r.ObjectName == "window_glass");
        Assert.Contains(panes.Drops, d => catalogue.GetItem(d.Item)?.category == "glass");
    }

    [Fact]
    public void Every_item_has_a_name_a_description_a_source_and_a_use()
    {
        using var run = new TestRun();
        var items = Items(run);
        var recipes = CraftDataManager.Instance.itemDatas;
        var dropped = ObjectTable.Read(DataFiles.ReadText("CSV/ObjectDatas.csv")).SelectMany(r => r.Drops).Select(d => d.Item)
            .ToHashSet();
        var crafted = recipes.Select(r => r.craftItemID).ToHashSet();
        var spent = recipes.SelectMany(r => r.recipeID).ToHashSet();
        // God stones come from mission clears and buy the timed powers; gold is spent on recipes and earned by sales.
        var paidElsewhere = new[] { "god_stone" };

        foreach (var item in items)
        {
            // A name equal to the id, or a description equal to its own key, is taken as a missing
            // text.
            Assert.NotEqual(item.id, item.ItemName);
            Assert.NotEqual("item_m_" + item.id, Localizer.Localize("item_m_" + item.id));
            // Old weapons and god_stone need only their texts; the source and use checks below do
            // not apply to them.
            if (item.IsOldWeapon || paidElsewhere.Contains(item.id))
                continue;
            // Either source is enough: a recipe that makes the item or an object that drops it.
            Assert.True(crafted.Contains(item.id) || dropped.Contains(item.id), $"{item.id} has no source");
            if (Is(item, "material"))
                Assert.True(spent.Contains(item.id), $"{item.id} is used by no recipe");
        }
    }

    [Fact]
    public void Every_armour_helmet_and_shield_has_a_model_and_the_player_figure_wears_it()
    {
        using var run = new TestRun();
        var items = Items(run);
        Assert.All(items.Where(i => i.IsDefense), i => Assert.NotNull(GearModels.Build(i)));
        // Materials whose id is not in MoreMaterialModels.Ids are skipped, not failed.
        Assert.All(items.Where(i => Is(i, "material") && MoreMaterialModels.Ids.Contains(i.id)),
            i => Assert.NotNull(MoreMaterialModels.Build(i)));

        var figure = run.Spawn(ToyFigure.Build(FigureLook.Default));
        var gear = figure.AddComponent<WornGear>();
        var player = PlayerData.Instance;
        player.Equip("knight_helmet");
        player.Equip("drum_shield");
        // WornGear follows the player's equipment on a step, so its state is read only after one
        // has run. Worn is ordered armour, helmet, shield.
        run.Step();
        Assert.Equal([PlayerData.DefaultArmor, "knight_helmet", "drum_shield"], gear.Worn);
        var head = figure.GetComponent<ToyFigure>()!.Head;
        Assert.Single(head.Children, c => c.GameObject.Name == "Gear2");

        // A helmet is taken off by equipping the null item of its kind, which leaves an empty id
        // in its place.
        player.Equip(ItemDataManager.ItemData.GetNullItem((int)ItemDataManager.ItemKind.Helmet));
        run.Step();
        Assert.Equal("", gear.Worn[1]);
        // A destroyed model may still be among the head's children, so only a living Gear2 counts
        // as a failure.
        Assert.DoesNotContain(head.Children, c => c.GameObject.Name == "Gear2" && !c.GameObject.IsDestroyed);
    }
}
