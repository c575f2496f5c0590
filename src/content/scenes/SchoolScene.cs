namespace Zandrovix.Content;

/// <summary>
/// The school to walk round before the play scene drives it: the whole building, yard and backdrop, seen by a camera
/// that flies with W A S D (Q and E down and up, Shift faster) and turns while the mouse is dragged; keys 1 to 5 jump to
/// the views that the frame budget is checked at.
/// </summary>
public static class SchoolScene
{
    public const string Name = "SchoolPreview";

    /// <summary>Eye height over the floor, metres.</summary>
    public const float EyeHeight = 1.6f;

    static (Vector3 At, float Yaw) Start => SchoolBuilder.Starts[SchoolBuilder.DefaultStart];

    /// <summary>The busiest views of a walk through the school, eyes at standing height, each looking across its room.</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 At, float Yaw, float Pitch)> Viewpoints =
    [
        ("Class 1-A", Start.At, Start.Yaw, 12),
        ("ground-floor corridor", new Vector3(-21f, 0, 22.5f), 90, 5),
        ("entrance hall", new Vector3(0, 0, 13f), 0, 5),
        ("gym", new Vector3(-10f, 0, 49.5f), -90, 5),
        ("yard", new Vector3(0, 0, -8f), 0, 0),
    ];

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var built = SchoolBuilder.Build(scene);
        var eye = new GameObject("Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>(c => c.FieldOfView = 60f);
        eye.AddComponent<FlyCamera>().LookFrom(0);
        scene.Add(eye);
        Log.Info($"School built: {built.Breakables.Count} breakable objects");
    }
}

/// <summary>A free camera: W A S D along the view, Q and E down and up, Shift for speed, mouse drag to look.</summary>
public sealed class FlyCamera : Component
{
    const float Speed = 6f, FastSpeed = 18f;
    const float DegreesPerPixel = 0.25f;
    const float MaxPitch = 85f;

    /// <summary>The preview reports what a frame cost this often, to check the school against its budgets.</summary>
    const float ReportEvery = 3f;

    float sinceReport;

    static readonly Key[] ViewKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    public float Yaw { get; set; }
    public float Pitch { get; set; }

    /// <summary>Moves the eye to one of the school's checked views.</summary>
    public void LookFrom(int viewpoint)
    {
        var (_, at, yaw, pitch) = SchoolScene.Viewpoints[viewpoint];
        Yaw = yaw;
        Pitch = pitch;
        Transform.SetLocal(at + new Vector3(0, SchoolScene.EyeHeight, 0), Rotation3.Euler(pitch, yaw, 0));
    }

    protected override void OnFrame()
    {
        var input = App.Input;
        for (var i = 0; i < ViewKeys.Length && i < SchoolScene.Viewpoints.Count; i++)
            if (input.WasPressed(ViewKeys[i]))
                LookFrom(i);
        sinceReport += Time.DeltaTime;
        if (sinceReport >= ReportEvery)
        {
            sinceReport = 0;
            var last = App.Graphics.LastFrame;
            Log.Info($"School view at {Transform.Position}: {last.Triangles} triangles, {last.DrawCalls} draw calls");
        }
        if (input.IsHeld(MouseButton.Left))
        {
            // The screen's origin is at the bottom, so a drag upwards looks up.
            Yaw += input.MouseDelta.X * DegreesPerPixel;
            Pitch = Math.Clamp(Pitch - input.MouseDelta.Y * DegreesPerPixel, -MaxPitch, MaxPitch);
        }
        var turn = Rotation3.Euler(Pitch, Yaw, 0);
        var move = Vector3.Zero;
        if (input.IsHeld(Key.W)) move += Vector3.UnitZ;
        if (input.IsHeld(Key.S)) move -= Vector3.UnitZ;
        if (input.IsHeld(Key.D)) move += Vector3.UnitX;
        if (input.IsHeld(Key.A)) move -= Vector3.UnitX;
        var lift = (input.IsHeld(Key.E) ? 1f : 0f) - (input.IsHeld(Key.Q) ? 1f : 0f);
        var speed = input.ShiftHeld ? FastSpeed : Speed;
        var step = Vector3.Transform(move, turn) + Vector3.UnitY * lift;
        Transform.SetLocal(Transform.LocalPosition + step * speed * Time.DeltaTime, turn);
    }
}
