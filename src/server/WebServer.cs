using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Zandrovix.Server;

/// <summary>
/// The game's web server: shared stages, take-over, player summaries, notices, remote values and the clock.
/// `./serve` runs it alone; the game can run the same server in its own process.
/// </summary>
public static class WebServer
{
    /// <summary>Every game request lives under this path of the server's root.</summary>
    public const string GamePath = "server/zandrovix/";

    /// <summary>The clock's path at the server's root.</summary>
    public const string ClockPath = "server/time.php";

    /// <summary>The author of the sample stages. Generated ids have ten characters, so no player holds this one.</summary>
    public const string SampleAuthor = "Zandrovix";

    /// <summary>The list of all stages holds at most this many.</summary>
    public const int StageListCap = 200;

    public static async Task<RunningServer> StartAsync(ServerOptions options, CancellationToken cancellation = default)
    {
        Directory.CreateDirectory(options.DataFolder);
        OperatorFiles.InstallDefaults(options.DataFolder);
        var database = new Database(Path.Combine(options.DataFolder, Database.FileName), options.Clock);
        var valid = options.SeedStages.Where(stage => StageText.IsValid(stage.Data)
            && Limits.IsStageName(stage.StageName)).ToList();
        await database.SeedAsync(valid, StageRoutes.SampleStageVersion);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = options.DataFolder });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestLineSize = Limits.RequestLineBytes;
            kestrel.Limits.MaxRequestBodySize = Limits.RequestBodyBytes;
        });
        builder.WebHost.UseUrls(options.Urls);
        builder.Services.AddRoutingCore();
        builder.Logging.ClearProviders();
        // The framework's own request lines would carry query strings, and with them passwords and codes.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.AspNetCore.Server.Kestrel", LogLevel.Error);
        builder.Logging.AddProvider(new SinkLoggerProvider(options.Log ?? WriteToConsole));
        var app = builder.Build();

        var state = new ServerState(options, database,
            new FailureLimiter(options.FailureAllowance, options.FailureRefill, options.Clock),
            app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("server"));
        // Behind a TLS proxy on the same machine, the player's own address comes in X-Forwarded-For; the limits use it.
        app.UseForwardedHeaders(new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto,
        });
        app.Use(next => context => Guarded(context, next, state.Log));
        MapRoutes(app, state);

        try
        {
            await app.StartAsync(cancellation);
        }
        catch
        {
            await app.DisposeAsync();
            database.Close();
            throw;
        }
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        state.Log.LogInformation("serving {Address} from {Folder}", bound, options.DataFolder);
        return new RunningServer(app, database, new Uri(bound.TrimEnd('/') + "/"));
    }

    static void MapRoutes(IEndpointRouteBuilder routes, ServerState state)
    {
        void Post(string name, Func<HttpContext, ServerState, Task<Reply>> handle) =>
            routes.MapPost("/" + GamePath + name, async context => await (await handle(context, state)).WriteAsync(context));
        void Get(string path, Func<HttpContext, ServerState, Task<Reply>> handle) =>
            routes.MapGet("/" + path, async context => await (await handle(context, state)).WriteAsync(context));

        Post("user_data_upload.php", PlayerRoutes.Summary);
        Post("user_log.php", PlayerRoutes.Ping);
        Post("take_over_upload.php", TakeOverRoutes.Upload);
        Post("take_over_load.php", TakeOverRoutes.Load);
        Post("share_stage_upload.php", StageRoutes.Upload);
        Post("share_stage_load.php", StageRoutes.Load);
        Post("share_stage_load_list.php", StageRoutes.List);
        Post("share_stage_load_list_user.php", StageRoutes.ListOfUser);
        Post("share_stage_review.php", StageRoutes.Review);
        Get(GamePath + OperatorFiles.Notices, OperatorFiles.Notice);
        Get(GamePath + OperatorFiles.RemoteConfig, OperatorFiles.Remote);
        Get(ClockPath, (_, s) => Task.FromResult(Reply.Text(s.Database.Now())));
    }

    /// <summary>
    /// A request the framework cannot read (a broken form, a body past its limit) is the client's fault and gets a
    /// 4xx; anything else is logged by its path alone, since the query may hold a password.
    /// </summary>
    static async Task Guarded(HttpContext context, RequestDelegate next, ILogger log)
    {
        try
        {
            await next(context);
        }
        catch (Exception exception) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            var status = exception switch
            {
                BadHttpRequestException bad => bad.StatusCode,
                InvalidDataException or JsonException => StatusCodes.Status400BadRequest,
                _ => StatusCodes.Status500InternalServerError,
            };
            if (status >= StatusCodes.Status500InternalServerError)
            {
                log.LogError("{Path} failed: {Kind}: {Message}", context.Request.Path, exception.GetType().Name,
                    exception.Message);
            }
            await Reply.FailedWith(status).WriteAsync(context);
        }
    }

    static void WriteToConsole(LogLevel level, string line)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"{stamp} {level.ToString().ToLowerInvariant()}: {line}");
    }
}
