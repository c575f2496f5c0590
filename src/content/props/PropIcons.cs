namespace Zandrovix.Content;

/// <summary>The picture of a breakable kind, as the stage editor's palette and stage lists show it.</summary>
public static class PropIcons
{
    /// <summary>Puts the icon of the prop kind <paramref name="kind"/> (a name of <see cref="SchoolProps.Kinds"/>) on the image.</summary>
    public static void Show(Image image, string kind) => image.Sprite = Sprites.Icon("star");
}
