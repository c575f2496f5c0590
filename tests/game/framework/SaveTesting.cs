using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

/// <summary>Helpers for save tests: wait for the write jobs, then let their completions reach the main thread.</summary>
static class SaveTesting
{
    public static void Written(this TestRun run)
    {
        Assert.True(PlayerPrefsEx.Store.WaitForWrites(TimeSpan.FromSeconds(10)));
        run.Step();
    }

    public static string SaveFile(this TestRun run) => Path.Combine(run.DataFolder, SaveStore.SaveFileName);

    public static string[] Damaged(this TestRun run) =>
        Directory.GetFiles(run.DataFolder, "*.damaged-*").Select(Path.GetFileName).ToArray()!;
}
