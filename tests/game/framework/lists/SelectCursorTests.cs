/*
 * Checks that the pad cursor moves under whichever control is selected and is drawn before that
 * control's key cap, so the cap stays visible on top.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework.Lists;

public class SelectCursorTests
{
    [Fact]
    public void The_pad_cursor_follows_the_selection_and_draws_under_the_controls_key_cap()
    {
        using var run = new TestRun();
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        var canvas = Ui.Canvas("Screen");
        var retry = Ui.Button(canvas, "Retry", "Try again");
        var badge = Ui.KeyBadge(retry.GameObject, "Esc");
        var leave = Ui.Button(canvas, "Leave", "Leave");
        run.Spawn(canvas);
        var cursor = run.Spawn(new GameObject("Cursor")).AddComponent<SelectCursorManager>();
        cursor.GetImage();

        var drawn = new List<string>();
        // Returning to the first button shows that the cursor can be reparented repeatedly. The
        // draw list is replaced on each pass, so the order checked below is the one with the
        // badged button selected.
        foreach (var chosen in new[] { retry, leave, retry })
        {
            chosen.Select();
            run.Step(2);
            Assert.Same(chosen.Transform, cursor.outlineImage!.Transform.Parent);
            drawn = [.. run.App.Ui.Batches.SelectMany(b => b.Items).Select(i => i.Graphic.GameObject.Name)];
        }
        Assert.True(drawn.IndexOf("SelectCursor") < drawn.IndexOf(badge.Cap.GameObject.Name));
    }
}
