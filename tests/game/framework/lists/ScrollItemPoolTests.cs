/*
 * Tests the scrolling list that serves any number of rows with a fixed pool of ten views, and the
 * pad focus that moves through it. The List helper builds a window 600 units high, fills in the
 * pool's fields and calls Init by hand. Tests then scroll, rebuild or push the pad and read
 * viewItem, where each view's id is the row it stands for. Scrolling takes effect on a frame, so a
 * Step comes between the move and the check.
 */
using Zandrovix.Tests.Support;
using S = Zandrovix.Game.ScrollItemPool.SelectType;

namespace Zandrovix.Tests.Game.Framework.Lists;

public class ScrollItemPoolTests
{
    /// <summary>A row that writes down every index it was asked to show.</summary>
    sealed class Row : ScrollItem
    {
        /// <summary>
        /// Keeps the whole history, so a test can tell a single refresh from a repeated one and see
        /// the latest index at the end.
        /// </summary>
        public readonly List<int> filled = [];

        public override void onUpdate(int id) => filled.Add(id);
    }

    static GameObject RowTemplate(float height)
    {
        var row = new GameObject("Row");
        row.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(0, height));
        row.AddComponent<Row>();
        return row;
    }

    /// <summary>A list of <paramref name="rows"/> rows of <paramref name="height"/> in a 600-unit-high window.</summary>
    static (TestRun Run, ScrollItemPool List, GameObject Empty) List(int rows, float height = 100, float paddingUp = 0)
    {
        var run = new TestRun();
        var canvas = Ui.Canvas("Canvas", scene: run.Scene);
        var view = Ui.Scroll(canvas, "List", 600, out _);
        view.GetComponent<UiRect>()!.SizeDelta = new Vector2(600, 620);
        var empty = Ui.Label(canvas, "Empty", "Nothing here").GameObject;
        run.App.Ui.Refresh();
        var list = view.GameObject.AddComponent<ScrollItemPool>(p =>
        {
            // Automatic initialisation is turned off so that Init runs once, at the call below,
            // with the fields already set.
            p.isInitRun = false;
            p.scrollItem = () => RowTemplate(height);
            p._nonItemText = empty;
            p.paddingUp = paddingUp;
            p.itemCount = rows;
        });
        list.Init();
        run.Step();
        return (run, list, empty);
    }

    /// <summary>
    /// Recycled views do not stay in row order within the pool, so they are sorted by id before
    /// being compared.
    /// </summary>
    static List<Row> Shown(ScrollItemPool list) =>
        [.. list.viewItem.Where(v => v.GameObject.ActiveSelf).Cast<Row>().OrderBy(r => r.id)];

    /// <summary>
    /// Six rows of 100 fill the window, yet nine views are active at the top of a long list.
    /// Content height follows the row count and not the pool: 1000 rows give 100000 units.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(1000, 9)]
    public void A_list_always_has_its_ten_views_and_shows_those_that_stand_for_a_row(int rows, int shown)
    {
        var (run, list, empty) = List(rows);
        using var _ = run;

        Assert.Equal(10, list.viewItem.Count);
        Assert.Equal(shown, Shown(list).Count);
        Assert.Equal(rows == 0, empty.ActiveSelf);
        Assert.Equal(Enumerable.Range(0, shown), Shown(list).Select(r => r.id));
        Assert.Equal(rows * 100f, list.ScrollRect.Content.Size.Y);
    }

    [Fact]
    public void Hidden_views_are_refreshed_too_with_the_indexes_past_the_end()
    {
        var (run, list, _) = List(3);
        using var __ = run;
        // The fills from setting up are cleared, so Single below fails if the update skips a view
        // or fills it twice.
        foreach (Row row in list.viewItem)
            row.filled.Clear();

        list.ViewUpdate(true);

        // With three rows the views are still filled with indexes 0 to 9, so an onUpdate override
        // has to cope with an id at or beyond itemCount.
        Assert.Equal(Enumerable.Range(0, 10), list.viewItem.Cast<Row>().Select(r => r.filled.Single()));
    }

    [Fact]
    public void Scrolling_repoints_the_pool_at_the_nearest_first_row_less_one_behind()
    {
        var (run, list, _) = List(1000, height: 100, paddingUp: 20);
        using var __ = run;

        list.anchoredPosition = 130;
        run.Step();

        // The first row is taken as 2 and the pool begins one before it, so the ten views cover
        // rows 1 to 10.
        Assert.Equal(2, list.viewID);
        Assert.Equal(Enumerable.Range(1, 10), Shown(list).Select(r => r.id));
        var row5 = Shown(list).Single(r => r.id == 5);
        // Row 5 lies below the padding and five rows: 20 + 5 × 100 = 520, negative because the
        // list grows downward.
        Assert.Equal(new Vector2(0, -520), row5.Rect.AnchoredPosition);
        Assert.Equal(5, ((Row)row5).filled[^1]);
    }

    [Fact]
    public void A_rebuild_shows_the_top_and_returns_to_the_stored_place_three_frames_later()
    {
        var (run, list, _) = List(1000);
        using var __ = run;
        // Lets the delayed return from the first Init run out, so it cannot overwrite the position
        // set next.
        run.Step(5);
        list.ScrollPosition = 500;

        list.Init();
        // After two frames the list is still at the top; the stored 500 comes back only within the
        // two frames that follow.
        run.Step(2);
        Assert.Equal(0, list.ScrollPosition);
        run.Step(2);
        Assert.Equal(500, list.ScrollPosition);
    }

    [Fact]
    public void A_list_without_a_row_template_reports_it_and_stays_empty()
    {
        using var run = new TestRun();
        var errors = run.Lines(LogLevel.Error);
        var canvas = Ui.Canvas("Canvas", scene: run.Scene);
        // No scrollItem is given and Init is not called here, so the error has to come from the
        // component's own start.
        var list = Ui.Scroll(canvas, "List", 600, out _).GameObject.AddComponent<ScrollItemPool>();
        run.Step();

        Assert.Empty(list.viewItem);
        Assert.Equal(["スクロールさせるオブジェクトが未設定です。"], errors);
    }

    /// <summary>
    /// A positive y push moves down the list. Where the focus leaves the list, the end row is not
    /// checked, so the -1 there is only a filler. Entering from below lands on row 99 whatever the
    /// start row was.
    /// </summary>
    public static TheoryData<string, S, int, int, S, int> PadSteps => new()
    {
        // from, start row, push (y, or x as 10x), where the focus ends, the row
        { "down from the controls above enters at the top", S.UP, 5, 1, S.NORMAL, 0 },
        { "up from the controls below enters at the end", S.DOWN, 5, -1, S.NORMAL, 99 },
        { "a step down in the list", S.NORMAL, 5, 1, S.NORMAL, 6 },
        { "up past the top goes to the controls above", S.NORMAL, 0, -1, S.UP, -1 },
        { "down past the end, with nothing below, goes round to the controls above", S.NORMAL, 99, 1,
            S.UP, -1 },
        { "right goes to the controls on the right", S.NORMAL, 5, 10, S.RIGHT, 5 },
        { "left from the right comes back to the same row", S.RIGHT, 42, -10,
            S.NORMAL, 42 },
    };

    [Theory]
    [MemberData(nameof(PadSteps))]
    public void The_game_pad_walks_the_rows_and_the_controls_around_them(string _, S from, int row,
        int push, S to, int endRow)
    {
        var (run, list, _) = List(100);
        using var __ = run;
        var sides = new List<string>();
        // Only the sides above and to the right are enabled. That is why a push past row 99 finds
        // nothing below and wraps to the controls above.
        list.up = true;
        list.right = true;
        list.upSelect = () => sides.Add("up");
        list.rightSelect = () => sides.Add("right");
        list.viewItemCount = 6;
        list.selectType = from;
        list.nowSelect = row;
        // The view as a player would have left it: the row in the bottom slot of the six visible.
        list.nowSelectButton = Math.Min(row, 5);
        // Row 42 sits in slot 5 with the list scrolled by 100 × 37 = 3700; row 5 needs no scroll,
        // and row 0 sits in slot 0.
        list.anchoredPosition = 100 * Math.Max(0, row - 5);
        // Pushes of 10 or more carry the x direction, so -10 becomes (-1, 0), while 1 becomes (0,
        // 1).
        var move = Math.Abs(push) >= 10 ? new Vector2(push / 10, 0) : new Vector2(0, push);

        list.SelectChange(move);

        Assert.Equal(to, list.selectType);
        if (to == S.NORMAL)
        {
            Assert.Equal(endRow, list.nowSelect);
            run.Step();
            var first = list.ScrollPosition / 100;
            // Six rows are visible, so the focused row must lie between the first one and five
            // after it. A step from row 5 to 6 therefore forces a scroll.
            Assert.InRange(endRow, first, first + 5);
        }
        else
            Assert.Equal(to == S.UP ? "up" : "right", sides.Single());
    }
}
