using System.Diagnostics;
using Raylib_cs;

namespace Zandrovix.Desktop;

/// <summary>
/// What the desktop offers the game: the user's language from the environment, an id kept in the data folder,
/// web pages opened in the user's browser, and the window's clipboard.
/// </summary>
public sealed class DesktopShell : ISystemShell
{
    public const string DeviceIdFile = "device_id";

    /// <summary>The languages the game is written in, as the game names them.</summary>
    public static readonly IReadOnlyList<string> Languages = ["ja", "en", "ko", "zh-Hans", "zh-Hant", "id", "th", "es"];

    readonly Func<string, bool> launch;

    public DesktopShell(DataFolder folder, string? language = null, Func<string, bool>? launch = null)
    {
        Language = language ?? LanguageOf(Environment.GetEnvironmentVariable);
        DeviceId = LoadOrMakeDeviceId(folder);
        this.launch = launch ?? LaunchBrowser;
    }

    public string Language { get; }
    public string DeviceId { get; }

    /// <summary>Only http and https addresses open; anything else (files, scripts, other schemes) is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (url.Any(char.IsControl) || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host))
        {
            Log.Warning($"Not a web address, so not opened: {url}");
            return false;
        }
        return launch(uri.AbsoluteUri);
    }

    public string Clipboard
    {
        get => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : "";
        set
        {
            if (Raylib.IsWindowReady())
                Raylib.SetClipboardText(value);
        }
    }

    /// <summary>
    /// The language of the user's locale settings, by the usual precedence: LC_ALL, then LC_MESSAGES, then LANG
    /// name the locale, and LANGUAGE may list preferences before it, unless the locale is the plain C one. The first
    /// language the game has wins; English when none.
    /// </summary>
    public static string LanguageOf(Func<string, string?> environment)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(v => !string.IsNullOrEmpty(v));
        var plain = locale is null or "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal);
        var wishes = new List<string>();
        if (!plain && environment("LANGUAGE") is { Length: > 0 } list)
            wishes.AddRange(list.Split(':', StringSplitOptions.RemoveEmptyEntries));
        if (locale is not null)
            wishes.Add(locale);
        foreach (var wish in wishes)
            if (Match(wish) is { } found)
                return found;
        return "en";
    }

    /// <summary>One locale name ("zh_TW.UTF-8", "pt_BR", "ja") to one of the game's languages, or none.</summary>
    static string? Match(string locale)
    {
        var name = locale.Split('.', '@')[0].Replace('-', '_');
        var parts = name.Split('_');
        var language = parts[0].ToLowerInvariant();
        var rest = parts.Skip(1).Select(p => p.ToUpperInvariant()).ToArray();
        return language switch
        {
            "zh" when rest.Contains("HANT") || rest.Intersect(["TW", "HK", "MO"]).Any() => "zh-Hant",
            "zh" => "zh-Hans",
            "in" => "id", // the old code for Indonesian, still seen on some systems
            _ => Languages.Contains(language) ? language : null,
        };
    }

    /// <summary>The id made on the first run and read back on every later one; a damaged file gets a new id.</summary>
    public static string LoadOrMakeDeviceId(DataFolder folder)
    {
        var kept = folder.ReadText(DeviceIdFile)?.Trim();
        if (kept is { Length: 32 } && kept.All(char.IsAsciiHexDigitLower))
            return kept;
        var made = Guid.NewGuid().ToString("N");
        folder.WriteTextAtomically(DeviceIdFile, made);
        return made;
    }

    /// <summary>Hands the address to the desktop's opener as one argument, with no shell between that could read it.</summary>
    static bool LaunchBrowser(string url)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could be opened: {exception.Message}");
            return false;
        }
    }
}
