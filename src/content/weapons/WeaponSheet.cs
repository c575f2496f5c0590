namespace Zandrovix.Content;

/// <summary>
/// The contact sheet of every weapon and bomb: the weapons hung on a display wall in rows, striking side towards
/// the viewer and turned a little to show their depth, the bombs on a shelf below, each over a label of its name.
/// </summary>
public static class WeaponSheet
{
    public const string Name = "WeaponSheet";

    const int Columns = 9;
    const float Spacing = 0.82f, WeaponRow = 1.32f, FirstWeaponRow = 0.95f, ShelfTop = 0.25f, BombSpacing = 0.8f;
    const float LabelBelow = 0.16f, LabelWidth = 140, LabelTextSize = 19;

    /// <summary>Weapons turn this far from facing the viewer (degrees), so that their depth reads.</summary>
    const float Turn = 28f;

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var templates = App.Current.Templates;
        Weapons.EnsureRegistered(templates);
        Bombs.EnsureRegistered(templates);
        Effects.EnsureRegistered(templates);

        scene.Add(Sun());
        scene.Add(Eye());
        scene.Add(Backdrop());
        var rows = (Weapons.All.Length + Columns - 1) / Columns;
        for (var i = 0; i < Weapons.All.Length; i++)
        {
            var (row, column) = (rows - 1 - i / Columns, i % Columns);
            var inRow = Math.Min(Columns, Weapons.All.Length - (i / Columns) * Columns);
            var x = (column - (inRow - 1) / 2f) * Spacing;
            var baseY = FirstWeaponRow + row * WeaponRow;
            var weapon = templates.Build(Weapons.Folder + Weapons.All[i].Name)!;
            var bounds = weapon.GetComponent<WeaponModel>()!.Bounds;
            weapon.Transform.SetLocal(new Vector3(x, baseY - bounds.Min.Y, 0), Rotation3.Yaw(180 - Turn));
            scene.Add(weapon);
            scene.Add(Label(Weapons.All[i].Name, new Vector3(x, baseY - LabelBelow, -0.2f)));
        }
        for (var i = 0; i < Bombs.Kinds.Length; i++)
        {
            var x = (i - (Bombs.Kinds.Length - 1) / 2f) * BombSpacing;
            var bomb = templates.Build(Bombs.Folder + i)!;
            bomb.GetComponent<Rigidbody>()!.IsKinematic = true;
            bomb.Transform.SetLocal(new Vector3(x, ShelfTop + Bombs.Kinds[i].Radius, -0.05f), Rotation3.Yaw(180 - Turn / 2));
            scene.Add(bomb);
            scene.Add(Label(Bombs.Kinds[i].Name, new Vector3(x, ShelfTop - 0.12f, -0.42f)));
        }
    }

    /// <summary>The item's name as the player reads it, on a card just below the item.</summary>
    static GameObject Label(string id, Vector3 at) =>
        Staging.NameCard(id, ItemDataManager.Instance.GetItem(id)?.ItemName ?? id, at, LabelWidth, LabelTextSize);

    static GameObject Sun() => Staging.Sun(38, 24);

    static GameObject Eye() => Staging.Eye(new Vector3(0, 2.3f, -5.35f), new Vector3(0, 2.2f, 0));

    /// <summary>A plaster display wall with a mint board behind each row and a honey shelf for the bombs.</summary>
    static GameObject Backdrop()
    {
        var room = new GameObject("Backdrop");
        Solid(room, "floor", new Vector3(0, -0.1f, 0), new Vector3(12f, 0.2f, 6f), Color.Hex("E7BE82"), Surface.Wood);
        // The wall and boards take no shadows, so that every outline stands clear on the sheet.
        Solid(room, "wall", new Vector3(0, 3f, 0.6f), new Vector3(12f, 6f, 0.1f), Palette.Plaster, Surface.Plaster,
            shadows: false);
        for (var row = 0; row < 3; row++)
            Solid(room, "board", new Vector3(0, FirstWeaponRow + row * WeaponRow + 0.42f, 0.53f),
                new Vector3(Columns * Spacing + 0.3f, 1.12f, 0.04f), Palette.Mint.Shade(0.35f), Surface.None, shadows: false);
        Solid(room, "shelf", new Vector3(0, ShelfTop - 0.03f, 0.05f), new Vector3(Bombs.Kinds.Length * BombSpacing + 0.3f,
            0.06f, 0.9f), Palette.Honey, Surface.Wood);
        Solid(room, "shelf_front", new Vector3(0, ShelfTop / 2 - 0.03f, -0.37f),
            new Vector3(Bombs.Kinds.Length * BombSpacing + 0.3f, ShelfTop - 0.06f, 0.04f), Palette.DarkHoney, Surface.Wood);
        return room;
    }

    internal static void Solid(GameObject parent, string name, Vector3 center, Vector3 size, Color color, Surface surface,
        bool shadows = true) => Staging.Solid(parent, name, center, size, color, surface, receivesShadows: shadows);
}
