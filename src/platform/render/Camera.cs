namespace Zandrovix.Platform;

/// <summary>
/// Looks along its object's forward axis and draws the layers it is told to, to the screen or into a texture.
/// Cameras draw in order of <see cref="Depth"/>; the projection maths lives here so that headless runs can hit-test.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 55f;
    public float Near { get; set; } = 0.1f;

    /// <summary>The far clip in metres; the view-distance setting moves it.</summary>
    public float Far { get; set; } = 250f;

    /// <summary>Cameras draw from the lowest depth up, each over the last.</summary>
    public int Depth { get; set; }

    /// <summary>The object layers this camera draws.</summary>
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Colour behind everything; null draws the sky.</summary>
    public Color? Background { get; set; }

    /// <summary>
    /// Light of this camera's own instead of the scene's sun and shadows: little stages (icons, previews) look the
    /// same in every scene, whatever lights it.
    /// </summary>
    public CameraLight? Lighting { get; set; }

    /// <summary>The part of the screen or texture drawn into, in fractions of it.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public static Camera? Main => App.Current.Graphics.MainCamera;

    public Matrix4x4 View =>
        Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, aspect, Near, Far);

    /// <summary>The width over the height of what this camera draws into.</summary>
    public float Aspect
    {
        get
        {
            var (width, height) = PixelSize();
            return (float)Math.Max(1, width) / Math.Max(1, height);
        }
    }

    /// <summary>What this camera can see, for culling.</summary>
    public Frustum Frustum(float aspect) => new(View * Projection(aspect));

    /// <summary>The pixel size that this camera draws at.</summary>
    public (int Width, int Height) PixelSize()
    {
        var (w, h) = Target is { } t ? (t.Width, t.Height) : (App.Screen.Width, App.Screen.Height);
        return ((int)(w * Viewport.Width), (int)(h * Viewport.Height));
    }

    /// <summary>Where a world point lands in pixels (origin bottom left), and its distance in front;
    /// z below 0 is behind.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var (width, height) = PixelSize();
        var clip = Vector4.Transform(new Vector4(world, 1), View * Projection((float)width / Math.Max(1, height)));
        if (MathF.Abs(clip.W) < 1e-6f)
            return new Vector3(0, 0, -1);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1) / 2 * width + Viewport.X * width, (ndc.Y + 1) / 2 * height + Viewport.Y * height, clip.W);
    }

    /// <summary>The ray from the eye through a pixel (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var (width, height) = PixelSize();
        var ndc = new Vector2(pixel.X / width * 2 - 1, pixel.Y / height * 2 - 1);
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = (float)width / Math.Max(1, height);
        var local = Vector3.Normalize(new Vector3(ndc.X * tan * aspect, ndc.Y * tan, 1));
        return new Ray(Transform.Position, Transform.TransformDirection(local));
    }

    protected internal override void OnEnable() => App.Graphics.Cameras.Add(this);
    protected internal override void OnDisable() => App.Graphics.Cameras.Remove(this);
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

/// <summary>An off-screen picture that a camera draws into, shown by the interface or written out as PNG.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    /// <summary>The renderer's own handle, set when it first draws into this texture; the interface draws it by this.</summary>
    public object? DeviceHandle { get; set; }

    /// <summary>Goes up each time a camera has drawn into it.</summary>
    public int Frames { get; set; }

    /// <summary>
    /// Drawn once and kept, as icons are: the renderer draws it at twice its size, smooths it down to a plain
    /// picture with soft edges, and draws no camera into it again.
    /// </summary>
    public bool Still { get; set; }
}
