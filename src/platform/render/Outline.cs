namespace Zandrovix.Platform;

/// <summary>A coloured rim around every renderer of its object and of the objects under it, for what is selected.</summary>
public sealed class Outline : Component
{
    readonly List<MeshRenderer> covered = [];

    public Color Color { get; set; } = Palette.Orange;

    /// <summary>How far the rim stands out of the surface, in metres.</summary>
    public float Width { get; set; } = 0.02f;

    public IReadOnlyList<MeshRenderer> Renderers => covered;

    /// <summary>Picks up renderers added under the object since the outline was switched on.</summary>
    public void Refresh()
    {
        Release();
        GameObject.CollectInChildren(covered);
        foreach (var renderer in covered)
            renderer.Outline = this;
    }

    void Release()
    {
        foreach (var renderer in covered)
            if (renderer.Outline == this)
                renderer.Outline = null;
        covered.Clear();
    }

    protected internal override void OnEnable()
    {
        Refresh();
        App.Graphics.Outlines.Add(this);
    }

    protected internal override void OnDisable()
    {
        Release();
        App.Graphics.Outlines.Remove(this);
    }
}
