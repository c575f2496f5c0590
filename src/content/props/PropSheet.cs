namespace Zandrovix.Content;

/// <summary>
/// The contact sheet of every breakable kind: each stands at its true size on its own cream tile in a grid of rows
/// grouped by where it belongs, under the sun, with a camera over the whole. <see cref="Cells"/> says where each kind
/// stands, for the gallery to label it and to look at it up close.
/// </summary>
public static class PropSheet
{
    public const string Name = "PropSheet";

    /// <summary>The distance between the middles of neighbouring tiles, in metres.</summary>
    public const float Pitch = 3.2f;

    public const int Columns = 9;
    const float Tile = 2.9f;

    /// <summary>Each kind with the middle of its tile, in sheet order.</summary>
    public static IReadOnlyList<(PropKind Kind, Vector3 Position)> Cells { get; } =
        [.. SchoolProps.Kinds.Select((kind, i) => (kind, Position(i)))];

    public static void Register(App app)
    {
        SchoolProps.Register(app.Templates);
        app.Scenes.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        var templates = App.Current.Templates;
        if (!templates.Has(SchoolProps.Kinds[0].Path))
            SchoolProps.Register(templates);
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = Rotation3.Euler(50, -30, 0);
        sun.AddComponent<Light>(l => l.Intensity = 1.05f);
        scene.Add(sun);

        var rows = (Cells.Count + Columns - 1) / Columns;
        var middle = new Vector3((Columns - 1) * Pitch / 2, 0, (rows - 1) * Pitch / 2);
        var eye = new GameObject("Camera") { Tag = "MainCamera" };
        eye.Transform.LocalPosition = middle + new Vector3(0, 21f, -20f);
        eye.Transform.LookAt(middle + new Vector3(0, 0, 1.5f));
        eye.AddComponent<Camera>(c => c.FieldOfView = 55f);
        scene.Add(eye);

        var tile = new MeshBuilder().Paint(Palette.Cream).Box(new Vector3(0, -0.05f, 0), new Vector3(Tile, 0.1f, Tile), 0.02f)
            .Build("sheet_tile");
        var ground = new MeshBuilder().Paint(Palette.Grass.Shade(0.2f))
            .Box(new Vector3(0, -0.15f, 0), new Vector3(Columns * Pitch + 4, 0.1f, rows * Pitch + 4)).Build("sheet_ground");
        var floor = new GameObject("Ground");
        floor.Transform.LocalPosition = middle;
        floor.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ground;
            r.Material = Material.Lit(Color.White, Surface.None, "sheet_ground");
        });
        scene.Add(floor);
        var tiles = Material.Lit(Color.White, Surface.Tiles, "sheet_tile");
        foreach (var (kind, position) in Cells)
        {
            var pad = new GameObject($"{kind.Name}_tile");
            pad.Transform.LocalPosition = position;
            pad.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = tile;
                r.Material = tiles;
            });
            scene.Add(pad);
            var prop = templates.Build(kind.Path)!;
            // Turned a little, so fronts and sides both show.
            prop.Transform.SetLocal(position, Rotation3.Yaw(-20));
            scene.Add(prop);
        }
    }

    static Vector3 Position(int index) => new(index % Columns * Pitch, 0, index / Columns * Pitch);
}
