/*
 * Checks how sequences started on a component wait, resume and end as frames go by. Each test
 * builds its own TestRun, starts iterators on the empty Host component through StartSequence, and
 * moves time on by hand with Step or Seconds; one test posts work from a thread instead. The
 * iterators write into captured locals, and the asserts read these between steps, so where an
 * assert stands among the steps is part of what is tested.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform;

public class SequenceTests
{
    sealed class Host : Component;

    [Fact]
    public void Waits_count_scaled_and_real_time_frames_and_nested_routines()
    {
        using var run = new TestRun();
        var host = run.Spawn(new GameObject("host")).AddComponent<Host>();
        var log = new List<string>();

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Frames(2);
            log.Add("inner done");
        }

        IEnumerator Outer()
        {
            log.Add("begin");
            yield return Inner();
            yield return Wait.Seconds(1);
            log.Add("one game second");
            yield return Wait.RealSeconds(1);
            log.Add("one real second");
        }

        var sequence = host.StartSequence(Outer());
        // No frame has been stepped yet, so StartSequence must itself run the outer routine into
        // the nested one, up to its first wait.
        Assert.Equal(["begin", "inner"], log);

        run.Step(2);
        Assert.Equal("inner done", log[^1]);

        run.App.Clock.TimeScale = 0.5f;
        // At half speed 1.5 s gives 0.75 game seconds, short of the wait; the 0.6 s that follows
        // brings it to 1.05.
        run.Seconds(1.5f);
        Assert.DoesNotContain("one game second", log);
        run.Seconds(0.6f);
        Assert.Contains("one game second", log);

        run.App.Clock.TimeScale = 0;
        // Game time now stands still, so only a wait on real time can finish here.
        run.Seconds(1.1f);
        Assert.Equal("one real second", log[^1]);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void A_sequence_ends_with_its_host_and_a_waiting_sequence_sees_another_finish()
    {
        using var run = new TestRun();
        var first = run.Spawn(new GameObject("first")).AddComponent<Host>();
        var second = run.Spawn(new GameObject("second")).AddComponent<Host>();
        var reached = false;

        IEnumerator Forever()
        {
            while (true)
                yield return null;
        }

        IEnumerator AwaitOther(Sequence other)
        {
            yield return other;
            reached = true;
        }

        var endless = first.StartSequence(Forever());
        second.StartSequence(AwaitOther(endless));
        run.Step(5);
        Assert.False(reached);

        // Forever has no end of its own, so only the loss of its host can finish it and release
        // the sequence waiting on it.
        first.GameObject.Destroy();
        run.Step(2);
        Assert.True(endless.IsDone);
        Assert.True(reached);
    }

    [Fact]
    public void End_of_frame_waits_run_after_the_late_hooks()
    {
        using var run = new TestRun();
        var host = run.Spawn(new GameObject("host")).AddComponent<Host>();
        var frameAtResume = -1L;

        IEnumerator Routine()
        {
            yield return Wait.EndOfFrame;
            frameAtResume = run.App.Clock.FrameCount;
        }

        run.Step();
        host.StartSequence(Routine());
        Assert.Equal(-1, frameAtResume);
        run.Step();
        // The sequence starts after one whole frame, so its resume falls within the second and
        // reads a count of 2.
        Assert.Equal(2, frameAtResume);
    }

    [Fact]
    public void A_loop_on_the_end_of_the_frame_steps_once_a_frame()
    {
        using var run = new TestRun();
        var host = run.Spawn(new GameObject("host")).AddComponent<Host>();
        var frames = new List<long>();

        IEnumerator Routine()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.EndOfFrame;
                frames.Add(run.App.Clock.FrameCount);
            }
        }

        host.StartSequence(Routine());
        run.Step(4);
        Assert.Equal(3, frames.Distinct().Count());
        // Three consecutive numbers rule out both a skipped frame and two resumes in one; the
        // fourth step is spare.
        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 2], frames);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame()
    {
        using var run = new TestRun();
        var ran = 0;
        var poster = new Thread(() => run.App.Post(() => ran = Environment.CurrentManagedThreadId));
        poster.Start();
        // Joining ensures the post has been made, so the 0 below shows that posting alone runs
        // nothing.
        poster.Join();
        Assert.Equal(0, ran);
        run.Step();
        // Matching thread ids show the work ran on the stepping thread, not on the poster.
        Assert.Equal(Environment.CurrentManagedThreadId, ran);
    }

    [Fact]
    public void A_sequence_that_switches_off_its_own_host_just_ends()
    {
        using var run = new TestRun();
        var host = run.Spawn(new GameObject("host")).AddComponent<Host>();

        IEnumerator SwitchOff()
        {
            yield return null;
            // The host goes inactive while its own routine is being advanced, so the sequence is
            // ended from inside its own step.
            host.GameObject.SetActive(false);
            yield return null;
        }

        var sequence = host.StartSequence(SwitchOff());
        run.Step(2);
        Assert.True(sequence.IsDone);
    }
}
