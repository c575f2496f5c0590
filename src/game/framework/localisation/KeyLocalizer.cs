/*
 * Compares the language index every frame and, when it or the key changes, looks the text up again
 * through ChangeText.
 */
namespace Zandrovix.Game;

/// <summary>Keeps a text element on its object in the current language, by localisation key.</summary>
public sealed class KeyLocalizer : Component
{
    public ITextElement? text;
    /// <summary>
    /// Writing this field directly leaves the old text until the next ChangeText; Key refreshes at
    /// once.
    /// </summary>
    public string key = "";
    int lang;

    public string Key
    {
        get => key;
        set
        {
            key = value;
            ChangeText();
        }
    }

    protected override void OnCreate()
    {
        lang = Localizer.LangKind;
        ChangeText();
    }

    protected override void OnFrame()
    {
        if (Localizer.LangKind == lang)
            return;
        lang = Localizer.LangKind;
        ChangeText();
    }

    public void ChangeText()
    {
        text ??= GetComponent<ITextElement>();
        if (text is null)
            return;
        // A missing key yields a visible marker: "title" in English gives "NoData:title.2".
        var localized = Localizer.Data.Localize(key);
        if (text.Text != localized)
            text.Text = localized;
    }
}
