/*
 * Checks small shared helpers: number and colour formatting, child listing, the line manager, the
 * four-dimensional figure, the sliding pointer and button navigation. The formatting cases call
 * pure functions. The others build objects inside a disposable TestRun, spawn them, and advance
 * frames with Step or Seconds before reading positions and states. Expected results that depend on
 * time hold only for the exact number of steps taken.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework.Helpers;

public class HelperTests
{
    /// <summary>
    /// Digits are grouped in fours and whatever lies below the second group is cut, not rounded:
    /// 123456789 splits into 1, 2345 and 6789, and the 6789 is dropped. Infinity comes out finite,
    /// as 340 and 2823 in the groups for 10^36 and 10^32, which are the leading digits of
    /// float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(500, "500")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "1万0000")]
    [InlineData(12345, "1万2345")]
    [InlineData(123456789, "1億2345万")]
    [InlineData(double.PositiveInfinity, "340澗2823溝")]
    public void The_chest_formatter_shows_the_two_highest_groups(double value, string shown) =>
        Assert.Equal(shown, NumView.GetValue(value));

    /// <summary>
    /// 1e136 is 1 followed by 34 groups of four digits, so the bracketed number is 136 / 4 = 34.
    /// </summary>
    [Fact]
    public void Past_its_units_the_chest_formatter_marks_the_group_number() =>
        Assert.StartsWith("1[34]", NumView.GetValue(1e136));

    [Fact]
    public void A_coloured_value_is_wrapped_in_its_tag() =>
        Assert.Equal("<color=#F00>12</color>", Zandrovix.Game.Markup.RichText.Color(12, "#F00"));

    [Fact]
    public void Children_are_listed_depth_first_each_before_its_own()
    {
        using var run = new TestRun();
        var root = new GameObject("root");
        var a = root.AddChild("a");
        a.AddChild("a1");
        root.AddChild("b").AddChild("b1");
        run.Spawn(root);

        // Both helpers leave the root out and finish a's subtree before reaching b. One yields
        // game objects and the other transforms, so names are compared.
        Assert.Equal(["a", "a1", "b", "b1"], GetAllChildren.GetChildAll(root).Select(o => o.Name));
        Assert.Equal(["a", "a1", "b", "b1"], GetChildren.Get(root.Transform).Select(t => t.GameObject.Name));
    }

    [Fact]
    public void A_deleted_line_keeps_the_other_indexes_and_moving_it_is_reported()
    {
        using var run = new TestRun();
        var errors = run.Lines(LogLevel.Error);
        var lines = run.Spawn(new GameObject("Lines")).AddComponent<LineMgr>();
        for (var i = 0; i < 4; i++)
            Assert.Equal(i, lines.addLine(Vector3.Zero, Vector3.UnitX * i, Color.White));

        lines.dellLine(2);
        run.Step();
        // Index 3 must still reach the fourth line after index 2 is gone. The next call aims at
        // the deleted slot, and the single expected error shows that only that one was reported.
        lines.setLine(3, Vector3.One, Vector3.UnitY);
        lines.setLine(2, Vector3.One, Vector3.UnitY);

        Assert.Equal(Vector3.UnitY, lines.lines[3]!.lineRenderer!.Points[1]);
        Assert.Equal(["消えた線を動かそうとしています"], errors);
    }

    [Fact]
    public void A_tesseract_has_120_lines_and_turns_a_quarter_in_the_z_w_plane_in_two_seconds()
    {
        using var run = new TestRun();
        var figure = new GameObject("Figure");
        var shape = figure.AddComponent<Object4D>();
        for (var i = 0; i < 16; i++)
        {
            // The four bits of i choose the sign on each axis, giving the 16 corners from (-1, -1,
            // -1, -1) to (1, 1, 1, 1).
            var corner = new Vector4((i & 1) * 2 - 1, (i >> 1 & 1) * 2 - 1, (i >> 2 & 1) * 2 - 1, (i >> 3 & 1) * 2 - 1);
            shape.pointList.Add(figure.AddChild("P" + i).AddComponent<Point4D>(p => p.Point = corner));
        }
        run.Spawn(figure);

        run.Seconds(2);
        var last = shape.pointList[15];

        // Each pair of points is joined, not just the edges: 16 * 15 / 2 = 120.
        Assert.Equal(120, shape.lineIndex.Count);
        Assert.Equal(90, shape.rotate, 0.5f);
        // (1, 1, 1, 1) turned a quarter: z becomes w and w becomes -z.
        Assert.Equal(1, last.Transform.LocalPosition.Z, 0.02f);
        // Here w is -1, so the scale is 1 - 0.8 = 0.2. Unturned, w would be 1 and the scale 0.6,
        // while z would be 1 either way, so this line is what proves the turn.
        Assert.Equal(1 - MathF.Abs((-1 - 3) * 0.2f), last.Transform.LocalScale.X, 0.02f);
    }

    /// <summary>
    /// The scale is 1 - |w - 3| * 0.2, so it loses 0.2 per unit and reaches 0 five units away, at
    /// -2 and at 8.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 0.8f)]
    [InlineData(4, 0.8f)]
    [InlineData(-2, 0)]
    [InlineData(8, 0)]
    public void A_point_shrinks_the_further_w_is_from_3(float w, float scale)
    {
        using var run = new TestRun();
        var point = run.Spawn(new GameObject("P")).AddComponent<Point4D>();
        point.View(new Vector4(1, 2, 3, w));
        Assert.Equal(new Vector3(1, 2, 3), point.Transform.LocalPosition);
        Assert.Equal(scale, point.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_pointer_slides_60_frames_rests_30_and_is_back_on_frame_91()
    {
        using var run = new TestRun();
        var pointer = run.Spawn(new GameObject("Pointer")).AddComponent<Accent>(a => a.y = 1);
        // With y = 1 the 61 steps add up to 60, so one of them moves nothing. The 30 further steps
        // reach frame 91.
        run.Step(61);
        Assert.Equal(60, pointer.Transform.LocalPosition.Y);
        run.Step(30);
        Assert.Equal(0, pointer.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Naming_one_neighbour_keeps_the_others_and_a_select_callback_runs_each_time()
    {
        using var run = new TestRun();
        var canvas = Ui.Canvas("Canvas", scene: run.Scene);
        var row = Ui.Panel(canvas, "Panel", new Vector2(900, 300)).Row(r => r.Button("A", "A").Button("B", "B").Button("C", "C"));
        run.Step();
        var (a, b, c) = (run.Widget<Button>("A"), run.Widget<Button>("B"), run.Widget<Button>("C"));
        var selected = 0;
        ExtensionsButton.OnSelect(b, () => selected++);

        b.SetNavigationUp(c);

        // Setting one direction switches the button to explicit navigation, so the neighbours
        // found automatically, a and c, have to be carried over or left and right would lead
        // nowhere.
        Assert.Equal(NavigationMode.Explicit, b.Navigation.Mode);
        Assert.Equal((c, a, c), (b.Navigation.Up, b.Navigation.Left, b.Navigation.Right));
        a.Select();
        // Focus goes a, b, a, b, so b is selected twice.
        run.Press(Key.Right).Press(Key.Left).Press(Key.Right);
        Assert.Equal(2, selected);
        _ = row;
    }
}
