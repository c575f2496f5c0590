/*
 * Checks that a game killed in the middle of saving leaves a save that loads whole. The test
 * starts its own assembly as a child process with an environment variable naming the folder; the
 * module initializer sees the variable and saves in an endless loop. The test waits for the
 * child's first finished save, kills it after a short random delay and loads the folder itself.
 * Four rounds share one folder, so the count must keep rising.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class SaveKillTests
{
    const string LoopVariable = "ZANDROVIX_SAVE_LOOP";
    const int Rounds = 4;
    /// <summary>
    /// Eight characters repeated 20,000 times give 160,000, which makes a write take longer, and
    /// the separators and backslash in them must be escaped.
    /// </summary>
    static readonly string Payload = string.Concat(Enumerable.Repeat("a:b;c\\d ", 20_000));

    /// <summary>Started with the loop variable set, the test assembly becomes a game that saves until it is killed.</summary>
#pragma warning disable CA2255 // The child process needs an entry of its own inside the test assembly.
    [ModuleInitializer]
    internal static void SaveUntilKilled()
#pragma warning restore CA2255
    {
        // In a normal test run the variable is unset, so the initializer returns at once and the
        // tests go on.
        if (Environment.GetEnvironmentVariable(LoopVariable) is not { Length: > 0 } folder)
            return;
        using var app = new App(new AppOptions { DataFolder = folder, Seed = 1 });
        var ready = false;
        PlayerPrefsEx.Store.Saved += () =>
        {
            if (!ready)
                Console.WriteLine("ready");
            ready = true;
        };
        // Counting goes on from the saved value, which lets the test see progress from round to
        // round.
        for (var count = PlayerPrefsEx.GetInt("count", 0) + 1; ; count++)
        {
            PlayerPrefsEx.SetInt("count", count);
            PlayerPrefsEx.SetString("payload", Payload);
            PlayerPrefsEx.Save();
            // The frame lets finished writes report back, which raises Saved.
            app.Frame(1f / 60f);
        }
    }

    [Fact]
    public void Killing_the_game_while_it_saves_always_leaves_a_loadable_save()
    {
        var folder = TestRun.NewFolder();
        var random = new Random(7);
        var last = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var start = new ProcessStartInfo("dotnet", ["exec", typeof(SaveKillTests).Assembly.Location])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            start.Environment[LoopVariable] = folder;
            using var child = Process.Start(start)!;
            // Waiting for "ready" guarantees at least one finished save in this round, so the
            // count must exceed the last one.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(20, 300));
            child.Kill();
            // The child must be gone before its folder is opened here.
            child.WaitForExit();

            using var run = new TestRun(folder);
            var count = PlayerPrefsEx.GetInt("count", 0);
            Assert.True(count > last, $"round {round}: the save holds count {count}, after {last}");
            Assert.Equal(Payload, PlayerPrefsEx.GetString("payload", ""));
            Assert.Empty(run.Damaged());
            last = count;
        }
    }
}
