using System.Globalization;

namespace Zandrovix.Platform;

/// <summary>
/// The run's log kept on disk: each line written at once, so a crash loses nothing. When the file grows past its
/// limit it becomes the old log and a new one starts, so the two together never hold much more than twice the limit.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const string OldFileName = "log.old.txt";

    /// <summary>Size at which the log is turned over, in bytes.</summary>
    public const long DefaultLimitBytes = 1024 * 1024;

    readonly string path;
    readonly string oldPath;
    readonly long limit;
    readonly object gate = new();
    StreamWriter? writer;

    public LogFile(DataFolder folder, long limitBytes = DefaultLimitBytes)
    {
        path = folder.PathOf(FileName);
        oldPath = folder.PathOf(OldFileName);
        limit = limitBytes;
        lock (gate)
            Open();
    }

    /// <summary>Writes one entry; a line break inside the text is kept on the same entry by indenting what follows.</summary>
    public void Write(LogEntry entry)
    {
        var stamp = entry.RealTime.ToString("0.000", CultureInfo.InvariantCulture);
        var text = entry.Text.Replace("\n", "\n    ", StringComparison.Ordinal);
        lock (gate)
        {
            if (writer is null)
                return;
            try
            {
                var line = $"[{stamp}] {entry.Level}: {text}\n";
                // Turned over before the line that would overflow it, so the newest line is always in the current log.
                var length = writer.BaseStream.Length;
                if (length > 0 && length + writer.Encoding.GetByteCount(line) > limit)
                {
                    writer.Dispose();
                    File.Move(path, oldPath, overwrite: true);
                    Open();
                }
                writer!.Write(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the log goes quiet instead.
                writer?.Dispose();
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    void Open()
    {
        if (File.Exists(path) && new FileInfo(path).Length > limit)
            File.Move(path, oldPath, overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }
}
