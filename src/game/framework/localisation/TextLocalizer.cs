namespace Zandrovix.Game;

/// <summary>
/// Keeps a text element in the current language from texts authored on the element itself: the element's own
/// text is the Japanese one, and <see cref="textStr"/> holds English, Korean and simplified Chinese. The other
/// languages show the English text.
/// </summary>
public sealed class TextLocalizer : Component
{
    const int OwnTexts = 3;

    public ITextElement? text;
    public List<string> textStr = new(OwnTexts);
    public string defaultText = "";

    /// <summary>The language index minus one last shown; -1 is Japanese.</summary>
    int lang = -1;

    protected override void OnStart()
    {
        text ??= GetComponent<ITextElement>();
        defaultText = text?.Text ?? "";
        if (Localizer.LangKind == 0)
            return;
        lang = Localizer.LangKind - 1;
        Show();
    }

    protected override void OnFrame()
    {
        if (Localizer.LangKind == lang + 1)
            return;
        lang = Localizer.LangKind - 1;
        Show();
    }

    void Show()
    {
        if (text is null)
            return;
        if (lang < 0)
            text.Text = defaultText;
        else if (textStr.Count > 0)
            text.Text = textStr[lang < OwnTexts && lang < textStr.Count ? lang : 0];
    }
}
