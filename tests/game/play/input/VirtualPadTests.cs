/*
 * Checks how the virtual pad turns queued presses, sticks and device state into down, held and
 * stick values, rebuilt once a frame. Several tests start from Reading, queue input on the shared
 * InputControllManager, advance with run.Step, and compare what the Reader component recorded in
 * its frame hook or what GetInput returns. Order matters: input has to be queued before the step
 * that should show it, and one step has to pass beforehand, because a press in the very first
 * rebuild reads as held but not as down.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play.Input;

public class VirtualPadTests
{
    /// <summary>Reads the pad in its frame hook, as a play component does, and notes what it saw.</summary>
    sealed class Reader : Component
    {
        public InputKind kind;
        public readonly List<(bool Down, bool Held, Vector2 Value)> seen = [];

        protected override void OnFrame()
        {
            var data = InputControllManager.Instance.GetInput();
            seen.Add((data.GetButtonDown(kind), data.GetButton(kind), data.GetStick(kind)));
        }
    }

    /// <summary>
    /// Hands back a run whose pad has already been through its first frame, so a later press can
    /// show as down. The caller has to dispose the run, and seen already holds the entry of that
    /// warm-up frame.
    /// </summary>
    static (TestRun Run, Reader Reader) Reading(InputKind kind)
    {
        var run = new TestRun();
        var reader = run.Spawn(new GameObject("reader")).AddComponent<Reader>();
        reader.kind = kind;
        _ = InputControllManager.Instance;
        run.Step();
        return (run, reader);
    }

    static InputControllManager Pad => InputControllManager.Instance;

    [Fact]
    public void A_queued_button_is_pressed_in_its_first_frame_held_while_queued_and_released_after()
    {
        var (run, reader) = Reading(InputKind.Y);
        using var _ = run;
        reader.seen.Clear();

        // A queued press lasts for one rebuild, so it is queued again each frame to stay held. The
        // step after the loop queues nothing and gives the release, which makes the last press a
        // new down.
        for (var frame = 0; frame < 3; frame++)
        {
            Pad.SetInput(InputKind.Y);
            run.Step();
        }
        run.Step();
        Pad.SetInput(InputKind.Y);
        run.Step();

        Assert.Equal(
            [(true, true, Vector2.Zero), (false, true, Vector2.Zero), (false, true, Vector2.Zero),
                (false, false, Vector2.Zero), (true, true, Vector2.Zero)],
            reader.seen);
    }

    [Fact]
    public void Every_reader_of_a_frame_sees_one_rebuild_and_later_presses_wait_for_the_next_frame()
    {
        var (run, first) = Reading(InputKind.X);
        using var _ = run;
        var second = run.Spawn(new GameObject("second")).AddComponent<Reader>();
        second.kind = InputKind.X;
        Pad.SetInput(InputKind.X);
        run.Step();
        // If reading used up the press, the second reader would get Down as false; equal entries
        // show that a read takes nothing from the frame.
        Assert.Equal(first.seen[^1], second.seen[^1]);
        Assert.Equal((true, true), (first.seen[^1].Down, first.seen[^1].Held));

        // The frame has been rebuilt: a press queued now, and read now, belongs to the next one.
        Pad.SetInputStick(InputKind.StickL, new Vector2(0.3f, 0.4f));
        // The later stick value replaces the earlier one: the next frame reads (-1, 0), not a sum
        // of both.
        Pad.SetInputStick(InputKind.StickL, new Vector2(-1, 0));
        Assert.False(Pad.GetInput().GetButton(InputKind.StickL));
        run.Step();
        Assert.Equal(new Vector2(-1, 0), Pad.GetInput().GetStick(InputKind.StickL));
        Assert.True(Pad.GetInput().GetButtonDown(InputKind.StickL));
    }

    [Fact]
    public void Before_the_first_frame_nothing_rebuilds_and_a_kind_held_in_the_first_rebuild_is_not_pressed()
    {
        using var run = new TestRun();
        var pad = new InputControllManager();
        pad.Initialize();
        // A rebuild would have cleared the initial record's press mark.
        Assert.True(pad.GetInput().Get(InputKind.A).isInput);

        using var fresh = new TestRun();
        // No step comes before this press, so it lands in the first rebuild and reads as held
        // without being down.
        Pad.SetInput(InputKind.A);
        fresh.Step();
        Assert.Equal((false, true), (Pad.GetInput().GetButtonDown(InputKind.A), Pad.GetInput().GetButton(InputKind.A)));
    }

    [Fact]
    public void Stopping_input_releases_everything_and_presses_queued_meanwhile_count_as_pressed_after()
    {
        var (run, reader) = Reading(InputKind.B);
        using var _ = run;
        Pad.SetInput(InputKind.B);
        run.Step();
        Assert.True(reader.seen[^1].Held);

        Pad.SetStopInput(0.5f);
        // IsInputEnable is true while the stop is running and turns false when it ends; the loop
        // below waits on that.
        Assert.True(Pad.IsInputEnable());
        Pad.SetInput(InputKind.B);
        run.App.Input.SetKey(Key.Space, true);
        run.Step(5);
        Assert.All(reader.seen[^5..], seen => Assert.Equal((false, false), (seen.Down, seen.Held)));

        // With the key up before the stop ends, the press seen afterwards can come only from the
        // queued one, which waited through the stop and then lasted one frame.
        run.App.Input.SetKey(Key.Space, false);
        while (Pad.IsInputEnable())
            run.Step();
        Assert.Equal((true, true), (reader.seen[^1].Down, reader.seen[^1].Held));
        run.Step();
        Assert.False(reader.seen[^1].Held);
    }

    [Fact]
    public void A_frozen_clock_still_rebuilds_once_a_frame_so_nothing_sticks()
    {
        var (run, reader) = Reading(InputKind.Plus);
        using var _ = run;
        // A rebuild that depended on game time would not run again here, and Plus would stay down
        // in the second step.
        Time.TimeScale = 0;
        Pad.SetInput(InputKind.Plus);
        run.Step();
        run.Step();
        Assert.Equal([(true, true), (false, false)], reader.seen[^2..].Select(s => (s.Down, s.Held)));
    }

    /// <summary>Counts what the pad's rebuild allocates, keys and sticks included.</summary>
    sealed class AllocationProbe : Component
    {
        public long bytes;
        public int frames;

        protected override void OnFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            InputControllManager.Instance.GetInput();
            // The probe's first frame is left out. Passes clear bytes but not frames, so this skip
            // happens once and not once per pass.
            if (frames++ > 0)
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_rebuild_with_keys_pad_and_queued_presses_allocates_nothing_frame_after_frame()
    {
        using var run = new TestRun();
        var probe = run.Spawn(new GameObject("probe")).AddComponent<AllocationProbe>();
        run.App.Input.SetKey(Key.W, true);
        run.App.Input.SetKey(Key.J, true);
        run.App.Input.SetPadButton(PadButton.South, true);
        run.App.Input.SetPadAxis(PadAxis.RightX, 0.8f);
        run.App.Input.SetMouseButton(MouseButton.Right, true);
        const int Frames = 1000;
        void Play()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                // Keys, buttons and axes stay set until changed, but a queued stick is gone after
                // one rebuild and has to be queued every frame.
                Pad.SetInputStick(InputKind.StickL, Vector2.One);
                run.Step();
            }
        }
        // The runtime's recompilations of hot code may allocate, late on a busy machine, in any one pass: the least of
        // three warm passes is counted. A rebuild that allocated would cost bytes every frame of every pass.
        Play();
        var least = long.MaxValue;
        for (var pass = 0; pass < 3; pass++)
        {
            probe.bytes = 0;
            Play();
            least = Math.Min(least, probe.bytes);
        }
        // Over 1000 frames this allows about 4 bytes a frame, less than the smallest object takes,
        // so even one allocation per rebuild would exceed it.
        const long OneOff = 4096;
        Assert.True(least < OneOff, $"{least} bytes over {Frames} rebuilds");
        // Shows that input did reach the pad, so the count was not taken over idle rebuilds.
        Assert.True(Pad.GetInput().GetButton(InputKind.Y) && Pad.GetInput().GetButton(InputKind.StickR));
    }

    [Fact]
    public void The_console_edition_gets_its_own_class_and_both_behave_alike()
    {
        using (var run = new TestRun())
        {
            Assert.IsNotType<SwitchInputControllManager>(InputControllManager.Instance);
        }
        using var console = new TestRun();
        // Set before this run first touches Instance, so that the pad is created for this mode.
        ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        Assert.IsType<SwitchInputControllManager>(InputControllManager.Instance);
        Assert.Same(InputControllManager.Instance, InputControllManager.Instance);
        // This step and read use up the first rebuild, in which R1 would be held but not down.
        console.Step();
        _ = Pad.GetInput();
        Pad.SetInput(InputKind.R1);
        console.Step();
        Assert.True(Pad.GetInput().GetButtonDown(InputKind.R1));
    }
}
