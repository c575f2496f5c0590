namespace Zandrovix.Game.Services;

/// <summary>
/// One announcement of the notice list: its date, title and kind as the operator wrote them, and a body in each
/// language. The texts come from the server, so whatever shows them shows them plain, never as rich-text tags.
/// </summary>
public sealed class NoticeData(string time, string title, string kind, string[] body)
{
    const int English = 1;

    public string time { get; } = time;
    public string title { get; } = title;
    public string kind { get; } = kind;
    public string[] body { get; } = body;

    /// <summary>The date and the title, as the list's heading line.</summary>
    public string GetTime() => time + " " + title;

    public string GetKind() => kind;

    /// <summary>The body in the current language; English where that language's cell is missing or empty.</summary>
    public string GetBody() => BodyIn(Localizer.LangKind);

    public string BodyIn(int language)
    {
        if ((uint)language < (uint)body.Length && body[language].Length > 0)
            return body[language];
        if (body.Length > English && body[English].Length > 0)
            return body[English];
        return body.FirstOrDefault(text => text.Length > 0) ?? "";
    }

    /// <summary>A shown cell: the two characters backslash and n stand for a line break.</summary>
    public static string Shown(string? cell) => (cell ?? "").Replace("\\n", "\n", StringComparison.Ordinal);
}
