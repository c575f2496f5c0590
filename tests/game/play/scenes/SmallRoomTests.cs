/*
 * Plays the small-room scene from its room picker through entering a room to leaving it with the
 * minus input. The nested Room class builds the scene: it stores the pending test level, replaces
 * the player hooks with ones that log to a shared list, lays out the picker and spawns a
 * SmallRoomManager wired to them. The tests compare that log as an exact sequence, so both a
 * missing and an extra hook call fail. They clear it before the action they want to look at.
 */
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Scenes;

public class SmallRoomTests
{
    /// <summary>A small-room scene with two rooms, each a floor, a desk that can break and a loose ball.</summary>
    sealed class Room : IDisposable
    {
        public readonly TestRun run = ScreensFixture.Run();
        public readonly GameObject player;
        public readonly List<string> calls = [];
        public SmallRoomManager manager = null!;
        public GameObject picker = null!;

        /// <summary>
        /// A pendingTest of -1 means no level-up test is waiting, while 0 already counts as one.
        /// The level is stored and the hooks are set before the manager is spawned, because the
        /// manager acts on them while the scene starts and those first calls must be logged too.
        /// </summary>
        public Room(int pendingTest = -1, bool tutorial = false)
        {
            PlayerPrefsEx.SetInt(ObjectBase.MaxLvChallengeKey, pendingTest);
            player = run.Player(new Vector3(1, 0, 2));
            var hooks = ScenePlayer.Current;
            hooks.InitPlayer = () => calls.Add("init");
            hooks.SetMenuBlocked = blocked => calls.Add(blocked ? "block" : "free");
            hooks.SetCharacterShown = shown => calls.Add(shown ? "show" : "hide");
            hooks.RotateReset = () => calls.Add("turn");
            hooks.IsTutorial = () => tutorial;
            hooks.StartLevelTest = (level, _) => calls.Add("test " + level);

            var canvas = Ui.Canvas("PickerCanvas", sortOrder: 50);
            picker = Ui.Element(canvas, "Picker");
            picker.GetComponent<UiRect>()!.Stretch();
            var first = Ui.Button(picker, "Room0", "Art room");
            var second = Ui.Button(picker, "Room1", "Gym");
            first.Rect.Place(new Vector2(0.3f, 0.5f), new Vector2(300, 80));
            second.Rect.Place(new Vector2(0.7f, 0.5f), new Vector2(300, 80));
            var back = Ui.Button(canvas, "BackButton", "Back");
            var test = new GameObject("LevelTest").AddComponent<Recorder>();
            run.Spawn(canvas);
            run.Spawn(test.GameObject);
            var controller = new GameObject("SmallRoomManager");
            // The button and prefab lists run in parallel: the second button, Room1, opens the
            // second prefab, the gym.
            manager = controller.AddComponent<SmallRoomManager>(m =>
            {
                m.selectPanel = picker;
                m.selectButtons = [first, second];
                m.backButton = back;
                m.prefabList = [() => Make("ArtRoom"), () => Make("Gym")];
                m.maxLvChallenge = test;
                m.objectParent = run.Spawn(new GameObject("Rooms")).Transform;
            });
            run.Spawn(controller);
            // The loading screen fades away over the new scene first.
            run.Seconds(2);
        }

        /// <summary>
        /// The desk carries an ObjectBase, which is what makes it a breakable here; the floor and
        /// its tile are plain objects.
        /// </summary>
        static GameObject Make(string name)
        {
            var room = new GameObject(name);
            room.AddChild("Floor").AddChild("Tile");
            room.AddChild("Desk").AddComponent<ObjectBase>();
            return room;
        }

        public void Dispose() => run.Dispose();

        /// <summary>
        /// Two frames are run after the input is set, so its effects are in place when this
        /// returns.
        /// </summary>
        public void Minus()
        {
            InputControllManager.Instance.SetInput(InputKind.Minus);
            run.Step(2);
        }
    }

    /// <summary>
    /// Has no behaviour of its own; it gives the manager a component to hold as maxLvChallenge,
    /// whose object the first test looks for by name.
    /// </summary>
    sealed class Recorder : Component;

    [Fact]
    public void Entering_a_room_and_leaving_with_minus_clears_it_and_every_breakable_but_not_the_player_or_debris()
    {
        using var room = new Room();
        var run = room.run;
        Assert.True(room.picker.ActiveSelf);
        Assert.Equal(["init", "block", "hide"], room.calls);
        // With no test pending, the level test object has been taken out of the scene during the
        // start.
        Assert.True(run.Scene.AllObjects().All(o => o.Name != "LevelTest"));

        run.Click("Room1");
        Assert.False(room.picker.ActiveSelf);
        var gym = room.manager.viewObject!;
        Assert.Equal("Gym", gym.Name);
        // A breakable stands free of its room as it is placed, so the room's own parts are the rest.
        Assert.Equal(["Gym", "Floor", "Tile"], room.manager.child.Select(o => o.Name));
        // Single also proves that one room was built, since a second room would bring a second
        // desk.
        var desk = run.Scene.AllObjects().Single(o => o.Name == "Desk");
        // Moves the player off its starting point, so that finding it back at (1, 0, 2) later
        // shows it was really reset.
        room.player.Transform.Position = new Vector3(6, 0, 6);
        // The teacher is spawned by the test and not by the manager, so its removal shows that
        // leaving sweeps the scene for objects with an ObjectBase. The splinter has none and must
        // survive.
        var stray = run.Spawn(new GameObject("Teacher")).AddComponent<ObjectBase>(o => o.Kind = ObjectBase.ObjectKind.NPC);
        run.Spawn(new GameObject("Splinter"));
        // Gives the player an ObjectBase as well, so what spares it from the sweep is its kind and
        // not the lack of a component.
        room.player.AddComponent<ObjectBase>(o => o.Kind = ObjectBase.ObjectKind.Player);
        room.calls.Clear();

        room.Minus();

        Assert.True(room.picker.ActiveSelf);
        Assert.True(gym.IsDestroyed);
        Assert.True(stray.GameObject.IsDestroyed);
        Assert.True(desk.IsDestroyed);
        Assert.False(room.player.IsDestroyed);
        Assert.Contains(run.Scene.AllObjects(), o => o.Name == "Splinter");
        Assert.Equal(new Vector3(1, 0, 2), room.player.Transform.Position);
        // There is no second "init": going back to the picker turns the view, blocks the menu and
        // hides the character again, but does not set the player up anew.
        Assert.Equal(["turn", "block", "hide"], room.calls);
        // Selection returns to the first button although the second was the one chosen.
        Assert.Equal("Room0", run.App.Ui.Selected?.Name);
    }

    /// <summary>
    /// The two cases cover different states: without the tutorial the picker is still showing, with
    /// it a room has been entered first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Minus_does_nothing_on_the_picker_or_while_the_tutorial_plays(bool tutorial)
    {
        using var room = new Room(tutorial: tutorial);
        if (tutorial)
            room.run.Click("Room0");
        room.calls.Clear();

        room.Minus();

        Assert.Empty(room.calls);
        // In the tutorial case the entered room must still be standing; in the other no room may
        // have appeared.
        Assert.Equal(tutorial, room.manager.viewObject is { IsDestroyed: false });
    }

    /// <summary>
    /// Level 0 is the edge case: it is a real pending test and must not be read as none.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_pending_level_up_test_takes_the_scene_and_minus_is_ignored(int level)
    {
        using var room = new Room(pendingTest: level);

        Assert.True(room.manager.IsLevelTest);
        Assert.False(room.picker.ActiveSelf);
        // The test call stands alone, so the usual "init", "block" and "hide" of the picker start
        // are skipped.
        Assert.Equal(["test " + level], room.calls);
        room.Minus();
        Assert.Equal(["test " + level], room.calls);
    }
}
