/*
 * Checks what a recipe costs, when it is unlocked and what crafting changes, without any screen.
 * Run starts a test run with a small item catalogue and registers the recipe table as a text
 * asset; CraftDataManager then builds its recipes from that table, and Recipe picks one by id.
 * Tests set owned items and craft level on PlayerData, since costs depend on both, and then ask
 * the recipe or craft with it.
 */
using Zandrovix.Tests.Game.Play;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>The recipe rules on a small catalogue whose level factor is the level and material factor half of it.</summary>
public class CraftRuleTests
{
    /// <summary>
    /// Extends the shared fixture catalogue with the second wood and the gold that the recipes
    /// below ask for.
    /// </summary>
    const string Items = ItemFixture.Items + "\nwood2,wood,material,,,3,3\ngold,currency,material,,,1,1";

    // Hammer level-up: wood1 from level 0, wood2 from level 5; a fixed-list and an unlock-by-possession recipe.
    const string Recipes = """
        idNum,id,option,craftItemID,releaseRecipeID,releaseRecipeNum,recipeID,recipeNum,recipeLv,gold,hint,kind
        1,lvup_hammer,lv,wood_hammer,,,wood1/wood2,2/3,0/5,0,,weapon
        2,make_bat,one,spring_bat,wood_hammer,2,wood1/gold,10/5,0/0,0,,weapon
        3,bad,one,wood_hammer,,,wood1/wood2,1,0/0,0,,weapon
        """;

    /// <summary>
    /// The table must be registered before a test first reaches CraftDataManager, which loads it
    /// from that path.
    /// </summary>
    static TestRun Run()
    {
        var run = ItemFixture.Run(items: Items);
        TextAssets.Current.Register(CSVLoader.Folder + CraftDatas.Path, Recipes);
        return run;
    }

    /// <summary>
    /// Fails the test at once if a recipe was dropped while loading or is listed twice.
    /// </summary>
    static CraftDataManager.CraftData Recipe(string id) => CraftDataManager.Instance.itemDatas.Single(r => r.id == id);

    [Fact]
    public void A_row_whose_lists_disagree_is_left_out()
    {
        using var run = Run();
        // Asked for before the recipes are read, so that the error logged while loading is caught.
        var errors = run.Lines(LogLevel.Error);
        Assert.Equal(["lvup_hammer", "make_bat"], CraftDataManager.Instance.itemDatas.Select(r => r.id));
        Assert.Contains(errors, line => line.Contains("line 4"));
    }

    [Theory]
    // Owned level 1: P = power 20 at level 2 = 40. At lv 3 only wood1 (sum 2): floor(1.5 × 40/2 × 2 × 2.5 / 1) = 150.
    [InlineData(3, 0, 150f, 0f)]
    // At lv 5 both (sum 5), mm 2.5: wood1 floor(2.5 × 8 × 2 × 2.5) = 100, wood2 floor(2.5 × 8 × 3 × 2.5 / 3) = 50.
    [InlineData(5, 0, 100f, 50f)]
    // Craft level 50 halves it before the floor.
    [InlineData(5, 50, 50f, 25f)]
    public void Level_recipe_amounts_follow_the_level_and_the_craft_power(float lv, int craftLv, float wood1, float wood2)
    {
        using var run = Run();
        PlayerData.Instance.SetItem("wood_hammer", 1);
        // Set before the amounts are asked for, as the cost is worked out from the current craft
        // level.
        PlayerData.CraftLv = craftLv;
        Assert.Equal([wood1, wood2], Recipe("lvup_hammer").UseItemNum(lv));
    }

    /// <summary>
    /// Craft level 99 leaves a hundredth of each amount. At level 5 the 100 wood1 becomes exactly
    /// 1, which is still asked, while the half wood2 falls away.
    /// </summary>
    [Fact]
    public void An_amount_below_one_is_asked_as_none()
    {
        using var run = Run();
        PlayerData.Instance.SetItem("wood_hammer", 1);
        PlayerData.CraftLv = 99;
        // 150 × 0.01 = 1.5 wood1; wood2 at lv 5: 50 × 0.01 = 0.5 → 0.
        Assert.Equal([1f, 0f], Recipe("lvup_hammer").UseItemNum(5));
    }

    [Fact]
    public void Crafting_takes_amount_times_count_and_raises_the_level()
    {
        using var run = Run();
        var player = PlayerData.Instance;
        player.SetItem("wood_hammer", 1);
        var recipe = Recipe("lvup_hammer");
        // Level 3 costs 150 wood1 each, so three crafts need 450, and this is one short. The
        // refused craft must leave the wood as it was.
        player.SetItem("wood1", 449);
        Assert.False(recipe.CanCraft(3, 3));
        Assert.False(recipe.Craft(3, 3));
        Assert.Equal(449f, player.GetItem("wood1"));

        player.SetItem("wood1", 460);
        Assert.True(recipe.Craft(3, 3));
        // 460 less 450 leaves 10, and three crafts raise the hammer from 1 to 4.
        Assert.Equal((10f, 4f), (player.GetItem("wood1"), player.GetItem("wood_hammer")));
    }

    /// <summary>
    /// A level of -1 stands for the level the player owns now, so it must lead to a real price and
    /// not to an empty one.
    /// </summary>
    [Fact]
    public void Craft_at_the_owned_level_pays_that_levels_amounts()
    {
        using var run = Run();
        var player = PlayerData.Instance;
        player.SetItem("wood_hammer", 1);
        player.SetItem("wood1", 30);
        // At the owned level 1, mm is 1: floor(40/2 × 2 × 2.5) = 100, so 30 is not enough, and nothing is free.
        Assert.False(Recipe("lvup_hammer").Craft(-1, 1));
        Assert.Equal(30f, player.GetItem("wood1"));
    }

    [Fact]
    public void A_recipe_unlocked_by_possession_stays_unlocked_once_latched()
    {
        using var run = Run();
        var player = PlayerData.Instance;
        var bat = Recipe("make_bat");
        // This recipe names no item to unlock it, so it is open from the start.
        Assert.True(Recipe("lvup_hammer").IsRelease());
        player.SetItem("wood_hammer", 1);
        // The bat asks for a hammer at 2, so owning one at 1 is not enough.
        Assert.False(bat.IsRelease());
        player.SetItem("wood_hammer", 2);
        Assert.True(bat.IsRelease());
        Assert.Contains(bat, CraftDataManager.Instance.RecipeCheck());
        // Falls back below the requirement, which would lock the recipe again if the unlocking
        // were not remembered.
        player.SetItem("wood_hammer", 1);
        Assert.True(bat.IsRelease());
    }

    [Fact]
    public void The_material_text_colours_what_is_short()
    {
        using var run = Run();
        var player = PlayerData.Instance;
        player.SetItem("wood1", 3);
        player.SetItem("gold", 9);
        // Column 1 holds the amounts needed and column 2 the amounts owned. 3 wood1 of 10 is short
        // and turns red, while 9 gold covers the 5 asked.
        var columns = Recipe("make_bat").GetRecipeStr(1);
        Assert.Equal("10\n5\n", columns[1]);
        Assert.Equal("<color=#F00>3</color> \n<color=#0AA>9</color> \n", columns[2]);
        Assert.Equal(2, columns[0].Count(c => c == '\n'));
    }

    /// <summary>
    /// The levels cover the owned-level marker, zero and an ordinary level, since each could take
    /// its own path to a price.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    public void An_unknown_crafted_item_cannot_be_crafted_at_any_level(float lv)
    {
        using var run = Run();
        var errors = run.Lines(LogLevel.Error);
        // A material the player owns plenty of, so only the unknown item can refuse the craft.
        PlayerData.Instance.SetItem("wood1", 100);
        // Built by hand and not loaded from the table, so the test does not depend on how loading
        // treats an unknown item.
        var ghost = new CraftDataManager.CraftData
        {
            id = "ghost",
            craftItemID = "nothing",
            recipeID = ["wood1"],
            recipeNum = [1],
            recipeLv = [0],
        };
        Assert.False(ghost.CanCraft(lv, 1));
        Assert.False(ghost.Craft(lv, 1));
        Assert.Equal(100, PlayerData.Instance.GetItem("wood1"));
        // The log must name the id that was not found.
        Assert.Contains("アイテムデータがありません　nothing", errors);
    }
}
