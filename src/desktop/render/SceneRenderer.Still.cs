using Raylib_cs;

namespace Zandrovix.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>Still pictures are drawn at this many times their size each way and averaged down, for soft edges.</summary>
    const int StillSupersample = 2;

    /// <summary>
    /// Draws a still picture once: every camera aimed at it, each into its viewport, at twice the size into a
    /// scratch target that starts clear, read back, averaged down and kept as a plain texture on the render texture's
    /// handle, where the interface finds it. Its cameras are not drawn again.
    /// </summary>
    void DrawStill(RenderTexture still)
    {
        var width = Math.Max(1, still.Width);
        var height = Math.Max(1, still.Height);
        var scratch = DeviceTexture.Of(new RenderTexture(width * StillSupersample, height * StillSupersample));
        try
        {
            Bind(scratch.Target.Id, scratch.Width, scratch.Height);
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            foreach (var camera in ordered)
                if (camera.Target == still)
                    DrawCamera(camera, scratch.Target.Id, scratch.Width, scratch.Height, clearAll: true);
            Rlgl.DisableFramebuffer();
            boundFramebuffer = 0;
            var picture = Raylib.LoadImageFromTexture(scratch.Target.Texture);
            try
            {
                // GL keeps the bottom row first; the interface draws plain textures top row first.
                Raylib.ImageFlipVertical(&picture);
                var small = Downsample(&picture, width, height);
                try
                {
                    var texture = Raylib.LoadTextureFromImage(small);
                    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                    Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                    // Given back once its picture is gone, like every other texture of the game's; a picture drawn
                    // again gives back its earlier texture then too, as that one's own release is already held.
                    still.DeviceHandle = texture;
                    onDevice.Hold(still, $"still {width}x{height}", () => Raylib.UnloadTexture(texture));
                }
                finally
                {
                    Raylib.UnloadImage(small);
                }
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
            still.Frames++;
        }
        finally
        {
            scratch.Dispose();
        }
    }

    /// <summary>
    /// Averages each block of samples into one pixel. The picture is cleared to transparent black and solids are
    /// opaque, so its colours are premultiplied, and averaging them keeps them so.
    /// </summary>
    static Raylib_cs.Image Downsample(Raylib_cs.Image* picture, int width, int height)
    {
        Raylib.ImageFormat(picture, PixelFormat.UncompressedR8G8B8A8);
        var source = *picture;
        var target = Raylib.GenImageColor(width, height, Raylib_cs.Color.Blank);
        var from = (byte*)source.Data;
        var to = (byte*)target.Data;
        var k = StillSupersample;
        var samples = k * k;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < k; dy++)
                        for (var dx = 0; dx < k; dx++)
                            sum += from[((y * k + dy) * source.Width + x * k + dx) * 4 + channel];
                    to[(y * width + x) * 4 + channel] = (byte)((sum + samples / 2) / samples);
                }
        return target;
    }
}
