using Raylib_cs;
using Color = Zandrovix.Platform.Color;
using Material = Zandrovix.Platform.Material;
using Mesh = Zandrovix.Platform.Mesh;

namespace Zandrovix.Desktop;

/// <summary>The sun's depth picture of a box around where the camera looks, for real shadows.</summary>
sealed class ShadowMap : IDisposable
{
    /// <summary>
    /// Texels a side. The software rasteriser clears and fills every texel of it each frame: at 2048 the shadow
    /// picture cost as much again as the whole view, and at this size the shadows look the same at the window's size.
    /// </summary>
    public const int Size = 1024;

    /// <summary>
    /// How far apart the taps that soften a shadow's edge fall, in texture units: about 1.6 cm of ground, whatever
    /// the size, so that the edges are as soft as they were drawn to be.
    /// </summary>
    public const float TapSpread = 0.016f / (2 * Reach);

    /// <summary>Half the width of the lit box, metres; the view beyond it is unshadowed.</summary>
    const float Reach = 13f;

    /// <summary>How far ahead of the camera the box is centred, metres.</summary>
    const float Ahead = 8f;

    const float SunDistance = 60f;

    public ShadowMap()
    {
        Framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(Framebuffer);
        DepthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(Framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
            throw new InvalidOperationException("This device cannot draw the sun's shadow picture");
    }

    public uint Framebuffer { get; }
    public uint DepthTexture { get; }

    /// <summary>The sun's view and projection (ours, not yet GL's) for a camera.</summary>
    public static Matrix4x4 SunViewProjection(Vector3 sunDirection, Camera camera)
    {
        var center = camera.Transform.Position + camera.Transform.Forward * Ahead;
        var up = MathF.Abs(sunDirection.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, sunDirection, up);
        // Snap the box to whole shadow texels so edges do not crawl as the camera moves.
        var texel = 2 * Reach / Size;
        var local = Vector3.Transform(center, view);
        local = new Vector3(MathF.Round(local.X / texel) * texel, MathF.Round(local.Y / texel) * texel, local.Z);
        var eye = local - new Vector3(0, 0, SunDistance);
        var shift = Matrix4x4.CreateTranslation(-eye);
        var projection = Matrix4x4.CreateOrthographicLeftHanded(2 * Reach, 2 * Reach, 0.5f, 2 * SunDistance);
        return view * shift * projection;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
    }
}
