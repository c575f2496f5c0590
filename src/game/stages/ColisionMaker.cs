namespace Zandrovix.Game;

/// <summary>
/// An authoring tool for the outside zones: shows a collision mesh on its object while the zones are laid out,
/// and takes it away again.
/// </summary>
public sealed class ColisionMaker : Component
{
    /// <summary>Shows <paramref name="mesh"/> on this object, with the plain material.</summary>
    public void MeshView(Mesh mesh)
    {
        var renderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Enabled = true;
        renderer.Mesh = mesh;
        renderer.Material = Material.Default;
    }

    public void MeshHide()
    {
        if (GameObject.GetComponent<MeshRenderer>() is { } renderer)
            GameObject.RemoveComponent(renderer);
    }
}
