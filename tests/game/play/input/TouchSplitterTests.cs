/*
 * Checks how InputManager shares touches between a walking half and a camera half of the screen,
 * and how the stick views and the on-screen stick follow them. Splitting sets up a run with a
 * canvas; a test then begins, moves and ends touches by finger id and steps a frame before reading
 * the splitter's fields. Touches are given in pixels, but the splitter answers in canvas units
 * from the centre. Positions are mostly compared through Near, which forgives rounding.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Input;

public class TouchSplitterTests
{
    /// <summary>A stick rectangle that only remembers where it was put.</summary>
    sealed class Rect2 : IStickRect
    {
        public Vector2 WorldPosition { get; set; }
        public Vector2 AnchoredPosition { get; set; }
        public bool Shown { get; set; }
    }

    /// <summary>A 1280 x 720 window, whose canvas is exactly the 1600 x 900 reference: 1.25 canvas units a pixel.</summary>
    static (TestRun Run, InputManager Splitter) Splitting(Func<Vector2, bool>? overUi = null)
    {
        var run = new TestRun();
        if (overUi is not null)
            InputManager.IsOverUi = overUi;
        // The splitter ignores touches until an InputRegistor gives it a canvas, so this has to
        // come before the first one.
        run.Spawn(new GameObject("canvas")).AddComponent<InputRegistor>();
        run.Step();
        return (run, InputManager.Instance);
    }

    /// <summary>
    /// Pixels to canvas units, with the origin at the window's centre: (100, 200) becomes (-675,
    /// -200).
    /// </summary>
    static Vector2 Canvas(float x, float y) => new((x - 640) * 1.25f, (y - 360) * 1.25f);

    [Fact]
    public void A_touch_on_the_left_walks_and_one_on_the_right_turns_each_with_its_offset_from_where_it_began()
    {
        var (run, splitter) = Splitting();
        using var _ = run;
        var input = run.App.Input;
        input.BeginTouch(3, new Vector2(100, 200));
        input.BeginTouch(4, new Vector2(640, 500));
        run.Step();
        Assert.Equal((3, true, Vector2.Zero), (splitter.leftID, splitter.touchLeftFlg, splitter.touchLeftMovePos));
        Assert.Equal(Canvas(100, 200), splitter.touchLeftStartPos, Near);
        // The centre line itself belongs to the camera.
        Assert.Equal((4, true), (splitter.rightID, splitter.touchRightFlg));
        Assert.Equal(new Vector2(0, 175), splitter.touchRightStartPos, Near);

        input.UpdateTouch(3, new Vector2(180, 160));
        // This finger crosses into the left half but stays with the camera, since its side was
        // settled where it began. Its offset of (-40, 20) pixels is (-50, 25) units.
        input.UpdateTouch(4, new Vector2(600, 520));
        run.Step();
        Assert.Equal(new Vector2(100, -50), splitter.touchLeftMovePos, Near);
        Assert.Equal(new Vector2(-50, 25), splitter.touchRightMovePos, Near);

        input.EndTouch(3, new Vector2(180, 160));
        run.Step();
        Assert.Equal((-1, false), (splitter.leftID, splitter.touchLeftFlg));
        // The last offset outlives the touch, so a reader has to look at touchLeftFlg before using
        // it.
        Assert.Equal(new Vector2(100, -50), splitter.touchLeftMovePos, Near);
        Assert.True(splitter.touchRightFlg);
    }

    [Fact]
    public void A_touch_that_begins_on_the_interface_never_walks_even_when_it_slides_off()
    {
        var button = new Rect(20, 20, 120, 120);
        var (run, splitter) = Splitting(point => button.Contains(point));
        using var _ = run;
        var input = run.App.Input;
        input.BeginTouch(0, new Vector2(60, 60));
        run.Step();
        // The finger is now off the button and over the walking half, but what counts is where it
        // began. The same id is accepted further down once it begins here.
        input.UpdateTouch(0, new Vector2(400, 300));
        run.Step();
        input.EndTouch(0, new Vector2(400, 300));
        run.Step();
        Assert.Equal((false, -1, Vector2.Zero), (splitter.touchLeftFlg, splitter.leftID, splitter.touchLeftMovePos));

        input.BeginTouch(0, new Vector2(400, 300));
        run.Step();
        Assert.True(splitter.touchLeftFlg);
    }

    [Fact]
    public void A_second_finger_on_the_same_half_takes_it_over_and_the_first_one_is_ignored_from_then_on()
    {
        var (run, splitter) = Splitting();
        using var _ = run;
        var input = run.App.Input;
        input.BeginTouch(1, new Vector2(100, 100));
        run.Step();
        input.BeginTouch(2, new Vector2(300, 100));
        run.Step();
        // Finger 1 no longer owns the side, so neither its move nor its end may touch the state.
        // The start is finger 2's own, (-425, -325) in canvas units.
        input.UpdateTouch(1, new Vector2(0, 0));
        input.EndTouch(1, new Vector2(0, 0));
        run.Step();
        Assert.Equal((2, true, Vector2.Zero), (splitter.leftID, splitter.touchLeftFlg, splitter.touchLeftMovePos));
        Assert.Equal(Canvas(300, 100), splitter.touchLeftStartPos, Near);
    }

    [Fact]
    public void A_cancelled_finger_stays_down_until_that_finger_ends_but_losing_focus_lets_go_of_both_sides()
    {
        var (run, splitter) = Splitting();
        using var _ = run;
        var input = run.App.Input;
        input.BeginTouch(5, new Vector2(900, 100));
        run.Step();
        // A cancelled end does not release the side; the flag stays up over both frames until the
        // same finger id ends normally.
        input.EndTouch(5, new Vector2(900, 100), cancelled: true);
        run.Step(2);
        Assert.True(splitter.touchRightFlg);
        // A tap within one frame is down for that frame and ends in the next.
        input.BeginTouch(5, new Vector2(900, 100));
        input.EndTouch(5, new Vector2(900, 100));
        run.Step(2);
        Assert.False(splitter.touchRightFlg);

        input.BeginTouch(0, new Vector2(100, 100));
        input.BeginTouch(1, new Vector2(1000, 100));
        run.Step();
        Assert.True(splitter.touchLeftFlg && splitter.touchRightFlg);
        // Pausing the app releases both sides without any touch ending, and sets both ids back to
        // -1.
        run.App.SetPaused(true);
        run.Step();
        Assert.Equal((false, false, -1, -1), (splitter.touchLeftFlg, splitter.touchRightFlg, splitter.leftID, splitter.rightID));
    }

    [Fact]
    public void Without_a_canvas_the_splitter_does_nothing_and_the_canvas_size_sets_the_units()
    {
        using var run = new TestRun(screen: (1920, 1080));
        var splitter = InputManager.Instance;
        run.App.Input.BeginTouch(0, new Vector2(100, 100));
        run.Step();
        Assert.False(splitter.touchLeftFlg);

        Assert.Equal(new Vector2(1600, 900), InputRegistor.Fitted(1920, 1080), Near);
        var wide = InputRegistor.Fitted(2560, 1080);
        Assert.True(wide.X > 1600 && wide.Y < 900, $"{wide}");
        var registor = new GameObject("canvas").AddComponent<InputRegistor>();
        registor.size = () => new Vector2(1000, 500);
        run.Spawn(registor.GameObject);
        run.App.Input.BeginTouch(1, new Vector2(1440, 810));
        // The touch is (480, 270) pixels from the centre. Each axis is scaled by its own ratio:
        // 480 * 1000 / 1920 is 250 and 270 * 500 / 1080 is 125.
        run.Step();
        Assert.Equal(new Vector2(250, 125), splitter.touchRightStartPos, Near);
    }

    [Fact]
    public void The_stick_views_show_where_a_touch_began_and_lean_its_knob_at_most_thirty_units()
    {
        var (run, splitter) = Splitting();
        using var _ = run;
        Rect2 leftBase = new(), leftKnob = new(), rightBase = new();
        var views = new GameObject("views");
        views.AddComponent<InputStickView>(v => (v.isLeft, v.rect, v.stick) = (true, leftBase, leftKnob));
        views.AddComponent<InputStickView>(v => (v.isLeft, v.rect, v.stick) = (false, rightBase, new Rect2()));
        run.Spawn(views);
        var input = run.App.Input;
        input.BeginTouch(0, new Vector2(200, 200));
        run.Step();
        Assert.Equal((true, false, Vector2.Zero), (leftBase.Shown, rightBase.Shown, leftKnob.AnchoredPosition));
        Assert.Equal(Canvas(200, 200), leftBase.AnchoredPosition, Near);
        // A hundred pixels down is 125 canvas units, well past the limit, so the knob stops at 30.
        input.UpdateTouch(0, new Vector2(200, 100));
        run.Step();
        Assert.Equal(new Vector2(0, -30), leftKnob.AnchoredPosition, Near);
        input.EndTouch(0, new Vector2(200, 100));
        run.Step();
        Assert.False(leftBase.Shown);

        // A second run for the console edition, where the splitter still takes the touch but the
        // view stays hidden. The singletons are read again after it is built.
        using var console = new TestRun();
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        var hidden = new Rect2();
        console.Spawn(new GameObject("canvas")).AddComponent<InputRegistor>();
        console.Spawn(new GameObject("view")).AddComponent<InputStickView>(v => (v.isLeft, v.rect) = (true, hidden));
        console.App.Input.BeginTouch(0, new Vector2(200, 200));
        console.Step();
        Assert.True(InputManager.Instance.touchLeftFlg);
        Assert.False(hidden.Shown);
    }

    [Fact]
    public void An_on_screen_stick_follows_only_its_own_finger_and_never_leans_past_its_rim()
    {
        using var run = new TestRun();
        var knob = new Rect2 { WorldPosition = new Vector2(200, 150) };
        var stick = run.Spawn(new GameObject("stick")).AddComponent<InputStick>(s => s.stick = knob);
        run.Step();

        stick.SetPosition(7, new Vector2(260, 150));
        Assert.False(stick.IsOn());
        Assert.Equal(Vector2.Zero, stick.GetDir());
        // Positions are ignored until a finger is set as the owner, as the call above shows. From
        // then on the lean is measured from the knob's place: (260, 70) less (200, 150) is (60,
        // -80).
        stick.SetOnID(7);
        stick.SetPosition(7, new Vector2(260, 70));
        Assert.Equal(new Vector2(60, -80), stick.GetDir(), Near);
        stick.SetPosition(8, new Vector2(900, 150));
        // The offset of (300, 400) has length 500 and is cut to the rim at 100, keeping its
        // direction: (60, 80).
        stick.SetPosition(7, new Vector2(500, 550));
        Assert.Equal(new Vector2(60, 80), stick.GetDir(), Near);
        Assert.Equal(stick.GetDir(), knob.AnchoredPosition);

        stick.SetOffID(8);
        Assert.True(stick.IsOn());
        stick.SetOffID(7);
        Assert.Equal((false, Vector2.Zero, Vector2.Zero), (stick.IsOn(), stick.GetDir(), knob.AnchoredPosition));
    }

    static readonly Vector2Comparer Near = new();

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that differ slightly may count as equal, and equal values must share a hash, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
