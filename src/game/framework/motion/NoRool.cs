namespace Zandrovix.Game;

/// <summary>Never rolls: after the frame's moves it keeps its pitch and yaw and levels out any roll.</summary>
public sealed class NoRool : Component
{
    protected override void OnLateFrame()
    {
        var angles = Transform.EulerAngles;
        if (angles.Z != 0)
            Transform.EulerAngles = angles with { Z = 0 };
    }
}
