using System.Globalization;
using System.Text.Json;

namespace Zandrovix.Game.Services;

/// <summary>
/// Where both analytics services send their events: "analytics.jsonl" in the data folder, one JSON object a line,
/// written at once. It never leaves the machine; past its size limit the older half is kept as a second file.
/// </summary>
public sealed class AnalyticsFile(DataFolder files)
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.old.jsonl";

    /// <summary>The file is rotated once it grows past this.</summary>
    public const long MaxBytes = 1 << 20;

    public static AnalyticsFile Current => App.Current.Service(() => new AnalyticsFile(App.Current.Devices.Files));

    /// <summary>Appends one object, with the time it happened; a write that fails is reported and dropped.</summary>
    public void Write(Action<Utf8JsonWriter> fields)
    {
        try
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                fields(json);
                json.WriteString("at", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
            Rotate();
            using var stream = new FileStream(files.PathOf(FileName), FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(stream);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} was not written: {exception.Message}");
        }
    }

    void Rotate()
    {
        var path = files.PathOf(FileName);
        if (File.Exists(path) && new FileInfo(path).Length > MaxBytes)
            File.Move(path, files.PathOf(OldFileName), overwrite: true);
    }
}
