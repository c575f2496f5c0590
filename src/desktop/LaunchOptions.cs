using System.CommandLine;
using System.Globalization;

namespace Zandrovix.Desktop;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    const int MinSide = 320;
    const int MaxSide = 7680;

    /// <summary>The data folder; none means the user's own.</summary>
    public string? DataDir { get; init; }
    public Edition Edition { get; init; } = Edition.Phone;
    public string? ServerUrl { get; init; }
    public (int Width, int Height) Size { get; init; } = (DefaultWidth, DefaultHeight);
    public bool Developer { get; init; }

    /// <summary>Stop after this many frames: for tests and the gallery, which must end by themselves.</summary>
    public long? Frames { get; init; }

    /// <summary>Write the last frame here as PNG before ending.</summary>
    public string? Screenshot { get; init; }

    public RunSettings Settings => new() { Edition = Edition, ServerUrl = ServerUrl, Developer = Developer };

    /// <summary>The parsed options, or the one line that says what is wrong with them; help or version printed is
    /// neither.</summary>
    public static (LaunchOptions? Options, string? Error, bool Help) Parse(IReadOnlyList<string> args)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder of saves and logs", HelpName = "D" };
        var edition = new Option<string>("--edition") { Description = "phone (default) or console", HelpName = "E" };
        edition.AcceptOnlyFromAmong("phone", "console");
        var server = new Option<string>("--server") { Description = "Web server address; default: the built-in one" };
        server.HelpName = "URL";
        server.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } url && !DataFolder.IsWebAddress(url))
                result.AddError($"--server wants an http or https address, not '{url}'");
        });
        var size = new Option<string>("--size") { Description = "Window size in pixels, such as 1280x720", HelpName = "WxH" };
        size.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } text && ParseSize(text) is null)
                result.AddError($"--size wants WIDTHxHEIGHT from {MinSide} to {MaxSide}, such as 1280x720, not '{text}'");
        });
        var dev = new Option<bool>("--dev") { Description = "Developer mode" };
        var frames = new Option<long?>("--frames") { Hidden = true };
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<long?>() is <= 0)
                result.AddError("--frames wants a positive number");
        });
        var screenshot = new Option<string>("--screenshot") { Hidden = true };

        var root = new RootCommand("Zandrovix: smash a toy school, craft gear from what drops, build stages")
        {
            dataDir, edition, server, size, dev, frames, screenshot,
        };
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
            return (null, OneLine(parsed.Errors.Select(e => e.Message)), false);
        // The root command has no action of its own: any action is the built-in help or version.
        if (parsed.Action is not null)
        {
            parsed.Invoke();
            return (null, null, true);
        }
        var options = new LaunchOptions
        {
            DataDir = parsed.GetValue(dataDir),
            Edition = parsed.GetValue(edition) == "console" ? Edition.Console : Edition.Phone,
            ServerUrl = parsed.GetValue(server),
            Size = parsed.GetValue(size) is { } text ? ParseSize(text)!.Value : (DefaultWidth, DefaultHeight),
            Developer = parsed.GetValue(dev),
            Frames = parsed.GetValue(frames),
            Screenshot = parsed.GetValue(screenshot),
        };
        return (options, null, false);
    }

    /// <summary>Parser messages may span lines (a list of allowed values); the terminal gets them as one.</summary>
    public static string OneLine(IEnumerable<string> messages) =>
        string.Join("; ", messages.Select(m => string.Join(' ', m.Split((char[])[' ', '\n', '\r', '\t'],
            StringSplitOptions.RemoveEmptyEntries))));

    /// <summary>"1280x720" to (1280, 720); anything else, or a side out of range, to none.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            return null;
        return width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide ? (width, height) : null;
    }

    /// <summary>The user's data folder: the desktop's data home (XDG), then "Zandrovix".</summary>
    public static string DefaultDataDir()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(home, "Zandrovix");
    }
}
