using Raylib_cs;
using Color = Zandrovix.Platform.Color;
using Material = Zandrovix.Platform.Material;
using Mesh = Zandrovix.Platform.Mesh;

namespace Zandrovix.Desktop;

public sealed unsafe partial class SceneRenderer
{
    void DrawShadowPicture()
    {
        if (shadowMap is null)
            return;
        Rlgl.EnableFramebuffer(shadowMap.Framebuffer);
        Rlgl.Viewport(0, 0, ShadowMap.Size, ShadowMap.Size);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        // Drawing the far sides into the shadow picture keeps lit faces from shadowing themselves.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlSpace.CullOurFrontFaces);
        depth.Use();
        depth.Set(depth.Place("uViewProj"), GlSpace.Projection(sunViewProjection));
        depth.Set(depth.Place("uExtrude"), 0f);
        var (trianglesBefore, callsBefore) = (triangles, drawCalls);
        var batches = shadowQueue.Opaque;
        for (var i = 0; i < batches.Count; i++)
            DrawInstanced(batches[i].Mesh, batches[i].Transforms, batches[i].Tints);
        foreach (var system in App.Graphics.Particles)
            if (system.Mesh is not null)
                DrawPieces(system);
        Rlgl.DisableShader();
        shadowTriangles += triangles - trianglesBefore;
        shadowDrawCalls += drawCalls - callsBefore;
    }

    /// <summary>
    /// Starts lit surfaces seen from <paramref name="eye"/>; <see cref="SetMaterial"/> then picks each draw's program.
    /// The frame's uniforms go to each program when it is first used with a new view.
    /// </summary>
    void UseSurface(Matrix4x4 viewProjection, Vector3 eye, bool receivesShadows)
    {
        if (viewProjection != surfaceViewProjection || eye != surfaceEye)
        {
            surfaceViewProjection = viewProjection;
            surfaceEye = eye;
            surfaces.Invalidate();
        }
        surfaceShadows = shadowsOn && receivesShadows && shadowMap is not null;
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(surfaceShadows ? shadowMap!.DepthTexture : Rlgl.GetTextureIdDefault());
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Metres over which the haze thickens at the least: a haze set to start where it ends stays finite.</summary>
    const float MinHazeSpan = 0.001f;

    void SetFrameUniforms(SceneProgram p)
    {
        var graphics = App.Graphics;
        p.Set(p.Place("uViewProj"), surfaceViewProjection);
        p.Set(p.Place("uSunViewProj"), GlSpace.Projection(sunViewProjection));
        p.Set(p.Place("uExtrude"), 0f);
        if (lighting is { } own)
        {
            p.Set(p.Place("uSunDir"), Vector3.Normalize(own.Direction));
            p.Set(p.Place("uSunColor"), new Vector3(own.Color.R, own.Color.G, own.Color.B) * own.Intensity);
        }
        else if (graphics.Sun is { } sun)
        {
            p.Set(p.Place("uSunDir"), Vector3.Normalize(sun.Direction));
            p.Set(p.Place("uSunColor"), new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity);
        }
        else
        {
            p.Set(p.Place("uSunDir"), -Vector3.UnitY);
            p.Set(p.Place("uSunColor"), Vector3.Zero);
        }
        var ambient = lighting?.Ambient ?? graphics.AmbientIntensity;
        p.Set(p.Place("uSkyAmbient"), new Vector3(graphics.SkyAmbient.R, graphics.SkyAmbient.G, graphics.SkyAmbient.B) * ambient);
        p.Set(p.Place("uGroundAmbient"),
            new Vector3(graphics.GroundAmbient.R, graphics.GroundAmbient.G, graphics.GroundAmbient.B) * ambient);
        p.Set(p.Place("uEye"), surfaceEye);
        p.Set(p.Place("uHaze"), graphics.HazeColor);
        // The span's reciprocal here rather than a division in each pixel.
        var hazeSpan = MathF.Max(graphics.HazeEnd - graphics.HazeStart, MinHazeSpan);
        p.Set(p.Place("uHazeRange"), new Vector3(graphics.HazeStart, 1f / hazeSpan, graphics.HazeAmount));
        p.Set(p.Place("uShadowTap"), ShadowMap.TapSpread);
        p.Set(p.Place("uShadowMap"), ShadowSlot);
    }

    /// <summary>Binds the program for the material's texture and shadows, with the material's own uniforms.</summary>
    void SetMaterial(Material material)
    {
        var (p, stale) = surfaces.Get(material.Surface, surfaceShadows);
        p.Use();
        if (stale)
            SetFrameUniforms(p);
        p.Set(p.Place("uColor"), material.Color.ToVector4());
        p.Set(p.Place("uEmission"), material.Emission);
        p.Set(p.Place("uTexStrength"), material.Surface == Surface.None ? 0f : material.TextureStrength);
        p.Set(p.Place("uUnlit"), material.Unlit ? 1 : 0);
    }

    void DrawSky(Matrix4x4 viewProjection, Camera camera)
    {
        var graphics = App.Graphics;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        sky.Use();
        sky.Set(sky.Place("uViewProj"), viewProjection);
        var eye = camera.Transform.Position;
        sky.Set(sky.Place("uEye"), eye);
        sky.Set(sky.Place("uSkyTop"), graphics.SkyTop);
        sky.Set(sky.Place("uSkyHorizon"), graphics.SkyHorizon);
        sky.Set(sky.Place("uGround"), graphics.HazeColor);
        sky.Set(sky.Place("uSunDir"), graphics.Sun is { } sun ? Vector3.Normalize(sun.Direction) : -Vector3.UnitY);
        var radius = camera.Far * 0.9f;
        DrawOne(skyDome, Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye), Color.White);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawSolids(Matrix4x4 viewProjection, Vector3 eye)
    {
        var batches = queue.Opaque;
        var receiving = -1;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            var receives = batch.ReceivesShadows ? 1 : 0;
            if (receives != receiving)
            {
                UseSurface(viewProjection, eye, batch.ReceivesShadows);
                receiving = receives;
            }
            SetMaterial(batch.Material);
            DrawInstanced(batch.Mesh, batch.Transforms, batch.Tints);
        }
    }

    void DrawParticleMeshes(Matrix4x4 viewProjection, Vector3 eye)
    {
        var any = false;
        foreach (var system in App.Graphics.Particles)
        {
            if (system.Mesh is null || system.AliveCount == 0)
                continue;
            if (!any)
                UseSurface(viewProjection, eye, receivesShadows: true);
            any = true;
            SetMaterial(system.Material);
            DrawPieces(system);
        }
    }

    void DrawPieces(ParticleSystem system)
    {
        pieceTransforms.Clear();
        pieceTints.Clear();
        foreach (ref readonly var particle in system.Live)
        {
            pieceTransforms.Add(Matrix4x4.CreateScale(system.SizeOf(particle)) * Matrix4x4.CreateFromQuaternion(particle.Rotation)
                * Matrix4x4.CreateTranslation(particle.Position));
            pieceTints.Add(particle.Color);
        }
        if (pieceTransforms.Count > 0)
            DrawInstanced(system.Mesh!, pieceTransforms, pieceTints);
    }

    /// <summary>The least width of a selection rim on the screen, in pixels.</summary>
    const float OutlinePixels = 3f;

    /// <summary>
    /// Rims around outlined objects. <paramref name="pixelPerDistance"/> is the size of one pixel per metre of distance
    /// from the eye: a rim a few millimetres wide vanishes between pixels from the editor's height, so it never
    /// gets thinner than <see cref="OutlinePixels"/>.
    /// </summary>
    void DrawOutlines(Matrix4x4 viewProjection, Vector3 eye, float pixelPerDistance)
    {
        var outlined = queue.Outlined;
        if (outlined.Count == 0)
            return;
        var flat = surfaces.Flat;
        flat.Use();
        flat.Set(flat.Place("uViewProj"), viewProjection);
        flat.Set(flat.Place("uExtrude"), 0f);
        // An inside-out shell a little larger than the object: only its rim shows around the object.
        Rlgl.SetCullFace(GlSpace.CullOurFrontFaces);
        for (var i = 0; i < outlined.Count; i++)
        {
            var renderer = outlined[i];
            if (renderer.Outline is not { } outline || renderer.Mesh is null)
                continue;
            var distance = Vector3.Distance(eye, renderer.WorldBounds.Center);
            var width = MathF.Max(outline.Width, distance * pixelPerDistance * OutlinePixels);
            flat.Set(flat.Place("uColor"), outline.Color.ToVector4());
            DrawOne(renderer.Mesh, Inflated(renderer.Mesh.Bounds, renderer.Transform.LocalToWorld, width), Color.White);
        }
        Rlgl.SetCullFace(GlSpace.CullOurBackFaces);
    }

    /// <summary>
    /// The object's matrix grown about the middle of its mesh so that it stands <paramref name="width"/> metres out on
    /// every side. Pushing along the normals would not do: the flat faces of a box part move apart and its rim breaks.
    /// </summary>
    static Matrix4x4 Inflated(Bounds local, Matrix4x4 model, float width)
    {
        const float thinnest = 0.01f;
        var axes = new Vector3(
            new Vector3(model.M11, model.M12, model.M13).Length(),
            new Vector3(model.M21, model.M22, model.M23).Length(),
            new Vector3(model.M31, model.M32, model.M33).Length());
        var size = Vector3.Max(local.Size * axes, new Vector3(thinnest));
        var grow = Vector3.One + new Vector3(2 * width) / size;
        var centre = local.Center;
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(centre) * model;
    }

    void DrawGlass(Matrix4x4 viewProjection, Vector3 eye)
    {
        var glass = queue.Transparent;
        if (glass.Count == 0)
            return;
        UseSurface(viewProjection, eye, receivesShadows: true);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        // The queue keeps copies of one pane next to each other within a depth band: each run is one instanced call.
        for (var start = 0; start < glass.Count;)
        {
            var first = glass[start].Renderer;
            pieceTransforms.Clear();
            pieceTints.Clear();
            var end = start;
            for (; end < glass.Count && RenderQueue.SameDraw(glass[end].Renderer, first); end++)
            {
                pieceTransforms.Add(glass[end].Renderer.Transform.LocalToWorld);
                pieceTints.Add(glass[end].Renderer.Tint);
            }
            SetMaterial(first.Material);
            DrawInstanced(first.Mesh!, pieceTransforms, pieceTints);
            start = end;
        }
        Rlgl.EnableDepthMask();
    }

    void BeginImmediate(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DisableShader();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlSpace.ForGl(projection));
        Rlgl.SetMatrixModelView(GlSpace.ForGl(view));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    void EndImmediate()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlSpace.CullOurBackFaces);
    }

    /// <summary>Metres of height a patch's bounds are given for the test against the view.</summary>
    const float BlobThickness = 0.05f;

    /// <summary>Soft dark patches under objects on the ground, in place of real shadows.</summary>
    void DrawBlobs()
    {
        var graphics = App.Graphics;
        if (graphics.Blobs.Count == 0)
            return;
        Rlgl.SetTexture(soft.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var blob in graphics.Blobs)
        {
            var position = blob.Transform.Position;
            var ground = graphics.GroundHeight(position);
            var fade = 1f - (position.Y - ground) / ShadowBlob.FadeHeight;
            if (fade <= 0)
                continue;
            var center = new Vector3(position.X, ground + 0.012f, position.Z);
            // A school holds more than a thousand patches, and most lie outside the view.
            var across = 2 * MathF.Max(blob.Radii.X, blob.Radii.Y);
            if (!seen.Intersects(Bounds.FromCenterSize(center, new Vector3(across, BlobThickness, across))))
                continue;
            var right = Flat(blob.Transform.Right) * blob.Radii.X;
            var forward = Flat(blob.Transform.Forward) * blob.Radii.Y;
            var alpha = (byte)(Math.Clamp(blob.Strength * MathF.Min(fade, 1f), 0f, 1f) * 255);
            Rlgl.Color4ub(40, 30, 20, alpha);
            Corner(center - right - forward, 0, 0);
            Corner(center - right + forward, 0, 1);
            Corner(center + right + forward, 1, 1);
            Corner(center + right - forward, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        drawCalls++;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitX;
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Particles without a mesh: soft round squares that face the camera.</summary>
    void DrawSoftParticles(Camera camera)
    {
        var particles = App.Graphics.Particles;
        if (particles.Count == 0)
            return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.SetTexture(soft.Id);
        Rlgl.Begin(DrawMode.Quads);
        var any = false;
        foreach (var system in particles)
        {
            if (system.Mesh is not null)
                continue;
            foreach (ref readonly var particle in system.Live)
            {
                var size = system.SizeOf(particle).X / 2;
                var c = GlSpace.ToBytes(system.ColorOf(particle));
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                var p = particle.Position;
                Corner(p - (right + up) * size, 0, 0);
                Corner(p + (up - right) * size, 0, 1);
                Corner(p + (right + up) * size, 1, 1);
                Corner(p + (right - up) * size, 1, 0);
                any = true;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (any)
            drawCalls++;
    }

    /// <summary>Guide lines: a band per segment, turned to the eye.</summary>
    void DrawLines(Vector3 eye)
    {
        var lines = App.Graphics.Lines;
        if (lines.Count == 0)
            return;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        foreach (var line in lines)
        {
            var count = line.Points.Count;
            for (var i = 0; i + 1 < count; i++)
            {
                var a = line.WorldPoint(i);
                var b = line.WorldPoint(i + 1);
                var side = Vector3.Cross(b - a, eye - (a + b) / 2);
                if (side.LengthSquared() < 1e-12f)
                    continue;
                side = Vector3.Normalize(side) * line.Width / 2;
                var end = line.EndColor ?? line.Color;
                var ca = GlSpace.ToBytes(Color.Lerp(line.Color, end, (float)i / (count - 1)));
                var cb = GlSpace.ToBytes(Color.Lerp(line.Color, end, (float)(i + 1) / (count - 1)));
                Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
                Corner(a - side, 0, 0);
                Corner(a + side, 0, 1);
                Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
                Corner(b + side, 1, 1);
                Corner(b - side, 1, 0);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        drawCalls++;
    }
}
