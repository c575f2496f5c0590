namespace Zandrovix.Content;

/// <summary>
/// The soft dark patch under a prop or a figure, on a child object of its own that the scene's shadow switch shows
/// exactly while real shadows are off; scenes without a switch leave it to the renderer, which draws patches only then.
/// </summary>
public static class ShadowPatch
{
    public const string Name = "ShadowPatch";

    public static ShadowBlob Add(GameObject owner, Vector2 radii)
    {
        var patch = owner.AddChild(Name);
        patch.AddComponent<LightModeChange>();
        return patch.Add(new ShadowBlob { Radii = radii });
    }
}
