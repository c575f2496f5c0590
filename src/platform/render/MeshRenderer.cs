namespace Zandrovix.Platform;

/// <summary>Draws a mesh with a material where its object is; it is known to the renderer while enabled.</summary>
public sealed class MeshRenderer : Component
{
    Bounds worldBounds;
    uint boundsVersion = uint.MaxValue;
    int boundsMeshVersion = -1;
    Mesh? boundsMesh;

    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = Material.Default;
    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>
    /// Drawn into the sun's picture alone, never by a camera: one merged mesh standing in for the several renderers
    /// of an object in different materials, which cast nothing themselves, so that its shadow is one draw.
    /// </summary>
    public bool ShadowOnly { get; set; }

    /// <summary>Multiplied with the material's colour for this object alone (a flash on a hit); white leaves it be.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Its place in the renderer's list, for removal without a search.</summary>
    internal int RegistryIndex { get; set; } = -1;

    internal LodGroup? Lod { get; set; }
    internal int LodLevel { get; set; }
    /// <summary>The selection outline drawn around it, if any.</summary>
    public Outline? Outline { get; internal set; }

    /// <summary>The box around the mesh in the world, recomputed only when the object or the mesh has moved on.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is not { } mesh)
                return Bounds.Empty;
            var version = Transform.Version;
            if (version != boundsVersion || mesh != boundsMesh || mesh.Version != boundsMeshVersion)
            {
                worldBounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                boundsVersion = version;
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
            }
            return worldBounds;
        }
    }

    protected internal override void OnEnable() => App.Graphics.Add(this);
    protected internal override void OnDisable() => App.Graphics.Remove(this);
}
