namespace Zandrovix.Game;

/// <summary>
/// Puts the texts already on screen into a new language. Screens are built with their texts looked up once, so a
/// label that reads exactly a table text of the old language is read back to its key and shown in the new one.
/// Texts put together from pieces (counts, names) do not match and are left to the code that writes them.
/// </summary>
public static class OpenTexts
{
    public static void Relocalise(int from, int to)
    {
        var table = Localizer.Data;
        var texts = new List<Text>();
        foreach (var scene in App.Current.Scenes.Loaded())
            foreach (var node in scene.AllObjects())
            {
                // These keep their own texts in the current language.
                if (node.GetComponent<KeyLocalizer>() is not null || node.GetComponent<TextLocalizer>() is not null)
                    continue;
                texts.Clear();
                node.GetComponents(texts);
                foreach (var text in texts)
                    if (text.Content.Length > 0 && table.KeyOf(text.Content, from) is { } key
                        && table.TextIn(key, to) is { } words)
                        text.Content = words;
            }
    }
}
