using System.Globalization;

namespace Zandrovix.Game;

/// <summary>Loading the save file, writing it off the main thread, and keeping damaged files aside.</summary>
public sealed partial class SaveStore
{
    /// <summary>How long quitting waits for the last writes to reach the disk.</summary>
    static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(10);

    readonly string legacyKeyText;
    readonly object writeGate = new();
    Task writes = Task.CompletedTask;

    /// <summary>Writes since the last backup; only the write jobs touch it, one at a time.</summary>
    int savePathNum;

    public int savePathNumMax { get; set; } = DefaultWritesPerBackup;

    byte[] LegacyKey => LegacyCipher.Key(legacyKeyText, app.Devices.System.DeviceId);

    /// <summary>
    /// Reads the legacy file, else the save file, else its backup. A file that cannot be deciphered or holds
    /// nothing readable gives way to the next one; a file with damage is first copied aside for a look.
    /// </summary>
    void Load()
    {
        (string Name, bool Legacy)[] candidates =
            [(LegacyFileName, true), (SaveFileName, false), (SaveFileName + BackupSuffix, false)];
        foreach (var (name, legacy) in candidates)
        {
            if (!files.Exists(name))
                continue;
            string? text;
            try
            {
                text = files.ReadText(name) ?? "";
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                app.Log.Write(LogLevel.Warning, $"{name} could not be read: {exception.Message}");
                continue;
            }
            if (legacy)
            {
                text = LegacyCipher.Decipher(text, LegacyKey);
                if (text is null)
                {
                    app.Log.Write(LogLevel.Warning, $"{name} could not be deciphered");
                    CopyAside(name);
                    continue;
                }
                wasEncrypted = true;
            }
            var read = SaveFormat.Deserialize(text);
            if (read.Damaged > 0)
                CopyAside(name);
            if (read.Entries.Count == 0 && read.Damaged > 0)
                continue;
            foreach (var (key, value) in read.Entries)
                table[key] = value;
            return;
        }
    }

    /// <summary>Copies a damaged file beside itself under a new name; the copy is never overwritten.</summary>
    void CopyAside(string name)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = files.PathOf($"{name}.damaged-{stamp}");
        for (var n = 2; File.Exists(aside); n++)
            aside = files.PathOf($"{name}.damaged-{stamp}-{n}");
        try
        {
            File.Copy(files.PathOf(name), aside);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(aside, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            app.Log.Write(LogLevel.Warning, $"{name} was damaged; it was copied to {Path.GetFileName(aside)}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            app.Log.Write(LogLevel.Error, $"{name} was damaged and could not be copied aside: {exception.Message}");
        }
    }

    void QueueWrite(KeyValuePair<string, SaveValue>[] snapshot)
    {
        var encrypt = securityModeEnabled;
        lock (writeGate)
            writes = writes.ContinueWith(_ => Write(snapshot, encrypt), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>One write job, on a pool thread: the file, then every so often the backup, then "saved".</summary>
    void Write(KeyValuePair<string, SaveValue>[] snapshot, bool encrypt)
    {
        var text = SaveFormat.Serialize(snapshot);
        if (encrypt)
            text = LegacyCipher.Encipher(text, LegacyKey);
        var (target, other) = encrypt ? (LegacyFileName, SaveFileName) : (SaveFileName, LegacyFileName);
        try
        {
            files.WriteTextAtomically(target, text);
            files.Delete(other);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            app.Log.Write(LogLevel.Warning, "PlayerPrefs::Flush() opening file for writing failed: " + files.PathOf(target));
            app.Post(() =>
            {
                IsNormalSave = true;
                isChange = true;
            });
            return;
        }
        if (++savePathNum > savePathNumMax)
        {
            savePathNum = 0;
            try
            {
                files.WriteTextAtomically(target + BackupSuffix, text);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                app.Log.Write(LogLevel.Warning, $"The backup of the save was not written: {exception.Message}");
            }
        }
        app.Post(EndAction);
    }

    void EndAction()
    {
        SaveView.View();
        Saved?.Invoke();
    }

    /// <summary>Blocks until every queued write has finished; false when they took longer than <paramref name="timeout"/>.</summary>
    public bool WaitForWrites(TimeSpan timeout)
    {
        Task pending;
        lock (writeGate)
            pending = writes;
        return pending.Wait(timeout);
    }

    /// <summary>The run ends: the writes already asked for reach the disk before the process goes.</summary>
    public void Dispose() => WaitForWrites(QuitWait);
}
