namespace Zandrovix.Platform;

/// <summary>
/// A picture by name, drawn by the desktop from code in white and tinted by the image's colour. <see cref="Border"/>
/// gives the edges (left, bottom, right, top, in sprite units) that stay unstretched when the sprite is sliced.
/// </summary>
public sealed record Sprite(string Name, Vector2 Size, Vector4 Border = default)
{
    public bool IsSliceable => Border != Vector4.Zero;

    /// <summary>
    /// A picture drawn into a texture (an item rendered from its model), shown in its own colours, which the image's
    /// colour only fades. Until a camera has drawn it, or where nothing can draw, the named sprite stands in.
    /// </summary>
    public RenderTexture? Picture { get; init; }

    /// <summary>
    /// The part of <see cref="Picture"/> that is this sprite, in fractions of it with the origin top left: a sprite
    /// of an atlas is one cell of a texture shared with its neighbours.
    /// </summary>
    public Rect PictureRect { get; init; } = new(0, 0, 1, 1);
}

/// <summary>The sprites that every screen can use, by name. Icons are square and drawn to fill their size.</summary>
public static class Sprites
{
    const float IconSize = 64;

    /// <summary>A rounded rectangle for panels and buttons; its corners stay round however it is stretched.</summary>
    public static readonly Sprite Panel = new("ui/panel", new(64, 64), new(24, 24, 24, 24));

    /// <summary>A blurred rounded rectangle to lay under a panel as its shadow; larger than the panel by its blur.</summary>
    public static readonly Sprite Shadow = new("ui/shadow", new(96, 96), new(40, 40, 40, 40));

    /// <summary>A rounded outline of the panel's shape, for focus rings.</summary>
    public static readonly Sprite Ring = new("ui/ring", new(64, 64), new(24, 24, 24, 24));

    /// <summary>Fully rounded ends, for slider tracks, badges and toggles.</summary>
    public static readonly Sprite Pill = new("ui/pill", new(64, 32), new(16, 16, 16, 16));

    public static readonly Sprite Circle = new("ui/circle", new(64, 64));
    public static readonly Sprite White = new("ui/white", new(8, 8));

    /// <summary>The names of the icons the desktop draws; others may be added there.</summary>
    public static readonly string[] IconNames =
    [
        "gear", "home", "bag", "hammer", "star", "coin", "close", "arrow", "check", "lock", "speaker", "globe",
        "pad_south", "pad_east", "pad_west", "pad_north", "keycap", "heart", "plus", "minus",
    ];

    /// <summary>An icon by name: "gear", "home", "bag", ... (see <see cref="IconNames"/>).</summary>
    public static Sprite Icon(string name) => new("icon/" + name, new(IconSize, IconSize));
}
