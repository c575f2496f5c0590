/*
 * Walks the icon bench through one long scenario: from the test room into the bench, along the
 * parts, through a capture of them all, and back. The scenes are registered first, then input goes
 * in as named clicks with a few steps after them so that the app can react. The stages share one
 * run and depend on their order, since each starts from the part the last one left framed.
 */
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Scenes;

/// <summary>The icon bench, reached from the test room: the stage editor's parts framed one at a time and captured.</summary>
public class IconCaptureSceneTests
{
    [Fact]
    public void The_test_room_opens_the_bench_which_frames_each_part_steps_through_them_captures_all_and_goes_back()
    {
        using var run = ScreensFixture.Run();
        TestScene.Register(run.App);
        IconCaptureScene.Register(run.App);
        run.App.Scenes.LoadNow(TestScene.Name);
        run.Step(2);
        run.Click("PartIconsButton").Step(3);

        var bench = run.Scene.Roots.Select(root => root.GetComponentInChildren<IconBench>()).OfType<IconBench>().Single();
        var capture = bench.capture!;
        var lens = capture.targetCamera!;
        // Reads the item afresh on each call, because stepping changes it. A dot product above
        // 0.99 allows the part's centre about 8 degrees off the lens's forward axis.
        void ShowsFramed(string name)
        {
            var item = capture.item!;
            Assert.Equal(name, item.Name);
            Assert.Equal(Localizer.Localize(name), bench.label!.Content);
            Assert.Equal(IconCapture.IconLayer, item.Layer);
            var middle = item.Transform.Position + item.GetComponent<PropShape>()!.Bounds.Center;
            var seen = Vector3.Normalize(middle - lens.Transform.Position);
            Assert.True(Vector3.Dot(seen, lens.Transform.Forward) > 0.99f, $"{name} is off the middle of the picture");
        }
        ShowsFramed(ShareItemPopup.itemNames[0]);
        Assert.Same(lens.Target, bench.preview!.Texture);
        run.Click("NextPart").Step(2);
        ShowsFramed(ShareItemPopup.itemNames[1]);
        // Two steps back from index 1 pass index 0 and wrap round to the last part.
        run.Click("PreviousPart").Click("PreviousPart").Step(2);
        ShowsFramed(ShareItemPopup.itemNames[^1]);

        run.Click("CaptureAllButton").Step();
        Assert.True(bench.IsCapturingAll);
        // A click on the next button during the run must not move it on: the first part stays
        // framed.
        run.Click("NextPart").Step();
        Assert.Equal(ShareItemPopup.itemNames[0], capture.item!.Name);
        // Allows 1.3 seconds a part and 2 to spare.
        run.Seconds(ShareItemPopup.itemNames.Length * 1.3f + 2);
        Assert.False(bench.IsCapturingAll);
        Assert.Equal(ShareItemPopup.itemNames.Length, bench.Written);

        run.Click("BackToTestButton").Step(3);
        Assert.Contains(run.Scene.Roots, root => root.Name == nameof(SceneTest));
    }
}
