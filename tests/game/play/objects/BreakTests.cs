/*
 * Runs breakable objects through whole hits and breaks: sounds, the order of break steps, drops
 * and their saving, faulty table rows, and a swing through physics. Each test opens a
 * BreakFixture.Run, which registers the object and item tables, places things by their row name
 * and strikes them with a Fighter, mostly by calling Damage directly. PlayHooks.Current lets a
 * test record or replace what a break calls, while PlayerData holds what was collected. School
 * level, drop level and hooks have to be set before the blow they should affect.
 */
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Objects;

public class BreakTests
{
    static PlayerData Data => PlayerData.Instance;

    [Fact]
    public void A_hit_and_a_break_sound_through_the_run_s_audio_manager_the_hit_at_half_volume()
    {
        using var run = BreakFixture.Run();
        var clips = new[] { ObjectBase.NormalHitSound, "wood" }
            .ToDictionary(name => name, name => new AudioClip(name, new float[8000], 8000));
        // The library is in place before the first sound. Run gets no sounds list here, so PlaySE
        // is not replaced and the sounds reach the audio manager.
        AudioMgr.UseLibrary(run.App, name => clips.GetValueOrDefault(name));
        var audio = AudioMgr.Instance;
        var desk = run.Thing("desk");
        var player = run.Fighter();

        desk.Damage(10, player);
        var hit = Assert.Single(audio.audios);
        Assert.Equal((ObjectBase.NormalHitSound, audio.SE_Volume * 0.5f), (hit.Clip!.Name, hit.Volume));

        desk.Damage(1000, player);
        Assert.Equal("wood", audio.audios[^1].Clip!.Name);
    }

    [Fact]
    public void A_break_runs_once_in_its_order_and_the_object_goes_a_tenth_of_a_second_later()
    {
        var steps = new List<string>();
        using var run = BreakFixture.Run(sounds: []);
        var hooks = PlayHooks.Current;
        var pools = HpBarManager.Instance;
        var desk = run.Thing("desk");
        var player = run.Fighter();
        desk.Damage(10, player);
        // The bar exists only after a hit, so the light blow above has to come first.
        var bar = desk.hpBar!;
        Assert.True(bar.barObject!.ActiveSelf);

        hooks.onBreakObject = broken => steps.Add($"save body:{broken.Rigid is not null}");
        hooks.PlaySE = (name, _) =>
        {
            steps.Add($"sound {name} body:{desk.Rigid is not null} bar:{bar.barObject.ActiveSelf}");
            return 1;
        };
        // The drop list is still empty at this point; the DropItems hook, called next, receives
        // one entry.
        desk.onDestroy = () => steps.Add($"destroy bar:{bar.barObject.ActiveSelf} drops:{desk.dropItems.Length}");
        hooks.DropItems = (list, broken) =>
            steps.Add($"drops {list.Length} debris:{pools.destoryParticle.Any(view => view.IsBusy)}");

        // The killing blow's bar update already hides the bar; the break's own hide finds it hidden.
        desk.Damage(1000, player);
        // A second killing blow on the broken desk must add no step, or the list below would hold
        // the sequence twice.
        desk.Damage(1000, player);
        steps.Add($"debris:{pools.destoryParticle.Count(view => view.IsBusy)}");

        Assert.Equal(
            ["save body:False", "sound wood body:True bar:False", "destroy bar:False drops:0", "drops 1 debris:False",
                "debris:1"],
            steps);
        // 0.05 s and then 0.15 s after the break lie on either side of the tenth of a second for
        // which the object stays.
        run.Seconds(0.05f);
        Assert.False(desk.GameObject.IsDestroyed);
        run.Seconds(0.1f);
        Assert.True(desk.GameObject.IsDestroyed);
    }

    [Fact]
    public void Drops_reach_the_player_with_their_floors_and_factors_and_a_restart_keeps_them()
    {
        string folder;
        float wood, gold;
        using (var run = BreakFixture.Run())
        {
            folder = run.DataFolder;
            BreakFixture.SchoolLevel(3);
            var desk = run.Thing("desk");
            desk.Damage(1e6f, run.Fighter());

            // Drops x 6.25: 2-4 becomes 12-25 wood; gold is nine to eleven tenths of the 900 hit points.
            Assert.Equal((12f, 25f), (desk.dropItems[0].dropNumMin, desk.dropItems[0].dropNumMax));
            (wood, gold) = (Data.GetItem("wood1"), Data.GetItem("gold"));
            Assert.InRange(wood, 12f, 25f);
            Assert.InRange(gold, 810f, 990f);
            // The record holds the middle of the range, (12 + 25) / 2 = 18.5, not the amount that
            // was rolled.
            Assert.Equal(18.5f, Data.getItemDic["wood1"]);

            // Half the size is an eighth of the volume, so the factor is 6.25 / 8 = 0.78: 2-4
            // becomes 1.56-3.13, cut to 1-3, with 2 as its middle.
            run.Thing("desk", new Vector3(3, 0, 0), scale: 0.5f).Damage(1e6f, run.Fighter());
            // A desk of half the size has an eighth of the drops, 1-3 wood: the record keeps that latest entry, not a sum.
            Assert.Equal(2f, Data.getItemDic["wood1"]);
            // The save has to be on disk before the run is disposed and a second run opens the
            // same folder.
            PlayerPrefsEx.Save();
            run.Written();
        }

        using var restarted = BreakFixture.Run(folder);
        // wood and gold were read before the smaller desk broke, so a larger total shows that its
        // drops were saved as well.
        Assert.True(Data.GetItem("wood1") > wood);
        Assert.True(Data.GetItem("gold") > gold);
    }

    [Fact]
    public void At_school_level_zero_the_first_real_hit_breaks_anything_and_nothing_drops_not_even_gold()
    {
        using var run = BreakFixture.Run();
        BreakFixture.SchoolLevel(0);
        var desk = run.Thing("desk");

        // Level 0 shrinks the desk's 100 points to 0.01 and its defence to almost nothing, so a
        // blow of 2 is enough; at level 1 the defence of 3 would stop it. The drop factor is 0,
        // which leaves the list empty.
        desk.Damage(2, run.Fighter());

        Assert.True(desk.isDestroy);
        Assert.Empty(desk.dropItems);
        Assert.Equal((0f, 0f), (Data.GetItem("wood1"), Data.GetItem("gold")));
    }

    [Fact]
    public void Drop_power_luck_and_the_timed_power_scale_amounts_and_a_drop_under_a_fifth_of_its_notice_is_lost()
    {
        using var run = BreakFixture.Run();
        PlayerData.DropLv = 100;
        var crate = run.Thing("crate");
        crate.Damage(1e6f, run.Fighter());
        // One crate gives 1 wood and 3 iron, doubled by a drop level of 100.
        Assert.Equal((2f, 6f), (Data.GetItem("wood1"), Data.GetItem("iron1")));

        var lucky = run.Fighter();
        // Luck of 100 doubles again on top of the drop level: 1 x 2 x 2 = 4 wood and 3 x 2 x 2 =
        // 12 iron, added to the 2 and 6 already held.
        lucky.enchantmentList.Add(new Enchantment(Enchantment.EnchantmentKind.lucky, 100, 0));
        var second = run.Thing("crate", new Vector3(2, 0, 0));
        second.Damage(1e6f, lucky);
        Assert.Equal((6f, 18f), (Data.GetItem("wood1"), Data.GetItem("iron1")));

        // A fifth of the 100 set for iron is 20, and this crate gives only 6, so the iron is lost.
        // Wood has 0 set and its 2 still arrive.
        PlayHooks.Current.StackItemNum = id => id == "iron1" ? 100 : 0;
        run.Thing("crate", new Vector3(4, 0, 0)).Damage(1e6f, run.Fighter());
        Assert.Equal((8f, 18f), (Data.GetItem("wood1"), Data.GetItem("iron1")));
    }

    [Fact]
    public void A_table_row_that_is_missing_or_malformed_is_logged_and_the_object_breaks_at_once_dropping_nothing()
    {
        using var run = BreakFixture.Run();
        var errors = run.Lines(LogLevel.Error);
        // Takes the place of the table that Run registered. The desk row has no number for its hit
        // points and is dropped whole; bench names two items but only one chance, so only the
        // first item is kept.
        TextAssets.Current.Register(CSVLoader.Folder + ObjectDatas.Path, """
            objectName,breakSound,kind,hp,defence,dropItems,dropPar,dropNum
            desk,wood,wood,lots,0,wood1,100,2-4
            bench,wood,wood,30,0,wood1 glass1,100,2-4 1
            """);
        var table = ObjectDatas.Parse(TextAssets.Current.Load(CSVLoader.Folder + ObjectDatas.Path));
        Assert.Equal(["bench"], table.GetItems().Keys);
        Assert.Equal(["wood1"], table.GetItems()["bench"].dropItems);

        var ghost = run.Thing("ghost");
        // Even a blow of 0 makes the object look up its row, and without one it breaks on the
        // spot.
        ghost.Damage(0, run.Fighter());

        Assert.True(ghost.isDestroy);
        Assert.Contains("ghostが見つかりませんでした。", errors);
        Assert.Contains("missing : ghost 設定[ghost]", errors);
        Assert.Equal(0f, Data.GetItem("gold"));
    }

    [Fact]
    public void A_swing_through_physics_sparks_swaps_and_hits_but_passes_over_what_is_tagged_unbreakable()
    {
        using var run = BreakFixture.Run();
        HudViews.Register(run.App.Templates);
        var desk = run.Thing("desk", new Vector3(0, 0, 1));
        var floor = run.Thing("desk", new Vector3(0, 0, -1));
        floor.GameObject.Tag = AttackCollider.NonBreakTag;
        var broken = false;
        desk.GameObject.AddComponent<AttackChangeObj>(c => c.instanceObj = () =>
        {
            broken = true;
            return new GameObject("BrokenWindow");
        });

        var stick = new GameObject("Stick");
        stick.AddComponent<BoxCollider>(c =>
        {
            // Three units long, the stick reaches 1.5 to either side and so overlaps both desks,
            // which stand at z 1 and -1.
            c.Size = new Vector3(0.2f, 0.2f, 3f);
            c.IsTrigger = true;
        });
        stick.AddComponent<AttackCollider>(a => a.attacker = run.Fighter());
        stick.Transform.LocalPosition = new Vector3(5, 0, 0);
        run.Spawn(stick);
        // The stick first rests at x 5, clear of both desks, so that moving it to the middle
        // starts a new contact.
        run.Step(3);
        stick.Transform.LocalPosition = Vector3.Zero;
        run.Step(3);

        Assert.True(desk.hp < desk.hpMax);
        Assert.Equal(floor.hpMax, floor.hp);
        Assert.True(broken);
        // The struck desk is switched off in favour of the object its factory made, and a single
        // spark shows that the tagged desk gave none.
        Assert.False(desk.GameObject.ActiveSelf);
        Assert.Single(AttackEffectManager.Instance.hitEffectList);
    }
}
