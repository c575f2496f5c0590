namespace Zandrovix.Platform;

/// <summary>A stretch of plain text that is coloured or bold by the markup around it.</summary>
public readonly record struct TextSpan(int Start, int Length, Color? Color, bool Bold);

/// <summary>
/// The small markup of interface texts: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA, or a colour name) up to
/// <c>&lt;/color&gt;</c>, and <c>&lt;b&gt;</c> up to <c>&lt;/b&gt;</c>; tags nest. Anything that is not one of them
/// stays as written, so a stray "&lt;" in a sentence is just a character.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Hex("E8453C"),
        ["green"] = Color.Hex("3BA55C"),
        ["blue"] = Color.Hex("3C7DE8"),
        ["yellow"] = Color.Hex("F2C230"),
        ["orange"] = Palette.Orange,
        ["brown"] = Palette.Brown,
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Hex("8A8A8A"),
        ["gray"] = Color.Hex("8A8A8A"),
        ["cyan"] = Color.Hex("3CC8E8"),
        ["magenta"] = Color.Hex("D94CC8"),
        ["purple"] = Color.Hex("8E5BD9"),
        ["mint"] = Palette.Mint,
        ["coral"] = Palette.Coral,
    };

    /// <summary>The text without its tags, and the styled stretches of it (covering all of it, in order).</summary>
    public static (string Plain, List<TextSpan> Spans) Parse(string source, bool verbatim = false)
    {
        var spans = new List<TextSpan>();
        if (verbatim || source.IndexOf('<') < 0)
        {
            spans.Add(new TextSpan(0, source.Length, null, false));
            return (source, spans);
        }
        var plain = new System.Text.StringBuilder(source.Length);
        var colors = new List<Color>();
        var bold = 0;
        var runStart = 0;
        void Close()
        {
            if (plain.Length > runStart)
                spans.Add(new TextSpan(runStart, plain.Length - runStart, colors.Count > 0 ? colors[^1] : null, bold > 0));
            runStart = plain.Length;
        }
        for (var i = 0; i < source.Length; i++)
        {
            if (source[i] == '<' && TryTag(source, i, out var tag, out var end))
            {
                Close();
                switch (tag)
                {
                    case { Kind: TagKind.Bold }: bold++; break;
                    case { Kind: TagKind.EndBold }: bold = Math.Max(0, bold - 1); break;
                    case { Kind: TagKind.Color }: colors.Add(tag.Color); break;
                    case { Kind: TagKind.EndColor }:
                        if (colors.Count > 0)
                            colors.RemoveAt(colors.Count - 1);
                        break;
                }
                i = end;
                continue;
            }
            plain.Append(source[i]);
        }
        Close();
        if (spans.Count == 0)
            spans.Add(new TextSpan(0, 0, null, false));
        return (plain.ToString(), spans);
    }

    /// <summary>Reads a colour as tags write it: "#RGB", "#RRGGBB", "#RRGGBBAA" or a name such as "red".</summary>
    public static bool TryColor(string text, out Color color)
    {
        color = default;
        if (named.TryGetValue(text, out color))
            return true;
        if (text.Length is not (4 or 7 or 9) || text[0] != '#')
            return false;
        foreach (var c in text.AsSpan(1))
            if (!char.IsAsciiHexDigit(c))
                return false;
        // The short form doubles each digit: "#0AA" is "#00AAAA".
        color = Color.Hex(text.Length == 4 ? string.Concat(text[1], text[1], text[2], text[2], text[3], text[3]) : text);
        return true;
    }

    enum TagKind { Bold, EndBold, Color, EndColor }

    readonly record struct Tag(TagKind Kind, Color Color);

    static bool TryTag(string source, int at, out Tag tag, out int end)
    {
        tag = default;
        end = source.IndexOf('>', at);
        if (end < 0)
            return false;
        var body = source.AsSpan(at + 1, end - at - 1);
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
            tag = new Tag(TagKind.Bold, default);
        else if (body.Equals("/b", StringComparison.OrdinalIgnoreCase))
            tag = new Tag(TagKind.EndBold, default);
        else if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
            tag = new Tag(TagKind.EndColor, default);
        else if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
            && TryColor(body[6..].Trim('"').ToString(), out var color))
            tag = new Tag(TagKind.Color, color);
        else
            return false;
        return true;
    }
}
