using System.Diagnostics;
using Raylib_cs;
using Color = Zandrovix.Platform.Color;
using Material = Zandrovix.Platform.Material;
using Mesh = Zandrovix.Platform.Mesh;

namespace Zandrovix.Desktop;

/// <summary>
/// Draws the app's 3D scene through its cameras with our own shaders: off-screen cameras first, then the screen's
/// cameras by depth, into a smaller picture when the render scale asks for it. Each camera gets the sun's shadow
/// picture (or shadow patches), a gradient sky, solid batches drawn instanced, outlines, glass farthest first,
/// particles and lines. Nothing here allocates per frame once its lists have grown.
/// </summary>
public sealed unsafe partial class SceneRenderer : IDisposable
{
    const int InstanceCapacity = 1024;
    const int ShadowSlot = 1;

    readonly RenderQueue queue = new();
    readonly RenderQueue shadowQueue = new();
    readonly List<Camera> ordered = [];
    readonly DeviceResources onDevice = new();
    readonly InstanceData[] instances = new InstanceData[InstanceCapacity];
    readonly List<Matrix4x4> pieceTransforms = [];
    readonly List<Color> pieceTints = [];
    readonly Comparison<Camera> byDepth = (a, b) => a.Depth.CompareTo(b.Depth);
    readonly uint instanceBuffer;
    readonly SurfacePrograms surfaces;
    readonly SceneProgram sky;
    readonly SceneProgram depth;
    readonly ShadowMap? shadowMap;
    readonly Mesh skyDome;
    readonly Texture2D soft;
    readonly Shader stretch;
    DeviceTexture? scaled;
    int triangles;
    int drawCalls;
    int shadowTriangles;
    int shadowDrawCalls;
    Matrix4x4 sunViewProjection;
    bool shadowsOn;
    bool surfaceShadows;
    Matrix4x4 surfaceViewProjection;
    Vector3 surfaceEye;
    Frustum seen;
    CameraLight? lighting;
    uint boundFramebuffer;

    public SceneRenderer(App app)
    {
        App = app;
        surfaces = new SurfacePrograms();
        sky = new SceneProgram(ShaderSources.SkyVertex, ShaderSources.Sky, "sky");
        depth = new SceneProgram(ShaderSources.Vertex, ShaderSources.Depth, "shadow");
        fixed (InstanceData* data = instances)
            instanceBuffer = Rlgl.LoadVertexBuffer(data, InstanceCapacity * sizeof(InstanceData), true);
        try
        {
            shadowMap = new ShadowMap();
        }
        catch (InvalidOperationException exception)
        {
            app.Log.Write(LogLevel.Warning, exception.Message + "; shadow patches stand in");
        }
        skyDome = new MeshBuilder().Sphere(Vector3.Zero, 1f, 24, 12).Build("sky");
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        soft = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(soft, TextureFilter.Bilinear);
        // The library's default vertex stage; should the copy not compile, the library's own shader draws instead.
        stretch = Raylib.LoadShaderFromMemory(null, ShaderSources.Stretch);
        app.Graphics.HasDevice = true;
        release = onDevice.Sweep;
        Assets.Of(app).OnRelease(release);
    }

    readonly Func<int> release;

    public App App { get; }

    /// <summary>Stopwatch ticks spent collecting the cameras' queues, summed over the run.</summary>
    public long QueueTicks { get; private set; }

    /// <summary>Meshes copied to the device, new or changed, over the run.</summary>
    public int MeshUploads => onDevice.Uploads;

    /// <summary>Still pictures (icons of models) drawn over the run.</summary>
    public int StillsDrawn { get; private set; }

    /// <summary>The meshes and camera pictures on the device, by name.</summary>
    public Dictionary<string, int> DeviceCensus() => onDevice.Census();

    /// <summary>Draws every camera; the screen is cleared to the horizon colour where no camera draws.</summary>
    public void Draw()
    {
        var graphics = App.Graphics;
        triangles = drawCalls = shadowTriangles = shadowDrawCalls = 0;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        var width = Math.Max(1, Raylib.GetRenderWidth());
        var height = Math.Max(1, Raylib.GetRenderHeight());

        ordered.Clear();
        foreach (var camera in graphics.Cameras)
            if (camera.IsActiveAndEnabled)
                ordered.Add(camera);
        ordered.Sort(byDepth);

        foreach (var camera in ordered)
            if (camera.Target is { Still: true } still)
            {
                // Every camera of a still picture draws in the one pass: an atlas is many cameras' cells.
                if (still.Frames == 0)
                {
                    DrawStill(still);
                    StillsDrawn++;
                }
            }
            else if (camera.Target is { } target)
            {
                var device = DeviceTexture.Of(target, onDevice);
                DrawCamera(camera, device.Target.Id, device.Width, device.Height, clearAll: true);
                target.Frames++;
            }

        var scale = graphics.RenderScale;
        var pictureWidth = scale < 1f ? Math.Max(1, (int)(width * scale)) : width;
        var pictureHeight = scale < 1f ? Math.Max(1, (int)(height * scale)) : height;
        uint framebuffer = 0;
        if (scale < 1f)
        {
            if (scaled is null || scaled.Width != pictureWidth || scaled.Height != pictureHeight)
            {
                scaled?.Dispose();
                scaled = DeviceTexture.Of(new RenderTexture(pictureWidth, pictureHeight));
            }
            framebuffer = scaled.Target.Id;
        }
        Bind(framebuffer, pictureWidth, pictureHeight);
        Rlgl.ClearColor(GlSpace.ToBytes(graphics.SkyHorizon).R, GlSpace.ToBytes(graphics.SkyHorizon).G,
            GlSpace.ToBytes(graphics.SkyHorizon).B, 255);
        Rlgl.ClearScreenBuffers();
        foreach (var camera in ordered)
            if (camera.Target is null)
                DrawCamera(camera, framebuffer, pictureWidth, pictureHeight, clearAll: false);

        Restore(width, height, savedProjection, savedModelView);
        if (scale < 1f && scaled is not null)
        {
            // Stretch the smaller 3D picture over the window; the interface is drawn after this at full size.
            var source = new Rectangle(0, 0, scaled.Width, -scaled.Height);
            var screen = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The blend state is read when the batch is drawn, which the end of the shader mode does.
            Rlgl.DisableColorBlend();
            Raylib.BeginShaderMode(stretch);
            Raylib.DrawTexturePro(scaled.Target.Texture, source, screen, Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
            Rlgl.EnableColorBlend();
            drawCalls++;
        }
        onDevice.Tick();
        graphics.LastFrame = new RenderStats(triangles, drawCalls, shadowTriangles, shadowDrawCalls, onDevice.Count);
    }

    void DrawCamera(Camera camera, uint framebuffer, int width, int height, bool clearAll)
    {
        var graphics = App.Graphics;
        var viewport = camera.Viewport;
        // Rounded, not cut: a cell of an atlas at 5/6 of the height must start on its pixel, not the one below.
        var x = (int)MathF.Round(viewport.X * width);
        var y = (int)MathF.Round(viewport.Y * height);
        var w = Math.Max(1, (int)MathF.Round(viewport.Width * width));
        var h = Math.Max(1, (int)MathF.Round(viewport.Height * height));
        var aspect = (float)w / h;

        shadowsOn = false;
        lighting = camera.Lighting;
        surfaces.Invalidate();
        seen = new Frustum(camera.View * camera.Projection(aspect));
        if (lighting is null && graphics.Shadows && graphics.Sun is { Shadows: true } sun && shadowMap is not null)
        {
            // The camera's queue first: it chooses the levels of detail that the casters draw with.
            var started = Stopwatch.GetTimestamp();
            queue.Collect(graphics, camera, aspect);
            sunViewProjection = ShadowMap.SunViewProjection(sun.Direction, camera);
            shadowQueue.CollectShadowCasters(graphics, new Frustum(sunViewProjection), camera.Layers,
                (seen, Vector3.Normalize(sun.Direction)));
            QueueTicks += Stopwatch.GetTimestamp() - started;
            DrawShadowPicture();
            shadowsOn = true;
        }
        else
        {
            var started = Stopwatch.GetTimestamp();
            queue.Collect(graphics, camera, aspect);
            QueueTicks += Stopwatch.GetTimestamp() - started;
        }

        Bind(framebuffer, width, height);
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var clear = GlSpace.ToBytes(camera.Background ?? graphics.SkyHorizon);
        Rlgl.ClearColor(clear.R, clear.G, clear.B, clear.A);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        _ = clearAll;

        var view = camera.View;
        var projection = GlSpace.Projection(camera.Projection(aspect));
        var viewProjection = view * projection;
        var eye = camera.Transform.Position;
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlSpace.CullOurBackFaces);

        DrawSolids(viewProjection, eye);
        // A little stage with its own light shows its own models only: no patches, sparks or lines of the scene.
        var stage = lighting is not null;
        if (!stage)
            DrawParticleMeshes(viewProjection, eye);
        // The sky behind everything solid, before anything see-through is blended over it.
        if (camera.Background is null)
            DrawSky(viewProjection, camera);
        BeginImmediate(view, projection);
        if (graphics.BlobShadows && !stage)
            DrawBlobs();
        EndImmediate();
        DrawOutlines(viewProjection, eye, 2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / h);
        DrawGlass(viewProjection, eye);
        if (!stage)
        {
            BeginImmediate(view, projection);
            DrawSoftParticles(camera);
            DrawLines(eye);
            EndImmediate();
        }
        Rlgl.DisableShader();
    }

    void Bind(uint framebuffer, int width, int height)
    {
        if (framebuffer == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(framebuffer);
        boundFramebuffer = framebuffer;
        Rlgl.Viewport(0, 0, width, height);
    }

    void Restore(int width, int height, Matrix4x4 projection, Matrix4x4 modelView)
    {
        Rlgl.DisableFramebuffer();
        boundFramebuffer = 0;
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>Draws copies of one mesh, as many per call as the instance buffer holds.</summary>
    void DrawInstanced(Mesh mesh, IReadOnlyList<Matrix4x4> transforms, IReadOnlyList<Color> tints)
    {
        var gpu = GpuMesh.Of(mesh, onDevice, instanceBuffer);
        for (var start = 0; start < transforms.Count; start += InstanceCapacity)
        {
            var count = Math.Min(InstanceCapacity, transforms.Count - start);
            for (var i = 0; i < count; i++)
            {
                instances[i].Model = transforms[start + i];
                instances[i].Tint = tints[start + i].ToVector4();
            }
            DrawInstances(gpu, count);
        }
    }

    void DrawOne(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var gpu = GpuMesh.Of(mesh, onDevice, instanceBuffer);
        instances[0].Model = transform;
        instances[0].Tint = tint.ToVector4();
        DrawInstances(gpu, 1);
    }

    void DrawInstances(GpuMesh gpu, int count)
    {
        fixed (InstanceData* data = instances)
            Rlgl.UpdateVertexBuffer(instanceBuffer, data, count * sizeof(InstanceData), 0);
        Rlgl.EnableVertexArray(gpu.Vao);
        Rlgl.DrawVertexArrayElementsInstanced(0, gpu.IndexCount, null, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        drawCalls++;
        triangles += gpu.IndexCount / 3 * count;
    }

    public void Dispose()
    {
        App.Graphics.HasDevice = false;
        Assets.Of(App).RemoveRelease(release);
        onDevice.ReleaseAll();
        Rlgl.UnloadVertexBuffer(instanceBuffer);
        scaled?.Dispose();
        shadowMap?.Dispose();
        Raylib.UnloadTexture(soft);
        Raylib.UnloadShader(stretch);
        surfaces.Dispose();
        sky.Dispose();
        depth.Dispose();
    }
}
