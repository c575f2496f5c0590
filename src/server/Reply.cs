using System.Buffers;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Zandrovix.Server;

/// <summary>One answer: a status, a content type and a body. The game reads most of them as plain words.</summary>
readonly record struct Reply(int Status, string ContentType, string Body)
{
    const string PlainText = "text/plain; charset=utf-8";
    const string JsonText = "application/json; charset=utf-8";

    public static readonly Reply AddSuccess = Text("add_success");
    public static readonly Reply Duplication = Text("duplication");

    /// <summary>The word the game takes for a refusal; bad input never gets more than this.</summary>
    public static readonly Reply Failed = Text("failed");

    public static Reply Text(string body, int status = StatusCodes.Status200OK) => new(status, PlainText, body);

    public static Reply FailedWith(int status) => Text("failed", status);

    public static Reply Json(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
            write(writer);
        return new Reply(StatusCodes.Status200OK, JsonText, System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    public async Task WriteAsync(HttpContext context)
    {
        context.Response.StatusCode = Status;
        context.Response.ContentType = ContentType;
        context.Response.Headers.CacheControl = "no-store";
        await context.Response.WriteAsync(Body, context.RequestAborted);
    }
}
