namespace Zandrovix.Game;

/// <summary>
/// The virtual pad of the console edition. It behaves exactly as the base: the pad is read by the desktop mapping
/// in both editions. The fields below are kept for the console's own pad reader and are not read yet.
/// </summary>
public sealed class SwitchInputControllManager : InputControllManager
{
    /// <summary>How far a console stick must move before it counts.</summary>
    public const float joy_kan = 0.6f;

    public readonly List<long> preButtons = [];
    public readonly char[] separator = ['[', ']'];
    public readonly List<string> splitted_1 = [];
    public readonly List<string> splitted_2 = [];
}
