namespace Zandrovix.Game;

/// <summary>One corner of a 4D figure: it stands at its first three coordinates and shrinks the further w is from 3.</summary>
public sealed class Point4D : Component
{
    public Object4D? Parent;

    /// <summary>The visible point; its own object when not set.</summary>
    public Transform? obj;

    public Vector4 Point;

    public void SetPoinit(Vector4 point) => Point = point;

    public Vector4 GetPoinit() => Point;

    public Vector3 GetPoinit3() => (obj ?? Transform).Position;

    public void View(Vector4 at)
    {
        (obj ?? Transform).LocalPosition = new Vector3(at.X, at.Y, at.Z);
        var scale = 1 - MathF.Abs((at.W - 3) * 0.2f);
        Transform.LocalScale = new Vector3(scale);
    }
}
