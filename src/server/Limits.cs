namespace Zandrovix.Server;

/// <summary>The bounds of every parameter the server accepts. Anything past them is refused and stores nothing.</summary>
static class Limits
{
    /// <summary>Generated ids and passwords have ten characters; a little room is left for ids of other editions.</summary>
    public const int UserId = 64;
    public const int Password = 64;

    /// <summary>
    /// Stage names are counted in characters as the player sees them, as the name field counts them: the publish
    /// dialog refuses fewer than three, and the field holds forty, each of which may take several UTF-16 units.
    /// </summary>
    public const int StageNameMin = 3;
    public const int StageNameMax = 40;
    public const int StageNameUnits = StageNameMax * 8;

    /// <summary>A name of three to forty characters as the player sees them.</summary>
    public static bool IsStageName(string name) =>
        new System.Globalization.StringInfo(name).LengthInTextElements is >= StageNameMin and <= StageNameMax;

    /// <summary>A whole save: every item count and every stored entry, a stage under edit among them.</summary>
    public const int TakeOverData = 512 * 1024;

    public const int TakeOverCode = 64;
    public const int UsageKey = 64;
    public const int Version = 1_000_000;
    public const int PlayMinutes = int.MaxValue;
    public const int IntegerText = 11;
    public const int NumberText = 32;

    /// <summary>
    /// Stage uploads travel in the query, which the usual request-line limit (8 KiB) cuts off long before 130 parts.
    /// The longest stage text the format allows is about 23 KiB encoded; the rest of the line (path, id, password and
    /// name, at most nine encoded characters each) stays under 2 KiB, and the margin covers it four times over.
    /// </summary>
    public const int RequestLineBytes = StageText.MaxEncodedLength + 8 * 1024;

    /// <summary>Bodies carry only forms, the percent-encoded take-over data being the largest.</summary>
    public const long RequestBodyBytes = 4 * 1024 * 1024;
}
