namespace Zandrovix.Game;

/// <summary>
/// Writing into a view's texts, each of which a template may leave out: a view built without that label simply
/// has nothing to show there.
/// </summary>
public static class OptionalText
{
    public static void Set(Text? text, string content)
    {
        if (text is not null)
            text.Content = content;
    }
}
