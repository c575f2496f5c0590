using System.Globalization;

namespace Zandrovix.Game;

/// <summary>The HP bar over a hit object; this part holds the formatter of every number the game shows.</summary>
public sealed partial class HpBar : Component
{
    const float GroupSize = 10000f;
    /// <summary>Enough groups of four digits for the largest 32-bit float, with room to spare.</summary>
    const int MaxGroups = 12;

    /// <summary>The unit of each group of four digits: none, the myriad units, then the letters A to U.</summary>
    public static readonly string[] tani =
    [
        "", "万", "億", "兆", "京", "垓", "杼", "穣", "溝", "澗", "正", "載", "極",
        "A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M", "N", "O", "P", "Q", "R", "S", "T", "U",
    ];

    /// <summary>
    /// A number as the player reads it: its two highest groups of four digits with their units, the higher plain
    /// and the lower with four digits, so 123456789 reads "1億2345万" and 10000 reads "1万0000".
    /// </summary>
    public static string NumView(float x)
    {
        x = PlayerData.FloatMax(x);
        Span<float> groups = stackalloc float[MaxGroups];
        var count = 0;
        var rest = MathF.Floor(MathF.Abs(x));
        do
        {
            groups[count++] = rest % GroupSize;
            rest = MathF.Floor(rest / GroupSize);
        } while (rest >= 1 && count < MaxGroups);

        var top = count - 1;
        var text = Piece(groups[top], top, highest: true);
        if (top > 0)
            text += Piece(groups[top - 1], top - 1, highest: false);
        return x < 0 ? "-" + text : text;
    }

    static string Piece(float group, int index, bool highest)
    {
        var value = (int)group;
        if (index >= tani.Length)
            return value.ToString(CultureInfo.InvariantCulture) + ",";
        var digits = value.ToString(highest ? "0" : "0000", CultureInfo.InvariantCulture);
        return digits + tani[index];
    }
}
