namespace Zandrovix.Content;

/// <summary>
/// Every item icon and every palette icon on one page, each on its own tile over its name: the items in table order,
/// then the stage editor's palette in its order. The gallery pictures it, so a poor icon is seen at a glance.
/// </summary>
public static class IconSheet
{
    public const string Name = "IconSheet";

    const int Columns = 14;
    const float Margin = 24, HeadHeight = 34, SectionGap = 10, CellWidth = 110, CellHeight = 112, IconSize = 84, NameHeight = 22;

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("IconSheetCanvas", scene: scene);
        var wall = Ui.Image(canvas, "Wall", Sprites.White, Palette.Plaster);
        wall.Rect.Stretch();
        var items = ItemDataManager.Instance.GetAllItem();
        var palette = SchoolProps.PaletteNames;
        // Both sections on one page: a sheet taller than the canvas shrinks as a whole, so nothing falls off its foot.
        var height = 2 * Margin + 2 * HeadHeight + SectionGap + (Rows(items.Length) + Rows(palette.Count)) * CellHeight;
        var sheet = Ui.Element(canvas, "Sheet").GetComponent<UiRect>()!;
        sheet.Place(new Vector2(0.5f, 1), new Vector2(Columns * CellWidth, height), Vector2.Zero);
        sheet.Scale = new Vector2(MathF.Min(1, Canvas.DefaultReferenceSize.Y / height));
        var top = -Margin;
        top = Section(sheet.GameObject, "items", Localizer.Localize("icon_sheet_items"), items.Length, top,
            (image, i) => ItemIcons.Show(image, items[i]), i => items[i].ItemName);
        Section(sheet.GameObject, "palette", Localizer.Localize("icon_sheet_palette"), palette.Count, top - SectionGap,
            (image, i) => PropIcons.Show(image, palette[i]), i => Localizer.Localize(palette[i]));
    }

    static int Rows(int count) => (count + Columns - 1) / Columns;

    /// <summary>A heading and a grid of tiles below <paramref name="top"/>; returns where the next section starts.</summary>
    static float Section(GameObject canvas, string name, string heading, int count, float top, Action<Image, int> show,
        Func<int, string> label)
    {
        var width = Columns * CellWidth;
        var head = Ui.Label(canvas, name + "_head", heading, Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        head.Rect.Place(new Vector2(0.5f, 1), new Vector2(width, HeadHeight), new Vector2(0, top));
        top -= HeadHeight;
        for (var i = 0; i < count; i++)
        {
            var (column, row) = (i % Columns, i / Columns);
            var cell = Ui.Element(canvas, $"{name}_{i}");
            var rect = cell.GetComponent<UiRect>()!;
            rect.Place(new Vector2(0.5f, 1), new Vector2(CellWidth - 8, CellHeight - 6),
                new Vector2(-width / 2 + (column + 0.5f) * CellWidth, top - row * CellHeight));
            Ui.Plate(cell, Palette.Cream, shadow: false, touchable: false, slice: 0.6f);
            var icon = Ui.Image(cell, "Icon", null, Theme.MutedText);
            icon.Rect.Place(new Vector2(0.5f, 1), new Vector2(IconSize), new Vector2(0, -2));
            icon.PreserveAspect = true;
            show(icon, i);
            var text = Ui.Label(cell, "Name", label(i), 13, Theme.TextColor, Align.Center, wrap: false);
            text.Rect.Place(new Vector2(0.5f, 0), new Vector2(CellWidth - 12, NameHeight), new Vector2(0, 3));
            text.BestFitMin = 9;
        }
        return top - Rows(count) * CellHeight;
    }
}
