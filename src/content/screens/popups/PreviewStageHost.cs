namespace Zandrovix.Content;

/// <summary>
/// Puts a screen's preview stage (a little corner of the world, away from every scene camera, that draws into a
/// texture the screen shows) in the world while the screen is there, and takes it away with the screen.
/// </summary>
public sealed class PreviewStageHost : Component
{
    public GameObject? stage;

    protected override void OnCreate()
    {
        if (stage is not null)
            GameObject.Scene?.Add(stage);
    }

    protected override void OnDestroy() => stage?.Destroy();
}
