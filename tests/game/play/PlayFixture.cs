using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Play;

/// <summary>The playable classroom with the shipped tables, the shared screens and silent clips.</summary>
static class PlayFixture
{
    /// <summary>A run on <paramref name="folder"/> (a new one when null) standing in the classroom, the player armed.</summary>
    public static TestRun Classroom(string? folder = null)
    {
        var run = new TestRun(folder);
        GameData.Install(run.App);
        PopupTemplates.Install(run.App);
        AudioMgr.UseLibrary(run.App, name => new AudioClip(name, new float[64]));
        PlaySample.Register(run.App);
        run.App.Scenes.LoadNow(PlaySample.Name);
        // The figure and its weapon are built over the first frames.
        run.Step(30);
        return run;
    }
}
