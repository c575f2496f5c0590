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

    /// <summary>The device texture of a render texture, made on first use and again when its size changed.</summary>
    public static DeviceTexture Of(RenderTexture texture)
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
        return device;
    }

    /// <summary>Draws a camera's picture into a screen rectangle given with its origin at the top left, as Raylib has it.</summary>
    public static void Draw(RenderTexture texture, Rectangle destination, Raylib_cs.Color? tint = null)
    {
        if (texture.DeviceHandle is not DeviceTexture device)
            return;
        // The picture is stored bottom row first.
        var source = new Rectangle(0, 0, device.Width, -device.Height);
        Raylib.DrawTexturePro(device.Target.Texture, source, destination, Vector2.Zero, 0, tint ?? Raylib_cs.Color.White);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(Target);
}
