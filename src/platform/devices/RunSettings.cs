namespace Zandrovix.Platform;

/// <summary>Which build of the game runs: the touch phone edition, or the console edition played with a game pad.</summary>
public enum Edition { Phone, Console }

/// <summary>How the program was started: the edition, the web server to talk to, and developer mode.</summary>
public sealed record RunSettings
{
    public Edition Edition { get; init; } = Edition.Phone;

    /// <summary>The web server's address; none means the server built into the program.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Developer mode: the developer tools may open and the log is echoed to the terminal.</summary>
    public bool Developer { get; init; }

    public bool IsConsole => Edition == Edition.Console;
}
