/*
 * Checks the shipped recipe table by its references and then by playing it: unlock items are
 * granted, materials are piled up, and crafting is tried at several levels. GameData.Install has
 * to run before CraftDataManager.Instance or ItemDataManager.Instance is read, since it puts the
 * tables in place. Both tests use the shared PlayerData.Instance as the purse, filling it through
 * SetItem and then asking the recipe itself whether it can be crafted.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Game.Play;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>What the rules silently ask of the shipped recipe table.</summary>
public class ShippedRecipeTableTests
{
    [Fact]
    public void Every_recipe_resolves_fills_a_tab_and_can_be_unlocked_and_afforded()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        var errors = run.Lines(LogLevel.Error);
        var recipes = CraftDataManager.Instance.itemDatas;
        var items = ItemDataManager.Instance;

        Assert.Empty(errors);
        // Only the recipe side is made distinct, so this fails on a recipe without a tab, on a tab
        // without recipes, and on a tab listed twice.
        Assert.Equal(CraftListPopup.kindList.Order(), recipes.Select(r => r.kind).Distinct().Order());
        Assert.Contains(recipes, r => r.craftItemID == "wood_hammer" && r.releaseRecipeID.Count == 0);
        Assert.Equal(recipes.Length, recipes.Select(r => r.id).Distinct().Count());
        // An ingredient or unlock item may be a plain material or the product of another recipe.
        var obtainable = items.GetKindItem("material").Select(i => i.id).ToHashSet();
        obtainable.UnionWith(recipes.Select(r => r.craftItemID));
        foreach (var recipe in recipes)
        {
            Assert.True(items.Has(recipe.craftItemID), recipe.id);
            Assert.All(recipe.recipeID, id => Assert.True(items.Has(id) && obtainable.Contains(id), recipe.id + " " + id));
            Assert.All(recipe.releaseRecipeID, id => Assert.True(obtainable.Contains(id), recipe.id + " unlock " + id));
            if (recipe.IsOption(CraftDataManager.CraftRecipeOption.Lv))
                Assert.True(recipe.GetItem()!.IsEquip, recipe.id);
        }

        // Owning every unlock item unlocks all; enough of every material then affords every craft, at every level.
        var player = PlayerData.Instance;
        foreach (var id in recipes.SelectMany(r => r.releaseRecipeID))
            player.SetItem(id, 100);
        Assert.All(recipes, recipe => Assert.True(recipe.IsRelease(), recipe.id));
        // 3e37 is about a tenth of the largest float (3.4e38), so the stock stays finite while
        // outweighing any sensible price.
        foreach (var id in obtainable.Where(items.Has))
            player.SetItem(id, 3e37f);
        foreach (var recipe in recipes)
            foreach (var lv in new[] { 1f, 5, 15, 30, 59 })
            {
                // An equipment count is its level; materials keep the plenty they were given.
                if (recipe.GetItem()!.IsEquip)
                    player.SetItem(recipe.craftItemID, recipe.IsOption(CraftDataManager.CraftRecipeOption.Lv) ? lv : 0);
                // Costs that grow with level could overflow; IsFinite rejects both infinity and
                // NaN.
                var amounts = recipe.UseItemNum(lv);
                Assert.All(amounts, amount => Assert.True(float.IsFinite(amount) && amount >= 0, recipe.id));
                Assert.True(recipe.CanCraft(-1, 1), $"{recipe.id} at {lv}");
            }
    }

    [Fact]
    public void The_tutorial_gift_pays_for_the_hammers_second_level()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        var player = PlayerData.Instance;
        var hammer = CraftDataManager.Instance.itemDatas.Single(r => r.id == "lvup_wood_hammer");
        // The count of a piece of equipment is its level, so 1 becomes 2 once Craft succeeds. A
        // price above 68 wood2 or 2 wood3 would make Craft fail here.
        player.SetItem("wood_hammer", 1);
        player.SetItem("wood2", 68);
        player.SetItem("wood3", 2);
        Assert.True(hammer.Craft(-1, 1));
        Assert.Equal(2f, player.GetItem("wood_hammer"));
    }
}
