/*
 * Loads two scenes in turn and taps L in each, checking that the tap still moves the language on
 * by one.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content;

public class LanguageKeyTests
{
    [Fact]
    public void L_keeps_cycling_the_language_after_scene_changes()
    {
        using var run = new TestRun();
        GameData.Install(run.App);
        run.App.Scenes.Register("Next", _ => { });
        run.App.Scenes.Register("Last", _ => { });
        var seen = new List<int>();

        foreach (var scene in new[] { "Next", "Last" })
        {
            run.App.Scenes.Load(scene);
            run.Step(2);
            var before = Localizer.LangKind;
            run.App.Input.SetKey(Key.L, true);
            run.Step();
            run.App.Input.SetKey(Key.L, false);
            run.Step();
            // Adding kindNum keeps the step positive on wrapping round: with 8 languages, going
            // from 7 to 0 gives (0 - 7 + 8) % 8 = 1.
            seen.Add((Localizer.LangKind - before + Localizer.kindNum) % Localizer.kindNum);
        }

        Assert.Equal([1, 1], seen);
    }
}
