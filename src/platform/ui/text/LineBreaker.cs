using System.Globalization;
using System.Text;

namespace Zandrovix.Platform;

/// <summary>
/// Where a line may end. Between words at spaces, as in most scripts; between any two characters of Japanese,
/// Chinese and Thai, which write without spaces (Thai is broken between its letter clusters, without a word list);
/// never inside a cluster (a letter with its marks, an emoji sequence), never before a closing mark such as 。 or
/// 」 or a small kana, and never after an opening bracket. Thai and Lao keep a vowel written before its consonant
/// with that consonant, and a vowel or repeat mark written after a syllable with the syllable, so a break falls
/// between syllables.
/// </summary>
public static class LineBreaker
{
    const string NoLineStart = "、。，．・：；？！ー）」』】〕〉》〗〙〟’”｝〜～…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ!),.:;?]}%";
    const string NoLineEnd = "（「『【〔〈《〖〘〝‘“｛([{";

    /// <summary>Thai and Lao vowels written before the consonant they follow in speech: a line never ends on one.</summary>
    const string LeadingVowels = "\u0E40\u0E41\u0E42\u0E43\u0E44\u0EC0\u0EC1\u0EC2\u0EC3\u0EC4";

    /// <summary>Thai and Lao vowels and marks that close a syllable from the right: a line never starts with one.</summary>
    const string TrailingVowels = "\u0E2F\u0E30\u0E32\u0E33\u0E45\u0E46\u0EAF\u0EB0\u0EB2\u0EB3\u0EC6";

    /// <summary>The start index of every cluster of <paramref name="text"/>, followed by its length.</summary>
    public static int[] Clusters(string text)
    {
        var starts = new List<int>(text.Length + 1);
        for (var i = 0; i < text.Length;)
        {
            starts.Add(i);
            var length = StringInfo.GetNextTextElementLength(text, i);
            i += Math.Max(1, length);
        }
        starts.Add(text.Length);
        return [.. starts];
    }

    /// <summary>May a line end between the cluster ending at <paramref name="at"/> and the one starting there?</summary>
    public static bool CanBreakBefore(string text, int at)
    {
        if (at <= 0 || at >= text.Length)
            return false;
        var before = RuneBefore(text, at);
        var after = Rune.GetRuneAt(text, at);
        if (after.Value == '\n' || Rune.IsWhiteSpace(after))
            return false;
        if (before.Value == '\n' || Rune.IsWhiteSpace(before))
            return true;
        if (NoLineStart.Contains(after.ToString(), StringComparison.Ordinal)
            || NoLineEnd.Contains(before.ToString(), StringComparison.Ordinal)
            || LeadingVowels.Contains(before.ToString(), StringComparison.Ordinal)
            || TrailingVowels.Contains(after.ToString(), StringComparison.Ordinal))
            return false;
        if (before.Value == '-' && Rune.IsLetter(after))
            return true;
        return WritesWithoutSpaces(before) || WritesWithoutSpaces(after);
    }

    /// <summary>Scripts whose lines may break between any two of their characters.</summary>
    public static bool WritesWithoutSpaces(Rune rune)
    {
        var v = rune.Value;
        return v is >= 0x0E00 and <= 0x0E7F // Thai
            or >= 0x0E80 and <= 0x0EFF // Lao
            or >= 0x1780 and <= 0x17FF // Khmer
            or >= 0x2E80 and <= 0x2FDF // CJK radicals
            or >= 0x3000 and <= 0x30FF // CJK punctuation, kana
            or >= 0x3100 and <= 0x31FF // bopomofo, kana extensions
            or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF // Han
            or >= 0xFF00 and <= 0xFF60 // full-width forms
            or >= 0x20000 and <= 0x3FFFF;
    }

    static Rune RuneBefore(string text, int at) =>
        at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2])
            ? Rune.GetRuneAt(text, at - 2)
            : Rune.TryCreate(text[at - 1], out var rune) ? rune : Rune.ReplacementChar;
}
