/*
 * Drives people through a running scene and checks how they chase, swing, freeze, rest, patrol,
 * speak and die. Each test starts from Classroom, which registers the tables, templates and floor
 * and puts a player in; Person then builds someone from a registered template, so it has to come
 * second. Hits go straight through AttackCollider.Attack, and time moves on by stepping the run,
 * 60 steps to a second. Many checks lean on distance from initPos, the home a person returns to
 * when it gives up a chase.
 */
using Zandrovix.Tests.Game.Play.Objects;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.People;

/// <summary>
/// The NPC list, config mode, preferences and HUD pools are reached through statics, so a test here
/// relies on starting with them fresh: one of them compares NPC.NPCList with exactly the people it
/// spawned.
/// </summary>
public class PeopleTests
{
    /// <summary>The catalogue with what the people hold and drop.</summary>
    const string Items = BreakFixture.Items + """

        school_lectern_desk1,wood,weapon,,,12,0
        giant_pencil,wood,weapon,,,6,0
        broom,floor/0,weapon,,,5,0
        cloth1,cloth,material,,,2,2
        """;

    /// <summary>A run with a floor, the HUD pools, people's templates and their figures, and a real player.</summary>
    static (TestRun Run, Player Player) Classroom(Vector3 playerAt)
    {
        // The object table and HUD pools go in before any person exists, and weapons are
        // registered before the people's templates, so a later Person call finds all of it ready.
        var run = ItemFixture.Run(null, Items);
        TextAssets.Current.Register(CSVLoader.Folder + ObjectDatas.Path, BreakFixture.Objects);
        run.Spawn(HudViews.Manager());
        var templates = run.App.Templates;
        Weapons.EnsureRegistered(templates);
        PeopleTemplates.Register(templates);
        PeopleTemplates.UseToyFigures();
        var floor = new GameObject("Floor");
        // The box is 0.2 high and centred at -0.1, so its top lies at y = 0. People and players
        // are placed at 0.05, just above it.
        floor.Transform.Position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(60, 0.2f, 60));
        run.Spawn(floor);
        var root = run.Spawn(PlayerRig.BuildPlayer(playerAt));
        // The hook hands out the rig's live transform, so code that asks it for the player sees a
        // test's later moves at once.
        PlayHooks.Current.Player = () => root.Transform;
        run.Step(5);
        return (run, root.GetComponent<Player>()!);
    }

    /// <summary>
    /// Builds a person from its template and lets it start. The setUp callback runs after the build
    /// but before Spawn, so a pose, route or detail trigger given there is in place when the person
    /// starts. Setting these on the returned NPC would come five steps too late.
    /// </summary>
    static NPC Person(TestRun run, string path, Vector3 at, Action<NPC>? setUp = null)
    {
        var made = run.App.Templates.Build(path)!;
        made.Transform.Position = at;
        var npc = made.GetComponent<NPC>()!;
        setUp?.Invoke(npc);
        run.Spawn(made);
        run.Step(5);
        Assert.True(npc.isStart, "the person starts once its figure is built");
        return npc;
    }

    /// <summary>
    /// The player stands 4 metres off. The test follows one whole chase: a hit, the approach, a
    /// swing that costs the player health, and the return home once the teacher is too far from
    /// where it began.
    /// </summary>
    [Fact]
    public void A_teacher_hit_by_the_player_chases_and_swings_then_gives_up_far_from_home()
    {
        var (run, player) = Classroom(new Vector3(0, 0.05f, 0));
        using var _ = run;
        var teacher = Person(run, PeopleTemplates.Teacher, new Vector3(0, 0.05f, 4));
        Assert.Equal(NPC.State.Move, teacher.state);
        Assert.Equal(player.hpMax, player.hp);

        // One point of damage is enough to provoke. No step runs before the next check, so the
        // state has to change inside the Attack call itself.
        AttackCollider.Attack(player, 1, teacher, 0);
        Assert.Equal(NPC.State.Attack, teacher.state);
        // The teacher was placed at height 0.05, so the 0.1 tolerance covers the small difference
        // in y.
        Assert.Equal(new Vector3(0, 0, 4), teacher.initPos, new Near(0.1f));
        run.Seconds(1.5f);
        Assert.True(Vector3.Distance(teacher.Transform.Position, player.Transform.Position) < 2.5f, "it came after the player");

        Assert.NotNull(teacher.weapon);
        // Standing within a metre of the player it swings: its weapon's trigger goes live.
        var swung = false;
        // Waits up to 480 steps, eight seconds, and stops at the first live swing so that the
        // second run afterwards covers the blow landing.
        for (var i = 0; i < 60 * 8 && !swung; i++)
        {
            run.Step();
            swung = teacher.isAttack;
        }
        Assert.True(swung, "it swung at the player");
        run.Seconds(1);
        Assert.True(player.hp < player.hpMax, "the swing landed on the player, though the teacher began facing away");
        // The limit is on the squared distance: 1.2 means about 1.1 metres.
        Assert.True(Vector3.DistanceSquared(teacher.Transform.Position, player.Transform.Position) < 1.2f);

        // Led twenty metres off, it is back home at once and rests.
        player.Transform.Position = new Vector3(0, 0.05f, -20);
        // The teacher is put one metre from the player but 23 metres from its home at z = 4. The
        // player is still within reach, so it is the distance from home that ends the chase.
        teacher.Transform.Position = new Vector3(0, 0.05f, -19);
        run.Seconds(Human.AttackInterval + 0.1f);
        Assert.Equal(NPC.State.Move, teacher.state);
        Assert.Equal(teacher.initPos, teacher.Transform.Position, new Near(0.2f));
    }

    /// <summary>
    /// Both rows share the ice part and then differ in what holds the teacher: a dialog made
    /// through PopupManager, or a toast queued through NotificationPopup.
    /// </summary>
    [Theory]
    [InlineData("a dialog")]
    [InlineData("a mission toast")]
    public void A_frozen_or_popup_held_person_stands_still_and_the_chase_goes_on_after(string held)
    {
        var (run, player) = Classroom(new Vector3(0, 0.05f, -4));
        using var _ = run;
        PopupTemplates.Install(run.App);
        MissionTemplates.Register(run.App.Templates);
        var teacher = Person(run, PeopleTemplates.Teacher, new Vector3(0, 0.05f, 4));
        AttackCollider.Attack(player, 1, teacher, 0);

        // The ice lasts two seconds and the first check comes at 1.9, just inside it. The next
        // comes at 2.9, leaving about 0.9 seconds of chase in which to cover more than half a
        // metre.
        teacher.SetIce(2);
        var at = teacher.Transform.Position;
        run.Seconds(1.9f);
        Assert.Equal(at, teacher.Transform.Position, new Near(0.05f));
        Assert.False(teacher.isAttack);
        // Frozen, the animator's move value is -1, while the state stays Attack underneath; that
        // is why the chase can resume without another hit.
        Assert.Equal(-1, teacher.animator!.GetInteger("move"));
        run.Seconds(1);
        Assert.Equal(NPC.State.Attack, teacher.state);
        Assert.True(Vector3.Distance(teacher.Transform.Position, at) > 0.5f, "the chase goes on once the ice is gone");

        // With a popup or a toast up it neither walks up to the player nor swings, though its swing is long due.
        teacher.Transform.Position = player.Transform.Position + new Vector3(0, 0, 3);
        teacher.attackTimer = 10;
        PopupBase popup;
        if (held == "a dialog")
            popup = PopupManager.Create<PopupBase>("MiniDialog")!;
        else
        {
            // AddNoti does not hand back the popup. After one step it can be read from
            // NotificationPopup.pop.
            NotificationPopup.AddNoti("Broke ten desks");
            run.Step();
            popup = NotificationPopup.pop!;
            Assert.NotNull(popup);
        }
        // One step with the popup up comes before the baseline is read, so movement from placing
        // the teacher is not counted against it.
        run.Step();
        at = teacher.Transform.Position;
        var hp = player.hp;
        var swung = false;
        // Two seconds: a toast is gone in under three.
        for (var i = 0; i < 60 * 2; i++)
        {
            run.Step();
            // Gathered over the whole wait, because a swing may start and end between two samples
            // taken further apart.
            swung |= teacher.isAttack;
        }
        Assert.Equal(at, teacher.Transform.Position, new Near(0.05f));
        Assert.False(swung);
        Assert.Equal(hp, player.hp);
        popup.GameObject.Destroy();
        // The loop ends as soon as health drops below the value noted under the popup, or after
        // eight seconds, when the assertion below fails.
        for (var i = 0; i < 60 * 8 && player.hp >= hp; i++)
            run.Step();
        Assert.True(player.hp < hp, "with the popup gone the swing lands");
    }

    /// <summary>
    /// Covers the stats a person has at map level 3 and its removal from the shared list when it
    /// dies. The second person is there to show that the removal takes out the beaten one and
    /// leaves the other.
    /// </summary>
    [Fact]
    public void A_beaten_person_leaves_the_list_and_drops_on_the_level_factor_once()
    {
        var (run, player) = Classroom(new Vector3(0, 0.05f, -3));
        using var _ = run;
        // The level is stored before either person is built, so their stats can take it into
        // account from the start.
        PlayerPrefsEx.SetInt(ObjectBase.MapLvKey, 3);
        var teacher = Person(run, PeopleTemplates.Teacher, new Vector3(0, 0.05f, 3));
        var pupil = Person(run, PeopleTemplates.Sleeper, new Vector3(2, 0.05f, 3));
        // The list holds people in the order they were spawned, and the comparison is sensitive to
        // that order.
        Assert.Equal([teacher, pupil], NPC.NPCList);

        AttackCollider.Attack(player, 1, teacher, 0);
        Assert.Equal(450f, teacher.hpMax);
        Assert.Equal(9f, teacher.defense);
        // Attack power is checked as a multiple of the weapon's own power, so a change to the
        // weapon leaves this valid. The last argument rounds to three decimals.
        Assert.Equal(3.25f * teacher.weaponPower, teacher.attackPower, 3);
        Assert.Equal(6.25f, teacher.dropMulti, 3);

        // The damage is far beyond the 450 health and 9 defence checked above, so one hit kills.
        // Half a second then lets the removal finish.
        AttackCollider.Attack(player, 100000, teacher, 0);
        run.Seconds(0.5f);
        Assert.True(teacher.GameObject.IsDestroyed);
        Assert.Equal([pupil], NPC.NPCList);
    }

    /// <summary>
    /// Each row pairs a pose with the animator state it has to lead to. The same name is expected
    /// in nowPoseStr and in the animator, both before the chase and after it.
    /// </summary>
    [Theory]
    [InlineData(Human.Pose.sit1, "sit1")]
    [InlineData(Human.Pose.sit2, "sit2")]
    [InlineData(Human.Pose.sleep1, "sleep1")]
    public void A_resting_person_takes_its_pose_and_takes_it_again_after_a_chase(Human.Pose pose, string name)
    {
        var (run, player) = Classroom(new Vector3(0, 0.05f, -3));
        using var _ = run;
        var npc = Person(run, PeopleTemplates.Teacher, new Vector3(0, 0.05f, 3), n => n.pose = pose);
        run.Seconds(1);
        Assert.Equal(name, npc.nowPoseStr);
        Assert.Equal(name, npc.animator!.CurrentState);

        AttackCollider.Attack(player, 1, npc, 0);
        run.Seconds(0.5f);
        Assert.Equal(npc.humanRunKind, npc.animator.GetInteger("move"));
        // Sixteen metres from home is enough to make it give up. The following 1.5 seconds leave
        // time to return and settle back into the pose.
        npc.Transform.Position = npc.initPos + new Vector3(0, 0, -16);
        run.Seconds(1.5f);
        Assert.Equal(NPC.State.Move, npc.state);
        Assert.Equal(name, npc.animator.CurrentState);
    }

    /// <summary>
    /// The route has two points four metres apart. The teacher must visit both, and must set off
    /// again after a chase has been broken off.
    /// </summary>
    [Fact]
    public void A_patrolling_teacher_walks_its_route_and_takes_it_up_again_after_giving_up_a_chase()
    {
        var (run, player) = Classroom(new Vector3(0, 0.05f, -8));
        using var _ = run;
        Vector3[] route = [new(-2, 0.05f, 2), new(2, 0.05f, 2)];
        var teacher = Person(run, PeopleTemplates.Teacher, new Vector3(-2, 0.05f, 2),
            n => n.rootList = RootPointList.Build(route));
        var reached = new HashSet<int>();
        for (var i = 0; i < 60 * 8; i++)
        {
            run.Step();
            // A point counts as reached within a squared distance of 0.2, about 0.45 metres, with
            // height ignored. The teacher starts on point 0, so that one is met early and point 1
            // is the one that proves it walks.
            for (var p = 0; p < route.Length; p++)
                if (Vector3.DistanceSquared(teacher.Transform.Position with { Y = 0 }, route[p] with { Y = 0 }) < 0.2f)
                    reached.Add(p);
        }
        // A HashSet promises no order, so the indices are sorted before they are compared.
        Assert.Equal([0, 1], reached.Order());
        Assert.Equal(teacher.humanRunKind, teacher.animator!.GetInteger("move"));

        AttackCollider.Attack(player, 1, teacher, 0);
        var home = teacher.initPos;
        teacher.Transform.Position = home + new Vector3(0, 0, -16);
        run.Seconds(0.5f);
        Assert.Equal(NPC.State.Move, teacher.state);
        run.Seconds(2);
        // A teacher that merely stood at home would also be in state Move, so the test asks for
        // more than half a metre of travel and for the running animation.
        Assert.True(Vector3.Distance(teacher.Transform.Position, home) > 0.5f, "back home it walks its route again");
        Assert.Equal(teacher.humanRunKind, teacher.animator.GetInteger("move"));
    }

    /// <summary>
    /// The trigger keeps its size in the normal mode and is doubled in SWITCH mode; scale is the
    /// expected local scale of the DistanceView.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void The_near_detail_shows_while_the_player_is_inside_and_reaches_twice_as_far_on_the_pad(bool pad, float scale)
    {
        var (run, player) = Classroom(new Vector3(0, 0.05f, -8));
        using var _ = run;
        // The mode is set before the person is spawned, since the scale is checked as soon as it
        // has started.
        if (pad)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        GameObject detail = null!, standIn = null!;
        var teacher = Person(run, PeopleTemplates.Teacher, new Vector3(0, 0.05f, 3), n =>
        {
            detail = n.GameObject.AddChild("Detail");
            standIn = n.GameObject.AddChild("StandIn");
            // High enough that the floor is never inside, at either size.
            var near = n.GameObject.AddChild("Near");
            // With radius 0.7 the sphere ends 0.8 above the person's origin; doubled to 1.4 it
            // still ends 0.1 above. The object's own scale does not move its local position.
            near.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
            near.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (0.7f, true));
            n.distanceView = near.AddComponent<DistanceView>(v => (v.viewObjects, v.hideObjects) = ([detail], [standIn]));
        });
        var view = teacher.distanceView!;
        Assert.Equal(scale, view.Transform.LocalScale.X);
        Assert.False(detail.ActiveSelf);
        Assert.True(standIn.ActiveSelf);

        // Beside the person the player is inside at either size; a metre and a half off, only the doubled one reaches.
        foreach (var (offset, inside) in new[] { (0.6f, true), (1.45f, pad), (6f, false) })
        {
            // At 0.6 the player is within the plain radius of 0.7. At 1.45 the centre lies just
            // past the doubled 1.4, so there the width of the player's body makes the contact.
            // Changing the rig's collider can therefore upset this row.
            player.Transform.Position = teacher.Transform.Position + new Vector3(0, 0, -offset);
            run.Step(3);
            Assert.Equal(inside, view.isView);
            Assert.Equal(inside, detail.ActiveSelf);
            Assert.Equal(!inside, standIn.ActiveSelf);
        }
    }

    /// <summary>
    /// Uses the trigger the template itself brings, unlike the test above, which builds its own.
    /// The teacher shows that a person without Zs has a view with nothing to switch.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dozing_pupils_Zs_show_only_while_the_player_is_near_and_twice_as_far_on_the_pad(bool pad)
    {
        var (run, player) = Classroom(new Vector3(0, 0.05f, -30));
        using var _ = run;
        if (pad)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        var sleeper = Person(run, PeopleTemplates.Sleeper, new Vector3(0, 0.05f, 3));
        var teacher = Person(run, PeopleTemplates.Teacher, new Vector3(20, 0.05f, 3));
        var zs = sleeper.GameObject.Transform.Find("Snore")!.GameObject;
        Assert.Equal([zs], sleeper.distanceView!.viewObjects);
        Assert.Empty(teacher.distanceView!.viewObjects);
        Assert.False(zs.ActiveSelf);

        // Offsets follow NearReach: one metre less is inside at both sizes, three more is inside
        // when doubled, and twice the reach plus two is outside both. The third metre mark tells
        // the modes apart while NearReach is above roughly 3. The final 1 checks that the Zs come
        // back after being hidden.
        var reach = PeopleTemplates.NearReach;
        foreach (var (off, near) in new[] { (reach - 1, true), (reach + 3, pad), (2 * reach + 2, false), (1f, true) })
        {
            player.Transform.Position = sleeper.Transform.Position + new Vector3(0, 0, -off);
            run.Step(2);
            Assert.Equal(near, zs.ActiveSelf);
            Assert.Equal(near, sleeper.distanceView.isView);
        }
    }

    /// <summary>
    /// The walker starts at (3.2, 2.6) in x and z, about 0.45 metres from point 2 at (3, 3), so it
    /// should head there first and then go round: 0, 1, 2, 0.
    /// </summary>
    [Fact]
    public void A_walker_walks_its_looped_route_point_to_point_from_the_nearest()
    {
        var (run, _) = Classroom(new Vector3(0, 0.05f, -8));
        using var __ = run;
        Vector3[] route = [new(0, 0, 0), new(3, 0, 0), new(3, 0, 3)];
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(3.2f, 0.05f, 2.6f);
        walker.AddComponent<CapsuleCollider>(c => c.Center = new Vector3(0, 0.5f, 0));
        walker.AddComponent<Rigidbody>(b => b.FreezeRotation = true);
        var life = walker.AddComponent<OtherHuman>(w =>
        {
            w.rootList = RootPointList.Build(route);
            w.isRootMoveBase = true;
        });
        run.Spawn(walker);
        List<int> heading = [];
        for (var frame = 0; frame < 60 * 12 && heading.Count < 5; frame++)
        {
            // Records a target when it differs from the last one, so many frames on one leg give
            // one entry. The first reading comes before any step, so the nearest point must be
            // chosen by the time Spawn returns.
            if (heading.Count == 0 || heading[^1] != life.nowRoot)
                heading.Add(life.nowRoot);
            run.Step();
        }
        Assert.Equal([2, 0, 1, 2, 0], heading);
        // With isRootMoveBase set, home is the nearest route point and not the spot where the
        // walker was spawned.
        Assert.Equal(new Vector3(3, 0, 3), life.initPos);
    }

    /// <summary>
    /// One more sleeper is spawned than there are bubbles, so exactly one has to go without until a
    /// bubble is freed.
    /// </summary>
    [Fact]
    public void A_near_person_says_its_line_in_a_bubble_and_none_shows_when_all_ten_are_busy()
    {
        var (run, player) = Classroom(new Vector3(0, 0.05f, 0));
        using var _ = run;
        var bubbles = HpBarManager.Instance.speakPops;
        var talkers = new List<NPC>();
        // The talkers stand in two rows ahead of the player, 0.6 apart in x: i = 0 at (-3, 2), i =
        // 1 at (-2.4, 3), i = 10 at (3, 2).
        for (var i = 0; i < HpBarManager.PoolSize + 1; i++)
            talkers.Add(Person(run, PeopleTemplates.Sleeper, new Vector3(-3 + 0.6f * (i % 11), 0.05f, 2 + i % 2)));
        run.Step(2);

        Assert.All(bubbles, b => Assert.True(b.GameObject.ActiveSelf));
        // A talker counts as speaking when its bubble also points back at it, so a reference to a
        // bubble held by someone else is left out. ToList fixes the result here, and the search
        // for the waiting talker further down needs this earlier set.
        var speaking = talkers.Where(t => t.speakPop is { } pop && pop.lifeBase == t).ToList();
        Assert.Equal(HpBarManager.PoolSize, speaking.Count);
        var first = speaking[0];
        Assert.False(string.IsNullOrEmpty(first.speak));
        Assert.Equal(first.speak, first.speakPop!.text!.Content);

        // A hit cancels the speech and frees its bubble for the one left waiting.
        AttackCollider.Attack(player, 1, first, 0);
        Assert.Equal("", first.speak);
        run.Step(2);
        // Single also asserts that exactly one talker was without a bubble before the hit.
        var waiting = talkers.Single(t => !speaking.Contains(t));
        Assert.Same(waiting, waiting.speakPop?.lifeBase);
    }

    /// <summary>
    /// Lets Assert.Equal compare positions by distance; a gap equal to the tolerance already counts
    /// as different.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        /// <summary>
        /// Values that compare equal must share a hash, and nearness gives no buckets to hash by,
        /// so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
