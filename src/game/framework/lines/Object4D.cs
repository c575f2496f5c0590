namespace Zandrovix.Game;

/// <summary>
/// A figure of four-dimensional points turning in the z-w plane at 45 degrees a second, every pair of points
/// joined by a line: a cube inside a cube that turns itself inside out.
/// </summary>
public sealed class Object4D : Component
{
    /// <summary>Degrees a second.</summary>
    public const float TurnSpeed = 45;

    /// <summary>The figure's own value of pi, kept so that its turn matches the authored look.</summary>
    const float Pi = 3.1415f;

    public List<Point4D> pointList = [];
    public LineMgr? lineMgr;
    public readonly List<int> lineIndex = [];
    public float rotate;

    protected override void OnStart()
    {
        lineMgr ??= GetComponent<LineMgr>() ?? GameObject.AddComponent<LineMgr>();
        foreach (var point in pointList)
            point.Parent = this;
        View();
        for (var i = 0; i < pointList.Count; i++)
            for (var j = i + 1; j < pointList.Count; j++)
                lineIndex.Add(lineMgr.addLine(pointList[i].GetPoinit3(), pointList[j].GetPoinit3(), Palette.Mint));
    }

    protected override void OnFrame()
    {
        rotate += TurnSpeed * Time.DeltaTime;
        var a = rotate * Pi / 180;
        var turn = new List<float[]>
        {
            new float[] { 1, 0, 0, 0 },
            new float[] { 0, 1, 0, 0 },
            new float[] { 0, 0, MathF.Cos(a), -MathF.Sin(a) },
            new float[] { 0, 0, MathF.Sin(a), MathF.Cos(a) },
        };
        foreach (var point in pointList)
        {
            var p = point.Point;
            var row = MatrixMultiplication([new[] { p.X, p.Y, p.Z, p.W }], turn)[0];
            point.View(new Vector4(row[0], row[1], row[2], row[3]));
        }
        var line = 0;
        for (var i = 0; i < pointList.Count; i++)
            for (var j = i + 1; j < pointList.Count; j++)
                lineMgr!.setLine(lineIndex[line++], pointList[i].GetPoinit3(), pointList[j].GetPoinit3());
    }

    /// <summary>Shows every point where it stands, unturned.</summary>
    public void View()
    {
        foreach (var point in pointList)
            point.View(point.Point);
    }

    /// <summary>The product of two matrices kept as lists of rows.</summary>
    public static List<float[]> MatrixMultiplication(List<float[]> a, List<float[]> b)
    {
        var inner = a[0].Length;
        var columns = b[0].Length;
        var product = new List<float[]>(a.Count);
        foreach (var row in a)
        {
            var result = new float[columns];
            for (var c = 0; c < columns; c++)
                for (var k = 0; k < inner; k++)
                    result[c] += row[k] * b[k][c];
            product.Add(result);
        }
        return product;
    }
}
