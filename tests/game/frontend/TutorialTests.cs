/*
 * Takes a new player through the small-room tutorial: walking, looking around, breaking glass, and
 * the present that can be broken instead. NewPlayer builds the scene from a stored tutorial value
 * and a pending level test, and the helpers then act through keys, the mouse and direct damage.
 * Progress is read from Tutorial.Data, whose index moves from step to step and whose counter falls
 * as glass is gathered, while the preference store shows what a later visit would resume from. The
 * last tests cover the room picker, the loading tips and the pick-up notice, which share the same
 * screens.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Frontend;

/// <summary>
/// Tutorial.Data and Player.Data are static, so they are read after NewPlayer and never kept from
/// one run to the next.
/// </summary>
public class TutorialTests
{
    /// <summary>A new player's small-room scene, built as the game builds it.</summary>
    static TestRun NewPlayer(int stored = 0, int pendingTest = -1, bool console = false, bool pad = false)
    {
        var run = new TestRun();
        // Edition and pad are set before the scene is built, because the wording of the cards
        // depends on both.
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        run.App.Input.PadConnected = pad;
        GameData.Install(run.App);
        PopupTemplates.Install(run.App);
        // Both values must be stored before Build: together they decide whether the scene gets a
        // tutorial at all and at which step it starts.
        PlayerPrefsEx.SetInt(Tutorial.Key, stored);
        PlayerPrefsEx.SetInt(ObjectBase.MaxLvChallengeKey, pendingTest);
        // An empty scene is enough, since tests that end in school check only the name of the
        // scene they arrive in.
        run.App.Scenes.Register(nameof(SceneName.GameScene), _ => { });
        SmallRoomScene.Build(run.Scene);
        run.Seconds(1.5f);
        return run;
    }

    static void Hold(TestRun run, Key key, float seconds)
    {
        // The key stays down for the whole time and is released for one more frame, so that the
        // game sees the release before the next input.
        run.App.Input.SetKey(key, true);
        run.Seconds(seconds);
        run.App.Input.SetKey(key, false);
        run.Step();
    }

    static void LookAround(TestRun run, float seconds)
    {
        var input = run.App.Input;
        var from = new Vector2(900, 360);
        // The pointer is placed before the button goes down, so the drag starts from rest and not
        // with a jump. It then moves 3 units a frame: at sixty frames a second, 1.7 seconds is
        // about 102 frames and 306 units.
        input.MoveMouse(from);
        input.SetMouseButton(MouseButton.Right, true);
        for (var t = 0f; t < seconds; t += TestRun.Frame)
        {
            from += new Vector2(3, 0);
            input.MoveMouse(from);
            run.Step();
        }
        input.SetMouseButton(MouseButton.Right, false);
        run.Step();
    }

    /// <summary>
    /// Returns a new list at each call, so callers can break panes while walking through it; a pane
    /// destroyed later remains in a list taken earlier.
    /// </summary>
    static List<ObjectBase> Panes(TestRun run) =>
        [.. run.Scene.Roots
            .SelectMany(r => r.GetComponentsInChildren<ObjectBase>())
            .Where(o => o.objectName.StartsWith("window_glass", StringComparison.Ordinal))];

    static void Break(TestRun run, ObjectBase target)
    {
        // Needs a player in the scene, who is passed as the one striking the blow.
        var player = Player.Data!;
        // Blows repeat until the target is out of hit points, because one may not suffice; the
        // destroyed check comes first so that a target already gone is not hit. The ten frames
        // afterwards give its drops time to be collected and counted.
        while (!target.GameObject.IsDestroyed && target.hp > 0)
            target.Damage(1000, player);
        run.Step(10);
    }

    [Fact]
    public void Walking_then_looking_then_thirteen_panes_finish_the_tutorial_and_send_the_player_to_school()
    {
        using var run = NewPlayer();
        var tutorial = Tutorial.Data!;
        Assert.NotNull(tutorial);
        Assert.True(Panes(run).Count >= 30, $"the tutorial room has {Panes(run).Count} panes");
        Assert.False(tutorial.present!.GameObject.ActiveSelf);
        Assert.False(run.Widget("SelectPanel").ActiveSelf);
        string[] attacks = ["AttackButton", "StrongButton", "BombButton"];
        Assert.All(attacks, name => Assert.False(run.Widget(name).ActiveSelf));

        // The first 0.8 seconds leave the move step standing and the second hold completes it, so
        // a brief tap cannot skip the card.
        Hold(run, Key.W, 0.8f);
        Assert.Equal(Tutorial.MoveStep, tutorial.index);
        Hold(run, Key.D, 0.8f);
        Assert.Equal(Tutorial.CameraStep, tutorial.index);
        LookAround(run, 1.7f);
        Assert.Equal(Tutorial.GlassStep, tutorial.index);
        // The present and the attack buttons, hidden at the start, appear together with the glass
        // step.
        Assert.True(tutorial.present.GameObject.ActiveSelf);
        Assert.All(attacks, name => Assert.True(run.Widget(name).ActiveSelf));

        // Esc (the pad's Minus) does not leave the tutorial room for the picker, and the menu, which Tab cannot open
        // yet, has no button on the screen either.
        run.Press(Key.Escape);
        Assert.False(run.Widget("SelectPanel").ActiveSelf);
        Assert.False(run.Widget("MenuButton").ActiveInHierarchy);
        Assert.False(run.Widget("TutorialMenuButton").ActiveInHierarchy);

        var counted = 0;
        foreach (var pane in Panes(run))
        {
            Break(run, pane);
            // AttackCounter counts down from its maximum, so the difference is the glass gathered
            // so far. It is taken before the break, so the pane that ends the step is included.
            counted = (int)(tutorial.AttackCounterMax - tutorial.AttackCounter);
            if (tutorial.index != Tutorial.GlassStep)
                break;
        }
        Assert.Equal(13, counted);
        Assert.Equal(Tutorial.EndStep, tutorial.index);
        // The finish is stored while the dialog is still open, so leaving at this point would not
        // bring the tutorial back.
        Assert.Equal(Tutorial.Finished, PlayerPrefsEx.GetInt(Tutorial.Key, 0));
        var dialog = PopupManager.GetActivePopup()!;
        Assert.Equal(Localizer.Localize("mission_dialog0"), dialog.Body!.Content);
        // The present broken on the way out leaves the tutorial finished.
        Break(run, tutorial.present!);
        Assert.Equal((Tutorial.EndStep, Tutorial.Finished), (tutorial.index, PlayerPrefsEx.GetInt(Tutorial.Key, 0)));
        // The active popup is looked up again because the present may have put one over the end
        // dialog. The end dialog, held since it opened, is then dismissed with its own button,
        // which leads to school.
        PopupManager.GetActivePopup()!.Close();
        run.Seconds(0.6f).Click(dialog.CloseButton!.Name);
        run.Seconds(3);
        Assert.Equal(nameof(SceneName.GameScene), run.Scene.Name);
    }

    /// <summary>
    /// The first two rows differ only in the look card: the console adds the arrow keys even with
    /// no pad. The walking and attack wording changes only in the third row, where a pad is
    /// connected.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Walk around with W A S D", "J Attack   K Power   Space Jump",
        "Look around with right mouse button + drag")]
    [InlineData(true, false, "Walk around with W A S D", "J Attack   K Power   Space Jump",
        "Look around with right mouse button + drag / ↑ ↓ ← →")]
    [InlineData(true, true, "Walk around with the left stick", "left button Attack   top button Power   bottom button Jump",
        "Look around with the right stick")]
    public void The_cards_name_the_pad_only_when_one_is_in_hand(bool console, bool pad, string move, string keys,
        string look)
    {
        using var run = NewPlayer(console: console, pad: pad);

        Assert.Equal(move, Card(run, "TutorialMove"));
        Assert.Equal(look, Card(run, "TutorialMoveCamera"));
        Assert.Equal(keys, Card(run, "AttackUI"));
        Assert.Contains(pad ? "left button" : "J", Card(run, "TutorialAttack"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Inactive children are included because cards for later steps are still hidden when their
    /// wording is read. A card without a child named "Text" makes First throw.
    /// </summary>
    static string Card(TestRun run, string name) =>
        run.Widget(name).GetComponentsInChildren<Text>(includeInactive: true).First(t => t.GameObject.Name == "Text").PlainText;

    [Fact]
    public void A_glass_drop_too_small_for_its_waiting_notice_is_discarded_and_does_not_count()
    {
        using var run = NewPlayer();
        var tutorial = Tutorial.Data!;
        var panes = Panes(run);
        // Broken in one burst, the panes' shards pile into one pick-up notice; soon a single shard is too small
        // a share of it to be paid out, so it neither lands in the bag nor counts.
        foreach (var pane in panes.Take(12))
            pane.Damage(1000, Player.Data!);
        // The twelve panes are hit in the same frame, with no frames between them as Break would
        // leave, so their shards meet in one notice.
        run.Step(10);
        var counted = tutorial.AttackCounterMax - tutorial.AttackCounter;
        // Twelve panes were broken, so a count of at most 11 shows that something was discarded,
        // and at least 1 that the rest was paid.
        Assert.InRange(counted, 1, 11);
        Assert.True(PlayerData.Instance.GetItem("glass1") > 0);
    }

    [Fact]
    public void Glass_broken_before_the_glass_step_counts_and_the_present_hands_over_the_menu_instead_of_an_end()
    {
        using var run = NewPlayer();
        var tutorial = Tutorial.Data!;
        // Twenty is only an upper bound; the loop stops as soon as the counter is used up.
        foreach (var pane in Panes(run).Take(20))
        {
            Break(run, pane);
            if (tutorial.AttackCounter <= 0)
                break;
        }
        Assert.True(tutorial.AttackCounter <= 0);
        // The glass is counted, but the step does not move: walking and looking still have to be
        // done in order.
        Assert.Equal(Tutorial.MoveStep, tutorial.index);

        // Jumps straight to the camera step with 0.01 seconds left on its timer, so a look of 0.1
        // seconds is enough to finish it.
        tutorial.index = Tutorial.CameraStep;
        tutorial.moveCameraTimer = 0.01f;
        LookAround(run, 0.1f);
        // The counter is already used up, yet reaching this step does not end the tutorial; that
        // leaves the present to be broken next.
        Assert.Equal(Tutorial.GlassStep, tutorial.index);
        // Gold is noted just before the present breaks, so that gold earned from the panes cannot
        // blur the comparison.
        var gold = PlayerData.Instance.GetItem("gold");
        Break(run, tutorial.present!);
        Assert.Equal(Tutorial.PresentStep, tutorial.index);
        // The present pays its own drops and no gold, and says what it gave.
        Assert.True(PlayerData.Instance.GetItem("wood2") > 0);
        Assert.Equal(gold, PlayerData.Instance.GetItem("gold"));
        Assert.Equal(Localizer.Localize("present_box"), PopupManager.GetActivePopup()!.Title!.Content);
        Assert.Equal(Tutorial.PresentTaken, PlayerPrefsEx.GetInt(Tutorial.Key, 0));
        Assert.True(run.Widget("MenuPanel").ActiveSelf);
        // One menu button is offered, the tutorial's own, and the glass card, which no longer leads anywhere, goes.
        Assert.Equal((true, false), (run.Widget("TutorialMenuButton").ActiveSelf, run.Widget("MenuButton").ActiveInHierarchy));
        // The card is given 0.6 seconds to leave before it is checked.
        run.Seconds(0.6f);
        Assert.False(run.Widget("TutorialAttack").ActiveSelf);
        Assert.False(Player.Data!.isUIHide);

        // One more pane, with the counter already at zero or below, must not push the tutorial
        // from the present step to its end.
        Break(run, Panes(run)[0]);
        Assert.Equal(Tutorial.PresentStep, tutorial.index);
        Assert.Equal(Tutorial.PresentTaken, PlayerPrefsEx.GetInt(Tutorial.Key, 0));
    }

    [Fact]
    public void A_present_knocked_out_of_the_room_comes_back_where_it_stood_and_still_pays()
    {
        using var run = NewPlayer();
        var tutorial = Tutorial.Data!;
        // The same shortcut through the camera step, because the present becomes active only with
        // the glass step.
        tutorial.index = Tutorial.CameraStep;
        tutorial.moveCameraTimer = 0.01f;
        LookAround(run, 0.1f);
        var present = tutorial.present!;
        // Position and rotation are recorded while the present is untouched; both must be restored
        // exactly.
        var (home, turn) = (present.Transform.Position, present.Transform.Rotation);

        // Knocked loose and out of the room: it falls past the floor and on.
        present.AddRigid();
        present.Transform.Position = home - new Vector3(0, 3, 0);
        // After 0.2 seconds it must be lower than the 3 units it was moved by, which shows that it
        // is falling and has not been fetched back too early.
        run.Seconds(0.2f);
        Assert.True(present.Rigid is not null && present.Transform.Position.Y < home.Y - 3,
            "a present not yet far below the floor is left to fall");
        run.Seconds(3);
        Assert.Equal((home, turn, false), (present.Transform.Position, present.Transform.Rotation, present.isDestroy));
        // The rigid body has to go with the return, or the present would drop again; the extra
        // second below confirms that it stays put.
        Assert.Null(present.Rigid);
        run.Seconds(1);
        Assert.Equal(home, present.Transform.Position);

        // Being brought back must not use the present up: breaking it still advances the step and
        // stores the result.
        Break(run, present);
        Assert.Equal((Tutorial.PresentStep, Tutorial.PresentTaken), (tutorial.index, PlayerPrefsEx.GetInt(Tutorial.Key, 0)));
    }

    [Fact]
    public void A_tutorial_left_after_the_present_resumes_with_the_menu_and_the_attack_buttons()
    {
        // Starts from the value stored when the present was taken, so the scene must restore the
        // step, the menu and the buttons without any walking or looking.
        using var run = NewPlayer(Tutorial.PresentTaken);
        var tutorial = Tutorial.Data!;
        Assert.Equal(Tutorial.PresentStep, tutorial.index);
        Assert.True(run.Widget("MenuPanel").ActiveSelf);
        Assert.True(run.Widget("TutorialMenuButton").ActiveSelf);
        Assert.False(run.Widget("TutorialMove").ActiveSelf);
        Assert.All((string[])["AttackButton", "StrongButton", "BombButton"], name => Assert.True(run.Widget(name).ActiveSelf));
    }

    /// <summary>
    /// The first row is a finished tutorial. In the other two it is unfinished, with 0 or 1 stored,
    /// but a pending level test of 2 takes precedence.
    /// </summary>
    [Theory]
    [InlineData(99, -1)]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    public void No_tutorial_after_it_is_done_or_in_a_scene_handed_to_the_level_up_test(int stored, int pendingTest)
    {
        using var run = NewPlayer(stored, pendingTest);
        Assert.Null(Tutorial.Data);
        Assert.DoesNotContain(run.Scene.Roots, r => r.Name == "TutorialRoom");
        // Nor any of its cards or its menu button over the room: the cards go with the tutorial, or stay hidden.
        var shown = run.Scene.AllObjects().Where(o => o.Name == "TutorialCanvas" && !o.IsDestroyed)
            .SelectMany(canvas => canvas.Transform.Children)
            .Where(c => c.GameObject.ActiveSelf && c.GameObject.Name != "TutorialHand");
        // Also empty when the canvas itself was destroyed, since destroyed objects are filtered
        // out first; a surviving canvas may show nothing but its hand.
        Assert.Empty(shown);
    }

    [Fact]
    public void The_way_back_to_the_room_picker_is_offered_only_inside_a_room()
    {
        // A finished tutorial opens the scene at the picker, where there is no room to go back
        // from.
        using var run = NewPlayer(stored: 99);
        Assert.True(run.Widget("SelectButtons").ActiveInHierarchy);
        Assert.False(run.Widget("BackButton").ActiveInHierarchy);

        run.Click("Room0").Seconds(1);
        Assert.False(run.Widget("SelectButtons").ActiveInHierarchy);
        Assert.True(run.Widget("BackButton").ActiveInHierarchy);

        run.Click("BackButton").Seconds(1);
        Assert.True(run.Widget("SelectButtons").ActiveInHierarchy);
        Assert.False(run.Widget("BackButton").ActiveInHierarchy);
    }

    [Fact]
    public void A_first_tip_is_never_tip_zero_and_each_change_shows_another()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        var text = Ui.Label(Ui.Canvas(), "Tip", "");
        // The label is assigned as the component is added, so Change has somewhere to write from
        // its first call.
        var tips = text.GameObject.AddComponent<TipsView>(t => t.text = text);
        var seen = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            // Each draw is compared only with the one before it, so numbers may come back later;
            // forty draws from 18 tips must repeat.
            var before = tips.tipsNum;
            tips.Change();
            Assert.NotEqual(before, tips.tipsNum);
            seen.Add(tips.tipsNum);
        }
        // Only the first draw is barred from 0; the range below allows 0 for the later ones.
        Assert.NotEqual(0, seen[0]);
        Assert.All(seen, n => Assert.InRange(n, 0, 17));
        Assert.Equal(Localizer.Localize("tips_" + tips.tipsNum), text.Content);
    }

    [Fact]
    public void A_pick_up_notice_stays_under_the_goal_card_over_its_whole_rise()
    {
        using var run = NewPlayer();
        var card = run.Scene.AllObjects().Single(o => o.Name == "TutorialAttack").GetComponent<UiRect>()!.ScreenRect;
        Player.Data!.fadeText!.AddText(ItemDataManager.Instance.GetItem("wood1")!, 2, 2, Color.White);
        // The starting value doubles as a marker: if it is still there at the end, no notice was
        // seen, and the test fails instead of passing with nothing measured.
        var highest = float.MinValue;
        // Runs 0.2 seconds past a notice's lifetime, so the top of its rise is included.
        for (var t = 0f; t < FadeText.DefaultLifeSeconds + 0.2f; t += TestRun.Frame)
        {
            run.Step();
            foreach (var notice in Player.Data.fadeText.fadeList.Where(f => f.GameObject.ActiveSelf))
                highest = MathF.Max(highest, notice.GetComponent<UiRect>()!.ScreenRect.Max.Y);
        }
        Assert.True(highest > float.MinValue, "no notice was shown");
        // Y grows upwards here, so the notice's highest top edge must stay below the bottom edge
        // of the card.
        Assert.True(highest < card.Min.Y, $"a notice reaches {highest}, the card starts at {card.Min.Y}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_loading_screen_shows_a_new_tip(bool console)
    {
        using var run = FrontFixture.Run(console: console).Enter(nameof(SceneName.GameScene));
        // This run goes straight to the game scene and not through the start scene, which would
        // otherwise choose the phone's loading settings.
        if (!console)
            LogoManager.UsePhoneLoads();
        var shown = new List<string>();
        // Three loads give two neighbouring pairs to compare, each load going to a scene other
        // than the current one.
        foreach (var next in (SceneName[])[SceneName.SmallRoom, SceneName.GameScene, SceneName.SmallRoom])
        {
            SceneManagerEx.LoadScene(next);
            run.Step();
            // Fetched one frame into the load, while the tip is on screen; the same object is
            // checked after settling to be hidden again.
            var tip = run.Widget<Text>("TipsText");
            Assert.True(tip.GameObject.ActiveInHierarchy);
            shown.Add(tip.Content);
            // The console edition's loading screen waits for its continue button.
            if (console)
                run.Seconds(3).PadPress(PadButton.South);
            run.Settle();
            Assert.False(tip.GameObject.ActiveInHierarchy);
        }
        // The set holds tips 0 to 17, so an untranslated or empty text on the screen would not be
        // found in it.
        var tips = Enumerable.Range(0, 18).Select(n => Localizer.Localize("tips_" + n)).ToHashSet();
        Assert.All(shown, tip => Assert.Contains(tip, tips));
        // Only consecutive loads must differ; the first and third tips may be the same.
        Assert.NotEqual(shown[0], shown[1]);
        Assert.NotEqual(shown[1], shown[2]);
    }
}
