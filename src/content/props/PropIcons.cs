namespace Zandrovix.Content;

/// <summary>
/// The picture of a breakable kind, as the stage editor's palette and stage lists show it: the kind's own model,
/// photographed once per run by the <see cref="IconStudio"/>, with a drawn star standing in where nothing can draw.
/// </summary>
public static class PropIcons
{
    const string KeyPrefix = "prop/";

    /// <summary>Puts the icon of a prop kind (a name of <see cref="SchoolProps.Kinds"/>) on the image.</summary>
    public static void Show(Image image, string kind) => image.Sprite = Icon(kind);

    /// <summary>The icon of a prop kind as a sprite; an unknown kind keeps the drawn star.</summary>
    public static Sprite Icon(string kind) =>
        IconStudio.Of(App.Current).Icon(KeyPrefix + kind, Sprites.Icon("star"), () => SchoolProps.Find(kind)?.Build());
}
