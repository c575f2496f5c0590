namespace Zandrovix.Game;

/// <summary>Frees memory when its screen starts: a full collection, so the next scene starts from a clean heap.</summary>
public sealed class ResetButton : Component
{
    protected override void OnStart()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
