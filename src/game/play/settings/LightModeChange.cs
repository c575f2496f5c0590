namespace Zandrovix.Game;

/// <summary>Marks its object as a stand-in shown only while shadows are off.</summary>
public sealed class LightModeChange : Component
{
    protected override void OnStart() => LightSetting.Add(GameObject);
}
