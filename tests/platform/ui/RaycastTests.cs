/*
 * Checks which touchable images lie under a screen point and in what order they are reported. Each
 * test places boxes by their rectangle, with y growing upwards, and reads the hits through Names,
 * frontmost first. Every change to sort order, groups, masks or canvases is followed by a Step
 * before the next question is asked.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class RaycastTests
{
    /// <summary>
    /// Anchors the box at its parent's zero corner and offsets it by at.Min, so the rectangle is in
    /// the parent's coordinates: for a box inside another, (0, 0) is the corner of the outer box.
    /// </summary>
    static Image Box(GameObject parent, string name, Rect at)
    {
        var image = Zandrovix.Platform.Ui.Image(parent, name, null, Color.White, touchable: true);
        image.Rect.Place(Vector2.Zero, at.Size, at.Min);
        return image;
    }

    static string[] Names(TestRun run, Vector2 point) => [.. run.App.Ui.RaycastAt(point).Select(h => h.GameObject.Name)];

    [Fact]
    public void Hits_come_frontmost_first_by_canvas_order_then_by_later_siblings()
    {
        using var run = new TestRun(screen: (1600, 900));
        var back = Zandrovix.Platform.Ui.Canvas("Back", sortOrder: 5);
        var front = Zandrovix.Platform.Ui.Canvas("Front", sortOrder: 10);
        // Made first but sorted later: the order is the sort order, not the order of making.
        Box(front, "FrontBox", new Rect(0, 0, 100, 100));
        Box(back, "Under", new Rect(0, 0, 200, 200));
        Box(back, "Over", new Rect(50, 50, 100, 100));
        // The last sibling and the largest box, it would head every list below if it counted. At
        // (250, 250) it is the only box there, so the empty result proves that it is skipped.
        var label = Box(back, "Decoration", new Rect(0, 0, 300, 300));
        label.RaycastTarget = false;
        run.Step();

        Assert.Equal(["FrontBox", "Over", "Under"], Names(run, new Vector2(60, 60)));
        // This point is outside FrontBox, which ends at 100, but inside Over (50 to 150) and Under
        // (0 to 200).
        Assert.Equal(["Over", "Under"], Names(run, new Vector2(120, 120)));
        Assert.Empty(Names(run, new Vector2(250, 250)));

        front.GetComponent<Canvas>()!.SortOrder = 0;
        run.Step();
        Assert.Equal(["Over", "Under", "FrontBox"], Names(run, new Vector2(60, 60)));
    }

    [Fact]
    public void Groups_that_let_touches_through_and_masks_that_clip_are_not_hit()
    {
        using var run = new TestRun(screen: (1600, 900));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        Box(canvas, "Floor", new Rect(0, 0, 400, 400));
        var ghost = Box(canvas, "Ghost", new Rect(0, 0, 100, 100));
        // The group sits on Ghost alone, yet it must cover the child too: (25, 25) is inside both,
        // and only Floor is reported.
        ghost.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        Box(ghost.GameObject, "GhostChild", new Rect(0, 0, 50, 50));
        var viewport = Box(canvas, "Viewport", new Rect(200, 200, 100, 100));
        viewport.GameObject.AddComponent<RectMask>();
        var row = Zandrovix.Platform.Ui.Image(viewport.GameObject, "Row", null, Color.White, touchable: true);
        // On screen the row runs from y 100 to 400, while the viewport shows only 200 to 300.
        row.Rect.Place(Vector2.Zero, new Vector2(100, 300), new Vector2(0, -100));
        run.Step();

        Assert.Equal(["Floor"], Names(run, new Vector2(25, 25)));
        Assert.Equal(["Row", "Viewport", "Floor"], Names(run, new Vector2(250, 250)));
        // The row reaches below the viewport, but it is clipped there.
        Assert.Equal(["Floor"], Names(run, new Vector2(250, 150)));
        Assert.True(run.App.Ui.IsOverUi(new Vector2(10, 10)));
        Assert.False(run.App.Ui.IsOverUi(new Vector2(800, 800)));
    }

    [Fact]
    public void An_element_lifted_by_its_own_canvas_is_hit_above_a_dimming_mask()
    {
        using var run = new TestRun(screen: (1600, 900));
        var screen = Zandrovix.Platform.Ui.Canvas("Screen", sortOrder: 0);
        var button = Box(screen, "MenuButton", new Rect(0, 0, 100, 100));
        var dim = Zandrovix.Platform.Ui.Canvas("Tutorial", sortOrder: 5);
        Box(dim, "Mask", new Rect(0, 0, 1600, 900));
        run.Step();
        Assert.Equal("Mask", run.App.Ui.TopAt(new Vector2(50, 50))?.Name);

        // The button stays a child of the canvas with order 0, but its own order of 10 now beats
        // the mask's 5.
        button.GameObject.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortOrder = 10; });
        run.Step();
        Assert.Equal(["MenuButton", "Mask"], Names(run, new Vector2(50, 50)));
        // It still sits where its own screen puts it.
        Assert.Equal(new Rect(0, 0, 100, 100), button.Rect.ScreenRect);
    }
}
