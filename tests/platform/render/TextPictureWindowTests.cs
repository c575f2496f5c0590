using Raylib_cs;
using Zandrovix.Desktop;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Render;

[Collection("Window")]
public class TextPictureWindowTests
{
    const int Width = 640, Height = 360;

    /// <summary>Whether any pixel in the box (screen points, from the bottom) is as dark as the label's ink.</summary>
    static bool InkWithin(byte[] png, Rect box)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            for (var x = (int)box.X; x < (int)box.XMax; x++)
                for (var y = (int)box.Y; y < (int)box.YMax; y++)
                {
                    var c = Raylib.GetImageColor(image, x, Height - 1 - y);
                    if (c.R < 110 && c.G < 90 && c.B < 80)
                        return true;
                }
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_label_in_the_world_keeps_its_picture_while_its_size_drifts_and_shows_where_it_stands()
    {
        using var run = new TestRun(screen: (Width, Height));
        var eye = new GameObject("eye");
        eye.AddComponent<Camera>(c => c.Background = Zandrovix.Platform.Color.White);
        run.Spawn(eye);
        var card = new GameObject("card");
        card.Transform.LocalPosition = new Vector3(0, 0, 3);
        card.AddComponent<UiRect>();
        card.AddComponent<Canvas>(c =>
        {
            c.Space = CanvasSpace.World;
            c.ReferenceSize = new Vector2(240, 60);
        });
        var label = Zandrovix.Platform.Ui.Label(card, "Name", "Hello there", 30, Theme.TextColor);
        label.Rect.Stretch(0, 0, 0, 0);
        run.Spawn(card);
        using var window = new DesktopWindow(Width, Height, "text picture test");
        using var host = new DesktopHost(run.App, window);
        host.Step(1 / 60f);
        var first = host.InterfaceTextureBytes;
        Assert.True(first > 0, "the label made no picture");

        // Walking away a little each frame, as a bubble over a walking character does: a few per cent in all.
        var sizes = new HashSet<long>();
        for (var i = 1; i <= 12; i++)
        {
            card.Transform.LocalPosition = new Vector3(0, 0, 3 + i * 0.01f);
            host.Step(1 / 60f);
            sizes.Add(host.InterfaceTextureBytes);
        }
        Assert.True(sizes.Count <= 2, $"{sizes.Count} different amounts of texture over twelve frames");

        // Wherever it is drawn from, the ink is in the middle of the screen, where the card stands, and not beside it.
        var shot = run.App.Graphics.Capture();
        host.Step(1 / 60f);
        Assert.True(InkWithin(shot.Png!, new Rect(Width / 2 - 60, Height / 2 - 15, 120, 30)), "no ink where the label is");
        Assert.False(InkWithin(shot.Png!, new Rect(0, 0, 120, Height)), "ink at the left edge");
    }
}
