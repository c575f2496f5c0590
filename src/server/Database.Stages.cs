using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Zandrovix.Server;

/// <summary>A published stage as the stage scene loads it.</summary>
sealed record StageRecord(long Id, string UserId, string StageName, string Data, string UpdateTime);

/// <summary>One row of a stage list: everything but the stage text.</summary>
sealed record StageSummary(long Id, string StageName, string UserId, long PlayNum, long Review, string UpdateTime);

enum PublishOutcome
{
    Published,
    Duplication,
    /// <summary>The stage to replace is missing or belongs to someone else.</summary>
    Refused,
    /// <summary>The user's password changed between checking it and writing; check again.</summary>
    Raced,
}

sealed partial class Database
{
    /// <summary>A stored hash that no password verifies: nobody publishes as the sample author or replaces its stages.</summary>
    const string NoPassword = "!";

    /// <summary>The newest stages always in the list, so a new stage is seen before anyone has rated it.</summary>
    public const int NewestInList = 50;

    const long LargestCount = int.MaxValue;

    const string SummaryColumns = "id, stage_name, user_id, play_num, review, update_time";

    public string? PasswordHashOf(string userId) => Read(connection =>
        Scalar(connection, null, "SELECT password_hash FROM users WHERE user_id = $user", ("$user", userId)) as string);

    /// <summary>
    /// Publishes a new stage or replaces one of the user's own. The first upload binds the user id to
    /// <paramref name="newHash"/>; later ones must have been verified against <paramref name="verifiedHash"/>.
    /// </summary>
    public Task<PublishOutcome> PublishAsync(string userId, string? verifiedHash, string? newHash, int? replaceId,
        string stageName, string data, int version) => WriteAsync((connection, transaction) =>
    {
        var stored = Scalar(connection, transaction, "SELECT password_hash FROM users WHERE user_id = $user", ("$user", userId));
        if (stored is null ? newHash is null : (string)stored != verifiedHash)
            return PublishOutcome.Raced;

        var dataHash = SHA256.HashData(Encoding.UTF8.GetBytes(data));
        var same = Scalar(connection, transaction, "SELECT id FROM stages WHERE data_hash = $hash", ("$hash", dataHash));
        if (same is long sameId && sameId != replaceId)
            return PublishOutcome.Duplication;
        if (replaceId is { } id)
        {
            var owner = Scalar(connection, transaction, "SELECT user_id FROM stages WHERE id = $id", ("$id", id));
            if (owner as string != userId)
                return PublishOutcome.Refused;
        }

        if (stored is null)
        {
            Execute(connection, transaction, "INSERT INTO users (user_id, password_hash, created) VALUES ($user, $hash, $now)",
                ("$user", userId), ("$hash", newHash), ("$now", Now()));
        }
        (string, object?)[] values =
        [
            ("$id", replaceId), ("$user", userId), ("$name", stageName), ("$data", data), ("$hash", dataHash),
            ("$version", version), ("$now", Now()),
        ];
        Execute(connection, transaction, replaceId is null
            ? """
              INSERT INTO stages (user_id, stage_name, data, data_hash, version, update_time)
              VALUES ($user, $name, $data, $hash, $version, $now)
              """
            : """
              UPDATE stages SET stage_name = $name, data = $data, data_hash = $hash, version = $version, update_time = $now
              WHERE id = $id
              """, values);
        return PublishOutcome.Published;
    });

    /// <summary>Loads one stage and counts the load as a play; null when there is no such stage.</summary>
    public Task<StageRecord?> LoadStageAsync(int id) => WriteAsync((connection, transaction) =>
    {
        using var command = Command(connection, transaction, """
            UPDATE stages SET play_num = MIN(play_num + 1, $largest) WHERE id = $id
            RETURNING id, user_id, stage_name, data, update_time
            """, ("$id", id), ("$largest", LargestCount));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new StageRecord(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
                reader.GetString(4))
            : null;
    });

    /// <summary>Adds a rating to a stage's total; false when there is no such stage.</summary>
    public Task<bool> RateAsync(int id, int rating) => WriteAsync((connection, transaction) =>
        Execute(connection, transaction, "UPDATE stages SET review = MIN(review + $rating, $largest) WHERE id = $id",
            ("$id", id), ("$rating", rating), ("$largest", LargestCount)) == 1);

    /// <summary>
    /// The list of all stages a game of this stage version can build: the newest, then the best rated, at most
    /// <see cref="WebServer.StageListCap"/>. Ordered worst first, so that the game's "rating plus position" sort puts
    /// the best on top.
    /// </summary>
    public IReadOnlyList<StageSummary> ListStages(int version) => Read(connection =>
    {
        var newest = Summaries(connection, $"WHERE version <= $version ORDER BY id DESC LIMIT {NewestInList}",
            ("$version", version));
        var best = Summaries(connection,
            $"WHERE version <= $version ORDER BY review DESC, id DESC LIMIT {WebServer.StageListCap}",
            ("$version", version));
        return newest.UnionBy(best, stage => stage.Id).Take(WebServer.StageListCap)
            .OrderBy(stage => stage.Review).ThenBy(stage => stage.Id).ToList();
    });

    public IReadOnlyList<StageSummary> ListStagesOf(string userId) => Read(connection =>
        Summaries(connection, $"WHERE user_id = $user ORDER BY id DESC LIMIT {WebServer.StageListCap}", ("$user", userId)));

    /// <summary>Publishes the sample stages that are not there yet, under an author that nobody can log in as.</summary>
    public Task<int> SeedAsync(IEnumerable<SeedStage> stages, int version) => WriteAsync((connection, transaction) =>
    {
        Execute(connection, transaction, """
            INSERT INTO users (user_id, password_hash, created) VALUES ($user, $hash, $now)
            ON CONFLICT (user_id) DO UPDATE SET password_hash = $hash
            """, ("$user", WebServer.SampleAuthor), ("$hash", NoPassword), ("$now", Now()));
        var added = 0;
        foreach (var stage in stages)
        {
            added += Execute(connection, transaction, """
                INSERT INTO stages (user_id, stage_name, data, data_hash, version, update_time)
                VALUES ($user, $name, $data, $hash, $version, $now)
                ON CONFLICT (data_hash) DO NOTHING
                """, ("$user", WebServer.SampleAuthor), ("$name", stage.StageName), ("$data", stage.Data),
                ("$hash", SHA256.HashData(Encoding.UTF8.GetBytes(stage.Data))), ("$version", version), ("$now", Now()));
        }
        return added;
    });

    static List<StageSummary> Summaries(SqliteConnection connection, string filter, params (string, object?)[] parameters)
    {
        using var command = Command(connection, null, $"SELECT {SummaryColumns} FROM stages {filter}", parameters);
        using var reader = command.ExecuteReader();
        var list = new List<StageSummary>();
        while (reader.Read())
        {
            list.Add(new StageSummary(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3),
                reader.GetInt64(4), reader.GetString(5)));
        }
        return list;
    }
}
