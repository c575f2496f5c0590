namespace Zandrovix.Content;

/// <summary>
/// What a bomb model is, kept on its root: its kind's index and name, the ball's radius, the template of the blast
/// or effect zone it leaves and where the lit end of its fuse is.
/// </summary>
public sealed class BombLook : Component
{
    public int Index { get; private set; }
    public string Kind { get; private set; } = "";
    public float Radius { get; private set; }
    public string Blast { get; private set; } = "";
    public Vector3 FuseTip { get; private set; }

    internal void Set(int index, string kind, float radius, string blast, Vector3 fuseTip)
    {
        Index = index;
        Kind = kind;
        Radius = radius;
        Blast = blast;
        FuseTip = fuseTip;
    }
}
