namespace Zandrovix.Game;

/// <summary>
/// A ray-cast stress test: ten thousand rays a frame along this object's forward direction. What the first ray meets
/// within reach turns red and goes, and this object steps onto the spot; every hit of the ray is coloured by its tag.
/// </summary>
public sealed class RayTest : Component
{
    public const int RaysPerFrame = 10_000;
    public const float Reach = 10f;

    readonly List<RaycastHit> hits = [];

    protected override void OnFrame()
    {
        var physics = App.Physics;
        for (var i = 0; i < RaysPerFrame; i++)
        {
            var ray = new Ray(Transform.Position, Transform.Forward);
            if (physics.Raycast(ray, Reach, LayerMask.All, out var hit))
            {
                Paint(hit.Collider.GameObject, new Color(1, 0.2f, 0.2f));
                hit.Collider.GameObject.Destroy();
                Transform.Position = hit.Point;
                hit.Collider.Enabled = false;
            }
            hits.Clear();
            physics.RaycastAll(ray, float.PositiveInfinity, LayerMask.All, hits);
            foreach (var each in hits)
            {
                var target = each.Collider.GameObject;
                switch (target.Tag)
                {
                    case "Red": Paint(target, new Color(1, 0.2f, 0.2f)); break;
                    case "Blue": Paint(target, new Color(0.2f, 0.4f, 1f)); break;
                    case "Green": Paint(target, new Color(0.2f, 0.8f, 0.3f)); break;
                    default: target.SetActive(false); break;
                }
            }
        }
    }

    static void Paint(GameObject target, Color color)
    {
        if (target.GetComponent<MeshRenderer>() is { } renderer && renderer.Material.Color != color)
            renderer.Material = Material.Lit(color);
    }
}
