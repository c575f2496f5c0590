namespace Zandrovix.Platform;

/// <summary>
/// Many small pictures in one texture: each named sprite is a rectangle of it, so a screen full of icons draws from
/// one picture. Until the texture is drawn, or where nothing can draw, each sprite shows its stand-in.
/// </summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly List<string> names = [];

    /// <summary>
    /// An atlas of <paramref name="columns"/> equal square cells a row, one per name in order from the top left,
    /// over <paramref name="texture"/> (null where nothing can draw).
    /// </summary>
    public SpriteAtlas(string name, RenderTexture? texture, IReadOnlyList<string> cellNames, int columns, Sprite standIn)
    {
        if (columns < 1)
            throw new ArgumentOutOfRangeException(nameof(columns), "an atlas has at least one column");
        Name = name;
        Texture = texture;
        Columns = columns;
        Rows = Math.Max(1, (cellNames.Count + columns - 1) / columns);
        for (var i = 0; i < cellNames.Count; i++)
        {
            if (!sprites.TryAdd(cellNames[i], standIn with { Picture = texture, PictureRect = CellRect(i) }))
                throw new ArgumentException($"the atlas {name} names {cellNames[i]} twice", nameof(cellNames));
            names.Add(cellNames[i]);
        }
    }

    public string Name { get; }

    /// <summary>The one texture every sprite of the atlas is a part of.</summary>
    public RenderTexture? Texture { get; }

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The sprite names in cell order.</summary>
    public IReadOnlyList<string> Names => names;

    public int Count => names.Count;

    /// <summary>The sprite named <paramref name="name"/>, or null when the atlas has none of that name.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    /// <summary>Cell <paramref name="index"/> in fractions of the texture, origin top left.</summary>
    public Rect CellRect(int index) =>
        new((float)(index % Columns) / Columns, (float)(index / Columns) / Rows, 1f / Columns, 1f / Rows);

    /// <summary>
    /// The same cell as a camera's viewport: fractions of the texture with the origin bottom left, as cameras place
    /// their picture.
    /// </summary>
    public Rect CellViewport(int index)
    {
        var cell = CellRect(index);
        return cell with { Y = 1 - cell.Y - cell.Height };
    }
}
