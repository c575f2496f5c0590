/*
 * Checks what play gets from the item catalogue and the equipment level table: powers by level,
 * lookups, tolerance of bad rows and display names. Two further tests cover the hub object that
 * saves the game and the hand-over of a scene's sound list. A test opens a run first and only then
 * asks the singletons, because the run supplies the tables they read. ItemFixture gives level n
 * the factor n, so expected powers can be worked out by hand; the naming test installs the shipped
 * data instead.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play;

public class ItemCatalogueTests
{
    static ItemDataManager Items => ItemDataManager.Instance;

    /// <summary>
    /// The owned count serves as the level: its fraction is dropped, addLv is added and the result
    /// is at least 1. The lectern's base power is 10, so owning 4.9 gives level 4 and 10 * 4 = 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10f)]
    [InlineData(1, 0, 10f)]
    [InlineData(1, 1, 20f)]
    [InlineData(4.9f, 0, 40f)]
    [InlineData(60, 0, 600f)]
    public void A_weapon_is_as_strong_as_its_owned_level(float owned, int addLv, float power)
    {
        using var run = ItemFixture.Run();
        PlayerData.Instance.SetItem("school_lectern_desk", owned);
        var desk = Items.GetItem("school_lectern_desk")!;

        Assert.Equal(power, desk.GetPower(addLv));
        // GetPower leaves its latest result in powerMulti, added levels included, so the field is
        // only meaningful after that call.
        Assert.Equal(power, desk.powerMulti);
    }

    /// <summary>
    /// Past the last row the factor is row 30's, doubled once per level above 30: level 34 gives 30
    /// * 2^4. The material factors fit row 30's 15 plus one for every five full levels above 30, so
    /// level 37 gives 15 + 1. Zero and negative levels give zero for both.
    /// </summary>
    [Theory]
    [InlineData(60, 60f, 30f)]
    [InlineData(61, 30f * 2147483648f, 15f + 6)]
    [InlineData(34, 30f * 16, 15f + 0)]
    [InlineData(37, 30f * 128, 15f + 1)]
    [InlineData(0, 0f, 0f)]
    [InlineData(-3, 0f, 0f)]
    public void Levels_past_the_table_double_from_its_thirtieth_row(int lv, float multi, float mate)
    {
        // A 33-row table: past it, the rule still starts from row 30 rather than from the last row.
        var rows = lv == 60 || lv == 61 ? 60 : 33;
        using var run = ItemFixture.Run(levels: rows);

        var level = EquipLvManager.Instance.GetMulti(lv);

        Assert.Equal((multi, mate), (level.multi, level.multi_mate));
    }

    /// <summary>
    /// With factor n at level n, 4 stops at level 5 and steps back to 4. Level 1 is the floor for
    /// 0, and 1000, which no factor exceeds, still ends at 59 rather than 60.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(59, 59)]
    [InlineData(1000, 59)]
    public void The_nearest_level_is_the_one_below_the_first_larger_factor(int par, int lv)
    {
        using var run = ItemFixture.Run();
        Assert.Equal(lv, EquipLvManager.Instance.NearLv(par));
    }

    [Fact]
    public void Lookups_by_id_and_kind_report_only_unknown_ids()
    {
        using var run = ItemFixture.Run();
        var info = run.Lines(LogLevel.Info);

        Assert.Null(Items.GetItem(""));
        Assert.Null(Items.GetItem(null));
        Assert.Empty(info);
        Assert.Null(Items.GetItem("rubber_duck"));
        Assert.Equal(["rubber_duckが見つかりませんでした。"], info);

        var weapons = Items.GetKindItem("weapon");
        Assert.Equal(["school_lectern_desk", "wood_hammer", "spring_bat"], weapons.Select(item => item.id));
        // Repeated lookups hand out the same list object, so a caller that changed it would change
        // what later callers see.
        Assert.Same(weapons, Items.GetKindItem("weapon"));
        Assert.Empty(Items.GetKindItem("furniture"));

        var kinds = Items.GetAllItem().Select(item => (item.IsEquip, item.IsWeapon, item.IsDefense, item.IsBomb));
        Assert.Equal([(true, true, false, false), (true, true, false, false), (true, true, false, false),
            (true, false, true, false), (true, false, true, false), (true, false, true, false),
            (true, false, false, true), (false, false, false, false)], kinds);
    }

    [Fact]
    public void A_bad_row_is_left_out_and_the_rest_of_the_table_loads()
    {
        using var run = ItemFixture.Run(items: """
            id,category,kind,itemNameDebug,manual,power,cost
            wood1,,material,,,1,1
            broken,,weapon,,,ten,1
            short,weapon

            odd,,spaceship,,,1,1
            """);
        var errors = run.Lines(LogLevel.Error);

        Assert.Equal(["wood1", "odd"], Items.GetAllItem().Select(item => item.id));
        Assert.Equal(ItemDataManager.ItemData.NoKind, Items.GetItem("odd")!.kind);
        // The two errors belong to the power that is no number and to the row with too few cells.
        // The blank line is skipped silently, and an unknown kind is kept as NoKind.
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void A_weapon_is_named_by_its_own_key_and_everything_else_by_its_id()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        Localizer.LangKind = Language.All.Single(language => language.Code == "en").Index;

        Assert.Equal("Wooden Mallet", Items.GetItem("wood_hammer")!.ItemName);
        Assert.Equal("Wood Scraps", Items.GetItem("wood1")!.ItemName);
        Assert.Equal("Gym Kit", Items.GetItem("floor_armor1")!.ItemName);
    }

    [Fact]
    public void The_hub_outlives_scene_changes_and_saves_on_pause_resume_and_quit()
    {
        using var run = ItemFixture.Run();
        var errors = run.Lines(LogLevel.Error);
        var hub = BrenResource.Instance;
        run.App.Scenes.Register("Other", _ => { });
        run.App.Scenes.Load("Other");
        // Loading a scene takes effect over the following frames, so the hub is compared only
        // after stepping.
        run.Step(2);
        Assert.Same(hub, BrenResource.Instance);
        Assert.False(hub.GameObject.IsDestroyed);

        var writes = 0;
        PlayerPrefsEx.Store.Saved += () => writes++;
        foreach (var step in new Action[] { () => run.App.SetPaused(true), () => run.App.SetPaused(false), run.App.Quit })
        {
            // Changes a count before each event, so that every save has something new to write.
            PlayerData.Instance.AddItem("gold", 1);
            step();
            Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(10)));
            run.Step();
        }

        Assert.Equal(3, writes);
        // These markers are logged at error level although nothing failed, so the list must hold
        // these three and no more.
        Assert.Equal(["[一時停止]", "[再開]", "[終了]"], errors);
    }

    [Fact]
    public void A_scene_with_its_own_sound_list_hands_it_to_the_sound_manager()
    {
        using var run = ItemFixture.Run();
        var knock = new AudioClip("knock", new float[64]);
        var list = new AudioList(knock);
        var holder = new GameObject("Resources");
        holder.AddComponent<ResouceListInit>(init => init.audioList = list);

        run.Spawn(holder);

        Assert.Same(list, AudioMgr.Instance.AudioList);
        Assert.Same(knock, AudioMgr.Instance.GetAudioClip("knock"));
    }
}
