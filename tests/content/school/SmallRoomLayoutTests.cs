/*
 * Builds the small rooms and their picker inside a test run and checks where breakables, the
 * player and the screen's panels end up. The tests come in two kinds: some install the game data
 * and build a room or the scene directly, others go through OpenThePicker, which composes the
 * whole app and loads the scene by name. Stored values such as the tutorial's progress are written
 * before the scene is built. Time is then advanced by steps or seconds, and positions are read
 * from the live objects afterwards. Screen boxes are read after a UI refresh and compared by
 * AssertClear.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.School;

public class SmallRoomLayoutTests
{
    [Fact]
    public void Every_small_room_is_furnished_standing_on_its_floor_inside_its_walls_and_named_in_every_language()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        // Pins the number of rooms first, since the loop below would pass without checking
        // anything if the list were empty.
        Assert.Equal(4, SmallRooms.All.Count);
        foreach (var entry in SmallRooms.All)
        {
            var room = run.Spawn(entry.Build());
            run.Step();
            // Gathers breakables from the scene's roots rather than from the room object, so props
            // that do not hang under the room are counted too.
            var props = run.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<ObjectBase>()).ToList();
            Assert.True(props.Count is >= 30 and <= 80, $"{entry.Key} has {props.Count} breakables");
            foreach (var prop in props)
            {
                var at = prop.Transform.Position;
                Assert.True(at.Y >= 0 && at.Y < 2.5f, $"{entry.Key}: {prop.Name} stands at {at}");
                // The limits are half-widths around the origin: a floor area of 8.4 by 6.4 units.
                // The prop's position is tested, not its full size.
                Assert.True(MathF.Abs(at.X) <= 4.2f && MathF.Abs(at.Z) <= 3.2f, $"{entry.Key}: {prop.Name} is outside at {at}");
            }
            // A result equal to the key counts as a missing name.
            Assert.NotEqual(entry.Key, Localizer.Localize(entry.Key));
            // Props were found across the scene, so they are destroyed one by one as well as the
            // room. Any left over would be added to the next room's count, and the closing step
            // lets the removal take effect first.
            foreach (var prop in props)
                prop.GameObject.Destroy();
            room.Destroy();
            run.Step();
        }
    }

    /// <summary>The small rooms' scene past the first run, with its picker showing, and the scene's manager.</summary>
    internal static (TestRun Run, SmallRoomManager Manager) OpenThePicker()
    {
        // Returned undisposed: the caller owns the run and must dispose it, as both callers do
        // with a using declaration.
        var run = new TestRun();
        Zandrovix.Desktop.Composition.Compose(run.App);
        // Written before the scene loads, so that the picker opens with the tutorial already
        // finished.
        PlayerPrefsEx.SetInt(Tutorial.Key, Tutorial.Finished);
        run.App.Scenes.LoadNow(nameof(SceneName.SmallRoom));
        // OfType drops the nulls of objects without a manager, and Single fails unless exactly one
        // manager remains.
        var manager = run.App.Scenes.Active.AllObjects().Select(o => o.GetComponent<SmallRoomManager>())
            .OfType<SmallRoomManager>().Single();
        return (run, manager);
    }

    /// <summary>The picker has no floor under the hidden player: it must wait there, neither falling nor walking.</summary>
    [Fact]
    public void A_player_who_lingers_on_the_picker_enters_each_room_on_its_floor_and_leaves_it_again()
    {
        var (run, manager) = OpenThePicker();
        using var _ = run;
        // The rooms are entered one after another in the same run, so each pass after the first
        // also starts from the state that BackSelect left behind.
        for (var room = 0; room < SmallRooms.All.Count; room++)
        {
            // Choosing takes a while, and the keys that walk also move through the picker's buttons.
            run.Seconds(4);
            run.App.Input.SetKey(Key.W, true);
            run.Seconds(1);
            // Released before entering, or the player would walk away from the middle of the room
            // during the second that follows.
            run.App.Input.SetKey(Key.W, false);
            Assert.True(manager.IsPickerShown);

            manager.Enter(room);
            run.Seconds(1);
            var at = Player.Data!.Transform.Position;
            // The player must be within 0.2 of floor height and less than 1 unit from the room's
            // centre on both axes.
            Assert.True(MathF.Abs(at.Y) < 0.2f && MathF.Abs(at.X) < 1 && MathF.Abs(at.Z) < 1,
                $"in {SmallRooms.All[room].Key} the player is at {at}, not on the room's floor");
            manager.BackSelect();
        }
    }

    /// <summary>
    /// The picker's title and, inside a room, the way back to the picker keep clear of the play screen's panels: the
    /// title stays under the mission line and over the rooms, which stay over the picker's own two buttons; the leave
    /// button takes the room name's slot.
    /// </summary>
    [Fact]
    public void The_pickers_title_and_the_leave_button_keep_clear_of_the_play_screens_panels()
    {
        var (run, manager) = OpenThePicker();
        using var _ = run;
        run.Seconds(1);
        run.App.Ui.Refresh();
        AssertClear(run, "SelectPanel/Title", "MissionView", "MenuButton", "Gold", "GodStoneView", "Room0");
        // The last room's button stands for the lower end of the list: with four rooms this is
        // Room3.
        AssertClear(run, $"SelectButtons/Room{SmallRooms.All.Count - 1}", "MainButton", "BackTitleButton");

        manager.Enter(0);
        run.Seconds(1);
        run.App.Ui.Refresh();
        AssertClear(run, "BackHolder/BackButton", "Gold", "GodStoneView", "MissionView", "MenuButton");
    }

    /// <summary>
    /// The path is the direct parent's name, a slash and the node's own name, because a name such
    /// as Title may occur under several parents. That pair must match exactly one object, while a
    /// panel is the first active object of its name and must exist.
    /// </summary>
    static void AssertClear(TestRun run, string path, params string[] panels)
    {
        static Rect Box(GameObject node) => node.GetComponent<UiRect>()!.ScreenRect;
        var objects = run.App.Scenes.Active.AllObjects().ToList();
        var (parent, name) = (path.Split('/')[0], path.Split('/')[1]);
        var mine = objects.Single(o => o.Name == name && o.Transform.Parent?.GameObject.Name == parent);
        Assert.True(mine.ActiveInHierarchy, $"{path} is not shown");
        foreach (var panel in panels)
        {
            var (a, b) = (Box(mine), Box(objects.First(o => o.Name == panel && o.ActiveInHierarchy)));
            // Two boxes overlap when they cross on both axes. The comparisons are strict, so a box
            // ending at 100 is clear of one that starts at 100.
            Assert.False(a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax, $"{path} at {a} covers {panel} at {b}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hud_marks_show_their_keys_and_a_pending_test_hides_the_menu_and_level_marks(bool testPending)
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        PlayerPrefsEx.SetInt(Tutorial.Key, Tutorial.Finished);
        if (testPending)
        {
            // Both values are static and are set before the scene is built, so that the build and
            // its first steps already see a pending test.
            SchoolLevel.MaxMap = 2;
            SchoolLevel.PendingChallenge = 2;
        }
        SmallRoomScene.Build(run.Scene);
        run.Step(5);

        var panel = run.Scene.AllObjects().Select(o => o.GetComponent<Panel>()).OfType<Panel>().Single();
        // A mark is identified by the object it hangs under, which shows that it sits on the right
        // button.
        Assert.Equal("MenuButton", panel.manualPlus?.Transform.Parent?.GameObject.Name);
        Assert.Equal("ChallengeButton", panel.manualR1?.Transform.Parent?.GameObject.Name);
        Assert.Equal("BackButton", panel.manualMinus?.Transform.Parent?.GameObject.Name);
        // The expected label comes from the current key configuration, so a changed binding does
        // not break the test.
        Assert.Equal(InputControllManager.KeyConfig.LabelFor(InputKind.Minus), panel.manualMinus!.GetComponent<KeyBadge>()!.Key);
        Assert.Equal(!testPending, panel.manualPlus!.ActiveSelf);
        Assert.Equal(!testPending, panel.manualR1!.ActiveSelf);
    }

    /// <summary>
    /// Cards are expected in the first case alone; a finished tutorial shows none, with or without
    /// a pending test.
    /// </summary>
    [Theory]
    [InlineData(Tutorial.NotStarted, false, true)]
    [InlineData(Tutorial.Finished, false, false)]
    [InlineData(Tutorial.Finished, true, false)]
    public void The_tutorial_cards_show_only_while_the_tutorial_runs(int tutorial, bool testPending, bool cardsShown)
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        PlayerPrefsEx.SetInt(Tutorial.Key, tutorial);
        if (testPending)
        {
            SchoolLevel.MaxMap = 2;
            SchoolLevel.PendingChallenge = 2;
        }
        SmallRoomScene.Build(run.Scene);
        run.Step(5);

        string[] cards = ["TutorialMove", "AttackUI", "PresentPanel", "MenuPanel", "TutorialMenuButton"];
        var shown = run.Scene.AllObjects().Where(o => cards.Contains(o.Name) && o.ActiveInHierarchy).Select(o => o.Name);
        // The whole list is compared, so a second card showing beside TutorialMove fails as well.
        if (cardsShown)
            Assert.Equal(["TutorialMove"], shown);
        else
            Assert.Empty(shown);
    }
}
