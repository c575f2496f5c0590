/*
 * Checks how a level is put together as the player moves: parts spawned by trigger points, the
 * choice of a starting point, and the room panel. Stages registers named part builders that log
 * each build, so a test can count spawns by reading that list. The player, trigger zones and Walk
 * come from SceneFixture; Walk steps the run four times so that the physics notices a move. Parts
 * can also be spawned without a trigger, by calling Instance or through StartPoint.
 */
using Zandrovix.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Scenes;

public class LevelLayoutTests
{
    /// <summary>
    /// Each builder adds its name to built when it runs, not when it is registered, so an empty
    /// list means nothing has spawned yet.
    /// </summary>
    static StageList Stages(TestRun run, List<string> built, params string[] names)
    {
        var list = new GameObject("StageList").AddComponent<StageList>();
        foreach (var name in names)
            list.Add(name, () =>
            {
                built.Add(name);
                var part = new GameObject(name);
                part.AddChild("desk");
                return part;
            });
        run.Spawn(list.GameObject);
        return list;
    }

    [Fact]
    public void A_level_part_spawns_once_beside_its_point_when_the_player_first_walks_in()
    {
        using var run = new TestRun();
        var built = new List<string>();
        Stages(run, built, "corridor_desks");
        var holder = run.Spawn(new GameObject("points"));
        var zone = SceneFixture.Zone("point", new Vector3(10, 0, 0));
        // The zone is not spawned by itself; it joins the scene through its live parent, which is
        // also where the part is expected to appear.
        zone.Transform.SetParent(holder.Transform);
        var point = zone.AddComponent<ObjectInstance>(p => p.paths = ["corridor_desks"]);
        var player = run.Player();
        // The zone spans x from 9 to 11 and the player stands at 0, so nothing may be built yet.
        run.Step(3);
        Assert.Empty(built);

        // In, out and in again: the second entry must not build another part.
        run.Walk(player, new Vector3(10, 0, 0)).Walk(player, Vector3.Zero).Walk(player, new Vector3(10, 0, 0));

        Assert.Equal(["corridor_desks"], built);
        Assert.True(point.isInstance);
        var part = point.instanceObj!;
        Assert.True(part.IsLive);
        Assert.Same(holder.Transform, part.Transform.Parent);
        Assert.Equal(new Vector3(10, 0, 0), part.Transform.Position);
    }

    /// <summary>
    /// The crate overlaps the zone but is not the player, so the point stays unspent. The real
    /// player then sets it off with a name the stage list does not have.
    /// </summary>
    [Fact]
    public void Something_else_in_the_trigger_does_not_spawn_and_an_unknown_name_spends_the_point()
    {
        using var run = new TestRun();
        var built = new List<string>();
        Stages(run, built, "known");
        var zone = SceneFixture.Zone("point", Vector3.Zero);
        var point = zone.AddComponent<ObjectInstance>(p => p.paths = ["missing"]);
        run.Spawn(zone);
        var crate = new GameObject("crate");
        crate.AddComponent<BoxCollider>();
        run.Spawn(crate);
        run.Step(4);
        Assert.False(point.isInstance);

        var errors = new List<string>();
        run.App.Log.AddSink(e => { if (e.Level >= LogLevel.Error) errors.Add(e.Text); });
        var player = run.Player(new Vector3(0, 0, 0));
        run.Step(4);

        // An unknown name still marks the point as used, with no object to show for it. That is
        // what keeps the next entry from logging the error again.
        Assert.True(point.isInstance);
        Assert.Null(point.instanceObj);
        Assert.Contains("ObjectInstance missing", errors);
        Assert.Empty(built);
        run.Walk(player, new Vector3(9, 0, 0)).Walk(player, Vector3.Zero);
        Assert.Single(errors, e => e.Contains("ObjectInstance"));
    }

    [Fact]
    public void Hide_removes_the_part_unless_locked_and_it_never_returns()
    {
        using var run = new TestRun();
        Stages(run, [], "part");
        var locked = run.Spawn(new GameObject("a")).AddComponent<ObjectInstance>(p => { p.paths = ["part"]; p.isLock = true; });
        var open = run.Spawn(new GameObject("b")).AddComponent<ObjectInstance>(p => p.paths = ["part"]);
        // Instance is called directly, so this test needs neither a player nor a trigger.
        locked.Instance();
        open.Instance();
        var openPart = open.instanceObj!;

        locked.Hide();
        open.Hide();
        run.Step();

        Assert.NotNull(locked.instanceObj);
        Assert.True(openPart.IsDestroyed);
        Assert.Null(open.instanceObj);
        // The point stays marked as used after its part is gone, which is what prevents a second
        // spawn.
        Assert.True(open.isInstance);
    }

    /// <summary>
    /// With four points the valid indices are 0 to 3, so the rows cover both ends and the middle.
    /// Twenty repeats would show up a random choice.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void The_start_point_in_range_is_always_the_one_taken(int asked, int expected)
    {
        using var run = new TestRun();
        for (var i = 0; i < 20; i++)
            Assert.Equal(expected, StartPoint.Pick(asked, 4));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(99)]
    public void An_out_of_range_start_point_falls_back_to_a_random_one_of_the_list(int asked)
    {
        var seen = new HashSet<int>();
        using var run = new TestRun();
        // 4 is the first index past the end. With an even draw, the chance that 200 picks miss one
        // of the four is about 4 in 10 to the 25th, so the test is random but does not fail by
        // luck in practice.
        for (var i = 0; i < 200; i++)
            seen.Add(StartPoint.Pick(asked, 4));
        Assert.Equal([0, 1, 2, 3], seen.Order());
    }

    [Fact]
    public void The_player_starts_at_point_two_by_default_and_that_points_part_spawns_at_once()
    {
        using var run = new TestRun();
        var built = new List<string>();
        Stages(run, built, "hall", "gym");
        var player = run.Player();
        // Index 2 alone holds "hall", so a build list of just "hall" proves that the chosen
        // point's part spawned and the others did not.
        var parts = new[] { "gym", "gym", "hall", "gym" }
            .Select((name, i) => run.Spawn(new GameObject("p" + i)).AddComponent<ObjectInstance>(p => p.paths = [name]))
            .ToArray();
        Assert.Equal(2, RemoteConfig.Instance.startPosParameter.value);

        var start = new GameObject("Start").AddComponent<StartPoint>(s =>
        {
            s.points = [new(0, 0, 0), new(5, 0, 0), new(12, 0, -4), new(20, 0, 0)];
            s.objectInstances = parts;
        });
        // The player and the parts are spawned beforehand, so StartPoint finds them when it
        // starts.
        run.Spawn(start.GameObject);
        run.Step();

        Assert.Equal(2, start.Chosen);
        Assert.Equal(new Vector3(12, 0, -4), player.Transform.Position);
        Assert.Equal(["hall"], built);
    }

    [Fact]
    public void Room_zones_name_the_room_the_player_is_in_and_the_panel_stays_while_any_holds_them()
    {
        using var run = new TestRun();
        var panel = Ui.Canvas("RoomPanel", parent: null).AddComponent<CanvasGroup>(g => g.Alpha = 0);
        run.Spawn(panel.GameObject);
        var data = RoomInfoData.Instance;
        data.canvasGroup = panel;
        // Art covers x from -2 to 2 and music from 1 to 5, so they overlap between 1 and 2.
        var art = SceneFixture.Zone("art", new Vector3(0, 0, 0), 4f);
        art.AddComponent<RoomInfo>(r => r.roomKey = "room_art");
        var music = SceneFixture.Zone("music", new Vector3(3, 0, 0), 4f);
        music.AddComponent<RoomInfo>(r => r.roomKey = "room_music");
        run.Spawn(art);
        run.Spawn(music);
        var player = run.Player(new Vector3(-10, 0, 0));
        run.Step(3);
        Assert.Null(data.Current);

        run.Walk(player, new Vector3(-1, 0, 0));
        Assert.Equal("art", data.Current!.Name);
        // At 1.5 the player is in both rooms, and the one entered later gives the name.
        run.Walk(player, new Vector3(1.5f, 0, 0));
        Assert.Equal("music", data.Current!.Name);
        run.Seconds(0.5f);
        Assert.Equal(1f, panel.Alpha);
        Assert.True(panel.BlocksRaycasts);

        // At 4 the player has left art but is still in music; leaving one room must not hide the
        // panel.
        run.Walk(player, new Vector3(4, 0, 0)).Seconds(0.5f);
        Assert.Equal("music", data.Current!.Name);
        Assert.Equal(1f, panel.Alpha);

        run.Walk(player, new Vector3(20, 0, 0));
        Assert.Null(data.Current);
        Assert.False(panel.BlocksRaycasts);
        // Walk has run four steps, so the fade is under way but unfinished, while raycasts are
        // already let through. Changing the fade time or the steps in Walk moves this range.
        Assert.InRange(panel.Alpha, 0.7f, 0.95f);
        run.Seconds(0.5f);
        Assert.Equal(0f, panel.Alpha);
    }
}
