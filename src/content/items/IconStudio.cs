namespace Zandrovix.Content;

/// <summary>
/// Where icons are photographed: each asked-for model is copied, drawn parts only, onto a little stage of its own high
/// above the world, framed in a three-quarter view under a soft light of the stage's own, and drawn once into a
/// small still picture. Every key is built once per run; its sprite is handed out at once, and the drawn icon it
/// carries stands in until the picture is there, or for good where nothing can draw (headless runs).
/// </summary>
public sealed class IconStudio
{
    /// <summary>The pixel size of an icon picture: sharp on the largest badge a screen shows.</summary>
    public const int PictureSize = 128;

    /// <summary>The render layer of the stages, which no scene camera is told to draw.</summary>
    public const int Layer = 21;

    /// <summary>Stages stand this high, beyond every scene camera's far clip, and this far apart (m).</summary>
    const float StageHeight = 1500, StageSpacing = 25;

    /// <summary>
    /// Stages in a row before the row starts again: more than can stand at once, as an atlas sets up all its cells
    /// in one frame beside the shots of the frame before, so no two stages ever share a place.
    /// </summary>
    const int Slots = 256;

    /// <summary>Shots set up in one frame: the sheet of every icon is drawn within the gallery's settling frames.</summary>
    const int ShotsPerFrame = 16;

    /// <summary>Narrow, so that the three-quarter view shows little perspective, as an illustration would.</summary>
    internal const float FieldOfView = 26;

    /// <summary>How much of the picture the model may fill; the rest is a margin so nothing touches the edge.</summary>
    const float Fill = 0.86f;

    /// <summary>Looking down from the front, a little from the right: the classic view of a thing on a shop shelf.</summary>
    internal static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(0.62f, 0.58f, -1f));

    /// <summary>Warm light from the upper left and in front, with more sky light than a scene has: soft shade.</summary>
    public static readonly CameraLight StageLight =
        new(Vector3.Normalize(new Vector3(0.5f, -0.75f, 0.45f)), Color.Hex("FFF3DE"), 0.9f, 0.85f);

    readonly App app;
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Queue<Shot> waiting = [];
    readonly List<Shot> shooting = [];
    GameObject? stage;
    int nextSlot;

    IconStudio(App app) => this.app = app;

    /// <summary>The run's studio.</summary>
    public static IconStudio Of(App app) => app.Service(() => new IconStudio(app));

    /// <summary>Models built so far, once per key.</summary>
    public int ModelsBuilt { get; private set; }

    /// <summary>Shots still to be drawn.</summary>
    public int Pending => waiting.Count + shooting.Count;

    /// <summary>
    /// The icon for <paramref name="key"/>: the model's picture once drawn, with <paramref name="drawn"/> standing in.
    /// The model is built (once) only where a renderer can draw it; a null model keeps the drawn icon.
    /// </summary>
    public Sprite Icon(string key, Sprite drawn, Func<GameObject?> model)
    {
        if (sprites.TryGetValue(key, out var known))
            return known;
        if (!app.Graphics.HasDevice)
        {
            sprites[key] = drawn;
            return drawn;
        }
        var picture = new RenderTexture(PictureSize, PictureSize) { Still = true };
        var sprite = drawn with { Picture = picture };
        sprites[key] = sprite;
        waiting.Enqueue(new Shot(key, model, picture));
        EnsureStage();
        return sprite;
    }

    /// <summary>
    /// An atlas of models' pictures, one square cell of <see cref="PictureSize"/> each, as near square as the count
    /// allows: every cell is photographed in the same frame into the one still texture, which the renderer draws once.
    /// Where nothing can draw, the atlas has no texture and each sprite is <paramref name="drawn"/>.
    /// </summary>
    public SpriteAtlas Atlas(string name, IReadOnlyList<(string Name, Func<GameObject?> Model)> cells, Sprite drawn)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(cells.Count)));
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        var names = cells.Select(cell => cell.Name).ToList();
        if (!app.Graphics.HasDevice)
            return new SpriteAtlas(name, null, names, columns, drawn);
        var page = new RenderTexture(columns * PictureSize, rows * PictureSize) { Still = true };
        var atlas = new SpriteAtlas(name, page, names, columns, drawn);
        for (var i = 0; i < cells.Count; i++)
            waiting.Enqueue(new Shot(name + "/" + cells[i].Name, cells[i].Model, page) { Viewport = atlas.CellViewport(i) });
        EnsureStage();
        return atlas;
    }

    void EnsureStage()
    {
        if (stage is { IsDestroyed: false })
            return;
        stage = new GameObject("IconStudio") { Layer = Layer };
        stage.AddComponent<StudioHand>(h => h.studio = this);
        app.Scenes.Persistent.Add(stage);
    }

    /// <summary>Clears the stages whose pictures are drawn and sets up the next shots.</summary>
    void Step()
    {
        for (var i = shooting.Count - 1; i >= 0; i--)
        {
            var shot = shooting[i];
            if (shot.Picture.Frames == 0 && shot.Set is { IsDestroyed: false })
                continue;
            shot.Set?.Destroy();
            shooting.RemoveAt(i);
        }
        RenderTexture? last = null;
        // The cells of an atlas are all set up in one frame, however many: its texture is drawn only once.
        for (var n = 0; waiting.Count > 0 && (n < ShotsPerFrame || waiting.Peek().Picture == last); n++)
        {
            var shot = waiting.Dequeue();
            last = shot.Picture;
            shot.Set = Build(shot);
            if (shot.Set is not null)
                shooting.Add(shot);
        }
    }

    GameObject? Build(Shot shot)
    {
        GameObject? model;
        try
        {
            model = shot.Model();
        }
        catch (Exception exception)
        {
            app.Log.Write(LogLevel.Error, $"The icon of {shot.Key} could not be built: {exception.Message}");
            return null;
        }
        ModelsBuilt++;
        if (model is null)
            return null;
        var set = new GameObject("icon_" + shot.Key) { Layer = Layer };
        var points = CopyDrawnParts(model, set);
        if (points.Count == 0)
            return null;
        var (target, back) = Frame(points);
        set.Transform.LocalPosition = new Vector3(nextSlot++ % Slots * StageSpacing, StageHeight, 0);
        target += set.Transform.Position;
        var eye = set.AddChild("Eye");
        eye.Transform.Position = target + ViewFrom * back;
        eye.Transform.LookAt(target);
        eye.AddComponent<Camera>(c =>
        {
            c.Target = shot.Picture;
            c.Viewport = shot.Viewport;
            c.Layers = LayerMask.Of(Layer);
            c.Background = Color.Clear;
            c.FieldOfView = FieldOfView;
            c.Near = MathF.Max(0.01f, back * 0.2f);
            c.Far = back * 4 + 2;
            c.Lighting = StageLight;
        });
        return app.Scenes.Persistent.Add(set);
    }

    /// <summary>
    /// Copies what the model draws, at its nearest level of detail, under <paramref name="set"/>; nothing of its
    /// bodies, colliders or rules comes along, so it cannot fall, be hit or tick. Returns its corners in model space.
    /// </summary>
    static List<Vector3> CopyDrawnParts(GameObject model, GameObject set)
    {
        var far = new HashSet<MeshRenderer>();
        foreach (var group in model.GetComponentsInChildren<LodGroup>())
            for (var level = 1; level < group.Levels.Count; level++)
                far.UnionWith(group.Levels[level].Renderers);
        var points = new List<Vector3>();
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || far.Contains(renderer) || !renderer.Enabled)
                continue;
            var place = renderer.Transform.LocalToWorld;
            if (!Matrix4x4.Decompose(place, out var scale, out var rotation, out var position))
                continue;
            var part = set.AddChild(renderer.GameObject.Name);
            part.Layer = Layer;
            part.Transform.LocalPosition = position;
            part.Transform.LocalRotation = rotation;
            part.Transform.LocalScale = scale;
            part.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = renderer.Material;
                r.Tint = renderer.Tint;
                r.CastsShadows = false;
                r.ReceivesShadows = false;
            });
            foreach (var vertex in mesh.Positions)
                points.Add(Vector3.Transform(vertex, place));
        }
        return points;
    }

    /// <summary>
    /// The point to look at and the distance to stand back from it so that the model, seen from the view direction,
    /// sits in the middle of the square picture and fills it up to the margin.
    /// </summary>
    internal static (Vector3 Target, float Back) Frame(List<Vector3> points)
    {
        var forward = -ViewFrom;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in points)
        {
            var view = new Vector3(Vector3.Dot(p, right), Vector3.Dot(p, up), Vector3.Dot(p, forward));
            min = Vector3.Min(min, view);
            max = Vector3.Max(max, view);
        }
        var middle = (min + max) / 2;
        var slope = MathF.Tan(FieldOfView * MathF.PI / 360f) * Fill;
        var back = 0.05f;
        foreach (var p in points)
        {
            var across = MathF.Max(MathF.Abs(Vector3.Dot(p, right) - middle.X), MathF.Abs(Vector3.Dot(p, up) - middle.Y));
            back = MathF.Max(back, across / slope - (Vector3.Dot(p, forward) - middle.Z));
        }
        return (right * middle.X + up * middle.Y + forward * middle.Z, back);
    }

    sealed class Shot(string key, Func<GameObject?> model, RenderTexture picture)
    {
        public string Key { get; } = key;
        public Func<GameObject?> Model { get; } = model;
        public RenderTexture Picture { get; } = picture;

        /// <summary>Where in the picture this shot goes: all of it, or its cell of an atlas.</summary>
        public Rect Viewport { get; init; } = new(0, 0, 1, 1);
        public GameObject? Set { get; set; }
    }

    /// <summary>Runs the studio's step once a frame, from the scene that is kept across loads.</summary>
    sealed class StudioHand : Component
    {
        public IconStudio? studio;

        protected override void OnLateFrame() => studio?.Step();
    }
}
