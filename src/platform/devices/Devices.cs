namespace Zandrovix.Platform;

/// <summary>The narrow interfaces through which the game reaches the machine. Headless runs get quiet stand-ins.</summary>
public sealed class Devices : IDisposable
{
    public required Input Input { get; init; }
    public required IAudioOut Audio { get; init; }
    public required ITextEngine Text { get; init; }
    public required DataFolder Files { get; init; }
    public required PreferencesStore Preferences { get; init; }
    public required HttpDevice Http { get; init; }
    public required ISystemShell System { get; init; }

    /// <summary>Devices for a run with no window: silent audio, measured-not-drawn text, scripted input.</summary>
    public static Devices Headless(string dataFolder, ITextEngine? text = null)
    {
        var files = new DataFolder(dataFolder);
        return new Devices
        {
            Input = new Input(),
            Audio = new SilentAudio(),
            Text = text ?? new BlockTextEngine(),
            Files = files,
            Preferences = new PreferencesStore(files.PathOf(PreferencesStore.FileName)),
            Http = new HttpDevice(),
            System = new HeadlessShell(),
        };
    }

    public void Dispose()
    {
        Preferences.Flush();
        Audio.Dispose();
        Http.Dispose();
    }
}

/// <summary>What the operating system offers the game besides its devices.</summary>
public interface ISystemShell
{
    /// <summary>The user's language as a tag such as "ja" or "zh-Hant".</summary>
    string Language { get; }

    /// <summary>An id of this installation that stays the same across runs.</summary>
    string DeviceId { get; }

    /// <summary>Opens an http(s) or store address in the user's browser; false when it could not.</summary>
    bool OpenUrl(string url);

    string Clipboard { get; set; }
}

/// <summary>The shell of a run without a desktop: nothing opens, the clipboard is a field.</summary>
public sealed class HeadlessShell : ISystemShell
{
    public string Language { get; init; } = "en";
    public string DeviceId { get; init; } = "headless";
    public List<string> OpenedUrls { get; } = [];
    public string Clipboard { get; set; } = "";

    public bool OpenUrl(string url)
    {
        if (!DataFolder.IsWebAddress(url))
            return false;
        OpenedUrls.Add(url);
        return true;
    }
}
