namespace Zandrovix.Content;

/// <summary>
/// A contact sheet of every costume part: each kind on a row of its own (clothes, then faces, then hair styles),
/// evenly spaced and facing a camera that takes them all in, on a plain floor under the sun.
/// </summary>
public static class CostumeSheet
{
    /// <summary>Metres between two parts on a row, and between the rows.</summary>
    const float Spacing = 0.95f, RowGap = 1.1f;

    /// <summary>The hair of the sheet, a warm brown that shows every style's shape.</summary>
    static readonly Color SheetHair = Color.Hex("8A5A2B");

    public const string Name = "CostumeSheet";

    public static void Register(App app) => app.Scenes.Register(Name, scene => Build(scene));

    /// <summary>Parts on one line of the sheet.</summary>
    const int PerLine = 7;

    /// <summary>Lays every part out in <paramref name="scene"/>; returns the camera that frames them. Clothes are
    /// worn by a figure with the first face, as a prize reveal shows them; faces and hair stand alone.</summary>
    public static Camera Build(Scene scene)
    {
        var line = 0;
        var widest = (PerLine - 1) * Spacing;
        for (var kind = 0; kind < PeopleParts.Kinds.Length; kind++)
        {
            var count = PeopleParts.Count(kind);
            for (var start = 0; start < count; start += PerLine, line++)
                for (var index = start; index < Math.Min(count, start + PerLine); index++)
                {
                    var part = Part(kind, index);
                    // Heads and hair stand at the height they are worn at.
                    var lift = kind == PeopleParts.Clothes ? 0 : Skeleton.HeadHeight - 0.35f;
                    part.Transform.SetLocal(new Vector3(-widest / 2 + (index - start) * Spacing, lift, line * RowGap),
                        Rotation3.Yaw(180));
                    scene.Add(part);
                }
        }
        var depth = line * RowGap;
        var floor = new GameObject("floor");
        floor.Transform.LocalPosition = new Vector3(0, -0.05f, depth / 2);
        floor.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Paint(Palette.Plaster).Box(Vector3.Zero, new Vector3(widest + 3, 0.1f, depth + 2))
                .Build("sheet_floor");
            r.Material = Material.Lit(Color.White, Surface.Plaster, "sheet_floor");
        });
        scene.Add(floor);
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = Rotation3.Euler(55, 20, 0);
        sun.AddComponent<Light>();
        scene.Add(sun);
        var eye = new GameObject("Camera") { Tag = "MainCamera" };
        // From the front and high enough to see over each line into the next.
        eye.Transform.LocalPosition = new Vector3(0, 5.2f, -3.6f);
        eye.Transform.LookAt(new Vector3(0, 0.4f, depth * 0.42f));
        var camera = eye.AddComponent<Camera>(c => c.FieldOfView = 50f);
        scene.Add(eye);
        return camera;
    }

    /// <summary>One part as the sheet shows it: clothes on a figure, a face or a hairstyle alone in the sheet's hair.</summary>
    static GameObject Part(int kind, int index)
    {
        if (kind == PeopleParts.Clothes)
            return ToyFigure.Build(new FigureLook(index, 0, FigureLook.Default.Hair, SheetHair), $"clothes_{index}");
        var part = PeopleParts.Build(kind, index)!;
        if (kind == PeopleParts.Hair)
            foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>())
                if (renderer.Material.Name == "figure_hair")
                    renderer.Tint = SheetHair;
        return part;
    }
}
