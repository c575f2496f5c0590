/*
 * Plays the stage editor through simulated pad input and checks the cursor, hint bar, part
 * placement, scale panel and item palette. Open loads the share stage scene in SWITCH mode, and
 * the static helpers then read the live editor through ShareStage.Data. Input is set on
 * run.App.Input and takes effect only when frames are stepped, so each press, hold or stick push
 * is followed by steps before anything is checked. Sticks and held buttons keep their state until
 * the test resets them.
 */
using Zandrovix.Content;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Stages;

using KIND = ControllerViewButton.KIND;

/// <summary>The console edition's stage editor, played with a real pad: cursor, buttons, gauge, scale panel, menu.</summary>
public class PadEditorTests
{
    /// <summary>
    /// The stored text is an interrupted stage that the editor picks up, and an empty one gives an
    /// empty stage. Mode, language and stored text are all set before LoadNow, so the scene already
    /// finds them when it starts.
    /// </summary>
    static TestRun Open(string stored = "")
    {
        var run = ScreensFixture.Run((1600, 900));
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        Localizer.LangKind = 0;
        ShareStageScene.Register(run.App);
        run.App.Scenes.Register(ShareStage.TitleSceneName, _ => { });
        PlayerPrefsEx.SetString(ShareStage.InterruptionKey, stored);
        run.App.Scenes.LoadNow(ShareStageScene.Name);
        return run.Step(3);
    }

    static ShareStage Stage => ShareStage.Data!;

    /// <summary>
    /// SteerTo and the framing check compare this directly with WorldToScreen points, so both must
    /// share the same units and origin.
    /// </summary>
    static Vector2 Cursor => Stage.fingerCursor!.anchoredPosition;

    static string HintText(KIND kind) => Stage.controllerViewButton!.GetKeyView(kind)!.text!.Content;

    /// <summary>
    /// The frame after the release lets the editor see the button go up; without it the hold would
    /// still count as running.
    /// </summary>
    static void Hold(TestRun run, PadButton button, float seconds)
    {
        run.App.Input.SetPadButton(button, true);
        run.Seconds(seconds);
        run.App.Input.SetPadButton(button, false);
        run.Step();
    }

    /// <summary>Steers the cursor with the left stick until it stands on the screen point of a ground position.</summary>
    static void SteerTo(TestRun run, Vector3 ground)
    {
        var input = run.App.Input;
        // The screen point is worked out anew in each frame, so the aim stays right if the camera
        // moves. After 1200 frames the loop gives up without an error, and a cursor that never
        // arrived shows only in the caller's checks.
        for (var frame = 0; frame < 1200; frame++)
        {
            var s = Stage.nowCamera.WorldToScreen(ground);
            var away = new Vector2(s.X, s.Y) - Cursor;
            if (away.Length() < 3)
                break;
            // Beyond 30 units the stick is pushed fully; nearer, the push shrinks with the
            // distance, so 15 units give half a push. This keeps the cursor from overshooting the
            // 3-unit goal.
            var push = away.Length() > 30 ? Vector2.Normalize(away) : away / 30;
            input.SetPadAxis(PadAxis.LeftX, push.X);
            input.SetPadAxis(PadAxis.LeftY, push.Y);
            run.Step();
        }
        // The stick keeps its last value, so it must be centred or the cursor would drift on
        // during later steps.
        input.SetPadAxis(PadAxis.LeftX, 0);
        input.SetPadAxis(PadAxis.LeftY, 0);
        run.Step();
    }

    static List<Transform> Parts => [.. Stage.shareStageView.Parts()];

    [Fact]
    public void The_hint_caps_name_the_keys_at_the_keyboard_and_the_pad_buttons_once_a_pad_is_connected()
    {
        using var run = Open();
        string Cap(string holder) => run.Widget(holder).GetComponentInChildren<PadCapLabel>()!.text!.Content;
        (string, string, string, string, string, string) Caps() =>
            (Cap("HintA"), Cap("HintY"), Cap("HintLS"), Cap("HintL"), Cap("HintMinus"), Cap("AddItemNextIndexTextCap"));

        // The same hints are read twice, first without and then with a pad, so the captions must
        // change while the scene is running.
        run.App.Input.PadConnected = false;
        run.Step();
        // L keeps its name: the stage scene takes the L key for that shoulder.
        Assert.Equal(("F", "J", "WASD", "L", "Esc", "4"), Caps());
        run.App.Input.PadConnected = true;
        run.Step();
        Assert.Equal(("A", "Y", "LS", "L", "−", "▶"), Caps());
    }

    [Fact]
    public void Buttons_with_nothing_to_do_leave_the_hint_bar_and_the_others_close_up_two_to_a_column()
    {
        using var run = Open();
        var bar = Stage.controllerViewButton!;
        // An entry counts as shown when the parent of its text is active. The result follows the
        // order of buttonTypes, so the checks cover order as well as presence.
        KIND[] Shown() => [.. bar.buttonTypes.Where(t => t.text!.Transform.Parent!.GameObject.ActiveSelf).Select(t => t.kind)];
        Vector2 At(KIND kind) => run.Widget("Hint" + kind).GetComponent<UiRect>()!.AnchoredPosition;
        var width = () => bar.GetComponent<UiRect>()!.SizeDelta.X;

        Assert.Equal([KIND.A, KIND.Y, KIND.L, KIND.ZL, KIND.LS, KIND.Plus, KIND.Minus], Shown());
        Assert.All(Shown(), kind => Assert.NotEqual("", HintText(kind)));
        // Entries fill a column of two before starting the next: Y sits one step below A, and L
        // one step to the right of A.
        Assert.Equal((At(KIND.A) + new Vector2(0, -bar.entryStep.Y), At(KIND.A) + new Vector2(bar.entryStep.X, 0)),
            (At(KIND.Y), At(KIND.L)));
        var free = width();

        // Adding a part selects it, which gives more buttons something to do. Twelve entries need
        // six columns where seven needed four, so the bar has to be wider.
        run.PadPress(PadButton.West);
        Assert.NotEmpty(Stage.selectObjectList);
        Assert.Equal(12, Shown().Length);
        // B now comes second in the order, so it takes the place under A and pushes Y to the top
        // of the next column.
        Assert.Equal((At(KIND.A) + new Vector2(0, -bar.entryStep.Y), At(KIND.A) + new Vector2(bar.entryStep.X, 0)),
            (At(KIND.B), At(KIND.Y)));
        Assert.True(width() > free, $"the bar stays {width()} wide for six columns");
        // Putting the part down ends the selection, and the bar goes back to its seven entries.
        run.PadPress(PadButton.East);
        Assert.Equal(7, Shown().Length);
    }

    [Fact]
    public void Parts_are_placed_carried_as_a_group_and_deleted_only_by_a_full_gauge()
    {
        using var run = Open();
        Assert.True(Stage.fingerCursor!.GameObject.ActiveInHierarchy);
        Assert.Equal(Localizer.Localize("pad_hint_add"), HintText(KIND.Y));
        Assert.Equal("", HintText(KIND.B));
        Assert.False(run.Widget("ToolBar").ActiveSelf);

        // Three parts, each put down where the cursor was steered.
        Vector3[] spots = [new(-4, 0, 0), new(0, 0, 2), new(4, 0, -1)];
        foreach (var spot in spots)
        {
            // West adds a part at the cursor and holds it selected; East puts it down. Both are
            // needed before the next spot, or the part would be carried along.
            SteerTo(run, spot);
            run.PadPress(PadButton.West);
            Assert.Equal(Localizer.Localize("pad_hint_place"), HintText(KIND.A));
            run.PadPress(PadButton.East);
        }
        Assert.Equal(3, Parts.Count);
        Assert.Empty(Stage.selectObjectList);
        // Height is set to 0 before comparing because only the place on the ground was steered.
        // The 0.3 allows for the cursor stopping a little short.
        for (var i = 0; i < 3; i++)
            Assert.InRange(Vector3.Distance(Parts[i].Position with { Y = 0 }, spots[i]), 0, 0.3f);

        // ZR with A picks all three; the cursor then carries them and keeps their offsets.
        run.App.Input.SetPadButton(PadButton.RightTrigger, true);
        foreach (var spot in spots)
        {
            SteerTo(run, spot);
            run.PadPress(PadButton.East);
        }
        Assert.Equal(Localizer.Localize("pad_hint_select"), HintText(KIND.A));
        run.App.Input.SetPadButton(PadButton.RightTrigger, false);
        run.Step(2);
        Assert.Equal(3, Stage.selectObjectList.Count);
        // The positions are copied into a list now, because the parts themselves move in the next
        // step.
        var before = Stage.selectObjectList.Select(p => p.Transform.Position).ToList();
        // The goal lies (2, 0, -3) from the first part's spot, a distance of about 3.6, which the
        // range below allows for. So the first part is expected to end up at the cursor, with the
        // others keeping their offsets from it.
        SteerTo(run, spots[0] + new Vector3(2, 0, -3));
        var moved = Stage.selectObjectList.Select(p => p.Transform.Position).ToList();
        var shift = moved[0] - before[0];
        Assert.InRange(shift.Length(), 3, 4.5f);
        for (var i = 1; i < 3; i++)
            Assert.InRange(Vector3.Distance(moved[i] - moved[0], before[i] - before[0]), 0, 0.01f);

        // The right stick lifts them all, no higher than ten metres.
        run.App.Input.SetPadAxis(PadAxis.RightY, 1);
        // Three seconds of full push are enough to reach the limit, so the check below sees the
        // height being capped.
        run.Seconds(3);
        run.App.Input.SetPadAxis(PadAxis.RightY, 0);
        run.Step();
        Assert.All(Stage.selectObjectList, p => Assert.Equal(ShareStage.MaxHeight, p.Transform.Position.Y, 3));

        // Half a second of B deletes the selection once; less deletes nothing.
        Hold(run, PadButton.South, 0.4f);
        Assert.Equal(3, Parts.Count);
        // Releasing early sets the timer back to zero, so short holds do not add up to a deletion.
        Assert.Equal(0, Stage.deleteCircle!.checkTimer);
        Hold(run, PadButton.South, 0.55f);
        run.Step();
        Assert.Empty(Parts);
        Assert.Empty(Stage.selectObjectList);
        Assert.Equal(0, Stage.deleteCircle.checkTimer);
        Assert.Equal("0 / 130", Stage.numText!.Content);
    }

    [Fact]
    public void The_direction_pad_steps_the_palette_within_its_ends_and_the_scale_panel_scales_the_selection()
    {
        using var run = Open();
        var names = ShareItemPopup.itemNames;
        // The palette is already at or near its first item, so some of these presses must have no
        // effect and the index must stay at 0.
        for (var i = 0; i < 6; i++)
            run.PadPress(PadButton.DpadLeft);
        Assert.Equal((names[0], 0), (Stage.addItemName, Stage.addItemIndex));
        Assert.Equal("", Stage.addItemPreIndexText!.Content);
        // Starting from index 0, this is more presses than there are items, so the last item has
        // to hold against the extra ones.
        for (var i = 0; i < names.Length + 2; i++)
            run.PadPress(PadButton.DpadRight);
        Assert.Equal("wood", Stage.addItemName);
        Assert.Equal("", Stage.addItemNextIndexText!.Content);
        run.PadPress(PadButton.DpadLeft);
        Assert.Equal("[" + Localizer.Localize("wood") + "]", Stage.addItemNextIndexText.Content);

        run.PadPress(PadButton.West);
        var part = Stage.selectObjectList.Single().Transform;
        // One step back from the end was taken above, so the part added is the last item but one.
        Assert.Equal(names[^2], part.GameObject.Name);
        // North opens the scale panel for the selected part and hides the cursor, so the left
        // stick now works the sliders.
        run.PadPress(PadButton.North);
        var panel = Stage.scaleChanger!;
        Assert.True(panel.IsOpen());
        Assert.True(run.Widget("ScalePanel").ActiveSelf);
        Assert.False(Stage.fingerCursor!.GameObject.ActiveSelf);

        // The first slider's button has the focus: the stick stretches the width only, up to the limit.
        run.App.Input.SetPadAxis(PadAxis.LeftX, 1);
        run.Seconds(2);
        run.App.Input.SetPadAxis(PadAxis.LeftX, 0);
        run.Step();
        Assert.Equal(ShareStage.MaxScale, part.LocalScale.X, 3);
        Assert.Equal((1f, 1f), (part.LocalScale.Y, part.LocalScale.Z));
        Assert.Equal(part.LocalScale.X, panel.scaleSliders[0].Value, 3);
        // The fourth button's slider is pushed down next. The height must reach the minimum, while
        // the width, which started at the maximum, only has to stay within the limits.
        panel.scaleButtons[3].Select();
        run.App.Input.SetPadAxis(PadAxis.LeftX, -1);
        run.Seconds(4);
        run.App.Input.SetPadAxis(PadAxis.LeftX, 0);
        run.Step();
        Assert.All(new[] { part.LocalScale.X, part.LocalScale.Y, part.LocalScale.Z },
            v => Assert.InRange(v, ShareStage.MinScale, ShareStage.MaxScale));
        Assert.Equal(ShareStage.MinScale, part.LocalScale.Y, 3);

        // A short press of South closes the panel. The part must survive, although a long hold of
        // the same button deletes a selection in the editor.
        run.PadPress(PadButton.South);
        run.Seconds(0.5f);
        Assert.False(panel.IsOpen());
        Assert.Single(Parts);
    }

    [Fact]
    public void The_check_puts_the_cursor_on_the_part_it_frames_and_own_stages_offer_no_rating()
    {
        // The two stored parts are split by "|", each with its name first. The check has to select
        // cube1 and not the floor.
        using var run = Open("cube1,3000,0,0,0,0,0,100,100,100,|floor,0,0,0,0,0,0,100,100,100,");
        Assert.True(Stage.Check());
        var framed = Stage.selectObjectList.Single();
        Assert.Equal("cube1", framed.Name);
        var s = Stage.nowCamera.WorldToScreen(framed.Transform.Position);
        Assert.InRange(Vector2.Distance(new Vector2(s.X, s.Y), Cursor), 0, 1f);

        var manager = run.App.Scenes.Active!.AllObjects()
            .Select(o => o.GetComponent<ShareSceneManager>())
            .First(m => m is not null)!;
        // Stage 57 is entered as one of the player's own, so its manual entry is hidden; 58 is not
        // and keeps it.
        ShareStageID.Instance.SetReleaseID(0, 57);
        manager.MyStageReviewButton(57);
        Assert.False(Stage.panel!.manualL1!.ActiveSelf);
        manager.MyStageReviewButton(58);
        Assert.True(Stage.panel!.manualL1!.ActiveSelf);
        Assert.False(Stage.reviewButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_palette_opens_on_its_first_cell_and_the_pad_leaves_its_last_row_downwards_to_close()
    {
        using var run = Open();
        run.PadPress(PadButton.LeftShoulder);
        run.Seconds(1);
        var palette = Assert.IsType<ShareItemPopup>(PopupManager.GetActivePopup());
        var pool = palette.scrollItemPool!;
        Assert.Equal(7, pool.itemCount);
        // With fewer views than rows, a view shows different items as the list scrolls. A cell
        // must therefore be looked up again by item index after each move.
        Assert.True(pool.viewItem.Count < pool.itemCount, "the rows are recycled views");
        Assert.Same(palette.CellShowing(0)!.button, run.App.Ui.Selected);

        // Down the last column: the focus stays on the item as the views under it are refilled.
        for (var i = 0; i < ShareItemPopup.CellsPerRow; i++)
            run.PadPress(PadButton.DpadRight);
        // Whole-number division counts only the full rows, so the short last row is left for the
        // step after the loop. Row 0 is skipped because the focus starts there.
        for (var row = 1; row < ShareItemPopup.itemNames.Length / ShareItemPopup.CellsPerRow; row++)
        {
            run.PadPress(PadButton.DpadDown);
            run.Seconds(0.3f);
            // The 4 is the last column, reached by the presses to the right. The lookup comes
            // after the wait because scrolling may have put the item into another view.
            var cell = palette.CellShowing(row * ShareItemPopup.CellsPerRow + 4)!;
            Assert.Same(cell.button, run.App.Ui.Selected);
            Assert.Equal(ShareItemPopup.itemNames[row * ShareItemPopup.CellsPerRow + 4], cell.itemID);
        }
        Assert.Equal(4, palette.selectState);
        // From above the short last row, down goes to its last cell; then on down to the close button.
        run.PadPress(PadButton.DpadDown);
        run.Seconds(0.3f);
        var last = palette.CellShowing(ShareItemPopup.itemNames.Length - 1)!;
        Assert.Same(last.button, run.App.Ui.Selected);
        Assert.Equal("wood", last.itemID);
        // The last row has no cell in column 4, so the remembered column drops to 3, where its
        // last cell stands.
        Assert.Equal(3, palette.selectState);
        // Refresh comes before the checks so that they see the layout after scrolling.
        run.App.Ui.Refresh();
        Assert.True(run.App.Ui.IsReachable(last.button!), "the list scrolls to the focused row");
        // This also holds when the first item has no view at any more, since the pattern then does
        // not match.
        Assert.False(palette.CellShowing(0) is { } top && run.App.Ui.IsReachable(top.button!), "the top is scrolled away");
        run.PadPress(PadButton.DpadDown);
        Assert.Same(palette.CloseButton, run.App.Ui.Selected);
        // The palette remembers the last focused cell, so the cursor can return to it from the
        // close button.
        palette.SelectCursor();
        Assert.Same(last.button, run.App.Ui.Selected);

        // No cell was confirmed with East; having the cursor on the last item is enough for the
        // editor to take it over when the palette closes.
        run.PadPress(PadButton.South);
        run.Seconds(0.6f);
        Assert.Equal(("wood", ShareItemPopup.itemNames.Length - 1), (Stage.addItemName, Stage.addItemIndex));
    }
}
