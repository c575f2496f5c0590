/*
 * Parses the two options, starts the web server and keeps the process alive until the command is
 * cancelled. The exit code is 0 after a requested stop and 1 when the start fails for one of the
 * caught reasons.
 */
using System.CommandLine;
using Zandrovix.Server;

var urls = new Option<string>("--urls")
{
    Description = "Where to listen, separated by \";\" (loopback unless told otherwise)",
    DefaultValueFactory = _ => ServerOptions.DefaultUrls,
};
var dataDir = new Option<string>("--data-dir")
{
    Description = "Folder for the database, notice.tsv and remote_config.json",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Zandrovix", "server"),
};
var command = new RootCommand("Zandrovix web server: shared stages, take-over, notices, remote values and the clock")
{
    urls,
    dataDir,
};
command.SetAction(async (parse, cancellation) =>
{
    var options = new ServerOptions(Path.GetFullPath(parse.GetValue(dataDir)!), parse.GetValue(urls)!);
    RunningServer server;
    try
    {
        server = await WebServer.StartAsync(options, cancellation);
    }
    catch (Exception exception) when (exception is IOException or FormatException or InvalidOperationException
        or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
    {
        Console.Error.WriteLine($"zandrovix server: cannot serve {options.Urls} from {options.DataFolder}: {exception.Message}");
        return 1;
    }
    // Disposal on leaving the action stops the web app first and then closes the database.
    await using var running = server;
    Console.WriteLine($"listening on {server.BaseAddress}");
    // Turns cancellation into normal completion, so the wait ends without an exception and 0 is
    // returned. A token cancelled already runs the callback at once.
    var stop = new TaskCompletionSource();
    using var registration = cancellation.Register(() => stop.TrySetResult());
    await stop.Task;
    return 0;
});
return await command.Parse(args).InvokeAsync();
