namespace Zandrovix.Platform;

/// <summary>What the renderer draws: the run's cameras, lights and renderers, and its quality and sky settings.</summary>
public sealed partial class Graphics
{
    readonly List<MeshRenderer> renderers = [];

    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<LodGroup> LodGroups { get; } = [];
    public List<LineRenderer> Lines { get; } = [];
    public List<Outline> Outlines { get; } = [];
    public List<ShadowBlob> Blobs { get; } = [];

    /// <summary>Particle systems that have something to show; idle ones are not listed.</summary>
    public List<ParticleSystem> Particles { get; } = [];

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>The camera tagged "MainCamera", else the first that draws to the screen.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Cameras)
            {
                if (camera.GameObject.CompareTag("MainCamera"))
                    return camera;
                if (camera.Target is null)
                    first ??= camera;
            }
            return first;
        }
    }

    /// <summary>The first enabled light is the sun; without one the scene is lit by the sky alone.</summary>
    public Light? Sun => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>What the last drawn frame cost.</summary>
    public RenderStats LastFrame { get; set; }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex >= 0)
            return;
        renderer.RegistryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0)
            return;
        var last = renderers[^1];
        renderers[index] = last;
        last.RegistryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.RegistryIndex = -1;
    }
}

/// <summary>
/// Triangles and draw calls of one frame, for the bench and the developer overlay; the shadow picture's share of them is
/// counted apart as well. <see cref="DeviceResources"/> is how many meshes and camera pictures the device holds.
/// </summary>
public readonly record struct RenderStats(int Triangles, int DrawCalls, int ShadowTriangles = 0, int ShadowDrawCalls = 0,
    int DeviceResources = 0);
