namespace Zandrovix.Platform;

/// <summary>
/// What one camera sees this frame, ready to draw: solid renderers grouped by mesh and material so that each group
/// is one instanced draw, the nearest group first, see-through ones sorted farthest first (copies of one mesh
/// together within a depth band), and the outlined ones. Level of detail and frustum culling are decided here, so
/// that headless runs and the renderer agree. Refilled each frame without allocating once its pools have grown.
/// </summary>
public sealed class RenderQueue
{
    /// <summary>
    /// Objects smaller than this, metres across at their widest, cast no shadow: a cup's or a book's is a smudge of a
    /// few texels in the sun's picture, and the school holds thousands of them.
    /// </summary>
    public const float MinCasterSize = 0.3f;

    readonly Dictionary<(Mesh, Material, bool), Batch> byKey = [];
    readonly List<Batch> pool = [];
    readonly List<Batch> opaque = [];
    readonly List<TransparentDraw> transparent = [];
    readonly List<MeshRenderer> outlined = [];

    public IReadOnlyList<Batch> Opaque => opaque;
    public IReadOnlyList<TransparentDraw> Transparent => transparent;
    public IReadOnlyList<MeshRenderer> Outlined => outlined;

    /// <summary>Renderers left out because they lay outside the view.</summary>
    public int Culled { get; private set; }

    /// <summary>Triangles in the queue, counting every instance.</summary>
    public int Triangles { get; private set; }

    /// <summary>Fills the queue with what <paramref name="camera"/> sees on a picture of <paramref name="aspect"/>.</summary>
    public void Collect(Graphics graphics, Camera camera, float aspect)
    {
        foreach (var group in graphics.LodGroups)
            group.Choose(camera);
        var frustum = new Frustum(camera.View * camera.Projection(aspect));
        Fill(graphics, frustum, camera.Transform.Position, camera.Layers, shadowCasters: false);
    }

    /// <summary>
    /// Fills the queue with the shadow casters inside the sun's box, at the levels the camera chose. Given what the
    /// camera sees and the way the sunlight travels, a caster whose shadow cannot fall into that view is left out:
    /// beside and behind the camera lies most of the sun's box, and what is cast there is never seen.
    /// </summary>
    public void CollectShadowCasters(Graphics graphics, Frustum sunBox, LayerMask layers,
        (Frustum View, Vector3 Sunlight)? seen = null)
    {
        receivers = seen;
        Fill(graphics, sunBox, Vector3.Zero, layers, shadowCasters: true);
        receivers = null;
    }

    /// <summary>Nothing lies lower than this, metres, to take a shadow: the sweep of a caster's shadow stops there.</summary>
    const float LowestReceiver = -1f;

    /// <summary>The sunlight's least fall per metre travelled that the sweep reckons with, so a low sun stays finite.</summary>
    const float FlattestSun = 0.1f;

    (Frustum View, Vector3 Sunlight)? receivers;

    /// <summary>
    /// A box that holds all the shadow of <paramref name="caster"/>: the caster swept along the sunlight down to the
    /// lowest receiver.
    /// </summary>
    public static Bounds ShadowReach(Bounds caster, Vector3 sunlight)
    {
        var fall = MathF.Max(-sunlight.Y, FlattestSun);
        var length = MathF.Max(0f, caster.Max.Y - LowestReceiver) / fall;
        var shift = Vector3.Normalize(new Vector3(sunlight.X, -fall, sunlight.Z)) * length;
        return caster.Encapsulate(new Bounds(caster.Min + shift, caster.Max + shift));
    }

    void Fill(Graphics graphics, Frustum frustum, Vector3 eye, LayerMask layers, bool shadowCasters)
    {
        Clear();
        var renderers = graphics.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !layers.Contains(renderer.GameObject.Layer))
                continue;
            if (shadowCasters ? !CastsIntoShadow(renderer)
                : renderer.ShadowOnly || renderer.Lod is { } lod && lod.CurrentLevel != renderer.LodLevel)
                continue;
            var bounds = renderer.WorldBounds;
            if (shadowCasters && MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)) < MinCasterSize)
                continue;
            if (!frustum.Intersects(bounds) || receivers is { } seen && !seen.View.Intersects(ShadowReach(bounds, seen.Sunlight)))
            {
                Culled++;
                continue;
            }
            Triangles += mesh.TriangleCount;
            if (!shadowCasters && renderer.Outline is not null)
                outlined.Add(renderer);
            if (!shadowCasters && (renderer.Material.Transparent || renderer.Tint.A < 0.999f))
            {
                transparent.Add(new TransparentDraw(renderer, Vector3.DistanceSquared(eye, bounds.Center)));
                continue;
            }
            // The sun's picture holds depth alone: copies of a mesh in any material are one draw there.
            var key = shadowCasters ? (mesh, Material.Default, false) : (mesh, renderer.Material, renderer.ReceivesShadows);
            if (!byKey.TryGetValue(key, out var batch))
            {
                batch = Rent();
                batch.Set(key.Item1, key.Item2, key.Item3, opaque.Count);
                byKey[key] = batch;
                opaque.Add(batch);
            }
            batch.Add(renderer.Transform.LocalToWorld, renderer.Tint);
            if (!shadowCasters)
                batch.Near(Vector3.DistanceSquared(eye, bounds.ClosestPoint(eye)));
        }
        transparent.Sort(FarthestFirst.Instance);
        if (!shadowCasters)
            opaque.Sort(NearestFirst);
    }

    /// <summary>
    /// Solids nearest first, so that what stands behind fails the depth test before it is shaded: on the software
    /// rasteriser each pixel shaded and then covered costs as much as one that shows. Ties keep the order of filling.
    /// </summary>
    static readonly Comparison<Batch> NearestFirst = (a, b) =>
        a.Nearest != b.Nearest ? a.Nearest.CompareTo(b.Nearest) : a.Order.CompareTo(b.Order);

    /// <summary>
    /// Whether a renderer draws into the sun's picture: an object the camera shows at all casts with its plainest
    /// level, as a shadow's soft edge hides the difference and the plain level has a fraction of the triangles.
    /// </summary>
    static bool CastsIntoShadow(MeshRenderer renderer)
    {
        if (!renderer.CastsShadows || renderer.Material.Transparent)
            return false;
        return renderer.Lod is not { } lod || (lod.CurrentLevel >= 0 && renderer.LodLevel == lod.Levels.Count - 1);
    }

    public void Clear()
    {
        foreach (var batch in opaque)
        {
            batch.Reset();
            pool.Add(batch);
        }
        opaque.Clear();
        byKey.Clear();
        transparent.Clear();
        outlined.Clear();
        Culled = 0;
        Triangles = 0;
    }

    Batch Rent()
    {
        if (pool.Count == 0)
            return new Batch();
        var batch = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return batch;
    }

    /// <summary>Copies of one mesh and material, drawn together.</summary>
    public sealed class Batch
    {
        readonly List<Matrix4x4> transforms = [];
        readonly List<Color> tints = [];

        public Mesh Mesh { get; private set; } = null!;
        public Material Material { get; private set; } = Material.Default;
        public bool ReceivesShadows { get; private set; }
        public IReadOnlyList<Matrix4x4> Transforms => transforms;
        public IReadOnlyList<Color> Tints => tints;
        public int Count => transforms.Count;

        /// <summary>Squared metres from the eye to the nearest copy's bounds; zero when the eye stands inside one.</summary>
        public float Nearest { get; private set; }

        /// <summary>Where the batch came in the filling, to keep the order of batches equally near.</summary>
        internal int Order { get; private set; }

        internal void Set(Mesh mesh, Material material, bool receives, int order)
        {
            Mesh = mesh;
            Material = material;
            ReceivesShadows = receives;
            Order = order;
            Nearest = float.MaxValue;
        }

        internal void Add(Matrix4x4 transform, Color tint)
        {
            transforms.Add(transform);
            tints.Add(tint);
        }

        internal void Near(float distanceSquared) => Nearest = MathF.Min(Nearest, distanceSquared);

        /// <summary>Empties the batch for the pool; a pooled batch holds no mesh or material, or it would keep a scene
        /// that is gone alive, buffers on the device and all, until a frame happened to reuse it.</summary>
        internal void Reset()
        {
            transforms.Clear();
            tints.Clear();
            Mesh = null!;
            Material = Material.Default;
        }
    }

    /// <summary>Whether two see-through renderers draw alike, so that they can share one instanced call.</summary>
    public static bool SameDraw(MeshRenderer a, MeshRenderer b) => a.Mesh == b.Mesh && a.Material == b.Material;

    /// <summary>
    /// Farthest band first, and within a band copies of one mesh and material together: panes of one glass blend
    /// to the same colour in either order, so a school's windows draw in a few calls rather than one each.
    /// </summary>
    sealed class FarthestFirst : IComparer<TransparentDraw>
    {
        /// <summary>Depth bands are this many metres deep.</summary>
        const float Band = 4f;

        public static readonly FarthestFirst Instance = new();

        public int Compare(TransparentDraw a, TransparentDraw b)
        {
            var byBand = BandOf(b).CompareTo(BandOf(a));
            if (byBand != 0)
                return byBand;
            var byMesh = Key(a.Renderer.Mesh).CompareTo(Key(b.Renderer.Mesh));
            if (byMesh != 0)
                return byMesh;
            var byMaterial = Key(a.Renderer.Material).CompareTo(Key(b.Renderer.Material));
            return byMaterial != 0 ? byMaterial : b.DistanceSquared.CompareTo(a.DistanceSquared);
        }

        static int BandOf(TransparentDraw draw) => (int)(MathF.Sqrt(draw.DistanceSquared) / Band);

        static int Key(object? item) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item);
    }
}

/// <summary>A see-through renderer and how far it is from the eye, squared.</summary>
public readonly record struct TransparentDraw(MeshRenderer Renderer, float DistanceSquared);
