/*
 * Turns rendered pictures into PNG bytes for the capture requests served at the end of a frame.
 * FinishFrame hands Capture to the graphics service, and Capture picks the source: the window, a
 * camera's existing device picture, or a fresh drawing of that camera. Encode and CaptureScreenPng
 * fetch the pixels as a Raylib image, and both finish in EncodePng. Native images and buffers are
 * released in finally blocks, so a failed encoding does not leak them.
 */
using Raylib_cs;
using Color = Zandrovix.Platform.Color;
using Material = Zandrovix.Platform.Material;
using Mesh = Zandrovix.Platform.Mesh;

namespace Zandrovix.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>
    /// Serves the frame's picture requests once the interface is drawn over the 3D picture, before it is shown.
    /// </summary>
    public void FinishFrame() => App.Graphics.ServeCaptures(Capture);

    byte[]? Capture(Camera? camera)
    {
        if (camera is null)
            return CaptureScreenPng();
        // This reads the picture as last drawn. A target that has no device texture yet falls
        // through and is drawn below.
        if (camera.Target is { DeviceHandle: DeviceTexture device })
            return Encode(device, flip: true);
        // A camera that draws to the screen is drawn once more, alone, into a picture of its own size.
        var (width, height) = camera.PixelSize();
        var picture = new RenderTexture(Math.Max(1, width), Math.Max(1, height));
        // No DeviceResources is passed, so the finally block is what releases this texture.
        var temporary = DeviceTexture.Of(picture);
        try
        {
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedModelView = Rlgl.GetMatrixModelview();
            // Queued 2D drawing must go out now, or it would land in the temporary picture.
            Rlgl.DrawRenderBatchActive();
            DrawCamera(camera, temporary.Target.Id, temporary.Width, temporary.Height, clearAll: true);
            Restore(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), savedProjection, savedModelView);
            return Encode(temporary, flip: true);
        }
        finally
        {
            temporary.Dispose();
        }
    }

    /// <summary>The picture now in the window's back buffer, as PNG bytes.</summary>
    public byte[] CaptureScreenPng()
    {
        // Pushes out shapes still waiting in the batch, which the screen read would otherwise
        // miss.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return EncodePng(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static byte[] Encode(DeviceTexture device, bool flip)
    {
        var image = Raylib.LoadImageFromTexture(device.Target.Texture);
        try
        {
            // GL stores the bottom row first, while PNG starts at the top.
            if (flip)
                Raylib.ImageFlipVertical(&image);
            return EncodePng(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static byte[] EncodePng(Image image)
    {
        var size = 0;
        var kind = ".png"u8;
        byte* bytes;
        fixed (byte* name = kind)
        {
            // Raylib expects a C string: four characters and a closing zero make five.
            Span<sbyte> terminated = stackalloc sbyte[5];
            for (var i = 0; i < 4; i++)
                terminated[i] = (sbyte)name[i];
            terminated[4] = 0;
            fixed (sbyte* type = terminated)
                bytes = (byte*)Raylib.ExportImageToMemory(image, type, &size);
        }
        if (bytes is null || size <= 0)
            throw new InvalidOperationException("The picture could not be encoded as PNG");
        try
        {
            // Copies to managed memory before the native buffer is freed.
            return new ReadOnlySpan<byte>(bytes, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(bytes);
        }
    }
}
