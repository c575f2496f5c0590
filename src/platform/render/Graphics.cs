namespace Zandrovix.Platform;

/// <summary>What the renderer draws: the run's cameras, lights and renderers, and its quality settings.</summary>
public sealed class Graphics
{
    public List<Camera> Cameras { get; } = [];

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
}
