namespace Zandrovix.Game;

/// <summary>
/// Frees memory when its screen starts: a full collection and a release of every asset nothing references any more,
/// so the next scene starts from a clean heap and device.
/// </summary>
public sealed class ResetButton : Component
{
    protected override void OnStart() => Assets.ReleaseUnused();
}
