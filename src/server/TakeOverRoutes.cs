using Microsoft.AspNetCore.Http;

namespace Zandrovix.Server;

/// <summary>
/// Moving a save to another device: the old device uploads its whole save and gets a new code; the new device
/// sends the user id and that code and gets the save back. Every code stays valid; none is stored readable.
/// </summary>
static class TakeOverRoutes
{
    /// <summary>The game takes a reply beginning with this, followed by the code, as a finished upload.</summary>
    const string CodePrefix = "***";

    public static async Task<Reply> Upload(HttpContext context, ServerState state)
    {
        var form = await Parameters.FormAsync(context.Request);
        if (form.Line("user_id", Limits.UserId) is not { } userId
            || form.Int("version", 0, Limits.Version) is not { } version
            || form.Text("data", Limits.TakeOverData) is not { } data)
            return Reply.Failed;

        var code = Secrets.NewCode();
        var iterations = state.Options.HashIterations;
        var sealedData = Secrets.Seal(data, code, userId, iterations);
        await state.Database.AddTakeOverAsync(userId, Secrets.CodeLookup(userId, code), iterations, sealedData, version);
        return Reply.Text(CodePrefix + code);
    }

    public static Task<Reply> Load(HttpContext context, ServerState state)
    {
        var query = Parameters.Query(context.Request);
        var address = context.Connection.RemoteIpAddress;
        // The player types both values, so stray blanks around them are forgiven.
        if (query.Line("user_id", Limits.UserId)?.Trim() is not { Length: > 0 } userId
            || query.Line("password", Limits.TakeOverCode)?.Trim() is not { Length: > 0 } code
            || !state.Limiter.MayTry(address))
            return Task.FromResult(Reply.Failed);

        var row = state.Database.FindTakeOver(userId, Secrets.CodeLookup(userId, code));
        if (row is null || Secrets.Open(row.Sealed, code, userId, row.Iterations) is not { } data)
        {
            state.Limiter.Failed(address);
            return Task.FromResult(Reply.Failed);
        }
        return Task.FromResult(Reply.Json(json =>
        {
            json.WriteStartObject();
            json.WriteNumber("id", row.Id);
            json.WriteString("user_id", userId);
            json.WriteString("data", data);
            json.WriteEndObject();
        }));
    }
}
