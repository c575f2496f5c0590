namespace Zandrovix.Content;

/// <summary>
/// The sprite atlas "ShareIcon": the stage editor's 34 parts, each photographed from its own model in the icon
/// studio, packed in one texture in palette order and named as the parts are.
/// </summary>
public static class ShareIcons
{
    /// <summary>Makes the atlas loadable by name; it is drawn on its first load and kept for the run.</summary>
    public static void Register(App app) => SpriteAtlases.Of(app).Register(ShareItemPopup.AtlasName, () => Make(app));

    static SpriteAtlas Make(App app)
    {
        var cells = ShareItemPopup.itemNames
            .Select(kind => (kind, (Func<GameObject?>)(() => SchoolProps.Find(kind)?.Build())))
            .ToList();
        return IconStudio.Of(app).Atlas(ShareItemPopup.AtlasName, cells, Sprites.Icon("star"));
    }
}
