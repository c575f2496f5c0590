/*
 * Checks what the server leaves on disk: secrets must not be readable in its database files or
 * log, and a player summary must be stored with its code hashed. Both tests send requests through
 * ServerHarness and then go round the server, one by searching the raw bytes of the files, the
 * other by querying the database with SQLite. The byte search works on copies taken while the
 * server runs and again after it stops, since the contents can sit in different files at those
 * times.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Zandrovix.Tests.Server;

public class SecretsAtRestTests
{
    [Fact]
    public async Task No_password_or_code_is_readable_in_the_database_files_or_the_log()
    {
        const string StagePassword = "Qx81LmZr0p";
        const string SavedPassword = "Vb27NcTy4k";
        await using var server = await ServerHarness.StartAsync();
        Assert.Equal("add_success", await server.Publish("alice00001", StagePassword, "Hall", ServerHarness.Stage(1)));
        // The rejected password contains the real one, so logging a failed attempt would also trip
        // the search below.
        Assert.Equal("failed", await server.Publish("alice00001", StagePassword + "wrong", "Hall", ServerHarness.Stage(2)));
        var (_, reply) = await server.PostForm("take_over_upload.php", ("user_id", "alice00001"), ("version", "5000"),
            ("data", $"gold∴10φID∴alice00001∵Password∴{SavedPassword}∵take_over∴non"));
        // The reply carries three characters before the code; the rest is the secret to search
        // for.
        var code = reply[3..];
        var wrong = await server.Post("take_over_load.php", ("user_id", "alice00001"), ("password", code + "x"));
        Assert.Equal("failed", wrong.Body);
        Assert.Equal("add_success", (await server.PostForm("user_data_upload.php", ("user_id", "alice00001"), ("attack", "120"),
            ("god_stone", "5"), ("fps", "59.8"), ("play_time", "42"), ("take_over", code), ("version", "5000"))).Body);
        // The tracer is a unique stage name, stored in plain text and published last. Finding it
        // proves that the copies hold recent writes and that the search works; without it, the
        // absence of secrets would prove little.
        var tracer = "TRACER-" + Guid.NewGuid().ToString("N");
        await server.Publish("alice00001", StagePassword, tracer, ServerHarness.Stage(3));

        // Copy the files while the server still runs, so the write-ahead log is read as it stands too.
        // The shared-memory file may vanish between listing and reading it; what is gone holds nothing.
        var files = new Dictionary<string, byte[]>();
        foreach (var path in Directory.GetFiles(server.Folder, "server.db*"))
        {
            try
            {
                files[Path.GetFileName(path)] = File.ReadAllBytes(path);
            }
            catch (FileNotFoundException)
            {
            }
        }
        await server.StopAsync();
        // The key differs from the live copy's name, so both versions of the main file are
        // searched.
        files["server.db (closed)"] = File.ReadAllBytes(Path.Combine(server.Folder, "server.db"));

        Assert.Contains(files.Values, bytes => Contains(bytes, tracer));
        foreach (var secret in new[] { StagePassword, SavedPassword, code })
        {
            foreach (var (name, bytes) in files)
                Assert.False(Contains(bytes, secret), $"{secret} readable in {name}");
            Assert.DoesNotContain(server.LogLines, line => line.Contains(secret));
        }
    }

    [Fact]
    public async Task A_player_summary_is_stored_with_its_code_hashed_and_a_bad_one_stores_nothing()
    {
        await using var server = await ServerHarness.StartAsync();
        (string, string)[] Summary(string attack, string code) =>
        [
            ("user_id", "alice00001"), ("attack", attack), ("god_stone", "3"), ("fps", "60"), ("play_time", "15"),
            ("take_over", code), ("version", "5000"),
        ];

        // Attack values that are not usable numbers, "lots" and "NaN", are refused, while "1,5"
        // with a comma is accepted.
        Assert.Equal("failed", (await server.PostForm("user_data_upload.php", Summary("lots", "non"))).Body);
        Assert.Equal("failed", (await server.PostForm("user_data_upload.php", Summary("NaN", "non"))).Body);
        Assert.Equal("add_success", (await server.PostForm("user_data_upload.php", Summary("1,5", "non"))).Body);
        var withCode = await server.PostForm("user_data_upload.php", Summary("1.234568E+08", "Abc123Def456"));
        Assert.Equal("add_success", withCode.Body);
        Assert.Equal("add_success", (await server.Post("user_log.php", ("key", "title_more"), ("version", "5000"))).Body);
        Assert.Equal("failed", (await server.Post("user_log.php", ("key", "x'; --"), ("version", "5000"))).Body);
        await server.StopAsync();

        // Pooling is off so that disposing the connection releases the file before the harness,
        // disposed last, deletes the folder.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*), max(attack), max(length(take_over_hash)) FROM player_summaries";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        // Two summaries were accepted for the same player, yet one row is expected: the later
        // replaces the earlier, and the refused ones left none. The stored hash has a length of
        // 32, whereas the code sent had 12 characters.
        Assert.Equal((1L, 1.234568E+08, 32L), (reader.GetInt64(0), reader.GetDouble(1), reader.GetInt64(2)));
    }

    /// <summary>
    /// Looks for the text as UTF-8 and as little-endian UTF-16, the two forms in which a string is
    /// likely to land in a file.
    /// </summary>
    static bool Contains(byte[] haystack, string needle) =>
        haystack.AsSpan().IndexOf(Encoding.UTF8.GetBytes(needle)) >= 0
        || haystack.AsSpan().IndexOf(Encoding.Unicode.GetBytes(needle)) >= 0;
}
