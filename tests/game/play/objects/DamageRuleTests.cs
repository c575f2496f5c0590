/*
 * Pins down the arithmetic and exceptions of ObjectBase.Damage, and the target rules and push that
 * AttackCollider.Attack adds around it. Tests place things from the BreakFixture table, strike
 * them with a Fighter of a chosen kind or enchantment, and read back points, defence, body or
 * sounds. An object takes its scaled values from its row on the first hit, so some tests strike
 * with 0 first, purely to set those values. Where no school level is set, the desk has 100 points
 * and a defence of 3.
 */
using static Zandrovix.Game.Enchantment.EnchantmentKind;
using static Zandrovix.Game.ObjectBase.ObjectKind;

namespace Zandrovix.Tests.Game.Play.Objects;

public class DamageRuleTests
{
    /// <summary>
    /// From level 1 up, strength is 3 and drops 2.5 to the power of level - 1, so level 3 gives 9
    /// and 6.25. Level 0 stands outside that rule, with nearly no strength and no drops. A player
    /// gets a factor of 1 whatever the level.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0001f, 0f)]
    [InlineData(1, 1f, 1f)]
    [InlineData(2, 3f, 2.5f)]
    [InlineData(3, 9f, 6.25f)]
    public void School_level_factors_strength_by_threes_and_drops_by_two_and_a_half(int level, float strength, float drops)
    {
        using var run = BreakFixture.Run();
        BreakFixture.SchoolLevel(level);
        var desk = run.Thing("desk");

        Assert.Equal(strength, desk.LvMulti(ObjectBase.CurrentLv), 4);
        Assert.Equal(drops, desk.DropMulti(), 4);
        var player = run.Fighter();
        Assert.Equal((1f, 1f), (player.LvMulti(3), player.DropMulti()));
    }

    [Fact]
    public void The_first_hit_scales_the_object_to_the_school_level_and_its_size_and_lost_points_carry_over()
    {
        using var run = BreakFixture.Run();
        BreakFixture.SchoolLevel(3);
        var desk = run.Thing("desk");
        var big = run.Thing("desk", new Vector3(3, 0, 0), scale: 2);
        var player = run.Fighter();
        // Before any hit the desk still has 50 points, not the 100 of its row.
        Assert.Equal((50f, 50f), (desk.hp, desk.hpMax));

        var dealt = desk.Damage(127, player);
        // A blow of 0 scales the object without costing it points. Twice the size is eight times
        // the volume: 900 x 8 = 7200.
        big.Damage(0, player);

        // Strength x 9, defence 9 x (1 + 2); the blow is 100 after defence, give or take the 2 percent spread.
        Assert.Equal((900f, 27f), (desk.hpMax, desk.defense));
        Assert.InRange(dealt, 98f, 102f);
        Assert.Equal(900 - dealt, desk.hp);
        Assert.Equal((7200f, 8 * 6.25f), (big.hpMax, big.dropMulti));

        // Level 4 multiplies strength by 27, giving 2700 points. The loss carries over as the same
        // number of points, not as a share of the total.
        BreakFixture.SchoolLevel(4);
        desk.Damage(0, player);
        Assert.Equal((2700f, 2700 - dealt), (desk.hpMax, desk.hp));
    }

    [Fact]
    public void The_spread_stays_within_two_percent_either_way_and_does_vary()
    {
        using var run = BreakFixture.Run();
        var player = run.Fighter();
        var dealt = new HashSet<float>();
        for (var i = 0; i < 60; i++)
        {
            var desk = run.Thing("desk", new Vector3(i, 0, 0));
            // 53 less the defence of 3 leaves 50, and 2 percent of that is 1 either way. A new
            // desk each time keeps every sample to one blow.
            desk.Damage(53, player);
            dealt.Add(desk.hpMax - desk.hp);
        }
        Assert.All(dealt, d => Assert.InRange(d, 49f, 51f));
        Assert.True(dealt.Count > 1);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1e9f)]
    public void Metal_loses_one_point_a_hit_whatever_the_power_and_its_defence_still_scales(float power)
    {
        using var run = BreakFixture.Run();
        BreakFixture.SchoolLevel(2);
        var safe = run.Thing("safe");
        var player = run.Fighter();
        for (var hit = 1; hit <= 4; hit++)
            Assert.Equal(1f, safe.Damage(power, player));
        // Metal keeps the 5 points of its row at level 2, while its defence becomes 3 x (1 + 3) =
        // 12. A power of 1 is far below that and still costs one point.
        Assert.Equal((5f, 12f, false), (safe.hpMax, safe.defense, safe.isDestroy));

        safe.Damage(power, player);
        Assert.True(safe.isDestroy);
        // Once broken, the object takes no more damage and reports 0.
        Assert.Equal(0f, safe.Damage(power, player));
    }

    [Fact]
    public void A_blow_under_the_defence_deals_nothing_and_leaves_the_object_in_place_until_two_thirds_are_gone()
    {
        using var run = BreakFixture.Run();
        var desk = run.Thing("desk");
        var player = run.Fighter();

        // A blow equal to the defence of 3 is stopped completely.
        Assert.Equal(0f, desk.Damage(3, player));
        Assert.Null(desk.Rigid);
        // 30 - 3 leaves about 73 of 100 points and no body; the next blow takes about 17 more, and
        // at about 56 the body is there.
        desk.Damage(30, player);
        Assert.Null(desk.Rigid);
        desk.Damage(20, player);
        Assert.NotNull(desk.Rigid);
    }

    /// <summary>
    /// Two thirds of 1000 is about 667. From 900 the blow of 5000 stops at 1 point; from 600 it
    /// breaks the player.
    /// </summary>
    [Theory]
    [InlineData(900f, false)]
    [InlineData(600f, true)]
    public void One_blow_never_takes_the_player_from_above_two_thirds_to_nothing(float hp, bool broken)
    {
        using var run = BreakFixture.Run();
        var player = run.Thing("hero", kind: ObjectBase.ObjectKind.Player);
        (player.hpMax, player.hp) = (1000, hp);

        player.Damage(5000, run.Fighter(ObjectBase.ObjectKind.NPC));
        run.Seconds(0.5f);

        Assert.Equal(broken, player.isDestroy);
        Assert.True(broken ? player.hp <= 0 : player.hp == 1);
        // A broken player stays in the scene, though half a second is longer than a broken object
        // is kept.
        Assert.False(player.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_no_kill_weapon_never_breaks_and_lifts_a_tiny_object_to_three_points()
    {
        using var run = BreakFixture.Run();
        var pane = run.Thing("pane");
        var tiny = run.Thing("tile");
        var gentle = run.Fighter(ObjectBase.ObjectKind.Player, nodame);
        // Scales the pane first, so that the heavy blow below meets the values of its row.
        pane.Damage(0, gentle);
        (tiny.hpMax, tiny.hp, tiny.preLv) = (2, 2, ObjectBase.GetMapLv());

        Assert.Equal(0f, tiny.Damage(1000, gentle));
        // The total rises from 2 to 3 and the tile is left with 1 point, yet the call reports 0
        // damage.
        Assert.Equal((3f, 1f), (tiny.hpMax, tiny.hp));
        pane.Damage(1000, gentle);
        Assert.Equal((1f, false), (pane.hp, pane.isDestroy));
    }

    [Fact]
    public void Characters_hurt_only_the_player_and_bombs_spare_people_while_zones_are_never_targets()
    {
        using var run = BreakFixture.Run();
        var desk = run.Thing("desk");
        var person = run.Thing("teacher", kind: ObjectBase.ObjectKind.NPC);
        var hero = run.Thing("hero", kind: ObjectBase.ObjectKind.Player);
        var zone = run.Thing("zone", kind: ObjectBase.ObjectKind.Bomb);
        var bomb = run.Fighter(ObjectBase.ObjectKind.Bomb);
        var player = run.Fighter();

        Assert.Equal(0f, desk.Damage(50, run.Fighter(ObjectBase.ObjectKind.NPC)));
        // The hits to be refused come first: a bomb on a person, a bomb on the player, a player on
        // a zone, and a player on itself. The last two are allowed, and their losses are checked
        // by range.
        AttackCollider.Attack(bomb, 50, person, 0);
        AttackCollider.Attack(bomb, 50, hero, 0);
        AttackCollider.Attack(player, 50, zone, 0);
        AttackCollider.Attack(player, 50, player, 0);
        AttackCollider.Attack(bomb, 50, desk, 0);
        AttackCollider.Attack(run.Fighter(ObjectBase.ObjectKind.NPC), 30, hero, 0);

        Assert.Equal((50f, 50f, 50f), (person.hp, zone.hp, player.hp));
        // The hero starts with 50, so the bomb's 50 would show here; only the 30 from the NPC is
        // missing.
        Assert.InRange(hero.hp, 20f, 21f);
        // The bomb does hurt the desk: 50 - 3 = 47, which leaves 53, give or take the spread.
        Assert.InRange(desk.hp, 52f, 54f);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 29f, 30f)]
    public void A_floor_weapon_spares_floors_except_in_the_level_up_test(bool testRuns, float least, float most)
    {
        using var run = BreakFixture.Run();
        PlayHooks.Current.IsMaxLvChallenge = () => testRuns;
        var tile = run.Thing("tile");

        AttackCollider.Attack(run.Fighter(ObjectBase.ObjectKind.Player, Floor), 30, tile, 0);

        // Comparing with hpMax gives 0 for a refused hit, whether or not the tile was scaled.
        Assert.InRange(tile.hpMax - tile.hp, least, most);
    }

    [Fact]
    public void Hit_sounds_of_one_material_play_once_in_75_ms_and_an_object_without_one_always_knocks()
    {
        var sounds = new List<string>();
        using var run = BreakFixture.Run(sounds: sounds);
        var player = run.Fighter();
        var panes = Enumerable.Range(0, 3).Select(i => run.Thing("pane", new Vector3(i, 0, 0))).ToArray();
        var crates = Enumerable.Range(0, 2).Select(i => run.Thing("crate", new Vector3(i, 0, 4))).ToArray();
        foreach (var thing in panes.Concat(crates))
            (thing.hpMax, thing.hp) = (1e6f, 1e6f);

        // The limit goes by sound and not by object: the second pane is silent because the first
        // has just played the same one. The crates name no sound in their row, and both knock.
        panes[0].Damage(0, player);
        panes[1].Damage(0, player);
        crates[0].Damage(0, player);
        crates[1].Damage(0, player);
        run.Step(5);
        panes[2].Damage(0, player);
        // No step separates this hit from the one on the third pane, so it falls within the 75 ms
        // and adds nothing.
        panes[0].Damage(0, run.Fighter(ObjectBase.ObjectKind.Bomb));

        Assert.Equal(["glass_attack", "soccer-ball2", "soccer-ball2", "glass_attack"], sounds);
    }

    [Fact]
    public void A_loose_object_is_pushed_away_from_the_attacker_unless_a_stopping_weapon_holds_it()
    {
        using var run = BreakFixture.Run();
        var pushed = run.Thing("desk", new Vector3(0, 0.3f, 0));
        var held = run.Thing("desk", new Vector3(4, 0.3f, 0));
        // Both desks get a body beforehand, since an undamaged one has none and could not be
        // pushed.
        pushed.AddRigid();
        held.AddRigid();
        run.Step();

        // The attacker stands at z -2, so away from it means towards positive z. A power of 0
        // shows that the push does not depend on damage.
        AttackCollider.Attack(run.Fighter(), 0, pushed, AttackCollider.Push);
        AttackCollider.Attack(run.Fighter(ObjectBase.ObjectKind.Player, Stop), 0, held, AttackCollider.Push);
        run.Step(2);

        Assert.True(pushed.Rigid!.Velocity.Z > 1);
        Assert.True(MathF.Abs(held.Rigid!.Velocity.Z) < 0.1f);
    }
}
