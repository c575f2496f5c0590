/*
 * Loads the platform sample, lets its props settle for a second and a half, then taps Space and
 * measures how far they were thrown.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content;

public class PlatformSampleTests
{
    [Fact]
    public void The_furniture_rests_on_the_floor_and_tumbles_when_blasted()
    {
        using var run = UiDriver.WithFonts();
        PlatformSample.Register(run.App);
        run.App.Scenes.LoadNow(PlatformSample.Name);
        run.Seconds(1.5f);
        var props = run.Scene.Roots.Where(r => r.GetComponent<PropShape>() is not null).ToList();
        var rest = props.Select(p => p.Transform.Position).ToList();
        Assert.NotEmpty(props);
        // Height is read at the prop's own position, so this holds for props whose origin is at
        // their base.
        Assert.All(rest, at => Assert.InRange(at.Y, -0.05f, 0.05f));

        run.App.Input.SetKey(Key.Space, true);
        run.Step();
        run.App.Input.SetKey(Key.Space, false);
        run.Seconds(0.5f);

        // Zip pairs by index, so both lists must keep the order of props. One prop may stay within
        // 0.3 of its place: of eight, seven must move.
        var moved = props.Zip(rest).Count(p => Vector3.Distance(p.First.Transform.Position, p.Second) > 0.3f);
        Assert.True(moved >= props.Count - 1, $"{moved} of {props.Count} props moved");
    }
}
