/*
 * Exercises bombs from fuse to effect, then the quick slots that choose a bomb and the maker that
 * throws it. Blast tests place objects around a bomb built by Lit, let the fuse run out and
 * compare what is within reach with what is not. A bomb attacks directly unless it is given an
 * explosion, in which case a zone built by Zone carries the effect. Slot tests go through
 * PlayerData, where storing a bomb in a slot and equipping it are separate steps. Simulated time
 * only moves when a test steps the run.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Game.Play.Objects;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Bombs;

public class BombTests
{
    /// <summary>
    /// The blank first line puts a line break before bomb_ice, which would otherwise join the
    /// fixture's last row. The last column is the cost, which quick slots compare with the school
    /// level, so bomb_giant needs level 3.
    /// </summary>
    const string Items = BreakFixture.Items + """

        bomb_ice,,bomb,,,1,1
        bomb_giant,,bomb,,,6,3
        """;

    const string Missions = """
        name,platform,kind,viewId,id,num,reward,saveKey,idName
        mission_goal_desk,0,goal,0,0,10,30,desk_key,tutorial_desk_break
        mission_goal_bomb,0,goal,1,1,3,30,bomb_key,tutorial_bomb
        """;

    static TestRun Run()
    {
        var run = BreakFixture.Run();
        // Registered after the base run is built and before anything asks for an item, so that the
        // catalogue includes the added bombs.
        TextAssets.Current.Register(CSVLoader.Folder + ItemDatas.Path, Items);
        return run;
    }

    /// <summary>A bare bomb of a kind at <paramref name="at"/>, its fuse already lit.</summary>
    static Bomb Lit(TestRun run, Bomb.Kind kind, Vector3 at, float damage = 50, float fuse = 0.1f,
        Func<GameObject>? explosion = null)
    {
        var made = new GameObject("Bomb" + kind);
        made.Transform.LocalPosition = at;
        made.AddComponent<LifeBase>();
        // The callback sets the fields before the object is spawned, so the bomb starts with its
        // kind and fuse already in place.
        var bomb = made.AddComponent<Bomb>(b =>
        {
            b.kind = kind;
            b.damage = damage;
            b.bombTimer = fuse;
            // Without an explosion the bomb has to do its own damage; with one, the spawned zone
            // does the work.
            b.isDirectAttack = explosion is null;
            b.explosionPrefab = explosion;
        });
        run.Spawn(made);
        return bomb;
    }

    /// <summary>
    /// Both callers leave the damage at 0, so the freezing and healing they look for do not come
    /// from a figure set here.
    /// </summary>
    static GameObject Zone(float damage = 0)
    {
        var zone = new GameObject("zone");
        zone.AddComponent<DamageCollider>(d => d.damage = damage);
        return zone;
    }

    [Fact]
    public void A_blast_waits_for_its_fuse_then_hurts_and_pushes_within_its_radius_and_not_beyond()
    {
        using var run = Run();
        var near = run.Thing("desk", new Vector3(1.5f, 0, 0));
        var far = run.Thing("desk", new Vector3(4, 0, 0));
        var bomb = Lit(run, Bomb.Kind.Normal, Vector3.Zero, damage: 60, fuse: 1);

        // The fuse is 1 second: at 0.9 nothing may have happened, and by 1.2 the bomb must be
        // gone.
        run.Seconds(0.9f);
        Assert.Equal(near.hpMax, near.hp);
        Assert.True(bomb.GameObject.ActiveInHierarchy);

        run.Seconds(0.3f);
        Assert.True(bomb.GameObject.IsDestroyed);
        Assert.True(near.hp < near.hpMax);
        // The desk started without a rigid body; the blast gives it one so that it can be pushed.
        // The far desk's missing body below shows that it was not touched.
        Assert.NotNull(near.Rigid);
        Assert.True(near.Rigid!.Velocity.X > 0, "pushed away from the blast");
        Assert.Equal(far.hpMax, far.hp);
        Assert.Null(far.Rigid);
    }

    [Fact]
    public void An_ice_zone_freezes_people_in_reach_and_stops_loose_bodies()
    {
        using var run = Run();
        var frozen = new List<ObjectBase>();
        // Replaces the freezing hook with a recorder, so the test sees who would be frozen without
        // needing real people.
        PlayHooks.Current.SetIce = (who, _) => frozen.Add(who);
        var person = run.Thing("desk", new Vector3(1, 0, 0), kind: ObjectBase.ObjectKind.NPC);
        var outside = run.Thing("desk", new Vector3(5, 0, 0), kind: ObjectBase.ObjectKind.NPC);
        var crate = run.Thing("desk", new Vector3(0, 0, 1));
        // The crate is loosened first, so that finding no body afterwards shows that the ice took
        // it away.
        crate.AddRigid();
        Lit(run, Bomb.Kind.Ice, Vector3.Zero, damage: 5, explosion: () => Zone());

        run.Seconds(0.3f);
        Assert.Contains(person, frozen);
        Assert.DoesNotContain(outside, frozen);
        Assert.Null(crate.Rigid);
    }

    [Fact]
    public void Wind_pushes_but_leaves_everything_standing_and_lucky_raises_drops()
    {
        using var run = Run();
        var pane = run.Thing("pane", new Vector3(1, 0, 0));
        // The lucky bomb and its desk stand 20 units away, so that neither blast reaches the
        // other's target.
        var desk = run.Thing("desk", new Vector3(-20, 0, 0));
        Lit(run, Bomb.Kind.Wind, Vector3.Zero, damage: 10_000);
        Lit(run, Bomb.Kind.Lucky, new Vector3(-20, 0, 1), damage: 1);

        run.Seconds(0.3f);
        Assert.False(pane.GameObject.IsDestroyed);
        // Damage of 10,000 would break a pane many times over, so wind must stop at leaving one
        // point.
        Assert.True(pane.hp >= 1);
        Assert.Equal(Bomb.LuckyPower, desk.dropMultiLucky);
    }

    /// <summary>
    /// Small multiplies the scale by 0.9 and Giant by 1.1, capped at 2: 1.9 would grow to 2.09 and
    /// ends at 2. Objects already at 2 or more are left alone, even by Small.
    /// </summary>
    [Theory]
    [InlineData(Bomb.Kind.Small, 1f, 0.9f)]
    [InlineData(Bomb.Kind.Small, 2f, 2f)]
    [InlineData(Bomb.Kind.Small, 3f, 3f)]
    [InlineData(Bomb.Kind.Giant, 1f, 1.1f)]
    [InlineData(Bomb.Kind.Giant, 1.9f, 2f)]
    [InlineData(Bomb.Kind.Giant, 2f, 2f)]
    public void Shrink_and_grow_scale_loose_objects_within_the_limit_and_keep_their_damage(
        Bomb.Kind kind, float scale, float expected)
    {
        using var run = Run();
        var loose = run.Thing("desk", new Vector3(1, 0, 0), scale);
        loose.AddRigid();
        // Sets up the points for the current level before the 30 are taken off, so that the damage
        // is measured from a full object.
        loose.StateInit(ObjectBase.CurrentLv);
        loose.hp -= 30;
        var fixedDesk = run.Thing("desk", new Vector3(-1, 0, 0));
        var person = run.Thing("desk", new Vector3(0, 0, 1), kind: ObjectBase.ObjectKind.NPC);
        person.AddRigid();
        Lit(run, kind, Vector3.Zero, damage: 0);

        run.Seconds(0.3f);
        Assert.Equal(expected, loose.Transform.LocalScale.X, 4);
        // Strength follows volume, the cube of the scale: 0.9 gives 0.729 and 1.1 gives 1.331.
        Assert.Equal(MathF.Pow(expected, 3), loose.stateMulti, 3);
        // Damage is kept as an amount, not a share: 30 points are still missing from the new
        // maximum.
        Assert.Equal(loose.hpMax - 30, loose.hp, 2);
        Assert.Equal(Vector3.One, fixedDesk.Transform.LocalScale);
        // The person has a rigid body and the fixed desk has none, yet neither is resized: the
        // object must be loose and must not be a person.
        Assert.Equal(Vector3.One, person.Transform.LocalScale);
    }

    [Fact]
    public void A_blast_hits_the_replacement_of_what_it_changes_a_frame_later()
    {
        using var run = Run();
        ObjectBase? made = null;
        var window = run.Thing("pane", new Vector3(1, 0, 0));
        window.GameObject.RemoveComponent(window);
        // The factory runs when the window is hit and builds the desk on the same spot, where the
        // blast that caused the change must still hurt it.
        window.GameObject.AddComponent<AttackChangeObj>(c => c.instanceObj = () =>
        {
            var broken = new GameObject("desk");
            broken.Transform.LocalPosition = new Vector3(1, 0, 0);
            broken.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f));
            made = broken.AddComponent<ObjectBase>(o => o.objectName = "desk");
            return broken;
        });
        Lit(run, Bomb.Kind.Normal, Vector3.Zero, damage: 60);

        run.Seconds(0.3f);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.NotNull(made);
        Assert.True(made!.hp < made.hpMax);
    }

    [Fact]
    public void Each_bomb_that_goes_off_counts_for_the_bomb_goal()
    {
        using var run = Run();
        TextAssets.Current.Register(CSVLoader.Folder + MissionDatas.Path, Missions);
        PlayerPrefsEx.SetInt(MissionDataManager.Instance.Goal(MissionManager.DeskBreak)!.GetKey(), 1);
        Lit(run, Bomb.Kind.Normal, Vector3.Zero);
        Lit(run, Bomb.Kind.Wind, new Vector3(10, 0, 0));

        run.Seconds(0.3f);
        // Blasts of different kinds add to the same goal, under the saveKey of its mission row.
        Assert.Equal(2, PlayerPrefsEx.GetFloat("bomb_key", 0));
    }

    /// <summary>
    /// The first bar of either width ends the short text, so "a｜b|c" gives "a". Text without a bar
    /// is returned whole, and a leading bar gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Goes bang.|A plain bomb.", "Goes bang.")]
    [InlineData("ドカン！｜周りを壊す。", "ドカン！")]
    [InlineData("a｜b|c", "a")]
    [InlineData("no divider", "no divider")]
    [InlineData("|", "")]
    public void A_description_splits_at_either_bar(string text, string expected) =>
        Assert.Equal(expected, BombQuickText.ShortDescription(text));

    [Theory]
    [InlineData(1, "bomb_giant", false)]
    [InlineData(3, "bomb_giant", true)]
    [InlineData(1, "bomb_ice", true)]
    [InlineData(1, "", false)]
    public void A_quick_slot_equips_only_a_bomb_that_the_school_level_has_released(int level, string id, bool equips)
    {
        using var run = Run();
        BreakFixture.SchoolLevel(level);
        var data = PlayerData.Instance;
        // This only fills the quick slot. Equipping is left to EquipSlot, and a refusal keeps the
        // default bomb.
        data.SetEquipBombID(0, id);
        var panel = new GameObject("slots").AddComponent<BombChanger>();
        run.Spawn(panel.GameObject);

        Assert.Equal(equips, panel.EquipSlot(0));
        Assert.Equal(equips ? id : PlayerData.DefaultBomb, data.EquipBombID);
    }

    [Fact]
    public void A_slot_button_opens_the_panel_then_equips_that_slot_and_nothing_answers_under_a_popup()
    {
        using var run = Run();
        PopupTemplates.Install(run.App);
        BreakFixture.SchoolLevel(1);
        var data = PlayerData.Instance;
        data.SetEquipBombID(0, "bomb_ice");
        data.SetEquipBombID(1, "bomb_giant");
        run.Spawn(PlayerRig.BuildPlayer(Vector3.Zero));
        var panel = new GameObject("slots").AddComponent<BombChanger>();
        run.Spawn(panel.GameObject);
        run.Step(2);
        // Steps twice, so that one press is over before the next begins and two calls count as two
        // presses.
        void Press(InputKind kind)
        {
            InputControllManager.Instance.SetInput(kind);
            run.Step();
            run.Step();
        }

        Press(InputKind.LUp);
        Assert.True(panel.isView, "the first press only opens the panel");
        Assert.Equal(PlayerData.DefaultBomb, data.EquipBombID);
        Press(InputKind.LUp);
        Assert.False(panel.isView);
        Assert.Equal("bomb_ice", data.EquipBombID);

        Press(InputKind.LDown);
        Press(InputKind.B);
        Assert.False(panel.isView, "B closes the panel without equipping");
        Assert.Equal("bomb_ice", data.EquipBombID);

        // A popup that went without closing leaves its entry behind; it must not keep the slots dead.
        var popup = PopupManager.Create<PopupBase>("MiniDialog")!;
        Press(InputKind.LUp);
        Assert.False(panel.isView, "a popup takes the pad");
        // Destroys the popup directly instead of closing it, which is how a stale entry comes
        // about.
        popup.GameObject.Destroy();
        run.Step();
        Press(InputKind.LUp);
        Assert.True(panel.isView);
    }

    [Fact]
    public void The_player_throws_one_bomb_per_cooldown_and_a_healing_zone_heals_the_player()
    {
        using var run = Run();
        var player = PlayerRig.BuildPlayer(Vector3.Zero);
        var maker = new GameObject("maker").AddComponent<BombCreater>();
        run.Spawn(maker.GameObject);
        run.Spawn(player);
        run.Step(2);
        var hero = player.GetComponent<Player>()!;
        var thrown = 0;
        // Swaps every prefab for a counting one, so the test does not depend on which bomb is
        // equipped.
        maker.bombPrefabs = [.. maker.bombPrefabs.Select(_ => (Func<GameObject?>)(() =>
        {
            thrown++;
            var bomb = new GameObject("bomb");
            bomb.AddComponent<LifeBase>();
            bomb.AddComponent<Bomb>(b => { b.kind = Bomb.Kind.Recovery; b.isDirectAttack = false; b.bombTimer = 0.2f;
                b.explosionPrefab = () => Zone(); });
            return bomb;
        }))];
        // Called after the swap, so that the maker picks its bomb from the counting prefabs.
        maker.SetBomb();

        maker.Create(hero);
        // The second call comes within the cooldown and must be ignored without restarting or
        // shortening the timer.
        maker.Create(hero);
        Assert.Equal(1, thrown);
        Assert.Equal(maker.timerMax, maker.timer);
        hero.hp = hero.hpMax / 2;
        run.Seconds(0.5f);
        // HealShare is a divisor, so a larger value heals less. The factor 0.9 leaves a tenth of
        // slack.
        Assert.True(hero.hp > hero.hpMax / 2 + hero.hpMax / DamageCollider.HealShare * 0.9f, $"healed to {hero.hp}");

        run.Seconds(maker.timerMax);
        // The wait is longer than what was left of the cooldown, so this also shows that the timer
        // stops at 0 instead of going negative.
        Assert.Equal(0, maker.timer);
        maker.Create(hero);
        Assert.Equal(2, thrown);
    }
}
