/*
 * Checks that each sequence started through CoroutineRunnner gets a named host object of its own,
 * and how long that host lives. Hosts counts the living ones by name in all loaded scenes, while
 * Forever and Nothing are the endless and the empty sequence to run.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class CoroutineRunnnerTests
{
    static IEnumerator Forever(List<string> log, string name)
    {
        while (true)
        {
            log.Add(name);
            yield return null;
        }
    }

    static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// Destroyed objects are left out, as they may still be listed in their scene.
    /// </summary>
    static int Hosts(TestRun run, string name) =>
        run.App.Scenes.Loaded().SelectMany(scene => scene.AllObjects()).Count(o => o.Name == name && !o.IsDestroyed);

    [Fact]
    public void A_host_goes_a_frame_after_its_sequence_and_only_static_hosts_outlive_a_scene()
    {
        using var run = new TestRun();
        CoroutineRunnner.Run(Nothing(), "Quick");
        Assert.Equal(1, Hosts(run, "Quick"));
        run.Step(2);
        Assert.Equal(0, Hosts(run, "Quick"));

        var log = new List<string>();
        CoroutineRunnner.Run(Forever(log, "scene"), "Twin");
        CoroutineRunnner.Run(Forever(log, "scene"), "Twin");
        CoroutineRunnner.RunStatic(Forever(log, "static"), "Kept");
        // The same name twice gives two hosts; the first is not reused.
        Assert.Equal(2, Hosts(run, "Twin"));

        run.App.Scenes.LoadNow("Empty");
        // Cleared after the load, so the three entries below come from the three frames stepped in
        // the new scene.
        log.Clear();
        run.Step(3);
        Assert.Equal(["static", "static", "static"], log);
        Assert.Equal(0, Hosts(run, "Twin"));
    }

    [Fact]
    public void WaitRun_calls_after_game_seconds_and_the_default_name_is_logged()
    {
        using var run = new TestRun();
        var lines = new List<string>();
        run.App.Log.AddSink(entry => lines.Add(entry.Text));
        var called = false;
        CoroutineRunnner.WaitRun(() => called = true, 1f);
        Assert.Contains(CoroutineRunnner.coroutineRunnnerStr, lines);

        // 0.9 s is short of the one second asked for; 0.2 s more makes 1.1 s.
        run.Seconds(0.9f);
        Assert.False(called);
        run.Seconds(0.2f);
        Assert.True(called);
    }
}
