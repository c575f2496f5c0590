namespace Zandrovix.Platform;

/// <summary>The game's own folder of saves and logs. Every path stays inside it.</summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The full path of a name inside the folder; a name that would leave the folder is refused.</summary>
    public string PathOf(string name)
    {
        var full = Path.GetFullPath(Path.Combine(Root, name.TrimStart('/', '\\')));
        var inside = full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || full == Root;
        return inside ? full : throw new ArgumentException($"{name} is outside the data folder", nameof(name));
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>Writes a whole file so that a crash leaves either the old file or the new one, never half of one.</summary>
    public void WriteAtomically(string name, ReadOnlySpan<byte> bytes) => WriteAtomicallyTo(PathOf(name), bytes);

    public void WriteTextAtomically(string name, string text) =>
        WriteAtomically(name, System.Text.Encoding.UTF8.GetBytes(text));

    public void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    /// <summary>Can the folder be written? Checked once at start-up, so that a read-only folder fails loudly.</summary>
    public bool IsWritable()
    {
        try
        {
            var probe = PathOf($".probe-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    internal static void WriteAtomicallyTo(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, overwrite: true);
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
