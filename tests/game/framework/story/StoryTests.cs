/*
 * Runs small scripted stories through EventManager and checks their order, waits and endings. Open
 * registers a CSV table, builds the figures and objects its rows refer to, and spawns the manager;
 * Start then plays one story and collects the text of its end row in Stage.Ends. Commands without
 * a wait run at once inside EventStart, while messages, choices and delays need stepped frames and
 * input from Tap, keys or pad. Disposing the Stage ends its run.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class StoryTests
{
    /// <summary>Stories of the tests; the text keys are the sample story's, so words come from its texts.</summary>
    const string Table = """
        ;,a comment row
        StoryName,count,
        1,cnt_event,visits|a:b:c
        2,maker,a
        3,end,a
        4,maker,b
        5,end,b
        6,maker,c
        7,end,c
        StoryName,choice,
        1,speak_audio,talk
        2,speaker,story_name_momo
        3,speak,story_open_2
        4,select,story_choice_bonk:story_choice_sneak|L1:L2
        5,maker,L1
        6,end,yes
        7,maker,L2
        8,speak,After the choice
        9,end,no
        StoryName,chain,
        1,set_value,mood|sunny
        2,speak_pos,120
        3,animator,Nobody|talk
        4,animator,Prop|talk
        5,animator,Momo|jump
        6,special,Ping
        7,delay,0
        8,set_value,mood|rainy
        9,delay,0.5
        10,end,done
        StoryName,typing,
        1,speak_audio,talk
        2,speak,Twenty chars yes!!\nok
        3,end,typed
        StoryName,lost,
        1,jump,nowhere
        2,end,never
        StoryName,runs_out,
        1,maker,only
        """;

    sealed class Hooks : Component
    {
        public int Pings;
        /// <summary>
        /// The row "special,Ping" reaches this method by its name, so renaming it means changing
        /// the table too.
        /// </summary>
        public void Ping() => Pings++;
    }

    /// <summary>
    /// Bundles what a test needs of one opened run. Disposing it disposes the run, so a test holds
    /// only the stage in its using.
    /// </summary>
    sealed record Stage(TestRun Run, EventManager Stories, Hooks Hooks, Animator Momo, List<string> Ends) : IDisposable
    {
        public void Dispose() => Run.Dispose();
    }

    static Stage Open(string table = Table)
    {
        var run = ScreensFixture.Run();
        // The table, the templates and the canvas are put in place before the manager is added, as
        // it depends on them.
        run.App.Service(() => new TextAssets()).Register("CSV/" + EventManager.TableName, table);
        StoryTemplates.Register(run.App.Templates);
        Ui.Canvas(EventManager.CanvasName);
        var momo = run.Spawn(ToyFigure.Build(FigureLook.Default, "Momo"));
        // It has no Animator on purpose: the story "chain" addresses it to get the report for an
        // object that exists but cannot be animated.
        run.Spawn(new GameObject("Prop"));
        var marked = new GameObject("Marked");
        marked.AddComponent<EventSpecial>();
        var hooks = marked.AddComponent<Hooks>();
        run.Spawn(marked);
        var holder = new GameObject("Stories");
        var stories = holder.AddComponent<EventManager>();
        run.Spawn(holder);
        // One frame lets the spawned manager start up before a story is asked of it.
        run.Step();
        var ends = new List<string>();
        return new Stage(run, stories, hooks, momo.GetComponent<Animator>()!, ends);
    }

    static void Start(Stage stage, string story)
    {
        // The end action is used up by each ending, so it is set anew on every start; otherwise a
        // second story would leave nothing in Ends.
        stage.Stories.onEndAction = text => stage.Ends.Add(text);
        stage.Stories.EventStart(story);
    }

    /// <summary>A press and release of the mouse on open floor, away from any control.</summary>
    static void Tap(TestRun run)
    {
        run.App.Input.MoveMouse(new Vector2(40, 40));
        run.App.Input.SetMouseButton(MouseButton.Left, true);
        run.Step();
        run.App.Input.SetMouseButton(MouseButton.Left, false);
        run.Step();
    }

    static MessageWindow Window(Stage stage) => stage.Stories.messageWindow!;

    [Fact]
    public void The_table_becomes_stories_and_unreadable_rows_are_reported_and_skipped()
    {
        // Each row tests one case: a command before any story, a good row, an id that is no
        // number, an unknown command, a row without a text, a command given by number, and an
        // empty row. In this raw string \n is a backslash and a letter, which the reader has to
        // turn into a line break.
        const string table = """
            1,speak,before any story
            StoryName,first,
            1,speak,two\nlines
            x,speak,bad id
            2,shout,bad command
            3,speak
            4,2,by number
            ,,
            StoryName,second,
            1,end,bye
            """;
        using var stage = Disposing(Open(table), out var run);
        var exceptions = run.Lines(LogLevel.Exception);
        var info = run.Lines(LogLevel.Info);
        // The stage's own manager read the table before the log lists were taken. A second manager
        // reads it again, so its reports are caught.
        var fresh = new GameObject("Again").AddComponent<EventManager>();
        run.Spawn(fresh.GameObject);

        Assert.Equal(["first", "second"], fresh.eventList.Keys.Order());
        // Of the first story only ids 1 and 4 remain; the command number 2 has become select.
        Assert.Equal([new EventManager.EvoEvent(1, EventManager.Events.speak, "two\nlines"),
            new EventManager.EvoEvent(4, EventManager.Events.select, "by number")], fresh.eventList["first"]);
        Assert.Single(fresh.eventList["second"]);
        Assert.Equal(3, exceptions.Count);
        // Just the three bad rows are written out. The row before any story and the empty row are
        // dropped without a report.
        Assert.Equal(["x,speak,bad id", "2,shout,bad command", "3,speak"], info.Where(l => l.Contains(',')));
    }

    [Fact]
    public void A_visit_count_jumps_to_each_target_in_turn_and_then_stays_on_the_last()
    {
        using var stage = Disposing(Open(), out var run);
        var info = run.Lines(LogLevel.Info);
        // One start more than there are targets: counts 0, 1 and 2 pick a, b and c, and count 3
        // stays on c.
        for (var i = 0; i < 4; i++)
            Start(stage, "count");

        Assert.Equal(["a", "b", "c", "c"], stage.Ends);
        // The stored count keeps rising after the last target is reached; only the choice of
        // target is held back. Values are kept as strings.
        Assert.Equal("4", stage.Stories.EventValue["visits"]);
        // The first number is the count before the visit, and the 2 matches the index of the last
        // of the three targets.
        Assert.Equal(["0   2", "1   2", "2   2", "3   2"], info.Where(l => l.EndsWith("   2", StringComparison.Ordinal)));

        // A count set from outside picks up from there.
        stage.Stories.EventValue["visits"] = "1";
        Start(stage, "count");
        Assert.Equal("b", stage.Ends[^1]);
        Assert.False(stage.Stories.isEventRun);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("keys")]
    [InlineData("pad")]
    public void A_choice_shows_a_button_per_answer_and_the_pressed_one_plays_ok_and_jumps_to_its_label(string device)
    {
        using var stage = Disposing(Open(), out var run);
        Start(stage, "choice");
        run.Step();
        Assert.True(Window(stage).GameObject.ActiveSelf);
        Assert.Equal("Momo", Window(stage)._speaker!.Content);
        // The first tap completes the line being typed and the second moves on to the choice.
        Tap(run);
        Tap(run);

        Assert.False(Window(stage).GameObject.ActiveSelf);
        Assert.Equal(["Bonk it!", "Tiptoe away"], ChoiceLabels(run));
        // The list is the live one, so clearing it makes the next clip, the choice sound, its
        // first entry.
        var played = run.Played();
        played.Clear();
        switch (device)
        {
            // The names count from zero, so "Choice1" is the second answer. Keys and pad start on
            // the first answer and need one step down to reach the same one.
            case "mouse":
                run.Click("Choice1");
                break;
            case "keys":
                run.Press(Key.Down).Press(Key.Enter);
                break;
            default:
                run.PadPress(PadButton.DpadDown).PadPress(PadButton.South);
                break;
        }

        Assert.Equal(EventManager.ChoiceSound, played[0]);
        Assert.Empty(ChoiceLabels(run.Step()));
        var window = Window(stage);
        Assert.True(window is { isActive: true, endFlg: false, GameObject.ActiveSelf: true }, "the next line types anew");
        Assert.Equal("After the choice", window.allText);
        Assert.Empty(stage.Ends);
        // The line has 16 characters and so needs 17 steps of 0.05 seconds, 0.85 in all. It is
        // complete by now, and a single tap is enough to go on.
        run.Seconds(1.5f);
        Tap(run);
        // Label L2 leads to "no"; a jump to the wrong label would have ended in "yes".
        Assert.Equal(["no"], stage.Ends);
    }

    /// <summary>
    /// Reads the labels from the buttons in child order. Buttons already being destroyed are left
    /// out, since they may still hang under the parent after a choice.
    /// </summary>
    static List<string> ChoiceLabels(TestRun run) =>
        [.. run.Widget("SelectWindow").Transform.Find("Choices")!.Children
            .Where(c => !c.GameObject.IsDestroying && !c.GameObject.IsDestroyed)
            .Select(c => c.GameObject.GetComponentInChildren<Text>()!.Content)];

    [Fact]
    public void A_message_types_a_step_each_twentieth_of_a_second_and_a_tap_shows_it_whole_then_continues()
    {
        const string message = "Twenty chars yes!!\nok";
        using var stage = Disposing(Open(), out var run);
        var played = run.Played();
        Start(stage, "typing");
        var window = Window(stage);

        run.Seconds(0.3f);
        var early = window._text!.Content;
        // Six steps fit into 0.3 seconds. The lower bound leaves room for start-up and for steps
        // falling on whole frames.
        Assert.InRange(early.Length, 3, 6);
        Assert.StartsWith(early, message, StringComparison.Ordinal);
        Tap(run);
        Assert.True(window.endFlg);
        Assert.Equal(message, window._text.Content);
        Assert.Empty(stage.Ends);
        Tap(run);
        Assert.Equal(["typed"], stage.Ends);
        Assert.False(window.GameObject.ActiveSelf);

        // Left alone, the message needs one step more than it has characters, and blips only on sounding ones.
        played.Clear();
        Start(stage, "typing");
        // The message has 21 characters, so it needs 22 steps or 1.1 seconds. It is unfinished at
        // 0.9 and finished at 1.5.
        run.Seconds(0.9f);
        Assert.False(window.endFlg);
        run.Seconds(0.6f);
        Assert.True(window.endFlg);
        Assert.Equal(message, window._text.Content);
        // The expected number of blips is worked out from the window's own list of silent
        // characters, so it follows when that list changes.
        var sounding = message.Count(c => !MessageWindow.noSpeakChar.Contains(c.ToString()));
        Assert.Equal(sounding, played.Count(p => p == "talk"));
    }

    [Fact]
    public void Holding_space_shows_each_message_after_its_first_step_and_closes_it_on_the_next_frame()
    {
        using var stage = Disposing(Open(), out var run);
        Start(stage, "typing");
        run.App.Input.SetKey(Key.Space, true);
        // Typed normally the message takes over a second. With space held it is whole within four
        // frames, and the next frame closes it.
        run.Step(4);
        Assert.True(Window(stage).endFlg);
        run.Step();
        run.App.Input.SetKey(Key.Space, false);
        Assert.Equal(["typed"], stage.Ends);
    }

    [Fact]
    public void Plain_commands_chain_at_once_until_a_wait_and_a_missing_animator_is_reported_after_what_follows()
    {
        using var stage = Disposing(Open(), out var run);
        var info = run.Lines(LogLevel.Info);
        // "mood" is set twice in this story, so the value "rainy" below shows that the rows after
        // the zero delay ran as well.
        Start(stage, "chain");

        // Everything up to the half-second delay ran in the call, zero delay included.
        Assert.Equal("rainy", stage.Stories.EventValue["mood"]);
        Assert.Equal(1, stage.Hooks.Pings);
        Assert.True(stage.Momo.IsTriggerSet("jump"));
        Assert.Equal(new Vector2(0, 120), Window(stage).GetComponent<UiRect>()!.AnchoredPosition);
        // The row for "Nobody" comes first in the table but its report comes last, because the
        // rows after it run before it is logged.
        Assert.Equal(["Animator [Prop]のAnimatorがない", "Animator [Nobody]がない"],
            info.Where(l => l.StartsWith("Animator", StringComparison.Ordinal)));
        Assert.Same(stage.Momo, stage.Stories.dicAnimator["Momo"]);

        // 0.4 seconds falls short of the half-second delay, and 0.2 more passes it.
        run.Seconds(0.4f);
        Assert.Empty(stage.Ends);
        run.Seconds(0.2f);
        Assert.Equal(["done"], stage.Ends);

        // The end action runs once and is then forgotten.
        var later = new List<string>();
        // Set directly and only once, not through Start, so the second of the two runs below finds
        // no end action and adds nothing.
        stage.Stories.onEndAction = later.Add;
        stage.Stories.EventStart("count");
        stage.Stories.EventStart("count");
        Assert.Single(later);
    }

    [Fact]
    public void A_missing_label_is_reported_and_leaves_the_story_waiting_and_a_story_without_an_end_stops()
    {
        using var stage = Disposing(Open(), out var run);
        var errors = run.Lines(LogLevel.Error);
        // After the failed jump the story neither goes on to its next row nor ends, so isEventRun
        // stays true and no end action comes.
        Start(stage, "lost");
        run.Step(5);
        Assert.Equal(["JumpEvent：maker[nowhere]が見つかりませんでした"], errors);
        Assert.True(stage.Stories.isEventRun);
        Assert.Empty(stage.Ends);

        // Another story can be started while the first still waits. It has no end row, so it
        // finishes by running out and hands the end action an empty text.
        Start(stage, "runs_out");
        Assert.False(stage.Stories.isEventRun);
        Assert.Equal([""], stage.Ends);
    }

    [Fact]
    public void The_sample_story_plays_to_its_end_by_keys_and_counts_the_janitors_visits()
    {
        using var run = ScreensFixture.Run();
        StorySample.Register(run.App);
        run.App.Scenes.LoadNow(StorySample.SceneName);
        run.Step(3);
        var errors = run.Lines(LogLevel.Error);
        var stories = run.Widget<EventManager>("StoryDirector");
        // Enter serves for lines and choices alike: it completes or continues a message, or
        // presses the selected answer. Forty rounds are the upper bound, so a story that never
        // ends fails the assertion below instead of looping forever.
        foreach (var lineOrChoice in Enumerable.Range(0, 40))
        {
            if (!stories.isEventRun)
                break;
            run.Press(Key.Enter).Seconds(0.5f);
        }
        Assert.False(stories.isEventRun);
        Assert.Equal("1", stories.EventValue["kettle_visits"]);
        Assert.Equal("yes", stories.EventValue["met_kettle"]);
        Assert.True(run.Widget("EndPanel").ActiveInHierarchy);
        // Checks that the story can be started again from its end panel.
        run.Click("AgainButton");
        Assert.True(stories.isEventRun);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Disposes nothing itself: it passes the stage through to the caller's using and hands out the
    /// run, so that both can be declared in one statement.
    /// </summary>
    static Stage Disposing(Stage stage, out TestRun run)
    {
        run = stage.Run;
        return stage;
    }
}
