/*
 * Stores sealed take-over data, the latest summary of each player and daily usage counts in
 * SQLite. Changes run inside WriteAsync, which hands them a connection and a transaction, while
 * the lookup goes through Read. Values travel as named parameters, so each name in the SQL needs
 * its pair in the list after it. The day of a ping is the first ten characters of Now().
 */
namespace Zandrovix.Server;

/// <summary>Sealed take-over data as stored: found by the hash of user id and code, opened only by the code.</summary>
sealed record TakeOverRow(long Id, int Iterations, byte[] Sealed);

/// <summary>The latest summary a player's game sent: strength, god stones, frame rate and minutes played.</summary>
sealed record PlayerSummary(string UserId, double Attack, double GodStone, double Fps, int PlayTime, byte[]? TakeOverHash,
    int Version);

sealed partial class Database
{
    /// <summary>
    /// Inserts a new row and returns its id, which RETURNING hands back through Scalar as a long.
    /// </summary>
    public Task<long> AddTakeOverAsync(string userId, byte[] codeHash, int iterations, byte[] sealedData, int version) =>
        WriteAsync((connection, transaction) => (long)Scalar(connection, transaction, """
            INSERT INTO take_overs (user_id, code_hash, iterations, sealed, version, created)
            VALUES ($user, $code, $iterations, $sealed, $version, $now)
            RETURNING id
            """, ("$user", userId), ("$code", codeHash), ("$iterations", iterations), ("$sealed", sealedData),
            ("$version", version), ("$now", Now()))!);

    /// <summary>
    /// Both the hash and the user id must match; otherwise the result is null. The code itself
    /// plays no part here, only its hash.
    /// </summary>
    public TakeOverRow? FindTakeOver(string userId, byte[] codeHash) => Read(connection =>
    {
        using var command = Command(connection, null,
            "SELECT id, iterations, sealed FROM take_overs WHERE code_hash = $code AND user_id = $user",
            ("$code", codeHash), ("$user", userId));
        using var reader = command.ExecuteReader();
        // Columns are read by position, so their order must stay that of the SELECT.
        return reader.Read() ? new TakeOverRow(reader.GetInt64(0), reader.GetInt32(1), (byte[])reader.GetValue(2)) : null;
    });

    /// <summary>
    /// Keeps one row per user: the first summary inserts it and later ones overwrite every other
    /// column, so no history remains. The upsert relies on user_id being unique in the table. A new
    /// field must be added to the column list, the values, the update and the parameters.
    /// </summary>
    public Task SaveSummaryAsync(PlayerSummary summary) => WriteAsync((connection, transaction) => Execute(connection,
        transaction, """
        INSERT INTO player_summaries (user_id, attack, god_stone, fps, play_time, take_over_hash, version, updated)
        VALUES ($user, $attack, $stones, $fps, $minutes, $code, $version, $now)
        ON CONFLICT (user_id) DO UPDATE SET attack = $attack, god_stone = $stones, fps = $fps, play_time = $minutes,
            take_over_hash = $code, version = $version, updated = $now
        """, ("$user", summary.UserId), ("$attack", summary.Attack), ("$stones", summary.GodStone), ("$fps", summary.Fps),
        ("$minutes", summary.PlayTime), ("$code", summary.TakeOverHash), ("$version", summary.Version), ("$now", Now())));

    /// <summary>Counts one usage ping per day, key and game version.</summary>
    public Task CountPingAsync(string key, int version) => WriteAsync((connection, transaction) => Execute(connection,
        transaction, """
        INSERT INTO usage_pings (day, key, version, count) VALUES ($day, $key, $version, 1)
        ON CONFLICT (day, key, version) DO UPDATE SET count = count + 1
        """, ("$day", Now()[..10]), ("$key", key), ("$version", version)));
}
