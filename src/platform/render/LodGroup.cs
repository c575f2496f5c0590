namespace Zandrovix.Platform;

/// <summary>
/// Swaps an object's renderers for plainer ones as it gets smaller on screen. Level i is drawn while the object's
/// height on screen, as a fraction of the picture's height, is at least its transition height; below the last
/// level's height nothing is drawn.
/// </summary>
public sealed class LodGroup : Component
{
    readonly List<LodLevel> levels = [];

    public IReadOnlyList<LodLevel> Levels => levels;

    /// <summary>The object's size in metres that its screen height is measured by; 0 takes its renderers' bounds.</summary>
    public float Size { get; set; }

    /// <summary>The level the renderer chose for the camera it draws now; -1 draws none.</summary>
    public int CurrentLevel { get; internal set; }

    public void SetLevels(params LodLevel[] newLevels)
    {
        var live = IsActiveAndEnabled;
        if (live)
            Release();
        levels.Clear();
        levels.AddRange(newLevels);
        if (live)
            Claim();
    }

    /// <summary>The screen-relative transition heights, one per level, nearest first.</summary>
    public float[] TransitionHeights
    {
        get => [.. levels.Select(l => l.ScreenHeight)];
        set
        {
            if (value.Length != levels.Count)
                throw new ArgumentException($"{Name} has {levels.Count} levels, not {value.Length}");
            for (var i = 0; i < value.Length; i++)
                levels[i] = levels[i] with { ScreenHeight = value[i] };
        }
    }

    /// <summary>The level for a screen-relative height, or -1 when the object is too small to draw.</summary>
    public int SelectLevel(float screenHeight)
    {
        for (var i = 0; i < levels.Count; i++)
            if (screenHeight >= levels[i].ScreenHeight)
                return i;
        return -1;
    }

    /// <summary>How tall the object is on the camera's picture, as a fraction of it.</summary>
    public float ScreenHeight(Camera camera)
    {
        var bounds = WorldBounds();
        var size = Size > 0 ? Size * MaxScale() : MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        var center = bounds.IsEmpty ? Transform.Position : bounds.Center;
        var distance = MathF.Max(Vector3.Distance(camera.Transform.Position, center), camera.Near);
        var halfTan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return size / (2f * distance * halfTan);
    }

    internal void Choose(Camera camera) => CurrentLevel = SelectLevel(ScreenHeight(camera));

    Bounds WorldBounds()
    {
        var bounds = Bounds.Empty;
        foreach (var level in levels)
            foreach (var renderer in level.Renderers)
                bounds = bounds.Encapsulate(renderer.WorldBounds);
        return bounds;
    }

    float MaxScale()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    void Claim()
    {
        for (var i = 0; i < levels.Count; i++)
            foreach (var renderer in levels[i].Renderers)
            {
                renderer.Lod = this;
                renderer.LodLevel = i;
            }
    }

    void Release()
    {
        foreach (var level in levels)
            foreach (var renderer in level.Renderers)
                if (renderer.Lod == this)
                    renderer.Lod = null;
    }

    protected internal override void OnEnable()
    {
        Claim();
        App.Graphics.LodGroups.Add(this);
    }

    protected internal override void OnDisable()
    {
        Release();
        App.Graphics.LodGroups.Remove(this);
    }
}

/// <summary>One level of a <see cref="LodGroup"/>: the renderers it shows and the screen height it holds down to.</summary>
public readonly record struct LodLevel(float ScreenHeight, MeshRenderer[] Renderers);
