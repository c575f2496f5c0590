/*
 * Answers the requests about shared stages. Each handler parses the query string, works through
 * the Database held in the shared ServerState, and returns a Reply that the route table writes
 * out; nothing is kept here between requests. Upload is the one handler that checks a password, so
 * it alone consults the failure limiter. Upload and Review turn down bad input with Reply.Failed,
 * while Load and the two lists answer it with status 400.
 */
using Microsoft.AspNetCore.Http;

namespace Zandrovix.Server;

/// <summary>Shared stages: publishing and replacing, loading one (a play), the two lists, and ratings.</summary>
static class StageRoutes
{
    /// <summary>The stage version the sample stages are published with: the editor's own.</summary>
    public const int SampleStageVersion = 220;

    /// <summary>How often an upload checks the password again when another upload bound the same id meanwhile.</summary>
    const int BindAttempts = 3;

    const int LowestRating = 1;
    const int HighestRating = 5;

    public static async Task<Reply> Upload(HttpContext context, ServerState state)
    {
        var query = Parameters.Query(context.Request);
        int? replaceId = null;
        // Presence is tested apart from validity: an id that is sent but does not parse refuses
        // the upload, where a plain null would publish it as a new stage.
        if (query.Has("id"))
        {
            if (query.Int("id", 1, int.MaxValue) is not { } id)
                return Reply.Failed;
            replaceId = id;
        }
        // These checks run left to right and stop at the first failure, all before the loop, so a
        // malformed upload costs no slow hash and is not counted as a wrong password.
        if (query.Line("user_id", Limits.UserId) is not { } userId
            || query.Line("password", Limits.Password) is not { } password
            || query.Line("stage_name", Limits.StageNameUnits) is not { } stageName || !Limits.IsStageName(stageName)
            || query.Text("data", StageText.MaxLength) is not { } data || !StageText.IsValid(data)
            || query.Int("version", 0, Limits.Version) is not { } version)
            return Reply.Failed;

        var address = context.Connection.RemoteIpAddress;
        // Each round reads the hash afresh. If round one finds none but another upload binds the
        // id before PublishAsync, round two verifies this password against the hash now stored.
        for (var attempt = 0; attempt < BindAttempts; attempt++)
        {
            // Asked before any hashing, so an address that has to wait costs no PBKDF2 work.
            if (!state.Limiter.MayTry(address))
                return Reply.Failed;
            var stored = state.Database.PasswordHashOf(userId);
            string? fresh = null;
            // An id without a stored hash is claimed by this upload's password. So fresh is set
            // exactly when stored is null.
            if (stored is null)
                fresh = Secrets.HashPassword(password, state.Options.HashIterations);
            else if (!Secrets.VerifyPassword(password, stored))
            {
                state.Limiter.Failed(address);
                return Reply.Failed;
            }
            // An outcome with no case here leaves the switch and starts the next attempt, so a new
            // outcome that should end the request needs its own case.
            switch (await state.Database.PublishAsync(userId, stored, fresh, replaceId, stageName, data, version))
            {
                case PublishOutcome.Published:
                    return Reply.AddSuccess;
                case PublishOutcome.Duplication:
                    return Reply.Duplication;
                case PublishOutcome.Refused:
                    return Reply.Failed;
            }
        }
        return Reply.Failed;
    }

    public static async Task<Reply> Load(HttpContext context, ServerState state)
    {
        if (Parameters.Query(context.Request).Int("id", 1, int.MaxValue) is not { } id)
            return Reply.FailedWith(StatusCodes.Status400BadRequest);
        // A well-formed id that finds no stage gets 404, apart from the 400 for an unreadable one.
        if (await state.Database.LoadStageAsync(id) is not { } stage)
            return Reply.FailedWith(StatusCodes.Status404NotFound);
        // The stage scene reads every field of this record as text.
        return Reply.Json(json =>
        {
            json.WriteStartObject();
            json.WriteString("id", stage.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("user_id", stage.UserId);
            json.WriteString("stage_name", stage.StageName);
            json.WriteString("data", stage.Data);
            json.WriteString("update_time", stage.UpdateTime);
            json.WriteEndObject();
        });
    }

    /// <summary>
    /// The database call is synchronous; Task.FromResult only fits the handler signature that
    /// MapRoutes expects.
    /// </summary>
    public static Task<Reply> List(HttpContext context, ServerState state) => Task.FromResult(
        Parameters.Query(context.Request).Int("version", 0, Limits.Version) is { } version
            ? ListReply(state.Database.ListStages(version))
            : Reply.FailedWith(StatusCodes.Status400BadRequest));

    public static Task<Reply> ListOfUser(HttpContext context, ServerState state) => Task.FromResult(
        Parameters.Query(context.Request).Line("user_id", Limits.UserId) is { } userId
            ? ListReply(state.Database.ListStagesOf(userId))
            : Reply.FailedWith(StatusCodes.Status400BadRequest));

    public static async Task<Reply> Review(HttpContext context, ServerState state)
    {
        var query = Parameters.Query(context.Request);
        if (query.Int("id", 1, int.MaxValue) is not { } id || query.Int("review", LowestRating, HighestRating) is not { } rating)
            return Reply.Failed;
        return await state.Database.RateAsync(id, rating) ? Reply.AddSuccess : Reply.Failed;
    }

    /// <summary>A JSON object whose values are the rows in order; the game takes the values and ignores the keys.</summary>
    static Reply ListReply(IReadOnlyList<StageSummary> stages) => Reply.Json(json =>
    {
        // Keys are the row positions "0", "1" and so on, and an empty list gives {}. Here id is
        // written as a number, unlike the text id in Load.
        json.WriteStartObject();
        for (var i = 0; i < stages.Count; i++)
        {
            var stage = stages[i];
            json.WriteStartObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            json.WriteNumber("id", stage.Id);
            json.WriteString("stage_name", stage.StageName);
            json.WriteString("user_id", stage.UserId);
            json.WriteNumber("play_num", stage.PlayNum);
            json.WriteNumber("review", stage.Review);
            json.WriteString("update_time", stage.UpdateTime);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    });
}
