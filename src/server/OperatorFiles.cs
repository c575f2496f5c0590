using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Zandrovix.Server;

/// <summary>
/// The files an operator edits in the data folder: the notice list and the remote values. Shipped defaults are
/// copied there on the first start and never overwritten; each request reads the file as it stands now.
/// </summary>
static class OperatorFiles
{
    public const string Notices = "notice.tsv";
    public const string RemoteConfig = "remote_config.json";

    const string NoticeType = "text/tab-separated-values; charset=utf-8";
    const string JsonType = "application/json; charset=utf-8";

    public static void InstallDefaults(string dataFolder)
    {
        foreach (var name in new[] { Notices, RemoteConfig })
        {
            var path = Path.Combine(dataFolder, name);
            if (File.Exists(path))
                continue;
            using var shipped = typeof(OperatorFiles).Assembly.GetManifestResourceStream($"defaults/{name}")
                ?? throw new InvalidOperationException($"the shipped {name} is missing from the server");
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            shipped.CopyTo(file);
        }
    }

    public static async Task<Reply> Notice(HttpContext context, ServerState state) =>
        await ReadAsync(state, Notices) is { } text
            ? new Reply(StatusCodes.Status200OK, NoticeType, text)
            : Missing(state, Notices);

    /// <summary>Served only while it is a JSON object, so a slip in editing leaves every game on its own defaults.</summary>
    public static async Task<Reply> Remote(HttpContext context, ServerState state)
    {
        if (await ReadAsync(state, RemoteConfig) is not { } text)
            return Missing(state, RemoteConfig);
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return new Reply(StatusCodes.Status200OK, JsonType, text);
        }
        catch (JsonException)
        {
        }
        state.Log.LogWarning("{File} is not a JSON object; games keep their own defaults until it is mended", RemoteConfig);
        return Reply.FailedWith(StatusCodes.Status503ServiceUnavailable);
    }

    static async Task<string?> ReadAsync(ServerState state, string name)
    {
        try
        {
            return await File.ReadAllTextAsync(Path.Combine(state.DataFolder, name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static Reply Missing(ServerState state, string name)
    {
        state.Log.LogWarning("{File} cannot be read from the data folder", name);
        return Reply.FailedWith(StatusCodes.Status404NotFound);
    }
}
