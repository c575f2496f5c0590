/*
 * Checks on real pixels that picking a part draws its selection rim. The scene runs in a game of
 * the window's size, DesktopHost draws it, and OrangeAround counts rim-coloured pixels in the
 * captured picture before and after a tap on the wall.
 */
using Zandrovix.Content;
using Zandrovix.Desktop;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Platform.Render;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Stages;

/// <summary>The stage editor drawn in the real window.</summary>
[Collection("Window")]
public class StageWindowTests
{
    const int Width = 1280, Height = 720;

    /// <summary>Pixels of the selection's orange in a square around a screen point.</summary>
    static int OrangeAround(byte[] png, Vector3 screen, int half)
    {
        // The image lives in native memory, so it is unloaded in the finally even if reading a
        // pixel throws.
        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        try
        {
            var count = 0;
            for (var x = (int)screen.X - half; x < screen.X + half; x++)
                for (var y = (int)screen.Y - half; y < screen.Y + half; y++)
                {
                    // Screen points count y from the bottom and image rows from the top, so y = 0
                    // is row 719.
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, Height - 1 - y);
                    if (Math.Abs(c.R - 242) < 25 && Math.Abs(c.G - 140) < 25 && Math.Abs(c.B - 40) < 30)
                        count++;
                }
            return count;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_part_picked_with_the_mouse_is_ringed_in_orange_from_the_editor_camera()
    {
        using var run = ScreensFixture.Run((Width, Height));
        InputManager.IsOverUi = point => run.App.Ui.IsOverUi(point);
        ShareStageScene.Register(run.App);
        run.App.Scenes.Register(ShareStage.TitleSceneName, _ => { });
        PlayerPrefsEx.SetString(ShareStage.InterruptionKey, "simple_wall,0,0,0,0,0,0,100,100,100,");
        run.App.Scenes.LoadNow(ShareStageScene.Name);
        run.Step(3);
        using var window = new DesktopWindow(Width, Height, "stage editor test");
        using var host = new DesktopHost(run.App, window);
        var stage = ShareStage.Data!;
        var wall = stage.shareStageView.Parts().Single();
        // Aims half a metre above the wall's position, to hit its face and not the ground.
        var middle = stage.nowCamera.WorldToScreen(wall.Position + new Vector3(0, 0.5f, 0));

        // Drawn before the tap, so orange already in view is subtracted.
        host.Step(1 / 60f);
        var before = OrangeAround(host.CapturePng(), middle, 120);
        run.Tap(new Vector2(middle.X, middle.Y));
        Assert.Equal(wall.GameObject, stage.selectObjectList.Single());
        // The rim appears in the picture only once another frame is drawn.
        host.Step(1 / 60f);
        var after = OrangeAround(host.CapturePng(), middle, 120);

        // A rim of a few pixels all round a wall some 20 m away: hundreds of pixels, not a stray few.
        Assert.True(after - before > 300, $"orange pixels before {before}, after {after}");
    }
}
