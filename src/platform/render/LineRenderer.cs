namespace Zandrovix.Platform;

/// <summary>A flat band through points, always turned to the camera, in a colour that runs from start to end; for guides.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Width in metres.</summary>
    public float Width { get; set; } = 0.03f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the last point; null keeps <see cref="Color"/> throughout.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Points are in the world; otherwise they move with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        foreach (var point in points)
            Points.Add(point);
    }

    public Vector3 WorldPoint(int index) => WorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);

    protected internal override void OnEnable() => App.Graphics.Lines.Add(this);
    protected internal override void OnDisable() => App.Graphics.Lines.Remove(this);
}
