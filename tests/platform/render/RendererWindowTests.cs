/*
 * Draws in a real window through Raylib and judges the result by captured PNG pixels, picture
 * sizes and the count of device resources. Most of the work goes through DesktopHost.Step; a
 * capture is requested between steps and its Png is read after the next one. The glass test drives
 * SceneRenderer itself, because it has to choose what the window holds before the scene is drawn.
 * In each test the window is made before the host or renderer, so disposal, which runs in reverse,
 * lets go of the window after them.
 */
using Raylib_cs;
using Zandrovix.Desktop;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Render;

[Collection("Window")]
public class RendererWindowTests
{
    const int Width = 640, Height = 360;

    /// <summary>
    /// Takes points with x from 0 to 639 and y from 0 to 359; y = 0 reads image row 359. The image
    /// is native memory, so it is unloaded even when the size check throws.
    /// </summary>
    static Raylib_cs.Color PixelAt(byte[] png, Vector2 screenPoint)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            // Screen points count from the bottom; image rows from the top.
            return Raylib.GetImageColor(image, (int)screenPoint.X, Height - 1 - (int)screenPoint.Y);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Accepts a bright, warm colour such as (200, 150, 90). Grey fails because red must exceed
    /// green. The bytes widen to int before subtracting, so a blue larger than red gives a negative
    /// number and does not wrap.
    /// </summary>
    static bool IsHoneyWood(Raylib_cs.Color c) => c.R > 150 && c.R > c.G && c.G > c.B && c.R - c.B > 50;

    [WindowFact]
    public void The_sample_draws_in_a_real_window_with_the_desk_top_where_the_camera_puts_it()
    {
        using var run = new TestRun(screen: (Width, Height));
        RenderSample.Register(run.App);
        run.App.Scenes.LoadNow(RenderSample.Name);
        // A live particle could drift over one of the sampled pixels and change its colour.
        foreach (var system in run.Scene.AllObjects().SelectMany(o => o.GetComponentsInChildren<ParticleSystem>()))
            system.Stop(clear: true);
        using var window = new DesktopWindow(Width, Height, "renderer test");
        using var host = new DesktopHost(run.App, window);
        var camera = run.App.Graphics.MainCamera!;
        var firstDesk = run.Scene.Roots.First(r => r.Name == "school_desk");
        // The desk top is a point in the desk's own space and goes through its transform first;
        // the wall point below is already in world space.
        var deskTop = camera.WorldToScreen(firstDesk.Transform.TransformPoint(new Vector3(0.1f, 0.735f, 0)));
        var wall = camera.WorldToScreen(new Vector3(2f, 2.6f, 3.1f));

        host.Step(1 / 60f);
        // Requested after one full frame and filled in by the next step, so Png is read only after
        // that step.
        var full = run.App.Graphics.Capture();
        host.Step(1 / 60f);
        Assert.NotNull(full.Png);
        var stats = run.App.Graphics.LastFrame;
        Assert.InRange(stats.DrawCalls, 5, 300);
        Assert.InRange(stats.Triangles, 500, 100_000);
        var wood = PixelAt(full.Png!, new Vector2(deskTop.X, deskTop.Y));
        Assert.True(IsHoneyWood(wood), $"the desk top shows {wood.R},{wood.G},{wood.B}");
        var plaster = PixelAt(full.Png!, new Vector2(wall.X, wall.Y));
        // Pale, warm plaster may also pass for honey wood: (220, 200, 160) does. The wall
        // therefore fails only when its blue is under 120 as well.
        Assert.False(IsHoneyWood(plaster) && plaster.B < 120, $"the wall shows {plaster.R},{plaster.G},{plaster.B}");

        // At half resolution the picture still fills the window, and the desk is still where it was.
        run.App.Graphics.RenderScale = 0.5f;
        var half = run.App.Graphics.Capture();
        host.Step(1 / 60f);
        Assert.True(IsHoneyWood(PixelAt(half.Png!, new Vector2(deskTop.X, deskTop.Y))));

        // A camera that draws into a texture gives a picture of the texture's size.
        var preview = new GameObject("preview");
        preview.Transform.LocalPosition = new Vector3(0, 1.2f, -1f);
        preview.Transform.LookAt(firstDesk.Transform.Position);
        var texture = new RenderTexture(96, 64);
        var previewCamera = preview.AddComponent<Camera>(c => c.Target = texture);
        run.Spawn(preview);
        // Names the preview camera, so the picture comes from its texture. It is loaded by hand
        // below because PixelAt insists on the window's size.
        var shot = run.App.Graphics.Capture(previewCamera);
        host.Step(1 / 60f);
        Assert.IsType<DeviceTexture>(texture.DeviceHandle);
        var image = Raylib.LoadImageFromMemory(".png", shot.Png!);
        Assert.Equal((96, 64), (image.Width, image.Height));
        Raylib.UnloadImage(image);
    }

    [WindowFact]
    public void The_smaller_3D_picture_covers_what_the_window_held_before_even_through_glass()
    {
        using var run = new TestRun(screen: (Width, Height));
        RenderSample.Register(run.App);
        run.App.Scenes.LoadNow(RenderSample.Name);
        using var window = new DesktopWindow(Width, Height, "renderer test");
        using var renderer = new SceneRenderer(run.App);
        var eye = run.App.Graphics.MainCamera!.Transform;
        // A see-through pane just in front of the eye, over the whole view.
        var pane = new GameObject("pane");
        // Half a metre ahead and turned with the eye, the pane reaches 3 m to each side of the
        // centre, so it covers the sampled middle pixel.
        pane.Transform.LocalPosition = eye.Position + eye.Forward * 0.5f;
        pane.Transform.LocalRotation = eye.Rotation;
        pane.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(6, 6, 0.02f)).Build("pane");
            r.Material = new Zandrovix.Platform.Material { Color = new Zandrovix.Platform.Color(0.6f, 0.8f, 0.9f, 0.3f) };
        });
        run.Spawn(pane);
        run.Step();
        run.App.Graphics.RenderScale = 0.5f;

        // Fills the window with a known colour, draws the scene over it and returns the middle
        // pixel. The capture comes before EndDrawing, which swaps the buffers.
        Raylib_cs.Color Drawn(Raylib_cs.Color before)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(before);
            renderer.Draw();
            var png = renderer.CaptureScreenPng();
            Raylib.EndDrawing();
            return PixelAt(png, new Vector2(Width / 2, Height / 2));
        }

        var overMagenta = Drawn(Raylib_cs.Color.Magenta);
        var overGreen = Drawn(Raylib_cs.Color.Green);
        // If the pane's alpha of 0.3 carried over when the half-size picture is laid on the
        // window, magenta and green would tint the two results differently.
        Assert.Equal((overMagenta.R, overMagenta.G, overMagenta.B), (overGreen.R, overGreen.G, overGreen.B));
    }

    [WindowFact]
    public void Meshes_and_camera_pictures_the_game_drops_go_back_to_the_device_so_scene_changes_leave_it_flat()
    {
        using var run = new TestRun(screen: (Width, Height));
        RenderSample.Register(run.App);
        using var window = new DesktopWindow(Width, Height, "renderer test");
        using var host = new DesktopHost(run.App, window);

        // Each change brings a scene of its own with a mesh made for it and a camera drawing into a new texture.
        void Change()
        {
            run.App.Scenes.LoadNow(RenderSample.Name);
            var fresh = new GameObject("fresh");
            fresh.AddComponent<MeshRenderer>(r => r.Mesh = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 12, 6).Build("fresh"));
            run.Spawn(fresh);
            var preview = new GameObject("preview");
            preview.Transform.LocalPosition = new Vector3(0, 1.2f, -1f);
            preview.AddComponent<Camera>(c => c.Target = new RenderTexture(64, 64));
            run.Spawn(preview);
            host.Step(1 / 60f);
        }
        // Collects garbage first, so dropped meshes and textures are really gone, then steps one
        // frame more than SweepFrames to give the device side time to release them before the
        // count is read.
        int Held()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            for (var i = 0; i <= DeviceResources.SweepFrames; i++)
                host.Step(1 / 60f);
            return run.App.Graphics.LastFrame.DeviceResources;
        }

        // The first five changes let resources that stay loaded settle before the baseline is
        // taken. One leaked resource per change would then show as 30 more.
        for (var i = 0; i < 5; i++)
            Change();
        var warm = Held();
        for (var i = 0; i < 30; i++)
            Change();

        // The lower bound keeps a count stuck at zero from passing as flat.
        Assert.InRange(warm, 2, 1000);
        Assert.Equal(warm, Held());
    }
}
