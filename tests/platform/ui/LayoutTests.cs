/*
 * Checks how interface elements get their screen rectangles from anchors, canvas scale, parents,
 * columns and rows, and a camera. The tests build a canvas, place elements on it and compare
 * ScreenRect with values worked out by hand. Screen coordinates have y pointing up, so YMax is the
 * top edge. A 1600 x 900 screen gives a canvas scale of 1, which is why several tests use it.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class LayoutTests
{
    /// <summary>
    /// The scales follow from 1600 x 900: 1024 / 1600 is 0.64 and 768 / 900 is about 0.853. The
    /// whole canvas takes 0.64; the blended one takes the square root of their product, about
    /// 0.739.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true, 0.8f)]
    [InlineData(1920, 1080, true, 1.2f)]
    [InlineData(1024, 768, true, 0.64f)]
    [InlineData(1024, 768, false, 0.7390)]
    public void Anchored_boxes_keep_their_corner_and_scale_with_the_screen(int width, int height, bool whole, float scale)
    {
        using var run = new TestRun(screen: (width, height));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        canvas.GetComponent<Canvas>()!.KeepReferenceOnScreen = whole;
        var corner = Zandrovix.Platform.Ui.Element(canvas, "Corner").GetComponent<UiRect>()!
            .Place(new Vector2(1, 1), new Vector2(200, 100), new Vector2(-20, -20));
        var filler = Zandrovix.Platform.Ui.Element(canvas, "Filler").GetComponent<UiRect>()!.Stretch(10, 10, 10, 10);
        run.Step();

        // Whole: the smaller ratio; blended half and half: the geometric mean of the two ratios.
        Assert.Equal(scale, canvas.GetComponent<Canvas>()!.ScaleFactor, 3);
        // Offsets and sizes both scale: at 1280 x 720 the right edge is 1280 - 20 * 0.8 = 1264 and
        // the width is 160.
        var rect = corner.ScreenRect;
        Assert.Equal(width - 20 * scale, rect.XMax, 2);
        Assert.Equal(height - 20 * scale, rect.YMax, 2);
        Assert.Equal(200 * scale, rect.Width, 2);
        Assert.Equal(100 * scale, rect.Height, 2);
        var fill = filler.ScreenRect;
        Assert.Equal(10 * scale, fill.X, 2);
        Assert.Equal(10 * scale, fill.Y, 2);
        Assert.Equal(width - 20 * scale, fill.Width, 2);
        Assert.Equal(height - 20 * scale, fill.Height, 2);
    }

    [Fact]
    public void A_rectangle_is_recomputed_only_when_it_or_something_above_it_changed()
    {
        using var run = new TestRun();
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var parent = Zandrovix.Platform.Ui.Element(canvas, "Parent").GetComponent<UiRect>()!
            .Place(new Vector2(0.5f), new Vector2(400, 400));
        var child = Zandrovix.Platform.Ui.Element(parent.GameObject, "Child").GetComponent<UiRect>()!
            .Place(new Vector2(0, 0), new Vector2(50, 50));
        run.Step(3);
        var stamp = child.Stamp;
        var before = child.ScreenRect;
        run.Step(3);
        Assert.Equal(stamp, child.Stamp);

        // No step runs between this change and the read below, so ScreenRect itself has to notice
        // that a parent moved. The shift is in canvas units and reaches the screen multiplied by
        // the scale.
        parent.AnchoredPosition = new Vector2(100, 0);
        var moved = child.ScreenRect;
        Assert.NotEqual(stamp, child.Stamp);
        Assert.Equal(before.X + 100 * canvas.GetComponent<Canvas>()!.ScaleFactor, moved.X, 3);

        // Nothing on the elements changes here; the new screen size alone must make the child's
        // rectangle out of date.
        run.App.Screen.Resize(1920, 1080);
        var wider = child.ScreenRect;
        Assert.NotEqual(before.Size, wider.Size);
    }

    [Fact]
    public void Scaling_an_element_shrinks_it_and_its_children_about_its_pivot()
    {
        using var run = new TestRun(screen: (1600, 900));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var popup = Zandrovix.Platform.Ui.Element(canvas, "Popup").GetComponent<UiRect>()!
            .Place(new Vector2(0.5f), new Vector2(400, 200));
        var button = Zandrovix.Platform.Ui.Element(popup.GameObject, "Button").GetComponent<UiRect>()!
            .Place(new Vector2(1, 1), new Vector2(100, 50));
        popup.Scale = new Vector2(0.5f);

        // The popup keeps its centre at (800, 450) while 400 x 200 becomes 200 x 100. The button
        // stays in the popup's top right corner at (900, 500) and shrinks to 50 x 25, so it starts
        // at (850, 475).
        Assert.Equal(new Rect(700, 400, 200, 100), popup.ScreenRect);
        Assert.Equal(new Rect(850, 475, 50, 25), button.ScreenRect);
    }

    [Fact]
    public void A_column_stacks_children_from_the_top_and_a_crowded_row_shrinks_what_may_shrink()
    {
        using var run = UiDriver.WithFonts(screen: (1600, 900));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var panel = Zandrovix.Platform.Ui.Panel(canvas, "Panel", new Vector2(600, 500))
            .Label("First", "One")
            .Row(r => r.Button("A", "Alpha").Button("B", "Bravo").Button("C", "Charlie"))
            .Label("Last", "Three");
        run.Seconds(1.5f);

        var first = run.Widget<UiRect>("First").ScreenRect;
        var row = run.Widget<UiRect>("Row").ScreenRect;
        var last = run.Widget<UiRect>("Last").ScreenRect;
        // Each upper element's bottom edge must clear the next one's top by the theme's spacing;
        // the 0.01 allows for float rounding.
        Assert.True(first.Y >= row.YMax + Theme.Spacing - 0.01f && row.Y >= last.YMax + Theme.Spacing - 0.01f);
        Assert.Equal(panel.Body.GetComponent<UiRect>()!.ScreenRect.YMax, first.YMax, 2);

        var a = run.Widget<UiRect>("A").ScreenRect;
        var b = run.Widget<UiRect>("B").ScreenRect;
        var c = run.Widget<UiRect>("C").ScreenRect;
        Assert.True(a.XMax <= b.X && b.XMax <= c.X, "buttons overlap");
        Assert.True(c.XMax <= row.XMax + 0.01f, "the last button sticks out of its row");
    }

    [Fact]
    public void A_world_canvas_stands_where_its_point_projects_and_is_neither_drawn_nor_hit_behind_the_camera()
    {
        using var run = new TestRun(screen: (1600, 900));
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        run.Spawn(eye);
        var tag = Zandrovix.Platform.Ui.Canvas("HpBar");
        tag.GetComponent<Canvas>()!.Space = CanvasSpace.World;
        tag.GetComponent<Canvas>()!.ReferenceSize = new Vector2(200, 40);
        tag.Transform.Position = new Vector3(0, 0, 10);
        // Touchable, so that TopAt can find it; the hit checks below rely on that.
        var bar = Zandrovix.Platform.Ui.Image(tag, "Bar", null, Palette.Mint, touchable: true);
        bar.Rect.Stretch();
        run.Step();

        var near = bar.Rect.ScreenRect;
        Assert.Equal(new Vector2(800, 450), near.Center);
        Assert.Equal("Bar", run.App.Ui.TopAt(new Vector2(800, 450))?.Name);

        tag.Transform.Position = new Vector3(0, 0, 20);
        run.Step();
        // Twice the distance gives half the width.
        Assert.Equal(near.Width / 2, bar.Rect.ScreenRect.Width, 1);

        // A point straight behind the camera would still divide out to the middle of the screen,
        // so the canvas has to be left out on purpose, from both hits and batches.
        tag.Transform.Position = new Vector3(0, 0, -5);
        run.Step();
        Assert.Null(run.App.Ui.TopAt(new Vector2(800, 450)));
        Assert.DoesNotContain(run.App.Ui.Batches, b => b.Canvas == tag.GetComponent<Canvas>());
    }
}
