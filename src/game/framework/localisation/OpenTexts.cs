using System.Runtime.CompilerServices;

namespace Zandrovix.Game;

/// <summary>
/// Puts the texts already on screen into a new language. Screens are built with their texts looked up once, so a
/// label that reads exactly a table text of the old language is read back to its key and shown in the new one.
/// Texts put together from pieces (counts, names) do not match and are left to the code that writes them.
/// </summary>
public static class OpenTexts
{
    /// <summary>
    /// The key each label was last read back to. Two keys may share a text in one language ("Close" and "Off" are one
    /// word in Chinese) and differ in the next, so a label goes on from its own key rather than guessing again.
    /// </summary>
    sealed class ReadBack
    {
        public readonly ConditionalWeakTable<Text, string> Keys = new();
    }

    public static void Relocalise(int from, int to)
    {
        var table = Localizer.Data;
        var known = App.Current.Service(() => new ReadBack()).Keys;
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
                {
                    if (text.Content.Length == 0 || IsTyped(text))
                        continue;
                    // A label that code has filled since with something else is read back afresh.
                    var key = known.TryGetValue(text, out var own) && table.TextIn(own, from) == text.Content
                        ? own
                        : table.KeyOf(text.Content, from);
                    if (key is not null && table.TextIn(key, to) is { } words)
                    {
                        text.Content = words;
                        known.AddOrUpdate(text, key);
                    }
                }
            }
    }

    /// <summary>A text field's own label shows what the player typed, which no language change may touch.</summary>
    static bool IsTyped(Text text) => text.GameObject.GetComponentInParent<TextField>() is { } field && field.Label == text;
}
