namespace Zandrovix.Content;

/// <summary>
/// The few things every sample scene and sheet sets up alike: the sun, the eye, plain solid blocks, and the classroom
/// wall that a screen's sample stands its panel against.
/// </summary>
public static class Staging
{
    /// <summary>How high the wainscot reaches up the wall, as a share of the screen's height.</summary>
    const float WainscotTop = 0.22f;

    /// <summary>
    /// A canvas in <paramref name="scene"/> painted as a classroom wall: plaster (or <paramref name="wall"/>) above a
    /// honey wainscot with its dark rail.
    /// </summary>
    public static GameObject WallCanvas(Scene scene, string name, Color? wall = null)
    {
        var canvas = Ui.Canvas(name, scene: scene);
        Ui.Image(canvas, "Wall", Sprites.White, wall ?? Palette.Plaster).Rect.Stretch();
        var wainscot = Ui.Image(canvas, "Wainscot", Sprites.White, Palette.Honey);
        wainscot.Rect.AnchorMin = Vector2.Zero;
        wainscot.Rect.AnchorMax = new Vector2(1, WainscotTop);
        wainscot.Rect.SizeDelta = Vector2.Zero;
        var rail = Ui.Image(canvas, "Rail", Sprites.White, Palette.DarkHoney);
        rail.Rect.Place(new Vector2(0.5f, WainscotTop), new Vector2(4000, 14));
        return canvas;
    }

    /// <summary>The afternoon sun, shining down at <paramref name="pitch"/> degrees from <paramref name="yaw"/>.</summary>
    public static GameObject Sun(float pitch, float yaw, float intensity = 1.05f)
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = Rotation3.Euler(pitch, yaw, 0);
        sun.AddComponent<Light>(l => l.Intensity = intensity);
        // Follows the player's shadow switch in a scene that has one; elsewhere it keeps its shadows.
        sun.AddComponent<LightObject>();
        return sun;
    }

    /// <summary>The main camera at <paramref name="at"/>, looking at <paramref name="target"/>.</summary>
    public static GameObject Eye(Vector3 at, Vector3 target, float fieldOfView = 50f)
    {
        var eye = new GameObject("Camera") { Tag = "MainCamera" };
        eye.Transform.LocalPosition = at;
        eye.Transform.LookAt(target);
        eye.AddComponent<Camera>(c => c.FieldOfView = fieldOfView);
        return eye;
    }

    /// <summary>A bevelled block of one colour under <paramref name="parent"/>: a floor, a wall, a board.</summary>
    public static GameObject Solid(GameObject parent, string name, Vector3 center, Vector3 size, Color color, Surface surface,
        float bevel = 0.01f, bool receivesShadows = true)
    {
        var part = parent.AddChild(name);
        part.Transform.LocalPosition = center;
        var mesh = new MeshBuilder().Paint(color).Box(Vector3.Zero, size, bevel).Build(name);
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = Material.Lit(Color.White, surface, name);
            r.ReceivesShadows = receivesShadows;
        });
        return part;
    }
}
