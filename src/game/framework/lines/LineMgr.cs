namespace Zandrovix.Game;

/// <summary>
/// Draws straight lines by index: the stage editor's guides and the 4D figure's edges. An index stays valid for the
/// manager's life; a deleted line leaves its slot empty so the others keep theirs.
/// </summary>
public sealed class LineMgr : Component
{
    /// <summary>Builds one line; the default is a thin white line.</summary>
    public Func<GameObject>? prefabLine;

    public readonly List<Line?> lines = [];

    public int addLine(Vector3 startPos, Vector3 endPos, Color color)
    {
        var made = prefabLine?.Invoke() ?? DefaultLine();
        made.Transform.SetParent(Transform, keepWorld: false);
        made.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
        made.SetActive(true);
        var line = made.GetComponent<Line>() ?? made.AddComponent<Line>();
        line.setLine(startPos, endPos);
        line.setColor(color);
        made.Name = $"{startPos}{endPos}";
        lines.Add(line);
        return lines.Count - 1;
    }

    public void setLine(int num, Vector3 startPos, Vector3 endPos)
    {
        if (num < 0 || num >= lines.Count || lines[num] is not { GameObject.IsDestroyed: false } line)
        {
            Log.Error("消えた線を動かそうとしています");
            return;
        }
        line.setLine(startPos, endPos);
    }

    public void dellLine(int num)
    {
        if (num < 0 || num >= lines.Count || lines[num] is not { } line)
            return;
        line.GameObject.Destroy();
        lines[num] = null;
    }

    public void dellAllLine()
    {
        foreach (var line in lines)
            line?.GameObject.Destroy();
        lines.Clear();
        Assets.ReleaseUnused();
    }

    static GameObject DefaultLine()
    {
        var made = new GameObject("Line");
        made.AddComponent<LineRenderer>(r => r.Width = 0.02f);
        made.AddComponent<Line>();
        return made;
    }
}
