using Raylib_cs;
using Color = Zandrovix.Platform.Color;
using Material = Zandrovix.Platform.Material;
using Mesh = Zandrovix.Platform.Mesh;

namespace Zandrovix.Desktop;

/// <summary>
/// The device side of a <see cref="RenderTexture"/>: a colour picture with a depth buffer that a camera draws into.
/// The interface shows it through <see cref="Draw"/>.
/// </summary>
public sealed class DeviceTexture : IDisposable
{
    DeviceTexture(int width, int height)
    {
        Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
    }

    public RenderTexture2D Target { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The device texture of a render texture, made on first use and again when its size changed; when
    /// <paramref name="held"/> is given, it goes back to the device once the render texture is gone.</summary>
    public static DeviceTexture Of(RenderTexture texture, DeviceResources? held = null)
    {
        var width = Math.Max(1, texture.Width);
        var height = Math.Max(1, texture.Height);
        if (texture.DeviceHandle is DeviceTexture device)
        {
            if (device.Width == width && device.Height == height)
                return device;
            device.Dispose();
        }
        device = new DeviceTexture(width, height);
        texture.DeviceHandle = device;
        held?.Hold(texture, $"picture {width}x{height}", device.Dispose);
        return device;
    }

    /// <summary>Draws a camera's picture into a screen rectangle whose origin is top left, as Raylib has it.</summary>
    public static void Draw(RenderTexture texture, Rectangle destination, Raylib_cs.Color? tint = null)
    {
        if (texture.DeviceHandle is not DeviceTexture device)
            return;
        // The picture is stored bottom row first.
        var source = new Rectangle(0, 0, device.Width, -device.Height);
        Raylib.DrawTexturePro(device.Target.Texture, source, destination, Vector2.Zero, 0, tint ?? Raylib_cs.Color.White);
    }

    /// <summary>Gives the picture back to the device; a second call does nothing, as the id may belong to another by then.
    /// </summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.UnloadRenderTexture(Target);
    }

    bool disposed;
}
