/*
 * Draws one segment through a renderer that is found or added on first use, so either setter may
 * come first.
 */
namespace Zandrovix.Game;

/// <summary>One straight two-point line of a <see cref="LineMgr"/>.</summary>
public sealed class Line : Component
{
    public LineRenderer? lineRenderer;

    LineRenderer Renderer => lineRenderer ??= GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();

    protected override void OnCreate() => _ = Renderer;

    public void setLine(Vector3 start, Vector3 end)
    {
        var renderer = Renderer;
        renderer.Enabled = true;
        renderer.SetPoints(start, end);
    }

    public void setColor(Color color)
    {
        // Start and end colours are separate; setting only one could leave a gradient.
        Renderer.Color = color;
        Renderer.EndColor = color;
    }
}
