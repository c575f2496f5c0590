using Microsoft.AspNetCore.Http;

namespace Zandrovix.Server;

/// <summary>What games report about themselves: the player summary and the daily usage ping.</summary>
static class PlayerRoutes
{
    /// <summary>The take-over code a game sends before it has ever uploaded its save.</summary>
    const string NoCode = "non";

    public static async Task<Reply> Summary(HttpContext context, ServerState state)
    {
        var form = await Parameters.FormAsync(context.Request);
        if (form.Line("user_id", Limits.UserId) is not { } userId
            || form.Number("attack") is not { } attack
            || form.Number("god_stone") is not { } godStone
            || form.Number("fps") is not { } fps
            || form.Int("play_time", 0, Limits.PlayMinutes) is not { } minutes
            || form.Line("take_over", Limits.TakeOverCode) is not { } code
            || form.Int("version", 0, Limits.Version) is not { } version)
            return Reply.Failed;

        // The summary carries the player's take-over code; only its lookup hash is kept.
        var codeHash = code == NoCode ? null : Secrets.CodeLookup(userId, code);
        await state.Database.SaveSummaryAsync(new PlayerSummary(userId, attack, godStone, fps, minutes, codeHash, version));
        return Reply.AddSuccess;
    }

    public static async Task<Reply> Ping(HttpContext context, ServerState state)
    {
        var query = Parameters.Query(context.Request);
        if (query.Line("key", Limits.UsageKey) is not { } key || !key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
            || query.Int("version", 0, Limits.Version) is not { } version)
            return Reply.Failed;
        await state.Database.CountPingAsync(key, version);
        return Reply.AddSuccess;
    }
}
