/*
 * Plays the effects sample until the blast of each bomb kind has appeared among the scene's roots,
 * noting the largest number of roots on the way.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Effects;

public class EffectsSampleTests
{
    [Fact]
    public void The_sample_sets_off_every_bomb_in_turn_and_cleans_up_after_each()
    {
        using var run = new TestRun();
        EffectsSample.Register(run.App);
        run.App.Scenes.LoadNow(EffectsSample.Name);
        var blasts = new HashSet<string>();
        var most = 0;
        // Gives up after 2400 frames, so a blast that never comes fails below instead of looping
        // forever.
        for (var frame = 0; frame < 60 * 40 && blasts.Count < Bombs.Kinds.Length; frame++)
        {
            run.Step();
            foreach (var root in run.Scene.Roots)
                if (root.Name.StartsWith("blast_", StringComparison.Ordinal)
                    || root.Name.StartsWith("zone_", StringComparison.Ordinal))
                    blasts.Add(root.Name);
            most = Math.Max(most, run.Scene.Roots.Count);
        }
        Assert.Equal(Bombs.Kinds.Select(k => k.Blast["effects/".Length..]).ToHashSet(), blasts);
        // Spent effects that were not removed would pile up and push the peak past 40.
        Assert.InRange(most, 10, 40);
    }
}
