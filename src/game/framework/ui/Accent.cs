namespace Zandrovix.Game;

/// <summary>A pointer that slides, pauses and starts again, counted in frames: it draws the eye to a button.</summary>
public sealed class Accent : Component
{
    public float x, y, z;
    public int moveTime = 60;
    public int stopTime = 30;
    public int timer;

    Vector3 start;
    Vector3 step;

    protected override void OnStart()
    {
        start = Transform.LocalPosition;
        step = x != 0 || y != 0 || z != 0 ? new Vector3(x, y, z) : Transform.Forward * Transform.LocalScale.Y / moveTime;
    }

    protected override void OnFrame()
    {
        timer++;
        if (timer <= moveTime)
            Transform.LocalPosition += step;
        if (timer > moveTime + stopTime)
        {
            Transform.LocalPosition = start;
            timer = 0;
        }
    }
}
